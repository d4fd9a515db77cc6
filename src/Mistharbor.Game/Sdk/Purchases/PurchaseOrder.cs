namespace Vyr;

/// <summary>A paid order, waiting to be delivered.</summary>
public sealed class PurchaseOrder
{
    public string orderId = "";
    public PurchaseInfo? purchaseInfo;
    public string? extraArgs;
}
