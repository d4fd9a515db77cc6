namespace Vyr;

/// <summary>What happens while a full-screen video ad is on screen.</summary>
public interface IFullScreenAdInteractionListener
{
    void OnAdShow();
    void OnAdVideoBarClick();
    void OnAdClose();
    void OnVideoComplete();
    void OnSkippedVideo();
    void OnVideoError();
}
