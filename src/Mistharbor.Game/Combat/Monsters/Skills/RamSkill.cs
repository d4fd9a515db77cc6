namespace Mistharbor.Game;

/// <summary>A charge or a swoop, which the clip drives; it ignores how many helpers live.</summary>
public class RamSkill : SkillBase
{
    public override bool CanUseSkill(Node? target, float followTargetDistance, bool isComboSkill) =>
        CheckGroundSkill()
        && (isComboSkill || m_NeedTime <= 0)
        && target is not null
        && InReach(followTargetDistance)
        && InFront(target);

    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
    }
}
