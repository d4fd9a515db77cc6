/*
 * Runs payment, restore, gift-code and price-table calls and checks what they grant and book.
 * Tests of restored orders begin with Start, which logs in and registers one price point;
 * PayOnTheBackEnd then leaves a paid order that the client has not granted, and Restore claims it.
 * The inherited Answer turns a call that reports through a callback into one that returns its
 * result. The shared recording callbacker lists the id of each granted order, so a test counts
 * grants by reading that list.
 */
using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Tests;

/// <summary>Payments, restores and their bookkeeping against the local pay back-end.</summary>
public sealed class PurchaseTests : ServiceTest
{
    const string Scene = "Gems";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty. It
    /// outlives RestartEngine within a test, so its count covers the runs before and after.
    /// </summary>
    readonly RecordingCallbacker granted = new();

    [Fact]
    public void An_order_paid_before_the_game_died_is_restored_once()
    {
        Start();
        PayOnTheBackEnd();

        // Nothing has been granted at this point. The second Start logs in again and hands over
        // the same callbacker, so a grant in either run would show.
        RestartEngine();
        Start();
        var restored = Restore();
        Assert.True(restored.IsSuccess);
        Assert.Equal([Scene], restored.RestoredOrGiftCodeSuccessOrders.Select(order => order.purchaseInfo!.scene));
        Assert.Single(granted.Granted);
        Assert.Equal(1, PurchaseManager.GetPurchaseSuccessCount(Scene));

        // Success means that the query worked, not that something came back: the second restore
        // succeeds with an empty list.
        var again = Restore();
        Assert.True(again.IsSuccess);
        Assert.Empty(again.RestoredOrGiftCodeSuccessOrders);
        Assert.Single(granted.Granted);
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.Junk)]
    public void A_failing_back_end_fails_the_restore_and_grants_nothing(Fault fault)
    {
        Start();
        PayOnTheBackEnd();
        // The fault is set for the order query alone, after login and payment are done. Once it is
        // cleared, the same order can still be restored, so a failed attempt must not use it up.
        Backend.Faults.Set(fault, "/game/pay/queryOrder");
        Assert.False(Restore().IsSuccess);
        Assert.Empty(granted.Granted);

        Backend.Faults.Clear();
        Assert.True(Restore().IsSuccess);
        Assert.Single(granted.Granted);
    }

    [Fact]
    public void A_valid_gift_code_pays_once()
    {
        VyrUtils.Init();
        Assert.Equal(-4, Redeem("ABCD").resultCode);

        var first = Redeem("MISTHARBOR");
        Assert.Equal(0, first.resultCode);
        Assert.Equal([(1, 1, 500), (2, 2, 50)], first.giftItems!.Select(item => (item.Type, item.ID, item.Number)));
        // The code tells refusals apart: -3 for a code already redeemed, against -4 above for one
        // that is not accepted.
        Assert.Equal(-3, Redeem("MISTHARBOR").resultCode);
        Assert.True(GiftCodeManager.IsGiftCodeUsed("MISTHARBOR"));
    }

    [Fact]
    public void Two_requests_in_flight_for_one_code_redeem_it_once()
    {
        VyrUtils.Init();
        var answers = new List<int>();
        GiftCodeManager.SendGiftCode("MISTHARBOR", result => answers.Add(result.resultCode));
        GiftCodeManager.SendGiftCode("MISTHARBOR", result => answers.Add(result.resultCode));
        Until(() => answers.Count == 2);
        // Either request may be answered first, so the answers are sorted before comparing, which
        // puts -3 ahead of 0.
        Assert.Equal([-3, 0], answers.Order());
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Junk)]
    public void A_gift_code_that_the_service_cannot_answer_stays_unused(Fault fault)
    {
        VyrUtils.Init();
        Backend.Faults.Set(fault);
        var answer = Redeem("MISTHARBOR");
        // A failed service gives -1, unlike the refusals -3 and -4, and leaves the code unmarked
        // so that the player can try it again.
        Assert.Equal(-1, answer.resultCode);
        Assert.Null(answer.giftItems);
        Assert.False(GiftCodeManager.IsGiftCodeUsed("MISTHARBOR"));
    }

    /// <summary>
    /// Waits for the answer before returning, so successive calls never overlap; the test of two
    /// requests in flight has to call SendGiftCode directly.
    /// </summary>
    static GiftCodeResult Redeem(string code) =>
        Answer<GiftCodeResult>(done => GiftCodeManager.SendGiftCode(code, done));

    [Fact]
    public void A_delivered_order_id_is_not_booked_twice()
    {
        var order = new PurchaseOrder
        {
            orderId = "MH1",
            purchaseInfo = new() { scene = "Skin", canConsume = false },
        };
        Assert.True(PurchaseManager.DeliverItem(order, true, false));
        Assert.False(PurchaseManager.DeliverItem(order, true, false));
        // MH2 is a new id, so this refusal cannot come from a repeated one: it shares the
        // purchaseInfo whose canConsume is false, and Skin has already been delivered.
        Assert.False(
            PurchaseManager.DeliverItem(new() { orderId = "MH2", purchaseInfo = order.purchaseInfo }, true, false)
        );
        Assert.Equal(1, PurchaseManager.GetPurchaseSuccessCount("Skin"));
        Assert.False(PurchaseManager.CheckOrderIdAvailable("MH1"));
    }

    [Fact]
    public void A_test_payment_succeeds_without_the_back_end_and_its_id_stays_available()
    {
        // These are the steps of Start without the login.
        PurchaseHelper.InitWithPurchaseCallbacker(granted);
        Register();
        PurchaseManager.Instance.InternalInit();
        var done = Answer<PurchaseCallbacker?>(answer => PurchaseHelper.Pay(Scene, null, answer, "X1"));
        Assert.True(done!.IsSuccess);
        // The last argument of Pay, X1, ends up in the middle of the generated id, before eight
        // hex digits.
        Assert.Matches("^TESTX-X1-[0-9a-f]{8}$", Assert.Single(granted.Granted));
        Assert.True(PurchaseManager.CheckOrderIdAvailable(granted.Granted[0]));
        Assert.True(PurchaseHelper.IsPurchaseOrderSpecialSimulate(granted.Granted[0]));
    }

    /// <summary>
    /// A missing id counts as a test order. Digits alone do not decide it: 1000000123 is a test
    /// order and 2000000 is not.
    /// </summary>
    [Theory]
    [InlineData("1000000123", true)]
    [InlineData("2000000", false)]
    [InlineData("MH-TEST-1", true)]
    [InlineData("Debug-1-2", true)]
    [InlineData(null, true)]
    public void Test_orders_are_told_apart_by_their_ids(string? orderId, bool isTest) =>
        Assert.Equal(isTest, PurchaseHelper.IsPurchaseOrderTest(orderId));

    [Fact]
    public void Reward_items_read_in_every_text_form()
    {
        // Semicolons part the items and bars their fields. What follows the third field is kept
        // whole as args, so 4|1003|2|x|y gives "x|y", while an item with two fields makes the
        // whole result null.
        var items = GiftItemInfo.CreateInfosWithItemsString("\"1|0|100;4|1003|2|x|y\"")!;
        Assert.Equal([(1, 0, 100, ""), (4, 1003, 2, "x|y")], items.Select(i => (i.Type, i.ID, i.Number, i.args)));
        Assert.Null(GiftItemInfo.CreateInfosWithItemsString("\"1|0\""));
        Assert.Null(GiftItemInfo.CreateInfosWithItemsString("not json"));

        // The other form is a JSON object with the items under target, whose numbers are written
        // as strings.
        granted.PurchaseOrderStruct = new()
        {
            purchaseInfo = new() { extraArgs = "{\"target\":[{\"type\":\"2\",\"id\":\"0\",\"number\":\"60\"}]}" },
        };
        Assert.Equal(60, Assert.Single(granted.TryGetGiftItemInfos()!).Number);
    }

    [Theory]
    [InlineData("Gems|USD 4.99|x", "4.99")]
    [InlineData("Gems|4.99", null)]
    [InlineData("Gems|free|x", null)]
    [InlineData("Gems|USD 0|x", null)]
    [InlineData("a|US$12.50 a month|b", "12.50")]
    public void A_store_description_gives_the_price_between_its_last_two_bars(string description, string? fee)
    {
        // The sign shown comes from feeSign and not from the description, so "USD 4.99" becomes "$
        // 4.99". Without a usable price both results are null; feeForSDK does not fill in.
        var info = new PurchaseInfo { feeSign = "$", feeForSDK = "1" };
        info.AutoSetRealtimeFee(description);
        Assert.Equal(fee, info.RealtimeFee);
        Assert.Equal(fee is null ? null : $"$ {fee}", info.RealtimeFeeForShow);
    }

    [Fact]
    public void A_row_of_the_simple_price_table_builds_this_editions_price_point()
    {
        var row = new PurchaseInfoSimple
        {
            id = "gems",
            inlandName = "GemsName",
            function = 1,
            type = 60,
            details = "extra",
            discount = "0.5",
            canConsume = true,
            overseasAndroid = "gems.android",
            overseasPrice = "0.99",
            inlandAndroid = "gems.cn",
            inlandPrice = "6",
        };
        var info = row.BuildAndBind();
        // The overseas id and price win over the inland ones, while inlandName still supplies
        // desTextID. The row's type becomes number, 60 here, and the discount text is parsed to
        // 0.5.
        Assert.Equal(
            ("gems", "gems.android", "gems.android", "0.99", "$ 0.99", 60, 1, 0.5f, "GemsName"),
            (
                info.scene,
                info.itemID,
                info.priceID,
                info.Fee,
                info.FeeForShow,
                info.number,
                info.function,
                info.discount,
                info.desTextID
            )
        );
        Assert.Same(info, row.BindPurchaseInfo);
        Assert.Same(row, info.SimpleInfo);
        Assert.Equal(("$ 0.99", 0.99, "gems.android"), (row.PriceWithSign, row.PriceNumber, row.ItemId));

        // In single-price mode the two ids trade places: the store's id is the priceID and the
        // row's own id the itemID.
        row.isSinglePriceMode = true;
        var single = row.BuildAndBind();
        Assert.Equal(("gems.android", "gems", true), (single.priceID, single.itemID, single.IsSinglePriceForMultiPack));
        // Cents become yuan without trailing zeros: 150 gives 1.5 and 1000 gives 10.
        Assert.Equal(
            ["1.5", "10", "0.01"],
            new[] { 150, 1000, 1 }.Select(cents => new ServerPayOrderRequestInfo { itemPrice = cents }.GetPriceByYuan())
        );
    }

    /// <summary>
    /// The login is asserted here so that a failed one is not mistaken for a payment fault. The
    /// callbacker and price point are in place before InternalInit.
    /// </summary>
    void Start()
    {
        VyrUtils.Init();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        PurchaseHelper.InitWithPurchaseCallbacker(granted);
        Register();
        PurchaseManager.Instance.InternalInit();
    }

    /// <summary>
    /// Assigning through the indexer lets a second Start register the scene again without a
    /// duplicate-key error. The id gems60 must match the one PayOnTheBackEnd orders, since the
    /// restored order is expected under this scene.
    /// </summary>
    static void Register() =>
        PurchaseManager.GetPurchaseInfoDict()[Scene] = new()
        {
            id = Scene,
            scene = Scene,
            priceID = "gems60",
            itemID = "gems60",
            feeForSDK = "0.99",
            canConsume = true,
        };

    /// <summary>An order paid on its page, which the game never heard of: it died before the page closed.</summary>
    static void PayOnTheBackEnd()
    {
        // Needs the login from Start, because the payment is sent with the user's token. The order
        // goes through TalvaneService directly, bypassing PurchaseHelper, and the callback's third
        // argument is the address of its payment page.
        var page = Answer<string>(done =>
            TalvaneService.CreateOrder("gems60", null, (_, _, address) => done(address!))
        );
        var paid = Answer<TalvaneServiceResponse>(done =>
            TalvaneService.SendSimpleData(new HttpSender(), page + "/pay", [], TalvaneService.UserToken, done)
        );
        Assert.False(paid.IsAnyError);
    }

    static PurchaseCallbacker Restore() =>
        Answer<PurchaseCallbacker?>(done => PurchaseHelper.RestorePurchase(null, done))!;

    sealed class RecordingCallbacker : PurchaseCallbacker
    {
        public readonly List<string> Granted = [];

        public override void OnLoadingShowChanged(bool showStatus) { }

        /// <summary>
        /// A list keeps duplicates, so an order granted twice shows as two entries.
        /// </summary>
        public override void OnProcessOne() => Granted.Add(OrderID!);
    }
}
