namespace Mistharbor.Game;

/// <summary>Heaven's strike: a share of its damage at every tick, and all of it at the end.</summary>
public sealed class TianfaBuff : TickingBuff
{
    public float m_PerDamageMultiple = 1;

    public override void StopBuff()
    {
        if (ClaimEnding())
            m_Healthy?.Decrease(Hit.Upon(Node, m_Damage));
        base.StopBuff();
    }

    protected override void Tick() =>
        m_Healthy?.DecreaseDontGetHit(Math.Max(1, (long)(m_PerDamageMultiple * m_Damage)), 0, false);
}
