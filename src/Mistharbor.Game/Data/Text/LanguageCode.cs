namespace Mistharbor.Game;

/// <summary>The language numbers that the settings file stores.</summary>
public static class LanguageCode
{
    public const int Chinese = 6;
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Italian = 21;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Portuguese = 28;
    public const int Spanish = 34;
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;

    /// <summary>The codes in the order of the settings screen's options.</summary>
    public static IReadOnlyList<int> Options { get; } =
    [Chinese, English, Korean, Japanese, German, French, Portuguese, Spanish, ChineseTraditional, Italian];

    public static int OfDevice =>
        Device.SystemLanguage.ToLowerInvariant().Split('-') switch
        {
            ["zh", "tw" or "hk" or "mo" or "hant", ..] => ChineseTraditional,
            ["zh", ..] => ChineseSimplified,
            ["ja", ..] => Japanese,
            ["ko", ..] => Korean,
            ["fr", ..] => French,
            ["de", ..] => German,
            ["it", ..] => Italian,
            ["pt", ..] => Portuguese,
            ["es", ..] => Spanish,
            _ => English,
        };

    /// <summary>A language's column in the text table and its name in the SDK; those without a column read English.</summary>
    public static (string Column, string SdkName) Describe(int code) =>
        code switch
        {
            Chinese or ChineseSimplified => ("Chinese", "ChineseSimplified"),
            Japanese => ("Jap", "Japanese"),
            Korean => ("Kor", "Korean"),
            ChineseTraditional => ("Che", "ChineseTraditional"),
            _ => ("English", "English"),
        };

    /// <summary>
    /// Whether the game speaks a language: English, or one with a column of its own in the text table. The others
    /// read English, so a player who picks one of them would get English under another name.
    /// </summary>
    public static bool Spoken(int code) => code == English || Describe(code).Column != "English";

    /// <summary>The tag that picks a language's forms of Han characters in the fonts; the others take the simplified ones.</summary>
    public static string FontTag(int code) =>
        code switch
        {
            ChineseTraditional => "zh-Hant",
            Japanese => "ja",
            Korean => "ko",
            _ => "zh-Hans",
        };

    /// <summary>
    /// <paramref name="name"/> set off as a title in language <paramref name="code"/>'s own marks: the lenticular
    /// brackets of Chinese and Japanese, the quotation marks of the others.
    /// </summary>
    public static string Titled(int code, string name) =>
        code switch
        {
            Chinese or ChineseSimplified or ChineseTraditional or Japanese => $"【{name}】",
            French => $"« {name} »",
            German => $"„{name}“",
            Italian or Spanish or Portuguese => $"«{name}»",
            _ => $"“{name}”",
        };

    /// <summary>
    /// <paramref name="name"/> as a banner or a heading names it: in lenticular brackets where the language writes
    /// them, and bare in the others, since a heading is set off already and quotation marks there read as typed ones.
    /// </summary>
    public static string Headed(int code, string name) =>
        code is Chinese or ChineseSimplified or ChineseTraditional or Japanese ? Titled(code, name) : name;

    /// <summary><paramref name="name"/> as a heading names it in the language the game speaks now.</summary>
    public static string Headed(string name) => Headed(ReadTextConfig._instance.SystemLanguage, name);

    /// <summary><paramref name="name"/> set off as a title in the language the game speaks now.</summary>
    public static string Titled(string name) => Titled(ReadTextConfig._instance.SystemLanguage, name);
}
