namespace Mistharbor.Dev;

/// <summary>
/// What the player can see and touch. A target is a visible text (whole, or else a part of one), "@" and the key of a
/// text ("@Claim", "@Sheet:Key"), or the names of a node and any of its ancestors ("Backpack/Close"). "#2" after it
/// takes the second match.
/// </summary>
public static class Sight
{
    /// <summary>The texts that nothing covers, from the top of the screen down.</summary>
    public static List<string> Texts() =>
        [.. Labels().Where(label => !label.Covered).Select(label => label.Text.ReplaceLineEndings(" "))];

    public static bool Shows(string target) => Matches(target).Any();

    public static Vector2? TapPoint(string target)
    {
        var (name, index) = SplitIndex(target);
        return Matches(name).Select(match => match.Point).Where(point => point is not null).ElementAtOrDefault(index);
    }

    /// <summary>Where a tap reaches the node, if it is shown and nothing covers it.</summary>
    public static Vector2? TapPoint(Node node) => node.ActiveInHierarchy ? PointOn(node) : null;

    public static string WhyNot(string target) =>
        Matches(SplitIndex(target).Name).FirstOrDefault().Node is { } node
            ? $"{node.Path} is out of reach, under {UiHitTest.At(Centre(node))?.Path ?? "nothing"}"
            : "it is not on the screen";

    /// <summary>The active nodes that a path names.</summary>
    public static IEnumerable<Node> Nodes(string path)
    {
        var names = path.Split('/');
        return Scenes.ActiveNodes().Where(node => node.Name == names[^1] && HasAncestors(node, names[..^1]));
    }

    public static string Describe()
    {
        var taps = UiHitTest
            .UsableControls()
            .Select(usable => $"tap: {ShortPath(usable.Control.Node)} ({usable.Point.X:0} {usable.Point.Y:0})");
        return string.Join('\n', [$"scene: {Scenes.Current}", .. Texts().Select(text => $"text: {text}"), .. taps]);
    }

    static IEnumerable<VisibleLabel> Labels() =>
        UiHitTest
            .VisibleLabels()
            .OrderByDescending(label => MathF.Round(label.Point.Y / 16))
            .ThenBy(label => label.Point.X);

    /// <summary>Whole texts come first, then nodes, then parts of texts; the first kind that has a match is used.</summary>
    static IEnumerable<(Node Node, Vector2? Point)> Matches(string target)
    {
        var text = target.StartsWith('@') ? TextOfKey(target[1..]) : target;
        var labels = Labels().ToList();
        var exact = labels.Where(label => label.Text == text && !label.Covered).ToList();
        if (exact.Count == 0 && Nodes(target).ToList() is { Count: > 0 } nodes)
            return nodes.Select(node => (node, PointOn(node)));
        return (exact.Count > 0 ? exact : labels.Where(label => label.Text.Contains(text))).Select(label =>
            (label.Label.Node, label.Covered ? null : (Vector2?)label.Point)
        );
    }

    static string TextOfKey(string key) =>
        key.Split(':') is [var sheet, var name] ? name.GetText(sheet) : key.GetText();

    static (string Name, int Index) SplitIndex(string target) =>
        target.Split('#') is [var name, var place] && int.TryParse(place, out var number)
            ? (name, number - 1)
            : (target, 0);

    static Vector2? PointOn(Node node)
    {
        var centre = Centre(node);
        var onScreen = new Rect(Vector2.Zero, Screen.Size).Contains(centre);
        if (node.Get<UiRect>() is null)
            return onScreen ? centre : null;
        if (
            onScreen
            && (
                UiHitTest.Reaches(node, centre)
                || node.GetInParent<Control>()?.Node is { } owner && UiHitTest.ClickTargetAt(centre) == owner
            )
        )
            return centre;
        return UiHitTest
            .UsableControls()
            .Where(usable => usable.Control.Node == node)
            .Select(usable => (Vector2?)usable.Point)
            .FirstOrDefault();
    }

    static Vector2 Centre(Node node) =>
        node.Get<UiRect>()?.ScreenRect.Center ?? Camera.Main?.WorldToScreen(node.Position).XY ?? default;

    static bool HasAncestors(Node node, string[] names)
    {
        var missing = names.Length;
        for (var ancestor = node.Parent; ancestor is not null && missing > 0; ancestor = ancestor.Parent)
        {
            if (ancestor.Name == names[missing - 1])
                missing--;
        }
        return missing == 0;
    }

    static string ShortPath(Node node) => string.Join('/', node.Path.Split('/').TakeLast(4));
}
