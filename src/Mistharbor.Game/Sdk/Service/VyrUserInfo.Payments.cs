/*
 * Keeps the player's payment facts and sorts players into classes by money paid, ads watched and
 * active days. CalPay records a payment in the saved facts: its day, today's sums and the counts
 * for each scene and function; lifetime totals are read from EventTracker instead. Daily amounts
 * are stored beside a day number and read through DayCounts. ReadThresholds fills the class limits
 * from the start arguments during set-up, and ClassOf turns them and a total into a class number.
 */
using System.Globalization;
using Mistharbor.Game;

namespace Vyr;

// Payments, ads, and the player classes drawn from them.
public static partial class VyrUserInfo
{
    const int Thresholds = 4;

    public static float PayValue => EventTracker.PayMoney;
    public static float PayMoney => EventTracker.PayMoney;
    public static int PayCount => EventTracker.PayCount;

    public static float TodayPayMoney
    {
        get => DayCounts.OfToday(Facts.TodayMoney.Value);
        set => Facts.TodayMoney.Value = new(DayCounts.DayAfter(Facts.TodayMoney.Value.item1), value);
    }

    public static int TodayPayCount
    {
        get => DayCounts.OfToday(Facts.TodayPays.Value);
        set => Facts.TodayPays.Value = new(DayCounts.DayAfter(Facts.TodayPays.Value.item1), value);
    }

    public static float PerInstalledDaysPayValue => PayValue / TotalInstallDays;
    public static float PerActivedDaysPayValue => PayValue / TotalActiveDays;
    public static float SinglePayValue => PayCount == 0 ? 0 : PayValue / PayCount;
    /// <summary>
    /// The count check keeps out players who never paid, whose single value of 0 would pass the
    /// limit.
    /// </summary>
    public static bool IsSmallPayUser => PayCount > 0 && SinglePayValue <= Facts.SmallPaySingle;
    public static int FirstPayDaySinceInstall => Facts.FirstPayDaySinceInstall.Value;
    public static int FirstPayDayByActiveDays => Facts.FirstPayDayByActiveDays.Value;
    /// <summary>
    /// Counts the full days between the last payment and today: paid on day 100, day 103 gives 2.
    /// CalStartGame puts a first payment day of yesterday into a new save, so a player who never
    /// paid is counted from the first start.
    /// </summary>
    public static int LastNotPayDays => Facts.LastPayDay.Value < Today ? Today - Facts.LastPayDay.Value - 1 : 0;
    public static int AdsCountToday => EventTracker.AdsVideoShowCountToday;
    public static int AdsCount => EventTracker.TotalAdsVideoShow;

    public static VyrPayUserType PayUserType =>
        (VyrPayUserType)ClassOf(Facts.PayThresholds, PayValue, (int)VyrPayUserType.小R);

    public static VyrAdsUserType AdsUserType =>
        (VyrAdsUserType)ClassOf(
            Facts.AdsThresholds?.Select(count => (float)count).ToArray(),
            AdsCount,
            (int)VyrAdsUserType.小A
        );

    /// <summary>
    /// Payment outranks ads, and ads outrank mere presence. The casts need matching numbers in the
    /// three enums. With FreeWatchDays at 7, the last class begins on the eighth active day; 0
    /// turns it off.
    /// </summary>
    public static VyrUserType UserType =>
        PayUserType != VyrPayUserType.未定义 ? (VyrUserType)PayUserType
        : AdsUserType != VyrAdsUserType.未定义 ? (VyrUserType)AdsUserType
        : Facts.FreeWatchDays > 0 && TotalActiveDays > Facts.FreeWatchDays ? VyrUserType.白嫖
        : VyrUserType.未定义;

    public static int GetTodayPaySceneCount(string payScene) =>
        Facts.PayScenes.Value.TryGetValue(payScene, out var entry) ? DayCounts.OfToday(entry) : 0;

    public static int GetTodayPayFunctionCount(int payFunction) =>
        Facts.PayFunctions.Value.TryGetValue(payFunction, out var entry) ? DayCounts.OfToday(entry) : 0;

