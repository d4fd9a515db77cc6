/*
 * Follows the ids in the tables of the map, the tower, the shops, the tasks, the mail and the
 * sign-in to the rows they name, and checks rules that a bare reference cannot show, such as
 * enough rooms, enough contract points or one store id per good. The tests walk their tables and
 * pass ids to Refers, pairs of type and id to Rewards, and conditions to Check. Map leaves the
 * explore rows to Tile, while Tower leaves the contracts to Contracts and the attack curve to
 * FloorsClimb. The code map given to Rewards has to fit the table, because a type code changes its
 * meaning from one table to another.
 */
using Codes = System.Collections.Generic.Dictionary<int, System.Predicate<int>>;

namespace Mistharbor.Tests;

// The board, the tower, the shops, and the tasks, mail and sign-in.
public partial class TableReferenceTests
{
    [Fact]
    public void Map()
    {
        foreach (var row in ReadMapChapterData._instance.Rows)
            Rewards(
                $"Chapter {row.ID}",
                Progress,
                row._pro_reward_list.Values.SelectMany(step => step).Select(r => (r.Type, r.ID))
            );
        foreach (var row in ReadMapEventLibraryData._instance.Rows)
            Refers(
                $"Event library {row.ID}",
                ReadMapEventData._instance.Contains,
                row._event_list.Select(entry => entry.ID)
            );
        // The filter relies on the numeric order of EventType: only kinds with a value below this
        // member are held to the reward and price rules, so renumbering the enum changes what is
        // tested.
        foreach (var row in ReadMapEventData._instance.Rows.Where(row => row.Type < EventType.神的祝福))
        {
            // Rewards and prices are both pairs of type and id in the same numbering, so one map
            // serves for the two lists.
            Rewards(
                $"Event {row.ID}",
                EventGoods,
                row._reward_list.Select(r => (r.Type, r.ID)).Concat(row._price_list.Select(r => (r.Type, r.ID)))
            );
            // For the two trader kinds the lists must be equally long: three goods need three
            // prices. Other kinds pass whatever their prices.
            Check(
                row.Type is not (EventType.商人 or EventType.小贩) || row._price_list.Count == row._reward_list.Count,
                $"Event {row.ID} lacks a price"
            );
        }
        foreach (var row in ReadMapExploreData._instance.Rows)
            Tile(row);
    }

    [Fact]
    public void Tower()
    {
        foreach (var row in ReadTowerData._instance.Rows)
        {
            var owner = $"Tower {row.ID}";
            Refers(owner, ReadTowerSceneData._instance.Contains, Ids(row._scene_list));
            Refers(owner, ReadTowerContractData._instance.Contains, Ids(row._basicAbility_list));
            // Each floor from 1 up to the table's own count must be found, so a gap in the
            // numbering fails. A row with ID 0 counts as not found.
            Refers(
                owner,
                floor => ReadTowerDifficultyData._instance.GetDataByLeve(row.Difficulty, floor).ID != 0,
                Enumerable.Range(1, ReadTowerDifficultyData._instance.GetAllCountByDifficulty(row.Difficulty))
            );
            Rewards(owner, Goods, row._reward_list.SelectMany(gift => gift));
            Contracts(owner, row._contract_list, row._disadvantage_buff_number, row.ContractPoints);
            FloorsClimb(row.Difficulty);
        }
        foreach (var row in ReadTowerSeasonData._instance.Rows)
        {
            Rewards(
                $"Season {row.ID}",
                Dispatched,
                [
                    .. row._reward_1_list,
                    .. row._reward_2_list,
                    .. row._reward_3_list,
                    .. row._reward_4_list,
                    .. row._reward_5_list,
                ]
            );
            // A season row is measured by the points of a tower row: the tower of difficulty 5 for
            // a season of type 2, that of difficulty 4 for the others.
            Contracts(
                $"Season {row.ID}",
                row._contract_list,
                row._disadvantage_buff_number,
                ReadTowerData._instance.GetDataByDifficult(row.Type == 2 ? 5 : 4).ContractPoints
            );
        }
        foreach (var row in ReadTowerShopingData._instance.Rows)
        {
            var goods = Ids(row._goods_list).Select(ReadTowerShopGoodsData._instance.GetDataByID).ToList();
            Rewards($"Tower shop {row.ID}", Dispatched, goods.Select(good => (good.Type, good.Item_ID)));
            // A day gives one free try, so a player who has spent it climbs again on a ticket bought with badges.
            Check(
                row.Type == TowerMode.Activity
                    || goods.Any(good => good.Type == (int)RewardType.TowerTicket && good.PriceType == 1),
                $"Tower shop {row.ID} sells no tower ticket for badges"
            );
        }
    }

