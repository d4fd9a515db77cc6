/*
 * Gathers the children that take part in layout and hands them to a subclass to be measured or
 * placed, one axis at a time. Placing a child also arranges any enabled group on it, so one call
 * on a root works down through nested groups. Property and child changes only ask UiLayout for a
 * later pass.
 */
namespace Mistharbor.Engine;

/// <summary>Places its node's active children.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    /// <summary>
    /// Refilled by every measure and arrange, so a subclass must not keep it. Nested groups fill
    /// their own lists, which leaves this one intact while its items are being placed.
    /// </summary>
    readonly List<Node> items = [];

    [field: Copied]
    public Insets Padding
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    [field: Copied]
    public Vector2 Alignment
    {
        get;
        set => SetForLayout(ref field, value);
    } = Anchor.TopLeft;

    internal float Measure(Axis axis) => MeasureItems(FindItems(), axis) + Padding.Total.On(axis);

    /// <summary>
    /// The room is negative when the padding exceeds the node's size.
    /// </summary>
    internal void Arrange(Axis axis) => ArrangeItems(FindItems(), axis, Rect.Size.On(axis) - Padding.Total.On(axis));

    private protected abstract float MeasureItems(List<Node> items, Axis axis);

    private protected abstract void ArrangeItems(List<Node> items, Axis axis, float room);

    /// <summary>Where something of this length starts, from the left or the top.</summary>
    private protected float AlignedStart(Axis axis, float room, float length) =>
        axis == Axis.Horizontal
            ? Padding.Left + (room - length) * Alignment.X
            : Padding.Top + (room - length) * (1 - Alignment.Y);

    /// <summary>
    /// The length is driven first because a nested group reads its own size when it arranges its
    /// children.
    /// </summary>
    private protected static void Place(Node item, Axis axis, float start, float length)
    {
        item.Rect().Drive(axis, start, length);
        UiLayout.Working<LayoutGroup>(item)?.Arrange(axis);
    }

    protected override void OnChildrenChanged()
    {
        if (IsRunning)
            UiLayout.Invalidate(Node);
    }

    List<Node> FindItems()
    {
        items.Clear();
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true } child && UiLayout.TakesPart(child))
                items.Add(child);
        }
        return items;
    }
}
