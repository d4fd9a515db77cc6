/*
 * Connects the ad dispatch to the union network: Init prepares the user ID, the loading service
 * and the orientation, and an AdsUnitKeeper holds the units. A load makes a page or video unit
 * through CreateAdsUnit and starts it; a show moves that unit to the shown ones, and its close
 * releases it and reports to the dispatch. Init must come first, since the keeper ignores loads,
 * shows and closes until its flag is set.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>The union ad network: full-screen video ads for page units, rewarded video ads for video units.</summary>
public static class AdsUnionController
{
    const string UserIdKey = "UnionAdUser";
    const string HorizontalFlag = "1";
    const int LongSide = 1920;
    const int ShortSide = 1080;

    static State Union => State.Current;

    public static bool m_isInit => Union.Keeper.m_isInit;
    public static Dictionary<string, AdsBaseUnit> m_units => Union.Keeper.m_units;
    public static Dictionary<int, AdsBaseUnit> m_unitsInShown => Union.Keeper.m_unitsInShown;
    public static UnionAdNative? UnionAdNative => Union.Native;
    public static string UserID => Union.UserId;
    public static UnionAdOrientation UnionAdOrientation => Union.Orientation;

    public static void Init()
    {
        if (Union.Keeper.m_isInit)
            return;
        Union.Keeper.m_isInit = true;
        Union.UserId = DataCoder.LoadValue<string>(UserIdKey) ?? "";
        // An ID is made only when none is stored, and is saved at once so that later starts can
        // load the same one.
        if (Union.UserId == "")
        {
            Union.UserId = Chance.NewGuid().ToString("D");
            DataCoder.SaveValue(UserIdKey, Union.UserId);
        }
        Union.Native = new();
        // The pattern needs at least three entries with the third equal to "1"; null settings or a
        // shorter list leave the orientation at its initial Vertical.
        if (SDKManager.SDKSettings is { UnionAds: [_, _, HorizontalFlag, ..] })
            Union.Orientation = UnionAdOrientation.Horizontal;
    }

    /// <summary>The request of a load; a rewarded video also names its reward and the user.</summary>
    public static UnionAdSlot NewAdSlot(string placementID, bool isRewardVideo)
    {
        var horizontal = Union.Orientation == UnionAdOrientation.Horizontal;
        // Horizontal gives 1920 by 1080, vertical 1080 by 1920.
        var (width, height) = horizontal ? (LongSide, ShortSide) : (ShortSide, LongSide);
        return isRewardVideo
            ? new(placementID, true, width, height, Union.Orientation, "Coins", 1, Union.UserId, "")
            : new(placementID, true, width, height, Union.Orientation);
    }

    /// <summary>
    /// For other types the null makes the keeper report a load error and return before it touches a
    /// unit already held for the placement.
    /// </summary>
    public static AdsBaseUnit? CreateAdsUnit(AdsType adsType, string placementID) =>
        adsType switch
        {
            AdsType.Page => AdsUnionPageUnit.Create(placementID),
            AdsType.Video => AdsUnionVideoUnit.Create(placementID),
            _ => null,
        };

    /// <summary>
    /// Turns false once the placement's unit goes on show, because the keeper moves it out of
    /// m_units; a new load has to become ready first.
    /// </summary>
    public static bool IsAdsReady(AdsType adsType, string placementID) => Union.Keeper.IsAdsReady(placementID);

    public static void LoadAds(AdsType adsType, string placementID) => Union.Keeper.LoadAds(adsType, placementID);

    public static void ShowAds(AdsType adsType, int unitID, string placementID) =>
        Union.Keeper.ShowAds(unitID, placementID, "");

    public static void DoAdsClose(AdsType adsType, string placementID) { }

    public static void SetAdsMuted(bool isMuted) { }

    public static void OnAdsReady(string placementID) => AdsPlatformTool.OnAdsReady(placementID);

    public static void OnAdsLoadError(string placementID, bool isNoFill) =>
        AdsPlatformTool.OnAdsLoadError(placementID, isNoFill);

    public static void OnAdsClicked(int unitID) => AdsPlatformTool.OnAdsClicked(unitID);

    public static void OnAdsClosed(int unitID, bool success, AdsType adsType) =>
        Union.Keeper.OnAdsClosed(unitID, success, "");

    sealed class State : SdkState<State>
    {
        public readonly AdsUnitKeeper Keeper = new(CreateAdsUnit);
        public UnionAdNative? Native;
        public string UserId = "";
        public UnionAdOrientation Orientation = UnionAdOrientation.Vertical;
    }
}
