/*
 * Takes the game's requests to the channel and answers them on the spot with success. A request
 * stores its callback through CheckToPushCallbacker and passes the code it gets to Answer, which
 * composes a CommonResult message. OnPlatformMessage then finds the callback by that code, removes
 * it and calls it, so the callback must be stored before the answer is composed. Pay and
 * CheckPayOrder wrap the caller's callback to keep the cache of unfinished orders in step. The
 * other methods return constants or do nothing.
 */
namespace Vyr;

// The requests, each answered by the bridge itself, and the channel's fixed switches.
public static partial class VyrChannelManager
{
    const int FirstTestOrder = 1000000;
    const int AfterLastTestOrder = 9999999;

    public static void LogIn(Action<int, string?>? onResult)
    {
        // Set before the answer goes out, so a callback that asks IsLogIn already gets true.
        Bridge.IsLoggedIn = true;
        var code = CheckToPushCallbacker(onResult);
        // The user id ends in -29. The answer text splits into four fields at ChannelEventDelims,
        // the last one empty because of the closing delimiter.
        var user = $"Test{SDKManager.platformChannel}-{TEST_TEMP_USER_ID}";
        Answer(
            code,
            $"{user}{ChannelEventDelims}TALVANE-TestChannel{ChannelEventDelims}{TestUserText}{ChannelEventDelims}"
        );
    }

    /// <summary>Pays through the channel; an answer other than a cancel finishes the last unfinished order.</summary>
    public static void Pay(
        PurchaseInfo purchaseInfo,
        Action<int, string?>? onResult,
        ServerPayOrderRequestInfo? extraServerPayOrderRequestInfo = null
    )
    {
        // The parameter types are written out because CheckToPushCallbacker takes a plain
        // Delegate: they give the lambda the Action type that the dispatcher tests for before it
        // calls.
        var code = CheckToPushCallbacker(
            (int result, string? text) =>
            {
                // The last order is read when the answer arrives, not when Pay is called, so an
                // order reported in between counts. The composed answer carries 0, not -555, and
                // therefore passes this test whenever an order id is set.
                if (result != PayCancelled && Bridge.LastCachedPayOrder != "")
                    RemoveUnfinishedPayCachedInfo(Bridge.LastCachedPayOrder);
                onResult?.Invoke(result, text);
            }
        );
        if (extraServerPayOrderRequestInfo is { } order)
        {
            // An empty name or the literal text "null" counts as missing and takes the purchase's
            // text id; other values are kept.
            if (order.itemName is "" or "null")
                order.itemName = purchaseInfo.feeNameTextID;
            if (order.itemDescription is "" or "null")
                order.itemDescription = purchaseInfo.desTextID;
        }
        // Both bounds have seven digits, so the order reads like Test1234567.
        Answer(code, $"Test{Chance.Range(FirstTestOrder, AfterLastTestOrder)}");
    }

    /// <summary>A confirmed or finished order leaves the unfinished cache, after the callback.</summary>
    public static void CheckPayOrder(string orderId, Action<int, string?>? onResult) =>
        Answer(
            CheckToPushCallbacker(
                (int result, string? text) =>
                {
                    // Runs while the order is still cached, so the callback can look up its item
                    // id; in Pay the removal comes first.
                    onResult?.Invoke(result, text);
                    if (result is Succeeded or Confirmed)
                        RemoveUnfinishedPayCachedInfo(orderId);
                }
            ),
            ""
        );

    public static void RestorePurchaseWhenHasRestorePayNotice(Action<int, string?>? onResult) =>
        Answer(CheckToPushCallbacker(onResult), "");

    public static void RequestAdsPermissions(Action<int, string?>? onResult) =>
        Answer(CheckToPushCallbacker(onResult), "");

    /// <summary>
    /// Nothing is fetched: placement and isVideo go unread, and the callback gets 0 with an empty
    /// text.
    /// </summary>
    public static void LoadAds(string placement, bool isVideo, Action<int, string?>? onResult) =>
        Answer(CheckToPushCallbacker(onResult), "");

    public static void ShowAds(string placement, bool isVideo, Action<int, string?>? onResult) =>
        Answer(CheckToPushCallbacker(onResult), "");

    public static void ReportAchievement(string achievementId, float progress, Action<int, string?>? onResult) =>
        Answer(CheckToPushCallbacker(onResult), "");

