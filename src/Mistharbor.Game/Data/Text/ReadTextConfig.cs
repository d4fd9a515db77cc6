using System.Xml.Linq;

namespace Mistharbor.Game;

/// <summary>The localised texts, by sheet and key, in the chosen language.</summary>
public sealed class ReadTextConfig : Component
{
    /// <summary>What the text of a missing entry starts with.</summary>
    public const string MissingPrefix = "错误文本:";

    public string path = "Xml/文本表";

    /// <summary>The words, one a line, that a line of Chinese or Japanese keeps whole where it has the room.</summary>
    const string KeptWordsPath = "text/kept_words";

    /// <summary>The <see cref="LanguageCode"/> whose column is loaded.</summary>
    public int SystemLanguage = LanguageCode.ChineseTraditional;

    public static ReadTextConfig _instance => Singleton<ReadTextConfig>.GetOrCreate(() => new());

    public Dictionary<string, Dictionary<string, string>> TextTableDic { get; } = [];

    public static string GetText(string type, string key) =>
        _instance.TextTableDic.GetValueOrDefault(type)?.GetValueOrDefault(key) ?? $"{MissingPrefix}{type}:{key}";

    /// <summary>Switches to an option of the settings screen; any other number only reloads the table.</summary>
    public void ChangeLanguage(int option)
    {
        if (option >= 0 && option < LanguageCode.Options.Count)
        {
            SystemLanguage = LanguageCode.Options[option];
            PlayerConfig._instance.Language = SystemLanguage;
        }
        ReloadConfigFile();
    }

    public void ReloadConfigFile() => ReadTextConfigFile(path);

    public void ReadTextConfigFile(string filename)
    {
        TextTableDic.Clear();
        var xml =
            WriteReadDJsonData.GetTextFromResourceOrHotFix(filename, "xml")
            ?? throw new FileNotFoundException($"There is no text table \"{filename}\".");
        var (column, sdkName) = LanguageCode.Describe(SystemLanguage);
        Vyr.StaticText.NowUseLanguage = sdkName;
        Fonts.Language = LanguageCode.FontTag(SystemLanguage);
        foreach (var item in XElement.Parse(xml).Elements())
        {
            string Attribute(string name) => item.Attribute(name)?.Value ?? "";

            if (!TextTableDic.TryGetValue(Attribute("Type"), out var sheet))
                TextTableDic[Attribute("Type")] = sheet = [];
            sheet.TryAdd(Attribute("KEY"), Attribute(column));
        }
    }

    protected override void OnCreate()
    {
        Singleton<ReadTextConfig>.Current = this;
        SystemLanguage = VersionManager.是否国内版
            ? LanguageCode.ChineseSimplified
            : SavedLanguage() ?? LanguageCode.OfDevice;
        KeptWords.Use((Resources.LoadText(KeptWordsPath) ?? "").Split('\n', StringSplitOptions.TrimEntries));
        ReloadConfigFile();
    }

    // The settings manager does not exist yet, so its file is read directly.
    static int? SavedLanguage() => WriteReadDJsonData.PeekValue<int>("PlayerConfig.json", nameof(ConfigSave._language));
}
