/*
 * Builds a shot from the stored damage values and launches a projectile from the centre node, at
 * the hero or at a point as far away as he is. Init must come before Shoot, as it supplies the
 * centre and the projectile; SetData sets the damage, which is otherwise zero. The owner decides
 * when to fire.
 */
namespace Mistharbor.Game;

/// <summary>Fires a turret's projectiles.</summary>
public sealed class Shooter : Component
{
    const float LowestMuzzle = 0.5f;

    public AimMode m_ShootForward = AimMode.Ahead;
    public Node m_BulletPrefab = null!;
    /// <summary>
    /// Used twice: as the world height of an aim point that is not the hero, and as a factor on the
    /// hero's distance for the projectile's Init, where 0.3 at distance 10 gives 3.
    /// </summary>
    public float m_HeightOffset;
    public Node m_Center = null!;
    public long m_Damage;
    public long m_BuildingDamage;
    public long m_StateValueDamage;
    public int m_AttackLayer;
    public List<string> m_AttackTags = [];

    public enum AimMode
    {
        AtHero = 0,
        Ahead = 1,
        AtRandom = 2,
    }

    static Node? m_Player => CharacterBase.Instance?.Node;

    public void Init(Node center, Node bullet, int layer, List<string> tags) =>
        (m_Center, m_BulletPrefab, m_AttackLayer, m_AttackTags) = (center, bullet, layer, tags);

    public void SetData(long damage, long buildingDamage, long stateValueDamage) =>
        (m_Damage, m_BuildingDamage, m_StateValueDamage) = (damage, buildingDamage, stateValueDamage);

    public void Shoot()
    {
        if (m_Player?.Position is not { } hero)
            return;
        // A centre at or below ground level fires from 0.5 instead: a height of -1 becomes 0.5,
        // while 0.2 stays.
        var muzzle = m_Center.Position.Y > 0 ? m_Center.Position : m_Center.Position with { Y = LowestMuzzle };
        var shot = new Shot(m_Damage, m_AttackLayer, m_AttackTags)
        {
            BuildingDamage = m_BuildingDamage,
            StateValueDamage = m_StateValueDamage,
        };
        FightEffects
            .Spawn(m_BulletPrefab, muzzle, m_Center.Rotation)!
            .Require<BulletBase>()
            .SetTargetPoint(AimPoint(hero))
            .Init(shot, hero, Vector3.Distance(muzzle, hero) * m_HeightOffset);
    }

    Vector3 AimPoint(Vector3 hero)
    {
        if (m_ShootForward == AimMode.AtHero)
            return hero;
        var direction =
            m_ShootForward == AimMode.Ahead ? m_Center.Forward : new Vector3(Chance.Value, 0, Chance.Value).Normalized;
        // With the hero 10 away, a centre at the origin facing along Z aims at Z 10, wherever he
        // stands around it.
        return (m_Center.Position + direction * Vector3.Distance(m_Center.Position, hero)) with { Y = m_HeightOffset };
    }
}
