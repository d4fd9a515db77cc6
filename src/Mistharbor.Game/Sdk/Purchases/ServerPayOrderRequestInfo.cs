namespace Vyr;

/// <summary>An order that the pay back-end created.</summary>
public sealed class ServerPayOrderRequestInfo
{
    public string serverOrderId = "";

    /// <summary>The price id.</summary>
    public string itemId = "";
    public string itemName = "";
    public string itemDescription = "";
}
