namespace Mistharbor.Game;

/// <summary>What the cards, the fund and the pass share as things bought with real money.</summary>
static class PaidOffer
{
    const int Paid = 1;
    const int ThankYouMail = 1013;

    /// <summary>Starts a purchase. By the time <paramref name="paid"/> runs, the goods have been delivered.</summary>
    public static void Buy(int goodsId, PurchaseType type, Action? paid, Action? failed = null) =>
        SDKManager.PurchaseGoods(
            goodsId,
            (code, _) => (code == Paid ? paid : failed)?.Invoke(),
            null,
            SDKManager.OrdinaryPack,
            type
        );

    /// <summary>Books a purchase from before purchases earned a mail and counted towards the VIP level.</summary>
    public static void BookEarlierPurchase(int mailAmount, int mainlandFee, int overseasFee)
    {
        MailDataManager._instance.AddNewMail(ThankYouMail, mailAmount);
        VIPDataManager._instance.Add_Cumulative_Money(VersionManager.是否国内版 ? mainlandFee : overseasFee);
    }
}
