namespace Mistharbor.Game;

/// <summary>Bursts out of the ground at points that the clip saved, each warned before it strikes.</summary>
public class RamDamageCatchSkill : RamSkill
{
    public Node? m_DamageCatch;

    public override void PlaySkill()
    {
        base.PlaySkill();
        AddActions(InitDamageCatch);
    }

    public void InitDamageCatch() => InitDamageCatch(GetCenterPosition(), GetCenterRotation());

    public Node? InitDamageCatch(Vector3 position, Quaternion rotation) =>
        DamageAreas.Lay(this, m_DamageCatch, position, rotation, null);
}
