namespace Vyr;

/// <summary>A score on a leaderboard.</summary>
public sealed class VyrUserScore
{
    public string leaderboardID { get; set; } = "";
    public long value { get; set; }
    public DateTime date { get; set; }
    public string formattedValue { get; set; } = "";
    public string userID { get; set; } = "";
    public int rank { get; set; }

    /// <summary>Scores are reported through the game services, never by themselves.</summary>
    public void ReportScore(Action<bool> callback) => callback(false);
}
