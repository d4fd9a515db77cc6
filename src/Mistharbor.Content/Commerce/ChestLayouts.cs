/*
 * Builds the node trees for the chest screens and wires their parts into the objects that run
 * them. A builder collects labels, pictures and buttons through out variables while the tree is
 * put together, then passes them to a layer or unit in AsLayer or With, so the tree has to be
 * built before the object that refers to it. The smaller builders for reward cards, day cells and
 * chest cells return a node for the layout together with the unit that holds its parts. The
 * opening is also driven by three clips, which find their nodes by the names Card, List and Box
 * and call back into OpenBoxLayer at set times.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The chest page of the backpack, the chest opening, opening all chests, and the chest pop-ups.</summary>
public static class ChestLayouts
{
    /// <summary>
    /// Above the 160 threshold in RewardCard, so the single card gets the larger text: a
    /// heading-size count and a body-size name.
    /// </summary>
    const float CardWidth = 220;
    /// <summary>
    /// Height of the card alone. RewardCard adds NameHeight below it, so the whole node is 260 + 56
    /// = 316 tall.
    /// </summary>
    const float CardHeight = 260;
    /// <summary>
    /// Below the 160 threshold in RewardCard, so list cards use body-size counts and small names.
    /// Raising it past 160 would change the text sizes as well as the layout.
    /// </summary>
    const float ListCellWidth = 132;
    /// <summary>
    /// The grid's row step has to add NameHeight and a gap to this: 156 + 56 + Space.S. With less,
    /// a name would run into the card below it.
    /// </summary>
    const float ListCellHeight = 156;

    /// <summary>Room under a reward card for its name, in two lines at most.</summary>
    const float NameHeight = 56;
    /// <summary>
    /// Three full rows in the opening's grid of four columns. The tap hint is placed below a list
    /// of this size, so more cells would need the hint moved too.
    /// </summary>
    const int ListCells = 12;

    // The daily boxes that get a cell: the free, gold and diamond ones (the ad box never shows).
    const int DayCells = 3;

    /// <summary>Wide enough for a countdown's words in every language at the running text's size.</summary>
    const float DayCellWidth = 208;
    /// <summary>
    /// Fills one row of three and a second row of two in the page's grid.
    /// </summary>
    const int WaitCells = 5;
    /// <summary>
    /// Counted apart from WaitCells, as the two groups have their own grids and their own unit
    /// lists in BoxLayer.
    /// </summary>
    const int EquipCells = 5;
    /// <summary>
    /// The grids on the chest page step by this plus Space.S, and the rank glows inside a cell take
    /// the same size.
    /// </summary>
    const float ChestCellWidth = 200;
    /// <summary>
    /// Sets both the cell's own height and, with Space.S added, the row step of its grid, so the
    /// two stay in agreement.
    /// </summary>
    const float ChestCellHeight = 220;
    /// <summary>
    /// Shared by the open-all rows and the equipment chest notes. The notes turn indexes 0 to 3
    /// into ranks 2 to 5, so a change here also changes which chest pictures are asked for.
    /// </summary>
    const int Qualities = 4;

    /// <summary>
    /// The card and the list are built first because they serve twice, as children of the veil and
    /// as fields of the layer. Both start hidden, and the clips or the layer bring them in later.
    /// </summary>
    [Template(OpenBoxLayer.TemplateName)]
    static Node Opening()
    {
        // Centred at 120, the same height as the rays, the burst and the glows, so the effects
        // stay behind the card. Moving one means moving them all. The name is the key by which the
        // clips find it.
        var card = RewardCard(out var cardUnit, CardWidth, CardHeight)
            .Named("Card")
            .Pin(Anchor.Center, y: 120)
            .Hidden();
        // The declared type tells Many what its units are. The out argument below replaces this
        // empty list, so nothing should be added to it before that call.
        List<OpenBoxUnit> cells = [];
        var list = Grid(
                4,
                ListCellWidth + Space.S,
                ListCellHeight + NameHeight + Space.S,
                Many(
                    ListCells,
                    out cells,
                    _ =>
                    {
                        // The index is ignored, since the cells are built alike and get their
                        // rewards later through their units.
                        var node = RewardCard(out var unit, ListCellWidth, ListCellHeight);
                        // The node goes to the grid and the unit to the list that the layer
                        // receives as openUnitList.
                        return (node, unit);
                    }
                )
            )
            .Named("List")
            .Centered()
            .Pin(Anchor.Center, y: 60)
            .Hidden();
        // Three states make up the sequence. The opening clip changes the chest's picture at 0.85
        // seconds and ends in EventBoxAnimOver, the card clip shows one reward and ends in
        // SetBgButtonTrue, and the list clip fades the card and chest and ends in
        // EventShowAnimList. The background has the same veil for ordinary and equipment chests,
        // so the colour of the rays is what tells them apart. Renaming Card, List or Box here
        // without the clips would break the match between them.
        return Veiled(
                out var frame,
                // A celebration's deep veil, so that none of the chest page's words read between the rewards.
                Art(out var background, Skin.DeepVeil).Named("Background").Fill().Tappable(out var tap),
                Rays(900, Theme.TextGold.Faded(0.35f)).Spinning().Pin(Anchor.Center, y: 120).As(out var ordinary),
                Rays(900, Theme.Magic.Faded(0.45f))
                    .Spinning()
                    .Pin(Anchor.Center, y: 120)
                    .Hidden()
                    .As(out var equipment),
                Glow(420, Theme.TextGold).Pin(Anchor.Center, y: 120).Hidden().As(out var opened),
                RewardEffects.Burst(out var burst, count: 40, speed: 900).Pin(Anchor.Center, y: 120),
                Art(out var box, 300).Named("Box").Pin(Anchor.Center, y: 60),
                Glow(360, Theme.Rank(5)).Pin(Anchor.Center, y: 120).Hidden().As(out var goldenTop),
                Glow(360, Theme.Rank(4)).Pin(Anchor.Center, y: 120).Hidden().As(out var violetTop),
                Glow(360, Theme.Secondary).Pin(Anchor.Center, y: 120).Hidden().As(out var skillTop),
                card,
                list,
                // Below the fullest list and above the buttons of the screen underneath; shown while a touch moves on.
                Caption(Localized("OpenBoxTapHint")).Light().Pin(Anchor.Center, y: -260).Hidden().As(out var hint)
            )
            .Animated(
                out var animator,
                (OpenBoxLayer.OpenState, OpeningClip()),
                (OpenBoxLayer.CardState, CardClip()),
                (OpenBoxLayer.ListState, ListClip())
            )
            .AsLayer(
                frame,
                new OpenBoxLayer
                {
                    showHideLayer = frame.Body,
                    nowUnit = cardUnit,
                    openUnitList = cells,
                    gropLayer = list,
                    boxIcon = box,
                    bgButton = tap,
                    tapHint = hint,
                    bgImage = background,
                    bgSpOrtinary = Skin.DeepVeil,
                    bgSpEquip = Skin.DeepVeil,
                    ordinaryMove = ordinary,
                    equipBgMove = equipment,
                    boxOpenPartic = opened,
                    burst = burst,
                    rerardTopPartic = goldenTop,
                    rewardTopPartic1 = violetTop,
                    rewardTopSkillPartic = skillTop,
                    anim = animator,
                }
            );
    }

    // The chest drops in and rattles, then bursts open; the first card follows.
    static Clip OpeningClip() =>
        Clip.Lasting(1.1f)
            .Active("Card", (0, false))
            .Active("List", (0, false))
            .PopIn("Box")
            .Roll("Box", (0.35f, 0), (0.45f, 9), (0.55f, -9), (0.65f, 7), (0.75f, -5), (0.85f, 0))
            .Scale("Box", (0, 0.7f), (0.3f, 1, Ease.OutBack), (0.8f, 1), (0.88f, 1.15f, Ease.OutQuad), (1.0f, 1))
            .Event(0.85f, nameof(OpenBoxLayer.ChangeBoxIcon))
            .Ending(nameof(OpenBoxLayer.EventBoxAnimOver));

    // One card rises out of the chest and settles.
    static Clip CardClip() =>
        Clip.Lasting(0.6f)
            .Event(0, nameof(OpenBoxLayer.OneRewardBegin))
            .Active("Card", (0, true))
            .Move("Card", (0, new Vector3(0, -170, 0)), (0.35f, Vector3.Zero, Ease.OutCubic))
            .Scale("Card", (0, 0.2f), (0.35f, 1.1f, Ease.OutBack), (0.45f, 1))
            .Event(0.4f, nameof(OpenBoxLayer.OneCardMoveFinish))
            .Ending(nameof(OpenBoxLayer.SetBgButtonTrue));

    // The card and the chest make way for the list of everything.
    static Clip ListClip() =>
        Clip.Lasting(0.3f).FadeOut("Card").FadeOut("Box").Ending(nameof(OpenBoxLayer.EventShowAnimList));

    // The card with its name below it, light on the veil of the opening.
    static Node RewardCard(out OpenBoxUnit unit, float width, float height)
    {
        // Half as wide again as the card, so the glow shows a quarter of the card's width past
        // either side. A card of 220 gets 330, which leaves 55 on the left and on the right; a
        // list card of 132 gets 198.
        var effectSize = width * 1.5f;
        // Sizes and offsets inside the card are shares of its width and height, so one builder
        // serves both sizes. The icon is about 136 wide on the large card and about 82 on a list
        // card. The three glows start hidden and the frame starts in the colour of rank 1, until
        // the unit is given a reward.
        var card = Stack(
            width,
            height,
            Glow(effectSize, Theme.Rank(4)).Pin(Anchor.Center).Hidden().As(out var violet),
            Glow(effectSize, Theme.Rank(5)).Pin(Anchor.Center).Hidden().As(out var golden),
            Glow(effectSize, Theme.Secondary).Pin(Anchor.Center).Hidden().As(out var skill),
            Art(out var background, Skin.PrizeCard(Theme.Rank(1)), width, height).Fill(),
            Art(out var icon, width * 0.62f).Pin(Anchor.Center, y: height * 0.08f),
            // The count stands on a pale pill, so it is dark and plain, in the shade of its rank.
            Row(Outlined(out var number, size: width > 160 ? TextSize.Heading : TextSize.Body).OneLine().Dark())
                .On(Skin.Card, Space.XS)
                .Pin(Anchor.Bottom, y: height * 0.05f)
        );
        // As wide as a column of the opening's list, card plus gap, so long names in neighbouring
        // cells can meet but not overlap. For a list card that is 132 + Space.S.
        var name = Outlined(out var nameLabel, size: width > 160 ? TextSize.Body : TextSize.Small)
            .Named("Name")
            .Sized(width + Space.S, NameHeight)
            .Wrapped()
            // From the top, so that a name of one line stands level with one of two beside it.
            .Aligned(Anchor.Top);
        // The name gets its own strip beneath the card instead of covering it. Pinning one to the
        // top and the other to the bottom works because the heights add up exactly: for a list
        // card, 156 + 56 = 212.
        var node = Stack(width, height + NameHeight, card.Pin(Anchor.Top), name.Pin(Anchor.Bottom));
        // Holds references to the parts just built and no reward data. The three glows are handed
        // over separately, so that each can be shown without the others.
        unit = new OpenBoxUnit
        {
            bgImage = background,
            icon = icon,
            number = number,
            rewardName = nameLabel,
            violetPartic = violet,
            goldenPartic = golden,
            skillPartic = skill,
        };
        // The unit attached to the node is the same object that the caller receives, so what the
        // caller sets on it shows on this card.
        return node.With(unit);
    }

    /// <summary>
    /// Builds one tappable row for each quality and hands the rows to the layer as parallel lists.
    /// </summary>
    [Template(OpenAllBoxLayer.TemplateName)]
    static Node OpenAll()
    {
        // Index i in these lists stands for one row: its button, its word, its tick and its
        // background. They have to stay equally long and in the same order.
        List<Button> rows = [];
        List<Label> texts = [];
        List<Node> ticks = [];
        List<Picture> pictures = [];
        // Used for the layout alone; the layer works through the four lists above and does not
        // receive this one.
        List<Node> rowNodes = [];
        // The out variables are declared inside the loop body, so each pass has its own parts.
        for (var i = 0; i < Qualities; i++)
        {
            // A row starts unselected in both respects: its tick is hidden and its background is
            // Skin.Card, the same skin that the layer gets as unselect. Changing one start state
            // without the other would show a row half selected. The button covers the whole row,
            // so a tap on the words counts as well as one on the box.
            var row = Row(
                    Space.S,
                    Art(Skin.CheckBox, 56).Over(Art(Icons.Check, 48).Pin(Anchor.Center).Hidden().As(out var tick)),
                    // The quality words come in deep shades of their own colours, which read on the pale card.
                    Text(out var text).OneLine().Left().Wide()
                )
                .Padded(Insets.Symmetric(Space.M, Space.S))
                .On(Skin.Card, 0)
                .Sized(height: 88)
                .Out(out Picture picture)
                .Tappable(out var button);
            // The row's parts are added together in one pass, which is what keeps index i on the
            // same row in each list.
            rows.Add(button);
            texts.Add(text);
            ticks.Add(tick);
            pictures.Add(picture);
            rowNodes.Add(row);
        }
        // The layer gets the two skins along with the row pictures, so that it can switch a row's
        // background between selected and unselected. The back button, the close button and the
        // mask go to separate fields.
        return Popup(
                "",
                out var frame,
                Column(Space.S, rowNodes),
                Row(
                    Space.M,
                    SecondaryButton(out var back).Out(out Label backText),
                    PrimaryButton(out var confirm).Out(out Label confirmText)
                )
            )
            .AsLayer(
                frame,
                new OpenAllBoxLayer
                {
                    Title = frame.Title,
                    confirm = confirm,
                    confirmText = confirmText,
                    back = back,
                    backText = backText,
                    BackBtn = frame.Close,
                    mask = frame.MaskButton,
                    units = rows,
                    unitTexts = texts,
                    ticks = ticks,
                    unitPictures = pictures,
                    select = Skin.CardBright,
                    unselect = Skin.Card,
                }
            );
    }

    /// <summary>
    /// Lists the equipment chests with a picture, a heading and a description each. The pictures
    /// are chosen here, while the words are left to the layer through its two lists.
    /// </summary>
    [Template(DsecEquipBox.TemplateName)]
    static Node EquipmentChestNotes()
    {
        // Filled by Set as a side effect while the rows are being made, not by a loop of their
        // own.
        List<Label> labels = [];
        List<Label> descriptions = [];
        // ToList is needed here: Select runs only when its result is read, and reading it more
        // than once would add the labels again. The picture's rank is the index plus 2, so the
        // first row asks for rank 2 and the last, with i = 3, for rank 5.
        var rows = Enumerable
            .Range(0, Qualities)
            .Select(i =>
                Row(
                        Space.M,
                        Art(GetUISprite.GetBoxSpByRnak(i + 2, isEquip: true)!, 88),
                        Column(
                                Space.XS,
                                Heading(out var label, "", TextSize.Body).OneLine().Left(),
                                Text(out var description).Wrapped().Left()
                            )
                            .Wide()
                    )
                    .Set(labels, label, descriptions, description)
            )
            .ToList();
        // ToList has already run the row builder four times, so both lists hold four labels in row
        // order when the layer gets them.
        return Popup("", out var frame, Column(Space.S, rows))
            .AsLayer(
                frame,
                new DsecEquipBox
                {
                    title = frame.Title,
                    labels = labels,
                    descriptions = descriptions,
                    Clostbut = frame.Close,
                    mask = frame.MaskButton,
                }
            );
    }

    /// <summary>
    /// Lets the row builder above stay a single expression. The row is evaluated before the other
    /// arguments, so the labels it declares with out are already assigned when they are passed in
    /// here.
    /// </summary>
    static Node Set(this Node row, List<Label> labels, Label label, List<Label> descriptions, Label description)
    {
        // One label goes to each list in the same call, so a heading and its description share an
        // index.
        labels.Add(label);
        descriptions.Add(description);
        return row;
    }

    /// <summary>
    /// The price button comes as one part with three pieces, its amount, its button and its
    /// caption, and each goes to a field of its own. The empty title and caption are placeholders
    /// for the layer's words.
    /// </summary>
    [Template(WaiteBoxLockOpen.TemplateName)]
    static Node OpenEarly() =>
        Popup("", out var frame, Art(out var box, 200), PriceButton(out var price, Icons.Diamond, ""))
            .AsLayer(
                frame,
                new WaiteBoxLockOpen
                {
                    title = frame.Title,
                    boxImage = box,
                    needGoldText = price.Amount,
                    openButton = price.Button,
                    openText = price.Caption,
                    closeButton = frame.Close,
                    mask = frame.MaskButton,
                }
            );

    /// <summary>
    /// The chest page, which the backpack places as its second page; each group's heading carries the button that
    /// opens all chests of that kind.
    /// </summary>
    public static Node ChestPage(out Button openChests, out Button openEquipment)
    {
        // Many gives back the nodes for the grid and, through out, the units for BoxLayer.
        var days = Many(DayCells, out List<BoxUnitDay> dayCells, _ => DayCell());
        // These have the same build as the equipment cells below; the flag only picks the node's
        // name.
        var waits = Many(WaitCells, out List<BoxUnitWait> waitCells, _ => ChestCell(equipment: false));
        // Kept in a list apart from the waiting chests, so that BoxLayer can fill the two groups
        // independently.
        var equipment = Many(EquipCells, out List<BoxUnitWait> equipmentCells, _ => ChestCell(equipment: true));
        // Both open-all buttons get their value in here, through GroupHeading, and that is how
        // this method's out parameters are assigned. A group's empty note shares a column with its
        // grid and starts hidden, so it can take the place of the chests without moving the
        // heading above it.
        var content = Column(
            Space.S,
            Text(out var description).Wrapped(),
            Grid(DayCells, DayCellWidth + Space.S, 220, days),
            GroupHeading(out var chestsTitle, out var chestHelp, out openChests),
            // Each group is as tall as its rows of chests, so that a few chests leave no empty row above the next group.
            Column(
                Grid(3, ChestCellWidth + Space.S, ChestCellHeight + Space.S, waits),
                EmptyNote(out _, Localized("BoxLayerNone"), Icons.Chest).Hidden().As(out var noChest)
            ),
            Badge(out var overflow, Theme.Secondary).Hidden().As(out var overflowNode),
            GroupHeading(out var equipmentTitle, out var equipmentHelp, out openEquipment),
            Column(
                Grid(3, ChestCellWidth + Space.S, ChestCellHeight + Space.S, equipment),
                EmptyNote(out _, Localized("EquipBoxNone"), Icons.Chest).Hidden().As(out var noEquipment)
            )
        );
        // The backpack's ribbon already names the page, so the page's own title stays out of sight.
        var page = Column(Heading(out var title).Hidden(), ScrollColumn(out var scroll, content).Tall())
            .Named("BoxLayer")
            .Fill();
        // The caller and BoxLayer hold the same two open-all buttons, so a change made through one
        // is seen by the other. The page node itself serves as showHideLayer, which takes the
        // title and the scrolling content with it.
        return page.With(
            new BoxLayer
            {
                dayUnitList = dayCells,
                waitUnitList = waitCells,
                equipUnitList = equipmentCells,
                waitNumberObj = overflowNode,
                waitNumberText = overflow,
                noBoxImage = noChest,
                noEquipBoxImage = noEquipment,
                title = title,
                boxTitle = chestsTitle,
                equipBoxTitle = equipmentTitle,
                des = description,
                scroll = scroll,
                _Eq_tipB = equipmentHelp,
                _Wait_boxtipB = chestHelp,
                showHideLayer = page,
                openChests = openChests,
                openEquipment = openEquipment,
            }
        );
    }

    /// <summary>
    /// A group's heading across the page, its help and open-all buttons at the right edge, so that the buttons of
    /// both groups stand one above the other whatever their headings say.
    /// </summary>
    static Node GroupHeading(out Label title, out Button help, out Button openAll) =>
        Row(
                Space.S,
                Section(out title).Wide(),
                IconButton(out help, Icons.Help),
                SecondaryButton(out openAll, Localized("OpenAllBox")).Small()
            )
            .Wide();

    /// <summary>
    /// A daily box with four faces, free, ad, gold and diamonds, stacked in one place of 140 by 56.
    /// The free face is shown at first and the other three are hidden; the unit decides later which
    /// one shows.
    /// </summary>
    static (Node, BoxUnitDay) DayCell()
    {
        // The tap belongs to the whole card, and the faces are pictures rather than buttons, so a
        // face can be swapped without touching the click handling. The height of 216 fits the
        // page's row step of 220.
        var node = Card(
                Stack(
                    120,
                    110,
                    Art(out var icon, 110).Pin(Anchor.Center),
                    Glow(150, Theme.Rank(4)).Pin(Anchor.Center).Hidden().As(out var shine)
                ),
                Caption(out var time).OneLine().Named("Time").As(out var timeNode),
                Stack(
                    140,
                    56,
                    // White, for the game's tints to colour: green when free, grey while the box waits.
                    Art(out var free, Skin.Button(Color.White), 140, 56)
                        .Tinted(Theme.Confirm)
                        .Fill()
                        .Over(
                            Outlined(out var freeText).OneLine().Fill(4),
                            Art(Icons.Clock, 40).Named("Waiting").Hidden().As(out var freeWait)
                        ),
                    Art(out var ad, Skin.Button(Theme.Primary), 140, 56)
                        .Fill()
                        .Hidden()
                        .Over(Row(Space.XS, Art(Icons.Ads, 36), Outlined(out var adText).OneLine())),
                    Art(out var gold, Skin.Button(Theme.Primary), 140, 56)
                        .Fill()
                        .Hidden()
                        .Over(
                            Row(Space.XS, Art(Icons.Gold, 36), Outlined(out var goldText).OneLine()),
                            Caption(out var goldFull).Pin(Anchor.Bottom, y: -22).Hidden()
                        ),
                    Art(out var diamonds, Skin.Button(Theme.Secondary), 140, 56)
                        .Fill()
                        .Hidden()
                        .Over(
                            Row(Space.XS, Art(Icons.Diamond, 36), Outlined(out var diamondText).OneLine()),
                            Caption(out var diamondFull).Pin(Anchor.Bottom, y: -22).Hidden()
                        )
                )
            )
            .Sized(DayCellWidth, 216)
            .Tappable(out var button)
            .Over(
                Badge(out var offText, Theme.Danger).Pin(Anchor.TopLeft, 4, -4).Hidden().As(out var off),
                // What the chest promises stands at the card's top, inside its edge and apart from the chest, whose
                // colour is its own: the rank's word in its colour, saying that it lies inside.
                Row(Badge(out var blueText, Theme.Rank(3)))
                    .Named("Promise")
                    .Pin(Anchor.Top, y: -Space.XS)
                    .Hidden()
                    .As(out var blue),
                Ui.Node("DiamondBg", 1, 1).Hidden().As(out var diamondBack),
                Caption(out var noAdText).Pin(Anchor.Center).Hidden().As(out var noAd),
                IconButton(out var noNetwork, Icons.Warning).Pin(Anchor.TopRight, -4, -4).Hidden(),
                Ui.Node("NoNetwork", 1, 1).Hidden().As(out var noNetworkMark)
            );
        // Two of these parts, dimondBgImage and tipNoInterF, are bare nodes of 1 by 1 with no
        // picture on them, there so that the unit's fields have a node to hold.
        var unit = new BoxUnitDay
        {
            BgButton = button,
            icon = icon,
            timeBg = timeNode,
            timeText = time,
            freeImage = free,
            adImage = ad,
            goldImage = gold,
            dimondsImage = diamonds,
            freeButtonText = freeText,
            freeWaitMark = freeWait,
            adButtonText = adText,
            goldText = goldText,
            goldOrigeText = goldFull,
            dimondsText = diamondText,
            dimondsOrigeTet = diamondFull,
            offImage = off,
            offText = offText,
            mustEquipBlu = blue,
            mustEquipBluText = blueText,
            dimondBgImage = diamondBack,
            adLoadingNoFInish = noAd,
            adNoFinishText = noAdText,
            partic = shine,
            tipNoInter = noNetwork,
            tipNoInterF = noNetworkMark,
        };
        // The node is for the grid and the unit for the page's list; With also attaches that same
        // unit to the node.
        return (node.With(unit), unit);
    }

    /// <summary>
    /// One cell serves both kinds of chest. The flag changes nothing but the node's name; the look
    /// comes from the unit, which gets the skins, glows and labels for the kinds it may have to
    /// show.
    /// </summary>
    static (Node, BoxUnitWait) ChestCell(bool equipment)
    {
        // As built, the cell shows its background and icon alone. The glows, the timer, the
        // captions, the count and the price start hidden, because different states of a chest need
        // different ones. The VIP glow is 1.2 times the cell's width, 240 against 200, so it
        // reaches past the cell's sides where the rank glows do not.
        var node = Stack(
                ChestCellWidth,
                ChestCellHeight,
                Art(out var background, Skin.Card, ChestCellWidth, ChestCellHeight).Fill(),
                Glow(ChestCellWidth, Theme.Rank(2)).Pin(Anchor.Center).Hidden().As(out var rank2),
                Glow(ChestCellWidth, Theme.Rank(3)).Pin(Anchor.Center).Hidden().As(out var rank3),
                Glow(ChestCellWidth, Theme.Rank(4)).Pin(Anchor.Center).Hidden().As(out var rank4),
                Glow(ChestCellWidth, Theme.Rank(5)).Pin(Anchor.Center).Hidden().As(out var rank5),
                Glow(ChestCellWidth * 1.2f, Theme.Magic).Pin(Anchor.Center).Hidden().As(out var vipShine),
                Art(out var icon, 140).Pin(Anchor.Center, y: 10),
                Row(Space.XS, Art(Icons.Clock, 28), Caption(out var time).OneLine())
                    .Pin(Anchor.Bottom, y: 12)
                    .Hidden()
                    .As(out var timeNode),
                Caption(out var vipText).OneLine().Pin(Anchor.Top, y: -8).Hidden(),
                Caption(out var unlock).OneLine().Pin(Anchor.Bottom, y: 40).Hidden(),
                Outlined(out var count).OneLine().Pin(Anchor.BottomRight, -12, 12).Hidden(),
                PriceButton(out var price, Icons.Diamond, "").Small().Pin(Anchor.Bottom, y: -20).Hidden()
            )
            // The whole cell opens its chest, so its count, time and words are part of what is tapped.
            .Tappable(out var tap)
            .Named(equipment ? "EquipmentChest" : "Chest");
        // The glows in equipPartic run from rank 2 upward, so a rank's place is the rank minus 2:
        // rank 4 is at index 2. Reordering them would light the wrong colour. Equipment and VIP
        // chests share the bright skin, while free and locked ones have their own.
        var unit = new BoxUnitWait
        {
            bgImageButton = tap,
            bgImage = background,
            bgSpriteFree = Skin.Card,
            bgSpriteLock = Skin.CardDim,
            bgSpriteEqup = Skin.CardBright,
            bgSpriteVip = Skin.CardBright,
            timeObj = timeNode,
            timeText = time,
            vipBoxText = vipText,
            icon = icon,
            openButton = price.Button,
            openButtonText = price.Amount,
            unclokText = unlock,
            equipBoxNumber = count,
            equipPartic = [rank2, rank3, rank4, rank5],
            vipUpLevelPartic = vipShine,
        };
        // As with the daily cells, the attached unit and the returned one are the same object.
        return (node.With(unit), unit);
    }
}
