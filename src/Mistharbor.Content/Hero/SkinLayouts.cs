/*
 * Builds the screens for looking at, buying, comparing and trying on fashions, each as a node tree
 * with a component that receives its controls. SkinPage joins two tabs, the owned skins and the
 * dress shop, over a shared footer; the new-skin pop-up, the comparison and the try-on screen are
 * separate templates. Lists follow one pattern: a single hidden cell is built with its own
 * component and passed on along with its parent. Some parts are fetched by node name after the
 * tree is built, so those names are tied to the lookups below them.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The fashion screens: the skin page of the hero screen, the try-on screen, the new-skin pop-up and the comparison.</summary>
static class SkinLayouts
{
    /// <summary>
    /// Five columns take 560 of the 640 that the grid is given, leaving 80 for the gaps and the
    /// padding of the well.
    /// </summary>
    const float CellSize = 112;
    /// <summary>
    /// The size of a grid cell in the shop. The card inside is Space.S smaller each way, which
    /// keeps neighbouring cards apart even where the grid adds no gap.
    /// </summary>
    const float DressWidth = 330;
    const float DressHeight = 300;

    /// <summary>The skin page, laid over the whole hero screen and shown by its skin button.</summary>
    public static Node SkinPage()
    {
        // The model's picture is empty and only gives the role controller a place that fills the
        // stage. Dragging does not turn the hero here, unlike on the screens that keep the
        // controller's own setting. The two round buttons come after the model, so it does not
        // cover them.
        var stage = Stack(
            688,
            400,
            Art(Skin.Glow, 420).Tinted(Theme.Mist.Faded(0.6f)).Pin(Anchor.Center),
            Art(Skin.Disc, 280, 60).Tinted(Theme.Frame.Faded(0.35f)).Pin(Anchor.Bottom, y: 30),
            Art(Skin.Nothing)
                .Named("PlayerShow")
                .Fill()
                .Blocking()
                .With(new PlayerRoleConrolor { turnsByDrag = false })
                .As(out var model),
            Outlined(out var worn, size: TextSize.Small).Named("WearT").Sized(560, 34).Pin(Anchor.Top, y: -4),
            Row(Space.S, Art(out var attIcon, 36), Outlined(out var attText, size: TextSize.Small).OneLine())
                .Named("AttObj")
                .On(Skin.Pill, Space.S)
                .Pin(Anchor.Bottom, y: 0)
                .As(out var attObj),
            RoundButton(out var takeOff, Icons.Fashion)
                .Named("CancleSuit")
                .Pin(Anchor.BottomLeft, 16, 60)
                .Over(Art(Icons.Cross, 36).Named("Off").Pin(Anchor.BottomRight, -4, 4))
                .As(out var takeOffIcon),
            RoundButton(out var hair, Icons.Hero)
                .Named("CancleHead")
                .Pin(Anchor.BottomRight, -16, 60)
                .Over(Art(Icons.Cross, 48).Named("X_show").Pin(Anchor.Center).Hidden())
        );
        // The cell's component is already attached to the node, so the out value can be dropped.
        // The cell is hidden and goes to the page's component as SkinOBJ, with the scroll content
        // as skinParent.
        var cell = SkinCell(out _).Hidden();
        var grid = ScrollGrid(out var scroll, 5, CellSize, CellSize, cell).Wide().Tall();
        var skinParent = scroll.Content.Node;
        // The price object bundles the button with its icon and amount. The page's component takes
        // the button from it, and the amount and icon both as controls and as nodes.
        var buy = PriceButton(out var price, Icons.Diamond, Localized("ExplorMysteryBuy")).Named("PurBut");
        // These lines stand for different states of the chosen skin, and only obj_have starts
        // visible. The purchase button is wrapped in a row, so that obj_purchase can be shown or
        // hidden without touching the button itself.
        var panel = Card(
                Heading(out var fashionName, size: TextSize.Body).Named("FashionTname"),
                Text(Localized("SkinOwnedTip"), TextSize.Small).Named("obj_have"),
                Text(out var makeText, size: TextSize.Small).Named("obj_make").Hidden(),
                Text(out var buyText, size: TextSize.Small).Named("obj_nohave").Hidden(),
                Row(buy).Named("obj_purchase").Hidden()
            )
            .Named("Bottom")
            .Sized(width: 640);
        // The bottom inset equals the footer's height, so the page ends where the footer begins.
        // The grid is the part that stretches, and the note for an empty list lies over it,
        // hidden, so that showing it does not shift the layout.
        var skinTab = Column(
                Space.S,
                Ribbon(out var title, "").Sized(height: 80),
                stage,
                grid.Sized(width: 640)
                    .On(Skin.Well, Space.S)
                    .Tall()
                    .Over(
                        EmptyNote(out var noSkinsText, Localized("SkinListEmpty"), Icons.Fashion)
                            .Pin(Anchor.Center)
                            .Hidden()
                            .As(out var noSkins)
                    ),
                panel
            )
            .Named("SkinTab")
            .Padded(new Insets(Space.S, Space.L, Space.S, 0))
            .Fill(new Insets(0, 0, 0, FooterHeight))
            .Light();
        // Uses the same inset as the skin tab and therefore covers the same space. It starts
        // hidden to agree with the footer, where the skin tab is the selected one.
        var shop = DressList(out var dress).Named("SkinShoppingLayer").Fill(new Insets(0, 0, 0, FooterHeight)).Hidden();
        var slider = Cover(skinTab, shop).Named("Slider");
        // The skin tab gets a red point of its own, named RedPointWare, while the shop tab uses
        // the one it comes with. Both go to the component, in RedPointWare and RedPoint
        // respectively.
        var footer = Row(
                Space.S,
                BackButton(out var close),
                Tabs(
                    Tab(out var skinTabButton, Localized("OnSkinBtn"), Icons.Fashion, selected: true)
                        .Over(RedPoint(out var wareDot).Named("RedPointWare")),
                    Tab(out var shopTabButton, Localized("OnSkinShoppingBtn"), Icons.Shop)
                )
            )
            .Named("SkinBottonBar")
            .Sized(PageWidth, FooterHeight - Space.S)
            .Pin(Anchor.Bottom);
        // The order is the drawing order: scenery at the back, then the tabs, then the band with
        // the footer upon it, and the rays in front. The band is 2 × Space.S taller than the
        // footer row, so it shows as a margin around the buttons.
        var page = Cover(
                Scenery(Backdrop.Camp),
                slider,
                Art(Skin.Band, 0, FooterHeight + Space.S).Across(Anchor.Bottom),
                footer,
                Rays(520, Theme.TextGold.Faded(0.5f)).Named("ef").Pin(Anchor.Center, y: 260).Hidden()
            )
            .Named("SkinPage")
            .Blocking()
            .With(new ClipMask())
            .Hidden();
        // The holder stays active so that the page's component lives from the start.
        var root = Cover(page).Named("SkinHolder");
        // The names given to Find and FindDeep have to match those set while building. Off is
        // looked up on the take-off button, the obj_ lines in the panel, and ef directly under the
        // page. A missing ef would pass through as null without a word, since it alone has no
        // exclamation mark. The material is created here, so each page built has its own instance.
        root.With(
            new PlayerSkinLayer
            {
                page = page,
                slider = slider,
                skinParent = skinParent,
                SkinOBJ = cell,
                noSkins = noSkins,
                noSkinsText = noSkinsText,
                CloseBut = close,
                WearT = worn,
                titleT = title,
                CancleSuit = takeOff,
                K_Canale = takeOffIcon.Find("Off")!,
                CancleHead = hair,
                X_show = stage.FindDeep("X_show")!,
                PurBut = price.Button,
                upLevelMat = new Material(Shaders.Picture),
                obj_have = panel.FindDeep("obj_have")!,
                obj_nohave = panel.FindDeep("obj_nohave")!,
                obj_purchase = panel.FindDeep("obj_purchase")!,
                obj_make = panel.FindDeep("obj_make")!,
                FashionTname = fashionName,
                FashionZT = makeText,
                purchaseTs = buyText,
                purchasenum = price.Amount,
                Value_T = price.Amount.Node,
                Z_sp = price.Icon.Node,
                ef = page.Find("ef"),
                PlayerShow = model,
                SkinBtn = skinTabButton.Button,
                SkinShoppingBtn = shopTabButton.Button,
                SkinBtnText = skinTabButton.Label,
                SkinShoppingBtnText = shopTabButton.Label,
                SkinShoppingLayer = shop,
                SelectTips = skinTabButton.Selected,
                SelectTipsShop = shopTabButton.Selected,
                RedPoint = shopTabButton.RedPoint,
                RedPointWare = wareDot,
                AttObj = attObj,
                Icon = attIcon,
                AttText = attText,
            }
        );
        return root;
    }

    /// <summary>
    /// Returns the node and also hands out its component, so a caller may use either one.
    /// </summary>
    static Node SkinCell(out SkinData cell)
    {
        // Lock and done marks are handed over as nodes, so the component can switch each as a
        // whole. The New badge hangs Space.XS outside the top left corner and starts hidden, as do
        // the rays.
        var root = ItemCell(out var parts, CellSize)
            .Named("SkinOBJ")
            .Over(
                Rays(CellSize + 20, Theme.TextGold.Faded(0.6f)).Named("Effect").Fill().Hidden(),
                LockMark(out var locked),
                DoneMark(out var worn),
                Badge(Localized("NewTag"), Theme.Danger).Named("New").Pin(Anchor.TopLeft, -Space.XS, Space.XS).Hidden()
            );
        // Over lays its children on top of the cell, which would put the rays in front of the
        // skin's picture. Moving them to the first place sends them behind it.
        root.Find("Effect")!.MoveToFirst();
        return root.With(
            new SkinData
            {
                _skin = parts.Icon,
                _unlock = locked.Node,
                _haveEq = worn.Node,
                _quality = parts.Frame,
                _button = parts.Button,
                _effectSp = root.Find("Effect")!,
                newImage = root.Find("New")!,
            },
            out cell
        );
    }

    static Node DressList(out DressLayer layer)
    {
        // Serves the shop as SkinCell's hidden cell serves the skin grid, this time in two
        // columns.
        var cell = DressCell().Hidden();
        var list = ScrollGrid(out var scroll, 2, DressWidth, DressHeight, cell).Tall();
        var root = Column(
                Space.S,
                Ribbon(out var title, "").Sized(height: 80),
                Text(out var intro, size: TextSize.Small).Light(),
                Caption(out var small).Light(),
                list
            )
            .Padded(new Insets(Space.M, Space.L, Space.M, 0));
        return root.With(
            new DressLayer
            {
                DressLayerTitle = title,
                DressLayerIntro = intro,
                DressLayerTitleSmall = small,
                DressUnit = cell,
                DressParent = scroll.Content.Node,
            },
            out layer
        );
    }

    static Node DressCell()
    {
        // The button starts with a diamond as its currency. The component is given both the gold
        // and the diamond sprite along with the icon, so the currency can be exchanged later.
        var buy = PriceButton(out var price, Icons.Diamond).Small();
        var bar = Bar(out var fill, out var barText, Theme.Primary).Named("BarHolder").Sized(width: 240);
        // The rays stand between the card's back and the icon, so they shine around the fashion
        // and not over it. The whole card is tappable as well as the small price button, which
        // gives the component two buttons, BuyBtnBig and BuyBtn.
        var root = Column(
                Space.XS,
                Stack(
                    200,
                    170,
                    Art(out var back, Skin.CardBright, 200, 170).Named("Back").Pin(Anchor.Center),
                    Rays(200, Theme.TextGold.Faded(0.5f)).Named("Ps").Pin(Anchor.Center).Hidden(),
                    Art(out var icon, 130).Pin(Anchor.Center)
                ),
                bar,
                buy
            )
            .On(Skin.Card)
            .Sized(DressWidth - Space.S, DressHeight - Space.S)
            .Tappable(out var big)
            .Over(RedPoint(out var dot));
        // The diamond node and priceIcon come from the same picture: one serves to show or hide
        // it, the other to change its sprite. The best skin is the one the back is built with, so
        // a new card needs no change to look that way.
        return root.With(
            new DressUnit
            {
                icon = icon,
                bgImg = back,
                Bar = fill,
                BarText = barText,
                BuyBtn = price.Button,
                BuyBtnBig = big,
                diamond = price.Icon.Node,
                priceIcon = price.Icon,
                goldSprite = Icons.Gold,
                diamondSprite = Icons.Diamond,
                costnum = price.Amount,
                best = Skin.CardBright,
                Recive = Skin.Plaque(Theme.Confirm),
                nock = Skin.CardDim,
                RedPoint = dot.Node,
                ps = root.FindDeep("Ps"),
            }
        );
    }

    [Template(UnlockNewSkin.TemplateName)]
    static Node NewSkin()
    {
        // The glow comes first to stay behind the hero. This controller is left at its own
        // settings, so turning by drag is not switched off as it is on the skin page.
        var stage = Stack(
            420,
            520,
            Art(Skin.Glow, 480).Tinted(Theme.Primary.Faded(0.5f)).Pin(Anchor.Center),
            Art(Skin.Nothing).Named("Model").Fill().With(new PlayerRoleConrolor()).As(out var model)
        );
        // The frame's mask is taken as a button here, whereas the other pop-ups take the mask
        // itself, in keeping with the caption that invites a tap to close. The skinlock clip plays
        // the opening, and None is a named state with no clip behind it. Animated has to come
        // before With, because the component needs the anim it hands out.
        return Showcase(
                Localized("unlockskin"),
                out var frame,
                stage,
                Outlined(out var name, size: TextSize.Title).Named("SuitName"),
                Text(out var where).Wrapped().Centered().Sized(width: 640).Named("WhereToGet"),
                Caption(Localized("TapToClose"))
            )
            .Animated(out var anim, ("skinlock", UiClips.OpenPopup()), ("None", null))
            .With(
                new UnlockNewSkin
                {
                    mask = frame.MaskButton,
                    hide_node = frame.Body,
                    playerModel = model,
                    title = frame.Title,
                    SuitName = name,
                    whereToGet = where,
                    Anim = anim,
                }
            );
    }

    [Template(FashionCompare.TemplateName)]
    static Node Compare()
    {
        // One hidden card is built and passed on with its row. Two cards and one gap fill the
        // width exactly, since 2 × (PopupWidth − Space.M) / 2 + Space.M = PopupWidth; a third
        // would not fit without changing CompareCardWidth.
        var unit = CompareUnit().Hidden();
        // The two cards stand as tall as each other, their actions level at their feet.
        var units = Row(Space.M, unit).Named("Units").Edit<RowLayout>(row => row.StretchAcross = true);
        // The row is searched for by name in the finished frame, so Units must stay the same in
        // both places.
        return Popup(Localized("FashionCompareTitle"), out var frame, units)
            .AsLayer(
                frame,
                new FashionCompare
                {
                    back = frame.Close,
                    fashionUnit = unit,
                    fashionParent = frame.Content.FindDeep("Units")!,
                }
            );
    }

    /// <summary>Two cards side by side fill the pop-up, each with its skin's portrait large enough to tell apart.</summary>
    const float CompareCardWidth = (PopupWidth - Space.M) / 2;
    const float ComparePortrait = 150;

    static Node CompareUnit()
    {
        // A hidden sample line for the list of effects. It sits inside the Lines column, which is
        // passed on as its parent, so further lines placed there follow the column's spacing.
        var line = Text("", TextSize.Small).Named("Line").Hidden();
        // The spacer only has height to take up because the row stretches both cards to the taller
        // one. That is what brings the captions and buttons of a short card and a long card to the
        // same level.
        var root = Card(
                Heading(out var title, size: TextSize.Body),
                ItemCell(out var cell, ComparePortrait),
                Text(out var story, size: TextSize.Small),
                Caption(out var effects),
                Column(Space.XS, line).Named("Lines"),
                Spacer(),
                Caption(out var worn),
                ConfirmButton(out var wear).Small().Out(out Label wearText)
            )
            // Narrow margins leave a skill's name and its level's rise room for one line.
            .Padded(new Insets(Space.S, Space.M * 0.8f, Space.S, Space.M))
            .Sized(width: CompareCardWidth);
        return root.With(
            new FashionUnit
            {
                Title = title,
                Introduce = story,
                Attibute = effects,
                AlreadyWare = worn,
                icon = cell.Icon,
                iconFrame = cell.Frame,
                AttibuteUnit = line,
                AttibuteParent = root.FindDeep("Lines")!,
                Ware = wear,
                WareText = wearText,
            }
        );
    }
}

/// <summary>The try-on screen: the fashion on a turning hero, its effects and its variant cards.</summary>
static class TryOnLayout
{
    /// <summary>
    /// The try-on screen builds its parts from top to bottom, wraps them in a veil, attaches the
    /// clips and only then the component. That order is required: the component refers to the
    /// frame, the anim and the controls, which all come out of the earlier steps.
    /// </summary>
    [Template(TryFashionSkin.TemplateName)]
    static Node TryOn()
    {
        // The stage leaves the panel clear of the skin page's ribbon behind it.
        var stage = Stack(
            400,
            400,
            Art(Skin.Glow, 400).Tinted(Theme.Mist.Faded(0.6f)).Pin(Anchor.Center),
            Art(Skin.Disc, 280, 60).Tinted(Theme.Frame.Faded(0.35f)).Pin(Anchor.Bottom, y: 20),
            Cover(Art(Skin.Nothing).Named("PlayerModel").Fill().With(new PlayerRoleConrolor()).As(out var model))
                .Named("PlayerShow")
                .As(out var show)
        );
        // The name stands on a swallow-tailed banner in the panel's colour; the banner's tails take the side
        // colour, so the side pieces stay unseen.
        var name = Stack(
            560,
            84,
            Art(out var nameBack, Skin.Ribbon(Color.White), 560, 84).Pin(Anchor.Center),
            Outlined(out var suitName, size: TextSize.Heading).Fill(new Insets(70, 4, 70, 24)),
            Art(out var left, Skin.Nothing, 0, 0).Hidden(),
            Art(out var right, Skin.Nothing, 0, 0).Hidden()
        );
        // The effect line is built apart from the panel because the component needs it twice over:
        // as the sample AttUnit and, through its column, as the first child of AttParent.
        var line = Text("", TextSize.Small).Light().Left().Named("Line").Hidden();
        // The background is the first child so that the text lies upon it, and it is kept as attBg
        // for the component to alter. The item cell of 100 fits the height of 150 as long as the
        // inset of Space.M stays at 25 or less.
        var effects = Stack(
            600,
            150,
            Art(out var effectsBack, Skin.Rounded, 600, 150),
            Row(
                    Space.M,
                    ItemCell(out var icon, 100),
                    Column(
                            Space.XS,
                            Text(out var intro, size: TextSize.Small).Light().Left(),
                            Column(Space.XS, line).Named("Lines")
                        )
                        .Wide()
                )
                .Fill(new Insets(Space.M))
        );
        var card = VariantCard().Hidden();
        // A height of 220 leaves 1 above and below a variant card's shadow, which is 218 tall and
        // reaches past the card itself.
        var cards = Row(Space.M, card).Named("Cards").Sized(height: 220);
        // The price is laid over the button as a row pinned 30 from its top, apart from the
        // button's own text. The row carries the name Diamond so that icon and number can be shown
        // or hidden together.
        var buy = PrimaryButton(out var buyButton, "")
            .Out(out Label buyText)
            .Over(
                Row(
                        Space.XS,
                        Art(out var priceIcon, 36, Icons.Diamond),
                        Outlined(out var priceNumber, size: TextSize.Small)
                    )
                    .Named("Diamond")
                    .Pin(Anchor.Top, y: 30)
            );
        // Left and right are hidden where they join the row, so the screen opens with the buy
        // button alone. The out variables still give the component their buttons and labels.
        var leftButton = SecondaryButton(out var leftBtn).Out(out Label leftText);
        var rightButton = ConfirmButton(out var rightBtn)
            .Out(out Label rightText)
            .Over(Art(Icons.Diamond, 32).Named("RightBtnDiamond").Pin(Anchor.TopRight, -8, -8).Hidden());
        // The close button is laid over the panel and hangs past its corner, so it takes no part
        // in the column and does not push the other parts down.
        var screen = Veiled(
            out var frame,
            Column(
                    Space.M,
                    name,
                    stage,
                    effects,
                    Text(out var variantText, size: TextSize.Small).Light().Sized(width: 600),
                    cards,
                    Row(Space.M, buy, leftButton.Hidden(), rightButton.Hidden())
                )
                .On(Skin.DarkPanel, Space.L)
                .Over(CloseButton(out var back).Hang(Anchor.TopRight, -Space.S, -Space.S))
                .Pin(Anchor.Center)
        );
        // The veil fades while the body pops in, and the event is set at 0.3, the clip's full
        // length, so AnimScale is called once the opening has finished. Change both numbers
        // together, or the call comes early or falls outside the clip.
        var open = Clip.Lasting(0.3f).FadeIn(MaskName).PopIn(BodyName).Event(0.3f, nameof(TryFashionSkin.AnimScale));
        // The event comes 0.1 into the punch, while the button is still moving, so that
        // AnimChangeBtn can alter it under cover of the motion. Using nameof keeps the event in
        // step when the method is renamed.
        var change = UiClips.Punch("").Event(0.1f, nameof(TryFashionSkin.AnimChangeBtn));
        // The strings are the names by which the clips are known to anim. They are plain text with
        // no check by the compiler, so they must match the code that plays them letter for letter.
        // None has no clip, which gives a state in which nothing moves.
        return screen
            .Animated(
                out var anim,
                ("开启界面", open),
                ("按钮动画", change),
                ("Unselect", UiClips.Wiggle("")),
                ("None", null)
            )
            .AsLayer(
                frame,
                new TryFashionSkin
                {
                    mask = frame.Mask,
                    hide_node = frame.Body,
                    SuitName = suitName,
                    introduce = intro,
                    nameBg = nameBack,
                    nameBgLeft = left,
                    nameBgRight = right,
                    attBg = effectsBack,
                    ShowUnitIcon = icon.Icon,
                    ShowUnitFrame = icon.Frame,
                    AttUnit = line,
                    AttParent = effects.FindDeep("Lines")!,
                    FashionAttUnit = card,
                    FashionAttUnitParent = cards,
                    PlayerModel = model,
                    PlayerShow = show,
                    Buy = buyButton,
                    BuyText = buyText,
                    buyPriceType = priceIcon,
                    christmasSprite = Icons.Candy,
                    diamondSprite = Icons.Diamond,
                    towerSprite = Icons.TowerBadge,
                    Diamond = buy.FindDeep("Diamond")!,
                    DiamondNum = priceNumber,
                    Back = back,
                    SkinAttIntroduce = variantText,
                    LeftBtn = leftBtn,
                    LeftText = leftText,
                    RightBtn = rightBtn,
                    RightText = rightText,
                    RightBtnDiamond = rightButton.FindDeep("RightBtnDiamond")!,
                    GREEN = Skin.Plaque(Theme.Confirm),
                    Red = Skin.Plaque(Theme.Danger),
                    anim = anim,
                }
            );
    }

    /// <summary>
    /// One variant of the fashion: a shadow, a face that takes the tap, and the text above them.
    /// TryOn hides the card and passes it on with the row that holds it.
    /// </summary>
    static Node VariantCard()
    {
        // The shadow is 8 larger each way, 188 by 218 against 180 by 210, so it shows as a rim of
        // 4 around the centred face. The title runs in a window of 160, which leaves 10 on either
        // side of the card, and a longer name scrolls there instead of widening the column.
        var root = Stack(
            180,
            210,
            Art(out var shadow, Skin.Rounded, 188, 218).Named("Shadow").Pin(Anchor.Center),
            Art(out var face, Skin.CardBright, 180, 210)
                .Named("Background")
                .Pin(Anchor.Center)
                .Tappable(out var button),
            Column(
                    Space.XS,
                    Art(out var icon, 72),
                    Marquee(out _, Heading(out var title, size: TextSize.Small), 160, 34),
                    Outlined(out var content, size: TextSize.Body)
                )
                .Pin(Anchor.Center)
        );
        // The face is handed over twice, as the picture bgImg and as the node background. Select
        // is the skin the face is built with, so a card looks chosen until UnSelect is put in its
        // place.
        return root.With(
            new FashionAttUnit
            {
                Icon = icon,
                bgImg = face,
                button = button,
                Title = title,
                Content = content,
                Shadow = shadow,
                Select = Skin.CardBright,
                UnSelect = Skin.CardDim,
                background = root.Find("Background")!,
            }
        );
    }
}
