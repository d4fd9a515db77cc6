namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsFacebookVideoUnit : AdsBaseUnit
{
    public static AdsFacebookVideoUnit Create(string placementID)
    {
        var unit = new AdsFacebookVideoUnit();
        unit.Init(placementID);
        return unit;
    }
}
