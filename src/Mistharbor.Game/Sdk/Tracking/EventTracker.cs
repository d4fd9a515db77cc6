/*
 * Hands each event to the analytics services and keeps the counters behind it. The first use of
 * the shared State runs SetUp, which starts the configured services, merges old totals, sends the
 * start event and counts the day. After that the TrackEvent overloads call Umeng directly and
 * reach the other general services through FanOut, while ReYun gets numbered events instead.
 * Registration, login and the active-day report are put off by a frame or two, so they run after
 * SetUp has finished.
 */
using Mistharbor.Game;
using static Vyr.EventTrackerPlatform;

namespace Vyr;

/// <summary>The one entry for analytics: it hands each event to every service that is on, and keeps the saved counters.</summary>
public static partial class EventTracker
{
    /// <summary>
    /// The highest event number that TrackReYunTracking lets through.
    /// </summary>
    const int ReYunEventCount = 12;

    public static event Action<string?> OnTrackRegisterEvent
    {
        add => Tracker.Registered += value;
        remove => Tracker.Registered -= value;
    }

    public static event Action<string?> OnTrackLoginEvent
    {
        add => Tracker.LoggedIn += value;
        remove => Tracker.LoggedIn -= value;
    }

    /// <summary>The attribution service's conversion data has arrived, as JSON.</summary>
    public static event Action<string> OnAFReceiveConversionDataEvent
    {
        add => Tracker.ConversionData += value;
        remove => Tracker.ConversionData -= value;
    }

    /// <summary>The master switch. Purchases are reported even while it is off.</summary>
    public static bool IsEventTrackerEnabled
    {
        get => Tracker.IsEnabled;
        set => Tracker.IsEnabled = value;
    }

    /// <summary>
    /// Turning the switch off hides the started services without forgetting them: Tracker.Platforms
    /// keeps its flags for when it is turned on again.
    /// </summary>
    public static EventTrackerPlatform availablePlatforms => IsEventTrackerEnabled ? Tracker.Platforms : None;

    public static int TotalActiveDays
    {
        // Reading this can have effects: the refresh counts today first, and on a new day it also
        // queues the day's report and sends the daily login.
        get
        {
            RefreshActivityDays(onStartGame: false);
            return DayImpression.GetDayImpressionsCount(DayImpression.startGameSaveKey);
        }
    }

    public static int DaysSinceFirstActive
    {
        get
        {
            RefreshActivityDays(onStartGame: false);
            return DayImpression.GetDaysSinceFirstImpression(DayImpression.startGameSaveKey);
        }
    }

    static State Tracker => State.Current;

    /// <summary>
    /// Reading the state is enough to bring about its SetUp, so the value itself is dropped.
    /// </summary>
    public static void Init() => _ = Tracker;

    /// <summary>
    /// For a combination of flags one available service is enough. None gives false.
    /// </summary>
    public static bool IsPlatformAvailable(EventTrackerPlatform platform) => (availablePlatforms & platform) != 0;

    public static bool IsAFConversionDataAvailable() => IsPlatformAvailable(AppsFlyer | Potting);

    public static void triggerAFReceiveConversionDataEvent(string data) => Tracker.ConversionData?.Invoke(data);

    public static string? TryGetDeviceIDFromTalkingData() => IsPlatformAvailable(TalkingData) ? Device.UniqueId : null;

    public static string EventNameTalvaneAdsClick(string adsType, int number) => $"{adsType}_Click_{number}";

    public static string EventNameTalvaneAdsShow(string adsType, int number) => $"{adsType}_Look_{number}";

    public static string EventNameTalvanePurchaseGrade(int grade) => $"TopUp_Location_{grade}";

    public static string EventNameTalvanePlayerLevel(int level) => $"Level_Achieve_{level}";

    public static string EventNameTalvaneStageLevel(int stage) => $"Through_Stage_{stage}";

    public static void TrackEvent(string name)
    {
        Umeng.Call("event", name);
        FanOut(name, null);
    }

    public static void TrackEvent(string name, string value)
    {
        // Umeng takes the bare value, while the others get a dictionary whose single key is the
        // event's own name.
        Umeng.Call("event", name, value);
        FanOut(name, new() { [name] = value });
    }

    public static void TrackEvent<T>(string name, IReadOnlyDictionary<string, T> keyValues)
    {
        var texts = AsTexts(keyValues);
        Umeng.Call("event", name, texts);
        FanOut(name, texts);
    }

