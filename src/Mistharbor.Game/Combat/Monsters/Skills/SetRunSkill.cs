namespace Mistharbor.Game;

/// <summary>A chase: it runs until the hero is in front of it and in reach, then strikes.</summary>
public class SetRunSkill : SkillBase
{
    const float LongRun = 10000;

    /// <summary>How often the run measures how far it got.</summary>
    const float ProgressWindow = 0.25f;

    /// <summary>A run that covers less than this share of its pace in a window is held up.</summary>
    const float BlockedShare = 0.2f;

    public Node? m_FollowTarget;
    public List<Collider> m_Colliders = [];

    Vector3 windowStart;
    float windowTime;

    public override bool CanUseSkill(Node? target, float followTargetDistance, bool isComboSkill)
    {
        m_FollowTarget = target;
        return CheckGroundSkill() && (isComboSkill || m_NeedTime <= 0) && target is not null;
    }

    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
        m_Monster.m_MonsterAnimatorBase.SetSkillAnimationDuration(LongRun);
        windowTime = 0;
    }

    protected override void OnUpdate()
    {
        if (!StepBase() || !IsCurrent)
            return;
        var row = Data;
        if (IsHeldUp(row.Speed))
        {
            EndRun();
            return;
        }
        m_Colliders.Clear();
        Physics.OverlapSphere(
            Node.Position,
            row._DamageFwdDistance_List[0],
            m_Monster.GetAttackCheckLayer(),
            m_Colliders
        );
        foreach (var collider in m_Colliders)
        {
            if (
                Vector3.Angle(collider.ClosestPoint(Node.Position) - Node.Position, Node.Forward)
                < row.SectorDamageAngle
            )
            {
                EndRun();
                return;
            }
        }
    }

    void EndRun() => m_Monster.m_MonsterAnimatorBase.SetSkillAnimationDuration(0);

    // Only what attacks strike ends a run by itself, so a run into an arena wall or another body would never end.
    bool IsHeldUp(float speed)
    {
        if (!m_Monster.m_MonsterAnimatorBase.m_IsMoveTransformOnAnimation || speed <= 0)
        {
            windowTime = 0;
            return false;
        }
        if (windowTime == 0)
            windowStart = m_Monster.Node.Position;
        windowTime += Time.Delta;
        if (windowTime < ProgressWindow)
            return false;
        var covered = (m_Monster.Node.Position - windowStart).Flat.Length();
        var pace = speed * windowTime;
        windowTime = 0;
        return covered < pace * BlockedShare;
    }
}
