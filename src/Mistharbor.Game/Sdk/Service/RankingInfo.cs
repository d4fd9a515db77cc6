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

    public long GetSeasonBeginTime(int number) =>
        seasonBeginTime + Math.Max(0, number - 1) * (intervalSeconds + continueSeconds);

    public long GetSeasonEndTime(int number) => GetSeasonBeginTime(number) + continueSeconds;
}
