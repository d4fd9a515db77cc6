/*
 * Drives the settings panel by taps and checks each choice twice where it must last: at once, and
 * again after a restart. The checks use visible texts for what the player sees, and values read
 * from the running game for what was stored. The cloud-save test goes further and reads the save
 * file on disk, because there the file and the game's memory can differ. The community page test
 * starts no game and checks only the mapping from language to page.
 */
namespace Mistharbor.Tests;

/// <summary>The settings panel and the control-mode panel that it opens, played by taps.</summary>
public sealed class SettingsJourneyTests
{
    [Fact]
    public void The_control_mode_is_kept_only_on_confirm_and_survives_a_restart()
    {
        using var game = Journey.FromSave("veteran");
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("Separate").Wait(1);
        // Combined is picked but given up, so the mode must still be 2, which is Separate;
        // Combined is 1.
        game.Tap("Combined").Tap("ChangeControlModel/Body/Frame/Row/GiveUp").Wait(1);
        Assert.Equal(2, game.Read<int>("PlayerConfig._instance.TokeMode"));
        Assert.Contains("Separate", game.VisibleTexts);

        game.Tap("Separate").Wait(1).Tap("Combined").Tap("ChangeControlModel/Body/Frame/Row/Confirm").Wait(1);
        Assert.Contains("Combined", game.VisibleTexts);
        Assert.DoesNotContain("Separate", game.VisibleTexts);

        // The first restart comes after the confirm, so the 1 read below comes from the saved
        // choice.
        game.Restart().Do("enter");
        Assert.Equal(1, game.Read<int>("PlayerConfig._instance.TokeMode"));
    }

    [Fact]
    public void A_cloud_save_in_conflict_is_asked_about_by_account_version_and_time_played_and_only_a_confirm_takes_it()
    {
        const string gold = "CurrencyDataManager._instance._save_data.Gold";
        using var game = Journey.FromSave("beginner");
        // The gold is saved and the played time raised before the upload, so that the cloud copy
        // stands for this earlier state.
        game.Do(
            "call CurrencyDataManager._instance.Save",
            "call PerFrameCallbacker.TotalPlayedTimeBoost 7200",
            "call SDKManager.UploadSaveSlient",
            "wait 3"
        );
        // The 500 gold added after this reading tells the two saves apart: cloudGold means the
        // cloud's, cloudGold + 500 this device's.
        var cloudGold = game.Read<long>(gold);
        // Progress made after the upload, on a save that the logins of another account left bound to it.
        game.Do(
            "call CurrencyDataManager._instance.AddGold 500 true true",
            "call CurrencyDataManager._instance.Save",
            "call PerFrameCallbacker.TotalPlayedTimeBoost 3600",
            "call GameLoginManager.firstSavedUserID 42"
        );

        // Brings the question up and stops there. The confirm tapped here only starts the check
        // for a cloud save; taking it needs a second confirm, on the question itself.
        void AskForTheCloudSave()
        {
            game.Tap("@SteupCloudBut").Wait(1).Tap("@ExplorTipComfirm").Wait(3);
            Assert.Contains("A cloud save was found", game.VisibleTexts);
        }
        game.Tap("Top/Cover/Row/Settings").Wait(1);
        AskForTheCloudSave();
        var version = game.Read<long>("VyrGameService.NeedSyncDataInfo.version");
        // The cast comes before the division, so whole seconds are divided and the rest is
        // dropped: 7500.8 seconds become 7500 and then 125 minutes.
        var minutes = (long)game.Read<double>("PerFrameCallbacker.TotalPlayedTime") / 60;
        var question = Assert.Single(game.VisibleTexts, text => text.StartsWith("The cloud save belongs to"));
        Assert.StartsWith($"The cloud save belongs to Local account (version {version}) ", question);
        var played = System.Text.RegularExpressions.Regex.Match(question, @"\((\d+) h (\d+) min played\)");
        Assert.True(played.Success, question);
        // Turns the text back into minutes: 2 h 5 min gives 2 * 60 + 5 = 125.
        var shown = long.Parse(played.Groups[1].Value) * 60 + long.Parse(played.Groups[2].Value);
        // The played time runs on between the writing of the question and the reading above, so
        // the text may be one minute behind.
        Assert.InRange(shown, minutes - 1, minutes);
        // Without this, a text such as 0 h 125 min would pass, since it adds up to the same total.
        Assert.InRange(long.Parse(played.Groups[2].Value), 0, 59);
        Assert.True(version > 7200);

        // Cancel keeps this device's save, and saving goes on.
        game.Tap("@ExplorTipCancel").Wait(1);
        Assert.DoesNotContain("A cloud save was found", game.VisibleTexts);
        Assert.Equal(cloudGold + 500, SavedGold(game));
        // Compare the end of the test, where saving is off once the cloud save has been taken.
        Assert.True(game.Read<bool>("DataCoder.enableSave"));

        AskForTheCloudSave();
        // Asking alone must not touch the file: it still holds this device's gold until the
        // confirm below.
        Assert.Equal(cloudGold + 500, SavedGold(game));
        game.Tap("@ExplorTipComfirm").Wait(3);
        Assert.Contains("The cloud save is in place. Please start the game again.", game.VisibleTexts);
        Assert.Equal(cloudGold, SavedGold(game));
        // The running game still has the old progress in memory, and a further save could write it
        // over the cloud save just put in place; so saving stays off until the restart that the
        // message asks for.
        Assert.False(game.Read<bool>("DataCoder.enableSave"));
    }

