using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class EventScreenTests : SmallTablesTest
{
    public EventScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        Frames();
    }

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadChristmasShopData.InitFrom(
            Table(
                "ChristmasShop",
                [
                    "'ID':1,'Type':1,'Goods_ID':0,'Number':500,'MaxNumber':2,'PriceNumber':40",
                    "'ID':2,'Type':1,'Goods_ID':0,'Number':500,'MaxNumber':5,'PriceNumber':0",
                    // Rows enough to scroll.
                    .. Enumerable
                        .Range(3, 7)
                        .Select(id => $"'ID':{id},'Type':2,'Goods_ID':0,'Number':5,'MaxNumber':1,'PriceNumber':10"),
                ]
            )
        );
    }

    static ChristmasDataManager Event => ChristmasDataManager._instance;

    static ChristmasUnit Goods(int id) => ChristmasLayer.GetInstance.unitList.First(cell => cell.data.ID == id);

    [Fact]
    public void The_shop_sells_within_its_limit_and_shows_only_what_was_bought()
    {
        Event.AddChristmasMoney(100, true);
        ChristmasMain.GetInstance.OpenThisLayer();
        Seconds(0.5f);
        Assert.Equal("0/2", Goods(1).buyTimeText.Text);

        Goods(1).BuyButton();
        Seconds(0.5f);
        Assert.True(ExplorGetReward.IsShown);
        ExplorGetReward._instence.CloseLayer();
        Goods(1).BuyButton();
        Seconds(0.5f);
        Assert.Equal((500 * 2, 20), (Balance.Gold, Records.Of(Event)._christmas_money));
        Assert.Equal("2/2", Goods(1).buyTimeText.Text);
        Assert.False(Goods(1).buyButton.Interactable);
    }

    // Every row shows on the one page, so page buttons there would do nothing; the shop button shows the goods anew.
    [Fact]
    public void The_one_page_shop_shows_no_page_buttons_and_its_button_brings_the_goods_back_to_their_start()
    {
        var screen = ChristmasMain.GetInstance;
        screen.OpenThisLayer();
        Seconds(0.5f);
        var shop = screen.shopLayer;
        Assert.False(shop.lastPage.Node.ActiveInHierarchy || shop.nextPage.Node.ActiveInHierarchy);

        var goods = shop.parent.GetInParent<ScrollView>()!;
        goods.VerticalPosition = 0;
        Frames();
        Touch.Tap(screen.shopButton);
        Seconds(0.5f);
        Assert.Equal(1, goods.VerticalPosition, 2);
    }

    [Fact]
    public void A_refused_purchase_opens_no_rewards()
    {
        ChristmasMain.GetInstance.OpenThisLayer();
        Seconds(0.5f);
        Goods(2).BuyButton();
        Seconds(0.5f);
        Assert.False(ExplorGetReward.IsShown);
        Assert.Equal(0, Balance.Gold);
    }
}
