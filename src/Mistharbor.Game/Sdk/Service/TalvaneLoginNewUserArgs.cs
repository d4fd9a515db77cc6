/*
 * Gathers the fields of a new-user report and turns them into the string map that the request
 * sends. The constructor takes the account and the two enums, while region, language and active
 * days are read from the device and the tracker at that moment. GetArgsMap writes the fields as
 * they stand when it is called.
 */
using System.Globalization;
using Mistharbor.Game;

namespace Vyr;

/// <summary>What the user-data server learns of a new user.</summary>
public sealed class TalvaneLoginNewUserArgs(
    string account,
    TalvaneLoginChannelType type,
    TalvaneLoginAccountType accountType
)
{
    public string account = account;
    public int type = (int)type;
    public int accountType = (int)accountType;
    public string regionEquipment = SDKManager.countryShortName;
    public string languagesEquipment = LanguageName(Device.SystemLanguage);
    public string gpsEquipment = "";
    /// <summary>
    /// Leaves one day out of the count, so a total of 1 gives 0.
    /// </summary>
    public int lastloginDays = EventTracker.TotalActiveDays - 1;

    public Dictionary<string, string> GetArgsMap() =>
        new()
        {
            ["account"] = account,
            ["type"] = Text(type),
            ["accountType"] = Text(accountType),
            ["regionEquipment"] = regionEquipment,
            ["languagesEquipment"] = languagesEquipment,
            ["gpsEquipment"] = gpsEquipment,
            ["lastloginDays"] = Text(lastloginDays),
        };

    /// <summary>The language as engines name it, such as "ChineseSimplified" or "English".</summary>
    static string LanguageName(string tag)
    {
        // Chinese is split by script here, before the culture lookup: "zh-HK" gives
        // "ChineseTraditional", "zh-CN" gives "ChineseSimplified".
        if (tag.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return tag.ToLowerInvariant() is "zh-tw" or "zh-hk" or "zh-hant"
                ? "ChineseTraditional"
                : "ChineseSimplified";
        try
        {
            var culture = CultureInfo.GetCultureInfo(tag);
            // The parent drops the region, so "en-US" gives "English". The parent of a plain "en"
            // is the invariant culture with an empty name, so "en" itself is used.
            return (culture.Parent.Name == "" ? culture : culture.Parent).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return tag;
        }
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
