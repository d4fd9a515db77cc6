namespace DataStruct;

/// <summary>Despite the name, one basic ability offered during a run.</summary>
public struct TowerContractStruct() : ITableRow
{
    public int ID;
    public int Type;
    public int Rank;

    /// <summary>An <c>EqAttribute</c> code.</summary>
    public int Add_Attribute;

    /// <summary>The unit of <c>Add_Number</c>: 0 percent, otherwise hundred-thousandths.</summary>
    public int Add_Type;
    public double Add_Number;
    public double Max_Number;
    public int Tower_Price;
}

public sealed record TowerContractClass(List<TowerContractStruct> TowerContract);
