/*
 * Tests the game's data tables against one another and against ids and shapes written out in the
 * tests. Each test reads rows through the readers' _instance, then passes ids with a membership
 * predicate to Refers, or a condition with its message to Check. Reward lists go through Rewards
 * with a Codes dictionary, which maps a reward type to the predicate its id must pass, so an
 * unlisted type and an unknown id are both reported. The predicates and code sets are properties
 * that build a new value on each read, so the tests share no changing state here and need no order
 * among themselves.
 */
using Codes = System.Collections.Generic.Dictionary<int, System.Predicate<int>>;

namespace Mistharbor.Tests;

/// <summary>Every id that a table or the code names exists, and every reward code is one that its reader pays.</summary>
public partial class TableReferenceTests : ReferenceTest
{
    /// <summary>
    /// Cost lists name gold by this id although it is no material. Items therefore takes it out
    /// before looking costs up in the material table, and EveryRecipeMaterialHasASource adds it to
    /// what monsters drop.
    /// </summary>
    const int GoldInCosts = 1;

    /// <summary>
    /// Accepts whatever id stands beside the code, for rewards whose id points at no table. With it
    /// 1|0 and 1|77 both pass, so only the code itself is checked.
    /// </summary>
    static Predicate<int> NoId => _ => true;
    /// <summary>
    /// This and the predicates below are properties rather than fields, so the reader's _instance
    /// is fetched when a test asks for it and not when the class is initialised.
    /// </summary>
    static Predicate<int> Foods => ReadFoodData._instance.Contains;
    static Predicate<int> Materials => ReadMaterialData._instance.Contains;
    static Predicate<int> Equipment => ReadRoleEqData._instance.Contains;
    static Predicate<int> Chests => ReadTreasureChestData._instance.Contains;
    static Predicate<int> Fashions => ReadRoleFashionData._instance.Contains;
    static Predicate<int> Monsters => ReadMonsterBaseClassData._instance.Contains;
    static Predicate<int> Fights => ReadMapFightData._instance.Contains;
    /// <summary>
    /// Looks in the reader's list of battle skill keys instead of asking the table for a row.
    /// TextReferenceTests builds the skills' text keys from the same list.
    /// </summary>
    static Predicate<int> BattleSkills => ReadRoleBattleData._instance._battle_type_list.Contains;
    /// <summary>
    /// Fetches the row and looks at its ID, so a lookup that yields a blank row with ID 0 counts as
    /// a missing skill.
    /// </summary>
    static Predicate<int> SkillRows => id => ReadRoleSkillData._instance.GetDataByID(id).ID != 0;

    // Reward codes differ from reader to reader; most extend the codes of chest contents.
    static Codes Loot =>
        new()
        {
            [1] = NoId,
            [2] = NoId,
            [3] = Foods,
            [4] = Materials,
            [5] = Equipment,
            [6] = NoId,
            [9] = BattleSkills,
        };
    /// <summary>
    /// Copies Loot and adds chests under 7. Loot is built anew for each read, so the addition does
    /// not reach other users of it.
    /// </summary>
    static Codes Goods => new(Loot) { [7] = Chests };
    /// <summary>
    /// Together with what it takes from Goods this accepts codes 1 to 10, 14, 200 and 203. An entry
    /// added to Loot or Goods is accepted here as well.
    /// </summary>
    static Codes Dispatched =>
        new(Goods)
        {
            [8] = NoId,
            [10] = Fashions,
            [14] = NoId,
            [200] = NoId,
            [203] = NoId,
        };
    /// <summary>
    /// Starts from nothing instead of extending Loot, and shares only code 1 with it. A tower chest
    /// that gave 5|1001 would fail here even if equipment 1001 exists.
    /// </summary>
    static Codes TowerRun =>
        new()
        {
            [1] = NoId,
            [200] = NoId,
            [201] = NoId,
            [202] = NoId,
            [203] = NoId,
        };
    /// <summary>
    /// Codes 5 and 7 are the other way round from Goods: here 5 is a chest and 7 a piece of
    /// equipment. Using one set in place of the other would look ids up in the wrong table.
    /// </summary>
    static Codes Progress =>
        new()
        {
            [1] = NoId,
            [2] = NoId,
            [3] = Foods,
            [4] = Materials,
            [5] = Chests,
            [7] = Equipment,
        };
    /// <summary>
    /// The numbering is shifted against Loot: a material is 1 instead of 4, and 4 is a chest. Only
    /// foods, equipment and the codes without an id keep their places.
    /// </summary>
    static Codes EventGoods =>
        new()
        {
            [1] = Materials,
            [2] = NoId,
            [3] = Foods,
            [4] = Chests,
            [5] = Equipment,
            [6] = NoId,
        };

