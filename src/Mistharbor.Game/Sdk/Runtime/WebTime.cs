namespace Vyr;

/// <summary>
/// The trusted clock: the time of a web source, moved on by a monotonic stopwatch. Until the first answer it counts
/// from the device's time at start, so changing the device's date during a run never moves it.
/// </summary>
public static class WebTime
{
    public const int MainTimeout = 12;
    public const int BackupTimeout = 8;

    const float RetrySeconds = 3;
    const float SaveSeconds = 10;
    const int FractionDigits = 4;
    const long TicksPerFractionUnit = 1000;
    const int BrandEditionHoursBehind = 16;

    /// <summary>A device clock this close to the web's is taken instead, since it has no transit delay.</summary>
    static readonly TimeSpan TrustedDrift = TimeSpan.FromSeconds(10);

    /// <summary>Raised once, with the first accepted answer.</summary>
    public static event Action OnWebTimeFirstBeAvailableEvent
    {
        add => Clock.FirstAvailable += value;
        remove => Clock.FirstAvailable -= value;
    }

    public static bool IsWebTimeAvailable => Clock.IsFromWeb;

    public static bool IsInRequest
    {
        get => Clock.IsInRequest;
        set => Clock.IsInRequest = value;
    }

    /// <summary>The time in UTC. Every reader within one frame sees the same.</summary>
    public static DateTimeOffset Now => Clock.Now ?? RefreshAndGetNowTime();

    public static DateTimeOffset NowForPST => Now.AddHours(-BrandEditionHoursBehind);
    public static long NowUnixSeconds => Now.ToUnixTimeSeconds();
    public static long NowUnixMilliseconds => Now.ToUnixTimeMilliseconds();

    /// <summary>The device's distance from UTC when the run began.</summary>
    public static TimeSpan TimeZoneSpan => Clock.TimeZoneSpan;

    /// <summary>Days since 1970 in the device's time zone.</summary>
    public static int NowUnixLocalDays => (int)((Now + TimeZoneSpan).ToUnixTimeSeconds() / TimeSpan.SecondsPerDay);

    /// <summary>The last trusted time that was saved, in Unix milliseconds.</summary>
    public static long LastSavedWebTimestamp => Clock.LastWebTime;

    static State Clock => State.Current;

    public static void Init() => _ = Clock;

    public static DateTimeOffset RefreshAndGetNowTime() =>
        (Clock.Now = Clock.BeginTime.AddTicks(Clock.Stopwatch.ElapsedTicks)).Value;

    public static DateTimeOffset GetNowTimeByTimeZone(float timeZone) =>
        Now.AddSeconds((int)(timeZone * TimeSpan.SecondsPerHour));

    public static DateTimeOffset GetNowTimeByTimeZone(TimeSpan timeSpan) => Now + timeSpan;

    public static DateTimeOffset GetTimeFromTimestampSeconds(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds);

    public static DateTimeOffset GetTimeFromTimestampMilliseconds(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);

    /// <summary>Settles the order of the two sources: on the mainland the publisher's server is asked first.</summary>
    public static void NormalWebTimeSite()
    {
        var (page, server) = (ServiceSettings.Get("WebTimePage"), ServiceSettings.Get("WebTimeServer"));
        Clock.Sites ??= SDKManager.isInland ? (server, page) : (page, server);
    }

    public static void RequestWebTime(int timeoutMain = MainTimeout, int timeoutBackup = BackupTimeout)
    {
        if (IsInRequest || Clock.Sites is not var (main, backup))
            return;
        IsInRequest = true;
        HttpSender.DefaultInstance.HttpGet(null, main, OnMainAnswer, timeoutMain);

        void OnMainAnswer(HttpResponse response)
        {
            if (response.IsAnyError)
                HttpSender.DefaultInstance.HttpGet(null, backup, Accept, timeoutBackup);
            else
                Accept(response);
        }
    }

