namespace Mistharbor.Game;

/// <summary>The VIP level, and the totals behind it.</summary>
public sealed class VIPSaveData
{
    public int _level;

    /// <summary>All the gold that the VIP bonus has added.</summary>
    public float _Cumulative_Gold;

    /// <summary>All the account experience that the VIP bonus has added.</summary>
    public float _Cumulative_Exp;

    /// <summary>All the real money spent.</summary>
    public float _Cumulative_Money;

    /// <summary>The number of purchases.</summary>
    public int _Money_Number;
}
