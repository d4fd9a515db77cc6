namespace Vyr;

/// <summary>An ad network, by the id that the ad tables use.</summary>
public enum AdsPlatform : byte
{
    Facebook = 1,
    Admob = 2,
    Vungle = 3,
    Ostrel = 4,
    Mobvista = 5,
    IronSource = 6,
    Max = 7,
    Union = 8,
    Mopub = 9,
    GDTAds = 10,
    Potting = 11,
    VyrChannel = 99,
}
