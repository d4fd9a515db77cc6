using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The tutorial's pop-ups that the menu and the fights open: the rating request and the move videos.</summary>
public static class GuidePopups
{
    const float ShineEventAt = 0.3f;

    /// <summary>Over the guide's tips and hands, which a replayed video must cover, and under the loading screen.</summary>
    const int VideoOrder = 125;
    const float PageWidth = 560;
    const float PageGap = 40;
    const float StageHeight = 300;
    const float Loop = 2.4f;

    /// <summary>The path the hero and the monster stand on, and the drop that a gap in it shows.</summary>
    static readonly Color PathColor = Color.Hex(0xD8B47A);
    static readonly Color GapColor = Color.Hex(0x2F5238);

    static readonly Vector2 HeroRest = new(-140, -50);
    static readonly Vector2 FoeRest = new(140, -40);
    static readonly Vector2 HandRest = new(40, -110);
    const float PadSize = 84;
    const float DragReach = 110;
    const float PadPull = 26;

    /// <summary>The jump button's place on the jump page, beside the far bank, where the leap does not land.</summary>
    static readonly Vector2 PadRest = new(215, -70);

    /// <summary>Where the arrow of the swipe form stands, from its place above the jump button: over the swiping hand.</summary>
    static readonly Vector2 SwipeArrow = new(HandRest.X - PadRest.X - 18, HandRest.Y - PadRest.Y + 90);

    const int JumpPage = 2;
    const int StompPage = 3;

    /// <summary>The jump button's place on the stomp page, from its jump-page place: between the hero and the monster.</summary>
    static readonly Vector2 StompPad = new(-255, 0);

    /// <summary>The hand's offset that puts its fingertip on the jump button.</summary>
    static readonly Vector2 PadPress = new(PadRest.X - HandRest.X + 18, PadRest.Y - HandRest.Y - 34);

    /// <summary>The fight's move videos: five looping demonstrations on a strip, one page in view.</summary>
    public static Node MoveVideos()
    {
        var demos = new DemoVideo[5];
        var titles = new Label[5];
        var captions = new Label[5];
        var pages = Enumerable
            .Range(0, 5)
            .Select(i =>
                Column(
                        Space.S,
                        Demo(i, out demos[i]),
                        Outlined(out titles[i], size: TextSize.Heading).OneLine(),
                        Text(out captions[i], size: TextSize.Small).OneLine()
                    )
                    .Sized(width: PageWidth)
            );
        var strip = Row(PageGap, pages).Named("Strip").Pin(Anchor.Left);
        var viewport = Ui.Node("Viewport", PageWidth, StageHeight + 110).With(new ClipMask()).WithChildren(strip);
        var root = Dialog(
            Localized("Guide_Video_Title"),
            out var frame,
            viewport,
            Text(out var description).Wrapped(),
            PrimaryButton(out var close, Localized("GuidComfirm")).Out(out Label closeText).Named("Close")
        );
        return root.Named(nameof(GuieVidioPop))
            .With(new Canvas { OverrideSorting = true, SortingOrder = VideoOrder })
            .AsLayer(
                frame,
                new GuieVidioPop
                {
                    mask = frame.Mask.Node,
                    showHideLayer = frame.Body,
                    title = frame.Title,
                    vidioMoveObj = strip,
                    _vPlayer1 = demos[0],
                    vidioTitle1 = titles[0],
                    vidioDes1 = captions[0],
                    _vPlayer2 = demos[1],
                    vidioTitle2 = titles[1],
                    vidioDes2 = captions[1],
                    m_vPlayer = demos[2],
                    vidioTitle = titles[2],
                    vidioDes = captions[2],
                    _vPlayer3 = demos[3],
                    vidioTitle3 = titles[3],
                    vidioDes3 = captions[3],
                    _vPlayer4 = demos[4],
                    vidioTitle4 = titles[4],
                    vidioDes4 = captions[4],
                    des = description,
                    closeButton = close,
                    closeButtonText = closeText,
                }
            );
    }

