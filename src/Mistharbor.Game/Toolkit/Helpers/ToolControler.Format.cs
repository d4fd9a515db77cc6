namespace Mistharbor.Game;

/// <summary>The tools that every screen uses. This part formats numbers, times and rich text.</summary>
public static partial class ToolControler
{
    const int Minute = 60;
    const int Hour = 3600;
    const int Day = 86400;

    /// <summary>A number shortened with K, M, B or T: 999, 1.23K, 12.3K.</summary>
    public static string UnitConversion<T>(T allNumber, int keepDeci = 2)
        where T : INumberBase<T>
    {
        var number = float.CreateSaturating(allNumber);
        if (number < 1000)
            return PlainNumber(number, keepDeci, cutTo: 0);
        var (quotient, unit) = InUnits(number);
        return Shorten(quotient.ToString("F" + keepDeci)) + unit;
    }

    /// <summary>The form used for material counts: 1000, 1.5K, 12.3K.</summary>
    public static string UnitNewConversion<T>(T allNumber, int keepDeci = 2)
        where T : INumberBase<T>
    {
        var number = float.CreateSaturating(allNumber);
        if (number <= 1000)
            return PlainNumber(number, keepDeci, cutTo: 2);
        var (quotient, unit) = InUnits(number);
        var text = quotient.ToString(unit == "K" ? "G7" : "F" + keepDeci);
        return Shorten(keepDeci == 2 ? CutDecimals(text, 2) : text) + unit;
    }

    /// <summary>HH:MM:SS.</summary>
    public static string SecondToTimeStr(long second) => $"{second / Hour:00}:{SecondToTimeStrNoHour(second)}";

    /// <summary>HH:MM, counting a started minute.</summary>
    public static string SecondToTimeStrNoSe(long second)
    {
        var minutes = (second + Minute - 1) / Minute;
        return $"{minutes / 60:00}:{minutes % 60:00}";
    }

    /// <summary>MM:SS within the hour.</summary>
    public static string SecondToTimeStrNoHour(long second) => $"{second % Hour / Minute:00}:{second % Minute:00}";

    /// <summary>01d02h03m04s.</summary>
    public static string SecondToTimeStrDayHourSecondMinit(long second) =>
        $"{second / Day:00}d{second % Day / Hour:00}h{second % Hour / Minute:00}m{second % Minute:00}s";

    /// <summary>The days and the hours, as two padded texts.</summary>
    public static List<string> SecondToDayTimeStr(long second) => [$"{second / Day:00}", $"{second % Day / Hour:00}"];

    /// <summary>Whole days, else whole hours, else whole minutes, in the player's language.</summary>
    public static string SecondToIntelligent(long second) =>
        second switch
        {
            >= Day => string.Format("Bpday".GetText(), second / Day),
            >= Hour => string.Format("Bphour".GetText(), second / Hour),
            _ => string.Format("Bpmin".GetText(), second / Minute),
        };

    public static DateTime GetDateTimeBySeconds(double seconds) => new DateTime(1970, 1, 1).AddSeconds(seconds);

    /// <summary>Wraps a text in a colour tag; the colour is hexadecimal, without "#".</summary>
    public static string TextColor(string colorStr, string str) => $"<color=#{colorStr}>{str}</color>";

    public static string TextSize(int size, string str) => $"<size={size}>{str}</size>";

    public static string TextColorAndSize(string colorStr, int size, string str) =>
        TextSize(size, TextColor(colorStr, str));

    /// <summary>A colour from hexadecimal text; white when it is none.</summary>
    public static Color GetColorFromFeCo(string str) => Color.TryParse(str, out var color) ? color : Color.White;

    static string PlainNumber(float number, int keepDeci, int cutTo)
    {
        var text = number.ToString("G7");
        if (!text.Contains('.'))
            return text;
        return keepDeci == 0 ? CutDecimals(text, cutTo) : number.ToString("F" + keepDeci);
    }

    static (float Quotient, string Unit) InUnits(float number) =>
        number switch
        {
            < 1e6f => (number / 1e3f, "K"),
            < 1e9f => (number / 1e6f, "M"),
            < 1e12f => (number / 1e9f, "B"),
            _ => (number / 1e12f, "T"),
        };

    /// <summary>Only a one-digit number keeps more than one decimal.</summary>
    static string Shorten(string text) => text.IndexOf('.') >= 2 ? CutDecimals(text, 1) : text;

    static string CutDecimals(string text, int decimals)
    {
        var point = text.IndexOf('.');
        return point < 0 ? text : text[..Math.Min(text.Length, decimals == 0 ? point : point + 1 + decimals)];
    }
}
