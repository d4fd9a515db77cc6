namespace Vyr;

/// <summary>
/// A network that this game does not carry. It makes no units, so once started its loads fail and its shows close at
/// once, unsuccessfully; its callbacks go straight on to the dispatch.
/// </summary>
public sealed class AbsentAdsNetwork
{
    public readonly AdsUnitKeeper Keeper = new(static (_, _) => null);

    public bool IsAdsReady(AdsType adsType, string placementID) => false;

    public void LoadAds(AdsType adsType, string placementID) => Keeper.LoadAds(adsType, placementID);

    public void ShowAds(AdsType adsType, int unitID, string placementID) => Keeper.ShowAds(unitID, placementID, "");

    public void DoAdsClose(AdsType adsType, string placementID) { }

    public void SetAdsMuted(bool isMuted) { }

    public void OnAdsReady(string placementID) => AdsPlatformTool.OnAdsReady(placementID);

    public void OnAdsLoadError(string placementID, bool isNoFill) =>
        AdsPlatformTool.OnAdsLoadError(placementID, isNoFill);

    public void OnAdsClicked(int unitID) => AdsPlatformTool.OnAdsClicked(unitID);

    public void OnAdsClosed(int unitID, bool success, AdsType adsType) => Keeper.OnAdsClosed(unitID, success, "");
}
