namespace Mistharbor.Game;

/// <summary>Hardens the monster so that thrown spears and shots glance off for a while.</summary>
public class ThorwImunityBuffSkill : BuffSkill
{
    public string m_BuffSound = "";
    public ThorwImunityBuff? m_ThorwImunityBuff;

    public override void AddBuff()
    {
        if (m_ThorwImunityBuff is null)
        {
            m_ThorwImunityBuff = Node.Add<ThorwImunityBuff>();
            m_ThorwImunityBuff.SetEffect(EffectNode(0));
            m_ThorwImunityBuff.m_BuffSound = m_BuffSound;
        }
        m_ThorwImunityBuff.Enabled = true;
        m_ThorwImunityBuff.SetDuration(Data.Duration);
    }
}
