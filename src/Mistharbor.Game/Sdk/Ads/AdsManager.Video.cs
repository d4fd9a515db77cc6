/*
 * Carries one rewarded video request from the tap to its outcome through callbacks.
 * StepTrackAndPreloadAds sorts it into ready, in need of loading, or failed. A ready ad goes
 * straight to ShowAdsScene; otherwise StepStartLoadAds starts the queue and the WatchLoading
 * routine follows it frame by frame, then hands its result to OnLoaded, which makes the same show
 * call. Background page ads are switched off when a load starts, and each way out of the routine
 * must switch them on again. The tracker hears of the request from the preload step, or from the
 * routine when a load was needed.
 */
using System.Collections;
using Mistharbor.Game;

namespace Vyr;

// The rewarded video flow: ask for permissions once, show a ready ad or load one behind a panel, report the outcome.
public static partial class AdsManager
{
    const float PermissionDelaySeconds = 3;
    const float PanelHideSeconds = 1.2f;
    const float LoadedCallSeconds = 0.1f;

    /// <summary>Plays a rewarded video. Success comes only after the network's close of a watched ad.</summary>
    public static void TypicalLoadAndShowVideoAds(
        AdsPlacementInfo adsInfo,
        Action<AdsLoadAndShowError, string>? onErrorCallback,
        Action<bool>? onLoadingPanelShowHideCallback,
        Action? onAdsShowSuccessCallback
    )
    {
        var debug = VyrUtils.IsDebugMode();
        if (!Ads.IsFirstPlay.Value)
        {
            Start();
            return;
        }
        // Cleared before the delayed request below, so a second call made while the player is
        // still deciding goes straight to Start and does not ask again.
        Ads.IsFirstPlay.Value = false;
        var chinese =
            Device.SystemLanguage.StartsWith("zh-CN", StringComparison.OrdinalIgnoreCase)
            || Device.SystemLanguage.StartsWith("zh-Hans", StringComparison.OrdinalIgnoreCase);
        // Devices set to mainland Chinese are asked unless the permissions are already there;
        // others are asked only when the server arguments force it for their country.
        if (
            !chinese && !VyrServerArgs.Preset_CheckForcedCheckAdsPermissionsWhenFirstPlayAdsCountry()
            || HasAdsPermissions(adsInfo.AdsSceneID)
        )
        {
            Start();
            return;
        }
        onLoadingPanelShowHideCallback?.Invoke(true);
        ShowToastForRequestAdsPermissions();
        PerFrameCallbacker.DelayCall(
            null,
            PermissionDelaySeconds,
            () =>
                RequestAdsPermissions(granted =>
                {
                    if (chinese && !granted && SDKManager.SDKSettings is { } settings)
                        SDKManager.ShowToast(
                            $"授权失败，请进入手机 设置->应用->应用管理->{settings.chineseName} 手动开启权限"
                        );
                    onLoadingPanelShowHideCallback?.Invoke(false);
                    // Runs whether or not the player agreed: a refusal does not block the video.
                    Start();
                })
        );

        void Start()
        {
            switch (StepTrackAndPreloadAds(adsInfo))
            {
                case AdsPreloadResult.NowReady:
                    // A ready ad needs no waiting panel, so only debug mode opens it, and the show
                    // callback closes it again.
                    if (debug)
                        onLoadingPanelShowHideCallback?.Invoke(true);
                    ShowAdsScene(
                        adsInfo,
                        (_, success, message) =>
                        {
                            if (debug)
                                onLoadingPanelShowHideCallback?.Invoke(false);
                            Finish(success, message);
                        }
                    );
                    break;
                case AdsPreloadResult.NeedLoading:
                    onLoadingPanelShowHideCallback?.Invoke(true);
                    StepStartLoadAds(adsInfo, null, OnLoaded);
                    break;
                case AdsPreloadResult.ErrorByNoNet:
                    onErrorCallback?.Invoke(AdsLoadAndShowError.NoNet, "No net");
                    break;
                default:
                    onErrorCallback?.Invoke(AdsLoadAndShowError.AdsSceneError, "No ads scene");
                    break;
            }
        }

        void OnLoaded(bool loaded)
        {
            if (!loaded)
            {
                onErrorCallback?.Invoke(AdsLoadAndShowError.LoadFail, "Load fail");
                onLoadingPanelShowHideCallback?.Invoke(false);
                return;
            }
            // Two paths close the panel, the 1.2 second timer and the show callback, and either
            // may come first. This flag lets the first one through, so the caller gets a single
            // hide.
            var panelOpen = true;
            PerFrameCallbacker.DelayCall(null, PanelHideSeconds, HidePanel);
            ShowAdsScene(
                adsInfo,
                (_, success, message) =>
                {
                    HidePanel();
                    Finish(success, message);
                }
            );

            void HidePanel()
            {
                if (!panelOpen)
                    return;
                panelOpen = false;
                onLoadingPanelShowHideCallback?.Invoke(false);
            }
        }

        void Finish(bool success, string message)
        {
            if (success)
                onAdsShowSuccessCallback?.Invoke();
            else
                onErrorCallback?.Invoke(AdsLoadAndShowError.ShowFail, message);
        }
    }

