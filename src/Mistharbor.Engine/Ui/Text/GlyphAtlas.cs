using SkiaSharp;

namespace Mistharbor.Engine;

/// <summary>A character's picture: <paramref name="Box"/> is in pixels from the pen on the baseline, Y up.</summary>
public readonly record struct Glyph(Texture Texture, Rect Box, Vector2 UvBottomLeft, Vector2 UvTopRight);

/// <summary>Rasterises characters on first use, in white, into shared texture pages.</summary>
public static class GlyphAtlas
{
    const int PageSize = 1024;
    const int PageBudget = 6;
    const int LargestPixelSize = 256;

    /// <summary>The clear pixels round a character's ink in its box.</summary>
    internal const int Margin = 2;
    const int OutlineStepsPerPixel = 2;

    // A Han character's picture differs between the languages' fonts, hence the variant.
    static readonly Dictionary<(int Code, int Size, int Outline, bool Bold, int Variant), Glyph> Glyphs = [];
    static readonly List<Texture> pages = [];
    static (int Page, int X, int Y, int RowHeight) cursor;

    /// <summary>The pages made so far; the last is the one that new characters go into.</summary>
    public static IReadOnlyList<Texture> Pages => pages;

    /// <summary>The whole pixel size at which text of <paramref name="size"/> pixels is rasterised.</summary>
    public static int RasterSize(float size) => Math.Clamp((int)MathF.Round(size), 1, LargestPixelSize);

    /// <summary>A character at a <see cref="RasterSize"/>, fattened by <paramref name="outline"/> pixels. Good for this frame.</summary>
    public static Glyph Get(int code, int size, bool bold, float outline = 0)
    {
        var steps = (int)MathF.Ceiling(Math.Min(outline, size) * OutlineStepsPerPixel);
        var key = (code, size, steps, bold, Fonts.Variant);
        if (!Glyphs.TryGetValue(key, out var glyph))
            glyph = Glyphs[key] = Rasterise(code, size, bold, (float)steps / OutlineStepsPerPixel);
        return glyph;
    }

    /// <summary>Starts afresh when sizes long out of use have filled the pages, as resizing the window does.</summary>
    internal static void Trim()
    {
        if (cursor.Page < PageBudget)
            return;
        Glyphs.Clear();
        cursor = default;
    }

    static Glyph Rasterise(int code, int size, bool bold, float outline)
    {
        var text = char.ConvertFromUtf32(code);
        using var font = Fonts.Open(code, bold, size);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        font.MeasureText(text, out var ink);
        ink.Inflate(outline + Margin, outline + Margin);
        var box = SKRectI.Ceiling(ink, outwards: true);

        using var coverage = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        canvas.Clear();
        canvas.DrawText(text, -box.Left, -box.Top, font, paint);

        var (page, x, y) = Reserve(box.Width, box.Height);
        CopyInto(page, x, y, coverage);
        return new Glyph(
            page,
            new Rect(box.Left, -box.Bottom, box.Width, box.Height),
            new Vector2(x, y + box.Height) / PageSize,
            new Vector2(x + box.Width, y) / PageSize
        );
    }

    static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (cursor.X + width > PageSize)
            cursor = (cursor.Page, 0, cursor.Y + cursor.RowHeight, 0);
        if (cursor.Y + height > PageSize)
            cursor = (cursor.Page + 1, 0, 0, 0);
        if (cursor.Page == pages.Count)
            pages.Add(new Texture(PageSize, PageSize));

        var place = (pages[cursor.Page], cursor.X, cursor.Y);
        cursor.X += width;
        cursor.RowHeight = Math.Max(cursor.RowHeight, height);
        return place;
    }

    static void CopyInto(Texture page, int left, int top, SKBitmap coverage)
    {
        var source = coverage.GetPixelSpan();
        for (var y = 0; y < coverage.Height; y++)
        {
            var row = page.Pixels.AsSpan(((top + y) * PageSize + left) * 4, coverage.Width * 4);
            for (var x = 0; x < coverage.Width; x++)
                row.Slice(x * 4, 4).Fill(source[y * coverage.RowBytes + x]);
        }
        page.MarkChanged(new PixelArea(left, top, coverage.Width, coverage.Height));
    }
}
