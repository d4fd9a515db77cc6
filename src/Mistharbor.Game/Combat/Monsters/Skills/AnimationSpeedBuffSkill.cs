namespace Mistharbor.Game;

/// <summary>A frenzy: the monster's attacks play faster for a while.</summary>
public class AnimationSpeedBuffSkill : BuffSkill
{
    public List<string> m_AnimationTag = [];

    /// <summary>The position in the monster's action list of the row that the buff keeps.</summary>
    public int m_ChangeAnimationSkillState;
    public AnimationSpeedBuff? m_AnimationSpeedBuff;

    public override void AddBuff()
    {
        if (m_AnimationSpeedBuff is null)
        {
            m_AnimationSpeedBuff = Node.Add<AnimationSpeedBuff>();
            m_AnimationSpeedBuff.SetEffect(EffectNode(0));
        }
        var rows = m_Monster.m_SkillData;
        var kept = m_ChangeAnimationSkillState < rows.Count ? rows[m_ChangeAnimationSkillState] : Data;
        m_AnimationSpeedBuff.Enabled = true;
        m_AnimationSpeedBuff.Init(Data.Duration, m_AnimationTag, Data.Speed, kept, m_Monster.m_AnimatorBase);
    }
}