    public static void TrackReYunTracking(int index)
    {
        // Numbers outside 1 to 12 are ignored. ReportActiveDay relies on this when it passes 0 for
        // a day without an event.
        if (index is >= 1 and <= ReYunEventCount)
            ReYun.Call("event", $"event_{index}");
    }

    /// <summary>Answers false for a once-only point that was tracked before.</summary>
    public static bool TrackPoint(string pointName, bool onlyTrackOnce, bool needCountryFlag)
    {
        // Add answers false for a name already in the set. Without onlyTrackOnce the name is not
        // added at all, so HasTrackedPoint does not learn of such a point.
        if (onlyTrackOnce && !Tracker.Points.Value.Add(pointName))
            return false;
        Tracker.Points.Save();
        // The country goes into the sent value only, such as "US-Shop"; the set holds plain
        // "Shop".
        TrackEvent("Point", needCountryFlag ? $"{SDKManager.countryShortName}-{pointName}" : pointName);
        return true;
    }

    /// <summary>
    /// With partOfName a piece is enough: "Shop" matches a tracked "ShopOpen".
    /// </summary>
    public static bool HasTrackedPoint(string pointName, bool partOfName) =>
        Tracker.Points.Value.Any(point => partOfName ? point.Contains(pointName) : point == pointName);

    /// <summary>Counts today as an active day, and reports the days that matter.</summary>
    public static void RefreshActivityDays(bool onStartGame)
    {
        // The services have to be started before a day is logged, since a new day leads to events.
        Init();
        if (!DayImpression.LogTodayImpression(DayImpression.startGameSaveKey))
            return;
        InTwoFrames(ReportActiveDay);
        TalvaneLogin.SendDailyLogin();
    }

    public static void ReloadNeededSave(bool resetSaveFirst)
    {
        if (resetSaveFirst)
            Tracker.Reload();
        // Comes after the reload, so that old totals are merged into the loaded ones and not into
        // those being replaced.
        AdoptOldPayCounters();
        TrackEvent("Start_Game");
        RefreshActivityDays(onStartGame: true);
    }

    /// <summary>
    /// A null value becomes an empty text.
    /// </summary>
    static Dictionary<string, string> AsTexts<T>(IReadOnlyDictionary<string, T> values) =>
        values.ToDictionary(pair => pair.Key, pair => $"{pair.Value}");

    static void InTwoFrames(Action call) =>
        PerFrameCallbacker.DelayCall(null, 0, () => PerFrameCallbacker.DelayCall(null, 0, call));

    /// <summary>
    /// Null values mean an event without parameters. Umeng is left to the callers, as its arguments
    /// differ with each overload.
    /// </summary>
    static void FanOut(string name, Dictionary<string, string>? values)
    {
        TalkingData.Call("event", name, values);
        RangersAppLog.TrackEvent(name, values);
        TapDB.Call("event", name, values);
    }

    static void ReportActiveDay()
    {
        var days = DayImpression.GetDayImpressionsCount(DayImpression.startGameSaveKey);
        if (days == 1)
            TrackGameFirstActive();
        // The second active day sends "Login_Next_Day" and ReYun's "event_1"; the fifth gives no
        // name and 0, so nothing goes out. The auto-track setting holds back the named event only,
        // not ReYun's.
        var (name, reYunEvent) = days switch
        {
            2 => ("Login_Next_Day", 1),
            3 => ("Login_Three_Day", 2),
            7 => ("Login_Seven_Day", 3),
            _ => (null, 0),
        };
        if (name is not null && VyrUtils.InitCallbacker.EnableTalvaneLoginEventAutoTrack)
            TrackEvent(name);
        TrackReYunTracking(reYunEvent);
    }

    static void TrackGameFirstActive()
    {
        // The two zones can give different dates: at 03:00 UTC it is still the day before at -8.
        static string DateAt(float zone) => WebTime.GetNowTimeByTimeZone(zone).ToString("yyyy-MM-dd");

        Log.Info("EventTracker: Track Game First Active -> FirstBoot");
        TrackEvent(
            "FirstBoot",
            new Dictionary<string, string>
            {
                ["Version"] = Device.AppVersion,
                ["CST"] = DateAt(8),
                ["PST"] = DateAt(-8),
            }
        );
    }

