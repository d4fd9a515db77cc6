using System.Globalization;
using DataStruct;

namespace Mistharbor.Dev;

/// <summary>
/// Plays the fights of one part of the game with the hero that a player who bought nothing has there, and prints a
/// line for each: how long it lasted, whether it was won, and the share of health left. <c>./dev pace</c> plays every
/// part in processes of its own and sums the lines up.
/// </summary>
static class PaceCommands
{
    const string LinePrefix = "pace";
    const float OrdinaryPatience = 300;
    const float BossPatience = 600;
    const int TowerRuns = 1;

    /// <summary>The start of a run that the tower's ticket pays for.</summary>
    const int TicketCost = 2;

    /// <summary>A tower run's patience, in seconds of game time for each of its floors.</summary>
    const float TowerSecondsAFloor = 120;

    /// <summary>How many floors of the endless difficulty a run plays at most.</summary>
    const int EndlessFloors = 30;

    /// <summary>
    /// The tower's difficulties and the level of the bare hero that each is pitched at (gear stays outside): the group
    /// "tower" is the first; 4 is the endless one and 5 the season's activity.
    /// </summary>
    static readonly Dictionary<int, int> TowerHeroLevels = new()
    {
        [1] = 12,
        [2] = 24,
        [3] = 40,
        [4] = 26,
        [5] = 18,
    };

    /// <summary>The gate bosses' groups, which hold only the boss of their tile.</summary>
    static readonly int[] GateAreas = [91, 92, 93];

    /// <summary>
    /// The arena classes of the hunting grounds, their difficulty keys, and the tile health multiples at the start and
    /// the gate of their chapter: the hero of a class's n-th difficulty of six is the one n sixths along the chapter.
    /// </summary>
    static readonly (int Class, int[] Keys, float From, float To)[] HuntClasses =
    [
        (1, [1, 2, 3, 4, 5, 6], 1, 8.15f),
        (2, [21, 22, 23, 24, 25, 26], 8.15f, 22.58f),
        (3, [31, 32, 33, 34, 35, 36], 22.58f, 48.25f),
    ];

    /// <summary>Every group that <c>./dev pace</c> measures, in the order of play.</summary>
    public static readonly string[] Groups =
    [
        "11",
        "12",
        "13",
        "91",
        "21",
        "22",
        "23",
        "92",
        "31",
        "32",
        "33",
        "93",
        "hunt1",
        "hunt2",
        "hunt3",
        "hunt1a",
        "hunt2a",
        "hunt3a",
        "tower",
        "tower2",
        "tower3",
        "tower4",
        "tower5",
    ];

    /// <summary>One fight as a line reads it.</summary>
    public sealed record Result(
        string Group,
        string Rank,
        int Fight,
        float Seconds,
        string Outcome,
        float Health,
        string Hero = ""
    )
    {
        public override string ToString() =>
            string.Join(
                ' ',
                LinePrefix,
                Group,
                Rank,
                Fight,
                Seconds.ToString("0.0", CultureInfo.InvariantCulture),
                Outcome,
                Health.ToString("0.00", CultureInfo.InvariantCulture),
                Hero
            );

        public static Result? Parse(string line) =>
            line.Split(' ', 8)
                is [LinePrefix, var group, var rank, var fight, var seconds, var outcome, var health, var hero]
                ? new(
                    group,
                    rank,
                    int.Parse(fight, CultureInfo.InvariantCulture),
                    float.Parse(seconds, CultureInfo.InvariantCulture),
                    outcome,
                    float.Parse(health, CultureInfo.InvariantCulture),
                    hero
                )
                : null;
    }

    [ScriptCommand(
        "pace GROUP",
        "Plays each fight of an area (11-33), a gate (91-93), a hunting class (hunt1-hunt3, and hunt1a-hunt3a for the advanced hunt) or the tower with the hero expected there, a line each; FIGHT@TILE plays one fight on a tile, FIGHT@TILE~MULTIPLE with the hero expected at another health multiple, and tower~LEVEL (tower2~LEVEL …) a run with a hero of that level."
    )]
    static void Pace(Driver driver, string group)
    {
        var tower = group.StartsWith("tower", StringComparison.Ordinal);
        driver.Run(tower ? "save veteran" : "save beginner");
        var hero = new ExpectedHero();
        if (tower)
        {
            // "tower3~36": the third difficulty with a hero of level 36 instead of the one it is pitched at.
            var parts = group.Split('~');
            var difficulty = parts[0] == "tower" ? 1 : Number(parts[0][5..]);
            PlayTower(driver, group, difficulty, parts.Length > 1 ? Number(parts[1]) : TowerHeroLevels[difficulty]);
        }
        else if (group.Contains('@'))
            PlayOne(driver, hero, group);
        else if (group.StartsWith("hunt", StringComparison.Ordinal))
            PlayHunts(
                driver,
                hero,
                int.Parse(group[4..5], CultureInfo.InvariantCulture),
                advanced: group.EndsWith('a')
            );
        else
            PlayBoard(driver, hero, int.Parse(group, CultureInfo.InvariantCulture));
    }

