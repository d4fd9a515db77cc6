/*
 * Builds the gift pack pop-up, with its four tabbed lists, and the pop-up that describes the
 * monthly cards. The pack cell and the monthly-card cell are made once, hidden, and handed to
 * CloudGiftPop as templates, while its lists and tab parts go over as collections in one shared
 * order. The description pop-up builds the same block twice, for an upper and a lower card, and
 * passes its labels and reward rows as lists that are read by position. Keeping those orders in
 * step is the main thing to watch when changing the layout.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pushed gift packs, their cells and the monthly-card cells and description.</summary>
static class CloudGiftLayouts
{
    /// <summary>
    /// Shared by the pack cell and the monthly-card cell, so that both line up in the scrolling
    /// column. Their inner stacks are 40 narrower, which gives 500.
    /// </summary>
    const float PackWidth = 540;

    /// <summary>A monthly card's rewards: four of them fit the card's width, at full count size.</summary>
    const float CardRewardSize = 100;

    /// <summary>
    /// Puts the tabs above a scrolling area that holds all four lists at once. As only the first
    /// list starts visible, changing tabs is a matter of showing one list and hiding another.
    /// </summary>
    [Template(CloudGiftPop.TemplateName)]
    static Node Packs()
    {
        // Hidden and placed in the first list, this cell is the pattern that the pop-up receives
        // as pre_cloudPack, not a pack on offer.
        var pack = PackCell().Hidden().As(out var packTemplate);
        // The pattern for monthly cards, which the pop-up receives as MoonUnit. It sits in the
        // fourth list.
        var card = CardCell().Hidden().As(out var cardTemplate);
        // The order has to match the tabs below: index 0 is first recharge, 1 special, 2 daily and
        // 3 cards. Swapping two entries here alone would open the wrong list under a tab.
        Node[] lists =
        [
            Column(Space.M, pack).Named("FirstRecharge"),
            Column(Space.M).Named("Special").Hidden(),
            Column(Space.M).Named("Daily").Hidden(),
            Column(Space.M, card).Named("Cards").Hidden(),
        ];
        // One place for each list above. The Tab calls fill the places through out, so adding a
        // list means enlarging this array and adding a Tab call as well.
        var tabs = new TabParts[4];
        // The Popup call, with its Tab calls, finishes before the arguments of AsLayer are
        // evaluated, so the tab parts are filled by the time the Select calls read them. Buttons,
        // captions, selected marks and red points are thus drawn from the same array and share the
        // index of their list. The empty note lies over the scrolling area, not in a list, so it
        // stays centred whichever tab is open.
        return Popup(
                "",
                out var frame,
                Tabs(
                    Tab(out tabs[0]).Named("FirstRechargeTab"),
                    Tab(out tabs[1]).Named("SpecialTab"),
                    Tab(out tabs[2]).Named("DailyTab"),
                    Tab(out tabs[3]).Named("CardsTab")
                ),
                ScrollColumn(out var scroll, lists)
                    .Sized(height: 720)
                    .Over(EmptyNote(out var empty).Pin(Anchor.Center).Hidden().As(out var emptyNode))
            )
            .AsLayer(
                frame,
                new CloudGiftPop
                {
                    maskButton = frame.MaskButton,
                    closeButton = frame.Close,
                    txt_title = frame.Title,
                    scrollRect = scroll,
                    pre_cloudPack = packTemplate,
                    listparent = [.. lists],
                    btnList = [.. tabs.Select(tab => tab.Button)],
                    btnCaptions = [.. tabs.Select(tab => tab.Label)],
                    btnSelected = [.. tabs.Select(tab => tab.Selected)],
                    redPoint = [.. tabs.Select(tab => tab.RedPoint.Node)],
                    noGiftImage = emptyNode,
                    noGifhtText = empty,
                    MoonUnit = cardTemplate,
                }
            );
    }

    /// <summary>
    /// One cell covers the ways a pack can be sold and shown. It carries parts for each case, most
    /// of them hidden, and CloudGiftItem holds the references needed to switch between them.
    /// </summary>
    static Node PackCell()
    {
        // Only the node is kept, as the pattern for the goods in a pack; the parts of this one
        // cell are discarded because nothing here fills it.
        var item = RewardCell(out _, 110).Hidden().As(out var itemTemplate);
        // Three price faces lie on one buy button: an in-game price with a currency icon, a money
        // price, and a pair of texts with no price icon. The first is visible at the start. The
        // img_bg field begins as null because the background picture sits on the card's own node,
        // which the new item can't reach until With has attached it; the Edit step at the end then
        // looks the picture up. Moving Edit before With would leave it no item to work on. The
        // icons array puts gold at 0 and diamonds at 1.
        return Card(
                Row(
                    Space.S,
                    Portrait(out var npc, 96, Icons.Gift),
                    Column(
                            Space.XS,
                            Heading(out var title).Left(),
                            Row(Space.XS, Art(Icons.Clock, 32), Outlined(out var time, size: TextSize.Small))
                                .As(out var timeRow),
                            Text(out var limit).Left()
                        )
                        .Wide()
                ),
                Stack(
                    PackWidth - 40,
                    130,
                    Row(Space.S, item).As(out var goods),
                    Art(out var chestIcon, 110).Tappable(out var chestButton).As(out var chest).Hidden(),
                    Art(out var skinIcon, 110).Tappable(out var skinButton).As(out var skin).Pin(Anchor.Right).Hidden()
                ),
                // The price faces ride on the button, as its words.
                Stack(
                    260,
                    88,
                    PrimaryButton(out var buy)
                        .Over(
                            Row(
                                    Space.XS,
                                    Art(out var currency, 40),
                                    Outlined(out var inGame),
                                    Outlined(out var inGameOld, size: TextSize.Small).Tinted(Theme.Disabled)
                                )
                                .As(out var face1)
                                .Blocking(),
                            Row(
                                    Space.XS,
                                    Outlined(out var money),
                                    Outlined(out var moneyOld, size: TextSize.Small).Tinted(Theme.Disabled)
                                )
                                .As(out var face2)
                                .Hidden(),
                            Row(Space.XS, Outlined(out var watch), Outlined(out var watched, size: TextSize.Small))
                                .As(out var face3)
                                .Hidden()
                        )
                )
            )
            .Sized(width: PackWidth)
            .Over(
                Badge(out var discount, Theme.Danger)
                    .Pin(Anchor.TopRight, -Space.S, -Space.S)
                    .As(out var discountBadge)
                    .Hidden()
            )
            .Named("CloudPack")
            .With(
                new CloudGiftItem
                {
                    txt_title = title,
                    img_bg = null!,
                    img_npc = npc,
                    go_itemGro = goods,
                    pre_item = itemTemplate,
                    speBoxBgButtonRoot = chest,
                    speBoxBgButton = chestButton,
                    speIcon = chestIcon,
                    btn_skinBoxRoot = skin,
                    btn_skinBox = skinButton,
                    img_skin = skinIcon,
                    go_limitTime = timeRow,
                    txt_time = time,
                    txt_limitCount = limit,
                    btn_buy = buy,
                    go_buy1 = face1,
                    img_icon = currency,
                    txt_num1 = inGame,
                    txt_price1 = inGameOld,
                    go_buy2 = face2,
                    txt_num2 = money,
                    txt_price2 = moneyOld,
                    go_buy3 = face3,
                    text_buy3 = watch,
                    text_number3 = watched,
                    go_discount = discountBadge,
                    txt_discount = discount,
                    npcs = [Icons.Gift, Icons.Chest, Icons.Crown],
                    bgs = [Skin.Card, Skin.CardBright, Skin.CardDim],
                    icons = [Icons.Gold, Icons.Diamond],
                }
            )
            .Edit<CloudGiftItem>(cell => cell.img_bg = cell.Node.Require<Picture>());
    }

    /// <summary>
    /// The two pictures fill the same place under one button, with the crown hidden, and Contents
    /// lists them in the order small, big. The two text rows are a pair as well: the one for a card
    /// not yet bought shows first and the bought one is hidden. The rows for rewards at once and
    /// daily start empty, and the hidden reward cell is passed along as the pattern for what goes
    /// in them.
    /// </summary>
    static Node CardCell() =>
        Card(
                Heading(out var title),
                Stack(
                        PackWidth - 40,
                        132,
                        Art(out var small, Icons.MonthlyCard, 128, 128),
                        Art(out var big, Icons.Crown, 128, 128).Hidden()
                    )
                    .Tappable(out var picture),
                // What the card gives, from its row of the table: once when bought, then each day.
                Row(
                    Space.L,
                    Column(Space.XS, Caption(Localized("MoonCardGetImd")), Row(Space.XS).As(out var atOnce)),
                    Column(Space.XS, Caption(Localized("MonthCardDayGetReward")), Row(Space.XS).As(out var daily))
                ),
                RewardCell(out var rewardCell, CardRewardSize).Hidden().As(out var rewardTemplate),
                Text(out var continueText).As(out var notBought),
                Text(out var bought).As(out var boughtRow).Hidden(),
                ConfirmButton(out var buy).Out(out Label buyText)
            )
            .Sized(width: PackWidth)
            .Named("MonthlyCard")
            .With(
                new MoonCardUnitNew
                {
                    titleTxt = title,
                    Content = picture,
                    BuyBtn = buy,
                    BuyBtnText = buyText,
                    ContinueTimeObj = notBought,
                    ContinueTimeText = continueText,
                    boughtObj = boughtRow,
                    boughtText = bought,
                    Contents = [small, big],
                    atOnceCells = atOnce,
                    dailyCells = daily,
                    rewardCell = rewardTemplate,
                }
            );

    /// <summary>
    /// Both halves come from CardContents, so their lists have the same layout and the layer can
    /// fill either in the same way. A single hidden reward cell serves as the pattern for both.
    /// </summary>
    [Template(MoonCardLayer.TemplateName)]
    static Node CardDescription() =>
        Popup(
                "",
                out var frame,
                CardContents(out var up, out var upCells).As(out var upGroup),
                CardContents(out var down, out var downCells).As(out var downGroup),
                RewardCell(out _, CardRewardSize).Hidden().As(out var rewardTemplate)
            )
            .AsLayer(
                frame,
                new MoonCardLayer
                {
                    mask = frame.MaskButton,
                    closeButton = frame.Close,
                    upObj = upGroup,
                    downObj = downGroup,
                    upTexts = up,
                    downTexts = down,
                    upCells = upCells,
                    downCells = downCells,
                    rewardCell = rewardTemplate,
                    title = frame.Title,
                }
            );

    /// <summary>
    /// One card's description: when it starts, what it gives at once and every day for how many days, and what that
    /// comes to in all, the goods as cells. The texts run in the order that the screen fills them (the card's name,
    /// which stands in the ribbon instead, and is not shown), the cells at once, every day and in all.
    /// </summary>
    static Node CardContents(out List<Label> texts, out List<Node> cells)
    {
        // The name label is created although it stays hidden, because it holds the first place in
        // the list of texts; leaving it out would shift the later ones by one. The reward rows
        // have no cells yet.
        var group = Column(
            Space.M,
            Text(out var name).Hidden(),
            Row(Space.S, Art(Icons.Clock, 40), Text(out var starts)),
            Well(
                Row(
                    Space.L,
                    Column(Space.XS, Caption(out var atOnce), Row(Space.S).As(out var atOnceCells)),
                    Column(
                        Space.XS,
                        Row(Space.S, Caption(out var daily), Badge(out var days, Theme.Primary)),
                        Row(Space.S).As(out var dailyCells)
                    )
                )
            ),
            Section(out var inAll),
            Row(Space.S).As(out var inAllCells)
        );
        // Read by position: 0 is the name, 1 the start, 2 the caption for rewards at once, 3 the
        // daily caption, 4 the number of days and 5 the total. A label put in after the start
        // would push the days from 4 to 5, so new ones belong at the end.
        texts = [name, starts, atOnce, daily, days, inAll];
        // Also read by position: 0 is the row given at once, 1 the daily row and 2 the total.
        cells = [atOnceCells, dailyCells, inAllCells];
        return group;
    }
}
