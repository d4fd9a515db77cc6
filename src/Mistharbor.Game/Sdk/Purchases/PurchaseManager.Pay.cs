/*
 * Carries a payment from request to booked order. Pay registers a result under the price id, waits
 * for the store service if needed, and starts a simulated or a back-end payment.
 * OnPaySuccessPrepare checks the order id and consumes the order when asked. Both success and
 * failure end in InternalOnPurchaseResult, which books through DeliverItem before it calls back,
 * so that the receiver grants an order already on record. A failure that may hide a paid order
 * first takes one detour through AutoRestorePurchaseThenPay. The delivered-order and owned-scene
 * sets are saved and guard against booking twice.
 */
using Mistharbor.Game;

namespace Vyr;

// One payment, from the request to the final result, and the delivery that books it.
public sealed partial class PurchaseManager
{
    /// <summary>
    /// An unknown scene passes null on despite the "!", and the other overload answers it with
    /// NoSuchItemID.
    /// </summary>
    public void Pay(
        string purchaseScene,
        object? observer,
        Action<PurchaseResultArgs>? onResultCallback,
        string? otherInfo
    ) => Pay(GetPurchaseInfo(purchaseScene)!, observer, onResultCallback, otherInfo);

    /// <summary>
    /// Does not test IsInPurchasing; PurchaseHelper.Pay does that before calling. The callback may
    /// run before this method returns, for instance when there is no network.
    /// </summary>
    public void Pay(
        PurchaseInfo? purchaseInfo,
        object? observer,
        Action<PurchaseResultArgs>? onResultCallback,
        string? otherInfo
    )
    {
        // Cleared so that a failure report does not carry the login problem of an earlier payment.
        lastExtraPayFailReason = null;
        if (onResultCallback is null)
        {
            Log.Error("PurchaseManager: You can not pass a null to this callback!");
            return;
        }
        var isTest = VyrUtils.IsDebugMode() || otherInfo?.StartsWith('X') == true;
        if (!isTest && purchaseInfo is not null)
        {
            EventTracker.TrackEvent(
                "CallPay",
                new Dictionary<string, string>
                {
                    ["PayScene"] = purchaseInfo.scene,
                    ["projectId"] = purchaseInfo.itemID,
                }
            );
            // Packs in single-price mode share a store price, so the price id alone does not tell
            // which pack was bought. The link is noted before the payment starts and cleared once
            // its final result is handled.
            if (purchaseInfo.IsDynamicPack || purchaseInfo.IsSinglePriceForMultiPack)
                DynamicPurchaseManager.SetLastUnfinishedPriceIDLinkPackID(purchaseInfo.priceID, purchaseInfo.itemID);
        }
        var status = isNeedFullRestorePurchaseBeforePayStatus.Value;
        // Counts 0 to 1, 1 to 2, and stays at 2. A payment that ends cleanly takes 1 back to 0, so
        // one that never reached its end leaves 1 behind and the next raises it to 2.
        isNeedFullRestorePurchaseBeforePayStatus.Value = Math.Min(status + 1, 2);
        IsInPurchasing = true;
        AdsManager.SetBackgroundPageEnabled(false);
        // The observer is held weakly, so a waiting payment does not keep it alive.
        var result = new PurchaseResultArgs
        {
            Info = purchaseInfo,
            _onResultCallback = onResultCallback,
            _observerWeak = observer is null ? null : new WeakReference(observer),
        };
        if (purchaseInfo is null)
        {
            Fail(result, PurchaseErrorCode.NoSuchItemID, true);
            return;
        }
        LastCloudPackID = purchaseInfo.IsDynamicPack ? purchaseInfo.itemID : "";
        if (!isTest && !SDKManager.IsNetworkAvailable())
            Fail(result, PurchaseErrorCode.NoNetwork, true);
        else if (_purchaseCallbacks.ContainsKey(purchaseInfo.priceID))
            Fail(result, PurchaseErrorCode.ExistingPurchasePending, false);
        else
        {
            // Registered before the start, so that a second request for the same price id is
            // answered as pending until InternalOnPurchaseResult removes the entry.
            _purchaseCallbacks[purchaseInfo.priceID] = result;
            if (_isInitSuccess)
                StartPayment(result, isTest, otherInfo);
            else
                WaitForInitThenPay(result, isTest, otherInfo);
        }
    }

