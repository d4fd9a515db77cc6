/*
 * Finds orders that were paid but not delivered, has them delivered, and reports deliveries to the
 * trackers. A full restore asks the back-end for open orders, consumes them, passes those consumed
 * to DeliverItem and answers the ones it accepted. A fast restore reads two saved caches instead:
 * one maps order ids to purchase scenes, the other holds orders whose store price matched no price
 * point when reported, and GetRestoredPurchaseInfos moves these across once they resolve.
 * OnPurchaseOrderCreate ties a new order id to S.LastPurchaseInfo, so that has to be set before it
 * is called.
 */
using Mistharbor.Game;

namespace Vyr;

// Restoring paid orders that were never delivered, the caches of orders to restore, and the tracking of a delivery.
public sealed partial class PurchaseManager
{
    const string RestoredMark = "-恢复";
    const string RestoredReason = "恢复购买";

    public static AutoSaveDict<string, string> restoredCachedPlatformItems => S.CachedPlatformItems;
    public static AutoSaveDict<string, string> restoredCachedItems => S.CachedItems;

    public void RestorePurchase(Action<bool, List<PurchaseOrder>?> onRestoreResult, bool fastMode)
    {
        if (!_isInitSuccess)
        {
            // The call that starts the initialisation is still answered with false and null; the
            // caller has to ask again to get orders.
            InternalInit();
            onRestoreResult(false, null);
        }
        else if (fastMode)
            onRestoreResult(true, GetRestoredPurchaseInfos());
        else
            GameLoginLogic.RestorePurchase(orders => onRestoreResult(orders is not null, orders));
    }

    /// <summary>Consumes every open order on the back-end, then books those consumed; answers the ones delivered now.</summary>
    public void RestorePurchaseWithConsumeTheseOrders(Action<bool, List<PurchaseOrder>?> onRestoreResult)
    {
        if (VyrServerArgs.Preset_IsIOSAudit())
            Restore();
        else
            GameLoginLogic.CheckToLogin(
                code =>
                {
                    if (code > 0)
                        Restore();
                    else
                        onRestoreResult(false, null);
                },
                true
            );

        void Restore() =>
            RestorePurchase(
                (succeeded, orders) =>
                {
                    if (!succeeded || orders is null)
                    {
                        onRestoreResult(false, null);
                        return;
                    }
                    if (orders.Count == 0)
                    {
                        DynamicPurchaseManager.ClearLastUnfinishedPriceIDLinkPackID();
                        onRestoreResult(true, orders);
                        return;
                    }
                    ConsumeAll(orders);
                },
                false
            );

        void ConsumeAll(List<PurchaseOrder> orders)
        {
            // An empty string stands for no pending price, and the check below skips it.
            var pendingPrice = DynamicPurchaseManager.GetLastUnfinishedPriceIDLinkPackIDSplits()?.PriceID ?? "";
            var pendingStillOpen = false;
            var consumed = new List<PurchaseOrder>();
            // Set to the full count before the first request, so an answer that arrives inside the
            // loop cannot finish early. With three orders answered true, false, true it goes 2, 1,
            // 0, and Finish then gets two orders.
            var outstanding = orders.Count;
            foreach (var order in orders)
                ServerConsumeOneOrder(
                    order,
                    ok =>
                    {
                        // A failed order at the pending price keeps the price link alive, because
                        // GetPurchaseInfo may need that link to find the order's pack at the next
                        // restore.
                        if (ok)
                            consumed.Add(order);
                        else if (pendingPrice != "" && order.purchaseInfo?.priceID == pendingPrice)
                            pendingStillOpen = true;
                        if (--outstanding == 0)
                            Finish(consumed, pendingStillOpen);
                    }
                );
        }

        void Finish(List<PurchaseOrder> consumed, bool pendingStillOpen)
        {
            // Runs backwards because RemoveAt shifts the later entries down. What DeliverItem
            // refuses leaves the list, so the caller is not told of it.
            for (var i = consumed.Count - 1; i >= 0; i--)
            {
                var order = consumed[i];
                if (!DeliverItem(order, true, false))
                    consumed.RemoveAt(i);
                else if (order.purchaseInfo?.canConsume == true)
                    TrackPurchaseSuccess(order, true);
            }
            if (!pendingStillOpen)
                DynamicPurchaseManager.ClearLastUnfinishedPriceIDLinkPackID();
            onRestoreResult(true, consumed);
        }
    }

    public static List<PurchaseOrder> GetRestoredPurchaseInfos()
    {
        if (restoredCachedPlatformItems.Value.Count > 0)
        {
            // These orders were set aside by price when no price point matched; the table or the
            // pack links may have changed since, so the lookup is tried again.
            foreach (var (orderId, priceId) in restoredCachedPlatformItems.Value.ToList())
                if (GetPurchaseInfo(orderId, priceId) is { } found)
                    OnRestoreOrderCached(orderId, found);
            restoredCachedPlatformItems.Value.Clear();
            restoredCachedPlatformItems.Save();
        }
        var orders = new List<PurchaseOrder>();
        // An entry whose scene has no price point now, or whose id fails the check, is left out of
        // the answer but stays in the cache.
        foreach (var (orderId, scene) in restoredCachedItems.Value)
            if (GetPurchaseInfo(scene) is { } info && CheckOrderIdAvailable(orderId))
                orders.Add(new() { orderId = orderId, purchaseInfo = info });
        return orders;
    }

