/*
 * Gathers the fixed and current values that PelMoraBuryingPointManager puts into its lines by way
 * of a static import. The properties are worked out again at each read, so a line shows the state
 * at the moment it is built. Where a manager or user is not there yet, a property gives a
 * substitute text or an empty one, so the line keeps its number of values.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>The values about the player and the device that head the studio's analytics lines.</summary>
public static class BuryingPoint
{
    public const string PlayerName = "0";
    public const string SeverNumber = "0";
    public const string PlatformIden = "1";
    public const string EquipmentCode = "imei";
    public const string AccountRoleNumner = "0";
    public const string AppId = "100001";

    const string NoUser = "default";

    /// <summary>The user's id at the login channel.</summary>
    public static string Openid => ChannelLoginManager.LocalUser?.oriUserID ?? NoUser;

    public static string PlayerID => GameLoginManager.LocalUser?.userID ?? NoUser;
    public static string PlayerLevel => $"{Singleton<RoleDataManager>.Current?.Level}";
    /// <summary>
    /// IsCreated is asked first, so an analytics line does not touch the manager before it exists.
    /// </summary>
    public static string VipLevel => VIPDataManager.IsCreated ? $"{VIPDataManager._instance.Level}" : "";
    public static string ChannelNumber => Vyr.SDKManager.platformChannelID;
    /// <summary>
    /// The substitute is text, so whoever reads the lines must not expect a number here.
    /// </summary>
    public static string Gold => Balance?.Gold.ToString() ?? "Get Gold Default";
    public static string Diamond => Balance?.Diamonds.ToString() ?? "Get Diamonds Default";

    /// <summary>The energy.</summary>
    public static string Physical => Balance?.Energy.ToString() ?? "Get Physical Default";

    public static string LoginDay => $"{VyrUserInfo.TotalActiveDays}";

    /// <summary>The version of the tables.</summary>
    public static string ClientVersionNumber => HotFix.LocalVersion.VersionName;

    public static string VersionNumber => Device.AppVersion;
    /// <summary>
    /// Every available connection gets the same text; the kind of network is not told apart.
    /// </summary>
    public static string NetWorkType => Vyr.SDKManager.IsNetworkAvailable() ? "NETWORN_WIFI" : "NoNetWork";
    public static string PhoneType => Device.Model;
    public static string PlayerPayNumber => $"{VyrUserInfo.PayCount}";
    public static string PlayerCreatTime => $"{VyrUserInfo.InstallTime:yyyy-MM-dd}";
    public static string PlayerPayMoney => $"{VyrUserInfo.PayMoney:F2}";

    /// <summary>
    /// Null while there is no currency manager, which leads Gold, Diamond and Physical to their
    /// substitutes.
    /// </summary>
    static CurrencyDataManager? Balance => Singleton<CurrencyDataManager>.Current;
}
