namespace Mistharbor.Game;

/// <summary>The words of a suit: its name, a tier effect, and the note of the fashion that the full suit unlocks.</summary>
public static class SuitTexts
{
    const int AttributeEffect = 1;
    const int SkillEffect = 2;
    const string Sheet = "套装效果";

    public static string NameOf(int suitId) => $"SuitName{suitId}".GetText("套装名字");

    /// <summary>The suit's name with the pieces held of it: "Ember Set [ 3/8 ]".</summary>
    public static string TitleOf(int suitId, int held, int pieces) => $"{NameOf(suitId)} [ {held}/{pieces} ]";

    /// <summary>What stands between the effects of a tier on one line: Chinese and Japanese have commas of their own.</summary>
    public static string Separator =>
        ReadTextConfig._instance.SystemLanguage switch
        {
            LanguageCode.Chinese or LanguageCode.ChineseSimplified or LanguageCode.ChineseTraditional => "，",
            LanguageCode.Japanese => "、",
            _ => ", ",
        };

    public static string EffectOf(SuitStructData effect)
    {
        switch (effect.Type)
        {
            case AttributeEffect when effect.ID is 4 or 5:
                return Format(string.Format("Suit{0}", effect.ID).GetText(Sheet), Figures.PerMille(effect.Number));
            case AttributeEffect:
                return Format(("Suit" + effect.ID).GetText(Sheet), effect.Number.ToString("G7"));
            case SkillEffect:
                var row = ReadRoleSkillData._instance.GetDataByID(effect.ID);
                return SkillTexts.NameOf(row) + " LV + " + row.Rank;
            default:
                return "";
        }
    }

    /// <summary>The note that the full suit unlocks its fashion.</summary>
    public static string UnlockNote(int suitId) => Format("nockSuit".GetText(Sheet), NameOf(suitId));

    /// <summary>The effects of the tier of threshold <paramref name="index"/>, as the table lays them out.</summary>
    public static List<SuitStructData> TierEffects(RoleSuitStruct row, int index) =>
        index switch
        {
            1 => row._effect_2,
            2 => row._effect_3,
            _ => row._effect_1,
        };

    static string Format(string format, string value)
    {
        try
        {
            return string.Format(format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
