using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>
/// Plays the fight on screen by touch until it ends: it steps toward the nearest monster, attacks it with taps, casts
/// the battle skills when they are ready, steps aside from an attack that a monster near it winds up and out of the
/// line of a charge, and walks through an open door to the next floor.
/// </summary>
static partial class FightBot
{
    const float DefaultPatience = 600;
    const float Reach = 3.6f;
    const float SkillRange = 9;
    const float StepLean = 0.6f;

    /// <summary>Past the rim of the stick a swipe jumps.</summary>
    const float JumpLean = 1.3f;

    /// <summary>Steps that bring the hero no nearer than this to the goal count as stuck; a few of them call for a jump.</summary>
    const float Progress = 0.3f;
    const int StuckSteps = 4;
    const float SwipeSeconds = 0.08f;
    const float RestSeconds = 0.15f;

    /// <summary>How long the bot waits at a time for the moment to step from a shot.</summary>
    const float ShotWait = 0.05f;
    const int Skills = 3;

    /// <summary>How far ahead of the hero a walk looks for the marks of falling shells.</summary>
    const float ShellWalk = 1.5f;

    /// <summary>How near a monster's wind-up must be to be stepped away from, beyond the monster's own reach.</summary>
    const float DodgeMargin = 2;

    /// <summary>The share of an attack's clip within which it is still a wind-up that can be read.</summary>
    const float WindUp = 0.45f;

    const float DodgeSeconds = 0.35f;

    /// <summary>Where on the stick's zone the finger lands, as a share of it.</summary>
    static readonly Vector2 TouchSpot = new(0.45f, 0.4f);

    /// <summary>The share of the attacks and charges coming at it that the bot heeds; the rest land as if unseen.</summary>
    static float watchfulness = 1;

    static SeededRandom heedDraws = new(1);

    /// <summary>The hero is left alone: nothing touches the screen, so it fights only as an untouched hero does.</summary>
    static bool still;

    /// <summary>Each monster's attack of the moment, by its move, state and how far through it, and whether it is heeded.</summary>
    static readonly Dictionary<MonsterBase, (int Move, string State, float Time, bool Heeded)> heeded = [];

    [ScriptCommand(
        "watch SHARE",
        "The fight bot heeds only this share of the attacks and charges coming at it, drawn by the seed, as a player who plays by hand and often reacts too late; 1 heeds every one."
    )]
    static void Watch(Driver driver, string share)
    {
        watchfulness = Math.Clamp(float.Parse(share, CultureInfo.InvariantCulture), 0, 1);
        heedDraws = new SeededRandom(driver.Options.Seed);
        heeded.Clear();
    }

    [ScriptCommand(
        "still [off]",
        "The fight bot leaves the hero alone, touching nothing, as a player who never plays; off lets it play again."
    )]
    static void Still(Driver driver, string arguments) => still = arguments.Trim() != "off";

    /// <summary>Whether the bot heeds the attack that the monster is in: drawn once for each attack, as it is first seen.</summary>
    static bool Heeds(MonsterBase monster, StateInfo now)
    {
        if (watchfulness >= 1)
            return true;
        var move = monster.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex;
        var same =
            heeded.TryGetValue(monster, out var last)
            && last.Move == move
            && last.State == now.Name
            && now.NormalizedTime >= last.Time;
        var heeds = same ? last.Heeded : heedDraws.Value < watchfulness;
        heeded[monster] = (move, now.Name, now.NormalizedTime, heeds);
        return heeds;
    }

    [ScriptCommand(
        "fight [SECONDS] [clear|for]",
        "A bot plays the fight by touch until it ends; with clear, until the monsters that came have all fallen; with for, for SECONDS at most, as for a picture in the middle of a fight."
    )]
    static void Fight(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var patience = parts.Length > 0 ? float.Parse(parts[0], CultureInfo.InvariantCulture) : DefaultPatience;
        var untilClear = parts.Contains("clear");
        var forAWhile = parts.Contains("for");
        driver.Until(() => FightUI._instence is { testAndRockerObj.Active: true }, "the fight to start");
        var end = Time.Now + patience;
        while (!IsOver && !(untilClear && IsCleared))
        {
            if (Time.Now > end && forAWhile)
                return;
            if (Time.Now > end)
                throw new DriveFailure($"The fight went on for {patience} s.");
            Act(driver);
        }
    }

    /// <summary>The fight is won, lost or left.</summary>
    internal static bool IsOver =>
        GameController.Instance is not { } fight
        || fight.m_IsEnd && TransferGameController.Instance is not { m_IsTransfer: true }
        || FightUI._instence is not { testAndRockerObj.Active: true };

