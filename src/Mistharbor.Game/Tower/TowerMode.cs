namespace Mistharbor.Game;

/// <summary>The two towers. Runs, shops and leaderboards all tell them apart by these numbers.</summary>
public static class TowerMode
{
    public const int Normal = 1;
    public const int Activity = 2;

    /// <summary>The normal tower's last difficulty, which has no top floor and a leaderboard.</summary>
    public const int EndlessDifficulty = 4;
    public const int ActivityDifficulty = 5;
}
