namespace Vyr;

/// <summary>What tracking reports of an ad unit.</summary>
/// <param name="adSource">The name of its platform.</param>
/// <param name="adValue">The name of its ECPM tier.</param>
public sealed record TalvaneAdsUnitInfo(
    string name,
    AdsType adType,
    string adSource,
    string adValue,
    string adPlacement
);
