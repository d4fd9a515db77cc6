/*
 * Checks the board's rules on map data alone, without the board's view: neighbours, fights that
 * unlock tiles, chapter gates and rewards, events and hives. Tests change state through `Map` and
 * `Hives`, which are shared instances, and look at the saved side through `Records.Of`. Many call
 * `Restart` before asserting, so that they prove the result was saved as well as computed, and
 * give it a time span where refills or expiry matter.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The map's rules on the shipped boards.</summary>
public class BoardTests : GameTest
{
    const int SecondTile = 1011;
    const int FirstGate = 10095;
    const int LastGate = 30199;

    static MapDataManager Map => MapDataManager._instance;
    static MapHoneybeeDataManager Hives => MapHoneybeeDataManager.instance;

    /// <summary>
    /// Settles a fight without playing it: `CompleteFight` takes the kind, the fight and the tile
    /// from the three fields on `Map`, so they have to be set first.
    /// </summary>
    static void Fight(int tile, bool victory, int fight = 111011)
    {
        (Map._fight_type, Map._fight_id, Map._fight_map_id) = (FightKind.Normal, fight, tile);
        Map.CompleteFight(victory);
    }

    /// <summary>Wakes the first hive of a type, with every tile in its reach explored.</summary>
    static int WakeHive(int type)
    {
        // Unlocking around a tile next to the hive wakes it. Exploring the tiles within two steps
        // then gives its events places to land.
        var hive = Map._now_chapter_data_list.Values.First(slot => slot._ui_map_type == type)._ui_map_id;
        Map.UnlockMapByAround(Map.GetHveId(hive, 1)[0], true);
        foreach (
            var tile in Map.GetHveId(hive, 2)
                .Where(id => Map._now_chapter_data_list[id]._ui_map_type == TileType.Explore)
        )
        {
            Map.UnlockMapByID(tile);
            Map.TriggerHoneyBeeEvent(tile, true);
        }
        return hive;
    }

    static List<MapDaa> TilesWithEvents() =>
        Records.Of(Map)._map_list.FindAll(tile => tile._time_limit_data._is_trigger);

    [Fact]
    public void Neighbours_follow_the_offset_rows()
    {
        // Rows are staggered: in odd row 3 the neighbours above and below share the column or lie
        // one higher (2 and 3), in even row 4 they share it or lie one lower (1 and 2).
        Assert.Equal([(4, 3), (4, 2), (2, 3), (2, 2), (3, 3), (3, 1)], HexGrid.Around(3, 2, 1));
        Assert.Equal([(5, 2), (5, 1), (3, 2), (3, 1), (4, 3), (4, 1)], HexGrid.Around(4, 2, 1));
        foreach (var row in (int[])[3, 4])
        {
            // The two-step area is rebuilt as the neighbours of neighbours without the centre.
            // `Except` also drops duplicates, so `Around` may not list a tile twice; both sides
            // are sorted because order is not the point here.
            var twoSteps = HexGrid.Around(row, 5, 1).SelectMany(near => HexGrid.Around(near.Row, near.Column, 1));
            Assert.Equal(twoSteps.Except([(row, 5)]).Order(), HexGrid.Around(row, 5, 2).Order());
        }
    }

    [Fact]
    public void The_opening_fight_opens_the_board_even_when_lost_but_later_tiles_need_a_win()
    {
        Assert.False(Map.GetDataByID(SecondTile)._is_unlock);
        Fight(MapDataManager.FirstTile, victory: false, MapDataManager.OpeningFight);
        // The count after the opening fight is the baseline: a lost fight on a later tile must
        // leave it as it is.
        var afterOpening = Map.GetMapUnlockNumber(1);
        Assert.True(Map.GetDataByID(SecondTile)._is_unlock);

        Fight(SecondTile, victory: false);
        Assert.Equal(afterOpening, Map.GetMapUnlockNumber(1));
        Fight(SecondTile, victory: true);
        Map.ChangeMapBuff(11, 3);
        Map.AddFightBuff(EqAttribute.HP, 2);

        Restart();
        Assert.All(Map.GetHveId(SecondTile, 1), id => Assert.True(Map.GetDataByID(id)._is_unlock));
        Assert.True(Map.GetDataByID(SecondTile)._is_first_Explore);
        Assert.Equal(
            (3, 2),
            (Records.Of(Map)._map_buff_list[11], Records.Of(Map)._map_fight_buff_list[EqAttribute.HP])
        );
    }

    [Fact]
    public void The_gate_boss_opens_the_next_chapter_and_monsters_never_get_weaker_again()
    {
        // The gate is beaten before the weaker second tile. The chapter's multiple must stay at
        // 0.7 times the gate's value and not fall back to what the later win would give.
        Fight(FirstGate, victory: true);
        Fight(SecondTile, victory: true);
        Restart();

        Assert.Equal(2, Map.GetUnlockNewChapter());
        Assert.True(Records.Of(Map)._open_chapter_system);
        Assert.Equal(
            0.7f * ReadMapExploreData._instance.GetDataByID(FirstGate).HP_Multiple,
            Map.GetMapChapterData(1)._hp_multiple
        );
    }

    [Fact]
    public void Beating_the_last_gate_boss_ends_the_fight_quietly_on_the_third_board()
    {
        Records.Of(Map)._select_chapter = 3;
        Fight(LastGate, victory: true, fight: 1033170);
        // The last gate has no tile around it to unlock, so its victory has to cope with an empty
        // neighbour list.
        Assert.Empty(Map.GetHveId(LastGate, 1));
        Assert.True(Map.GetMapChapterData(3)._hp_multiple > 0);
    }

    [Fact]
    public void A_chapter_reward_pays_once()
    {
        // Picks the first reward step that holds a type 2 reward, the type counted here against
        // the diamond balance. The step is claimed again after a restart, so a claim that was not
        // saved would pay double.
        var (threshold, rewards) = Map.GetMapChapterData(1)
            ._all_reward_list.First(step => step.Value.Exists(reward => reward.Type == 2));
        var before = Balance.Diamond;
        Map.ReceiveMapChapter(1, threshold);
        Restart();
        Map.ReceiveMapChapter(1, threshold);
        Assert.Equal(rewards.Where(reward => reward.Type == 2).Sum(reward => reward.Number), Balance.Diamond - before);
    }

    [Fact]
    public void An_unreadable_map_file_is_set_aside()
    {
        var path = Path.Combine(DataFolder, "MapDataManager.json");
        // The text is not valid JSON, so loading reports an error. The save that follows writes to
        // the same path, and the damaged text must still be found under the suffixed name.
        File.WriteAllText(path, "damaged");
        Map.LoadData();
        ExpectError("MapDataManager.json");
        Map.SaveMapData();
        Assert.Equal("damaged", File.ReadAllText(path + WriteReadDJsonData.UnreadableSuffix));
    }

    [Fact]
    public void Bonuses_gained_just_before_quitting_are_kept()
    {
        Seconds(5);
        // The restart follows the changes at once, so they survive only if leaving the game saves
        // them.
        Map.ChangeMapBuff(BlessingAttribute.Attack, 5);
        Map.AddFightBuff(EqAttribute.HP, 2);
        Restart();
        Assert.Equal(5f, Records.Of(Map)._map_buff_list[BlessingAttribute.Attack]);
        Assert.Equal(2f, Records.Of(Map)._map_fight_buff_list[EqAttribute.HP]);
    }

    [Fact]
    public void Every_tile_of_every_board_can_be_explored_and_mopped_up()
    {
        for (var chapter = 1; chapter <= 3; chapter++)
        {
            Map.UpdateChapterData(chapter);
            Assert.Contains(Map._now_chapter_data_list.Values, slot => slot._new_color != default);
            foreach (
                var (id, _) in Map._now_chapter_data_list.Where(slot => slot.Value._ui_map_type == TileType.Explore)
            )
            {
                // Every explorable tile of the three boards is visited and asked for each kind of
                // roll, so a gap in the shipped tables for a single tile fails here.
                Map.GetMapFirstExplore(id);
                Map.UpdateMapPro(id, 0);
                Assert.InRange((int)Map.GetEventByID(id, RollKind.Event).Type, 1, 8);
                Assert.Equal(EventType.限时战斗, Map.GetEventByID(id, RollKind.Boss).Type);
                Assert.NotEqual(0, Map.GetEventByID(id, RollKind.FightOrBoss).ID);
                Assert.NotEmpty(Map.ClearMonsterByID(id));
            }
        }
    }

    /// <summary>
    /// A hive gains one bee per 900 seconds and refills up to 3. From 0, 1850 seconds give 2 and no
    /// overflow. From 3, 900 seconds give one too many, which plants one event. From 0, 7200
    /// seconds give 8, of which 3 stay, and 3 events are expected. A hive fed up to 5 keeps its 5
    /// and still plants one.
    /// </summary>
    [Theory]
    [InlineData(0, 1850, 2, 0)]
    [InlineData(3, 900, 3, 1)]
    [InlineData(0, 7200, 3, 3)]
    [InlineData(5, 900, 5, 1)]
    public void A_hive_refills_and_its_overflow_plants_events_once(int bees, int seconds, int beesAfter, int events)
    {
        var hive = WakeHive(TileType.EventHive);
        // A woken hive holds 3, so adding `bees - 3` sets the number wanted, with a negative
        // amount for fewer.
        Hives.AddNumberByFood(hive, bees - 3);
        Restart(TimeSpan.FromSeconds(seconds));
        // A second restart with no time away must not pay the same absence again.
        Restart();
        Assert.Equal((beesAfter, events), (Hives.GetHoneybeeDataByID(hive)._number, TilesWithEvents().Count));
    }

    [Fact]
    public void Released_glow_worms_plant_bosses_that_leave_when_beaten_or_in_time()
    {
        var hive = WakeHive(TileType.BossHive);
        var tiles = Hives.OutHoneyBee(hive);
        Assert.Equal((3, 0), (tiles.Distinct().Count(), Hives.GetHoneybeeDataByID(hive)._number));
        Assert.All(TilesWithEvents(), tile => Assert.Equal(EventType.限时战斗, tile._time_limit_data._struct.Type));
        // A planted boss stays 1800 seconds; the range allows for a second already gone.
        Assert.InRange(Map.GetLimitTime(tiles[1]), 1799, 1800);

        Fight(tiles[0], victory: true);
        Restart();
        Assert.Equal(2, TilesWithEvents().Count);
        // 2701 seconds is well past the 1800 that the two unbeaten bosses had left.
        Restart(TimeSpan.FromSeconds(2701));
        Assert.Empty(TilesWithEvents());
        Assert.Equal(0, Map.GetLimitTime(tiles[1]));
    }
}