    void WaitForInitThenPay(PurchaseResultArgs result, bool isTest, string? otherInfo)
    {
        InternalInit();
        var budget = InitBudgetSeconds;
        var waitedOneMore = false;
        PerFrameCallbacker.Schedule(
            PerFrameCallbacker.Instance,
            "Check Purchase Init",
            () =>
            {
                budget -= PerFrameCallbacker.PerFrameDeltaTime;
                // The first pass that finds initialisation not running is spent on waiting once
                // more, even after a success. The next pass starts the payment, goes on waiting if
                // initialisation is running again, or fails.
                if (!_isInInit && !waitedOneMore)
                {
                    waitedOneMore = true;
                    return true;
                }
                if (_isInitSuccess)
                {
                    StartPayment(result, isTest, otherInfo);
                    return false;
                }
                // Keeps polling only while initialisation runs and time is left; the budget
                // shrinks by the frame time on each pass.
                if (_isInInit && budget > 0)
                    return true;
                Fail(result, PurchaseErrorCode.NotInitPurchaseService, true);
                return false;
            }
        );
    }

    /// <summary>
    /// Asks for the restore check, but InternalOnPurchaseResult makes it only for codes that
    /// IsRestoreWorthy accepts and when deleteCallback is true.
    /// </summary>
    void Fail(PurchaseResultArgs result, PurchaseErrorCode code, bool deleteCallback)
    {
        (result.IsSuccess, result.ErrorCode) = (false, code);
        InternalOnPurchaseResult(result, deleteCallback, true);
    }

    void StartPayment(PurchaseResultArgs result, bool isTest, string? otherInfo)
    {
        var info = result.Info!;
        S.LastPurchaseInfo = info;
        if (isTest)
        {
            result.OrderId =
                otherInfo?.StartsWith('X') == true
                    ? $"TESTX-{otherInfo}-{Chance.NewGuid().ToString("N")[..8]}"
                    : $"Debug-{VyrUserInfo.SaveIDWithUserID}-{Chance.Range(1000000, 10000000)}";
            (result.IsSuccess, result.ErrorCode) = (true, PurchaseErrorCode.None);
            OnPaySuccessPrepare(result, true, false);
            EventTracker.TrackEvent("PaySimulate", $"{info.scene}-{VyrUserInfo.SaveIDWithUserID}");
            return;
        }
        GameLoginLogic.StartPay(
            info,
            orderId =>
            {
                result.OrderId = orderId;
                OnPaySuccessPrepare(result, false, true);
            },
            (code, _) => Fail(result, code, true)
        );
    }

    /// <summary>
    /// Turns a reported order id into a final result. The last argument decides whether a failed
    /// consume may lead to a restore; callers already coming from a restore pass false, which
    /// prevents a loop.
    /// </summary>
    public void OnPaySuccessPrepare(
        PurchaseResultArgs args,
        bool consumeItemIfNeeded,
        bool restorePurchaseWhenConsumeFailed
    )
    {
        var order = new PurchaseOrder { orderId = args.OrderId ?? "", purchaseInfo = args.Info };
        if (!CheckOrderIdAvailable(args.OrderId))
        {
            (args.IsSuccess, args.ErrorCode) = (false, PurchaseErrorCode.OrderUnavailable);
            // A non-empty id gets here only if it was delivered before. DeliverItem then drops the
            // cached order and stops at the duplicate id, so no count rises.
            if (!string.IsNullOrEmpty(order.orderId))
                DeliverItem(order, false, false);
            InternalOnPurchaseResult(args, true, false);
            return;
        }
        if (!consumeItemIfNeeded)
        {
            Succeed();
            return;
        }
        ServerConsumeOneOrder(
            order,
            consumed =>
            {
                if (consumed)
                    Succeed();
                else
                {
                    (args.IsSuccess, args.ErrorCode) = (false, PurchaseErrorCode.ConsumeItemFailed);
                    InternalOnPurchaseResult(args, true, restorePurchaseWhenConsumeFailed);
                }
            }
        );

        // Also overwrites the failure code that a result still carries when a restore has found
        // its order.
        void Succeed()
        {
            (args.IsSuccess, args.ErrorCode) = (true, PurchaseErrorCode.None);
            TrackPurchaseSuccess(order, args.IsFromRestored);
            InternalOnPurchaseResult(args, true, true);
        }
    }

