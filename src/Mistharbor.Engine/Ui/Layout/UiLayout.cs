namespace Mistharbor.Engine;

/// <summary>Runs rows, columns, grids and fitters: widths first, then heights, and only where something changed.</summary>
public static class UiLayout
{
    /// <summary>Layouts that keep resizing each other are left for the next frame after this many rounds.</summary>
    const int MostRounds = 8;

    /// <summary>How many layout trees have been rebuilt in this run.</summary>
    public static int Rebuilds => Current.Rebuilds;

    static State Current => PerRun<State>.Value;

    /// <summary>Lays out everything at, below and around this node at once, even while it is hidden.</summary>
    public static void RebuildNow(Node node)
    {
        foreach (var root in node.SelfAndDescendants().Select(RootOf).Distinct().Where(LaysOut))
            Rebuild(root);
        Flush();
    }

    /// <summary>Does now the layout that is waiting for the end of the frame.</summary>
    public static void Flush()
    {
        var state = Current;
        for (var round = 0; round < MostRounds && state.Waiting.Count > 0 && state.Rebuilding is null; round++)
        {
            var roots = state.Waiting.Keys.ToArray();
            state.Waiting.Clear();
            foreach (var root in roots.Where(root => root.ActiveInHierarchy))
                Rebuild(RootOf(root));
        }
    }

    /// <summary>The length that a node asks of the row or column that holds it.</summary>
    public static float Preferred(Node node, Axis axis) =>
        Fixed(node, axis)
        ?? (
            Working<LayoutItem>(node) is { } item
                ? Math.Min(Math.Max(ContentLength(node, axis), item.Min(axis)), item.Max(axis))
                : ContentLength(node, axis)
        );

    internal static void Invalidate(Node node)
    {
        var root = RootOf(node);
        if (root.ActiveInHierarchy && root != Current.Rebuilding && LaysOut(root))
            Current.Waiting.TryAdd(root, true);
    }

    /// <summary>The length that a node was given outright, if it was.</summary>
    internal static float? Fixed(Node node, Axis axis)
    {
        if (Working<LayoutItem>(node)?.Preferred(axis) is { } preferred)
            return preferred;
        var own = node.Rect().OwnSize.On(axis);
        return own > 0 && Working<SizeFitter>(node)?.Fits(axis) != true ? own : null;
    }

    internal static bool TakesPart(Node node) => node.UiRect is not null && Working<LayoutItem>(node)?.Ignore != true;

    internal static T? Working<T>(Node? node)
        where T : Component => node?.Get<T>() is { Enabled: true } component ? component : null;

    static float ContentLength(Node node, Axis axis) =>
        Working<LayoutGroup>(node)?.Measure(axis) ?? Working<Graphic>(node)?.Measure(axis) ?? 0;

    static bool IsArranged(Node node) => Working<LayoutGroup>(node.Parent) is not null && TakesPart(node);

    static bool LaysOut(Node node) => Working<LayoutGroup>(node) is not null || Working<SizeFitter>(node) is not null;

    static Node RootOf(Node node) => IsArranged(node) ? RootOf(node.Parent!) : node;

    static void Rebuild(Node root)
    {
        var state = Current;
        state.Rebuilds++;
        state.Rebuilding = root;
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            if (Working<SizeFitter>(root)?.Fits(axis) == true)
                root.Rect().DriveLength(axis, Preferred(root, axis));
            Working<LayoutGroup>(root)?.Arrange(axis);
        }
        state.Rebuilding = null;
    }

    sealed class State
    {
        public OrderedDictionary<Node, bool> Waiting { get; } = [];
        public Node? Rebuilding { get; set; }
        public int Rebuilds { get; set; }
    }
}
