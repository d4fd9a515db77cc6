namespace Mistharbor.Engine;

/// <summary>Moves one value from what it is at the tween's start to a goal.</summary>
sealed class ValueTween<T>(Func<T> get, Action<T> set, T goal, float duration, Func<T, T, float, T> mix)
    : Tween(duration, Ease.OutQuad)
    where T : struct
{
    T from;

    private protected override void Begin() => from = get();

    private protected override void Render(float progress) => set(progress == 1 ? goal : mix(from, goal, progress));
}