    /// <summary>A small stage with the hero, a monster and a hand, on a looping clip that shows one move.</summary>
    static Node Demo(int page, out DemoVideo demo)
    {
        var ground = Art(Skin.Rounded).Tinted(PathColor).Named("Ground").Sized(PageWidth - 40, 36);
        var stage = Stack(
            PageWidth,
            StageHeight,
            Art(LessonArt.Meadow).Fill(),
            ground.Pin(Anchor.Bottom, 0, 40),
            Art(Skin.Rounded).Tinted(GapColor).Named("Gap").Sized(120, 40).Pin(Anchor.Bottom, 0, 38).Hidden(),
            Art(LessonArt.Monster, LessonArt.MonsterSize, LessonArt.MonsterSize)
                .Named("Foe")
                .Pin(Anchor.Center, FoeRest.X, FoeRest.Y + 10),
            Art(LessonArt.Hero, LessonArt.HeroWidth, LessonArt.HeroHeight)
                .Named("Hero")
                .Pin(Anchor.Center, HeroRest.X, HeroRest.Y + 14),
            Art(Icons.Star, 64).Named("Spark").Pin(Anchor.Center, 70, -20).Hidden(),
            JumpPad(),
            Art(Icons.ArrowUp, 56).Named("Drag").Pin(Anchor.Center, PadRest.X, PadRest.Y + 100).Hidden(),
            Art(Icons.Hand, 88).Named("Hand").Pin(Anchor.Center, HandRest.X, HandRest.Y)
        );
        var animator = new Animator
        {
            Controller = page switch
            {
                JumpPage => AnimatorController.Of((DemoVideo.State, Move(page)), (DemoVideo.SwipeState, JumpBySwipe())),
                StompPage => AnimatorController.Of(
                    (DemoVideo.State, Move(page)),
                    (DemoVideo.SwipeState, StompBySwipe())
                ),
                _ => AnimatorController.Of((DemoVideo.State, Move(page))),
            },
            RealTime = true,
            Enabled = false,
        };
        demo = new DemoVideo { animator = animator };
        return stage.Named($"Demo{page}").With(animator).With(demo);
    }

    /// <summary>The fight's jump button in small, which the jump page's hand drags upward.</summary>
    static Node JumpPad() =>
        Stack(
                PadSize,
                PadSize,
                Art(Skin.Medallion(Theme.Secondary), PadSize),
                Art(Icons.Boot, PadSize * 0.5f).Named("Icon")
            )
            .Named("Pad")
            .Pin(Anchor.Center, PadRest.X, PadRest.Y)
            .Hidden();

    /// <summary>The jump of the merged control, where a swipe up the field jumps: the hand swipes, the hero leaps.</summary>
    static Clip JumpBySwipe() =>
        Clip.Lasting(Loop)
            .Looping()
            .Active("Gap", (0, true))
            .Active("Foe", (0, false))
            .Active("Pad", (0, false))
            .SwipeUp()
            .LeapTheGap(leap: 0.5f);

    /// <summary>The stomp of the merged control: the hand swipes up the field, the hero lands on the monster's back.</summary>
    static Clip StompBySwipe() => Clip.Lasting(Loop).Looping().SwipeUp().Stomp(leap: 0.5f);

    /// <summary>The hand swipes up the field under an arrow, done by half a second.</summary>
    static Clip SwipeUp(this Clip clip) =>
        clip.Active("Drag", (0, false), (0.1f, true), (0.7f, false))
            .Active("Hand", (0, true), (0.8f, false), (2.2f, true))
            .Offset(
                "Hand",
                UiClips.Place,
                (0, new Vector2(0, 10)),
                (0.1f, new Vector2(0, 10)),
                (0.5f, new Vector2(0, 120), Ease.OutQuad),
                (Loop, new Vector2(0, 120))
            )
            .Offset("Drag", UiClips.Place, (0, SwipeArrow), (0.5f, SwipeArrow + new Vector2(0, 30), Ease.OutQuad));

