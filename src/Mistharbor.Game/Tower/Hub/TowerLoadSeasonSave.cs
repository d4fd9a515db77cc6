namespace Mistharbor.Game;

/// <summary>The tower seasons that the player took part in.</summary>
public sealed class TowerLoadSeasonSave
{
    /// <summary>The player's avatar: the id of a handbook row.</summary>
    public string playerHand = "";

    /// <summary>The current season of the endless tower, as the service last reported it.</summary>
    public int localSeason = -1;

    /// <summary>For each season of the endless tower, whether its reward was paid.</summary>
    public Dictionary<int, bool> season = [];

    /// <summary>It only keeps its place in the file.</summary>
    public bool fourSwasonDefault;
    public int localSeason_active = -1;
    public Dictionary<int, bool> season_active = [];

    /// <summary>The best score of the current season of the endless tower.</summary>
    public long maxScore;
}
