/*
 * Serves monster templates by id, rolls the rewards of a kill and picks a random monster of a
 * type. GetRewardList reads the stored row, sends each of its drops through Roll, which draws from
 * the Drop table, and then scales the gold by the tile's multiple.
 */
namespace Mistharbor.Game;

/// <summary>The MonsterBase table, by <c>ID</c>.</summary>
public sealed class ReadMonsterBaseClassData
    : ReadDataBase<ReadMonsterBaseClassData, MonsterBaseClass, MonsterBaseStruct, int>
{
    public MonsterBaseClass _moster_base_class => s;
    public Dictionary<int, MonsterBaseStruct> MosterBaseDataList => Index;

    /// <summary>A copy that a spawned monster may scale, down to its wait times.</summary>
    public MonsterBaseStruct GetDataByID(int id)
    {
        var row = Stored(id).Clone();
        // New inner lists keep changes to the copy's waits out of the table.
        row._action_cd = row._action_cd.ConvertAll(waits => waits.ToList());
        return row;
    }

    /// <summary>Rolls the drops of one kill on a tile.</summary>
    public List<DropRewardData> GetRewardList(int id, int tileId)
    {
        // ToList fixes the lazy rolls; without it, the loop below and the caller would each roll
        // anew.
        var rewards = Stored(id)._drop_list.SelectMany(Roll).ToList();
        // The cast cuts fractions: 15 gold at 1.5 gives 22. The tile is looked up only if gold
        // dropped.
        foreach (var gold in rewards.Where(reward => reward._type == (int)DropType.GOLD))
            gold._number = (long)(gold._number * ReadMapExploreData._instance.GetDataByID(tileId).Gold_Multiple);
        return rewards;
    }

    /// <summary>
    /// Throws when no row has the type.
    /// </summary>
    public int GetRandomMonsterIDByType(int monsterType)
    {
        var candidates = Rows.FindAll(row => (int)row.Type == monsterType);
        return candidates[Chance.Range(0, candidates.Count)].ID;
    }

    static IEnumerable<DropRewardData> Roll(MonsterDrop drop)
    {
        // One draw decides whether the group is rolled at all, a second how often. The + 1 lets
        // the maximum come up, as the upper bound is excluded: 1 to 3 asks for Range(1, 4).
        var rolls = Chance.Range(0f, 100f) < drop._pro ? Chance.Range(drop._min_number, drop._max_number + 1) : 0;
        for (var i = 0; i < rolls; i++)
        {
            if (ReadDropData._instance.GetRewardByID(drop._drop_id, DropRewardData.Basic) is { } reward)
                yield return reward;
        }
    }

    protected override int KeyOf(MonsterBaseStruct row) => row.ID;
}
