namespace Mistharbor.Engine;

/// <summary>Something drawn in a node's rectangle. Parents draw before children, earlier siblings before later ones.</summary>
public abstract class Graphic : LayoutComponent
{
    public Color Color = Color.White;

    /// <summary>A special look, such as grey or shine; null draws plainly.</summary>
    public Material? Material;

    /// <summary>Whether touches stop here. Pictures start with it on, labels with it off.</summary>
    public bool Hittable;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal override bool CatchesPointer => Hittable;

    /// <summary>The length that the content would like to have.</summary>
    internal abstract float Measure(Axis axis);

    internal abstract void Draw(UiBrush brush);
}
