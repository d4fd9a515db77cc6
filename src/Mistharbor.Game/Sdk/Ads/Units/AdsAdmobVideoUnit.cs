namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsAdmobVideoUnit : AdsBaseUnit
{
    public static AdsAdmobVideoUnit Create(string placementID)
    {
        var unit = new AdsAdmobVideoUnit();
        unit.Init(placementID);
        return unit;
    }
}
