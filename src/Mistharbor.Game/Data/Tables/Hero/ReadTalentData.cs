namespace Mistharbor.Game;

/// <summary>The Talent table, by <c>ID</c>.</summary>
public sealed class ReadTalentData : ReadDataBase<ReadTalentData, TalentClass, TalentStruct, int>
{
    public TalentClass _talent_class => s;
    public Dictionary<int, TalentStruct> TalentDataList => Index;

    public TalentStruct GetDataByID(int id) => Stored(id).Clone();

    /// <summary>A level that the talent lacks answers its highest one; an unknown talent answers an empty row.</summary>
    public TalentStruct GetDataByKeyLevel(int type, int key, int level)
    {
        bool IsTalent(TalentStruct row) => (int)row.Type == type && row.Key == key;

        if (Find(row => IsTalent(row) && row.Level == level) is { } found)
            return found.Clone();
        Log.Error($"天赋数据-错误:{type}-{key}-{level}");
        return Rows.Where(IsTalent).DefaultIfEmpty(new()).MaxBy(row => row.Level).Clone();
    }

    /// <summary>The first row of each talent of a tree.</summary>
    public List<TalentStruct> GetDataByKeyLevel(int type) =>
        [.. Rows.Where(row => (int)row.Type == type).DistinctBy(row => row.Key).Select(row => row.Clone())];

    protected override int KeyOf(TalentStruct row) => row.ID;
}
