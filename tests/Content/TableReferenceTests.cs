using Codes = System.Collections.Generic.Dictionary<int, System.Predicate<int>>;

namespace Mistharbor.Tests;

/// <summary>Every id that a table or the code names exists, and every reward code is one that its reader pays.</summary>
public class TableReferenceTests : ReferenceTest
{
    const int GoldInCosts = 1;

    static Predicate<int> NoId => _ => true;
    static Predicate<int> Foods => ReadFoodData._instance.Contains;
    static Predicate<int> Materials => ReadMaterialData._instance.Contains;
    static Predicate<int> Equipment => ReadRoleEqData._instance.Contains;
    static Predicate<int> Chests => ReadTreasureChestData._instance.Contains;
    static Predicate<int> Fashions => ReadRoleFashionData._instance.Contains;
    static Predicate<int> Monsters => ReadMonsterBaseClassData._instance.Contains;
    static Predicate<int> Fights => ReadMapFightData._instance.Contains;
    static Predicate<int> BattleSkills => ReadRoleBattleData._instance._battle_type_list.Contains;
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
    static Codes Goods => new(Loot) { [7] = Chests };
    static Codes Dispatched =>
        new(Goods)
        {
            [8] = NoId,
            [10] = Fashions,
            [14] = NoId,
            [200] = NoId,
            [203] = NoId,
        };
    static Codes TowerRun =>
        new()
        {
            [1] = NoId,
            [200] = NoId,
            [201] = NoId,
            [202] = NoId,
            [203] = NoId,
        };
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

    [Fact]
    public void RowsThatTheCodeNamesExist()
    {
        const string code = "The code";
        Refers(code, Materials, 10001, 20001, 20011, 21011, 21031, 21191);
        Refers(code, Materials, Enumerable.Range(1, 5).SelectMany(rank => new[] { 100000 + rank, 200000 + rank }));
        Refers(code, Foods, 1001, 4061, 4071, 4081, 5041, 5051);
        Refers(code, Equipment, Enumerable.Range(1, 8).Select(slot => 9001 + slot * 10).Append(1001));
        Refers(code, Fashions, 1001, 9999);
        Refers(code, Chests, 1001, 2001, 3001, 4001);
        Refers(code, Monsters, 1001, 90001, 90002, 90003);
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
        Refers(
            code,
            ReadTowerBuffData._instance.Contains,
            Enum.GetValues<TowerBuffType>().Cast<int>().Where(type => type > 0)
        );
        Refers(
            code,
            ReadHuntingDifficultyData._instance.Contains,
            Enumerable.Range(1, 6).SelectMany(n => new[] { n, 20 + n, 30 + n })
        );
        Refers(code, ReadGiftPackageData._instance.Contains, Enumerable.Range(1412, 6));
        Refers(
            code,
            ReadShopingData._instance.Contains,
            [.. Enumerable.Range(1412, 6), .. Enumerable.Range(2001, 6), .. Enumerable.Range(3001, 4)]
        );
        Refers(code, ReadSuitData._instance.Contains, 1001);
        Assert.Equal(Enum.GetValues<SkillType>().Skip(1), ReadRoleSkillData._instance._all_skill_type);
        Assert.True(ReadNoticeData._instance.Contains(Device.AppVersion));
    }

    /// <summary>The shapes that the code reads some rows in, besides their ids.</summary>
    [Fact]
    public void RowsHaveTheShapesThatTheCodeReads()
    {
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
        var heroForm = battle.Where(row => row.Name == nameof(CharacterAnimatorBase.Yingxiongzhishen)).ToList();
        var towers = ReadTowerData._instance.Rows;
        (bool Holds, string Fault)[] cases =
        [
            (ReadRoleData._instance.Rows[0].Unlock_Mode == 1, "Hero level 1 opens no talent tree"),
            (ReadRoleData._instance.Rows.Count >= 60, "The hero has fewer than 60 levels"),
            (ReadUserData._instance.Rows.Count >= 200, "The account has fewer than 200 levels"),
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
        ];
        foreach (var (holds, fault) in cases)
            Check(holds, fault);
    }

