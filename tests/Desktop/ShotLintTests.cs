using Mistharbor.Content;
using Mistharbor.Desktop;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The screenshots' lint fails what a reader would fail, from the drawn frame, and passes the rest.</summary>
public sealed class ShotLintTests : EngineTest
{
    readonly Node canvas;
    readonly Node panel;

    public ShotLintTests()
    {
        Screen.Resize(Screen.DesignWidth, Screen.DesignHeight);
        // The world's camera: 10 units before the plane of the signs, so that a unit there is about 111 pixels.
        Node.Create("Camera")
            .Tagged(Camera.MainTag)
            .At(0, 0, -10)
            .Add(new Camera { Clear = CameraClear.Background, Background = Color.Black });
        canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        panel = Ui.Node("Panel", 720, 1280).Enter(canvas).With(new Picture { Color = Theme.Parchment });
    }

    [Fact]
    public void FindsSmallFaintClippedAndCrowdedTextAndSmallTargets()
    {
        Text("Plain", 0, 500, Theme.Text, 26);
        Text("Faint", 0, 400, Theme.TextMuted.WithAlpha(0.4f), 26);
        Text("Tiny", 0, 300, Theme.Text, 18);
        Text("Marked", 0, 200, Theme.Text, 18).Node.Add(new SmallPrint { Why = "a count on a cell", Smallest = 16 });
        Text("Squeezed", 0, 100, Theme.Text, 26, width: 40).BestFit = true;
        var outlined = Text("Outlined", 0, 0, Color.White, 26);
        (outlined.OutlineWidth, outlined.OutlineColor) = (3, Theme.Ink);
        var ghost = Text("Ghost", 0, -50, Color.White.WithAlpha(0.3f), 26);
        (ghost.OutlineWidth, ghost.OutlineColor) = (3, Theme.Ink);
        var shaded = Text("Shaded", 0, -150, Color.White, 26);
        (shaded.OutlineWidth, shaded.OutlineColor) = (3, Theme.Ink);
        Ui.Node("Shade", 300, 60)
            .Enter(canvas)
            .At(0, -150, 0)
            .Add(new Picture { Color = Theme.Ink.WithAlpha(0.8f), Hittable = false });
        Text("Pale", 0, -100, Color.White, 26);
        Text("Cut", 356, -200, Theme.Text, 26);
        Text("Over", 0, -300, Theme.Text, 26);
        Text("Under", 20, -310, Theme.Text, 26);
        Text("Veiled", 0, -400, Color.White, 26);
        Ui.Node("Veil", 720, 80).Enter(canvas).At(0, -400, 0).Add(new Picture { Sprite = Skin.Veil });
        // An unseen picture that takes touches, as a small control's room for the finger, hides nothing under it.
        Text("Roomed", 0, -600, Theme.Text, 18);
        Ui.Node("FingerRoom", 360, 72).Enter(canvas).At(0, -600, 0).Add(new Picture { Sprite = Skin.Nothing });
        // Dark words on the parchment with a figure picked out in a pale gold that the parchment swallows.
        Text("Picked", 0, 250, Theme.Text, 26).Text = "Harbour <color=#FFE08A>7</color>";
        Text("Missing", 0, 600, Theme.Text, 26).Text = ReadTextConfig.MissingPrefix + "UI:Nothing";
        // A picture that is not the label's own, drawn over a corner of its words, as a star over a level.
        Text("Starred", 250, 550, Theme.Text, 26, width: 120);
        Ui.Node("Star", 24, 24).Enter(canvas).At(250, 562, 0).Add(new Picture { Color = Theme.Primary });
        // A pane many times its size drawn over a label hides it on purpose, as a pop-up does a page's words.
        Text("Paned", -250, 550, Theme.Text, 26, width: 120);
        Ui.Node("Pane", 200, 100).Enter(canvas).At(-250, 550, 0).Add(new Picture { Color = Theme.Frame });
        // A translucent tip laid over a title, which reads through it as a ghost.
        Text("Filmed", 250, 400, Theme.Text, 26, width: 120);
        Ui.Node("Tip", 160, 50).Enter(canvas).At(250, 400, 0).Add(new Picture { Color = Theme.Ink.WithAlpha(0.45f) });
        // The same with a panel whose own paint is translucent, as the kit's veil-coloured plaque.
        Text("Plaqued", -250, 400, Theme.Text, 26, width: 120);
        Ui.Node("Plaque", 160, 50)
            .Enter(canvas)
            .At(-250, 400, 0)
            .Add(new Picture { Sprite = Skin.PlaqueVeil, Mode = PictureMode.Sliced });
        // A hit's number shrinking away on its way out passes; one that can still be read is linted as any words.
        Number("Leaving", -250, -250, 0.2f);
        Number("Flying", 250, -250, 1);
        Target("Small", -200, -500, 40);
        Target("Large", 200, -500, 80);
        // A list's rows in a faint ink: one in view is read; one that its edge has passed over but a sliver of is not.
        var rows = Ui.Node("Rows", 200, 300);
        Ui.Node("List", 200, 100)
            .Enter(canvas)
            .At(250, 100, 0)
            .With(new ClipMask())
            .WithChildren(rows)
            .Add(new ScrollView { Content = rows.Rect() });
        Text("Listed", 0, 0, Theme.TextMuted.WithAlpha(0.4f), 26, width: 200).Node.SetParent(rows, false);
        Text("Passing", 0, -60, Theme.TextMuted.WithAlpha(0.4f), 26, width: 200).Node.SetParent(rows, false);
        Frames();

        var findings = ShotLint
            .Check(FrameCapture.Grab())
            .Select(finding => (Name: finding.Path.Split(' ')[0].Split('/')[^1], finding.What, finding.Passes))
            .ToList();

        Assert.Subset(
            findings.ToHashSet(),
            new HashSet<(string, string, bool)>
            {
                ("Cut", "clipped", false),
                ("Faint", "contrast", false),
                ("Ghost", "contrast", false),
                ("Shaded", "contrast", false),
                ("Marked", "small print", true),
                ("Over", "overlaps a label", false),
                ("Pale", "contrast", false),
                ("Small", "touch target", false),
                ("Squeezed", "shrunk", false),
                ("Tiny", "text size", false),
                ("Roomed", "text size", false),
                ("Missing", "missing text", false),
                ("Picked", "contrast", false),
                ("Starred", "covered", false),
                ("Filmed", "under a film", false),
                ("Plaqued", "under a film", false),
                ("Leaving", "fading away", true),
                ("Flying", "text size", false),
                ("Listed", "contrast", false),
            }
        );
        Assert.DoesNotContain(
            findings,
            finding => finding.Name is "Plain" or "Outlined" or "Veiled" or "Large" or "Paned" or "Passing"
        );
        Assert.DoesNotContain(findings, finding => finding.Name is "Marked" or "Leaving" && !finding.Passes);
    }

