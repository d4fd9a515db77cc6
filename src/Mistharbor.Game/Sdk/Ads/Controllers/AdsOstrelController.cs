/*
 * Keeps an init flag and the details of the last show, and turns each show into an unsuccessful
 * close. ShowAds records the show, then runs through OnAdsShowFail and OnAdsClosed to the
 * dispatch, all within the same call. Before Init, shows and closes return without telling the
 * dispatch anything. There is no unit keeper, so no unit is made and closes are not matched
 * against running shows.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>A stand-in network that answers ready for every placement once started and shows nothing.</summary>
public static class AdsOstrelController
{
    static State Ostrel => PerRun<State>.Value;

    public static bool m_isInit => Ostrel.IsInit;
    public static string m_lastShowPlacement => Ostrel.LastShowPlacement;
    public static int m_lastShowUnitID => Ostrel.LastShowUnitID;
    public static AdsType m_lastShowAdsType => Ostrel.LastShowAdsType;

    public static void Init(string appId) => Ostrel.IsInit = true;

    public static bool IsAdsReady(AdsType adsType, string placementID) => Ostrel.IsInit;

    /// <summary>
    /// Only logs: neither readiness nor an error goes to the dispatch, and IsAdsReady does not
    /// depend on a load.
    /// </summary>
    public static void LoadAds(AdsType adsType, string placementID) =>
        Log.Info($"AdsOstrelController: Fake Load {adsType} {placementID}");

    /// <summary>Nothing can be shown, so the show closes at once without success rather than leaving its queue stuck.</summary>
    public static void ShowAds(AdsType adsType, int unitID, string placementID)
    {
        if (!Ostrel.IsInit)
            return;
        (Ostrel.LastShowPlacement, Ostrel.LastShowAdsType, Ostrel.LastShowUnitID) = (placementID, adsType, unitID);
        // Comes after the record, because the close it leads to clears LastShowPlacement; the type
        // and unit ID stay readable afterwards.
        OnAdsShowFail(unitID, adsType);
    }

    public static void DoAdsClose(AdsType adsType, string placementID) { }

    public static void OnAdsReady(string placementID) => AdsPlatformTool.OnAdsReady(placementID);

    public static void OnAdsLoadError(string placementID, bool isNoFill) =>
        AdsPlatformTool.OnAdsLoadError(placementID, isNoFill);

    public static void OnAdsClicked(int unitID) => AdsPlatformTool.OnAdsClicked(unitID);

    public static void OnAdsClosed(int unitID, bool success, AdsType adsType)
    {
        if (!Ostrel.IsInit)
            return;
        Ostrel.LastShowPlacement = "";
        AdsPlatformTool.OnAdsClosed(unitID, success, "");
    }

    public static void OnAdsShowFail(int unitID, AdsType adsType) => OnAdsClosed(unitID, false, adsType);

    sealed class State
    {
        public bool IsInit;
        public string LastShowPlacement = "";
        public int LastShowUnitID;
        public AdsType LastShowAdsType = AdsType.Video;
    }
}