    static void InitPlatforms()
    {
        var settings = SDKManager.SDKSettings;
        // Umeng and TalkingData need at least one settings entry and ReYun at least two; Rangers
        // and TapDB start without any.
        Start(Umeng, settings.Umeng.Count > 0);
        Start(ReYun, settings.ReYun.Count > 1);
        Start(TalkingData, settings.TalkingData.Count > 0);
        Start(Rangers | TapDB, true);
        PerFrameCallbacker.OnApplicationPauseEvent += paused => TapDB.Call(paused ? "stop" : "resume");
        PerFrameCallbacker.OnApplicationExitEvent += () => (TalkingData | TapDB).Call("stop");

        // Editions with a server login report registration and login when that happens.
        static bool IsKnownBySave() =>
            VyrUserInfo.UserLoginType is VyrUserLoginType.存档ID or VyrUserLoginType.非强制自有登录;

        // Read now, because SetUp clears IsFirstTrack before the delayed callback runs. Read
        // inside the callback, it would be false even on a first start.
        var isFirstStart = Tracker.IsFirstTrack.Value;
        PerFrameCallbacker.DelayCall(
            null,
            0,
            () =>
            {
                if (isFirstStart && IsKnownBySave())
                    TrackRegister(null);
            }
        );
        // One frame later than the registration, so a first start reports registration before
        // login. The login type is checked inside the callback, when it may have been set since.
        InTwoFrames(() =>
        {
            if (IsKnownBySave())
                TrackLogin(null);
        });
    }

    static void Start(EventTrackerPlatform services, bool isConfigured)
    {
        if (!isConfigured)
            return;
        // The flags are added before the start call, so the services already count as available
        // when it is made. Several can be started at once, as Rangers and TapDB are.
        Tracker.Platforms |= services;
        services.Call("start", SDKManager.platformChannel, Device.AppVersion);
    }

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveValue<int> VideoShows = new("_ET_7");
        public readonly AutoSaveValue<int> PageShows = new("_ET_8");
        public readonly AutoSaveValue<int> VideoClicks = new("_ET_2");
        public readonly AutoSaveValue<int> PageClicks = new("_ET_3");
        public readonly AutoSaveValue<int> LastPlayerLevel = new("_ET_11");
        public readonly AutoSaveValue<int> LastStageLevel = new("_ET_12");
        public readonly AutoSaveValue<int> PlayerHighLevel = new("_ET_HL");
        public readonly AutoSaveValue<int> PayCount = new("_ET_PCE");
        public readonly AutoSaveValue<int> PayMoneyRepair = new("_ET_NP_PME");
        public readonly AutoSaveValue<float> PayMoney = new("_ET_PME");
        public readonly AutoSaveValue<bool> IsFirstTrack = new("_ET_ISF", true);
        public readonly AutoSaveValue<string> StartedStage = new("_ET_LTSS", "");
        public readonly AutoSaveValue<double> StageStartedAt = new("_ET_LTSST");
        public readonly AutoSaveHashSet<string> Points = new("_ET_9");
        public EventTrackerPlatform Platforms;
        public bool IsEnabled = true;
        public Action<string?>? Registered;
        public Action<string?>? LoggedIn;
        public Action<string>? ConversionData;
        public Func<string, Dictionary<string, object>?>? PurchaseValues;

        /// <summary>
        /// Refreshes the counters, the paid total and the tracked points from the save.
        /// IsFirstTrack and the stage start values are left as they are. PayMoneyRepair is
        /// included, so AdoptOldPayCounters judges the repair by the loaded save.
        /// </summary>
        public void Reload()
        {
            foreach (
                var counter in new[]
                {
                    VideoShows,
                    PageShows,
                    VideoClicks,
                    PageClicks,
                    LastPlayerLevel,
                    LastStageLevel,
                    PlayerHighLevel,
                    PayCount,
                    PayMoneyRepair,
                }
            )
                counter.Reload(0);
            PayMoney.Reload(0);
            Points.Reload();
        }

        /// <summary>
        /// The order matters: ReloadNeededSave sends events, so the services must be started before
        /// it, and InitPlatforms reads IsFirstTrack, so the flag is cleared last.
        /// </summary>
        protected override void SetUp()
        {
            AFControlInfo.Init();
            InitPlatforms();
            ReloadNeededSave(resetSaveFirst: false);
            IsFirstTrack.Value = false;
        }
    }
}
