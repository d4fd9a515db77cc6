namespace DataStruct;

/// <summary>One step of the hunter fund.</summary>
public struct HunterFundStruct() : ITableRow
{
    public int ID;

    /// <summary>The step; step 0 is paid at purchase.</summary>
    public int HFLevel;

    /// <summary>The unlocked tiles needed to claim it.</summary>
    public int Level;
    public long Diamond;
}

public sealed record HunterFundClass(List<HunterFundStruct> HunterFund);