    /// <summary>
    /// The literal ids are kept by hand and not read from the sources, so an id that the code newly
    /// names has to be added here to be covered. Ids given as enum values or taken from SpawnPages
    /// follow their source by themselves.
    /// </summary>
    [Fact]
    public void RowsThatTheCodeNamesExist()
    {
        const string code = "The code";
        Refers(code, Materials, 10001, 20001, 20011, 21011, 21031, 21191);
        // Gives two ids for each rank from 1 to 5: 100001 and 200001, up to 100005 and 200005.
        Refers(code, Materials, Enumerable.Range(1, 5).SelectMany(rank => new[] { 100000 + rank, 200000 + rank }));
        Refers(code, Foods, 1001, 4061, 4071, 4081, 5041, 5051);
        // Slots 1 to 8 give 9011, 9021 and so on up to 9081; 1001 is added as a single piece.
        Refers(code, Equipment, Enumerable.Range(1, 8).Select(slot => 9001 + slot * 10).Append(1001));
        Refers(code, Fashions, 1001, 9999);
        Refers(code, Chests, 1001, 2001, 3001, 4001);
        Refers(code, Monsters, 1001, 90001, 90002, 90003);
        // The test panel's buttons spawn a species, or its fierce or ancient variant at the two ids after it.
        Refers(code, Monsters, SpawnPages.Keys());

        Refers(code, ReadMapChapterData._instance.Contains, 1001, 1002, 1003);
        Refers(code, Fights, 111011, 999999, 199999, 299999, 101010, 10001, 10002, 10003, 10008, 20001, 20002, 20003);
        Refers(
            code,
            ReadMapExploreData._instance.Contains,
            1001,
            1011,
            1021,
            1041,
            1081,
            1101,
            2041,
            10012,
            10013,
            10021,
            10095,
            20129,
            20130
        );
        Refers(code, ReadMapEventData._instance.Contains, 1001);
        Refers(code, ReadAdvertisingData._instance.Contains, 1001);
        Refers(code, ReadTaskData._instance.Contains, 30107);
        Refers(code, ReadMailData._instance.Contains, 1010, 1011, 1013, 1014, 1015, 2001, 2002, 2003, 2004);
        Refers(code, ReadCardPoolData._instance.Contains, 1001, 1002, 1003);
        Refers(code, ReadTowerData._instance.Contains, 1, 2, 3, 4, 5);
        Refers(code, ReadTowerSeasonData._instance.Contains, 0);
        // Values of 0 and below are left out, so they need no row. A new positive member of
        // TowerBuffType fails here until the table has a row with its number.
        Refers(
            code,
            ReadTowerBuffData._instance.Contains,
            Enum.GetValues<TowerBuffType>().Cast<int>().Where(type => type > 0)
        );
        // Each n from 1 to 6 stands for three rows, such as 1, 21 and 31 for the first and 6, 26
        // and 36 for the last.
        Refers(
            code,
            ReadHuntingDifficultyData._instance.Contains,
            Enumerable.Range(1, 6).SelectMany(n => new[] { n, 20 + n, 30 + n })
        );
        // The second argument of Range is a count, so these are the ids 1412 to 1417. The shop
        // check below asks for the same six in its own table.
        Refers(code, ReadGiftPackageData._instance.Contains, Enumerable.Range(1412, 6));
        Refers(
            code,
            ReadShopingData._instance.Contains,
            [.. Enumerable.Range(1412, 6), .. Enumerable.Range(2001, 6), .. Enumerable.Range(3001, 4)]
        );
        Refers(code, ReadSuitData._instance.Contains, 1001);
        // GetValues sorts by number, so Skip(1) drops the lowest member and the table must list
        // the others in rising order. A skill type added to only one side, or listed out of order,
        // fails.
        Assert.Equal(Enum.GetValues<SkillType>().Skip(1), ReadRoleSkillData._instance._all_skill_type);
        // Ties the app version to the notices: raising Device.AppVersion without adding a notice
        // row for it fails here.
        Assert.True(ReadNoticeData._instance.Contains(Device.AppVersion));
    }

