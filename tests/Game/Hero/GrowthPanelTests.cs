/*
 * Checks the Growth panel: its scrolling list of level rewards, the fixed row for level 1 above
 * it, the tabs, and the guide hand that points into it. Tests set the account's level and claimed
 * rewards directly on the saved record and then open the panel, which places its list by them.
 * RowOf and SlotOf translate a level into the cell that shows it. Most waits are a full second for
 * opening or sliding, and a few frames where only a scroll has to settle.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class GrowthPanelTests : GameTest
{
    public GrowthPanelTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), ItemPopupLayouts.MaterialDetails()).Enter();
        Frames();
    }

    static Growth Panel => Growth._instance;
    static UserSaveData Account => Records.Of(UserDataManager._instance);

    /// <summary>
    /// The list builds cells only around its view, so a level scrolled far away has none and First
    /// throws. Scroll near a level before asking for it. Level 1 is not in the list; its row is
    /// Panel.firstReward.
    /// </summary>
    static ShowReward RowOf(int level) =>
        Panel.loopScrollRect.Cells.OfType<ShowReward>().First(cell => cell.dex + ShowReward.FirstListedLevel == level);

    /// <summary>
    /// The kind is an index into the row's slots: the free reward or one of the two VIP rewards.
    /// </summary>
    static LevelReward SlotOf(int level, int kind) => RowOf(level).levelRewardList[kind];

    /// <summary>Opens Growth for an account of the given level, its list at the top.</summary>
    static void OpenAtTop(int level)
    {
        // The level is set before opening, as the panel reads it to fill its rows. The scroll back
        // to 0 then undoes the panel's own choice of place, so the first rows have cells.
        Account.Level = level;
        Panel.Return_TO_Growth();
        Seconds(1);
        Panel.loopScrollRect.SetValueBarIndex(0);
        Frames();
    }

    [Fact]
    public void Each_column_heading_stands_centred_over_its_column()
    {
        OpenAtTop(3);
        var headings = Panel.move_growthlayer.FindDeep("Headings")!.GetAllInChildren<Label>();
        var row = RowOf(3);
        float Middle(Rect rect) => rect.Center.X;
        var slots = row.levelRewardList.Select(slot => slot.Node.Rect().ScreenRect).ToList();
        // The third heading spans both VIP slots, so its column centre lies midway between the
        // left edge of the first and the right edge of the second.
        var columns = new[]
        {
            Middle(row.levelText.Rect.ScreenRect),
            Middle(slots[0]),
            (slots[1].Min.X + slots[2].Max.X) / 2,
        };

        // Zip stops at the shorter sequence, so a missing heading would pass unseen without this
        // count.
        Assert.Equal(3, headings.Count);
        foreach (var (heading, column) in headings.Zip(columns))
            Assert.Equal(column, Middle(heading.Rect.ScreenRect), 1f);
    }

    [Fact]
    public void A_level_reward_pays_once_and_a_vip_reward_above_the_vip_level_only_describes_itself()
    {
        OpenAtTop(3);
        var diamonds = Balance.Diamond;

        // Level 3 gives 50 diamonds; its second VIP reward needs VIP 3.
        var free = SlotOf(3, UserDataManager.FreeRewards);
        // The second press checks that a claimed reward is not paid again: the balance rises by 50
        // and not by 100.
        free.OnReciveButton();
        free.OnReciveButton();
        Assert.Equal(diamonds + 50, Balance.Diamond);
        Assert.False(free.rewardButton.Interactable);

        var vip = SlotOf(3, UserDataManager.SecondVipReward);
        // The account is at VIP 0, so a press on this slot must not enter level 3 among the
        // claimed second VIP rewards.
        Assert.True(vip.lockImage.Active);
        vip.OnReciveButton();
        Assert.DoesNotContain(3, Account.VIP_Reward_2);
    }

    [Theory]
    [InlineData("20")]
    [InlineData("12.3K")]
    public void A_vip_rewards_padlock_and_tick_leave_its_count_and_badge_clear(string count)
    {
        OpenAtTop(3);
        var slot = SlotOf(3, UserDataManager.SecondVipReward);
        // Text and badge are forced on the slot so that the longest count and the badge are
        // measured together, whatever reward the level really holds.
        slot.rewardNumberText.Text = count;
        slot.vipImage.Node.SetActive(true);
        var badge = slot.vipImage.Rect.ScreenRect;
        foreach (var mark in new[] { slot.lockImage, slot.reviedImage })
        {
            var icon = ShowMarkClearOfCount(mark, slot.rewardNumberText);
            // Y grows upwards here, so a mark is clear when it starts right of the badge or above
            // it.
            Assert.True(
                icon.X >= badge.Max.X || icon.Y >= badge.Max.Y,
                $"the {mark.Name} mark {icon} covers the VIP badge {badge}"
            );
            // Hidden again so that the other mark is measured alone.
            mark.SetActive(false);
        }
    }

    /// <summary>Whether a level's row lies wholly inside the list's view.</summary>
    static bool InView(int level)
    {
        var view = Panel.loopScrollRect.scrollRect.Rect.ScreenRect;
        var row = RowOf(level).Node.Rect().ScreenRect;
        // One unit of slack on either side absorbs rounding in the layout.
        return row.Y >= view.Y - 1 && row.Max.Y <= view.Max.Y + 1;
    }

    [Fact]
    public void The_list_opens_at_the_first_row_that_waits_to_be_claimed_and_else_near_the_account_level()
    {
        // Nothing is claimed, so the list opens at its first row, level 2.
        Account.Level = 8;
        Panel.Return_TO_Growth();
        Seconds(1);
        Assert.True(InView(2));

        // With 2 to 4 claimed, level 5 is the first that waits. Level 1 stays unclaimed throughout
        // and does not hold the list back, because its row is fixed above it.
        Account.Reward.AddRange([2, 3, 4]);
        Panel.OnLocationButton();
        Frames();
        Assert.True(InView(5) && !InView(4));

        // With nothing left to claim, the list stands one row above the account's level: 7 is in
        // view for level 8, and 6 is not.
        Account.Reward.AddRange([5, 6, 7, 8]);
        Panel.OnLocationButton();
        Frames();
        Assert.True(InView(8 - 1) && !InView(8 - 2));
    }

    // Opened further down, the list used to show a cut strip of the row above its first one right under the fixed
    // level-1 row, which read as that row lying over the list.
    [Theory]
    [InlineData(4, 2)]
    [InlineData(30, 29)]
    public void The_list_opens_with_a_whole_row_at_its_top_and_a_young_account_at_level_two(int level, int top)
    {
        Account.Level = level;
        // All rewards up to the level are claimed, so the account's level decides the place. Level
        // 30 puts 29 on top. Level 4 would put 3 there by the same rule, but the list starts at 2.
        Account.Reward.AddRange(Enumerable.Range(1, level));
        Panel.Return_TO_Growth();
        Seconds(1);
        var view = Panel.loopScrollRect.scrollRect.Rect.ScreenRect;
        var row = RowOf(top).Node.Rect().ScreenRect;
        Assert.InRange(view.Max.Y - row.Max.Y, -1, 1);
        Assert.True(InView(level));
    }

    // The list keeps cells before the view, so the first cell is not the first row in view.
    [Fact]
    public void The_location_arrow_hides_at_the_players_level_and_points_back_to_it_from_either_side()
    {
        Account.Level = 30;
        Account.Reward.AddRange(Enumerable.Range(1, 30));
        Panel.Return_TO_Growth();
        Seconds(1);
        var scroll = Panel.loopScrollRect.scrollRect;
        var arrow = Panel.locationButton.Node;

        // A nudge of 10 leaves the player's row in view, so the arrow must not flicker on for
        // small scrolls.
        scroll.Offset += new Vector2(0, 10);
        Frames();
        Assert.False(arrow.Active);

        // From the top of the list, level 30 lies further down and the arrow keeps its unturned
        // picture. From index 60 it lies behind, and the arrow is turned by half a circle.
        Panel.loopScrollRect.SetValueBarIndex(0);
        Frames();
        Assert.True(arrow.Active);
        Assert.Equal(Quaternion.Euler(0, 0, 0), arrow.LocalRotation);

        Panel.loopScrollRect.SetValueBarIndex(60);
        Frames();
        Assert.True(arrow.Active);
        Assert.Equal(Quaternion.Euler(0, 0, 180), arrow.LocalRotation);

        Panel.OnLocationButton();
        Frames();
        Assert.False(arrow.Active);
    }

    [Fact]
    public void Back_pressed_as_the_panel_opens_closes_it_and_a_tab_slide_still_holds_it_until_the_pages_stand()
    {
        Panel.Return_TO_Growth();
        // Only frames pass, not a second, so the tap lands while the panel is still opening.
        Frames();
        Touch.Tap(Panel.return_btn);
        Seconds(1);
        Assert.False(Growth.IsShown);

        Panel.Return_TO_Growth();
        Seconds(1);
        Panel.OnMonsterManualButton();
        Frames();
        // During a tab slide the back button is off, and it comes on again together with the
        // Growth tab's button once the slide has ended.
        Assert.False(Panel.return_btn.Interactable);
        Seconds(1);
        Assert.True(Panel.return_btn.Interactable && Panel.grow_btn.Interactable);
        Touch.Tap(Panel.return_btn);
        Seconds(1);
        Assert.False(Growth.IsShown);
    }

    [Fact]
    public void Claim_all_takes_what_is_due_once_and_the_red_point_counts_only_what_can_be_claimed()
    {
        Account.Level = 2;
        Panel.Return_TO_Growth();
        Seconds(1);
        // At VIP 0 only the two free rewards are due.
        Assert.Equal(2, Growth.ClaimableLevels());
        Panel.OnReciveClearButton();
        Seconds(1);
        Assert.Equal([1, 2], Account.Reward.Order());
        Assert.Empty(Account.VIP_Reward_1);
        Assert.Equal(0, Growth.ClaimableLevels());

        // Gold is read after the first claim, so a second payment of the same rewards would show
        // as a difference.
        var gold = Balance.Gold;
        Panel.OnReciveClearButton();
        Assert.Equal(gold, Balance.Gold);
    }

    [Fact]
    public void A_level_out_of_reach_keeps_its_card_bright_under_a_padlock_and_the_accounts_own_level_is_marked()
    {
        // Level 2 is the account's own and level 3 the first out of reach, so one opening shows
        // both looks side by side.
        OpenAtTop(2);

        Assert.Equal(
            (Color.White, false, true),
            (RowOf(2).rewardBg.Color, RowOf(2).lockMark!.Active, RowOf(2).currentMark!.Active)
        );
        var ahead = RowOf(3);
        Assert.Equal(
            (Color.White, true, false),
            (ahead.rewardBg.Color, ahead.lockMark!.Active, ahead.currentMark!.Active)
        );
        Assert.Equal(1, ahead.rewardGroup.Alpha);
        Assert.Equal(1, ahead.levelRewardList[UserDataManager.FreeRewards].ordinaryGroup.Alpha);
        Assert.False(Panel.firstReward.currentMark!.Active);

        // A new account's own level is the row fixed above the list.
        OpenAtTop(1);
        Assert.Equal((true, false), (Panel.firstReward.currentMark.Active, RowOf(2).currentMark!.Active));

        // Below level 1 the fixed row is out of reach as the list's rows are: bright, under its padlock.
        OpenAtTop(0);
        var first = Panel.firstReward;
        Assert.Equal(
            (Color.White, true, false),
            (first.rewardBg.Color, first.lockMark!.Active, first.currentMark.Active)
        );
        OpenAtTop(1);
        // The same fixed row is checked after the level rises again, so a padlock left over from
        // level 0 would be caught.
        Assert.Equal((Color.White, false), (first.rewardBg.Color, first.lockMark.Active));
    }

    // The hand on the claim button ends by itself when the button leaves the screen; once the button is back, the
    // once-a-second check points at it again rather than taking it for the one still pointed at.
    [Fact]
    public void The_hand_on_a_waiting_unlock_reward_comes_back_when_its_button_does()
    {
        GuideLayouts.KeptCanvas().Enter();
        PlayerConfig._instance.AddChangeGuideSetp("MainStep", 4);
        // This level makes an unlock reward wait, which the next check confirms before the hand is
        // asked to point.
        Account.Level = 10;
        Panel.Return_TO_Growth();
        Seconds(1);
        Assert.True(GuideControlor.UnlockWaits());
        var guide = GuideControlor._instence!;
        guide.PointToUnlockReward();
        var pointer = GuidePointTo._instence;
        Assert.True(pointer.InGuide);
        // The object pointed at is kept, because the pointer must come back to this very button
        // and not merely to some button.
        var claim = pointer.pointObj!;

        claim.SetActive(false);
        // The pointer needs frames to notice that its target has gone, and only then does it end
        // its guide.
        Frames(2);
        Assert.False(pointer.InGuide);
        claim.SetActive(true);
        Frames(2);
        guide.PointToUnlockReward();
        Seconds(0.3f);
        Assert.Equal((true, claim, true), (pointer.InGuide, pointer.pointObj, pointer.hande.Active));
    }

    // The tabs stand in a row along the screen's bottom: beside the Growth tab's word the hand would cover the Monster
    // Book tab, so it hangs onto the tab from above.
    [Fact]
    public void The_handbook_lessons_hand_points_at_the_growth_tab_clear_of_its_word_and_of_the_monster_book_tab()
    {
        GuideLayouts.KeptCanvas().Enter();
        PlayerConfig._instance.AddChangeGuideSetp("MainStep", 4);
        Panel.Return_TO_Growth();
        Seconds(1);
        // Leaving for the Monster Book tab first gives the lesson a reason to point back at
        // Growth.
        Panel.OnMonsterManualButton();
        Seconds(1);
        GuideControlor._instence!.StartGuideStep(30, null, null, 0);
        Seconds(1);
        var hand = GuidePointTo._instence.hande.Rect().ScreenRect;
        var tab = Panel.grow_btn.Node.Rect().ScreenRect;
        var label = Panel.grow_btn.Node.GetInChildren<Label>()!;
        var (word, at) = (label.TextBox, label.Node.Rect());
        // The word's box is local to the label. Both corners are converted to the screen and
        // subtracted to get a size, since Rect takes a corner and a size. The button's full
        // rectangle would not do, as the hand is meant to overlap that.
        var drawn = new Rect(at.LocalToScreen(word.Min), at.LocalToScreen(word.Max) - at.LocalToScreen(word.Min));
        Assert.True(hand.Overlaps(tab), $"hand {hand} off the tab {tab}");
        Assert.False(
            hand.Overlaps(Panel.monster_manual_btn.Node.Rect().ScreenRect),
            $"hand {hand} over the Monster Book tab"
        );
        Assert.False(hand.Overlaps(drawn), $"hand {hand} over the word {drawn}");
    }
}
