/*
 * Builds the main menu as one node tree and wires it to a MainUIControlor. Menu makes the pieces
 * group by group: the hero block, the side columns, the bottom bar and the rows above it. The
 * helpers return a node and give its button, label or mark through out parameters, and the
 * initializer at the end of Menu passes these to the controller, so a piece has to be made before
 * that point. Many pieces are built hidden, and nothing here shows them again.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The main menu. It keeps to the edges of the screen, so that the board shows through and can be touched.</summary>
static class MenuLayout
{
    /// <summary>
    /// The default width of a round button; Village and Search pass 92 instead. The rays on the ads
    /// button and the map picture are sized from it too, so they grow along with it.
    /// </summary>
    const float SideSize = 80;
    /// <summary>
    /// Besides the bar itself, this sets the height of the plaque behind it and, through aboveBar,
    /// the place of everything that stands over the bar.
    /// </summary>
    const float BarHeight = 116;
    const float PortraitSize = 112;
    /// <summary>
    /// A distance down from the top of the screen, so it is negated wherever a node is pinned to a
    /// top anchor.
    /// </summary>
    const float BelowTopBar = TopBarHeight + Space.S;
    /// <summary>
    /// The controller gets this many buff icons and as many number labels, one pair for each slot.
    /// </summary>
    const int BuffSlots = 6;
    const int MarkTabs = 3;

    /// <summary>
    /// How far the round buttons in the bottom corners stand in from the screen's side. A caption as long as モンスター探し
    /// runs past the button by <see cref="Space.S"/> on each side: it keeps 8 px from the edge, and the button 4 px from
    /// an explored tile's three buttons.
    /// </summary>
    const float CornerInset = 12 + Space.XS;

    [Template(MainUIControlor.TemplateName)]
    static Node Menu()
    {
        // The disc gets a new Material of its own, so a change to that material does not reach
        // pictures that use another. The portrait's button goes to the controller as
        // playerHandImage, not as vipTagButton, which belongs to the tag below.
        var portrait = Stack(
                PortraitSize,
                PortraitSize,
                Portrait(out _, PortraitSize, Icons.Hero, Theme.Secondary)
                    .Edit<Picture>(disc => disc.Material = new Material(Shaders.Picture))
                    .Tappable(out var vipButton)
                    .Named("Vip")
                    // The level rides on the portrait, a part of the one button.
                    .Over(Badge(out var level, Theme.Frame).Hang(Anchor.Bottom, y: 6))
            )
            .Pin(Anchor.Left);
        // The capsule fits its name: a short one left the capsule's empty end over the board, a dark blot.
        var chapter = Row(0, Outlined(out var chapterName, size: 24))
            .On(Skin.Pill)
            .Padded(new Insets(48, 0, 20, 3))
            .Sized(height: 52)
            .Pin(Anchor.TopLeft, 72, -Space.S);
        // The tag is small; the finger has the height of a button round it.
        var vipTag = Art(Skin.Nothing, 96, TargetSize)
            .Named("VipTag")
            .Tappable(out var vipTagButton)
            .Over(
                Art(out var vipBackground, Skin.Tag(Theme.Primary), 84, 34)
                    .Pin(Anchor.Left)
                    .Over(
                        Outlined("VIP", TextSize.Small).Pin(Anchor.Left, 10, 1),
                        Art(out var vipLevel, 44).Hang(Anchor.Right, x: -16),
                        Sparks(140).Hidden().As(out var vipSparks)
                    )
            );
        // The icons come out as a list, while their number labels are looked up from these same
        // nodes when the controller is filled. The slots are hidden by then, so that search has to
        // include inactive nodes. Both lists follow the order of the slots, so an icon and its
        // number share an index.
        var buffs = Many(BuffSlots, out List<Picture> buffIcons, _ => Buff());
        // The tag and the buffs stand in one row along the bottom, starting Space.XS to the right
        // of the 112 wide portrait. The chapter capsule comes before the portrait, so that the
        // portrait covers its left end.
        var hero = Stack(
                400,
                PortraitSize,
                chapter,
                portrait,
                Row(Space.S, [vipTag, .. buffs])
                    .Left()
                    .Sized(height: 44)
                    .Pin(Anchor.BottomLeft, PortraitSize + Space.XS, Space.XS)
            )
            .Pin(Anchor.TopLeft, Space.S, -BelowTopBar);

        var corner = Row(
            Space.XS,
            RoundButton(out var mail, Icons.Mail, Theme.FrameLight).Named("Mail"),
            RoundButton(out var settings, Icons.Settings, Theme.FrameLight).Named("Settings")
        );
        var right = Column(
            Space.S,
            Side("SignIn", out var signIn, Icons.SignIn, out var signInPoint),
            Side("Gifts", out var gifts, Icons.Gift, out var giftPoint),
            Side("Fund", out var fund, Icons.Fund, out var fundPoint),
            Side("Pass", out var pass, Icons.Pass, out var passPoint),
            Side("Festival", out var festival, Icons.Christmas, out var festivalPoint)
        );
        // Tasks starts hidden, and so does the mark on it, which has no sprite yet; the controller
        // gets a warning and a gift sprite for it. On the ads button the rays start visible and
        // the cooling label hidden. Tasks and Verify also carry a red point, but it is discarded
        // here, so the controller has no reference to it.
        var left = Column(
            Space.S,
            Side("Tasks", out var tasks, Icons.Tasks, out _)
                .Over(Art(out var taskMark, 44).Hang(Anchor.TopRight, -6, -8).Pulsing().Hidden())
                .Hidden(),
            Side("Ads", out var ads, Icons.Ads, out var adPoint)
                .Over(
                    Sparks(SideSize).As(out var adGlitter),
                    Outlined(out var adCooling, size: TextSize.Small).Hang(Anchor.Bottom, y: -Space.S).Hidden()
                ),
            Side("Verify", out var verify, Icons.Scroll, out _)
        );
        // Built with the same MarkTab that is public for use elsewhere, so a change to that method
        // changes these tabs as well.
        var tabs = Column(Space.XS, Many(MarkTabs, out List<TabUnit> markTabs, _ => MarkTab().Hidden()));
        // The offsets stack the groups below the top bar. The hero block starts at BelowTopBar and
        // is 112 high, so the left column, at BelowTopBar + 112 + Space.L, keeps a gap of Space.L
        // under it. The right column starts 88 below the top of the corner buttons.
        var sides = Cover(
            corner.Pin(Anchor.TopRight, -Space.S, -BelowTopBar),
            right.Pin(Anchor.TopRight, -12, -BelowTopBar - 88),
            left.Pin(Anchor.TopLeft, Space.M, -BelowTopBar - PortraitSize - Space.L),
            tabs.Named("Marks").Pin(Anchor.TopLeft, y: -560)
        );

        // The order matters: mainRedPoint is read from the children of this row, so Growth has
        // index 0 and Shop index 4. Each child must have a node called RedPoint somewhere below
        // it, or filling that list fails.
        var bar = Row(
                0,
                BarButton("Growth", out var growth, Icons.Trophy, "anniuname01"),
                BarButton("Hero", out var heroScreen, Icons.Hero, "anniuname02"),
                BarButton("Backpack", out var backpack, Icons.Backpack, "anniuname03"),
                BarButton("Treasury", out var treasury, Icons.Cards, "Treasury"),
                BarButton("Shop", out var shop, Icons.Shop, "anniuname05")
            )
            .Sized(Screen.DesignWidth - Space.M, BarHeight + Space.M);
        // Here the two buttons are hidden one by one and the row itself is not, so each can be
        // shown alone. MopUp starts with an empty caption, and its caption, amount and icon all go
        // to the controller. The later Sized calls replace the size that EnergyButton set.
        var unfinished = Row(
            Space.M,
            EnergyButton("MopUp", out var mopUp, "", MainUIControlor.MopUpEnergy, Theme.Secondary)
                .Sized(width: 190)
                .Over(MopUpRequirement(out var vip3, out var brave3).As(out var requirement))
                .Hidden(),
            EnergyButton("Explore", out var explore, Localized("MainLayerExplor"), MainUIControlor.ExploreEnergy)
                .Sized(240, 100)
                .Hidden()
        );
        // Unlike the row before it, this one is hidden as a whole while its buttons are not, so
        // showing the row shows all three. At 160 each they take 480 of the 496 that the row gets
        // below, which leaves 16 for the two gaps.
        var finished = Row(
                Space.S,
                EnergyButton(
                    "Hunt",
                    out var hunt,
                    Localized("MainLayerHunt"),
                    MainUIControlor.ExploreEnergy,
                    Theme.Confirm
                ),
                EnergyButton("Explore", out var again, Localized("MainLayerExplor"), MainUIControlor.ExploreEnergy),
                EnergyButton(
                    "LordWar",
                    out var lordWar,
                    Localized("MainLayerLorWard"),
                    MainUIControlor.LordWarEnergy,
                    Theme.Danger
                )
            )
            .Hidden();
        // Each entry is hidden by itself, so the row can show any mix of them. The last is a plain
        // picture without a button.
        var shortcuts = Row(
            Side("Hunting", out var hunting, Icons.Hunt, out _).Hidden(),
            Side("Tower", out var tower, Icons.Tower, out _).Hidden(),
            Side("Smithy", out var smithy, Icons.Smithy, out _).Hidden(),
            Art(out var progress, SideSize, Icons.Map).Hidden()
        );
        // The common base line for what stands over the bar. The tile rows are 100 high, so the
        // shortcuts, 120 further up, clear them by 20.
        const float aboveBar = BarHeight + Space.L;
        // The plaque comes first so that it lies behind the bar. It blocks touches, which would
        // otherwise reach the board through the gaps between buttons, and it runs past the
        // screen's edges by Space.XL. The unfinished and finished rows share one place, so only
        // one of them should be visible at a time.
        var bottom = Cover(
            Art(Skin.Plaque(Theme.Frame), 0, BarHeight + Space.M)
                .Blocking()
                .Across(Anchor.Bottom, -Space.XL, -Space.XL)
                .Over(Art(Skin.Rounded, 0, 3).Tinted(Theme.Primary).Across(Anchor.Top, y: -Space.S)),
            bar.Pin(Anchor.Bottom),
            Side("Village", out var village, Icons.Home, out var villagePoint, 92)
                .Pin(Anchor.BottomLeft, CornerInset, aboveBar),
            Side("Search", out var search, Icons.Search, out _, 92).Pin(Anchor.BottomRight, -CornerInset, aboveBar),
            unfinished.Named(MenuClips.UnfinishedTile).Sized(480, 100).Pin(Anchor.Bottom, y: aboveBar),
            finished.Named(MenuClips.FinishedTile).Sized(496, 100).Pin(Anchor.Bottom, y: aboveBar),
            shortcuts.Pin(Anchor.Bottom, y: aboveBar + 120)
        );

        // The two halves take their names from MenuClips, as the animator's controller does, so a
        // node must not be renamed here alone.
        var body = Cover(Cover(hero, sides).Named(MenuClips.Top), bottom.Named(MenuClips.Bottom)).Named("Menu");
        // The banners are siblings of the body, so hiding ShowHideLayer leaves them alone. Take
        // care with the field names below, as they do not follow the buttons: mail goes to
        // signButton but signIn to signinButton, growth goes to taskButton but tasks to
        // tasknewButton, and the festival button goes to AprilDayButton.
        return Ui.Cover("MainMenu")
            .WithChildren(
                body,
                Banner(MenuClips.MailBanner, Art(Icons.Mail.Large, 200), "NewMailTitle").As(out var mailBanner),
                Banner(MenuClips.GiftBanner, Art(Icons.Gift.Large, 200), "NewGiftTitle").As(out var giftBanner),
                Banner(MenuClips.VipBanner, Art(out var newVip, 170), "NewVipTitle").As(out var vipBanner)
            )
            .Animated(out var animator, MenuClips.Controller())
            .With(
                new MainUIControlor
                {
                    ShowHideLayer = body,
                    anim = animator,
                    playerHandObj = hero,
                    playerHandImage = vipButton,
                    vipTagButton = vipTagButton,
                    playerLevel = level,
                    mapName = chapterName,
                    vipImage = vipLevel,
                    vipImageBG = vipBackground,
                    vipbg = Skin.Tag(Theme.Primary),
                    VIPPS = vipSparks,
                    buffList = buffIcons,
                    buffNumberList = [.. buffs.Select(buff => buff.GetInChildren<Label>(includeInactive: true)!)],
                    cloudAndTaskObj = sides,
                    shimingButton = verify,
                    settingButton = settings,
                    signButton = mail,
                    signinButton = signIn,
                    signinRedPoint = signInPoint,
                    tasknewButton = tasks,
                    taskFinshImage = taskMark,
                    taskSighSprite = Icons.Warning,
                    taskQuestionSprite = Icons.Gift,
                    GiftButton = gifts,
                    GiftButtonRed = giftPoint,
                    HunterFundButton = fund,
                    HunterFundButtonRed = fundPoint,
                    battlePassButton = pass,
                    battlePassRed = passPoint,
                    AprilDayButton = festival,
                    AprilDayRed = festivalPoint,
                    AdvButton = ads,
                    AdvButtonRed = adPoint,
                    AdvGlitter = adGlitter,
                    AdvCooling = adCooling,
                    unit = markTabs,
                    villagButton = village,
                    villagButtonTask = villagePoint,
                    searchMonsterButton = search,
                    exploreButton = explore.Button,
                    mopUpButton = mopUp.Button,
                    mopUpText = mopUp.Caption,
                    mopUpPhyText = mopUp.Amount,
                    mopUpPhyIcon = mopUp.Icon,
                    mopUpVip = requirement,
                    vip3 = vip3,
                    yongzhe3 = brave3,
                    exloreFnishObj = finished,
                    exploreFinishButton = again.Button,
                    huntingFinishButton = hunt.Button,
                    LordWarButton = lordWar.Button,
                    OpenHuntingLayerButton = hunting,
                    OpenTrialTowerLayerButton = tower,
                    OpenSmithLayerButton = smithy,
                    mapProImage = progress,
                    taskButton = growth,
                    playerButton = heroScreen,
                    pakageButton = backpack,
                    drawCareButton = treasury,
                    shopButton = shop,
                    mainRedPoint = [.. bar.Children.Select(button => button.FindDeep("RedPoint")!.Require<Picture>())],
                    NewMailParent = mailBanner,
                    NewGiftParent = giftBanner,
                    VIPParent = vipBanner,
                    VIPLEVEL = newVip,
                }
            );
    }

    /// <summary>The tab of a piece that is marked for making.</summary>
    public static Node MarkTab()
    {
        // The fill lies Space.XS inside the border on every side, which leaves the border visible
        // as a rim. In the TabUnit, bgImage is the button, faceImage the fill and bgframeImage the
        // border.
        var face = Art(out var border, Skin.Rounded, TabUnit.Width, TabUnit.Height - Space.S)
            .Named("Mark")
            .Tappable(out var button)
            .Over(
                Art(out var fill, Skin.Rounded).Fill(Space.XS),
                Art(out var icon, 64).Pin(Anchor.Left, x: 12),
                Art(Icons.Hammer, 30).Pin(Anchor.TopRight, -40, -6),
                Outlined(out var count, size: 24).Sized(90, 30).Pin(Anchor.BottomRight, -10, 6),
                RedPoint(out var ready)
            );
        // The outer node has the full height and the face is Space.S shorter, so tabs that touch
        // still show a gap.
        return Stack(TabUnit.Width, TabUnit.Height, face)
            .With(
                new TabUnit
                {
                    bgImage = button,
                    faceImage = fill,
                    bgframeImage = border,
                    icon = icon,
                    matEnNumber = count,
                    finishRedPoint = ready,
                }
            );
    }

    /// <summary>A round button whose caption is the text "Menu" + its name.</summary>
    static Node Side(string name, out Button button, Sprite icon, out Node point, float size = SideSize) =>
        MenuButton(out button, icon, Localized("Menu" + name), size).Named(name).Over(RedPoint(out _).As(out point));

    /// <summary>
    /// The name is for finding the node and the key is for its caption; they are separate because
    /// most of the keys do not match the names. The whole stack is the button, glow and caption
    /// included, and Wide lets the buttons share the row's width.
    /// </summary>
    static Node BarButton(string name, out Button button, Icon icon, string key) =>
        Stack(
                0,
                BarHeight + Space.M,
                Glow(132, Theme.Secondary.Faded(0.55f)).Pin(Anchor.Top, y: Space.M),
                Art(icon, 96).Named("Icon").Pin(Anchor.Top).Over(RedPoint(out _)),
                Outlined(Localized(key), TextSize.Small).Sized(height: 30).Across(Anchor.Bottom, Space.S, Space.XS)
            )
            .Named(name)
            .Wide()
            .Tappable(out button);

    /// <summary>
    /// The label is a child of the icon, so hiding or showing the icon takes the number with it.
    /// </summary>
    static Node Buff() =>
        Art(out _, 40).Over(Outlined(out _, size: TextSize.Small).Hang(Anchor.BottomRight, -6, 8)).Hidden();

    /// <summary>
    /// The cost is written into the label once, when the button is built. A null color is passed on
    /// to PriceButton as it is.
    /// </summary>
    static Node EnergyButton(string name, out PriceParts price, Words caption, int cost, Color? color = null)
    {
        // PriceButton has to run first, because it fills the price parts that the next lines
        // change.
        var button = PriceButton(out price, Icons.Energy, caption, color).Named(name).Sized(160, 96);
        price.Amount.Text = $"{cost}";
        price.Caption.FontSize = TextSize.Body;
        price.Caption.Node.Sized(height: 32);
        return button;
    }

    /// <summary>
    /// Both badges show the same level, so a level of 3 would read "VIP 3" and "勇者3". Neither is
    /// hidden here; the controller gets the row and each badge separately, to choose between them.
    /// </summary>
    static Node MopUpRequirement(out Node vip, out Node brave) =>
        Row(
                Badge($"VIP {MainUIControlor.MopUpVipLevel}", Theme.Magic).As(out vip),
                Badge($"勇者{MainUIControlor.MopUpVipLevel}", Theme.Magic).As(out brave)
            )
            .Hang(Anchor.Top, y: Space.S);

    /// <summary>
    /// The rays reach beyond the size asked for: 80 gives 104 and 140 gives 182.
    /// </summary>
    static Node Sparks(float size) => Rays(size * 1.3f, Theme.TextGold.Faded(0.35f));

    /// <summary>
    /// The outer node is pinned, hidden and returned, while the clip's name goes on the Cover
    /// inside it. A clip that moves or scales the named node thus leaves the banner's own place
    /// alone.
    /// </summary>
    static Node Banner(string name, Node picture, string titleKey) =>
        Stack(
                480,
                360,
                Cover(
                        Glow(620, Theme.Ink.Faded(0.6f)),
                        Rays(480),
                        picture.Pin(Anchor.Center, y: Space.L),
                        Ribbon(out _, Localized(titleKey), Theme.Primary, 440).Pin(Anchor.Bottom)
                    )
                    .Named(name)
            )
            .Pin(Anchor.Center)
            .Hidden();
}
