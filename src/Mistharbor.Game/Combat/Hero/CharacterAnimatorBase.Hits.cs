/*
 * Finds what the hero's blows and battle skills touch and passes the damage on. Each request fills
 * a Swing with its reach and numbers and ends in Strike, which collects the colliders in the
 * sphere, drops those outside the cone, and sends monsters to StrikeMonster and the rest to their
 * HealthyBase. Plain hits go through StrikeOnce, a lingering sweep repeats Strike from a routine,
 * and skills call it directly because they also report kills. The cone is judged from the model's
 * node, whichever node the sphere is centred on.
 */
namespace Mistharbor.Game;

// The hit checks: a sphere, narrowed to a cone in front of the model.
public partial class CharacterAnimatorBase
{
    /// <summary>
    /// A pause follows each pass, so they fall at about 0, 0.1, 0.2, 0.3 and 0.4 seconds, and the
    /// sweep closes at about 0.5.
    /// </summary>
    const int SweepPasses = 5;
    const float SweepInterval = 0.1f;

    /// <summary>The hit of one combo step. Answers whether the sphere touched anything.</summary>
    public override bool SphereHit(int damageIndex)
    {
        if (!IsAttack())
            return false;
        // SetAttack prices the next step from this: after step 1 it asks for the cost of step 2,
        // or of step 0 when the combo has no step 2.
        m_LastAttackIndex = damageIndex;
        var swing = ComboSwing(damageIndex, m_Character.GetAttackDamage(damageIndex));
        // The centre lies one radius ahead, so the near edge of the sphere passes through the
        // hero's position.
        return StrikeOnce(swing with { Center = Ahead(swing.Radius) });
    }

    /// <summary>A melee hit with given numbers.</summary>
    public bool SphereHitPublic(long power, float radius, float angle)
    {
        var center = IsAttack() ? Ahead(radius) : m_Character.Node.Position;
        return StrikeOnce(new(center, radius, angle, power, (long)(m_Character.GetCriticalMultiple() * power)));
    }

    /// <summary>Starts the lingering sweep of a combo step.</summary>
    public bool SphereHitOther(int damageIndex)
    {
        // Outside an attack the sweep reaches nothing, but it still ends as a sweep does.
        var swing = IsAttack()
            ? ComboSwing(
                damageIndex,
                (long)((1 + Passives.Percentage(SkillType.连刺)) * m_Character.GetAttackDamage(damageIndex))
            )
            : new Swing(Node.Position, 0, 0, 0, 0);
        // The swing is a copied value: its centre and damage stay as they were at the start, while
        // the cone follows the model from pass to pass. The empty swing's angle of 0 makes the
        // cone test reject any collider.
        StartRoutine(AttackCheckLoop(swing with { EffectIndex = 2, SparesTheDead = true }));
        return true;
    }

    public void SkillDamage(string skillName) => SkillDamageIndex(skillName, 0);

    /// <summary>One of a battle skill's hits, round the hero.</summary>
    public void SkillDamageIndex(string skillName, int index)
    {
        if (!m_Character.m_SkillDicDatas.TryGetValue(skillName, out var skill) || !HasHit(skill, index))
            return;
        var damage = SkillPower(skill, index);
        var swing = new Swing(
            m_Character.Node.Position,
            skill.m_SkillDistance[index],
            skill.m_DamageAngle[index],
            damage,
            (long)(skill.m_CriticalMultiple * damage)
        )
        {
            Skill = skill,
            StateDamage = skill.m_SkillStateDamage[index],
            PartsDamage = m_Character.GetPartsDamage(0),
            PushSpeed = skill.m_Force[index],
            BuildingDamage = m_Character.m_BuildingDamage,
        };
        var outcome = Strike(swing);
        // FoundAnything is set before the cone test, so a report of 0 kills is possible.
        if (outcome.FoundAnything)
            Kills.ReportSkillKills(outcome.Kills);
        if (outcome.HitMonster)
            CountMelee();
    }

