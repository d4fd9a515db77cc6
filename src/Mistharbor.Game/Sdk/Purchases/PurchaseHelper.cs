/*
 * Turns purchase events into calls on one installed PurchaseCallbacker: a payment, a restore, a
 * check for paid but ungranted orders, and the orders of a gift code. PurchaseManager deals with
 * the store side and books orders; this class sets the callbacker's flags and current order, then
 * calls OnProcessOne for the goods and OnAllProcessEnd to close the batch. A callbacker has to be
 * installed first. IsInPurchasing and IsSettlingOrders keep payments, restores and checks from
 * overlapping, because they share that one callbacker.
 */
namespace Vyr;

/// <summary>The game's one entry to buy, restore and take in the orders of a gift code; it drives the callbacker.</summary>
public static class PurchaseHelper
{
    const string NotInstalled = "PurchaseHelper: 你必须先调用 InitWithPurchaseCallbacker 来初始化 PurchaseHelper！";

    /// <summary>
    /// Null until InitWithPurchaseCallbacker or SetPurchaseCallbacker has run; a later call
    /// replaces the earlier callbacker. A payment already under way keeps the one it started with,
    /// since its result handler captured it.
    /// </summary>
    public static PurchaseCallbacker? PurchaseCallbackerInstance
    {
        get => PerRun<Holder>.Value.Callbacker;
        private set => PerRun<Holder>.Value.Callbacker = value;
    }

    public static void InitWithPurchaseCallbacker(PurchaseCallbacker purchaseCallbacker) =>
        PurchaseCallbackerInstance = purchaseCallbacker;

    public static void SetPurchaseCallbacker(PurchaseCallbacker purchaseCallbacker) =>
        PurchaseCallbackerInstance = purchaseCallbacker;

    /// <summary>
    /// The extra call gets the callbacker once the attempt has ended, null when another payment or
    /// a settlement is busy, and is not made when no callbacker is installed. It can run before Pay
    /// returns, for instance for an unknown scene.
    /// </summary>
    public static void Pay(
        string purchaseScene,
        object? holderInstance,
        Action<PurchaseCallbacker?>? onPurchaseFinishedExtraCall,
        string? otherInfo = null
    )
    {
        if (PurchaseCallbackerInstance is not { } callbacker)
        {
            Log.Error(NotInstalled);
            return;
        }
        if (PurchaseManager.IsInPurchasing || PurchaseManager.IsSettlingOrders)
        {
            onPurchaseFinishedExtraCall?.Invoke(null);
            return;
        }
        callbacker.ClearProperties();
        callbacker.HolderInstance = holderInstance;
        if (PurchaseManager.GetPurchaseInfo(purchaseScene) is { } info)
        {
            var order = new PurchaseOrder { purchaseInfo = info };
            callbacker.PurchaseOrderStruct = order;
            // An otherInfo that starts with X asks for a simulated payment. PurchaseManager.Pay
            // applies the same test and skips its own network check, so being offline does not
            // stop it here.
            if (Vyr.SDKManager.IsNetworkAvailable() || otherInfo?.StartsWith('X') == true)
            {
                callbacker.OnLoadingShowChanged(true);
                PurchaseManager.Instance.Pay(info, holderInstance, result => OnResult(result, order), otherInfo);
                return;
            }
            callbacker.IsFailByNoNet = true;
        }
        // Reached for an unknown scene, with no failure flag set, or without a network, with
        // IsFailByNoNet set. The loading display was not turned on, so it is not turned off
        // either.
        callbacker.OnAllProcessEnd();
        onPurchaseFinishedExtraCall?.Invoke(callbacker);

        void OnResult(PurchaseResultArgs result, PurchaseOrder order)
        {
            // The payment's own order again: a gift code taken in meanwhile reuses the one callbacker.
            callbacker.PurchaseOrderStruct = order;
            callbacker.IsSuccess = result.IsSuccess;
            if (result.ErrorCode == PurchaseErrorCode.UserCancelled)
                callbacker.IsFailByCancel = true;
            else if (result.ErrorCode == PurchaseErrorCode.NoNetwork)
                callbacker.IsFailByNoNet = true;
            order.orderId = result.OrderId ?? "";
            // A successful order was already booked by DeliverItem before this handler ran. The
            // goods come first and OnOrderGranted last, so an order is not forgotten before its
            // goods are given; a failed payment only ends the loading display and the batch.
            GrantTogether(() =>
            {
                if (result.IsSuccess)
                    callbacker.OnProcessOne();
                callbacker.OnLoadingShowChanged(false);
                callbacker.OnAllProcessEnd();
                if (result.IsSuccess)
                    PurchaseManager.OnOrderGranted(order.orderId);
            });
            // IsInPurchasing is still true here, because PurchaseManager clears it after this
            // handler returns, so a Pay started from the extra call is refused with null.
            onPurchaseFinishedExtraCall?.Invoke(callbacker);
        }
    }

