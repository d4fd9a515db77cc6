namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsMopubPageUnit : AdsBaseUnit
{
    /// <summary>The placement that ads test mode uses.</summary>
    public static readonly string TestPlacement = "4f117153f5c24fa6a3a92b818a5eb630";

    public string SdkPlacementId => VyrInitArgs.IsAdsTestMode ? TestPlacement : m_placementID;

    public static AdsMopubPageUnit Create(string placementID)
    {
        var unit = new AdsMopubPageUnit();
        unit.Init(placementID);
        return unit;
    }
}
