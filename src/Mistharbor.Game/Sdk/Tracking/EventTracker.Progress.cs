/*
 * Reports registrations, logins, stages and player levels to several tracking services, each with
 * its own call names. A stage start puts the name and the played time in Tracker, and a success or
 * failure clears the name, so at most one stage is open at a time. Stage successes and player
 * levels then pass through Advance, which lets only a new highest number reach the milestone
 * tables.
 */
using Mistharbor.Game;
using static Vyr.EventTrackerPlatform;

namespace Vyr;

// Accounts, stages and levels.
public static partial class EventTracker
{
    // Each milestone, with the number of its ReYun event or 0.
    static readonly Dictionary<int, int> StageMilestones = new()
    {
        [1] = 0,
        [3] = 0,
        [5] = 0,
        [7] = 0,
        [10] = 8,
        [15] = 0,
        [20] = 0,
        [30] = 9,
        [50] = 0,
    };
    static readonly Dictionary<int, int> LevelMilestones = new()
    {
        [1] = 0,
        [3] = 10,
        [5] = 0,
        [7] = 0,
        [10] = 11,
        [15] = 0,
        [20] = 0,
        [30] = 0,
        [50] = 12,
    };

    /// <summary>The stage that has started and not ended, with the seconds since.</summary>
    public static (string Stage, double Seconds)? NowStartStageInfo =>
        Tracker.StartedStage.Value is { Length: > 0 } stage && Tracker.StageStartedAt.Value > 0
            ? (stage, Math.Max(0, PerFrameCallbacker.TotalPlayedTime - Tracker.StageStartedAt.Value))
            : null;

    static string LastLoginMethod => $"{GameLoginManager.LastLoginMethod}";

    /// <summary>
    /// Without a user id, ReYun gets the device's id instead, while the Registered handlers still
    /// receive the null.
    /// </summary>
    public static void TrackRegister(string? userId)
    {
        Tracker.Registered?.Invoke(userId);
        ReYun.Call("register", userId ?? Device.UniqueId);
        RangersAppLog.TrackRegister(LastLoginMethod, isSuccess: true);
    }

    public static void TrackLogin(string? userId)
    {
        Tracker.LoggedIn?.Invoke(userId);
        ReYun.Call("login", userId ?? Device.UniqueId);
        RangersAppLog.TrackLogin(LastLoginMethod, isSuccess: true);
        // TapDB takes the id and name from VyrUserInfo, not from the argument, so these must be up
        // to date before the login is tracked.
        TapDB.Call("setUser", VyrUserInfo.UserID, VyrUserInfo.UserName);
    }

    /// <summary>The number after the last "-" or "_" of a stage's name, or 0.</summary>
    public static int TryGetStageFromStageString(string text) =>
        text.Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries).LastOrDefault().TryParseTo<int>();

    public static void TrackStageStart(string stageName)
    {
        // A stage still open is closed as failed first. This must come before the new values are
        // set, since TrackStageFailed clears both the name and the start time.
        if (Tracker.StartedStage.Value is { Length: > 0 } abandoned)
            TrackStageFailed(abandoned, "Restart Stage");
        Tracker.StartedStage.Value = stageName;
        Tracker.StageStartedAt.Value = PerFrameCallbacker.TotalPlayedTime;
        ReportStage("start", stageName, () => RangersAppLog.TrackStageStart(stageName));
    }

    public static void TrackStageFailed(string stageName, string failReason)
    {
        (Tracker.StartedStage.Value, Tracker.StageStartedAt.Value) = ("", 0);
        // A reason that contains "skip" in any case, such as "Skipped", reaches Rangers as
        // uncompleted rather than as a fail.
        var wasSkipped = failReason.Contains("SKIP", StringComparison.OrdinalIgnoreCase);
        ReportStage(
            "failed",
            stageName,
            () =>
                RangersAppLog.TrackStageEnd(
                    stageName,
                    wasSkipped ? RangersStageResult.uncompleted : RangersStageResult.fail
                ),
            failReason
        );
    }

    public static void TrackStageSuccess(string stageName)
    {
        // The empty name is enough to make NowStartStageInfo null, so the old start time does no
        // harm until the next start overwrites it.
        Tracker.StartedStage.Value = "";
        ReportStage("success", stageName, () => RangersAppLog.TrackStageEnd(stageName, RangersStageResult.success));
        // With a highest stage of 7, "1-10" gives 10, which becomes the new highest and sends 8
        // and "Through_Stage_10". Winning it again sends no milestone.
        Advance(Tracker.LastStageLevel, TryGetStageFromStageString(stageName), StageMilestones, "Through_Stage_");
    }

    public static void TrackPlayerLevel(int level)
    {
        // This highest level rises even when automatic milestones are switched off, unlike
        // LastPlayerLevel, which Advance keeps. The services below get the current level, even a
        // lower one.
        if (level > Tracker.PlayerHighLevel.Value)
            Tracker.PlayerHighLevel.Value = level;
        Umeng.Call("setLevel", level);
        TalkingData.Call("setLevel", level);
        TapDB.Call("setLevel", level);
        Advance(Tracker.LastPlayerLevel, level, LevelMilestones, "Level_Achieve_");
    }

    public static void TrackSyncPlayerInfo(int playerLevel, string coinType, long coinLeft) =>
        RangersAppLog.TrackInitPlayerInfo(playerLevel, coinType, coinLeft);

    /// <summary>
    /// The Rangers call comes in as an action because its method and result differ by outcome. The
    /// reason goes to TalkingData alone, and is null for a start or a success.
    /// </summary>
    static void ReportStage(string outcome, string stage, Action toRangers, string? reason = null)
    {
        Umeng.Call("event", $"stage_{outcome}", stage);
        Umeng.Call($"level_{outcome}", stage);
        TalkingData.Call($"mission_{outcome}", stage, reason);
        toRangers();
        TapDB.Call($"stage_{outcome}", stage);
    }

    static void Advance(AutoSaveValue<int> highest, int reached, Dictionary<int, int> milestones, string eventPrefix)
    {
        // While the switch is off the highest value stays put too, so a number reached then can
        // still count once it is on.
        if (reached <= highest.Value || !VyrUtils.InitCallbacker.EnableTalvaneThroughStageAndPlayerLevelAutoTrack)
            return;
        highest.Value = reached;
        ReportMilestone(reached, milestones, eventPrefix);
    }

    static void ReportMilestone(int reached, Dictionary<int, int> milestones, string eventPrefix)
    {
        // Only an exact match reports: a jump from level 2 to 6 passes 3 and 5 without sending
        // either.
        if (!milestones.TryGetValue(reached, out var reYunEvent))
            return;
        TrackReYunTracking(reYunEvent);
        TrackEvent(eventPrefix + reached);
    }
}