    public static void RestorePurchase(object? holderInstance, Action<PurchaseCallbacker?>? onRestoreFinishedExtraCall)
    {
        if (PurchaseCallbackerInstance is not { } callbacker)
        {
            Log.Error(NotInstalled);
            return;
        }
        if (PurchaseManager.IsInPurchasing || PurchaseManager.IsSettlingOrders)
        {
            onRestoreFinishedExtraCall?.Invoke(null);
            return;
        }
        callbacker.ClearProperties();
        callbacker.HolderInstance = holderInstance;
        callbacker.IsInRestored = true;
        if (!Vyr.SDKManager.IsNetworkAvailable())
        {
            callbacker.IsFailByNoNet = true;
            callbacker.OnAllProcessEnd();
            onRestoreFinishedExtraCall?.Invoke(callbacker);
            return;
        }
        callbacker.OnLoadingShowChanged(true);
        // Set before the request, because the answer may come later. A failed restore also goes
        // through Settle below, with nothing granted, so that the flag is cleared.
        PurchaseManager.IsSettlingOrders = true;
        PurchaseManager.Instance.RestorePurchaseWithConsumeTheseOrders(
            (succeeded, orders) =>
            {
                callbacker.IsSuccess = succeeded;
                Settle(() =>
                {
                    if (succeeded)
                        foreach (var order in orders ?? [])
                        {
                            callbacker.PurchaseOrderStruct = order;
                            callbacker.RestoredOrGiftCodeSuccessOrders.Add(order);
                            callbacker.OnProcessOne();
                        }
                    callbacker.OnLoadingShowChanged(false);
                    callbacker.OnAllProcessEnd();
                    callbacker.RestoredOrGiftCodeSuccessOrders.ForEach(order =>
                        PurchaseManager.OnOrderGranted(order.orderId)
                    );
                });
                // Runs after Settle has cleared IsSettlingOrders, so the extra call can start a
                // payment or another restore.
                onRestoreFinishedExtraCall?.Invoke(callbacker);
            }
        );
    }

    /// <summary>
    /// Grants, once, the orders that were paid but whose goods a kill kept from the player; answers the callbacker
    /// with the orders granted, or null when there were none. It waits its turn behind a payment, a restore or another
    /// check, each of which could take the same order.
    /// </summary>
    public static void FinishUngrantedPurchases(Action<PurchaseCallbacker?>? onFinished)
    {
        if (
            PurchaseCallbackerInstance is not { } callbacker
            || PurchaseManager.IsInPurchasing
            || PurchaseManager.IsSettlingOrders
        )
        {
            onFinished?.Invoke(null);
            return;
        }
        PurchaseManager.IsSettlingOrders = true;
        PurchaseManager.Instance.FindPaidUngrantedOrders(orders =>
        {
            // PurchaseManager.Pay does not test IsSettlingOrders itself, so a payment started
            // there directly may be running by the time the search answers. The orders are then
            // left ungranted for a later check. Settle is not reached on this path, so the flag is
            // cleared by hand.
            if (orders.Count == 0 || PurchaseManager.IsInPurchasing)
            {
                PurchaseManager.IsSettlingOrders = false;
                onFinished?.Invoke(null);
                return;
            }
            // The batch presents itself to the callbacker as a successful restore, but without the
            // loading display.
            callbacker.ClearProperties();
            (callbacker.IsInRestored, callbacker.IsSuccess) = (true, true);
            Settle(() =>
            {
                foreach (var order in orders)
                {
                    callbacker.PurchaseOrderStruct = order;
                    callbacker.RestoredOrGiftCodeSuccessOrders.Add(order);
                    callbacker.OnProcessOne();
                }
                callbacker.OnAllProcessEnd();
                orders.ForEach(order => PurchaseManager.OnOrderGranted(order.orderId));
            });
            onFinished?.Invoke(callbacker);
        });
    }

