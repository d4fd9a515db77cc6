namespace Vyr;

/// <summary>A full-screen video ad of the union network. A close by the player always counts as success.</summary>
public sealed class AdsUnionPageUnit : AdsUnionUnit<UnionFullScreenVideoAd>
{
    public static AdsUnionPageUnit Create(string placementID)
    {
        var unit = new AdsUnionPageUnit();
        unit.Init(placementID);
        return unit;
    }

    public override void Init(string placementID)
    {
        base.Init(placementID);
        (m_adsType, m_logTag) = (AdsType.Page, nameof(AdsUnionPageUnit));
    }

    protected override bool ClosedSuccessfully => true;

    protected override void RequestAd(UnionAdSlot slot) =>
        AdsUnionController.UnionAdNative?.LoadFullScreenVideoAd(slot, new FullScreenVideoAdListener(this));

    protected override void ShowAd(UnionFullScreenVideoAd ad) => ad.ShowFullScreenVideoAd();
}
