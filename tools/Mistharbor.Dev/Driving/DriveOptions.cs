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

    /// <summary>Launch settings, such as the backend's folder.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
