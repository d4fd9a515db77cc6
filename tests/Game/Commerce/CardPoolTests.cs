/*
 * Draws cards from three small pools and checks what arrives, what is charged and how the saved
 * pity counter moves. Draws go through the pool manager, while the outcome is read back from the
 * wallet, the saved records and the held goods. Some tests restart the game between draws, so the
 * counter and the offer timers have to come back from saved state.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class CardPoolTests : SmallTablesTest
{
    const int FreePool = 1001;
    const int HalfPricePool = 1002;
    const int PoolWithoutEquipment = 1003;

    static CardPoolDataManager Pools => CardPoolDataManager._instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        const string Terms =
            "'Time':600,'CurrencyType':2,'CurrencyNumber':25,'Number':3,'RankType':'5','Rank':2,'MaxRankType':'5','MaxRank':2";
        // Ore weighs 9999999 against 1 for each spear, so an ordinary draw comes out as ore and a
        // spear points to a guarantee.
        var cards = $"'Reward':'4|{Ore}|1|9999999;5|{WhiteSpear}|1|1;5|{GreenSpear}|1|1'";
        ReadCardPoolData.InitFrom(
            Table(
                "CardPool",
                $"'ID':{FreePool},'Type':1,{Terms},{cards}",
                $"'ID':{HalfPricePool},'Type':2,{Terms},{cards}",
                $"'ID':{PoolWithoutEquipment},'Type':3,{Terms},'Reward':'4|{Ore}|1|1'"
            )
        );
    }

    static void Afford(int diamonds) => Wallet.AddDiamond(diamonds, true, AddDimondType.None);

    static int? DrawPaid(int pool) => Pools.ExtractOnce(pool, false, false, true)?.Id;

    static int Pity(int pool) => Records.Of(Pools)._card_pool_number[pool].number;

    [Fact]
    public void The_pity_counter_brings_a_top_card_across_single_draws_restarts_and_ten_draws()
    {
        // Four single draws cost 4 × 25 and a ten-draw costs the price of nine, so 325 diamonds
        // end at 0.
        Afford(4 * 25 + 9 * 25);
        Assert.Equal([Ore, Ore, Ore], [DrawPaid(FreePool), DrawPaid(FreePool), DrawPaid(FreePool)]);
        Restart();
        Assert.Equal(GreenSpear, DrawPaid(FreePool));

        Assert.Equal(
            [Ore, Ore, Ore, GreenSpear, Ore, Ore, Ore, GreenSpear, Ore, GreenSpear],
            Pools.ExtractTen(FreePool).Select(card => card.Id)
        );
        // The eighth card resets the counter and the last two count again, so it ends at 2
        // although the tenth is a spear. Ore is 3 from the single draws plus 7 from the ten.
        Assert.Equal((2, 0, 10), (Pity(FreePool), Balance.Diamond, Held(Ore)));
    }

    [Fact]
    public void A_timed_offer_is_good_for_one_draw_and_then_comes_back()
    {
        // Half of 25 is charged as 12, so this pays for exactly the half-price draw.
        Afford(12);
        Assert.NotNull(Pools.ExtractOnce(FreePool, true, false, true));
        Assert.Null(Pools.ExtractOnce(FreePool, true, false, true));
        Assert.NotNull(Pools.ExtractOnce(HalfPricePool, false, true, true));
        Assert.Equal((0, 1, 0), (Pity(FreePool), Pity(HalfPricePool), Balance.Diamond));

        Restart(TimeSpan.FromSeconds(601));
        Assert.NotNull(Pools.ExtractOnce(FreePool, true, false, true));
    }

    [Fact]
    public void A_draw_that_cannot_be_paid_or_completed_leaves_no_trace()
    {
        Assert.Null(DrawPaid(FreePool));
        // This is one short of the ten-draw's 225. The diamond added below closes the gap, so the
        // second refusal comes from the pool holding no equipment.
        Afford(224);
        Assert.Empty(Pools.ExtractTen(FreePool));
        Afford(1);
        Assert.Empty(Pools.ExtractTen(PoolWithoutEquipment));

        Assert.Equal((225, 0, 0, 0), (Balance.Diamond, Held(Ore), Pity(FreePool), Pity(PoolWithoutEquipment)));
    }
}
