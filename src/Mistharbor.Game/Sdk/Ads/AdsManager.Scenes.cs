/*
 * Lets game code count, load, check and show ads by scene ID, and handles what the networks report
 * about a shown unit. A scene leads to a queue of units, and most calls here only find that queue
 * and pass the work on, with a neutral answer when there is none. A show stores the scene and
 * message on the queue, because the later click and close reports carry only the unit and read
 * both from there. The close report ends the show: it frees the queue, runs the callback, may load
 * again, then sends the analytics and the event. Shared state lives in Ads.
 */
using Mistharbor.Game;

namespace Vyr;

// The scene-level face: asking, loading and showing a scene, and the reports of a shown unit.
public static partial class AdsManager
{
    public static string LastShowAdsScene => Ads.LastShowAdsScene;
    public static AdsUnit? LastShowAdsUnit => Ads.LastShowAdsUnit;

    /// <summary>Units whose show has started and whose close has not been reported.</summary>
    public static List<AdsUnit> InShowUnit => Ads.InShowUnit;

    /// <summary>Raised when a unit's show starts.</summary>
    public static event Action<AdsUnit> OnAdsStartedEvent
    {
        add => Ads.AdsStarted += value;
        remove => Ads.AdsStarted -= value;
    }

    /// <summary>Raised when a unit's close has been handled, with whether the show succeeded.</summary>
    public static event Action<AdsUnit, bool> OnAdsClosedEvent
    {
        add => Ads.AdsClosed += value;
        remove => Ads.AdsClosed -= value;
    }

    public static void SetTempExtraMessage(string message) => Ads.TempExtraMessage = message;

    public static string GetTempExtraMessage() => Ads.TempExtraMessage;

    public static void LoadAdsScene(
        string adsSceneID,
        bool forcedTimeoutLoadMethod = false,
        bool forcedCancelLastLoad = false
    ) => GetAdsQueue(adsSceneID)?.Load(forcedTimeoutLoadMethod, forcedCancelLastLoad);

    public static void LoadAllAdsScene()
    {
        // The copy keeps the loop valid should a load change the scene table. Scenes that share a
        // queue ask it to load once each.
        foreach (var scene in Ads.Scenes.Values.ToList())
            GetAdsQueue(scene.id)?.Load(false, false);
    }

    public static bool IsAdsSceneReady(string adsSceneID, int subQueueIndexForInvisibleMode) =>
        GetAdsQueue(adsSceneID)?.IsReady(subQueueIndexForInvisibleMode, false) ?? false;

    /// <summary>Brings every unit of the scene in line with its network; answers whether any is ready.</summary>
    public static bool RefreshAdsSceneReadyStatusSmartly(string adsSceneID, bool includeAutoLoadUnit)
    {
        // A player without ads gets false here for banner and page queues, judged by the first
        // unit's type, before a unit is refreshed. Queues of other types go on, so their ads stay
        // available to that player.
        if (GetAdsQueue(adsSceneID) is not { } queue || IsBlockedFullScreen(queue) || queue.GetUnitsCount() == 0)
            return false;
        var any = false;
        // The |= operator does not short-circuit, so the units after a ready one are refreshed
        // too. Using || would leave their flags stale.
        foreach (var unit in queue.adsUnitsInfos)
            any |= unit.RefreshReadyState(includeAutoLoadUnit);
        return any;
    }

    static bool IsBlockedFullScreen(AdsQueue queue) =>
        queue.GetFirstUnitType(out var first) && first is AdsType.Banner or AdsType.Page && IsNoAds();

    public static void CancelAdsSceneLoading(string adsSceneID) => GetAdsQueue(adsSceneID)?.CancelLoading();

    public static float GetAdsSceneLoadingPercent(
        string adsSceneID,
        out int notLoadingFinishedCount,
        out int allLoadingCount,
        out int loadingSubQueueIndex
    )
    {
        if (GetAdsQueue(adsSceneID) is { } queue)
            return queue.GetLoadingProgress(out notLoadingFinishedCount, out allLoadingCount, out loadingSubQueueIndex);
        (notLoadingFinishedCount, allLoadingCount, loadingSubQueueIndex) = (0, 0, 0);
        // An unknown scene counts as fully loaded, so a caller that waits for 100 does not wait
        // forever.
        return 100;
    }

    public static int GetAdsSceneSubQueueCount(string adsSceneID) => GetAdsQueue(adsSceneID)?.GetSubQueueCount() ?? 0;

    public static int GetAdsSceneSubQueueMembersCount(string adsSceneID) =>
        GetAdsQueue(adsSceneID)?.subQueueMembersCountInPriority ?? 0;