    /// <summary>
    /// The hand presses the jump button, moved by <paramref name="shift"/> from its rest, and drags it upward under an
    /// arrow, done by 0.7 s; the button's face follows the finger a little way, as the fight's does.
    /// </summary>
    static Clip DragPadUp(this Clip clip, Vector2 shift) =>
        clip.Active("Pad", (0, true))
            .Active("Drag", (0, false), (0.2f, true), (0.9f, false))
            .Active("Hand", (0, true), (1.1f, false), (2.2f, true))
            .Offset("Pad", UiClips.Place, (0, shift))
            .Offset(
                "Hand",
                UiClips.Place,
                (0, PadPress + shift),
                (0.2f, PadPress + shift),
                (0.7f, PadPress + shift + new Vector2(0, DragReach), Ease.OutQuad),
                (Loop, PadPress + shift + new Vector2(0, DragReach))
            )
            .Scale("Hand", (0, 1), (0.15f, 0.85f), (0.7f, 0.85f), (0.8f, 1))
            .Scale("Pad", (0, 1), (0.15f, 0.9f), (0.7f, 0.9f), (0.8f, 1))
            .Offset(
                "Pad/Icon",
                UiClips.Place,
                (0.2f, Vector2.Zero),
                (0.7f, new Vector2(0, PadPull), Ease.OutQuad),
                (0.8f, Vector2.Zero, Ease.OutBack)
            )
            .Offset(
                "Drag",
                UiClips.Place,
                (0.2f, shift),
                (0.7f, shift + new Vector2(0, 30), Ease.OutQuad),
                (0.9f, shift + new Vector2(0, 30))
            );

    /// <summary>The hero's leap over the gap to the far bank from <paramref name="leap"/> seconds on.</summary>
    static Clip LeapTheGap(this Clip clip, float leap) =>
        clip.Leap(leap, new Vector2(125, 150), new Vector2(250, 0), landsAfter: 0.9f);

    /// <summary>The hero's leap onto the monster's back from <paramref name="leap"/> seconds on, low enough to stay in the picture.</summary>
    static Clip Stomp(this Clip clip, float leap) =>
        clip.Leap(leap, new Vector2(140, 150), new Vector2(280, 90), landsAfter: 0.7f)
            .Scale("Foe", (leap + 0.65f, 1), (leap + 0.75f, 0.85f), (leap + 0.9f, 1))
            .Active("Spark", (0, false), (leap + 0.7f, true), (leap + 0.9f, false));

    /// <summary>A leap from the hero's rest over <paramref name="top"/> to <paramref name="landing"/>, and back at the loop's end.</summary>
    static Clip Leap(this Clip clip, float leap, Vector2 top, Vector2 landing, float landsAfter) =>
        clip.Offset(
            "Hero",
            UiClips.Place,
            (leap, Vector2.Zero),
            (leap + landsAfter / 2, top, Ease.OutQuad),
            (leap + landsAfter, landing, Ease.InQuad),
            (2.1f, landing),
            (2.2f, Vector2.Zero)
        );

