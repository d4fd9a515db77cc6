using Mistharbor.Desktop;

namespace Mistharbor.Dev;

public sealed record DriveOptions(string DataFolder)
{
    public int Seed { get; init; } = 1;
    public string Edition { get; init; } = GameHost.DefaultEdition;

    /// <summary>The system's language: "zh", "en" or any language tag.</summary>
    public string Language { get; init; } = "en";
    public int Width { get; init; } = Screen.DesignWidth;
    public int Height { get; init; } = Screen.DesignHeight;

    /// <summary>Where screenshots with a relative name go.</summary>
    public string ShotFolder { get; init; } = ".";

    /// <summary>Each screenshot is also checked by <see cref="ShotLint"/>, which prints a line a finding.</summary>
    public bool Lint { get; init; }

    /// <summary>
    /// The virtual clock starts at the machine's time rather than at a fixed one, so that the real window can go on
    /// with the save at the real date; it still runs on as fast as the game plays and the bots wait.
    /// </summary>
    public bool FromMachineTime { get; init; }

    /// <summary>Launch settings, such as the backend's folder.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
