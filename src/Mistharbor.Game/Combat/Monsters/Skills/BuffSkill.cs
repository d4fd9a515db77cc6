namespace Mistharbor.Game;

/// <summary>A skill that puts a buff on the monster itself; it need not face anything.</summary>
public abstract class BuffSkill : SkillBase
{
    public override bool CanUseSkill(Node? target, float followTargetDistance, bool isComboSkill) =>
        CheckGroundSkill() && (isComboSkill || m_NeedTime <= 0) && target is not null && InReach(followTargetDistance);

    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
        AddActions(AddBuff);
    }

    /// <summary>The clip's moment of casting.</summary>
    public abstract void AddBuff();

    /// <summary>The node of effect <paramref name="index"/>, when the skill has so many.</summary>
    protected Node? EffectNode(int index) => index < m_SkillEffectBases.Count ? m_SkillEffectBases[index].Node : null;
}
