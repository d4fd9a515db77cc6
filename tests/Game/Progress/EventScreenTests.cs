using Mistharbor.Content;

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
                "'ID':1,'Type':1,'Goods_ID':0,'Number':500,'MaxNumber':2,'PriceNumber':40",
                "'ID':2,'Type':1,'Goods_ID':0,'Number':500,'MaxNumber':5,'PriceNumber':0"
            )
        );
    }

    static ChristmasDataManager Event => ChristmasDataManager._instance;

    static ChristmasUnit Goods(int id) => ChristmasLayer.GetInstance.unitList.First(cell => cell.data.ID == id);

    [Fact]
    public void The_shop_sells_within_its_limit_and_shows_only_what_was_bought()
    {
        Event.AddChristmasMoney(100, true);
        ChristmasMain._instance.OpenThisLayer();
        Seconds(0.5f);
        Assert.Equal("0/2", Goods(1).buyTimeText.Text);

        Goods(1).BuyButton();
        Seconds(0.5f);
        Assert.True(ExplorGetReward.IsShown);
        ExplorGetReward._instance.CloseLayer();
        Goods(1).BuyButton();
        Seconds(0.5f);
        Assert.Equal((500 * 2, 20), (Balance.Gold, Event._save_data._christmas_money));
        Assert.Equal("2/2", Goods(1).buyTimeText.Text);
        Assert.False(Goods(1).buyButton.Interactable);
    }

    [Fact]
    public void A_refused_purchase_opens_no_rewards()
    {
        ChristmasMain._instance.OpenThisLayer();
        Seconds(0.5f);
        Goods(2).BuyButton();
        Seconds(0.5f);
        Assert.False(ExplorGetReward.IsShown);
        Assert.Equal(0, Balance.Gold);
    }
}
