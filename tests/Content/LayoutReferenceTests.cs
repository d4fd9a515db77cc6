/*
 * Checks that the chapter boards, the fight levels and the tower rooms agree with the data tables.
 * ReadBoard turns a chapter's saved rows into a dictionary keyed by row and column, and Reach
 * floods it from the unlocked tiles so that a test can tell reachable cells from the gate.
 * ReadLevel groups a level's entries by their type number, which the constants below name.
 * Problems passed to Check and Refers are collected and reported together when the test ends,
 * while a failing Assert stops the test at once.
 */
using Newtonsoft.Json.Linq;
using Board = System.Collections.Generic.Dictionary<(int Row, int Column), Mistharbor.Game.UIMapSave>;

namespace Mistharbor.Tests;

/// <summary>The boards and level files agree with the tables, and can be played through.</summary>
public class LayoutReferenceTests : ReferenceTest
{
    /// <summary>
    /// These are values of an entry's _type in a level file and serve as keys into the lookup from
    /// ReadLevel, so they must equal the numbers stored there.
    /// </summary>
    const int Door = 1;
    const int BossMarker = 2;
    const int CommonMarker = 3;
    const int EliteMarker = 4;
    const int HeroStart = 5;
    const int EventPoint = 7;

    static ReadMapExploreData Tiles => ReadMapExploreData._instance;

