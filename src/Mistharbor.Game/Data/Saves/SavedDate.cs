using System.Globalization;

namespace Mistharbor.Game;

/// <summary>The one text form of dates in save files, the same in every locale.</summary>
public static class SavedDate
{
    const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Null for an empty or unreadable text.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;
}
