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
        Assert.True(InView(title));
        Assert.True(InView(cells[0]));
        Assert.True(Shop.Layer1.Active);
    }
}
