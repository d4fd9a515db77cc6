/*
 * Opens a veteran's draws and chests through the real screens and checks what they cost and give
 * by reading the save data before and after. Each test starts its own game from the veteran save,
 * so the counts of one do not depend on the other.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>A veteran's chests and draws, opened by touch.</summary>
public sealed class ChestJourneyTests
{
    const string Items = "RoleEqDataManager._instance._save_data._eq_list.Count";
    const string Gold = "CurrencyDataManager._instance._save_data.Gold";
    const string Diamonds = "CurrencyDataManager._instance._save_data.Diamond";

    [Fact]
    public void The_treasurys_free_draw_costs_nothing_and_its_ten_draw_costs_its_price_and_counts_toward_a_rare_item()
    {
        const string Pool = "CardPoolDataManager._instance._save_data._card_pool_number";
        using var game = Journey.FromSave("veteran");
        var (items, gold, diamonds) = (game.Read<int>(Items), game.Read<long>(Gold), game.Read<long>(Diamonds));
        game.Tap("Menu/Bottom/Row/Treasury").Wait(1.5f).Tap("Free[1]").Wait(3).Do("home");
        Assert.Equal((gold, diamonds), (game.Read<long>(Gold), game.Read<long>(Diamonds)));
        // The free draw leaves the number of pool 1001 at 0, so the 10 found further down comes
        // from the paid draw alone.
        Assert.Contains("\"1001\":{\"number\":0,\"free_number\":0,", game.Ask($"call {Pool}"));

        game.Tap("Menu/Bottom/Row/Treasury").Wait(1.5f).Tap("Draw x10").Wait(3);
        // Gold must fall by exactly 13,500 while diamonds stay put, which shows which currency was
        // charged.
        Assert.Equal((gold - 13_500, diamonds), (game.Read<long>(Gold), game.Read<long>(Diamonds)));
        Assert.Contains("\"1001\":{\"number\":10,", game.Ask($"call {Pool}"));
        Assert.True(game.Read<int>(Items) > items, "The draws gave no gear");
    }

    [Fact]
    public void A_gear_chest_opened_in_the_backpack_leaves_it_and_gives_its_piece()
    {
        const string Chests = "TreasureChestDataManager._instance._save_data._normal_list";
        using var game = Journey.FromSave("veteran");
        var items = game.Read<int>(Items);
        Assert.Contains("\"_chest_id\":6002", game.Ask($"call {Chests}"));
        game.Tap("Menu/Bottom/Row/Backpack").Wait(1.5f).Tap("ChestTab").Wait(1);
        game.Tap("Column/Grid/EquipmentChest/Art").Until("Tap to continue").Tap("宝箱开启/Body/Background").Wait(1);
        // No chest with this id may remain, so the test relies on one opening using up all that
        // the save holds of it.
        Assert.DoesNotContain("\"_chest_id\":6002", game.Ask($"call {Chests}"));
        Assert.Equal(items + 1, game.Read<int>(Items));
    }
}
