using System.Xml.Linq;

namespace Mistharbor.Dev;

/// <summary>
/// The bot names buttons by their English captions; this finds what the same text rows read in the language being
/// played, so that it plays in every language.
/// </summary>
static class Captions
{
    static int language = -1;
    static Dictionary<string, HashSet<string>> shown = [];

    /// <summary>The captions in the current language of every text row whose English is this word.</summary>
    public static IReadOnlySet<string> Of(string english)
    {
        var current = ReadTextConfig._instance.SystemLanguage;
        if (current != language)
            (shown, language) = (Load(LanguageCode.Describe(current).Column), current);
        return shown.TryGetValue(english, out var words) ? words : Only(english);
    }

    static HashSet<string> Only(string english) => new([english], StringComparer.OrdinalIgnoreCase);

    static Dictionary<string, HashSet<string>> Load(string column)
    {
        var xml = WriteReadDJsonData.GetTextFromResourceOrHotFix(ReadTextConfig._instance.path, "xml") ?? "<t/>";
        var words = new Dictionary<string, HashSet<string>>(StringComparer.OrdinalIgnoreCase);
        foreach (var item in XElement.Parse(xml).Elements())
        {
            if (item.Attribute("English")?.Value is not { Length: > 0 } english)
                continue;
            if (!words.TryGetValue(english, out var set))
                words[english] = set = Only(english);
            if (item.Attribute(column)?.Value is { Length: > 0 } local)
                set.Add(local);
        }
        return words;
    }
}
