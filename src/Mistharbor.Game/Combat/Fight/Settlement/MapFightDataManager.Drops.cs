/*
 * Turns each kill or broken part into loot and progress. DeathMonster books tasks and the
 * handbook, then, like WreckDrop, passes one of the monster's lists to MonsterDrop, which rolls
 * its entries and hands each result to RollOne. There the amount is scaled for the kind of fight,
 * a pick-up is spawned and the reward goes into _all_drop_reward_list, which ReceiveDropItem
 * grants after a victory outside the tower.
 */
namespace Mistharbor.Game;

// Kills, part breaks and the drops they roll into pick-ups and the reward list.
public sealed partial class MapFightDataManager
{
    const int KillDrop = 1;
    const int PartBreakDrop = 3;
    const int VariantDrop = 4;
    const int FirstVariantKind = 1;
    const int SecondVariantKind = 2;
    const int HuntingTripleMode = 2;

    /// <summary>Books one kill: tasks, the handbook, the drops and the first-kill milestone.</summary>
    public void DeathMonster(int _monster_id, Vector3 _death_point, KillMeans _death_mode)
    {
        if (_death_mode < 0)
            return;
        if (!_monster_id_list.Contains(_monster_id))
            _monster_id_list.Add(_monster_id);
        var row = ReadMonsterBaseClassData._instance.GetDataByID(_monster_id);
        var tasks = TaskDataManager._instance;
        if (MeansTask(_death_mode) is { } means)
            tasks.CompleteTask(means, 1, false);
        if (RankTask(row.Type) is { } rank)
            tasks.CompleteTask(rank, 1, false);
        tasks.CompleteTaskByKill(row.Key);
        var drops = row._tower_drop_list;
        if (!IsTowerFight)
        {
            IllustratedHandbookManager._instance.AddData(row.Key, 1);
            drops = row._drop_list;
        }
        MonsterDrop(drops, _death_point, KillDrop, (int)row.Type);
        ReportKill(row.Key);
        if (ChristmasDataManager.IsCreated && ChristmasDataManager._instance._is_can_drop && !IsTowerFight)
            ChristmasDrop((int)row.Type, _death_point);
        if (!IsTowerFight)
            RollVariantBonus(row, _death_point);
    }

    /// <summary>A broken part drops its own loot, outside the tower.</summary>
    public void WreckDrop(int _monster_id, Vector3 _death_point)
    {
        if (IsTowerFight)
            return;
        var row = ReadMonsterBaseClassData._instance.GetDataByID(_monster_id);
        MonsterDrop(row._wreckdrop_list, _death_point, PartBreakDrop, (int)row.Type);
    }

    /// <summary>Rolls each entry of a monster's drop list into pick-ups and the reward list.</summary>
    /// <param name="_is_wreck">The way of the roll: 1 a kill, 3 a broken part, 4 a variant's bonus.</param>
    public void MonsterDrop(List<MonsterDrop> _list, Vector3 _death_point, int _is_wreck, int monster_type)
    {
        var vipBonus = VipDropBonus();
        foreach (var entry in _list)
        {
            // An entry without a drop id is passed over before the roll. Both sides are
            // percentages: _pro 20 with a VIP bonus of 5 passes on rolls below 25.
            if (entry._drop_id <= 0 || Chance.Range(0f, 100f) >= entry._pro + vipBonus)
                continue;
            var draws = Chance.Range(entry._min_number, entry._max_number + 1);
            // A draw that yields no reward is still used up. With three draws, equipment on the
            // second ends this entry, and the next entry rolls as usual.
            for (var draw = 0; draw < draws; draw++)
            {
                // A group without weight gives nothing to roll, so the draw is skipped.
                if (ReadDropData._instance.GetRewardByID(entry._drop_id, _is_wreck) is not { } reward)
                    continue;
                if (RollOne(reward, _death_point, _is_wreck, monster_type))
                    break;
            }
        }
    }

    /// <summary>The festival currency that a kill may drop.</summary>
    public void ChristmasDrop(int monster_type, Vector3 _death_point)
    {
        // The arena picks the row in a hunt, the chosen chapter elsewhere; levels below 1 read
        // level 1.
        var level =
            Kind == FightKind.Hunt ? HuntingGroundsManager._instance.Arena : MapDataManager._instance.SelectedChapter;
        var row = ReadChristmasDropData._instance.GetDataByMonsterType(Math.Max(level, 1), monster_type);
        if (Chance.Range(0, PerMille) > row.Probability)
            return;
        long number = row.Number;
        if (ChristmasDataManager._instance.IsDoubleDrops)
            number *= 2;
        DropItemManager._instance?.DropItemByType(DropType.Christmas, 0, number, _death_point, true, false);
        AddToRewards(
            new()
            {
                _type = (int)DropType.Christmas,
                _number = number,
                _classification = DropRewardData.Basic,
            }
        );
    }

    /// <summary>Drops one rolled reward; answers whether it was equipment, which ends the entry's draws.</summary>
    bool RollOne(DropRewardData reward, Vector3 point, int way, int monsterType)
    {
        // Kept from before the hunt's multiplier, since AddGoldBonuses works out a hunt's VIP gold
        // from it.
        var before = reward._number;
        // A hunt multiplies its loot, but an entry gives one piece of equipment at most, and one is what is granted.
        if (Kind == FightKind.Hunt && way != VariantDrop && reward._type != (int)DropType.Eq)
            reward._number *= HuntingGroundsManager._instance._play_mode == HuntingTripleMode ? 3 : 2;
        // This must precede the pick-up and the merge, because it can change the reward's type as
        // well as its amount.
        if (Kind == FightKind.Tower)
            ApplyTowerDrop(reward, monsterType);
        DropItemManager._instance?.DropItemByType(
            (DropType)reward._type,
            reward._id,
            reward._number,
            point,
            true,
            false
        );
        // The pick-up was spawned with the amount so far; the VIP and map bonuses go only into the
        // listed reward.
        if (reward._type == (int)DropType.GOLD)
            AddGoldBonuses(reward, before);
        if (reward._type == (int)DropType.Eq)
        {
            // Each piece keeps an entry of its own, as Grant gives equipment by entry and ignores
            // _number; merged pieces would be lost.
            _all_drop_reward_list.Add(reward);
            return true;
        }
        AddToRewards(reward);
        return false;
    }

