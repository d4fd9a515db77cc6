/*
 * Takes the outcome of a video unit's load: an error reaches the unit without its code, and a
 * loaded ad is first given its interaction listener.
 */
namespace Vyr;

/// <summary>Hands the union network's answer to a video unit's load to the unit.</summary>
public sealed class RewardVideoAdListener(AdsUnionVideoUnit videoUnit) : IRewardVideoAdListener
{
    public AdsUnionVideoUnit videoUnit = videoUnit;
    public UnionRewardVideoAd? m_ad;

    public void OnError(int code, string message) => videoUnit.OnLoadError(message);

    public void OnRewardVideoAdLoad(UnionRewardVideoAd ad)
    {
        m_ad = ad;
        // Must precede OnLoaded: without a listener the ad drops its show events, the reward check
        // included.
        ad.SetRewardAdInteractionListener(new RewardAdInteractionListener(videoUnit));
        videoUnit.OnLoaded(ad);
    }

    public void OnRewardVideoCached() => Log.Info($"UnionAds: {videoUnit.GetPlacementID()} Reward Video Cached");

    public void OnExpressRewardVideoAdLoad(UnionRewardVideoAd ad) { }
}
