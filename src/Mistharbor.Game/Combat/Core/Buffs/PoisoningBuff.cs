namespace Mistharbor.Game;

/// <summary>Poison: damage at every tick.</summary>
public sealed class PoisoningBuff : TickingBuff
{
    protected override void Tick() => m_Healthy?.DecreaseDontGetHit(m_Damage, 0, false);
}
