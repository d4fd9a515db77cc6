/*
 * Passes a desktop show's events to the interaction listener until Dispose cuts the link. When the
 * countdown reaches 0, OnVideoComplete comes first, then OnRewardVerify with the slot's amount and
 * name. A skip has no call of its own and shows up only as the close.
 */
namespace Vyr;

/// <summary>A loaded rewarded video ad of the union network.</summary>
public sealed class UnionRewardVideoAd(UnionAdSlot slot)
{
    IRewardAdInteractionListener? listener;
    bool isDisposed;

    public UnionAdSlot Slot => slot;
    public bool IsDisposed => isDisposed;

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener interaction) => listener = interaction;

    public void ShowRewardVideoAd()
    {
        if (isDisposed)
        {
            listener?.OnVideoError();
            return;
        }
        DesktopAdNetwork.Show(
            slot,
            skippable: true,
            new(
                Shown: () => listener?.OnAdShow(),
                Clicked: () => listener?.OnAdVideoBarClick(),
                Completed: () => listener?.OnVideoComplete(),
                Rewarded: verified => listener?.OnRewardVerify(verified, slot.RewardAmount, slot.RewardName),
                Skipped: () => { },
                Failed: () => listener?.OnVideoError(),
                Closed: () => listener?.OnAdClose()
            )
        );
    }

    /// <summary>
    /// Takes nothing off the screen: a running show counts on, but its later events find no
    /// listener.
    /// </summary>
    public void Dispose()
    {
        isDisposed = true;
        listener = null;
    }
}
