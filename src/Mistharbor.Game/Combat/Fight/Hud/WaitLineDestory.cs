namespace Mistharbor.Game;

/// <summary>Removes a touch trail once its trails have faded.</summary>
public sealed class WaitLineDestory : Component
{
    public List<Trail> trailRenderers = [];

    /// <summary>The longest trail's duration.</summary>
    public float timer;

    public void DelayDestroy() => Node.Destroy(timer);

    protected override void OnCreate()
    {
        trailRenderers = [.. Node.GetAllInChildren<Trail>(includeInactive: true)];
        timer = 0;
        foreach (var trail in trailRenderers)
            timer = MathF.Max(timer, trail.Seconds);
    }
}
