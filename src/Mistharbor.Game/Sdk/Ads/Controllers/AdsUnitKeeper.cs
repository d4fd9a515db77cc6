namespace Vyr;

/// <summary>
/// The units of one network: a fresh one for every load of a placement, moved aside while its show runs and released
/// at its close. Only the first close of a show reaches the dispatch.
/// </summary>
public sealed class AdsUnitKeeper(Func<AdsType, string, AdsBaseUnit?> createAdsUnit)
{
    public bool m_isInit;
    public readonly Dictionary<string, AdsBaseUnit> m_units = [];
    public readonly Dictionary<int, AdsBaseUnit> m_unitsInShown = [];

    public bool IsAdsReady(string placementID) =>
        m_isInit && m_units.TryGetValue(placementID, out var unit) && unit.IsReady();

    public void LoadAds(AdsType adsType, string placementID)
    {
        if (!m_isInit)
            return;
        if (createAdsUnit(adsType, placementID) is not { } unit)
        {
            AdsPlatformTool.OnAdsLoadError(placementID, false);
            return;
        }
        if (m_units.Remove(placementID, out var old))
            old.Exit();
        m_units[placementID] = unit;
        unit.StartLoad();
    }

    /// <summary>A show of a placement that has no unit closes at once, unsuccessfully.</summary>
    public void ShowAds(int unitID, string placementID, string errorMessage)
    {
        if (!m_isInit)
            return;
        if (!m_units.Remove(placementID, out var unit))
        {
            AdsPlatformTool.OnAdsClosed(unitID, false, errorMessage);
            return;
        }
        if (m_unitsInShown.Remove(unitID, out var earlier))
            earlier.Exit();
        m_unitsInShown[unitID] = unit;
        unit.StartShow(unitID);
    }

    /// <summary>A late close of a show that was already closed (say, by force) is dropped, so it is not counted again.</summary>
    public void OnAdsClosed(int unitID, bool success, string errorMessage)
    {
        if (!m_isInit || !m_unitsInShown.Remove(unitID, out var unit))
            return;
        unit.Exit();
        AdsPlatformTool.OnAdsClosed(unitID, success, errorMessage);
    }
}
