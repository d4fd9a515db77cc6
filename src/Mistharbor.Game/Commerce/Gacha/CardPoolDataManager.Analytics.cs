/*
 * Reports card draws to analytics, adds them to the running totals and tracks milestones per pool.
 * The two report methods run after a draw is saved, while TrackMilestone is reached through
 * AddCardPoolNumber for draws that count towards the pity. Pools are told apart by their distance
 * from GreenPool, so the three ids must stay consecutive and in the order of the event lists.
 */
namespace Mistharbor.Game;

public sealed partial class CardPoolDataManager
{
    public const int GreenPool = 1001;
    public const int BluePool = 1002;
    public const int RedPool = 1003;

    const int FirstMilestone = 200;
    static readonly int[] MilestoneDraws = [1, 2, 3, 4, 5, 10, 20, 30, 40, 50];

    static void ReportSingleDraw(int pool)
    {
        SDKManager.LogEvent(SDKEVENT.AllCardPool_One);
        ReportDraws(pool, 1, [SDKEVENT.CardPool_One_1001, SDKEVENT.CardPool_One_1002, SDKEVENT.CardPool_One_1003]);
    }

    static void ReportTenDraw(int pool)
    {
        SDKManager.LogEvent(SDKEVENT.AllCardPool_Ten);
        ReportDraws(
            pool,
            PaidRounds + 1,
            [SDKEVENT.CardPool_Ten_1001, SDKEVENT.CardPool_Ten_1002, SDKEVENT.CardPool_Ten_1003]
        );
    }

    static void ReportDraws(int pool, int draws, ReadOnlySpan<SDKEVENT> eventOfPool)
    {
        if (pool is < GreenPool or > RedPool)
            return;
        SDKManager.LogEvent(eventOfPool[pool - GreenPool]);
        var totals = StatisticsConfiger._instance;
        if (pool == GreenPool)
            totals.DrawStartToHelp += draws;
        else if (pool == BluePool)
            totals.DrawQuenching += draws;
        else
            totals.DrawGiftsFromAncestors += draws;
    }

    /// <summary>
    /// Called once per counted draw, ten times in a ten-draw, so the counter moves in single steps
    /// and skips no milestone.
    /// </summary>
    static void TrackMilestone(int pool)
    {
        if (pool == GreenPool)
            Count(ConfigCount.OpenCardPool1001);
        else if (pool == BluePool)
            Count(ConfigCount.OpenCardPool1002);
        else if (pool == RedPool)
            Count(ConfigCount.OpenCardPool1003);

        void Count(ConfigCount counter)
        {
            var settings = PlayerConfig._instance;
            // Counting ends once the counter has passed 50, the last milestone.
            if (settings.Count(counter) > MilestoneDraws[^1])
                return;
            // The fifth draw of BluePool has index 4 and gives 200 + 1 * 10 + 4 = 214.
            if (Array.IndexOf(MilestoneDraws, settings.Increment(counter)) is >= 0 and var step)
                PlayerConfig.TrackMilestone(FirstMilestone + (pool - GreenPool) * MilestoneDraws.Length + step);
        }
    }
}
