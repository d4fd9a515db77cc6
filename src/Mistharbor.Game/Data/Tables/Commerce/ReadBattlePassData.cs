namespace Mistharbor.Game;

/// <summary>The BattlePass table, by <c>ID</c>.</summary>
public sealed class ReadBattlePassData : ReadDataBase<ReadBattlePassData, BattlePassClass, BattlePassStruct, int>
{
    public Dictionary<int, BattlePassStruct> battlePassStructDic => Index;

    protected override bool HasBrandVariant => true;

    /// <summary>The current season's rows by level.</summary>
    public Dictionary<int, BattlePassStruct> BattlePassStructDic => Season().ToDictionary(row => row.Level);

    public BattlePassStruct GetDataByLevel(int level) => BattlePassStructDic[level];

    public BattlePassStruct GetIdByLevel(int id) => Season().FirstOrDefault(row => row.ID == id, new());

    /// <summary>The total experience needed to reach a level.</summary>
    public long GetExpByLevel(int level) => Season().TakeWhile(row => row.Level <= level).Sum(row => row.Exp);

    public int GetMaxExp() => unchecked((int)Season().Sum(row => row.Exp));

    public int GetMaxLevel() => Season().Count();

    IEnumerable<BattlePassStruct> Season()
    {
        var season = SeasonOfTable(BattlePassDataManager._instance.Season);
        return Rows.Where(row => row.BpLevel == season);
    }

    /// <summary>
    /// The table's season that a running season plays. The running number keeps counting in the save, and a season
    /// past the table's last starts the table's seasons over from its first, so a long-lived save still has a pass.
    /// </summary>
    public int SeasonOfTable(int season)
    {
        var seasons = Rows.Select(row => row.BpLevel).Distinct().Order().ToList();
        if (seasons.Count == 0 || season <= seasons[^1])
            return season;
        return seasons[(season - seasons[0]) % seasons.Count];
    }

    protected override int KeyOf(BattlePassStruct row) => row.ID;
}
