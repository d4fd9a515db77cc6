namespace Vyr;

/// <summary>A network that this game does not carry: it never starts, and its loads fail at once.</summary>
public static class AdsAdmobController
{
    public static AbsentAdsNetwork Network => PerRun<State>.Value.Network;

    public static bool m_isInit => Network.Keeper.m_isInit;

    public static void Init(string appId) { }

    public static AdsBaseUnit? GetAdsBaseUnitInShown(int unitID) =>
        Network.Keeper.m_unitsInShown.GetValueOrDefault(unitID);

    /// <summary>Fails even though the network never started, so its queue moves on.</summary>
    public static void LoadAds(AdsType adsType, string placementID) =>
        AdsPlatformTool.OnAdsLoadError(placementID, false);

    sealed class State
    {
        public readonly AbsentAdsNetwork Network = new();
    }
}
