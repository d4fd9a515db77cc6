/*
 * Receives the result of a page unit's load, passing an error on as its message alone and a loaded
 * ad only after wiring it for show events.
 */
namespace Vyr;

/// <summary>Hands the union network's answer to a page unit's load to the unit.</summary>
public sealed class FullScreenVideoAdListener(AdsUnionPageUnit pageUnit) : IFullScreenVideoAdListener
{
    public AdsUnionPageUnit pageUnit = pageUnit;
    public UnionFullScreenVideoAd? m_ad;

    public void OnError(int code, string message) => pageUnit.OnLoadError(message);

    public void OnFullScreenVideoAdLoad(UnionFullScreenVideoAd ad)
    {
        m_ad = ad;
        // Set before OnLoaded, so the ad can already report events when the unit receives it.
        ad.SetFullScreenVideoAdInteractionListener(new FullScreenAdInteractionListener(pageUnit));
        pageUnit.OnLoaded(ad);
    }

    public void OnFullScreenVideoCached() => Log.Info($"UnionAds: {pageUnit.GetPlacementID()} Page Ads Cached");

    public void OnExpressFullScreenVideoAdLoad(UnionFullScreenVideoAd ad) { }
}
