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

    public void MarkChanged() => Version++;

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