    static Clip Move(int page) =>
        page switch
        {
            0 => Clip.Lasting(Loop)
                .Looping()
                .Offset(
                    "Hand",
                    UiClips.Place,
                    (0, new Vector2(80, 0)),
                    (0.3f, new Vector2(-60, 0)),
                    (Loop, new Vector2(-60, 0))
                )
                .Offset(
                    "Hero",
                    UiClips.Place,
                    (0.2f, Vector2.Zero),
                    (0.35f, new Vector2(50, 40)),
                    (0.5f, new Vector2(100, 0), Ease.OutQuad),
                    (1.4f, new Vector2(100, 0)),
                    (1.6f, new Vector2(50, 40)),
                    (1.8f, Vector2.Zero, Ease.OutQuad)
                ),
            1 => Clip.Lasting(Loop)
                .Looping()
                .Scale("Hand", (0, 1), (0.15f, 0.8f), (0.3f, 1), (1.2f, 1), (1.35f, 0.8f), (1.5f, 1))
                .Offset(
                    "Hero",
                    UiClips.Place,
                    (0, new Vector2(130, 0)),
                    (0.2f, new Vector2(110, 0)),
                    (0.3f, new Vector2(170, 0), Ease.OutQuad),
                    (0.6f, new Vector2(130, 0)),
                    (1.2f, new Vector2(110, 0)),
                    (1.3f, new Vector2(170, 0), Ease.OutQuad),
                    (1.6f, new Vector2(130, 0))
                )
                .Active("Spark", (0, false), (0.3f, true), (0.5f, false), (1.3f, true), (1.5f, false))
                .Roll("Foe", (0.3f, 0), (0.4f, -10), (0.55f, 0), (1.3f, 0), (1.4f, -10), (1.55f, 0)),
            // The hand drags the jump button upward; the hero leaps the gap as the drag lets go.
            2 => Clip.Lasting(Loop)
                .Looping()
                .Active("Gap", (0, true))
                .Active("Foe", (0, false))
                .DragPadUp(Vector2.Zero)
                .LeapTheGap(leap: 0.7f),
            // The stomp is the jump's drag aimed at a monster: the hero lands on its back, and stays in the picture.
            StompPage => Clip.Lasting(Loop).Looping().DragPadUp(StompPad).Stomp(leap: 0.7f),
            _ => Clip.Lasting(Loop)
                .Looping()
                .Offset(
                    "Hand",
                    UiClips.Place,
                    (0, new Vector2(-40, 0)),
                    (0.3f, new Vector2(80, 0)),
                    (Loop, new Vector2(80, 0))
                )
                .Offset(
                    "Hero",
                    UiClips.Place,
                    (0.2f, Vector2.Zero),
                    (0.7f, new Vector2(200, -10), Ease.OutQuad),
                    (1.6f, new Vector2(200, -10)),
                    (1.8f, Vector2.Zero)
                )
                .Roll("Hero", (0.2f, 0), (0.3f, -25), (0.7f, -25), (0.9f, 0))
                .Active("Spark", (0, false), (0.65f, true), (0.9f, false))
                .Roll("Foe", (0.65f, 0), (0.75f, -12), (0.9f, 0)),
        };

    [Template(GuideScore.TemplateName)]
    static Node RatingRequest()
    {
        var shine = new Material(Shaders.Picture).Set("_FlashFlow", -1f);
        var rate = PrimaryButton(out var okButton, Localized("GuideScore_Btn"))
            .Out(out Label okText)
            .Over(Art(Icons.Star, 44).Named("StoreBadge").Pin(Anchor.TopRight, 8, 8).Hidden().As(out var badge));
        okButton.Picture!.Material = shine;
        var root = Popup(
            Localized("GuideScore_Title"),
            out var frame,
            Stack(0, 170, Rays(260), Stars(out _, 5, 56)),
            Text(out var explain, Localized("GuideScore_Describe")).Wrapped(),
            rate.Named("Rate")
        );
        var opening = UiClips
            .OpenPopup(nameof(GuideScore.AniCallBack_Over))
            .Event(ShineEventAt, nameof(GuideScore.AniCallback_Btn));
        var animator = new Animator { Controller = AnimatorController.Of((GuideScore.State, opening)) };
        return root.With(animator)
            .With(
                new GuideScore
                {
                    mask = frame.Mask,
                    hide_node = frame.Body,
                    okBtn = okButton,
                    closeBtn = frame.Close,
                    title = frame.Title,
                    explain = explain,
                    okBtnText = okText,
                    go_taptap = badge,
                    material = shine,
                    animator = animator,
                }
            );
    }
}
