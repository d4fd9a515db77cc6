/*
 * Ties a shield to a timed buff: Init hands StopBuff to the health component as a callback, so a
 * broken shield and an elapsed time end in the same explosion.
 */
namespace Mistharbor.Game;

/// <summary>A monster's shield, which explodes when it breaks or its time runs out.</summary>
public sealed class ProtectedBuff : BuffBase
{
    const float PerMille = 0.001f;

    public MonsterHealthy m_MonsterHealthy = null!;
    public Node? m_BoomEffect;
    public string m_BoomSound = "";
    public int m_BoomLayer;
    public MonsterActionStruct m_SkillData;

    public void Init(MonsterActionStruct sd, MonsterHealthy mh)
    {
        SetDuration(sd.Duration);
        m_MonsterHealthy = mh;
        m_SkillData = sd;
        // TrueDamage is in thousandths of maximum health: 200 on a monster with 5000 gives a
        // shield of 1000.
        mh.SetShield((long)(sd.TrueDamage * PerMille * mh.m_MaxHealthy), StopBuff);
    }

    public override void StopBuff()
    {
        // Before the first Init the buff counts as stopped, so the unset health component is not
        // touched.
        if (!m_IsStop)
            m_MonsterHealthy.SetShield(0);
        if (ClaimEnding())
        {
            Explode(m_BoomEffect, m_BoomSound);
            foreach (
                var target in Physics.OverlapSphere(Node.Position, m_SkillData._DamageFwdDistance_List[0], m_BoomLayer)
            )
                Blast(target.Node, m_SkillData.Damage[0]);
        }
        base.StopBuff();
    }
}
