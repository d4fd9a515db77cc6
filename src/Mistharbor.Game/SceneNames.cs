namespace Mistharbor.Game;

public static class SceneNames
{
    public const string First = "StartScene";
    public const string Loading = "LoadingScene";
    public const string Main = "MainUISecene";

    /// <summary>The developers' fight scene, where the test panel is open from the start.</summary>
    public const string ActorTest = "ActorTest";

    /// <summary>The setting that names a scene to open instead of the main scene once the game has loaded.</summary>
    public const string StartSetting = "Scene";

    /// <summary>The scene that the start setting names, if any.</summary>
    public static string? Requested =>
        Launch.Settings.GetValueOrDefault(StartSetting) is { Length: > 0 } name ? name : null;
}