    [Fact]
    public void TowerRooms()
    {
        foreach (var row in ReadTowerSceneData._instance.Rows)
        {
            // Ordinary and boss fights, with their 20 variants, all name rows of the same fight
            // library table, so they are joined into one list.
            Refers(
                $"Scene {row.ID}",
                ReadTowerFightLibraryData._instance.Contains,
                Ids([.. row._fight_list, .. row._fight_20_list, .. row._boss_list, .. row._boss_20_list])
            );
            Refers(
                $"Scene {row.ID}",
                ReadTowerEventLibraryData._instance.Contains,
                Ids([.. row._event_list, .. row._end_event_list])
            );
            Refers($"Scene {row.ID}", ReadTowerEventData._instance.Contains, row.StartEvent);
            // Fights and events together must fill eight rooms: 5 and 3 are enough, 5 and 2 are
            // not.
            Check(row._fight_number + row._event_number >= 8, $"Scene {row.ID} runs out of rooms");
            Check(row._delivery_number_list.All(doors => doors is 1 or 2), $"Scene {row.ID} has a floor without doors");
        }
        // A scene names libraries and a library names fights or events, so this second link needs
        // its own check for a room to lead to a real row.
        Refers(
            "A fight library",
            ReadTowerFightData._instance.Contains,
            ReadTowerFightLibraryData._instance.Rows.SelectMany(row => Ids(row._fightList_list))
        );
        Refers(
            "An event library",
            ReadTowerEventData._instance.Contains,
            ReadTowerEventLibraryData._instance.Rows.SelectMany(row => Ids(row._event_list))
        );
        foreach (var row in ReadTowerFightData._instance.Rows)
        {
            Refers($"Tower fight {row.ID}", Fights, row.FightID);
            Rewards($"Tower fight {row.ID}", TowerRun, row._reward_list);
        }
        foreach (var row in ReadTowerEventData._instance.Rows)
        {
            var owner = $"Tower event {row.ID}";
            // Type decides which columns of an event are references: 1 uses the shop, 3 the chest,
            // 4 the question, and 5 both a fight and a chest. The map is checked for every type. A
            // column that does not apply is passed as an empty list, so its content cannot fail
            // the test.
            Refers(owner, Fights, row.Type == 5 ? [row.Map, row.fight_ID] : [row.Map]);
            Refers(owner, ReadTowerShopData._instance.Contains, row.Type == 1 ? [row.Shop] : []);
            Refers(owner, Chests, row.Type is 3 or 5 ? [row.Chest] : []);
            Refers(owner, ReadTowerQAData._instance.Contains, row.Type == 4 ? [row.QA] : []);
            Rewards(owner, TowerRun, row._rewards_list);
        }
        foreach (var row in ReadTowerQAData._instance.Rows)
        {
            Rewards($"Tower question {row.ID}", TowerRun, row._reward_list.Select(r => (r.type, r.id)));
            // The listed rewards must be at least as many as Reward_Number: a question with a
            // number of 3 and two listed rewards fails.
            Check(row._reward_list.Count >= row.Reward_Number, $"Tower question {row.ID} cannot fill its rewards");
        }
    }

