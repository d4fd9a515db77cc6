namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsMaxPageUnit : AdsBaseUnit
{
    public static AdsMaxPageUnit Create(string placementID)
    {
        var unit = new AdsMaxPageUnit();
        unit.Init(placementID);
        return unit;
    }
}
