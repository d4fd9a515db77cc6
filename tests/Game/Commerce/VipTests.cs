/*
 * Checks how spending turns into VIP levels and their perks, over a table where level 1 is reached
 * at 5 and level 2 at 10. Perks gathers into one tuple the counters that three managers and
 * Balance hold, so a test can compare them together after each purchase, refill or restart.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class VipTests : SmallTablesTest
{
    static VIPDataManager Vip => VIPDataManager._instance;

    static (int Hunts, int AdvancedHunts, int Rerolls, int Refills) Perks =>
        (
            Records.Of(HuntingGroundsManager._instance)._free_number,
            Records.Of(HuntingGroundsManager._instance)._super_free_number,
            Records.Of(TaskDataManager._instance)._free_time,
            Balance._diamond_food
        );

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadVIPData.InitFrom(
            Table(
                "VIP",
                "'Level':0,'Price':5",
                "'Level':1,'Price':10,'Gold':15,'HuntingGround':1,'Task':2,'Giftbuy':1",
                "'Level':2,'Price':20,'HuntingGround':1,'SuperHuntingGround':1,'FreeVitality':3,'OpenFunction':1,'Giftbuy':-1"
            )
        );
    }

    [Fact]
    public void One_purchase_brings_the_perks_of_every_level_it_reaches()
    {
        Vip.Add_Cumulative_Money(10);
        // Spending 10 passes both levels at once: each adds one hunt to the one a player starts
        // with, giving 3, and level 1's two rerolls stay.
        Assert.Equal((3, 1, 2, 3), Perks);

        Vip.Add_Cumulative_Money(500);
        Restart();
        Assert.Equal(
            (2, 510f, 2),
            (Records.Of(Vip)._level, Records.Of(Vip)._Cumulative_Money, Records.Of(Vip)._Money_Number)
        );
        Assert.Equal((3, 1, 2, 3), Perks);
        Assert.True(Vip._is_open_vip_up);
    }

    [Fact]
    public void Vip_experience_refills_the_perks_unless_it_is_below_the_level()
    {
        Vip.Add_Cumulative_Money(7);
        Records.Of(HuntingGroundsManager._instance)._free_number = 0;

        // A spend of 7 means level 1, which needs 5: experience of 4 leaves the emptied hunts
        // alone, 5 refills them.
        Vip.UpdateVipByExp(4);
        Assert.Equal(0, Perks.Hunts);
        Vip.UpdateVipByExp(5);
        Assert.Equal((2, 0, 2, 0), Perks);
        Assert.Equal(7, Records.Of(Vip)._Cumulative_Money);
        // Level 1's Gold of 15 acts as a percentage: 15% of 333 is 49.95, cut to 49.
        Assert.Equal(49, Vip.Add_Cumulative_Gold(333));
    }

    [Fact]
    public void Levels_raise_the_limit_of_paid_packs()
    {
        ReadGiftPackageData.InitFrom(Table("GiftPackage", "'ID':1412,'ReceiveNumber':1,'Reward':'2|0|1'"));
        var shop = ShopDataManager._instance;
        shop.PayOneGift(0);
        Assert.Equal(0, shop.GetPayNumber(0));
        Vip.Add_Cumulative_Money(10);
        // Level 2's Giftbuy of -1 does not cancel level 1's 1; a plain sum would leave 0 here.
        Assert.Equal(1, shop.GetPayNumber(0));
    }
}
