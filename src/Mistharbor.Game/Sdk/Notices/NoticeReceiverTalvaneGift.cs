namespace Vyr;

/// <summary>Reads the game service's gift packs, which are sold as cloud packs.</summary>
public sealed class NoticeReceiverTalvaneGift : NoticeReceiverTalvaneCommon
{
    public override string ReceiverName => nameof(NoticeReceiverTalvaneGift);
    public override bool IsCloudPackReceiver => true;

    [OnLoad]
    public static void RegisterReceiverGift()
    {
        if (Registered.Gift)
            return;
        Registered.Gift = true;
        RegisterWhenSwitchedOn("礼包接收器", () => new NoticeReceiverTalvaneGift());
    }

    public override string GetTypeList() => "1";
}
