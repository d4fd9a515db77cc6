namespace Mistharbor.Game;

public sealed partial class MapDataManager
{
    const int DefaultMonster = 1001;
    const int CommonRank = 1;
    const int EliteRank = 2;
    const int BossRank = 3;
    static readonly int[] StrongestFirst = [BossRank, EliteRank, CommonRank];

    static readonly RewardSource MopUpRewards = new(AddEquipWay.扫荡, AddDimondType.扫荡)
    {
        Gold = new FlowLabel("扫荡", "扫荡地图快获得金币奖励"),
    };

    /// <summary>Mops a tile up: grants the drops of one of its fights without fighting, and answers them.</summary>
    public List<DropRewardData> ClearMonsterByID(int map_id)
    {
        CurrencyDataManager._instance.SpendSweep();
        var fight = FightRow(DrawMopUpFight(ExploreRow(map_id)));
        var drops = StrongestFirst
            .Reverse()
            .SelectMany(rank => SpawnPoints(fight, rank))
            .Select(point => GetMonsterID(point._create_data))
            .Where(monster => monster > 0)
            .SelectMany(monster => ReadMonsterBaseClassData._instance.GetRewardList(monster, map_id))
            .GroupBy(drop => (drop._type, drop._id), (_, same) => Merge([.. same]))
            .ToList();
        foreach (var drop in drops)
        {
            if (RewardOf(drop) is { } reward)
                Rewards.Grant(reward, drop._id, drop._number, MopUpRewards);
        }
        AFCleanUpRecord();
        return drops;
    }

    /// <summary>Draws the monster that appears at a spawn point.</summary>
    public int GetMonsterID(List<MonsterCreate> candidates) =>
        WeightedPick.IndexNotAbove(candidates, monster => monster.Weight) is >= 0 and var index
            ? candidates[index].ID
            : DefaultMonster;

    /// <summary>The monster that stands for a fight on the board: the first of its strongest rank.</summary>
    public int GetMonsterIconByID(int fightId)
    {
        var fight = FightRow(fightId);
        // An empty cell of the table still parses as a wave, whose only monster is 0.
        return StrongestFirst.SelectMany(rank => MonstersOf(fight, rank)).FirstOrDefault(monster => monster > 0);
    }

    /// <summary>Draws a tile's time-limited boss as [fight id, monster id]; empty when there is none.</summary>
    public List<int> GetRandomBossID(MapExploreStruct row, List<int> excluded)
    {
        var bosses = row._boss_list.FindAll(boss => boss is [var fight, _, _, ..] && !excluded.Contains(fight));
        var index = WeightedPick.IndexBelow(bosses, boss => boss[2]);
        return index < 0 ? [] : bosses[index][..2];
    }

    /// <summary>Draws distinct skills for a boss. A skill drawn twice yields to the next one not taken.</summary>
    public List<int> GetBossSkill(int monsterId)
    {
        var monster = ReadMonsterBaseClassData._instance.GetDataByID(monsterId);
        var drawn = new List<int>();
        for (var draw = 0; draw < monster.SkillNumber; draw++)
        {
            var index = WeightedPick.IndexNotAbove(monster._all_skill, skill => skill._skill_weight);
            drawn.AddRange([.. monster._all_skill.Skip(index).Select(skill => skill._skill_id).Except(drawn).Take(1)]);
        }
        return drawn;
    }

    /// <summary>The monsters of a tile's fights: bosses, then elites, then common ones.</summary>
    public List<int> GetMonsterList(int id)
    {
        var fights = ExploreRow(id)._fight_list.SelectMany(list => list).Select(fight => FightRow(fight.ID)).ToList();
        return [.. StrongestFirst.SelectMany(rank => fights.SelectMany(fight => MonstersOf(fight, rank)).Distinct())];
    }

    /// <summary>Whether a monster (rank 1 common, 2 elite, 3 boss) can be met on a tile.</summary>
    public bool BoolMapIDByMonsterID(int id, int monsterId, int rank)
    {
        if (id == 0)
            return false;
        var row = ExploreRow(id);
        var fights =
            rank == CommonRank
                ? row._fight_list.SelectMany(list => list.Select(fight => fight.ID).TakeWhile(fight => fight != 0))
                : row._boss_list.Select(boss => boss[0]).TakeWhile(fight => fight != 0);
        return fights.Any(fight => MonstersOf(FightRow(fight), rank).Contains(monsterId));
    }

    /// <summary>The tiles on which a monster can be met. It is always the selected chapter that is searched.</summary>
    public List<int> GetMapIDByMonsterID(int chapter, int monsterId, int rank) =>
        [
            .. TilesOf(_save_data._select_chapter)
                .Select(tile => tile.ID)
                .Where(id => BoolMapIDByMonsterID(id, monsterId, rank)),
        ];

    static List<List<MonsterPointData>> Waves(MapFightStruct fight, int rank) =>
        rank switch
        {
            CommonRank => fight._common_type_list,
            EliteRank => fight._elite_type_list,
            BossRank => fight._Boss_type_list,
            _ => [],
        };

    static IEnumerable<MonsterPointData> SpawnPoints(MapFightStruct fight, int rank) =>
        Waves(fight, rank).SelectMany(wave => wave);

    static IEnumerable<int> MonstersOf(MapFightStruct fight, int rank) =>
        SpawnPoints(fight, rank).SelectMany(point => point._create_data).Select(monster => monster.ID);

    int DrawMopUpFight(MapExploreStruct row)
    {
        var (_, fightWeight, bossWeight) = StartWeights(row);
        var wantsBoss = Chance.Range(0f, fightWeight + bossWeight) >= fightWeight;
        if (wantsBoss && GetRandomBossID(row, []) is [var bossFight, _])
            return bossFight;
        return row._fight_list is [[_, ..] fights, ..] ? Chance.Pick(fights).ID : DefaultFight;
    }

    static DropRewardData Merge(List<DropRewardData> same)
    {
        same[0]._number = same.Sum(drop => drop._number);
        return same[0];
    }

    static RewardType? RewardOf(DropRewardData drop) =>
        (DropType)drop._type switch
        {
            DropType.GOLD => RewardType.Gold,
            DropType.Material => RewardType.Material,
            DropType.Diamond => RewardType.Diamond,
            DropType.Eq => RewardType.Equipment,
            DropType.Chest => RewardType.Chest,
            _ => null,
        };
}