    /// <summary>Calls once the web time is known or the running request has ended.</summary>
    public static void WaitWebTimeRequestFinished(Action onFinishedCall, bool resendRequestWhenNeeded)
    {
        if (IsWebTimeAvailable || !(IsInRequest || resendRequestWhenNeeded))
        {
            onFinishedCall();
            return;
        }
        RequestWebTime();
        PerFrameCallbacker.WaitUntil("CheckWebTimeRequest", () => !IsInRequest, onFinishedCall);
    }

    public static void SaveLastWebTime() => RefreshAndSaveLastWebTimeSave(checkWebTimeAvailable: true);

    public static void RefreshAndSaveLastWebTimeSave(bool checkWebTimeAvailable)
    {
        if (IsWebTimeAvailable || !checkWebTimeAvailable)
            Clock.LastWebTime.Value = NowUnixMilliseconds;
    }

    public static void ResaveNeededSave() => Clock.LastWebTime.Save();

    static void Accept(HttpResponse response)
    {
        IsInRequest = false;
        if (ReadTime(response.Text) is { } webTime)
            Trust(webTime);
    }

    /// <summary>Takes a time as the web's answer.</summary>
    public static void Trust(DateTimeOffset webTime)
    {
        var deviceTime = new DateTimeOffset(Device.UtcNow, TimeSpan.Zero);
        Clock.BeginTime = (webTime - deviceTime).Duration() < TrustedDrift ? deviceTime : webTime;
        Clock.Stopwatch.Restart();
        RefreshAndGetNowTime();
        if (IsWebTimeAvailable)
            return;
        Clock.IsFromWeb = true;
        Clock.FirstAvailable?.Invoke();
        Clock.FirstAvailable = null;
    }

    /// <summary>Reads Unix seconds with a decimal fraction.</summary>
    static DateTimeOffset? ReadTime(string? answer)
    {
        if (answer?.Trim().Split(['.', ' '], 3) is not [var whole, var fraction, ..])
            return null;
        if (
            !uint.TryParse(whole, out var seconds)
            || !uint.TryParse(fraction.PadRight(FractionDigits, '0')[..FractionDigits], out var units)
        )
            return null;
        return GetTimeFromTimestampSeconds(seconds).AddTicks(units * TicksPerFractionUnit);
    }

    sealed class State : SdkState<State>
    {
        public readonly VyrStopwatch Stopwatch = new();
        public readonly AutoSaveValue<long> LastWebTime = new("-1WTLW");
        public readonly TimeSpan TimeZoneSpan = TimeZoneInfo.Local.GetUtcOffset(Device.UtcNow);
        public DateTimeOffset BeginTime = new(Device.UtcNow, TimeSpan.Zero);
        public DateTimeOffset? Now;
        public (string Main, string Backup)? Sites;
        public bool IsFromWeb;
        public bool IsInRequest;
        public Action? FirstAvailable;

        float untilSave;
        float untilRetry;

        protected override void SetUp()
        {
            Stopwatch.Start();
            PerFrameCallbacker.PerFrameEvent += Step;
            PerFrameCallbacker.OnApplicationPauseEvent += AskAgainOnResume;
            Step();
            if (LastWebTime == 0)
                RefreshAndSaveLastWebTimeSave(checkWebTimeAvailable: false);

            // The bridge knows the country, so its set-up settles the sources and sends the first request.
            SDKManager.Init();
        }

        static void AskAgainOnResume(bool paused)
        {
            if (!paused)
                RequestWebTime();
        }

        void Step()
        {
            Now = null;
            untilSave -= Time.RealDelta;
            if (IsFromWeb && untilSave <= 0)
            {
                untilSave = SaveSeconds;
                SaveLastWebTime();
            }
            if (!IsFromWeb && !IsInRequest && (untilRetry -= Time.RealDelta) <= 0)
            {
                untilRetry = RetrySeconds;
                RequestWebTime();
            }
        }
    }
}
