namespace Mistharbor.Game;

// What a touch does. The kinds differ only in the small things that they override.
public partial class BulletBase
{
    protected Action EndToGroundCall => field ??= EndToGround;

    /// <summary>Whether the hero's stored eye-for-an-eye makes this kind's next hit critical.</summary>
    protected virtual bool AvengesHero => false;

    /// <summary>Whether it knocks the hero back.</summary>
    protected virtual bool PushesHero => false;

    /// <summary>Whether it may bounce on from a monster.</summary>
    protected virtual bool Bounces => true;

    /// <summary>Stops the flight because of a hit.</summary>
    protected virtual void Halt() { }

    /// <summary>Resolves a touch of an actor, and answers whether it killed a living monster.</summary>
    protected bool StrikeActor(Node target)
    {
        var lastTarget = m_Target;
        if (!m_IsCross)
            Halt();
        if (target.Get<MonsterBase>() is null)
        {
            var push = PushesHero ? m_ForceMultiple : 0;
            StrikeOther(target, push, push);
            if (!m_IsCross)
                Linger();
            return false;
        }
        var killed = StrikeMonster(target, mayAvenge: !m_IsCross);
        var fliesOn = Bounces && Ejection(lastTarget);
        if (!fliesOn && !m_IsCross)
            Vanish();
        return killed;
    }

    /// <summary>Resolves a touch for the kinds that every obstacle stops.</summary>
    protected void Strike(Collider other, float obstacleSetback = 0)
    {
        if (!m_AttackTags.Contains(other.Node.Tag))
            return;
        if (other.Node.Tag == Tags.Hinder)
            StrikeObstacle(other.Node, stops: true, obstacleSetback);
        else
            StrikeActor(other.Node);
    }

    protected void StrikeObstacle(Node obstacle, bool stops, float setback = 0)
    {
        var hit = HitOf(m_BuildingDamageValue);
        obstacle
            .Get<HealthyBase>()
            ?.Decrease(hit with { Point = hit.Point - Node.Forward * setback }, false, m_PartsDamage);
        if (!stops)
            return;
        Halt();
        Vanish();
    }

    /// <summary>Hits everything round the projectile.</summary>
    protected void Detonate(Explosion boom)
    {
        const float ShakeSeconds = 0.2f;
        if (boom.m_BoomSound.Length > 0)
        {
            // A holder of its own lets the sound play on after the projectile is hidden.
            var holder = boom.m_AudioSouceCache =
                boom.m_AudioSouceCache.OrNull() ?? Node.Create("BoomSound_" + Node.Name);
            holder.Position = Node.Position;
            FightEffects.Sound(boom.m_BoomSound, holder);
        }
        if (boom.m_IsShakeCamera)
            CameraController.Instance?.ShakeCamera(ShakeSeconds);
        FightEffects
            .SpawnAt(boom.m_DamageCatchPrefab, Node)
            ?.Require<DamageCatch>()
            .Play(m_DamageValue + m_OtherDamageValue, boom.m_BoomRadius, m_AttackLayer, 0);
        foreach (var target in Physics.OverlapSphere(Node.Position, boom.m_BoomRadius, m_AttackLayer))
        {
            if (target.Node.Get<MonsterBase>() is not null)
                StrikeMonster(target.Node, mayAvenge: true);
            else
                StrikeOther(target.Node, boom.m_BoomPlaneForce, boom.m_BoomUpForce);
        }
    }

    /// <summary>Shows the blast and returns to the pool.</summary>
    protected void VanishInBlast(Explosion boom)
    {
        FightEffects.Spawn(boom.m_BoomEffect, Node.Position + Vector3.Up * m_EndYOffset, Node.Rotation, 3);
        Vanish();
    }

    bool StrikeMonster(Node monster, bool mayAvenge)
    {
        var isCritical =
            Chance.Value < m_CriticalRate || (mayAvenge && AvengesHero && Passives.SpendCharges(SkillType.以眼还眼));
        var hit = HitOf(DamageOf(isCritical)) with { PushSpeed = m_ForceMultiple };
        return Kills.Strike(
            monster,
            hit,
            isCritical,
            m_PartsDamage,
            m_IsCharacterSkill ? KillMeans.Skill : KillMeans.Throw
        );
    }

    void StrikeOther(Node target, float push, float up) =>
        target
            .Get<HealthyBase>()
            ?.Decrease(HitOf(DamageOf(Chance.Value < m_CriticalRate)) with { PushSpeed = push, UpSpeed = up });

    long DamageOf(bool isCritical) =>
        (isCritical ? (long)(m_DamageValue * m_CriticalMultiple) : m_DamageValue) + m_OtherDamageValue;

    Hit HitOf(long damage) =>
        new(damage, m_DamageTransform, m_DamageTransform.Position)
        {
            StateDamage = m_StateValueDamage,
            ArmorPiercing = m_ArmorPiercing,
        };
}
