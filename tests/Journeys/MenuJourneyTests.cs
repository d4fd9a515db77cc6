/*
 * Plays the main menu from the veteran save: picking a chapter, opening the black market, and
 * reaching the growth and VIP screens by tapping. Each test builds its own Journey and disposes it
 * at its end, so no state passes between tests. A check reads the visible texts once, at that
 * moment, so the waits after the taps must leave the screen time to change.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The main menu around the board.</summary>
public sealed class MenuJourneyTests
{
    [Fact]
    public void The_menu_names_the_chapter_that_the_player_chose()
    {
        using var game = Journey.FromSave("veteran");
        // Opening chapter 2 by call only makes it available: the menu still names Pinewind Coast
        // until the player picks the other chapter.
        game.Do(
            "call MapDataManager._instance._save_data._open_chapter_system true",
            "call PlayerConfig._instance.AddChangeGuideSetp UnLockChapterGuide 1",
            "call MapDataManager._instance.OpenChapter 2",
            "wait 1",
            "call MapControlor._instence.SetValueBarIndex 0",
            "wait 1"
        );
        Assert.Contains("Pinewind Coast", game.VisibleTexts);

        game.Tap("Building5").Wait(1.5f).Tap("Frostwhisper Floes").Wait(2);
        Assert.Contains("Frostwhisper Floes", game.VisibleTexts);
        // The old name must be gone as well, which shows that the choice replaced it.
        Assert.DoesNotContain("Pinewind Coast", game.VisibleTexts);

        // After the restart nothing is tapped, so the name can only come from what was saved.
        game.Restart().Do("enter");
        Assert.Contains("Frostwhisper Floes", game.VisibleTexts);
    }

    [Fact]
    public void The_resource_bar_shows_in_the_black_market_and_comes_back_when_it_closes()
    {
        using var game = Journey.FromSave("veteran");
        game.Do("call MapControlor._instence.SetValueBarIndex 0", "wait 1");
        // One tap on the market's building opens it; a second would land on the market's own goods.
        game.Tap("Building10").Do("screen BlackSupMakt").Wait(1);
        Assert.Contains("Black Market", game.VisibleTexts);
        Assert.Contains("512.5K", game.VisibleTexts);

        game.Tap("黑市界面/Body/Footer/Back").Wait(2);
        Assert.DoesNotContain("Black Market", game.VisibleTexts);
        // Nothing is bought in between, so the same balance must show inside the market and after
        // it closes.
        Assert.Contains("512.5K", game.VisibleTexts);
    }

    [Theory]
    [InlineData("Building2")]
    [InlineData("Pass")]
    public void The_level_badge_over_the_smithy_or_the_pass_opens_Growth_and_its_back_leads_to_the_board(
        string entrance
    )
    {
        using var game = Journey.FromSave("veteran");
        game.Tap(entrance).Wait(2).Tap("PublicTop/Bar/Row/Level").Wait(2);
        Assert.Contains("Tribe level 30", game.VisibleTexts);

        game.Tap("个人信息/Body/Footer/Back").Wait(2);
        // Back leads to the board from both entrances, not to the smithy or the pass.
        Assert.Contains("Pinewind Coast", game.VisibleTexts);
        Assert.DoesNotContain("Tribe level 30", game.VisibleTexts);
    }

    [Fact]
    public void The_VIP_tag_beside_the_portrait_opens_the_VIP_screen_as_the_portrait_does()
    {
        using var game = Journey.FromSave("veteran");
        game.Tap("VipTag").Wait(1.5f);
        Assert.Contains("VIP privileges", game.VisibleTexts);
    }
}
