/*
 * Builds the screens of the hunting grounds: the hub, the monster book, the hunt confirmation and
 * the choice between three monsters. Small builders such as the arena card, the free button, the
 * difficulty row and the progress card return a node and pass their live parts out, and the
 * template methods join these into a tree and hand the parts to one component. The hub holds both
 * of its pages at once, with the arena page showing and the hunt page hidden, so changing page is
 * a matter of visibility and not of building. Controls that replace one another are likewise
 * stacked in one place, with one hidden at the start. State names, clip targets and event methods
 * are matched by name, so they must be changed on both sides.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The hunting grounds: the hub with its two pages, the gift cell of progress bars, the monster book and the two monster choices.</summary>
static class HuntingLayouts
{
    /// <summary>
    /// The check mark of a taken gift is drawn at 0.8 of this, 57.6, so the gift's edge still shows
    /// round it.
    /// </summary>
    const float GiftSize = 72;

    // Four rows fit above the clear gifts in the default window.
    const float RowHeight = 104;
    /// <summary>
    /// The progress card's stack is 40 wider than the bar, so the bar begins (640 - 600) / 2 = 20
    /// in from the edge. An end disc 36 wide, pinned 2 in, has its middle at 2 + 18 = 20, right on
    /// the bar's end. Change the 40, the 36 or the 2 together.
    /// </summary>
    const float BarWidth = 600;

    /// <summary>The grounds' clear gifts stand on the parchment of their panel, where their counts are dark.</summary>
    [Template(HuntingGroundPanel.GiftCellPath)]
    static Node ClearGiftCell() => GiftCell(onParchment: true);

    /// <summary>
    /// Light outlined counts are the default; pass true where the cell stands on pale parchment and
    /// the count has to be dark. Only the colour of the count differs between the two.
    /// </summary>
    public static Node GiftCell(bool onParchment = false)
    {
        // Comes first in the stack below so that the rays and glow lie behind the gift. The whole
        // cover is caught as one node, so showing or hiding it takes both effects together.
        var particle = Cover(Rays(120, Theme.Primary.Faded(0.7f)).Spinning(), Glow(110, Theme.Primary))
            .Named("Particle")
            .Hidden()
            .As(out var glow);
        // Pinned 30 below the cell's bottom edge, outside its 72 square. Whatever holds the cell
        // must leave that room underneath, or the count runs into the next element.
        var count = Outlined(out var threshold, size: TextSize.Small).Named("NumTips").Pin(Anchor.Bottom, 0, -30);
        // The wiggle finds its target by the name "Gift", so the tappable picture must keep that
        // name. The resting state has no clip. The animator has to be attached before the
        // component, because the component's anim field takes the variable that Animated sets.
        return Stack(
                GiftSize,
                GiftSize,
                particle,
                Art(Icons.Gift, GiftSize).Tappable(out var gift).Named("Gift"),
                Art(Icons.Check, GiftSize * 0.8f).Named("Right").Hidden().As(out var taken),
                onParchment ? count.Dark() : count
            )
            .Named("Gift")
            .Animated(out var anim, (HGSetGift.GiftState, UiClips.Wiggle("Gift")), (HGSetGift.RestState, null))
            .With(
                new HGSetGift
                {
                    Gift = gift,
                    Right = taken,
                    NumTips = threshold,
                    Particle = glow,
                    anim = anim,
                }
            );
    }

    [Template(HuntingGroundPanel.TemplateName)]
    static Node Hub()
    {
        // The first card's lock node is discarded, and the panel receives lock nodes for the
        // second and third cards only. The spacer at the end takes up the height left over, which
        // keeps the cards together at the top.
        var classPage = Column(
                Space.M,
                // On a dark well, so that the line reads over the lodge's antlers rather than among them.
                DarkWell(Text(out var introduce).Wrapped().Centered()).Sized(width: ArtWidth),
                ClassCard(1, out var class1, out var class1Text, out _, Backdrop.Forest.Sprite),
                ClassCard(2, out var class2, out var class2Text, out var lock2, Backdrop.Snow.Sprite),
                ClassCard(3, out var class3, out var class3Text, out var lock3, Backdrop.Sunset.Sprite),
                Spacer()
            )
            .Named("ClassParent")
            .Tall();
        // The row count comes from the manager's constant, so raising the number of difficulties
        // needs no change here. The components gathered in items go to the panel as
        // difficuletList, while the nodes go into the scroll.
        var rows = Many(
            HuntingGroundsManager.MAX_DIFFICULTY_ITEM_COUNT,
            out List<HGDifficultyItem> items,
            DifficultyRow
        );
        // Each of the two 260 by 100 stacks holds a free and a paid button in the same spot. At
        // the start the left one shows its free button and the right one its paid button, and
        // their partners are hidden. Each of the four buttons has its own ratio badge, placed over
        // the button, so a badge is hidden along with its button and has to be written separately.
        var huntPage = Column(
                Space.S,
                Row(
                        Space.S,
                        Heading(out var level, size: TextSize.Body).Left().Wide(),
                        Counter(out var tickets, Icons.HuntTicket, 150),
                        SecondaryButton(out var backToClass, Localized("HuntingClassBack")).Small()
                    )
                    .Named("Title")
                    // In line with the difficulty cards below, not against the screen's edge.
                    .Padded(new Insets(Space.L, 0, Space.L, 0))
                    .As(out var title),
                ScrollColumn(out var scroll, rows).Tall(),
                ProgressCard(out var bar),
                Caption(out var hunterTips).Wrapped(),
                Outlined(out var timer, size: TextSize.Small).Named("Timer"),
                Gap(Space.S),
                Row(
                    Space.L,
                    Stack(
                        260,
                        100,
                        FreeButton(out var freeBtn, out var freeText, out var freeCount, Theme.Confirm)
                            .Over(Ratio(out var ratio22)),
                        PriceButton(out var common, Icons.HuntTicket, "", Theme.Confirm)
                            .Named("Common")
                            .Over(Ratio(out var ratio2))
                            .Hidden()
                    ),
                    Stack(
                        260,
                        100,
                        FreeButton(out var highFree, out var highFreeText, out var highFreeNum, Theme.Primary)
                            .Named("HighFree")
                            .Over(Ratio(out var highFreeGet))
                            .Hidden(),
                        PriceButton(out var advanced, Icons.HuntTicket, "", Theme.Primary)
                            .Named("Advanced")
                            .Over(Ratio(out var ratio3))
                    )
                )
            )
            .Named("HuntParent")
            .Tall()
            .Hidden();
        // The amounts are written here from the manager's constants because the panel below is
        // given each paid button's Button and Caption, but not its Amount.
        common.Amount.Text = $"{HuntingGroundsManager.COMON_COST}";
        advanced.Amount.Text = $"{HuntingGroundsManager.ADVANCED_COST}";
        // The chain's order matters: WithHelp and Animated set variables that the component's
        // fields read, so both must come before AsLayer. The shine has a layer of its own, apart
        // from the opening clip, so that each can play without replacing the other. The methods
        // called by the clips are given through nameof, which keeps them in step when the panel's
        // methods are renamed.
        return Page(Localized("HuntingGroundTitle"), out var frame, Backdrop.Lodge, classPage, huntPage)
            .WithHelp(out var help)
            .Animated(
                out var anim,
                new AnimatorController()
                    .Waiting(("OpenLayer", UiClips.OpenPage(nameof(HuntingGroundPanel.ChangeBool))))
                    .Layer(HuntingGroundPanel.FreeLayer)
                    .Waiting((HuntingGroundPanel.FreeState, FreeShine()))
            )
            .AsLayer(
                frame,
                new HuntingGroundPanel
                {
                    showHideLayer = frame.Body,
                    ClassParent = classPage,
                    Class1 = class1,
                    Class2 = class2,
                    Class3 = class3,
                    Class1Text = class1Text,
                    Class2Text = class2Text,
                    Class3Text = class3Text,
                    Unlock = lock2,
                    Unlock3 = lock3,
                    ClassIntroduce = introduce,
                    HuntParent = huntPage,
                    BackToClass = backToClass,
                    huntingGroundLevelTxt = level,
                    normalHunterTxt = tickets,
                    timerTxt = timer,
                    HunterTips = hunterTips,
                    titleObj = title,
                    freeBtn = freeBtn,
                    freeBtnText = freeText,
                    freeBtnTextTIPS = freeCount,
                    commonHuntingBtn = common.Button,
                    commonHuntingBtnText = common.Caption,
                    HighFree = highFree,
                    HighFreeTxt = highFreeText,
                    HighFreeNum = highFreeNum,
                    HighFreeGet = highFreeGet,
                    advancedHuntingBtn = advanced.Button,
                    advancedHuntingBtnText = advanced.Caption,
                    helpBtn = help,
                    closeBtn = frame.Close,
                    RatioX2 = ratio2,
                    RatioX3 = ratio3,
                    RatioX22 = ratio22,
                    ScrollRect = scroll,
                    anim = anim,
                    difficuletList = items,
                    ProgressBar = bar.Fill,
                    LeftCon = bar.Left,
                    RightCon = bar.Right,
                    ProgressTips = bar.Plate,
                    ProgressLevelTips = bar.Words,
                    ProgressLevelPoint = bar.Gifts,
                }
            );
    }

    // While a free hunt waits, a shine crosses the free button now and then.
    static Clip FreeShine() =>
        Clip.Lasting(FreeShineEvery).Looping().Event(0.1f, nameof(HuntingGroundPanel.RefreshPartical));

    /// <summary>
    /// The length of one loop. With its event at 0.1, the clip calls RefreshPartical at 0.1, then
    /// 3.1, then 6.1, and so on for as long as the state plays.
    /// </summary>
    const float FreeShineEvery = 3;

    // The drop ratio sits on the button's top edge, above its two lines of words rather than beside the first.
    static Node Ratio(out Label label) => Badge(out label, Theme.Danger).Named("Ratio").Pin(Anchor.TopRight, 8, 30);

    /// <summary>
    /// Each button gets a new Material, so changing _FlashFlow on one leaves the other button as it
    /// was; a shared material would make both shine together. The two lines have fixed heights, 26
    /// and 34 with no gap, which keeps the words in place when either text is empty.
    /// </summary>
    static Node FreeButton(out Button button, out Label words, out Label count, Color color) =>
        RaisedButton(
                out button,
                color,
                Column(
                        0,
                        Outlined(out words, size: TextSize.Small).Sized(height: 26),
                        Outlined(out count, size: TextSize.Body).Sized(height: 34)
                    )
                    .Centered()
            )
            .Edit<Picture>(picture => picture.Material = new Material(Shaders.Picture).Set("_FlashFlow", -1f))
            .Named("Free");

    /// <summary>
    /// An arena's banner. A locked one keeps its picture, with the kit's padlock in its corner, and says under its
    /// name what opens it.
    /// </summary>
    static Node ClassCard(int number, out Button button, out Label name, out Node lockMark, Sprite art) =>
        Stack(
                640,
                ClassHeight,
                Art(Skin.Plaque(Theme.Frame), 640, ClassHeight),
                // A band of the chapter's picture at its own proportions, cut to the window inside the frame.
                Stack(
                        640 - 2 * FrameWidth,
                        ClassHeight - 2 * FrameWidth,
                        Art(art, ArtWidth, ArtWidth * art.Size.Y / art.Size.X).Pin(Anchor.Center, y: ArtLift)
                    )
                    .Named("Art")
                    .With(new ClipMask()),
                Art(Skin.PictureRim, 640, ClassHeight),
                Outlined(out name, size: TextSize.Title).Pin(Anchor.Left, Space.L, 0),
                LockMark(out _)
                    .Over(
                        Outlined(Localized("PassLastChapterBoss"), TextSize.Small)
                            .Named("Opens")
                            .Pin(Anchor.BottomLeft, Space.L, Space.M)
                    )
                    .As(out lockMark)
            )
            .Named($"Class{number}")
            .Tappable(out button);

    /// <summary>
    /// With a frame of 8 on each side, the window for the picture is 640 - 16 = 624 wide and 240 -
    /// 16 = 224 high.
    /// </summary>
    const float ClassHeight = 240;

    /// <summary>The frame round an arena's picture.</summary>
    const float FrameWidth = 8;

    /// <summary>The width that an arena's picture is drawn at, and how far it is raised to show its shore and trees.</summary>
    const float ArtWidth = 640;

    /// <summary>
    /// The window reaches 112 below its middle and the picture is raised by 150, so the picture
    /// must extend at least 262 below its own middle, a drawn height of 524. At a width of 640,
    /// that asks for a sprite whose height is about 0.82 of its width or more; a flatter one would
    /// leave a gap at the bottom of the window.
    /// </summary>
    const float ArtLift = 150;

    /// <summary>
    /// Carries the card's live parts back through a single out parameter, so that the hub can copy
    /// them into the panel's fields without six separate variables.
    /// </summary>
    sealed record BarParts(Picture Fill, Picture Left, Picture Right, Picture Plate, Label Words, Node Gifts);

    static Node ProgressCard(out BarParts parts)
    {
        // The Gifts node is left empty and marks where gift cells go. A 72 cell centred on it, 14
        // above the middle, spans from 50 down to -22, and its count hangs 30 lower, at -52. That
        // just fits the half height of 55, so lowering the 110 or the 14 would push the counts out
        // of the stack.
        var card = Card(
                Stack(
                    560,
                    40,
                    Art(out var plate, Skin.Plaque(Theme.Frame), 560, 40),
                    Outlined(out var words, size: TextSize.Small).Fill(new Insets(Space.S, 0, Space.S, 0))
                ),
                Stack(
                    BarWidth + 40,
                    110,
                    Bar(out var fill, height: 24).Sized(width: BarWidth).Pin(Anchor.Center, 0, 8),
                    Art(out var left, Skin.Disc, 36, 36).Pin(Anchor.Left, 2, 8),
                    Art(out var right, Skin.Disc, 36, 36).Pin(Anchor.Right, -2, 8),
                    Ui.Node("Gifts").Pin(Anchor.Center, 0, 14).As(out var gifts)
                )
            )
            .Named("Progress");
        parts = new BarParts(fill, left, right, plate, words, gifts);
        return card;
    }

    /// <summary>
    /// Returns the node and its component as a pair, as the hub needs both: the node for the scroll
    /// and the component for the panel's list.
    /// </summary>
    static (Node, HGDifficultyItem) DifficultyRow(int index)
    {
        // Indexes start at 0 and difficulties at 1, so index 0 becomes level 1 in a node named
        // Difficulty1.
        var number = index + 1;
        // The visible body is shorter than its row by Space.S and centred in it, which gives the
        // gap between neighbours. The picture has a tap target of its own inside the tappable
        // body, so the component receives two buttons. The mask comes last so that its padlock
        // lies over everything else in the row.
        var body = Stack(
                640,
                RowHeight - Space.S,
                Art(out var bg, Skin.Plaque(Theme.Frame), 640, RowHeight - Space.S).Named("Bg"),
                SelectionMark(out var highlight).Named("HighLight"),
                Row(
                        Space.M,
                        Stack(88, 88, Art(out var icon, 88), Art(out var iconMask, 88).Hidden())
                            .Tappable(out var picture)
                            .Named("Picture"),
                        Column(
                                Space.XS,
                                Outlined(out var name, size: TextSize.Heading).Left(),
                                Outlined(out var progress, size: TextSize.Small).Left()
                            )
                            .Wide()
                    )
                    .Padded(new Insets(Space.M, 0, Space.M, 0))
                    .Fill(),
                RedPoint(out var giftTips).Pin(Anchor.TopRight, -Space.S, -Space.S),
                // A locked difficulty stays in full view, with a padlock at its end.
                Art(out var mask, Skin.Nothing, 640, RowHeight - Space.S)
                    .Named("Mask")
                    .Over(Art(Icons.Lock, 48).Pin(Anchor.Right, -Space.L, 0))
                    .Hidden()
            )
            .Named("Item")
            .Tappable(out var item)
            .Pin(Anchor.Center);
        // The wrapper keeps the full RowHeight for the list's layout, while the body inside it
        // carries the look and the tap.
        var row = Ui.Node($"Difficulty{number}", 640, RowHeight).Over(body);
        var component = new HGDifficultyItem
        {
            level = number,
            itemBtn = item,
            PicBtn = picture,
            bg = bg,
            difficultyLevelImage = icon,
            difficultyLevelImage_Mask = iconMask,
            highLightImage = highlight.Node,
            GiftTips = giftTips.Node,
            difficultyLevelText = name,
            LevelText = progress,
            mask = mask,
        };
        // The component goes on the outer wrapper, so its own node is the whole row and not just
        // the visible body.
        return (row.With(component), component);
    }

    [Template(HuntingBank.TemplateName)]
    static Node Book()
    {
        // Kept in a variable because it is used twice: as a child of the grid, and as the source
        // of the ExplorSetData that the component takes as its unit. The cell must carry that
        // component for Require to find it.
        var cell = MarketLayouts.MonsterCell().Hidden();
        // The list's frame is MonsterRowsInView plus Space.S twice, and the grid is inset by
        // Space.S on each side, so exactly MonsterRowsInView of height is left for the cells. The
        // normal and super badges share the middle of the band, with super hidden at the start.
        // Their fields take the parent of each label, which is the badge's plate, so switching one
        // hides the plate along with its words.
        return Popup(
                "",
                out var frame,
                Stack(
                    560,
                    56,
                    Art(out var band, Skin.Plaque(Theme.Frame), 560, 56),
                    Badge(out var normal, Theme.Confirm).Named("NormalBtn").Pin(Anchor.Center),
                    Badge(out var super, Theme.Danger).Named("SupperBtn").Pin(Anchor.Center).Hidden()
                ),
                Stack(
                        560,
                        MarketLayouts.MonsterRowsInView + 2 * Space.S,
                        Art(out var back, Skin.Plaque(Theme.Parchment)).Fill(),
                        ScrollGrid(
                                out var grid,
                                3,
                                MarketLayouts.MonsterCellWidth,
                                MarketLayouts.MonsterCellHeight,
                                cell
                            )
                            .Fill(new Insets(Space.S))
                    )
                    .With(new ShrinkToList { content = grid.Content.Node }),
                Stack(
                    560,
                    80,
                    Art(out var introBack, Skin.Plaque(Theme.Frame), 560, 80),
                    Text(out var intro, size: TextSize.Small)
                        .Wrapped()
                        .Fill(new Insets(Space.M, Space.XS, Space.M, Space.XS))
                )
            )
            .Animated(out var anim, ("ChooseMAnim", UiClips.OpenPopup()), ("关闭弹窗", UiClips.ClosePopup()))
            .AsLayer(
                frame,
                new HuntingBank
                {
                    hideNode = frame.Body,
                    CloseBtn = frame.Close,
                    MonsterUnit = cell.Require<ExplorSetData>(),
                    MonsterUnitParent = grid.Content.Node,
                    NormalBtn = normal.Node.Parent!,
                    SupperBtn = super.Node.Parent!,
                    NormalText = normal,
                    SupperText = super,
                    title = frame.Title,
                    intro = intro,
                    DIbanImg = back,
                    DIbanContentImg = band,
                    DIImg = introBack,
                    tiao = [],
                    anim = anim,
                }
            );
    }

    /// <summary>
    /// Fills two rows of the four-column grid. Each reward is 104 in a 120 cell, which leaves 16
    /// between neighbours.
    /// </summary>
    const int LootCells = 8;
    /// <summary>
    /// The frame is taller than the stage by twice this, 360 against 320. Lowering the stage by 20
    /// from the centre brings its bottom level with the frame's, at -180, and gathers all 40 of the
    /// spare height above it.
    /// </summary>
    const float StageDrop = 20;

    [Template(HuntingChooseM.TemplateName)]
    static Node Confirmation()
    {
        // At 110 high and 100 below the middle, the disc spans from -45 to -155, just inside the
        // stage's lower edge at -160. It is added to the stage before the models, so they stand in
        // front of it.
        var grass = Art(Skin.Disc, 400, 110)
            .Tinted(Theme.Confirm.Shaded(0.3f))
            .Named("Grass")
            .Pin(Anchor.Center, 0, -100);
        // An empty holder the size of the stage, passed to the component as monster_generate; the
        // monster's model is not built here.
        var models = Ui.Node("Models", 420, 320).Pin(Anchor.Center);
        // The stage stands low in a taller frame, so that a tall monster's head stays clear of the ribbon.
        var stage = Ui.Node("Stage", 420, 320).Pin(Anchor.Center, 0, -StageDrop);
        // The picture and its count are not caught in variables, because the component is given
        // the whole hidden node along with the row that it sits in.
        var buffIcon = Art(out _, 56)
            .Over(Outlined(out _, size: TextSize.Small).Pin(Anchor.BottomRight, -2, 2))
            .Hidden();
        // The star and the crown share the top right corner, with the star showing and the crown
        // hidden at the start, so they should not be shown together. On the hunt button, the
        // ticket picture and the cost form one node, passed as huntingimg; hiding it removes both
        // and leaves the line to the free label, which starts hidden beside it.
        return Popup(
                "",
                out var frame,
                Stack(
                    420,
                    320 + 2 * StageDrop,
                    stage.WithChildren(grass.As(out var grassNode), models.As(out var holder)),
                    Art(out var race, 56).Pin(Anchor.TopLeft, Space.S, -Space.S),
                    Art(Icons.Star, 56).Named("Elite").Pin(Anchor.TopRight, -Space.S, -Space.S).As(out var elite),
                    Art(Icons.Crown, 56)
                        .Named("Boss")
                        .Pin(Anchor.TopRight, -Space.S, -Space.S)
                        .Hidden()
                        .As(out var boss)
                ),
                Heading(out var name),
                Stack(
                    560,
                    44,
                    Art(out var band, Skin.Plaque(Theme.Frame), 560, 44),
                    Art(out var titleArt, 40).Pin(Anchor.Left, Space.S, 0),
                    Outlined(out var titleWords, Localized("monsterD"), TextSize.Small).Named("TitleT"),
                    Outlined(out var drop, size: TextSize.Small).Hidden()
                ),
                Grid(4, 120, 120, Many(LootCells, out List<ExploreUniversalRewards> loot, i => RewardCell(out _, 104))),
                Row(Space.S, Row(Space.XS, buffIcon).Named("Buffs").As(out var buffParent), FoodButton(out var food)),
                Row(
                    Space.L,
                    SecondaryButton(out var back, "").Named("Return").Out(out Label backText),
                    RaisedButton(
                            out var hunt,
                            Theme.Primary,
                            Column(
                                    0,
                                    Outlined(out var huntText, size: TextSize.Small).Sized(height: 26),
                                    Row(
                                            Space.XS,
                                            Row(
                                                    Space.XS,
                                                    Art(Icons.HuntTicket, 34),
                                                    Outlined(out var cost, size: TextSize.Body)
                                                )
                                                .Named("Tickets")
                                                .As(out var ticketIcon),
                                            Outlined(out var free, size: TextSize.Body).Hidden()
                                        )
                                        .Sized(height: 34)
                                )
                                .Centered()
                        )
                        .Named("Hunt")
                )
            )
            .AsLayer(
                frame,
                new HuntingChooseM
                {
                    hide_node = frame.Body,
                    monster_generate = holder,
                    grassobj = grassNode,
                    monsterRace = race,
                    monsterName = name,
                    HuntingTitle = frame.Title,
                    titleT = titleWords,
                    monster_drop = titleWords,
                    returnT = backText,
                    huntingT = huntText,
                    title_change = titleArt,
                    elite_sp = Icons.Star,
                    boss_sp = Icons.Crown,
                    drop_change = band,
                    _objelit = elite,
                    _objboss = boss,
                    CostNum = cost,
                    huntingimg = ticketIcon,
                    Free = free,
                    _listdrop = loot,
                    BuffIconUnit = buffIcon,
                    BuffIconParent = buffParent,
                    retrueBut = back,
                    closeButton = frame.Close,
                    titleRibbon = frame.Title.Node.Parent!,
                    HuntingBut = hunt,
                    jituiBut = food,
                }
            );
    }

    [Template(HGChooseMosterPanel.TemplateName)]
    static Node ThreeMonsters()
    {
        // Gives back the nodes for the stack and, in units, the components for the panel's
        // mosterList. Node names count from 1, so index 0 is Slot1.
        var slots = Many(
            3,
            out List<HGDifficultUnit> units,
            i =>
            {
                // The glow comes first and hidden, so that it lies behind the name once it is
                // shown. The whole 200 by 260 slot takes the tap, not only the glow.
                var slot = Stack(
                        200,
                        260,
                        Art(out var light, Skin.Glow, 200, 200).Tinted(Theme.Primary).Hidden(),
                        Outlined(out var monsterName, size: TextSize.Small).Pin(Anchor.Bottom)
                    )
                    .Tappable(out var choose)
                    .Named($"Slot{i + 1}")
                    .Pin(Anchor.Center);
                // The down and top sprites are the same glow, so swapping between them changes
                // nothing on screen; what tells a chosen slot apart has to come from the picture's
                // visibility or tint.
                var unit = new HGDifficultUnit
                {
                    lightImage = light,
                    lightSpDown = Skin.Glow,
                    lightSpTop = Skin.Glow,
                    lightButton = choose,
                    MosName = monsterName,
                };
                // The component is attached to the slot and also returned beside it, so the list
                // and the tree refer to the same object.
                return (slot.With(unit), unit);
            }
        );
        var buffIcon = Art(out _, 56)
            .Over(Outlined(out _, size: TextSize.Small).Pin(Anchor.BottomRight, -2, 2))
            .Hidden();
        // The refresh button comes back as a group of parts, of which the panel takes only Button,
        // while the confirm button's label is fetched separately with Out so that its words can be
        // changed later.
        return Popup(
                "",
                out var frame,
                Art(out var top, Skin.Plaque(Theme.Frame), 560, 12),
                Text(out var describe, size: TextSize.Small).Wrapped(),
                Stack(560, 360, slots),
                Row(Space.S, Row(Space.XS, buffIcon).Named("Buffs").As(out var buffParent), FoodButton(out var food)),
                Row(
                    Space.L,
                    PriceButton(out var refresh, Icons.Diamond, Localized("HuntingRedraw")).Small(),
                    PrimaryButton(out var confirm, "").Out(out Label confirmText)
                )
            )
            .AsLayer(
                frame,
                new HGChooseMosterPanel
                {
                    showHideLayer = frame.Body,
                    mosterList = units,
                    topBg = top,
                    titile = frame.Title,
                    des = describe,
                    confirmBtn = confirm,
                    confirmText = confirmText,
                    refreshBtn = refresh.Button,
                    closeBtn = frame.Close,
                    MonsterBank = food,
                    AttbuteUnit = buffIcon,
                    AttbuteUnitParent = buffParent,
                }
            );
    }
}
