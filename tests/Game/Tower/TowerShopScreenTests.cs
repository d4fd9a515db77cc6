/*
 * Drives the tower shop as a player would, through taps and waits on real layouts, against a
 * backend whose seasons and balances the tests set. The constructor loads content, enters the
 * interface roots and logs in before any screen opens. OpenShop then goes through the hub to the
 * shop tab, and Restock presses the refresh button and confirms if asked. Checks cover text size,
 * layout, restock prices and the order of goods.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public sealed class TowerShopScreenTests : OnlineGameTest
{
    static TowerShopDataManager Shop => TowerShopDataManager._instance;

    public TowerShopScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        Frames();
        Assert.True(Answer<bool>(done => Vyr.GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        // The activity's season lies ahead, so that no season summary covers the hub.
        SeasonAhead("TowerActive");
    }

    /// <summary>
    /// Counts from the test's StartTime, so the season lies 30 days ahead whatever the real date
    /// is.
    /// </summary>
    void SeasonAhead(string board) =>
        Backend.Settings.Seasons[board] = new(new DateTimeOffset(StartTime).AddDays(30).ToUnixTimeSeconds(), 0, 7);

    /// <summary>Opens the hub, and then its shop tab.</summary>
    static ConvertPanel OpenShop()
    {
        var hub = TowerMainLayer._instance;
        hub.OpenThisLayer();
        Until(() => TowerMainLayer.IsShown);
        Seconds(1);
        Touch.Tap(hub.ChangeBtn);
        Until(() => ConvertPanel.IsShown);
        Seconds(1.5f);
        return ConvertPanel._instence;
    }

    /// <summary>
    /// The confirmation is tapped if it appears; a restock that brings up no question simply ends
    /// after the first wait.
    /// </summary>
    static void Restock(ConvertPanel panel)
    {
        Touch.Tap(panel.RefreshBtn);
        Seconds(0.5f);
        if (CommonTipsPage.IsShown)
        {
            Touch.Tap(CommonTipsPage._instance.OkBtn);
            Seconds(0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_shop_s_two_tabs_read_at_full_size(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        var panel = OpenShop();
        WrittenLanguages.AssertFullSize(panel.normalText);
        WrittenLanguages.AssertFullSize(panel.spacialText);
    }

    [Fact]
    public void The_gold_underline_stands_under_the_chosen_tab()
    {
        // Replaces the season set by the constructor with one that began a day earlier, and does
        // so before the hub opens.
        Backend.Settings.Seasons["TowerActive"] = new(
            new DateTimeOffset(StartTime).AddDays(-1).ToUnixTimeSeconds(),
            0,
            7
        );
        TowerMainLayer._instance.OpenThisLayer();
        Until(() => TowerMainLayer.IsShown);
        Seconds(1);
        // The activity's page opens the shop on its own tab, before the bar has ever been laid out.
        var panel = ConvertPanel._instence;
        panel.OpenThisLayer(true);
        Until(() => ConvertPanel.IsShown);
        Seconds(1.5f);
        AssertUnder(panel.spacial);
        Touch.Tap(panel.normal);
        Seconds(1);
        AssertUnder(panel.normal);

        // Compares horizontal centres on screen, allowing one unit of difference for rounding in
        // the layout.
        void AssertUnder(Button tab) =>
            Assert.Equal(tab.Node.Rect().ScreenRect.Center.X, panel.select.Rect().ScreenRect.Center.X, 1f);
    }

    [Fact]
    public void Every_price_button_keeps_inside_its_card_and_reads_at_full_size()
    {
        var panel = OpenShop();
        foreach (var tab in new[] { panel.normal, panel.spacial })
        {
            Touch.Tap(tab);
            Seconds(1);
            // Inactive cells are left out, and the NotEmpty check keeps the loop below from
            // passing with nothing to look at.
            var shown = panel.goodsList.Where(cell => cell.Node.ActiveInHierarchy).ToList();
            Assert.NotEmpty(shown);
            foreach (var cell in shown)
            {
                // Puts a four-digit price in whatever the goods cost; the frames after it let the
                // layout settle before the rectangles are read.
                cell.costNum.Text = "6000";
                Frames();
                var (card, button) = (cell.MoveObj.Rect().ScreenRect, cell.buyBtn.Node.Rect().ScreenRect);
                Assert.True(button.X > card.X && button.Max.X < card.Max.X, $"{button} stands out of {card}");
                WrittenLanguages.AssertFullSize(cell.costNum);
            }
        }
    }

    [Fact]
    public void Restocks_cost_more_each_time_and_stop_after_three_a_week()
    {
        Wallet.AddDiamond(1200, true, AddDimondType.None);
        var panel = OpenShop();
        var left = new List<long>();
        for (var restock = 0; restock < 4; restock++)
        {
            Restock(panel);
            left.Add(Balance.Diamond);
        }
        // The prices are 300, 400 and 500: 1200 falls to 900, 500 and 0, and the fourth attempt
        // changes nothing.
        Assert.Equal([900, 500, 0, 0], left);
        Assert.Equal(0, Records.Of(Shop).refreshTime);
    }

    [Fact]
    public void A_sold_out_slot_goes_behind_the_goods_in_stock_until_a_restock_fills_it()
    {
        Wallet.AddTowerMoney(100_000);
        // Exactly the price of the first restock, which the end of this test needs.
        Wallet.AddDiamond(300, true, AddDimondType.None);
        var panel = OpenShop();
        var first = panel.goodsList[0];
        // Kept as a value, since Init may give this cell other goods when it sorts the list again.
        var key = first.onceID;
        Touch.Tap(first.buyBtn);
        Seconds(0.5f);
        // Further purchases call the handler directly, so they don't depend on the button being
        // reachable under a reward pop-up.
        while (!first.IsFinshed)
            first.OnBuyBtn();
        Assert.Equal("试炼之塔_商品信息_告罄".GetText(), first.costNum.Text);

        panel.Init(false);
        Assert.Equal(key, panel.goodsList[^1].onceID);
        // Comparing with a list of one true value proves two things: a single slot is sold out,
        // and it is the one bought here.
        Assert.Equal([true], panel.goodsList.Where(cell => cell.IsFinshed).Select(cell => cell.onceID == key));

        // A reward pop-up left open would take the tap meant for the refresh button.
        ExplorGetReward.Live?.CloseLayer();
        Seconds(0.5f);
        Restock(panel);
        Assert.DoesNotContain(panel.goodsList, cell => cell.IsFinshed);
    }
}
