namespace Vyr;

/// <summary>One season's ranking on a leaderboard, and the timetable of the board's seasons in Unix seconds.</summary>
public sealed class RankingInfo
{
    public int userCount;

    /// <summary>The player's rank; 0 when unranked.</summary>
    public int rank;
    public long score;

    /// <summary>The current season, from 1.</summary>
    public int season;

    /// <summary>When the first season began.</summary>
    public long seasonBeginTime;

    /// <summary>The pause between two seasons.</summary>
    public long intervalSeconds;

    /// <summary>The length of a season.</summary>
    public long continueSeconds;

    /// <summary>Seconds left in the current season.</summary>
    public long seasonExpire;

    /// <summary>The groups of rows that were asked for, in the reply's order.</summary>
    public List<List<UserScoreInfo>>? userData;

    public void SetUserData(List<List<UserDataInfo>>? groups) =>
        userData = groups?.Select(group => group.Select(row => row.ToUserScoreInfo()).ToList()).ToList();

    public long GetSeasonBeginTime(int number) =>
        seasonBeginTime + Math.Max(0, number - 1) * (intervalSeconds + continueSeconds);

    public long GetSeasonEndTime(int number) => GetSeasonBeginTime(number) + continueSeconds;
}
