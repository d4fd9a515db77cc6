/*
 * Turns a finished purchase into saved totals and reports to the analytics services. Both
 * TrackPurchase overloads pack their arguments into a Sale and pass it to Track, which collects
 * extra values from subscribers, updates the totals through RecordPurchaseValue and then lets
 * Report send the sale. The totals live in the shared Tracker state. AdoptOldPayCounters merges
 * totals stored under older keys and decides whether the paid total needs a repair, so it has to
 * run before CheckToPatch_PayMoneyError can do anything.
 */
using Mistharbor.Game;
using static Vyr.EventTrackerPlatform;

namespace Vyr;

// Purchases and the totals paid.
public static partial class EventTracker
{
    /// <summary>
    /// Read by AdoptOldPayCounters, which removes both old keys once their values are merged.
    /// </summary>
    const string OldPayCountKey = "_ET_10";
    const string OldPayMoneyKey = "_ET_14";
    /// <summary>
    /// The states of the saved PayMoneyRepair. AdoptOldPayCounters moves it from undecided to due
    /// or done, and CheckToPatch_PayMoneyError from due to done.
    /// </summary>
    const int RepairUndecided = 0;
    const int RepairDue = 1;
    const int RepairDone = 2;

    /// <summary>Supplies extra values for the purchase of the price point with a given scene name.</summary>
    public static event Func<string, Dictionary<string, object>?> OnTrackPurchaseEvent
    {
        // With several subscribers, Track sees just the dictionary of the last one, as a multicast
        // Func returns its last result.
        add => Tracker.PurchaseValues += value;
        remove => Tracker.PurchaseValues -= value;
    }

    public static int PayCount => Tracker.PayCount.Value;
    public static float PayMoney => Tracker.PayMoney.Value;

    /// <summary>A pack of currency.</summary>
    public static void TrackPurchase(
        int getCoinsNumber,
        double realMoney,
        string? orderId,
        string productName,
        bool isSuccess
    ) =>
        Track(
            new Sale(productName, IsCoins: true, getCoinsNumber, UnitPrice: 1, realMoney, OrTestId(orderId)),
            isSuccess
        );

    public static void TrackPurchase(
        string itemName,
        int itemNumber,
        double itemUnitPrice,
        double realMoney,
        string? orderId,
        bool isSuccess
    ) => Track(new Sale(itemName, IsCoins: false, itemNumber, itemUnitPrice, realMoney, OrTestId(orderId)), isSuccess);

    /// <summary>Counts a payment, unless its order is a simulated one.</summary>
    public static bool RecordPurchaseValue(string orderId, double realMoney)
    {
        if (PurchaseHelper.IsPurchaseOrderSpecialSimulate(orderId))
            return false;
        Tracker.PayCount.Value++;
        Tracker.PayMoney.Value += (float)realMoney;
        return true;
    }

    /// <summary>Works the total paid out again from the purchases, once, for a save that may have counted it wrongly.</summary>
    public static void CheckToPatch_PayMoneyError()
    {
        if (Tracker.PayMoneyRepair.Value != RepairDue)
            return;
        // Marked as done before the sum, so a second call leaves the total alone.
        Tracker.PayMoneyRepair.Value = RepairDone;
        var counts = PurchaseManager.AllPurchaseSuccessCountInfos;
        // Without recorded purchases the total stays as it is. A purchase whose price info is
        // missing counts as 1: two at a fee of 6 and three unknown ones give 2 * 6 + 3 * 1 = 15.
        if (counts.Count > 0)
            Tracker.PayMoney.Value = counts.Sum(pair =>
                pair.Value * (PurchaseManager.GetPurchaseInfo(pair.Key) is { } info ? info.Fee.TryParseTo<float>() : 1)
            );
    }

    static string OrTestId(string? orderId) => string.IsNullOrEmpty(orderId) ? $"TEST{Chance.NewGuid():N}" : orderId;

    static void Track(Sale sale, bool isSuccess)
    {
        var extras = AsTexts(Tracker.PurchaseValues?.Invoke(sale.Product) ?? []);
        if (RecordPurchaseValue(sale.OrderId, sale.Money) && PayCount == 1)
            TrackEvent("First_TopUp");
        if (!isSuccess || VyrUtils.IsDebugMode() || PurchaseHelper.IsPurchaseOrderTest(sale.OrderId))
            return;
        // availablePlatforms is None while the switch is off, so it is turned on for the report
        // and then gets its earlier value back.
        var wasEnabled = IsEventTrackerEnabled;
        IsEventTrackerEnabled = true;
        Report(sale, extras);
        IsEventTrackerEnabled = wasEnabled;
    }

    static void Report(Sale sale, Dictionary<string, string> extras)
    {
        var item = sale.IsCoins ? "Coins" : sale.Product;
        var (currency, sign) = VyrInitArgs.IsInlandVersion ? ("CNY", "￥") : ("USD", "$");
        // TryAdd lets a subscriber's value win over the standard one of the same key.
        extras.TryAdd("userid", SDKManager.GetSavedAFID());
        extras.TryAdd("orderid", sale.OrderId);
        extras.TryAdd("item", item);
        extras.TryAdd("amount", $"{sale.Count}");

        Umeng.Call("pay", sale.Money, "AppStore", item, sale.Count, sale.UnitPrice);
        Umeng.Call("event", "__submit_payment", extras);
        Umeng.Call("event", "__finish_payment", extras);
        ReYun.Call("payment", sale.OrderId, "normal", "CNY", sale.Money);
        var chargedIn = sale.IsCoins ? currency : (SDKManager.isInland ? "CNY" : "USD");
        TalkingData.Call("chargeRequest", sale.OrderId, item, sale.Money, chargedIn, sale.Count, "AppStore");
        TalkingData.Call("chargeSuccess", sale.OrderId);
        // A coin pack is identified by its product name, any other item by its order.
        var (kind, name, id) = sale.IsCoins ? ("Coin", "Diamond", sale.Product) : ("Item", sale.Product, sale.OrderId);
        RangersAppLog.TrackPurchase(
            kind,
            name,
            id,
            sale.Count,
            "Default",
            sign,
            isSuccess: true,
            (int)(sale.Money + 0.49f)
        );
        // The amount goes out in hundredths: 6 becomes 600.
        TapDB.Call("chargeSuccess", sale.OrderId, sale.Product, (int)(sale.Money * 100), currency, "");
    }

    static void AdoptOldPayCounters()
    {
        if (DataCoder.LoadValue<int>(OldPayCountKey, out var count))
        {
            // The larger count wins, while the money below is added: counts of 3 and old 5 give 5,
            // totals of 10 and old 20 give 30. Removing the keys keeps a later call from adding
            // the old money again.
            Tracker.PayCount.Value = Math.Max(PayCount, count);
            DataCoder.RemoveKey(OldPayCountKey);
        }
        if (DataCoder.LoadValue<float>(OldPayMoneyKey, out var money))
        {
            Tracker.PayMoney.Value += Math.Max(0, money);
            DataCoder.RemoveKey(OldPayMoneyKey);
        }
        else if (Tracker.PayMoneyRepair.Value == RepairUndecided)
            Tracker.PayMoneyRepair.Value = PayMoney != 0 ? RepairDue : RepairDone;
    }

    /// <summary>
    /// OrderId is filled by OrTestId, so it is not null or empty here. UnitPrice is 1 for a coin
    /// pack.
    /// </summary>
    sealed record Sale(string Product, bool IsCoins, int Count, double UnitPrice, double Money, string OrderId);
}
