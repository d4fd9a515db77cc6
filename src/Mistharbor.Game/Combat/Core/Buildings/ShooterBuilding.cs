namespace Mistharbor.Game;

/// <summary>A turret that fires at a steady rate.</summary>
public sealed class ShooterBuilding : BuildingBase
{
    public int m_AttackLayer;
    public List<string> m_AttackTags = [];
    public required Node m_BulletPrefab;
    public required Node m_ShooterCenter;

    /// <summary>Seconds between two shots.</summary>
    public float m_MaxShootTime = 5;
    public Shooter m_Shooter = null!;
    public float m_ShootTime;

    protected override void OnStart()
    {
        base.OnStart();
        m_Shooter = Node.GetOrAdd<Shooter>();
        m_Shooter.Init(m_ShooterCenter, m_BulletPrefab, m_AttackLayer, m_AttackTags);
        // Turrets must not fire in step.
        m_ShootTime = Chance.Range(0, m_MaxShootTime);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_ShootTime > m_MaxShootTime)
        {
            m_Shooter.Shoot();
            m_ShootTime = 0;
        }
        m_ShootTime += Time.Delta;
    }
}
