/*
 * Tests the panel on which a tower difficulty is chosen. The constructor builds it inside the
 * canvas of the basic UI root, and each test then writes progress, tries or tickets into the save
 * data and has the panel read them again. That order matters: SetDifData and OpenThisLayer fill
 * the panel from the data as it stands, so later changes show only after another call.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The normal mode's panel: its carousel of difficulties, its floor gifts and its start button.</summary>
public class TowerDifficultyPanelTests : GameTest
{
    public TowerDifficultyPanelTests()
    {
        UseContent();
        var root = UiRoots.Basic().Enter();
        TowerEntryLayouts.NormalModePanel().Enter(root.Find("Canvas")!);
        Frames();
    }

    static TowerChoseDif Panel => TowerChoseDif._instance!;
    static TowerSaveData Standing => Records.Of(TowerDataManager._instance);

    static void Centre(int difficulty)
    {
        // The carousel counts downwards from 0, so difficulty 1 sits at 0 and difficulty 4 at -3.
        // Setting the index alone does not refresh the panel.
        Panel.scrollLoop.dex = 1 - difficulty;
        Panel.SetDifData();
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, -1, 1)]
    [InlineData(4, -3, 3)]
    public void Opening_centres_the_highest_difficulty_unlocked(int unlocked, int index, int centred)
    {
        for (var difficulty = 1; difficulty <= unlocked; difficulty++)
            Standing._normal_data[difficulty]._is_unlock = true;
        Panel.OpenThisLayer();
        Assert.Equal((index, centred), (Panel.scrollLoop.dex, Panel.Dif));
    }

    /// <summary>
    /// With four difficulties the one centred is the negated index modulo 4: -4 gives 0, and both 1
    /// and 5 give 3.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(1, 3)]
    [InlineData(5, 3)]
    public void The_carousel_wraps_both_ways(int index, int centred)
    {
        Panel.scrollLoop.dex = index;
        Panel.SetDifData();
        Assert.Equal(centred, Panel.Dif);
    }

    /// <summary>
    /// Gifts stand ten floors apart and are claimed by index from 0. The fill counts from the last
    /// claimed floor: 47 with 40 claimed is 7 of 10, and 57 with 30 claimed is 2.7, so it may
    /// exceed 1.
    /// </summary>
    [Theory]
    [InlineData(25, new int[0], 25 / 30f, new[] { "10", "20", "30" }, new[] { true, true, false })]
    [InlineData(47, new[] { 0, 1, 2, 3 }, 0.7f, new[] { "50" }, new[] { false })]
    [InlineData(57, new[] { 0, 1, 2 }, 2.7f, new[] { "40" }, new[] { true })]
    public void Endless_gifts_open_at_their_floors(
        int level,
        int[] claimed,
        float fill,
        string[] floors,
        bool[] takeable
    )
    {
        var endless = Standing._normal_data[TowerMode.EndlessDifficulty];
        (endless._level, endless._recived_gift) = (level, [.. claimed]);
        Centre(TowerMode.EndlessDifficulty);
        Assert.Equal(fill, Panel.giftFill, 0.001f);
        Assert.Equal(floors, Panel.gifts.Select(cell => cell.NumTips.Text));
        Assert.Equal(takeable, Panel.gifts.Select(cell => cell.enableRev));
    }

    [Fact]
    public void A_gift_reached_pays_its_own_list_once_and_one_not_reached_previews_it()
    {
        var normal = Standing._normal_data[2];
        (normal._is_unlock, normal._level) = (true, 20);
        Centre(2);
        var row = ReadTowerData._instance.GetDataByDifficult(2);
        Assert.Equal(string.Format("试炼之塔_常规模式_难度2".GetText(), $"20/{row.Max_layer}"), Panel.DifTitle.Text);
        Assert.Equal([true, true, false], Panel.gifts.Select(cell => cell.enableRev));

        var gold = Balance.Gold;
        // The second gift is taken while the first is still unclaimed, so paying from the wrong
        // list or recording the wrong index would show.
        Panel.gifts[1].Gift.Invoke();
        var paid = row._reward_list[1].Where(reward => reward.type == 1).Sum(reward => reward.number);
        Assert.Equal(gold + paid, Balance.Gold);
        Assert.Equal([1], normal._recived_gift);

        // Floor 20 does not reach the third gift, so pressing it opens the preview and the claimed
        // list stays as it was.
        Panel.gifts[2].Gift.Invoke();
        Assert.True(MapProRewardPop.IsShown);
        Assert.Equal([1], normal._recived_gift);
    }

    [Fact]
    public void Without_a_free_try_a_ticket_is_offered_and_without_either_a_tip()
    {
        Standing._free_number = 0;
        Balance._tower_ticket = 3;
        Panel.OpenThisLayer();
        Assert.True(Panel.StartBtn.Interactable && Panel.costTowernum.Active && !Panel.costFree.Active);
        Panel.OnStartBtn();
        Assert.True(TowerBuffLayer.Live is { towernum.Active: true, free.Active: false });

        TowerBuffLayer.Live!.CloseThisLayer();
        Balance._tower_ticket = 0;
        // The panel has to read the balance again before the button can reflect that the last
        // ticket is gone.
        Panel.SetDifData();
        Assert.False(Panel.StartBtn.Interactable);
    }
}
