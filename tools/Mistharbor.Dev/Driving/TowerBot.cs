using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>
/// Plays a tower run by touch until its end panel is confirmed: it starts the run from the hub, answers each pop-up,
/// takes fruits and touches the room's events, leaves the thorns alone, fights with <see cref="FightBot"/>, and walks
/// through the nearest open door, room after room.
/// </summary>
static class TowerBot
{
    const float DefaultPatience = 900;
    const float RestSeconds = 0.15f;
    const float PanelSeconds = 0.4f;

    /// <summary>How far from the thorns' centre the hero keeps while passing them.</summary>
    const float ThornsBerth = 3;

    /// <summary>
    /// A room's fight, from its first foe to its last: how long it took, what the hero kept, and in a note the floor,
    /// the foes and the hero's attack and passives, which set the pace of a run's rooms.
    /// </summary>
    internal sealed record FoughtRoom(int Room, string Rank, float Seconds, string Outcome, float Health, string Note);

    /// <summary>While set, hears of each room's fight as it ends.</summary>
    internal static Action<FoughtRoom>? Fought;

    /// <summary>While set, the hero falls on reaching a floor past this one, which ends an endless run.</summary>
    internal static int? LastFloor;

    /// <summary>The floor that the last run reached, and whether it was cleared.</summary>
    internal static (int Floor, bool Cleared) LastRun;

    /// <summary>
    /// The hero of the last run as it entered the first room, and the passives it held at the end: with the contracts
    /// signed they tell a weak draw from a hard floor.
    /// </summary>
    internal static (string Entered, string Passives) LastHero;

    [ScriptCommand(
        "tower [SECONDS] [shots]",
        "A bot plays a tower run by touch, from the main menu, the hub or a started run, until its end panel is confirmed; it prints each room, and with shots saves a frame of each."
    )]
    static void Play(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var patience = parts.FirstOrDefault(part => part != "shots") is { } given
            ? float.Parse(given, CultureInfo.InvariantCulture)
            : DefaultPatience;
        var shots = parts.Contains("shots");
        var end = Time.Now + patience;
        var rooms = 0;
        MapDataRead? room = null;
        var fight = new RoomFight();
        // The ranked difficulties count every run as won, so the bot judges for itself: a run is cleared when the
        // hero never fell but for the floor cap that ends an endless run.
        var (fell, capped) = (false, false);
        while (!TowerOverPanel.IsShown)
        {
            fight.Watch();
            if (Time.Now > end)
                throw new DriveFailure($"The tower run went on for {patience} s, {rooms} rooms in; {Standing()}.");
            if (CharacterBase.Instance is { } hero && hero.IsDie())
                fell |= !capped;
            else if (
                LastFloor is { } last
                && Records.Of(TowerFightManager._instance).level > last
                && CharacterBase.Instance is { } alive
            )
            {
                alive.m_ActorHealthy.ForceDie();
                capped = true;
            }
            if (MapDataRead._instance is { IsRunning: true } now && now != room && CharacterBase.Instance is not null)
            {
                (room, rooms) = (now, rooms + 1);
                if (rooms == 1)
                    LastHero = (Strength(CharacterBase.Instance), "");
                Report(driver, rooms, shots);
            }
            if (TapPanel(driver))
                driver.Wait(PanelSeconds);
            else if (Scenes.Current == SceneNames.Main)
                OpenTower(driver);
            else
                Walk(driver);
        }
        fight.Watch(ended: true);
        fell |= !capped && CharacterBase.Instance is { } ended && ended.IsDie();
        var confirm = TowerOverPanel._instence.ConfirmBtn;
        driver.Until(() => Usable(confirm) is not null, "the end panel's confirm to be enabled");
        if (shots)
            driver.Shot("tower-end");
        // A player looks at the panel before tapping on: its button takes no tap that follows the fight's too closely.
        driver.Wait(TapGuard.RestSeconds);
        driver.Tap(Usable(confirm)!.Value);
        driver.Until(() => !Scenes.Current.StartsWith("Fight", StringComparison.Ordinal), "the run to be left");
        var run = TowerFightManager._instance;
        var cleared = !fell && (capped || run.isVectory);
        LastRun = (Records.Of(run).level, cleared);
        LastHero = (LastHero.Entered, $"skills {Skills(Records.Of(run))}, passives {Passives(Records.Of(run))}");
        driver.Output.WriteLine(
            $"run: difficulty {Records.Of(run).difficult}, {(cleared ? "cleared" : "fallen")} at floor {Records.Of(run).level}"
        );
        driver.Wait(1);
    }

