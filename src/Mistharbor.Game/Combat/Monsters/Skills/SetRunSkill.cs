namespace Mistharbor.Game;

/// <summary>A chase: it runs until the hero is in front of it and in reach, then strikes.</summary>
public class SetRunSkill : SkillBase
{
    const float LongRun = 10000;

    public Node? m_FollowTarget;
    public List<Collider> m_Colliders = [];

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
    }

    protected override void OnUpdate()
    {
        if (!StepBase() || !IsCurrent)
            return;
        var row = Data;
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
                m_Monster.m_MonsterAnimatorBase.SetSkillAnimationDuration(0);
                return;
            }
        }
    }
}