    /// <summary>The shapes that the code reads some rows in, besides their ids.</summary>
    [Fact]
    public void RowsHaveTheShapesThatTheCodeReads()
    {
        // The order matters, because these are compared with the first name of each Skill_ID in
        // the order the table brings them. With nameof, a renamed animator member changes the
        // expected name too, and the table must follow.
        string[] skillNames =
        [
            nameof(CharacterAnimatorBase.Heimao),
            nameof(CharacterAnimatorBase.Zhiliaotuteng),
            nameof(CharacterAnimatorBase.Yingxiongzhishen),
            nameof(CharacterAnimatorBase.Diaoshe),
            nameof(CharacterAnimatorBase.Xuanfengchangmao),
            nameof(CharacterAnimatorBase.Tiaoyuechongji),
        ];
        var battle = ReadRoleBattleData._instance.Rows;
        // A skill may have several rows. The case below also asks for at least one, because All
        // holds on an empty list and a missing skill would pass.
        var heroForm = battle.Where(row => row.Name == nameof(CharacterAnimatorBase.Yingxiongzhishen)).ToList();
        var towers = ReadTowerData._instance.Rows;
        // Many rows can share a BpLevel, so the distinct values are sorted and compared with 1, 2,
        // 3 and so on. Seasons 1, 2 and 4 would fail against 1, 2, 3.
        var passSeasons = ReadBattlePassData._instance.Rows.Select(row => row.BpLevel).Distinct().Order().ToList();
        // A row whose ID equals its Key stands for the species itself; a row 1002 with Key 1001 is
        // left out. The rows are sorted here, so their order in the table does not matter.
        List<int> speciesRows =
        [
            .. ReadMonsterBaseClassData._instance.Rows.Where(row => row.ID == row.Key).Select(row => row.ID).Order(),
        ];
        // The declared order is kept unsorted on purpose of the comparison: Species.All itself
        // must run in rising key order to equal the sorted rows.
        List<int> declared = [.. Mistharbor.Content.Species.All.Select(species => species.Key)];
        (bool Holds, string Fault)[] cases =
        [
            (ReadRoleData._instance.Rows[0].Unlock_Mode == 1, "Hero level 1 opens no talent tree"),
            (
                ReadRoleData
                    ._instance.Rows.Select(row => row.Unlock_Mode)
                    .Where(tree => tree != 0)
                    .Order()
                    .SequenceEqual([1, 2, 3])
                    && ReadTalentData
                        ._instance.Rows.Select(row => (int)row.Type)
                        .Distinct()
                        .Order()
                        .SequenceEqual([1, 2, 3]),
                "The three talent trees do not each open at a hero level"
            ),
            (
                ReadRoleEqData
                    ._instance.Rows.Where(row => row.SuitID != 9999)
                    .GroupBy(row => row.SuitID)
                    .Count(suit => suit.Select(row => row.Part).Distinct().Count() == 8) >= 12,
                "There are fewer than 12 suits of eight pieces"
            ),
            (
                speciesRows.SequenceEqual(declared),
                "The monster table's species rows are not the declared species, in key order: rows without a species "
                    + $"[{string.Join(", ", speciesRows.Except(declared))}], species without a row "
                    + $"[{string.Join(", ", declared.Except(speciesRows))}]"
            ),
            (
                SpawnPages.Keys().SequenceEqual(Mistharbor.Content.Species.All.Select(species => species.Key)),
                "The test panel does not spawn each declared species"
            ),
            (
                ReadMapFightData._instance.Rows.Select(row => row.Map_Name).Distinct().Count() >= 24,
                "There are fewer than 24 arena layouts"
            ),
            (
                (
                    ReadMapExploreData._instance.GetDataByID(10095).Area,
                    ReadMapExploreData._instance.GetDataByID(20129).Area
                ) == (91, 92),
                "The gate bosses that open chapters 2 and 3 are not the areas 91 and 92"
            ),
            (
                new[]
                {
                    (LevelReward.HuntingUnlock, 10),
                    (LevelReward.BlackMarketUnlock, 15),
                    (LevelReward.SacrificeUnlock, 25),
                }.All(opens =>
                    ReadUserData
                        ._instance.Rows.Where(row => row._reward_list.Any(reward => reward._reward_type == opens.Item1))
                        .Select(row => row.Level)
                        .SequenceEqual([opens.Item2])
                ),
                "Hunting, the black market and sacrifice do not open at account levels 10, 15 and 25"
            ),
            (
                ReadTowerBuffData
                    ._instance.Rows.Where(row => Enum.IsDefined((TowerBuffType)row.ID))
                    .All(row => row.ID == row.Type),
                "A contract type's first row does not carry its type as its id"
            ),
            (ReadRoleData._instance.Rows.Count >= 60, "The hero has fewer than 60 levels"),
            (ReadUserData._instance.Rows.Count >= 200, "The account has fewer than 200 levels"),
            (
                ReadUserData
                    ._instance.Rows.Zip(ReadUserData._instance.Rows.Skip(1))
                    .All(pair => pair.Second.Exp >= pair.First.Exp),
                "An account level needs less experience than the level before it"
            ),
            (
                battle.GroupBy(row => row.Skill_ID).Select(skill => skill.First().Name).SequenceEqual(skillNames),
                "The battle skills do not carry the six names that the hero's animator plays"
            ),
            (
                heroForm.Count > 0 && heroForm.All(row => row._damage_list.Count == 7),
                "Hero Form lacks its seven damage rates"
            ),
            (
                ReadIllustratedHandbookData._instance.Rows.All(row => row.MonsterKey != 32073)
                    && ReadMonsterBaseClassData._instance.Rows.All(row => row.Key != 32073),
                "Monster key 32073 is in use"
            ),
            (
                ReadSuitData._instance.Rows.All(row => row._number_list is [3, 5, 8]),
                "A suit's tiers are not 3, 5 and 8"
            ),
            (towers.All(row => row.ID == row.Difficulty), "A tower's id is not its difficulty"),
            (ReadTowerSeasonData._instance.Rows.Any(row => row.Type == 2), "The tower activity has no season"),
            (
                ReadVIPData
                    ._instance.Rows.Select(row => row.Level)
                    .SequenceEqual(Enumerable.Range(0, ReadVIPData._instance.Rows.Count)),
                "The VIP levels do not run from 0 without gaps"
            ),
            (
                ReadCardPoolData._instance.Rows.Select(row => row.ID).Take(3).SequenceEqual([1001, 1002, 1003]),
                "The card pools are not 1001-1003 in that order"
            ),
            (
                new[] { 1, 2 }.All(type => ReadSignInData._instance.Rows.Any(row => row.Type == type)),
                "A sign-in cycle is missing"
            ),
            (
                passSeasons.Count > 1 && passSeasons.SequenceEqual(Enumerable.Range(1, passSeasons.Count)),
                "The pass's seasons do not run from 1 without gaps, as a save counts them"
            ),
            (
                ReadTaskData._instance.GetDataByID(30107).NPC_KEY == 3,
                "The guide's timed task is not the hunter's, whose hut the guide points at"
            ),
        ];
        // All conditions have been evaluated by now, so one that throws, such as Rows[0] on an
        // empty table, ends the test before a single case is checked. Comparisons without Distinct
        // also forbid repeats: a talent tree opened at two hero levels gives 1, 1, 2, 3 and fails
        // against 1, 2, 3, and a feature unlocked at levels 10 and 12 fails against 10 alone.
        foreach (var (holds, fault) in cases)
            Check(holds, fault);
    }

