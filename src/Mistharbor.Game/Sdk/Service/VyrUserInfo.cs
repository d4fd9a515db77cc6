/*
 * Answers who the player is, when they installed and how long they have played, from saved facts
 * in State and from values passed on by the SDK, device and event tracker. State.SetUp reads the
 * start arguments, makes sure of a save id, subscribes to the web clock and counts the start.
 * Start days move only when that clock first answers, while the other install facts are filled in
 * by CalStartGame. Days are whole local day numbers, and 0 in a saved day means it was not set
 * yet. After a save is swapped in, ReloadNeededSave rereads the facts and repeats the id check and
 * the start.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// Who the player is and how they play: ids by login type, versions, install and active days, played time, payments
/// and ads, and the player classes that the start arguments define. Most facts are variables of the conditions.
/// </summary>
public static partial class VyrUserInfo
{
    const int SaveIdRandomFrom = 1000;
    const int SaveIdRandomTo = 10000;
    const int UserNameLength = 7;
    const double MostTimeLostAtStart = 15;

    /// <summary>
    /// Not saved: ReadThresholds sets it from the start arguments, and an assignment lasts only for
    /// the run.
    /// </summary>
    public static VyrUserLoginType UserLoginType
    {
        get => Facts.LoginType;
        set => Facts.LoginType = value;
    }

    public static string SaveID => Facts.SaveId.Value ?? "";

    /// <summary>
    /// Falls back to the save id while the chosen login has no user, so the result can change
    /// within a run once a login completes. Don't hold on to it across a login.
    /// </summary>
    public static string UserID =>
        UserLoginType switch
        {
            VyrUserLoginType.渠道原生 when VyrGameService.GetUserID() is { } serviceUser => serviceUser,
            VyrUserLoginType.自有登录
            or VyrUserLoginType.非强制自有登录 when GameLoginManager.LocalUser is { userID.Length: > 0 } user =>
                user.userID,
            _ => SaveID,
        };

    /// <summary>
    /// Both ids are joined only when they differ, so a player without a login gets the bare save
    /// id.
    /// </summary>
    public static string SaveIDWithUserID => UserID == SaveID ? UserID : $"{SaveID}-{UserID}";

    public static string ChannelIDWithUserID => $"{ChannelID}-{UserID}";

    /// <summary>
    /// The last arm shows the first seven characters of the save id; the Min keeps the range from
    /// throwing on a shorter one.
    /// </summary>
    public static string UserName =>
        UserLoginType switch
        {
            VyrUserLoginType.自有登录 when GameLoginManager.LocalUser?.nickName is { } nick => nick,
            VyrUserLoginType.渠道原生 when VyrGameService.GetUserName() is { } name => name,
            _ => SaveID[..Math.Min(UserNameLength, SaveID.Length)],
        };

    public static bool IsLogin => GameLoginManager.IsLogin;
    public static bool HasRateUs => SDKManager.HasRateUs;
    public static string AppID => SDKManager.SDKSettings.AppID;
    public static string AppIDWithPlatform => SDKManager.SDKSettings.AppIDWithPlatform;
    public static string AppIDWithPlatformChannel => SDKManager.SDKSettings.AppIDWithPlatformChannel;
    public static string ChannelName => SDKManager.platformChannel;
    public static string ChannelID => SDKManager.platformChannelID;
    public static string CountryShortName => SDKManager.countryShortName;
    public static string DeviceID => SDKManager.GetDeviceID();
    public static string AppVersion => Device.AppVersion;
    public static int AppVersionNameCode => VyrUtils.ThisVersionNameIntValue;
    public static HotVersion TableVersion => HotFix.LocalVersion;
    public static int TableVersionMain => TableVersion.LeftVersionNumber;
    public static int TableVersionSecondary => TableVersion.RightVersionNumber;
    public static string InstallVersion => Facts.InstallVersion.Value ?? "";
    public static HotVersion InstallTableVersion => Facts.InstallTableVersionInstance;

    /// <summary>The first start's table version; none when no real version was recorded.</summary>
    public static HotVersion? installTableVersionInstance =>
        Facts.InstallTableVersion.Value is { Length: > 0 } ? Facts.InstallTableVersionInstance : null;

    /// <summary>
    /// Kept in whole Unix seconds, so fractions are lost on setting. Before a time is recorded, the
    /// stored 0 reads as the start of 1970.
    /// </summary>
    public static DateTimeOffset InstallTime
    {
        get => DateTimeOffset.FromUnixTimeSeconds(Facts.InstallTimestamp.Value);
        set => Facts.InstallTimestamp.Value = value.ToUnixTimeSeconds();
    }

    public static bool IsNetworkAvailable => SDKManager.IsNetworkAvailable();
    public static bool IsPlatformIOS => false;
    public static string AppSystemLanguage => Device.SystemLanguage;
    public static string DeviceName => Environment.MachineName;
    public static string DeviceModel => Environment.MachineName;
    public static string DeviceSystemName => Device.OperatingSystem;
    /// <summary>
    /// Memory available to the garbage collector in units of 1024 * 1024 bytes, which can be less
    /// than the machine holds, for instance under a container limit.
    /// </summary>
    public static int DeviceMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    public static int DeviceCpuFrequency => 0;

    public static int TotalActiveDays => EventTracker.TotalActiveDays;
    public static int TotalInstallDays => EventTracker.DaysSinceFirstActive;

    /// <summary>The number of starts.</summary>
    public static int TotalStartTimes => Facts.TotalStartTimes.Value;

    /// <summary>
    /// Full days missed between the two latest start days: starts on days 100 and 104 give 3.
    /// Neighbouring days, or a first start where both are equal, give 0.
    /// </summary>
    public static int LastNotActiveDays =>
        Facts.LastStartDay.Value > Facts.PreviousStartDay.Value
            ? Facts.LastStartDay.Value - Facts.PreviousStartDay.Value - 1
            : 0;

    public static double TotalGameTime => PerFrameCallbacker.TotalPlayedTime;

    public static double TodayGameTime
    {
        // Reading may write: the first read on a new day moves the mark to the present total and
        // so returns 0. The Max covers a mark that lies ahead of the total.
        get
        {
            RefreshTodayGameTime(false);
            return Math.Max(0, TotalGameTime - Facts.TodayTimeMark.Value);
        }
    }

    public static float ThisGameTime => PerFrameCallbacker.ThisGameElapsed;

    public static void Init() { }

    /// <summary>Moves today's mark of played time; at a start, a few seconds that the last run did not save come back.</summary>
    public static void RefreshTodayGameTime(bool inStart)
    {
        // The mark is the total played time at which today's count began: a mark of 5000 and a
        // total of 5600 give 600 for today. A clock that steps back to an earlier day does not
        // reset it.
        if (Facts.TodayTimeDay.Value < Today)
        {
            Facts.TodayTimeDay.Value = Today;
            Facts.TodayTimeMark.Value = TotalGameTime;
        }
        if (!inStart)
            return;
        // A mark above the total means the total was saved less recently than the mark. With a
        // mark of 5000 and a total of 4990, 10 seconds are given back; a gap above 15 is left as
        // it is.
        var lost = Facts.TodayTimeMark.Value - TotalGameTime;
        if (lost is > 0 and <= MostTimeLostAtStart)
            PerFrameCallbacker.TotalPlayedTimeBoost(lost);
    }

    /// <summary>
    /// Runs in set-up and again after a save swap, and each run adds a start. The install facts are
    /// filled only while empty, so repeating it does not overwrite them.
    /// </summary>
    public static void CalStartGame()
    {
        Facts.TotalStartTimes.Value++;
        // Yesterday makes LastNotPayDays begin at 0 and grow by one a day until a payment.
        if (Facts.LastPayDay.Value == 0)
            Facts.LastPayDay.Value = Today - 1;
        if (Facts.InstallTimestamp.Value == 0)
            Facts.InstallTimestamp.Value = WebTime.NowUnixSeconds;
        if (string.IsNullOrEmpty(Facts.InstallVersion.Value))
            Facts.InstallVersion.Value = Device.AppVersion;
        // Without a real table version the field stays empty, and a later start tries again.
        if (string.IsNullOrEmpty(Facts.InstallTableVersion.Value) && TableVersionMain > 0)
            Facts.InstallTableVersion.Value = TableVersion.VersionName;
        Facts.InstallTableVersionInstance = Facts.InstallTableVersion.Value is { Length: > 0 } name ? new(name) : new();
        RefreshTodayGameTime(true);
    }

    /// <summary>Reads the swapped-in save; one that came without a save id gets one, so names never go empty.</summary>
    public static void ReloadNeededSave()
    {
        // The order matters: the id check and the start must see the new save's values, not those
        // of the save it replaced.
        Facts.Reload();
        EnsureSaveId();
        CalStartGame();
    }

    static int Today => WebTime.NowUnixLocalDays;

    static State Facts => State.Current;

    static void EnsureSaveId()
    {
        if (!string.IsNullOrEmpty(Facts.SaveId.Value))
            return;
        // The id joins "S", the channel id, a random number and a hash of a fresh GUID. It is made
        // only when none is stored, because names and ids elsewhere build on it.
        var hash = VyrUtils.GetStableHash(Chance.NewGuid().ToString());
        Facts.SaveId.Value = $"S{SDKManager.platformChannelID}{Chance.Range(SaveIdRandomFrom, SaveIdRandomTo)}{hash}";
    }

    /// <summary>When the trusted clock first answers, the start day moves on if this is a new day.</summary>
    static void UpdateStartDays()
    {
        // On the first run both days become today, which leaves a gap of 0 and ends at the check
        // below.
        if (Facts.LastStartDay.Value == 0)
            Facts.LastStartDay.Value = Today;
        if (Facts.PreviousStartDay.Value == 0)
            Facts.PreviousStartDay.Value = Today;
        if (Facts.LastStartDay.Value >= Today)
            return;
        // The old start day must be copied before it is overwritten. With 100 stored and today
        // 103, the pair becomes 100 and 103, and LastNotActiveDays gives 2.
        Facts.PreviousStartDay.Value = Facts.LastStartDay.Value;
        Facts.LastStartDay.Value = Today;
    }

    sealed partial class State : SdkState<State>
    {
        /// <summary>
        /// The quoted names are the keys of the saved values; with a changed key, what existing
        /// players have stored is no longer found.
        /// </summary>
        public readonly AutoSaveValue<string?> SaveId = new("_VUI_SI", "");
        public readonly AutoSaveValue<int> LastPayDay = new("_VUI_LPDP");
        public readonly AutoSaveValue<int> LastStartDay = new("_VUI_LSDP");
        public readonly AutoSaveValue<int> PreviousStartDay = new("_VUI_LLSDP");
        public readonly AutoSaveValue<int> FirstPayDaySinceInstall = new("_VUI_FPDPSA");
        public readonly AutoSaveValue<int> FirstPayDayByActiveDays = new("_VUI_FPDAD");
        public readonly AutoSaveValue<int> TotalStartTimes = new("_VUI_TST");
        public readonly AutoSaveValue<int> TodayTimeDay = new("_VUI_LDFTGT");
        public readonly AutoSaveValue<double> TodayTimeMark = new("_VUI_LTPFTGT");
        public readonly AutoSaveValue<long> InstallTimestamp = new("_VUI_ITS");
        public readonly AutoSaveValue<string?> InstallVersion = new("_VUI_IV", "");
        public readonly AutoSaveValue<string?> InstallTableVersion = new("_VUI_ITV", "");
        public readonly AutoSaveDict<string, IntIntTwoValues> PayScenes = new("_VUI_LPIX");
        public readonly AutoSaveDict<int, IntIntTwoValues> PayFunctions = new("_VUI_LPFIX");
        public readonly AutoSaveValue<IntIntTwoValues> TodayPays = new("_VUI_TPCX");
        public readonly AutoSaveValue<IntFloatTwoValues> TodayMoney = new("_VUI_TPMX");
        /// <summary>
        /// Derived from InstallTableVersion by CalStartGame and not saved itself, so it must be
        /// rebuilt whenever that text is reloaded.
        /// </summary>
        public HotVersion InstallTableVersionInstance = new();
        public VyrUserLoginType LoginType;

        /// <summary>
        /// The helpers called here reach their data through State.Current, so this object must
        /// already be the current one.
        /// </summary>
        protected override void SetUp()
        {
            ReadThresholds();
            EnsureSaveId();
            // Start days wait for the web clock; CalStartGame does not touch them.
            WebTime.OnWebTimeFirstBeAvailableEvent += UpdateStartDays;
            CalStartGame();
        }

        /// <summary>
        /// Covers every saved field declared above. A new one needs its line here too, or it would
        /// carry the old save's value into the new one.
        /// </summary>
        public void Reload()
        {
            SaveId.Reload("");
            LastPayDay.Reload(0);
            LastStartDay.Reload(0);
            PreviousStartDay.Reload(0);
            FirstPayDaySinceInstall.Reload(0);
            FirstPayDayByActiveDays.Reload(0);
            TotalStartTimes.Reload(0);
            TodayTimeDay.Reload(0);
            TodayTimeMark.Reload(0);
            InstallTimestamp.Reload(0);
            InstallVersion.Reload("");
            InstallTableVersion.Reload("");
            PayScenes.Reload();
            PayFunctions.Reload();
            TodayPays.Reload(default);
            TodayMoney.Reload(default);
        }
    }
}