    /// <summary>
    /// Follows the flood from Reach: the explorable cells it finds must be the chapter's tiles, and
    /// the one cell with a map id that it misses must be the boss gate.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryTileCanBeReachedAndTheGateOnlyByItsScroll(int chapter)
    {
        var board = ReadBoard(chapter);
        var reached = Reach(board);
        var tiles = reached
            .Select(cell => board[cell])
            .Where(IsExplorable)
            .Select(slot => Tiles.GetDataByID(slot._ui_map_id))
            .ToList();

        // Comparing sorted ids catches a missing tile, a tile placed twice and a tile of another
        // chapter. Integer division picks the chapter: areas 21 to 23 give 2, while the gate's
        // area 92 gives 9 and stays out.
        Assert.Equal(
            Tiles.Rows.Where(row => row.Area / 10 == chapter).Select(row => row.ID).Order(),
            tiles.Select(row => row.ID).Order()
        );
        Assert.InRange(tiles.Count, 120, 200);
        Assert.Equal(
            [chapter * 10 + 1, chapter * 10 + 2, chapter * 10 + 3],
            tiles.Select(row => row.Area).Distinct().Order()
        );
        int[] sights =
        [
            TileType.EventHive,
            TileType.BossHive,
            TileType.FirstTaskGiver,
            TileType.SecondTaskGiver,
            TileType.ThirdTaskGiver,
        ];
        // The first argument is the required subset, so the board may hold other types too. It
        // looks at the whole board, reached or not.
        Assert.Superset(sights.ToHashSet(), board.Values.Select(slot => slot._ui_map_type).ToHashSet());
        int[] landmarks = [chapter * 100 + 9, chapter * 100 + 10];
        Assert.Superset(landmarks.ToHashSet(), board.Values.Select(slot => slot._ui_build).ToHashSet());
        // The list pattern matches only a content of exactly three values whose last is this
        // chapter, and just one reached tile may have it.
        Assert.Single(
            tiles,
            row => row._first_explore is [FirstExploreKind.ChapterBoss, _, var opens] && opens == chapter
        );

        // Reach also collects hives and other cells with a map id that touch a reached tile, so
        // the gate may not border any explorable tile that was reached. A second cut-off cell
        // fails here too.
        var gate = Assert.Single(board, pair => pair.Value._ui_map_id > 0 && !reached.Contains(pair.Key)).Value;
        Assert.Equal(
            (TileType.ChapterBoss, 90 + chapter),
            (gate._ui_map_type, Tiles.GetDataByID(gate._ui_map_id).Area)
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HivesBelongToTheirChapterAndPlantWhatTilesCanShow(int chapter)
    {
        var board = ReadBoard(chapter);
        foreach (var (cell, hive) in board.Where(pair => TileType.IsHive(pair.Value._ui_map_type)))
        {
            // Each chapter owns ten hive ids: 9001 to 9010 for chapter 1, 9011 to 9020 for chapter
            // 2.
            Assert.InRange(hive._ui_map_id, 8991 + chapter * 10, 9000 + chapter * 10);
            // Cells beyond the edge are dropped before the board is indexed, since a missing key
            // would throw. Only the first event list of each tile is followed.
            var libraries = HexGrid
                .Around(cell.Row, cell.Column, 2)
                .Where(board.ContainsKey)
                .Select(near => board[near])
                .Where(IsExplorable)
                .SelectMany(slot => Tiles.GetDataByID(slot._ui_map_id)._event_list[0]);
            var events = libraries.SelectMany(library =>
                ReadMapEventLibraryData._instance.GetDataByID(library.ID)._event_list
            );
            // The comparison relies on the order of the event types: 神的祝福 and everything numbered
            // above it is refused.
            Check(
                events.All(entry => ReadMapEventData._instance.GetDataByID(entry.ID).Type < EventType.神的祝福),
                $"Hive {hive._ui_map_id} can plant a blessing"
            );
            // For any hive but a boss hive the first half is already true, so its neighbours are
            // not examined.
            Check(
                hive._ui_map_type != TileType.BossHive
                    || HexGrid
                        .Around(cell.Row, cell.Column, 2)
                        .Where(near => board.TryGetValue(near, out var slot) && IsExplorable(slot))
                        .All(near => Tiles.GetDataByID(board[near]._ui_map_id)._boss_list.Count > 0),
                $"Hive {hive._ui_map_id} stands by a tile without a boss"
            );
        }
    }

    /// <summary>The editor keeps 6 by 70 tiles and drops blank rows, and the board view shows at least 21 rows.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void BoardsFitTheEditor(int chapter)
    {
        var rows = UIMapSaveData.ReadRows(chapter);
        Assert.InRange(rows.Count, 21, 70);
        // Row numbers must run from 0 without a gap, which also guarantees that rows[0] below
        // exists.
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Keys.Order());
        foreach (var (row, slots) in rows)
        {
            Check(slots.Count == 6, $"Board {chapter} row {row} is not 6 tiles wide");
            // One slot with another type, an ornament, a map id or a tint is enough to keep a row.
            Check(
                !slots.All(slot =>
                    slot is { _ui_map_type: TileType.Explore, _ui_build: 0, _ui_map_id: 0 }
                    && slot._new_color == Vector3.One
                ),
                $"Board {chapter} row {row} is blank, so the editor drops it"
            );
        }
        Check(rows[0].All(slot => slot._ui_map_id == 0), $"Board {chapter} has more than scenery in its first row");
    }

    [Fact]
    public void FightsFindTheirMarkersMonstersAndDoors()
    {
        foreach (var fight in ReadMapFightData._instance.Rows)
        {
            // ReadLevel throws when the level's text is missing, so that ends the test instead of
            // joining the collected faults.
            var level = ReadLevel(fight);
            Check(level.Contains(HeroStart), $"Level {fight.Map_Name} has no hero start");
            // A lookup gives an empty sequence for a kind that the level lacks, so a fight without
            // such markers needs no special case.
            Spawns(fight, level[CommonMarker], fight._common_type_list);
            Spawns(fight, level[EliteMarker], fight._elite_type_list);
            Spawns(fight, level[BossMarker], fight._Boss_type_list);
            // An empty portal name means that there is no door to look for, and the target map is
            // then not checked either.
            if (fight.Portal == "")
                continue;
            Check(level[Door].Contains(fight.Portal), $"Fight {fight.ID} has no door {fight.Portal}");
            Refers($"Fight {fight.ID}", ReadMapFightData._instance.Contains, fight.Target_Map);
        }
    }

    [Fact]
    public void TowerRoomsHaveDoorsAndEventPoints()
    {
        // A room used for both events and fights is checked once, because Union drops duplicates.
        var eventRooms = ReadTowerEventData._instance.Rows.Select(row => row.Map).ToHashSet();
        foreach (var id in eventRooms.Union(ReadTowerFightData._instance.Rows.Select(row => row.FightID)))
        {
            var level = ReadLevel(ReadMapFightData._instance.GetDataByID(id));
            // The names must match in number and in the order in which the level file lists them.
            Assert.Equal(["t1", "t2", "t3"], level[Door]);
            // Only rooms named by the event table need an event point; a room used just for fights
            // passes without one.
            Assert.True(level.Contains(EventPoint) || !eventRooms.Contains(id));
        }
    }

    static bool IsExplorable(UIMapSave slot) => slot is { _ui_map_id: > 0, _ui_map_type: TileType.Explore };

    static Board ReadBoard(int chapter) =>
        UIMapSaveData
            .ReadRows(chapter)
            .SelectMany(row => row.Value.Select((slot, column) => (Cell: (row.Key, column), slot)))
            .ToDictionary(pair => pair.Cell, pair => pair.slot);

    /// <summary>The cells that exploring unlocks or wakes, from the tiles that start unlocked.</summary>
    static List<(int Row, int Column)> Reach(Board board)
    {
        // The flood starts from explorable tiles whose first unlock condition has id 0.
        var reached = board
            .Keys.Where(cell =>
                IsExplorable(board[cell]) && Tiles.GetDataByID(board[cell]._ui_map_id)._unlock_list[0].ID == 0
            )
            .ToList();
        // The list is both result and queue: it grows while the index walks it, which a foreach
        // would not allow.
        for (var i = 0; i < reached.Count; i++)
        {
            // Cells that are not explorable are kept as reached but not expanded, so no path leads
            // through a hive. Except leaves out known cells, which lets the loop end, and the
            // spread gathers the batch before the list changes.
            if (IsExplorable(board[reached[i]]))
                reached.AddRange([
                    .. HexGrid
                        .Around(reached[i].Row, reached[i].Column, 1)
                        .Where(cell => board.GetValueOrDefault(cell)?._ui_map_id > 0)
                        .Except(reached),
                ]);
        }
        return reached;
    }

    /// <summary>The names of a level's entries, by kind.</summary>
    static ILookup<int, string> ReadLevel(MapFightStruct fight) =>
        JObject.Parse(Resources.LoadText("Map/" + fight.Map_Name) ?? throw new FileNotFoundException(fight.Map_Name))[
            "_data_list"
        ]!.ToLookup(entry => (int)entry["_type"]!, entry => (string)entry["Name"]!);

    void Spawns(MapFightStruct fight, IEnumerable<string> markers, List<List<MonsterPointData>> waves)
    {
        Check(waves.Count <= fight._waiting_time.Count, $"Fight {fight.ID} has a wave without a delay");
        // A point whose first creature has id 0 is skipped, marker and all. For the others every
        // creature in the list must exist, not just the first.
        foreach (var point in waves.SelectMany(wave => wave).Where(point => point._create_data[0].ID != 0))
        {
            Check(markers.Contains(point._point_name), $"Fight {fight.ID} has no marker {point._point_name}");
            Refers(
                $"Fight {fight.ID}",
                ReadMonsterBaseClassData._instance.Contains,
                point._create_data.Select(monster => monster.ID)
            );
        }
    }
}
