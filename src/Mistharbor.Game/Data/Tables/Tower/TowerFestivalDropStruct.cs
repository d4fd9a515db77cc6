namespace DataStruct;

/// <summary>The activity items that one kind of monster drops.</summary>
public struct TowerFestivalDropStruct() : ITableRow
{
    public int ID;
    public int Monster_Type;
    public int Probability;
    public int RewardID;
    public int Number;
}

public sealed record TowerFestivalDropClass(List<TowerFestivalDropStruct> TowerFestivalDrop);
