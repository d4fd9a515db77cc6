/*
 * Holds the slot and one interaction listener, and translates the desktop show's events into that
 * listener's calls. The listener is looked up at each event, so one set later takes over, and with
 * none set the events are dropped.
 */
namespace Vyr;

/// <summary>A loaded full-screen video ad of the union network. It offers no release.</summary>
public sealed class UnionFullScreenVideoAd(UnionAdSlot slot)
{
    IFullScreenAdInteractionListener? listener;

    public UnionAdSlot Slot => slot;

    public void SetFullScreenVideoAdInteractionListener(IFullScreenAdInteractionListener interaction) =>
        listener = interaction;

    /// <summary>
    /// The verification result is ignored, as this listener has no reward call; the end of the
    /// countdown arrives as OnVideoComplete.
    /// </summary>
    public void ShowFullScreenVideoAd() =>
        DesktopAdNetwork.Show(
            slot,
            skippable: true,
            new(
                Shown: () => listener?.OnAdShow(),
                Clicked: () => listener?.OnAdVideoBarClick(),
                Completed: () => listener?.OnVideoComplete(),
                Rewarded: _ => { },
                Skipped: () => listener?.OnSkippedVideo(),
                Failed: () => listener?.OnVideoError(),
                Closed: () => listener?.OnAdClose()
            )
        );
}
