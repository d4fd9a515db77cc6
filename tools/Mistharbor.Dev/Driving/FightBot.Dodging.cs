namespace Mistharbor.Dev;

// What the bot reads of the monsters' attacks, and the steps it takes out of a blow's reach or a charge's line.
static partial class FightBot
{
    /// <summary>
    /// The attack that a monster within reach has only begun, which a player who watches steps away from; the charge
    /// of an elite or a boss is left by stepping out of its line instead.
    /// </summary>
    static MonsterBase? Threat(CharacterBase hero) =>
        Alive.FirstOrDefault(monster =>
            monster.m_AnimatorBase.m_Animator.Current() is { State.Name: var state, NormalizedTime: var time } now
            && state.StartsWith("Skill_", StringComparison.Ordinal)
            && (monster.IsNormal || ChargeSkill(monster) is null)
            && Vector3.Distance(monster.Node.Position.Flat, hero.Node.Position.Flat) is var distance
            && (
                escaping.Contains((monster, state))
                    ? time < RingLands && distance < AllRound(monster) + HeroRoom
                    : time < WindUp && distance < monster.m_StopDistance + DodgeMargin
            )
            && Heeds(monster, now)
        );

    /// <summary>The share of a blow's clip by which a blow all round the monster has landed.</summary>
    const float RingLands = 0.6f;

    /// <summary>
    /// The blows all round a monster that the hero stepped from, by their state, until each ends: a player who sees
    /// the ring under him runs on until he stands outside it, where one step from beside the monster may leave him in it.
    /// </summary>
    static readonly HashSet<(MonsterBase Monster, string State)> escaping = [];

    /// <summary>How far beyond a blow's reach the hero stands clear of it: about his own width.</summary>
    const float HeroRoom = 0.8f;

    /// <summary>The reach of the blow all round the monster that it performs now; none for a blow to one side.</summary>
    static float AllRound(MonsterBase monster)
    {
        var index = monster.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex;
        if (index < 0 || index >= monster.m_SkillData.Count)
            return 0;
        var row = monster.m_SkillData[index];
        return row.SectorDamageAngle >= 360 && row._DamageFwdDistance_List is [_, ..] reach ? reach.Max() : 0;
    }

    /// <summary>
    /// An elite or a boss on the ground whose charge or chase has the hero in the line it faces: ahead of it, within
    /// the run's length, and nearer the line than its blow reaches to each side. The hero steps out of the line once
    /// while the monster crouches, late in the crouch, since the monster turns after the hero until its run begins,
    /// and once more when the run has come within a few steps, since the running monster still turns after the hero
    /// but no longer fast enough. A common monster's charge is met as its other attacks are: blows mostly break off
    /// its crouch, and a step back from the crouch's start kept more health in the tower's crowded rooms.
    /// </summary>
    static (MonsterBase Charger, bool Running)? Charging(CharacterBase hero)
    {
        if (hero.m_Endurance < hero.m_StepEndurance)
            return null;
        foreach (var monster in Alive)
        {
            if (monster.IsNormal)
                continue;
            if (ChargeLine(monster, hero) is not { } line || Math.Abs(line.Aside) >= line.Width)
                continue;
            if (
                monster.m_AnimatorBase.m_Animator.Current()
                is not { State.Name: { } state, NormalizedTime: var time } now
            )
                continue;
            var running = state.EndsWith("_Run", StringComparison.Ordinal);
            if (sidestepped.Contains((monster, running)) || state.EndsWith("_End", StringComparison.Ordinal))
                continue;
            if ((running ? line.Ahead < line.Width + RunNear : time >= CrouchLate) && Heeds(monster, now))
                return (monster, running);
        }
        return null;
    }

    /// <summary>The share of a charge's crouch before which the monster would still turn after a step out of its line.</summary>
    const float CrouchLate = 0.3f;

    /// <summary>How near beyond its blow's reach a running charge comes before the hero steps out of its line.</summary>
    const float RunNear = 3.5f;

    /// <summary>How much room beyond a charge's blow the hero leaves between it and the charging monster's line.</summary>
    const float ChargeClearance = 1.2f;

    /// <summary>The charges that the hero stepped from, while crouching or running, until each ends.</summary>
    static readonly HashSet<(MonsterBase Charger, bool Running)> sidestepped = [];

