/*
 * Lays out children in cells of one size, filling each row before starting the next. UiLayout runs
 * the horizontal pass before the vertical one, and both derive row and column from a child's
 * index. The column count depends on the node's width, so that width must be settled before rows
 * are counted.
 */
namespace Mistharbor.Engine;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    const float FitTolerance = 0.01f;

    [field: Copied]
    public Vector2 CellSize
    {
        get;
        set => SetForLayout(ref field, value);
    } = new(100, 100);

    [field: Copied]
    public Vector2 Gap
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>0 makes as many as fit.</summary>
    [field: Copied]
    public int Columns
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Aligns a last row that is not full by itself, not under the first columns.</summary>
    [field: Copied]
    public bool AlignLastRow
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>
    /// A row has one gap fewer than cells, so one gap is added before dividing: 320 wide with cells
    /// of 100 and gaps of 10 gives 330 / 110 = 3. The tolerance keeps rounding from losing a column
    /// that just fits.
    /// </summary>
    int ColumnCount =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((Rect.Width - Padding.Total.X + Gap.X + FitTolerance) / (CellSize.X + Gap.X)));

    /// <summary>
    /// With no set column count, the width asked for is that of all items in one row.
    /// </summary>
    private protected override float MeasureItems(List<Node> items, Axis axis) =>
        axis == Axis.Vertical
            ? Span(axis, RowCount(items))
            : Span(axis, Columns > 0 ? Math.Min(Columns, items.Count) : items.Count);

    private protected override void ArrangeItems(List<Node> items, Axis axis, float room)
    {
        var columns = ColumnCount;
        var step = (CellSize + Gap).On(axis);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // With 7 items in 3 columns, row 2 holds min(3, 7 - 6) = 1 cell.
            var inRow = AlignLastRow ? Math.Min(columns, items.Count - row * columns) : columns;
            var (index, count) = axis == Axis.Horizontal ? (column, inRow) : (row, RowCount(items));
            Place(items[i], axis, AlignedStart(axis, room, Span(axis, count)) + index * step, CellSize.On(axis));
        }
    }

    /// <summary>
    /// Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows.
    /// </summary>
    int RowCount(List<Node> items) => (items.Count + ColumnCount - 1) / ColumnCount;

    float Span(Axis axis, int cells) => cells * CellSize.On(axis) + Math.Max(0, cells - 1) * Gap.On(axis);
}
