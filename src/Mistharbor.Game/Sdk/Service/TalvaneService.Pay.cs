/*
 * Posts pay requests as JSON and turns their replies into order numbers, order rows or version
 * data. The order methods and GetGameNewVersion build a body and hand it to SendPayData, which
 * adds the current UserToken and passes it to SendSimpleData for encoding and posting. The address
 * that CreateOrder answers can go to OpenPayUrl, which shows it in the view given to
 * RegisterWebView and reports when that view closes. The orders name the player through LocalUser,
 * so a login should come first.
 */
using System.Text;
using Mistharbor.Game;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vyr;

// The pay back-end: plain JSON orders with the login token in a header, and the pay page that settles them.
public static partial class TalvaneService
{
    const float CloseButtonDelaySeconds = 2;
    const string ClosePageMessage = "close";
    const string NoWebView = "错误：找不到WebView实例，无法打开支付页面！请务必先调用RegisterWebView注册WebView";

    /// <summary>
    /// Encodes the body as compact UTF-8 JSON and wraps the reply as a simple, unencoded
    /// TalvaneServiceResponse. Without a callback the reply is not wrapped at all.
    /// </summary>
    public static void SendSimpleData(
        HttpSender sender,
        string handler,
        JObject bodyJsonData,
        string? token,
        Action<TalvaneServiceResponse>? onResultCall
    )
    {
        List<KeyValuePair<string, string>> headers = [new("Content-Type", "application/json")];
        // A missing or empty token leaves the header out instead of sending it empty.
        if (!string.IsNullOrEmpty(token))
            headers.Add(new("token", token));
        sender.HttpPostWithHeader(
            null,
            handler,
            Encoding.UTF8.GetBytes(bodyJsonData.ToString(Formatting.None)),
            headers,
            onResultCall is null ? null : response => onResultCall(new(response, isSimple: true, hasEncode: false)),
            DefaultTimeoutSeconds
        );
    }

    /// <summary>
    /// The token is read at the moment of the call, so a request made before a login does not pick
    /// up the token that the login brings.
    /// </summary>
    public static void SendPayData(
        string handler,
        JObject bodyJsonData,
        Action<TalvaneServiceResponse>? onResultCall
    ) => SendSimpleData(Service.PayHttpSender, handler, bodyJsonData, UserToken, onResultCall);

    /// <summary>Answers (the reply, the order number, the pay page's address), the last two none on an error.</summary>
    public static void CreateOrder(
        string itemCode,
        string? couldPackId,
        Action<TalvaneServiceResponse, string?, string?>? onResult
    ) =>
        SendPayData(
            "/game/pay/createOrder",
            new()
            {
                ["gameId"] = AppId,
                ["itemCode"] = itemCode,
                ["userId"] = LocalUser?.userID,
                ["cloudPackId"] = couldPackId,
            },
            response =>
            {
                // The reply's payUrl is appended to the sender's base address as it is, so it is
                // taken as a path below that address, not as a full one.
                if (response.IsAnyError)
                    onResult?.Invoke(response, null, null);
                else
                    onResult?.Invoke(
                        response,
                        response.JsonData["orderNumber"].AsString(),
                        Service.PayHttpSender.BaseUrl + response.JsonData["payUrl"].AsString()
                    );
            }
        );

    /// <summary>
    /// Works as CreateOrder does, but names the channel whose pay service settles the order and
    /// answers the order's item, price and callback address in place of a page address. On an error
    /// the order is null.
    /// </summary>
    public static void CreateChannelOrder(
        string itemCode,
        string? couldPackId,
        string functionChannel,
        Action<TalvaneServiceResponse, ChannelOrderResponse?>? onResult
    ) =>
        SendPayData(
            "/game/pay/createChannelOrder",
            new()
            {
                ["gameId"] = AppId,
                ["itemCode"] = itemCode,
                ["userId"] = LocalUser?.userID,
                ["orderChannel"] = functionChannel,
                ["cloudPackId"] = couldPackId,
            },
            response =>
                onResult?.Invoke(
                    response,
                    response.IsAnyError
                        ? null
                        : new()
                        {
                            orderId = response.JsonData["orderNumber"].AsString(),
                            itemId = response.JsonData["itemCode"].AsString(),
                            price = response.JsonData["price"].AsInt(),
                            callbackUrl = response.JsonData["callbackUrl"].AsString(),
                        }
                )
        );

