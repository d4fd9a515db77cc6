/*
 * Buys goods through the shop's own calls against the test back-end and checks that a paid order
 * is granted exactly once, even when a fault or a kill interrupts it. Buy starts a purchase and
 * then puts in a PayView that plays the player; Restore and
 * PurchaseHelper.FinishUngrantedPurchases pick up orders left over.
 * PurchaseManager.ungrantedOrders links these steps: it keeps order numbers with their goods until
 * they are granted or found unpaid. The kill test swaps the save's files while the back-end's
 * records, also under DataFolder, stay.
 */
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
        StartOnline();
    }

    /// <summary>
    /// Runs again after each restart in the kill test, since screens, login and pay callbacks
    /// belong to the running game.
    /// </summary>
    static void StartOnline()
    {
        UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        Frames();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        SDKManager.InitSDK();
        PayCallbacker.Init();
    }

    /// <summary>
    /// The hook is static, so a test that fails halfway would otherwise leave it set for the next
    /// one.
    /// </summary>
    protected override void TearDown()
    {
        AtomicFile.AfterJointFile = null;
        base.TearDown();
    }

    static long Spent => (long)Records.Of(VIPDataManager._instance)._Cumulative_Money;

    static long UserId => long.Parse(GameLoginManager.LocalUser!.userID);

    [Fact]
    public void Goods_paid_on_the_page_arrive_once_with_their_mail_and_the_order_is_consumed()
    {
        Assert.Equal(1, Buy(new PayingPage()));
        // The first purchase of these goods is doubled: 80 diamonds become 160. The order is
        // consumed by then, so the restore below finds nothing and the balance stays.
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
        // The fault starts either before the purchase or at the moment the order has been paid.
        // Both times the purchase answers 0, but only a paid order is there for the restore, which
        // then delivers the 160 once.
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
    public void A_kill_at_any_moment_of_writing_the_goods_leaves_them_granted_once_and_the_order_forgotten()
    {
        // The game's files as a kill leaves them once the goods' journal is written, and after each file of it.
        var killed = new List<string>();
        // Each call copies the files as they are at that moment. The first call belongs to the
        // journal, hence Count - 1 files in the message; fewer than four copies would mean that
        // too few moments are covered.
        AtomicFile.AfterJointFile = _ => killed.Add(CopyOfTheSave());
        Assert.Equal(1, Buy(new PayingPage()));
        AtomicFile.AfterJointFile = null;
        Assert.True(killed.Count >= 4, $"The goods were written in {killed.Count - 1} files.");

        foreach (var copy in killed)
        {
            // The files are exchanged while the game is stopped, so no run works on a mixture of
            // two saves. The check below must then answer null, as the written journal already
            // suffices for the goods, and balance, mail and spending show one grant.
            Restart(whileStopped: () => PutBack(copy));
            StartOnline();
            Assert.Null(Answer<PurchaseCallbacker?>(PurchaseHelper.FinishUngrantedPurchases));
            Assert.Equal((160L, 1L), (Balance.Diamond, Spent));
            Assert.Single(Records.Of(MailDataManager._instance), mail => mail._id == Goods);
            Assert.Empty(PurchaseManager.ungrantedOrders.Value);
        }
    }

    [Fact]
    public void A_second_check_or_a_restore_beside_a_check_of_the_orders_not_granted_waits_its_turn()
    {
        Assert.Equal(1, Buy(new PayingPage()));
        var order = Backend.Pay.OrdersOf(UserId).Single().OrderNumber;
        // As a kill before the grant leaves it: the order remembered and taken in by the back-end, the goods not given.
        PurchaseManager.ungrantedOrders.Value[order] = $"{Goods}";
        PurchaseManager.ungrantedOrders.Save();
        // Brings the balance to 0, so that what the check grants shows alone.
        Assert.True(Wallet.ConsumeDiamond(160));

        var answers = new List<PurchaseCallbacker?>();
        // The three calls overlap, as none is waited for. Two are answered null at once; the
        // remaining answer comes third and carries the order, so the overlap does not grant it a
        // second time.
        PurchaseHelper.FinishUngrantedPurchases(answers.Add);
        PurchaseHelper.FinishUngrantedPurchases(answers.Add);
        PurchaseHelper.RestorePurchase(null, answers.Add);
        Assert.Equal([null, null], answers);
        Until(() => answers.Count == 3);

        Assert.Equal([order], answers[2]!.RestoredOrGiftCodeSuccessOrders.Select(granted => granted.orderId));
        // Once, and no longer doubled as the first purchase of these goods was.
        Assert.Equal(80L, Balance.Diamond);
        Assert.Null(Answer<PurchaseCallbacker?>(PurchaseHelper.FinishUngrantedPurchases));
    }

    [Fact]
    public void An_order_not_granted_yet_outlives_a_login_that_replaces_the_save()
    {
        Assert.Equal(1, Buy(new PayingPage()));
        // Packed before the order is added to ungrantedOrders, so the replacing save knows nothing
        // of it. That the order is still listed afterwards shows that the list is not taken from
        // the incoming save.
        var cloud = Answer<byte[]?>(answer => VyrSave.PackSaveFile(answer, () => answer(null)))!;
        var order = Backend.Pay.OrdersOf(UserId).Single().OrderNumber;
        PurchaseManager.ungrantedOrders.Value[order] = $"{Goods}";
        PurchaseManager.ungrantedOrders.Save();

        Assert.True(Answer<UniPair<bool, string>>(done => VyrGameService.ReplaceSaveWithBytes(cloud, done)).Key);
        VyrUtils.ReloadNeededSave();

        Assert.Equal(order, Assert.Single(PurchaseManager.ungrantedOrders.Value).Key);
        Assert.NotNull(Answer<PurchaseCallbacker?>(PurchaseHelper.FinishUngrantedPurchases));
        Assert.Equal(160L + 80, Balance.Diamond);
        Assert.Empty(PurchaseManager.ungrantedOrders.Value);
    }

    [Fact]
    public void Only_an_order_that_the_back_end_says_was_never_paid_is_forgotten()
    {
        Assert.Equal(0, Buy(new ClosedPage()));
        var unpaid = Backend.Pay.OrdersOf(UserId).Single().OrderNumber;
        // One the back-end does not know, as after its records were set aside and begun afresh.
        PurchaseManager.ungrantedOrders.Value["M-404"] = $"{Goods}";
        PurchaseManager.ungrantedOrders.Save();
        Assert.Equal(["M-404", unpaid], PurchaseManager.ungrantedOrders.Value.Keys.Order(StringComparer.Ordinal));

        Assert.Null(Answer<PurchaseCallbacker?>(PurchaseHelper.FinishUngrantedPurchases));

        // The back-end knows the unpaid order, so that one is dropped; about the unknown one it
        // can say nothing, so it stays.
        Assert.Equal(["M-404"], PurchaseManager.ungrantedOrders.Value.Keys);
        Assert.Equal(0L, Balance.Diamond);
    }

    /// <summary>The game's files, without the back-end's beside them.</summary>
    string CopyOfTheSave()
    {
        var copy = Directory.CreateTempSubdirectory("mistharbor-killed-").FullName;
        foreach (var file in Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(DataFolder, file);
            if (name.StartsWith("backend", StringComparison.Ordinal))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, name))!);
            File.Copy(file, Path.Combine(copy, name));
        }
        return copy;
    }

    /// <summary>
    /// Deletes the game's files before copying, so that files written after the kill do not survive
    /// and File.Copy, which here refuses to overwrite, finds free names. The back-end's records are
    /// left alone, so it still knows the order. The copy is deleted at the end and can be used only
    /// once.
    /// </summary>
    void PutBack(string copy)
    {
        foreach (var file in Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories))
            if (!Path.GetRelativePath(DataFolder, file).StartsWith("backend", StringComparison.Ordinal))
                File.Delete(file);
        foreach (var file in Directory.EnumerateFiles(copy, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(DataFolder, Path.GetRelativePath(copy, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Directory.Delete(copy, recursive: true);
    }

    [Fact]
    public void A_gift_code_taken_in_during_a_payment_leaves_the_payment_its_own_order()
    {
        var granted = new List<string?>();
        PurchaseHelper.SetPurchaseCallbacker(new Recording(granted));
        var gift = new PurchaseOrder { orderId = "GIFTCODE1", purchaseInfo = PurchaseManager.GetPurchaseInfo("9001") };
        // The gift code is processed between the payment and the closing of the page, while the
        // purchase is still open. Its order is reported first, then the payment under its own
        // number and goods.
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
        // 2002 still on sale proves that the packs were loaded after the restart and that 2001 is
        // missing because of its count.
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
        // A null callbacker leaves bought at null, so the wait runs into its limit instead of
        // reporting a failed purchase.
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
    static int Buy(PayView page)
    {
        int? answer = null;
        SDKManager.PurchaseGoods(Goods, (code, _) => answer = code);
        // Registered after the purchase has started, so that this page is the latest view when the
        // order's page is to be shown.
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

    /// <summary>A pay page that the player closes without paying.</summary>
    sealed class ClosedPage : PayView
    {
        public override void ShowWebPage(string url) => CloseFromPage();
    }

    sealed class Recording(List<string?> granted) : PurchaseCallbacker
    {
        public override void OnLoadingShowChanged(bool showStatus) { }

        /// <summary>
        /// Records order number and scene at the moment of processing, so a mix-up between two
        /// orders shows as a wrong pair.
        /// </summary>
        public override void OnProcessOne() => granted.Add($"{OrderID} {PurchaseInfo?.scene}");
    }
}
