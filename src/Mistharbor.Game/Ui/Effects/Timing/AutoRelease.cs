namespace Mistharbor.Game;

/// <summary>Gives a pooled effect back to the pool some seconds after each time it appears.</summary>
public sealed class AutoRelease : Component
{
    public float Seconds = 1;

    float remaining;

    protected override void OnEnable() => remaining = Seconds;

    protected override void OnUpdate()
    {
        remaining -= Time.Delta;
        if (remaining < 0)
            FightEffects.Release(Node);
    }
}
