namespace Mistharbor.Game;

/// <summary>Leaves a damage area in front of the monster, such as a breath of fire.</summary>
public class InSituDamageCatchSkill : InSituSkill
{
    /// <summary>The area lasts the row's duration rather than its template's.</summary>
    public bool m_UseDataDuration;

    /// <summary>The area moves with the monster.</summary>
    public bool m_IsFollow;
    public Node? m_DamageCatch;

    public override void PlaySkill()
    {
        base.PlaySkill();
        AddActions(InitDamageCatch);
    }

    public void InitDamageCatch() => InitDamageCatch(GetCenterPosition(), GetCenterRotation());

    public Node? InitDamageCatch(Vector3 position, Quaternion rotation)
    {
        var area = DamageAreas.Lay(this, m_DamageCatch, position, rotation, m_IsFollow ? Node : null);
        if (area is not null && m_UseDataDuration)
            area.Require<DamageCatch>().m_MaxTime = Data.Duration;
        return area;
    }
}
