using Mistharbor.Content;

namespace Mistharbor.Dev;

/// <summary>One pop-up at a time: a pop-up that a player could close, showing under another that they could close too.</summary>
public static partial class ShotLint
{
    /// <summary>A lower pop-up that reaches this far past the upper one's panel, in pixels, shows beside it.</summary>
    const float ShowsBeside = 8;

    /// <summary>
    /// A pop-up in view: its veil across the screen, where it is drawn, the box of what its body draws, and the ways to
    /// close it that a player sees.
    /// </summary>
    readonly record struct OpenPopup(Node Root, Picture Veil, int Drawn, Rect Drawing, List<string> Closes);

    /// <summary>
    /// Each pop-up drawn over another that still shows beside it, where each has a way of its own to be closed: two ✕
    /// on the screen, or a tap beside the upper closing only it while the lower has its ✕ or its Cancel. A question
    /// that the lower one asks passes: the upper has only its answers (Cancel and Confirm, as a choice of control
    /// mode over the settings), or the lower has no way out but its answers (which skill to give up for the one
    /// chosen). So do a lower pop-up that the upper hides wholly and a celebration, whose deep veil the veil's rule
    /// reads.
    /// </summary>
    static void CheckPopupsOverPopups(List<UiEntry> entries, List<LintFinding> findings)
    {
        var popups = new List<OpenPopup>();
        for (var i = 0; i < entries.Count; i++)
        {
            if (
                entries[i] is (Picture veil, var context)
                && IsScreenVeil(veil)
                && veil.Alpha * context.Tint.A > VeilAlpha
                && ForPlayers(veil.Node)
                && PopupOf(veil) is { } root
                && DrawingOf(entries, root, veil) is { IsEmpty: false } drawing
            )
                popups.Add(new(root, veil, i, drawing, ClosesOf(entries, root, veil, answers: false)));
        }
        foreach (var upper in popups.Where(popup => popup.Veil.Sprite == Skin.Veil && popup.Closes.Count > 0))
        {
            foreach (
                var lower in popups.Where(popup => popup.Drawn < upper.Drawn && Beside(popup.Drawing, upper.Drawing))
            )
            {
                var ways = ClosesOf(entries, lower.Root, lower.Veil, answers: true);
                if (ways.Count == 0)
                    continue;
                findings.Add(
                    new(
                        upper.Root.Path,
                        "over a pop-up",
                        $"{Path(lower.Root)} ({string.Join(", ", ways)}), closed by its own "
                            + $"({string.Join(", ", upper.Closes)})"
                    )
                );
            }
        }
    }

    /// <summary>The pop-up whose veil this is: the kit's veiled root with a body in view that is not a page's.</summary>
    static Node? PopupOf(Picture veil)
    {
        if (veil.Node.Name != Kit.MaskName || veil.Node.Parent is not { } root)
            return null;
        var body = root.Find(Kit.BodyName);
        return body is { ActiveInHierarchy: true } && body.Find("Scenery") is not { ActiveInHierarchy: true }
            ? root
            : null;
    }

    /// <summary>The box on the screen of the pictures that a pop-up's body draws.</summary>
    static Rect DrawingOf(List<UiEntry> entries, Node root, Picture veil) =>
        entries
            .Where(entry =>
                entry is (Picture picture, var context)
                && Seen(picture, context)
                && picture.Node.IsWithin(root)
                && !picture.Node.IsWithin(veil.Node)
            )
            .Select(entry => ((Picture)entry.Component).Rect.ScreenRect.Intersect(entry.Context.Clip))
            .Where(box => !box.IsEmpty)
            .Select(box => box.Intersect(new Rect(Vector2.Zero, Screen.Size)))
            .DefaultIfEmpty(default)
            .Aggregate(Union);

    static bool Beside(Rect lower, Rect upper) =>
        lower.X < upper.X - ShowsBeside
        || lower.Y < upper.Y - ShowsBeside
        || lower.Max.X > upper.Max.X + ShowsBeside
        || lower.Max.Y > upper.Max.Y + ShowsBeside;

    /// <summary>
    /// The ways to close a pop-up that a player sees: its ✕ buttons in view, and its veil if a tap on it closes the
    /// pop-up; with <paramref name="answers"/>, also the buttons that only close it, as a Cancel, which in a question
    /// are one of its answers and in a pop-up under another its way out.
    /// </summary>
    static List<string> ClosesOf(List<UiEntry> entries, Node root, Picture veil, bool answers)
    {
        var closes = entries
            .Where(entry =>
                entry is (Picture picture, var context)
                && Seen(picture, context)
                && picture.Node.IsWithin(root)
                && !picture.Node.IsWithin(veil.Node)
                && picture.Node.GetInParent<Button>() is { } button
                && (button.Node.Name == "Close" && button.Listeners.Any() || answers && OnlyCloses(button, root))
            )
            .Select(entry => Path(entry.Component.Node.GetInParent<Button>()!.Node))
            .Distinct()
            .ToList();
        if (veil.Node.Get<Button>() is { } backdrop && backdrop.Listeners.Any())
            closes.Add("a tap on its veil");
        return closes;
    }

    /// <summary>A button whose one action closes its pop-up and does nothing else, as a Cancel or a Back.</summary>
    static bool OnlyCloses(Button button, Node root) =>
        (root.Get<UIBase>() ?? root.GetInParent<UIBase>()) is { } layer
        && button.Listeners.ToList() is [var only]
        && CloseReading.OnlyCloses(only, layer);
}
