namespace Mistharbor.Game;

// The hit events of the attack clips: a sphere narrowed to a sector in front of the model, and what a blow puts on
// the hero afterwards.
public partial class MonsterAnimatorBase
{
    const float DebuffDamageShare = 0.1f;
    const float ShortControl = 0.1f;

    /// <summary>The hero's bounding box is probed from this high above the model.</summary>
    const float AimRise = 1;

    /// <summary>Which targets a hit check spares, and how it reports.</summary>
    readonly record struct Sweep(int DamageIndex)
    {
        public bool OnlyGrounded { get; init; }
        public bool AlongCenter { get; init; }
        public float InnerRadius { get; init; } = -1;
        public bool OnlyNew { get; init; }
    }

    public override bool SphereHit(int damageIndex) => Strike(new Sweep(damageIndex));

    /// <summary>A hit that a jump avoids.</summary>
    public bool SphereHitOnGround(int damageIndex) => Strike(new Sweep(damageIndex) { OnlyGrounded = true });

    /// <summary>A hit along the facing of the attack's centre.</summary>
    public bool SphereHitCenterForward(int damageIndex) => Strike(new Sweep(damageIndex) { AlongCenter = true });

    /// <summary>A hit that leads into a follow-up attack when it lands on the hero.</summary>
    public bool SphereHitToOtherAttack(int damageIndex)
    {
        if (!SphereHit(damageIndex))
            return false;
        (m_IsMoveOnAnimation, m_IsMoveTransformOnAnimation) = (false, false);
        m_Animator.SetTrigger("OtherAttack");
        return true;
    }

    /// <summary>A ring: "damage index,inner radius"; what stands within the inner radius is spared.</summary>
    public bool AnnularHit(string arguments)
    {
        if (StringToIntList(arguments) is not [var damageIndex, var innerRadius, ..])
            return false;
        return Strike(new Sweep(damageIndex) { InnerRadius = innerRadius });
    }

    /// <summary>Opens a window in which each target is struck once as it enters.</summary>
    public void SetKeepCheckAttack(int damageIndex) => m_IsKeepCheckAttack = damageIndex;

    public bool SphereHitOnce(int damageIndex) => Strike(new Sweep(damageIndex) { OnlyNew = true });

    /// <summary>A hit with given numbers round the model, for the contracts' bursts.</summary>
    public bool SphereHitPublic(long power, float radius, float angle, bool onlyPlayer)
    {
        var targets = Physics.OverlapSphere(
            Node.Position,
            radius,
            m_Monster.GetAttackCheckLayer(),
            ListPool<Collider>.Rent()
        );
        var hitHero = false;
        m_HitCharacters.Clear();
        foreach (var target in targets)
        {
            if (!IsInSector(target, Node.Position, Node.Forward, angle))
                continue;
            if (target.Node.Tag == Tags.Player)
                hitHero |= StrikeHero(target, new Hit(power, Node, AimPoint(target)));
            else if (!onlyPlayer)
                Log.Guard(
                    () => target.Node.Get<HealthyBase>()?.Decrease(new Hit(0, Node, AimPoint(target)), false, 0),
                    nameof(MonsterAnimatorBase)
                );
        }
        ListPool<Collider>.Return(targets);
        return hitHero;
    }

    /// <summary>0 blinds the heroes that the last hit struck, for the attack's duration.</summary>
    public void SetPlayerActState(int state)
    {
        if (!IsSkillRunning)
            return;
        if (state == 0)
            m_HitCharacters.ForEach(hero => hero.SetDataStateGoBlind(Row.Duration));
        m_HitCharacters.Clear();
    }

    public void SetPlayerDeBuff(int debuffType)
    {
        if (!IsSkillRunning)
            return;
        var damage = (long)(Row.Damage[0] * DebuffDamageShare);
        foreach (var hero in m_HitCharacters)
            hero.CharacterDebuff((DebuffType)debuffType, Row.Duration, 1, damage);
        m_HitCharacters.Clear();
    }

    public void SetPlayerUnableActState(int state)
    {
        if (!IsSkillRunning)
            return;
        ControlHeroes(state, Row.Duration);
    }

    public void SetPlayerUnableActStateShortTime(int state) => ControlHeroes(state, ShortControl);

    /// <summary>Opens the running attack's damage area at a point saved earlier in the attack.</summary>
    public void SummonDamageCatchByIndex(int index)
    {
        if (!IsSkillRunning || index < 0 || index >= m_Monster.targetPots.Count)
            return;
        if (m_Monster.m_SkillBases[m_IsAttackAtSkillListIndex] is RamDamageCatchSkill eruption)
            eruption.InitDamageCatch(m_Monster.targetPots[index], Quaternion.Identity);
    }

    /// <summary>Reads "1,2,3" as integers; a piece that is not a number fails the whole.</summary>
    public static List<int>? StringToIntList(string text)
    {
        var numbers = new List<int>();
        foreach (var piece in text.Split(','))
        {
            if (
                !int.TryParse(
                    piece.Trim(),
                    System.Globalization.NumberStyles.AllowLeadingSign,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var number
                )
            )
                return null;
            numbers.Add(number);
        }
        return numbers;
    }

    void ControlHeroes(int state, float duration)
    {
        foreach (var hero in m_HitCharacters)
            hero.SetUnableActState((CharacterAnimatorBase.UnableActState)state, duration);
        m_HitCharacters.Clear();
    }

