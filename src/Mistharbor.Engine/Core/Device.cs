using System.Globalization;
using System.Runtime.InteropServices;

namespace Mistharbor.Engine;

/// <summary>Facts about the machine, and its calendar clock.</summary>
public static class Device
{
    const string IdKey = "device.id";
    const long Megabyte = 1024 * 1024;

    /// <summary>Where saves, preferences and logs live.</summary>
    public static string DataFolder => Launch.Options.DataFolder;

    /// <summary>Moves the device's date, as a player changing the system clock would.</summary>
    public static TimeSpan ClockOffset
    {
        get => PerRun<State>.Value.ClockOffset;
        set => PerRun<State>.Value.ClockOffset = value;
    }

    public static DateTime UtcNow =>
        (Launch.Options.VirtualStart?.AddSeconds(Time.Stopwatch) ?? TimeProvider.System.GetUtcNow().UtcDateTime)
        + ClockOffset;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>A language tag such as "en-US" or "zh-CN".</summary>
    public static string SystemLanguage => Launch.Options.SystemLanguage ?? LanguageFromEnvironment();

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static int ProcessorCount => Environment.ProcessorCount;
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);
    public static long FreeDiskMegabytes => new DriveInfo(DataFolder).AvailableFreeSpace / Megabyte;
    public static string AppVersion => typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>A random id that stays with the data folder.</summary>
    public static string UniqueId
    {
        get
        {
            if (!Preferences.Has(IdKey))
                Preferences.Set(IdKey, Chance.NewGuid().ToString("N"));
            return Preferences.Get(IdKey, "");
        }
    }

    static string LanguageFromEnvironment() =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(name => Environment.GetEnvironmentVariable(name)?.Split('.')[0].Replace('_', '-'))
            .Append(CultureInfo.InstalledUICulture.Name)
            .FirstOrDefault(tag => tag is not (null or "" or "C" or "POSIX"))
        ?? "en-US";

    sealed class State
    {
        public TimeSpan ClockOffset { get; set; }
    }
}
