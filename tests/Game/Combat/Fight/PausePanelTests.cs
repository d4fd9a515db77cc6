/*
 * Drives the pause panel inside a running fight and checks its effect on time, on the lesson's
 * overlays, on the stick range, on its task lines and on the fight's settlement. Each test calls
 * Enter() before it touches the panel, which is reached through a static instance. The tests then
 * step frames themselves, because stopping time and hiding overlays are checked only some frames
 * after the call.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class PausePanelTests : FightSceneTest
{
    static StopPop Pause => StopPop._instence;

    [Fact]
    public void PausingStopsTimeTwoFramesLaterAndContinuingStartsItAgain()
    {
        Enter();
        Pause.OpenThisLayer(false);
        Frames(3);
        Assert.Equal(0, Time.Scale);
        Pause.CloseThisLayer();
        Frames(3);
        Assert.Equal(1, Time.Scale);
    }

    // The lesson's overlays draw above every screen: while the panel covers the field its hint, its Lesson button,
    // its hand and its target markers must neither show through nor take a touch meant for the panel.
    [Fact]
    public void TheLessonsOverlaysStayUnderThePanelWhileItCoversTheField()
    {
        const string hint = "Land on its back";
        Enter();
        GuideLayouts.KeptCanvas().Enter();
        Frames();
        var tips = GuideTipPop._instence!;
        var target = new Node("Target").At(4, 0, 6);
        target.Enter();
        tips.AddTipsToGameObject(target);
        tips.OpenResidentTips(hint, ResidenceTipsCheckType.检测点击);
        tips.OpenRightTips();
        var hand = GuideHand._instance!;
        hand.GuidHandDownToUpLoop(null);
        Frames(2);
        (float Marker, bool Hint, bool Button, float Hand) Shown() =>
            (
                tips.tipsDic.Single(pair => pair.Value == target).Key.Node.GetOrAdd<UiGroup>().Alpha,
                UiHitTest.VisibleLabels().Any(label => label.Text == hint && !label.Covered),
                UiHitTest.UsableControls().Any(usable => usable.Control == tips.tipsBtn),
                hand.Node.Get<UiGroup>()?.Alpha ?? 1
            );
        // This first reading is the baseline: it shows all four overlays visible, so the zeros and
        // falses below can only come from the opened panel. A hand without a UiGroup counts as
        // alpha 1.
        Assert.Equal((1, true, true, 1), Shown());

        Pause.OpenThisLayer(false);
        Frames(3);
        Assert.Equal((0, false, false, 0), Shown());

        Pause.CloseThisLayer();
        Seconds(1);
        Assert.Equal((1, true, true, 1), Shown());
    }

    [Fact]
    public void APanelClosedAtOnceDoesNotStopTimeAfterwards()
    {
        Enter();
        Pause.OpenThisLayer(false);
        Pause.CloseThisLayer();
        // Open and close fall in the same frame, before the delayed stop is due; three frames run
        // past that moment, so a stop left pending would show as a scale of 0.
        Frames(3);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheTowersFormLeavesTimeToTheTowersPanel()
    {
        Enter();
        Pause.OpenThisLayer(true);
        Frames(3);
        Pause.CloseThisLayer();
        Assert.Equal(0, Time.Scale);
        Assert.False(Pause.go_normal_bottonBTN.Active);
    }

    /// <summary>
    /// The range grows linearly as 0.8 + 0.4 * value, so the middle, 0.5, gives 0.8 + 0.2 = 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1, 1.2f)]
    public void TheSliderSetsTheStickRange(float value, float range)
    {
        Enter();
        Pause.OnOpSettingSlider(value);
        Assert.Equal(range, PlayerConfig._instance.OperationSettings, 0.0001f);
    }

    [Fact]
    public void LinesBeyondTheDailyTasksAreHidden()
    {
        Enter();
        var tasks = Records.Of(Tasks)._task_list;
        // Leaves one task for three lines, so the other two have nothing to show. The list must
        // hold at least one task, as RemoveRange throws on a count of -1.
        tasks.RemoveRange(1, tasks.Count - 1);
        tasks[0].Task_Number = 3;
        tasks[0].Need_Number = 5;
        tasks[0].Is_Complete = false;
        Pause.OpenThisLayer(false);
        Assert.Equal([true, false, false], Pause.testUnitList.Select(line => line.Node.Active));
        Assert.Equal("[<color=#8F4300>3</color>/5]", Pause.testUnitList[0].proText.Text);
    }

    [Fact]
    public void GivingUpSettlesTheFightAsADefeat()
    {
        Enter();
        // A pending reward gives the checks below their meaning: with nothing to lose, an empty
        // list and unchanged gold would prove nothing.
        Settlement._all_drop_reward_list.Add(Reward(DropType.GOLD, 0, 100));
        var gold = Balance.Gold;
        Pause.OpenThisLayer(false);
        Pause.OnBackMainScene();
        Assert.True(GameController.HasEnded);
        Assert.True(Settlement._is_fightcomplete);
        Assert.Empty(Settlement._all_drop_reward_list);
        Assert.Equal(gold, Balance.Gold);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_quality_and_frame_rate_choices_read_at_full_size(int language)
    {
        Enter();
        ReadTextConfig._instance.ChangeLanguage(language);
        Pause.OpenThisLayer(false);
        Frames(30);

        foreach (var label in Pause.pictureTextList.Concat(Pause.frameTextList))
            WrittenLanguages.AssertFullSize(label);
    }
}
