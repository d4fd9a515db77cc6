namespace Mistharbor.Engine;

/// <summary>Sizes its node to the node's text, picture, row, column or grid.</summary>
public sealed class SizeFitter : LayoutComponent
{
    [field: Copied]
    public bool Width
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [field: Copied]
    public bool Height
    {
        get;
        set => SetForLayout(ref field, value);
    }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? Width : Height;
}
