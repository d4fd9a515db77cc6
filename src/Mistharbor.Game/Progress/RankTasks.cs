using static Mistharbor.Game.TaskType;

namespace Mistharbor.Game;

/// <summary>A ladder of task counters by equipment rank: an item counts for its own rank and for every lower one.</summary>
sealed class RankTasks(int lowestRank, params TaskType[] counters)
{
    public static readonly RankTasks Forged = new(
        1,
        ForgeWhiteCount,
        ForgeGreenCount,
        ForgeBlueCount,
        ForgePurpleCount,
        ForgeOrangeCount
    );
    public static readonly RankTasks StarUp = new(
        1,
        UpgradeWhiteCount,
        UpgradeGreenCount,
        UpgradeBlueCount,
        UpgradePurpleCount,
        UpgradeOrangeCount
    );
    public static readonly RankTasks FullStars = new(1, MaxStarWhite, MaxStarGreen, MaxStarBlue, MaxStarPurple);
    public static readonly RankTasks Melted = new(2, SmeltGreenCount, SmeltBlueCount, SmeltPurpleCount);
    public static readonly RankTasks Inherited = new(2, InheritGreen, InheritBlue, InheritPurple);
    public static readonly RankTasks GainedByInheritance = new(
        2,
        GainGreenEquipment,
        GainBlueEquipment,
        GainPurpleEquipment
    );

    /// <summary>The counter of granted items, which count for their own rank only.</summary>
    public static TaskType? Gained(int rank) => rank is >= 1 and <= 5 ? GainWhiteEquipment + (rank - 1) : null;

    public void Report(int rank)
    {
        foreach (var counter in counters.Take(rank - lowestRank + 1))
            TaskDataManager._instance.CompleteTask(counter, 1, false);
        TaskDataManager._instance.SaveData();
    }
}
