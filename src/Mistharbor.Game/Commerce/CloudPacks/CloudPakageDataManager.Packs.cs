/*
 * Reads what a pack shows from its data and carries out its purchase. GetButtonTypeAndPrice
 * chooses between the in-game price and store money; the cells draw from it, and BuyCloudPack
 * calls it again to pick its branch. Gold, diamonds or ads are settled first, and each branch
 * leads to StartPurchase, which calls the SDK and reports back through the caller's callbacks. A
 * branch that stops early, for want of balance or an unfinished ad, doesn't call buyFail, so
 * callers check balances and show the tips themselves.
 */
using Vyr;

namespace Mistharbor.Game;

// What a pack shows, and buying it.
public sealed partial class CloudPakageDataManager
{
    /// <summary>
    /// The bounds of the consume types that equal CloudPackType values, from ads (0) to diamonds
    /// (2), so the cast below gives a named member.
    /// </summary>
    const int InGameKind = 0;
    const int LastInGameKind = 2;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>How the pack is paid for now, and its price: money unless its in-game price is offered at present.</summary>
    public static (CloudPackType Type, string Price) GetButtonTypeAndPrice(CloudPackInfo info)
    {
        var pack = info.packUnit;
        // Only the first consume entry counts, and all three tests must hold. With the condition
        // met, type 1 and number "500" give gold at "500"; type 5, or a condition not met, gives
        // the store price.
        if (
            pack.specialConsumeCondition?.consumeInfos is [var first, ..]
            && pack.EvaluateSpecialConsumeCondition()
            && first.Type is >= InGameKind and <= LastInGameKind
        )
            return ((CloudPackType)first.Type, first.number ?? "");
        return (CloudPackType.付费, pack.localPrice);
    }

    /// <summary>Whether the pack expires, and the time left as "1d 01:01:01", or " 01:01:01" within a day.</summary>
    public static (bool HasExpiry, string Left) GetHaveAndTime(CloudPackInfo info)
    {
        if (!info.noticeUnit.HasExpireTime)
            return (false, "0");
        // Hours, Minutes and Seconds are what remains after whole days, so 90061 seconds read "1d
        // 01:01:01" and 3661 seconds read " 01:01:01".
        var left = TimeSpan.FromSeconds(info.noticeUnit.LeftDurationToExpire);
        var clock = $" {left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
        return (true, left.Days >= 1 ? $"{left.Days}d{clock}" : clock);
    }

    /// <summary>The portrait and background numbers of "portrait|background"; (1, 1) when they do not read.</summary>
    public static (int Portrait, int Background) DrawingPicture(CloudPackInfo info)
    {
        var text = info.packUnit.imageInfo;
        // A pack without picture text gets the default silently; only malformed text is logged.
        if (string.IsNullOrEmpty(text))
            return (1, 1);
        var parts = text.Split('|');
        switch (parts.Length)
        {
            // Both parts must be numbers: "2|3" gives (2, 3), while "2|x" drops to the next case,
            // is logged and ends as (1, 1).
            case 2 when int.TryParse(parts[0], out var portrait) && int.TryParse(parts[1], out var background):
                return (portrait, background);
            case 2:
                Log.Error("请策划检查竖线两边是否为数值类型");
                break;
            case 1:
                Log.Error("少了一个内容，只有立绘或者只有背景");
                break;
            default:
                Log.Error("请策划检查格式");
                break;
        }
        return (1, 1);
    }

    public static string TitleStr(CloudPackInfo info) => info.packUnit.title.ToString();

    /// <summary>
    /// Dropping empty parts makes an empty text an empty array, which the cell takes as no
    /// crossed-out price and no discount.
    /// </summary>
    public static string[] ShowOrigePrice(CloudPackInfo info) =>
        info.packUnit.originPrice.Split('|', StringSplitOptions.RemoveEmptyEntries);

    public static string GetPrice(CloudPackInfo info) => info.packUnit.localPrice;

    /// <summary>Purchases left: -1 without a limit.</summary>
    public static int GetPurchaseTimes(CloudPackInfo info) => info.packUnit.GetLeftBuyCount();

    /// <summary>
    /// A null list becomes an empty one, so callers can count it or match patterns on it without a
    /// null check.
    /// </summary>
    public static List<GiftItemInfo> GetItemNoChange(CloudPackInfo info) => info.packUnit.giftItemInfos ?? [];

    public static string GetGiftID(CloudPackInfo info) => info.packUnit.noticeId;

    public void BuyGiftPakage(CloudPackInfo info, Action? buySuccess, Action? buyFail) =>
        BuyCloudPack(info, buySuccess, buyFail);

