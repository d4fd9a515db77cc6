/*
 * Takes a purchase from request to delivery through TalvaneService, with callbacks in place of
 * return values. Pay queries the open orders and either hands one to Deliver or goes through
 * SDKPay to AfterPayPage, which queries again by order id before it delivers. Deliver ends the
 * route, with ConsumeOrder in between for goods that can be consumed. Refusal and ErrorOf turn
 * login, network and back-end failures into a GameLoginRequestResult. This part keeps no state
 * between calls; what a later step needs travels in the closures.
 */
using Mistharbor.Game;

namespace Vyr;

// The pay route: an open order of the same scene first, else a new order and its pay page; only the order query
// after the page decides whether it was paid.
public static partial class GameLoginManager
{
    const float FirstQueryDelay = 0.8f;
    /// <summary>
    /// Counted from the failed first answer and not from the closing of the page, so the second
    /// query comes after 0.8 + 1.5 = 2.3 plus the time that the first one took.
    /// </summary>
    const float SecondQueryDelay = 1.5f;
    const string OrderNotFound = "查询不到购买的订单";
    const string WantCase = "WantCase";

    public static void Pay(PurchaseInfo purchaseInfo, Action<GameLoginRequestResult, string?>? onPayResult)
    {
        if (Refusal() is { } refused)
        {
            onPayResult?.Invoke(refused, null);
            return;
        }
        QueryOrder(
            (result, message, orders) =>
            {
                if (result != GameLoginRequestResult.Success)
                {
                    onPayResult?.Invoke(result, message);
                    return;
                }
                // Taking up an open order of the same scene spares the player a second pay page.
                // Orders of other scenes are left alone.
                if (orders?.Find(order => order.purchaseInfo?.scene == purchaseInfo.scene) is { } open)
                    Deliver(open, purchaseInfo, onPayResult);
                else
                    SDKPay(purchaseInfo, (paid, text) => AfterPayPage(paid, text, purchaseInfo, onPayResult));
            },
            null,
            null
        );
    }

    public static void QueryOrder(
        Action<GameLoginRequestResult, string?, List<PurchaseOrder>?>? onFinished,
        PurchaseOrder? wantOrderInSomeCase,
        string? orderId
    )
    {
        // A given order is answered as the sole result, before the login and network checks and
        // without asking the back-end.
        if (wantOrderInSomeCase is not null)
        {
            onFinished?.Invoke(GameLoginRequestResult.Success, WantCase, [wantOrderInSomeCase]);
            return;
        }
        // Checked again although Pay has done so, because the query after the pay page runs later,
        // when login or network may be gone.
        if (Refusal() is { } refused)
        {
            onFinished?.Invoke(refused, null, null);
            return;
        }
        TalvaneService.QueryOrder(
            orderId,
            (response, rows) =>
            {
                if (response.IsAnyError)
                {
                    onFinished?.Invoke(ErrorOf(response), response.ErrorMessage, null);
                    return;
                }
                var orders = new List<PurchaseOrder>();
                // Rows of another status are skipped, and so is a row for which PurchaseManager
                // finds no purchase info. Null rows count as none, so a Success may come with an
                // empty list.
                foreach (var row in (rows ?? []).Where(row => row.orderStatus == 1))
                {
                    if (PurchaseManager.GetPurchaseInfo(row.orderNumber, row.goodsCode) is { } info)
                        orders.Add(new() { orderId = row.orderNumber, purchaseInfo = info });
                }
                onFinished?.Invoke(GameLoginRequestResult.Success, "", orders);
            }
        );
    }

    public static void ConsumeOrder(PurchaseOrder purchaseOrder, Action<GameLoginRequestResult, string?>? onResult)
    {
        if (Refusal() is { } refused)
        {
            onResult?.Invoke(refused, null);
            return;
        }
        TalvaneService.ConsumeOrder(
            purchaseOrder.orderId,
            response =>
                onResult?.Invoke(
                    response.IsAnyError ? ErrorOf(response) : GameLoginRequestResult.Success,
                    response.IsAnyError ? response.ErrorMessage : ""
                )
        );
    }