    /// <summary>
    /// Words over a control crowd it, but not where a veil drawn between them dims it, as a held skill's tip over its
    /// page, whose shade lets the finger go on holding.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WordsCrowdAControlButNotOneThatAVeilBetweenThemDims(bool veiled)
    {
        Target("Held", 0, 0, 96);
        if (veiled)
            Ui.Node("Shade", 720, 1280).Enter(canvas).Add(new Picture { Sprite = Skin.Veil, Hittable = false });
        Text("Tip", 0, 10, Theme.Text, 26);
        Frames();

        var crowding = ShotLint
            .Check(FrameCapture.Grab())
            .Where(finding => finding.What == "overlaps a control" && finding.Path.Contains("Tip"));

        Assert.Equal(veiled ? 0 : 1, crowding.Count());
    }

    [Fact]
    public void ReadsTheWorldsSignsAsItReadsLabels()
    {
        panel.SetActive(false);
        Sign("Named", 0, 2, 0.3f);
        Sign("Crowding", 0.4f, 2.05f, 0.3f);
        Sign("Tiny", 0, -1, 0.1f);
        Sign("Edge", 3.2f, 0, 0.3f);
        Sign("Alone", -1.5f, 4, 0.3f);
        // A door's badge at about (138, 196) on the screen, under a button of the interface.
        Node.Create("Badge")
            .At(-2, -4, 0)
            .Add(
                new Billboard
                {
                    Sprite = Icons.Tower,
                    Size = new(0.8f),
                    FaceCamera = true,
                }
            );
        Target("Pause", -222, -444, 80);
        Frames();

        var findings = Findings();

        Assert.Subset(
            findings.ToHashSet(),
            new HashSet<(string, string)>
            {
                ("Named", "overlaps a sign"),
                ("Tiny", "text size"),
                ("Edge", "clipped"),
                ("Badge", "under the interface"),
            }
        );
        Assert.DoesNotContain(findings, finding => finding.Name is "Alone");
    }

    [Fact]
    public void ASignIsHiddenByABodyInFrontButNotByADarkOneBehindItsOutline()
    {
        panel.SetActive(false);
        // A pale ground, so that a name's dark outline is ink of its own, as it is over a meadow.
        Camera.Main!.Background = new(0.6f, 0.65f, 0.6f);
        // A name behind a red body, and one before a dark wing of nearly its outline's colour.
        Sign("Behind", 0, 2, 0.3f);
        Body("Front", 0, 2, -2, Color.Red);
        Sign("Before", 0, -2, 0.3f);
        Body("Wing", 0, -2, 2, new(0.15f, 0.12f, 0.18f));
        Frames();

        var hidden = ShotLint
            .Check(FrameCapture.Grab())
            .Where(finding => finding.What == "hidden by a body")
            .Select(finding => finding.Path.Split(' ')[0].Split('/')[^1]);

        Assert.Equal(["Behind"], hidden);
    }

