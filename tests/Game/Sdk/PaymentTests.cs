using Mistharbor.Backend;
using Mistharbor.Content;
using Mistharbor.Dev;
using Vyr;
using SDKManager = Mistharbor.Game.SDKManager;

namespace Mistharbor.Tests;

/// <summary>Goods bought through the pay back-end and its page, as the shop buys them.</summary>
public sealed class PaymentTests : OnlineGameTest
{
    const int Goods = 1001;

    public PaymentTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        Frames();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        SDKManager.InitSDK();
        PayCallbacker.Init();
    }

    static long Spent => (long)Records.Of(VIPDataManager._instance)._Cumulative_Money;

    static long UserId => long.Parse(GameLoginManager.LocalUser!.userID);

    [Fact]
    public void Goods_paid_on_the_page_arrive_once_with_their_mail_and_the_order_is_consumed()
    {
        Assert.Equal(1, Buy(new PayingPage()));
        Assert.Equal((160L, 1L), (Balance.Diamond, Spent));
        Assert.Contains(Records.Of(MailDataManager._instance), mail => mail._id == Goods);
        Assert.Equal(PayBackend.OrderStatus.Consumed, Backend.Pay.OrdersOf(UserId).Single().Status);

        Assert.Equal(0, Restore());
        Assert.Equal((160L, 1L), (Balance.Diamond, Spent));
    }

    [Theory]
    [InlineData(Fault.Down, false)]
    [InlineData(Fault.Stall, false)]
    [InlineData(Fault.Junk, false)]
    [InlineData(Fault.Down, true)]
    [InlineData(Fault.Stall, true)]
    [InlineData(Fault.Junk, true)]
    public void A_payment_that_the_back_end_fails_grants_nothing_and_loses_nothing(Fault fault, bool afterPaying)
    {
        var page = new PayingPage();
        if (afterPaying)
            page.AfterPaying = () => Backend.Faults.Set(fault);
        else
            Backend.Faults.Set(fault);

        Assert.Equal(0, Buy(page));
        Assert.Equal((0L, 0L), (Balance.Diamond, Spent));

        // An order paid before the failure is delivered by the next restore, and only once.
        Backend.Faults.Clear();
        Assert.Equal(afterPaying ? 1 : 0, Restore());
        Assert.Equal(0, Restore());
        Assert.Equal(afterPaying ? (160L, 1L) : (0L, 0L), (Balance.Diamond, Spent));
    }

    [Fact]
    public void A_gift_code_taken_in_during_a_payment_leaves_the_payment_its_own_order()
    {
        var granted = new List<string?>();
        PurchaseHelper.SetPurchaseCallbacker(new Recording(granted));
        var gift = new PurchaseOrder { orderId = "GIFTCODE1", purchaseInfo = PurchaseManager.GetPurchaseInfo("9001") };
        var page = new PayingPage { AfterPaying = () => PurchaseHelper.ProcessByGiftCodeOrders(null, [gift]) };

        Assert.Equal(1, Buy(page));
        Assert.Equal([$"GIFTCODE1 9001", $"{Backend.Pay.OrdersOf(UserId).Single().OrderNumber} {Goods}"], granted);
    }

    [Fact]
    public void A_pushed_pack_with_a_limit_of_two_leaves_the_sale_after_two_purchases_for_good()
    {
        const string Pack = "2001";
        StartPacks();
        var onSale = () => CloudPackManager.NowAvailableOriginPacks.Select(pack => pack.noticeId);
        Assert.Contains(Pack, onSale());

        Assert.True(BuyPack(Pack));
        Assert.Contains(Pack, onSale());
        Assert.True(BuyPack(Pack));
        Assert.DoesNotContain(Pack, onSale());
        Assert.Equal(2, PurchaseManager.GetPurchaseSuccessCount(Pack));
        Assert.Equal(2 * 1000, Balance.Gold);

        Restart();
        StartPacks();
        Assert.DoesNotContain(Pack, onSale());
        Assert.Contains("2002", onSale());
    }

    static void StartPacks()
    {
        NoticeReceiverTalvaneCommon.RegisterReceiver();
        NoticeReceiverTalvaneGift.RegisterReceiverGift();
        Until(() => NoticeManager.IsInitFinished);
        (int, int)? refreshed = null;
        CloudPackManager.RefreshByServer((total, succeeded) => refreshed = (total, succeeded));
        Until(() => refreshed is not null);
        Assert.Equal((1, 1), refreshed);
        CloudPackManager.RequireStorePrice();
    }

    static bool BuyPack(string noticeId)
    {
        bool? bought = null;
        CloudPackManager.BuyPack(
            CloudPackManager.GetAvailablePack(noticeId)!,
            null,
            callbacker => bought = callbacker?.IsSuccess,
            null
        );
        TalvaneService.RegisterWebView(new PayingPage());
        Until(() => bought is not null, withinSeconds: 60);
        Frames();
        return bought!.Value;
    }

    /// <summary>Buys the goods as the shop does, paying on the given page in place of the game's own.</summary>
    static int Buy(PayingPage page)
    {
        int? answer = null;
        SDKManager.PurchaseGoods(Goods, (code, _) => answer = code);
        TalvaneService.RegisterWebView(page);
        Until(() => answer is not null, withinSeconds: 180);
        Frames();
        return answer!.Value;
    }

    /// <summary>How many orders a restore delivered; -1 when it failed.</summary>
    static int Restore()
    {
        int? answer = null;
        SDKManager.RestorePurchases((code, _, goods) => answer = code < 0 ? -1 : goods?.Count ?? 0);
        Until(() => answer is not null, withinSeconds: 180);
        Frames();
        return answer!.Value;
    }

    sealed class Recording(List<string?> granted) : PurchaseCallbacker
    {
        public override void OnLoadingShowChanged(bool showStatus) { }

        public override void OnProcessOne() => granted.Add($"{OrderID} {PurchaseInfo?.scene}");
    }
}
