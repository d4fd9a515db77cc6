namespace Mistharbor.Game;

/// <summary>How the fashion screens name a fashion, word its effects and show its price.</summary>
public static class FashionTexts
{
    /// <summary>The price kinds of the fashion table.</summary>
    public const int Gold = 1;
    public const int Diamonds = 2;
    public const int Money = 3;
    public const int MoneyWithoutBuy = 4;
    public const int TowerCurrency = 5;
    public const int Christmas = 100;

    /// <summary>The starter fashion, which the shop lists with the suit fashions.</summary>
    public const int Beginner = 9999;

    public const int AttributeEffect = 1;

    // Attribute 3 of the fashions is health, which the attribute texts and icons number 0; 9 is evasion, their 3.
    const int FashionHealth = 3;
    const int FashionEvasion = 9;

    public static RoleFashionStruct Row(int id) => ReadRoleFashionData._instance.GetDataByID(id);

    public static string Name(int id) => ("SuitName" + id).GetText("套装名字");

    /// <summary>A fashion's name on its banners and headings.</summary>
    public static string Bracketed(int id) => LanguageCode.Headed(Name(id));

    /// <summary>Whether a fashion offers three effect variants to choose from.</summary>
    public static bool HasVariants(int priceType) =>
        priceType is Money or MoneyWithoutBuy or TowerCurrency or Christmas;

    /// <summary>The number that the attribute texts and icons use for a fashion's attribute.</summary>
    public static int AttributeNumber(int id) =>
        id switch
        {
            FashionHealth => 0,
            FashionEvasion => 3,
            _ => id,
        };

    public static string AttributeName(int id) => $"基础属性{AttributeNumber(id)}名称".GetText("基础属性名称");

    /// <summary>The two crit attributes are per mille and show as percent.</summary>
    public static bool IsPercent(int id) => id is 4 or 5;

    /// <summary>An effect's value as "+N", or "+N%" for the crit attributes.</summary>
    public static string Value(SuitStructData effect) =>
        IsPercent(effect.ID) ? $"+{(effect.Number / 10).ToString("G7")}%" : $"+{effect.Number.ToString("G7")}";

    public static string SkillName(RoleSkillStruct row) => SkillTexts.NameOf(row);

    public static RoleSkillStruct Skill(SuitStructData effect) => ReadRoleSkillData._instance.GetDataByID(effect.ID);

    /// <summary>An effect as a line of the suit-effect texts.</summary>
    public static string EffectLine(SuitStructData effect)
    {
        if (effect.Type != AttributeEffect)
        {
            var skill = Skill(effect);
            // the level's rise is one run, so that a narrow card breaks before it and never inside it
            return $"{SkillName(skill)} <nobr>LV + {skill.Rank}</nobr>";
        }
        var text = ("Suit" + effect.ID).GetText("套装效果");
        var value = IsPercent(effect.ID) ? Figures.PerMille(effect.Number) : effect.Number.ToString("G7");
        return SafeFormat(text, value);
    }

    /// <summary>A money price: yuan in the mainland edition, else dollars, a cent under the round figure for paid goods.</summary>
    public static string MoneyPrice(int number, bool belowRound = true) =>
        VersionManager.是否国内版 ? $"￥{number}"
        : belowRound ? $"${(number - 0.01m).ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        : $"${number}";

    /// <summary>Fills {0} when the text has it; a text without one is shown as it is.</summary>
    public static string SafeFormat(string text, string value) =>
        text.Contains("{0}") ? text.Replace("{0}", value) : text;
}