    /// <summary>
    /// Reads the gold from the file in the journey's data folder, not from the running game, whose
    /// memory would not show which save is on disk. A missing record or entry ends the test with an
    /// exception.
    /// </summary>
    static long SavedGold(Journey game) =>
        (long)Mistharbor.Dev.SaveFolder.Record(Path.Combine(game.DataFolder, "CurrencyDataManager.json"))!["Gold"]!;

    [Fact]
    public void Music_quality_and_frame_rate_take_effect_at_once_and_survive_a_restart()
    {
        using var game = Journey.FromSave("veteran");
        // The veteran save starts with music on, so this one tap switches it off.
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("MainPic/Row/Music");
        game.Tap("Quality/Low").Wait(0.3f).Tap("Frames/Middle").Wait(0.5f);
        Assert.False(game.Read<bool>("SoundManager.Instance.m_EnableMusic"));
        Assert.Equal(1, game.Read<int>("PlayerConfig._instance.NowUseFrameIndex"));
        // The chosen button has a Selection in its tree; High is checked too, so that the mark has
        // moved and not merely been added.
        Assert.Contains("Selection", game.Ask("tree Quality/Low"));
        Assert.DoesNotContain("Selection", game.Ask("tree Quality/High"));

        game.Restart().Do("enter");
        Assert.False(game.Read<bool>("PlayerConfig._instance.Music"));
        // Low is quality index 0, and Middle, below, is frame rate index 1.
        Assert.Equal(0, game.Read<int>("PlayerConfig._instance.ResolutionIndex"));
        Assert.Equal(1, game.Read<int>("PlayerConfig._instance.FrameIndex"));
    }

    [Fact]
    public void The_language_page_is_titled_for_the_choice_and_the_panel_comes_back_in_the_new_language()
    {
        using var game = Journey.FromSave("veteran");
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("MainPic/Row/Language").Wait(1);
        Assert.Contains("Choose a Language", game.VisibleTexts);
        // The page must carry its own title in place of the panel's.
        Assert.DoesNotContain("Settings", game.VisibleTexts);

        game.Tap("简体中文").Tap("Confirm").Wait(1);
        Assert.Contains("设置", game.VisibleTexts);
        // The language has changed by now, so the page's title is looked for in Chinese; the
        // English one would be absent even if the page were still open.
        Assert.DoesNotContain("选择语言", game.VisibleTexts);
    }

    [Fact]
    public void Before_the_first_tile_is_explored_the_mode_cannot_change()
    {
        using var game = Journey.FromSave("beginner");
        game.Tap("Top/Cover/Row/Settings").Wait(1).Tap("Separate").Wait(0.5f);
        Assert.Contains("Explore further to change the control mode", game.VisibleTexts);
        // The message alone would not prove the refusal; the mode panel must also have stayed
        // closed.
        Assert.False(game.Read<bool>("ChangeControlModel.IsShown"));
    }

    [Fact]
    public void A_test_login_wipes_the_saves_and_every_later_start_asks_for_a_login()
    {
        using var game = Journey.FromSave("beginner");
        game.Restart()
            .Wait(0.5f)
            .Do("call LoadingIDScene.Instance.OpenThisLayer", "wait 1")
            .Tap("LoadingIDScene/Body/Frame/UserId")
            .Do("type tester-7")
            .Tap("LoadingIDScene/Body/Frame/Confirm")
            .Wait(4);

        // The mode stays on after its screen has closed, and it outlasts the restart: the next
        // start asks for a login.
        Assert.True(game.Read<bool>("LoadingIDScene.IsIdLoadingMode"));
        Assert.False(game.Read<bool>("LoadingIDScene.IsShown"));
        Assert.Equal("tester-7", game.Ask("call ChannelLoginManager.lastLoginAccount.userID").Trim());
        // The old player's progress went with the saves: the guided first fight begins again.
        Assert.False(game.Read<bool>("GuideControlor.IsFinish_OldMainGuide"));

        game.Restart().Wait(3);
        Assert.Contains("Play with local account", game.VisibleTexts);
    }

    /// <summary>
    /// Chinese and ChineseTraditional share one page, while a language without a page,
    /// ChineseSimplified among them, gives null and not a default page.
    /// </summary>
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
