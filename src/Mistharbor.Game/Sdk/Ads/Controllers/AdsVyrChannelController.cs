/*
 * Routes the channel's ad calls to an AdsUnitKeeper held per run, and passes callbacks on to the
 * dispatch. Loads build a page or video unit through CreateAdsUnit, shows move it aside under the
 * unit ID, and the close with that ID releases it. Init only sets the keeper's flag, but until
 * then loads, shows and closes are dropped silently.
 */
namespace Vyr;

/// <summary>The channel's native ads.</summary>
public static class AdsVyrChannelController
{
    static AdsUnitKeeper Keeper => PerRun<State>.Value.Keeper;

    public static bool m_isInit => Keeper.m_isInit;
    public static Dictionary<string, AdsBaseUnit> m_units => Keeper.m_units;
    public static Dictionary<int, AdsBaseUnit> m_unitsInShown => Keeper.m_unitsInShown;

    public static void Init() => Keeper.m_isInit = true;

    public static AdsBaseUnit? CreateAdsUnit(AdsType adsType, string placementID) =>
        adsType switch
        {
            AdsType.Page => AdsVyrChannelPageUnit.Create(placementID),
            AdsType.Video => AdsVyrChannelVideoUnit.Create(placementID),
            _ => null,
        };

    public static bool IsAdsReady(AdsType adsType, string placementID) => Keeper.IsAdsReady(placementID);

    public static void LoadAds(AdsType adsType, string placementID) => Keeper.LoadAds(adsType, placementID);

    public static void ShowAds(AdsType adsType, int unitID, string placementID) =>
        Keeper.ShowAds(unitID, placementID, "");

    public static void DoAdsClose(AdsType adsType, string placementID) { }

    public static void SetAdsMuted(bool isMuted) { }

    public static void OnAdsReady(string placementID) => AdsPlatformTool.OnAdsReady(placementID);

    public static void OnAdsLoadError(string placementID, bool isNoFill) =>
        AdsPlatformTool.OnAdsLoadError(placementID, isNoFill);

    public static void OnAdsClicked(int unitID) => AdsPlatformTool.OnAdsClicked(unitID);

    /// <summary>
    /// A second close with the same unitID finds no shown unit and stops in the keeper; the first
    /// carries errorMessage on to the dispatch. adsType is not read.
    /// </summary>
    public static void OnAdsClosed(int unitID, bool success, AdsType adsType, string errorMessage) =>
        Keeper.OnAdsClosed(unitID, success, errorMessage);

    sealed class State
    {
        public readonly AdsUnitKeeper Keeper = new(CreateAdsUnit);
    }
}
