using System.Globalization;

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
            && ShotCues(monster, now) is []
            && Patch(monster) is null
            && Vector3.Distance(monster.Node.Position.Flat, hero.Node.Position.Flat) is var distance
            && !(AllRound(monster) > 0 && distance < Spared(now) - HeroRoom)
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

    /// <summary>
    /// How far round the monster a blow all round passes over the hero, as a shockwave's ring on the ground shows its
    /// open middle; none for a blow that strikes everything within its reach.
    /// </summary>
    static float Spared(StateInfo now) =>
        now.State?.Clip?.Events.FirstOrDefault(cue => cue.Method == nameof(MonsterAnimatorBase.AnnularHit))
            is { Argument: string ring }
        && ring.Split(',') is [_, var inner, ..]
        && float.TryParse(inner, CultureInfo.InvariantCulture, out var radius)
            ? radius
            : 0;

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

    /// <summary>
    /// A monster whose shot at the hero is about to leave or is on its way, and the share of its clip at which that shot
    /// leaves: its line lies on the ground from the monster to him while it winds up. The shot flies to where he stands
    /// as it leaves, whatever he does before, so a player steps square to the line as the shot goes, or while one from
    /// afar is still on its way; once a shot, and again for each shot of a volley.
    /// </summary>
    static (MonsterBase Shooter, float Leaves)? Shot(CharacterBase hero)
    {
        if (hero.m_Endurance < hero.m_StepEndurance)
            return null;
        foreach (var monster in Alive)
        {
            if (monster.m_AnimatorBase.m_Animator.Current() is not { State.Name: var state } now)
                continue;
            foreach (var leaves in ShotCues(monster, now))
            {
                if (dodgedShots.ContainsKey((monster, state, leaves)))
                    continue;
                var seconds = (now.NormalizedTime - leaves) * now.Length;
                if (seconds < -ShotEarly)
                    break;
                if (seconds <= ShotLate(monster, hero) && Heeds(monster, now))
                    return (monster, leaves);
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a shot at the hero leaves within <paramref name="seconds"/> and the time to step from it has not yet
    /// come: a step, a blow or a battle skill started now would still hold him, or carry him along its line, as it leaves.
    /// </summary>
    static bool ShotComing(float seconds) =>
        Alive.Any(monster =>
            monster.m_AnimatorBase.m_Animator.Current() is { State.Name: var state } now
            && ShotCues(monster, now)
                .Any(leaves =>
                    !dodgedShots.ContainsKey((monster, state, leaves))
                    && (now.NormalizedTime - leaves) * now.Length is var after
                    && after >= -seconds
                    && after < 0
                )
        );

    /// <summary>How long before a shot leaves the hero stops to wait for it: about one step's or one blow's time.</summary>
    const float ShotHold = 0.5f;

    /// <summary>
    /// How long before a shot leaves the hero flicks the stick: his step starts a tenth of a second later and carries
    /// him on for a quarter, so he is on his way as it leaves, and not yet gone from where it aims, which a step ended
    /// before it leaves would only move.
    /// </summary>
    const float ShotEarly = 0.12f;

    /// <summary>From the flick until the step has carried the hero out of the way of a shot.</summary>
    const float StepOut = 0.35f;

    /// <summary>
    /// How long after a shot left a step still takes the hero out of its way before it arrives: from afar a while, as
    /// the player sees the shot coming; from near no time at all.
    /// </summary>
    static float ShotLate(MonsterBase shooter, CharacterBase hero) =>
        shooter.m_SkillBases[shooter.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex] is ShootSkill shot
            ? MathF.Max(0, Flight(shot, shooter, hero) - StepOut)
            : 0;

    /// <summary>How long a shot takes from the monster to the hero, as the eye judges its speed.</summary>
    static float Flight(ShootSkill shot, MonsterBase shooter, CharacterBase hero) =>
        shot.m_Bullet?.Get<BulletBase>() is { m_Speed: > 0 } bullet
            ? Vector3.Distance(shooter.Node.Position.Flat, hero.Node.Position.Flat) / bullet.m_Speed
            : float.MaxValue;

    /// <summary>
    /// A shot that arrives sooner than this, from beside the monster, strikes before a step has carried the hero out of
    /// its way: it is met as the monster's other blows are.
    /// </summary>
    const float ShortestFlight = 0.25f;

    /// <summary>
    /// The shots that the hero stepped from, by their state and the share of its clip at which each leaves, and how far
    /// through the state he stepped, until the state ends.
    /// </summary>
    static readonly Dictionary<(MonsterBase Shooter, string State, float Leaves), float> dodgedShots = [];

    /// <summary>
    /// The shares of its clip at which the shots that a monster aims at the hero leave, in their order, while it
    /// performs them: one, or each of a volley's; none for any other attack, and none for shells lobbed at points round
    /// him, whose marks show where they fall.
    /// </summary>
    static float[] ShotCues(MonsterBase monster, StateInfo now)
    {
        var index = monster.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex;
        if (index < 0 || index >= monster.m_SkillBases.Count)
            return [];
        if (monster.m_SkillBases[index] is not ShootSkill { m_ShootForward: ShootSkill.ShootForward.朝向角色 } shot)
            return [];
        if (now.Name != "Skill_" + shot.m_SkillState || now.Length <= 0 || now.State?.Clip is not { } clip)
            return [];
        if (CharacterBase.Instance is not { } hero || Flight(shot, monster, hero) < ShortestFlight)
            return [];
        return
        [
            .. clip
                .Events.Where(cue => cue.Method == nameof(AnimatorBase.PlayAction))
                .Select(cue => cue.Time / now.Length)
                .Order(),
        ];
    }

    /// <summary>
    /// A quick step square to the shot's line, to whichever side is open and out of the other monsters' reach: a shot
    /// from near arrives a quarter of a second after it leaves. The next shot of a volley leaves soon after, so the wait
    /// for the step ends in time to step from that one too.
    /// </summary>
    static void StepFromShot(Driver driver, CharacterBase hero, (MonsterBase Shooter, float Leaves) shot)
    {
        var shooter = shot.Shooter;
        var now = shooter.m_AnimatorBase.m_Animator.Current();
        dodgedShots[(shooter, now.Name, shot.Leaves)] = now.NormalizedTime;
        var next = ShotCues(shooter, now).Where(leaves => leaves > shot.Leaves).DefaultIfEmpty(float.MaxValue).Min();
        var untilNext = (next - now.NormalizedTime) * now.Length - ShotEarly;
        // A volley's next shot aims where the last step carried him: he steps on the same way, since a step back
        // would carry him through the place where the last shot is still on its way.
        if (volleyWays.TryGetValue((shooter, now.Name), out var went) && Open(hero.Node.Position, went))
        {
            Flick(driver, went, untilNext);
            return;
        }
        var line = (hero.Node.Position - shooter.Node.Position).Flat;
        if (line.LengthSquared() < 0.01f)
            line = Vector3.UnitZ;
        var side = Left(line.Normalized);
        Vector3[] ways = [side, -side];
        var chosen = ways.Where(way => Open(hero.Node.Position, way))
            .OrderBy(way => Clear(hero.Node.Position + way * StepReach, shooter) ? 0 : 1)
            .FirstOrDefault(side);
        volleyWays[(shooter, now.Name)] = chosen;
        Flick(driver, chosen, untilNext);
    }

    /// <summary>The way that the hero stepped from each volley's first shot, by its monster and state, until it ends.</summary>
    static readonly Dictionary<(MonsterBase Shooter, string State), Vector3> volleyWays = [];

    /// <summary>
    /// A quick swipe to the stick's rim, and a wait while the step carries the hero: it starts as the finger lifts, a
    /// moment after it lands, and a blow or a battle skill begun before it ends would cut it short in the shot's way.
    /// The wait ends sooner where the next shot calls for the next step.
    /// </summary>
    static void Flick(Driver driver, Vector3 way, float untilNext)
    {
        Step(driver, way, share: 1);
        driver.Wait(MathF.Max(0, MathF.Min(StepOut, untilNext) - SwipeSeconds));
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
        if (AllRound(threat) > 0 && threat.m_AnimatorBase.m_Animator.Current() is { State.Name: { } state } now)
        {
            // Out of a ring the shortest way is straight away from its middle, or into its open middle where that
            // lies nearer: a step back from beside a shockwave's monster would carry the hero into its band.
            var distance = Vector3.Distance(threat.Node.Position.Flat, hero.Node.Position.Flat);
            if (Spared(now) is > 0 and var inner && distance - inner < AllRound(threat) - distance)
            {
                Lunge(driver, -away);
                return;
            }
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
