namespace Mistharbor.Game;

/// <summary>A projectile that gravity pulls into an arc, such as the hero's spear.</summary>
public class GrivityBullet : BulletBase
{
    /// <summary>Half the fight's gravity: the lift for each second of flight that brings it down on its target.</summary>
    const float Lift = 45;

    public bool m_UpForce = true;

    /// <summary>The flight is over.</summary>
    public bool m_IsHit;
    public Vector3 m_CurrentSpeed;

    protected override bool AvengesHero => true;
    protected override bool PushesHero => true;

    public override BulletBase SetTarget(Node target)
    {
        m_Target = target;
        return SetTargetPoint(target.Position);
    }

    public override BulletBase SetTargetPoint(Vector3 targetPoint)
    {
        var way = targetPoint - Node.Position;
        m_IsHit = false;
        m_CurrentSpeed = way.Normalized * m_Speed + Vector3.Up * (m_UpForce ? way.Length() / m_Speed * Lift : 0);
        return this;
    }

    public override void EndToGround()
    {
        if (m_IsHit)
            return;
        m_IsHit = true;
        ComeToRest();
    }

    public override void TriggerEnter(Collider other)
    {
        if (!m_IsHit)
            Strike(other);
    }

    protected override void Halt() => m_IsHit = true;

    protected override void OnUpdate()
    {
        if (!m_IsHit)
            m_CurrentSpeed = GrivityPath(m_CurrentSpeed, EndToGroundCall);
    }
}
