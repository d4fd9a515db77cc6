namespace DataStruct;

/// <summary>One blacksmith level.</summary>
public struct BlacksmithShopStruct() : IPackedRow
{
    public int ID;
    public int Level;

    /// <summary>The features that are open at this level.</summary>
    [Cell]
    public string FunctionLevel = "";
    public List<int> _function_list = [];
    public int BasicAttributes;
    public int Number;
    public int Rare;
    public int MakeRank;

    public void ParseCells() => _function_list = Cell.Ints(FunctionLevel);
}

public sealed record BlacksmithShopClass(List<BlacksmithShopStruct> BlacksmithShop);
