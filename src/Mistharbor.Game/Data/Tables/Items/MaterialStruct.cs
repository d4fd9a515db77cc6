namespace DataStruct;

/// <summary>One material.</summary>
public struct MaterialStruct() : ITableRow
{
    public int ID;

    /// <summary>The kind of material; 2 is a recipe.</summary>
    public int Attribute;
    public int Type;
    public string Icon = "";
    public int Rank;
    public int ShowType;
}

public sealed record MaterialClass(List<MaterialStruct> Material);
