/*
 * Times work by the wall clock and counts what it allocates, for the benchmarks to report.
 */
using System.Diagnostics;

namespace Mistharbor.Dev;

public static class Measure
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The milliseconds of each of many runs, in rising order.</summary>
    public static double[] Samples(int count, Action work) =>
        [.. Enumerable.Range(0, count).Select(_ => Milliseconds(work)).Order()];

    /// <summary>
    /// Needs rising order and at least one sample; the index rounds down, so 120 samples at 50
    /// percent give 119 * 50 / 100 = 59.
    /// </summary>
    public static double Percentile(this double[] sorted, int percent) => sorted[(sorted.Length - 1) * percent / 100];

    /// <summary>
    /// Counts only the calling thread's allocations, so work handed to other threads is missed.
    /// </summary>
    public static double BytesPerRun(int count, Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / count;
    }
}
