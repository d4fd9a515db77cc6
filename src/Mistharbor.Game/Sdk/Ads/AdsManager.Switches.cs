/*
 * Keeps the switches that stop or silence ads and drives the loads that no player asked for. The
 * removal and mute switches are held in the shared state and written to storage when they change,
 * and ReloadNeededSave reads them back. The loads work on the registries, so Init must come first:
 * CheckAllAdsQueueLoadOnInit then starts queues once, while two named per-frame callbacks repeat
 * unit loads every second and scene queue loads at a chosen interval.
 */
using Mistharbor.Game;

namespace Vyr;

// What turns ads off, the mute, and the start-up and automatic loads.
public static partial class AdsManager
{
    const string NoAdsKey = "ads_noads";
    const string MutedKey = "ADMUTE";
    const string AutoLoadUnitsCallback = "AdsManager.AutoLoadUnits";
    const string AutoLoadQueuesCallback = "AdsManager.AutoLoadQueues";
    const float AutoLoadUnitsSeconds = 1;

    /// <summary>Ads removed for good or for this run.</summary>
    public static bool IsNoAds() => Ads.IsNoAds || Ads.IsTempNoAds;

    /// <summary>Rewarded videos removed too, or every ad for this run: no queue loads.</summary>
    internal static bool IsNoVideoOrTempNoAds => Ads.IsNoVideoAds.Value || Ads.IsTempNoAds;

    public static void RemoveAds(bool includeVideo)
    {
        if (IsNoAds())
            return;
        // Set in memory and saved under its key together, since this plain field does not save
        // itself; the video switch below is an AutoSaveValue and needs no such call.
        Ads.IsNoAds = true;
        DataCoder.SaveValue(NoAdsKey, true);
        if (includeVideo)
            Ads.IsNoVideoAds.Value = true;
    }

    /// <summary>
    /// Undoes both saved removals but leaves IsTempNoAds alone, so in a run that set it IsNoAds()
    /// stays true afterwards.
    /// </summary>
    public static void RestoreAds()
    {
        if (!IsNoAds())
            return;
        Ads.IsNoAds = false;
        DataCoder.SaveValue(NoAdsKey, false);
        Ads.IsNoVideoAds.Value = false;
    }

    /// <summary>For a test build without purchases and ads.</summary>
    public static void SetTempNoAdsAndNoVideo() => Ads.IsTempNoAds = true;

    public static void LoadNoAds() => Ads.IsNoAds = DataCoder.LoadValue<bool>(NoAdsKey);

    public static void ReloadAdsMuted() => Ads.IsAdsMuted = DataCoder.LoadValue<bool>(MutedKey);

    public static void ReloadNeededSave()
    {
        LoadNoAds();
        Ads.IsNoVideoAds.Reload(false);
        ReloadAdsMuted();
    }

    public static bool IsAdsMuted() => Ads.IsAdsMuted;

    public static void SetAdsMuted(bool isMuted)
    {
        // Told to the platform before the equality check, because RefreshAdsMutedToPlatform passes
        // the value already held: a return above this call would leave the platform without it.
        AdsPlatformTool.SetAdsMuted(isMuted);
        if (isMuted == Ads.IsAdsMuted)
            return;
        Ads.IsAdsMuted = isMuted;
        DataCoder.SaveValue(MutedKey, isMuted);
    }

    public static void RefreshAdsMutedToPlatform() => SetAdsMuted(Ads.IsAdsMuted);

    public static void SetBackgroundPageEnabled(bool enabled) => AdsPlatformTool.m_backgroundPageEnabled = enabled;

    public static bool IsBackgroundPageEnabled() => AdsPlatformTool.m_backgroundPageEnabled;

    /// <summary>A veto on background page ads; the last subscriber's answer counts.</summary>
    public static event Func<bool, bool> OnBackgroundAdsWillShowEvent
    {
        add => Ads.BackgroundAdsWillShow += value;
        remove => Ads.BackgroundAdsWillShow -= value;
    }

    /// <summary>
    /// With no subscriber the answer is true, whatever the argument.
    /// </summary>
    public static bool DelegateBackgroundAdsWillShow(bool backgroundAdsCanShow) =>
        Ads.BackgroundAdsWillShow?.Invoke(backgroundAdsCanShow) ?? true;