    /// <summary>Monsters came, no wave is left to come, and none of them is left standing.</summary>
    static bool IsCleared =>
        GameController.Instance is { } fight
        && fight.m_HistoryMonsterIds.Count > 0
        && fight.m_CurrentWave >= fight.m_MonstersSpawnData.Count
        && !fight.m_Monsters.Any(monster => monster.Exists() && monster.Node.ActiveInHierarchy && !monster.IsDie());

    /// <summary>One decision, and the touch that carries it out.</summary>
    internal static void Act(Driver driver)
    {
        if (GameController.Instance != fightSeen)
            Forget();
        if (still || CharacterBase.Instance is not { } hero || hero.IsDie() || !CanAct(hero))
        {
            driver.Wait(RestSeconds);
            return;
        }
        sidestepped.RemoveWhere(step => ChargeSkill(step.Charger) is null);
        escaping.RemoveWhere(blow =>
            !blow.Monster.Exists()
            || blow.Monster.IsDie()
            || blow.Monster.m_AnimatorBase.m_Animator.Current() is not { State.Name: var state }
            || state != blow.State
        );
        foreach (var (shot, since) in dodgedShots.ToArray())
            if (
                !shot.Shooter.Exists()
                || shot.Shooter.m_AnimatorBase.m_Animator.Current() is not { State.Name: var state } now
                || state != shot.State
                || now.NormalizedTime < since
            )
                dodgedShots.Remove(shot);
        foreach (var (volley, _) in volleyWays.ToArray())
            if (
                !volley.Shooter.Exists()
                || volley.Shooter.m_AnimatorBase.m_Animator.Current() is not { State.Name: var state }
                || state != volley.State
            )
                volleyWays.Remove(volley);
        WatchShells();
        if (Charging(hero) is { } charge)
        {
            Sidestep(driver, hero, charge);
            return;
        }
        if (Threat(hero) is { } threat)
        {
            Dodge(driver, hero, threat);
            return;
        }
        if (Shot(hero) is { } coming)
        {
            StepFromShot(driver, hero, coming);
            return;
        }
        if (StepFromShells(driver, hero) || StepFromPatch(driver, hero))
            return;
        if (ShotComing(ShotHold))
        {
            driver.Wait(ShotWait);
            return;
        }
        var goal = Target(hero);
        if (goal is null)
        {
            driver.Wait(RestSeconds);
            return;
        }
        var toward = (goal.Value - hero.Node.Position).Flat;
        var distance = toward.Length();
        if (Nearest(hero) is { m_IsInit: false } rising && distance <= MathF.Max(Reach, Clearance(rising)))
        {
            // Nothing strikes a monster that is still making its entry, and its body is not yet solid: wait beside it.
            driver.Wait(RestSeconds);
            return;
        }
        if (Nearest(hero) is { } foe && Unhurt(foe))
        {
            // Blows leave it whole: only a landing on its back hurts it.
            if (distance < StompNear)
                Walk(driver, hero, -toward);
            else if (distance <= StompFar && hero.m_CanJump)
                Leap(driver, hero, toward);
            else
                Walk(driver, hero, toward);
            return;
        }
        if (distance <= SkillRange && !ShotComing(float.MaxValue) && ReadySkill(hero) is { } button)
            driver.Tap(Centre(button));
        else if (distance > Reach)
        {
            // A player keeps out of the marks of falling shells until they have landed.
            if (UnderShell(hero.Node.Position + toward.Normalized * ShellWalk) && !UnderShell(hero.Node.Position))
                driver.Wait(RestSeconds);
            else if (!MayWalk(hero, toward))
                driver.Wait(RestSeconds);
            else if (Stuck(goal.Value, distance) && hero.m_CanJump)
                Leap(driver, hero, toward);
            else
                Step(driver, RoundRising(hero, toward, distance, Nearest(hero)));
        }
        else if (hero.m_Endurance - NextBlowCost(hero) < Reserve(hero))
            driver.Wait(RestSeconds);
        else
        {
            driver.Tap(StickPoint());
            Swung(Nearest(hero));
        }
    }

    /// <summary>How near the hero comes to a monster still making its entry, whose body is not yet solid.</summary>
    static float Clearance(MonsterBase rising) => rising.m_StopDistance + DodgeMargin;

    /// <summary>
    /// The way toward the goal, turned aside where a monster still making its entry stands in it nearer than the goal:
    /// its body lets the hero through until it has risen, so a player goes round it rather than into it.
    /// </summary>
    static Vector3 RoundRising(CharacterBase hero, Vector3 toward, float distance, MonsterBase? goal)
    {
        var forward = toward.Normalized;
        foreach (var monster in Alive.Where(monster => !monster.m_IsInit && monster != goal))
        {
            var offset = (monster.Node.Position - hero.Node.Position).Flat;
            var ahead = Vector3.Dot(offset, forward);
            var aside = Vector3.Dot(offset, Left(forward));
            var room = Clearance(monster);
            if (ahead <= 0 || ahead >= distance || Math.Abs(aside) >= room)
                continue;
            // Square to the way, to the side away from it, until it lies behind or beside the hero.
            var away = aside > 0 ? -Left(forward) : Left(forward);
            return offset.Length() < room ? away - forward * 0.5f : away + forward * 0.5f;
        }
        return toward;
    }

