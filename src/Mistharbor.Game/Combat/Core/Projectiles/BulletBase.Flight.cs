namespace Mistharbor.Game;

// The paths, each called once a frame, and the bounce to a next target.
public partial class BulletBase
{
    const float ArrivalSlack = 0.2f;
    const float BounceDamageShare = 0.65f;

    float Stride => Time.Delta * m_Speed;

    /// <summary>Flies along a direction until the range is used up.</summary>
    public virtual void StraightLineForward(Vector3 forward, Action end)
    {
        if (m_Distance > m_MaxDistance)
        {
            end();
            return;
        }
        m_Distance += Stride;
        Node.Forward = forward;
        Node.Position += forward * Stride;
    }

    public virtual void StraightLine(Vector3 point, Action end)
    {
        var way = point - Node.Position;
        if (way.Length() < Stride + m_DamageTransformDistance)
        {
            end();
            return;
        }
        Node.Forward = way;
        Node.Position += way.Normalized * Stride;
    }

    /// <summary>Arcs to a point by chasing a guide that starts above it and sinks.</summary>
    public virtual void BezierPath(Vector3 point, Action end)
    {
        if (Vector3.Distance(Node.Position, point) <= Stride + ArrivalSlack)
        {
            EndAndBounce(end);
            return;
        }
        m_BezierPoint = Vector3.MoveTowards(m_BezierPoint, point, Stride);
        var way = m_BezierPoint - Node.Position;
        Face(way + Vector3.Down * 2);
        Node.Position += way.Normalized * Stride;
    }

    /// <summary>Falls under gravity with the velocity <paramref name="direction"/>, and answers the next velocity.</summary>
    public virtual Vector3 GrivityPath(Vector3 direction, Action end)
    {
        if (Node.Position.Y <= m_EndYOffset)
        {
            Node.Position = Node.Position.Flat;
            EndAndBounce(end);
            return direction;
        }
        Node.Position += direction * Time.Delta;
        Face(direction);
        return direction + Physics.Gravity * Time.Delta;
    }

    /// <summary>The ricochet passive: flies on, weaker, to the monster nearest the last target. Answers whether it does.</summary>
    public virtual bool Ejection(Node? oldTarget)
    {
        if (
            !oldTarget.Exists()
            || m_EjectionCount > m_MaxEjectionCount
            || !m_CharacterBase.Exists()
            || !Passives.Fires(SkillType.弹射)
        )
            return false;
        if (NextTarget(oldTarget.Parent is { Tag: Tags.Monster } monster ? monster : oldTarget) is not { } next)
            return false;
        m_EjectionCount++;
        Node.SetParent(m_InitParent.OrNull());
        Node.LocalScale = Vector3.One;
        SetTarget(next);
        Init(
            m_CharacterBase,
            next.Position,
            Vector3.Distance(Node.Position, next.Position),
            (long)(m_DamageValue * BounceDamageShare)
        );
        AddSkillEffect(BounceEffect);
        GameObjectPool.Instance.AutoDestroy(CharacterBase.WeaponLifetime, Node);
        FightHud.Announce(SkillType.弹射);
        return true;
    }

    Node? NextTarget(Node last) =>
        Physics
            .OverlapSphere(Node.Position, m_EjectionRange, m_AttackLayer)
            .Select(collider => collider.Node)
            .Where(node => node != last && node.Tag != Tags.Hinder && node.ChildCount > 0)
            .MinBy(node => Vector3.Distance(node.Position, last.Position))
            ?.Child(0);

    void EndAndBounce(Action end)
    {
        var oldTarget = m_Target;
        end();
        if (IsRunning)
            Ejection(oldTarget);
    }

    void Face(Vector3 direction) => Node.Forward = m_IsRotateBullet ? direction : Vector3.Forward;
}
