namespace Vyr;

/// <summary>A unit of a network that this game does not carry; its controller never makes one.</summary>
public sealed class AdsFacebookPageUnit : AdsBaseUnit
{
    public static AdsFacebookPageUnit Create(string placementID)
    {
        var unit = new AdsFacebookPageUnit();
        unit.Init(placementID);
        return unit;
    }
}