    /// <summary>
    /// Walks from equipment to its decompose, suit, fashion and skill rows, from decompose rows to
    /// materials, and from chests and drops to what they give. Besides existence it checks that the
    /// amounts suffice for melting, derivation and chest draws.
    /// </summary>
    [Fact]
    public void Items()
    {
        foreach (var row in ReadRoleEqData._instance.Rows)
        {
            var owner = $"RoleEq {row.ID}";
            // Two rows are needed in the decompose table: one under the piece's own id and one
            // under the id in its Material.
            Refers(owner, ReadDecomposeData._instance.Contains, row.ID, row.Material);
            Refers(owner, ReadSuitData._instance.Contains, row.SuitID);
            // The same SuitID has to exist as a fashion as well as a suit, so a new suit needs a
            // row in both tables. The value 9999, which the count of full suits leaves out, gets
            // no exception here.
            Refers(owner, Fashions, row.SuitID);
            Refers(owner, SkillRows, row._random_skill.Select(skill => skill.ID));
            // The comparison is strict because melting needs a skill beyond those a rank already
            // carries. With Special at 2, three random skills leave one to draw, while two leave
            // none and fail.
            Check(
                row._rank_list.All(rank => rank.Special < row._random_skill.Count),
                $"{owner} leaves melting no skill to draw"
            );
            // Entries of type 0 count as blank, so a list that is empty or holds nothing but such
            // entries fails.
            Check(row._fixed_list.Any(attribute => attribute.Type != 0), $"{owner} has no fixed attribute");
        }
        // Derivation turns a piece into another makeable template of its slot and rank.
        var makeable = ReadRoleEqData
            ._instance.Rows.Where(row => ReadDecomposeData._instance.GetDataByID(row.ID).IsMake)
            .ToLookup(row => (row.Part, row._rank_list[0].Rank));
        // Slots that no equipment row uses are skipped, so an enum member that stands for no real
        // slot asks for no recipes.
        foreach (
            var slot in Enum.GetValues<EqLocation>()
                .Where(slot => ReadRoleEqData._instance.Rows.Any(row => row.Part == slot))
        )
        foreach (var rank in Enumerable.Range(2, 4))
            Check(
                makeable[(slot, rank)].Count() is 2 or 3,
                $"{slot} pieces of rank {rank} have no two or three recipes"
            );
        foreach (var row in ReadDecomposeData._instance.Rows)
        {
            // Making and melting costs are joined and gold is removed. What decomposing yields is
            // added afterwards without that filter, so id 1 among the yields would have to be a
            // real material.
            var costs = row._make_list.Concat(row._melting_list).Select(cost => cost.ID).Where(id => id != GoldInCosts);
            Refers($"Decompose {row.ID}", Materials, costs.Concat(row._decompose_list.Select(yield => yield.ID)));
        }
        foreach (var row in ReadTreasureChestData._instance.Rows)
        {
            var owner = $"Chest {row.ID}";
            // The chest lists the ids of its groups; the groups themselves hold the rewards and
            // the number of draws each adds.
            var groups = row._reward_list.ConvertAll(ReadTreasureChestDropData._instance.GetDataByID);
            // One tower room that uses the chest is enough for its contents to be judged by the
            // TowerRun codes instead of Loot. A chest placed both in a room and elsewhere must
            // therefore keep to the tower's codes.
            var isInTower = ReadTowerEventData._instance.Rows.Any(room => room.Chest == row.ID);
            Refers(owner, Chests, row.UpID);
            Rewards(
                owner,
                isInTower ? TowerRun : Loot,
                groups.SelectMany(group => group._reward_list).Select(r => (r.Type, r.ID))
            );
            // The groups' numbers must add up to at least the chest's maximum: groups of 2 and 3
            // can fill 5 draws but not 6.
            Check(groups.Sum(group => group.Number) >= row._max_number, $"{owner} cannot fill its draws");
        }
        // Monster drops have a numbering of their own: 2 is a material and 4 a piece of equipment,
        // where Loot has 4 and 5. Keeping the set local stops it from being used for chests.
        Codes drops = new()
        {
            [1] = NoId,
            [2] = Materials,
            [3] = NoId,
            [4] = Equipment,
            [5] = Chests,
            [6] = NoId,
            [7] = NoId,
        };
        foreach (var row in ReadDropData._instance.Rows)
            Rewards($"Drop {row.ID}", drops, row._reward_list.Select(r => (r.Type, r.ID)));
    }

