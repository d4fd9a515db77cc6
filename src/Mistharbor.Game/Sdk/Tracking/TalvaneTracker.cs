/*
 * Keeps the tracker's state and the plumbing its other methods share. Init reads Client, and the
 * state's SetUp chooses the registration source, listens for its event and hooks Update to every
 * frame. Update retries pay lines, posts the online time each minute and, once registered, starts
 * an upload when the period has run out. Requests go through Post, which signs nothing itself and
 * drops replies from before the last BeginAfresh. ReloadNeededSave is the call to make after the
 * save was replaced.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>How an installation registers with the operations-data server.</summary>
public enum TalvaneTrackSource
{
    /// <summary>
    /// Stays when SetUp finds neither a server login nor conversion data; the tracker then counts
    /// as disabled.
    /// </summary>
    None,
    AppsFlyer,
    GameLogin,
}

/// <summary>The client of the publisher's operations-data server: it queues messages and uploads them in signed batches.</summary>
public static partial class TalvaneTracker
{
    const string PlatformName = "Android";
    const int RequestTimeout = 60;
    const int ShortTimeout = 20;
    const int OnlineMessagePeriod = 60;

    public static bool EnableTracker => Client.Source != TalvaneTrackSource.None;
    public static bool IsReg => Client.UserId.Value != "";

    static State Client => State.Current;
    static string ShortAppName => $"{SDKManager.SDKSettings.AppID}-{PlatformName}";
    /// <summary>
    /// Part of every signed text and the source of the mixed-in letters. App id 12 on a channel
    /// "abc" gives "12-Android-abc"; the default channel or none gives "12-Android".
    /// </summary>
    static string AppName => ShortAppName + ChannelSuffix;
    static string ChannelSuffix =>
        SDKManager.platformChannel is "" or SDKSettingsInfo.DefaultChannel ? "" : $"-{SDKManager.platformChannel}";
    static string DeviceTime => $"{WebTime.NowUnixMilliseconds}";
    static string ChannelName => VyrUserInfo.ChannelName;

    public static void Init() => _ = Client;

    public static void ReloadNeededSave()
    {
        // Read before BeginAfresh, which reloads the user id from the new save.
        var (before, wasRegistered) = (Client.UserId.Value, Client.StartedRegistered);
        Client.BeginAfresh();
        TalvaneRequestSaver.ReloadNeededSave();
        if (Client.Source != TalvaneTrackSource.AppsFlyer)
            return;
        // An id gained during this run is carried over to a save without one. If the run began
        // registered and the new save has no id, the installation registers again; if the save has
        // one, its queue is sent.
        if (!IsReg && !wasRegistered)
            Client.UserId.Value = before;
        else
            PerFrameCallbacker.DelayCall(null, 0, IsReg ? SendSomeSavedData : SendRegisterAppsFlyer);
    }

    /// <summary>Reads a reply of the publisher's plain servers, whose success code differs from one to the next.</summary>
    public static TalvaneHttpResponse ConvertToTalvaneHttpResponse(HttpResponse response, int specSuccessCode)
    {
        if (response.IsAnyError)
            return new(
                response.ResponseCode == 0 ? -2 : (int)response.ResponseCode,
                response.ErrorMessage,
                new(),
                specSuccessCode,
                IsHttpError: true
            );
        var body = new ToleranceJsonData(DataCoder.GetJsonFromString(response.Text));
        if (body.HasError)
            return new(-3, $"Can not parse json from {response.Text}", new(), specSuccessCode);
        // The codes made here are negative: -2 for no HTTP status, -3 for a body that is not JSON,
        // -4 for a resultCode that is not a number.
        var code = int.TryParse(body["resultCode"].AsString(), out var given) ? given : -4;
        return new(code, body["resultMessage"].AsString(), body["data"], specSuccessCode);
    }

    /// <summary>The MD5 of a text into which three letters of the app's name, chosen by the time's last digits, are mixed.</summary>
    static string GetSign(string text, string deviceTime)
    {
        // With the app name "12-Android" and a time ending in 417, the digits 7, 1 and 4 pick o, 2
        // and n, so "abcdefghij" becomes "abcode2fgnhij". Each insertion shifts the places of the
        // next, so the order counts. A text under seven characters makes Insert throw.
        for (var i = 1; i <= 3; i++)
            text = text.Insert(i * 3, $"{AppName[(deviceTime[^i] - '0') % AppName.Length]}");
        return VyrUtils.GetMD5(text);
    }

    /// <summary>Posts a form; the answer is dropped when the save was replaced meanwhile.</summary>
    static void Post(string page, Dictionary<string, string> form, Action<TalvaneHttpResponse> answered)
    {
        var generation = Client.Generation;
        Client.Sender.HttpPost(
            null,
            page,
            form!,
            response =>
            {
                // A dropped reply runs no callback, so the busy flags it would have cleared are
                // cleared by BeginAfresh.
                if (generation == Client.Generation)
                    answered(ConvertToTalvaneHttpResponse(response, 0));
            },
            RequestTimeout
        );
    }

    /// <summary>
    /// The queue counts in the event are read when the delayed call runs, not when the error
    /// occurred.
    /// </summary>
    static void TrackSendError(string function, TalvaneHttpResponse reply) =>
        PerFrameCallbacker.DelayCall(
            null,
            0,
            () =>
                EventTracker.TrackEvent(
                    "TalvaneTrackError",
                    $"{SDKManager.countryShortName}|功能{function}|库存{TalvaneRequestSaver.BuffListCount}|库存文件{TalvaneRequestSaver.LeftExtraFilesCount()}|代码{reply.resultCode}|信息{reply.errorMessage}"
                )
        );

    static void Update()
    {
        // Comes before the check, so pay lines are retried even with the tracker disabled.
        RetryPayLog();
        if (!EnableTracker)
            return;
        Client.MessagesThisFrame = 0;
        if (PerFrameCallbacker.ThisGameElapsed - Client.LastOnlineMessage >= OnlineMessagePeriod)
        {
            Client.LastOnlineMessage = PerFrameCallbacker.ThisGameElapsed;
            PostOnlineTime();
        }
        // The remaining time is cut off at zero, so comparing a float for equality works here.
        if (IsReg && !Client.IsUploading && GetNextSendDuration() == 0)
        {
            // Set before sending, so an upload that cannot go out waits a full period instead of
            // being tried every frame.
            Client.LastUpload = PerFrameCallbacker.ThisGameElapsed;
            SendSomeSavedData();
        }
    }

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveValue<string> UserId = new("_TT_UID", "");
        public readonly HttpSender Sender = new(
            ServiceSettings.Get(VyrInitArgs.IsInlandVersion ? "OperationsInland" : "OperationsOverseas")
        );
        public readonly AutoSaveList<string> UnsentPayLines = new("_TT_BPT");
        public TalvaneTrackSource Source;
        public string? ConversionData;
        /// <summary>
        /// Whether an id was there at SetUp; BeginAfresh leaves it alone, and ReloadNeededSave
        /// relies on that.
        /// </summary>
        public bool StartedRegistered;

        /// <summary>Rises when the save is replaced.</summary>
        public int Generation;
        public bool HasLoggedIn;
        public bool IsRegistering;
        public bool IsUploading;
        public bool IsSendingPayLine;
        public int MessagesThisFrame;
        public float LastUpload;
        public float LastOnlineMessage;
        public float SincePayRetry;

        public void BeginAfresh()
        {
            // Invalidates replies and registration retries still under way; with those gone,
            // nothing else would reset the flags below.
            Generation++;
            HasLoggedIn = IsRegistering = IsUploading = false;
            UnsentPayLines.Reload();
            UserId.Reload("");
        }

        protected override void SetUp()
        {
            // IsReg reads State.Current, so this object must already be the current state when
            // SetUp runs.
            StartedRegistered = IsReg;
            PerFrameCallbacker.PerFrameEvent += Update;
            if (VyrInitArgs.IsServerLoginVersion)
            {
                Source = TalvaneTrackSource.GameLogin;
                GameLoginManager.LoginLogicInstance.OnLoginLogicResultEvent += OnLoginResult;
            }
            else if (EventTracker.IsAFConversionDataAvailable())
            {
                Source = TalvaneTrackSource.AppsFlyer;
                // No login event is awaited for this source, so the login message is posted at
                // once.
                PostLogin();
                EventTracker.OnAFReceiveConversionDataEvent += OnConversionData;
            }
            // Sends what an earlier run left in the queue; without a user id it does nothing.
            PerFrameCallbacker.DelayCall(null, 0, SendSomeSavedData);
        }
    }
}