    /// <summary>
    /// In the main menu: taps the tower's building on the board, which opens the hub, or the unfinished run's choice to
    /// go on with it; while the building is out of sight, the button that scrolls the board back to the village.
    /// </summary>
    static void OpenTower(Driver driver)
    {
        if (!MapDataManager._instance.GetDataByID(MapUnit.unLockTowerId)._is_unlock)
            throw new DriveFailure("The tower's gate is closed; explore up to it, or open it with towergate.");
        var building =
            MapControlor._instence is { } board && Camera.Main is { } camera
                ? board
                    .mapUnitList.Where(unit => unit._mapType == TileType.Tower)
                    .Select(unit => MonkeyCommands.TileTop(unit, camera))
                    .FirstOrDefault(point => point is not null)
                : null;
        if ((building ?? Sight.TapPoint(MonkeyCommands.VillageButton)) is { } point)
            driver.Tap(point);
        driver.Wait(PanelSeconds);
    }

    /// <summary>What keeps the room open: the live foes with where they stand, the hero's place, the doors.</summary>
    static string Standing()
    {
        var foes = (GameController.Instance?.m_Monsters ?? [])
            .Where(monster => monster.Exists() && !monster.IsDie())
            .Select(monster =>
                $"{monster.m_Id} at {monster.Node.Position} active {monster.Node.ActiveInHierarchy} health {monster.m_ActorHealthy?.m_CurrentHealthy}"
            );
        var hero = CharacterBase.Instance is { } alive
            ? $"{alive.Node.Position} acts {FightBot.CanAct(alive)}, going to {Goal(alive)}"
            : "none";
        var fruits = Scenes
            .FindAll<Fruit>()
            .Select(fruit => $"{fruit.Node.Position} taken {fruit.isTrigger} landed {fruit.is_bezier_over}");
        var events = Scenes
            .FindAll<EventBase>()
            .Select(spot => $"{spot.GetType().Name} at {spot.Node.Position} over {spot.isOver}");
        var doors = TransferGameController.Instance is { m_IsTransfer: true } ? "open" : "shut";
        return $"foes [{string.Join("; ", foes)}], hero {hero}, fruits [{string.Join("; ", fruits)}], events [{string.Join("; ", events)}], doors {doors}, ended {GameController.Instance?.m_IsEnd}";
    }

    /// <summary>
    /// Times the fight of the room that the hero is in, for <see cref="Fought"/>: from its first foe until none is left
    /// and no wave is left to come, so that the pause between two waves does not split it. Its rank is that of the
    /// strongest foe of all its waves. Shades that rise from slain monsters a moment after they fall, with none of the
    /// room's own foes, go on with the fight they rose from, in that room or the next: its seconds, what the hero kept
    /// and whether it fell are those of the whole.
    /// </summary>
    sealed class RoomFight
    {
        float? since;
        readonly HashSet<int> met = [];

        /// <summary>The last fight that ended, held back until it is known that no shades go on with it.</summary>
        FoughtRoom? held;

        public void Watch(bool ended = false)
        {
            if (Fought is null)
                return;
            var hero = CharacterBase.Instance;
            var wavesLeft = GameController.Instance is { } now && now.m_CurrentWave < now.m_MonstersSpawnData.Count;
            var fighting =
                !ended && hero is not null && !hero.IsDie() && (FightBot.HasFoes || since is not null && wavesLeft);
            if (fighting)
            {
                since ??= Time.Now;
                // A slain monster's shades carry its id but not its rank: a boss's shades do not make a boss fight.
                met.UnionWith(
                    GameController
                        .Instance!.m_Monsters.Where(monster => !monster.m_IsClone)
                        .Select(monster => monster.m_Id)
                );
            }
            else if (since is { } start)
            {
                var health = hero?.m_ActorHealthy is { } bar
                    ? (float)bar.m_CurrentHealthy / Math.Max(1, bar.m_MaxHealthy)
                    : 0;
                var (seconds, outcome) = (Time.Now - start, health > 0 ? "won" : "lost");
                if (met.Count == 0 && held is { } risen)
                    held = risen with { Seconds = risen.Seconds + seconds, Outcome = outcome, Health = health };
                else
                {
                    Flush();
                    var run = Records.Of(TowerFightManager._instance);
                    var note =
                        $"floor {run.level}, foes {string.Join('|', met.Order())}, attack {hero?.m_AttackPower}, passives {Passives(run)}";
                    // A trial altar's monsters race its clock: one that outlasts the clock is a trial timed out.
                    var trial = TrialSeconds(run._room_data);
                    if (trial is { } clock && health > 0 && seconds > clock)
                        outcome = "timeout";
                    held = new(
                        run._room_data._room_id,
                        trial is null ? PaceCommands.StrongestRank(met) : PaceCommands.TrialRank,
                        seconds,
                        outcome,
                        health,
                        note
                    );
                }
                since = null;
                met.Clear();
            }
            if (ended)
                Flush();
        }

