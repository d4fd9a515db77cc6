/*
 * Builds the tower's hub: scenery at the back, then the pages between a title and a tab bar, and
 * the shop over them all. Hub assembles the tree from ModeCard, ActivityPage and the normal mode,
 * ranking and shop layouts, then fills TowerMainLayer with the parts. The pages share one clipped
 * area and start hidden, and the component and the clips from Motion bring them up. Those clips
 * find their targets by node name, so the names given in Hub and the names in Motion have to
 * agree.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The tower's hub: the mode choice, the activity page, the ranking area and the shop, between two bars.</summary>
static class TowerHubLayouts
{
    /// <summary>
    /// Besides sizing the title, this places the mode's introduction, which is pinned from the top
    /// by this height.
    /// </summary>
    const float TitleHeight = 190;
    /// <summary>
    /// The tab row is Space.S lower than the bar, and PagesBottom is derived from this, so a taller
    /// bar shortens the pages by itself.
    /// </summary>
    const float TabBarHeight = 124;
    /// <summary>
    /// Top inset of the pages. HallBehind applies it again as a negative inset, which brings its
    /// hall back to the hub's full height, so that the part seen behind a board lines up with the
    /// scenery at the back.
    /// </summary>
    const float PagesTop = 252;
    const float PagesBottom = TabBarHeight + Space.S;
    /// <summary>
    /// Width of the mode cards and also of the title block, so the two share their edges.
    /// </summary>
    const float ModeWidth = 640;
    const float GiftBarWidth = 520;
    /// <summary>
    /// Three cards would take 900 and two gaps of Space.L if all were visible at once.
    /// </summary>
    const float ModeHeight = 300;
    /// <summary>
    /// Pinned 50 from the card's left edge, the emblem ends at 218. The text column of 380 is
    /// pinned right and begins at 260 less Space.L, so a larger emblem soon runs into the words.
    /// </summary>
    const float EmblemSize = 168;

    /// <summary>Where the activity board waits, a screen to the left of the normal one.</summary>
    const float ActivityBoardX = -720;

    [Template(TowerMainLayer.TemplateName)]
    static Node Hub()
    {
        // The rules button hangs on the corner of the title block, and so moves along with it when
        // the title is animated or hidden.
        var title = Column(
                Space.XS,
                Ribbon(out var heading, width: 560).Sized(height: 88),
                Text(out var introduce, size: TextSize.Small).Wrapped().Centered().Light().Sized(600, 70)
            )
            .Sized(ModeWidth, TitleHeight)
            .Named("TitleBar")
            .Over(
                RoundButton(out var rules, Icons.Question, Theme.FrameLight)
                    .Named("Rules")
                    .Hang(Anchor.TopRight, -20, -44)
            )
            .Pin(Anchor.Top, y: -Space.M);
        // The box of 60 starts at TitleHeight less Space.S and ends at 250 less Space.S, just
        // above PagesTop at 252. A third line of text or a taller title needs PagesTop moved as
        // well.
        var modeIntroduce = Text(out var chosenIntroduce, size: TextSize.Small)
            .Wrapped()
            .Centered()
            .Light()
            .Sized(600, 60)
            .Named("ModeIntroduce")
            .Pin(Anchor.Top, y: -TitleHeight + Space.S);

        // ModeCard's title output is the emblem's picture and not the printed name, so NormalTitle
        // takes a sprite. The details are built inside the call, yet their labels stay in scope
        // for the component below.
        var normal = ModeCard(
            "Normal",
            out var normalButton,
            out var normalBg,
            out var normalTitle,
            Theme.Frame,
            Icons.Tower,
            Localized("试炼之塔_常规模式_标题"),
            Column(
                Space.XS,
                Outlined(out var freeTries, size: TextSize.Body).Left(),
                Row(Space.S, Art(Icons.TowerTicket, 44), Amount(out var tickets)).Left()
            )
        );
        var activity = ModeCard(
            "Activity",
            out var activityButton,
            out var activityBg,
            out var activityTitle,
            Theme.Danger.Darker(0.25f),
            Icons.RedPacket,
            Localized("试炼之塔_活动模式_标题"),
            Outlined(out var activityDates, size: TextSize.Body).Left()
        );
        // Stands in for the activity card when the mode is not open: same words and emblem, but a
        // greyed plaque and a line of its own. The component holds both cards, so it can show
        // either.
        var closed = ModeCard(
            "Closed",
            out var closedButton,
            out var closedBg,
            out var closedTitle,
            Theme.Disabled.Darker(0.3f),
            Icons.RedPacket,
            Localized("试炼之塔_活动模式_标题"),
            Outlined(out var closedText, size: TextSize.Body).Left()
        );
        // Hidden at first and faded in by the opening clip. ChoseModel is the name that three
        // clips in Motion refer to.
        var choice = Column(Space.L, normal, activity, closed).Named("ChoseModel").Hidden();

        // Difficult, Active and Rank are the names the clips use. Both ranking boards live under
        // Rank, so they come and go together and one UiGroup covers the two. The clip mask cuts
        // off whatever lies outside the area, including the waiting activity board and the parts
        // of its hall that reach beyond the pages.
        var pages = Cover(
                choice.Pin(Anchor.Center),
                Cover(TowerEntryLayouts.NormalModePanel()).Named("Difficult").Hidden().As(out var difficult),
                ActivityPage().Named("Active").Hidden().As(out var activePage),
                Cover(
                        Cover(HallBehind(), TowerRankLayouts.NormalBoard())
                            .Named("NormalBoard")
                            .As(out var normalBoard),
                        Cover(HallBehind(), TowerRankLayouts.ActivityBoard())
                            .Named("ActivityBoard")
                            .As(out var activityBoard)
                    )
                    .Named("Rank")
                    .With(new UiGroup())
                    .Hidden()
                    .As(out var rank)
            )
            .Named("Pages")
            .With(new ClipMask())
            .Fill(new Insets(0, PagesTop, 0, PagesBottom));
        // Both offsets get the same value so that the left and right edges move together: the
        // board shifts by 720 and keeps its width. Changing one of them alone would stretch or
        // shrink it.
        activityBoard.Rect().OffsetMin = new Vector2(ActivityBoardX, 0);
        activityBoard.Rect().OffsetMax = new Vector2(ActivityBoardX, 0);

        // Kept out of the pages, so their clip mask and insets do not apply; as the last child of
        // the hub it covers the title and the tab bar too.
        var shop = Cover(TowerShopLayouts.Shop()).Named("Shop").As(out var shopLayer);

        // The rankings' lone way back to the trial keeps the width of one of two tabs.
        var tabs = Row(
                Space.S,
                BackButton(out var back),
                Tab(out var challenge, icon: Icons.Tower, selected: false).Named("Challenge"),
                Tab(out var exchange, icon: Icons.Shop).Named("Exchange"),
                Tab(out var ranking, icon: Icons.Trophy).Named("Ranking"),
                Tab(out var activityRanking, icon: Icons.Medal).Named("ActivityRanking").Hidden(),
                Ui.Node("Spare", 0, 0).As(out var spare)
            )
            .Sized(PageWidth, TabBarHeight - Space.S);
        // The strip is 10 high and pinned 10 below the bottom of its box, so it lies directly
        // under the tab it marks.
        var marker = Stack(150, 96, Art(Skin.Rounded, 120, 10).Tinted(Theme.Primary).Pin(Anchor.Bottom, y: -10))
            .Named("Marker")
            .Pin(Anchor.Center);
        // The marker is given to EvenTabs but is not a child of the row, which would otherwise lay
        // it out as one more tab. The same node goes to the main layer as selectTips.
        tabs.With(new EvenTabs { spacer = spare, marker = marker });
        var tabBar = Stack(720, TabBarHeight, Art(Skin.Band).Fill(), tabs.Pin(Anchor.Center), marker)
            .Named("TabBar")
            .Pin(Anchor.Bottom);

        // The order of the children is the order of drawing, from the scenery to the shop. The
        // shop's clip moves nothing: it waits for CloseSeconds and then calls AnimShow, so
        // removing it would also remove that call. PageNoneState switches Difficult off, and
        // OpenRankState switches Rank on. Titles builds a new list at each call, so the five
        // language lists can be changed independently, with the tower at place 0 and the red
        // packet at place 1.
        return Veiled(out var frame, Scenery(Backdrop.Hall), pages, modeIntroduce, title, tabBar, shop)
            .Animated(out var animator, Motion())
            .AsLayer(
                frame,
                new TowerMainLayer
                {
                    TitleOBJ = title,
                    BottonOBJ = tabBar,
                    mask = frame.Mask,
                    hideNode = frame.Body,
                    anim = animator,
                    TowerTitle = heading,
                    TowerIntroduce = introduce,
                    TowerChoseIntroduce = chosenIntroduce,
                    TitleTips = rules,
                    ActivityBtn = activityButton,
                    NormalBtn = normalButton,
                    NoneActivityBtn = closedButton,
                    ActivityBg = activityBg,
                    NormalBg = normalBg,
                    NoneActivityBg = closedBg,
                    ActivityTitle = activityTitle,
                    NormalTitle = normalTitle,
                    NoneActivityTitle = closedTitle,
                    ActivityTips = activityDates,
                    NormalFreeNum = freeTries,
                    NormalTowerNum = tickets,
                    NoneActivityTips = closedText,
                    DifficultLayer = difficult,
                    ShopLayer = shopLayer,
                    ChoseModelLayer = choice,
                    RankLayer = rank,
                    ActiveLayer = activePage,
                    RankLayerFullParent = normalBoard,
                    activeRankLayerFullParent = activityBoard,
                    TowerBtn = challenge.Button,
                    ChangeBtn = exchange.Button,
                    ActiveRankBtn = activityRanking.Button,
                    RankBtn = ranking.Button,
                    TowerBtnText = challenge.Label,
                    ChangeBtnText = exchange.Label,
                    ActiveRankBtnText = activityRanking.Label,
                    RankBtnText = ranking.Label,
                    back = back,
                    selectTips = marker,
                    Jlist = Titles(),
                    Klist = Titles(),
                    Elist = Titles(),
                    CClist = Titles(),
                    Clist = Titles(),
                }
            );
    }

    // The title art carries no words, so every language shows the same emblems.
    static List<Sprite> Titles() => [Icons.Tower, Icons.RedPacket];

    /// <summary>A mode button: its plaque, its emblem, its name and a few lines.</summary>
    static Node ModeCard(
        string name,
        out Button button,
        out Picture background,
        out Picture title,
        Color color,
        Sprite emblem,
        Words words,
        Node details
    ) =>
        Stack(
                ModeWidth,
                ModeHeight,
                Art(out background, Skin.Plaque(color), ModeWidth, ModeHeight).Fill(),
                Glow(260, Theme.TextGold.Faded(0.35f)).Pin(Anchor.Left, 30),
                Art(out title, EmblemSize, emblem).Pin(Anchor.Left, 50),
                Column(Space.S, Heading(words, TextSize.Title).Light().Left(), details)
                    .Sized(380, 220)
                    .Pin(Anchor.Right, -Space.L)
            )
            .Named(name)
            .Tappable(out button);

    /// <summary>
    /// The activity tower's page, laid out as the normal mode's page is. The gift template's middle stands on the bar's
    /// left end, so that each copy moved along by its share of the bar stands on its floor.
    /// </summary>
    static Node ActivityPage()
    {
        // Built before the gift template, because the template reads the left offset of this bar's
        // fill. Bar and gift holder are both 520 wide and centred, so that offset means the same
        // place in each.
        var bar = Stack(
                GiftBarWidth,
                96,
                Bar(out var fill, Theme.Primary).Sized(width: GiftBarWidth).Pin(Anchor.Center),
                Ui.Node("Gifts", GiftBarWidth, 96).Pin(Anchor.Center).As(out var gifts)
            )
            .Named("GiftBar");
        // The fill starts inside the track's rim, and so does the template.
        gifts.WithChildren(
            HuntingLayouts
                .GiftCell()
                .Out(out HGSetGift giftCell)
                .Hang(Anchor.Left, fill.Node.Rect().OffsetMin.X)
                .Hidden()
        );
        // Visible from the start while the ticket is hidden, where the normal mode hides both.
        // They share one corner, so the component has to swap them and not merely add the other.
        var free = Badge(out var freeText, Theme.Confirm).Named("Free").Pin(Anchor.TopRight, Space.S, Space.S);
        var ticket = Row(Space.XS, Art(Icons.TowerTicket, 36), Outlined(out var ticketCost, size: TextSize.Small))
            .Named("Ticket")
            .On(Skin.Tag(Theme.Frame), Space.XS)
            .Pin(Anchor.TopRight, Space.S, Space.S)
            .Hidden();
        // The button's picture and label are taken out as well, because the component swaps the
        // sprite between the free and the paid look and sets the words.
        var start = PrimaryButton(out var startButton, Localized("试炼之塔_常规模式_立即挑战"))
            .Out(out Picture startPicture)
            .Out(out Label startText)
            .Over(free, ticket)
            .Named("Start");
        // The whole stack is the button, so a tap on the lock or the mark counts too. The lock is
        // handed over as a node, to be switched on and off.
        var doubled = Stack(
                96,
                96,
                Art(out var doubleBase, Skin.Medallion(Theme.Danger), 96, 96).Pin(Anchor.Center),
                Art(out var doubleMark, Icons.TimesTwo, 64).Pin(Anchor.Center),
                LockMark(out _).As(out var doubleLock)
            )
            .Tappable(out var redBag)
            .Named("Double");
        // The ticket counter is wrapped in a row of its own, handed over as TowerNumPar, so that
        // its icon and number can be hidden as one. The finished note sits directly above the row
        // of buttons and starts hidden, so the page begins in its playable state.
        var page = Column(
                Space.M,
                Row(
                    Space.S,
                    Counter(out var money, Icons.RedPacket, 200),
                    Row(Space.S, Counter(out var tickets, Icons.TowerTicket, 160)).As(out var ticketRow),
                    Spacer(),
                    doubled
                ),
                Stack(
                    PageWidth,
                    250,
                    Glow(300, Theme.Danger.Faded(0.5f)).Pin(Anchor.Center),
                    Art(out var titleArt, 220, Icons.RedPacket).Pin(Anchor.Center)
                ),
                Outlined(out var deadline, size: TextSize.Body).OneLine(),
                Text(out var progressTitle).OneLine().Light(),
                bar,
                Outlined(out var freeTips, size: TextSize.Small).OneLine(),
                Heading(out var finished).Light().Named("Finished").As(out var finish).Hidden(),
                Row(
                    Space.M,
                    SecondaryButton(out var charge, Localized("试炼之塔_模式选择_兑换"))
                        .Out(out Label chargeText)
                        .Named("Charge")
                        .As(out var chargeGroup),
                    start
                )
            )
            .Named("TowerRankActiveLayer");
        // The component sits on the covering node, the one Hub names Active and fades, while the
        // page inside is pinned to the top and may be shorter than the area. The title list
        // repeats one sprite five times, so places 0 to 4 are all filled and look the same; a
        // sixth would be out of range.
        return Cover(page.Pin(Anchor.Top))
            .With(
                new TowerRankActiveLayer
                {
                    TimeRange = deadline,
                    rewardTitle = progressTitle,
                    giftBar = fill,
                    giftUnit = giftCell,
                    GiftParent = gifts,
                    Num = money,
                    ChargeBtn = charge,
                    ChargeBtnParent = chargeGroup,
                    ChargeBtnText = chargeText,
                    StartBtn = startButton,
                    StartBtnText = startText,
                    StartBtnImage = startPicture,
                    costFree = free,
                    costFreeText = freeText,
                    costTowernum = ticket,
                    costTowernumText = ticketCost,
                    Finish = finish,
                    finishText = finished,
                    FreeTips = freeTips,
                    TowerNum = tickets,
                    TowerNumPar = ticketRow,
                    redBag = redBag,
                    doubleImg = doubleMark,
                    nockImg = doubleLock,
                    diban = doubleBase,
                    FreeBtnSprite = Skin.Button(Theme.Confirm),
                    NoFreeBtnSprite = Skin.Button(Theme.Primary),
                    TitleImg = titleArt,
                    titiles = [Icons.RedPacket, Icons.RedPacket, Icons.RedPacket, Icons.RedPacket, Icons.RedPacket],
                }
            );
    }

    // The clips that show and hide the hub's pages; the code shows the mode pages itself.
    static AnimatorController Motion() =>
        AnimatorController
            .Of(
                (TowerMainLayer.OpenState, Clip.Lasting(UiClips.OpenSeconds).FadeIn("ChoseModel")),
                (TowerMainLayer.CloseChoiceState, Clip.Lasting(UiClips.CloseSeconds).FadeOut("ChoseModel")),
                (TowerMainLayer.BackToChoiceState, Clip.Lasting(UiClips.OpenSeconds).FadeIn("ChoseModel"))
            )
            .Layer(TowerMainLayer.ShopAnimLayer)
            .Waiting(
                (
                    TowerMainLayer.OpenShopState,
                    Clip.Lasting(UiClips.CloseSeconds).Ending(nameof(TowerMainLayer.AnimShow))
                )
            )
            .Layer(TowerMainLayer.PageLayer)
            .State(TowerMainLayer.PageNoneState, Clip.Lasting(0.01f).Active("Difficult", (0, false)))
            .State(TowerMainLayer.OpenActivityState, Clip.Lasting(UiClips.OpenSeconds).FadeIn("Active"))
            .State(TowerMainLayer.OpenNormalState, Clip.Lasting(UiClips.OpenSeconds).FadeIn("Difficult"))
            .Layer(TowerMainLayer.RankAnimLayer)
            .Waiting((TowerMainLayer.OpenRankState, Clip.Lasting(0.01f).Active("Rank", (0, true))));

    /// <summary>
    /// The hall as the hub shows it, behind a board that covers the pages: a board's panel is only as tall as its
    /// rows, and the pages under it stay out of sight.
    /// </summary>
    static Node HallBehind() => Cover(Scenery(Backdrop.Hall)).Fill(new Insets(0, -PagesTop, 0, -PagesBottom));
}
