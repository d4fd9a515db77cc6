namespace Vyr;

/// <summary>A network that this game does not carry: once started, loads fail and shows close at once.</summary>
public static class AdsFacebookController
{
    static AdsUnitKeeper Keeper => PerRun<State>.Value.Keeper;

    public static bool m_isInit => Keeper.m_isInit;
    public static Dictionary<string, AdsBaseUnit> m_units => Keeper.m_units;
    public static Dictionary<int, AdsBaseUnit> m_unitsInShown => Keeper.m_unitsInShown;

    public static void Init() => Keeper.m_isInit = true;

    public static AdsBaseUnit? CreateAdsUnit(AdsType adsType, string placementID) => null;

    public static bool IsAdsReady(AdsType adsType, string placementID) => false;

    public static void LoadAds(AdsType adsType, string placementID) => Keeper.LoadAds(adsType, placementID);

    public static void ShowAds(AdsType adsType, int unitID, string placementID) =>
        Keeper.ShowAds(unitID, placementID, "");

    public static void DoAdsClose(AdsType adsType, string placementID) { }

    public static void SetAdsMuted(bool isMuted) { }

    public static void OnAdsReady(string placementID) => AdsPlatformTool.OnAdsReady(placementID);

    public static void OnAdsLoadError(string placementID, bool isNoFill) =>
        AdsPlatformTool.OnAdsLoadError(placementID, isNoFill);

    public static void OnAdsClicked(int unitID) => AdsPlatformTool.OnAdsClicked(unitID);

    public static void OnAdsClosed(int unitID, bool success, AdsType adsType) =>
        Keeper.OnAdsClosed(unitID, success, "");

    sealed class State
    {
        public readonly AdsUnitKeeper Keeper = new(CreateAdsUnit);
    }
}
