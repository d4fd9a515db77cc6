/*
 * Keeps a tagged text together with a lookup from language to translation. Constructors, Set, the
 * conversion from string and JSON loading all go through the OriginString setter, which rebuilds
 * the lookup, so the two stay in step. Only the raw text is saved.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Vyr;

/// <summary>A text that carries its translations, as in &lt;lang=English|Default&gt;Hi&lt;/lang&gt;.</summary>
public sealed partial class I18NText
{
    readonly Dictionary<string, string> languageString = [];

    public I18NText() { }

    public I18NText(string? originText) => Set(originText);

    public int LanguageCount => languageString.Count;
    public bool IsPureText => LanguageCount == 0;
    public bool IsOriginStringNull => OriginString is null;

    [JsonProperty("originString")]
    string? OriginString
    {
        get;
        set
        {
            // The summary's example stores "Hi" under both English and Default. A language named
            // twice keeps its first text, and text outside the tags is not kept in the lookup.
            field = value;
            languageString.Clear();
            foreach (Match segment in Segment().Matches(value ?? ""))
            {
                foreach (
                    var language in segment.Groups["names"].Value.Split('|', StringSplitOptions.RemoveEmptyEntries)
                )
                    languageString.TryAdd(language, segment.Groups["text"].Value);
            }
        }
    }

    public static implicit operator I18NText(string? originText) => new(originText);

    public static implicit operator string(I18NText text) => text.ToString();

    public void Set(string? originText) => OriginString = originText;

    public bool HasLanguage(string language) => languageString.ContainsKey(language);

    public string? ToOriginString() => OriginString;

    /// <summary>
    /// A language that is not there falls back to the whole raw text if there are no translations,
    /// else to the default language's text, or "" without one. Found is false in each of these
    /// cases.
    /// </summary>
    public (string Text, bool Found) ToStringByLanguage(string language) =>
        languageString.TryGetValue(language, out var text) ? (text, true)
        : IsPureText ? (OriginString ?? "", false)
        : (languageString.GetValueOrDefault(StaticText.DefaultLanguage, ""), false);

    /// <summary>The text in the SDK's current language.</summary>
    public override string ToString() => ToStringByLanguage(StaticText.NowUseLanguage).Text;

    /// <summary>
    /// The text part is lazy and may span lines, so a segment ends at the first closing tag and
    /// segments can not be nested.
    /// </summary>
    [GeneratedRegex(@"<lang=(?<names>[^>\n]*)>(?<text>[\s\S]*?)</lang>")]
    private static partial Regex Segment();
}