    public static int GetPaySceneIntervalDays(string payScene) =>
        IntervalDays(Facts.PayScenes.Value.TryGetValue(payScene, out var entry) ? entry : null);

    public static int GetPayFunctionIntervalDays(int payFunction) =>
        IntervalDays(Facts.PayFunctions.Value.TryGetValue(payFunction, out var entry) ? entry : null);

    /// <summary>Records one successful payment.</summary>
    public static void CalPay(PurchaseInfo purchaseInfo)
    {
        Facts.LastPayDay.Value = Today;
        // Zero marks "not recorded", so later payments leave the first day alone.
        if (Facts.FirstPayDaySinceInstall.Value == 0)
            Facts.FirstPayDaySinceInstall.Value = TotalInstallDays;
        if (Facts.FirstPayDayByActiveDays.Value == 0)
            Facts.FirstPayDayByActiveDays.Value = TotalActiveDays;
        // The invariant culture reads "4.99" alike on every system. An unreadable fee adds 0, yet
        // the payment is still counted below.
        TodayPayMoney += float.TryParse(purchaseInfo.Fee, CultureInfo.InvariantCulture, out var fee) ? fee : 0;
        TodayPayCount++;
        CountToday(Facts.PayScenes, purchaseInfo.scene);
        CountToday(Facts.PayFunctions, purchaseInfo.function);
    }

    static void CountToday<TKey>(AutoSaveDict<TKey, IntIntTwoValues> counts, TKey key)
        where TKey : notnull
    {
        counts.Value[key] = DayCounts.Added(counts.Value.TryGetValue(key, out var entry) ? entry : null, 1);
        counts.Save();
    }

    /// <summary>
    /// Gives -1 when no payment is recorded. Otherwise day 100 seen from day 103 gives 3, and a
    /// clock behind the stored day gives 0.
    /// </summary>
    static int IntervalDays(IntIntTwoValues? entry) =>
        entry is { item1: not 0, item2: not 0 } known ? Math.Max(0, Today - known.item1) : -1;

    /// <summary>The highest threshold reached, from the fourth down; 0 without thresholds or when none is reached.</summary>
    static int ClassOf(float[]? thresholds, float value, int first)
    {
        if (thresholds is null)
            return 0;
        // Needs ascending thresholds, since the first hit from the top wins. With 1, 50, 200, 1000
        // and a value of 60, index 1 is hit and the result is first + 1.
        for (var i = thresholds.Length - 1; i >= 0; i--)
        {
            if (value >= thresholds[i])
                return first + i;
        }
        return 0;
    }

    sealed partial class State
    {
        /// <summary>
        /// Set together with AdsThresholds or not at all; while null, ClassOf answers 0.
        /// </summary>
        public float[]? PayThresholds;
        public int[]? AdsThresholds;
        public int FreeWatchDays;
        public int SmallPaySingle;

        void ReadThresholds()
        {
            var section = VyrInitArgs.GetBase("UserProprety");
            LoginType = (VyrUserLoginType)section["用户登录类型"].AsInt();
            FreeWatchDays = section["白嫖玩家观察天数"].AsInt();
            SmallPaySingle = section["小额付费玩家单笔金额"].AsInt();
            // Leaving here keeps the login type and both numbers read above, but no thresholds.
            if (section.HasError)
                return;
            var pay = Entries(section["付费金额玩家定义"].AsString());
            var ads = Entries(section["广告次数玩家定义"].AsString());
            // A wrong number of entries in either list discards both.
            if (pay.Length != Thresholds || ads.Length != Thresholds)
                return;
            PayThresholds =
            [
                .. pay.Select(entry => float.TryParse(entry, CultureInfo.InvariantCulture, out var money) ? money : 0),
            ];
            AdsThresholds =
            [
                .. ads.Select(entry => int.TryParse(entry, CultureInfo.InvariantCulture, out var count) ? count : 0),
            ];
        }

        static string[] Entries(string text) => text.Split('|', StringSplitOptions.RemoveEmptyEntries);
    }
}
