namespace Mistharbor.Game;

/// <summary>A damage area that wanders over the arena.</summary>
public sealed class MoveDamageCatch : DamageCatch
{
    /// <summary>Seconds until it picks a new destination.</summary>
    public float m_MoveTime = 1;
    public float m_MoveSpeed = 1;

    Wanderer wanderer;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        wanderer.Step(Node, m_MoveTime, m_MoveSpeed);
    }
}