    /// <summary>These readers grant a single piece of equipment or a single chest, whatever the number in the row.</summary>
    [Fact]
    public void EquipmentAndChestsComeOneAtATime()
    {
        // A sign-in row holds seven days in separate columns, so they are flattened into one list
        // of rewards.
        var days = ReadSignInData._instance.Rows.SelectMany(row =>
            new[] { row.reward_1, row.reward_2, row.reward_3, row.reward_4, row.reward_5, row.reward_6, row.reward_7 }
        );
        (string Owner, int[] Codes, IEnumerable<(int Type, int Id, int Number)> Rewards)[] readers =
        [
            (
                "An account level",
                [4, 11],
                ReadUserData._instance.Rows.SelectMany(row =>
                    row._reward_list.Select(r => (r._reward_type, r._reward_id, r._reward_number))
                        .Concat(
                            new[] { row._vip_reward_1!, row._vip_reward_2! }.Select(r =>
                                (r._reward_type, r._reward_id, r._reward_number)
                            )
                        )
                )
            ),
            (
                "A tile or chapter step",
                [5, 7],
                ReadMapExploreData
                    ._instance.Rows.SelectMany(row => row._pro_reward_list.Values)
                    .Concat(ReadMapChapterData._instance.Rows.SelectMany(row => row._pro_reward_list.Values))
                    .SelectMany(step => step)
                    .Select(r => (r.Type, r.ID, r.Number))
            ),
            (
                "A chest",
                [5],
                ReadTreasureChestDropData
                    ._instance.Rows.SelectMany(row => row._reward_list)
                    .Select(r => (r.Type, r.ID, r.Number))
            ),
            ("A sign-in day", [5, 7], days.Select(day => (day.Type, day.ID, day.Number))),
            (
                "A monthly card",
                [5, 7],
                ReadMonthlyCardData._instance.Rows.SelectMany(row => row.BuyRewardList.Concat(row.DayRewardList))
            ),
            (
                "A hunt",
                [2],
                ReadHuntingDifficultyData
                    ._instance.Rows.SelectMany(row => row._reward_list)
                    .Select(r => (r.type, r.id, r.number))
            ),
        ];
        // Each reader comes with the codes that mean equipment or a chest in its own numbering,
        // and rewards of other codes may have any number. A sign-in day of 5|1001 with number 3
        // fails, because the player would get one piece where the row promises three.
        foreach (var (owner, codes, rewards) in readers)
        foreach (var (type, id, number) in rewards.Where(reward => codes.Contains(reward.Type)))
            Check(number == 1, $"{owner} gives {number} of {type}|{id}, but its reader grants one");
    }