    /// <summary>
    /// Counts the request, then answers what to do next. NeedLoading is the one answer not reported
    /// to the tracker here, because its outcome is known only when WatchLoading ends.
    /// </summary>
    public static AdsPreloadResult StepTrackAndPreloadAds(AdsPlacementInfo info)
    {
        CountAdsSceneRequire(info.AdsSceneID, info.ExtraMessage);
        if (!SDKManager.IsNetworkAvailable())
            return Report(AdsPreloadResult.ErrorByNoNet);
        if (info.adsQueue is null)
            return Report(AdsPreloadResult.ErrorByNoSuchScene);
        RefreshAdsSceneReadyStatusSmartly(info.AdsSceneID, false);
        // Read before the cancel below, so the answer describes the scene as it was before its
        // running load was stopped.
        var ready = IsAdsSceneReady(info.AdsSceneID, info.IsInvisibleMode ? 1 : 0);
        CancelAdsSceneLoading(info.AdsSceneID);
        return ready ? Report(AdsPreloadResult.NowReady) : AdsPreloadResult.NeedLoading;

        AdsPreloadResult Report(AdsPreloadResult answer)
        {
            TalvaneTracker.PostRequestAds(AdsType.Video, info.AdsSceneID, answer == AdsPreloadResult.NowReady);
            return answer;
        }
    }

    /// <summary>Loads the request's queue with the time-out method and watches it until an ad is there or time is up.</summary>
    public static void StepStartLoadAds(
        AdsPlacementInfo info,
        Action<float>? onProgress,
        Action<bool>? onLoadResultCallback
    )
    {
        if (info.adsQueue is not { } queue)
        {
            onLoadResultCallback?.Invoke(false);
            return;
        }
        // Off for the whole wait, so no background page ad is offered over the loading panel;
        // WatchLoading turns it back on.
        SetBackgroundPageEnabled(false);
        queue.Load(true, false);
        PerFrameCallbacker.Instance.StartRoutine(WatchLoading(info, queue, onProgress, onLoadResultCallback));
    }

    /// <summary>
    /// States of the marker in WatchLoading's timed mode: the clock is running, or the wait is
    /// over.
    /// </summary>
    const int Timing = 100;
    const int Finished = -1;
    /// <summary>
    /// Percent points per second: slow while the bar only anticipates progress, fast when it
    /// catches up with real progress.
    /// </summary>
    const float SlowRate = 5;
    const float FastRate = 100;

