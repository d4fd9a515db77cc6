namespace Vyr;

/// <summary>
/// Which pack a store order paid for, when several packs share one store price: the pack each order was made for, the
/// pack last sold under each store price and the payment still open. It also counts paid packs and keeps the recipes
/// of dynamic price points, so that they exist again before the server sends its packs.
/// </summary>
public static class DynamicPurchaseManager
{
    public const int packIDLinkPurchaseBuilderLimitCount = 100;

    /// <summary>Joins the price id and the pack id of the payment still open.</summary>
    const string Separator = "`-+";

    static State S => PerRun<State>.Value;

    public static AutoSaveDict<string, int> paidPacksCount => S.PaidCount;
    public static AutoSaveDict<string, string> orderIDLinkPackID => S.OrderLinks;
    public static AutoSaveDict<string, string> lastPriceIDLinkPackID => S.PriceLinks;
    public static AutoSaveValue<string> lastUnfinishedPriceIDLinkPackID => S.Unfinished;
    public static AutoSaveOrderedDict<string, DynamicPurchaseBuilder> packIDLinkPurchaseBuilder => S.Builders;

    public static void Init() { }

    public static void ReloadNeededSave()
    {
        lastUnfinishedPriceIDLinkPackID.Reload("");
        paidPacksCount.Reload();
        orderIDLinkPackID.Reload();
        lastPriceIDLinkPackID.Reload();
        packIDLinkPurchaseBuilder.Reload();
        // The swapped-in save's packs must be buyable at once, not only after a restart.
        ReloadDynamicPurchaseInfos();
    }

    /// <summary>Registers the price points of the saved recipes anew.</summary>
    public static void ReloadDynamicPurchaseInfos()
    {
        var registry = PurchaseManager.GetPurchaseInfoDict();
        foreach (var key in registry.Where(pair => pair.Value.IsDynamicPack).Select(pair => pair.Key).ToList())
            registry.Remove(key);
        foreach (var builder in packIDLinkPurchaseBuilder.Value.Values)
            registry[builder.scene] = builder.Build();
    }

    /// <summary>Keeps the new and changed recipes and registers their price points.</summary>
    public static void AddPackBuildersThenAutoBuild(List<DynamicPurchaseBuilder>? builderList)
    {
        if (builderList is not { Count: > 0 })
            return;
        var saved = packIDLinkPurchaseBuilder.Value;
        var registry = PurchaseManager.GetPurchaseInfoDict();
        bool anyNew = false,
            anyChanged = false;
        foreach (var builder in builderList)
        {
            var isNew =
                !saved.TryGetValue(builder.packID, out var old)
                || !string.Equals(old.priceID, builder.priceID, StringComparison.Ordinal);
            if (!isNew && old!.IsBaseEqual(builder))
                continue;
            anyNew |= isNew;
            anyChanged = true;
            saved[builder.packID] = builder;
            if (saved.Count > packIDLinkPurchaseBuilderLimitCount)
                saved.RemoveAt(0);
            registry[builder.scene] = builder.Build();
        }
        if (anyNew)
            PurchaseManager.SetDirtyToReInit();
        if (anyChanged)
            packIDLinkPurchaseBuilder.Save();
    }

    public static bool IsPackBuilderExist(string packID) => packIDLinkPurchaseBuilder.Value.ContainsKey(packID);

    public static int GetOnePaidPackCount(string packID) => paidPacksCount.Value.GetValueOrDefault(packID);

    public static void GainOnePaidPackCount(string packID)
    {
        paidPacksCount.Value[packID] = GetOnePaidPackCount(packID) + 1;
        paidPacksCount.Save();
    }

    /// <summary>Links an order to its pack; an order keeps its first link.</summary>
    public static void AddOrderIDLinkPackID(string orderID, string packID)
    {
        if (orderIDLinkPackID.Value.TryAdd(orderID, packID))
            orderIDLinkPackID.Save();
    }

    public static string? GetOrderIDLinkPackID(string orderID) => orderIDLinkPackID.Value.GetValueOrDefault(orderID);

    public static void RemoveOrderIDLinkPackID(string orderID)
    {
        if (orderIDLinkPackID.Value.Remove(orderID))
            orderIDLinkPackID.Save();
    }

    public static void AddOrReplacePriceIDLinkPackID(string priceID, string packID)
    {
        lastPriceIDLinkPackID.Value[priceID] = packID;
        lastPriceIDLinkPackID.Save();
    }

    public static string? GetPriceIDLinkPackID(string priceID) =>
        lastPriceIDLinkPackID.Value.GetValueOrDefault(priceID);

    /// <summary>Notes the payment about to start, so that its order finds its pack even if the game stops.</summary>
    public static void SetLastUnfinishedPriceIDLinkPackID(string priceID, string packID) =>
        lastUnfinishedPriceIDLinkPackID.Value = priceID + Separator + packID;

    public static void ClearLastUnfinishedPriceIDLinkPackID()
    {
        if (lastUnfinishedPriceIDLinkPackID.Value != "")
            lastUnfinishedPriceIDLinkPackID.Value = "";
    }

    /// <summary>The price id and pack id of the payment still open, if one is.</summary>
    public static (string PriceID, string PackID)? GetLastUnfinishedPriceIDLinkPackIDSplits()
    {
        var value = lastUnfinishedPriceIDLinkPackID.Value;
        if (string.IsNullOrEmpty(value))
            return null;
        var parts = value.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2 ? (parts[0], parts[1]) : null;
    }

    public static string? GetLastUnfinishedPriceIDLinkPackID(string priceID) =>
        GetLastUnfinishedPriceIDLinkPackIDSplits() is var (price, pack)
        && string.Equals(price, priceID, StringComparison.Ordinal)
            ? pack
            : null;

    sealed class State
    {
        public readonly AutoSaveDict<string, int> PaidCount = new("_DPMA_PAC");
        public readonly AutoSaveDict<string, string> OrderLinks = new("_DPMA_LPFOL");
        public readonly AutoSaveDict<string, string> PriceLinks = new("_DPMA_LPILPI");
        public readonly AutoSaveValue<string> Unfinished = new("_DPMA_LUPILPI", "");
        public readonly AutoSaveOrderedDict<string, DynamicPurchaseBuilder> Builders = new("_DPMA_PLPB");
    }
}
