using SkillValues = (
    float TriggerNumber,
    float TriggerRange,
    float EffectRange,
    long EffectNumber,
    int ValueType,
    double Cooldown
);

namespace Mistharbor.Game;

public static class StringExtension
{
    /// <summary>The text of this key in the sheet "UI".</summary>
    public static string GetText(this string str) => str.GetText("UI");

    /// <summary>The text of this key in the given sheet.</summary>
    public static string GetText(this string str, string type) => ReadTextConfig.GetText(type, str);

    /// <summary>Fills the marks "%1%" to "%7%" of a skill description, optionally in a hexadecimal colour.</summary>
    public static string SkillText(this string str, SkillValues tuple, string? color = null)
    {
        var unit = tuple.ValueType switch
        {
            1 => 1,
            2 or 4 => 10,
            3 => 1000,
            _ => 0,
        };
        float divisor = Math.Max(unit, 1);
        string[] values =
        [
            (tuple.TriggerNumber / divisor).ToString("G7"),
            (tuple.TriggerRange / divisor).ToString("G7"),
            (tuple.EffectRange / divisor).ToString("G7"),
            (tuple.EffectNumber / divisor).ToString("F1"),
            (unit == 0 ? 0 : tuple.ValueType / unit).ToString(),
            (tuple.EffectNumber / divisor + 100).ToString("F1"),
            ((float)tuple.Cooldown).ToString("F1"),
        ];
        for (var i = 0; i < values.Length; i++)
        {
            var value = values[i].ReducePointZero();
            str = str.Replace($"%{i + 1}%", color is null ? value : ToolControler.TextColor(color, value));
        }
        return str;
    }

    /// <summary>Drops the decimals of a number text when they are all zero.</summary>
    public static string ReducePointZero(this string str) =>
        str.IndexOf('.') is >= 0 and var point && !str.AsSpan(point + 1).ContainsAnyExcept('0') ? str[..point] : str;

    public static string[] SplitString(this string str, char _split) => str.Split(_split);

    public static Color ToColor(this string str) => ToolControler.GetColorFromFeCo(str);

    public static bool IsEmpty([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this string? str) =>
        string.IsNullOrEmpty(str);
}