    /// <summary>Creates an order and shows its pay page; answers the order's id when the page closes, paid or not.</summary>
    public static void SDKPay(PurchaseInfo purchaseInfo, Action<GameLoginRequestResult, string?>? onResult) =>
        RequestServerPayOrder(
            purchaseInfo.priceID,
            (result, address, order) =>
            {
                if (result != GameLoginRequestResult.Success || order is null || address is null)
                {
                    // On a failure the address slot carries the back-end's message, so the second
                    // argument is a message here and an order id below.
                    onResult?.Invoke(result, address);
                    return;
                }
                // PurchaseManager learns the order id before the page opens, so it has the id even
                // if the page never answers.
                PurchaseManager.OnPurchaseOrderCreate(order.serverOrderId);
                // A failed lookup does not stop the payment: the page then opens with an empty ip
                // value.
                TalvaneService.GetIpAddress(
                    (succeeded, ip) =>
                        TalvaneService.OpenPayUrl(
                            $"{address}?ip={Uri.EscapeDataString(succeeded ? ip : "")}",
                            () => onResult?.Invoke(GameLoginRequestResult.Success, order.serverOrderId)
                        )
                );
            }
        );

    /// <summary>Answers the pay page's address, or the back-end's message on a failure.</summary>
    public static void RequestServerPayOrder(
        string itemId,
        Action<GameLoginRequestResult, string?, ServerPayOrderRequestInfo?>? onResult
    ) =>
        TalvaneService.CreateOrder(
            itemId,
            PurchaseManager.LastCloudPackID,
            (response, orderNumber, address) =>
            {
                if (response.IsAnyError)
                    onResult?.Invoke(ErrorOf(response), response.ErrorMessage, null);
                else
                    onResult?.Invoke(
                        GameLoginRequestResult.Success,
                        address,
                        new() { serverOrderId = orderNumber ?? "", itemId = itemId }
                    );
            }
        );

    static void AfterPayPage(
        GameLoginRequestResult result,
        string? serverOrderId,
        PurchaseInfo purchaseInfo,
        Action<GameLoginRequestResult, string?>? onPayResult
    )
    {
        if (result != GameLoginRequestResult.Success || serverOrderId is null)
        {
            onPayResult?.Invoke(result, serverOrderId);
            return;
        }
        PerFrameCallbacker.DelayCall(null, FirstQueryDelay, () => Query(retry: true));

        // Only a failed query is repeated, and just once: retry is true on the first run and false
        // on the second, whose failure goes to the caller. A successful answer that lacks the
        // order ends at once with OrderNotFound.
        void Query(bool retry) =>
            QueryOrder(
                (answer, message, orders) =>
                {
                    if (answer != GameLoginRequestResult.Success)
                    {
                        if (retry)
                            PerFrameCallbacker.DelayCall(null, SecondQueryDelay, () => Query(retry: false));
                        else
                            onPayResult?.Invoke(answer, message);
                        return;
                    }
                    if (orders?.Find(order => order.orderId == serverOrderId) is { } paid)
                        Deliver(paid, purchaseInfo, onPayResult);
                    else
                        onPayResult?.Invoke(GameLoginRequestResult.Error_Other, OrderNotFound);
                },
                null,
                serverOrderId
            );
    }

    /// <summary>Goods that can be bought again are consumed on the back-end before they are delivered.</summary>
    static void Deliver(
        PurchaseOrder order,
        PurchaseInfo purchaseInfo,
        Action<GameLoginRequestResult, string?>? onPayResult
    )
    {
        // Goods that cannot be consumed are reported as a success without a consume request.
        if (!purchaseInfo.canConsume)
        {
            onPayResult?.Invoke(GameLoginRequestResult.Success, order.orderId);
            return;
        }
        // The caller gets the order id only once the back-end has accepted the consumption. An
        // Error_Token from ConsumeOrder arrives as Error_Other, with its message unchanged.
        ConsumeOrder(
            order,
            (result, message) =>
                onPayResult?.Invoke(
                    result == GameLoginRequestResult.Success ? result : GameLoginRequestResult.Error_Other,
                    result == GameLoginRequestResult.Success ? order.orderId : message
                )
        );
    }

    /// <summary>
    /// Login is checked first, so a logged-out player without a network gets Error_NotLogin. Null
    /// means that the request may go on.
    /// </summary>
    static GameLoginRequestResult? Refusal() =>
        !IsLogin ? GameLoginRequestResult.Error_NotLogin
        : !SDKManager.IsNetworkAvailable() ? GameLoginRequestResult.Error_Network
        : null;

    /// <summary>
    /// Call it only when IsAnyError is set, since a response without an error would also come out
    /// as Error_Other.
    /// </summary>
    static GameLoginRequestResult ErrorOf(TalvaneServiceResponse response) =>
        response.IsSignOrTokenError ? GameLoginRequestResult.Error_Token : GameLoginRequestResult.Error_Other;
}
