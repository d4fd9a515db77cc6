/*
 * Claims the same gold offer twice in one running game, closing the ad after 2 seconds and then
 * after 7, and compares gold and the turn number with their values at the start. Both claims share
 * that starting pair, so the second check holds only if the early close changed neither value.
 */
using Mistharbor.Dev;
using Mistharbor.Game;

namespace Mistharbor.Tests;

/// <summary>The day's ad offers of the running game, watched by touch.</summary>
public sealed class AdOfferJourneyTests
{
    const string Gold = "CurrencyDataManager._instance._save_data.Gold";
    const string Turn = "AdvertisingManager.instance._save_data._number";
    const string Offers = "AdvertisingManager.instance._save_data._new_reward_list";
    const string CloseAd = "广告播放/Body/Close";
    const int GoldOffer = 1;

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_a_watched_one_pays_its_offer()
    {
        using var game = Journey.FromSave("beginner");
        game.Do("tap Top/Cover/Column/Ads", "wait 1");
        var offers = game.Read<List<AdvertisingRewardData>>(Offers);
        var card = offers.FindIndex(offer => offer.Type == GoldOffer);
        Assert.True(card >= 0, "this save's first turn offers gold");
        var (gold, turn) = (game.Read<long>(Gold), game.Read<int>(Turn));
        // The list counts from 0 and the # suffix from 1, so an offer found at index 2 is tapped
        // as Button#3.
        var claim = $"tap Row/Offer/Face/Button#{card + 1}";

        game.Do(claim, "wait 2", $"tap {CloseAd}", "wait 2");
        Assert.Equal((gold, turn), (game.Read<long>(Gold), game.Read<int>(Turn)));

        game.Do(claim, "wait 7", $"tap {CloseAd}", "wait 2", "tap Claim", "wait 1");
        Assert.Equal((gold + offers[card].Number, turn + 1), (game.Read<long>(Gold), game.Read<int>(Turn)));
    }
}