    [Fact]
    public void Items()
    {
        foreach (var row in ReadRoleEqData._instance.Rows)
        {
            var owner = $"RoleEq {row.ID}";
            Refers(owner, ReadDecomposeData._instance.Contains, row.ID, row.Material);
            Refers(owner, ReadSuitData._instance.Contains, row.SuitID);
            Refers(owner, Fashions, row.SuitID);
            Refers(owner, SkillRows, row._random_skill.Select(skill => skill.ID));
            Check(
                row._rank_list.All(rank => rank.Special < row._random_skill.Count),
                $"{owner} leaves melting no skill to draw"
            );
            Check(row._fixed_list.Any(attribute => attribute.Type != 0), $"{owner} has no fixed attribute");
        }
        // Derivation turns a piece into another makeable template of its slot and rank.
        var makeable = ReadRoleEqData
            ._instance.Rows.Where(row => ReadDecomposeData._instance.GetDataByID(row.ID).IsMake)
            .ToLookup(row => (row.Part, row._rank_list[0].Rank));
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
            var costs = row._make_list.Concat(row._melting_list).Select(cost => cost.ID).Where(id => id != GoldInCosts);
            Refers($"Decompose {row.ID}", Materials, costs.Concat(row._decompose_list.Select(yield => yield.ID)));
        }
        foreach (var row in ReadTreasureChestData._instance.Rows)
        {
            var owner = $"Chest {row.ID}";
            var groups = row._reward_list.ConvertAll(ReadTreasureChestDropData._instance.GetDataByID);
            var isInTower = ReadTowerEventData._instance.Rows.Any(room => room.Chest == row.ID);
            Refers(owner, Chests, row.UpID);
            Rewards(
                owner,
                isInTower ? TowerRun : Loot,
                groups.SelectMany(group => group._reward_list).Select(r => (r.Type, r.ID))
            );
            Check(groups.Sum(group => group.Number) >= row._max_number, $"{owner} cannot fill its draws");
        }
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
        foreach (var (owner, codes, rewards) in readers)
        foreach (var (type, id, number) in rewards.Where(reward => codes.Contains(reward.Type)))
            Check(number == 1, $"{owner} gives {number} of {type}|{id}, but its reader grants one");
    }

    /// <summary>These draws take one chance from the last entry, so a last entry of weight 1 would never come.</summary>
    [Fact]
    public void EveryLastEntryCanBeDrawn()
    {
        var chestDrops = ReadTreasureChestDropData._instance;
        var spawns = ReadMapFightData
            ._instance.Rows.SelectMany(row =>
                row._common_type_list.Concat(row._elite_type_list).Concat(row._Boss_type_list)
            )
            .SelectMany(wave => wave);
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
                "A contract draw",
                contractLibraries
                    .Concat(ReadTowerBuffLibraryData._instance.Rows.Select(row => row._buff_list))
                    .Select(entries => entries.Select(entry => entry.weight))
            ),
        ];
        foreach (var (owner, draws) in readers)
        foreach (var weights in draws.Select(draw => draw.ToList()).Where(weights => weights.Count > 1))
            Check(weights[^1] != 1, $"{owner} ends in an entry of weight 1, which is never drawn");
    }

    [Fact]
    public void EveryRecipeMaterialHasASource()
    {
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

    [Fact]
    public void Hero()
    {
        var suitEffects = ReadSuitData._instance.Rows.SelectMany(row =>
            row._effect_1.Concat(row._effect_2).Concat(row._effect_3)
        );
        var fashionEffects = ReadRoleFashionData._instance.Rows.SelectMany(row =>
            row._effect_list.Concat(row._effect_2_list).Concat(row._effect_3_list)
        );
        Refers(
            "A suit or fashion",
            SkillRows,
            suitEffects.Concat(fashionEffects).Where(effect => effect.Type == 2).Select(effect => effect.ID)
        );

        // These lookups log an error when the row is missing.
        foreach (var row in ReadTalentData._instance.Rows)
        {
            foreach (var skill in row._special_attribute_list.Where(skill => skill.Type != 0))
                ReadRoleSkillData._instance.GetDataByTypeAndLevel((SkillType)skill.Type, skill.Level);
            foreach (var needed in row._unlock_list.Where(needed => needed.ID != 0))
                ReadTalentData._instance.GetDataByKeyLevel((int)row.Type, needed.ID, needed.Level);
        }
        foreach (var skill in ReadRoleBattleData._instance.Rows.GroupBy(row => row.Skill_ID))
            Assert.Equal(Enumerable.Range(0, skill.First().Rank_Max + 1), skill.Select(row => row.Rank));

        Codes codes = new()
        {
            [1] = NoId,
            [2] = NoId,
            [3] = Foods,
            [4] = Chests,
            [5] = Materials,
            [6] = NoId,
            [8] = NoId,
            [10] = NoId,
            [11] = Equipment,
            [12] = NoId,
            [13] = NoId,
        };
        foreach (var row in ReadUserData._instance.Rows)
        {
            Rewards($"User {row.Level}", codes, row._reward_list.Select(r => (r._reward_type, r._reward_id)));
            Check(
                !row._reward_list.Skip(1).Any(r => LevelReward.IsBuilding(r._reward_type)),
                $"User {row.Level} opens a building after its first reward"
            );
            Rewards(
                $"User {row.Level}",
                codes,
                new[] { row._vip_reward_1!, row._vip_reward_2! }.Select(r => (r._reward_type, r._reward_id))
            );
        }
    }

    [Fact]
    public void MonstersAndHunts()
    {
        foreach (var row in ReadMonsterBaseClassData._instance.Rows.Where(row => Enum.IsDefined(row.Type)))
            Monster(row);
        const int CatalogueMoves = 33;
        var moves = ReadMonsterBaseClassData
            ._instance.Rows.SelectMany(row => row._Action_list.Values.SelectMany(actions => actions))
            .Where(action => action._action_id != 0)
            .Select(action => ReadMonsterActionData._instance.GetDataByID(action._action_id).SkillState);
        Assert.Equal(Enumerable.Range(1, CatalogueMoves), moves.Distinct().Order());
        foreach (var row in ReadIllustratedHandbookData._instance.Rows)
        {
            Refers($"Handbook {row.ID}", Monsters, row.MonsterKey);
            // A claim pays account experience only.
            Rewards($"Handbook {row.ID}", new() { [1] = NoId }, row._reward_list.Select(r => (r.Type, r.ID)));
            Rewards(
                $"Handbook {row.ID}",
                new() { [2] = Materials, [3] = NoId },
                row._show_material.Select(item => (item._type, item._id))
            );
        }
        foreach (var row in ReadHuntingDifficultyData._instance.Rows)
        {
            var prey = ReadHuntingMonsterData._instance.GetDataByID(row.Monster);
            Refers(
                $"Hunt {row.ID}",
                Monsters,
                prey._monster_list.Concat(prey._supermonster_list).Select(monster => monster.ID)
            );
            Rewards(
                $"Hunt {row.ID}",
                new()
                {
                    [1] = NoId,
                    [2] = Chests,
                    [3] = Materials,
                },
                row._reward_list.Select(r => (r.type, r.id))
            );
        }
    }

    [Fact]
    public void EveryMonsterPassiveIsInSomePool()
    {
        var pooled = ReadMonsterBaseClassData
            ._instance.Rows.SelectMany(row => row._all_skill)
            .Where(skill => skill._skill_id != 0)
            .Select(skill => ReadMonsterSkillData._instance.GetDataByID(skill._skill_id).Skill_ID);
        Assert.Equal(Enum.GetValues<MonsterSkillType>(), pooled.Distinct().Order());
    }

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
        foreach (var row in ReadMapEventData._instance.Rows.Where(row => row.Type < EventType.神的祝福))
        {
            Rewards(
                $"Event {row.ID}",
                EventGoods,
                row._reward_list.Select(r => (r.Type, r.ID)).Concat(row._price_list.Select(r => (r.Type, r.ID)))
            );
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
            Refers(
                owner,
                floor => ReadTowerDifficultyData._instance.GetDataByLeve(row.Difficulty, floor).ID != 0,
                Enumerable.Range(1, ReadTowerDifficultyData._instance.GetAllCountByDifficulty(row.Difficulty))
            );
            Rewards(owner, Goods, row._reward_list.SelectMany(gift => gift));
            Contracts(owner, row._contract_list, row._disadvantage_buff_number, row.ContractPoints);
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
            Contracts(
                $"Season {row.ID}",
                row._contract_list,
                row._disadvantage_buff_number,
                ReadTowerData._instance.GetDataByDifficult(row.Type == 2 ? 5 : 4).ContractPoints
            );
        }
        foreach (var row in ReadTowerShopingData._instance.Rows)
        {
            var goods = Ids(row._goods_list).Select(ReadTowerShopGoodsData._instance.GetDataByID);
            Rewards($"Tower shop {row.ID}", Dispatched, goods.Select(good => (good.Type, good.Item_ID)));
        }
    }

    [Fact]
    public void TowerRooms()
    {
        foreach (var row in ReadTowerSceneData._instance.Rows)
        {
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
            Check(row._fight_number + row._event_number >= 8, $"Scene {row.ID} runs out of rooms");
            Check(row._delivery_number_list.All(doors => doors is 1 or 2), $"Scene {row.ID} has a floor without doors");
        }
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
            Refers(owner, Fights, row.Type == 5 ? [row.Map, row.fight_ID] : [row.Map]);
            Refers(owner, ReadTowerShopData._instance.Contains, row.Type == 1 ? [row.Shop] : []);
            Refers(owner, Chests, row.Type is 3 or 5 ? [row.Chest] : []);
            Refers(owner, ReadTowerQAData._instance.Contains, row.Type == 4 ? [row.QA] : []);
            Rewards(owner, TowerRun, row._rewards_list);
        }
        foreach (var row in ReadTowerQAData._instance.Rows)
        {
            Rewards($"Tower question {row.ID}", TowerRun, row._reward_list.Select(r => (r.type, r.id)));
            Check(row._reward_list.Count >= row.Reward_Number, $"Tower question {row.ID} cannot fill its rewards");
        }
    }

    [Fact]
    public void Commerce()
    {
        var forMoney = ReadShopingData
            ._instance.Rows.Where(row => row.PriceType == 1)
            .Select(row => row.ID)
            .Concat(ReadRoleFashionData._instance.Rows.Where(row => row.Price_Type == 3).Select(row => row.ID))
            .Concat(Enumerable.Range(9001, 5));
        Assert.Equal(forMoney.Order(), ReadPaidGoodsData._instance.Rows.Select(row => row.GoodsID).Order());
        Assert.Distinct(ReadPaidGoodsData._instance.Rows.Select(row => row.Out_Android_ID));
        Refers(
            "A diamond good",
            ReadMailData._instance.Contains,
            ReadShopingData._instance.Rows.Where(row => row.Type == 1).Select(row => row.ID)
        );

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

    static IEnumerable<int> Ids(List<(int id, int weight)> weighted) => weighted.Select(entry => entry.id);

    void Rewards(string owner, Codes codes, IEnumerable<(int type, int id, int number)> rewards) =>
        Rewards(owner, codes, rewards.Select(reward => (reward.type, reward.id)));

    void Rewards(string owner, Codes codes, IEnumerable<(int Type, int Id)> rewards)
    {
        foreach (var (type, id) in rewards)
            Check(
                codes.TryGetValue(type, out var exists) && exists(id),
                $"{owner} gives the unknown reward {type}|{id}"
            );
    }

    void Monster(MonsterBaseStruct row)
    {
        var owner = $"Monster {row.ID}";
        Refers(owner, ReadIllustratedHandbookData._instance.Contains, row.Key);
        Refers(
            owner,
            ReadMonsterSkillData._instance.Contains,
            row._all_skill.Select(skill => skill._skill_id).Where(id => id != 0)
        );
        Refers(
            owner,
            ReadDropData._instance.Contains,
            row._drop_list.Concat(row._tower_drop_list).Select(drop => drop._drop_id)
        );
        var extras = row
            ._wreckdrop_list.Concat(row._moredrop_list)
            .SelectMany(drop => ReadDropData._instance.GetDataByID(drop._drop_id)._reward_list);
        Rewards(owner, new() { [(int)DropType.Material] = Materials }, extras.Select(r => (r.Type, r.ID)));
        Check(row._HP_List[0] == 100, $"{owner} has no attacks at full health");
        Check(
            row.Type == MonsterType.Common
                || row._HP_List.Count >= 2
                    && row._Action_list.Values.SelectMany(actions => actions)
                        .Select(action => action._action_id)
                        .Distinct()
                        .Count() >= 3,
            $"{owner} lacks several attacks or a second phase"
        );
        foreach (var (stage, actions) in row._Action_list)
        {
            var ids = actions.ConvertAll(action => action._action_id);
            Refers(owner, ids.Contains, row._Combos_list[stage].Where(id => id != 0));
            foreach (var action in ids.Select(ReadMonsterActionData._instance.GetDataByID))
            {
                int[] hits =
                [
                    action._DamageFwdDistance_List.Count,
                    action.StateValueDamage.Count,
                    action.BeatBackSpeed.Count,
                    action.UpSpeed.Count,
                ];
                Check(
                    hits.All(count => count == action.Damage.Count),
                    $"Action {action.ID} has lists of different lengths"
                );
                Refers($"Action {action.ID}", Monsters, action.TrueDamage > 1000 ? [action.TrueDamage] : []);
            }
        }
    }

    void Tile(MapExploreStruct row)
    {
        var owner = $"Tile {row.ID}";
        Rewards(owner, Progress, row._pro_reward_list.Values.SelectMany(step => step).Select(r => (r.Type, r.ID)));
        Refers(owner, ReadMapEventLibraryData._instance.Contains, row._event_list[0].Select(library => library.ID));
        Refers(
            owner,
            Fights,
            row._fight_list[0].Select(fight => fight.ID).Concat(row._boss_list.Select(boss => boss[0]))
        );
        Refers(owner, Monsters, row._boss_list.Select(boss => boss[1]));
        // Exploring draws an event only where neither a fight nor a boss can come; the libraries feed the hives.
        Check(row._start_weight is [0, _, _, ..] or [> 0, 0, 0, ..], $"{owner} can give an event as well as a fight");
        Check(
            row._start_weight is not [_, > 0, ..] || row._fight_list[0].Any(fight => fight.ID != 0),
            $"{owner} may draw a fight but names none"
        );

        var (kind, id) = (row._first_explore[0], row._first_explore[1]);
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

    /// <summary>Whichever trial contracts are drawn, signing them all must reach the points needed.</summary>
    void Contracts(string owner, List<(int id, int weight)> libraries, int drawn, int points)
    {
        var buffs = ReadTowerBuffData._instance;
        var trials = Ids(libraries)
            .SelectMany(id => Ids(ReadTowerBuffLibraryData._instance.GetDataByID(id)._buff_list))
            .Select(buffs.GetDataByID)
            .Where(buff => buff.BuffType == 0);
        var lowest = trials
            .Select(trial => buffs.Rows.Where(level => level.Type == trial.Type).Max(level => level.Number))
            .Order()
            .Take(drawn)
            .ToList();
        Check(lowest.Count == drawn && lowest.Sum() >= points, $"{owner} may offer too few contract points");
    }
}
