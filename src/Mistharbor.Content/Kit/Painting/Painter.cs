using SkiaSharp;

namespace Mistharbor.Content;

/// <summary>Paints in the game's storybook manner: inked shapes, lit from the top left. Every call chains.</summary>
public sealed class Painter
{
    const float InnerInk = 2.6f;
    const float OuterInk = 6.5f;
    const float InkDrop = 1.2f;
    const float RimWidth = 2.6f;

    readonly SKCanvas canvas;
    float zoom = 1;
    bool clipped;

    Painter(SKCanvas canvas) => this.canvas = canvas;

    // Ink thins more slowly than the drawing shrinks, so that small details still belong to the picture.
    float InkScale => 1 / MathF.Sqrt(zoom);

    /// <summary>A picture, painted when first shown, whose drawing is measured in <paramref name="scale"/> pixels.</summary>
    public static Texture Paint(int width, int height, float scale, Action<Painter> draw) =>
        new(
            width,
            height,
            () =>
            {
                using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear();
                canvas.Scale(scale);
                draw(new Painter(canvas));
                return bitmap.Bytes;
            }
        );

    /// <summary>A rounded, lit body with an ink line; where it borders on nothing the line is thicker.</summary>
    public Painter Solid(Shape shape, Color color)
    {
        var bounds = shape.Path.TightBounds;
        float depth = Math.Clamp(MathF.Min(bounds.Width, bounds.Height) * 0.13f, 1.2f, 5.5f);
        Outline(shape);
        Flat(shape, color.Shaded(0.32f));
        Within(shape, p => p.Fade(shape.Move(-depth * 0.55f, -depth), color.Lit(0.28f), color.Shaded(0.04f)));
        Beyond(shape.Move(RimWidth * 0.5f, RimWidth), p => p.Flat(shape, color.Lit(0.62f)));
        return Line(shape, InkFor(color), InnerInk * InkScale);
    }

    /// <summary>An inked area of one flat colour, such as a hole or a label.</summary>
    public Painter Inked(Shape shape, Color color) =>
        Outline(shape).Flat(shape, color).Line(shape, InkFor(color), InnerInk * InkScale);

    /// <summary>A <see cref="Solid"/> along a path: a handle, a rope, a bold sign.</summary>
    public Painter Rod(Shape path, Color color, float width) =>
        Solid(Shape.Stroke(path, width + InnerInk * 0.6f), color);

    public Painter Flat(Shape shape, Color color)
    {
        using var paint = Brush(color);
        return Draw(shape, paint);
    }

    public Painter Line(Shape path, Color color, float width = InnerInk)
    {
        using var pen = Shape.Pen(width);
        pen.Color = ToSkia(color);
        return Draw(path, pen);
    }

    /// <summary>Fills with evenly spaced colours from top to bottom.</summary>
    public Painter Fade(Shape shape, params Color[] colors)
    {
        var bounds = shape.Path.TightBounds;
        return Fade(shape, new Vector2(0, bounds.Top), new Vector2(0, bounds.Bottom), colors);
    }