        /// <summary>The seconds of a trial altar's clock, when the room is one.</summary>
        static int? TrialSeconds(TowerRoomData room) =>
            room._room_type == MapType.事件
            && ReadTowerEventData._instance.GetDataByID(room._room_id) is { fight_time: > 0 } row
                ? row.GetFightTime()
                : null;

        /// <summary>Reports the fight held back, once a fight of a room's own foes follows it or the run ends.</summary>
        void Flush()
        {
            if (held is { } done)
                Fought?.Invoke(done);
            held = null;
        }
    }

    static string Passives(TowerFightSaveData run) =>
        string.Join('|', run.passiveSkills.Select(skill => $"{skill.Id}:{skill.Level}"));

    static string Skills(TowerFightSaveData run) =>
        string.Join('|', run.activeSkills.Select(skill => $"{skill.Id}:{skill.Level}"));

    static string Strength(CharacterBase? hero) =>
        hero is null
            ? "none"
            : $"attack {hero.m_AttackPower}, health {hero.m_ActorHealthy.GetMaxHealthy()}, armour {hero.m_Armor}";

    static void Report(Driver driver, int count, bool shots)
    {
        var run = TowerFightManager._instance;
        var room = Records.Of(run)._room_data;
        var health = CharacterBase.Instance?.m_ActorHealthy.m_CurrentHealthy ?? 0;
        driver.Output.WriteLine(
            $"room {count}: floor {Records.Of(run).level}, {room._room_type} {room._room_id}, health {health}"
        );
        if (!shots)
            return;
        driver.TryUntil(() => Scenes.FindAll<Curtain>().All(curtain => curtain.IsOpen), 10);
        driver.Wait(1);
        driver.Shot($"tower-room-{count:00}");
    }

    /// <summary>
    /// Taps the button that moves the topmost pop-up on: a confirm once it is enabled, else the first choice. Answers
    /// whether a pop-up was in the way.
    /// </summary>
    static bool TapPanel(Driver driver)
    {
        // A first visit's lessons: the speech, then what the guide points at.
        if (GuideSpeakPop.IsShown && Sight.TapPoint(GuideSpeakPop.Live!.nextButton.Node) is { } next)
        {
            driver.Tap(next);
            return true;
        }
        foreach (GuidePointerBase? guide in (GuidePointerBase?[])[GuidePointTo.Live, GuideFightPointTo.instence])
        {
            if (guide is { InGuide: true, pointObj: { } target } && Sight.TapPoint(target) is { } pointed)
            {
                driver.Tap(pointed);
                return true;
            }
        }
        foreach (var buttons in Panels())
        {
            if (buttons is null)
                continue;
            if (buttons.Select(button => Usable(button)).FirstOrDefault(point => point is not null) is { } point)
                driver.Tap(point);
            return true;
        }
        return false;
    }

    /// <summary>The shown pop-ups from the top down, each with its buttons in the order a player would take them.</summary>
    static IEnumerable<Button[]?> Panels()
    {
        yield return TowerSeasonPop.IsShown ? [TowerSeasonPop.GetInstance.rewardButton] : null;
        yield return ZhanjiChangePop.IsShown
            ?
            [
                ZhanjiChangePop._instence.btn_select,
                .. ZhanjiChangePop._instence.zhanjiList.Select(cell => cell.btn_img),
            ]
            : null;
        yield return TalentUpPop.IsShown ? [TalentUpPop._instance.btn_select] : null;
        yield return EndlessGetPop.IsShown ? [EndlessGetPop._instence.closeBtn] : null;
        yield return TalentPop.IsShown
            ? TalentPop._instence.isSure
                ? []
                : [TalentPop._instence.btn_select, .. TalentPop._instence.talentItems.Select(card => card.btn_get)]
            : null;
        yield return RiddleEventUI.IsShown
            ?
            [
                RiddleEventUI._instence.successBtn,
                RiddleEventUI._instence.failBtn,
                .. RiddleEventUI._instence.riddleItems.Select(answer => answer.button),
            ]
            : null;
        yield return ShopEventUI.IsShown ? [ShopEventUI._instence.closeBtn] : null;
        yield return TowerBuffLayer.IsShown ? [TowerBuffLayer._instance.StartBtn] : null;
        yield return TowerReStart.IsShown ? [TowerReStart.GetInstence.continueButton] : null;
        yield return TowerMainLayer.IsShown
            ? [.. Scenes.FindAll<TowerChoseDif>().Select(page => page.StartBtn), TowerMainLayer._instance.NormalBtn]
            : null;
    }

    /// <summary>Where a tap reaches the button, if it is shown, enabled and uncovered.</summary>
    static Vector2? Usable(Button button) =>
        button.Node.ActiveInHierarchy && button.IsUsable ? Sight.TapPoint(button.Node) : null;

