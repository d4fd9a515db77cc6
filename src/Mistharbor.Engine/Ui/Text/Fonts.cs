using SkiaSharp;

namespace Mistharbor.Engine;

/// <summary>Finds the system font that holds a character, and measures characters.</summary>
public static class Fonts
{
    const float MeasuringSize = 64;
    const int SampleHanCharacter = '雾';

    static readonly string[] PreferredFamilies =
    [
        "Noto Sans CJK SC",
        "Source Han Sans SC",
        "PingFang SC",
        "Microsoft YaHei",
        "WenQuanYi Micro Hei",
    ];

    static readonly Lazy<SKTypeface> Regular = new(() => FindMain(SKFontStyle.Normal));
    static readonly Lazy<SKTypeface> Heavy = new(() => FindMain(SKFontStyle.Bold));
    static readonly Dictionary<(int Code, bool Bold), (SKTypeface Face, float Advance)> Characters = [];
    static readonly HashSet<int> Missing = [];

    /// <summary>Whether the system has a font that can show Chinese.</summary>
    public static bool HasCjk => Regular.Value.ContainsGlyph(SampleHanCharacter);

    /// <summary>How far the pen moves after a character, as a share of the font size.</summary>
    public static float Advance(int code, bool bold) => Describe(code, bold).Advance;

    internal static SKFont Open(int code, bool bold, float size) => Open(Describe(code, bold).Face, bold, size);

    static SKFont Open(SKTypeface face, bool bold, float size) =>
        new(face, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Embolden = bold && !face.IsBold,
        };

    static (SKTypeface Face, float Advance) Describe(int code, bool bold)
    {
        if (Characters.TryGetValue((code, bold), out var known))
            return known;

        var face = (bold ? Heavy : Regular).Value;
        if (!face.ContainsGlyph(code))
            face = FindFallback(face.FontStyle, code) ?? Unshown(face, code);
        using var font = Open(face, bold, MeasuringSize);
        return Characters[(code, bold)] = (face, font.MeasureText(char.ConvertFromUtf32(code)) / MeasuringSize);
    }

    /// <summary>A character that no font holds is drawn as the main font's empty box, and said once.</summary>
    static SKTypeface Unshown(SKTypeface face, int code)
    {
        lock (Characters)
            if (Missing.Add(code))
                Log.Warning($"No font can show U+{code:X4}; it is drawn as an empty box.");
        return face;
    }

    static SKTypeface FindMain(SKFontStyle style) =>
        PreferredFamilies
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && face.ContainsGlyph(SampleHanCharacter))
        ?? FindFallback(style, SampleHanCharacter)
        ?? SKTypeface.Default;

    static SKTypeface? FindFallback(SKFontStyle style, int code) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], code);
}
