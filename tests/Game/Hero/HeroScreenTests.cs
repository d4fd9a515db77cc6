/*
 * Plays the hero screen as a finger would: holding the level button, raising talents, sorting the
 * warehouse, and opening the bubbles and details around the model. The constructor gives gold and
 * opens the screen, and each test then acts through buttons or touches and compares texts,
 * positions and records. Waits matter throughout, because holds, slides and clips run on game
 * time. The lesson tests also enter the guide's canvas and set the saved step ToTalentButton,
 * which decides where the guide's hand goes.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class HeroScreenTests : SmallTablesTest
{
    const int LevelPrice = 100;
    const int DiamondLevelPrice = 50;

    public HeroScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        Wallet.AddGold(10_000, false, true);
        Screen.OpenLayer();
        Seconds(1);
    }

    static PlayerMainLayer Screen => PlayerMainLayer._instence;
    static int Level => Records.Of(Hero)._level;
    static int FreePoints => Records.Of(Hero)._talent_number;

    // Level 2 is bought with diamonds, the others with gold.
    protected override void LoadTables()
    {
        base.LoadTables();
        // The row of the level the hero stands on prices the step up from it. Going from 1 to 2
        // costs 100 gold, and going from 2 to 3 costs 50 diamonds.
        ReadRoleData.InitFrom(
            Table(
                "Role",
                Enumerable
                    .Range(1, 5)
                    .Select(level =>
                        $"'Level':{level},'Up_Type':{(level == 2 ? 2 : 1)},'Up_Number':{(level == 2 ? DiamondLevelPrice : LevelPrice)},"
                        + $"'Attack':{level * 500},'HP':{level * 1000},'Defense':50,'Talent_Number':3,'Unlock_Mode':1"
                    )
            )
        );
    }

    /// <summary>The talent page of a level 4 hero with the points given, its first node picked.</summary>
    static (PlayrTalentLayer Page, TalentUnit First) FirstTalentPicked(int points)
    {
        ReachLevel(4);
        // The points are overwritten after the levelling, which grants some of its own, and before
        // the page opens, so that the page shows the number the test asked for.
        Records.Of(Hero)._talent_number = points;
        Screen.OnTalentButton();
        Seconds(0.5f);
        var page = PlayrTalentLayer._instence;
        // Valid once the page has been opened, since the units are read from the live page.
        var first = page.bodyUnitList[0];
        first.OnBgButton();
        return (page, first);
    }

    /// <summary>
    /// The button's centre is taken before the press, and the release uses the same point. The
    /// closing frames let the release take effect before anything is read.
    /// </summary>
    static void Hold(float seconds)
    {
        var button = Touch.CenterOf(Screen.upLevelButton);
        Touch.Down(button);
        Seconds(seconds);
        Touch.Up(button);
        Frames();
    }

    [Fact]
    public void Holding_the_button_to_full_buys_one_level_and_a_short_hold_buys_nothing()
    {
        var gold = Balance.Gold;
        // Too short to fill the bar, so neither level nor gold may change. The bar is left partly
        // filled for the next steps.
        Hold(0.4f);
        Assert.Equal((1, gold), (Level, Balance.Gold));
        Assert.Equal("PlayerUpHoldToLevel".GetText(), Screen.upLevelText.Text);
        var bar = ButtonListener._instence.proBar;
        Assert.InRange(bar.Fill, 0.3f, 0.45f);
        // The red dot at the button's corner swells by a quarter when it calls: the bar stays well clear of it even then.
        var (track, dot) = (bar.Node.Rect().ScreenRect, Screen.upImage!.Node.Rect().ScreenRect);
        // Growing by a quarter in all adds an eighth of the width on each side, and 6 more are
        // kept as a gap.
        var swell = dot.Width / 8 + 6;
        var swollen = new Rect(dot.X - swell, dot.Y - swell, dot.Width + 2 * swell, dot.Height + 2 * swell);
        Assert.True(bar.Node.ActiveInHierarchy);
        Assert.False(track.Overlaps(swollen), $"charge bar {track} under the red dot {swollen}");

        // The bar drains, and a new press goes on from what is left.
        Seconds(0.2f);
        Assert.InRange(bar.Fill, 0.1f, 0.3f);
        // One hold buys one level: a finger left on the button is asked to let go and hold again.
        var button = Touch.CenterOf(Screen.upLevelButton);
        Touch.Down(button);
        // Long enough to fill the bar from what is left, with time to spare, while the finger
        // stays down. The level must stop at 2.
        Seconds(1.2f);
        Assert.Equal((2, "PlayerUpHoldAgain".GetText()), (Level, Screen.upLevelText.Text));
        Touch.Up(button);
        Frames();
        // One price of 100 has been taken, and letting go brings back the button's usual text.
        Assert.Equal((2, gold - LevelPrice), (Level, Balance.Gold));
        Assert.Equal("PlayerUpIngGrade01".GetText(), Screen.upLevelText.Text);
        Assert.Equal(Figures.Stat(Hero.GetRoleData(1, 1).HP), Screen.hpText.Text);
    }

    [Fact]
    public void The_screens_clips_hand_on_to_the_states_that_follow_them()
    {
        var anim = Screen.layerAnim!;
        // Numbers passed to Current name a layer of the animator. Clips on different layers run
        // side by side, so each is checked on its own layer.
        Assert.Equal("OpenFinish", anim.Current(1).Name);

        // The swell of the shining button nudges the button's point on its own layer.
        Screen.SetButtonLight(true);
        Seconds(3);
        Assert.Equal("UpLevelRedPoint", anim.Current(6).Name);

        // The periodic refresh lets a running wiggle of the skin entry's point play on.
        var fashions = Records.Of(RoleFashionManager._instance);
        // An entry is put straight into the unlock list, which is enough to make the skin entry
        // call for attention.
        fashions._unlock_list.Add(1);
        Assert.True(Screen.SetSkinRedPoint());
        Seconds(0.5f);
        Screen.SetSkinRedPoint();
        Frames();
        // Had the second call restarted the clip, its time would be back near 0 after these few
        // frames instead of past a quarter.
        Assert.Equal(("SkinRed", true), (anim.Current(12).Name, anim.Current(12).NormalizedTime > 0.25f));
        fashions._unlock_list.Clear();
        Assert.False(Screen.SetSkinRedPoint());
        Frames();
        Assert.Equal("None", anim.Current(12).Name);
    }

    [Fact]
    public void A_level_priced_in_diamonds_asks_for_diamonds_and_a_declined_payment_gives_no_level()
    {
        // The first hold pays gold and reaches level 2, whose step up is priced in diamonds.
        Hold(1.2f);
        // 10 of the 50 diamonds needed: the gold still in the wallet must not count for this step.
        Wallet.AddDiamond(10, false, default);
        Assert.False(PlayerMainLayer.CanAffordLevel());
        Hold(1.2f);
        Assert.Equal(2, Level);

        // The prompt's confirm checks again instead of handing out the level.
        Screen.OnUpLevelButton();
        Seconds(0.5f);
        Touch.Tap(PublicTipsPop._instence.comfirmButton);
        Seconds(0.5f);
        // Confirming with too few diamonds takes nothing and gives nothing, and the prompt stays
        // open, so it is closed by its cancel button.
        Assert.Equal((2, 10), (Level, Balance.Diamond));
        Touch.Tap(PublicTipsPop._instence.cancelButton);
        Seconds(0.5f);

        // The main menu's refresh passes on whether the level can be bought, before and after the diamonds come.
        Screen.SetButtonLight(PlayerMainLayer.CanAffordLevel());
        Wallet.AddDiamond(DiamondLevelPrice, false, default);
        Assert.True(PlayerMainLayer.CanAffordLevel());
        Screen.SetButtonLight(PlayerMainLayer.CanAffordLevel());
        Hold(1.2f);
        // 10 + 50 = 60 diamonds, less the price of 50, leaves the first 10.
        Assert.Equal((3, 10), (Level, Balance.Diamond));
    }

    [Fact]
    public void A_talent_is_raised_and_lowered_through_the_page_and_a_needed_one_stays()
    {
        ReachLevel(4);
        Screen.OnTalentButton();
        Seconds(0.5f);
        var page = PlayrTalentLayer._instence;
        var (first, second) = (page.bodyUnitList[0], page.bodyUnitList[1]);
        var points = FreePoints;

        first.OnBgButton();
        page.OnTalentAddButton();
        // The cost text shows the last change to the points, -1 after a raise and +1 after taking
        // it back.
        Assert.Equal((points - 1, 1, "-1"), (FreePoints, first.data.TalentLevel, page.uplevelNeedNumbre.Text));
        page.OnTalentReduceButton();
        Assert.Equal((points, 0, "+1"), (FreePoints, first.data.TalentLevel, page.uplevelNeedNumbre.Text));

        // The second node needs the first at level 2; while it is learnt, the first cannot go down.
        page.OnTalentAddButton();
        page.OnTalentAddButton();
        // is_Lock is true for a node that is open, the reverse of what its name suggests.
        Assert.True(second.is_Lock);
        second.OnBgButton();
        page.OnTalentAddButton();
        first.OnBgButton();
        page.OnTalentReduceButton();
        // The first node's two levels cost 1 and 2 points and the second node's first level costs
        // 3, six in all. The reduction of the first node was refused, so it is still at 2.
        Assert.Equal((2, 1, points - 6), (first.data.TalentLevel, second.data.TalentLevel, FreePoints));

        page.ResetTalentNumber();
        // The restart checks that the refund is in the saved state and not only on the page.
        Restart();
        Assert.Equal(points, FreePoints);
    }

    [Fact]
    public void Until_a_talent_is_picked_its_sheet_says_what_to_do_and_a_node_not_yet_open_keeps_its_colours_and_says_what_opens_it()
    {
        ReachLevel(4);
        Screen.OnTalentButton();
        Seconds(0.5f);
        var page = PlayrTalentLayer._instence;
        var (open, closed) = (page.bodyUnitList[0], page.bodyUnitList[1]);
        Assert.Equal((true, false), (open.is_Lock, closed.is_Lock));
        // Only the padlock marks the closed node; icon and background stay in colour.
        Assert.Equal(
            (false, true, false, false),
            (open.lockMark!.Active, closed.lockMark!.Active, closed.icon.IsGrey(), closed.bgImage.IsGrey())
        );
        Assert.True(page.pickHint!.ActiveInHierarchy);
        Assert.All(page.selectionOnly, node => Assert.False(node.ActiveInHierarchy));

        open.OnBgButton();
        Assert.False(page.pickHint.ActiveInHierarchy);
        Assert.All(page.selectionOnly, node => Assert.True(node.ActiveInHierarchy));
        Assert.Equal((true, false), (page.costsHint!.ActiveInHierarchy, page.opensAfterRow!.ActiveInHierarchy));

        // The second node needs the first at level 2: its sheet says so, and a press of the raise button does nothing.
        closed.OnBgButton();
        // The expected name is built from the first node's key, so the sentence is compared in
        // whatever language the texts are loaded in.
        var first = string.Format("角色天赋{0}_2名称", open.data.TalentKey).GetText("角色天赋名称");
        var needed = string.Format("TalentOpensAfter".GetText(), first, 2);
        Assert.Equal((false, true), (page.costsHint.ActiveInHierarchy, page.opensAfterRow.ActiveInHierarchy));
        Assert.Equal(needed, page.opensAfter!.Text);
        page.OnTalentAddButton();
        // The press on a closed node brings up no prompt and leaves its level at 0.
        Assert.Equal((false, 0), (PublicTipsPop.Live!.noEnBg.Node.Active, closed.data.TalentLevel));

        // Passing no node clears the choice, and the sheet must go back to its hint and drop the
        // line about the needed talent.
        page.SetDataSelect(null, null, 0, false);
        Assert.True(page.pickHint.ActiveInHierarchy);
        Assert.False(page.opensAfterRow.ActiveInHierarchy);
    }

    [Fact]
    public void The_talent_lessons_hand_on_the_raise_button_lets_go_when_the_node_chosen_last_is_not_open_yet()
    {
        GuideLayouts.KeptCanvas().Enter();
        ReachLevel(4);
        Screen.OnTalentButton();
        Seconds(0.5f);
        var page = PlayrTalentLayer._instence;
        var lesson = Records.Of(PlayerConfig._instance).GuidSetp;
        // A quick second tap, before the hand came to the raise button, chose the node that the first one opens.
        page.bodyUnitList[0].OnBgButton();
        page.bodyUnitList[1].OnBgButton();
        Seconds(0.5f);
        // The lesson has moved on to step 3, the raise button, although the node now chosen is not
        // open.
        Assert.Equal((3, false), (lesson["ToTalentButton"], page.bodyUnitList[1].is_Lock));

        Touch.Tap(page.addButton);
        // The press cannot raise the talent, yet the lesson still steps on to 4, so the player is
        // not held on a button that does nothing.
        Assert.Equal((4, 0), (lesson["ToTalentButton"], page.bodyUnitList[1].data.TalentLevel));
    }

    [Fact]
    public void Every_press_of_the_raise_counts_while_the_guide_speaks_of_the_first_and_a_press_elsewhere_goes_on()
    {
        GuideLayouts.KeptCanvas().Enter();
        // The hand already stands on the raise button.
        Records.Of(PlayerConfig._instance).GuidSetp["ToTalentButton"] = 3;
        // Called after the step is set, because opening the page and picking the node start the
        // lesson from the saved step.
        var (page, first) = FirstTalentPicked(points: 5);

        Frames();
        // The first node has two levels: the speech comes after the first, and the second press still raises it.
        for (var press = 1; press <= 2; press++)
        {
            // Read anew for each press, as the price rises with the level: 1 point for the first
            // and 2 for the second. Five points cover both.
            var points = FreePoints;
            Touch.Tap(page.addButton);
            Seconds(1);
            Assert.Equal(
                (press, points - PlayrTalentLayer.PriceOf(first.data, press)),
                (first.data.TalentLevel, FreePoints)
            );
            Assert.True(GuideSpeakPop.IsShown);
        }
        // The speech bubble must leave the raise button uncovered, since the loop above shows that
        // it is still pressed while the guide speaks.
        var words = GuideSpeakPop.Live!.movePos.Children[0].Rect().ScreenRect;
        Assert.False(words.Overlaps(page.addButton.Node.Rect().ScreenRect), "the words cover the raise button");

        // A touch away from the raise button ends the speech. The talent stays at 2 and the step
        // stands at 4.
        Touch.Tap(page.talentName);
        Seconds(0.5f);
        Assert.False(GuideSpeakPop.IsShown);
        Assert.Equal((4, 2), (PlayerConfig._instance.GuideStep["ToTalentButton"], first.data.TalentLevel));
    }

    [Fact]
    public void A_lesson_step_that_comes_after_its_screen_has_closed_puts_no_hand_on_what_is_hidden()
    {
        GuideLayouts.KeptCanvas().Enter();
        var lesson = Records.Of(PlayerConfig._instance).GuidSetp;
        // At step 4 the lesson has nothing more to point at, so opening and closing the screen
        // here is not disturbed by a hand.
        lesson["ToTalentButton"] = 4;
        ReachLevel(4);
        Screen.OnTalentButton();
        Seconds(0.5f);
        // The wait after closing matters: the talent units have to be hidden before the late step
        // arrives.
        Screen.CloseThisLayer(null);
        Seconds(1);
        // The hand that leads to the first talent comes late, as a step after a speech does: the screen has closed.
        lesson["ToTalentButton"] = 1;
        GuideControlor._instence!.OnTalentPointOne();
        Seconds(1);

        Assert.False(PlayrTalentLayer._instence.bodyUnitList[0].Node.ActiveInHierarchy);
        // No pointer at all counts as no hand, so a pointer that was never created passes too.
        Assert.False(GuidePointTo.Live?.InGuide ?? false);
    }

    [Fact]
    public void A_talents_cost_markers_show_each_levels_price_as_a_negative_count_and_its_top_level_stays_put()
    {
        // 100 points keep the price from limiting the raises, so only the top level can stop them.
        var (page, first) = FirstTalentPicked(points: 100);
        var top = first.data.GetMaxLevel();
        string[] Costs() => [.. page.talantUpList.Take(top).Select(marker => marker.needTalent.Text)];
        // The minus sign belongs to the number: a price of 2 is expected as "-2".
        var prices = Enumerable.Range(1, top).Select(i => $"{-PlayrTalentLayer.PriceOf(first.data, i)}").ToArray();
        Assert.Equal(prices, Costs());

        // One press more than there are levels. The last one must change neither the level nor the
        // markers.
        for (var i = 0; i <= top; i++)
            page.OnTalentAddButton();
        Assert.Equal(top, first.data.TalentLevel);
        Assert.Equal(prices, Costs());
        // At the top there is no next price, so the text keeps that of the last level bought.
        Assert.Equal(
            "TalentLayerNeedTalent".GetText() + "  " + PlayrTalentLayer.PriceOf(first.data, top),
            page.needText.Text
        );
    }

    [Fact]
    public void The_warehouse_lists_what_is_not_worn_best_rank_first_and_a_tab_filters_it()
    {
        // Worn before the others are granted, so the two white spears can be told apart as
        // objects.
        var worn = Wear(WhiteSpear);
        var green = Grant(GreenSpear);
        var coat = Grant(Coat);
        var white = Grant(WhiteSpear);
        Screen.OnChangeEquipButton(true);
        Seconds(0.5f);
        var page = PlayerEquipLayer._instence;

        // -1 stands for no filter. The order granted was green, coat, white, and the worn spear is
        // left out.
        Assert.Equal([green, coat, white], page.Candidates(-1));
        Assert.DoesNotContain(worn, page.Candidates(-1));
        page.OnClassButton(0);
        Assert.Equal((0, 2), (page.equipTypeIndex, page.equipWareUnitList.Count));
        // Pressing the chosen tab again takes the filter off and returns the index to -1.
        page.OnClassButton(0);
        Assert.Equal((-1, 3), (page.equipTypeIndex, page.equipWareUnitList.Count));

        page.Wear(green);
        page.Wear(coat);
        Assert.Equal(green.once_id, Records.Of(Hero)._eq_list[EqLocation.Weapon]);
        // Wearing the green spear pushes the first white one out of the weapon slot, so it is
        // listed again beside the spare.
        Assert.Equal([worn, white], page.Candidates(-1));
        // The places of the worn items stay, but nothing is drawn there.
        var drawn = page.equipWareGrid.Bound.Where(pair => pair.Cell.Get<UiGroup>() is not { Alpha: 0 });
        Assert.Equal(2, drawn.Count());
    }

    [Fact]
    public void The_attribute_bubble_opens_switches_and_closes()
    {
        var details = AttributDetails.Live!;
        details.OpenThisLayer(0);
        Seconds(0.3f);
        Assert.True(details.showHideObj.Active);
        // Another index while the bubble is open switches its content and keeps it open. The same
        // index again closes it.
        details.OpenThisLayer(2);
        Seconds(0.5f);
        Assert.Equal((true, 2), (details.showHideObj.Active, details.dex));
        details.OpenThisLayer(2);
        Seconds(0.3f);
        Assert.False(details.showHideObj.Active);
        // A value of 100 cuts half, and 0 cuts nothing.
        Assert.Equal((50f, 0f), (AttributDetailsUnit.Reduction(100), AttributDetailsUnit.Reduction(0)));
    }

    [Fact]
    public void The_attribute_bubble_names_its_attributes_in_a_colour_that_stands_out_from_the_bubble()
    {
        var details = AttributDetails.Live!;
        details.OpenThisLayer(1);
        Seconds(0.3f);
        var name = details.unitList[0].des.Text;
        // "<color=" is 7 characters long, and the 7 after it are the # and six hex digits.
        var colour = Color.Hex(name[(name.IndexOf("<color=", StringComparison.Ordinal) + 7)..][..7]);
        var surface = details.showHideObj.Get<Picture>()!.Sprite!.Texture;
        // Pixels lie row by row with 4 bytes each, so the middle one starts at (row * width +
        // column) * 4. The middle is sampled because the bubble's plain face lies there, away from
        // its border.
        var middle = (surface.Height / 2 * surface.Width + surface.Width / 2) * 4;
        var face = Color.Bytes(surface.Pixels[middle], surface.Pixels[middle + 1], surface.Pixels[middle + 2]);
        // The ratio that large type needs to be read.
        Assert.True(Legibility.Contrast(colour, face) >= 3, $"{colour} on {face}");
    }

    [Fact]
    public void A_tap_during_the_meal_skips_to_the_tip_and_only_a_tap_after_it_closes()
    {
        var meal = EatFood._instance;
        meal.OpenThislayer(2, "Fish");
        Seconds(0.5f);
        Touch.Tap(meal.mask2);
        // The first tap skips ahead but leaves the meal open and switches the mask off, so a hasty
        // second tap cannot close the tip before it has been seen.
        Assert.True(meal.IsOpen && !meal.mask2.Interactable);
        Seconds(0.6f);
        Assert.True(meal.mask2.Interactable && EatFood.IsShown);
        Touch.Tap(meal.mask2);
        Seconds(0.5f);
        Assert.False(EatFood.IsShown);
    }

    [Fact]
    public void The_first_row_of_the_skills_starts_whole_in_view_under_its_tabs()
    {
        var row = Screen.skiillUnitParent.Children[0];
        // Shown by hand, because the hero has no skill here that would fill the row.
        row.SetActive(true);
        Frames();
        var (line, view) = (row.Rect().ScreenRect, Screen.layerScroll.Viewport.ScreenRect);
        // 1 is the top of the scroll range, so the row is measured where the player first meets
        // it.
        Assert.Equal(1, Screen.layerScroll.VerticalPosition);
        Assert.True(line.Y >= view.Y && line.Max.Y <= view.Max.Y, $"first row {line} in a view {view}");
        Assert.True(line.Max.Y <= Screen.skillButton.Node.Rect().ScreenRect.Y, "first row over its tab");
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_footers_tabs_and_the_skill_and_suit_tabs_read_at_full_size(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        // The labels need these frames to take up the new language and lay out again before they
        // are measured.
        Frames(2);
        Button[] tabs =
        [
            Screen.playerInforButton,
            Screen.talentButton,
            Screen.changeEquipButton,
            Screen.changeSkillButton,
            Screen.skillButton,
            Screen.suitButton,
        ];
        foreach (var tab in tabs)
            WrittenLanguages.AssertFullSize(tab.Node.GetInChildren<Label>()!);
    }

    [Fact]
    public void The_skill_details_show_the_last_skill_pressed_and_vanish_on_release()
    {
        var details = EquipSkillDes._instence;
        // Two presses follow each other without a frame between them, so the second has to replace
        // the first, including its fade.
        details.OpenThisLayer(Screen.upLevelButton.Node, new(SkillType.攻击精通, 1), false);
        details.OpenThisLayer(Screen.upLevelButton.Node, new(SkillType.攻击精通, 2), false);
        Seconds(0.2f);
        var second = ReadRoleSkillData._instance.GetDataByTypeAndLevel(SkillType.攻击精通, 2);
        Assert.Equal((1f, SkillTexts.DescriptionOf(second)), (details.canvasGroup.Alpha, details.skillDes.Text));
        details.CloseThisLayer();
        Frames();
        Assert.False(EquipSkillDes.IsShown);
        // Closing once more while already closed has to pass without an error.
        details.CloseThisLayer();
    }

    [Fact]
    public void Dragging_across_the_hero_turns_the_model_and_the_hand_holds_one_weapon()
    {
        // Require takes the viewer from the model's node, so the drag starts on the component that
        // receives it.
        var viewer = Screen.playerModel.Require<PlayerRoleConrolor>();
        var before = viewer.role!.LocalRotation;
        Touch.Drag(Touch.CenterOf(viewer), new Vector2(200, 0));
        Assert.NotEqual(before, viewer.role.LocalRotation);

        // Each fill puts the worn weapon in the hand in place of the last one.
        Wear(GreenSpear);
        // Filled twice on purpose: a fill that failed to remove the earlier weapon would leave two
        // in the hand.
        Screen.SetEquipData();
        Screen.SetEquipData();
        Frames();
        Assert.Single(viewer.weapen);
        // The hand may hold other, bare nodes. Only children with a mesh or with children of their
        // own count as a weapon.
        Assert.Single(viewer.handObj!.Children, child => child.Get<MeshVisual>() is not null || child.ChildCount > 0);
    }
}
