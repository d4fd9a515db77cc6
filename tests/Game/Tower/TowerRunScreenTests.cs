/*
 * Drives a live tower fight scene and checks what its countdown, banner, pause panel and end panel
 * show and do. Each test calls EnterRun first, which starts a fight and waits until the map runs
 * and the HUD is open, since the panels are reached through live instances. A test then writes
 * straight into the run's save record or the static passed layer, opens or refreshes a screen, and
 * steps the scene on with Frames, Seconds or Until before reading the nodes. Values must be
 * written before the screen that reads them is opened.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The screens of a tower fight: the HUD, the pause panel and the end panel.</summary>
public class TowerRunScreenTests : FightSceneTest
{
    /// <summary>
    /// These are looked up again at each use, so they follow whichever instance is live at the
    /// moment instead of holding one from an earlier scene.
    /// </summary>
    static TowerFightManager Tower => TowerFightManager._instance;
    static TowerFightSaveData Run => Records.Of(Tower);
    static EndlessUI Hud => EndlessUI.Live!;
    static TowerOverPanel End => TowerOverPanel.Live!;

    /// <summary>
    /// A hand-set clock: passing time does not lower left, so a test decides exactly which
    /// remaining second the HUD reads.
    /// </summary>
    sealed class Clock : DownTimeShow
    {
        public int left;

        public int GetResidueTime() => left;
    }

    static void EnterRun(int difficulty = 1)
    {
        Tower.BeginFight(difficulty, TowerMode.Normal, []);
        // Both conditions matter: the HUD can only be used once it exists and is open, and the
        // run's data only once the map is running.
        Until(() => MapDataRead._instance is { IsRunning: true } && EndlessUI.Live is { isOpen: true });
        Frames();
    }

    [Fact]
    public void The_countdown_reads_minutes_and_seconds_turns_red_at_ten_and_closes_at_zero()
    {
        EnterRun();
        // 75 seconds is 1 × 60 + 15, hence "01:15"; both fields are padded to two digits.
        var clock = new Clock { left = 75 };
        Hud.ShowCountDownTime(clock);
        Frames(2);
        Assert.Equal("01:15", Hud.timeText.Text);
        Assert.Equal(Color.White, Hud.timeText.Color);

        clock.left = 10;
        // Setting left redraws nothing by itself. A little over a second passes so that a display
        // refreshed once a second has read the new value.
        Seconds(1.1f);
        Assert.Equal(Color.Hex("FF6D6D"), Hud.timeText.Color);

        clock.left = 0;
        Seconds(1.1f);
        Assert.False(Hud.isShowDowTime);
        // The countdown flag drops first and the block itself is given another 0.6 seconds to go,
        // so the two are checked apart.
        Seconds(0.6f);
        Assert.False(Hud.countDownTime.Active);
    }

    [Fact]
    public void A_countdown_started_again_keeps_its_block()
    {
        EnterRun();
        Hud.HidecountDownTime();
        Hud.ShowCountDownTime(new Clock { left = 30 });
        // Longer than the 0.6 seconds a closing block is given above, so a hide still pending from
        // the call before would have struck by now.
        Seconds(0.8f);
        Assert.True(Hud.countDownTime.Active);
    }

    [Fact]
    public void The_banner_dissolves_in_real_time_and_then_acts()
    {
        EnterRun();
        var acted = 0;
        // With the scale at zero, anything timed by game time would stand still, so the banner can
        // finish only if it runs on real time.
        Time.Scale = 0;
        Hud.ShowTestResult("title", null, true, () => acted++);
        Assert.False(Hud.testTipText.Node.Active);
        // The words stand whole while the ribbon does, and fade with the last of it, never left over the room alone.
        Frames(2);
        Assert.Equal(1, Hud.testTitleText.Color.A);
        // Stops as soon as the title begins to fade, so the range below pins how far the ribbon's
        // cutoff has come at that moment.
        Until(() => Hud.testTitleText.Color.A < 1);
        Assert.InRange(Hud.bgImage.Material!.GetFloat("_Cutoff"), 0, 0.45f);
        Seconds(1.5f);
        Time.Scale = 1;
        Assert.Equal((1, false), (acted, Hud.testNode.Active));

        // A banner that cuts in still lets the earlier one act, or the end of a run would never open its panel.
        Hud.ShowTestResult("end", null, true, () => acted++);
        // Half a second leaves the first banner unfinished. The second one must run the first's
        // callback at once, taking acted from 1 to 2, and having none of its own it leaves the
        // count there.
        Seconds(0.5f);
        Hud.ShowTestResult("failed", null, false, null);
        Assert.Equal((2, true, "failed"), (acted, Hud.testNode.Active, Hud.testTitleText.Text));
        Seconds(1.5f);
        Assert.Equal((2, false), (acted, Hud.testNode.Active));
    }

    [Fact]
    public void The_end_panel_pays_once_doubled_by_the_week_card()
    {
        EnterRun();
        TowerDataManager._instance.BuyTowerWeekCardNoPay();
        (Run.tryBadge, Run.gold, Run.activityProps) = (40, 300, 0);
        // Read after the card is bought, so nothing the purchase does to the balances enters the
        // sums below.
        var (badges, gold) = (Balance._tower_money, Balance.Gold);

        End.OpenThisLayer();
        // The second opening must pay nothing: 40 badges doubled are 80, and a repeated payment
        // would make 160.
        End.OpenThisLayer();
        Assert.Equal((badges + 80, gold + 600), (Balance._tower_money, Balance.Gold));
        Assert.True(Run._is_complete);
        // Badges and gold fill the first two cells; activity props are 0, so the third stays
        // hidden.
        Assert.Equal([true, true, false], End.overPopUnits.Select(cell => cell.Node.Active));
        Assert.Equal(["80", "600"], End.overPopUnits.Take(2).Select(cell => cell.number.Text));
        Assert.True(End.overPopUnits.Take(2).All(cell => cell.doubleImage.Node.Active));
        Assert.True(End.Fail.Active);

        Assert.False(End.ConfirmBtn.Interactable);
        Until(() => End.ConfirmBtn.Interactable, withinSeconds: 3);
    }

    [Theory]
    [InlineData(Key.J)]
    [InlineData(Key.Enter)]
    public void The_end_panels_continue_takes_the_strike_key_or_enter_once_lit_and_not_a_key_held_from_before(Key key)
    {
        EnterRun();
        End.OpenThisLayer();
        // A key held down from the fight until the button lights turns nothing as it lifts.
        InputFeed.KeyDown(key);
        Until(() => End.ConfirmBtn.Interactable, withinSeconds: 3);
        Frames(2);
        InputFeed.KeyUp(key);
        // The old key's release must not count as a press even after the guard's whole rest time
        // has passed.
        Seconds(TapGuard.RestSeconds);
        Assert.True(End.showHideLayer.Active && End.ConfirmBtn.Interactable);

        InputFeed.KeyDown(key);
        Frames(1);
        InputFeed.KeyUp(key);
        Until(() => Scenes.Current == SceneNames.Main, withinSeconds: 5);
    }

    /// <summary>
    /// Each row is a rhythm of seconds held and seconds up: quick taps, slower taps, and long
    /// presses with short gaps.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(0, 0.5f)]
    [InlineData(0.3f, 0.1f)]
    public void The_end_panels_continue_takes_no_strike_key_mashed_on_from_the_fight_until_it_rests(
        float held,
        float up
    )
    {
        EnterRun();
        End.OpenThisLayer();
        float? lit = null;
        // Mashing goes on until two seconds after the button first lit. Reaching the main scene
        // also ends the loop, so a press wrongly taken fails the assertion below instead of
        // looping on.
        while ((lit is not { } since || Time.Now - since < 2) && Scenes.Current != SceneNames.Main)
        {
            PressKey(Key.J, held);
            Seconds(up - FrameSeconds);
            if (End is { showHideLayer.Active: true, ConfirmBtn.Interactable: true })
                lit ??= Time.Now;
        }
        Assert.True(End.showHideLayer.Active);

        Seconds(TapGuard.RestSeconds);
        // After a full rest the same key works, which shows that the mashing was refused and not
        // the key itself.
        PressKey(Key.J);
        Until(() => Scenes.Current == SceneNames.Main, withinSeconds: 5);
    }

    [Fact]
    public void Topping_a_difficulty_marks_a_new_best_and_unlocks_the_next()
    {
        EnterRun();
        var top = ReadTowerData._instance.GetDataByDifficult(1).Max_layer;
        // Passing as many layers as the difficulty's Max_layer makes the bar's fill exactly 1 and
        // unlocks entry 2, the one after the difficulty played.
        Run.level = MapDataRead.PassEndlessLayer = top;
        End.OpenThisLayer();
        // The difficulty's own level, named as the one it asks for, since contracts may have raised the run's.
        Assert.Equal(string.Format("试炼之塔_信息_最低试炼等级".GetText(), 0), End.NowLevelText.Text);
        Assert.True(End.IsNew.Active);
        Assert.False(End.Fail.Active);
        Assert.Equal(1, End.Bar.Fill);
        Assert.True(Records.Of(TowerDataManager._instance)._normal_data[2]._is_unlock);
    }

    [Fact]
    public void An_endless_run_shows_its_floor_without_a_last_floor()
    {
        EnterRun(TowerMode.EndlessDifficulty);
        MapDataRead.PassEndlessLayer = 12;
        End.OpenThisLayer();
        Assert.Equal(string.Format("试炼之塔_信息_进度".GetText(), 12), End.MaxLevelText.Text);
        // Nothing of the bar shows, not even its empty track.
        Assert.False(End.Bar.Node.Parent!.ActiveInHierarchy);
        Assert.False(End.barText.Node.ActiveInHierarchy);
        Assert.Same(End.DefeatTitleBG, End.TitleBG.Sprite);
        Assert.True(End.NoneGift.Node.Active);
    }

    [Fact]
    public void A_run_that_ends_shows_its_banner_and_then_the_end_panel()
    {
        EnterRun();
        // The end panel opens only when the banner has finished, so the banner is checked first
        // and the panel after 1.5 seconds.
        TransferGameController.EndTowerRun();
        Assert.True(Hud.testNode.Active);
        Seconds(1.5f);
        Assert.True(End.settled && End.showHideLayer.Active);
        Assert.False(Hud.thisLayer.Active);
    }

    [Fact]
    public void The_hud_counts_activity_props_in_the_activity_tower()
    {
        // The badge count of 5 differs from the 1234 props, so the badge label proves which one it
        // shows. 12345 is shortened to 12.3K, while 1234 is written out.
        EnterRun();
        (Run.type, Run.level, Run.tryBadge, Run.activityProps, Run.tryCrystal) = (
            TowerMode.Activity,
            7,
            5,
            1234,
            12345
        );
        Hud.UpdateShowUI();
        Assert.Equal(
            (string.Format("试炼之塔_关卡中_层数".GetText(), 7), "12.3K", "1234"),
            (Hud.endelssLevel.Text, Hud.endlessCrystal.Text, Hud.endlessBadge.Text)
        );
        Assert.Same(GetUISprite.GetPublicSp(18), Hud.icon.Sprite);
    }

    [Fact]
    public void The_pause_panel_stops_the_run_and_leaving_keeps_it_to_resume()
    {
        EnterRun();
        // One contract of BuffType 1 belongs in the second list only, hence the counts 0 and 1.
        Run._buff_list = [ReadTowerBuffData._instance.Rows.First(row => row.BuffType == 1).ID];
        var panel = CheckData.Live!;
        panel.OpenThisLayer(true);
        Frames(3);
        Assert.Equal(0, Time.Scale);
        Assert.True(panel.isStopLayer.Active);
        Assert.Equal((0, 1), (panel.qiyueList.shilianList.Count, panel.qiyueList.zhiyuanList.Count));
        Assert.All(panel.SkillsLevel, level => Assert.False(level.Node.Parent!.Active));

        // The settings take the panel's place, and give it back when they close, the run still paused.
        panel.OnSetBtn();
        Frames(3);
        Assert.True(StopPop._instence.isOpen);
        Assert.False(panel.hide_node.Active);
        StopPop._instence.CloseThisLayer();
        Assert.True(panel.hide_node.Active);
        Assert.Equal(0, Time.Scale);

        // Leaving a clear room is no won fight: no result screen, no slow motion, no fight counted for the day.
        var fights = PlayerConfig._instance.PlayerDayFightTime;
        panel.OnSaveDataBtn();
        Assert.Equal(1, Time.Scale);
        // A few frames give a win sequence the chance to start, so the checks after them would
        // catch one that comes late.
        Frames(5);
        Assert.Equal(1, Time.Scale);
        Assert.False(OverPop._instence is { IsOver: true });
        Until(() => Scenes.Current == SceneNames.Main, withinSeconds: 5);
        Assert.False(Run._is_complete);
        Assert.Equal(fights, PlayerConfig._instance.PlayerDayFightTime);
    }

    [Fact]
    public void The_pause_panels_contract_page_says_no_contracts_under_a_column_that_has_none()
    {
        EnterRun();
        var trial = ReadTowerBuffData._instance.Rows.First(row => row.BuffType == 0).ID;
        var panel = CheckData.Live!;
        var list = panel.qiyueList;
        foreach (
            var (contracts, trialEmpty, supportEmpty) in new[] { ([trial], false, true), (new List<int>(), true, true) }
        )
        {
            // The list is written before the panel opens, and the panel is closed after each case,
            // so the second case must rebuild the columns without the first one's contract.
            Run._buff_list = contracts;
            panel.OpenThisLayer(true);
            panel.ChangeCheck(1);
            Frames(3);
            Assert.Equal(
                (trialEmpty, supportEmpty),
                (list.go_empty1.ActiveInHierarchy, list.go_empty2.ActiveInHierarchy)
            );
            Assert.Equal("NoneTowerBuffSkill".GetText(), list.txt_empty2.Text);
            panel.CloseThisLayer();
        }
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_pause_panels_leave_and_end_buttons_tell_what_they_do_clear_of_their_rims(int language)
    {
        // The heading and the small print under it each keep one line at full size, and no line runs past the
        // button's narrow padded room to its rim.
        ReadTextConfig._instance.ChangeLanguage(language);
        // The language is changed before the run starts, so the screens open with its texts.
        EnterRun();
        var panel = CheckData.Live!;
        panel.OpenThisLayer(true);
        Frames(3);
        foreach (var button in new[] { panel.SaveDataBtn, panel.FinishBtn })
        {
            var rim = button.Node.Rect().ScreenRect;
            foreach (var line in button.Node.GetAllInChildren<Label>())
            {
                var (node, box) = (line.Node.Rect(), line.TextBox);
                // Screen units per local unit: a node 200 wide drawn 300 wide gives 1.5.
                var scale = node.ScreenRect.Width / node.Rect.Width;
                var left = node.ScreenRect.X + (box.X - node.Rect.X) * scale;
                // The smaller side gap, turned back into local units. With the rim from 100 to
                // 400, the text from 130 and 150 wide at scale 1.5, it ends at 355; the gaps are
                // 30 and 45, so room is 30 / 1.5 = 20.
                var room = MathF.Min(left - rim.X, rim.Max.X - (left + box.Width * scale)) / scale;
                // A line is taken as 1.25 times the font size, and one and a half lines is the
                // limit. At size 20 that is 37.5: one line of 25 passes, two of 50 fail.
                Assert.True(box.Height < 1.5f * line.FontSize * 1.25f, $"\"{line.Text}\" takes too many lines");
                Assert.True(
                    room >= Content.Kit.NarrowButtonSide - 0.5f,
                    $"\"{line.Text}\" runs {room:G3} from the rim"
                );
            }
        }
    }

    [Fact]
    public void Holding_a_skill_slot_of_the_paused_run_explains_it_until_the_finger_lifts()
    {
        EnterRun();
        Run.activeSkills = [(1001, 1)];
        Run.passiveSkills = [(1, 1), (2, 1), (3, 1), (4, 1), (8, 1)];
        var panel = CheckData.Live!;
        panel.OpenThisLayer(true);
        Frames(3);
        // Five matches the passive skills alone; the active one is not counted here.
        Assert.Equal(5, panel.skillUnitList.Count);

        var held = Touch.CenterOf(panel.SkillsBG[0]);
        Touch.Down(held);
        Assert.True(ShilianZhanjiInfoPop.IsShown);
        Assert.Same(panel.Skillselect, panel.SkillsBG[0].Sprite);
        Touch.Up(held);
        Assert.False(ShilianZhanjiInfoPop.IsShown);

        // This slot holds no skill, so pressing it explains nothing, and the first slot must be
        // back to its unselected sprite.
        Touch.Down(Touch.CenterOf(panel.SkillsBG[2]));
        Assert.False(ShilianZhanjiInfoPop.IsShown);
        Assert.Same(panel.Skillunselect, panel.SkillsBG[0].Sprite);
        Touch.Up(Touch.CenterOf(panel.SkillsBG[2]));

        Run.passiveSkills = [Run.passiveSkills[0]];
        panel.OpenThisLayer(true);
        // Reopening with one passive instead of five must leave no old cell showing, so active
        // children are counted, not all of them.
        Assert.Equal(1, panel.skiillUnitParent.Children.Count(cell => cell.Active));
    }
}
