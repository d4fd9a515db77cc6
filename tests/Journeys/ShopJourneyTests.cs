/*
 * Buys in the shop and the black market by touch and compares balances before and after. The first
 * two tests use the beginner save, the market test the veteran's. Each purchase is followed by an
 * attempt that must change nothing: too few diamonds, a gift already claimed, or goods already
 * sold. The steps build on one another, so the expected sums hold only in this order.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The shop of the running game, bought from by touch.</summary>
public sealed class ShopJourneyTests
{
    const string Diamonds = "CurrencyDataManager._instance._save_data.Diamond";
    const string Tickets = "CurrencyDataManager._instance._save_data.Normal_Hunter";
    const string NextGift = "ShopDataManager._instance._save_data._receive_index";

    [Fact]
    public void Tickets_bought_for_diamonds_are_doubled_once_and_a_short_purse_buys_nothing()
    {
        using var game = Journey.FromSave("beginner");
        // The top bar's ticket counter opens the shop at its tickets.
        game.Do($"call {Diamonds} 100", "tap PublicTop/Bar/Row/Tickets", "wait 1");
        // Read after the diamonds are set to 100, so the sums below are counted from there.
        var (diamonds, tickets) = (game.Read<long>(Diamonds), game.Read<long>(Tickets));

        game.Do("tap Goods3/Button", "wait 1", "tap @ShopConfirmBuy", "wait 1", "tap Claim", "wait 1");
        // One ticket costs 30 diamonds, and the first purchase doubles it to two.
        Assert.Equal((diamonds - 30, tickets + 2), (game.Read<long>(Diamonds), game.Read<long>(Tickets)));

        // The purchase dialog is still open after the claim, so confirming again buys again: 60
        // spent in all, and 2 + 1 = 3 tickets gained.
        game.Do("tap @ShopConfirmBuy", "wait 1", "tap Claim", "wait 1");
        Assert.Equal((diamonds - 60, tickets + 3), (game.Read<long>(Diamonds), game.Read<long>(Tickets)));

        // Sets the balance to 10, less than the price of 30, so both figures must stay.
        game.Do($"call {Diamonds} 10", "tap @ShopConfirmBuy", "wait 1");
        Assert.Equal((10, tickets + 3), (game.Read<long>(Diamonds), game.Read<long>(Tickets)));
    }

    [Fact]
    public void The_first_daily_gift_is_claimed_once_and_starts_the_next_ones_wait()
    {
        using var game = Journey.FromSave("beginner");
        game.Do("tap Shop", "wait 1", "tap DayGift", "wait 1", "tap Claim", "wait 1");
        Assert.Equal(0, game.Read<int>(NextGift));
        game.Do("tap DayGift", "wait 1");
        // The second tap has no claim to follow, and the index must not move.
        Assert.Equal(0, game.Read<int>(NextGift));
    }

    [Fact]
    public void The_black_market_sells_each_goods_once_and_restocks_for_diamonds()
    {
        const string Market = "BlackMarketDataManager._instance._save_data";
        const string Gold = "CurrencyDataManager._instance._save_data.Gold";
        using var game = Journey.FromSave("veteran");
        game.Do("call MapControlor._instence.SetValueBarIndex 0", "wait 1");
        // One tap on the market's building opens it; a second would land on the market's own goods.
        game.Tap("Building10").Do("screen BlackSupMakt").Wait(1);
        var (gold, diamonds, goods) = (
            game.Read<long>(Gold),
            game.Read<long>(Diamonds),
            game.Ask($"call {Market}._goods_list")
        );
        game.Tap("Viewport/Content/Goods/Button").Wait(1.5f).Tap("Claim").Wait(1);
        // The goods may be priced in gold or in diamonds; the sum of both falls in either case.
        Assert.True(game.Read<long>(Gold) + game.Read<long>(Diamonds) < gold + diamonds, "The goods cost nothing");
        // The record holds the position of the goods sold, 0 for the first.
        Assert.Equal("[0]", game.Ask($"call {Market}._purchase_records"));

        (gold, diamonds) = (game.Read<long>(Gold), game.Read<long>(Diamonds));
        // No claim is tapped this time, as goods already sold give nothing.
        game.Tap("Viewport/Content/Goods/Button").Wait(1.5f);
        Assert.Equal((gold, diamonds), (game.Read<long>(Gold), game.Read<long>(Diamonds)));

        game.Tap("Refresh 3/3").Wait(1.5f);
        // The balance was read again after the purchase, so these 50 diamonds are the price of the
        // restock alone.
        Assert.Equal(diamonds - 50, game.Read<long>(Diamonds));
        Assert.Equal(2, game.Read<int>($"{Market}.RefreshTime"));
        Assert.NotEqual(goods, game.Ask($"call {Market}._goods_list"));
        // The restock clears the record along with the goods, so the new first goods do not count
        // as sold.
        Assert.Equal("[]", game.Ask($"call {Market}._purchase_records"));
    }
}
