namespace Mistharbor.Content;

/// <summary>The words that layouts are written in; docs/kit.md shows them. This file holds the containers.</summary>
public static partial class Kit
{
    public static Node Row(params IEnumerable<Node?> children) => Row(Space.M, children);

    /// <summary>Children side by side, centred both ways.</summary>
    public static Node Row(float gap, params IEnumerable<Node?> children) =>
        Ui.Node("Row").With(new RowLayout { Gap = gap, Alignment = Anchor.Center }).WithChildren(children);

    public static Node Column(params IEnumerable<Node?> children) => Column(Space.M, children);

    /// <summary>Children from the top down. Those with a width are centred and the others fill the column.</summary>
    public static Node Column(float gap, params IEnumerable<Node?> children) =>
        Ui.Node("Column")
            .With(
                new ColumnLayout
                {
                    Gap = gap,
                    Alignment = Anchor.Top,
                    StretchAcross = true,
                }
            )
            .WithChildren(children);

    /// <summary>Equal cells, row by row; with 0 columns, as many as fit.</summary>
    public static Node Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<Node?> children) =>
        Ui.Node("Grid")
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = new(cellWidth, cellHeight),
                    Gap = new(Space.M),
                    Alignment = Anchor.Top,
                }
            )
            .WithChildren(children);

    /// <summary>Children on top of each other, in the middle unless pinned. A width of 0 fills a column.</summary>
    public static Node Stack(float width, float height, params IEnumerable<Node?> children) =>
        Ui.Node("Stack", width, height).Over(children);

    /// <summary>A <see cref="Stack"/> as large as its parent.</summary>
    public static Node Cover(params IEnumerable<Node?> children) => Ui.Node("Cover").Fill().Over(children);

    /// <summary>Takes the spare room of a row or column.</summary>
    public static Node Spacer() => Ui.Node("Spacer").With(new LayoutItem { FlexWidth = 1, FlexHeight = 1 });

    /// <summary>A fixed extra distance in a row or column.</summary>
    public static Node Gap(float length) => Ui.Node("Gap", length, length);

    /// <summary>Builds several of a widget and lists what <paramref name="build"/> picks from each.</summary>
    public static Node[] Many<T>(int count, out List<T> parts, Func<int, (Node Node, T Part)> build)
    {
        var built = Enumerable.Range(0, count).Select(build).ToList();
        parts = [.. built.Select(each => each.Part)];
        return [.. built.Select(each => each.Node)];
    }

    /// <summary>Builds several of a widget and lists the first <typeparamref name="T"/> in each.</summary>
    public static Node[] Many<T>(int count, out List<T> parts, Func<int, Node> build)
        where T : Component => Many(count, out parts, i => (build(i).Out(out T part), part));

    /// <summary>A pale raised column.</summary>
    public static Node Card(params IEnumerable<Node?> children) => Column(Space.S, children).On(Skin.Card);

    /// <summary>A pale raised row: the usual entry of a list.</summary>
    public static Node CardRow(params IEnumerable<Node?> children) => Row(children).On(Skin.Card);

    /// <summary>A column sunk into parchment.</summary>
    public static Node Well(params IEnumerable<Node?> children) => Column(Space.S, children).On(Skin.Well);

    /// <summary>A column of parchment on a page.</summary>
    public static Node Sheet(params IEnumerable<Node?> children) => Column(children).On(Skin.Sheet, Space.L);

    /// <summary>A see-through dark column on a page.</summary>
    public static Node DarkWell(params IEnumerable<Node?> children) => Column(Space.S, children).On(Skin.DarkWell);

    /// <summary>A speech bubble with its tail below.</summary>
    public static Node Bubble(params IEnumerable<Node?> children) => BubbleOn(Skin.Bubble, Skin.BubbleTail, children);

    /// <summary>A speech bubble in dark teal with its tail below; the text in it turns light.</summary>
    public static Node DarkBubble(params IEnumerable<Node?> children) =>
        BubbleOn(Skin.DarkBubble, Skin.DarkBubbleTail, children);

    static Node BubbleOn(Sprite surface, Sprite tail, IEnumerable<Node?> children) =>
        Column(Space.S, children).On(surface, Space.L).Over(Art(tail).Named("Tail").Pin(Anchor.Bottom, y: -21));

    /// <summary>A list that takes the spare height. Its entries go under <c>scroll.Content.Node</c>.</summary>
    public static Node ScrollColumn(out ScrollView scroll, params IEnumerable<Node?> children) =>
        Scroller(
            out scroll,
            Axis.Vertical,
            Column(ListGap, children).Padded(Space.XS).With(new SizeFitter { Height = true })
        );

    /// <summary>A grid that takes the spare height; with 0 columns, as many as fit.</summary>
    public static Node ScrollGrid(
        out ScrollView scroll,
        int columns,
        float cellWidth,
        float cellHeight,
        params IEnumerable<Node?> children
    ) =>
        Scroller(
            out scroll,
            Axis.Vertical,
            Grid(columns, cellWidth, cellHeight, children)
                .Padded(Insets.Symmetric(0, Space.S))
                .With(new SizeFitter { Height = true })
        );

    /// <summary>A list that scrolls sideways.</summary>
    public static Node ScrollRow(out ScrollView scroll, float height, params IEnumerable<Node?> children) =>
        Scroller(
                out scroll,
                Axis.Horizontal,
                Row(children).Padded(Insets.Symmetric(Space.S, 0)).With(new SizeFitter { Width = true })
            )
            .Sized(height: height);

    /// <summary>A list whose content is sized and filled by code, as a recycling list does.</summary>
    public static Node ScrollArea(out ScrollView scroll, Axis axis = Axis.Vertical) =>
        Scroller(out scroll, axis, Ui.Node("Content"));

    const float ListGap = 12;
    const float ShortestList = 240;

    static Node Scroller(out ScrollView scroll, Axis axis, Node content)
    {
        bool vertical = axis == Axis.Vertical;
        var rect = content.Named("Content").Rect();
        (rect.AnchorMin, rect.AnchorMax) = vertical
            ? (Anchor.TopLeft, Anchor.TopRight)
            : (Anchor.BottomLeft, Anchor.TopLeft);
        rect.Pivot = vertical ? Anchor.Top : Anchor.Left;
        return Ui.Node("List")
            .With(
                new LayoutItem
                {
                    FlexWidth = 1,
                    FlexHeight = 1,
                    MinHeight = ShortestList,
                }
            )
            .With(
                new ScrollView
                {
                    Content = rect,
                    Vertical = vertical,
                    Horizontal = !vertical,
                },
                out scroll
            )
            .WithChildren(Ui.Cover("Viewport").With(new ClipMask()).WithChildren(content));
    }
}