    // A clip may name a hit that the skill's row does not list; it then lands nothing.
    static bool HasHit(CharacterBase.SkillData skill, int index) =>
        index >= 0
        && index < skill.m_SkillDistance.Count
        && index < skill.m_DamageAngle.Count
        && index < skill.m_SkillDamageRate.Count
        && index < skill.m_SkillStateDamage.Count
        && index < skill.m_Force.Count;

    IEnumerator AttackCheckLoop(Swing swing)
    {
        var hitMonster = false;
        var pause = Wait.Seconds(SweepInterval);
        for (var pass = 0; pass < SweepPasses; pass++)
        {
            // The operator |= runs its right side even when the flag is already set; a
            // short-circuiting || would end the blows after the first hit. The flag makes the
            // whole sweep count as one melee hit.
            hitMonster |= Strike(swing).HitMonster;
            yield return pause;
        }
        if (hitMonster)
        {
            CountMelee();
            CatchBreath();
        }
        // This stands outside the check above, so a sweep that hit nothing can set it off too.
        if (Passives.Fires(SkillType.登峰造极))
            ReachPeak(Passives.Row(SkillType.登峰造极));
    }

    void CatchBreath()
    {
        if (!Passives.FiresAloud(SkillType.气定神闲))
            return;
        FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd2_qdsx_lg"), Node, 5);
        m_Character.AddEndurance(Passives.Row(SkillType.气定神闲).Effect_Number);
    }

    /// <summary>
    /// Effect_Range serves as a time, for the effect and for the callback that ends the state. The
    /// speed is reckoned from m_InitAttackSpeed, so repeats do not add up: a percentage of 0.2
    /// stays at 1.2 times the initial speed.
    /// </summary>
    void ReachPeak(RoleSkillStruct row)
    {
        m_Character.SetNearlyAttackAnimationSpeed(m_Character.m_InitAttackSpeed * (1 + row.Effect_Percentage));
        m_Animator.SetBool("Dengfengzaoji", true);
        FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd2_dfzj_hg"), Node, row.Effect_Range);
        Timer.Instance.AddEndCallback(LeavePeak, row.Effect_Range);
    }

    void LeavePeak()
    {
        m_Animator.SetBool("Dengfengzaoji", false);
        m_Character.SetNearlyAttackAnimationSpeed(m_Character.m_InitAttackSpeed);
    }

    static void CountMelee()
    {
        TaskDataManager._instance.CompleteTask(TaskType.MeleeAttacksInFight, 1, false);
        GuideTask._instence?.AddTaskCombat();
    }

    Vector3 Ahead(float distance) => m_Character.Node.Position + m_Character.Node.Forward * distance;

    long SkillPower(CharacterBase.SkillData skill, int index = 0) =>
        (long)(skill.m_SkillDamageRate[index] * m_Character.GetThrowAttackPowerDamage());

    /// <summary>
    /// The critical damage is taken from the whole-number damage and truncated again: 101 at a
    /// multiple of 1.5 gives 151.
    /// </summary>
    Swing ComboSwing(int step, long damage) =>
        new(
            Node.Position,
            m_Character.GetAttackDamageDistance(step),
            m_Character.GetAttackDamageAngle(step),
            damage,
            (long)(m_Character.GetCriticalMultiple() * damage)
        )
        {
            StateDamage = m_Character.GetStateValueDamage(step),
            PartsDamage = m_Character.GetPartsDamage(step),
            PushSpeed = m_Character.GetAttackForceMultiple(step),
            BuildingDamage = m_Character.GetBuildingDamage(step),
        };

    bool StrikeOnce(Swing swing)
    {
        var outcome = Strike(swing);
        if (outcome.HitMonster)
            CountMelee();
        return outcome.FoundAnything;
    }

