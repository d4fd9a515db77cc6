using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mistharbor.Desktop;

/// <summary>Pixels in memory: rows from the top, premultiplied RGBA.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    const uint EvenBytes = 0x00FF00FF;

    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * 4]) { }

    /// <summary>Whether every pixel has the same colour.</summary>
    public bool IsBlank => !Words.ContainsAnyExcept(Words[0]);

    Span<uint> Words => MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());

    public static Bitmap Of(Texture texture) => new(texture.Width, texture.Height, texture.Pixels);

    public Color ColorAt(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
        return Color.Bytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public SKImage ToImage() =>
        SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul), Pixels);

    public void SavePng(string path)
    {
        const int FastCompression = 2;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = ToImage();
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, FastCompression))!;
        File.WriteAllBytes(path, png.ToArray());
    }

    internal Bitmap UpsideDown()
    {
        var turned = new Bitmap(Width, Height);
        for (int y = 0; y < Height; y++)
            Row(Height - 1 - y).CopyTo(turned.Row(y));
        return turned;
    }

    /// <summary>Half as wide and high, each pixel the mean of four.</summary>
    internal Bitmap Halved()
    {
        var half = new Bitmap((Width + 1) / 2, (Height + 1) / 2);
        for (int y = 0; y < half.Height; y++)
        {
            var upper = Row(2 * y);
            var lower = Row(Math.Min(2 * y + 1, Height - 1));
            var row = half.Row(y);
            for (int x = 0; x < row.Length; x++)
            {
                int right = Math.Min(2 * x + 1, Width - 1);
                row[x] = Mean(upper[2 * x], upper[right], lower[2 * x], lower[right]);
            }
        }
        return half;
    }

    /// <summary>One pixel larger all round, repeating the edge, so that filtering never reads an atlas neighbour.</summary>
    internal Bitmap Bordered() => Bordered(new PixelArea(0, 0, Width + 2, Height + 2));

    /// <summary>An area of the <see cref="Bordered()"/> picture, whose pixel (1, 1) is this one's first.</summary>
    internal Bitmap Bordered(PixelArea area)
    {
        var (left, top) = (Math.Max(area.Left, 0), Math.Max(area.Top, 0));
        var (right, bottom) = (Math.Min(area.Right, Width + 2), Math.Min(area.Bottom, Height + 2));
        var part = new Bitmap(right - left, bottom - top);
        // The columns inside the picture, and on either side those that repeat its edge.
        int first = Math.Max(left - 1, 0);
        int last = Math.Min(right - 1, Width) - 1;
        int into = first + 1 - left;
        for (int y = 0; y < part.Height; y++)
        {
            var row = part.Row(y);
            Row(Math.Clamp(top + y - 1, 0, Height - 1))[first..(last + 1)].CopyTo(row[into..]);
            if (left == 0)
                row[0] = row[1];
            if (right == Width + 2)
                row[^1] = row[^2];
        }
        return part;
    }

    Span<uint> Row(int y) => Words.Slice(y * Width, Width);

    /// <summary>Averages two channels at a time, each with a spare byte above it to hold the sum.</summary>
    static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Rounding = 0x00020002;
        uint Pair(int shift) =>
            (
                (a >> shift & EvenBytes)
                + (b >> shift & EvenBytes)
                + (c >> shift & EvenBytes)
                + (d >> shift & EvenBytes)
                + Rounding
            ) >> 2
            & EvenBytes;
        return Pair(0) | Pair(8) << 8;
    }
}