    /// <summary>Takes the in-game price, or watches the ads, and starts the purchase.</summary>
    public void BuyCloudPack(CloudPackInfo info, Action? buySuccess, Action? buyFail)
    {
        var (type, price) = GetButtonTypeAndPrice(info);
        // The amount is gold, diamonds or a number of ads, depending on the type; the money branch
        // doesn't use it.
        var amount = price.TryParseTo<int>();
        switch (type)
        {
            case CloudPackType.付费:
                StartPurchase(info, null, SDKManager.OrdinaryPack, type, buySuccess, buyFail);
                break;
            case CloudPackType.广告:
                BuyWithAds(info, amount, price, buySuccess, buyFail);
                break;
            case CloudPackType.金币:
                // ConsumeGold takes the gold and answers whether it did, so the purchase starts
                // only after the payment. On failure neither callback runs.
                if (Wallet.Gold < amount || !Wallet.ConsumeGold(amount))
                    return;
                FlowLog.GoldSpent(new FlowLabel("云礼包", "云端礼包购买物品用金币购买"), amount);
                // A price of "500" makes the extra info "Gold500", which StartPurchase sends as
                // "XGold500".
                StartPurchase(info, "Gold" + price, (int)type, type, buySuccess, buyFail);
                break;
            case CloudPackType.钻石:
                BuyWithDiamonds(info, amount, price, buySuccess, buyFail);
                break;
        }
    }

    void BuyWithAds(CloudPackInfo info, int needed, string price, Action? buySuccess, Action? buyFail)
    {
        var unit = info.noticeUnit;
        // The count is kept on the pack between calls, so enough ads may have been watched
        // already; then the purchase starts without another one.
        if (unit.DynamicUnit.curAdsCount >= needed)
        {
            StartAdPurchase();
            PublicTipsPop.Tip(TipPopType.NoneAdv);
            return;
        }
        SDKManager.ShowAD(
            AdsSceneType.CloudPack,
            "云礼包" + unit.ID,
            (code, _) =>
            {
                // An ad that ends with a code below 1 doesn't count, and neither callback runs.
                if (code < 1)
                {
                    PublicTipsPop.Tip(TipPopType.NoneAdvNum);
                    return;
                }
                unit.DynamicUnit.curAdsCount++;
                unit.AutoSave();
                // With three ads needed, the first two only raise the count and the third starts
                // the purchase.
                if (unit.DynamicUnit.curAdsCount >= needed)
                    StartAdPurchase();
                // Runs after each counted ad, not just after the purchase, so the caller can
                // redraw the "[1/3]" counter.
                buySuccess?.Invoke();
            }
        );

        void StartAdPurchase()
        {
            StartPurchase(info, "Ads" + price, (int)CloudPackType.广告, CloudPackType.广告, buySuccess, buyFail);
            // Back to zero, so that buying the pack again takes the full number of ads.
            unit.DynamicUnit.curAdsCount = 0;
            unit.AutoSave();
        }
    }

    void BuyWithDiamonds(CloudPackInfo info, int amount, string price, Action? buySuccess, Action? buyFail)
    {
        if (Wallet.Diamonds < amount)
            return;
        // Without the net check the local wallet alone decides, and the purchase starts at once if
        // it can pay.
        if (!Wallet._has_net_check)
        {
            if (Wallet.ConsumeDiamond(amount))
                StartDiamondPurchase();
            return;
        }
        // Spending is sent as a negative change, -60 for a price of 60. The local wallet is
        // charged and the purchase started only when the answer is Paid.
        SDKManager.NetCheckConsumeDiamond(
            -amount,
            code =>
            {
                if (code != Paid)
                    return;
                Wallet.ConsumeDiamond(amount);
                FlowLog.DiamondsSpent(new FlowLabel("云礼包", "云端礼包购买物品用钻石购买"), amount);
                StartDiamondPurchase();
            }
        );

        void StartDiamondPurchase() =>
            StartPurchase(info, "Diamond" + price, (int)CloudPackType.钻石, CloudPackType.钻石, buySuccess, buyFail);
    }

    /// <summary>An extra info that begins with "X" marks a pack paid in game, which the SDK completes without the store.</summary>
    void StartPurchase(
        CloudPackInfo info,
        string? extra,
        int kind,
        CloudPackType type,
        Action? buySuccess,
        Action? buyFail
    ) =>
        SDKManager.PurchaseGoods(
            info.noticeUnit.ID,
            (code, _) =>
            {
                // Any code but Paid is a failure: only buyFail runs, with no refresh and no
                // events.
                if (code != Paid)
                {
                    buyFail?.Invoke();
                    return;
                }
                // Returns at once while the pop-up is open, because isRefreshCloudGift is false
                // then; the periodic refresh catches up after closing.
                RefreshCloudGift();
                buySuccess?.Invoke();
                var packId = info.packUnit.packId;
                SDKManager.LogEvent(SDKEVENT.giftbuy, "giftbuy", packId);
                SDKManager.LogEvent(SDKEVENT.giftbuycount, VyrGameService.GetUserID() ?? "0", packId);
                // The "or" belongs to the type pattern, so the title is required for ad and money
                // packs alike. A local price of "4.99" is logged as 499.
                if (type is CloudPackType.广告 or CloudPackType.付费 && BrandTitle(info) is { } title)
                    SDKManager.LogBrenLowEvent($"iap_bl_{title}_{info.packUnit.localPrice.Replace(".", "")}");
            },
            extra is null ? null : "X" + extra,
            kind,
            PurchaseType.云端礼包
        );

    static string? BrandTitle(CloudPackInfo info)
    {
        // The "Default" text keeps the event name the same in every player language; without one
        // the result is null and no event is logged. "Hero's Pack" becomes "hero_s_pack".
        var (text, found) = info.packUnit.title.ToStringByLanguage("Default");
        return found ? text.Replace(" ", "_").Replace("'", "_").Replace("·", "_").ToLowerInvariant() : null;
    }
}
