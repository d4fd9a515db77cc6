/*
 * Registers the preset variables that conditions can name, each under the name of its
 * VyrPresetCondition member. Register runs one method per subject, and these describe their
 * variables through small helpers for texts, flags, enumerations, moments and versions, all of
 * which build on Number except Text. Only delegates are stored, so a value is read when a
 * condition is evaluated and not at registration. Bracketed arguments reach the delegates as text,
 * and a literal converter lets the right side be written as a time, a version or a member name.
 */
using System.Globalization;
using Mistharbor.Game;
using static Vyr.VyrPresetCondition;

namespace Vyr;

/// <summary>Gives the conditions language the SDK's facts. Yes and no are 1 and 0, and every read asks afresh.</summary>
static class VyrPresetConditionInit
{
    /// <summary>
    /// Literals must match this exactly, with two digits each for month, day, hour and minute.
    /// </summary>
    const string TimePattern = "yyyy-MM-dd_HH:mm";

    static DateTimeOffset InstallTime => VyrUserInfo.InstallTime;
    /// <summary>
    /// Adding the span moves the instant itself, so that its Unix seconds modulo a day give the
    /// local time of day. That makes it unsuited to comparing moments, for which Instant gets
    /// WebTime.Now unshifted.
    /// </summary>
    static DateTimeOffset LocalNow => WebTime.Now + WebTime.TimeZoneSpan;

    /// <summary>The notice whose condition is being evaluated.</summary>
    static string CurrentNotice => VyrCondition.NowEvaluateExpressionEnvironment as string ?? "";

    public static void Register()
    {
        RegisterPlayer();
        RegisterPayments();
        RegisterActivity();
        RegisterServer();
        RegisterTimes();
        RegisterVersions();
        RegisterDevice();
        RegisterNotices();
    }

    static void RegisterPlayer()
    {
        Text(用户ID, () => VyrUserInfo.UserID);
        Text(存档ID, () => VyrUserInfo.SaveID);
        Flag(玩家是否登录, _ => VyrUserInfo.IsLogin);
        Flag(玩家是否已评分, _ => SDKManager.HasRateUs);
        Kind(玩家类型, _ => VyrUserInfo.UserType);
        Kind(广告玩家类型, _ => VyrUserInfo.AdsUserType);
        Kind(付费玩家类型, _ => VyrUserInfo.PayUserType);
        Flag(是否某礼物码被使用, code => GiftCodeManager.IsGiftCodeUsed(code));
        Flag(是否某礼物码名称被使用, name => GiftCodeManager.IsGiftCodeNameUsed(name));
        Flag(是否某玩家印记可印, PlayerImpression.CanImpressPlayerFlag);
        // A missing clock reads as -1, which keeps it apart from one with no energy left.
        Number(某能量时钟能量数, name => EnergyManager.GetClock(name)?.NowEnergy ?? -1);
        // A limit of 10 calls Range(0, 11) and a limit of -5 calls Range(-5, 1). Clamping to
        // int.MaxValue - 1 keeps the added 1 from overflowing.
        Number(
            随机数,
            limit => Chance.Range(Math.Min(0, Whole(limit)), Math.Clamp(Whole(limit), 0, int.MaxValue - 1) + 1)
        );
    }

    static void RegisterPayments()
    {
        Number(充值金额, _ => VyrUserInfo.PayValue);
        Number(充值次数, _ => VyrUserInfo.PayCount);
        Number(今日支付某功能码的次数, code => VyrUserInfo.GetTodayPayFunctionCount(Whole(code)));
        Number(今日支付某计费点的次数, scene => VyrUserInfo.GetTodayPaySceneCount(scene));
        Number(距离支付某功能码已经过了几天, code => VyrUserInfo.GetPayFunctionIntervalDays(Whole(code)));
        Number(距离支付某计费点已经过了几天, scene => VyrUserInfo.GetPaySceneIntervalDays(scene));
        Number(今日充值金额, _ => VyrUserInfo.TodayPayMoney);
        Number(今日充值次数, _ => VyrUserInfo.TodayPayCount);
        Number(支付某功能码的次数, code => PurchaseHelper.GetPurchaseSuccessFunctionCount(Whole(code)));
        Number(支付某计费点的次数, scene => PurchaseHelper.GetPurchaseSuccessCount(scene));
        Number(每安装日内购价值, _ => VyrUserInfo.PerInstalledDaysPayValue);
        Number(每启动日内购价值, _ => VyrUserInfo.PerActivedDaysPayValue);
        Number(第几启动日首充, _ => VyrUserInfo.FirstPayDayByActiveDays);
        Number(第几安装日首充, _ => VyrUserInfo.FirstPayDaySinceInstall);
        Number(未充值的天数, _ => VyrUserInfo.LastNotPayDays);
        Number(单次内购价值, _ => VyrUserInfo.SinglePayValue);
    }

