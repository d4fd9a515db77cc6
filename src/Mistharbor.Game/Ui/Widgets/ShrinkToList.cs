namespace Mistharbor.Game;

/// <summary>
/// Keeps a scrolling list, or the frame around it, no taller than its entries need, up to the height that it was
/// given (or, in a column, the spare height that it takes there); at that height the list scrolls. A few entries so
/// leave no empty panel.
/// </summary>
public sealed class ShrinkToList : UiComponent
{
    /// <summary>The list's content, which the scroll view moves and which is as tall as its entries.</summary>
    public required Node content;

    /// <summary>The height while the list has no entries, which keeps room for what it says then.</summary>
    public float minimum;

    /// <summary>While true the node keeps its whole height, as for a view that slides to something else.</summary>
    public bool held;

    /// <summary>
    /// While held, the node is only as tall as this asks, up to the height that it was given: a view that slides to a
    /// short letter does not leave a tall empty panel under it.
    /// </summary>
    public Node? heldContent;

    bool measured;

    /// <summary>The height that it was given, when it takes a column's spare height instead.</summary>
    float fullHeight;

    /// <summary>Whether it takes a column's spare height, which can change as the column's other children do.</summary>
    bool flexible;

    /// <summary>What the node holds besides the list's viewport: its frame and padding.</summary>
    float margin;

    protected override void OnLateUpdate()
    {
        if (content.Parent is not { } viewport)
            return;
        if (!measured)
            Measure(viewport);
        var room = flexible ? SpareHeight() : fullHeight;
        var wanted =
            held ? (heldContent is { } shown ? Math.Min(room, UiLayout.Preferred(shown, Axis.Vertical)) : room)
            : HasEntries() ? Math.Min(room, content.Rect().Size.Y + margin)
            : Math.Min(room, Math.Max(minimum, margin));
        if (Math.Abs(Rect.SizeDelta.Y - wanted) > 0.5f)
            Rect.SizeDelta = Rect.SizeDelta with { Y = wanted };
    }

    void Measure(Node viewport)
    {
        UiLayout.RebuildNow(Node);
        measured = true;
        fullHeight = Rect.Size.Y;
        margin = fullHeight - viewport.Rect().Size.Y;
        // A list that takes a column's spare height sizes itself from now on, so that the column moves what follows
        // up under it rather than giving it the room back.
        if (Node.Get<LayoutItem>() is { FlexHeight: > 0 } item && Node.Parent?.Get<ColumnLayout>() is not null)
        {
            flexible = true;
            item.FlexHeight = 0;
            Rect.SizeDelta = Rect.SizeDelta with { Y = fullHeight };
        }
        // A panel that covers its parent hangs from its top instead, at the height that it covered.
        if (Rect.AnchorMin.Y != Rect.AnchorMax.Y)
            HangFromTop();
    }

    /// <summary>The column's height less what its other children, but those that take spare height, and its gaps take.</summary>
    float SpareHeight()
    {
        var parent = Node.Parent!;
        var column = parent.Require<ColumnLayout>();
        var (taken, count) = (0f, 0);
        foreach (var child in parent.Children)
        {
            if (!child.Active || child.UiRect is null || child.Get<LayoutItem>() is { Ignore: true })
                continue;
            count++;
            if (child != Node && child.Get<LayoutItem>() is not { FlexHeight: > 0 })
                taken += child.Rect().Size.Y;
        }
        return parent.Rect().Size.Y - column.Padding.Total.Y - column.Gap * Math.Max(0, count - 1) - taken;
    }

    bool HasEntries()
    {
        foreach (var child in content.Children)
        {
            if (child.Active)
                return true;
        }
        return false;
    }

    void HangFromTop()
    {
        var top = Rect.OffsetMax.Y;
        Rect.AnchorMin = Rect.AnchorMin with { Y = 1 };
        Rect.AnchorMax = Rect.AnchorMax with { Y = 1 };
        Rect.Pivot = Rect.Pivot with { Y = 1 };
        Rect.SizeDelta = Rect.SizeDelta with { Y = fullHeight };
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = top };
    }
}
