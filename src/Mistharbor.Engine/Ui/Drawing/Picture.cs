namespace Mistharbor.Engine;

public enum PictureMode
{
    Simple,

    /// <summary>The sprite's border keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>Only the share <see cref="Picture.Fill"/> shows. A sprite with a border is sliced as well.</summary>
    Filled,
    Tiled,
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, a texture or a plain colour.</summary>
public sealed class Picture : Graphic
{
    const int Octants = 8;

    /// <summary>Shown in place of a sprite, for instance a camera's target.</summary>
    public Texture? Texture;
    public PictureMode Mode;
    public FillMethod FillMethod;
    public bool PreserveAspect;

    /// <summary>Scales a sliced border or a tile.</summary>
    public float BorderScale = 1;

    [Copied]
    bool isBlank;

    public Picture() => Hittable = true;

    /// <summary>A picture made without a sprite is a plain colour; one that is given none later shows nothing.</summary>
    [field: Copied]
    public Sprite? Sprite
    {
        get;
        set
        {
            isBlank = value is null && IsAttached;
            SetForLayout(ref field, value);
        }
    }

    [field: Copied]
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>Whether it draws nothing, having been given no sprite after it was made.</summary>
    internal bool ShowsNothing => isBlank && Texture is null;

    /// <summary>Gives the node the sprite's natural size.</summary>
    public void FitToSprite() => Rect.Size = Sprite?.Size ?? Rect.Size;

    internal override float Measure(Axis axis) => Sprite?.Size.On(axis) ?? 0;

    internal override void Draw(UiBrush brush)
    {
        var box = DrawnBox();
        if (box.IsEmpty || isBlank && Texture is null)
            return;

        brush.Use(Texture ?? Sprite?.Texture, Material, Color);
        var shown = Mode == PictureMode.Filled ? FilledPart(box) : box;
        if (Mode == PictureMode.Filled && FillMethod == FillMethod.Radial)
            DrawRadial(brush, box);
        else if (Mode == PictureMode.Tiled && Sprite is not null)
            DrawTiles(brush, box, Sprite.Size * BorderScale);
        else if (Mode != PictureMode.Simple && Sprite is not null && Sprite.Border != Vector4.Zero)
            DrawSlices(brush, box, shown, Sprite);
        else
            brush.Patch(box, Anchor.TopLeft, Anchor.BottomRight, shown);
    }

    /// <summary>Where it draws in the node's space: its box, narrowed to the picture's shape where it keeps that.</summary>
    internal Rect DrawnBox()
    {
        var box = Rect.Rect;
        if (!PreserveAspect || (Texture ?? Sprite?.Texture) is not { } texture)
            return box;
        var size = new Vector2(texture.Width, texture.Height);
        size *= Math.Min(box.Width / size.X, box.Height / size.Y);
        return new(box.Center - size / 2, size);
    }

    Rect FilledPart(Rect box)
    {
        var size =
            box.Size * Vector2.One.With(FillMethod == FillMethod.Vertical ? Axis.Vertical : Axis.Horizontal, Fill);
        return new(box.Min, size);
    }

    void DrawSlices(UiBrush brush, Rect box, Rect shown, Sprite sprite)
    {
        var (low, high) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );
        // Both directions shrink alike in a small box, so that round corners stay round.
        var fit = box.Size / (low + high);
        var scale = Math.Min(BorderScale, Math.Min(fit.X, fit.Y));
        ReadOnlySpan<Vector2> edges = [box.Min, box.Min + low * scale, box.Max - high * scale, box.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = Engine.Rect.Between(
                    new(edges[column].X, edges[row].Y),
                    new(edges[column + 1].X, edges[row + 1].Y)
                );
                brush.Patch(
                    slice,
                    new(cuts[column].X, 1 - cuts[row].Y),
                    new(cuts[column + 1].X, 1 - cuts[row + 1].Y),
                    shown
                );
            }
        }
    }

    static void DrawTiles(UiBrush brush, Rect box, Vector2 tile)
    {
        for (var y = box.Y; y < box.Max.Y && tile.Y > 0; y += tile.Y)
        {
            for (var x = box.X; x < box.Max.X && tile.X > 0; x += tile.X)
                brush.Patch(new(new(x, y), tile), Anchor.TopLeft, Anchor.BottomRight, box);
        }
    }

    void DrawRadial(UiBrush brush, Rect box)
    {
        for (var octant = 0; octant < Fill * Octants; octant++)
        {
            var end = OnEdge(Math.Min(Fill, (octant + 1f) / Octants));
            brush.Triangle(box, Anchor.Center, OnEdge((float)octant / Octants), end);
        }
    }

    /// <summary>Where a clock hand meets the edge of the unit square after this share of a turn.</summary>
    static Vector2 OnEdge(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau);
        return Anchor.Center + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
    }
}
