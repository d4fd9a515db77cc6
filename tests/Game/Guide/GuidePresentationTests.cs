/*
 * Checks the guide's presentations: the move videos, the dragon's spoken lines, the opening comic
 * and the rating request. Each is opened through its live instance or a guide step, moved on by
 * frames, seconds or taps, and then judged by what is visible, what is playing and how often its
 * follow-up ran. The video pop-up also stops the game clock and writes to the saved settings, so
 * those are read while it is open and again after it closes.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The move videos, the opening comic and the rating request.</summary>
public sealed class GuidePresentationTests : GameTest
{
    /// <summary>
    /// The video pop-up is handed to the basic interface here, since the tests reach it through its
    /// live instance; the guide's canvas brings the comic and the dialogue.
    /// </summary>
    public GuidePresentationTests()
    {
        UseContent();
        UiRoots.Basic(GuidePopups.MoveVideos()).Enter();
        GuideLayouts.KeptCanvas().Enter();
        Frames();
    }

    static GuieVidioPop Videos => GuieVidioPop.Live!;

    static ConfigSave Settings => Records.Of(PlayerConfig._instance);

    [Fact]
    public void AVideoHoldsTheGameStillPlaysItsOwnPageAndRunsOnlyTheLastCloseAction()
    {
        // Counts the runs of each close action apart, so that the replaced one can be told from
        // the one that should run.
        var closed = (first: 0, second: 0);
        Videos.OpenThisLayer(3, false, () => closed.first++);
        Assert.Equal(0f, Time.Scale);
        Assert.True(Videos._vPlayer3.IsPlaying);
        Assert.False(Videos.m_vPlayer.IsPlaying);
        Assert.Equal("StepOnThebackTips_explain".GetText(), Videos.des.Text);
        Assert.True(Settings is { _begin_guide: true, _repeat_video_guide: true, _video_guide: false });

        // Opened again before it was closed: the new action takes the place of the first, which is
        // dropped and not run.
        Videos.OpenThisLayer(3, false, () => closed.second++);
        Frames();
        Touch.Tap(Videos.closeButton);
        Assert.Equal((1f, 0, 1), (Time.Scale, closed.first, closed.second));
        Assert.False(Videos._vPlayer3.IsPlaying);
        Assert.True(Settings is { _video_guide: true, _first_Operational_Role: true });

        // The fight's guide button shows the page seen last, with nothing to run after it.
        Videos.OpenThisLayer(Videos.LocalVido, true, null);
        Frames();
        Assert.True(Videos._vPlayer3.IsPlaying);
        Touch.Tap(Videos.closeButton);
        Assert.Equal((0, 1), closed);

        // A page outside the strip, even over a page still open, leaves no video running.
        Videos.OpenThisLayer(3, false, null);
        // Page 7 has no video, but the one of page 3 is still playing underneath and has to be
        // stopped as well.
        Videos.OpenThisLayer(7, false, null);
        Frames();
        Assert.All(
            [Videos._vPlayer1, Videos._vPlayer2, Videos.m_vPlayer, Videos._vPlayer3, Videos._vPlayer4],
            video => Assert.False(video.IsPlaying)
        );
        Touch.Tap(Videos.closeButton);
        Assert.Equal(1f, Time.Scale);
    }

    // A jump is a drag of the jump button in the default control and a swipe up the field in the merged one: the
    // jump card pictures the jump of the control in use.
    [Theory]
    [InlineData(2, true)]
    [InlineData(PlayerControl.MergedMode, false)]
    public void TheJumpCardPicturesTheJumpOfTheControlInUse(int mode, bool byButton)
    {
        // The mode is set before the page opens, because the page is not opened again after it.
        PlayerConfig._instance.TokeMode = mode;
        Videos.OpenThisLayer(2, false, null);
        Frames(10);
        Assert.Equal(byButton, Videos.m_vPlayer.Node.FindDeep("Pad")!.Active);
        Touch.Tap(Videos.closeButton);
    }

    /// <summary>
    /// Follows one flight by the clock: the first line stands at 5.5 s and is gone by 7.5 s, the
    /// second stands at 15.5 s. No tap is made, so both must leave by themselves.
    /// </summary>
    [Fact]
    public void TheDragonsTwoLinesEachLeaveASecondAfterTheyAreWrittenWithoutATap()
    {
        var dialogue = GuideSpeakTwoDialogue.Instance!;
        GuideControlor._instence!.DragonFly();
        Seconds(5.5f);
        Assert.True(dialogue.obj.Active);
        Assert.Equal("Guide_DragonFly_Start".GetText(), dialogue.text.Text);
        Seconds(2);
        Assert.False(dialogue.obj.Active);

        Seconds(8);
        Assert.True(dialogue.obj.Active);
        Assert.Equal("Guide_DragonFly_End".GetText(), dialogue.text.Text);
        // Also while the game stands still.
        Time.Scale = 0;
        Seconds(2);
        Assert.False(dialogue.obj.Active);
        Time.Scale = 1;
    }

    [Fact]
    public void ALineThatLeavingAFightCutsShortGoesWithIt()
    {
        var dialogue = GuideSpeakTwoDialogue.Instance!;
        dialogue.PlayAni("Guide_DragonFly_End".GetText());
        Seconds(0.8f);
        Assert.True(dialogue.obj.Active);

        // Leaving a fight stops every tween before the next scene loads.
        Tweens.KillAll();
        Seconds(5);

        Assert.False(dialogue.obj.Active);
        // A new line must still appear, which shows that the one cut short left nothing behind
        // that blocks the dialogue.
        dialogue.PlayAni("Guide_DragonFly_Start".GetText());
        Seconds(0.8f);
        Assert.True(dialogue.obj.Active);
    }

    [Theory]
    [InlineData(2, "NavalGuide04_Button", "NavalGuide1_Button")]
    [InlineData(PlayerControl.MergedMode, "NavalGuide04", "NavalGuide1")]
    public void TheJumpPageTellsOfTheJumpButtonUnlessTheControlIsMerged(int mode, string caption, string description)
    {
        PlayerConfig._instance.TokeMode = mode;
        Videos.OpenThisLayer(2, false, null);
        Assert.Equal((caption.GetText(), description.GetText()), (Videos.vidioDes.Text, Videos.des.Text));
        Touch.Tap(Videos.closeButton);
    }

    /// <summary>
    /// Plays the comic twice: once skipped by taps and once left to run out. Each way must call the
    /// follow-up a single time.
    /// </summary>
    [Fact]
    public void TheComicShowsItsSkipOnTheFirstTapAndEndsOnceWhicheverWayItEnds()
    {
        var comic = GuideControlor._instence!.CartoonGuideScript!;
        var ended = 0;
        GuideControlor._instence.StartGuideStep(1700, null, () => ended++, 0);
        Frames();
        Assert.False(comic.btn_skip.Node.Active);
        Touch.Tap(comic.btn_main);
        Assert.True(comic.btn_skip.Node.Active);
        Touch.Tap(comic.btn_skip);
        Assert.False(comic.showNode.Active);
        // Long enough for an unskipped comic to end, as the second run below shows, so a skip that
        // left the comic running would be counted twice here.
        Seconds(10);
        Assert.Equal(1, ended);

        GuideControlor._instence.StartGuideStep(1700, null, () => ended++, 0);
        Seconds(10);
        Assert.Equal(2, ended);
    }

    /// <summary>
    /// Opens the request with and without the badge and closes it by a different button each time.
    /// The half seconds let it finish opening or closing before its state is read.
    /// </summary>
    [Fact]
    public void TheRatingRequestShowsTheStoreBadgeOnlyWhenAskedAndClosesEitherWay()
    {
        GuideScore.Instance.OpenTipsLayer(true);
        Seconds(0.5f);
        Assert.True(GuideScore.IsShown);
        Assert.True(GuideScore.Instance.go_taptap.Active);
        Touch.Tap(GuideScore.Instance.closeBtn);
        Seconds(0.5f);
        Assert.False(GuideScore.IsShown);

        GuideScore.Instance.OpenTipsLayer(false);
        Seconds(0.5f);
        Assert.False(GuideScore.Instance.go_taptap.Active);
        Touch.Tap(GuideScore.Instance.okBtn);
        Seconds(0.5f);
        Assert.False(GuideScore.IsShown);
    }

    [Fact]
    public void TheRatingRequestWaitsForAnOpenPopupToClose()
    {
        FailTip.GetInstence.OpenthisLayer(FailTip.Network);
        Frames();
        // The request is made once, while the other pop-up is open. It must be remembered, because
        // nothing asks again after that pop-up closes.
        GuideScore.Instance.OpenTipsLayer(false);
        Seconds(1);
        Assert.False(GuideScore.IsShown);

        FailTip.GetInstence.CloseLayer();
        Seconds(1);
        Assert.True(GuideScore.IsShown);
    }
}