    /// <summary>Asks for one order, or for all open orders of the user when none is named.</summary>
    public static void QueryOrder(
        string? orderNumber,
        Action<TalvaneServiceResponse, List<QueryOrderInfo>?>? onResult
    ) =>
        SendPayData(
            "/game/pay/queryOrder/" + Uri.EscapeDataString(LocalUser?.userID ?? ""),
            new() { ["orderNumber"] = orderNumber },
            response =>
                onResult?.Invoke(response, response.IsAnyError ? null : ReadRows<QueryOrderInfo>(response.JsonData))
        );

    /// <summary>
    /// Both ids become segments of the path, so they are escaped: a slash in an order number would
    /// otherwise add a segment. The body stays empty.
    /// </summary>
    public static void ConsumeOrder(string orderNumber, Action<TalvaneServiceResponse>? onResult) =>
        SendPayData(
            $"/game/pay/consumeOrder/{Uri.EscapeDataString(LocalUser?.userID ?? "")}/{Uri.EscapeDataString(orderNumber)}",
            [],
            onResult
        );

    public static void GetGameNewVersion(Action<VersionInfo?>? onResult) =>
        SendPayData(
            "game/version/getGameNewVersion",
            new() { ["gameId"] = AppId, ["channel"] = ChannelName },
            response =>
            {
                // Null means that the request failed, whatever the error was; the callback does
                // not learn the message.
                if (response.IsAnyError)
                {
                    onResult?.Invoke(null);
                    return;
                }
                // The link type is cast unchecked, so a number without a named member reaches the
                // caller as it is.
                var data = response.JsonData;
                onResult?.Invoke(
                    new()
                    {
                        info = data["info"].AsString(),
                        percent = data["percent"].AsInt(),
                        link = data["link"].AsString(),
                        linkType = (VersionInfo.LinkType)data["linkType"].AsInt(),
                        userArgs = data["userArgs"].AsString(),
                        version = data["version"].AsString(),
                        isForceUpdate = data["isForce"].AsBool(),
                    }
                );
            }
        );

    /// <summary>
    /// A later registration replaces the earlier one. A page that is already open keeps the view it
    /// started with, because OpenPayUrl holds it in a local variable.
    /// </summary>
    public static void RegisterWebView(IWebView webView) => Service.WebView = webView;

    /// <summary>Shows the pay page; its close button appears after two seconds, and the callback runs once at its close.</summary>
    public static void OpenPayUrl(string url, Action? onClose)
    {
        // Without a view the callback still runs, at once, so a caller that waits for the close is
        // not left hanging.
        if (Service.WebView is not { } view)
        {
            Log.Error(NoWebView);
            onClose?.Invoke();
            return;
        }
        // Shared by the delayed call and OnOpenClose. Each call of OpenPayUrl has its own flag, so
        // one page's close does not affect the next page's button.
        var closed = false;
        view.SetCloseButtonEnable(false);
        PerFrameCallbacker.DelayCall(
            view as Component,
            CloseButtonDelaySeconds,
            () =>
            {
                // The page may close before the two seconds are over. Its button is then left
                // alone, since the view may by now show another page with a delay of its own.
                if (closed)
                    return;
                closed = true;
                view.SetCloseButtonEnable(true);
            },
            isAffectOnTimeScale: false
        );
        // Both handlers are attached before ShowWebPage, so an event raised while the page opens
        // is not missed.
        view.OnWebViewOpenCloseEvent += OnOpenClose;
        view.OnWebViewCallEvent += OnCall;
        view.ShowWebPage(url);

        void OnOpenClose(bool opened)
        {
            // The event reports opening as well as closing; only the close ends the subscription.
            if (opened)
                return;
            closed = true;
            // Both handlers go before the callback runs. Otherwise a second close event would run
            // it again, and a callback that opens a new page would leave this call's handlers on
            // the same view.
            view.OnWebViewOpenCloseEvent -= OnOpenClose;
            view.OnWebViewCallEvent -= OnCall;
            onClose?.Invoke();
        }

        void OnCall(string text)
        {
            // The page asks for its own closing with this text. onClose is not run here but in
            // OnOpenClose, when the view reports the close.
            if (text == ClosePageMessage)
                view.ClosePanel();
        }
    }

    /// <summary>An order of a distribution channel's own pay service.</summary>
    public sealed class ChannelOrderResponse
    {
        public string orderId = "";
        public int price;
        public string itemId = "";
        public string callbackUrl = "";
    }
}