    bool Strike(Sweep sweep)
    {
        if (!IsSkillRunning)
            return false;
        var skill = m_IsAttackAtSkillListIndex;
        var k = sweep.DamageIndex;
        var row = Row;
        if (k < 0 || k >= row._DamageFwdDistance_List.Count || k >= row.Damage.Count || k >= row.StateValueDamage.Count)
            return false;
        var radius = m_Monster.GetAttackDamageFwdDistance(skill, k);
        var damage = m_Monster.GetAttackDamage(skill, k);
        var buildingDamage = m_Monster.GetBuildingDamage(skill);
        var stateDamage = m_Monster.GetStateValueDamage(skill, k);
        var halfAngle = m_Monster.GetAttackDamageAngle(skill);
        var center = m_Monster.GetDamageCneter(skill);
        var axis = sweep.AlongCenter ? m_Monster.GetDamageCneterForward(skill) : Node.Forward;
        var push = k < row.BeatBackSpeed.Count ? m_Monster.GetBeatBackSpeedMultiple(skill, k) : 0;
        var lift = k < row.UpSpeed.Count ? m_Monster.GetAttackUpSpeed(skill, k) : 0;

        m_HitCharacters.Clear();
        if (sweep.OnlyNew)
            m_OnceCheckAttackCaches.Clear();
        var targets = Physics.OverlapSphere(center, radius, m_Monster.GetAttackCheckLayer(), ListPool<Collider>.Rent());
        var hitHero = false;
        foreach (var target in targets)
        {
            if (sweep.OnlyNew)
            {
                m_OnceCheckAttackCaches.Add(target);
                if (m_OnceCheckAttacks.Contains(target))
                    continue;
            }
            if (
                sweep.InnerRadius >= 0
                && Vector3.Distance(target.Node.Position, m_Monster.Node.Position) <= sweep.InnerRadius
            )
                continue;
            if (!IsInSector(target, center, axis, halfAngle))
                continue;
            var point = AimPoint(target);
            if (target.Node.Tag == Tags.Player)
            {
                if (sweep.OnlyGrounded && target.Node.Get<CharacterBase>() is { m_IsGround: false })
                    continue;
                var hit = new Hit(damage, Node, point)
                {
                    StateDamage = stateDamage,
                    PushSpeed = push,
                    UpSpeed = lift,
                };
                hitHero |= StrikeHero(target, hit);
            }
            else
            {
                var hit = new Hit(buildingDamage, Node, point)
                {
                    StateDamage = stateDamage,
                    PushSpeed = push,
                    UpSpeed = lift,
                };
                StrikeBuilding(target, hit);
            }
        }
        ListPool<Collider>.Return(targets);
        if (sweep.OnlyNew)
        {
            m_OnceCheckAttacks.Clear();
            m_OnceCheckAttacks.AddRange(m_OnceCheckAttackCaches);
        }
        if (hitHero)
            AfterHittingHero();
        return hitHero;
    }

    // Kept apart from the sweep, whose every blow would otherwise pay for this closure.
    static void StrikeBuilding(Collider target, Hit hit) =>
        Log.Guard(() => target.Node.Get<HealthyBase>()?.Decrease(hit, hit.Value >= 1, 0), nameof(MonsterAnimatorBase));

    // A dodged or shielded blow still counts as a hit for what follows it.
    bool StrikeHero(Collider target, Hit hit)
    {
        if (target.Node.Get<CharacterBase>() is not { } hero)
            return false;
        m_HitCharacters.Add(hero);
        Log.Guard(() => hero.m_ActorHealthy.Decrease(hit), nameof(MonsterAnimatorBase));
        StingBack();
        return true;
    }

    // The hero's thorn armour answers with a share of the monster's health.
    void StingBack()
    {
        if (!Passives.Fires(SkillType.荆棘护体))
            return;
        var health = m_Monster.m_ActorHealthy;
        var value = (long)(Passives.Percentage(SkillType.荆棘护体) * health.m_CurrentHealthy);
        if (health.DecreaseDontGetHit(value, 0, false))
            Kills.Book(m_Monster, m_Monster.Node.Position, KillMeans.Throw);
    }

    void AfterHittingHero()
    {
        var passives = m_Monster.m_MonsterSkillState;
        if (passives.IsCanUsedSkill(MonsterSkillType.嗜血))
        {
            var row = passives._skill_list[MonsterSkillType.嗜血];
            m_Monster.m_ActorHealthy.Add((long)(row.Effect_Number * 0.001f * m_Monster.m_MaxHealthy));
        }
        if (passives.IsCanUsedSkill(MonsterSkillType.振奋))
            m_Monster.HitCombo(MonsterSkillType.振奋, 1);
    }

    // Strictly inside the half angle; a centre inside the collider counts as straight ahead.
    static bool IsInSector(Collider target, Vector3 center, Vector3 axis, float halfAngle)
    {
        var toTarget = target.ClosestPoint(center) - center;
        return toTarget.LengthSquared() < 1e-10f || Vector3.Angle(toTarget, axis) < halfAngle;
    }

    Vector3 AimPoint(Collider target) => target.ClosestPointOnBounds(Node.Position + Vector3.Up * AimRise);
}
