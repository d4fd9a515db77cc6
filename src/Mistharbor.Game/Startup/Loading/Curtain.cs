namespace Mistharbor.Game;

/// <summary>A full-screen picture that dissolves in and out like mist, in real time, and stops touches while it shows.</summary>
public sealed class Curtain : Component
{
    const float WipeSeconds = 1;

    public required Node body;
    public required Picture cloth;

    /// <summary>What lies on the cloth; it fades instead of dissolving.</summary>
    public required UiGroup contents;

    Routine? wiping;

    public bool IsOpen => !body.Active;

    public void Close(Action? done = null)
    {
        body.Active = true;
        Wipe(from: 1, to: 0, done);
    }

    /// <summary>Opens; a curtain that is open already only takes its time.</summary>
    public void Open(Action? done = null) =>
        Wipe(
            from: 0,
            to: 1,
            () =>
            {
                body.Active = false;
                done?.Invoke();
            }
        );

    protected override void OnCreate() =>
        cloth.Material = new Material(Shaders.Picture).Set("_Cutoff", 1f).Set("_EdgeColor", Color.Hex(0xBFE3E8));

    // A routine, because changing scene may kill every tween.
    void Wipe(float from, float to, Action? done)
    {
        wiping?.Stop();
        wiping = StartRoutine(Steps());

        IEnumerator Steps()
        {
            for (var time = 0f; time < WipeSeconds; time += ExTools.GetUnScaledDeltaTime())
            {
                Show(Maths.Lerp(from, to, time / WipeSeconds));
                yield return null;
            }
            Show(to);
            done?.Invoke();
        }
    }

    void Show(float openness)
    {
        cloth.Material!.Set("_Cutoff", 1 - Maths.SmoothStep(openness));
        contents.Alpha = 1 - Maths.InverseLerp(0, 0.3f, openness);
    }
}