    [Fact]
    public void Commerce()
    {
        // Collects the goods that need a price point: shop rows with price type 1, fashions with
        // price type 3, and the five ids 9001 to 9005, which are written out here. A new good
        // outside these sources has to be added to this list along with its paid row.
        var forMoney = ReadShopingData
            ._instance.Rows.Where(row => row.PriceType == 1)
            .Select(row => row.ID)
            .Concat(ReadRoleFashionData._instance.Rows.Where(row => row.Price_Type == 3).Select(row => row.ID))
            .Concat(Enumerable.Range(9001, 5));
        // Both sides are sorted but not made distinct, so a missing, a surplus and a doubled price
        // row all fail.
        Assert.Equal(forMoney.Order(), ReadPaidGoodsData._instance.Rows.Select(row => row.GoodsID).Order());
        // A purchase finds its price point by the store's item id, of whichever edition and platform sold it.
        var storeIds = ReadPaidGoodsData._instance.Rows.SelectMany(row =>
            new[]
            {
                row.Out_Android_ID,
                row.Out_IOS_ID,
                row.BL_Out_Android_ID,
                row.BL_Out_IOS_ID,
                row.G_Android_ID,
                row.G_IOS_ID,
            }
                .Distinct()
                .Select(id => (Id: id, Goods: row.GoodsID))
        );
        // Distinct ran within each row, so one good may repeat a store id across its columns. A
        // group of two or more therefore means that different rows share the id.
        foreach (var shared in storeIds.GroupBy(pair => pair.Id).Where(sellers => sellers.Count() > 1))
            Check(false, $"The store id {shared.Key} sells {string.Join(" and ", shared.Select(pair => pair.Goods))}");
        // A shop row of type 1 is looked up in the mail table by its own id, so the two tables
        // must keep the same numbers.
        Refers(
            "A diamond good",
            ReadMailData._instance.Contains,
            ReadShopingData._instance.Rows.Where(row => row.Type == 1).Select(row => row.ID)
        );

        // A pack whose id is also a shop id has its type codes read by the Dispatched map, any
        // other pack by Loot.
        foreach (var row in ReadGiftPackageData._instance.Rows)
            Rewards(
                $"Pack {row.ID}",
                ReadShopingData._instance.Contains(row.ID) ? Dispatched : Loot,
                row._reward_list.Select(r => (r._type, r._id))
            );
        Rewards(
            "A monthly card",
            Goods,
            ReadMonthlyCardData._instance.Rows.SelectMany(row => row.BuyRewardList.Concat(row.DayRewardList))
        );
        Rewards(
            "The pass",
            Dispatched,
            ReadBattlePassData._instance.Rows.SelectMany(row => new[] { row.RewardUse, row.HighReward1Use })
        );
        Rewards("The black market", Goods, ReadBlackMarketData._instance.Rows.Select(row => (row.Type, row.Goods_ID)));
        // new(Goods) copies the shared map before code 10 is set, so the other tests that use
        // Goods do not see the fashions.
        Rewards(
            "The festival shop",
            new(Goods) { [10] = Fashions },
            ReadChristmasShopData._instance.Rows.Select(row => (row.Type, row.Goods_ID))
        );
        Rewards(
            "A card pool",
            Loot,
            ReadCardPoolData._instance.Rows.SelectMany(row => row._reward_list).Select(r => (r.type, r.id))
        );
        // An ad reward is a plain list of numbers, with the type at index 0 and the id at index 1.
        Rewards(
            "An ad",
            Goods,
            ReadAdvertisingData._instance.Rows.SelectMany(row => row._reward_list).Select(r => (r[0], r[1]))
        );
    }

    [Fact]
    public void TasksMailAndSignIn()
    {
        Codes taskCodes = new()
        {
            [1] = NoId,
            [2] = NoId,
            [3] = NoId,
            [4] = Materials,
            [5] = NoId,
            [6] = NoId,
            [7] = NoId,
            [9] = NoId,
        };
        foreach (var row in ReadTaskData._instance.Rows)
        {
            Rewards($"Task {row.ID}", taskCodes, row._reward_list.Select(r => (r.Type, r.ID)));
            // Task_Goal changes its meaning with the task: a monster to hunt, a material to hand
            // in, or for other types a value that names no row.
            Refers(
                $"Task {row.ID}",
                row.Type switch
                {
                    TaskType.HuntMonster => Monsters,
                    TaskType.HandInMaterials => Materials,
                    _ => NoId,
                },
                row.Task_Goal
            );
        }
        Refers(
            "A task library",
            ReadTaskData._instance.Contains,
            ReadTaskLibraryData._instance.Rows.SelectMany(row => row._task_list).Select(task => task.ID)
        );

        // Mail numbers its rewards differently from tasks: 5 is a food and 9 a battle skill here,
        // while both are without an id in the task map. The two maps cannot be merged.
        Codes mailCodes = new()
        {
            [1] = NoId,
            [2] = NoId,
            [3] = NoId,
            [4] = Materials,
            [5] = Foods,
            [6] = Chests,
            [7] = Equipment,
            [9] = BattleSkills,
        };
        Rewards(
            "A mail",
            mailCodes,
            ReadMailData._instance.Rows.SelectMany(row => row._reward_list).Select(r => (r._type, r._id))
        );
        var days = ReadSignInData._instance.Rows.SelectMany(row =>
            new[] { row.reward_1, row.reward_2, row.reward_3, row.reward_4, row.reward_5, row.reward_6, row.reward_7 }
        );
        Rewards("A sign-in day", Goods, days.Select(day => (day.Type, day.ID)));
    }

