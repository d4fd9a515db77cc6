using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class GuideJourneyTests
{
    const string Progress = "PlayerConfig._instance.GuideStep";

    [Fact]
    public void ANewPlayerWhoFollowsTheGuideIsLedFromTheFirstTileToTheTaskScreen()
    {
        using var game = new Journey();
        game.Do("enter");
        ReadSpeech(game);
        game.WinFight();
        game.Do("until Continue", "tap Continue", "until Claim", "tap Claim");
        ReadSpeech(game);

        // The first tile and its fight, whose first hit stops the game for a speech that the strike key goes on from.
        game.Tap("Tile1011")
            .Wait(2)
            .Tap("Hunt")
            .Wait(3)
            .Until("A hit! Tap quickly, again and again, to keep striking!");
        game.Do("key J", "wait 0.3", "key J", "wait 0.5");
        Assert.DoesNotContain("GuideSpeak/Next", game.Ask("texts"));
        game.WinFight();
        game.Do("until Continue", "tap Continue", "until Claim", "tap Claim");
        ReadSpeech(game);
        Assert.Equal(5, Stage(game, "Guide_SelectMap"));

        // The growth screen: the handbook's first monster, then the first account reward.
        ReadSpeech(game.Tap("Growth")).Tap("Monster_Data/Card").Wait(2);
        Assert.Equal(5, Stage(game, "MainStep"));
        ReadSpeech(game.Tap("Body/Footer/Tabs/Tab")).Tap("Ordinary").Wait(2).Tap("Claim").Wait(1);
        Assert.Equal(1, Stage(game, "GetAwardGuid"));

        // The hero's first level, which the rewards so far pay for.
        ReadSpeech(ReadSpeech(game.Tap("个人信息/Body/Footer/Back")).Tap("Hero"));
        game.Do("wait 1", "hold 1.5 Level up", "wait 3");
        Assert.Equal(2, Stage(game, "GuideUpgrade_Player"));
        Assert.Equal(2, game.Read<int>("RoleDataManager._instance._save_data._level"));

        // The boss tile and its fight, then the task screen.
        game.Tap("角色界面/Body/Footer/Back").Wait(4).Tap("Tile1021").Wait(2).Tap("Hunt").Wait(4).WinFight();
        game.Do("until Continue", "tap Continue", "until Claim", "tap Claim", "wait 8");
        Assert.Equal(3, Stage(game, "GuideBossShowEnd_Speak"));
        game.Tap("Tasks").Wait(2).Tap("Claim").Wait(2);
        Assert.Equal(2, Stage(game, "Guide_Goto_TaskPage"));
        Assert.False(game.Read<bool>("GuidePointTo.IsMasking"));

        // After a restart nothing is left masked, and the finished chains stay quiet.
        game.Restart().Do("enter", "wait 8");
        Assert.False(game.Read<bool>("GuidePointTo.IsMasking"));
        Assert.Contains("Shop", game.VisibleTexts);
    }

    [Fact]
    public void GearForAnEmptySlotLeadsFromTheMenuThroughTheHeroScreenToThePieceToPutOn()
    {
        using var game = Journey.FromSave("beginner");
        game.Do($"call {Progress}.Remove ToEquipButton", "gear 9011", "wait 2");
        Assert.Equal("Hero", Pointed(game));

        // A screen over the menu takes the hand away; the clear menu brings it back.
        game.Tap("Backpack").Wait(2);
        Assert.Null(Pointed(game));
        game.Tap("背包界面/Body/Footer/Back").Wait(3);
        Assert.Equal("Hero", Pointed(game));

        // The hero screen presents the equipment, then points at its tab; the page tells what to do and points at
        // the piece.
        game.Tap("Hero").Wait(3).Do("tap 360 640").Wait(2);
        Assert.Equal(("Tab", true), (Pointed(game), game.Read<bool>("GuidePointTo.IsMasking")));
        ReadSpeech(game.Tap("Gear"));
        Assert.Equal(2, Stage(game, "ToEquipButton"));
        Assert.Equal("EquipCell", Pointed(game));
    }

    [Fact]
    public void ALevelRewardThatOpensABuildingLeadsToTheGrowthPanelAndItsClaimButtonUntilItIsClaimed()
    {
        using var game = Journey.FromSave("beginner");
        game.Wait(2);
        Assert.Null(Pointed(game));

        game.Do("call UserDataManager._instance._save_data.Level 5", "wait 2");
        Assert.Equal("Growth", Pointed(game));
        game.Tap("Growth").Wait(2.5f);
        Assert.Equal("Button", Pointed(game));
        game.Tap("GrowthPage/Row/Vip0/Button").Wait(2);
        Assert.Contains(5, game.Read<List<int>>("UserDataManager._instance._save_data.Reward"));
        Assert.Null(Pointed(game));
    }

    static string? Pointed(Journey game) =>
        game.Read<bool>("GuidePointTo._instence.InGuide")
            ? game.Ask("call GuidePointTo._instence.pointObj.Name").Trim()
            : null;

    /// <summary>Waits for the speech bubble and taps it until it has gone, then lets the next pointer come.</summary>
    static Journey ReadSpeech(Journey game)
    {
        game.Until("GuideSpeak/Next");
        while (game.Ask("texts").Contains("GuideSpeak/Next"))
            game.Tap("GuideSpeak/Next").Wait(0.3f);
        return game.Wait(2);
    }

    static int Stage(Journey game, string key) => game.Read<Dictionary<string, int>>(Progress)[key];
}
