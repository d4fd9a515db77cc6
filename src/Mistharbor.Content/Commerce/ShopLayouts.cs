/*
 * Builds the shop page, its goods, gift, pack and monthly card parts, and the popup that confirms
 * an exchange. Shop puts three bodies on one page, goods, packs and cards, and shows the first,
 * matching the tab selected at the start. For repeated items it places hidden patterns from
 * GoodsCell, DayGift and PackCell and hands ShoppingLayer each pattern with the node that holds
 * it. The two monthly cards are built whole by MoonCard. Each helper attaches the component that
 * keeps its item's changing parts.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The shop: goods, daily gifts, paid packs and monthly cards, with the exchange confirmation.</summary>
static class ShopLayouts
{
    /// <summary>
    /// Size of a grid cell. GoodsCell makes the card Space.S smaller both ways, which leaves the
    /// gap between neighbours; three cells take 3 × 210 = 630 across.
    /// </summary>
    const float GoodsWidth = 210;
    const float GoodsHeight = 260;
    /// <summary>
    /// Size of a gift, used for both its stack and its background, so the two stay equal.
    /// </summary>
    const float GiftWidth = 160;
    const float GiftHeight = 220;

    /// <summary>
    /// Creates the parts first and wires them last: the ShoppingLayer at the end takes references
    /// to nodes that must already exist.
    /// </summary>
    [Template(ShoppingLayer.TemplateName)]
    static Node Shop()
    {
        // The grade badge and the energy counter are tappable as well as informative. Their
        // buttons go to the layer as level and time, while the labels inside them go as thisgrade
        // and phystrength.
        var header = CardRow(
            Badge(out var grade, Theme.Frame).Tappable(out var level).WithFingerRoom().As(out var levelNode),
            Column(Space.XS, Bar(out var progress, out var gradeProgress)).Wide(),
            Counter(out var energy, Icons.Energy, 150).Tappable(out var time).WithFingerRoom().As(out var timeNode)
        );
        // Each counter is caught twice: its label, to write the sum, and its node, to show or hide
        // the counter whole.
        var wallet = Row(
            Space.S,
            Counter(out var gold, Icons.Gold, 200).As(out var goldNode),
            Counter(out var hunting, Icons.HuntTicket, 200).As(out var huntingNode),
            Counter(out var diamonds, Icons.Diamond, 200).As(out var diamondNode)
        );

        // This and the four goods cells below are patterns. They stay hidden in the row or grid
        // that their copies belong to, so the layer gets pattern and parent as a pair.
        var gift = DayGift().Hidden().As(out var giftTemplate);
        // The number picks the fields that GoodsCell fills, and the types in use are 1, 2, 3 and
        // 5. A pattern handed over under another type's name would have the wrong fields set.
        var diamondCell = GoodsCell(1).Hidden().As(out var diamondTemplate);
        var goldCell = GoodsCell(2).Hidden().As(out var goldTemplate);
        var huntingCell = GoodsCell(3).Hidden().As(out var huntingTemplate);
        var towerCell = GoodsCell(5).Hidden().As(out var towerTemplate);
        // Diamonds have their title and grid wrapped in one column, so that go_diamond can show or
        // hide both in one step. The other goods put title and grid straight into the scroll,
        // where each is handled by itself.
        var goods = ScrollColumn(
                out var goodsScroll,
                Section(out var giftTitle),
                Text(out var guide).Wrapped(),
                Row(Space.S, gift).As(out var gifts),
                Column(
                        Section(out var diamondTitle),
                        Grid(3, GoodsWidth, GoodsHeight, diamondCell).As(out var diamondGrid)
                    )
                    .As(out var diamondSection),
                Section(out var goldTitle),
                Grid(3, GoodsWidth, GoodsHeight, goldCell).As(out var goldGrid),
                Section(out var huntingTitle),
                Grid(3, GoodsWidth, GoodsHeight, huntingCell).As(out var huntingGrid),
                Section(out var towerTitle),
                Grid(3, GoodsWidth, GoodsHeight, towerCell).As(out var towerGrid)
            )
            .Named("Goods")
            .Tall();
        var pack = PackCell().Hidden().As(out var packTemplate);
        // Packs and cards start hidden because they share the page with goods; with two of the
        // three visible they would compete for the same height.
        var packs = ScrollColumn(out var packScroll, pack).Named("Packs").Tall().Hidden();
        var cards = Column(
                Space.M,
                Row(Space.S, Text(out var introduce).Wrapped().Wide(), RoundButton(out var tips, Icons.Question)),
                MoonCard(isSuper: false, out var small),
                MoonCard(isSuper: true, out var big)
            )
            .Named("Cards")
            .Tall()
            .Hidden();

        // The tabs, the three Layer fields and selectMarks follow one order: goods, packs, cards.
        // Index 0 of selectMarks therefore belongs to btn1 and Layer1, and a new tab has to be
        // added to all of them at the same place. Only the third tab's red point is handed over.
        // Open and close are named states without a clip.
        return Page(Localized("ShopTitle"), out var frame, Backdrop.Market, header, wallet, goods, packs, cards)
            .WithoutTopBar()
            .WithFooter(
                Tabs(
                    Tab(out var tab1, selected: true).Named("Tab1"),
                    Tab(out var tab2).Named("Tab2"),
                    Tab(out var tab3).Named("Tab3")
                )
            )
            .Animated(out var animator, (ShoppingLayer.OpenState, null), (ShoppingLayer.CloseState, null))
            .AsLayer(
                frame,
                new ShoppingLayer
                {
                    purDiamonds = diamondTemplate,
                    purGold = goldTemplate,
                    purHunting = huntingTemplate,
                    purTower = towerTemplate,
                    trDiamonds = diamondGrid,
                    trGold = goldGrid,
                    trHunting = huntingGrid,
                    trTower = towerGrid,
                    _obj_daygift = giftTemplate,
                    tr_obj_daygift = gifts,
                    TimeLimitGiftUnit = packTemplate,
                    TimeLimitGiftUnitParent = packScroll.Content.Node,
                    gold = goldNode,
                    diamond = diamondNode,
                    hunter = huntingNode,
                    level = level,
                    time = time,
                    goldvalue = gold,
                    diamondsvalue = diamonds,
                    huntingvalue = hunting,
                    thisgrade = grade,
                    thisgrade_pro = gradeProgress,
                    progress = progress,
                    phystrength = energy,
                    closeButton = frame.Close,
                    btn1 = tab1.Button,
                    btn2 = tab2.Button,
                    btn3 = tab3.Button,
                    btn1txt = tab1.Label,
                    btn2txt = tab2.Label,
                    btn3txt = tab3.Label,
                    selectMarks = [tab1.Selected, tab2.Selected, tab3.Selected],
                    Red3 = tab3.RedPoint.Node,
                    Layer1 = goods,
                    Layer2 = packs,
                    Layer3 = cards,
                    scrollbar = goodsScroll,
                    go_diamond = diamondSection,
                    MoonCardUnit1 = small,
                    MoonCardUnit2 = big,
                    MoonCardTips = tips,
                    MoonCardIntroduce = introduce,
                    guide_text = guide,
                    dim_title = diamondTitle,
                    gold_title = goldTitle,
                    Hunting_title = huntingTitle,
                    Tower_title = towerTitle,
                    daygift_title = giftTitle,
                    anim = animator,
                }
            );
    }

    /// <summary>A goods cell of one type: its icon, the amount, and a price button in money or diamonds.</summary>
    static Node GoodsCell(int type)
    {
        var icon = Art(out var picture, 128);
        // Type 1 is paid in money and passes null for the icon, so its price stands as text alone;
        // the other types show a diamond. The cast gives both branches of the condition one type.
        var price = PriceButton(out var buy, type == 1 ? null : (Sprite)Icons.Diamond).Small();
        // The component is made before the badge exists. The null! values only satisfy the
        // compiler; both fields are filled a few lines below, and reading them before that would
        // give null.
        var cell = new ShopSetData { ChargeDouble = null!, ChargeDoubleText = null! };
        // The type becomes part of the name, so type 5 gives Goods5. The badge is laid over the
        // card and does not push the icon down.
        var root = Card(icon, Heading(out var amount, size: TextSize.Heading), price)
            .Sized(GoodsWidth - Space.S, GoodsHeight - Space.S)
            .Over(Badge(out var doubled, Theme.Danger).Pin(Anchor.TopLeft, Space.XS, -Space.XS).As(out var badge))
            .Named("Goods" + type);
        cell.ChargeDouble = badge;
        cell.ChargeDoubleText = doubled;
        // The same four parts, picture, amount, price and button, go into a different set of
        // fields for each type. The sets of the other types are left unfilled, so code that reads
        // a cell has to know its type.
        switch (type)
        {
            case 1:
                (cell.dim_image, cell.commodity_value, cell.spendvalue_money, cell.purdiamonds_btn) = (
                    picture,
                    amount,
                    buy.Amount,
                    buy.Button
                );
                break;
            case 2:
                (cell.gold_image, cell.pur_goldnumber, cell.spendvaleu_diamonds, cell.purgold_btn) = (
                    picture,
                    amount,
                    buy.Amount,
                    buy.Button
                );
                break;
            case 3:
                (cell.hunting_image, cell.pur_huntingunmber, cell.spendhunting, cell.purhunting_btn) = (
                    picture,
                    amount,
                    buy.Amount,
                    buy.Button
                );
                break;
            // Takes type 5 and any number other than 1 to 3. A new type without its own case would
            // be wired as a tower good and priced in diamonds.
            default:
                (cell.tower_image, cell.pur_towerunmber, cell.spendtower, cell.purtower_btn) = (
                    picture,
                    amount,
                    buy.Amount,
                    buy.Button
                );
                break;
        }
        // Attached only now, when the switch has filled the fields, so the node does not carry a
        // half-wired component.
        return root.With(cell);
    }

    /// <summary>A gift of the day's chain.</summary>
    static Node DayGift()
    {
        // Two icons share the upper spot, one for waiting and one for ready, and two lines share
        // the lower one, the countdown and the waiting text. Each is caught as its own node,
        // because leaving both of a pair visible would print one over the other. The whole face is
        // the button.
        var face = Stack(
                GiftWidth,
                GiftHeight,
                Art(out var background, Skin.CardDim, GiftWidth, GiftHeight).Named("Face"),
                Art(out var icon, 96).Pin(Anchor.Top, y: -Space.L).As(out var waitingIcon),
                Art(out var claimedIcon, 96).Pin(Anchor.Top, y: -Space.L).As(out var readyIcon),
                Amount(out var amount, size: TextSize.Heading).Pin(Anchor.Center, y: -Space.L),
                Outlined(out var countdown, size: TextSize.Small).Pin(Anchor.Bottom, y: Space.M).As(out var timeRow),
                Outlined(out var waiting, size: TextSize.Small).Pin(Anchor.Bottom, y: Space.M).As(out var waitRow),
                DoneMark(out _).Hidden().As(out var claimed),
                RoundButton(out var offline, Icons.Question).Pin(Anchor.TopRight).Hidden()
            )
            .Tappable(out var button)
            .Named("DayGift");
        // The face starts with the dim card, the same sprite as un_receive_sp, so a gift looks not
        // yet receivable until the background is changed to receive_sp.
        return face.With(
            new DaygiftSetData
            {
                gift_bg = button,
                gift_background = background,
                un_receive_sp = Skin.CardDim,
                receive_sp = Skin.CardBright,
                gift_image = icon,
                rece_giftimage = claimedIcon,
                gift_value = amount,
                time_obj = timeRow,
                time = countdown,
                wait_obj = waitRow,
                wait_text = waiting,
                un_complete = waitingIcon,
                complete = readyIcon,
                isrece_obj = claimed,
                tipsNoInter = offline,
            }
        );
    }

    /// <summary>A paid pack: title, goods revealed in a grid, purchases left and the price.</summary>
    static Node PackCell()
    {
        // The hidden reward cell is the pattern for the pack's goods. At 120 in a grid cell of 160
        // it leaves 40 between neighbours.
        var goods = RewardCell(out _, 120).Hidden().As(out var template);
        // The frame is caught before With runs, because the component needs a reference to the
        // very node it is attached to.
        return Card(
                Heading(out var title),
                Grid(3, 160, 160, goods).As(out var grid),
                Text(out var limit).Centered(),
                PrimaryButton(out var buy).Out(out Label price)
            )
            .Named("Pack")
            .As(out var frame)
            .With(
                new TimeLimitGiftUnit
                {
                    TimeLimitGiftPartent = frame,
                    TimeLimitGift = grid,
                    TimeLimitGiftUnits = template,
                    TimeLimitGiftTitle = title,
                    BuyLimitCount = limit,
                    ShoppingBuyBtn = buy,
                    ShoppingBuyText = price,
                }
            );
    }

    /// <summary>A monthly card on the shop's card page.</summary>
    public static Node MoonCard(bool isSuper, out MoonCardUnit card)
    {
        // Pattern for one daily good, a picture over its count. It waits hidden in the row that
        // EveryDayGetImgParent points to; its picture and label are not caught, so they have to be
        // found again within a copy.
        var daily = Column(Space.XS, Art(out _, 72), Outlined(out _, size: TextSize.Small)).Hidden().As(out var item);
        // Both cards share this layout; isSuper changes only the node's name and the flag stored
        // in the unit. The text for a card not bought and the time left stand in one row, with the
        // time hidden, so a new card starts as not bought. With returns the unit through card, and
        // the caller can keep it.
        return Card(
                Heading(out var title),
                Row(
                        Space.L,
                        Column(
                            Space.XS,
                            Caption(out var now),
                            Row(Space.XS, Art(out var nowIcon, 72), Amount(out var nowCount))
                        ),
                        Column(Space.XS, Caption(out var everyDay), Row(Space.S, daily).As(out var dailyRow))
                    )
                    // The daily goods carry their counts beneath, so the two columns stand level at their captions.
                    .Aligned(Anchor.Top),
                Row(
                    Space.M,
                    Text(out var notBought).As(out var notBoughtRow),
                    Text(out var left).As(out var leftRow).Hidden(),
                    ConfirmButton(out var buy).Small().Out(out Label buyText)
                )
            )
            .Named(isSuper ? "BigCard" : "SmallCard")
            .With(
                new MoonCardUnit
                {
                    isSuper = isSuper,
                    titleText = title,
                    UnlockParent = notBoughtRow,
                    UnlockText = notBought,
                    leftTimeParent = leftRow,
                    leftTime = left,
                    getImd = now,
                    getImdImg = nowIcon,
                    getImdNum = nowCount,
                    EveryDayGet = everyDay,
                    EveryDayGetImg = item,
                    EveryDayGetImgParent = dailyRow,
                    buyBtn = buy,
                    buyBtnText = buyText,
                },
                out card
            );
    }

    /// <summary>
    /// Builds the confirmation with empty places for name, icon, number and cost. The cost row has
    /// a fixed diamond, so it fits the goods priced in diamonds, types 2, 3 and 5, and not type 1,
    /// which is paid in money. The close button and the mask round the popup are both handed over,
    /// so either can dismiss it.
    /// </summary>
    [Template(ShopSecondComfirm.TemplateName)]
    static Node ExchangeConfirm() =>
        Popup(
                Localized("ShopConfirmTitle"),
                out var frame,
                Row(
                    Space.M,
                    Art(out var icon, 128),
                    Column(Space.S, Heading(out var name), Amount(out var number).Dark())
                ),
                Row(Space.S, Text(Localized("ShopConfirmCost")), Art(Icons.Diamond, 48), Amount(out var cost).Dark()),
                PrimaryButton(out var buy, Localized("ShopConfirmBuy"))
            )
            .AsLayer(
                frame,
                new ShopSecondComfirm
                {
                    buyName = name,
                    buyIcon = icon,
                    buyNumber = number,
                    cusNumber = cost,
                    buyButton = buy,
                    closeButton = frame.Close,
                    maskButton = frame.MaskButton,
                }
            );
}
