namespace DataStruct;

/// <summary>The festival currency that one kind of monster drops.</summary>
public struct ChristmasDropStruct() : ITableRow
{
    public int ID;
    public int Monster_Chapter;
    public int Monster_Type;

    /// <summary>Per mille.</summary>
    public int Probability;
    public int Number;
}

public sealed record ChristmasDropClass(List<ChristmasDropStruct> ChristmasDrop);