    const float StompNear = 7;
    const float StompFar = 8.5f;
    const int SwingsWithoutHarm = 10;

    /// <summary>The monster struck at, its health then, and the blows since it last lost some.</summary>
    static (MonsterBase? Foe, float Health, int Swings) blows;

    /// <summary>
    /// How long a monster that blows left whole is only stomped before blows are tried again: blows also leave whole a
    /// monster that is flying, burrowed or guarding for a moment, which later blows hurt.
    /// </summary>
    const float UnhurtSeconds = 6;

    /// <summary>The monsters that blows left whole, and when each was found so.</summary>
    static readonly Dictionary<MonsterBase, float> unhurt = [];

    /// <summary>The fight that the bot's memories of blows, unhurt monsters and its approach belong to.</summary>
    static GameController? fightSeen;

    /// <summary>A new fight forgets the last one's monsters, so that they and their scene can be collected.</summary>
    static void Forget()
    {
        fightSeen = GameController.Instance;
        unhurt.Clear();
        sidestepped.Clear();
        escaping.Clear();
        dodgedShots.Clear();
        shells.Clear();
        volleyWays.Clear();
        heeded.Clear();
        blows = default;
        approach = default;
    }

    /// <summary>The nearest living monster of those in the fight, else of those still making their entry.</summary>
    static MonsterBase? Nearest(CharacterBase hero) =>
        Alive
            .OrderBy(monster => !monster.m_IsInit)
            .ThenBy(monster => Vector3.DistanceSquared(monster.Node.Position, hero.Node.Position))
            .FirstOrDefault();

    static bool Unhurt(MonsterBase foe) => unhurt.TryGetValue(foe, out var since) && Time.Now - since < UnhurtSeconds;

    static void Swung(MonsterBase? foe)
    {
        if (foe is null)
            return;
        var health = foe.m_ActorHealthy.m_CurrentHealthy;
        if (foe != blows.Foe || health < blows.Health)
        {
            blows = (foe, health, 0);
            return;
        }
        if (++blows.Swings >= SwingsWithoutHarm)
        {
            unhurt[foe] = Time.Now;
            blows = (foe, health, 0);
        }
    }

    /// <summary>The goal and the nearest the hero came to it, and the steps since it last came nearer.</summary>
    static (Vector3 Goal, float Nearest, int Steps) approach;

    /// <summary>Whether steps toward the goal have stopped bringing the hero nearer: a gap or a rail lies between.</summary>
    static bool Stuck(Vector3 goal, float distance)
    {
        if (Vector3.Distance(goal, approach.Goal) > 1 || distance < approach.Nearest - Progress)
        {
            approach = (goal, distance, 0);
            return false;
        }
        approach.Steps++;
        if (approach.Steps < StuckSteps)
            return false;
        approach.Steps = 0;
        return true;
    }

    internal static bool CanAct(CharacterBase hero) =>
        PlayerControl.Instance is { Enabled: true } && hero.m_ActorHealthy.m_CurrentHealthy > 0;

    /// <summary>A monster of the floor is standing.</summary>
    internal static bool HasFoes => Alive.Any();

    static IEnumerable<MonsterBase> Alive =>
        (GameController.Instance?.m_Monsters ?? []).Where(monster =>
            monster.Exists() && monster.Node.ActiveInHierarchy && !monster.IsDie()
        );

    /// <summary>The nearest monster, or an open door once the floor is clear.</summary>
    static Vector3? Target(CharacterBase hero)
    {
        if (Nearest(hero) is { } nearest)
            return nearest.Node.Position;
        if (TransferGameController.Instance is not { m_IsTransfer: true })
            return null;
        var doors = Scenes.FindAll<TransferBuilding>().Where(door => door.Node.ActiveInHierarchy);
        return doors.MinBy(door => Vector3.DistanceSquared(door.Node.Position, hero.Node.Position))?.Node.Position;
    }

    /// <summary>The first skill button whose skill can be cast now.</summary>
    static Node? ReadySkill(CharacterBase hero)
    {
        if (RefreshFightSkill._instance is not { } buttons || PlayerControl.Instance is not { } input)
            return null;
        if (input.m_SkillPublicCD > 0 || !input.CanUseSkill())
            return null;
        Node[] nodes = [buttons.skillobjone, buttons.skillobjtwo, buttons.skillobjthr];
        for (var slot = 0; slot < Skills; slot++)
        {
            if (
                buttons.HasSkill(slot)
                && nodes[slot].ActiveInHierarchy
                && hero.m_SkillDatas[slot] is { m_CDCurrent: <= 0 } skill
                && skill.m_Endurance + Reserve(hero) <= hero.m_Endurance
            )
                return nodes[slot];
        }
        return null;
    }

