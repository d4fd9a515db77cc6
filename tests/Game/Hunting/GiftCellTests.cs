/*
 * Checks a single tower gift cell: when it opens, what it previews, how it looks once claimed and
 * what it pays. TowerCell writes the claimed gifts into the tower record, hangs a stand-alone
 * TowerBar on a host node and spawns the cell beneath it, so no tower screen is needed. The cell
 * then takes its difficulty and fill from that bar and its place from the index given to
 * SetTowerData.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class GiftCellTests : GameTest
{
    const int Endless = 4;

    public GiftCellTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    /// <summary>
    /// The cell is never handed this object; it is reached through the host node above the cell, so
    /// it must be attached before SetTowerData runs.
    /// </summary>
    sealed class TowerBar : Component, ITowerGiftBar
    {
        public int GiftDifficulty { get; set; }
        public float GiftFill { get; set; }
        public int GiftCount { get; set; }
    }

    static HGSetGift TowerCell(int difficulty, float fill, int cellsBefore, int index, params int[] claimed)
    {
        // The claimed indexes are saved before the cell is built, because its look and its preview
        // depend on them.
        Records.Of(TowerDataManager._instance)._normal_data[difficulty]._recived_gift = [.. claimed];
        var bar = new TowerBar
        {
            GiftDifficulty = difficulty,
            GiftFill = fill,
            GiftCount = cellsBefore,
        };
        var host = new Node("Bar").With(bar).Enter(Scenes.Find(UIFrameControlor.CanvasName(2)));
        var cell = Resources.Spawn(HuntingGroundPanel.GiftCellPath, host).Require<HGSetGift>();
        cell.SetTowerData(index);
        Frames();
        return cell;
    }

    [Theory]
    // The endless tower's first three gifts open at floors 10, 20 and 30 of its 30-floor bar.
    [InlineData(Endless, 9, 30, 0, false)]
    [InlineData(Endless, 10, 30, 0, true)]
    [InlineData(Endless, 19, 30, 1, false)]
    [InlineData(Endless, 20, 30, 1, true)]
    [InlineData(Endless, 30, 30, 2, true)]
    // A normal difficulty shares its bar among all its gifts.
    [InlineData(2, 10, 30, 0, true)]
    [InlineData(2, 19, 30, 1, false)]
    public void A_tower_gift_opens_at_its_floor(int difficulty, int floor, int floors, int index, bool open)
    {
        // The cast comes before the division, as 9 / 30 in integers would be 0. The label follows
        // from the index: index 1 gives 1 * 10 + 10 = 20.
        var cell = TowerCell(difficulty, (float)floor / floors, index, index);

        Assert.Equal((open, open), (cell.enableRev, cell.Particle.Active));
        Assert.Equal($"{index * 10 + 10}", cell.NumTips.Text);
    }

    /// <summary>
    /// With gifts 0 to 2 claimed, the endless tower's indexes 4 and 6 both preview list 3, while a
    /// normal difficulty uses the list of its own index.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(Endless, 4, 3)]
    [InlineData(Endless, 6, 3)]
    public void A_tower_gift_previews_the_list_that_it_pays(int difficulty, int index, int list)
    {
        var cell = TowerCell(difficulty, 1, 0, index, 0, 1, 2);
        var paid = ReadTowerData._instance.GetDataByDifficult(difficulty)._reward_list[list];

        Assert.Equal(
            paid.Select(reward => (reward.id, (long)reward.number)),
            cell.allrewardList2.Select(shown => (shown.Id, shown.Count))
        );
    }

    [Fact]
    public void A_claimed_tower_gift_shows_its_check_mark()
    {
        var cell = TowerCell(1, 1, 0, 0, 0);

        Assert.False(cell.enableRev || cell.Gift.Node.Active || cell.NumTips.Node.Active);
        Assert.True(cell.Right.Active);
    }

    [Fact]
    public void A_tower_grant_pays_everything_and_shows_all_but_the_skin()
    {
        var cell = TowerCell(1, 1, 0, 0);
        var gold = Balance.Gold;

        // Gold and diamonds are listed for display. The fashion is unlocked without an entry, and
        // the entry of type 99 leaves none either.
        cell.SetTowerData([(1, 0, 500), (10, 1002, 1), (2, 0, 40), (99, 1, 1)]);
        Frames();

        Assert.Equal(gold + 500, Balance.Gold);
        Assert.Contains(1002, Records.Of(RoleFashionManager._instance)._unlock_list);
        Assert.Equal([ExplorPopType.Gold, ExplorPopType.Dimond], cell.allrewardList.Select(reward => reward.Type));
        Assert.True(cell.Right.Active);
    }
}
