using Vyr;

namespace Mistharbor.Game;

/// <summary>The kind of goods bought, which only selects analytics events.</summary>
public enum PurchaseType
{
    None,

    /// <summary>Diamonds.</summary>
    购买钻石,

    /// <summary>The large monthly card.</summary>
    大月卡,

    /// <summary>The small monthly card.</summary>
    小月卡,

    /// <summary>The week card.</summary>
    周卡,

    /// <summary>A shop pack.</summary>
    商城礼包,

    /// <summary>A gift pack that the server pushed.</summary>
    云端礼包,

    /// <summary>A fashion.</summary>
    时装,
}

public static partial class SDKManager
{
    /// <summary>The pack type of everything but the server's gift packs.</summary>
    public const int OrdinaryPack = -1;

    static readonly Dictionary<PurchaseType, SDKEVENT> CardEvents = new()
    {
        [PurchaseType.周卡] = SDKEVENT.iap_bl_weekly__card_199,
        [PurchaseType.小月卡] = SDKEVENT.iap_bl_common_month_card_499,
        [PurchaseType.大月卡] = SDKEVENT.iap_bl_advanced_month_card_999,
    };

    /// <summary>Where the shop was last opened from; purchases report it as their reason.</summary>
    public static string _open_shoping_name
    {
        get => Facade.ShopOpenedFrom;
        set => Facade.ShopOpenedFrom = value;
    }

    /// <summary>By price point, whether goods that can be bought only once have been delivered.</summary>
    public static AutoSaveDict<int, bool> _no_consumption_list => Facade.Delivered;

    /// <summary>Buys a price point and answers (1, "Complete") or (0, "Failed"). Pack types 0 to 2 skip the minors' cap.</summary>
    public static void PurchaseGoods(
        object id,
        Action<int, string> action,
        string? otherInfo = null,
        int type = OrdinaryPack,
        PurchaseType purchaseType = PurchaseType.None
    )
    {
        DescribeBuyer();
        PurchaseManager.TrackPurchaseReason(_open_shoping_name);
        if (PurchaseManager.GetPurchaseInfo($"{id}")?.Fee is not { } fee)
        {
            OnPaid(null);
        }
        else if (type is < 0 or > 2 && ExceedsPayCap(fee.TryParseTo<decimal>()))
        {
            LoadSceneCommonTipPop._instance.OpenThisLayer(LoadSceneCommonTipPopType.通用不可支付);
            action(Failed, "Failed");
        }
        else
        {
            PurchaseHelper.Pay(
                $"{id}",
                null,
                callbacker => OnPaid(callbacker?.IsSuccess == true ? callbacker.OrderID : null),
                otherInfo
            );
        }

        void OnPaid(string? orderId)
        {
            if (orderId is null)
            {
                Log.Info($"购买商品失败:{id}");
                PublicTipsPop.Tip(TipPopType.BuyFaild);
                action(Failed, "Failed");
                return;
            }
            ReportPurchase($"{id}", orderId, purchaseType);
            PerFrameCallbacker.DelayCall(null, 0, () => PublicTipsPop.Tip(TipPopType.BuySucceed));
            action(Succeeded, "Complete");
        }
    }

    public static void PurchaseNonConsumable(int id, Action<int, string> action) =>
        PurchaseGoods(id, action, purchaseType: PurchaseType.时装);

    /// <summary>The tip that goods paid for before the game died have come after all.</summary>
    public const string DeliveredLateKey = "PurchaseDeliveredLate";

    /// <summary>Grants, once, what was paid for while the game died before granting it, and tells the player so.</summary>
    public static void FinishUngrantedPurchases() =>
        PurchaseHelper.FinishUngrantedPurchases(callbacker =>
        {
            if (callbacker is null)
                return;
            foreach (var order in callbacker.RestoredOrGiftCodeSuccessOrders)
                ReportPurchase(order.purchaseInfo?.scene ?? "", order.orderId, PurchaseType.None);
            PublicTipsPop.Tip(DeliveredLateKey.GetText());
        });

    /// <summary>Answers (1, "Success", the restored price points), (0, "No Need") or (-1, "Failed").</summary>
    public static void RestorePurchases(Action<int, string, List<int>?> action)
    {
        PurchaseHelper.RestorePurchase(
            null,
            callbacker =>
                OnRestored(
                    callbacker is { IsSuccess: true }
                        ? callbacker.RestoredOrGiftCodeSuccessOrders.ConvertAll(order =>
                            order.purchaseInfo?.scene ?? ""
                        )
                        : null
                )
        );

        void OnRestored(List<string>? scenes)
        {
            if (scenes is null)
                action(-1, "Failed", null);
            else if (scenes.Count == 0)
                action(0, "No Need", null);
            else
                action(Succeeded, "Success", scenes.ConvertAll(scene => scene.TryParseTo<int>()));
        }
    }

    /// <summary>Redeems a typed code; the player gets its rewards or a tip.</summary>
    public static void SendGiftCode(string giftCode)
    {
        LoadWait.Show(autoClose: false);
        GiftCodeManager.SendGiftCode(
            giftCode,
            result =>
                OnAnswer(
                    result.resultCode,
                    result.giftName ?? "",
                    result.giftItems?.ConvertAll(item => (item.Type, item.ID, item.Number))
                        ?? (result.giftPurchaseOrders is null ? null : [])
                )
        );

        static void OnAnswer(int resultCode, string giftName, List<(int Type, int Id, int Number)>? items)
        {
            LoadWait.Dismiss();
            if (resultCode != 0 || items is null || !Wallet.GetExchangeCode(giftName, items))
                PublicTipsPop.Tip(TipPopType.ResumuTip);
        }
    }

    public static void RefreshGiftCodeStatus() => Wallet.ShowGiftCode();

    /// <summary>A negative allowance means that there is no cap.</summary>
    static bool ExceedsPayCap(decimal fee) =>
        (decimal)GameLimitManager.instance.LeftCanPay is >= 0 and var left && left < fee;

    /// <summary>Fills in the facts about the buyer that the login channel hands on with a payment.</summary>
    static void DescribeBuyer()
    {
        var buyer = VyrChannelManager.LastTempChannelUserInfo;
        buyer.IsAvailable = true;
        buyer.roleId = VyrUserInfo.UserID;
        buyer.roleLevel = BuryingPoint.PlayerLevel;
        buyer.roleName = GameLoginManager.LocalUser?.nickName ?? "Default";
        buyer.serverId = "0";
        buyer.serverName = "Default";
        buyer.unionName = "Default";
        buyer.balance = Wallet.Diamonds;
        buyer.vipLevel = BuryingPoint.VipLevel;
        buyer.extend = "";
    }

    static void ReportPurchase(string id, string orderId, PurchaseType purchaseType)
    {
        Log.Info($"购买商品:{id}");
        if (!PurchaseHelper.IsPurchaseOrderSimulate(orderId))
        {
            LogEvent(SDKEVENT.Complete_Pay_Number, "number", "1");
            LogEvent(SDKEVENT.Complete_Pay, "商品", id);
        }
        if (CardEvents.TryGetValue(purchaseType, out var cardEvent))
            LogBrenLowEvent(cardEvent);
    }
}
