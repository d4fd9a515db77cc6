namespace Mistharbor.Engine;

/// <summary>Rich text in the world, in its node's XY plane or turned to the camera.</summary>
public sealed class WorldText : FlatVisual
{
    /// <summary>The text is set at this size, so a size tag of this number is as high as <see cref="Size"/>.</summary>
    const float LayoutSize = 32;

    /// <summary>Glyphs come in few pixel sizes, so that text moving in depth does not fill the glyph pages.</summary>
    const int RasterStep = 8;
    const int LargestRaster = 96;

    public string Text = "";

    /// <summary>The height of a character in units, before the node's scale.</summary>
    public float Size = 0.5f;
    public bool Bold = true;
    public bool FaceCamera;
    public Color Color = Color.White;
    public Color OutlineColor = new(0.17f, 0.14f, 0.2f);

    /// <summary>As a share of the character height; 0 for none.</summary>
    public float OutlineWidth = 0.1f;

    /// <summary>The point of the block of text that lies on the node.</summary>
    public Vector2 Pivot = new(0.5f);

    readonly TextLayout layout = new();

    /// <summary>The width and height of the block of text in the world.</summary>
    public Vector2 ShownSize => Layout.Size * UnitsPerPoint * WorldScale;

    public override Sphere Extent => new(Node.Position, Layout.Size.Length() * UnitsPerPoint * WorldScale);

    TextLayout Layout => layout.Set(Text, new TextStyle(LayoutSize, Bold, Alignment: Pivot.X));

    float UnitsPerPoint => Size / LayoutSize;

    /// <summary>Rasterises the glyphs that <see cref="Draw"/> takes now, without drawing them.</summary>
    public void RasteriseGlyphs(IFlatSurface surface, in Viewpoint view)
    {
        float pixelsPerPoint = PixelsPerPoint(surface, view, out _, out _);
        foreach (var character in Layout.Characters)
        {
            int raster = Raster(character, pixelsPerPoint);
            if (OutlineWidth > 0)
                GlyphAtlas.Get(character.Code, raster, character.Bold, OutlineWidth * raster);
            GlyphAtlas.Get(character.Code, raster, character.Bold);
        }
    }

    public override void Draw(IFlatSurface surface, in Viewpoint view)
    {
        float pixelsPerPoint = PixelsPerPoint(surface, view, out var right, out var up);
        var topLeft = Node.Position - right * Layout.Size.X * Pivot.X + up * Layout.Size.Y * (1 - Pivot.Y);
        var tint = ShownTint * Color.White.WithAlpha(Color.A);

        void DrawCharacters(float outline, Color? ink)
        {
            foreach (var character in Layout.Characters)
            {
                int raster = Raster(character, pixelsPerPoint);
                var glyph = GlyphAtlas.Get(character.Code, raster, character.Bold, outline * raster);
                var color = (ink ?? character.Color ?? Color.WithAlpha(1)) * tint;
                FlatVertex Corner(float x, float y)
                {
                    var point =
                        character.Pen + (glyph.Box.Min + glyph.Box.Size * new Vector2(x, y)) * character.Size / raster;
                    var uv = Vector2.Lerp(glyph.UvBottomLeft, glyph.UvTopRight, new Vector2(x, y));
                    return new(topLeft + right * point.X + up * point.Y, uv with { Y = 1 - uv.Y }, color);
                }
                surface.Use(glyph.Texture, Additive);
                surface.Quad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
            }
        }

        if (OutlineWidth > 0)
            DrawCharacters(OutlineWidth, OutlineColor);
        DrawCharacters(0, null);
    }

    /// <summary>The screen pixels of a point of the layout, and the world's steps of one along and up the text.</summary>
    float PixelsPerPoint(IFlatSurface surface, in Viewpoint view, out Vector3 right, out Vector3 up)
    {
        (right, up) = view.AxesOf(Node, FaceCamera);
        (right, up) = (right * UnitsPerPoint, up * UnitsPerPoint);
        return up.Length() * surface.PixelsPerUnitAt(Node.Position);
    }

    static int Raster(in PlacedCharacter character, float pixelsPerPoint) =>
        Math.Clamp(
            Maths.CeilToInt(character.Size * pixelsPerPoint / RasterStep) * RasterStep,
            RasterStep,
            LargestRaster
        );
}
