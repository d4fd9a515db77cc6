/*
 * Opens the shop and the limited packs with the game's real content and checks what a player sees:
 * which section is in view, where the tabs stand, and whether captions and reward counts are
 * right. The shop is opened directly or by a jump to a section, and a wait lets it settle before
 * any rectangle is measured. Positions are compared in screen space with a small tolerance, since
 * layout yields fractions.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class ShopScreenTests : GameTest
{
    public ShopScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    static ShoppingLayer Shop => ShoppingLayer._instance;

    /// <summary>
    /// Only the vertical extent is checked, and an item has to lie wholly inside the viewport, give
    /// or take one unit at either edge.
    /// </summary>
    static bool InView(Component item)
    {
        var view = Shop.scrollbar.Viewport.ScreenRect;
        var rect = item.Node.Rect().ScreenRect;
        return rect.Y >= view.Y - 1 && rect.Max.Y <= view.Max.Y + 1;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_top_bars_gold_and_ticket_buttons_open_the_shop_on_their_exchange(int section)
    {
        Shop.Recharge_Jump(section);
        Seconds(1);

        var (title, cells) =
            section == 1 ? (Shop.gold_title, Shop.obj_purpurGold) : (Shop.Hunting_title, Shop.obj_putHunting);
        // The title and the first cell must both be visible, so a jump that stops with only the
        // heading in view does not pass.
        Assert.True(InView(title));
        Assert.True(InView(cells[0]));
        Assert.True(Shop.Layer1.Active);
    }

    [Fact]
    public void Without_purchases_the_goods_tab_alone_stands_where_the_last_tab_stood()
    {
        Shop.OpenthisLayer();
        Seconds(1);
        var normal = Shop.btn3.Node.Rect().ScreenRect;
        // The ordinary shop is measured first and then destroyed, so that the next opening lays
        // out its tabs with the flag set.
        Shop.Node.Destroy();
        Frames();
        VersionManager.是否无内购广告测试版 = true;
        Shop.OpenthisLayer();
        Seconds(1);

        var goods = Shop.btn1.Node.Rect().ScreenRect;
        Assert.Equal((normal.X, normal.Width), (goods.X, goods.Width), new ApproxPair());
        // The pattern matches a visible group or a missing one, so a tab passes only if it has a
        // UiGroup whose alpha is not above 0.
        Assert.All(
            new[] { Shop.btn2, Shop.btn3 },
            tab => Assert.False(tab.Node.Get<UiGroup>() is { Alpha: > 0 } or null)
        );
        Assert.False(Shop.go_diamond.Active);
    }

    [Fact]
    public void A_monthly_cards_at_once_and_every_day_captions_stand_level()
    {
        Shop.OpenthisLayer();
        Shop.OnBtn(3);
        Seconds(1);
        // Top edges are compared, so captions of different heights still count as level.
        foreach (var card in new[] { Shop.MoonCardUnit1, Shop.MoonCardUnit2 })
            Assert.Equal(card.EveryDayGet.Node.Rect().ScreenRect.Max.Y, card.getImd.Node.Rect().ScreenRect.Max.Y, 0.5f);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_tabs_of_the_shop_and_of_the_limited_packs_read_at_their_full_size(int language)
    {
        // The language changes before either layer opens, so both are laid out with the texts
        // under test.
        ReadTextConfig._instance.ChangeLanguage(language);
        var packs = CloudGiftPop._instence;
        packs.OpenThisLayer();
        // The first top-up tab makes four of the row, each at its narrowest.
        packs.btnList[0].Node.SetActive(true);
        Shop.OpenthisLayer();
        Seconds(1);
        foreach (var caption in packs.btnCaptions.Concat([Shop.btn1txt, Shop.btn2txt, Shop.btn3txt]))
            WrittenLanguages.AssertFullSize(caption);
    }

    /// <summary>A monthly card of the limited packs shows what it gives, from its row of the table, before it is bought.</summary>
    [Fact]
    public void The_limited_packs_monthly_cards_show_what_they_give_at_once_and_every_day()
    {
        var packs = CloudGiftPop._instence;
        packs.OpenThisLayer();
        packs.OnDownButton(CloudGiftPop.CardTab, isRefresh: true);
        Seconds(1);
        foreach (var (i, card) in packs.moonList.Index())
        {
            // Card types count from 1 and the list from 0, so the first card is matched with type
            // 1.
            var row = ReadMonthlyCardData._instance.GetDataBuyType(i + 1);
            string[] Shown(Node? cells) =>
                [.. cells!.GetAllInChildren<ExploreUniversalRewards>().Select(cell => cell.numner.Text)];
            Assert.Equal([.. row.BuyRewardList.Select(reward => $"{reward.number}")], Shown(card.atOnceCells));
            Assert.Equal([.. row.DayRewardList.Select(reward => $"{reward.number}")], Shown(card.dailyCells));
        }
        // Without this count an empty list would pass, because the loop would have nothing to
        // check.
        Assert.Equal(2, packs.moonList.Count);
    }

    /// <summary>
    /// Compares position and width with a tolerance of less than one unit, for use in a single
    /// assertion.
    /// </summary>
    sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1 && Math.Abs(a.Item2 - b.Item2) < 1;

        /// <summary>
        /// Pairs that count as equal must share a hash, and nearly equal floats hash differently,
        /// so a constant is returned.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}
