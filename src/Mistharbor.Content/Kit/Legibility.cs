namespace Mistharbor.Content;

/// <summary>How well one colour reads on another, as readability guidelines measure it.</summary>
public static class Legibility
{
    /// <summary>The contrast that words below large type need.</summary>
    public const float Words = 4.5f;

    /// <summary>The contrast that large type needs.</summary>
    public const float LargeType = 3;

    /// <summary>The ratio of the two colours' relative luminances, from 1 (alike) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The colour's relative luminance, from 0 (black) to 1 (white); its alpha plays no part.</summary>
    public static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
