namespace Mistharbor.Game;

/// <summary>The Drop table, by <c>ID</c>.</summary>
public sealed class ReadDropData : ReadDataBase<ReadDropData, DropClass, DropStruct, int>
{
    public DropClass _drop_class => s;
    public Dictionary<int, DropStruct> DropDataList => Index;

    protected override bool HasBrandVariant => true;

    public DropStruct GetDataByID(int id) => Stored(id).Clone();

    /// <summary>Rolls one entry of a group for the given result page; null when the group has no weight.</summary>
    public DropRewardData? GetRewardByID(int id, int classification)
    {
        var entries = Stored(id)._reward_list;
        var draw = Chance.Range(0, entries.Sum(entry => entry.Weight));
        foreach (var entry in entries)
        {
            if (draw < entry.Weight)
                return Roll(entry, classification);
            draw -= entry.Weight;
        }
        return null;
    }

    static DropRewardData Roll(DropReward entry, int classification) =>
        new()
        {
            _type = entry.Type,
            _id = entry.ID,
            _number = Chance.Range(entry.Min_Number, entry.Max_Number + 1),
            _classification = Classify(entry, classification),
        };

    static int Classify(DropReward entry, int classification)
    {
        if ((DropType)entry.Type is DropType.GOLD or (>= DropType.Diamond and <= DropType.EndlessBadge))
            return classification;

        // The lookup is made for its error line about an unknown material.
        ReadMaterialData._instance.GetDataByID(entry.ID);
        return classification == DropRewardData.Basic ? DropRewardData.MonsterMaterial : classification;
    }

    protected override int KeyOf(DropStruct row) => row.ID;
}