    /// <summary>A fight's body: a flat box of one colour, 3 × 1 units, on an actor.</summary>
    /// <summary>The findings of the frame as drawn, each by the name of the node it names and what it found.</summary>
    static List<(string Name, string What)> Findings() =>
        [
            .. ShotLint
                .Check(FrameCapture.Grab())
                .Select(finding => (finding.Path.Split(' ')[0].Split('/')[^1], finding.What)),
        ];

    static void Body(string name, float x, float y, float z, Color color) =>
        Node.Create(name)
            .At(x, y, z)
            .With(new MeshVisual { Mesh = MeshBuilder.Make(m => m.Box(3, 1, 0.2f, color).Glow()) })
            .Add(new Stand());

    /// <summary>An actor that only stands, with none of a fight's parts.</summary>
    sealed class Stand : ActorBase
    {
        public override void InitComponents() { }

        public override void ResetBody() { }

        public override void InitHealthy() { }

        public override void InitData() { }

        public override void ResetStateValue() { }

        public override void InitStateValue() { }

        public override float GetDamageProportion(float armorPiercing) => 1;

        public override bool IsFall() => false;

        public override bool IsDie() => false;

        public override void GetHit(
            bool isCritical,
            Node source,
            Vector3 getHitPoint,
            float stateValueDecrease,
            float hertValueDecrease
        ) { }

        public override bool HasStateValue(int stateIndex) => false;
    }

    [Fact]
    public void AListsEdgePassesOnlyASliverOfItsOwnRowsAlongItsScrolling()
    {
        // A list that scrolls up and down, 300 × 120, in the middle of the screen.
        var rows = Ui.Node("Rows", 300, 120);
        Ui.Node("List", 300, 120)
            .Enter(canvas)
            .With(new ClipMask())
            .WithChildren(rows)
            .Add(new ScrollView { Content = rows.Rect() });
        var faint = Theme.TextMuted.WithAlpha(0.4f);
        // A row wider than the list is cut across its scrolling, and a name cut by a box of its own is cut by that.
        var wide = Text("Wide", 0, 45, Theme.Text, 26, width: 600);
        wide.Text = "Harbour harbour harbour harbour harbour";
        wide.Node.SetParent(rows, false);
        var box = Ui.Node("NameBox", 60, 40).With(new ClipMask()).At(100, -20, 0);
        box.SetParent(rows, false);
        Text("Masked", 0, 0, Theme.Text, 26, width: 200).Node.SetParent(box, false);
        // A paragraph whose first lines are in view is read, though most of it lies below the edge.
        var tall = Text("Tall", -85, -78, faint, 26, width: 120);
        (tall.Wrap, tall.Text) = (true, "Harbour harbour harbour harbour harbour harbour");
        tall.Node.Rect().Height = 120;
        tall.Node.SetParent(rows, false);
        // A few pixels of glyph tops under the list's foot are no words to read.
        Text("Sliver", 60, -70, faint, 26).Node.SetParent(rows, false);
        Frames();

        var findings = Findings();

        Assert.Subset(
            findings.ToHashSet(),
            new HashSet<(string, string)> { ("Tall", "contrast"), ("Wide", "clipped"), ("Masked", "clipped") }
        );
        Assert.DoesNotContain(findings, finding => finding.Name is "Sliver");
    }

    [Fact]
    public void FindsAMarkerOfTheFieldOverAPopUpsControl()
    {
        // A pop-up's two buttons, and markers that follow the field drawn from a canvas above, as a lesson's tips are.
        var popup = Ui.Node("Popup", 600, 500).Enter(canvas).With(new Choice());
        Target("Chosen", 0, -100, 96);
        Target("Other", 0, 100, 96);
        canvas.Find("Chosen")!.SetParent(popup, true);
        canvas.Find("Other")!.SetParent(popup, true);
        var tips = Ui.Node("Tips").With(new Canvas { SortingOrder = 10 }).Enter();
        Marker(tips, "OnTheButton", 0, -100);
        Marker(tips, "Clear", 0, 400);
        Frames();

        var findings = ShotLint.Check(FrameCapture.Grab()).Where(finding => finding.What == "over a control");

        var finding = Assert.Single(findings);
        Assert.Contains("OnTheButton", finding.Path);
        Assert.Contains("Chosen", finding.Figure);
    }

    sealed class Choice : Layer<Choice>;

