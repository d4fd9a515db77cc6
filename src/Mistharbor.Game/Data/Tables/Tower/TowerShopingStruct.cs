namespace DataStruct;

/// <summary>One goods list of the tower's exchange shop.</summary>
public struct TowerShopingStruct() : IPackedRow
{
    public int ID;

    /// <summary>2 is the activity shop.</summary>
    public int Type;
    public int Level;
    public int Number;

    [Cell]
    public string Goods = "";
    public List<(int id, int weight)> _goods_list = [];

    public void ParseCells() => _goods_list = Cell.Pairs(Goods);
}

public sealed record TowerShopingClass(List<TowerShopingStruct> TowerShoping);
