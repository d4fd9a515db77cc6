/*
 * Turns the life of an ad (asked for, started, failed, shown, clicked) into calls to the tracking
 * services, and keeps the counts of shown and clicked page and video ads. Day counts go through
 * DayImpression, lifetime counts sit in Tracker, and video counts also feed ReportMilestone, which
 * reports the totals listed in the tables here.
 */
using Mistharbor.Game;

namespace Vyr;

// Ads. Nothing is reported or counted in debug mode.
public static partial class EventTracker
{
    /// <summary>
    /// The day counts are stored and read back under these keys, so a changed key would lose the
    /// count of the day.
    /// </summary>
    const string oneDayAdsVideoCountSaveKey = "_ET_5";
    const string oneDayAdsPageCountSaveKey = "_ET_6";

    /// <summary>
    /// Lifetime video shows mapped to the number handed to TrackReYunTracking. The 12th show sends
    /// 4 and the event "Video_Look_12"; the 13th is not listed and sends nothing.
    /// </summary>
    static readonly Dictionary<int, int> VideoShowMilestones = new()
    {
        [3] = 0,
        [6] = 0,
        [8] = 0,
        [12] = 4,
        [18] = 0,
        [25] = 0,
        [30] = 5,
    };
    static readonly Dictionary<int, int> VideoClickMilestones = new()
    {
        [1] = 0,
        [3] = 6,
        [5] = 0,
        [10] = 7,
        [20] = 0,
    };

    public static int AdsVideoShowCountToday => DayImpression.GetTodaySubImpressions(oneDayAdsVideoCountSaveKey);
    public static int AdsPageShowCountToday => DayImpression.GetTodaySubImpressions(oneDayAdsPageCountSaveKey);
    public static int TotalAdsVideoShow => Tracker.VideoShows.Value;
    public static int TotalAdsPageShow => Tracker.PageShows.Value;
    public static int TotalAdsVideoClick => Tracker.VideoClicks.Value;
    public static int TotalAdsPageClick => Tracker.PageClicks.Value;

    public static void TrackAdsRequire(AdsType adsType, string? message)
    {
        if (VyrUtils.IsDebugMode())
            return;
        Log.Info($"Ads_{adsType}_Require {message}");
        TrackEvent($"Ads_{adsType}_Require", message ?? "");
        TrackEvent("Ads_All_Require", message ?? "");
    }

    public static void TrackAdsShowStart(TalvaneAdsUnitInfo adsUnit, string adsScene, string? message)
    {
        if (!VyrUtils.IsDebugMode())
            RangersAppLog.TrackAdShow($"{adsUnit.adType}", adsScene, message ?? "");
    }

    /// <summary>
    /// Ends the show as skipped and leaves the counts alone, so a failed ad moves no milestone.
    /// </summary>
    public static void TrackAdsShowFailed(TalvaneAdsUnitInfo adsUnit, string adsScene, string? message)
    {
        if (!VyrUtils.IsDebugMode())
            RangersAppLog.TrackAdShowEnd($"{adsUnit.adType}", adsScene, message ?? "", RangersAdShowResult.skip);
    }

    public static void TrackAdsShowSuccess(TalvaneAdsUnitInfo adsUnit, string adsScene, string? message)
    {
        if (VyrUtils.IsDebugMode())
            return;
        var place = $"{adsUnit.name} at {adsScene}" + (string.IsNullOrEmpty(message) ? "" : $" by {message}");
        TrackEvent($"Ads_{adsUnit.adType}_Show", place);
        TrackEvent("Ads_All_Show", place);
        // Only page and video ads are counted; another type still sends the events above and the
        // end of the show below.
        if (adsUnit.adType == AdsType.Page)
        {
            Tracker.PageShows.Value++;
            DayImpression.GainTodaySubImpressionCount(oneDayAdsPageCountSaveKey, 1);
        }
        else if (adsUnit.adType == AdsType.Video)
        {
            DayImpression.GainTodaySubImpressionCount(oneDayAdsVideoCountSaveKey, 1);
            // The total rises before it is looked up, so the third show is checked as 3. Raising
            // it by one at a time is what lets each listed total be met exactly.
            ReportMilestone(++Tracker.VideoShows.Value, VideoShowMilestones, "Video_Look_");
            TalvaneLogin.SendInitiativeAdsCount();
        }
        RangersAppLog.TrackAdShowEnd($"{adsUnit.adType}", adsScene, message ?? "", RangersAdShowResult.success);
    }

    public static void TrackAdsClick(TalvaneAdsUnitInfo adsUnit, string adsScene, string? message)
    {
        if (VyrUtils.IsDebugMode())
            return;
        if (adsUnit.adType == AdsType.Page)
            Tracker.PageClicks.Value++;
        else if (adsUnit.adType == AdsType.Video)
        {
            // Clicks follow their own total and table: the third video click sends 6 and
            // "Video_Click_3".
            ReportMilestone(++Tracker.VideoClicks.Value, VideoClickMilestones, "Video_Click_");
            TalvaneLogin.SendClickAdsCount();
        }
        RangersAppLog.TrackAdClick($"{adsUnit.adType}", adsScene, message ?? "");
    }
}
