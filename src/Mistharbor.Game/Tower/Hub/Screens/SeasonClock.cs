namespace Mistharbor.Game;

/// <summary>
/// The service times its seasons in Unix seconds. The screens compare them with the trusted clock as instants and
/// show them on the publisher's wall clock, eight hours ahead of UTC.
/// </summary>
public static class SeasonClock
{
    static readonly TimeSpan ShownOffset = TimeSpan.FromHours(8);

    /// <summary>The trusted clock's instant.</summary>
    public static long Now => Vyr.WebTime.NowUnixSeconds;

    /// <summary>An instant as the wall clock on which seasons are shown reads it.</summary>
    public static DateTime Shown(long unixSeconds) => DateTime.UnixEpoch.AddSeconds(unixSeconds) + ShownOffset;

    /// <summary>The date of an instant, as a season's range shows it.</summary>
    public static string ShortDate(long unixSeconds) => Shown(unixSeconds).ToString("yyyy/MM/dd");

    /// <summary>Date and time of an instant.</summary>
    public static string DateAndTime(long unixSeconds) => Shown(unixSeconds).ToString("yyyy/MM/dd HH:mm");

    /// <summary>The seconds left until an instant; negative once it has passed.</summary>
    public static long Until(long unixSeconds) => unixSeconds - Now;
}