    /// <summary>
    /// Adds the VIP share first, so the map's multiple scales it too: 100 gold with a share of 10
    /// and a multiple of 1.5 becomes 165, fractions cut off. In a hunt, 100 tripled to 300 still
    /// gets only the share for 100.
    /// </summary>
    static void AddGoldBonuses(DropRewardData reward, long before)
    {
        var basis = Kind == FightKind.Hunt ? before : reward._number;
        reward._number += VIPDataManager._instance.Add_Cumulative_Gold(basis);
        if (Game.FightKind.IsOnMap(Kind))
            reward._number = (long)(
                ReadMapExploreData._instance.GetDataByID(MapDataManager._instance._fight_map_id).Gold_Multiple
                * reward._number
            );
    }

    void ApplyTowerDrop(DropRewardData reward, int monsterType)
    {
        var run = TowerFightManager._instance;
        var tower = ReadTowerData._instance.GetDataByDifficult(run.Difficulty);
        // The order of the cases matters: with the activity on, a badge becomes activity money,
        // and otherwise it falls to the plain scaling below. Types not listed keep their amount.
        switch ((DropType)reward._type)
        {
            case DropType.EndlessBadge when isActive:
                reward._type = (int)DropType.TowerActiveMoney;
                // The rolled amount is discarded in favour of the number set for the monster's
                // type.
                reward._number = (long)(
                    ReadTowerFestivalDrop._instance.GetDataByType(monsterType).Number * FestivalFactor(tower)
                );
                break;
            case DropType.GOLD or DropType.EndlessCrystal or DropType.EndlessBadge:
                // DropAddition is in thousandths and the cast cuts fractions: 1250 on an amount of
                // 3 gives 3.75, so 3.
                reward._number = (long)(tower.DropAddition * reward._number * 0.001f);
                break;
        }
    }

    /// <summary>The largest factor of the tower's score thresholds that the player's score has reached.</summary>
    static float FestivalFactor(TowerStruct tower)
    {
        var score = TowerDataManager._instance.DifficultyScore;
        var factor = 1f;
        // The list may be in any order, as the largest factor reached wins. With (100, 1200) and
        // (300, 1500), a score of 250 gives 1.2; factors under 1 have no effect.
        foreach (var (threshold, perMille) in tower._dropAddition_list)
        {
            if (threshold <= score && perMille * 0.001f > factor)
                factor = perMille * 0.001f;
        }
        return factor;
    }

    void AddToRewards(DropRewardData reward)
    {
        // The first reward of a type and id is stored itself and then holds the running total;
        // later ones only add their number to it.
        if (_all_drop_reward_list.Find(held => held._type == reward._type && held._id == reward._id) is { } same)
            same._number += reward._number;
        else
            _all_drop_reward_list.Add(reward);
    }

    void RollVariantBonus(MonsterBaseStruct row, Vector3 point)
    {
        var wallet = CurrencyDataManager._instance;
        // CountVariantDrop is asked only when the monster's type matches, and a refusal ends the
        // bonus without touching _more_drop_type.
        if (row.VariantType is 21 or 31 && wallet.CountVariantDrop(FirstVariantKind))
            _more_drop_type = FirstVariantKind;
        else if (row.VariantType is 22 or 32 && wallet.CountVariantDrop(SecondVariantKind))
            _more_drop_type = SecondVariantKind;
        else
            return;
        MonsterDrop(row._moredrop_list, point, VariantDrop, (int)row.Type);
    }

    static void ReportKill(int key)
    {
        var name = ReadTextConfig.GetText("图鉴名称", $"图鉴{key}名称");
        if (Kind == FightKind.Normal)
            SDKManager.LogNoviceEvent("Random_Entry_complete", name);
        SDKManager.LogNoviceEvent("Boss_death", name);
        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.FirstKillMonster))
            PlayerConfig.TrackMilestone(6);
    }

    /// <summary>The VIP levels' drop bonus, in percent.</summary>
    static float VipDropBonus()
    {
        var level = VIPDataManager._instance.Level;
        var sum = 0;
        // Levels add up, the current one included: at level 2 the rows 0, 1 and 2 count. The sum
        // is in thousandths of a percent, so 5000 adds 5 points to an entry's chance.
        for (var l = 0; l <= level; l++)
            sum += ReadVIPData._instance.GetVIPDataByLevel(l).Drop;
        return 0.001f * sum;
    }

    /// <summary>
    /// Null for a means with no task of its own; DeathMonster then skips that task but still books
    /// the rest of the kill.
    /// </summary>
    static TaskType? MeansTask(KillMeans means) =>
        means switch
        {
            KillMeans.Throw => TaskType.KillsBySpear,
            KillMeans.Melee => TaskType.KillsByMelee,
            KillMeans.Stomp => TaskType.KillsByBackStomp,
            KillMeans.Skill => TaskType.KillsBySkill,
            _ => null,
        };

    static TaskType? RankTask(DataStruct.MonsterType type) =>
        (int)type switch
        {
            3 => TaskType.KillBosses,
            2 => TaskType.KillElites,
            1 => TaskType.KillNormalMonsters,
            _ => null,
        };
}