    (bool FoundAnything, bool HitMonster, int Kills) Strike(Swing swing)
    {
        // The list is borrowed from a pool and given back after the loop, so a return added in
        // between would have to give it back first.
        var targets = Physics.OverlapSphere(
            swing.Center,
            swing.Radius,
            m_Character.GetAttackCheckLayer(),
            ListPool<Collider>.Rent()
        );
        var outcome = (FoundAnything: targets.Count > 0, HitMonster: false, Kills: 0);
        foreach (var target in targets)
        {
            // An Angle of 60 accepts a target 59 degrees off the facing and rejects one at 60, to
            // either side, so the cone is twice as wide as the number.
            if (Vector3.Angle(target.Node.Position - Node.Position, Node.Forward) >= swing.Angle)
                continue;
            if (target.Node.Tag != Tags.Monster)
            {
                // Whatever is not a monster takes BuildingDamage in place of Damage, and counts
                // neither as a monster hit nor as a kill.
                target
                    .Node.Get<HealthyBase>()
                    ?.Decrease(HitOn(target, swing.BuildingDamage, Node, swing), swing.BuildingDamage >= 1, 0);
            }
            else if (m_Character.m_DontAttackHit && swing.Skill is null)
            {
                // A swing with a Skill passes this by. A melee miss leaves HitMonster false, so it
                // is not counted as a melee hit.
                FightHud.ShowMiss(target.Node);
            }
            else if (!swing.SparesTheDead || target.Node.Get<MonsterBase>()?.IsDie() != true)
            {
                // A collider tagged as a monster but without a MonsterBase also gets here, as null
                // is not true.
                outcome.HitMonster = true;
                outcome.Kills += StrikeMonster(target, swing) ? 1 : 0;
            }
        }
        ListPool<Collider>.Return(targets);
        return outcome;
    }

    bool StrikeMonster(Collider target, Swing swing)
    {
        var (skill, monster) = (swing.Skill, target.Node.Get<MonsterBase>());
        if (skill is not null)
            CharacterBase.Cripple(monster);
        var isCritical = skill is null ? m_Character.CheckCriticalRate() : Chance.Value < skill.m_CriticalRate;
        // The source decides what the hit counts as: the model's is melee, the hero's own is ranged.
        var hit = HitOn(
            target,
            isCritical ? swing.CriticalDamage : swing.Damage,
            skill is null ? Node : m_Character.Node,
            swing
        ) with
        {
            ArmorPiercing = Passives.Percentage(SkillType.穿甲),
            PushSpeed = swing.PushSpeed,
            EffectIndex = swing.EffectIndex,
        };
        var killed = Kills.Strike(
            target.Node,
            hit,
            isCritical,
            swing.PartsDamage,
            skill is null ? KillMeans.Melee : KillMeans.Skill
        );
        if (skill is { m_Control: > 0 })
            monster?.SetUnAct(skill.m_Control);
        return killed;
    }

    /// <summary>
    /// The contact point is the spot on the target's bounds nearest to a point one unit above the
    /// model's origin.
    /// </summary>
    Hit HitOn(Collider target, long damage, Node source, Swing swing) =>
        new(damage, source, target.ClosestPointOnBounds(Node.Position + Vector3.Up))
        {
            StateDamage = swing.StateDamage,
        };

    /// <summary>The reach and the numbers of one hit check. The angle is counted from the model's facing.</summary>
    readonly record struct Swing(Vector3 Center, float Radius, float Angle, long Damage, long CriticalDamage)
    {
        /// <summary>The battle skill that deals it; none for melee.</summary>
        public CharacterBase.SkillData? Skill { get; init; }
        public float StateDamage { get; init; }
        public float PartsDamage { get; init; }
        public float PushSpeed { get; init; }
        public long BuildingDamage { get; init; }
        /// <summary>
        /// The constructor sets this 1; default(Swing) would leave it 0.
        /// </summary>
        public int EffectIndex { get; init; } = 1;
        public bool SparesTheDead { get; init; }
    }
}
