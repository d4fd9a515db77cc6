/*
 * Plays the chest-opening show, the open-all summary and the flying chest icons on a bare screen
 * with the top bar and reward effects. Rewards are handed straight to the layers, so no chest has
 * to be owned or rolled. Because the show is animated, the tests run time forward until the
 * background button becomes interactable, which is the sign that a touch is accepted.
 */
using Mistharbor.Content;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Tests;

public class ChestScreenTests : SmallTablesTest
{
    public ChestScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        Frames();
    }

    static OpenBoxLayer Opening => OpenBoxLayer._instence;

    /// <summary>
    /// The first argument is the reward type, 1 for gold, and the third is the amount.
    /// </summary>
    static ChsetReward Gold(int number) => new(1, 0, number, 0);

    /// <summary>Plays the show until its background takes a touch, then touches it.</summary>
    static void PlayThrough()
    {
        // A touch counts only once the button is interactable. The second that follows the touch
        // gives the layer time to close.
        Until(() => Opening.bgButton.Interactable, withinSeconds: 30);
        Opening.OnBgButton();
        Seconds(1);
    }

    /// <summary>
    /// Zero covers a chest with nothing to reveal, and 20 a list much longer than the usual
    /// handful.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(20)]
    public void The_show_reveals_every_card_and_then_closes_on_a_touch(int rewards)
    {
        // A chest before it leaves its card behind, which an empty chest must not raise again.
        Opening.OpenThisLayer([Gold(7)], 3, false, false, 0);
        PlayThrough();
        var list = Enumerable.Range(1, rewards).Select(Gold).ToList();
        Opening.OpenThisLayer(list, 3, false, false, 0);
        // Half a second in, the show must still refuse touches, otherwise the wait below could
        // succeed on the state left by the previous chest.
        Seconds(0.5f);
        Assert.False(Opening.bgButton.Interactable);

        Until(() => Opening.bgButton.Interactable, withinSeconds: 30);
        Assert.False(Opening.nowUnit.Node.Active);
        PlayThrough();
        // openIndex ends one past the number of cards revealed, so 3 rewards leave it at 4 and an
        // empty chest leaves it at 1.
        Assert.Equal(rewards, Opening.openIndex - 1);
        Assert.Equal(rewards, Opening.openUnitList.Count(cell => cell.Node.Active));
        Assert.False(OpenBoxLayer.IsShown);
    }

    // A chest of one gear piece, or of a few, shows its short last row under the middle of the screen, where the
    // rays burst, not under the first columns.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void A_short_row_of_the_list_stands_in_the_middle(int rewards)
    {
        Opening.OpenThisLayer(Enumerable.Range(1, rewards).Select(Gold).ToList(), 3, false, true, 0);
        // Both conditions are needed: the list has to be showing, and the show has to have
        // finished, before the cells are measured.
        Until(() => Opening.gropLayer.Active && Opening.bgButton.Interactable, withinSeconds: 30);

        var cells = Opening
            .openUnitList.Where(cell => cell.Node.Active)
            .Select(cell => cell.Node.Rect().ScreenRect)
            .ToList();
        // Y grows upwards, so the smallest Y belongs to the bottom row. Cells within one unit of
        // it count as the same row.
        var lastRow = cells.Where(cell => Math.Abs(cell.Y - cells.Min(other => other.Y)) < 1).ToList();
        var middle = Opening.showHideLayer.Rect().ScreenRect.Center.X;
        // The middle of the row lies halfway between its leftmost and rightmost edges, whatever
        // the number of cells in it.
        Assert.Equal(middle, (lastRow.Min(cell => cell.X) + lastRow.Max(cell => cell.Max.X)) / 2, 1);
    }

    [Fact]
    public void Opening_all_merges_gold_and_diamonds_but_lists_each_equipment_item()
    {
        var layer = OpenAllBoxLayer._instence;
        layer.OpenThisLayer(OpenAllBoxLayer.NormalKind);
        // Gold adds up to 100 + 50 = 150 and the ore to 2 + 3 = 5, while two identical pieces of
        // equipment stay two entries of 1.
        layer.SetGet([
            Gold(100),
            new(2, 0, 5, 0),
            Gold(50),
            new(5, 1, 1, 0),
            new(5, 1, 1, 0),
            new(4, Ore, 2, 0),
            new(4, Ore, 3, 0),
        ]);

        Assert.Equal(
            [
                (ExplorPopType.Gold, 0, 150L),
                (ExplorPopType.Dimond, 0, 5L),
                (ExplorPopType.Equip, 1, 1L),
                (ExplorPopType.Equip, 1, 1L),
                (ExplorPopType.MonsterCorPse, Ore, 5L),
            ],
            layer.allrewardList
        );
    }

    [Fact]
    public void Flying_chests_take_a_free_icon_or_a_new_one_and_land_on_the_target()
    {
        var target = Ui.Node("Target", 10, 10).At(new Vector3(200, 300, 0));
        var start = Ui.Node("Start", 10, 10).At(new Vector3(-200, -300, 0));
        Stack(720, 1280, Art(out var icon, 60).Hidden(), target, start)
            .With(new GetChestBox { chestBoxIcon = icon, targetPos = target }, out var flights)
            .Enter(Scenes.Find(UIFrameControlor.CanvasName(1))!);
        Frames();

        // The first flight takes the hidden icon. The second starts while that one is in the air,
        // so it needs a new icon.
        flights.StartAnim(start, 0);
        flights.StartAnim(start, 0);
        Seconds(0.3f);
        Assert.Equal(2, flights.chestBoxIconList.Count);
        Assert.All(flights.chestBoxIconList, image => Assert.True(image.Node.Active));
        Assert.True(icon.Node.LocalPosition.Y > -300);

        Seconds(1.5f);
        Assert.All(flights.chestBoxIconList, image => Assert.False(image.Node.Active));
        // The ranges leave some room around the target at (200, 300), so the landing need not be
        // exact.
        Assert.InRange(icon.Node.LocalPosition.X, 190, 230);
        Assert.InRange(icon.Node.LocalPosition.Y, 290, 330);
        // Both icons are hidden again after landing, so a third flight reuses one and the list
        // stays at two.
        flights.StartAnim(start, 0);
        Assert.Equal(2, flights.chestBoxIconList.Count);
    }
}