    [ScriptCommand(
        "hero MULTIPLE [bare]",
        "Makes the hero the one expected on a tile of that health multiple, lowering its level if need be; bare leaves the gear off."
    )]
    static void Hero(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        new ExpectedHero().Become(
            float.Parse(parts[0], CultureInfo.InvariantCulture),
            bare: parts.Contains("bare"),
            lower: true
        );
        driver.Step();
    }

    [ScriptCommand(
        "curve",
        "Prints the expected hero's level, gear attack, attack and health at each point of the curve."
    )]
    static void PrintCurve(Driver driver, string _)
    {
        var hero = new ExpectedHero();
        foreach (var health in ExpectedHero.Points)
        {
            hero.Become(health, bare: false);
            var stats = RoleDataManager._instance.GetRoleData();
            driver.Output.WriteLine(
                $"curve {health} level {ExpectedHero.Level} gear {ExpectedHero.GearAttack} attack {stats.Attack} health {stats.HP} defense {stats.Defense}"
            );
        }
    }

    /// <summary>A board fight, its kind and tile: what a player meets in an area, weakest tile first.</summary>
    sealed record BoardFight(int Fight, int Kind, MapExploreStruct Tile);

    static void PlayBoard(Driver driver, ExpectedHero hero, int area)
    {
        var map = MapDataManager._instance;
        Records.Of(map)._select_chapter = GateAreas.Contains(area) ? area - 90 : area / 10;
        foreach (var (fight, kind, tile) in BoardFights(area).OrderBy(fight => fight.Tile.HP_Multiple))
        {
            hero.Become(tile.HP_Multiple, bare: false);
            if (kind == FightKind.TimedBoss)
            {
                var id = map.GetDataByID(tile.ID).ID;
                var saved = Records.Of(map)._map_list.Find(each => each.ID == id)!;
                saved._boss_id = map.GetMonsterIconByID(fight);
                saved._skill_list = map.GetBossSkill(saved._boss_id);
            }
            var rank = RankOf(map.GetMonsterIconByID(fight));
            Report(driver, $"{area}", rank, fight, () => map.StartFightGame(kind, fight, tile.ID));
        }
    }

