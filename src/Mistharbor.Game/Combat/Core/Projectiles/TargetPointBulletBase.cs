namespace Mistharbor.Game;

/// <summary>A projectile that arcs to a fixed point.</summary>
public class TargetPointBulletBase : BulletBase
{
    /// <summary>It aims this far beyond a target, so that it flies through it.</summary>
    const float Overshoot = 3;
    const float ObstacleSetback = 0.05f;

    /// <summary>The flight is over.</summary>
    public bool m_IsHit;
    public Vector3 m_TargetPoint;

    Action EndCall => field ??= End;

    public override BulletBase SetTarget(Node target)
    {
        m_Target = target;
        return SetTargetPoint(target.Position + (target.Position - Node.Position).Flat.Normalized * Overshoot);
    }

    public override BulletBase SetTargetPoint(Vector3 targetPoint)
    {
        m_IsHit = false;
        m_TargetPoint = targetPoint;
        return this;
    }

    public void End()
    {
        Log.Often(LogLevel.Info, "命中");
        EndToGround();
    }

    public override void EndToGround()
    {
        if (!m_IsHit)
            Linger();
        m_IsHit = true;
    }

    public override void TriggerEnter(Collider other)
    {
        if (!m_IsHit)
            Strike(other, ObstacleSetback);
    }

    protected override void Halt() => m_IsHit = true;

    protected override void OnUpdate()
    {
        if (!m_IsHit)
            BezierPath(m_TargetPoint, EndCall);
    }
}
