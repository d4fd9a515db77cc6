namespace Mistharbor.Game;

/// <summary>Rises into the air, where the air skills take over.</summary>
public class TakeOffSkill : SkillBase
{
    public float m_FlyHeight = 3;

    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
        var size = m_Monster.m_MonsterBaseStruct.Size;
        var height = size > 0 ? m_FlyHeight / size : m_FlyHeight;
        m_Monster.m_TargetFlyHeight = m_Monster.m_InitFlyHeight = height;
    }
}