    public static void Init() => ReloadStaticInfos();

    /// <summary>Starts the queues that own a unit of the networks' start, in the order of their ids.</summary>
    public static void CheckAllAdsQueueLoadOnInit()
    {
        // Several units can name one queue, and a unit's queue id may match none: OfType drops the
        // nulls and Distinct keeps a queue from being started twice.
        var queues = GetInitUnits()
            .Select(unit => GetQueue(unit._queueID))
            .OfType<AdsQueue>()
            .Distinct()
            .OrderBy(queue => queue.id)
            .ToList();
        queues.ForEach(queue => queue.CheckLoadOnInit());
    }

    /// <summary>Polls, once a second, the first unit of each placement that its network preloads by itself.</summary>
    public static void StartAutoLoadUnitsSchedule()
    {
        foreach (var units in Ads.PlacementUnits.Values)
            if (units is [{ isAutoLoad: true } first, ..])
                (Ads.AutoLoadUnits ??= []).Add(first);
        if (Ads.AutoLoadUnits is not { } polled)
            return;
        var (timer, count) = (0f, polled.Count);
        PerFrameCallbacker.AddPerFrameCallback(
            AutoLoadUnitsCallback,
            () =>
            {
                timer += Time.RealDelta;
                if (timer <= AutoLoadUnitsSeconds)
                    return;
                timer = 0;
                // The count was fixed at the start, so units appended to the list later are not
                // polled by this callback. ToList gives the loop its own copy, which stays valid
                // if a load changes the list.
                foreach (var unit in polled.Take(count).ToList())
                    unit.Load(false);
            }
        );
    }

    /// <summary>Reloads a scene's queue every period, while no full-screen ad shows.</summary>
    public static void SmartStartLoadAdsScene(string adsSceneId, float globalLoadInterval, float globalFirstLoadDelay)
    {
        if (GetAdsQueue(adsSceneId) is not { } queue)
            return;
        // One interval serves all the queues, and the latest call sets it, even for a queue
        // already listed. The first delay counts only for the first queue: after A with (30, 5)
        // and B with (60, 10), both reload at 5 seconds and then every 60.
        Ads.AutoLoadQueueInterval = globalLoadInterval;
        var queues = Ads.AutoLoadQueues ??= [];
        if (queues.Contains(queue))
            return;
        queues.Add(queue);
        // The callback already runs when another queue is listed; only the first one registers it
        // and sets the timer.
        if (queues.Count > 1)
            return;
        Ads.AutoLoadQueueTimer = globalFirstLoadDelay;
        PerFrameCallbacker.AddPerFrameCallback(AutoLoadQueuesCallback, ReloadChosenScenes);
    }

    public static void StopSmartLoadAdsScene(string adsSceneId)
    {
        if (Ads.AutoLoadQueues is not { Count: > 0 } queues || GetAdsScene(adsSceneId) is null)
            return;
        // Scenes can share a queue, and the list holds it once, so stopping one of those scenes
        // stops the reloads for the others as well.
        var at = queues.FindLastIndex(queue => ReferenceEquals(queue, GetAdsQueue(adsSceneId)));
        if (at >= 0)
            queues.RemoveAt(at);
        if (queues.Count == 0)
            PerFrameCallbacker.RemovePerFrameCallback(AutoLoadQueuesCallback);
    }

    static void ReloadChosenScenes()
    {
        if (Ads.AutoLoadQueues is not { Count: > 0 } queues)
            return;
        Ads.AutoLoadQueueTimer -= VyrUtils.PerFrameDeltaTime;
        if (Ads.AutoLoadQueueTimer > 0)
            return;
        // While a video or page ad is in show the round is skipped, not postponed: the timer below
        // restarts either way, so the next try comes a full interval later.
        if (!Ads.InShowUnit.Any(unit => unit.type is AdsType.Video or AdsType.Page))
            foreach (var queue in queues.ToList())
                queue.Load(false, false);
        Ads.AutoLoadQueueTimer = Ads.AutoLoadQueueInterval;
    }
}