    public static bool CheckOrderIdAvailable(string? orderId) =>
        VyrUtils.IsDebugMode()
        || orderId?.StartsWith(TestOrderPrefix, StringComparison.Ordinal) == true
        || (!string.IsNullOrEmpty(orderId) && !hasDeliveredOrder.Value.Contains(orderId));

    /// <summary>
    /// An order that needs no consuming, being owned once, simulated or without a price point, is
    /// answered true at once; otherwise only a Success from the server counts.
    /// </summary>
    public static void ServerConsumeOneOrder(PurchaseOrder order, Action<bool> onResult)
    {
        if (
            order.purchaseInfo?.canConsume == true
            && !order.orderId.StartsWith(TestOrderPrefix, StringComparison.Ordinal)
            && !VyrUtils.IsDebugMode()
        )
            GameLoginManager.ConsumeOrder(order, (result, _) => onResult(result == GameLoginRequestResult.Success));
        else
            onResult(true);
    }

    /// <summary>A store code after which a paid order may still be waiting on the back-end.</summary>
    static bool IsRestoreWorthy(PurchaseErrorCode code) =>
        code
            is not (
                PurchaseErrorCode.UserCancelled
                or >= PurchaseErrorCode.None
                and <= PurchaseErrorCode.NotInitPurchaseService
                or PurchaseErrorCode.CannotRestoreBeforePay
            );

    public void InternalOnPurchaseResult(
        PurchaseResultArgs purchaseResult,
        bool deleteCallback,
        bool checkRestorePurchseIfNeeded
    )
    {
        var info = purchaseResult.Info;
        // PaymentDeclined (5) and ConsumeItemFailed (107) qualify for the detour; UserCancelled
        // (4) and NoNetwork (103) do not.
        if (
            !purchaseResult.IsSuccess
            && IsRestoreWorthy(purchaseResult.ErrorCode)
            && deleteCallback
            && checkRestorePurchseIfNeeded
        )
        {
            // The result stays open during the detour: IsInPurchasing and the registered entry
            // remain, and no callback is made. Without a matching order it returns here with the
            // check flag false, so the detour happens once.
            PerFrameCallbacker.DelayCall(
                null,
                VyrUserInfo.IsPlatformIOS ? 1 : RestoreDelaySeconds,
                () =>
                    AutoRestorePurchaseThenPay(
                        purchaseResult,
                        _ => InternalOnPurchaseResult(purchaseResult, true, false),
                        false
                    )
            );
            return;
        }
        if (purchaseResult.IsSuccess)
        {
            Log.Info($"PurchaseManager: Purchase Success {info?.scene}");
            if (!string.IsNullOrEmpty(purchaseResult.OrderId))
            {
                var order = new PurchaseOrder { orderId = purchaseResult.OrderId, purchaseInfo = info };
                // A test order is passed as a gift-code delivery, which keeps its id out of the
                // delivered set. A result without a callback has nobody to grant it, so its order
                // is cached by scene instead.
                if (purchaseResult._onResultCallback is not null)
                    DeliverItem(order, true, order.orderId.StartsWith(TestOrderPrefix, StringComparison.Ordinal));
                else
                    OnRestoreOrderCachedByPurchaseScene(order.orderId, info?.scene);
            }
        }
        else
        {
            var extra = string.IsNullOrEmpty(lastExtraPayFailReason) ? "" : $"|{lastExtraPayFailReason}";
            Log.Info($"PurchaseManager: Pay Failed {info?.scene} Reason: {purchaseResult.ErrorCode}{extra}");
            EventTracker.TrackEvent(
                "PayFailed",
                $"{info?.scene ?? ""}|{purchaseResult.ErrorCode}|{purchaseResult.OrderId ?? "null"}{extra}"
            );
        }
        var status = isNeedFullRestorePurchaseBeforePayStatus.Value;
        // A failure that may hide a paid order forces 2. Other endings only take 1 back to 0, so a
        // 2 left by an earlier payment survives a success.
        if (!purchaseResult.IsSuccess && IsRestoreWorthy(purchaseResult.ErrorCode))
            isNeedFullRestorePurchaseBeforePayStatus.Value = 2;
        else if (status == 1)
            isNeedFullRestorePurchaseBeforePayStatus.Value = 0;
        purchaseResult._onResultCallback?.Invoke(purchaseResult);
        if (deleteCallback && info is not null)
            _purchaseCallbacks.Remove(info.priceID);
        PerFrameCallbacker.DelayCall(null, AdsBackSeconds, () => AdsManager.SetBackgroundPageEnabled(true));
        IsInPurchasing = false;
        if (info is { IsDynamicPack: true } or { IsSinglePriceForMultiPack: true })
            DynamicPurchaseManager.ClearLastUnfinishedPriceIDLinkPackID();
        // Comes last, when the entry is removed and IsInPurchasing is false, so a listener can
        // start the next payment.
        S.GlobalResult?.Invoke(purchaseResult);
    }

