using SkiaSharp;

namespace Mistharbor.Engine;

/// <summary>
/// Finds the system font that holds a character, and measures characters. A Han character takes the forms of the
/// language in use: the same code is drawn one way in Japanese, another in Korean or in either Chinese.
/// </summary>
public static class Fonts
{
    const float MeasuringSize = 64;

    /// <summary>A language's fonts, best first, and a character that tells a font that can write it.</summary>
    sealed class Forms(string tag, int sample, params string[] families)
    {
        public readonly string Tag = tag;
        public readonly int Sample = sample;
        public readonly Lazy<SKTypeface> Regular = new(() =>
            FindMain(families, sample, false) ?? Otherwise(tag, false)
        );
        public readonly Lazy<SKTypeface> Heavy = new(() => FindMain(families, sample, true) ?? Otherwise(tag, true));
        public readonly Dictionary<(int Code, bool Bold), (SKTypeface Face, float Advance)> Characters = [];
    }

    static readonly Forms Simplified = new(
        "zh-Hans",
        '雾',
        "Noto Sans CJK SC",
        "Source Han Sans SC",
        "PingFang SC",
        "Microsoft YaHei",
        "WenQuanYi Micro Hei"
    );

    static readonly Forms[] Languages =
    [
        Simplified,
        new("zh-Hant", '霧', "Noto Sans CJK TC", "Source Han Sans TC", "PingFang TC", "Microsoft JhengHei"),
        new("ja", '霧', "Noto Sans CJK JP", "Source Han Sans JP", "Source Han Sans", "Hiragino Sans", "Yu Gothic"),
        new("ko", '한', "Noto Sans CJK KR", "Source Han Sans KR", "Apple SD Gothic Neo", "Malgun Gothic"),
    ];

    static readonly HashSet<int> Missing = [];
    static int variant;

    /// <summary>Whether the system has a font that can show Chinese.</summary>
    public static bool HasCjk => Simplified.Regular.Value.ContainsGlyph(Simplified.Sample);

    /// <summary>
    /// The language of the text, as a tag such as "ja", "ko", "zh-Hant" or "zh-Hans"; any other draws Han characters
    /// in their simplified Chinese forms.
    /// </summary>
    public static string Language
    {
        get => Languages[variant].Tag;
        set => variant = IndexOf(value);
    }

    /// <summary>A number for the language in use, which tells apart the pictures of one character.</summary>
    internal static int Variant => variant;

    /// <summary>
    /// Takes another language's forms of Han characters, by its tag, until <see cref="Restore"/> gets the answer back;
    /// null keeps the language in use.
    /// </summary>
    internal static int Take(string? tag)
    {
        var previous = variant;
        if (tag is not null)
            variant = IndexOf(tag);
        return previous;
    }

    internal static void Restore(int previous) => variant = previous;

    static int IndexOf(string tag) => Math.Max(0, Array.FindIndex(Languages, forms => forms.Tag == tag));

    /// <summary>The family of the font that draws a character now, as the system names it.</summary>
    public static string FamilyOf(int code, bool bold = false) => Describe(code, bold).Face.FamilyName;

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
        var forms = Languages[variant];
        if (forms.Characters.TryGetValue((code, bold), out var known))
            return known;

        var face = (bold ? forms.Heavy : forms.Regular).Value;
        if (!face.ContainsGlyph(code))
            face = FindFallback(forms.Tag, face.FontStyle, code) ?? Unshown(face, code);
        using var font = Open(face, bold, MeasuringSize);
        return forms.Characters[(code, bold)] = (face, font.MeasureText(char.ConvertFromUtf32(code)) / MeasuringSize);
    }

    /// <summary>A character that no font holds is drawn as the main font's empty box, and said once.</summary>
    static SKTypeface Unshown(SKTypeface face, int code)
    {
        lock (Missing)
            if (Missing.Add(code))
                Log.Warning($"No font can show U+{code:X4}; it is drawn as an empty box.");
        return face;
    }

    static SKTypeface? FindMain(string[] families, int sample, bool bold) =>
        families
            .Select(family => SKFontManager.Default.MatchFamily(family, Style(bold)))
            .FirstOrDefault(face => face is not null && face.ContainsGlyph(sample));

    /// <summary>Without a font of its own, a language takes the simplified Chinese one, whose Han forms differ a little.</summary>
    static SKTypeface Otherwise(string tag, bool bold) =>
        tag != Simplified.Tag
            ? (bold ? Simplified.Heavy : Simplified.Regular).Value
            : FindFallback(tag, Style(bold), Simplified.Sample) ?? SKTypeface.Default;

    static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    static SKTypeface? FindFallback(string tag, SKFontStyle style, int code) =>
        SKFontManager.Default.MatchCharacter(null, style, [tag], code);
}
