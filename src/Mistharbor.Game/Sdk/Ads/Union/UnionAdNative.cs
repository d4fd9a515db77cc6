/*
 * Turns a slot and a listener into a delayed DesktopAdNetwork load, which answers after
 * LoadSeconds with either an error or a new ad followed by the cached call. The union network's
 * fault decides which, and is read when the delay ends.
 */
namespace Vyr;

/// <summary>The union network's loading service.</summary>
public sealed class UnionAdNative
{
    public void LoadFullScreenVideoAd(UnionAdSlot slot, IFullScreenVideoAdListener listener) =>
        DesktopAdNetwork.Load(
            AdsPlatform.Union,
            slot,
            () => listener.OnFullScreenVideoAdLoad(new(slot)),
            () => listener.OnFullScreenVideoCached(),
            listener.OnError
        );

    public void LoadRewardVideoAd(UnionAdSlot slot, IRewardVideoAdListener listener) =>
        DesktopAdNetwork.Load(
            AdsPlatform.Union,
            slot,
            () => listener.OnRewardVideoAdLoad(new(slot)),
            () => listener.OnRewardVideoCached(),
            listener.OnError
        );
}
