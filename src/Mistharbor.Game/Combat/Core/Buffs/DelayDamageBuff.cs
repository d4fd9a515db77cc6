/*
 * Runs as a layer buff without a limit, and on the first StopBuff of a run bursts and hits its own
 * holder; a new Init replaces the damage rather than adding to it.
 */
namespace Mistharbor.Game;

/// <summary>A mark that explodes on its holder when it ends.</summary>
public sealed class DelayDamageBuff : LayerBuff
{
    public Node? m_BoomEffect;
    public string m_BoomSound = "";
    public long m_Damage;

    public void Init(long damage, float duration, Node? loopEffect, Node? boomEffectPrefab, string boomSound)
    {
        m_BoomSound = boomSound;
        m_Damage = damage;
        m_BoomEffect = boomEffectPrefab;
        SetDuration(duration, NoLimit);
        if (loopEffect is not null)
            SetEffect(loopEffect);
    }

    public override void StopBuff()
    {
        // The claim also keeps a blast that disables the holder from exploding again through
        // OnDisable. The base call follows, since it sets m_IsStop, which would refuse the claim.
        if (ClaimEnding())
        {
            m_BuffEffect.OrNull()?.Node.SetActive(false);
            Explode(m_BoomEffect, m_BoomSound);
            Blast(Node, m_Damage);
        }
        base.StopBuff();
    }
}