    /// <summary>
    /// Grants goods and forgets their orders in one joint write, so that a kill at any moment leaves the orders either
    /// granted and forgotten or neither, never granted and still remembered.
    /// </summary>
    static void GrantTogether(Action grant) =>
        AtomicFile.WriteJointly(Device.DataFolder, grant, () => VyrSave.WriteLock());

    /// <summary>Grants a restore's or a check's orders together, and lets the next restore or check run.</summary>
    static void Settle(Action grant)
    {
        try
        {
            GrantTogether(grant);
        }
        finally
        {
            // In a finally block because a grant that throws would otherwise leave the flag set,
            // and later payments, restores and checks would be refused.
            PurchaseManager.IsSettlingOrders = false;
        }
    }

    /// <summary>Grants the orders that a gift code carries; answers whether any was delivered.</summary>
    public static bool ProcessByGiftCodeOrders(object? holderInstance, List<PurchaseOrder> giftCodeOrders)
    {
        if (PurchaseCallbackerInstance is not { } callbacker)
        {
            Log.Error(NotInstalled);
            return false;
        }
        callbacker.ClearProperties();
        callbacker.HolderInstance = holderInstance;
        callbacker.IsInGiftCode = true;
        GrantTogether(() =>
        {
            foreach (var order in giftCodeOrders)
            {
                // With the gift-code flag set, DeliverItem answers false for an order without a
                // price point or for an owned-once scene already recorded. Of three orders, one
                // with an empty id, one already owned and one consumable, only the last is
                // granted, and the method returns true.
                if (string.IsNullOrEmpty(order.orderId) || !PurchaseManager.DeliverItem(order, true, true))
                    continue;
                callbacker.IsSuccess = true;
                callbacker.PurchaseOrderStruct = order;
                callbacker.RestoredOrGiftCodeSuccessOrders.Add(order);
                callbacker.OnProcessOne();
            }
            callbacker.OnAllProcessEnd();
        });
        return callbacker.RestoredOrGiftCodeSuccessOrders.Count > 0;
    }

    /// <summary>
    /// DeliverItem raises this count when it books an order, which for a payment is before the
    /// goods are granted.
    /// </summary>
    public static int GetPurchaseSuccessCount(string purchaseScene) =>
        PurchaseManager.GetPurchaseSuccessCount(purchaseScene);

    public static int GetPurchaseSuccessFunctionCount(int functionCode) =>
        PurchaseManager.GetPurchaseSuccessFunctionCount(functionCode);

    /// <summary>
    /// Matches the ids that PurchaseManager makes for an otherInfo starting with X: "Xabc" gives
    /// "TESTX-Xabc-" and eight hex digits.
    /// </summary>
    public static bool IsPurchaseOrderSpecialSimulate(string? order) =>
        order?.StartsWith("TESTX-X", StringComparison.Ordinal) == true;

    public static bool IsPurchaseOrderTest(string? order)
    {
        // Tested first, so a missing id counts as a test order even when the server preset makes
        // the other ids count as real.
        if (order is null)
            return true;
        if (VyrServerArgs.Preset_IsForcedTrackSimulatePay())
            return false;
        return order.Contains("TEST", StringComparison.Ordinal)
            || order.Contains("Debug", StringComparison.Ordinal)
            || order.StartsWith("1000000", StringComparison.Ordinal);
    }

    /// <summary>
    /// Debug mode wins over the server preset: there, real-looking ids count as simulated too.
    /// </summary>
    public static bool IsPurchaseOrderSimulate(string? order) => VyrUtils.IsDebugMode() || IsPurchaseOrderTest(order);

    sealed class Holder
    {
        public PurchaseCallbacker? Callbacker;
    }
}
