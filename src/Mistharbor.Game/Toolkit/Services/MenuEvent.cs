namespace Mistharbor.Game;

/// <summary>
/// A key of the main menu's event bus, one of those below: a new key is added here, so that no other file can make
/// one out of a text.
/// </summary>
public sealed record MenuEvent
{
    MenuEvent(string key) => Key = key;

    /// <summary>The key's text, which names its marker node.</summary>
    public string Key { get; }

    /// <summary>The wallet changed.</summary>
    public static readonly MenuEvent CurrencyRefresh = new("CurrencyRefresh");

    /// <summary>The account's level or experience changed.</summary>
    public static readonly MenuEvent PlayerDataRefresh = new("PlayerDataRefresh");

    /// <summary>The hero's figures changed.</summary>
    public static readonly MenuEvent RoleDataRefresh = new("RoleDataRefrsh");

    /// <summary>The equipment changed, which may light the backpack's point.</summary>
    public static readonly MenuEvent BackpackRedPoint = new("bgButtonRedPoint");

    public static readonly MenuEvent SearchMonsterRedPoint = new("searchMonsterButtonRedPoint");
    public static readonly MenuEvent GrowthRedPoint = new("inforButtonRedPoint");
    public static readonly MenuEvent HeroRedPoint = new("playerButtonRedPoint");
    public static readonly MenuEvent ChestRedPoint = new("boxButtonRedPoint");
    public static readonly MenuEvent DrawRedPoint = new("DrawCardLayer");
    public static readonly MenuEvent ShopRedPoint = new("shopButtonRedPoint");
    public static readonly MenuEvent BlacksmithRedPoint = new("BlackSmithRedPoint");
    public static readonly MenuEvent HuntingRedPoint = new("HuttingRedPoint");
    public static readonly MenuEvent ChapterRedPoint = new("ChapterRedPoint");
    public static readonly MenuEvent FestivalRedPoint = new("ChristMasRedPoint");
}
