namespace Mistharbor.Game;

/// <summary>Grazes until it is hit, then runs at the hero: each hit taken makes it usable once.</summary>
public class GetHitSkill : SkillBase
{
    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
    }

    public override void GetHit(Node damageSource)
    {
        if (!m_SkillEnable)
            return;
        m_NeedTime = 0;
        m_Monster.m_MonsterMoveType = MonsterBase.MonsterMoveType.锁定玩家;
        m_Monster.m_RunMultiple = Data.Speed;
    }

    // Only a hit ends the cooldown, and the hook for the running skill is not called.
    protected override void OnUpdate() => StepBase(countDown: false);
}
