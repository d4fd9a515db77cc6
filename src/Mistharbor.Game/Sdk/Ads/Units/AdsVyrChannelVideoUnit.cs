namespace Vyr;

/// <summary>A native video ad of the channel.</summary>
public sealed class AdsVyrChannelVideoUnit : AdsVyrChannelUnit
{
    public static AdsVyrChannelVideoUnit Create(string placementID)
    {
        var unit = new AdsVyrChannelVideoUnit();
        unit.Init(placementID);
        return unit;
    }

    public override void Init(string placementID)
    {
        base.Init(placementID);
        (m_adsType, m_logTag) = (AdsType.Video, nameof(AdsVyrChannelVideoUnit));
    }
}