    /// <summary>
    /// Does nothing for a null price point or an order already cached, so repeated reports of one
    /// order are harmless.
    /// </summary>
    public static void OnRestoreOrderCached(string orderId, PurchaseInfo? info)
    {
        var cached = restoredCachedItems.Value;
        if (info is null || cached.ContainsKey(orderId))
            return;
        // A non-consumable is cached once per scene, whatever the order id. If order A for a scene
        // is cached and order B reports the same scene, B is dropped, as it is when the scene was
        // delivered before.
        if (
            !info.canConsume
            && (hasDeliveredNonConsumedItem.Value.Contains(info.scene) || cached.ContainsValue(info.scene))
        )
            return;
        cached[orderId] = info.scene;
        restoredCachedItems.Save();
    }

    public static void OnRestoreOrderCachedByPurchaseScene(string orderId, string? purchaseScene) =>
        OnRestoreOrderCached(orderId, purchaseScene is null ? null : GetPurchaseInfo(purchaseScene));

    /// <summary>An order that the platform reports, by its store price.</summary>
    public static void OnRestoreOrderCached(string orderId, string platformItemId)
    {
        var info = GetPurchaseInfo(orderId, platformItemId);
        // An unresolved order is kept by its price, and the call below then returns at once on the
        // null price point; a resolved one goes straight to the scene cache.
        if (info is null && restoredCachedPlatformItems.Value.TryAdd(orderId, platformItemId))
            restoredCachedPlatformItems.Save();
        OnRestoreOrderCached(orderId, info);
    }

    public static void OnPurchaseOrderCreate(string? orderId)
    {
        if (S.LastPurchaseInfo is not { } last || string.IsNullOrEmpty(orderId))
            return;
        // From here the order counts as not granted until OnOrderGranted removes it.
        RememberUngranted(orderId, last);
        // The price alone cannot tell which of these packs was bought, so the pack is recorded
        // under the order id, where GetPurchaseInfo looks first.
        if (last.IsDynamicPack || last.IsSinglePriceForMultiPack)
            DynamicPurchaseManager.AddOrderIDLinkPackID(orderId, last.itemID);
    }

    /// <summary>The price point of an order: through its pack link, else by store price.</summary>
    public static PurchaseInfo? GetPurchaseInfo(string? orderId, string? priceId)
    {
        var infos = GetPurchaseInfoDict().Values;
        // A recorded pack link decides alone: if that pack is no longer in the table the result is
        // null, with no fallback to the price.
        if (!string.IsNullOrEmpty(orderId) && DynamicPurchaseManager.GetOrderIDLinkPackID(orderId) is { } packId)
            return infos.FirstOrDefault(info => string.Equals(info.itemID, packId, StringComparison.Ordinal));
        var byPrice = infos.FirstOrDefault(info => string.Equals(info.priceID, priceId, StringComparison.Ordinal));
        if (byPrice is null || !(byPrice.IsDynamicPack || byPrice.IsSinglePriceForMultiPack))
            return byPrice;
        // Several packs may share this price, so the first match may be the wrong one. If packs A
        // and B both cost p1 and the link for p1 names B, the result is B although byPrice found
        // A. With no link the result is null rather than a guess.
        var linked =
            DynamicPurchaseManager.GetPriceIDLinkPackID(priceId ?? "")
            ?? DynamicPurchaseManager.GetLastUnfinishedPriceIDLinkPackID(priceId ?? "");
        return linked is null
            ? null
            : infos.FirstOrDefault(info => string.Equals(info.itemID, linked, StringComparison.Ordinal));
    }

    public static void ConsumeOneCachedOrder(PurchaseOrder order)
    {
        if (!string.IsNullOrEmpty(order.orderId) && restoredCachedItems.Value.Remove(order.orderId))
            restoredCachedItems.Save();
    }

    // Tracking

    public static void TrackPurchaseReason(string? reason)
    {
        // Kept for Track, which posts it with the next delivery that is not a restore.
        S.LastPurchaseReason = reason ?? "None";
        TalvaneTracker.PostPurchaseWanna(S.LastPurchaseReason);
    }

    /// <summary>
    /// Exceptions are logged and swallowed, so a tracking failure cannot stop the loop in Finish
    /// that is delivering further orders.
    /// </summary>
    public static void TrackPurchaseSuccess(PurchaseOrder purchaseOrder, bool isFromRestored)
    {
        try
        {
            Track(purchaseOrder, isFromRestored);
        }
        catch (Exception error)
        {
            Log.Info($"Purchase Track Error: {error.Message}");
        }
    }

