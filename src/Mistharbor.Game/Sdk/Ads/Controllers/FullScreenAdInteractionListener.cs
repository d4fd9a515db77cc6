namespace Vyr;

/// <summary>Hands what happens on screen to the page unit; the close arrives a frame later.</summary>
public sealed class FullScreenAdInteractionListener(AdsUnionPageUnit pageUnit) : IFullScreenAdInteractionListener
{
    public AdsUnionPageUnit pageUnit = pageUnit;

    public void OnAdShow() => pageUnit.OnShow();

    public void OnAdVideoBarClick() => pageUnit.OnClick();

    public void OnAdClose() => PerFrameCallbacker.DelayCall(null, 0, pageUnit.OnClose);

    public void OnVideoComplete() => pageUnit.OnCompleted();

    public void OnSkippedVideo() { }

    public void OnVideoError() => pageUnit.OnShowFailed();
}
