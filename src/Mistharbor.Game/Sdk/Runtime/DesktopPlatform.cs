using Mistharbor.Game;

namespace Vyr;

/// <summary>The desktop's side of the platform bridge. What only a phone can do is logged and not done.</summary>
public sealed class DesktopPlatform
{
    /// <summary>The mobile API level that the services are told.</summary>
    public const int ApiLevel = 30;

    /// <summary>Raised with a copied text, for the host that owns the system's clipboard.</summary>
    public event Action<string>? Copied;

    /// <summary>The setting, else the mainland edition's country, else the region of the system's language.</summary>
    public string Country { get; } =
        Launch.Settings.GetValueOrDefault("Country")
        ?? (Launch.Edition == "mainland" ? "CN" : RegionOf(Device.SystemLanguage));

    public string Channel { get; } = Launch.Settings.GetValueOrDefault("Channel", "");
    public string ChannelId { get; } = Launch.Settings.GetValueOrDefault("ChannelId", "");
    public string SettingsText { get; } = Launch.Settings.GetValueOrDefault("PlatformSettings", "");

    /// <summary>Cuts the game off, as switching off a phone's radios would.</summary>
    public bool IsUnplugged { get; set; }

    public bool IsOnline => !IsUnplugged && ServiceSettings.ServiceBase != "";

    public void ShowToast(string text) => PublicTipsPop.Tip(text);

    public void CopyToClipboard(string text) => Copied?.Invoke(text);

    public void Call(string method, params object[] arguments) =>
        Log.Info($"DesktopPlatform: {method}({string.Join(", ", arguments)})");

    static string RegionOf(string languageTag) => languageTag.Split('-') is [_, .., { Length: 2 } region] ? region : "";
}
