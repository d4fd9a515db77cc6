/*
 * Requests rewarded ads through SDKManager and checks the answers, the record of shown ads and the
 * music. Watch starts a request, Until and Seconds let the game run on, and the test then closes
 * the ad or lets a fault play out. Answers collect in one list, so a repeated answer would show as
 * an extra entry.
 */
using Vyr;
using SDKManager = Mistharbor.Game.SDKManager;

namespace Mistharbor.Tests;

public sealed class RewardedAdTests : OnlineGameTest
{
    readonly List<(int Code, string Message)> answers = [];

    void Watch() => SDKManager.ShowAD(AdsSceneType.AdsGift, "test", (code, message) => answers.Add((code, message)));

    [Theory]
    [InlineData(true, 1, "Complete")]
    [InlineData(false, 0, "ShowFail")]
    public void A_finished_ad_pays_once_and_one_closed_early_pays_nothing(bool watchToTheEnd, int code, string message)
    {
        // Gives the ad time to load, which the next check confirms.
        Seconds(2);
        Assert.True(SDKManager.IsShowAD(1));

        Watch();
        Until(() => DesktopAdNetwork.Current is not null);
        // Held in a local because Current is null once the ad is gone; the second Close must add
        // no answer.
        var ad = DesktopAdNetwork.Current!;
        if (watchToTheEnd)
            Until(() => ad.IsFinished);
        ad.Close();
        ad.Close();
        Seconds(3);

        Assert.Equal([(code, message)], answers);
        Assert.Null(DesktopAdNetwork.Current);
    }

    [Fact]
    public void Without_a_loaded_ad_the_request_fails_and_says_so()
    {
        // Set before any waiting, so that no ad gets loaded first.
        DesktopAdNetwork.SetFault(AdsPlatform.Union, AdFault.LoadError);

        Watch();
        Until(() => answers.Count > 0);

        Assert.Equal([(0, "LoadFail")], answers);
        Assert.Null(DesktopAdNetwork.Current);
    }

    [Fact]
    public void An_ad_that_never_appears_is_closed_by_force_and_pays_nothing()
    {
        Seconds(2);
        // Set after the loading time, so the ad is ready and only its showing fails. No answer has
        // come after one second; the forced close has answered by the third.
        DesktopAdNetwork.SetFault(AdsPlatform.Union, AdFault.NoShow);

        Watch();
        Seconds(1);
        Assert.Empty(answers);
        Seconds(2);

        Assert.Equal([(0, "ShowFail")], answers);
        Assert.Empty(AdsManager.InShowUnit);
    }

    [Fact]
    public void A_late_second_close_of_one_show_is_not_counted_again()
    {
        Seconds(2);
        var closes = 0;
        AdsManager.OnAdsClosedEvent += (_, _) => closes++;
        Watch();
        Until(() => DesktopAdNetwork.Current is not null);
        var shown = Assert.Single(AdsUnionController.m_unitsInShown.Keys);

        AdsUnionController.OnAdsClosed(shown, false, AdsType.None);
        // This late close passes true where the first passed false, yet the answer stays ShowFail
        // and the count stays 1.
        AdsUnionController.OnAdsClosed(shown, true, AdsType.None);
        Seconds(1);

        Assert.Equal(1, closes);
        Assert.Equal([(0, "ShowFail")], answers);
    }

    [Fact]
    public void The_music_is_muted_during_an_ad_without_touching_the_setting()
    {
        OnLoadDataCallbacker.OnLoadData();
        Seconds(2);

        Watch();
        Until(() => DesktopAdNetwork.Current is not null);
        // The mute is kept apart from the player's Music setting, which must read true both during
        // the ad and after it.
        Assert.True(SoundManager.Instance.IsMusicMuted);
        Assert.True(PlayerConfig._instance.Music);
        DesktopAdNetwork.Current!.Close();
        Seconds(1);

        Assert.False(SoundManager.Instance.IsMusicMuted);
        Assert.True(PlayerConfig._instance.Music);
    }
}