    /// <summary>
    /// Moves a progress figure each frame and ends on a ready unit, or on failure once the figure
    /// reaches 100. A queue with a sub-queue time-out runs on a clock, any other on the queue's own
    /// progress.
    /// </summary>
    static IEnumerator WatchLoading(
        AdsPlacementInfo info,
        AdsQueue queue,
        Action<float>? onProgress,
        Action<bool>? onLoadResultCallback
    )
    {
        var scene = info.AdsSceneID;
        // In timed mode marker holds 0 before the clock starts, then Timing or Finished; in the
        // other mode it holds the last percent seen. The figure reported is shown, target is real
        // progress to catch up with, and slow is the point to creep towards meanwhile.
        float marker = 0,
            length = 0,
            timer = 0,
            shown = 0,
            target = 0,
            slow = 0;
        while (true)
        {
            var delta = Time.RealDelta;
            var percent = queue.GetLoadingProgress(out var unfinished, out var all, out var subQueueIndex) * 100;
            var ready =
                queue.type != AdsQueueType.Invalid
                && queue.GetReadyUnit(info.IsInvisibleMode ? subQueueIndex : 0, false) is not null;
            if (queue.subQueueLoadTimeout != 0)
            {
                if (marker == 0)
                {
                    marker = Timing;
                    // Without a fixed duration the clock allows the time-out once for each counted
                    // sub-queue, plus a second: a time-out of 5 with 3 sub-queues gives 16.
                    length =
                        queue.duration != 0
                            ? queue.duration
                            : queue.subQueueLoadTimeout
                                * GetAdsSceneSubQueueCountExcludePureAutoLoadUnitsQueue(scene, false)
                                + 1;
                    timer = length;
                }
                else if (percent == 100 && marker == Timing)
                    (target, marker) = (100, Finished);
                else if (marker > 0)
                {
                    timer -= delta;
                    // With a length of 10 and 6 seconds left, (10 - 6) * 100 / 10 gives 40.
                    shown = (length - timer) * 100 / length;
                    if (shown > 100)
                        (shown, marker) = (100, Finished);
                }
            }
            else
            {
                // Where the bar may creep before the next real step: unfinished 1, 2 members and 6
                // in all give 50. The cap of 99 matters because 100 ends the wait, and only a real
                // percent of 100 may do that here.
                var coming = all == 0 ? 99 : (unfinished + queue.subQueueMembersCountInPriority) * 100f / all;
                if (coming >= 100)
                    coming = 99;
                if (marker < coming && marker <= shown)
                    slow = coming;
                if (percent != marker)
                    (marker, target) = (percent, percent);
            }
            if (slow > target && slow > shown)
            {
                shown = Math.Min(slow, shown + SlowRate * delta);
                onProgress?.Invoke(shown);
            }
            else if (slow <= target && target > shown)
            {
                shown = Math.Min(target, shown + FastRate * delta);
                onProgress?.Invoke(shown);
            }
            // Tested after the progress step, so a ready unit ends the wait at once, however low
            // the figure is.
            if (ready)
                break;
            if (shown != 100)
            {
                yield return null;
                continue;
            }
            // A last refresh at the end of the wait: if it finds the scene ready, the request
            // still succeeds.
            if (RefreshAdsSceneReadyStatusSmartly(scene, true))
                break;
            // The request has failed, but a queue that reloads around shows starts again here, so
            // a later request may find an ad.
            if (queue.loadOnShow || queue.loadOnClose)
                queue.Load(false, true);
            SetBackgroundPageEnabled(true);
            onLoadResultCallback?.Invoke(false);
            TalvaneTracker.PostRequestAds(AdsType.Video, scene, false);
            yield break;
        }
        TalvaneTracker.PostRequestAds(AdsType.Video, scene, true);
        // A unit is ready, so the queue's remaining loads are no longer needed for this request.
        queue.CancelLoading();
        if (onLoadResultCallback is null)
        {
            SetBackgroundPageEnabled(true);
            yield break;
        }
        PerFrameCallbacker.DelayCall(
            null,
            LoadedCallSeconds,
            () =>
            {
                // Restored before the callback, as on the failure path, so the caller's code runs
                // with the page setting already back.
                SetBackgroundPageEnabled(true);
                onLoadResultCallback(true);
            }
        );
    }
}