    static void Marker(Node tips, string name, float x, float y) =>
        Ui.Node(name, 140, 44)
            .Enter(tips)
            .At(x, y, 0)
            .With(
                new Picture
                {
                    Sprite = Skin.Pill,
                    Color = Theme.Ink,
                    Hittable = false,
                },
                new TipsNode()
            )
            .WithChildren(
                Ui.Node("Words", 140, 44)
                    .With(
                        new Label
                        {
                            Text = "Pick up",
                            FontSize = 26,
                            Color = Color.White,
                        }
                    )
            );

    /// <summary>
    /// One pop-up at a time: a pop-up with a close of its own over another that shows beside it and has a way out too
    /// (its veil, or a button that only closes it, whatever its handler is called) is a finding; a question on top,
    /// which has only its answers, a choice below that only its answer leaves (one that grants before it closes is
    /// an answer, though its handler's name says close), and a lower one that the upper hides wholly, pass.
    /// </summary>
    [Theory]
    [InlineData("closes", 600, "closes", true)]
    [InlineData("question", 600, "closes", true)]
    [InlineData("dismissed", 600, "closes", true)]
    [InlineData("granted", 600, "closes", false)]
    [InlineData("choice", 600, "closes", false)]
    [InlineData("closes", 100, "closes", false)]
    [InlineData("closes", 600, "question", false)]
    public void FindsAPopUpOverAnotherThatShowsAndCloses(string lower, float lowerHeight, string upper, bool found)
    {
        panel.SetActive(false);
        canvas.WithChildren(PopupClosedBy(lower, lowerHeight).Shown(), PopupClosedBy(upper, 300).Shown());
        Frames();

        var findings = ShotLint.Check(FrameCapture.Grab()).Where(finding => finding.What == "over a pop-up");

        Assert.Equal(found, findings.Any());
    }

    /// <summary>
    /// A pop-up that a tap on its veil closes, or a question of the given height inside whose one button closes it
    /// (the frame's close itself, or a handler that only calls it), grants and closes, or does nothing.
    /// </summary>
    static Node PopupClosedBy(string closing, float height)
    {
        var room = Ui.Node("Room", 100, height);
        if (closing == "closes")
        {
            var popup = Kit.Popup("Chest", out var frame, room);
            frame.MaskButton.OnClick(() => { });
            return popup;
        }
        var question = new Question();
        var dialog = Kit.Dialog("Choose", out _, room, Kit.SecondaryButton(out var answer, "Answer")).With(question);
        answer.OnClick(
            closing switch
            {
                "question" => question.CloseLayer,
                "dismissed" => question.Dismiss,
                "granted" => question.CloseWithGold,
                _ => () => { },
            }
        );
        return dialog;
    }

    sealed class Question : Layer<Question>
    {
        public void Dismiss() => CloseLayer();

        public void CloseWithGold()
        {
            CurrencyDataManager._instance.AddGold(10, isRefresh: true, isSave: true);
            CloseLayer();
        }
    }

    [Fact]
    public void APageMustNotReadUnderACelebrationsVeil()
    {
        Text("Page", 0, 0, Theme.Text, 26);
        var veil = Ui.Node("Celebration", 720, 1280).Enter(canvas).With(new Picture { Sprite = Skin.DeepVeil });
        var findings = new List<string>();
        foreach (var alpha in new[] { 0.6f, 1 })
        {
            veil.Get<Picture>()!.Alpha = alpha;
            Frames();
            findings.Add(string.Join(", ", ShotLint.Check(FrameCapture.Grab()).Select(finding => finding.What)));
        }

        Assert.Equal(["reads through the veil", ""], findings);
    }

    static void Sign(string name, float x, float y, float size) =>
        Node.Create(name)
            .At(x, y, 0)
            .Add(
                new WorldText
                {
                    Text = "Harbour",
                    Size = size,
                    FaceCamera = true,
                }
            );

    /// <summary>A hit's small white number, its text shown at the given share of its strength.</summary>
    void Number(string name, float x, float y, float strength)
    {
        var text = Text(name, x, y, Color.White.WithAlpha(strength), 18);
        var cell = Ui.Node(name + "Cell", 300, 60).Enter(canvas);
        text.Node.SetParent(cell);
        cell.Add(
            new ReduceBloodUnit
            {
                localText = text,
                isUsing = true,
                moverIsPool = true,
            }
        );
    }

    Label Text(string name, float x, float y, Color color, float size, float width = 300) =>
        Ui.Node(name, width, 60)
            .Enter(canvas)
            .At(x, y, 0)
            .Add(
                new Label
                {
                    Text = "Harbour",
                    FontSize = size,
                    Color = color,
                    Wrap = false,
                    MinFontSize = 12,
                }
            );

    void Target(string name, float x, float y, float height) =>
        Ui.Node(name, 160, height).Enter(canvas).At(x, y, 0).With(new Picture { Color = Theme.Primary }, new Button());
}
