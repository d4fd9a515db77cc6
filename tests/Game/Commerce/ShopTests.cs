/*
 * Covers the shop's daily gifts, pack orders, featured pack and rewarded ads, all with small
 * tables whose rewards are diamonds. Differing amounts let a balance tell which rows have paid.
 * Purchases enter through the payment callback, the other claims through their managers. Skips,
 * restarts and a new day show which counters last and which begin again.
 */
using Mistharbor.Dev;
using Vyr;

namespace Mistharbor.Tests;

public class ShopTests : SmallTablesTest
{
    static ShopDataManager Shop => ShopDataManager._instance;
    static AdvertisingManager Ads => AdvertisingManager.instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadGiftPackageData.InitFrom(
            Table(
                "GiftPackage",
                [
                    "'ID':1,'Type':1,'Weight':1,'ReceiveNumber':0,'Reward':'2|0|5'",
                    "'ID':2,'Type':3,'Weight':1,'ReceiveNumber':1800,'Reward':'2|0|70'",
                    .. Enumerable.Range(1412, 6).Select(id => $"'ID':{id},'Type':9,'Reward':'2|0|1'"),
                ]
            )
        );
        ReadAdvertisingData.InitFrom(
            Table(
                "Advertising",
                "'ID':1001,'Type':1,'Number':0,'Weight':1,'Reward':'2|0|1|1|999'",
                "'ID':1002,'Type':1,'Number':2,'Weight':1,'Reward':'2|0|10|1|999'",
                "'ID':2001,'Type':2,'Number':999,'Weight':1,'Reward':'2|0|100|1|999'"
            )
        );
    }

    [Fact]
    public void Gifts_are_claimed_in_order_after_their_wait_and_renew_at_midnight()
    {
        // An hour is longer than the second gift's wait, yet that gift stays closed: the first
        // must be claimed before it, and its wait runs from StartDayGift.
        Skip(TimeSpan.FromHours(1));
        Assert.False(Shop.ReceiveDayGift(1));
        Assert.True(Shop.ReceiveDayGift(0));
        Shop.StartDayGift(1);
        Assert.False(Shop.ReceiveDayGift(0));
        Assert.False(Shop.ReceiveDayGift(1));

        Restart(TimeSpan.FromMinutes(31));
        Assert.True(Shop.ReceiveDayGift(1));
        Assert.False(Shop.ReceiveDayGift(2));
        Assert.Equal(75, Balance.Diamond);

        Skip(TimeSpan.FromDays(1));
        // The renewal is not expected at once after the skip, so a little over a minute is played
        // before the claim.
        Seconds(61);
        Assert.True(Shop.ReceiveDayGift(0));
        // The same wait again on the same day must not bring the claimed gift back.
        Seconds(61);
        Assert.False(Shop.ReceiveDayGift(0));
    }

    [Fact]
    public void Only_the_first_purchase_of_goods_is_doubled()
    {
        // The first call for an id returns false and later ones true, so asking also records the
        // id, and the record outlives a restart.
        Assert.False(Shop.IsDouble(1001));
        Restart();
        Assert.True(Shop.IsDouble(1001));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    public void Every_delivered_order_of_a_pack_counts_towards_its_limit_but_a_gift_codes(
        bool restored,
        bool giftCode,
        int counted
    )
    {
        var delivery = new PayCallbacker
        {
            IsSuccess = true,
            IsInRestored = restored,
            IsInGiftCode = giftCode,
            PurchaseOrderStruct = new PurchaseOrder
            {
                orderId = "order-1412",
                purchaseInfo = new PurchaseInfo { scene = "1412", feeForSDK = "0.99" },
            },
        };
        delivery.OnProcessOne();
        delivery.OnAllProcessEnd();
        // An order made with a gift code leaves no entry, which reads as 0, though its diamond is
        // still paid.
        Assert.Equal(counted, Records.Of(Shop)._pay_number.GetValueOrDefault(1412));
        Assert.Equal(1, Balance.Diamond);
    }

    [Fact]
    public void The_featured_pack_stays_when_no_later_pack_is_on_sale()
    {
        // The index ends at 3 after five turns in a row, so it neither runs on nor wraps round to
        // the start.
        for (var turn = 0; turn < 5; turn++)
            Shop.UpdateGift();
        Assert.Equal(3, Records.Of(Shop)._pay_index);
    }

    [Fact]
    public void Eight_ads_a_day_pay_and_a_used_up_row_never_returns()
    {
        // Nine calls make eight payments: row 1002 pays its 10 twice, up to its Number, and the
        // others pay 1 and 100 three times each, 323 in all.
        for (var ad = 0; ad < 9; ad++)
            Ads.ReceiveReward(ad % 3);
        Assert.Equal(2 * 10 + 3 * 1 + 3 * 100, Balance.Diamond);

        Restart();
        // The counter stands at 1 on a fresh day, so 9 means that eight ads were received.
        Assert.Equal(9, Records.Of(Ads)._number);
        Restart(TimeSpan.FromDays(1));
        Assert.Equal(1, Records.Of(Ads)._number);
        // The three offers are all worth 1 diamond, so the used-up row worth 10 is not back even
        // on a new day.
        Assert.Equal([1, 1, 1], Ads.GetRewardData().Select(offer => offer.Number));
    }
}
