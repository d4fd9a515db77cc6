namespace Vyr;

/// <summary>The price tier of an ad unit, read from its name.</summary>
public enum AdsEcpmTier
{
    None = 0,
    Auto = 1,
    Low = 2,
    Middle = 3,
    High = 4,
    Top = 5,
}
