/*
 * Drives the contract screen as a player would and checks what it leaves in the save data. The
 * first class opens the screen, signs levels row by row and starts the run, then compares the
 * score, the free try or ticket spent and the state of the run; it also covers taps, holds, row
 * colours and the detail pop-ups. The second class takes the longest effect text of each contract
 * in each language and measures whether it stays inside its summary card and details line. Both
 * classes enter the basic UI root first, as the layers are shown within it.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>Signing the contracts of a run on the contract screen, and what starting the run costs.</summary>
public class TowerContractScreenTests : GameTest
{
    /// <summary>Asks a trial level of 40.</summary>
    const int Normal = 2;

    public TowerContractScreenTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        VersionManager.是否有登录 = false;
        Frames();
    }

    /// <summary>
    /// Looked up on each use and never stored, so calls reach the current screen even after a test
    /// has destroyed the earlier one.
    /// </summary>
    static TowerBuffLayer Screen => TowerBuffLayer._instance;
    static TowerSaveData Standing => Records.Of(TowerDataManager._instance);
    static TowerFightSaveData Run => Records.Of(TowerFightManager._instance);

    static void Open()
    {
        Screen.OpenThisLayer(Normal, TowerMode.Normal, 1);
        Screen.SetSkillData(1);
        Frames();
    }

    /// <summary>Selects, in each row in turn, the level worth the given points.</summary>
    static void Sign(List<TowerBuffUnit> rows, params int[] points)
    {
        // The first number goes to the first row, the second to the second, and so on. A level
        // worth that many points must exist in the row, because FindIndex gives -1 otherwise.
        for (var i = 0; i < points.Length; i++)
            Screen.OnSkillBtn(rows[i].skillList.FindIndex(cell => cell.BuffPoint == points[i]), rows[i]);
    }

    /// <summary>
    /// The score is the trial points less the support points, and not below 0: 30 + 20 - 10 gives
    /// 40, while 10 - 30 gives 0. Below the 40 needed the run is refused, at 40 it starts, and at
    /// 60 the screen asks first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 10 }, new int[0], 30, "refused")]
    [InlineData(new[] { 20, 20 }, new int[0], 40, "started")]
    [InlineData(new[] { 30, 20 }, new[] { 10 }, 40, "started")]
    [InlineData(new[] { 30, 30 }, new int[0], 60, "asked")]
    [InlineData(new[] { 10 }, new[] { 30 }, 0, "refused")]
    public void The_score_decides_whether_the_run_starts(int[] trial, int[] support, int score, string outcome)
    {
        Open();
        Sign(Screen.towerBuffList, trial);
        Sign(Screen.DtowerBuffList, support);
        Assert.Equal(score, Screen.DisPoint);

        Screen.OnStartBtn();
        Frames();
        // Remembered before the question is answered, so that the answer is given only where one
        // was asked for.
        var asked = CommonTipsPage.IsShown;
        Assert.Equal(outcome == "asked", asked);
        if (asked)
            CommonTipsPage._instance.OkBtn.Invoke();
        Frames();
        var started = outcome != "refused";
        // A start spends the one free try and leaves the run open; a refusal keeps the try and
        // leaves the run marked complete.
        Assert.Equal(started ? 0 : 1, Standing._free_number);
        Assert.Equal(!started, Run._is_complete);
        // The score is saved for a refused run as well, so this check stands outside the
        // condition.
        Assert.Equal(score, Standing.buffCount);
        // Both lists are sorted because only the set of signed contracts matters, not the order of
        // signing.
        if (started)
            Assert.Equal(Screen.Bufflist.Order(), Run._buff_list.Order());
    }

    [Fact]
    public void Without_a_free_try_a_ticket_pays_and_without_either_nothing_happens()
    {
        Standing._free_number = 0;
        Balance._tower_ticket = 2;
        Open();
        Sign(Screen.towerBuffList, 20, 20);
        Screen.OnStartBtn();
        // The second press must not pay again: of two tickets one is left.
        Screen.OnStartBtn();
        Assert.Equal((1, false), (Balance._tower_ticket, Run._is_complete));

        Balance._tower_ticket = 0;
        // Ends the started run and removes its screen, so that the second half begins from a fresh
        // screen with neither a try nor a ticket. The run must then stay complete, which shows
        // that nothing started.
        Run._is_complete = true;
        TowerBuffLayer.Live!.Node.DestroyNow();
        Open();
        Sign(Screen.towerBuffList, 20, 20);
        Screen.OnStartBtn();
        Assert.Equal((0, true), (Balance._tower_ticket, Run._is_complete));
    }

    [Fact]
    public void A_row_holds_one_level_and_pressing_it_again_clears_the_row()
    {
        Open();
        var row = Screen.towerBuffList[0];
        Screen.OnSkillBtn(0, row);
        // Choosing the third level must release the first, so the list holds one ID and the points
        // are those of the third level alone, not the sum of both.
        Screen.OnSkillBtn(2, row);
        Assert.Equal([false, false, true], row.skillList.Select(cell => cell.isKeyDown));
        Assert.Equal([row.skillList[2].ID], Screen.Bufflist);
        Assert.Equal(row.skillList[2].BuffPoint, Screen.UpPoint);

        Screen.OnSkillBtn(2, row);
        Assert.Empty(Screen.Bufflist);
        Assert.Equal(0, Screen.DisPoint);

        Sign(Screen.towerBuffList, 10, 20);
        // Refresh has to clear the list and the marks on the cells together, or a cell would look
        // signed without counting.
        Screen.Refresh();
        Assert.Empty(Screen.Bufflist);
        Assert.All(Screen.towerBuffList.SelectMany(r => r.skillList), cell => Assert.False(cell.select.Active));
    }

    [Fact]
    public void A_tap_selects_a_level_and_a_hold_only_shows_its_details()
    {
        Open();
        Screen.SetSkillData(0);
        Seconds(1);
        var cell = Screen.towerBuffList[0].skillList[0];
        // Taken after the screen has been open for a second and used for all touches below, so the
        // cell must stay where it is.
        var point = Touch.CenterOf(cell.btn);
        Touch.Tap(point);
        Assert.True(cell.isKeyDown);

        Touch.Down(point);
        Seconds(1.2f);
        Assert.True(TowerBuffTips.IsShown);
        // Lifting the finger ends the details and must not count as a tap, which would have
        // cleared the level selected above.
        Touch.Up(point);
        Assert.False(TowerBuffTips.IsShown);
        Assert.True(cell.isKeyDown);
        Assert.Equal([cell.ID], Screen.Bufflist);

        // Two short presses in a row are two taps, not one long hold.
        Touch.Down(point);
        // Together the presses last 1.2 s, as long as the hold above, so a hold time that ran on
        // across the release would show the details here. As taps they toggle the level off and on
        // again, which leaves it selected.
        Seconds(0.6f);
        Touch.Up(point);
        Touch.Down(point);
        Seconds(0.6f);
        Assert.False(TowerBuffTips.IsShown);
        Touch.Up(point);
        Assert.True(cell.isKeyDown);
    }

    [Fact]
    public void A_tap_on_a_rows_details_button_keeps_them_open_until_a_touch_that_signs_nothing()
    {
        Open();
        Screen.SetSkillData(0);
        Seconds(1);
        var row = Screen.towerBuffList[0];
        var details = Touch.CenterOf(row.ShowAll);
        var level = Touch.CenterOf(row.skillList[0].btn);

        Touch.Tap(details);
        Seconds(0.5f);
        Assert.True(TowerBuffTips.IsShown);
        // While the details are open, this touch only closes them. The same tap at the end of the
        // test signs the level, because by then nothing is open.
        Touch.Tap(level);
        Seconds(0.5f);
        Assert.False(TowerBuffTips.IsShown);
        Assert.Empty(Screen.Bufflist);

        // Held, they show only while the finger stays.
        Touch.Down(details);
        Seconds(0.6f);
        Assert.True(TowerBuffTips.IsShown);
        Touch.Up(details);
        Seconds(0.5f);
        Assert.False(TowerBuffTips.IsShown);
        Touch.Tap(level);
        Assert.Equal([row.skillList[0].ID], Screen.Bufflist);
    }

    [Fact]
    public void Rows_alternate_from_the_last_and_the_summary_splits_the_contracts_by_kind()
    {
        Open();
        var rows = Screen.towerBuffList;
        var last = rows[^1].bgImg.Color;
        // Counted from the bottom, each second row has the last row's colour: of five rows, those
        // at 4, 2 and 0 match it and those at 3 and 1 do not.
        for (var i = 0; i < rows.Count; i++)
            Assert.Equal((rows.Count - 1 - i) % 2 == 0, rows[i].bgImg.Color == last);

        Sign(rows, 20);
        Sign(Screen.DtowerBuffList, 10);
        Screen.OnTipsBtn();
        Frames();
        var summary = QiyuePop.instence.qiyueList;
        // The level worth 20 is the second in its row, hence index 1. The support contract must be
        // missing from this list and show up only in the count of the other kind.
        Assert.Equal([Screen.towerBuffList[0].skillList[1].ID], QiyuePop.instence.uplist);
        Assert.Equal((1, 1), (summary.shilianList.Count, summary.zhiyuanList.Count));
        Assert.Equal(Screen.RefreshTips.Text, QiyuePop.instence.txt_title.Text);
    }

    [Fact]
    public void The_details_of_every_level_grow_by_a_line_each()
    {
        var type = ReadTowerBuffData._instance.Rows.First().Type;
        var levels = ReadTowerBuffData._instance.Rows.Count(row => row.Type == type);
        var tips = TowerBuffTips._instance;
        tips.OpenThisLayer(type, true);
        Assert.Equal(levels, tips.skills.Count);
        // The box is 180 high plus 73.09845 for each line, so three levels would give about 399.3.
        Assert.Equal(levels * 73.09845f + 180, tips.hidnode.Rect().Height, 0.01f);

        // Showing a single level after a whole contract must remove the earlier lines, which
        // brings the box back to its bare 180.
        tips.Init(ReadTowerBuffData._instance.Rows.First().ID, false);
        Assert.Empty(tips.skills);
        Assert.Equal(180, tips.hidnode.Rect().Height, 0.01f);
    }
}

/// <summary>Every contract's longest effect, in each language, inside the boxes that show it.</summary>
public class TowerContractTextFitTests : GameTest
{
    public TowerContractTextFitTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        Frames();
    }

    /// <summary>Where a label's text is drawn, on the screen.</summary>
    static Rect DrawnText(Label label)
    {
        // Moves the text from the label's own space to the screen by taking off the local corner
        // and adding the screen corner: with a box at 100, a local corner at -50 and text at -40,
        // the text starts at 110. The size is carried over as it is, so one unit has to mean the
        // same in both spaces.
        var (box, text) = (label.Rect.ScreenRect, label.TextBox);
        return new(box.X + text.X - label.Rect.Rect.X, box.Y + text.Y - label.Rect.Rect.Y, text.Width, text.Height);
    }

    /// <summary>That the label's text lies inside the box, at least <paramref name="margin"/> from its edges.</summary>
    static void AssertInside(Rect outer, Label label, string what, float margin = 0)
    {
        var text = DrawnText(label);
        // Without a margin the text may stick out by half a unit, which absorbs rounding. A margin
        // turns the allowance into a demand: with 8 the slack is -7.5, so the text must end 7.5
        // inside the edge.
        var slack = 0.5f - margin;
        Assert.True(
            text.X >= outer.X - slack
                && text.Y >= outer.Y - slack
                && text.Max.X <= outer.Max.X + slack
                && text.Max.Y <= outer.Max.Y + slack,
            $"{what}: \"{label.PlainText}\" at {text} runs past {outer}"
        );
    }

    /// <summary>Of each contract, the level whose effect reads longest.</summary>
    static List<TowerBuffStruct> LongestLevels() =>
        [
            .. ReadTowerBuffData
                ._instance.Rows.GroupBy(row => row.Type)
                .Select(levels => levels.MaxBy(row => ContractTexts.EffectOf(row).Length)),
        ];

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void Each_contract_line_fits_its_card_in_the_summary_and_its_line_in_the_details(int language)
    {
        // The language comes first, because which level reads longest depends on the language its
        // text is in.
        ReadTextConfig._instance.ChangeLanguage(language);
        var longest = LongestLevels();
        var (hindering, supporting) = QiyueList.Split(longest.Select(row => row.ID));
        QiyuePop.instence.OpenThisLayer(hindering, supporting);
        Seconds(0.5f);
        var summary = QiyuePop.instence.qiyueList;
        foreach (var card in summary.shilianList.Concat(summary.zhiyuanList))
            // A card's text keeps clear of its frame.
            AssertInside(card.img_bg.Node.Rect().ScreenRect, card.txt_desc, "summary card", margin: Space.S);
        // The summary is closed before the details open, so that the two are measured one at a
        // time.
        QiyuePop.instence.CloseThisLayer();
        Seconds(0.5f);

        var tips = TowerBuffTips._instance;
        foreach (var type in longest.Select(row => row.Type))
        {
            tips.OpenThisLayer(type, true);
            Frames(2);
            foreach (var line in tips.skills)
                AssertInside(line.Node.Rect().ScreenRect, line.Node.GetInChildren<Label>()!, "details line");
            AssertInside(tips.hidnode.Rect().ScreenRect, tips.title, "details title");
        }
    }
}
