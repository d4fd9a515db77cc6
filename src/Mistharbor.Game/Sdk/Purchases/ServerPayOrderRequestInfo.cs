namespace Vyr;

/// <summary>An order that the pay back-end created.</summary>
public sealed class ServerPayOrderRequestInfo
{
    public string payId = "";
    public string serverOrderId = "";

    /// <summary>The price id.</summary>
    public string itemId = "";
    public string itemName = "";

    /// <summary>In hundredths of the currency unit.</summary>
    public int itemPrice;
    public string itemDescription = "";
    public string callbackServer = "";

    public string GetPriceByYuan() => (itemPrice / 100m).ToString("0.##");
}
