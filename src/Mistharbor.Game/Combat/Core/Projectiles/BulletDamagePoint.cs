namespace Mistharbor.Game;

/// <summary>The tip of a projectile: it reports what it touches and that it has reached the ground.</summary>
public sealed class BulletDamagePoint : Component, ITriggerListener
{
    public BulletBase? m_BulletBase;
    public List<string> m_Tags = [];

    public void Init(BulletBase bulletBase, List<string> setTag) => (m_BulletBase, m_Tags) = (bulletBase, setTag);

    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && m_Tags.Contains(other.Node.Tag))
            m_BulletBase?.TriggerEnter(other);
    }

    // Late, so that what the last stretch of the flight touched has been hit first.
    protected override void OnLateUpdate()
    {
        if (m_BulletBase is not null && Node.Position.Y <= m_BulletBase.m_EndYOffset)
            m_BulletBase.EndToGround();
    }
}
