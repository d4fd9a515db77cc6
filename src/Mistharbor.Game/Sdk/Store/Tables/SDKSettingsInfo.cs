/*
 * Gets the SDK's settings in two steps. Load reads the table, takes this platform's row or builds
 * a default one, and lets ServiceSettings decide the two server bases. RefreshDataAfterReload then
 * joins the app id, platform and channel into the three AppID properties, which are empty until it
 * runs.
 */
namespace Vyr;

/// <summary>The app's ids, server bases and service keys: the row "Android" of "table/table_sdk".</summary>
public sealed class SDKSettingsInfo : StaticInfo
{
    public const string DefaultChannel = "Default";
    public const string DefaultChannelId = "DF";

    const string Platform = "Android";

    public string appId = "";
    public string defaultChannel = "";
    public string defaultChannelID = "";
    public string packageId = "";
    public string chineseName = "";
    public string otherName = "";
    public string ArgsServer = "";
    public string HotFixServer = "";
    public List<string> Bugly = [];
    public List<string> Umeng = [];
    public List<string> ReYun = [];
    public List<string> AppsFlyer = [];
    public List<string> TalkingData = [];
    public List<string> TalvaneLogin = [];
    public List<string> UnionAds = [];

    public string AppID { get; set; } = "";
    public string AppIDWithPlatform { get; set; } = "";
    public string AppIDWithPlatformChannel { get; set; } = "";

    public void InitWithDefaultData()
    {
        if (!VyrUtils.IsDepartmentNotVYR)
            Log.Error(
                "警告！你没有准备table_sdk表格，将使用缺省设定！请尽快准备！\n也可能是表格中没有当前平台（Android 或 iOS）的一行。"
            );
        (appId, packageId) = ("Mistharbor", "com.talvane.mistharbor");
        (defaultChannel, defaultChannelID) = (DefaultChannel, DefaultChannelId);
        (ArgsServer, HotFixServer) = ("{ServiceBase}args/", "{ServiceBase}Resource_server/resources/");
    }

    /// <summary>
    /// Reads appId, so call it again whenever that or the channel changes. With channel "DF", an
    /// appId of "Game" gives "Game", "Game-Android" and "Game-Android-DF"; "Game." gives "Game",
    /// "Game.Android" and "Game.Android-DF".
    /// </summary>
    public void RefreshDataAfterReload(string platformChannel)
    {
        var endsWithDot = appId.EndsWith('.');
        AppID = endsWithDot ? appId[..^1] : appId;
        AppIDWithPlatform = appId + (endsWithDot ? "" : "-") + Platform;
        AppIDWithPlatformChannel = $"{AppIDWithPlatform}-{platformChannel}";
    }

    internal static SDKSettingsInfo Load()
    {
        StaticGroup<SDKSettingsInfo>.ReloadFromJsonFile("table/table_sdk", asStrId: true);
        var settings = StaticGroup<SDKSettingsInfo>.GetStaticInfoById(Platform);
        // A row without a package id counts as missing. The default row is only returned, not put
        // into the table, so a lookup in StaticGroup does not find it.
        if (settings is null or { packageId: "" })
        {
            settings = new();
            settings.InitWithDefaultData();
        }
        // A launch setting of the same name wins over the row's value. Get also fills in
        // "{ServiceBase}", which the default addresses still hold at this point.
        settings.ArgsServer = ServiceSettings.Get(nameof(ArgsServer), settings.ArgsServer);
        settings.HotFixServer = ServiceSettings.Get(nameof(HotFixServer), settings.HotFixServer);
        return settings;
    }
}

public static class VyrVersion
{
    public const string Version = "20210326.1";
}
