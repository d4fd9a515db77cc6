/*
 * Talks to the servers directly instead of through the message queue. A payment line is saved
 * first and sent by SendPayLine, and RetryPayLog sends the oldest one left until the server
 * accepts it. Gift codes and ad rules go through Query, which turns the reply into a
 * TalvaneHttpResponse, and they are not retried here. The client state holds the unsent lines, the
 * flag for a line under way and the retry timer.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>The answer to a gift code: 0 is success, -1 no connection, anything else a refusal.</summary>
public sealed record ActiveCodeResult(
    int resultCode,
    string? message = null,
    ToleranceJsonData? jsonData = null,
    string? timestamp = null
);

// The requests beside the queue: the pay log, gift codes and ad rules.
public static partial class TalvaneTracker
{
    const int PayLogRetrySeconds = 15;
    /// <summary>
    /// The pay-log server's success code. Query expects 0 instead.
    /// </summary>
    const int PayLogAccepted = 1;
    const string NoUser = "None";

    /// <summary>Logs a real payment with the pay-log server. A line that is not accepted is kept and sent again.</summary>
    public static void SendPayExtraTrack(TrackedGoods goods, string orderId, bool isFromRestored)
    {
        var remarks =
            $"{goods.Scene}{(isFromRestored ? "-恢复" : "")}|{Device.AppVersion}版本|{goods.Fee}元|第{EventTracker.PayCount}笔"
            + $"|总{EventTracker.PayMoney:F2}元|启动{EventTracker.TotalActiveDays}天|安装{EventTracker.DaysSinceFirstActive}天";
        var line = HttpSender.HttpArgsJoin(
            new Dictionary<string, string>
            {
                ["gameid"] = ShortAppName,
                ["channel"] = VyrInitArgs.IsInlandVersion
                    ? SDKManager.platformChannel
                    : SDKManager.countryShortName + ChannelSuffix,
                ["payType"] = goods.Scene,
                ["orderNumber"] = orderId,
                ["rmb"] = goods.Fee,
                ["deviceId"] = PayerId(),
                ["dataTime"] = WebTime.Now.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss"),
                ["remarks"] = remarks,
            }!
        );
        // Saved before it is sent, so a kill during the request leaves the line for a later retry.
        // If another line is under way, SendPayLine returns at once and this one waits for
        // RetryPayLog.
        Client.UnsentPayLines.Value.Add(line);
        Client.UnsentPayLines.Save();
        SendPayLine(line);
    }

    public static void SendActiveCode(string activeCode, Action<ActiveCodeResult> onResponseCallback)
    {
        // Taken once, because the query, its signature and the check of the reply's signature must
        // all use the same time.
        var (time, version) = (DeviceTime, $"{HotFix.LocalVersion.LeftVersionNumber}");
        var query = new Dictionary<string, string>
        {
            ["uId"] = NoUser,
            ["AppName"] = AppName,
            ["channel"] = SDKManager.SDKSettings.AppIDWithPlatformChannel,
            ["DeviceTime"] = time,
            ["OrderNumber"] = activeCode,
            ["Version"] = version,
            ["sign"] = GetSign(AppName + time + activeCode + version + NoUser, time),
        };
        Query("topup_back.json", query, reply => onResponseCallback(ReadActiveCode(reply, time)));
    }

    public static void SendToGetAdsRules(Action<string?> onResultMessage)
    {
        // Answers null at once when the user is not registered or the tracker is off, and later
        // when the reply is an error, so the callback has to accept null.
        if (IsReg && EnableTracker)
            Query(
                "ad_rules.json",
                SignedUserForm(),
                reply => onResultMessage(reply.IsAnyError ? null : reply.data["RulesM"].AsString())
            );
        else
            onResultMessage(null);
    }

    static void Query(string page, Dictionary<string, string> query, Action<TalvaneHttpResponse> answered) =>
        Client.Sender.HttpPost(
            null,
            page,
            HttpSender.HttpArgsJoin(query!),
            response => answered(ConvertToTalvaneHttpResponse(response, 0)),
            ShortTimeout
        );

    static ActiveCodeResult ReadActiveCode(TalvaneHttpResponse reply, string time)
    {
        if (reply.IsHttpError)
            return new(-1);
        var rules = reply.data["rulesData"].AsString();
        var json = new ToleranceJsonData(DataCoder.GetJsonFromString(rules));
        // The rules count only if the reply's signature matches one made from the app name, the
        // request's time and the rules text; otherwise the result is 2. A success code with empty
        // rules falls through to the refusals.
        if (!reply.IsAnyError && rules != "")
            return reply.data["sign"].AsString() == GetSign(AppName + time + rules, time)
                ? new(0, rules, json, time)
                : new(2, jsonData: json);
        // The message is tested first, so a text saying the code was already claimed gives 4 even
        // with result code 10131.
        var refusal = reply switch
        {
            _ when reply.errorMessage.Contains("已被领取") => 4,
            { resultCode: 10131 } => 3,
            { resultCode: 10132 } => 5,
            _ => 1,
        };
        return new(refusal, jsonData: json);
    }

    /// <summary>
    /// Picks the first identity there is: game account, tracker user, game service user, then
    /// device. The prefix keeps equal ids of different sources apart.
    /// </summary>
    static string PayerId()
    {
        if ((GameLoginManager.IsLogin ? GameLoginManager.LocalUser?.userID : null) is { } account)
            return $"GameLogin-{account}";
        if (IsReg)
            return $"TalvaneTracker-{Client.UserId.Value}";
        return VyrGameService.GetUserID() is { Length: > 0 } user
            ? $"GameService-{user}"
            : $"DeviceID-{SDKManager.GetDeviceID()}";
    }

    static void RetryPayLog()
    {
        if (Client.IsSendingPayLine || Client.UnsentPayLines.Value is not [var oldest, ..])
            return;
        // The timer grows only while a line is waiting and none is under way, so after a failed
        // send the 15 seconds run from the reply. Each call adds one frame's time, so this is
        // meant to be called once a frame.
        Client.SincePayRetry += PerFrameCallbacker.PerFrameDeltaTime;
        if (Client.SincePayRetry > PayLogRetrySeconds)
            SendPayLine(oldest);
    }

    static void SendPayLine(string line)
    {
        // One line at a time, so the same line is not sent twice in parallel by a retry.
        if (Client.IsSendingPayLine)
            return;
        (Client.IsSendingPayLine, Client.SincePayRetry) = (true, 0);
        HttpSender.DefaultInstance.HttpPost(
            null,
            ServiceSettings.Get("PayLog"),
            line,
            response =>
            {
                // Cleared whatever the reply was, since a flag left set would block further lines.
                // A refused line stays in the list for RetryPayLog, and an accepted one is removed
                // by its text.
                Client.IsSendingPayLine = false;
                if (
                    !ConvertToTalvaneHttpResponse(response, PayLogAccepted).IsAnyError
                    && Client.UnsentPayLines.Value.Remove(line)
                )
                    Client.UnsentPayLines.Save();
            },
            ShortTimeout
        );
    }
}
