namespace Vyr;

/// <summary>The game's side of a purchase batch: it is told of each delivered order and grants it.</summary>
public abstract class PurchaseCallbacker
{
    public bool IsFailByNoNet { get; set; }
    public bool IsFailByCancel { get; set; }
    public bool IsSuccess { get; set; }
    public bool IsInRestored { get; set; }
    public bool IsInGiftCode { get; set; }
    public PurchaseOrder? PurchaseOrderStruct { get; set; }
    public List<PurchaseOrder> RestoredOrGiftCodeSuccessOrders { get; set; } = [];
    public object? HolderInstance { get; set; }

    public PurchaseInfo? PurchaseInfo => PurchaseOrderStruct?.purchaseInfo;
    public string? OrderID => PurchaseOrderStruct?.orderId;

    public virtual void ClearProperties()
    {
        (IsFailByNoNet, IsFailByCancel, IsSuccess, IsInRestored, IsInGiftCode) = (false, false, false, false, false);
        PurchaseOrderStruct = null;
        RestoredOrGiftCodeSuccessOrders.Clear();
    }

    /// <summary>True when the wait for the back-end starts, false when it ends.</summary>
    public abstract void OnLoadingShowChanged(bool showStatus);

    /// <summary>Grants the order in <see cref="PurchaseOrderStruct"/>.</summary>
    public abstract void OnProcessOne();

    public virtual void OnAllProcessEnd() { }

    /// <summary>The reward items that the current price point carries, or null.</summary>
    public List<GiftItemInfo>? TryGetGiftItemInfos()
    {
        var text = PurchaseInfo?.extraArgs;
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            if (
                Newtonsoft.Json.JsonConvert.DeserializeObject<SerializationList<GiftItemInfo>>(text)?.target is { } list
            )
                return list;
        }
        catch (Newtonsoft.Json.JsonException) { }
        return GiftItemInfo.CreateInfosWithItemsString(text);
    }
}