    static void RegisterActivity()
    {
        Number(总启动次数, _ => VyrUserInfo.TotalStartTimes);
        Number(未启动的天数, _ => VyrUserInfo.LastNotActiveDays);
        Number(启动了几天, _ => VyrUserInfo.TotalActiveDays);
        Number(安装的第几天, _ => VyrUserInfo.TotalInstallDays);
        Number(游戏总时长分钟, _ => PerFrameCallbacker.TotalPlayedTime / TimeSpan.SecondsPerMinute);
        Number(今日在线时长秒, _ => VyrUserInfo.TodayGameTime);
        Number(某今日子印记次数, name => DayImpression.GetTodaySubImpressions(name));
        Number(某总印记次数, name => DayImpression.GetDayImpressionsCount(name));
        Number(今日观看广告次数, _ => VyrUserInfo.AdsCountToday);
        Number(观看广告次数, _ => VyrUserInfo.AdsCount);
        Flag(某个广告场景是否已加载好, scene => AdsManager.IsAdsSceneReady(scene, 0));
    }

    static void RegisterServer()
    {
        Flag(是否联网, _ => SDKManager.IsNetworkAvailable());
        Flag(是否使用网络时间, _ => WebTime.IsWebTimeAvailable);
        // The second reader gives text comparisons the parameter's own text; without it they would
        // get the number rounded to an integer.
        Number(
            参数服务器某参数值,
            VyrServerArgs.QueryLastRuntimeKeyValue<double>,
            key => VyrServerArgs.QueryLastRuntimeKeyValue<string>(key ?? "")
        );
        Number(
            参数服务器某参数值带存档,
            VyrServerArgs.QueryLastSaveKeyValue<double>,
            key => VyrServerArgs.QueryLastSaveKeyValue<string>(key ?? "")
        );
        Flag(是否处于iOS审核模式, _ => VyrServerArgs.Preset_IsIOSAudit());
        Flag(是否处于Debug模式, _ => VyrServerArgs.Preset_IsDebugMode());
    }

    static void RegisterTimes()
    {
        // Sunday is 0 and Saturday is 6, as in DayOfWeek.
        Number(玩家本地星期几, _ => (int)LocalNow.DayOfWeek);
        // Counts seconds after midnight, and literals are converted to the same scale. At 08:30:20
        // the value is 30620, already greater than the literal 08:30 at 30600, so equality with a
        // literal holds for a single second.
        Number(
            玩家本地小时与分钟,
            _ => LocalNow.ToUnixTimeSeconds() % TimeSpan.SecondsPerDay,
            _ => $"{LocalNow:HH:mm}",
            SecondsAfterMidnight
        );
        // The local and GMT variables of a pair yield the same number, since both read one
        // instant; the flag changes only their text and how literals are understood.
        Instant(玩家本地时间, () => WebTime.Now, isLocal: true);
        Instant(GMT时间, () => WebTime.Now, isLocal: false);
        Instant(首次安装本地时间, () => InstallTime, isLocal: true);
        Instant(首次安装GMT时间, () => InstallTime, isLocal: false);
    }

    static void RegisterVersions()
    {
        Text(游戏ID, () => SDKManager.SDKSettings.AppID);
        Text(游戏ID含平台ID, () => SDKManager.SDKSettings.AppIDWithPlatform);
        Text(包名, () => SDKManager.SDKSettings.packageId);
        Text(渠道名称, () => SDKManager.platformChannel);
        Text(渠道ID, () => SDKManager.platformChannelID);
        AppVersion(玩家当前版本号, () => Device.AppVersion);
        AppVersion(首次安装版本号, () => VyrUserInfo.InstallVersion);
        // These take no version names as literals in numeric comparisons: the right side must be a
        // number or another variable.
        TableVersion(玩家当前表格版本号, () => HotFix.LocalVersion);
        TableVersion(首次安装表格版本号, () => VyrUserInfo.installTableVersionInstance);
    }

    static void RegisterDevice()
    {
        Text(玩家地区缩写, () => SDKManager.countryShortName);
        Text(玩家系统语言, () => StaticText.SystemLanguage);
        // The platform facts are fixed: 0 for iOS and 1 for Android.
        Flag(玩家系统是否为iOS, _ => false);
        Flag(玩家系统是否为Android, _ => true);
        Text(玩家设备名称, () => Environment.MachineName);
        Text(玩家设备型号, () => Device.Model);
        Text(玩家设备系统名称, () => Device.OperatingSystem);
        Number(玩家设备内存MB, _ => Device.MemoryMegabytes);
        Number(系统版本号, _ => SDKManager.GetAndroidAPIVersion());

        // A desktop reports neither.
        Number(玩家设备CPU频率MHz, _ => 0);
        Number(iOS设备版本号, _ => 0);
    }