    static void Track(PurchaseOrder order, bool isFromRestored)
    {
        // The order must carry its price point; a null one throws here and ends in the caller's
        // log.
        var info = order.purchaseInfo!;
        var (orderId, scene, fee) = (order.orderId, info.scene, info.Fee);
        var money = fee.TryParseTo<double>();
        // Marks restored orders in the event texts: scene "gem1" restored in "US" gives
        // "gem1-恢复|US".
        var mark = isFromRestored ? RestoredMark : "";
        var country = SDKManager.countryShortName;
        if (info.function == 1)
            EventTracker.TrackPurchase(info.number, money, orderId, scene, true);
        else
            EventTracker.TrackPurchase(scene, info.number, 1.0, money, orderId, true);
        var isTest = PurchaseHelper.IsPurchaseOrderTest(orderId);
        var goods = new TrackedGoods(scene, fee, info.number, info.itemID);
        // Test orders and debug runs stay out of this whole block, and so do not reach the
        // subscribers of OnTrackPurchaseSuccessEvent either.
        if (!isTest && !VyrUtils.IsDebugMode())
        {
            TalvaneTracker.SendPayExtraTrack(goods, orderId, isFromRestored);
            if (info.grade > 0)
                EventTracker.TrackEvent(EventTracker.EventNameTalvanePurchaseGrade(info.grade));
            EventTracker.TrackEvent(
                "Pay",
                new Dictionary<string, string>
                {
                    ["Pay"] = $"{scene}{mark}|{country}",
                    ["Order"] = $"{scene}{mark}|{country}|{orderId}",
                }
            );
            // With 3 payments, 12.5 paid, 4 active days and 9 days since the first, this reads
            // "第3笔|总12.50元|启动4天|安装9天".
            var counters =
                $"第{EventTracker.PayCount}笔|总{EventTracker.PayMoney:F2}元|启动{EventTracker.TotalActiveDays}天|安装{EventTracker.DaysSinceFirstActive}天";
            EventTracker.TrackEvent(
                "PayUser",
                new Dictionary<string, string> { [country] = $"{VyrUserInfo.UserID}|{scene}{mark}|{fee}元|{counters}" }
            );
            EventTracker.TrackEvent("PayDay", $"{scene}{mark}|{country}|{fee}元|{counters}");
            EventTracker.TrackEvent(
                "PaySuccess",
                new Dictionary<string, string> { ["PayScene"] = scene, ["projectId"] = info.itemID }
            );
            if (info.IsDynamicPack)
                EventTracker.TrackEvent(
                    "PayCloudPack",
                    new Dictionary<string, string> { [country] = $"{PackDisplayName(scene)}|{fee}元|{counters}" }
                );
            TalvaneLogin.SendBuyCount();
            // A restored order gets a fixed reason, since the last reason noted belongs to a
            // different purchase request.
            TalvaneTracker.PostPurchase(goods, isFromRestored ? RestoredReason : S.LastPurchaseReason, orderId);
            S.TrackSuccess?.Invoke(order);
        }
        // Three cases: a real order goes to CalPay, even in debug mode; a test order with the test
        // prefix sends the simulated event alone; any other test order does both.
        if (!isTest)
            VyrUserInfo.CalPay(info);
        else if (orderId.StartsWith(TestOrderPrefix, StringComparison.Ordinal))
        {
            // The prefix holds a dash itself, so the second part starts with its "X":
            // "TESTX-X42-7" splits into "TESTX", "X42" and "7", and "X42" is what gets reported.
            var parts = orderId.Split('-');
            if (parts.Length >= 2)
                TrackSimulate($"{scene}-{VyrUserInfo.SaveIDWithUserID}-{parts[1]}", $"{scene}-{parts[1]}");
        }
        else
        {
            TrackSimulate($"{scene}-{VyrUserInfo.SaveIDWithUserID}-Test Order", $"{scene}-Debug Order");
            VyrUserInfo.CalPay(info);
        }
        // Outside the test check, so test orders raise the pack's paid count too.
        if (info.IsDynamicPack)
            DynamicPurchaseManager.GainOnePaidPackCount(info.itemID);

        // A pack is named by its scene and, where its notice gives one, its Chinese title.
        static string PackDisplayName(string scene)
        {
            var title = NoticeManager.GetNoticeUnit(scene)?.cloudUnit.GiftPackInfo?.title;
            if (title is null || string.IsNullOrEmpty(title.ToOriginString()))
                return scene;
            string[] languages = ["ChineseSimplified", "ChineseTraditional", "Chinese"];
            // A title with a single language may hold its text under "Default", so that is
            // accepted as the last choice; with more languages it is not, as it need not be
            // Chinese.
            if (title.LanguageCount == 1)
                languages = [.. languages, "Default"];
            foreach (var language in languages)
                if (title.ToStringByLanguage(language) is (var text, true))
                    return $"{scene}|{text}";
            return scene;
        }

        static void TrackSimulate(string simulate, string total) =>
            EventTracker.TrackEvent(
                "PaySimulate",
                new Dictionary<string, string> { ["PaySimulate"] = simulate, ["TotalCount"] = total }
            );
    }
}
