namespace Vyr;

/// <summary>A rewarded video ad of the union network. A close counts as success only once the video completed.</summary>
public sealed class AdsUnionVideoUnit : AdsUnionUnit<UnionRewardVideoAd>
{
    public static AdsUnionVideoUnit Create(string placementID)
    {
        var unit = new AdsUnionVideoUnit();
        unit.Init(placementID);
        return unit;
    }

    public override void Init(string placementID)
    {
        base.Init(placementID);
        (m_adsType, m_logTag) = (AdsType.Video, nameof(AdsUnionVideoUnit));
    }

    protected override bool ClosedSuccessfully => m_isCompleted;

    protected override void RequestAd(UnionAdSlot slot) =>
        AdsUnionController.UnionAdNative?.LoadRewardVideoAd(slot, new RewardVideoAdListener(this));

    protected override void ShowAd(UnionRewardVideoAd ad) => ad.ShowRewardVideoAd();

    protected override void ReleaseAd() => m_ad?.Dispose();
}
