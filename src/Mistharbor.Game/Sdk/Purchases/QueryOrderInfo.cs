namespace Vyr;

/// <summary>One order of the pay back-end's answer; <see cref="orderStatus"/> 1 is paid and not yet consumed.</summary>
public sealed class QueryOrderInfo
{
    public string? cloudPackId;
    public int orderId;
    public string orderNumber = "";
    public int orderStatus;
    public string goodsCode = "";
}
