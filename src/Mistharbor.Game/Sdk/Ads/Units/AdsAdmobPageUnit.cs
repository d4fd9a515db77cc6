namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsAdmobPageUnit : AdsBaseUnit
{
    public static AdsAdmobPageUnit Create(string placementID)
    {
        var unit = new AdsAdmobPageUnit();
        unit.Init(placementID);
        return unit;
    }
}
