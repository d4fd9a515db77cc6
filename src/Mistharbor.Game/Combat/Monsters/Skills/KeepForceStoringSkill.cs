namespace Mistharbor.Game;

/// <summary>A guard: it hides in its shell while the hero is near, whenever the AI picks it.</summary>
public class KeepForceStoringSkill : StoringSkill
{
    public override bool CanUseSkill(Node? target, float followTargetDistance, bool isComboSkill)
    {
        m_FollowTarget = target;
        return CheckGroundSkill() && target is not null && InReach(followTargetDistance);
    }

    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
        m_Monster.m_MonsterAnimatorBase.SetStoringForceTime(LongCharge);
    }

    protected override void OnUpdate()
    {
        if (StepBase() && IsCurrent)
            HoldWhileNear(strict: false);
    }
}