    /// <summary>
    /// Looks for an open order of the same scene and finishes the half-done result with it.
    /// Otherwise the action runs, with false after a failed login or with the restore's own
    /// outcome.
    /// </summary>
    public void AutoRestorePurchaseThenPay(
        PurchaseResultArgs purchaseResultHalf,
        Action<bool> actionToPayWhenNoRestore,
        bool fastMode
    )
    {
        if (VyrServerArgs.Preset_IsIOSAudit())
        {
            Restore();
            return;
        }
        GameLoginLogic.CheckToLogin(
            code =>
            {
                if (code > 0)
                    Restore();
                else
                {
                    lastExtraPayFailReason = LoginProblem;
                    actionToPayWhenNoRestore(false);
                }
            },
            true
        );

        void Restore() =>
            RestorePurchase(
                (succeeded, orders) =>
                {
                    var scene = purchaseResultHalf.Info?.scene;
                    if (succeeded && orders?.Find(order => order.purchaseInfo?.scene == scene) is { } open)
                    {
                        purchaseResultHalf.OrderId = open.orderId;
                        OnPaySuccessPrepare(purchaseResultHalf, true, false);
                    }
                    else
                        actionToPayWhenNoRestore(succeeded);
                },
                fastMode
            );
    }

    /// <summary>Books an order so that the game grants it exactly once; it never grants anything itself.</summary>
    public static bool DeliverItem(PurchaseOrder order, bool recordDeliverNonConsumedItem, bool isGiftCodeDeliver)
    {
        var info = order.purchaseInfo;
        if (!isGiftCodeDeliver)
        {
            // Runs before the duplicate check, so a repeated order is taken out of the cache as
            // well.
            ConsumeOneCachedOrder(order);
            if (!hasDeliveredOrder.Value.Add(order.orderId))
                return false;
            hasDeliveredOrder.Save();
        }
        // The order id stays recorded, but without a price point there is no scene or function to
        // count.
        if (info is null)
            return false;
        if (info.IsDynamicPack)
        {
            // A simulated pack raises its bought count by the extra method and returns before the
            // purchase counts below.
            if (order.orderId.StartsWith(TestOrderPrefix, StringComparison.Ordinal))
            {
                CloudPackManager.GainBuyPackCountByExtraMethod(info.scene, 1);
                return true;
            }
            CloudPackManager.OnPaidPackDelivered(info.scene);
        }
        if (recordDeliverNonConsumedItem && !info.canConsume)
        {
            // An owned-once scene is booked the first time only: a second order with a new id
            // still gets false here, and the counts stay as they were.
            if (!hasDeliveredNonConsumedItem.Value.Add(info.scene))
                return false;
            hasDeliveredNonConsumedItem.Save();
        }
        purchaseSuccessCount.Value[info.scene] = GetPurchaseSuccessCount(info.scene) + 1;
        purchaseSuccessCount.Save();
        purchaseSuccessFunctionCount.Value[info.function] = GetPurchaseSuccessFunctionCount(info.function) + 1;
        purchaseSuccessFunctionCount.Save();
        return true;
    }
}