    /// <summary>
    /// One fight on one tile, "FIGHT@TILE", with the hero expected there or, after "~", at another health multiple: a
    /// hero who lags behind the curve. A fight of the tile's time-limited bosses that is not its first exploration's
    /// comes as that boss.
    /// </summary>
    static void PlayOne(Driver driver, ExpectedHero hero, string group)
    {
        var parts = group.Split('@', '~');
        var (fight, tileId) = (Number(parts[0]), Number(parts[1]));
        var map = MapDataManager._instance;
        var tile = ReadMapExploreData._instance.MapExploreDataList[tileId];
        Records.Of(map)._select_chapter = tile.Area / 10;
        hero.Become(
            parts.Length > 2 ? float.Parse(parts[2], CultureInfo.InvariantCulture) : tile.HP_Multiple,
            bare: false
        );
        var isFirst = tile._first_explore is [FirstExploreKind.Fight, var first, ..] && first == fight;
        var timed = !isFirst && tile._boss_list.Any(boss => boss is [var id, ..] && id == fight);
        var kind = timed ? FightKind.TimedBoss : FightKind.Normal;
        if (timed)
        {
            var id = map.GetDataByID(tile.ID).ID;
            var saved = Records.Of(map)._map_list.Find(each => each.ID == id)!;
            saved._boss_id = map.GetMonsterIconByID(fight);
            saved._skill_list = map.GetBossSkill(saved._boss_id);
        }
        Report(
            driver,
            group,
            RankOf(map.GetMonsterIconByID(fight)),
            fight,
            () => map.StartFightGame(kind, fight, tile.ID)
        );
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static IEnumerable<BoardFight> BoardFights(int area)
    {
        var tiles = ReadMapExploreData._instance.MapExploreDataList.Values.Where(tile => tile.Area == area).ToList();
        var firsts = tiles
            .Where(tile => tile._first_explore is [FirstExploreKind.Fight, > 0, ..])
            .Select(tile => new BoardFight(tile._first_explore[1], FightKind.Normal, tile))
            .Where(fight => !IsLesson(fight.Fight));
        if (GateAreas.Contains(area))
            return firsts;
        var repeats = tiles
            .SelectMany(tile => tile._fight_list.SelectMany(list => list).Select(entry => (entry.ID, tile)))
            .Where(entry => entry.ID > 0)
            .GroupBy(entry => entry.ID, entry => entry.tile)
            .Select(same => new BoardFight(same.Key, FightKind.Normal, Median(same)));
        var timed = tiles
            .Where(tile => tile._start_weight is [_, _, > 0, ..])
            .SelectMany(tile => tile._boss_list.Where(boss => boss is [> 0, ..]).Select(boss => (ID: boss[0], tile)))
            .GroupBy(entry => entry.ID, entry => entry.tile)
            .Select(same => new BoardFight(same.Key, FightKind.TimedBoss, Median(same)));
        return firsts.Where(fight => IsStrong(fight.Fight)).Concat(repeats).Concat(timed);
    }

    static MapExploreStruct Median(IEnumerable<MapExploreStruct> tiles)
    {
        var sorted = tiles.OrderBy(tile => tile.HP_Multiple).ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The tutorial's fights, which teach rather than test.</summary>
    static bool IsLesson(int fight) =>
        ReadMapFightData._instance.GetDataByID(fight).Map_Name.StartsWith("Guide_", StringComparison.Ordinal);

    /// <summary>A first exploration's fight that the tile's repeated fights do not hold: an elite's or a boss's.</summary>
    static bool IsStrong(int fight) => RankOf(MapDataManager._instance.GetMonsterIconByID(fight)) != "common";

    /// <summary>The rank of the strongest of these monsters.</summary>
    internal static string StrongestRank(IEnumerable<int> monsters) =>
        monsters.Select(RankOf).MinBy(rank => Array.IndexOf(Ranks, rank)) ?? "common";

    static readonly string[] Ranks = ["boss", "elite", "common"];

    /// <summary>A whole tower run's line: its "fight" is the floor reached, and a cleared run is won.</summary>
    internal const string RunRank = "run";

    /// <summary>A tower trial altar's fight: commons that must all fall before its clock runs out.</summary>
    internal const string TrialRank = "trial";

    /// <summary>A monster row's rank, by its type.</summary>
    static string RankOf(int monster) =>
        ReadMonsterBaseClassData._instance.GetDataByID(monster).Type switch
        {
            MonsterType.Common => "common",
            MonsterType.Elite => "elite",
            _ => "boss",
        };

    /// <summary>
    /// Each quarry of each difficulty of a class; the advanced hunt's quarries are the species' fierce and ancient
    /// variants.
    /// </summary>
    static void PlayHunts(Driver driver, ExpectedHero hero, int arenaClass, bool advanced)
    {
        var hunting = HuntingGroundsManager._instance;
        (Records.Of(hunting).level, Records.Of(hunting).ClassLevel) = (1, arenaClass);
        hunting._play_mode = advanced ? HuntingGroundsManager.AdvancedHunt : HuntingGroundsManager.NormalHunt;
        var group = $"hunt{arenaClass}{(advanced ? "a" : "")}";
        var (_, keys, from, to) = HuntClasses.Single(entry => entry.Class == arenaClass);
        foreach (var (index, key) in keys.Index())
        {
            var row = ReadHuntingDifficultyData._instance.GetDataByID(key);
            hero.Become(from + (to - from) * (index + 1) / keys.Length, bare: false);
            MapDataManager._instance._huntingGrounds_dif = key;
            var book = ReadHuntingMonsterData._instance.GetDataByID(row.Monster);
            var quarries = advanced ? book._supermonster_list : book._monster_list;
            foreach (var quarry in quarries.Select(monster => monster.ID))
            {
                Report(
                    driver,
                    group,
                    RankOf(quarry),
                    key,
                    () => MapDataManager._instance.StartFightGame(FightKind.Hunt, quarry, MapDataManager.FirstTile),
                    $"quarry {quarry}, "
                );
            }
        }
    }

    /// <summary>Starts a fight, lets the bot play it, prints its line, and goes back to the menu.</summary>
    static void Report(Driver driver, string group, string rank, int fight, Action start, string note = "")
    {
        AwaitMenuInput(driver);
        start();
        driver.Until(
            () => FightUI._instence is { testAndRockerObj.Active: true } && CharacterBase.Instance is not null,
            $"fight {fight} to start"
        );
        var begun = Time.Now;
        var patience = rank == "common" ? OrdinaryPatience : BossPatience;
        var sight = new FirstSight();
        while (!FightBot.IsOver && Time.Now - begun < patience)
        {
            sight.Look();
            FightBot.Act(driver);
        }
        var hero = CharacterBase.Instance;
        var health = hero?.m_ActorHealthy is { } bar ? (float)bar.m_CurrentHealthy / Math.Max(1, bar.m_MaxHealthy) : 0;
        var level = Records.Of(RoleDataManager._instance)._level;
        var stats = RoleDataManager._instance.GetRoleData();
        var outcome =
            !FightBot.IsOver ? "timeout"
            : hero is null || hero.IsDie() || health <= 0 ? "lost"
            : "won";
        var strength = MapDataRead._instance is { } loader
            ? $", monsters ×{loader._fight_data.HP_Multiple:0.##} health ×{loader._fight_data.Attack_Multiple:0.##} attack"
            : "";
        var described =
            $"{note}level {level}, attack {stats.Attack}, health {stats.HP}, defense {stats.Defense}{strength}{sight}";
        driver.Output.WriteLine(new Result(group, rank, fight, Time.Now - begun, outcome, health, described));
        driver.Output.Flush();
        LeaveFight(driver);
    }

    /// <summary>
    /// Waits until the menu takes touches again. A banner can block them for a moment, and the block is lifted only in
    /// the menu, so a fight started under it would take no touch: the bot would only stand.
    /// </summary>
    static void AwaitMenuInput(Driver driver) =>
        driver.Until(
            () => GuideControlor._instence?.maxMask is not { ActiveInHierarchy: true },
            "the menu to take touches"
        );

    static void LeaveFight(Driver driver)
    {
        Scenes.Load(SceneNames.Main);
        driver.Until(() => Scenes.Current == SceneNames.Main && GameController.Instance is null, "the menu");
        Time.Scale = 1;
        driver.Wait(0.5f);
    }

    /// <summary>
    /// Opens the contracts of a difficulty and signs trial contracts until they make up the trial level that it needs:
    /// the first level of each in turn, then the second, and so on, as a player who spreads the burden does, to the
    /// level needed and not past it.
    /// </summary>
    static string SignContracts(Driver driver, int difficulty, int mode)
    {
        var layer = TowerBuffLayer._instance;
        layer.OpenThisLayer(difficulty, mode, TicketCost);
        driver.Wait(1);
        for (var level = 0; layer.DisPoint < layer.NeedPoint; level++)
        {
            var open = layer.towerBuffList.Where(contract => contract.skillList.Count > level).ToList();
            if (open.Count == 0)
                throw new DriveFailure(
                    $"The trial contracts of difficulty {difficulty} make up only {layer.DisPoint}."
                );
            foreach (var contract in open.TakeWhile(_ => layer.DisPoint < layer.NeedPoint))
            {
                layer.OnSkillBtn(level, contract);
                // Past the level needed the start asks again; the contract goes back to its lower level.
                if (layer.DisPoint > layer.NeedPoint)
                    layer.OnSkillBtn(Math.Max(0, level - 1), contract);
            }
        }
        driver.Step();
        var signed = $"contracts {string.Join('|', layer.Bufflist)} (trial level {layer.DisPoint})";
        driver.Output.WriteLine(signed);
        return signed;
    }

    /// <summary>
    /// Tower runs of a difficulty with the bare hero that it is pitched at, as gear stays outside; a line for each fight
    /// room. The endless difficulty's run ends after some floors, when the hero has not fallen before.
    /// </summary>
    static void PlayTower(Driver driver, string group, int difficulty, int heroLevel)
    {
        Records.Of(RoleDataManager._instance)._level = heroLevel;
        var row = ReadTowerData._instance.GetDataByDifficult(difficulty);
        var endless = difficulty == TowerMode.EndlessDifficulty;
        var floors = endless ? EndlessFloors : row.Max_layer;
        var rooms = new List<TowerBot.FoughtRoom>();
        var runs = new List<Result>();
        TowerBot.Fought = rooms.Add;
        try
        {
            for (var run = 0; run < TowerRuns; run++)
            {
                driver.Run("towergate");
                driver.Run("season Tower 2");
                driver.Run("season TowerActive 2");
                driver.Run("call MapControlor._instence.SetValueBarIndex 0");
                driver.Wait(1);
                driver.Run("tap Building4");
                driver.Wait(3);
                Records.Of(CurrencyDataManager._instance)._tower_ticket += 1;
                var level = Records.Of(RoleDataManager._instance)._level;
                var signed = difficulty > 1 ? SignContracts(driver, difficulty, row.Type) : "no contracts";
                if (endless)
                    TowerBot.LastFloor = floors;
                var begun = Time.Now;
                driver.Run($"tower {floors * TowerSecondsAFloor}");
                var (floor, cleared) = TowerBot.LastRun;
                var (entered, drawn) = TowerBot.LastHero;
                var hero = $"level {level}, entered with {entered}, {signed}, drew {drawn}";
                runs.Add(new(group, RunRank, floor, Time.Now - begun, cleared ? "won" : "lost", cleared ? 1 : 0, hero));
            }
        }
        finally
        {
            TowerBot.Fought = null;
            TowerBot.LastFloor = null;
        }
        foreach (var room in rooms)
            driver.Output.WriteLine(
                new Result(group, room.Rank, room.Room, room.Seconds, room.Outcome, room.Health, room.Note)
            );
        runs.ForEach(driver.Output.WriteLine);
    }
}
