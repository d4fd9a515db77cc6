namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsMaxVideoUnit : AdsBaseUnit
{
    public static AdsMaxVideoUnit Create(string placementID)
    {
        var unit = new AdsMaxVideoUnit();
        unit.Init(placementID);
        return unit;
    }
}