    static void RegisterNotices()
    {
        // An unknown notice has status 0. Literals may be member names of NoticeStatusFlag, but
        // the variable's own text is the number, because it has no text reader.
        Number(
            某个通知状态,
            id => NoticeManager.GetNoticeUnit(id)?.StatusValue ?? 0,
            null,
            MemberValue<NoticeStatusFlag>
        );
        Number(某个云端礼包已购买次数, Bought);
        Number(某个云端礼包今日已购买次数, BoughtToday);
        Flag(
            某个云端礼包是否可用,
            id => CloudPackManager.nowAllPacks.Find(pack => pack.noticeId == id)?.EvaluateShowCondition() ?? false
        );
        // Outside an evaluation that was given a notice id there is no current notice, and the
        // count is 0 without asking the pack manager.
        Number(当前云端礼包购买次数, _ => CurrentNotice == "" ? 0 : Bought(CurrentNotice));
        Number(当前云端礼包今日购买次数, _ => CurrentNotice == "" ? 0 : BoughtToday(CurrentNotice));
        Text(当前云端礼包通知ID, () => CurrentNotice);

        static double Bought(string id) => CloudPackManager.GetBuyPackCountByAllMethod(id);
        static double BoughtToday(string id) => CloudPackManager.GetBuyPackCountByAllMethodToday(id);
    }

    /// <summary>
    /// With no number reader, a numeric comparison has to parse the text and throws when it is no
    /// number. A bracketed argument is ignored.
    /// </summary>
    static void Text(VyrPresetCondition name, Func<string> read) =>
        VyrCondition.AddConditionVariableTemplate(new($"{name}", null, _ => read()));

    static void Number(
        VyrPresetCondition name,
        Func<string, double> read,
        Func<string?, string?>? text = null,
        Func<string, double?>? convertLiteral = null
    ) => VyrCondition.AddConditionVariableTemplate(ConditionUnitVariable.Number($"{name}", read, text, convertLiteral));

    static void Flag(VyrPresetCondition name, Func<string, bool> read) =>
        Number(name, argument => read(argument) ? 1 : 0);

    /// <summary>A member of an enumeration; literals name members.</summary>
    static void Kind<T>(VyrPresetCondition name, Func<string?, T> read)
        where T : struct, Enum =>
        Number(name, argument => Convert.ToInt32(read(argument)), argument => $"{read(argument)}", MemberValue<T>);

    /// <summary>A moment in Unix seconds; its text and its literals are in the device's time zone or in UTC.</summary>
    static void Instant(VyrPresetCondition name, Func<DateTimeOffset> read, bool isLocal) =>
        Number(
            name,
            _ => read().ToUnixTimeSeconds(),
            _ => (isLocal ? read().ToLocalTime() : read()).ToString(TimePattern),
            literal => UnixSeconds(literal, isLocal ? DateTimeStyles.AssumeLocal : DateTimeStyles.AssumeUniversal)
        );

    static void AppVersion(VyrPresetCondition name, Func<string> read) =>
        Number(
            name,
            _ => VyrUtils.ConvertVersionNameToVersionCode(read()),
            _ => read(),
            literal => VyrUtils.ConvertVersionNameToVersionCode(literal)
        );

    /// <summary>
    /// A missing version reads as number 0, but its text is null, which makes a text equality test
    /// throw when the variable stands on the left.
    /// </summary>
    static void TableVersion(VyrPresetCondition name, Func<HotVersion?> read) =>
        Number(name, _ => read()?.LeftVersionNumber ?? 0, _ => read()?.VersionName);

    static int Whole(string argument) => argument.TryParseTo<int>();

    /// <summary>
    /// The name check is case-sensitive and comes before Enum.Parse, which would throw on an
    /// unknown name. Null instead lets Number report the literal together with the variable's name.
    /// </summary>
    static double? MemberValue<T>(string name)
        where T : struct, Enum => Enum.GetNames<T>().Contains(name) ? Convert.ToInt32(Enum.Parse<T>(name)) : null;

    /// <summary>
    /// The literal is placed on the first day of Unix time in UTC, so its Unix seconds are the
    /// seconds after midnight: 08:30 gives 30600. The pattern's hours end at 23, so 24:00 is
    /// handled apart and gives 86400, an upper bound for the day.
    /// </summary>
    static double? SecondsAfterMidnight(string literal) =>
        literal == "24:00"
            ? TimeSpan.SecondsPerDay
            : UnixSeconds($"1970-01-01_{literal}", DateTimeStyles.AssumeUniversal);

    static long UnixSeconds(string literal, DateTimeStyles zone) =>
        DateTimeOffset.TryParseExact(literal, TimePattern, CultureInfo.InvariantCulture, zone, out var time)
            ? time.ToUnixTimeSeconds()
            : throw new FormatException($"VyrCondition: 无法转换右值时间！待转换值为：{literal}");
}
