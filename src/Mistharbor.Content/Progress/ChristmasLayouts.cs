/*
 * Builds the node tree of the seasonal event and hands its parts to the components that run it.
 * Event lays out two blocks on one page: a main block with the event's picture, time, description
 * and shop button, and a shop block with a grid of goods and a pair of page buttons. GoodsCell
 * makes the one hidden cell that the shop's component receives as its unit. The out variables
 * caught while the tree is built tie each widget to a component's field, so a widget has to be
 * built before the component that names it.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The seasonal event's screen and its shop.</summary>
static class ChristmasLayouts
{
    /// <summary>
    /// The width of a place in the grid, not of the card: GoodsCell draws its card Space.S smaller
    /// both ways, which leaves that much free in each place.
    /// </summary>
    const float CellWidth = 212;
    /// <summary>
    /// Follows the name's height, so that larger small text makes the cell taller and leaves the
    /// picture, count and button their 300.
    /// </summary>
    const float CellHeight = 300 + NameHeight;

    /// <summary>Two lines of a goods' name.</summary>
    const float NameHeight = 2 * 1.25f * TextSize.Small;
    const float ItemSize = 120;
    /// <summary>
    /// The length of the sprite list given to ChristmasMain, so that indexes 0 to 4 find a picture;
    /// all five entries are the same one.
    /// </summary>
    const int TitlePictures = 5;

    [Template(ChristmasMain.TemplateName)]
    static Node Event()
    {
        // The same node goes to the grid and to the shop's component as its unit. It is hidden
        // because its labels have no words yet.
        var cell = GoodsCell().Hidden();
        var shop = Column(
                Space.S,
                Row(
                    Space.S,
                    Heading(out var shopTitle, "", TextSize.Body).OneLine().Left().Wide(),
                    Counter(out var balance, Icons.Candy),
                    IconButton(out var help, Icons.Help)
                ),
                Caption(out var exchangeTime).Left(),
                ScrollGrid(out var grid, 3, CellWidth, CellHeight, cell),
                Row(
                    Space.M,
                    SecondaryButton(out var last).Small().Out(out Label lastText),
                    SecondaryButton(out var next).Small().Out(out Label nextText)
                )
            )
            .Named("Shop")
            .Tall();
        // Made ahead of the page because two places need the same instance: shop.With puts it on
        // the shop's node, and ChristmasMain refers to it. A second instance in either place would
        // leave the main screen holding a component that sits on no node.
        var shopLayer = new ChristmasLayer
        {
            title = shopTitle,
            exchangeTime = exchangeTime,
            christmasNumber = balance,
            desButton = help,
            parent = grid.Content.Node,
            unit = cell,
            lastPage = last,
            nextPage = next,
            lastPageText = lastText,
            nextPageText = nextText,
        };
        var main = Column(
                Space.S,
                Row(
                    Space.M,
                    Art(out var titlePicture, 120),
                    Column(Space.XS, Heading(out var activeTitle).Left(), Caption(out var time).Left()).Wide()
                ),
                Text(out var description).Wrapped().Left(),
                // Full-sized, so that the shop's name reads whole in every language.
                SecondaryButton(out var shopButton).Out(out Label shopButtonText)
            )
            .Named("Main");
        // Page has to run first, since it sets the frame that AsLayer and ChristmasMain's fields
        // read. Neither block is hidden here, and ChristmasMain gets the main one as a node but
        // the shop through its component.
        return Page(
                Localized("ChristmasActiveTile"),
                out var frame,
                Backdrop.Snow,
                DarkWell(main),
                shop.With(shopLayer)
            )
            .AsLayer(
                frame,
                new ChristmasMain
                {
                    showHideLayer = frame.Body,
                    titleImage = titlePicture,
                    titileSpriteList = [.. Enumerable.Repeat<Sprite>(Icons.Christmas, TitlePictures)],
                    timeText = time,
                    activeTitle = activeTitle,
                    activeDes = description,
                    shopButtonText = shopButtonText,
                    shopButton = shopButton,
                    closeButton = frame.Close,
                    mainLayer = main,
                    shopLayer = shopLayer,
                }
            );
    }

    static Node GoodsCell()
    {
        // The four glows share the item's centre and start hidden. At 1.4 times the item, 168
        // against 120, each reaches 24 past every edge. The name's width is the card's, CellWidth
        // - Space.S, less Space.M on either side.
        var node = Card(
                Stack(
                    ItemSize,
                    ItemSize,
                    Glow(ItemSize * 1.4f, Theme.Rank(4)).Pin(Anchor.Center).Hidden().As(out var violet),
                    Glow(ItemSize * 1.4f, Theme.Rank(5)).Pin(Anchor.Center).Hidden().As(out var orange),
                    Glow(ItemSize * 1.4f, Theme.Danger).Pin(Anchor.Center).Hidden().As(out var skin),
                    Glow(ItemSize * 1.4f, Theme.Secondary).Pin(Anchor.Center).Hidden().As(out var skill),
                    ItemCell(out var item, ItemSize).Pin(Anchor.Center)
                ),
                // Names of one and of two lines start level.
                Text(out var name, size: TextSize.Small)
                    .Wrapped()
                    .Centered()
                    .Aligned(Anchor.Top)
                    .Sized(CellWidth - Space.S - 2 * Space.M, NameHeight),
                Caption(out var bought).OneLine(),
                RaisedButton(
                        out var buy,
                        Theme.Primary,
                        Row(Space.XS, Art(out var currency, 36, Icons.Candy), Outlined(out var price).OneLine())
                    )
                    .Sized(180, 72)
                    .Out(out Picture buyPicture)
            )
            .Sized(CellWidth - Space.S, CellHeight - Space.S)
            .Out(out Picture background)
            .With(new UiGroup(), out var group);
        // Two separate buttons are handed over, the item's own and the buying one. The group sits
        // on the card's node, so it spans the picture, the words and the buying button together.
        return node.With(
            new ChristmasUnit
            {
                bgImage = background,
                blueSprite = Skin.Card,
                redSprite = Skin.CardBright,
                iconBgButton = item.Button,
                iconBg = item.Frame,
                icon = item.Icon,
                number = item.Count,
                buyTimeText = bought,
                chrismasText = price,
                chrismasIcon = currency,
                buyButton = buy,
                buyImage = buyPicture,
                canvasGroup = group,
                violet = violet,
                orange = orange,
                skin = skin,
                battleSkill = skill,
                goodsName = name,
            }
        );
    }
}