    /// <summary>These draws take one chance from the last entry, so a last entry of weight 1 would never come.</summary>
    [Fact]
    public void EveryLastEntryCanBeDrawn()
    {
        var chestDrops = ReadTreasureChestDropData._instance;
        // Common, elite and boss lists are joined, and the second SelectMany opens the waves, so
        // what remains is one entry for each spawn point with its weighted monsters.
        var spawns = ReadMapFightData
            ._instance.Rows.SelectMany(row =>
                row._common_type_list.Concat(row._elite_type_list).Concat(row._Boss_type_list)
            )
            .SelectMany(wave => wave);
        // Towers and tower seasons each carry a weighted contract list; the buff libraries' lists
        // join them in the last reader below, as all are drawn alike.
        var contractLibraries = ReadTowerData
            ._instance.Rows.Select(row => row._contract_list)
            .Concat(ReadTowerSeasonData._instance.Rows.Select(row => row._contract_list));
        (string Owner, IEnumerable<IEnumerable<int>> Draws)[] readers =
        [
            (
                "A chest",
                ReadTreasureChestData._instance.Rows.Select(row =>
                    row._reward_list.Select(group => chestDrops.GetDataByID(group)._init_weight)
                )
            ),
            ("A chest group", chestDrops.Rows.Select(row => row._reward_list.Select(reward => reward.Weight))),
            (
                "A kind of gift pack",
                ReadGiftPackageData
                    ._instance.Rows.GroupBy(row => row.Type)
                    .Select(kind => kind.Select(row => row.Weight))
            ),
            ("A spawn point", spawns.Select(point => point._create_data.Select(monster => monster.Weight))),
            (
                "A monster's passives",
                ReadMonsterBaseClassData._instance.Rows.Select(row =>
                    row._all_skill.Select(skill => skill._skill_weight)
                )
            ),
            (
                "A contract draw",
                contractLibraries
                    .Concat(ReadTowerBuffLibraryData._instance.Rows.Select(row => row._buff_list))
                    .Select(entries => entries.Select(entry => entry.weight))
            ),
        ];
        // Weights 5 and 1 leave the last entry 1 - 1 = 0 chances and fail, while 5 and 2 leave it
        // one and pass. Lists with fewer than two entries are skipped: a lone entry has no rival,
        // and an empty list has no last element to index.
        foreach (var (owner, draws) in readers)
        foreach (var weights in draws.Select(draw => draw.ToList()).Where(weights => weights.Count > 1))
            Check(weights[^1] != 1, $"{owner} ends in an entry of weight 1, which is never drawn");
    }

