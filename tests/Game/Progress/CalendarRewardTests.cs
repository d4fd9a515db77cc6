using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class CalendarRewardTests : SmallTablesTest
{
    static SignInDataManager SignIn => SignInDataManager._instance;
    static NoticeDataManager Notice => NoticeDataManager._instance;
    static ChristmasDataManager Festival => ChristmasDataManager._instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        var week = string.Join(',', Enumerable.Range(1, 7).Select(day => $"'Reward_{day}':'2|0|{day}'"));
        ReadSignInData.InitFrom(Table("SignIn", $"'ID':1,'Type':1,{week}", $"'ID':2,'Type':2,{week}"));
        ReadNoticeData.InitFrom(Table("Notice", $"'ID':1,'Version':'{Device.AppVersion}','Level':'A','Diamond':30"));
        ReadChristmasShopData.InitFrom(
            Table("ChristmasShop", "'ID':1,'Type':2,'Number':8,'MaxNumber':1,'PriceNumber':20")
        );
    }

    [Fact]
    public void A_sign_in_day_pays_once_and_passes_only_after_its_claim()
    {
        Restart(TimeSpan.FromDays(3));
        SignIn.ReceiveRewardByDay(1);
        SignIn.ReceiveRewardByDay(1);
        Restart(TimeSpan.FromDays(5));
        Assert.Equal((2, 1), (Records.Of(SignIn)._sign_day, Balance.Diamond));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void The_first_sign_in_cycle_never_comes_again(int cycle, int next)
    {
        (Records.Of(SignIn)._sign_type, Records.Of(SignIn)._sign_day) = (cycle, 7);
        SignIn.ReceiveRewardByDay(7);
        Skip(TimeSpan.FromDays(1));
        Seconds(61);
        Assert.Equal(
            (next, 1, false),
            (Records.Of(SignIn)._sign_type, Records.Of(SignIn)._sign_day, SignIn.IsTodayClaimed)
        );
    }

    [Fact]
    public void The_update_notice_waits_for_the_tutorial_hides_for_a_day_and_pays_once()
    {
        Assert.False(Notice.isShowNotice());
        PlayerConfig._instance.AddChangeGuideSetp("Guide_Jump_Flag", 1);
        Assert.True(Notice.isShowNotice());
        Notice.ChangeShowDay();
        Assert.False(Notice.isShowNotice());
        Restart(TimeSpan.FromHours(25));
        Assert.True(Notice.isShowNotice());

        Notice.GetReward();
        Restart();
        Notice.GetReward();
        Assert.Equal((30, false), (Balance.Diamond, Notice.isShowNotice()));
    }

    [Fact]
    public void A_festival_purchase_is_paid_and_its_count_survives_a_restart()
    {
        Festival.AddChristmasMoney(39, true);
        Assert.True(Festival.BuyOneGoods(1));
        Assert.False(Festival.BuyOneGoods(1));
        Restart();
        Assert.Equal((19, 8, true), (Records.Of(Festival)._christmas_money, Balance.Diamond, Festival.IsMaxNumber(1)));
    }
}
