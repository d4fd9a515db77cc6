namespace DataStruct;

/// <summary>One good of the tower's exchange shop.</summary>
public struct TowerShopGoodsStruct() : ITableRow
{
    public int ID;
    public int Type;
    public int Item_ID;
    public int Item_Number;

    /// <summary>1 tower money, 2 activity money.</summary>
    public int PriceType;
    public int PriceNumber;
    public int Max_Number;
    public int Show_Discount;
}

public sealed record TowerShopGoodsClass(List<TowerShopGoodsStruct> TowerShopGoods);
