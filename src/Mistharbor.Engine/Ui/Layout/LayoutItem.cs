namespace Mistharbor.Engine;

/// <summary>Tells the row or column above how to size this node.</summary>
public sealed class LayoutItem : LayoutComponent
{
    /// <summary>Leaves the node to its own anchors, as a background or a badge wants.</summary>
    [field: Copied]
    public bool Ignore
    {
        get;
        set
        {
            SetForLayout(ref field, value);
            if (IsRunning && Node.Parent is { } parent)
                UiLayout.Invalidate(parent);
        }
    }

    [field: Copied]
    public float? PreferredWidth
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [field: Copied]
    public float? PreferredHeight
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [field: Copied]
    public float MinWidth
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [field: Copied]
    public float MinHeight
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>The most height that the content may take, such as a few lines of a text that shrinks beyond them.</summary>
    [field: Copied]
    public float? MaxHeight
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Along a row, the node's share of the spare width; across a column, above 0 fills the width.</summary>
    [field: Copied]
    public float FlexWidth
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [field: Copied]
    public float FlexHeight
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>In a row that is short of room, gives up its width before the other children are narrowed.</summary>
    [field: Copied]
    public bool Yields
    {
        get;
        set => SetForLayout(ref field, value);
    }

    internal float? Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal float Min(Axis axis) => axis == Axis.Horizontal ? MinWidth : MinHeight;

    internal float Max(Axis axis) =>
        axis == Axis.Vertical ? MaxHeight ?? float.PositiveInfinity : float.PositiveInfinity;

    internal float Flex(Axis axis) => axis == Axis.Horizontal ? FlexWidth : FlexHeight;
}
