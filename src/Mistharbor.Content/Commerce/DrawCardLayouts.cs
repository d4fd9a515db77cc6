/*
 * Builds three screens as node trees: the pool carousel with its draw buttons, the rates page, and
 * the reveal of one card or ten. Each Template method creates its nodes, catches the parts that
 * will change through out variables and hands them to a component. DrawScreen takes its carousel
 * cells from PoolCellNode; Reveal takes its cards from RevealCard and the light behind them from
 * BestShine. PoolArt gives the draw screen and the rates page one pool order. Some nodes are
 * reached by name, through Find, FindDeep or a clip's path, so their names are part of the wiring.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The card-draw screen, its rates page and the reveal of the cards drawn.</summary>
static class DrawCardLayouts
{
    /// <summary>
    /// Side of a square pool cell. The strip is three cells wide, 3 × 200 = 600, and the clipped
    /// area round it is one cell high plus a small gap, so a new value resizes both.
    /// </summary>
    const float PoolCell = 200;
    const float OffBadgeHeight = 50;
    /// <summary>
    /// Width of a card before scaling. A row of four takes 4 × 150 = 600 of the table's 680, which
    /// leaves 80 for three gaps, so a gap of more than 26 would push the row past the table's
    /// sides.
    /// </summary>
    const float CardWidth = 150;
    const float CardHeight = 184;
    /// <summary>
    /// 2.5 × 184 = 460, so the light keeps its proportion to the cards when their height changes.
    /// </summary>
    const float BestShineSize = 2.5f * CardHeight;
    /// <summary>
    /// The grid is filled with this many cards when the screen is built, so the units handed to
    /// ShowThatCard run from index 0 to 9.
    /// </summary>
    const int TenCards = 10;

    /// <summary>Ten cards stand in rows of four, the last two in the middle, so that each has room for its name.</summary>
    const int CardsInRow = 4;
    const float RevealIcon = 84;

    // Narrower than a plain button, so that Back, Turn all and Draw again keep a margin at the screen's sides.
    const float RevealButtonWidth = 236;

    /// <summary>
    /// The order green, blue, red is a rule: receivers get plain lists in which a pool is known by
    /// its index alone. Green stands first, matching the picture that both the draw screen and the
    /// rates page start with. The array is built anew on each read.
    /// </summary>
    static Sprite[] PoolArt => [Icons.GreenPool, Icons.BluePool, Icons.RedPool];

    /// <summary>
    /// Builds the draw screen from the inside out: carousel, showcase, the two draw buttons, then
    /// the page round them. The parts have to exist before the DrawCardLayer at the end can be
    /// given its references.
    /// </summary>
    [Template(DrawCardLayer.TemplateName)]
    static Node DrawScreen()
    {
        // The same units go to the carousel and to the layer, in the same order, so an index means
        // the same pool in both.
        var cells = new List<DrawCareUnit>();
        var strip = Ui.Node("Strip", PoolCell * 3, PoolCell);
        // Three cells fill the strip's width of three PoolCells and match the three pictures of
        // PoolArt. A fourth pool needs all three places changed together.
        for (var i = 0; i < 3; i++)
        {
            PoolCellNode(out var unit).Enter(strip);
            cells.Add(unit);
        }
        // The spread copies the list as it stands, so this has to come after the loop; a unit
        // added to cells later would not reach the carousel.
        var carousel = new ScrollLoopLearn { unitList = [.. cells] };
        strip.With(carousel);
        // The mask cuts the strip off at this area's edges, so cells that the carousel moves
        // outward do not show beyond the page's width.
        var carouselArea = Stack(PageWidth, PoolCell + Space.S, strip.Pin(Anchor.Center))
            .Named("PoolList")
            .With(new ClipMask());

        // The showcase of the chosen pool. The glow is listed first and so lies behind the
        // pictures, while the lock well comes last, over them, and starts hidden. The names
        // Backlight and Lock are looked up again when the layer is filled, so renaming either here
        // breaks that lookup.
        var show = Stack(
                640,
                420,
                Glow(520, Theme.TextGold.Faded(0.5f)).Pin(Anchor.Center).Named("Backlight"),
                Art(out var poolArt, 340, Icons.GreenPool).Pin(Anchor.Center, y: 10),
                Art(out var titleArt, Icons.Cards, 110, 110).Pin(Anchor.TopRight, -40, -10),
                Outlined(out var poolName, size: TextSize.Title).Sized(560, 52).Pin(Anchor.Bottom, y: 6),
                DarkWell(Art(Icons.Lock, 72), Outlined(out var lockText, size: TextSize.Small).Sized(width: 420))
                    .Named("Lock")
                    .Pin(Anchor.Center)
                    .Hidden()
            )
            .Named("DrawObj");

        // One button serves both the free and the paid single draw: the free caption and the price
        // row share its column, with the caption hidden at first. The badge and the red point are
        // laid over the button, so showing them does not shift its text.
        var single = RaisedButton(
                out var singleButton,
                Theme.Primary,
                Column(
                    0,
                    Outlined(out var singleCaption, size: TextSize.Body),
                    Outlined(out var freeCaption, size: TextSize.Small).Hidden(),
                    Row(
                        Space.XS,
                        Art(out var singleIcon, 34, Icons.Gold),
                        Outlined(out var singlePrice, size: TextSize.Small)
                    )
                )
            )
            .Sized(300, 120)
            .Over(
                // The game sets the share off in 35 px figures, so the badge is as tall as they need.
                Badge(out var offText, Theme.Danger)
                    .Named("Off")
                    .Sized(height: OffBadgeHeight)
                    .Pin(Anchor.TopLeft, -Space.S, Space.L)
                    .Hidden(),
                RedPoint(out var freePoint)
            );
        // The badge's node was not caught when the button was built, so it is found by its name.
        // The reduced price is then hung on the badge itself, 24 below its lower edge, and appears
        // and disappears with it. The exclamation mark only quiets the compiler; it does not check
        // that the name was found.
        var offNumber = single
            .FindDeep("Off")!
            .Over(Outlined(out var offPrice, size: TextSize.Small).Pin(Anchor.Bottom, y: -24));
        // Built like the single button but without a free caption or a red point. Its badge sits
        // at the right corner, the single one's at the left, so the two point away from each
        // other.
        var ten = RaisedButton(
                out var tenButton,
                Theme.Confirm,
                Column(
                    0,
                    Outlined(out var tenCaption, size: TextSize.Body),
                    Row(
                        Space.XS,
                        Art(out var tenIcon, 34, Icons.Gold),
                        Outlined(out var tenPrice, size: TextSize.Small)
                    )
                )
            )
            .Sized(300, 120)
            .Over(
                Badge(out var tenOff, Theme.Danger)
                    .Named("TenOff")
                    .Sized(height: OffBadgeHeight)
                    .Pin(Anchor.TopRight, Space.S, Space.L)
            );
        var buttons = Column(Space.S, Caption(out var offerLine).Light(), Row(Space.L, single, ten));
        // The page stacks its parts in the order given. Of the three animation states only
        // OpenLayer has a clip; CloseLayer and None are named states with null in its place.
        var screen = Page(
                Localized("DrawCardTitle"),
                out var frame,
                Backdrop.Vault,
                Text(out var description, size: TextSize.Small).Sized(width: 640),
                show,
                carouselArea,
                Spacer(),
                buttons
            )
            .WithHelp(out var help)
            .Animated(out var anim, ("OpenLayer", UiClips.OpenPage()), ("CloseLayer", null), ("None", null));
        // A new material for each screen built, so a setting changed on it through freeMask does
        // not reach other pictures that use the same shader.
        var shine = new Material(Shaders.Picture);
        // Hands the parts to the layer. The free and the paid sprite are both read from the
        // finished single button, so swapping them leaves its look as it is. Each pool list gets
        // its own copy of PoolArt, and a change to one does not alter the other.
        return screen.AsLayer(
            frame,
            new DrawCardLayer
            {
                showHideLayer = frame.Body,
                drawObj = show,
                selectDrawListObj = carouselArea,
                bgImage = show.Find("Backlight")!,
                anim = anim,
                selectImage = poolArt,
                selectText = poolName,
                selectTextImage = titleArt,
                selectGreeSp = [Icons.Cards],
                selextBlueSp = [Icons.Cards],
                typeCarePoolSpriteBig = [.. PoolArt],
                typeCarePoolSpriteSmall = [.. PoolArt],
                layerDes = description,
                lockImage = show.Find("Lock")!,
                lockText = lockText,
                freeOrSingleDraw = singleButton,
                freeOrSingleDrawPicture = single.Get<Picture>()!,
                freeSprite = single.Get<Picture>()!.Sprite!,
                noFreeSpirte = single.Get<Picture>()!.Sprite!,
                singleOne = singleCaption,
                freeMask = shine,
                freeText = freeCaption,
                freedimonsImage = singleIcon,
                freedimonsNumber = singlePrice,
                offObj = offNumber,
                offText = offText,
                offTextNumber = offPrice,
                freeOrSingleDrawDes = offerLine,
                redPoint = freePoint,
                tenConsecutivePuffs = tenButton,
                tendimonsImage = tenIcon,
                tenConsecutiveText = tenCaption,
                tenConsecutiveNumber = tenPrice,
                tenOffImage = ten.FindDeep("TenOff")!,
                tenOffText = tenOff,
                tipButton = help,
                closeButton = frame.Close,
                scrollLoop = carousel,
                drawCareList = cells,
            }
        );
    }

    /// <summary>
    /// Builds one carousel cell and returns its node, with the unit that drives it in the out
    /// parameter. Only the 120 icon takes taps; the wider ring of 150 and the name round it do not.
    /// </summary>
    static Node PoolCellNode(out DrawCareUnit unit)
    {
        // A pool beside the chosen one fades its picture, not its name, which stays as large as the carousel's
        // shrinking leaves the running text.
        var picture = Stack(
                PoolCell,
                PoolCell,
                Art(out var ring, Skin.Ring, 150, 150).Pin(Anchor.Center, y: 24),
                Art(out var icon, 120).Pin(Anchor.Center, y: 24).Tappable(out var button)
            )
            .Named("Pool")
            .With(new UiGroup(), out var group);
        // The name is a sibling of the picture, not its child, which is what keeps it outside the
        // UiGroup. Moving it into the picture would fade it too.
        var root = Stack(
            PoolCell,
            PoolCell,
            picture.Pin(Anchor.Center),
            Outlined(out var name, size: TextSize.Heading).Sized(PoolCell, 38).Pin(Anchor.Bottom, y: -4)
        );
        return root.With(
            new DrawCareUnit
            {
                selectImage = ring,
                selectText = name,
                iconButton = button,
                iconImage = icon,
                canvasGroup = group,
            },
            out unit
        );
    }

    /// <summary>
    /// Builds the rates popup as three pairs of heading and explanation. The pairs are numbered
    /// from top to bottom, so min_title1 belongs to explain1, and swapping one without the other
    /// would put rates under the wrong heading.
    /// </summary>
    [Template(DrawCardTipsPage.TemplateName)]
    static Node RatesPage()
    {
        // Returns one heading with its plate and passes both labels out to be filled later. Inside
        // this method the name Section means this local function with two labels, which hides the
        // Kit helper of that name.
        Node Section(out Label heading, out Label explain) =>
            Column(
                Space.XS,
                Heading(out heading, size: TextSize.Body).Left(),
                // The pools' rates are written in the light colours of their cards, so they stand on a solid plate in
                // the frames' deep teal: a see-through well turns grey on parchment and muddies them.
                Column(Space.S, Text(out explain, size: TextSize.Small).Left()).On(Skin.Plaque(Theme.Frame))
            );
        // The picture starts as the green pool, the first entry of bgSpriteList, so an index into
        // that list starts from what is already shown.
        return Popup(
                "",
                out var frame,
                Art(out var background, Icons.GreenPool, 120, 120),
                Section(out var first, out var one),
                Section(out var second, out var two),
                Section(out var third, out var three)
            )
            .AsLayer(
                frame,
                new DrawCardTipsPage
                {
                    mask = frame.Mask,
                    hide_node = frame.Body,
                    maskBtn = frame.MaskButton,
                    bg = background,
                    title = frame.Title,
                    bgSpriteList = [.. PoolArt],
                    min_title1 = first,
                    min_title2 = second,
                    min_title3 = third,
                    explain1 = one,
                    explain2 = two,
                    explain3 = three,
                    closeBtn = frame.Close,
                }
            );
    }

    /// <summary>
    /// Builds the single card and the grid of ten side by side in one tree and hands both to
    /// ShowThatCard. The whole body starts hidden, so nothing is seen until HideNode is shown.
    /// </summary>
    [Template(ShowThatCard.TemplateName)]
    static Node Reveal()
    {
        // Many calls the lambda ten times, puts the nodes into the grid and collects the units in
        // cards. The cell is Space.M taller than the card, and the layout's own gap comes on top
        // of that, so rows stand further apart than columns.
        var grid = Grid(
                CardsInRow,
                CardWidth,
                CardHeight + Space.M,
                Many(
                    TenCards,
                    out List<ThatCardUnit> cards,
                    _ =>
                    {
                        // The index is ignored because the cards start alike. The unit arrives as
                        // an out value, so it is paired with its node here to give Many both.
                        var node = RevealCard(out var unit);
                        return (node, unit);
                    }
                )
            )
            .Edit<GridLayout>(layout => layout.Gap = new(Space.M, Space.M))
            .Centered()
            .Named("TenCards");
        var one = RevealCard(out var single).Named("OneCard");
        // Scaling enlarges the icon and texts along with the frame: 150 × 184 becomes 240 × 294.4.
        // Setting a larger size would leave the contents small.
        one.LocalScale = new Vector3(1.6f);
        // The veil's UiGroup is handed over beside its node, so it can be faded as well as shown
        // and hidden.
        var hide = Art(Skin.Veil).Named("Hide").Fill().With(new UiGroup(), out var hideGroup).Hidden();
        var continueButton = ConfirmButton(out var again)
            .Out(out Label cardCount)
            .Over(
                Row(Space.XS, Art(out var costIcon, 30, Icons.Diamond), Outlined(out var cost, size: TextSize.Small))
                    .Pin(Anchor.Bottom, y: 4)
            );
        // Order decides what covers what: scenery, table, veil, then the buttons, which stay above
        // the veil. On the table the light comes first, behind the cards. The grid and the single
        // card share the table's centre, so showing both would lay one over the other.
        var body = Cover(
                Scenery(Backdrop.Vault),
                Stack(680, 600, BestShine(out var shine), grid.Pin(Anchor.Center), one.Pin(Anchor.Center))
                    .Named("Table")
                    .Pin(Anchor.Center, y: 80),
                hide,
                Row(
                        Space.M,
                        SecondaryButton(out var back, Localized("Back")).Small(),
                        PrimaryButton(out var showAll).Out(out Label showAllText).Sized(RevealButtonWidth),
                        continueButton.Sized(RevealButtonWidth)
                    )
                    .Pin(Anchor.Bottom, y: 140)
            )
            .Named("HideNode")
            .Blocking()
            .Hidden();
        // Clip paths start below the Reveal root, so HideNode, Table, OneCard and TenCards must
        // match the names given above, and the button row must keep the name its helper gives it.
        // The states read "one draw", "ten draws" and "go on drawing". The first calls
        // OnOneCardAnim at 0.6 s, the very end of its 0.6 s clip; change the two times together.
        return Ui.Cover("Reveal")
            .WithChildren(body)
            .Animated(
                out var anim,
                ("None", null),
                (
                    "1抽",
                    Clip.Lasting(0.6f).PopIn("HideNode/Table/OneCard").Event(0.6f, nameof(ShowThatCard.OnOneCardAnim))
                ),
                ("10抽", Clip.Lasting(0.4f).PopIn("HideNode/Table/TenCards")),
                ("继续抽卡", UiClips.Punch("HideNode/Row"))
            )
            .With(
                new ShowThatCard
                {
                    HideNode = body,
                    TenCards = cards,
                    OneCard = single,
                    TenCardsParent = grid,
                    ContinueCard = again,
                    ShowAllCards = showAll,
                    Back = back,
                    CardNum = cardCount,
                    CostNum = cost,
                    costType = costIcon,
                    ShowAllCardsTxt = showAllText,
                    anim = anim,
                    Red = Skin.Plaque(Theme.Danger),
                    Purple = Skin.RankFrame(4),
                    Orange = Skin.RankFrame(5),
                    Hide = hide,
                    HideGroup = hideGroup,
                    BestShine = shine,
                }
            );
    }

    /// <summary>
    /// The light behind a ten-draw's best pull: a glow and turning rays under the cards, so that they shine out of
    /// every gap round it and past the table's edge, as a made or drawn item does on its showcase.
    /// </summary>
    static Node BestShine(out Node shine) =>
        Stack(
                BestShineSize,
                BestShineSize,
                Glow(BestShineSize, Theme.TextGold).Pin(Anchor.Center),
                Rays(BestShineSize, Theme.TextGold).Pin(Anchor.Center)
            )
            .Named("BestShine")
            .Pin(Anchor.Center)
            .Hidden()
            .As(out shine);

    /// <summary>
    /// Builds a card lying face down: the back and the question mark are visible, while the
    /// picture, count and name wait hidden in ShowPar. Turning it means swapping ShowPar and
    /// HidePar and giving the background another sprite.
    /// </summary>
    static Node RevealCard(out ThatCardUnit unit)
    {
        var face = Art(out var background, Icons.CardBack, CardWidth, CardHeight)
            .Named("Face")
            .Tappable(out var button);
        // The name gets 150 - 20 = 130 of the card's width, 10 clear on either side.
        var shown = Cover(
                Art(out var icon, RevealIcon).Pin(Anchor.Center, y: 38),
                // The count stands on the picture's lower right corner, as on an item cell.
                Outlined(out var count, size: TextSize.Small).Right().Sized(64, 26).Pin(Anchor.Center, x: 28, y: 0),
                // Two lines, so that a long name keeps its size, clear of the frame's rim.
                Outlined(out var name, size: TextSize.Small)
                    .Wrapped()
                    .Sized(CardWidth - 20, 52)
                    .Pin(Anchor.Bottom, y: 10)
            )
            .Named("ShowPar")
            .Hidden();
        var hidden = Cover(Art(Icons.Question, 56).Pin(Anchor.Center)).Named("HidePar");
        face.WithChildren(shown, hidden);
        // One node stands behind all four BackPs fields of the unit, so showing, hiding or
        // recolouring it through one of them changes the other three as well.
        var glow = Rays(CardWidth + 40, Theme.TextGold.Faded(0.7f)).Hidden();
        // The best pull of a ten-draw wears a gold rim over its frame; its light stands behind the whole table.
        var rim = Art(Skin.Selection).Named("BestRim").Fill(-Space.XS).Hidden();
        // The rim is a sibling placed after the face, so it is drawn over the frame and does not
        // depend on which side of the card is up.
        var root = Stack(CardWidth, CardHeight, face.Pin(Anchor.Center), rim).With(new Canvas(), out var canvas);
        // Faces is indexed by rank: Range(1, 5) yields 1 to 5, so Faces[3] is RankFrame(3), and
        // slot 0 holds the red plaque. Dropping that first entry would shift each rank's frame by
        // one.
        return root.With(
            new ThatCardUnit
            {
                btn = button,
                bgImg = background,
                num = count,
                iconName = name,
                icon = icon,
                ShowPar = shown,
                HidePar = hidden,
                bgImg0 = Icons.CardBack,
                Faces = [Skin.Plaque(Theme.Danger), .. Enumerable.Range(1, 5).Select(Skin.RankFrame)],
                BluePs = Rays(CardWidth + 30, Theme.Rank(3).Faded(0.7f)).Hidden(),
                PurplePs = Rays(CardWidth + 30, Theme.Rank(4).Faded(0.7f)).Hidden(),
                OrangePs = Rays(CardWidth + 40, Theme.Rank(5).Faded(0.8f)).Hidden(),
                SkillPs = Rays(CardWidth + 30, Theme.Danger.Faded(0.7f)).Hidden(),
                BlueBackPs = glow,
                PurpleBackPs = glow,
                OrangeBackPs = glow,
                SkillBackPs = glow,
                canvas = canvas,
                Best = [rim],
            },
            out unit
        );
    }
}
