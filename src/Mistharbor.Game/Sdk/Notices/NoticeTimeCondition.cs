namespace Vyr;

/// <summary>When a notice may be received: from its start, and until its end unless that is 0.</summary>
public struct NoticeTimeCondition
{
    public long startGmtTimeSeconds;
    public long endGmtTimeSeconds;

    /// <summary>
    /// The service writes local wall-clock times as Unix seconds; <paramref name="isLocalTime"/> turns them into true
    /// Unix seconds by the device's time-zone offset.
    /// </summary>
    public NoticeTimeCondition(long start, long end, bool isLocalTime)
    {
        var offset = isLocalTime ? (long)WebTime.TimeZoneSpan.TotalSeconds : 0;
        startGmtTimeSeconds = start - offset;
        endGmtTimeSeconds = end == 0 ? 0 : end - offset;
    }

    public readonly bool IsNowTimeAvailable => IsTimeAvailable(WebTime.NowUnixSeconds);

    public readonly bool IsTimeAvailable(long time) =>
        startGmtTimeSeconds <= time && (endGmtTimeSeconds == 0 || time < endGmtTimeSeconds);
}
