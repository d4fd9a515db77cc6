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
        var season = BattlePassDataManager._instance._save_data.LocalSeason;
        return Rows.Where(row => row.BpLevel == season);
    }

    protected override int KeyOf(BattlePassStruct row) => row.ID;
}