    /// <summary>The sub-queues that hold a unit which really loads.</summary>
    public static int GetAdsSceneSubQueueCountExcludePureAutoLoadUnitsQueue(
        string adsSceneID,
        bool alsoExcludeInvisibleUnit
    )
    {
        // Chunk throws on a size below 1, hence the check for a positive member count. Units lie
        // in the list sub-queue after sub-queue: five units with two members each make chunks of
        // 2, 2 and 1, and a chunk of auto-load units alone is not counted.
        if (GetAdsQueue(adsSceneID) is not { subQueueMembersCountInPriority: > 0 } queue)
            return 0;
        return queue
            .adsUnitsInfos.Chunk(queue.subQueueMembersCountInPriority)
            .Count(sub => sub.Any(unit => !unit.isAutoLoad && !(alsoExcludeInvisibleUnit && unit.invisibleMode)));
    }

    public static int GetAdsSceneLoadingDuration(string adsSceneID) => GetAdsQueue(adsSceneID)?.duration ?? 0;

    public static int GetAdsSceneSubQueueTimeout(string adsSceneID) =>
        GetAdsQueue(adsSceneID)?.subQueueLoadTimeout ?? 0;

    public static void CountAdsSceneRequire(string adsSceneID, string? extraMessage)
    {
        // A queue without a first unit has no ad type to report under, so the request is not
        // counted.
        if (GetAdsQueue(adsSceneID) is not { } queue || !queue.GetFirstUnitType(out var first))
            return;
        // Scene "Revive" with message "Boss" is reported as "Revive by Boss", and without a
        // message as "Revive".
        var text = string.IsNullOrEmpty(extraMessage) ? adsSceneID : $"{adsSceneID} by {extraMessage}";
        EventTracker.TrackAdsRequire(first, text);
    }

    public static AdsUnit? ShowAdsScene(
        AdsPlacementInfo placementInfo,
        Action<AdsUnit?, bool, string>? onClosedCallback
    ) => ShowAdsScene(placementInfo.AdsSceneID, placementInfo.ExtraMessage, onClosedCallback);

    /// <summary>Shows the scene's ready unit; the callback comes with the unit's close, or at once when none shows.</summary>
    public static AdsUnit? ShowAdsScene(
        string adsSceneID,
        string extraMessage,
        Action<AdsUnit?, bool, string>? onClosedCallback
    )
    {
        // A queueID of 0 means that the scene has no queue, and is answered like an unknown scene.
        if (GetAdsScene(adsSceneID) is not { queueID: not 0 } scene)
        {
            onClosedCallback?.Invoke(null, false, "Can not find scene!");
            return null;
        }
        if (GetQueue(scene.queueID) is not { } queue)
            return null;
        (queue._lastAdsScene, queue._lastExtraMessage) = (adsSceneID, extraMessage);
        Ads.LastShowAdsScene = adsSceneID;
        var unit = queue.GetReadyUnit(0, false);
        // Set even when no unit is ready, so a failed attempt replaces the unit of the last show
        // with null.
        Ads.LastShowAdsUnit = unit;
        if (unit is not null)
            EventTracker.TrackAdsShowStart(unit, adsSceneID, extraMessage);
        // Called for a null unit too, since the queue is what receives the callback. Only the
        // tracking above depends on having a unit.
        queue.ShowUnit(unit, onClosedCallback);
        return unit;
    }

    /// <summary>Shows a page ad when one is ready, else closes at once with the reason.</summary>
    public static void TypicalForcedShowAds(
        string adsSceneID,
        string extraMessage,
        Action<AdsUnit?, bool, string>? onFinished,
        bool checkNoAds
    )
    {
        // With checkNoAds off, a page scene still does not show for a player without ads: the
        // refresh below answers false for it, and onFinished gets the not-ready message instead of
        // this one.
        if (checkNoAds && IsNoAds())
        {
            onFinished?.Invoke(null, false, "Has remove ads");
            return;
        }
        // Counted before readiness is known, so that requests which found no ad are in the figures
        // as well.
        CountAdsSceneRequire(adsSceneID, extraMessage);
        var ready = RefreshAdsSceneReadyStatusSmartly(adsSceneID, true);
        TalvaneTracker.PostRequestAds(AdsType.Page, adsSceneID, ready);
        if (ready)
            ShowAdsScene(adsSceneID, extraMessage, onFinished);
        else
            onFinished?.Invoke(null, false, NotReadyMessage);
    }

    public static bool StepTrackAndShowPageAdsWithNoAdsCheck(
        string adsSceneID,
        string extraMessage,
        Action<AdsUnit?, bool, string>? onFinished
    )
    {
        // On false, onFinished is not called and the caller has to carry on by itself. On true,
        // the show was asked for and the outcome is left to the callback.
        if (IsNoAds())
            return false;
        CountAdsSceneRequire(adsSceneID, extraMessage);
        if (!RefreshAdsSceneReadyStatusSmartly(adsSceneID, true))
            return false;
        ShowAdsScene(adsSceneID, extraMessage, onFinished);
        return true;
    }

