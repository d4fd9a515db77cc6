/*
 * Holds one black market good, which ReadBlackMarketData offers while the unlocked tiles lie
 * between Number_of_map_blocks_unlocked and Max_map, both ends included.
 */
namespace DataStruct;

/// <summary>One good of the black market.</summary>
public struct BlackMarketStruct() : ITableRow
{
    public int ID;
    public int Type;
    public int Goods_ID;
    public int Number;

    /// <summary>1 gold, 2 diamonds.</summary>
    public int PriceType;
    public int PriceNumber;
    public int Number_of_map_blocks_unlocked;
    public int Max_map;
    public int Weight;
    public int Purchase_times;
}

public sealed record BlackMarketClass(List<BlackMarketStruct> BlackMarket);
