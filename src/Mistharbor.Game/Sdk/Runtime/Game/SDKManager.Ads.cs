/*
 * Tells whether a rewarded ad can be offered, plays it and reports its stages. ShowAD passes its
 * local callbacks to AdsManager, and OnReward or OnError gives the caller the answer. A player
 * whose ads are removed gets the reward at once without an ad. The steps from LogAdStep go out
 * only in the brand edition and the counts from CountAd only in the others, because
 * LogBrenLowEvent and LogEvent split on that flag.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>Where an ad is shown; the member's name is the scene's id in the ad tables.</summary>
public enum AdsSceneType
{
    Preload,
    Preload_High,
    FreeBox,
    AdsGift,
    CloudPack,
    SkillRefresh,
}

public static partial class SDKManager
{
    const int HighValueAd = 2;
    const float AdLoadSeconds = 15;
    const float FirstAdLoadSeconds = 10;

    static bool AreAdsRemoved => AdsManager.IsNoAds();

    /// <summary>Whether an ad reward can be offered now; type 2 asks about the high-value ads.</summary>
    public static bool IsShowAD(int type) =>
        AreAdsRemoved
        || AdsManager.IsAdsSceneReady($"{(type == HighValueAd ? AdsSceneType.Preload_High : AdsSceneType.Preload)}", 0);

    public static void LoadAd()
    {
        if (!AreAdsRemoved)
            AdsManager.LoadAdsScene(nameof(AdsSceneType.Preload));
    }

    /// <summary>Plays a rewarded ad. Answers (1, "Complete") when the reward is earned, else 0 and the kind of error.</summary>
    public static void ShowAD(AdsSceneType adsScene, string adsPos, Action<int, string> action)
    {
        if (AreAdsRemoved)
        {
            Vyr.EventTracker.TrackEvent("WatchNoAds", $"{adsScene}");
            action(Succeeded, "Complete");
            return;
        }
        LogAdStep(adsScene, "click");
        // The event belongs to AdsManager and not to this play, so EndStep takes the handler off
        // at the first start, reward or error. Left on, it would log later ads under this scene
        // too.
        AdsManager.OnAdsStartedEvent += OnStarted;
        AdsManager.TypicalLoadAndShowVideoAds(new($"{adsScene}", adsPos, true), OnError, ShowAdWait, OnReward);

        void OnStarted(AdsUnit unit) => EndStep("show");

        void OnReward()
        {
            EndStep("reward");
            CountAd(SDKEVENT.Show_Ad_Number);
            CountAd(SDKEVENT.Show_Ad_Complete);
            action(Succeeded, "Complete");
        }

        void OnError(AdsLoadAndShowError kind, string message)
        {
            // A failed showing still adds to the number of ads shown; other errors add nothing.
            if (kind == AdsLoadAndShowError.ShowFail)
                CountAd(SDKEVENT.Show_Ad_Number);
            // A "Normal Close" logs no step, yet the caller still gets 0 and the kind.
            EndStep(message == "Normal Close" ? null : "adfail");
            action(Failed, $"{kind}");
        }

        void EndStep(string? step)
        {
            AdsManager.OnAdsStartedEvent -= OnStarted;
            if (step is not null)
                LogAdStep(adsScene, step);
        }
    }

    static void ShowAdWait(bool show)
    {
        // Outside the main scene the wait belongs to the loading layer, and nothing happens when
        // there is no live one.
        if (Scenes.Current != SceneNames.Main)
        {
            if (show)
                LoadWaitInLoading.Live?.OpenLoadWaitLayer();
            else
                LoadWaitInLoading.Live?.CloseLoadWaitLayer();
        }
        else if (show)
            LoadWait.Show(autoClose: false);
        else
            LoadWait.Dismiss();
    }

    static void LogAdStep(AdsSceneType scene, string step)
    {
        // A click in SkillRefresh sends both iaa_rwdall_click and iaa_tower_skill_refresh_click; a
        // scene without its own name sends just the first.
        LogBrenLowEvent($"iaa_rwdall_{step}");
        if (scene == AdsSceneType.SkillRefresh)
            LogBrenLowEvent($"iaa_tower_skill_refresh_{step}");
        else if (scene == AdsSceneType.AdsGift)
            LogBrenLowEvent($"iaa_adsreward_{step}");
    }

    /// <summary>Reports the last shown ad by its network and its price tier.</summary>
    static void CountAd(SDKEVENT counter)
    {
        // Upper case comes before Replace, which minds case: "Facebook" becomes "FACEBOOK" and
        // then "FB".
        if (AdsManager.LastShowAdsUnit is { } unit)
            LogEvent(
                counter,
                $"{unit.adsPlatform}".ToUpperInvariant().Replace("FACEBOOK", "FB"),
                $"{unit.EcpmTier}".ToUpperInvariant()
            );
    }
}
