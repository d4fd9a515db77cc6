namespace Mistharbor.Game;

/// <summary>
/// The dark of a guide pointer, with a hole around the target. The hole's centre is given as fractions of the screen
/// (<see cref="_U"/> across, <see cref="_V"/> up); its size is one fraction for a round hole or two for a long one.
/// </summary>
public sealed class GuideMaskHole : UiComponent
{
    /// <summary>A size of 1 opens the whole screen; the scale is measured against this share of the screen's height.</summary>
    const float SizeReach = 2;

    /// <summary>The margin of a fitted round hole beyond the target's corners, as a share of the screen's height.</summary>
    const float FitMargin = 0.01f;

    /// <summary>A target this many times wider than high, or higher than wide, gets a rounded rectangle of its shape.</summary>
    const float LongTarget = 1.5f;

    /// <summary>
    /// A target whose shorter side is at least this share of the screen's height, as a card, also gets a rounded
    /// rectangle: a circle round its corners would reach far past its edges and wash out its neighbours' words.
    /// </summary>
    const float LargeTarget = 0.1f;

    public float _U = 0.5f;
    public float _V = 0.5f;
    public float _scale = 1;
    public float _Uscale = 1;
    public float _Vscale = 1;

    /// <summary>Whether the hole has separate sizes across and up.</summary>
    public bool isFang;

    /// <summary>The four dark panes around the hole: above, below, left and right.</summary>
    public List<Node> panes = [];

    /// <summary>The dark inside the hole's box, which leaves the hole round, or a rectangle with rounded corners.</summary>
    public Picture? rim;
    public Sprite? roundRim;
    public Sprite? rectangleRim;

    protected override void OnLateUpdate()
    {
        if (panes.Count < 4 || Node.UiRect is not { } rect)
            return;
        var size = rect.Rect.Size;
        var centre = new Vector2(_U * size.X, _V * size.Y);
        var half = isFang
            ? new Vector2(_Uscale * size.X, _Vscale * size.Y) / 2
            : new Vector2(_scale * size.Y * SizeReach / 2);
        var low = Vector2.Clamp(centre - half, Vector2.Zero, size);
        var high = Vector2.Clamp(centre + half, Vector2.Zero, size);
        Place(panes[0], new(0, high.Y), new(size.X, size.Y));
        Place(panes[1], new(0, 0), new(size.X, low.Y));
        Place(panes[2], new(0, low.Y), new(low.X, high.Y));
        Place(panes[3], new(high.X, low.Y), new(size.X, high.Y));
        if (rim is null)
            return;
        rim.Sprite = (isFang ? rectangleRim : roundRim) ?? rim.Sprite;
        rim.Mode = isFang ? PictureMode.Sliced : PictureMode.Simple;
        Place(rim.Node, centre - half, centre + half);
    }

    /// <summary>
    /// The size of a round hole that just takes in a target of this size on the screen, and no more than
    /// <paramref name="most"/>; a target of no size, or a hole not laid out yet, keeps <paramref name="most"/>.
    /// </summary>
    public static float RoundScaleFor(Vector2 targetSize, float holeHeight, float most)
    {
        if (holeHeight <= 0 || targetSize.X <= 0 || targetSize.Y <= 0)
            return most;
        var fitted = targetSize.Length() / 2 / (holeHeight * SizeReach / 2) + FitMargin;
        return Math.Min(most, fitted);
    }

    /// <summary>
    /// The sizes across and up, as shares of the hole's width and height, of a rounded rectangle that takes in a long
    /// target with the margin, each side no longer than the round hole of size <paramref name="most"/> unless the target
    /// itself is; null for a small target about as wide as high, or one not laid out, which keeps a round hole. The margin is
    /// the same on all four sides, the narrowest that either length allows: a rim wider above and below than at the
    /// ends leaves light corners that look square beside a round-cornered button.
    /// </summary>
    public static (float Across, float Up)? LongScaleFor(Vector2 targetSize, Vector2 holeSize, float most)
    {
        if (holeSize.X <= 0 || holeSize.Y <= 0 || targetSize.X <= 0 || targetSize.Y <= 0)
            return null;
        var shorter = MathF.Min(targetSize.X, targetSize.Y);
        if (MathF.Max(targetSize.X, targetSize.Y) < LongTarget * shorter && shorter < LargeTarget * holeSize.Y)
            return null;
        var round = most * holeSize.Y * SizeReach;
        float Room(float target) => MathF.Max(round, target) - target;
        var margin = MathF.Min(2 * FitMargin * holeSize.Y, MathF.Min(Room(targetSize.X), Room(targetSize.Y)));
        return ((targetSize.X + margin) / holeSize.X, (targetSize.Y + margin) / holeSize.Y);
    }

    /// <summary>The rounded rectangle that fits a long node, as <see cref="LongScaleFor(Vector2, Vector2, float)"/>.</summary>
    public (float Across, float Up)? LongScaleFor(Node target, float most) =>
        target.UiRect is { } rect && Node.UiRect is { } own
            ? LongScaleFor(rect.ScreenRect.Size, own.ScreenRect.Size, most)
            : null;

    /// <summary>The round size that fits a node's rectangle, at most <paramref name="most"/>.</summary>
    public float RoundScaleFor(Node target, float most) =>
        target.UiRect is { } rect && Node.UiRect is { } own
            ? RoundScaleFor(rect.ScreenRect.Size, own.ScreenRect.Height, most)
            : most;

    static void Place(Node pane, Vector2 from, Vector2 to) =>
        pane.Rect().Place(Anchor.BottomLeft, from, Vector2.Max(to - from, Vector2.Zero));
}
