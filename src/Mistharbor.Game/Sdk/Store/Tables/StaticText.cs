/*
 * Holds the SDK's texts in one language at a time. Setting up the state loads the device's
 * language, and a change of NowUseLanguage loads another. Each load empties the shared collections
 * and reads the listed files in order, so a later file's text replaces an earlier one's of the
 * same id.
 */
namespace Vyr;

/// <summary>The SDK's own texts by id, from the files that "text/atx_files" lists, with a column for each language.</summary>
public static class StaticText
{
    public const string DefaultLanguage = "Default";

    /// <summary>Whether a missing text shows its id.</summary>
    public static bool IsShowErrorTextTips
    {
        get => Table.ShowsMissingIds;
        set => Table.ShowsMissingIds = value;
    }

    /// <summary>Whether a language counts as chosen even when no file offers it.</summary>
    public static bool ForceSetLanguage
    {
        get => Table.ForcesLanguage;
        set => Table.ForcesLanguage = value;
    }

    public static Dictionary<string, string> Texts => Table.Texts;
    public static HashSet<string> AllowedLanguages => Table.Languages;

    /// <summary>The name of the device's language, such as "English".</summary>
    public static string SystemLanguage =>
        Device.SystemLanguage.Split('-') switch
        {
            ["zh"] => "Chinese",
            ["zh", "TW" or "HK" or "MO" or "Hant", ..] => "ChineseTraditional",
            ["zh", ..] => "ChineseSimplified",
            ["ja", ..] => "Japanese",
            ["ko", ..] => "Korean",
            _ => "English",
        };

    public static string NowUseLanguage
    {
        get => Table.Language;
        set
        {
            // Choosing the current language again loads nothing; Reload is the way to read the
            // files anew.
            if (value == Table.Language)
                return;
            // Takes the asked language if the files loaded last offer it, else "Default". With
            // neither, the present texts stay.
            if (new[] { value, DefaultLanguage }.FirstOrDefault(AllowedLanguages.Contains) is { } offered)
                ReloadTextByLanguage(offered);
            // Must follow the load, which may have stored "Default". If "Korean" is asked for and
            // only "Default" offered, the language reads "Default", or "Korean" when forced.
            if (ForceSetLanguage)
                Table.Language = value;
        }
    }

    /// <summary>
    /// A bare "Chinese" does not tell the script, so the edition decides between simplified and
    /// traditional.
    /// </summary>
    public static string NowUseLanguageWithNoSingleChinese =>
        NowUseLanguage != "Chinese" ? NowUseLanguage
        : SDKManager.isInland ? "ChineseSimplified"
        : "ChineseTraditional";

    static State Table => State.Current;

    public static void Init() => _ = Table;

    public static string GetText(string? textId) =>
        string.IsNullOrEmpty(textId)
            ? ""
            : Texts.GetValueOrDefault(textId, IsShowErrorTextTips ? $"错误文本ID：{textId}" : "");

    public static void Reload()
    {
        // The language is empty until a file with a usable column has been read.
        if (NowUseLanguage != "")
            ReloadTextByLanguage(NowUseLanguage);
    }

    public static void ReloadTextByLanguage(string lang)
    {
        // Both collections are emptied in place, so whoever holds them sees the new content.
        // Without a file list they stay empty.
        AllowedLanguages.Clear();
        Texts.Clear();
        var list = DataCoder.GetStringFromAssetsResources("text/atx_files") ?? "";
        foreach (var path in list.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            AddFile(DataCoder.GetJsonFromString(HotFix.GetTextFromSmartPath(path + ".json")), lang);
    }

    static void AddFile(ToleranceJsonData file, string language)
    {
        // The first row alone tells the columns; a column that only later rows have is not
        // offered.
        var columns = file.Members.Take(1).SelectMany(row => row.Value.Members).Select(cell => cell.Name).ToList();
        AllowedLanguages.UnionWith(columns.SelectMany(LanguagesOf));
        if ((ColumnOf(language) ?? ColumnOf(DefaultLanguage)) is not { } column)
            return;
        // Records the asked language even when the "Default" column supplies the texts.
        Table.Language = language;
        foreach (var (id, row) in file.Members)
        {
            var text = row[column].AsString();
            // An empty cell or "-" means untranslated and takes the row's "Default" text, if it
            // has one. A text that is meant to be empty is written "[null]", which the next step
            // turns into "".
            if (text is "" or "-" && !row[DefaultLanguage].HasError)
                text = row[DefaultLanguage].AsString();
            Texts[id] = text == "[null]" ? "" : text;
        }

        string? ColumnOf(string name) => columns.Find(candidate => LanguagesOf(candidate).Contains(name));
    }

    /// <summary>
    /// One column may serve several languages: "English|Default" yields both. Names that do not
    /// begin with a capital A to Z, such as "id", are no languages.
    /// </summary>
    static IEnumerable<string> LanguagesOf(string column) =>
        column.Split('|').Where(name => name is [>= 'A' and <= 'Z', ..]);

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, string> Texts = [];
        public readonly HashSet<string> Languages = [];
        public string Language = "";
        public bool ShowsMissingIds = true;
        public bool ForcesLanguage;

        protected override void SetUp() => ReloadTextByLanguage(SystemLanguage);
    }
}