    /// <summary>
    /// Checks one explore row: its rewards, the libraries, fights and bosses it names, its start
    /// weights, and what the first exploration finds. By the weight rule, [3, 0, 0] and [0, 4, 2]
    /// pass but [3, 4, 0] fails.
    /// </summary>
    void Tile(MapExploreStruct row)
    {
        var owner = $"Tile {row.ID}";
        Rewards(owner, Progress, row._pro_reward_list.Values.SelectMany(step => step).Select(r => (r.Type, r.ID)));
        // Only the list at index 0 is read for the event libraries, as for the fights below, so
        // both columns need at least one list or the indexing throws.
        Refers(owner, ReadMapEventLibraryData._instance.Contains, row._event_list[0].Select(library => library.ID));
        // A boss entry holds its fight at index 0 and its monster at index 1; the monster is
        // checked in the next statement.
        Refers(
            owner,
            Fights,
            row._fight_list[0].Select(fight => fight.ID).Concat(row._boss_list.Select(boss => boss[0]))
        );
        Refers(owner, Monsters, row._boss_list.Select(boss => boss[1]));
        // Exploring draws an event only where neither a fight nor a boss can come; the libraries feed the hives.
        Check(row._start_weight is [0, _, _, ..] or [> 0, 0, 0, ..], $"{owner} can give an event as well as a fight");
        // A second weight above 0 lets a fight be drawn, so one fight with an id other than 0 must
        // be listed: weights [0, 5, 0] with nothing but zeros in the list fail.
        Check(
            row._start_weight is not [_, > 0, ..] || row._fight_list[0].Any(fight => fight.ID != 0),
            $"{owner} may draw a fight but names none"
        );

        var (kind, id) = (row._first_explore[0], row._first_explore[1]);
        // The kind at index 0 selects the table in which the id at index 1 must exist. Only kind 1
        // has a third number: [1, 12, 30] needs both fight 12 and monster 30. That number is read
        // inside the lambda, so rows of other kinds may stop after two entries.
        Predicate<int> content = kind switch
        {
            1 => fight => Fights(fight) && Monsters(row._first_explore[2]),
            4 => Foods,
            5 => Chests,
            6 => Materials,
            8 => BattleSkills,
            11 or 12 or 15 => ReadMapEventLibraryData._instance.Contains,
            13 or 14 => ReadMapEventData._instance.Contains,
            _ => NoId,
        };
        Check(content(id), $"{owner} holds the unknown content {row.First_Explore}");
    }

    /// <summary>
    /// A floor's monsters never hit softer than those of the floor before it; a boss floor, which hits softer than
    /// its neighbours, is held to the boss floor ten below.
    /// </summary>
    void FloorsClimb(int difficulty)
    {
        var floors = ReadTowerDifficultyData._instance;
        var count = floors.GetAllCountByDifficulty(difficulty);
        for (var floor = 2; floor <= count; floor++)
        {
            // Floor 20 is compared with 10, floor 21 with 19 so that boss floor 20 is stepped
            // over, and floor 22 with 21.
            var below =
                floor % 10 == 0 ? floor - 10
                : floor % 10 == 1 ? floor - 2
                : floor - 1;
            // Only floor 10 arrives here, with 0 as the floor below: the first boss floor has
            // nothing to be measured against.
            if (below < 1)
                continue;
            var (attack, under) = (
                floors.GetDataByLeve(difficulty, floor).Attack_Multiple,
                floors.GetDataByLeve(difficulty, below).Attack_Multiple
            );
            // Equal multiples pass; only a drop fails.
            Check(
                attack >= under,
                $"Tower difficulty {difficulty} hits softer on floor {floor} ({attack}) than on floor {below} ({under})"
            );
        }
    }

    /// <summary>Whichever trial contracts are drawn, signing them all must reach the points needed.</summary>
    void Contracts(string owner, List<(int id, int weight)> libraries, int drawn, int points)
    {
        var buffs = ReadTowerBuffData._instance;
        // Goes from the libraries to their buffs and keeps those with BuffType 0, the trials that
        // a player can sign for points.
        var trials = Ids(libraries)
            .SelectMany(id => Ids(ReadTowerBuffLibraryData._instance.GetDataByID(id)._buff_list))
            .Select(buffs.GetDataByID)
            .Where(buff => buff.BuffType == 0);
        // Each trial is worth its best level, the highest Number among the buff rows of its type.
        // Sorting these and taking the smallest gives the worst possible draw: with best levels of
        // 6, 2, 5 and 3 and three drawn, the sum is 2 + 3 + 5 = 10, enough for 10 points but not
        // for 11.
        var lowest = trials
            .Select(trial => buffs.Rows.Where(level => level.Type == trial.Type).Max(level => level.Number))
            .Order()
            .Take(drawn)
            .ToList();
        // Take returns fewer entries when there are not enough trials, so the count is tested as
        // well as the sum.
        Check(lowest.Count == drawn && lowest.Sum() >= points, $"{owner} may offer too few contract points");
    }
}
