namespace Mistharbor.Engine;

/// <summary>Which way up the game is shown. The host turns its window to match.</summary>
public enum ScreenOrientation
{
    Portrait,

    /// <summary>On its side, with the phone's home button on the right.</summary>
    LandscapeRight,
}
