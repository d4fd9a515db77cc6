namespace Mistharbor.Desktop;

/// <summary>The game adapts to any shape from a tablet to a tall phone; a window beyond that gets bars.</summary>
public static class Letterbox
{
    const float SquattestAspect = 4f / 3;
    const float TallestAspect = 20f / 9;

    /// <summary>The game's part of a window, in whole pixels. On its side, the limits turn with it.</summary>
    public static Rect Fit(int windowWidth, int windowHeight, bool onItsSide = false)
    {
        if (onItsSide)
        {
            var turned = Fit(windowHeight, windowWidth);
            return new Rect(turned.Y, turned.X, turned.Height, turned.Width);
        }
        int width = Math.Max(1, Math.Min(windowWidth, Maths.RoundToInt(windowHeight / SquattestAspect)));
        int height = Math.Max(1, Math.Min(windowHeight, Maths.RoundToInt(windowWidth * TallestAspect)));
        return new Rect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
