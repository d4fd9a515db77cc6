namespace Mistharbor.Engine;

/// <summary>A value at a time, reached with an ease. Written as a tuple: <c>(0.2f, 1, Ease.OutBack)</c>.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
