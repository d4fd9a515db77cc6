using Vyr;

namespace Mistharbor.Game;

/// <summary>Ties the ads to the game once its data has loaded: no ads for high VIP levels, and no music during an ad.</summary>
public static class OnLoadDataCallbacker
{
    public static void OnLoadData()
    {
        if (VIPDataManager._instance.IsNoShowAD())
            AdsManager.RemoveAds(true);
        var isResumeMusic = false;
        AdsManager.OnAdsStartedEvent += _ =>
        {
            isResumeMusic = PlayerConfig._instance.Music;
            // Muted, not switched off: the player's setting stays as it is if the game ends during the ad.
            if (isResumeMusic)
                SoundManager.Instance.MuteAllMusic();
        };
        AdsManager.OnAdsClosedEvent += (_, _) =>
        {
            if (isResumeMusic)
                SoundManager.Instance.DisMuteAllMusic();
        };
    }
}
