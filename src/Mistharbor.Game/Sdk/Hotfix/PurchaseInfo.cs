namespace Vyr;

/// <summary>A price point of the shop.</summary>
public sealed class PurchaseInfo
{
    /// <summary>The purchase scene's text id.</summary>
    public string scene = "";

    /// <summary>The goods can be bought again.</summary>
    public bool canConsume;

    /// <summary>The price id that the pay back-end knows.</summary>
    public string priceID = "";
    public int function;
    public string feeNameTextID = "";
    public string desTextID = "";

    /// <summary>The price as shown.</summary>
    public string Fee = "";
}
