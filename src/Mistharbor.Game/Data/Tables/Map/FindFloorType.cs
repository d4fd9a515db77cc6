namespace DataStruct;

/// <summary>Which floor cells a query answers.</summary>
public enum FindFloorType
{
    All = 0,
    Walkable = 1,
    HasBarrier = 2,
}
