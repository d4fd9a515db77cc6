namespace Mistharbor.Game;

/// <summary>The BlackMarket table, by <c>ID</c>.</summary>
public sealed class ReadBlackMarketData : ReadDataBase<ReadBlackMarketData, BlackMarketClass, BlackMarketStruct, int>
{
    public BlackMarketClass _black_market_class => s;
    public Dictionary<int, BlackMarketStruct> BlackMarketDataList => Index;

    public BlackMarketStruct GetDataByID(int id) => Stored(id);

    /// <summary>The goods on offer with this many tiles unlocked.</summary>
    public List<BlackMarketStruct> GetDataByUnlockNumber(int number)
    {
        var tiles = Math.Max(number, 1);
        return Rows.FindAll(row => row.Number_of_map_blocks_unlocked <= tiles && tiles <= row.Max_map);
    }

    protected override int KeyOf(BlackMarketStruct row) => row.ID;
}
