namespace Vyr;

/// <summary>
/// Counts kept with the day that they belong to, a day number of the trusted clock. A day later than today, which a
/// clock set back leaves, stays the counts' day until it has passed, so that a day seen before never starts anew.
/// </summary>
public static class DayCounts
{
    public static int Today => WebTime.NowUnixLocalDays;

    /// <summary>The day that today's counts belong to, after they were last kept on this day.</summary>
    public static int DayAfter(int keptDay) => Math.Max(Today, keptDay);

    /// <summary>Whether counts kept on this day are today's.</summary>
    public static bool IsToday(int keptDay) => keptDay >= Today;

    /// <summary>Today's count of an entry, 0 for an entry of an earlier day.</summary>
    public static int OfToday(IntIntTwoValues entry) => IsToday(entry.item1) ? entry.item2 : 0;

    public static float OfToday(IntFloatTwoValues entry) => IsToday(entry.item1) ? entry.item2 : 0;

    /// <summary>The entry with a count added to today's.</summary>
    public static IntIntTwoValues Added(IntIntTwoValues? entry, int count) =>
        entry is { } kept && IsToday(kept.item1) ? new(kept.item1, kept.item2 + count) : new(Today, count);
}
