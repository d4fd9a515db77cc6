/*
 * Opens the chest page through the backpack, as a player would, and checks what its cells,
 * headings and buttons show. The constructor does the opening, so the tests start from a live
 * page. They then compare positions on the screen, or change saved chest data and call the page's
 * own refresh before looking again.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class ChestPageTests : GameTest
{
    public ChestPageTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        // The daily boxes are filled in before the page opens, because the day cells take their
        // chest ids and icons from them.
        TreasureChestDataManager._instance.InitOneDay();
        BackPakeLayer._instence.OpenLayer();
        Seconds(0.5f);
        BackPakeLayer._instence.OnBoxLayerButton();
        Seconds(1);
    }

    static BoxLayer Page => BoxLayer.Live!;

    [Fact]
    public void Every_day_cell_shows_a_daily_box_and_each_group_opens_its_own_kind()
    {
        Assert.All(Page.dayUnitList, cell => Assert.NotEqual(0, cell.chestSaveData._chest_id));
        Assert.All(Page.dayUnitList, cell => Assert.NotNull(cell.icon.Sprite));

        // Each open-all button sits in the heading of the group whose chests it opens.
        var backpack = BackPakeLayer._instence;
        Assert.True(backpack.OpenWaitBox!.Node.IsWithin(Page.boxTitle.Node.Parent!.Parent!));
        Assert.True(backpack.OpenAllBox!.Node.IsWithin(Page.equipBoxTitle.Node.Parent!.Parent!));

        // After a restart there are no daily boxes, and no empty cells stand in for them.
        Records.Of(TreasureChestDataManager._instance)._oneDay_list.Clear();
        // SetData makes the page read the list again, now that it is empty.
        Page.SetData(true);
        Assert.All(Page.dayUnitList, cell => Assert.False(cell.Node.Active));
    }

    [Fact]
    public void The_two_groups_help_and_open_all_buttons_stand_one_above_the_other()
    {
        // "Chests" and "Gear Chests" are headings of different lengths; the buttons beside them must not follow them.
        var backpack = BackPakeLayer._instence;
        // Right edges are compared because a button that followed its heading would shift sideways
        // with the length of the text.
        float Right(Node node) => node.Rect().ScreenRect.Max.X;
        Assert.Equal(Right(backpack.OpenWaitBox!.Node), Right(backpack.OpenAllBox!.Node), 0.5f);
        Assert.Equal(Right(Page._Wait_boxtipB.Node), Right(Page._Eq_tipB.Node), 0.5f);
    }

    [Fact]
    public void A_free_daily_box_says_free_only_once_its_countdown_is_over()
    {
        var cell = Page.dayUnitList.First(cell => cell.boxType == BoxUnitDay.BoxType.Free);
        // Is_Complete stays false throughout, so the end time alone decides: ten minutes ahead
        // shows the countdown and the wait mark, one minute past shows the free caption instead.
        var box = cell.chestSaveData;
        (box.Is_Complete, box._end_time) = (false, SavedDate.ToText(WebTime.Now.AddMinutes(10)));
        cell.RefreshTime();
        Assert.Equal((true, false), (cell.timeBg.Active, cell.freeButtonText.Node.Active));
        Assert.True(cell.freeWaitMark!.Active);

        box._end_time = SavedDate.ToText(WebTime.Now.AddMinutes(-1));
        cell.RefreshTime();
        Assert.Equal((false, true), (cell.timeBg.Active, cell.freeButtonText.Node.Active));
        Assert.False(cell.freeWaitMark.Active);
    }
}
