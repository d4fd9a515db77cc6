namespace Mistharbor.Backend;

/// <summary>The services' time, which tests and the driver can move.</summary>
public sealed class BackendClock(Func<DateTime> source)
{
    long offsetTicks;

    public DateTimeOffset UtcNow => new(source().Ticks + Interlocked.Read(ref offsetTicks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref offsetTicks, span.Ticks);
}
