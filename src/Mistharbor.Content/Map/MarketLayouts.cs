using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The black market and the monster picker.</summary>
static class MarketLayouts
{
    const float GoodsCell = 120;
    const float EnterWidth = 340;

    /// <summary>A monster card: the portrait and two lines of name, with no room to spare below them.</summary>
    internal const float MonsterCellWidth = 168;
    internal const float MonsterCellHeight = 232 + MonsterNameHeight - 2 * MonsterNameLine;

    /// <summary>
    /// Two whole rows of cards, with the grid's margins and the gap between them, and the top of a third that tells a
    /// longer list to scroll.
    /// </summary>
    internal const float MonsterRowsInView = 2 * MonsterCellHeight + 2 * Space.S + Space.M + Space.L;

    const float MonsterNameLine = 1.25f * TextSize.Small;

    /// <summary>Three lines of a monster's name, the most that a long name such as an ancient quarry's takes.</summary>
    const float MonsterNameHeight = 3 * MonsterNameLine;

    [Template(BlackSupMakt.TemplateName)]
    static Node BlackMarketScreen()
    {
        var cell = MarketCell().Hidden();
        var refresh = PriceButton(out var price, Icons.Diamond, "");
        return Page(
                Localized("BlackMarketTitle"),
                out var frame,
                Backdrop.Night,
                DarkWell(Outlined(out var notes).Wrapped(), Outlined(out var countdown, size: TextSize.Heading)),
                // Three to a row, each as tall as a ware with two lines of name, so that no card stands half empty.
                ScrollGrid(out var grid, 3, 216, 284, cell),
                Row(Space.M, refresh).Named("Bottom").As(out var bottom)
            )
            .AsLayer(
                frame,
                new BlackSupMakt
                {
                    hideNode = frame.Body,
                    GiftUnit = cell,
                    GiftUnitParent = grid.Content.Node,
                    back = frame.Close,
                    RefreshBtn = price.Button,
                    RefreshText = notes,
                    TimeLimit = countdown,
                    refreshBtnText = price.Caption,
                    costNum = price.Amount,
                    BottonObj = bottom,
                }
            );
    }

    static Node MarketCell()
    {
        var cell = Card(
            RewardCell(out var goods, GoodsCell),
            // The ware's name, which the goods' cell fills as it shows them.
            Text(out var name, size: TextSize.Small).Wrapped().Centered(),
            PriceButton(out var buy, Icons.Gold).Small().Over(Outlined(out var bought, size: TextSize.Small).Hidden())
        );
        goods.itemName = name;
        return cell.Named("Goods")
            .With(
                new BlackMarketCell
                {
                    goods = goods,
                    buyButton = buy.Button,
                    price = buy.Amount.Node.Parent!,
                    priceIcon = buy.Icon,
                    priceNumber = buy.Amount,
                    bought = bought,
                }
            );
    }

    [Template(BlackMarket.TemplateName)]
    static Node BlackMarketNotes() =>
        Popup(
                Localized("BlackMarketTitle"),
                out var frame,
                Text(out var ratio),
                Text(out var content, Localized("BlackMarketContent")).Wrapped(),
                // Wide enough for "Enter the market" on one line in every language.
                PrimaryButton(out var enter, Localized("EnterBlackMarket"))
                    .Sized(width: EnterWidth)
                    .Out(out Label enterText)
            )
            .AsLayer(
                frame,
                new BlackMarket
                {
                    enterButton = enter,
                    EnterBlackMarket = enterText,
                    BlackMarketTitle = frame.Title,
                    BlackMarketRatio = ratio,
                    BlackMarketContent = content,
                    close = frame.Close,
                }
            );

    [Template(ExplorMonster.TemplateName)]
    static Node MonsterPicker()
    {
        var cell = MonsterCell().Hidden();
        // One page shows at a time and takes no more height than its cards; a last row that is not full stands in
        // the middle, so that a tab of four does not leave one card alone at the left.
        var pages = new[] { "Common", "Elite", "Boss" }
            .Select(
                (name, i) =>
                {
                    var page = ScrollGrid(out var view, 3, MonsterCellWidth, MonsterCellHeight, i == 0 ? cell : null)
                        .Named(name)
                        .Sized(560, MonsterRowsInView)
                        .With(new ShrinkToList { content = view.Content.Node, minimum = MonsterCellHeight });
                    view.Content.Node.Centered();
                    return i == 0 ? page : page.Hidden();
                }
            )
            .ToArray();
        return Popup(
                Localized("guaiwuchakan"),
                out var frame,
                Text(out var describe, Localized("shousuoguaiwu")).Wrapped(),
                Tabs(
                    Tab(out var common, Localized("MonsterCommon"), selected: true),
                    Tab(out var elite, Localized("MonsterElite")),
                    Tab(out var boss, Localized("MonsterBoss"))
                ),
                Column(0, pages)
            )
            .AsLayer(
                frame,
                new ExplorMonster
                {
                    maskBtn = frame.MaskButton,
                    hide_node = frame.Body,
                    CloseBut = frame.Close,
                    titleT = frame.Title,
                    describe = describe,
                    tabButtons = [common.Button, elite.Button, boss.Button],
                    tabBackgrounds = [common.Picture, elite.Picture, boss.Picture],
                    litTab = Skin.TabOn,
                    unlitTab = Skin.TabOff,
                    modulars = [.. pages],
                    monsterCell = cell,
                    generateNodes = [.. pages.Select(page => page.Get<ScrollView>()!.Content.Node)],
                }
            );
    }

    internal static Node MonsterCell() =>
        Card(
                Stack(
                    140,
                    140,
                    Art(out var frame, 140, Skin.Plaque(Theme.Rank(1))),
                    Art(out var icon, 120),
                    Art(out var decoration, 40).Pin(Anchor.Top, 0, 8).Hidden(),
                    Art(out var race, 40).Pin(Anchor.BottomRight, -4, 4)
                ),
                // Three lines for a long name rather than lines shrunk to a whisper; a short one stands in their middle,
                // so that the portraits of a row line up and no card is left with a gap at its foot.
                Text(out var name, size: TextSize.Small).Wrapped().Centered().Sized(height: MonsterNameHeight)
            )
            .Tappable(out var choose)
            .Named("Monster")
            .With(
                new ExplorSetData
                {
                    monster_typeBg = frame,
                    chooseButton = choose,
                    monster_icon = icon,
                    top_decorate = decoration,
                    monster_name = name,
                    com_tpyeBg = Skin.Plaque(Theme.Rank(1)),
                    elit_tpyeBg = Skin.Plaque(Theme.Rank(4)),
                    boss_tpyeBg = Skin.Plaque(Theme.Rank(5)),
                    elit_decorate = Icons.Star,
                    boss_decorate = Icons.Crown,
                    monsterrace = race,
                }
            );
}
