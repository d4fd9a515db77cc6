using System.Reflection;

namespace Mistharbor.Engine;

/// <summary>What the host decides about one run of the game.</summary>
public sealed record LaunchOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Scanned for resources and load-time hooks.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public string Edition { get; init; } = "";

    /// <summary>Named values that override the shipped settings, such as the services' base address.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>A language tag such as "zh-CN"; null asks the operating system.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The seed of <see cref="Chance"/>; null takes a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>When set, the run is driven: its clocks start at this UTC instant and move only with the frames.</summary>
    public DateTime? VirtualStart { get; init; }
}

/// <summary>The options of the current run.</summary>
public static class Launch
{
    public static LaunchOptions Options { get; internal set; } = new() { DataFolder = "" };
    public static string Edition => Options.Edition;
    public static IReadOnlyDictionary<string, string> Settings => Options.Settings;
    public static bool IsDriven => Options.VirtualStart is not null;
}

/// <summary>Marks a static method that runs once a run, before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLoadAttribute : Attribute;
