/*
 * Answers ad calls for a network whose init flag is never set here. A load goes straight to the
 * dispatch as an error that is not a no-fill, without passing through the keeper, so no unit is
 * made. Shows and closes do go to the keeper, which returns at its init check and reports nothing
 * to the dispatch. The keeper and the start flag live in a State held per run.
 */
namespace Vyr;

/// <summary>A network that this game does not carry: its start never finishes, so it loads and shows nothing.</summary>
public static class AdsMaxController
{
    static State Max => PerRun<State>.Value;

    public static bool m_isInit => Max.Keeper.m_isInit;
    public static bool m_isInInit => Max.IsInInit;
    public static Dictionary<string, AdsBaseUnit> m_units => Max.Keeper.m_units;
    public static Dictionary<int, AdsBaseUnit> m_unitsInShown => Max.Keeper.m_unitsInShown;

    /// <summary>
    /// Marks the start as under way and nothing more: a second call changes nothing, and appId is
    /// not read.
    /// </summary>
    public static void Init(string appId)
    {
        if (!m_isInit && !m_isInInit)
            Max.IsInInit = true;
    }

    public static AdsBaseUnit? CreateAdsUnit(AdsType adsType, string placementID) => null;

    public static AdsBaseUnit? GetAdsUnit(string placementID) => Max.Keeper.m_units.GetValueOrDefault(placementID);

    /// <summary>
    /// Searches the values because running shows are keyed by unit ID, not by placement; null when
    /// none matches.
    /// </summary>
    public static AdsBaseUnit? GetAdsUnitInShown(string placementID) =>
        Max.Keeper.m_unitsInShown.Values.FirstOrDefault(unit => unit.GetPlacementID() == placementID);

    public static bool IsAdsReady(AdsType adsType, string placementID) => false;

    /// <summary>Its start never finishes, so a load fails at once rather than leave its unit loading for good.</summary>
    public static void LoadAds(AdsType adsType, string placementID) =>
        AdsPlatformTool.OnAdsLoadError(placementID, false);

    public static void ShowAds(AdsType adsType, int unitID, string placementID) =>
        Max.Keeper.ShowAds(unitID, placementID, "");

    public static void DoAdsClose(AdsType adsType, string placementID) { }

    public static void SetAdsMuted(bool isMuted) { }

    public static void OnAdsReady(string placementID) => AdsPlatformTool.OnAdsReady(placementID);

    public static void OnAdsLoadError(string placementID, bool isNoFill) =>
        AdsPlatformTool.OnAdsLoadError(placementID, isNoFill);

    public static void OnAdsClicked(int unitID) => AdsPlatformTool.OnAdsClicked(unitID);

    public static void OnAdsClosed(int unitID, bool success, AdsType adsType) =>
        Max.Keeper.OnAdsClosed(unitID, success, "");

    sealed class State
    {
        public readonly AdsUnitKeeper Keeper = new(CreateAdsUnit);
        public bool IsInInit;
    }
}
