namespace Mistharbor.Game;

/// <summary>A building's health, which can refuse the hits of one side or count every hit as 1.</summary>
public sealed class BuildingHealthy : HealthyBase
{
    public BuildingBase m_Build = null!;

    public override bool Decrease(Hit hit, bool isCritical, float partsDamage)
    {
        var ignoresSource = hit.Source.Tag == Tags.Monster ? m_Build.m_DontGetHitMonster : m_Build.m_DontGetHitPlayer;
        if (m_Build.m_DontGetHit || ignoresSource || GameController.HasEnded)
            return false;
        FightEffects.Sound("mingzhong", Node);
        var amount = m_Build.m_OnlyOne ? 1 : hit.Value;
        return base.Decrease(hit with { Value = amount }, amount != 0, partsDamage);
    }
}
