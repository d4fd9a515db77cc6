/*
 * Routes load, ready, show and close requests for a unit to the static controller of its
 * adsPlatform; results come back by placement for loads and by unit id for closes and clicks. Init
 * comes first, since it checks the tables' version before any network starts. In debug mode loads
 * and shows reach no controller; delayed calls report success instead. A second path serves the
 * return from the background: CheckToShowBackgroundPage waits briefly, then ShowBackgroundAdsScene
 * asks for the page, while ShowAds and OnAdsClosed hold it off around full-screen ads through a
 * flag in State.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The seam between ads mediation and the ad networks: it starts them, routes each unit to the controller of its
/// network, and turns the controllers' reports into calls of the manager. In debug mode it stands in for every network.
/// </summary>
public static class AdsPlatformTool
{
    const string BackgroundScene = "Background";
    const float BackgroundCheckSeconds = 0.3f;
    /// <summary>
    /// Counted from the handled close: a background return 0.2 s after a full-screen ad closed is
    /// still refused.
    /// </summary>
    const float CancelBackgroundSeconds = 0.5f;

    static State Tool => State.Current;

    /// <summary>Seconds after which a load in debug mode reports ready.</summary>
    public static float editorLoadAdsDuration
    {
        get => Tool.LoadDuration;
        set => Tool.LoadDuration = value;
    }

    /// <summary>Seconds after which a show in debug mode reports a watched close.</summary>
    public static float editorShowAdsDuration
    {
        get => Tool.ShowDuration;
        set => Tool.ShowDuration = value;
    }

    /// <summary>Background page ads are allowed.</summary>
    public static bool m_backgroundPageEnabled
    {
        get => Tool.BackgroundPageEnabled;
        set => Tool.BackgroundPageEnabled = value;
    }

    /// <summary>Set while a full-screen ad is open, and shortly after its close.</summary>
    public static bool m_cancelBackgroundPage => Tool.CancelBackgroundPage;

    public static bool IsAdsTestMode => VyrInitArgs.IsAdsTestMode;

    /// <summary>
    /// Order matters: the manager must be set up before its setting is read, and the networks must
    /// be started before the queues load, because LoadAds goes straight to the controllers.
    /// </summary>
    public static void Init()
    {
        AdsManager.Init();
        // Matches a null setting as well as version 0; either way no network is started and no
        // load is requested here.
        if (AdsManager.GetAdsSetting() is not { version: not 0 })
        {
            Log.Warning("AdsPlatformTool: 找不到广告表或者广告表版本为0！");
            return;
        }
        AdsManager.GetInitUnits().ForEach(DoAdsInit);
        AdsManager.RefreshAdsMutedToPlatform();
        AdsManager.CheckAllAdsQueueLoadOnInit();
        AdsManager.RequireServerAdsOrder();
        AdsManager.StartAutoLoadUnitsSchedule();
    }

    /// <summary>
    /// Runs for each unit from GetInitUnits. A platform without a case, such as Vungle, is only
    /// logged, and outside debug mode IsAdsReady answers false for its units.
    /// </summary>
    public static void DoAdsInit(AdsUnit info)
    {
        Log.Info($"AdsPlatformTool: On Ads Init -> {info.adsPlatform}, {info.type}");
        switch (info.adsPlatform)
        {
            case AdsPlatform.Facebook:
                AdsFacebookController.Init();
                break;
            case AdsPlatform.Admob:
                AdsAdmobController.Init(info.appID);
                break;
            case AdsPlatform.Ostrel:
                AdsOstrelController.Init(info.appID);
                break;
            case AdsPlatform.Max:
                AdsMaxController.Init(info.appID);
                break;
            case AdsPlatform.Union:
                AdsUnionController.Init();
                break;
            case AdsPlatform.Mopub:
                AdsMopubController.Init(info.appID, VyrInitArgs.IsAdsTestMode);
                break;
        }
    }

    public static bool IsAdsReady(AdsUnit info)
    {
        // With no network to ask, the unit's own ready flag and time limit decide.
        if (VyrUtils.IsDebugMode())
            return info.IsReady();
        var (type, placement) = (info.type, info.placementID);
        return info.adsPlatform switch
        {
            AdsPlatform.Facebook => AdsFacebookController.Network.IsAdsReady(type, placement),
            AdsPlatform.Admob => AdsAdmobController.Network.IsAdsReady(type, placement),
            AdsPlatform.Ostrel => AdsOstrelController.IsAdsReady(type, placement),
            AdsPlatform.Max => AdsMaxController.IsAdsReady(type, placement),
            AdsPlatform.Union => AdsUnionController.IsAdsReady(type, placement),
            AdsPlatform.Mopub => AdsMopubController.Network.IsAdsReady(type, placement),
            _ => false,
        };
    }

    /// <summary>
    /// AdsUnit.Load has already marked the unit as loading, unless it is an auto-load one. The
    /// request therefore has to end in OnAdsReady or OnAdsLoadError, or the queue's loader goes on
    /// counting the unit as busy.
    /// </summary>
    public static void LoadAds(AdsUnit info)
    {
        if (VyrUtils.IsDebugMode())
        {
            var placement = info.placementID;
            PerFrameCallbacker.DelayCall(null, editorLoadAdsDuration, () => OnAdsReady(placement));
            return;
        }
        var (type, placementID) = (info.type, info.placementID);
        switch (info.adsPlatform)
        {
            case AdsPlatform.Facebook:
                AdsFacebookController.Network.LoadAds(type, placementID);
                break;
            case AdsPlatform.Admob:
                AdsAdmobController.LoadAds(type, placementID);
                break;
            case AdsPlatform.Ostrel:
                AdsOstrelController.LoadAds(type, placementID);
                break;
            case AdsPlatform.Max:
                AdsMaxController.LoadAds(type, placementID);
                break;
            case AdsPlatform.Union:
                AdsUnionController.LoadAds(type, placementID);
                break;
            case AdsPlatform.Mopub:
                AdsMopubController.Network.LoadAds(type, placementID);
                break;
            default:
                // No network answers this one, and a unit left loading would hold up its queue's loader for good.
                OnAdsLoadError(placementID, false);
                break;
        }
    }

    /// <summary>
    /// AdsUnit.Show asks IsAdsReady first, which is false for platforms without a case, so outside
    /// debug mode such units do not get here from it.
    /// </summary>
    public static void ShowAds(AdsUnit info)
    {
        if (VyrUtils.IsDebugMode())
        {
            // Closes are reported by unit id, not by placement: copies in several queues may share
            // the placement, but only one of them was shown.
            var unitId = info.id;
            PerFrameCallbacker.DelayCall(null, editorShowAdsDuration, () => OnAdsClosed(unitId, true, ""));
            return;
        }
        // Raised before the network opens the ad, since coming back from a full-screen ad could
        // otherwise pass for a return from the background and bring up another page. Debug shows
        // have left the method by now and do not raise it.
        if (info.type is AdsType.Video or AdsType.Page)
            Tool.CancelBackgroundPage = true;
        var (type, unitID, placementID) = (info.type, info.id, info.placementID);
        switch (info.adsPlatform)
        {
            case AdsPlatform.Facebook:
                AdsFacebookController.Network.ShowAds(type, unitID, placementID);
                break;
            case AdsPlatform.Admob:
                AdsAdmobController.Network.ShowAds(type, unitID, placementID);
                break;
            case AdsPlatform.Ostrel:
                AdsOstrelController.ShowAds(type, unitID, placementID);
                break;
            case AdsPlatform.Max:
                AdsMaxController.ShowAds(type, unitID, placementID);
                break;
            case AdsPlatform.Union:
                AdsUnionController.ShowAds(type, unitID, placementID);
                break;
            case AdsPlatform.Mopub:
                AdsMopubController.Network.ShowAds(type, unitID, placementID);
                break;
        }
    }

    /// <summary>Only native ads close on request, and no network of ours has them.</summary>
    public static void DoAdsClose(AdsUnit info)
    {
        if (VyrUtils.IsDebugMode() || info.type != AdsType.Native)
            return;
        var (type, placementID) = (info.type, info.placementID);
        switch (info.adsPlatform)
        {
            case AdsPlatform.Facebook:
                AdsFacebookController.Network.DoAdsClose(type, placementID);
                break;
            case AdsPlatform.Admob:
                AdsAdmobController.Network.DoAdsClose(type, placementID);
                break;
            case AdsPlatform.Ostrel:
                AdsOstrelController.DoAdsClose(type, placementID);
                break;
            case AdsPlatform.Max:
                AdsMaxController.DoAdsClose(type, placementID);
                break;
            case AdsPlatform.Union:
                AdsUnionController.DoAdsClose(type, placementID);
                break;
            case AdsPlatform.Mopub:
                AdsMopubController.Network.DoAdsClose(type, placementID);
                break;
        }
    }

    public static bool HasAdsPermissions(AdsPlatform platform) =>
        platform switch
        {
            AdsPlatform.VyrChannel => VyrChannelManager.HasAdsPermissions(),
            AdsPlatform.Union => SDKManager.HasCommonAdsPermissions(),
            _ => true,
        };

    public static void SetAdsMuted(bool isMuted) { }

    public static bool IsBannerInShown() => false;

    public static void CloseBannerInShown() { }

    public static void SetBannerVisible(bool value) { }

    public static void OnAdsReady(string placement)
    {
        // The pattern fails on null and on an empty list alike, so a report for a placement
        // without units is dropped. The first unit serves only the log; the manager gets the
        // placement, because all copies share the one ad.
        if (AdsManager.GetPlacementUnits(placement) is not [var first, ..])
            return;
        if (!first.isAutoLoad)
            Log.Info($"On Ads Ready: {first.name}");
        AdsManager.OnPlacementReady(placement, false);
    }

    /// <summary>
    /// isNoFill separates "the network had no ad to offer" from a real error; AdsUnit refuses new
    /// loads for noFillWait seconds while its no-fill state lasts.
    /// </summary>
    public static void OnAdsLoadError(string placement, bool isNoFill)
    {
        if (AdsManager.GetPlacementUnits(placement) is not [var first, ..])
            return;
        if (!first.isAutoLoad)
            Log.Info(isNoFill ? $"On Ads Load Error by No Fill: {first.name}" : $"On Ads Load Error: {first.name}");
        AdsManager.OnPlacementLoadError(placement, isNoFill, false);
    }

    /// <summary>Networks may report from any thread, so the close is handled on the main one.</summary>
    public static void OnAdsClosed(int unitID, bool success, string errorMessage) =>
        PerFrameCallbacker.RunOnMainThread(() =>
        {
            // Looked up when the main thread runs this, not when the network reported, so an id
            // that has gone by then is ignored.
            if (AdsManager.GetAdsUnit(unitID) is not { } unit)
                return;
            Log.Info($"On Ads Closed: {unitID}, {unit.name}");
            AdsManager.OnUnitClosed(unit, success, errorMessage);
            // Only these two kinds raise the flag in ShowAds, so only they lower it.
            if (unit.type is AdsType.Video or AdsType.Page)
                PerFrameCallbacker.DelayCall(null, CancelBackgroundSeconds, () => Tool.CancelBackgroundPage = false);
        });

    public static void OnAdsClicked(int unitID) =>
        PerFrameCallbacker.RunOnMainThread(() =>
        {
            if (AdsManager.GetAdsUnit(unitID) is not { } unit)
                return;
            Log.Info($"On Ads Clicked: {unitID}, {unit.name}");
            AdsManager.OnUnitClicked(unit);
        });

    public static void SetBackgroundPageEnabled(bool value) => m_backgroundPageEnabled = value;

    public static bool IsBackgroundPageEnabled() => m_backgroundPageEnabled;

    /// <summary>On a return from the background: a page ad, unless one was just shown or ads are blocked.</summary>
    public static void CheckToShowBackgroundPage()
    {
        Log.Info("AdsPlatformTool: Check to show background page!");
        // These tests run at once, not after the wait, so a flag that clears a moment later does
        // not revive a refused check. Only IsNoAds is asked again before the show.
        if (IsNoAds() || !m_backgroundPageEnabled || Tool.CancelBackgroundPage)
        {
            Log.Info("AdsPlatformTool: Can not show background ads because of the cancel or manual block!");
            return;
        }
        // Two returns within 0.3 s lead to one page: the second finds the flag set and leaves.
        if (Tool.InDelayBackgroundCall)
            return;
        Tool.InDelayBackgroundCall = true;
        PerFrameCallbacker.DelayCall(
            null,
            BackgroundCheckSeconds,
            () =>
            {
                // Lowered before the show, so a new check can be scheduled even if the show
                // throws.
                Tool.InDelayBackgroundCall = false;
                ShowBackgroundAdsScene();
            }
        );
    }

    public static void ShowBackgroundAdsScene()
    {
        if (IsNoAds())
            return;
        // Without the scene the delegate is still told that no ad will come, and its answer is not
        // used.
        if (AdsManager.GetAdsScene(BackgroundScene) is null)
        {
            AdsManager.DelegateBackgroundAdsWillShow(false);
            return;
        }
        var ready = AdsManager.RefreshAdsSceneReadyStatusSmartly(BackgroundScene, true);
        if (!AdsManager.DelegateBackgroundAdsWillShow(ready))
            return;
        // Counted whether or not an ad is ready, so requests that found none are included; those
        // the delegate turned down are not.
        AdsManager.CountAdsSceneRequire(BackgroundScene, "");
        if (ready)
            AdsManager.ShowAdsScene(BackgroundScene, "", null);
    }

    public static bool IsNoAds() => AdsManager.IsNoAds();

    sealed class State : SdkState<State>
    {
        /// <summary>
        /// Both durations are read when a delay is scheduled, so a change affects later loads and
        /// shows, not those already waiting.
        /// </summary>
        public float LoadDuration = 2.0f;
        public float ShowDuration = 1.0f;
        public bool BackgroundPageEnabled = true;
        public bool CancelBackgroundPage;
        public bool InDelayBackgroundCall;
    }
}
