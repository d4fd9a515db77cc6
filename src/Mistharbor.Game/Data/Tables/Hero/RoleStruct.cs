namespace DataStruct;

/// <summary>One hero level; also the record of the hero's attributes.</summary>
public struct RoleStruct() : ITableRow
{
    public int ID;
    public int Level;

    /// <summary>The currency paid to leave this level: 1 gold, 2 diamonds.</summary>
    public int Up_Type;
    public int Up_Number;
    public long Attack;
    public long HP;
    public long Defense;

    /// <summary>Despite the name, the throwing speed.</summary>
    public int EvasionRate;
    public float CritRate;
    public float CriticalDamage;
    public float Attack_Range;
    public long Resist;
    public int Sanity_Max;
    public int Sanity_Number;
    public int Action_Max;
    public int Parts_Number;

    /// <summary>Talent points granted on leaving this level.</summary>
    public int Talent_Number;

    /// <summary>The talent tree that this level opens; 0 for none.</summary>
    public int Unlock_Mode;
}

public sealed record RoleClass(List<RoleStruct> Role);