    /// <summary>Whether every network of the scene may show ads.</summary>
    public static bool HasAdsPermissions(string adsSceneId)
    {
        if (GetAdsQueue(adsSceneId) is not { } queue)
            return true;
        // Distinct asks each network once, however many units it has in the queue. A queue without
        // units answers true, as an unknown scene does.
        return queue.adsUnitsInfos.Select(unit => unit.adsPlatform).Distinct().All(AdsPlatformTool.HasAdsPermissions);
    }

    public static void RequestAdsPermissions(Action<bool>? onResult) =>
        SDKManager.RequestCommonAdsPermissions(onResult);

    public static void ShowToastForRequestAdsPermissions() => SDKManager.ShowToastForRequestAdsPermissions();

    public static void CloseAdsUnit(AdsUnit? adsUnit)
    {
        if (adsUnit is not null)
            AdsPlatformTool.DoAdsClose(adsUnit);
    }

    public static void SmartLoadOrShowBanner(string bannerScene)
    {
        if (IsNoAds())
            return;
        // One call does one step: when the banner is not ready it only starts the load, and a
        // later call is needed to show it.
        if (IsAdsSceneReady(bannerScene, 0))
            ShowAdsScene(bannerScene, "", null);
        else
            LoadAdsScene(bannerScene, false, false);
    }

    public static bool IsBannerInShown()
    {
        AdsPlatformTool.IsBannerInShown();
        return false;
    }

    public static void CloseBannerInShown() => AdsPlatformTool.CloseBannerInShown();

    public static void SetBannerVisible(bool value) => AdsPlatformTool.SetBannerVisible(value);

    /// <summary>The network's close of a shown unit: the show's callback runs once, then the analytics and the event.</summary>
    public static void OnUnitClosed(AdsUnit info, bool showSucceed, string errorMessage)
    {
        Log.Info($"AdsGroupController: {info.name} -> Close");
        if (GetQueue(info._queueID) is { } queue)
        {
            var callback = queue._lastOnClosedCallback;
            // The queue is marked free before the callback runs, so code inside the callback
            // already sees the show as ended.
            queue._isShown = false;
            // Cleared before the call, so that a show started inside the callback keeps its own.
            queue._lastOnClosedCallback = null;
            callback?.Invoke(info, showSucceed, errorMessage);
            // Loading waits until the callback has returned, and the second argument makes it
            // cancel a load that is still under way.
            if (queue.loadOnClose)
                queue.Load(false, true);
        }
        // These two run even when the unit's queue is gone. The count then does nothing, but the
        // unit still leaves InShowUnit and listeners still hear of the close.
        CountAdsShow(info, showSucceed);
        DelegateAdsClosed(info, showSucceed);
    }

    public static void OnUnitClicked(AdsUnit info)
    {
        Log.Info($"AdsGroupController: {info.name} -> Click");
        EventTracker.TrackEvent("AdsFill", $"Click|{info.name}|{info.placementID}");
        if (GetQueue(info._queueID) is not { } queue)
            return;
        EventTracker.TrackAdsClick(info, queue._lastAdsScene, queue._lastExtraMessage);
        TalvaneTracker.PostClickAds(info, queue._lastAdsScene, 0);
    }

    public static void CountAdsShow(AdsUnit info, bool showSuccess)
    {
        // The scene and message are known only through the queue, so without it nothing can be
        // reported.
        if (GetQueue(info._queueID) is not { } queue)
            return;
        if (showSuccess)
        {
            EventTracker.TrackEvent("AdsFill", $"ShowSuccess|{info.name}|{info.placementID}");
            TalvaneTracker.PostShowAds(info, queue._lastAdsScene, 0);
            EventTracker.TrackAdsShowSuccess(info, queue._lastAdsScene, queue._lastExtraMessage);
        }
        else
        {
            TalvaneTracker.PostCloseAds(info, queue._lastAdsScene, 0);
            EventTracker.TrackAdsShowFailed(info, queue._lastAdsScene, queue._lastExtraMessage);
        }
    }

    public static void DelegateAdsStarted(AdsUnit unit)
    {
        // Added before the event, so that listeners find the unit in InShowUnit.
        Ads.InShowUnit.Add(unit);
        Ads.AdsStarted?.Invoke(unit);
    }

    public static void DelegateAdsClosed(AdsUnit unit, bool success)
    {
        // Compares by reference, so another copy of the same placement stays listed. Entries go
        // before the event, and a unit that was added twice is removed completely.
        Ads.InShowUnit.RemoveAll(shown => ReferenceEquals(shown, unit));
        Ads.AdsClosed?.Invoke(unit, success);
    }
}
