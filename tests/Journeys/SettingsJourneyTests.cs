namespace Mistharbor.Tests;

/// <summary>The settings panel and the control-mode panel that it opens, played by taps.</summary>
public sealed class SettingsJourneyTests
{
    [Fact]
    public void The_control_mode_is_kept_only_on_confirm_and_survives_a_restart()
    {
        using var game = Journey.FromSave("veteran");
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("Separate").Wait(1);
        game.Tap("Combined").Tap("ChangeControlModel/Body/Frame/Row/GiveUp").Wait(1);
        Assert.Equal(2, game.Read<int>("PlayerConfig._instance.TokeMode"));
        Assert.Contains("Separate", game.VisibleTexts);

        game.Tap("Separate").Wait(1).Tap("Combined").Tap("ChangeControlModel/Body/Frame/Row/Confirm").Wait(1);
        Assert.Contains("Combined", game.VisibleTexts);
        Assert.DoesNotContain("Separate", game.VisibleTexts);

        game.Restart().Do("enter");
        Assert.Equal(1, game.Read<int>("PlayerConfig._instance.TokeMode"));
    }

    [Fact]
    public void Music_quality_and_frame_rate_take_effect_at_once_and_survive_a_restart()
    {
        using var game = Journey.FromSave("veteran");
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("MainPic/Row/Music");
        game.Tap("Quality/Low").Wait(0.3f).Tap("Frames/Middle").Wait(0.5f);
        Assert.False(game.Read<bool>("SoundManager.Instance.m_EnableMusic"));
        Assert.Equal(1, game.Read<int>("PlayerConfig._instance.NowUseFrameIndex"));
        Assert.Contains("Selection", game.Ask("tree Quality/Low"));
        Assert.DoesNotContain("Selection", game.Ask("tree Quality/High"));

        game.Restart().Do("enter");
        Assert.False(game.Read<bool>("PlayerConfig._instance.Music"));
        Assert.Equal(0, game.Read<int>("PlayerConfig._instance.ResolutionIndex"));
        Assert.Equal(1, game.Read<int>("PlayerConfig._instance.FrameIndex"));
    }

    [Fact]
    public void The_language_page_is_titled_for_the_choice_and_the_panel_comes_back_in_the_new_language()
    {
        using var game = Journey.FromSave("veteran");
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("MainPic/Row/Language").Wait(1);
        Assert.Contains("Choose a Language", game.VisibleTexts);
        Assert.DoesNotContain("Settings", game.VisibleTexts);

        game.Tap("简体中文").Tap("Confirm").Wait(1);
        Assert.Contains("设置", game.VisibleTexts);
        Assert.DoesNotContain("选择语言", game.VisibleTexts);
    }

    [Fact]
    public void Before_the_first_tile_is_explored_the_mode_cannot_change()
    {
        using var game = Journey.FromSave("beginner");
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("Separate").Wait(0.5f);
        Assert.Contains("Explore further to change the control mode", game.VisibleTexts);
        Assert.False(game.Read<bool>("ChangeControlModel.IsShown"));
    }

    [Fact]
    public void A_test_login_wipes_the_saves_and_every_later_start_asks_for_a_login()
    {
        using var game = Journey.FromSave("beginner");
        game.Restart()
            .Wait(0.5f)
            .Do("call LoadingIDScene._instance.OpenThisLayer", "wait 1")
            .Tap("LoadingIDScene/Body/Frame/UserId")
            .Do("type tester-7")
            .Tap("LoadingIDScene/Body/Frame/Confirm")
            .Wait(4);

        Assert.True(game.Read<bool>("LoadingIDScene.IsIdLoadingMode"));
        Assert.False(game.Read<bool>("LoadingIDScene.IsShown"));
        Assert.Equal("tester-7", game.Ask("call ChannelLoginManager.lastLoginAccount.userID").Trim());
        // The old player's progress went with the saves: the guided first fight begins again.
        Assert.False(game.Read<bool>("GuideControlor.IsFinish_OldMainGuide"));

        game.Restart().Wait(3);
        Assert.Contains("Play with local account", game.VisibleTexts);
    }

    [Theory]
    [InlineData(LanguageCode.Chinese, "https://community.mistharbor.example/zh")]
    [InlineData(LanguageCode.ChineseTraditional, "https://community.mistharbor.example/zh")]
    [InlineData(LanguageCode.English, "https://community.mistharbor.example/en")]
    [InlineData(LanguageCode.Japanese, "https://community.mistharbor.example/ja")]
    [InlineData(LanguageCode.Korean, "https://forum.mistharbor.example/ko")]
    [InlineData(LanguageCode.ChineseSimplified, null)]
    [InlineData(LanguageCode.French, null)]
    public void The_community_button_opens_the_page_of_the_saved_language(int language, string? page) =>
        Assert.Equal(page, SetupPanel.CommunityPageFor(language));
}