    /// <summary>
    /// The endurance a player keeps in hand for the next dodge: blows, battle skills and steps toward a monster spend
    /// only what lies above it, since a hero left with less than a step's worth cannot step from the blow that comes
    /// next. It is two steps' worth, as a charge calls for two steps out of its line.
    /// </summary>
    static float Reserve(CharacterBase hero) => hero.m_StepEndurance * 2;

    /// <summary>
    /// Whether a step that way keeps the dodge in hand and lands out of the reach of every blow under way: a player
    /// who has just stepped from a breath or a bite waits beside it until it is over, rather than walking back into it.
    /// </summary>
    static bool MayWalk(CharacterBase hero, Vector3 way)
    {
        if (hero.m_Endurance - hero.m_StepEndurance < Reserve(hero))
            return false;
        var landing = hero.Node.Position + way.Flat.Normalized * WalkReach;
        if (InPatch(landing))
            return false;
        return !Alive.Any(monster =>
            monster.m_AnimatorBase.m_Animator.Current() is { State.Name: var state }
            && state.StartsWith("Skill_", StringComparison.Ordinal)
            && Vector3.Distance(monster.Node.Position.Flat, landing.Flat) < monster.m_StopDistance + DodgeMargin
            && Vector3.Distance(monster.Node.Position.Flat, hero.Node.Position.Flat)
                >= monster.m_StopDistance + DodgeMargin
        );
    }

    /// <summary>About how far a walking step carries the hero.</summary>
    const float WalkReach = 2;

    /// <summary>A step that way when <see cref="MayWalk"/> allows it, else a moment's rest.</summary>
    static void Walk(Driver driver, CharacterBase hero, Vector3 way)
    {
        if (MayWalk(hero, way))
            Step(driver, way);
        else
            driver.Wait(RestSeconds);
    }

    /// <summary>A jump toward the goal once it leaves the dodge in hand, else a moment's rest.</summary>
    static void Leap(Driver driver, CharacterBase hero, Vector3 toward)
    {
        if (hero.m_Endurance - hero.m_JumpEndurance < Reserve(hero))
            driver.Wait(RestSeconds);
        else
            Jump(driver, hero, toward);
    }

    /// <summary>What the blow that a tap starts now costs: the combo's next step while one is under way, else its first.</summary>
    static float NextBlowCost(CharacterBase hero)
    {
        var motion = hero.m_CharacterAnimatorBase;
        var step =
            motion.IsAttack() && motion.m_LastAttackIndex + 1 < hero.GetAttackEnduranceCount()
                ? motion.m_LastAttackIndex + 1
                : 0;
        return hero.GetAttackEndurance(step);
    }

    /// <summary>
    /// A jump toward the goal once the endurance allows: a swipe past the stick's rim, or in the detached mode a drag
    /// from the jump button.
    /// </summary>
    static void Jump(Driver driver, CharacterBase hero, Vector3 toward)
    {
        driver.TryUntil(() => hero.m_Endurance >= hero.m_JumpEndurance || hero.IsDie(), 5);
        var button = Scenes
            .FindAll<FightSkillShow>()
            .FirstOrDefault(show => show.keyName == FightSkillShow.JumpKey && show.Node.ChildCount > 0);
        if (PlayerControl.Instance is not { isTestInput: true } || button is null || !button.Node.Child(0).Active)
        {
            Step(driver, toward, JumpLean);
            return;
        }
        var from = Centre(button.Node);
        var aim = new Vector2(toward.X, toward.Z).Normalized * button.m_Radius * button.Rect.CanvasScale;
        driver.Drag(from, from + aim, SwipeSeconds * 3);
        driver.Wait(RestSeconds * 4);
    }

    /// <summary>A swipe on the stick toward the goal: up the screen is forward in the arena.</summary>
    internal static void Step(Driver driver, Vector3 toward, float share = StepLean)
    {
        var stick = FightUI._instence!.rocker;
        var from = StickPoint();
        var lean = new Vector2(toward.X, toward.Z).Normalized * stick.MovementRange * share * stick.Rect.CanvasScale;
        driver.Drag(from, from + lean, SwipeSeconds);
    }

    static Vector2 StickPoint()
    {
        var zone = FightUI._instence!.rocker.Rect.ScreenRect;
        return new Vector2(zone.X, zone.Y) + new Vector2(zone.Width, zone.Height) * TouchSpot;
    }

    static Vector2 Centre(Node button)
    {
        var box = button.Rect().ScreenRect;
        return new(box.X + box.Width / 2, box.Y + box.Height / 2);
    }
}
