namespace Mistharbor.Game;

/// <summary>Gives a touch trail back to the pool once its trails have faded.</summary>
public sealed class WaitLineDestory : Component
{
    public List<Trail> trailRenderers = [];

    /// <summary>The longest trail's duration.</summary>
    public float timer;

    /// <summary>Goes back to the pool once its longest trail has faded.</summary>
    public void DelayDestroy() => GameObjectPool.Instance.AutoDestroy(timer, Node);

    protected override void OnCreate()
    {
        trailRenderers = [.. Node.GetAllInChildren<Trail>(includeInactive: true)];
        timer = 0;
        foreach (var trail in trailRenderers)
            timer = MathF.Max(timer, trail.Seconds);
    }
}