    /// <summary>
    /// Only the costs of making a piece are held against monster drops. Melting costs are not
    /// looked at, and a material that comes solely from chests or other rewards does not count as
    /// having a source.
    /// </summary>
    [Fact]
    public void EveryRecipeMaterialHasASource()
    {
        // Starts from the monsters and not from the drop table, so a drop row that no monster
        // refers to adds nothing. Gold is appended because recipes list it among their costs
        // although it is no material drop.
        var dropped = ReadMonsterBaseClassData
            ._instance.Rows.SelectMany(row => row._drop_list)
            .SelectMany(drop => ReadDropData._instance.GetDataByID(drop._drop_id)._reward_list)
            .Where(reward => reward.Type == (int)DropType.Material)
            .Select(reward => reward.ID)
            .Append(GoldInCosts)
            .ToHashSet();
        foreach (var row in ReadDecomposeData._instance.Rows)
            Check(
                row._make_list.All(cost => dropped.Contains(cost.ID)),
                $"Recipe {row.ID} needs what no monster drops"
            );
    }

    /// <summary>
    /// Strips the weights, so that a weighted list can be passed where plain ids are expected.
    /// </summary>
    static IEnumerable<int> Ids(List<(int id, int weight)> weighted) => weighted.Select(entry => entry.id);

    /// <summary>
    /// Leaves the number out and hands over to the overload below, since a reward's existence does
    /// not depend on how many are given.
    /// </summary>
    void Rewards(string owner, Codes codes, IEnumerable<(int type, int id, int number)> rewards) =>
        Rewards(owner, codes, rewards.Select(reward => (reward.type, reward.id)));

    /// <summary>
    /// Looks the code up first and runs its predicate only when the code is known. Under Loot,
    /// 4|10001 asks the material table for 10001, while 12|10001 fails without any table being
    /// asked.
    /// </summary>
    void Rewards(string owner, Codes codes, IEnumerable<(int Type, int Id)> rewards)
    {
        foreach (var (type, id) in rewards)
            Check(
                codes.TryGetValue(type, out var exists) && exists(id),
                $"{owner} gives the unknown reward {type}|{id}"
            );
    }
}
