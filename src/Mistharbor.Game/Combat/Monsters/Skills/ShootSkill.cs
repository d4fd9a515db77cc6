namespace Mistharbor.Game;

/// <summary>Shoots projectiles: one or two a clip, or one at each point that the clip saved.</summary>
public class ShootSkill : SkillBase
{
    /// <summary>A shot without a shoot centre leaves this far above the hero.</summary>
    const float HighAbove = 50;
    const float LowestStart = 0.5f;

    public List<Node?> m_ShootCenters = [];
    public ShootForward m_ShootForward = ShootForward.点方向;
    public Node? m_Bullet;

    /// <summary>The height of a flat target point, and the bend of an arc per unit of distance.</summary>
    public float m_HeightOffset;
    public int m_ShooterIndex;

    /// <summary>Marks where each shot at the saved points will land, for as long as it flies.</summary>
    public Node? m_LandingWarning;

    /// <summary>The ground speed of those shots, which times their marks.</summary>
    public float m_LandingSpeed = 10;

    /// <summary>Where a shot goes: at the hero, along the monster, along the centre, anywhere, or at the saved points.</summary>
    public enum ShootForward
    {
        朝向角色 = 0,
        怪物方向 = 1,
        点方向 = 2,
        随机方向 = 3,
        目标点方向 = 4,
    }

    public override void PlaySkill()
    {
        base.PlaySkill();
        m_ShooterIndex = 0;
        Perform();
        if (m_ShootForward == ShootForward.目标点方向)
            AddActions(ShootToAllTargetPots);
        else
            AddActions(Shoot, ShootMore);
    }

    public void Shoot()
    {
        if (FollowTarget is not { } target)
            return;
        var (start, rotation) = FirstStart();
        var bullet = Take(start, rotation);
        if (bullet is null)
            return;
        var centre = GetCenterPosition();
        var distance = Vector3.Distance(centre, target.Position);
        Vector3? aim = m_ShootForward switch
        {
            ShootForward.朝向角色 => target.Position,
            ShootForward.怪物方向 => Flat(centre + Node.Forward * distance),
            ShootForward.点方向 => Flat(centre + (m_Center ?? Node).Forward * distance),
            ShootForward.随机方向 => Flat(centre + RandomDirection(-1) * distance),
            _ => null,
        };
        if (aim is { } point)
            Load(bullet, point, target.Position, Vector3.Distance(start, target.Position));
    }

    /// <summary>The second shot of a clip, from the next shoot centre.</summary>
    public void ShootMore()
    {
        if (FollowTarget is not { } target)
            return;
        var source = m_ShooterIndex < m_ShootCenters.Count ? m_ShootCenters[m_ShooterIndex] : null;
        Node from;
        Vector3 start;
        if (source.Exists())
        {
            from = source;
            start = Raised(source.Position);
        }
        else
        {
            from = target;
            start = target.Position + Vector3.Up * HighAbove;
        }
        var bullet = Take(start, from.Rotation);
        if (m_ShootCenters.Count > 0)
            m_ShooterIndex = (m_ShooterIndex + 1) % m_ShootCenters.Count;
        if (bullet is null)
            return;
        var reach = Vector3.Distance(from.Position, target.Position);
        Vector3? aim = m_ShootForward switch
        {
            ShootForward.朝向角色 => target.Position,
            ShootForward.怪物方向 => Flat(from.Position + Node.Forward * reach),
            ShootForward.点方向 => Flat(GetCenterPosition() + from.Forward * reach),
            ShootForward.随机方向 => Flat(from.Position + RandomDirection(0) * reach),
            _ => null,
        };
        if (aim is { } point)
            Load(bullet, point, target.Position, reach);
    }

    /// <summary>One projectile to each point that the clip saved.</summary>
    public void ShootToAllTargetPots()
    {
        var (start, rotation) = FirstStart();
        foreach (var point in m_Monster.targetPots)
        {
            if (Take(start, rotation) is not { } bullet)
                continue;
            Load(bullet, point, point, Vector3.Distance(start, point));
            Mark(point, bullet);
        }
    }

    /// <summary>The node that the monster is after: the AI's follow target, or else the hero.</summary>
    protected Node? FollowTarget => m_Monster.m_MonsterAIBase.OrNull()?.m_FollowTarget ?? Hero?.Node;

    (Vector3, Quaternion) FirstStart()
    {
        if (m_Center is not null)
            return (Raised(GetCenterPosition()), GetCenterRotation());
        var above = (Hero?.Node.Position ?? Node.Position) + Vector3.Up * HighAbove;
        return (above, GetCenterRotation());
    }

    BulletBase? Take(Vector3 position, Quaternion rotation)
    {
        if (m_Bullet is null)
        {
            Log.Often(LogLevel.Error, $"{Node.Name}: 没有子弹预制体");
            return null;
        }
        var node = GameObjectPool.Instance.Instantiate(m_Bullet.Name, m_Bullet, null, position, rotation);
        return node.Get<BulletBase>();
    }

    void Load(BulletBase bullet, Vector3 targetPoint, Vector3 bendPoint, float distance)
    {
        var row = Data;
        bullet.SetTargetPoint(targetPoint);
        bullet.Init(
            new Shot(row.Damage[0], m_Monster.GetAttackCheckLayer(), m_Monster.GetAttackCheckTags())
            {
                BuildingDamage = row.BuildAttack,
                StateValueDamage = row.StateValueDamage[0],
            },
            bendPoint,
            distance * m_HeightOffset
        );
    }

    void Mark(Vector3 point, BulletBase bullet)
    {
        if (m_LandingWarning is null)
            return;
        var seconds = Vector3.Distance(bullet.Node.Position.Flat, point.Flat) / m_LandingSpeed;
        var mark = FightEffects.Spawn(m_LandingWarning, point.Flat, Quaternion.Identity, seconds);
        if (mark is not null && bullet is GrivityBoomBullet boom)
            mark.LocalScale = new(boom.m_Explosion.m_BoomRadius);
    }

    static Vector3 Raised(Vector3 point) => point.Y <= 0 ? point with { Y = LowestStart } : point;

    Vector3 Flat(Vector3 point) => point with { Y = m_HeightOffset };

    static Vector3 RandomDirection(float low) =>
        new Vector3(Chance.Range(low, 1f), 0, Chance.Range(low, 1f)).Normalized;
}
