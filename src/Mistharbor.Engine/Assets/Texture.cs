namespace Mistharbor.Engine;

/// <summary>A picture: rows from the top, four bytes a pixel (R, G, B, A), with premultiplied alpha.</summary>
public class Texture(int width, int height, Func<byte[]>? paint = null)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    byte[]? pixels;
    Task<byte[]>? painting;

    /// <summary>Painted when first asked for, so a run without a window never paints.</summary>
    public byte[] Pixels => pixels ??= Paint();

    /// <summary>Tells the renderer when its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>A single pixel of an opaque colour.</summary>
    public static Texture Solid(Color color) => new(1, 1, () => BitConverter.GetBytes(color.Packed));

    /// <summary>The area of each change since the last change of the whole, oldest first.</summary>
    readonly List<(int Version, PixelArea Area)> changes = [];

    const int KeptChanges = 64;

    /// <summary>Every pixel may have changed.</summary>
    public void MarkChanged()
    {
        Version++;
        changes.Clear();
    }

    /// <summary>Only the pixels of an area have changed, so a copy that is up to date elsewhere need take only those.</summary>
    public void MarkChanged(PixelArea area)
    {
        Version++;
        if (changes.Count == KeptChanges)
            changes.RemoveAt(0);
        changes.Add((Version, area));
    }

    /// <summary>The area that holds every change after a version, or null when that is not known.</summary>
    public PixelArea? ChangedSince(int version)
    {
        if (version >= Version || changes.Count == 0 || changes[0].Version > version + 1)
            return null;
        var area = changes[^1].Area;
        for (int at = changes.Count - 2; at >= 0 && changes[at].Version > version; at--)
            area = area.Union(changes[at].Area);
        return area;
    }

    /// <summary>
    /// Starts painting on a worker, for a picture that the window is about to show; <see cref="Pixels"/> then waits
    /// for that instead of painting. Only a window asks, so a run without one still never paints.
    /// </summary>
    public void PaintAhead()
    {
        if (paint is not null && pixels is null)
            painting ??= Task.Run(paint);
    }

    byte[] Paint()
    {
        if (paint is null)
            return new byte[Width * Height * 4];
        var painted = painting?.GetAwaiter().GetResult() ?? paint();
        Making.ReportMade(MadeKind.Painted, this);
        return painted;
    }
}

/// <summary>A rectangle of whole pixels, rows from the top.</summary>
public readonly record struct PixelArea(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;
    public int Bottom => Top + Height;

    public PixelArea Union(PixelArea other)
    {
        var (left, top) = (Math.Min(Left, other.Left), Math.Min(Top, other.Top));
        return new(left, top, Math.Max(Right, other.Right) - left, Math.Max(Bottom, other.Bottom) - top);
    }
}
