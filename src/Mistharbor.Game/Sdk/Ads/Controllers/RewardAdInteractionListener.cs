namespace Vyr;

/// <summary>Hands what happens on screen to the video unit; the close arrives a frame later.</summary>
public sealed class RewardAdInteractionListener(AdsUnionVideoUnit videoUnit) : IRewardAdInteractionListener
{
    public AdsUnionVideoUnit videoUnit = videoUnit;

    public void OnAdShow() => videoUnit.OnShow();

    public void OnAdVideoBarClick() => videoUnit.OnClick();

    public void OnAdClose() => PerFrameCallbacker.DelayCall(null, 0, videoUnit.OnClose);

    public void OnVideoComplete() => videoUnit.OnCompleted();

    public void OnVideoError() => videoUnit.OnShowFailed();

    /// <summary>A refused verification earns nothing.</summary>
    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
    {
        if (rewardVerify)
            videoUnit.OnCompleted();
    }
}