    public Painter Fade(Shape shape, Vector2 from, Vector2 to, params Color[] colors) =>
        Fill(shape, SKShader.CreateLinearGradient(from, to, [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp));

    /// <summary>Fills with evenly spaced colours from a centre outwards.</summary>
    public Painter Radial(Shape shape, float x, float y, float radius, params Color[] colors) =>
        Fill(
            shape,
            SKShader.CreateRadialGradient(new(x, y), radius, [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp)
        );

    public Painter Glow(float x, float y, float radius, Color color) =>
        Radial(Shape.Circle(x, y, radius), x, y, radius, color, color.Faded(0.42f), color.Faded(0.1f), color.Faded(0));

    public Painter Blur(Shape shape, Color color, float softness)
    {
        using var paint = Brush(color);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        paint.MaskFilter = filter;
        return Draw(shape, paint);
    }

    public Painter Gloss(Shape shape, float strength = 0.55f) => Flat(shape, Color.White.Faded(strength));

    /// <summary>A stroke of reflected light.</summary>
    public Painter Glint(Shape path, float width = 3.5f) => Line(path, Color.White.Faded(0.8f), width);

    public Painter Shade(Shape shape, float strength = 0.22f) => Flat(shape, Theme.Ink.Faded(strength));

    public Painter Sparkle(float x, float y, float radius) =>
        Flat(
            Shape.Svg("M0 -1Q.14 -.14 1 0Q.14 .14 0 1Q-.14 .14 -1 0Q-.14 -.14 0 -1Z").Scale(radius, 0, 0).Move(x, y),
            Color.White
        );

    /// <summary>Paints only inside a shape.</summary>
    public Painter Within(Shape area, Action<Painter> draw) => Clip(area, SKClipOperation.Intersect, draw);

    /// <summary>Paints only outside a shape.</summary>
    public Painter Beyond(Shape area, Action<Painter> draw) => Clip(area, SKClipOperation.Difference, draw);

    /// <summary>Paints an icon-sized drawing with its middle at a point, scaled and turned clockwise.</summary>
    public Painter Put(Action<Painter> draw, float x, float y, float scale, float degrees = 0, bool mirrored = false)
    {
        float outerZoom = zoom;
        zoom *= scale;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(mirrored ? -scale : scale, scale);
        canvas.Translate(-Shape.Middle, -Shape.Middle);
        draw(this);
        canvas.Restore();
        zoom = outerZoom;
        return this;
    }

    public Painter Put(Icon icon, float x, float y, float scale, float degrees = 0, bool mirrored = false) =>
        Put(icon.Draw, x, y, scale, degrees, mirrored);

    /// <summary>Paints a drawing on a sheet of its own, so that it keeps its thick outline over a background.</summary>
    public Painter Sticker(Action<Painter> draw)
    {
        bool wasClipped = clipped;
        clipped = false;
        canvas.SaveLayer();
        draw(this);
        canvas.Restore();
        clipped = wasClipped;
        return this;
    }

    /// <summary>Paints a drawing as a one-colour stencil: light parts show and ink lines stay open.</summary>
    public Painter Stencil(Color color, Action<Painter> draw)
    {
        const float gain = 3.2f;
        using var filter = SKColorFilter.CreateColorMatrix([
            0,
            0,
            0,
            0,
            color.R,
            0,
            0,
            0,
            0,
            color.G,
            0,
            0,
            0,
            0,
            color.B,
            gain * 0.3f,
            gain * 0.5f,
            gain * 0.2f,
            0,
            gain * -0.3f,
        ]);
        using var opacity = Brush(color);
        using var cutOut = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(opacity);
        canvas.SaveLayer(cutOut);
        canvas.DrawColor(SKColors.Black);
        Sticker(draw);
        canvas.Restore();
        canvas.Restore();
        return this;
    }

    public Painter Each<T>(IEnumerable<T> items, Action<T> draw)
    {
        foreach (var item in items)
            draw(item);
        return this;
    }

    static Color InkFor(Color color) => Color.Lerp(Theme.Ink, color.Shaded(0.6f), 0.25f);

    static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    static SKPaint Brush(Color color) => new() { IsAntialias = true, Color = ToSkia(color) };

    // Slid under what is already there, the thick line only shows around the whole picture.
    Painter Outline(Shape shape)
    {
        if (clipped)
            return this;
        using var pen = Shape.Pen(OuterInk / zoom * MathF.Pow(zoom, 0.25f));
        pen.Color = ToSkia(Theme.Ink);
        pen.BlendMode = SKBlendMode.DstOver;
        canvas.Save();
        var matrix = canvas.TotalMatrix;
        canvas.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(0, InkDrop)));
        Draw(shape, pen);
        canvas.Restore();
        return this;
    }

    Painter Clip(Shape area, SKClipOperation operation, Action<Painter> draw)
    {
        bool wasClipped = clipped;
        clipped = true;
        canvas.Save();
        canvas.ClipPath(area.Path, operation, antialias: true);
        draw(this);
        canvas.Restore();
        clipped = wasClipped;
        return this;
    }

    Painter Fill(Shape shape, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            return Draw(shape, paint);
    }

    Painter Draw(Shape shape, SKPaint paint)
    {
        canvas.DrawPath(shape.Path, paint);
        return this;
    }
}
