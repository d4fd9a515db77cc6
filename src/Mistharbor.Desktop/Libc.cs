using System.Runtime.InteropServices;

namespace Mistharbor.Desktop;

/// <summary>The few calls into Linux's C library that native libraries make necessary.</summary>
static partial class Libc
{
    const int StandardError = 2;

    /// <summary>Runs a call with the terminal muted: probing for a sound card prints a page of complaints when there is none.</summary>
    public static void WithoutStandardError(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        using var nowhere = File.OpenHandle("/dev/null", access: FileAccess.Write, share: FileShare.ReadWrite);
        int terminal = Duplicate(StandardError);
        if (terminal < 0 || Redirect((int)nowhere.DangerousGetHandle(), StandardError) < 0)
        {
            // Without a copy of the terminal the stream could not be put back, so the chatter is let through.
            if (terminal >= 0)
                _ = Close(terminal);
            call();
            return;
        }
        try
        {
            call();
        }
        finally
        {
            _ = Redirect(terminal, StandardError);
            _ = Close(terminal);
        }
    }

    /// <summary>Native libraries do not see what <see cref="Environment.SetEnvironmentVariable(string, string)"/> sets.</summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetVariable(string name, string value, int overwrite);

    /// <summary>The processor time that the calling thread has used, or zero where the clock cannot be read.</summary>
    public static TimeSpan ThreadTime() => ProcessorTime(ThreadClock);

    /// <summary>The processor time that all the threads of the process have used, or zero where the clock cannot be read.</summary>
    public static TimeSpan ProcessTime() => ProcessorTime(ProcessClock);

    static TimeSpan ProcessorTime(int clock)
    {
        if (!OperatingSystem.IsLinux() || ReadClock(clock, out var time) != 0)
            return TimeSpan.Zero;
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    const int ProcessClock = 2;
    const int ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct ClockTime
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out ClockTime time);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Redirect(int target, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
