namespace Mistharbor.Game;

/// <summary>
/// The content of a scrolling grid that keeps cells only for the rows in view and a few beyond, and hands them other
/// items as the view moves, so that a list of any length costs the same to open and to scroll. It places its cells
/// itself, so the content needs no layout. Several grids may share one view: each acts while it is the view's content.
/// </summary>
public sealed class RecyclingGrid : Component
{
    /// <summary>Rows kept filled beyond each edge of the view, so that a fling never shows a row before it is filled.</summary>
    const int SpareRows = 2;

    public required ScrollView scroll;

    /// <summary>The cell template, kept hidden outside the content; copies take <see cref="CellSize"/>.</summary>
    public required Node cell;
    public int Columns = 1;
    public Vector2 CellSize = new(100, 100);
    public Vector2 Gap;

    /// <summary>Room above the first row and below the last.</summary>
    public float Margin;

    readonly List<Node> cells = [];
    Action<Node, int>? bind;
    int count;
    int poolSize;
    float laidOutFor;
    (int Start, int End) bound;

    /// <summary>How many items the grid lays out.</summary>
    public int Count => count;

    /// <summary>The items that have a cell now, and their cells, in the order of the items.</summary>
    public IEnumerable<(int Index, Node Cell)> Bound =>
        Enumerable.Range(bound.Start, bound.End - bound.Start).Select(i => (i, cells[i % poolSize]));

    Vector2 Step => CellSize + Gap;

    int RowCount => (count + Columns - 1) / Columns;

    bool IsShown => scroll.Content == Node.Rect();

    /// <summary>
    /// Lays out <paramref name="count"/> items and fills the cells in view; <paramref name="bind"/> fills a cell with
    /// an item, and runs again whenever the cell is handed another item.
    /// </summary>
    public void Show(int count, Action<Node, int> bind)
    {
        (this.count, this.bind) = (Math.Max(0, count), bind);
        var rows = RowCount;
        var rect = Node.Rect();
        rect.SizeDelta = rect.SizeDelta with { Y = rows > 0 ? rows * Step.Y - Gap.Y + 2 * Margin : 0 };
        bound = (0, 0);
        Sync();
    }

    /// <summary>Fills again every cell that shows an item, as after a change to the items themselves.</summary>
    public void Refresh()
    {
        bound = (0, 0);
        Sync();
    }

    /// <summary>The cell that shows an item now, if the item is near enough to the view to have one.</summary>
    public Node? CellOf(int index) => index >= bound.Start && index < bound.End ? cells[index % poolSize] : null;

    protected override void OnCreate() => scroll.Scrolled += _ => Sync();

    // A view that changes its height without scrolling, as when the window grows, may need more rows.
    protected override void OnLateUpdate()
    {
        if (scroll.Viewport.Size.Y != laidOutFor)
            Sync();
    }

    void Sync()
    {
        if (bind is null || !IsShown)
            return;
        var view = scroll.Viewport.Size.Y;
        if (view <= 0)
        {
            UiLayout.Flush();
            view = scroll.Viewport.Size.Y;
        }
        laidOutFor = view;
        var keptRows = Maths.CeilToInt(view / Step.Y) + 1 + 2 * SpareRows;
        if (keptRows * Columns != poolSize)
            (poolSize, bound) = (keptRows * Columns, (0, 0));
        var firstInView = Maths.FloorToInt((scroll.Offset.Y - Margin) / Step.Y);
        var firstRow = Math.Clamp(firstInView - SpareRows, 0, Math.Max(0, RowCount - keptRows));
        var start = firstRow * Columns;
        var end = Math.Min(count, start + poolSize);
        if ((start, end) == bound)
            return;
        while (cells.Count < Math.Min(poolSize, count))
            cells.Add(MakeCell());
        foreach (var (k, spare) in cells.Index())
            if (!InWindow(k, start, end))
                spare.SetActive(false);
        for (var i = start; i < end; i++)
            if (i < bound.Start || i >= bound.End)
                Place(cells[i % poolSize], i);
        bound = (start, end);
    }

    /// <summary>Whether cell <paramref name="k"/> has an item of the window: cell k shows the items k, k + pool size, ...</summary>
    bool InWindow(int k, int start, int end) =>
        k < poolSize && ((k - start % poolSize) + poolSize) % poolSize < end - start;

    Node MakeCell()
    {
        var copy = cell.Copy(Node);
        var rect = copy.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Size) = (Anchor.Top, Anchor.Top, Anchor.Center, CellSize);
        return copy;
    }

    void Place(Node shown, int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        shown.Rect().AnchoredPosition = new(
            (column - (Columns - 1) / 2f) * Step.X,
            -(Margin + row * Step.Y + CellSize.Y / 2)
        );
        shown.SetActive(true);
        bind!(shown, index);
    }
}
