namespace Mistharbor.Game;

/// <summary>Something that runs against the clock and tells the tower's HUD how long is left.</summary>
public interface DownTimeShow
{
    /// <summary>The whole seconds left.</summary>
    int GetResidueTime();
}
