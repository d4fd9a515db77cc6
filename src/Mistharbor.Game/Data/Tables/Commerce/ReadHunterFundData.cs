namespace Mistharbor.Game;

/// <summary>The HunterFund table, by <c>HFLevel</c>.</summary>
public sealed class ReadHunterFundData : ReadDataBase<ReadHunterFundData, HunterFundClass, HunterFundStruct, int>
{
    public Dictionary<int, HunterFundStruct> hunterFundList => Index;

    public HunterFundStruct GetHunterFundDataByHfLevel(int step) => Index.GetValueOrDefault(step);

    /// <summary>The first step still out of reach, or the last one.</summary>
    public HunterFundStruct GetHunterFunDataByPlayerLevel(int playerLevel) =>
        Find(row => row.Level > playerLevel) ?? Rows.LastOrDefault();

    protected override int KeyOf(HunterFundStruct row) => row.HFLevel;
}
