namespace Mistharbor.Game;

/// <summary>The game's view of the trusted clock, in the device's time zone. Save records keep its times as text.</summary>
public static class WebTime
{
    /// <summary>Whether the time comes from the web yet; until then it counts from the device's time at start.</summary>
    public static bool _is_web_time => Vyr.WebTime.IsWebTimeAvailable;

    /// <summary>In whole seconds, so that it equals what is read back from a save.</summary>
    public static DateTime Now
    {
        get
        {
            var now = (VersionManager.是否澜舟版 ? Vyr.WebTime.NowForPST : Vyr.WebTime.Now).LocalDateTime;
            return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        }
    }

    public static string NowTime => Format(Now);

    public static string Format(DateTime time) => SavedDate.ToText(time);

    /// <summary>Reads a saved time; one that is missing or unreadable lies in the distant past.</summary>
    public static DateTime Parse(string? text) => SavedDate.Parse(text) ?? DateTime.UnixEpoch;

    /// <summary>How long ago a saved time was; negative for one in the future.</summary>
    public static TimeSpan Since(string? text) => Now - Parse(text);

    /// <summary>How far ahead a saved time lies; negative for one in the past.</summary>
    public static TimeSpan Until(string? text) => Parse(text) - Now;

    /// <summary>Whether a midnight has passed since a saved time.</summary>
    public static bool IsLaterDay(string? text) => Now.Date > Parse(text).Date;
}