    public static void ReportScore(string leaderboardId, long score, Action<int, string?>? onResult) =>
        Answer(CheckToPushCallbacker(onResult), "");

    /// <summary>
    /// Success comes with an empty text, so a caller must accept a result of 0 without any rows.
    /// </summary>
    public static void LoadScores(string leaderboardId, Action<int, string?>? onResult) =>
        Answer(CheckToPushCallbacker(onResult), "");

    /// <summary>An answer outside the known types counts as not verified, may go on.</summary>
    public static void CheckAntiAddictionType(Action<AntiAddictionType>? onResult) =>
        Answer(
            CheckToPushCallbacker(
                (int result, string? _) =>
                    onResult?.Invoke(
                        result is >= 0 and <= 3 ? (AntiAddictionType)result : AntiAddictionType.未认证_可以继续
                    )
            ),
            ""
        );

    /// <summary>Hands out the next request code, and keeps the callback under it when there is one.</summary>
    public static int CheckToPushCallbacker(Delegate? callback)
    {
        // Counted up before use, so the first code is 1. A null callback uses up a code too, and
        // its answer then finds nothing to call.
        var code = ++Bridge.LastRequestCode;
        if (callback is not null)
            Bridge.Callbacks[code] = callback;
        return code;
    }

    /// <summary>The channel keeps the save itself; nothing is answered here.</summary>
    public static void SyncSave(
        byte[]? saveData,
        long playedTime,
        bool downloadWhenNeeded,
        Action<int, string?>? onResult
    ) { }

    /// <summary>
    /// True even without an earlier LoadAds, which fits ShowAds: it succeeds for any placement.
    /// </summary>
    public static bool IsAdsReady(string placement, bool isVideo) => true;

    public static bool HasAdsPermissions() => true;

    public static bool IsAcceptAdsPolicy() => true;

    public static bool HasPayServer() => true;

    public static bool HasPayOrderCheck() => true;

    public static bool IsRemoveAdsAvailable() => true;

    public static int GetChannelExtraCode() => 0;

    /// <summary>
    /// Agrees with GetChannelExtraCode, whose 0 has no bit set.
    /// </summary>
    public static bool CheckChannelExtraCodeBitwise(int bitwiseCode) => false;

    public static bool IsIntegerPay() => false;

    public static bool IsEveryTimeShowRequestAdsPermissions() => false;

    public static bool IsNoGuestLogIn() => false;

    public static bool IsEveryTimeStartNeedLogInThisChannel() => false;

    public static bool IsMustRestorePayWhenLaunchGame() => false;

    public static bool IsPlayAdsMute() => false;

    public static bool IsHideAdsEntryWhenNoAdsLoad() => false;

    public static bool HasForum() => false;

    public static bool HasRateUs() => false;

    public static bool IsShowAdsPolicyButton() => false;

    public static bool IsAdsAutoLoad() => false;

    public static bool HasExitPanel() => false;

    public static bool HasMoreGame() => false;

    public static bool HasRestorePayNotice() => false;

    public static void DisposeAds(string placement, bool isVideo) { }

    /// <summary>
    /// Matches HasForum, which is false; the call neither opens anything nor sends an answer.
    /// </summary>
    public static void ShowForum() { }

    public static void ShowRateUs() { }

    public static void SetAcceptAdsPolicy(bool accept) { }

    public static void ShowExitPanel() { }

    public static void ShowMoreGame() { }

    public static void ShowAchievements() { }

    public static void ShowAllLeaderboards() { }

    public static void ShowLeaderboard(string leaderboardId) { }

    /// <summary>
    /// The tracking calls from here on drop their arguments, so nothing is recorded.
    /// </summary>
    public static void TrackEvent(string eventName, string? args = null) { }

    public static void TrackPurchase(string orderId, string itemId, double fee) { }

    public static void TrackStageStart(string stage) { }

    public static void TrackStageEnd(string stage, bool isWin) { }

    public static void TrackPlayerLevel(int level) { }

    public static void TrackRegister(string userId) { }

    public static void TrackLogin(string userId) { }

    /// <summary>
    /// The order of the fields is the one the dispatcher reads: method name at index 0, request
    /// code at 1, result at 2 and text at 3. FakePlatformMessage puts the event name in front.
    /// </summary>
    static void Answer(int requestCode, string text) =>
        FakePlatformMessage(
            string.Join(PerFrameCallbacker.PlatformEventDelims, "CommonResult", $"{requestCode}", $"{Succeeded}", text)
        );
}
