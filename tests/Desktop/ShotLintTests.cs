using Mistharbor.Content;
using Mistharbor.Desktop;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The screenshots' lint fails what a reader would fail, from the drawn frame, and passes the rest.</summary>
public sealed class ShotLintTests : EngineTest
{
    readonly Node canvas;

    public ShotLintTests()
    {
        Screen.Resize(Screen.DesignWidth, Screen.DesignHeight);
        Node.Create("Camera")
            .At(0, 0, -10)
            .Add(new Camera { Clear = CameraClear.Background, Background = Color.Black });
        canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        Ui.Node("Panel", 720, 1280).Enter(canvas).Add(new Picture { Color = Theme.Parchment });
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
        Target("Small", -200, -500, 40);
        Target("Large", 200, -500, 80);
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
            }
        );
        Assert.DoesNotContain(findings, finding => finding.Name is "Plain" or "Outlined" or "Veiled" or "Large");
        Assert.DoesNotContain(findings, finding => finding.Name == "Marked" && !finding.Passes);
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
