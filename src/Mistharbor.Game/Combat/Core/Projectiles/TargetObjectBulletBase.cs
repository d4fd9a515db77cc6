/*
 * Each update chases the target's current position until the path calls End, and a null m_Target
 * is what marks the flight as over.
 */
namespace Mistharbor.Game;

/// <summary>A projectile that seeks a node and sticks in it.</summary>
public class TargetObjectBulletBase : BulletBase
{
    Action EndCall => field ??= End;

    public override BulletBase SetTarget(Node target)
    {
        m_Target = target;
        return this;
    }

    public void End()
    {
        Log.Often(LogLevel.Info, "命中");
        // Must come before m_Target is cleared, or the projectile would not be attached to what it
        // hit.
        Node.SetParent(m_Target);
        m_Target = null;
        Linger();
    }

    public override void TriggerEnter(Collider other) => Strike(other);

    protected override void Halt() => m_Target = null;

    protected override void OnUpdate()
    {
        if (!m_Target.Exists())
            return;
        var chest = m_Target.Position + Vector3.Up;
        if (m_IsBezier)
            BezierPath(chest, EndCall);
        else
            StraightLine(chest, EndCall);
    }
}
