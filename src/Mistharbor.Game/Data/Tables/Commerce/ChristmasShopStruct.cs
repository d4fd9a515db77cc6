/*
 * Holds one festival shop good as plain numbers, with no packed cells to parse, for lookup through
 * ReadChristmasShopData.
 */
namespace DataStruct;

/// <summary>One good of the festival shop.</summary>
public struct ChristmasShopStruct() : ITableRow
{
    public int ID;
    public int Type;
    public int Goods_ID;
    public int Number;
    public int MaxNumber;
    public int PriceNumber;
}

public sealed record ChristmasShopClass(List<ChristmasShopStruct> ChristmasShop);
