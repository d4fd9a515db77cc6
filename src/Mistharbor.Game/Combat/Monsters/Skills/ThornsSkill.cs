/*
 * Opens a timed window in which ThornsMonster.GetHit may sting: the clip's custom action raises
 * m_ThornsUsed, and StopThorns lowers it.
 */
namespace Mistharbor.Game;

/// <summary>Bristles for a while, so that hits on its owner may sting the hero back.</summary>
public class ThornsSkill : SkillBase
{
    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
        // Must follow base.PlaySkill, which clears the action list this appends to.
        AddActions(StartThorns);
    }

    public void StartThorns()
    {
        if (m_Monster is ThornsMonster thorns)
            thorns.m_ThornsUsed = true;
        if (m_SkillEffectBases.Count > 0)
        {
            m_SkillEffectBases[0].Node.SetActive(true);
            m_SkillEffectBases[0].Play();
        }
        Timer.Instance.AddEndCallback(StopThorns, Data.Duration);
    }

    /// <summary>
    /// Called by the timer after Data.Duration seconds, or sooner by ThornsMonster.GetHit once
    /// m_ThornsCount is exceeded, so it can run twice for one bristling.
    /// </summary>
    public void StopThorns()
    {
        if (m_SkillEffectBases.Count > 0)
            m_SkillEffectBases[0].OrNull()?.Stop();
        if (m_Monster.Exists() && m_Monster is ThornsMonster thorns)
            thorns.m_ThornsUsed = false;
    }
}
