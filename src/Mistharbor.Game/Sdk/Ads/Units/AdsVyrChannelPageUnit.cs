namespace Vyr;

/// <summary>A native page ad of the channel.</summary>
public sealed class AdsVyrChannelPageUnit : AdsVyrChannelUnit
{
    public static AdsVyrChannelPageUnit Create(string placementID)
    {
        var unit = new AdsVyrChannelPageUnit();
        unit.Init(placementID);
        return unit;
    }

    public override void Init(string placementID)
    {
        base.Init(placementID);
        (m_adsType, m_logTag) = (AdsType.Page, nameof(AdsVyrChannelPageUnit));
    }
}
