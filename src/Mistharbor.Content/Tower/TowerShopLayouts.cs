using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The tower shop that opens over the hub: the trial shop and the activity shop on one panel.</summary>
static class TowerShopLayouts
{
    const float CellWidth = 150;
    const float CellHeight = 262 + NameHeight;

    /// <summary>Two lines of a goods' name, as "Dragon Egg Cake" takes in a card this narrow.</summary>
    const float NameHeight = 2 * 1.25f * TextSize.Small;
    const float CardWidth = CellWidth - Space.S;
    const float BarHeight = 124;

    /// <summary>Wide enough that both tabs read at their full size in every language.</summary>
    const float TabWidth = 190;

    static readonly Color ShelfWood = Color.Hex(0x8A5A36);

    /// <summary>The panel, which the hub places in its shop area.</summary>
    public static Node Shop()
    {
        var activityMoney = Counter(out var activityCount, Icons.RedPacket).Named("ActivityMoney");
        var activityIcon = activityMoney.Find("Icon")!.Require<Picture>();
        var goods = Goods(out _).Hidden().As(out var template);
        var grid = ScrollGrid(out var scroll, 4, CellWidth, CellHeight, goods).Tall();
        var keeper = Stack(
                150,
                150,
                Glow(150, Theme.TextGold.Faded(0.5f)).Fill(),
                Portrait(out _, 128, Icons.Shop, Theme.FrameLight).Pin(Anchor.Center)
            )
            .Named("Keeper");
        var header = Column(
            Space.S,
            // The shop's name on a ribbon, as every page of the tower's hall has.
            Stack(
                    0,
                    88,
                    Ribbon(out var title, width: 560).Sized(height: 88).Pin(Anchor.Center),
                    RoundButton(out var tips, Icons.Question, Theme.FrameLight).Pin(Anchor.Right)
                )
                .Wide(),
            Row(
                Space.M,
                keeper,
                // What the player holds to spend stands under the keeper's word, at full size, not squeezed into the
                // tab bar.
                Column(
                        Space.M,
                        Bubble(Text(out var countdown).Wrapped()),
                        Row(Space.L, Counter(out var badges, Icons.TowerBadge).Named("Badges"), activityMoney)
                    )
                    .Wide(),
                ConfirmButton(out var refresh, Localized("试炼之塔_商品重置_提示_标题")).Small().Named("Refresh")
            )
        );
        var bottom = Stack(
                720,
                BarHeight,
                Art(Skin.Band).Fill(),
                Row(
                        Space.S,
                        BackButton(out var back),
                        Tab(out var trial).Named("Trial").Sized(TabWidth),
                        Tab(out var special).Named("Special").Sized(TabWidth)
                    )
                    .Sized(PageWidth, BarHeight - Space.S)
                    .Pin(Anchor.Center),
                Stack(TabWidth, 80, Art(Skin.Rounded, 130, 10).Tinted(Theme.Primary).Pin(Anchor.Bottom, y: -14))
                    .Named("Select")
                    .Pin(Anchor.Center)
            )
            .Named("ShopBar")
            .Pin(Anchor.Bottom);
        var content = Column(
                Space.M,
                header,
                Well(grid).Tall().With(new ShrinkToList { content = scroll.Content.Node, minimum = CellHeight })
            )
            .Light()
            .Fill(new Insets(Space.M, Space.L, Space.M, BarHeight + Space.S));
        var select = bottom.FindDeep("Select")!;
        // The shop stands in the tower's hall, which shows below a shelf of a few goods.
        var hall = Scenery(Backdrop.Hall).Out(out Picture background);
        return Veiled(out var frame, hall, content, bottom)
            .Named("TowerShop")
            .AsLayer(
                frame,
                new ConvertPanel
                {
                    txt_title = title,
                    RefreshText = countdown,
                    moneyLeft = activityCount,
                    moneyRight = badges,
                    moneyLeftObj = activityMoney,
                    moneyLeftImg = activityIcon,
                    RefreshBtn = refresh,
                    tipBtn = tips,
                    goodsUnit = template,
                    goodsParent = scroll.Content.Node,
                    Botton = bottom,
                    back = back,
                    normal = trial.Button,
                    spacial = special.Button,
                    normalText = trial.Label,
                    spacialText = special.Label,
                    select = select,
                    normalSelected = trial.Selected,
                    spacialSelected = special.Selected,
                    NpcOBJ = keeper,
                    bgImg = background,
                    Active = Backdrop.Hall,
                    NoneActive = Backdrop.Hall,
                }
            );
    }

    /// <summary>A goods cell: the goods, its stock and its price; the first of a row carries the row's shelf.</summary>
    static Node Goods(out ConvertItem item)
    {
        // The price button keeps inside its card's sides, with narrow sides of its own for a price of four figures.
        var price = PriceButton(out var buy, Icons.TowerBadge)
            .Small()
            .Sized(width: CardWidth - 2 * Space.XS)
            .NarrowSides()
            .Out(out Picture buyPicture);
        // The goods' name, which the goods' cell fills as it shows them; names of one and of two lines start level.
        var name = Text(out var named, size: TextSize.Small)
            .Wrapped()
            .Centered()
            .Aligned(Anchor.Top)
            .Sized(CardWidth - 2 * Space.XS, NameHeight);
        var body = Card(RewardCell(out var unit, 116), name, Caption(out var stock).Centered(), price)
            .Sized(CardWidth, CellHeight - 24)
            .Named("Goods")
            .Pin(Anchor.Center, y: 8);
        // The shelf runs under a whole row of four, gaps included, and a little past the price buttons at its ends.
        var shelf = Art(Skin.Plaque(ShelfWood), 4 * CellWidth + 3 * Space.M + Space.S, 22)
            .Named("Shelf")
            .Pin(Anchor.BottomLeft, -Space.XS, 0);
        unit.itemName = named;
        return Stack(CellWidth, CellHeight, shelf, body)
            .Named("GoodsCell")
            .With(
                new ConvertItem
                {
                    Unit = unit,
                    MoveObj = body,
                    showNode = shelf,
                    buyBtn = buy.Button,
                    buyBtnImage = buyPicture,
                    costImge = buy.Icon,
                    costNum = buy.Amount,
                    kucun = stock,
                    imgs = [Icons.TowerBadge, Icons.Experience, Icons.Leaf, Icons.RedPacket],
                },
                out item
            );
    }
}
