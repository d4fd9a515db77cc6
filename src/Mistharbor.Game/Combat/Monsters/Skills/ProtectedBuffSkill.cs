/*
 * When the clip reaches its casting moment, AddBuff starts the monster's ProtectedBuff with the
 * skill's row and the monster's health, reusing one component for later casts.
 */
namespace Mistharbor.Game;

/// <summary>Raises a shield that bursts, hurting all round, when it breaks or its time runs out.</summary>
public class ProtectedBuffSkill : BuffSkill
{
    public string m_BuffSound = "";
    public string m_BoomSound = "";
    public ProtectedBuff? m_ProtectedBuff;

    public override void AddBuff()
    {
        // Effects, sounds and blast layer are handed over only at creation, so changing these
        // fields afterwards does not reach an existing buff.
        if (m_ProtectedBuff is null)
        {
            m_ProtectedBuff = Node.Add<ProtectedBuff>();
            m_ProtectedBuff.SetEffect(EffectNode(0));
            m_ProtectedBuff.m_BoomEffect = EffectNode(1);
            m_ProtectedBuff.m_BuffSound = m_BuffSound;
            m_ProtectedBuff.m_BoomSound = m_BoomSound;
            m_ProtectedBuff.m_BoomLayer = m_Monster.GetAttackCheckLayer();
        }
        m_ProtectedBuff.Enabled = true;
        m_ProtectedBuff.Init(
            Data,
            m_Monster.m_ActorHealthy as MonsterHealthy ?? m_Monster.Node.Require<MonsterHealthy>()
        );
    }
}
