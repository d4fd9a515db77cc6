using System.Globalization;
using Vyr;

namespace Mistharbor.Game;

/// <summary>A player's age class.</summary>
public enum GameLimitType
{
    /// <summary>Identity not verified.</summary>
    未实名认证,

    /// <summary>Under 8.</summary>
    未满八岁,

    /// <summary>8 to 15.</summary>
    未满十六岁,

    /// <summary>16 and 17.</summary>
    未成年,

    /// <summary>Adult, or the limits do not apply.</summary>
    成年,
}

/// <summary>The mainland's limits on how long minors and unverified players may play, and how much they may pay.</summary>
public sealed class GameLimitManager : ManagerCore<GameLimitManager>
{
    public const int NoLimit = -1;

    const int Hour = 3600;
    const int WindowDays = 15;
    const int MinorsBegin = 8 * Hour;
    const int MinorsEnd = 22 * Hour;

    readonly AutoSaveValue<int> lastSyncTotalPlayTime = new("_LSTPT");
    readonly AutoSaveValue<int> lastFifteenSyncPlayTimeDay = new("_LFSPT");
    readonly AutoSaveValue<double> lastSyncTotalPay = new("_LSTP");
    readonly AutoSaveValue<int> lastPaySyncMonth = new("_LPSM");
    int maxPlayTimeOneDaySeconds;
    string uID = "";

    public static GameLimitManager instance => Obtain();

    public GameLimitType userType { get; private set; } = GameLimitType.成年;

    /// <summary>The player has cancelled the real-name form.</summary>
    public AutoSaveValue<bool> cancelCertification { get; } = new("_CancelCertification");

    public bool IsAuthenticate => userType != GameLimitType.未实名认证 || !IsGameLimitEnable();

    /// <summary>What was paid in the current month.</summary>
    public double TotalPay
    {
        get => lastPaySyncMonth.Value == LocalNow.Month ? lastSyncTotalPay.Value : 0;
        set => (lastPaySyncMonth.Value, lastSyncTotalPay.Value) = (LocalNow.Month, value);
    }

    /// <summary>The most that the next payment may be, or <see cref="NoLimit"/>.</summary>
    public double LeftCanPay =>
        userType switch
        {
            GameLimitType.成年 => NoLimit,
            GameLimitType.未成年 => LeftWithin(paymentLimit: 100, maxTotalPayOnCycle: 400),
            GameLimitType.未满十六岁 => LeftWithin(paymentLimit: 50, maxTotalPayOnCycle: 200),
            _ => 0,
        };

    static DateTime LocalNow => Vyr.WebTime.Now.ToLocalTime().DateTime;

    /// <summary>The seconds played in the current window of fifteen days; a new window begins when one is over.</summary>
    int FifteenGamePlaySeconds
    {
        get
        {
            var today = VyrUserInfo.TotalInstallDays;
            var played = (int)VyrUserInfo.TotalGameTime;
            if (lastFifteenSyncPlayTimeDay.Value <= 0 || today - lastFifteenSyncPlayTimeDay.Value >= WindowDays)
                (lastFifteenSyncPlayTimeDay.Value, lastSyncTotalPlayTime.Value) = (today, played);
            return played - lastSyncTotalPlayTime.Value;
        }
    }

    public static bool IsGameLimitEnable() =>
        VyrInitArgs.IsServerLoginVersion
        && VyrInitArgs.IsInlandVersion
        && !VyrServerArgs.QueryLastRuntimeKeyValue<bool>("Name Certification");

    public static void ReloadNeededSave()
    {
        if (!IsCreated)
            return;
        instance.lastSyncTotalPlayTime.Reload(0);
        instance.lastFifteenSyncPlayTimeDay.Reload(0);
        instance.lastSyncTotalPay.Reload(0);
        instance.lastPaySyncMonth.Reload(0);
        instance.cancelCertification.Reload(false);
    }

    /// <summary>Sets the limits for the holder of an identity number; <paramref name="forcedSuccess"/> lifts them.</summary>
    public void Init(string? uID, bool forcedSuccess)
    {
        this.uID = uID ?? "";
        userType = forcedSuccess || !IsGameLimitEnable() ? GameLimitType.成年 : IDFormat();
        maxPlayTimeOneDaySeconds = LocalNow.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday
            ? 3 * Hour
            : 3 * Hour / 2;
    }

    /// <summary>The age class of the birth date in the identity number; a number without one is not verified.</summary>
    public GameLimitType IDFormat()
    {
        if (
            uID.Length < 14
            || !DateTime.TryParseExact(uID[6..14], "yyyyMMdd", CultureInfo.InvariantCulture, default, out var birth)
        )
            return GameLimitType.未实名认证;
        var today = Device.Now;
        var birthdayIsAhead = (birth.Month, birth.Day).CompareTo((today.Month, today.Day)) > 0;
        return (today.Year - birth.Year - (birthdayIsAhead ? 1 : 0)) switch
        {
            >= 18 => GameLimitType.成年,
            >= 16 => GameLimitType.未成年,
            >= 8 => GameLimitType.未满十六岁,
            _ => GameLimitType.未满八岁,
        };
    }

    /// <summary>The seconds that the player may still play now, or <see cref="NoLimit"/>.</summary>
    public int GetLeftPlayTime()
    {
        if (userType == GameLimitType.成年)
            return NoLimit;
        if (userType == GameLimitType.未实名认证)
            return Math.Max(0, Hour - FifteenGamePlaySeconds);
        var now = (int)LocalNow.TimeOfDay.TotalSeconds;
        var leftToday = maxPlayTimeOneDaySeconds - (int)Math.Round(VyrUserInfo.TodayGameTime);
        return now <= MinorsBegin ? 0 : Math.Max(0, Math.Min(leftToday, MinorsEnd - now));
    }

    protected override void OnCreate() =>
        PurchaseManager.OnGlobalPurchaseResultEvent += result =>
        {
            if (
                result.IsSuccess
                && result.Info is { } info
                && !PurchaseHelper.IsPurchaseOrderSpecialSimulate(result.OrderId)
            )
                TotalPay += info.Fee.TryParseTo<double>();
        };

    double LeftWithin(double paymentLimit, double maxTotalPayOnCycle) =>
        Math.Clamp(maxTotalPayOnCycle - TotalPay, 0, paymentLimit);
}
