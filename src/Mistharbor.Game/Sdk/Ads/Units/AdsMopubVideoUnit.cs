namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsMopubVideoUnit : AdsBaseUnit
{
    /// <summary>The placement that ads test mode uses.</summary>
    public static readonly string TestPlacement = "8f000bd5e00246de9c789eed39ff6096";

    public string SdkPlacementId => VyrInitArgs.IsAdsTestMode ? TestPlacement : m_placementID;

    public static AdsMopubVideoUnit Create(string placementID)
    {
        var unit = new AdsMopubVideoUnit();
        unit.Init(placementID);
        return unit;
    }
}
