namespace Mistharbor.Engine;

/// <param name="Point">The middle of the part that is in view, in screen pixels.</param>
/// <param name="Covered">Whether something unrelated that is drawn later would catch a touch there.</param>
public readonly record struct VisibleLabel(Label Label, string Text, Vector2 Point, bool Covered);

/// <summary>Answers what a touch would hit and what the player can read.</summary>
public static class UiHitTest
{
    const float FaintestReadable = 0.05f;

    /// <summary>The topmost node that catches a touch at this screen point.</summary>
    public static Node? At(Vector2 point) => TopHit(UiScan.Run(), point, firstIndex: 0);

    /// <summary>The node whose click handlers a tap at this point would run.</summary>
    public static Node? ClickTargetAt(Vector2 point) => Finger.Nearest<IPointerClickHandler>(At(point));

    /// <summary>Whether a touch at this point lands on the node or on something below it in the tree.</summary>
    public static bool Reaches(Node node, Vector2 point) => At(point)?.IsWithin(node) ?? false;

    /// <summary>The labels with text on the screen, from back to front.</summary>
    public static List<VisibleLabel> VisibleLabels()
    {
        var entries = UiScan.Run();
        var labels = new List<VisibleLabel>();
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not (Label label, var context) || label.Alpha * context.Tint.A < FaintestReadable)
                continue;
            var box = label.TextBox;
            var inView = Rect.Between(label.Rect.LocalToScreen(box.Min), label.Rect.LocalToScreen(box.Max))
                .Intersect(context.Clip);
            if (inView.IsEmpty || string.IsNullOrWhiteSpace(label.PlainText))
                continue;
            var cover = TopHit(entries, inView.Center, firstIndex: i + 1);
            var family = label.Node.GetInParent<Control>()?.Node ?? label.Node;
            labels.Add(new(label, label.PlainText, inView.Center, Covered: cover?.IsWithin(family) == false));
        }
        return labels;
    }

    /// <summary>The controls that a tap can work now, each with a screen point that does it.</summary>
    public static List<(Control Control, Vector2 Point)> UsableControls()
    {
        var entries = UiScan.Run();
        var usable = new List<(Control, Vector2)>();
        foreach (var (component, context) in entries)
        {
            if (component is not Control { IsUsable: true } control)
                continue;
            foreach (var point in PointsToTry(control.Rect.ScreenRect.Intersect(context.Clip)))
            {
                if (TopHit(entries, point, firstIndex: 0)?.GetInParent<Control>() != control)
                    continue;
                usable.Add((control, point));
                break;
            }
        }
        return usable;
    }

    // A pop-up's mask is covered in the middle and free near its edges.
    static IEnumerable<Vector2> PointsToTry(Rect box) =>
        new[] { Anchor.Center, Anchor.Bottom, Anchor.Top, Anchor.Left, Anchor.Right }.Select(side =>
            box.Min + box.Size * Vector2.Lerp(Anchor.Center, side, 0.9f)
        );

    static Node? TopHit(List<UiEntry> entries, Vector2 point, int firstIndex)
    {
        for (var i = entries.Count - 1; i >= firstIndex; i--)
        {
            var (component, context) = entries[i];
            if (
                context.BlocksPointer
                && context.Clip.Contains(point)
                && component is UiComponent target
                && Catches(target, point)
            )
                return target.Node;
        }
        return null;
    }

    // Where a node has a picture, the picture decides.
    static bool Catches(UiComponent target, Vector2 point) =>
        target.CatchesPointer
        && target.Rect.ContainsScreenPoint(point)
        && UiLayout.Working<Picture>(target.Node)?.Hittable != false;
}