    /// <summary>Where the hero stands against a charging monster's line, and how far to each side the line reaches.</summary>
    static (float Ahead, float Aside, float Width)? ChargeLine(MonsterBase monster, CharacterBase hero)
    {
        if (ChargeSkill(monster) is not { } skill)
            return null;
        var forward = monster.Node.Forward.Flat;
        if (forward.LengthSquared() < 0.01f)
            return null;
        forward = forward.Normalized;
        var row = skill.Data;
        var offset = (hero.Node.Position - monster.Node.Position).Flat;
        var ahead = Vector3.Dot(offset, forward);
        var aside = Vector3.Dot(offset, Left(forward));
        var width = (row._DamageFwdDistance_List is [var reach, ..] ? reach : 1) + ChargeClearance;
        var length = MathF.Max(row.StopMoveDistance, row.Speed * row.Duration) + width;
        return ahead > -width && ahead < length ? (ahead, aside, width) : null;
    }

    static Vector3 Left(Vector3 forward) => new(-forward.Z, 0, forward.X);

    /// <summary>The charge or chase that a monster on the ground performs now; a pounce lands where the hero was.</summary>
    static SkillBase? ChargeSkill(MonsterBase monster)
    {
        var index = monster.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex;
        if (monster.m_IsFly || index < 0 || index >= monster.m_SkillBases.Count)
            return null;
        var skill = monster.m_SkillBases[index];
        return skill is RamSkill and not JumpSkill or SetRunSkill ? skill : null;
    }

    /// <summary>
    /// A step square to the charge's line, to the side of it that the hero already stands on, else to the other side
    /// where the arena's wall or another monster's reach lies there; none where both sides are closed.
    /// </summary>
    static void Sidestep(Driver driver, CharacterBase hero, (MonsterBase Charger, bool Running) charge)
    {
        sidestepped.Add(charge);
        var forward = charge.Charger.Node.Forward.Flat.Normalized;
        var side = ChargeLine(charge.Charger, hero) is { Aside: < 0 } ? -Left(forward) : Left(forward);
        Vector3[] ways = [side, -side];
        foreach (var way in ways)
        {
            if (Open(hero.Node.Position, way) && Clear(hero.Node.Position + way * StepReach, charge.Charger))
            {
                Lunge(driver, way);
                return;
            }
        }
    }

    /// <summary>Whether a step's landing lies inside the arena and out of the reach of the other monsters.</summary>
    static bool Clear(Vector3 landing, MonsterBase charger) =>
        Inside(landing)
        && !Alive.Any(monster =>
            monster != charger
            && Vector3.Distance(monster.Node.Position.Flat, landing.Flat) < monster.m_StopDistance + DodgeMargin
        );

    /// <summary>
    /// A longer swipe away from the monster and to one side, else to the other side, else along the wall: a hero
    /// backed against the arena's wall or its edge steps where the step ends inside it with nothing in its way.
    /// </summary>
    static void Dodge(Driver driver, CharacterBase hero, MonsterBase threat)
    {
        var away = (hero.Node.Position - threat.Node.Position).Flat;
        if (away.LengthSquared() < 0.01f)
            away = Vector3.UnitX;
        away = away.Normalized;
        var aside = new Vector3(-away.Z, 0, away.X);
        Vector3[] ways = [away + aside * 0.5f, away - aside * 0.5f, aside, -aside];
        if (AllRound(threat) > 0 && threat.m_AnimatorBase.m_Animator.Current() is { State.Name: { } state })
        {
            // Out of a ring the shortest way is straight away from its middle.
            escaping.Add((threat, state));
            ways = [away, .. ways];
        }
        Lunge(driver, ways.FirstOrDefault(way => Open(hero.Node.Position, way.Normalized), ways[0]));
    }

    /// <summary>A longer swipe to the stick's rim, which carries the hero a step's length.</summary>
    static void Lunge(Driver driver, Vector3 way)
    {
        var stick = FightUI._instence!.rocker;
        var from = StickPoint();
        var lean = new Vector2(way.X, way.Z).Normalized * stick.MovementRange * stick.Rect.CanvasScale;
        driver.Drag(from, from + lean, DodgeSeconds);
    }

    /// <summary>About how far a dodge's step carries the hero.</summary>
    const float StepReach = 3;

    /// <summary>Whether a point lies between the arena's walls.</summary>
    static bool Inside(Vector3 point) => CameraController.Instance?.OnGround(point) ?? true;

    /// <summary>How wide a way a step needs, about the hero's own width.</summary>
    const float StepRoom = 0.5f;

    /// <summary>
    /// Whether a step that way ends inside the arena with nothing in its way: a step into the wood or the water of an
    /// arena's edge, or into a rock, leaves a hero backed against it where the blow falls.
    /// </summary>
    static bool Open(Vector3 from, Vector3 way) =>
        Inside(from + way * StepReach)
        && ClearGround.IsFree(from + way * StepReach, StepRoom)
        && ClearGround.IsFree(from + way * (StepReach / 2), StepRoom);
}
