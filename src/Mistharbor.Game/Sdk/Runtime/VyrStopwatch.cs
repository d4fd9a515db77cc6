/*
 * Adds up running time across stops: gathered holds finished stretches, startedAt the beginning of
 * the current one.
 */
namespace Vyr;

/// <summary>A monotonic stopwatch in ticks of 100 ns. A new one stands at zero.</summary>
public sealed class VyrStopwatch
{
    long gathered;
    long startedAt;

    public bool IsRunning { get; private set; }
    public long ElapsedTicks => gathered + (IsRunning ? Ticks - startedAt : 0);
    public long ElapsedMilliseconds => ElapsedTicks / TimeSpan.TicksPerMillisecond;
    public long ElapsedSeconds => ElapsedTicks / TimeSpan.TicksPerSecond;

    static long Ticks => (long)(Time.Stopwatch * TimeSpan.TicksPerSecond);

    /// <summary>
    /// The right side is read before anything is assigned, so starting a running watch carries its
    /// time over.
    /// </summary>
    public void Start() => (gathered, startedAt, IsRunning) = (ElapsedTicks, Ticks, true);

    public void Stop() => (gathered, IsRunning) = (ElapsedTicks, false);

    public void Reset() => (gathered, IsRunning) = (0, false);

    public void Restart()
    {
        Reset();
        Start();
    }
}