    /// <summary>In the room: fights, or else walks to what is left to touch, or else to a door.</summary>
    static void Walk(Driver driver)
    {
        if (FightUI._instence is not { testAndRockerObj.Active: true } || CharacterBase.Instance is not { } hero)
        {
            driver.Wait(RestSeconds);
            return;
        }
        if (FightBot.HasFoes)
        {
            FightBot.Act(driver);
            return;
        }
        if (Goal(hero) is not { } goal || !FightBot.CanAct(hero))
        {
            driver.Wait(RestSeconds);
            return;
        }
        var here = hero.Node.Position;
        var target = AroundThorns(here, goal);
        var toward = RoomRoute.Toward(here, target, RoomRoute.Radius(hero)) ?? target;
        FightBot.Step(driver, Unblocked(hero, toward - here));
    }

    /// <summary>How long the hero may walk without getting anywhere before the bot steps around what is in the way.</summary>
    const float StuckSeconds = 1.5f;

    const float StuckDistance = 0.3f;
    const float DetourSeconds = 1.2f;

    static (Vector3 Place, float Since) checkpoint;
    static (float Until, float Side) detour = (0, 1);

    /// <summary>
    /// The way to walk: straight on, or while the hero has been held up by a pillar or a wall on the straight line,
    /// sideways and a little back for a moment, to the other side each time.
    /// </summary>
    static Vector3 Unblocked(CharacterBase hero, Vector3 way)
    {
        var (here, now) = (hero.Node.Position, Time.Now);
        if (now < detour.Until)
            return Sideways(way, detour.Side);
        if (now - checkpoint.Since < StuckSeconds && now >= checkpoint.Since)
            return way;
        var held =
            Vector3.Distance(here.Flat, checkpoint.Place.Flat) < StuckDistance
            && now - checkpoint.Since < 2 * StuckSeconds;
        checkpoint = (here, now);
        if (!held)
            return way;
        detour = (now + DetourSeconds, -detour.Side);
        return Sideways(way, detour.Side);
    }

    static Vector3 Sideways(Vector3 way, float side)
    {
        var flat = way.Flat;
        if (flat.Length() < 0.01f)
            return way;
        var ahead = flat / flat.Length();
        return new Vector3(-ahead.Z, 0, ahead.X) * side - ahead * 0.3f;
    }

    /// <summary>The nearest fruit or untouched event, or once there is none, the nearest open door.</summary>
    static Vector3? Goal(CharacterBase hero)
    {
        var here = hero.Node.Position;
        var thorns = Thorns.Select(trap => trap.Node.Position.Flat).ToList();
        IEnumerable<Node> fruits = Scenes
            .FindAll<Fruit>()
            .Where(fruit => !fruit.isTrigger && fruit.is_bezier_over)
            .Select(fruit => fruit.Node)
            .Where(fruit => thorns.All(centre => Vector3.Distance(fruit.Position.Flat, centre) >= ThornsBerth));
        var events = Scenes
            .FindAll<EventBase>()
            .Where(spot => spot is not PitfallEvent && !spot.isOver)
            .Select(spot => spot.Node);
        var left = fruits.Concat(events).Where(node => node.ActiveInHierarchy);
        if (left.MinBy(node => Vector3.DistanceSquared(node.Position, here)) is { } nearest)
            return nearest.Position;
        if (TransferGameController.Instance is not { m_IsTransfer: true })
            return null;
        var doors = Scenes.FindAll<TransferBuilding>().Where(door => door.Node.ActiveInHierarchy);
        return doors.MinBy(door => Vector3.DistanceSquared(door.Node.Position, here))?.Node.Position;
    }

    /// <summary>Thorns that would still hurt; what lies on them is left there.</summary>
    static IEnumerable<PitfallEvent> Thorns =>
        Scenes.FindAll<PitfallEvent>().Where(trap => !trap.isOver && trap.Node.ActiveInHierarchy);

    /// <summary>The goal, or a point beside unsprung thorns that lie on the way to it.</summary>
    static Vector3 AroundThorns(Vector3 from, Vector3 goal)
    {
        foreach (var thorns in Thorns)
        {
            var centre = thorns.Node.Position;
            var way = (goal - from).Flat;
            var length = way.Length();
            if (length < 0.01f)
                continue;
            var along = Vector3.Dot(centre - from, way) / length;
            var closest = from + way * (Math.Clamp(along, 0, length) / length);
            if (along <= 0 || Vector3.Distance(closest.Flat, centre.Flat) >= ThornsBerth)
                continue;
            var side = new Vector3(-way.Z, 0, way.X) / length;
            if (Vector3.Dot(from - centre, side) < 0)
                side = -side;
            return centre + side * (ThornsBerth + 1);
        }
        return goal;
    }
}
