namespace DataStruct;

/// <summary>One VIP level and its perks.</summary>
public struct VIPStruct() : ITableRow
{
    public int ID;
    public int Level;

    /// <summary>The gold bonus in percent.</summary>
    public int Gold;
    public int Tower;

    /// <summary>The experience bonus in percent.</summary>
    public int Experience;
    public int Drop;
    public int TreasureChest;
    public int HuntingGround;
    public int SuperHuntingGround;

    /// <summary>The total spend at which the player leaves this level.</summary>
    public float Price;

    /// <summary>Free task re-rolls.</summary>
    public int Task;
    public int FreeVitality;

    /// <summary>Above 0, opens the chest speed-up.</summary>
    public int OpenFunction;
    public int OpenSacrifice;
    public int Exchange_Rate;

    /// <summary>Extra daily task slots.</summary>
    public int Mission_More;

    /// <summary>Extra purchases of each paid pack.</summary>
    public int Giftbuy;
    public int OpenClean;
}

public sealed record VIPClass(List<VIPStruct> VIP);
