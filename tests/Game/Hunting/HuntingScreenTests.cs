/*
 * Drives the hunting hub and the panels behind it (monster book, hunt confirmation, three-monster
 * panel) with the shipped tables. The constructor raises the grounds to level 2; OpenHub then
 * picks an arena, opens the hub and waits until it has settled. Tests prepare the record behind
 * HuntingGroundsManager and the balances, call the handlers that buttons would call, and compare
 * the cells with the saved state. The arena and the free attempts live in that record, while the
 * play mode is set on the manager, so they must be in place before the step that reads them.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

// The shipped tables: every difficulty asks for 10 wins and has gifts at 2 (material), 5 (chest) and 10 (diamonds).
public class HuntingScreenTests : GameTest
{
    const int SecondArena = 2;
    /// <summary>
    /// The first difficulty of the second arena; the row below it is Key + 1.
    /// </summary>
    const int Key = 21;

    public HuntingScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        // Level 2 leaves the first two rows of an arena open and the rest locked.
        Records.Of(Grounds).level = 2;
    }

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    /// <summary>
    /// The arena must be stored before the hub opens, as the hub builds its rows from it. The wait
    /// of 1.5 seconds also outlasts the late glow of gifts made during opening, so callers see
    /// their final look.
    /// </summary>
    static HuntingGroundPanel OpenHub(int arena = SecondArena)
    {
        Records.Of(Grounds).ClassLevel = arena;
        var hub = HuntingGroundPanel._instance;
        hub.OpenThisLayer();
        Seconds(1.5f);
        return hub;
    }

    static List<HGSetGift> Gifts(HuntingGroundPanel hub) => [.. hub.GiftList.Select(cell => cell.Require<HGSetGift>())];

    [Fact]
    public void The_gift_cells_of_a_difficulty_show_what_is_taken_takeable_and_ahead()
    {
        // Seven wins with the gift at 5 already claimed give three states at once: 2 can be taken,
        // 5 is taken and 10 is still three wins away.
        for (var win = 0; win < 7; win++)
            Grounds.HuntingGroundsComplete(Key);
        Grounds.ReceiveReward(Key, 5);
        var hub = OpenHub();
        var gifts = Gifts(hub);

        Assert.Equal(["2", "5", "10"], gifts.Select(gift => gift.NumTips.Text));
        Assert.Equal([true, false, false], gifts.Select(gift => gift.enableRev));
        // A gift taken keeps its count and shows its check mark, without the glow of one to take.
        Assert.Equal(
            (true, true, false),
            (gifts[1].Right.Active, gifts[1].NumTips.Node.Active, gifts[1].Particle.Active)
        );
        Assert.True(hub.difficuletList[0].GiftTips.Active);
        Assert.Equal(HuntingGroundPanel.GiftPosition(10, 10), hub.GiftList[2].LocalPosition.X);

        // Pressing a gift that is not yet open shows its reward, 60 diamonds, in a pop-up.
        gifts[2].RecGift();
        Frames();
        Assert.True(MapProRewardPop.IsShown);
        Assert.Equal((ExplorPopType.Dimond, 60L), (gifts[2].allrewardList2[0].Type, gifts[2].allrewardList2[0].Count));

        // The second press must pay nothing, so the material rises by one. With 2 and 5 taken and
        // 10 out of reach, the row's gift badge goes out as well.
        var held = Held(200003);
        gifts[0].RecGift();
        gifts[0].RecGift();
        Frames();
        Assert.Equal(held + 1, Held(200003));
        Assert.Contains(2, Records.Of(Grounds)._hunting_reward[Key]);
        Assert.Equal(
            (true, true, false),
            (gifts[0].Right.Active, gifts[0].NumTips.Node.Active, gifts[0].Particle.Active)
        );
        Assert.False(hub.difficuletList[0].GiftTips.Active);
    }

    /// <summary>Opens the second arena half a second ago, its first gift ready to take.</summary>
    static HuntingGroundPanel OpenJustAfterTwoClears()
    {
        Grounds.HuntingGroundsComplete(Key);
        Grounds.HuntingGroundsComplete(Key);
        Records.Of(Grounds).ClassLevel = SecondArena;
        var hub = HuntingGroundPanel._instance;
        hub.OpenThisLayer();
        Seconds(0.5f);
        return hub;
    }

    [Fact]
    public void A_gift_made_as_the_hub_opens_glows_a_second_late_and_one_made_later_at_once()
    {
        var hub = OpenJustAfterTwoClears();
        // The lambda looks up the first cell on each call, because choosing a difficulty below
        // makes new cells and a kept reference would show an old one.
        var glow = () => hub.GiftList[0].Require<HGSetGift>().Particle.Active;
        Assert.False(glow());
        Seconds(1);
        Assert.True(glow());

        // Choosing a row makes its gifts again. The hub is already open by then, so the glow is
        // there after two frames instead of a second.
        hub.GetCurrentSeleced = hub.difficuletList[0];
        Frames(2);
        Assert.True(glow());
    }

    [Fact]
    public void A_gift_taken_before_its_late_glow_begins_stays_dark()
    {
        var hub = OpenJustAfterTwoClears();
        var gift = hub.GiftList[0].Require<HGSetGift>();
        // The claim falls half a second after opening, before the glow is due. The wait then
        // passes that moment, and a delayed start must not light a gift already taken.
        gift.RecGift();
        Seconds(1.5f);
        Assert.Equal((false, true), (gift.Particle.Active, gift.NumTips.Node.Active));
    }

    [Fact]
    public void Four_difficulties_show_whole_above_the_clear_gifts()
    {
        var hub = OpenHub();
        var view = hub.ScrollRect.Node.Rect().ScreenRect;
        var fourth = hub.difficuletList[3].bg.Node.Rect().ScreenRect;
        // Both edges are compared in screen space, so a row cut off at the top or at the bottom
        // fails.
        Assert.True(fourth.Y >= view.Y && fourth.Max.Y <= view.Max.Y, $"the fourth row {fourth} in the list {view}");
    }

    [Fact]
    public void Rows_above_the_grounds_level_are_locked_and_a_picture_books_its_own_row()
    {
        var hub = OpenHub();
        var rows = hub.difficuletList;

        Assert.Equal([true, true, false, false, false, false], rows.Select(row => row.itemBtn.Interactable));
        Assert.True(rows[2].mask.Node.Active);

        // A press on a locked row's picture must not open the book, even though the handler is
        // called directly and not through the disabled button.
        rows[2].OnPicBtn();
        Frames();
        Assert.False(HuntingBank.IsShown);

        // The picture of an open row does three things: it selects the row, stores its difficulty
        // (22 here) for the hunt and opens the book.
        rows[1].OnPicBtn();
        Frames();
        Assert.Same(rows[1], hub.currentSeleced);
        Assert.Equal(Key + 1, MapDataManager._instance._huntingGrounds_dif);
        Assert.True(HuntingBank.IsShown);
    }

    /// <summary>
    /// One name label is reused for all the texts of the table, which checks each length in the
    /// real cell without needing a monster for it. The language is changed before the hub opens, so
    /// the screen is built in it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void Every_monsters_name_reads_at_its_full_size_in_a_cell_of_the_book(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        OpenHub(1).OnAdvancedHuntingBtn();
        Frames();
        var name = HuntingBank._instance.MonsterBank[0].Require<ExplorSetData>().monster_name;
        foreach (var text in ReadTextConfig._instance.TextTableDic["图鉴名称"].Values)
        {
            name.Text = text;
            WrittenLanguages.AssertFullSize(name);
        }
    }

    [Fact]
    public void The_book_lists_the_mode_s_monsters_by_id()
    {
        var hub = OpenHub(1);
        // The mode is set before the button's handler runs, as the book takes its monster list
        // from it.
        Grounds._play_mode = HuntingGroundsManager.AdvancedHunt;
        hub.OnAdvancedHuntingBtn();
        Frames();

        var book = HuntingBank._instance;
        var super = ReadHuntingMonsterData._instance.GetDataByID(1)._supermonster_list.Select(monster => monster.ID);
        Assert.Equal(super.Order(), book._Monster.Select(monster => monster.ID));
        Assert.Equal(book._Monster.Count, book.MonsterBank.Count);
        Assert.True(book.SupperBtn.Active);
        Assert.False(book.NormalBtn.Active);
    }

    /// <summary>
    /// An advanced hunt costs three tickets and a normal one a single ticket. Two tickets are
    /// therefore refused for an advanced hunt and stay at 2, while three drop to 0. Where a free
    /// attempt exists, the tickets stay as they were.
    /// </summary>
    [Theory]
    [InlineData(HuntingGroundsManager.NormalHunt, 1, 0, 5, 0, 5)]
    [InlineData(HuntingGroundsManager.NormalHunt, 0, 0, 1, 0, 0)]
    [InlineData(HuntingGroundsManager.NormalHunt, 0, 0, 0, 0, 0)]
    [InlineData(HuntingGroundsManager.AdvancedHunt, 0, 0, 2, 0, 2)]
    [InlineData(HuntingGroundsManager.AdvancedHunt, 0, 0, 3, 0, 0)]
    [InlineData(HuntingGroundsManager.AdvancedHunt, 0, 1, 3, 0, 3)]
    public void A_hunt_spends_a_free_attempt_first_then_its_tickets(
        int mode,
        int free,
        int superFree,
        long tickets,
        int freeAfter,
        long ticketsAfter
    )
    {
        OpenHub(1);
        (Records.Of(Grounds)._free_number, Records.Of(Grounds)._super_free_number) = (free, superFree);
        Balance.Normal_Hunter = tickets;
        var monster = ReadHuntingMonsterData._instance.GetDataByID(1)._monster_list[0].ID;
        Grounds._play_mode = mode;
        HuntingChooseM._instance.OpenThisLayer(monster, mode);
        Frames();

        // Adding both free counts is enough here because no case gives a free attempt that belongs
        // to the other mode. A refused hunt leaves huntingId at 0.
        var afford = free + superFree > 0 || tickets >= (mode == HuntingGroundsManager.NormalHunt ? 1 : 3);
        HuntingChooseM._instance.OnConfirm();

        Assert.Equal(ticketsAfter, Balance.Normal_Hunter);
        Assert.Equal(freeAfter, Records.Of(Grounds)._free_number);
        Assert.Equal(afford ? monster : 0, GameRecored.huntingId);
    }

    [Fact]
    public void A_fierce_quarrys_special_drops_carry_a_labelled_mark()
    {
        OpenHub();
        // The quarry is looked up by its loot and not by a fixed id, so the test needs at least
        // one monster in the shipped tables with a special drop.
        var quarry = ReadMonsterBaseClassData
            ._instance.Rows.First(row => ChallengeLoot.Of(row).Any(cell => cell.Special))
            .ID;
        Grounds._play_mode = HuntingGroundsManager.AdvancedHunt;
        HuntingChooseM._instance.OpenThisLayer(quarry, HuntingGroundsManager.AdvancedHunt);
        Frames();

        // Drop cells that are switched off are left out. The check for a non-empty result is
        // needed because Assert.All passes on an empty sequence.
        var marked = HuntingChooseM._instance._listdrop.Where(cell => cell.Node.Active && cell.speDrop.Node.Active);
        Assert.NotEmpty(marked);
        Assert.All(marked, cell => Assert.Equal("SP", cell.speDropText.Text));
    }

    [Fact]
    public void The_three_monster_panel_redraws_from_the_chosen_arena_for_diamonds()
    {
        OpenHub();
        Balance.Normal_Hunter = 5;
        var panel = HGChooseMosterPanel.instance;
        var first = ReadHuntingMonsterData._instance.GetDataByID(Key)._monster_list[0].ID;
        panel.OpenThislayer(first, HuntingGroundsManager.NormalHunt);
        Seconds(0.5f);
        // Opening the panel takes one ticket, 5 to 4, and the monster it was opened with stands in
        // the first slot, already selected.
        Assert.Equal((4L, first), (Balance.Normal_Hunter, panel.mosterList[0].monsterID));
        Assert.Same(panel.mosterList[0], panel.SelectUnit);

        // A redraw costs three diamonds: with 2 nothing is spent, with 3 the balance falls to 0.
        Balance.Diamond = 2;
        panel.OnRefresh();
        Assert.Equal(2, Balance.Diamond);

        Balance.Diamond = 3;
        panel.OnRefresh();
        Seconds(0.5f);
        // The monsters must come from the second arena's row (21), and the three slots must differ
        // from one another.
        var offered = ReadHuntingMonsterData._instance.GetDataByID(Key)._monster_list.Select(monster => monster.ID);
        Assert.Equal(0, Balance.Diamond);
        Assert.All(panel.mosterList, slot => Assert.Contains(slot.monsterID, offered));
        Assert.Equal(3, panel.mosterList.Select(slot => slot.monsterID).Distinct().Count());
    }

    [Fact]
    public void While_a_free_hunt_waits_a_shine_crosses_the_free_button()
    {
        var hub = OpenHub(1);
        var shine = hub.freeBtn.Picture!.Material!;

        // The running animation state alone would not prove that anything is visible, so the
        // material's value is read as well once the shine has had time to move.
        Assert.True(hub.anim!.Current(HuntingGroundPanel.FreeLayer).IsName(HuntingGroundPanel.FreeState));
        Seconds(0.6f);
        Assert.InRange(shine.GetFloat("_FlashFlow"), 0.5f, 5);
    }

    [Fact]
    public void Without_free_hunts_the_hub_counts_down_and_shows_them_again_at_the_refill()
    {
        var record = Records.Of(Grounds);
        (record._free_number, record._super_free_number) = (0, 0);
        // Marking today as the day of the last refill keeps the hub from handing out free hunts on
        // opening. The clock is then set 3725 seconds before midnight, which is 1 h 2 min 5 s; the
        // 1.5 seconds spent opening leave the last digit uncertain, hence the prefix.
        record._free_day = WebTime.Format(WebTime.Now.Date);
        Skip(WebTime.Now.Date.AddDays(1) - WebTime.Now - TimeSpan.FromSeconds(3725));
        var hub = OpenHub(1);

        Assert.StartsWith("01:02:0", hub.timerTxt.Text);
        Assert.EndsWith("HunterTime".GetText(), hub.timerTxt.Text);
        Assert.True(hub.commonHuntingBtn.Node.Active && hub.advancedHuntingBtn.Node.Active);
        Assert.False(hub.freeBtn.Node.Active);

        // 3730 seconds carry the clock past midnight, and the open hub must notice the refill by
        // itself.
        Skip(TimeSpan.FromSeconds(3730));
        Seconds(3);
        Assert.True(hub.freeBtn.Node.Active);
        Assert.False(hub.commonHuntingBtn.Node.Active || hub.timerTxt.Node.Active);
        Assert.EndsWith("[1]", hub.freeBtnTextTIPS.Text);
    }

    [Fact]
    public void Claiming_the_building_task_opens_the_next_difficulty()
    {
        // UpLevel(true) brings the grounds to level 1 and the claimed task adds the second level,
        // which opens the second row but not the third.
        Records.Of(Grounds).level = 0;
        Grounds.UpLevel(true);
        Tasks.ReceiveTaskByBuilding(3);
        var hub = OpenHub(1);

        Assert.Equal(2, Records.Of(Grounds).level);
        Assert.Equal([true, true, false], hub.difficuletList.Take(3).Select(row => row.itemBtn.Interactable));
    }
}
