namespace Mistharbor.Engine;

/// <summary>Distances inwards from the four edges of a rectangle. A plain number stands for all four.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>What the insets take from the width and from the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>The same distance from all four edges, as a plain number gives: not the left edge alone.</summary>
    public Insets(float all)
        : this(all, all, all, all) { }

    public static implicit operator Insets(float all) => new(all);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
