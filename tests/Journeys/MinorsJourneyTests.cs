/*
 * Plays the mainland edition in Chinese from the beginner save, restarting so that the real-name
 * form comes up. One journey fills the form in and meets the payment cap, then the night limit;
 * the other puts it off and uses up its hour. Both end at the same time-is-up notice.
 */
namespace Mistharbor.Tests;

/// <summary>The mainland edition's real-name form and the limits it brings, played by taps.</summary>
public sealed class MinorsJourneyTests
{
    const string TimeIsUp = "根据规定，您今日的累计时间已到达上限，稍后游戏将强制关闭";

    [Fact]
    public void A_minor_who_gives_a_real_name_plays_until_ten_at_night_and_pays_within_the_cap()
    {
        using var game = Journey.FromSave("beginner", "--edition", "mainland", "--language", "zh");
        game.Restart().Wait(6);
        Assert.Contains("下次再说", game.VisibleTexts);

        game.Tap("RealName/Right").Wait(1);
        game.Tap("RealName/Body/Frame/Column/Name").Do("type 张三");
        // Digits seven to fourteen of the number are the birth date; the test holds only while
        // that makes the player a minor.
        game.Tap("RealName/Body/Frame/Column/Number").Do("type 110101201503010015");
        game.Tap("RealName/Right").Wait(2);
        Assert.Contains("已完成实名认证", game.VisibleTexts);
        game.Tap("MinorsNotice/Left").Wait(4);

        Assert.Contains("商城", game.VisibleTexts);
        Assert.DoesNotContain("实名认证", game.VisibleTexts);
        game.Tap("商城").Wait(1.5f).Tap("￥60").Wait(1);
        Assert.Contains("根据规定，您的充值金额已到达上限，无法继续充值", game.VisibleTexts);

        // 46800 seconds are 13 hours; no played time is added, so the notice comes from the clock.
        game.Tap("MinorsNotice/Left").Do("clock 46800").Wait(2);
        Assert.Contains(TimeIsUp, game.VisibleTexts);
    }

    [Fact]
    public void A_player_who_puts_off_the_form_has_an_hour()
    {
        using var game = Journey.FromSave("beginner", "--edition", "mainland", "--language", "zh");
        game.Restart().Wait(6).Tap("下次再说").Wait(4);
        Assert.Contains("实名认证", game.VisibleTexts);
        // Without this check the notice could have been up before the 3600 seconds, one hour, are
        // added below.
        Assert.DoesNotContain(TimeIsUp, game.VisibleTexts);

        game.Do("call PerFrameCallbacker.TotalPlayedTimeBoost 3600").Wait(2);
        Assert.Contains(TimeIsUp, game.VisibleTexts);
    }
}
