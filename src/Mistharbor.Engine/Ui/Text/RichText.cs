using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Mistharbor.Engine;

/// <summary>
/// One character with what the tags around it ask for; null means "as the label". <paramref name="Unbroken"/> marks
/// the characters of a run that no line break may cut.
/// </summary>
public readonly record struct StyledCharacter(
    int Code,
    Color? Color = null,
    float? Size = null,
    bool Bold = false,
    bool Unbroken = false
);

/// <summary>
/// Reads the tags <c>color</c>, <c>size</c>, <c>b</c>, <c>i</c> and <c>nobr</c>, which keeps its run on one line, as a
/// price and its currency want. Anything else in angle brackets is text.
/// </summary>
public static partial class RichText
{
    static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "FFFFFF",
        ["black"] = "000000",
        ["grey"] = "808080",
        ["red"] = "FF0000",
        ["green"] = "008000",
        ["lime"] = "00FF00",
        ["blue"] = "0000FF",
        ["yellow"] = "FFFF00",
        ["orange"] = "FFA500",
        ["purple"] = "800080",
    };

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text) => Tag().Replace(text, "");

    /// <summary>The first <paramref name="count"/> readable characters, with their tags.</summary>
    public static string Head(string text, int count)
    {
        var end = 0;
        for (var shown = 0; shown < count && end < text.Length; )
        {
            var tag = TagAt(text, end);
            end += tag?.Length ?? RuneAt(text, end).Utf16SequenceLength;
            shown += tag is null ? 1 : 0;
        }
        return text[..end];
    }

    internal static void Parse(string text, bool readTags, List<StyledCharacter> into)
    {
        text = WithLatinPunctuation(text);
        // Made at the first tag: most texts, as a hit's number, have none.
        Stack<StyledCharacter>? outerStyles = null;
        var style = default(StyledCharacter);
        for (var index = 0; index < text.Length; )
        {
            if (readTags && TagAt(text, index) is { } tag)
            {
                index += tag.Length;
                outerStyles ??= new();
                if (tag.Groups["close"].Success)
                    outerStyles.TryPop(out style);
                else
                {
                    outerStyles.Push(style);
                    style = Apply(style, tag.Groups["name"].Value, tag.Groups["value"].Value);
                }
                continue;
            }

            var rune = RuneAt(text, index);
            index += rune.Utf16SequenceLength;
            if (rune.Value != '\r')
                into.Add(style with { Code = rune.Value == '\t' ? ' ' : rune.Value });
        }
    }

    // A Chinese font draws these marks a whole character wide, which tears holes in a Latin sentence.
    static string WithLatinPunctuation(string text) =>
        text.AsSpan().ContainsAny("…‘’“”") && !text.AsSpan().ContainsAnyInRange('\u4E00', '\u9FFF')
            ? text.Replace("…", "...").Replace('‘', '\'').Replace('’', '\'').Replace('“', '"').Replace('”', '"')
            : text;

    static Rune RuneAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune : Rune.ReplacementChar;

    static Match? TagAt(string text, int index) =>
        text[index] == '<' && Tag().Match(text, index) is { Success: true } tag && tag.Index == index ? tag : null;

    static StyledCharacter Apply(StyledCharacter style, string name, string value) =>
        name switch
        {
            "b" => style with { Bold = true },
            "nobr" => style with { Unbroken = true },
            "color" => style with { Color = ParseColor(value) ?? style.Color },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 => style with
            {
                Size = size,
            },
            _ => style,
        };

    static Color? ParseColor(string value) =>
        Color.TryParse(NamedColors.GetValueOrDefault(value, value), out var color) ? color : null;

    [GeneratedRegex("""<(?<close>/)?(?<name>color|size|nobr|b|i)(="?(?<value>[^<>"]*)"?)?>""")]
    private static partial Regex Tag();
}
