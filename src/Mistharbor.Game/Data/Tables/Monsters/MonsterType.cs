namespace DataStruct;

/// <summary>A monster's rank in the table, which is not its rank in a fight.</summary>
public enum MonsterType
{
    Common = 1,
    Elite = 2,
    BOSS = 3,
}
