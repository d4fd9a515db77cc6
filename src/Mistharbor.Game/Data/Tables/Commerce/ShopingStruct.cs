namespace DataStruct;

/// <summary>One good of the shop.</summary>
public struct ShopingStruct() : ITableRow
{
    public int ID;

    /// <summary>The page: 1 diamonds, 2 gold, 3 hunting tickets, 5 tower tickets.</summary>
    public int Type;
    public int Number;

    /// <summary>1 real money, whose price comes from the paid goods; 2 diamonds.</summary>
    public int PriceType;
    public int PriceNumber;
}

public sealed record ShopingClass(List<ShopingStruct> Shoping);
