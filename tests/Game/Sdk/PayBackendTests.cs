/*
 * Exercises orders on the pay back-end, directly through TalvaneService and through
 * GameLoginManager.Pay. After LogIn an order is created, paid by requesting its page's /pay
 * address, listed by OpenOrders and consumed by number. The helpers wait in Answer and return the
 * response, so each test reads as a straight sequence. The tests of Pay register a web view first,
 * in which the order's page is then shown.
 */
using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Tests;

public sealed class PayBackendTests : ServiceTest
{
    [Fact]
    public void A_paid_order_is_listed_until_it_is_consumed_once()
    {
        LogIn();
        var (number, page) = CreateOrder("gems60");
        Assert.StartsWith(ServiceSettings.Get("PayOverseas") + "page/", page);
        Assert.Empty(OpenOrders());

        Assert.False(Page(page + "/pay").IsAnyError);

        Assert.Equal([number], OpenOrders());
        Assert.False(Consume(number).IsAnyError);
        Assert.True(Consume(number).IsAnyError);
        Assert.Empty(OpenOrders());
    }

    [Fact]
    public void Closing_the_pay_page_unpaid_finds_no_order_to_deliver()
    {
        LogIn();
        var view = new ClosingView();
        TalvaneService.RegisterWebView(view);

        var (result, message) = Answer<(GameLoginRequestResult, string?)>(done =>
            GameLoginManager.Pay(new PurchaseInfo { scene = "Gems", priceID = "gems60" }, (r, m) => done((r, m)))
        );

        // The order exists and its page was shown, but it was not paid, so the query after closing
        // finds nothing to deliver.
        Assert.Equal((GameLoginRequestResult.Error_Other, "查询不到购买的订单"), (result, message));
        Assert.StartsWith(ServiceSettings.Get("PayOverseas") + "page/MH", view.Shown);
        Assert.Contains("?ip=127.0.0.1", view.Shown);
    }

    [Fact]
    public void Another_players_token_reaches_none_of_the_orders()
    {
        LogIn();
        var (number, page) = CreateOrder("gems60");
        Page(page + "/pay");
        // Read before LocalUser is replaced below, as the last check looks up the first player's
        // orders.
        var owner = GameLoginManager.LocalUser!.userID;
        TalvaneService.UserToken = "someone-else";

        Assert.True(Consume(number).IsAnyError);
        Assert.True(Page(page).IsSignOrTokenError);
        TalvaneService.LocalUser = new() { userID = "10000002" };
        Assert.True(
            Answer<TalvaneServiceResponse>(done => TalvaneService.QueryOrder(null, (r, _) => done(r))).IsAnyError
        );
        // Still Paid: the refused consumption must not have touched the order.
        Assert.Equal(PayBackend.OrderStatus.Paid, Backend.Pay.OrdersOf(long.Parse(owner)).Single().Status);
    }

    /// <summary>Texts from outside go into addresses encoded, so they can neither reach another path nor add a field.</summary>
    [Fact]
    public void An_order_number_and_the_echoed_address_are_encoded_into_the_addresses()
    {
        LogIn();
        Assert.Contains("/7%2F..%2Fx%3Fy", Consume("7/../x?y").Url);

        // This replaces what the /ip service answers. Its & and = must reach the page as %26 and
        // %3D, so tip stays part of the ip value.
        Backend.Faults.Set("1.2.3.4&tip=0"u8.ToArray(), "/ip");
        var view = new ClosingView();
        TalvaneService.RegisterWebView(view);
        Answer<GameLoginRequestResult>(done =>
            GameLoginManager.Pay(new PurchaseInfo { scene = "Gems", priceID = "gems60" }, (r, _) => done(r))
        );
        Assert.EndsWith("?ip=1.2.3.4%26tip%3D0", view.Shown);
    }

    static void LogIn()
    {
        VyrUtils.Init();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
    }

    static (string Number, string Page) CreateOrder(string goods) =>
        Answer<(string, string)>(done =>
            TalvaneService.CreateOrder(goods, null, (_, number, page) => done((number!, page!)))
        );

    /// <summary>
    /// The address is complete, so the sender gets no base address. The token is read at the call,
    /// which lets a test swap it between two requests.
    /// </summary>
    static TalvaneServiceResponse Page(string address) =>
        Answer<TalvaneServiceResponse>(done =>
            TalvaneService.SendSimpleData(new HttpSender(), address, [], TalvaneService.UserToken, done)
        );

    static List<string> OpenOrders() =>
        Answer<List<QueryOrderInfo>?>(done => TalvaneService.QueryOrder(null, (_, orders) => done(orders)))!
            .Select(order => order.orderNumber)
            .ToList();

    static TalvaneServiceResponse Consume(string number) =>
        Answer<TalvaneServiceResponse>(done => TalvaneService.ConsumeOrder(number, done));
}
