/*
 * Builds the tutorial's interface as node trees and gives each controller component the nodes it
 * drives. KeptCanvas joins the comic, speech, dialogue, hands, tips and practice panel under one
 * canvas, while the pointers and the map hand are built apart from it. A builder first makes its
 * pieces, catching the inner ones through out parameters, and then sets them on the component, so
 * a piece left out there is out of the controller's reach. What the player sees mostly starts
 * hidden and waits for its controller or clip to show it. Siblings are listed from back to front,
 * so their order decides what covers what.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The tutorial's kept interface: the blocker, the speech bubble, the hands, the fight tips and the practice panel.</summary>
public static class GuideLayouts
{
    /// <summary>Over the numbered canvases and the placed pop-ups, under the loading screen and the floating tips.</summary>
    const int GuideOrder = 120;
    /// <summary>
    /// The width of the words, not of the whole bubble: with the 150 wide portrait beside them the
    /// row takes 610 before the gap and the bubble's own edge, and it stands in a dock 720 wide.
    /// </summary>
    const float BubbleWidth = 460;
    const float PortraitSize = 150;
    /// <summary>
    /// Sizes the hand's node as well as its picture, so the caption pinned to the node's bottom
    /// edge moves when this changes.
    /// </summary>
    const float HandSize = 104;

    /// <summary>The chevron beside a marker's words that points to its object out of sight.</summary>
    const float MarkerArrow = 26;
    /// <summary>
    /// Three marks of 72 take 216 of the 360 wide stack in PracticePanel, which leaves 144 for the
    /// two gaps between them; a higher count needs a wider stack and bar.
    /// </summary>
    const int PracticeMarks = 3;

    // The monsters that come out of the mist in the comic.
    const int MistWolf = 32150;
    const int GreatBoar = 32070;
    const int BlackBear = 32020;

    /// <summary>The fight pointer sorts with the numbered canvases, so that a target lifted to 100 rises above its dark.</summary>
    const int FightPointerOrder = 3;

    /// <summary>
    /// Looked up at each read, not held in a static field, so using this class for a pointer alone
    /// does not ask for the sprite.
    /// </summary>
    static Sprite Guide => Resources.Require<Sprite>("UI/TaskHeadImg/方1");

    /// <summary>The canvas that the loading scene keeps across scene loads.</summary>
    public static Node KeptCanvas()
    {
        // Goes last among the canvas's children, so that once shown it lies over the whole guide
        // and takes the taps meant for anything beneath it.
        var blocker = Art(Skin.Nothing).Named("GuideBlocker").Fill().Blocking().Hidden();
        // One writer goes to two places: Speech stores it in GuideSpeakPop, and the last line
        // attaches it to the canvas root, which is not hidden here as the bubble's body is. Both
        // must get this same instance, or the pop-up would hold a writer that sits on no node.
        var typer = new TypeWriter();
        var comic = Comic(out var comicPlayer);
        var canvas = Ui.Node("GuideCanvas")
            .With(new Canvas { SortingOrder = GuideOrder })
            .WithChildren(FightTips(), PracticePanel(), Hands(), TwoDialogue(), Speech(typer), comic, blocker);
        // The controller is made last because it needs the finished blocker and the comic's
        // player, which Comic hands back through its out parameter.
        return canvas.With(new GuideControlor { maxMask = blocker, CartoonGuideScript = comicPlayer }, typer);
    }

    /// <summary>
    /// The opening comic: three wide panels down the screen, one after another, each with its line of the story in a
    /// box on the picture, and a skip button on the first tap.
    /// </summary>
    static Node Comic(out GuideAnim player)
    {
        // In seconds, and also the time of the closing event. The panels pop in 2.5 s apart, at
        // 0.3, 2.8 and 5.3, which leaves the last one 3.7 s to be read; a later or added panel
        // must move this end too.
        const float length = 9;
        // One panel's height plus a gap of 24. The panels are pinned by their centres at +step, 0
        // and -step, so the middle one stays at the screen's centre.
        const float step = ComicArt.Height + 24;
        // The offsets count from the given corner with y upward, so their signs must point into
        // the picture: 20, -20 from the top left, but -20, 20 from the bottom right.
        Node Caption(string key, Vector2 corner, float x, float y) =>
            Column(Text(Localized(key)).Wrapped().Tinted(Theme.Ink).Sized(360, 68))
                .On(Skin.Card, Space.M)
                .Named("Caption")
                .Pin(corner, x, y);
        // The rim is added after the scene so that it frames whatever reaches the picture's edge.
        // The name is also the key by which the clip finds the panel; since the panel starts
        // hidden, a name that differs from its PopIn would leave it unseen.
        Node ComicPanel(string name, float y, params Node[] scene) =>
            Stack(ComicArt.Width, ComicArt.Height, [.. scene, Art(ComicArt.Rim).Fill()])
                .Named(name)
                .Pin(Anchor.Center, 0, y)
                .Hidden();
        var harbour = ComicPanel(
            "Harbour",
            step,
            Art(ComicArt.Harbour).Fill(),
            Caption("GuideComic_1", Anchor.TopLeft, 20, -20)
        );
        // The scene runs from back to front: the wolf, the boar before it, the bear before both,
        // then the mist over all three. The caption follows the mist so that its words stay clear.
        var danger = ComicPanel(
            "Danger",
            0,
            Art(ComicArt.Danger).Fill(),
            Art(ComicArt.Monster(MistWolf, 240), 240).Pin(Anchor.BottomLeft, 150, 20),
            Art(ComicArt.Monster(GreatBoar, 200), 200).Pin(Anchor.BottomLeft, 20, 6),
            Art(ComicArt.Monster(BlackBear, 170), 170).Pin(Anchor.BottomLeft, 330, 40),
            Art(ComicArt.DangerMist).Fill(),
            Caption("GuideComic_2", Anchor.TopRight, -20, -20)
        );
        var hunter = ComicPanel(
            "Hunter",
            -step,
            Art(ComicArt.Road).Fill(),
            Art(ComicArt.Hero(220, 300), 220, 300).Pin(Anchor.BottomLeft, 60, 6),
            Caption("GuideComic_3", Anchor.BottomRight, -20, 20)
        );
        // The clip reaches panels by name and GuideAnimNode's methods by nameof, so renaming a
        // panel breaks it without a compile error, while renaming a method does not. The closing
        // event sits exactly at the clip's length, after the last panel has had its time.
        var clip = Clip.Lasting(length)
            .Event(0.1f, nameof(GuideAnimNode.EventPlayerMusic))
            .PopIn("Harbour", 0.3f)
            .PopIn("Danger", 2.8f)
            .PopIn("Hunter", 5.3f)
            .Event(length, nameof(GuideAnimNode.AnimCallBack));
        // The animator belongs on the strip, the direct parent of the three panels, because the
        // clip names them without any path before them.
        var animator = new Animator { Controller = AnimatorController.Of((GuideAnim.State, clip)) };
        var strip = Ui.Cover("Strip").WithChildren(harbour, danger, hunter).With(animator);
        var shadow = Art(Skin.Veil).Named("Shadow").Fill().Hidden();
        // Covers the whole comic, above the strip and below the skip button: listed after the
        // button, it would take the button's taps.
        var tapArea = Art(Skin.Nothing).Named("TapArea").Fill().Tappable(out var main);
        var skip = TextButton(out var skipButton, Theme.Primary, Localized("GuideComic_Skip"))
            .Named("Skip")
            .Pin(Anchor.TopRight, -24, -36)
            .Hidden();
        var page = Art(ComicArt.Page, 0, 0).Named("Page").Fill();
        var show = Ui.Cover("Comic").WithChildren(page, strip, tapArea, skip).Hidden();
        // Shadow and show are separate fields because they are siblings under the root: the dark
        // can be switched without the comic's page, and the root that carries this player is
        // itself never hidden here.
        player = new GuideAnim
        {
            animator = animator,
            showNode = show,
            shadow = shadow,
            btn_skip = skipButton,
            btn_main = main,
        };
        // Added only now because it needs the finished player. It must share the strip with the
        // animator, since the clip's events call its methods.
        strip.With(new GuideAnimNode { guideAnim = player });
        return Ui.Cover(nameof(GuideAnim)).WithChildren(shadow, show).With(player);
    }

    static Node Speech(TypeWriter typer)
    {
        var veil = Art(Skin.Veil).Named("Veil").Fill().Hidden();
        var bubble = Row(
                Space.S,
                Portrait(out var role, PortraitSize, Guide),
                Bubble(Text(out var words).Wrapped().Left().Sized(width: BubbleWidth)).Out(out Picture background)
            )
            .Named("SpeechBubble");
        // Placement is split over three nodes: the dock keeps the fixed place 180 above the
        // screen's bottom, the carrier is what the pop-up gets as movePos, and the bubble is
        // centred in the carrier. Moving the carrier therefore shifts the bubble from the dock's
        // centre and leaves the dock's own place alone.
        var carrier = Ui.Node("MovePos").WithChildren(bubble.Pin(Anchor.Center));
        var dock = Ui.Node("Dock", 720, 300).Pin(Anchor.Bottom, 0, 180).WithChildren(carrier.Pin(Anchor.Center));
        // J, the fight's strike key, and Enter tap the bubble on, so that a player on the keys is never held by it.
        var next = Art(Skin.Nothing)
            .Named("Next")
            .Fill()
            .Tappable(out var nextButton)
            .With(new KeyTouch { Keys = [Key.J, Key.Enter] });
        // The veil stands beside the popping bubble, not in it, so it covers the whole screen from the first frame.
        var body = Ui.Cover("GuideSpeak").WithChildren(next, dock).Hidden();
        var speech = Ui.Cover(nameof(GuideSpeakPop)).WithChildren(veil, body);
        return speech.With(
            new GuideSpeakPop
            {
                mask = veil,
                showHideLayer = body,
                nextButton = nextButton,
                movePos = carrier,
                bgImage = background,
                roleIcon = role,
                speakText = words,
                typer = typer,
            }
        );
    }

    static Node TwoDialogue()
    {
        var root = Row(
                Space.S,
                Portrait(out var speaker, 110, Guide),
                DarkWell(Outlined(out var line).Wrapped().Sized(width: 420))
            )
            .Named("Dialogue")
            .Pin(Anchor.Top, 0, -260)
            .Hidden();
        // The sprites are told apart by their index, so their order matters. Index 0 is the sprite
        // the portrait already starts with.
        return Ui.Cover(nameof(GuideSpeakTwoDialogue))
            .WithChildren(root)
            .With(
                new GuideSpeakTwoDialogue
                {
                    obj = root,
                    text = line,
                    image = speaker,
                    imageSprite = [Guide, Resources.Require<Sprite>("UI/TaskHeadImg/方3")],
                }
            );
    }

    static Node Hands()
    {
        var travel = Hand("TravelHand");
        // Only the two swiping hands pass their captions on, as tips and tips2; the others drop
        // the label that Hand makes for them.
        var swipe = Hand("SwipeHand", out var caption);
        var swipe2 = Hand("SwipeHand2", out var caption2);
        var tap = Hand("TapHand");
        var tapTile = Hand("TapTileHand");
        var repeat = Hand("RepeatHand");
        var repeated = Ui.Node("RepeatTaps").WithChildren(repeat).Pin(Anchor.Center).Hidden();
        // Hand returns a hidden node, but here the wrapper does the hiding. Without this line,
        // showing the wrapper would still leave its hand unseen.
        repeat.SetActive(true);
        return Ui.Cover(nameof(GuideHand))
            .WithChildren(travel, swipe, swipe2, tap, tapTile, repeated)
            .With(
                new GuideHand
                {
                    handObj = travel,
                    upDownHandObj = swipe,
                    tips = caption,
                    upDownHandObj2 = swipe2,
                    tips2 = caption2,
                    handClickObj = tap,
                    handClickNoEffectObj = tapTile,
                    continuousClickObj = repeated,
                    continuousClickHand = repeat,
                }
            );
    }

    static Node Hand(string name) => Hand(name, out _);

    static Node Gestures()
    {
        var blue = Art(Skin.Disc, 120).Tinted(Theme.Mist.Faded(0.6f)).Named("Blue").Pin(Anchor.Center, 0, -60);
        var point = Art(Icons.ArrowUp, 72).Named("Point").Pin(Anchor.Center, 0, 60);
        var hand = Art(Icons.Hand, HandSize).Named("Hand").Pin(Anchor.Center, 30, -90);
        var body = Ui.Node("Gestures", 320, 320).Pin(Anchor.Center, 0, -200).WithChildren(blue, point, hand).Hidden();
        return Ui.Cover(nameof(GuideMoveRole))
            .WithChildren(body)
            .With(
                new GuideMoveRole
                {
                    showHideLayer = body,
                    blueImage = blue,
                    pointImage = point,
                    handImag = hand,
                }
            );
    }

    /// <summary>
    /// The caption hangs 48 below the node's bottom edge, clear of the hand, and has no words until
    /// its holder sets them. The node comes back hidden and centred, so the caller has to place it
    /// and show it.
    /// </summary>
    static Node Hand(string name, out Label caption) =>
        Ui.Node(name, HandSize, HandSize)
            .WithChildren(Art(Icons.Hand, HandSize))
            .Over(Outlined(out caption, size: TextSize.Small).Pin(Anchor.Bottom, 0, -48))
            .Pin(Anchor.Center)
            .Hidden();

    static Node FightTips()
    {
        // The group that fades this tip sits on the tip itself, so the panel and its words fade as
        // one and the other tips keep their own strength.
        var shortTip = Column(Outlined(out var words, size: TextSize.Heading).Wrapped())
            .On(Skin.DarkPanel, Space.L)
            .Sized(width: 600)
            .With(new UiGroup(), out var fade)
            .Named("ShortTip")
            .Pin(Anchor.Center, 0, 200)
            .Hidden();
        var resident = Column(Outlined(out var residentWords).Wrapped())
            .On(Skin.DarkPanel, Space.M)
            .Sized(width: 500)
            .Named("ResidentTip")
            // At the top beside the pause button, above the field and the lesson's pages, where it hides no target.
            .Pin(Anchor.TopLeft, 24, -24)
            .Hidden();
        // Starts with an empty text, because the words come later through showCourseText; the
        // fixed width keeps the button's size the same whatever they are.
        var course = TextButton(out var courseButton, Theme.Primary, "", Icons.Skill)
            .Out(out Label courseWords)
            .Small()
            // Wide enough that the longest language's word keeps its size beside the icon.
            .Sized(width: 246)
            .Named("Course")
            // Under the pause button, above the field, where it hides no monster.
            .Pin(Anchor.TopRight, -16, -148)
            .Hidden();
        // Both arrow places start hidden, one on each side of the words, and carry TipsNode's own
        // name constants. Keep those names: the arrows are not passed to GuideTipPop, which gets
        // only the four direction sprites.
        var marker = Row(
                Space.XS,
                Art(Icons.WayLeft, MarkerArrow).Named(TipsNode.BeforeName).Hidden(),
                Outlined(Localized("GuideLimitMonster"), TextSize.Small),
                Art(Icons.Next, MarkerArrow).Named(TipsNode.AfterName).Hidden()
            )
            .On(Skin.Pill, Space.S)
            .Named("Marker")
            .Pin(Anchor.Center)
            .Hidden();
        // The page supplies two fields, itself as SteppingOnBackPage and its button as closeBtn.
        // It is listed last below, so it opens over the marker, the tips and the course button.
        var page = DialogLayouts.SteppingOnBack(out var stepping).Hidden();
        return Ui.Cover(nameof(GuideTipPop))
            .WithChildren(marker, resident, shortTip, course, page)
            .With(
                new GuideTipPop
                {
                    showHideLayer = shortTip,
                    showText = words,
                    canvasGroup = fade,
                    SteppingOnBackPage = stepping,
                    tipsBtn = courseButton,
                    showCourseText = courseWords,
                    closeBtn = stepping.closeBtn,
                    tipsObject = marker,
                    towardLeft = Icons.WayLeft,
                    towardRight = Icons.Next,
                    towardUp = Icons.WayUp,
                    towardDown = Icons.WayDown,
                    residentTips = resident,
                    showTips = residentWords,
                }
            );
    }

    static Node PracticePanel()
    {
        // The index counts from 0 and the label from 1, so marks[0] shows 1 and marks[2] shows 3.
        // GuideTask gets the list in this same order, from left to right.
        var row = Row(Space.L, Many(PracticeMarks, out List<GuideTaskUnit> marks, i => PracticeMark(i + 1)));
        // In the stack the bar comes before the row, so the marks, 72 high, lie on top of the 16
        // high bar like beads on a string.
        var panel = Column(
                Space.S,
                Outlined(out var task, size: TextSize.Heading),
                Stack(360, 80, Bar(out var fill, Theme.Confirm).Sized(300, 16), row)
            )
            .On(Skin.DarkPanel, Space.M)
            .With(new UiGroup(), out var fade)
            .Named("Practice")
            .Pin(Anchor.Top, 0, -300)
            .Hidden();
        return Ui.Cover(nameof(GuideTask))
            .WithChildren(panel)
            .With(
                new GuideTask
                {
                    showHideLayer = panel,
                    canvasGroup = fade,
                    taskText = task,
                    taskProUnit = marks,
                    taskPro = fill,
                }
            );
    }

    /// <summary>
    /// The check lies over the number and starts hidden, so a mark shows its number until
    /// GuideTaskUnit's gougou is switched on.
    /// </summary>
    static Node PracticeMark(int number) =>
        Stack(
                72,
                72,
                Art(out var disc, 72, Skin.Disc).Tinted(Theme.Primary),
                Outlined(out var label, $"{number}", TextSize.Heading),
                Art(Icons.Check, 56).Named("Check").Hidden().As(out var check)
            )
            .With(
                new GuideTaskUnit
                {
                    bgImage = disc,
                    number = label,
                    gougou = check,
                }
            );

    /// <summary>The main scene's pointer: the dark with its hole, the hand, and markers at two corners.</summary>
    [Template(GuidePointTo.TemplateName)]
    static Node Pointer() =>
        PointerOf(
            nameof(GuidePointTo),
            (mask, hole, hand, leftUp, rightDown) =>
                new GuidePointTo
                {
                    mask = mask,
                    hole = hole,
                    hande = hand,
                    leftUp = leftUp,
                    rightDown = rightDown,
                }
        );

    /// <summary>The fight's pointer, for the fight interface to place.</summary>
    public static Node FightPointer() =>
        Ui.Cover("FightPointer")
            .With(new Canvas { OverrideSorting = true, SortingOrder = FightPointerOrder })
            .WithChildren(FightPointerBody());

    /// <summary>
    /// Kept apart from FightPointer so that the sorting canvas sits on the outer node and the
    /// pointer component on the inner one.
    /// </summary>
    static Node FightPointerBody() =>
        PointerOf(
            nameof(GuideFightPointTo),
            (mask, hole, hand, leftUp, rightDown) =>
                new GuideFightPointTo
                {
                    mask = mask,
                    hole = hole,
                    hande = hand,
                    leftUp = leftUp,
                    rightDown = rightDown,
                }
        );

    /// <summary>
    /// Builds the nodes that both pointers share and leaves the component to the caller's make,
    /// which runs last, when all its parts exist. The three nodes passed to it have the same type,
    /// so a lambda that swaps hand, leftUp and rightDown would still compile.
    /// </summary>
    static Node PointerOf(string name, Func<Picture, GuideMaskHole, Node, Node, Node, GuidePointerBase> make)
    {
        // The dark is four separate panes, one for each side of the hole, in place of one picture
        // with a gap. They share the bottom left anchor and have no size here: GuideMaskHole
        // receives them in this order, so keep the order and the names in step.
        var panes = new[] { "Above", "Below", "Left", "Right" }
            .Select(pane => Art(Skin.Veil).Named(pane).Pin(Anchor.BottomLeft))
            .ToArray();
        // Fills the square between the panes, with the opening cut into its picture. It starts
        // round, in line with roundRim below, and its anchor is that of the panes, so all five are
        // measured from one corner.
        var rim = Art(out var rimPicture, Skin.VeilRoundHole, 128, 128).Named("Hole").Pin(Anchor.BottomLeft);
        // The parent carries no dark of its own: it does the blocking, while the panes and the rim
        // are what is seen. As they are its children, hiding this one node removes the dark and
        // the blocking together.
        var mask = Art(Skin.Nothing)
            .Named("Mask")
            .Fill()
            .Blocking()
            .WithChildren([.. panes, rim])
            .With(
                new GuideMaskHole
                {
                    panes = [.. panes],
                    rim = rimPicture,
                    roundRim = Skin.VeilRoundHole,
                    rectangleRim = Skin.VeilRoundedHole,
                },
                out var hole
            )
            .Out(out Picture blocker)
            .Hidden();
        var hand = Hand("PointerHand");
        // This node and the next have no size or picture and only mark places. Pinned to opposite
        // corners, they follow the screen's shape, so their two positions together span the whole
        // cover.
        var leftUp = Ui.Node("LeftUp").Pin(Anchor.TopLeft);
        var rightDown = Ui.Node("RightDown").Pin(Anchor.BottomRight);
        return Ui.Cover(name)
            .WithChildren(mask, hand, leftUp, rightDown)
            .With(make(blocker, hole, hand, leftUp, rightDown));
    }

    /// <summary>The board tile's hand: no veil, only the hand.</summary>
    [Template(GuidePointMap.TemplateName)]
    static Node MapHand()
    {
        // The hand comes hidden from Hand while the body around it is not, so the hand itself has
        // to be switched on before anything appears. The body fills two fields, showHideLayer and
        // thisLayer, so a change made through one shows in the other.
        var hand = Hand("MapHand");
        var body = Ui.Cover("Body").WithChildren(hand);
        return Ui.Cover(nameof(GuidePointMap))
            .WithChildren(body)
            .With(
                new GuidePointMap
                {
                    showHideLayer = body,
                    hand = hand,
                    thisLayer = body,
                }
            );
    }
}
