namespace Mistharbor.Game;

/// <summary>What set a throw off: standing still, the top of a jump, or a step.</summary>
public enum ThrowKind
{
    Standing = 0,
    Jumping = 1,
    Sliding = 2,
}

// The spear throw.
public partial class CharacterBase
{
    /// <summary>Seconds after which the pool takes a thrown spear back, wherever it is.</summary>
    public const float WeaponLifetime = 10;

    const float BladeRingRadius = 3;
    const float BaseThrowSpeed = 25;
    const float ThrowSpeedRange = 15;

    /// <summary>The hit rate at which a spear flies at its base speed.</summary>
    const float NeutralHitRate = 50;

    /// <summary>The widest angle off the hero's facing at which a split shot finds its second target.</summary>
    public float m_DoubleWeaponAngle = 30;
    public float m_EjectionRange = 5;

    public Vector3 HandPosition => m_WeaponPoint?.Position ?? Node.Position + Vector3.Up;

    public virtual void ShowWeapon() => ShowHeldWeapon(true);

    public void ThrowWeapon(string effectName, ThrowKind kind)
    {
        if (IsFrozen)
            return;
        float damage = GetThrowAttackPowerDamage();
        if (kind != ThrowKind.Standing)
            damage *= Passives.Percentage(kind == ThrowKind.Sliding ? SkillType.滑步射击 : SkillType.跳跃射击);
        if (Passives.Fires(SkillType.回旋刀刃))
            SpinBlades(Passives.Row(SkillType.回旋刀刃));
        if (Passives.Fires(SkillType.分裂射击) && GetAttackTarget() is not null && SecondTarget() is { } second)
        {
            Launch(second, (long)(damage * Passives.Percentage(SkillType.分裂射击))).AddSkillEffect("fx_zjbd_cm_gy_02");
            FightHud.Announce(SkillType.分裂射击);
        }
        var spear = Launch(GetAttackTarget(), (long)damage);
        if (effectName.Length > 0)
            spear.AddSkillEffect(effectName);
        FightEffects.Sound("Roleyuancheng", 3, Node);
        ShowHeldWeapon(false);
    }

    // Only what the hand holds is hidden: an inactive joint would take the hand's own mesh with it.
    void ShowHeldWeapon(bool isShown)
    {
        for (var i = 0; i < m_WeaponPoint?.ChildCount; i++)
            m_WeaponPoint.Child(i).SetActive(isShown);
    }

    BulletBase Launch(Node? target, long damage)
    {
        var spear = FightEffects.Spawn(m_Weapon, HandPosition, Node.Rotation, WeaponLifetime)!.Require<BulletBase>();
        spear.SetSpeed(BaseThrowSpeed + ThrowSpeedRange * (m_HitRate - NeutralHitRate) / (m_HitRate + NeutralHitRate));
        var aim = GetAttackTarget()?.Position ?? m_AttackTargetPosition;
        if (target is null)
            spear.SetTargetPoint(aim);
        else
            spear.SetTarget(target);
        return spear.Init(this, aim, Vector3.Distance(HandPosition, aim), damage);
    }

    void SpinBlades(RoleSkillStruct row)
    {
        var blades = FightEffects.Spawn<DamageCatch>(
            FightTemplates.WhirlingBlades,
            Node.Position,
            Node.Rotation,
            row.Effect_Range,
            Node
        );
        blades._is_follow_Parent = false;
        blades.m_DeltaTime = row.Trigger_Range;
        blades.m_MaxTime = row.Effect_Range;
        blades.Play(
            (long)(row.Effect_Percentage * GetAttackDamage(0)),
            BladeRingRadius,
            GetAttackCheckLayer(),
            GetBuildingDamage(0)
        );
    }

    Node? SecondTarget() =>
        Physics
            .OverlapSphere(Node.Position, m_MaxTargetDistance, GetAttackCheckLayer())
            .Select(collider => collider.Node)
            .Where(body => Vector3.Angle(body.Position - Node.Position, Node.Forward) < m_DoubleWeaponAngle)
            .Select(AimPointOf)
            .LastOrDefault(aimPoint => aimPoint is not null && aimPoint != m_AttackTarget);

    static Node? AimPointOf(Node body)
    {
        if (body.Tag == Tags.Hinder)
            return body.Get<BuildingBase>() is { m_BeTarget: true } ? body : null;
        return body.ChildCount > 0 ? body.Child(0) : null;
    }
}
