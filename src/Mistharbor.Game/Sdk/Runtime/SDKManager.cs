/*
 * Answers questions about the device and build, and sends commands to the platform by name through
 * Platform.Call. What it remembers sits in a State, reached through Bridge; the first read runs
 * SetUp, which loads the settings and then settles the channel. Flags and ids are kept as saved
 * values, and VyrUtils calls ReloadNeededSave to read them again after a save was swapped in.
 * VyrUtils also runs Init early in its start order, after WebTime and HotFix and before
 * EventTracker.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// ShakeDevice sends the member's integer to the platform, from VeryShort as 0 to User as 4, so
/// reordering or inserting members changes what the platform receives.
/// </summary>
public enum ShakeDeviceMode
{
    VeryShort,
    Short,
    MultiShort,
    Long,

    /// <summary>For a duration that the caller gives.</summary>
    User,
}

/// <summary>The SDK's bridge to the platform: country, channel, device ids, the settings row and a few saved flags.</summary>
public static class SDKManager
{
    const string StorePage = "market://details?id=";
    const string PermissionsResultEvent = "OnRequestCommonAdsPermissionsResult";

    /// <summary>The platform's side of the bridge.</summary>
    public static DesktopPlatform Platform => PerRun<DesktopPlatform>.Value;

    public static SDKSettingsInfo SDKSettings
    {
        get => Bridge.Settings;
        set => Bridge.Settings = value;
    }

    /// <summary>The upper-case country code.</summary>
    public static string countryShortName => Bridge.Country;

    /// <summary>Whether the device is on the mainland.</summary>
    public static bool isInland => countryShortName == "CN";

    public static string platformChannel => Bridge.Channel;
    public static string platformChannelID => Bridge.ChannelId;

    public static bool ShakeDeviceActive
    {
        get => Bridge.ShakeActive;
        set => Bridge.ShakeActive.Value = value;
    }

    public static bool HasRateUs
    {
        get => Bridge.HasRated;
        set => Bridge.HasRated.Value = value;
    }

    static State Bridge => State.Current;

    /// <summary>
    /// Reading Bridge is enough, because the first read runs State.SetUp; later calls find it done.
    /// </summary>
    public static void Init() => _ = Bridge;

    public static void ReloadNeededSave()
    {
        Bridge.ShakeActive.Reload(true);
        Bridge.HasRated.Reload(false);
        Bridge.AttributionId.Reload(null);
        Bridge.DeviceId.Reload(null);
        Bridge.AgreementAccepted.Reload(false);
    }

    /// <summary>The network is the publisher's services; without an address for them the game is offline.</summary>
    public static bool IsNetworkAvailable() => Platform.IsOnline;

    public static string GetIMEIorIDFA() => Device.UniqueId;

    public static int GetAndroidAPIVersion() => DesktopPlatform.ApiLevel;

    public static string GetDeviceID() => Device.UniqueId;

    public static string? GetSavedDeviceID() => Bridge.DeviceId;

    /// <summary>The device's id at the attribution service.</summary>
    public static string GetAFID() => EventTracker.TryGetDeviceIDFromTalkingData() ?? GetDeviceID();

    /// <summary>
    /// The first call stores its answer, so later calls return the same id even if the tracker
    /// would by then give another one.
    /// </summary>
    public static string GetSavedAFID() => SavedOr(Bridge.AttributionId, GetAFID);

    /// <summary>The device's id at the analytics service.</summary>
    public static string GetTDID() => EventTracker.TryGetDeviceIDFromTalkingData() ?? GetDeviceID();

    public static string GetSavedTDID() => SavedOr(Bridge.AnalyticsId, GetTDID);

    /// <summary>
    /// Gives null when the settings text does not parse to a map, so callers never get a list or a
    /// bare value.
    /// </summary>
    public static ToleranceJsonData? GetPlatformSettingsJson() =>
        new ToleranceJsonData(DataCoder.GetJsonFromString(Platform.SettingsText)) is { IsMap: true } json ? json : null;

    /// <summary>In megabytes.</summary>
    public static int GetFreeDiskSpace() => (int)Math.Min(Device.FreeDiskMegabytes, int.MaxValue);

    public static void ShowToast(string text) => Platform.ShowToast(text);

    public static void CopyTextToClipboard(string text) => Platform.CopyToClipboard(text);

    public static void ExitGame() => GameLoop.Quit();

    public static void RemoveSplash() => Platform.Call("removeSplash");

    public static void OnEngineStart() => Platform.Call("onEngineStart");

    public static void InstallApk(string apkFullPath) => Platform.Call("installApk", apkFullPath);

    public static void OpenQQGroup(string qqNumber, string qqKey) => Platform.Call("openQQGroup", qqNumber);

    public static void OpenUrl(string address) => Platform.Call("openUrl", address);

    public static void ShareScreen() => Platform.Call("shareImage", Path.Combine(Device.DataFolder, "screen.png"));

    public static void CallPlatform(string type, string args) => Platform.Call("onNativeCall", type, args);

    /// <summary>
    /// Does nothing while the player's switch is off. The duration is passed on in every mode.
    /// </summary>
    public static void ShakeDevice(ShakeDeviceMode mode, int userShakeDurationInMillSec = 0)
    {
        if (ShakeDeviceActive)
            Platform.Call("shakeDevice", (int)mode, userShakeDurationInMillSec);
    }

    public static void GoAppStore(string? appID = null) => OpenUrl(StorePage + (appID ?? SDKSettings.packageId));

    public static void RateApp()
    {
        // Set before any page opens, so the flag records that the player was sent to rate, not
        // that a rating was given.
        HasRateUs = true;
        var address = VyrServerArgs.Preset_GetAppStoreLink();
        // The server's link wins and the built-in one serves only when that is blank. A "-" from
        // either leads to the store page: a server "-" is not blank, so RateUrl is not even read.
        if (string.IsNullOrWhiteSpace(address))
            address = VyrInitArgs.RateUrl;
        if (string.IsNullOrWhiteSpace(address) || address == "-")
            GoAppStore();
        else
            OpenUrl(address);
        TalvaneLogin.SendRateUs();
    }

    /// <summary>A desktop asks for no permissions.</summary>
    public static bool HasCommonAdsPermissions() => true;

    public static void ShowToastForRequestAdsPermissions() => Platform.Call("showToastForRequestAdsPermissions");

    public static void RequestCommonAdsPermissions(Action<bool>? onResult)
    {
        // The listener is added before the message is scheduled, so the answer cannot arrive
        // unheard. The caller gets its result through onResult, not from this call.
        VyrExtend.AddEventListener(null, PermissionsResultEvent, OnAnswer);
        PerFrameCallbacker.DelayCall(
            null,
            0,
            () => PerFrameCallbacker.Instance.OnPlatformMessage(PermissionsResultEvent)
        );

        void OnAnswer(GameEvent answer)
        {
            // Makes the listener serve one answer only; otherwise a later request would call this
            // onResult again.
            answer.DeleteOnceCurrentEventListenerWhenTriggerListener = true;
            onResult?.Invoke(HasCommonAdsPermissions());
        }
    }

    public static bool HasDealUserAgreement() => Bridge.AgreementAccepted;

    public static void DealUserAgreement() => Bridge.AgreementAccepted.Value = true;

    /// <summary>Makes the player accept the agreement again, also in a save that was just swapped in.</summary>
    public static void ForcedClearDealUserAgreementFlag() =>
        DataCoder.ForceSave(() => Bridge.AgreementAccepted.Value = false);

    /// <summary>
    /// Null and empty both count as not saved. The assignment is also the result, so a new id is
    /// stored and returned in one step.
    /// </summary>
    static string SavedOr(AutoSaveValue<string?> saved, Func<string> make) =>
        saved.Value is { Length: > 0 } id ? id : saved.Value = make();

    /// <summary>
    /// Order is priority. First throws when every text is empty, so a list should end with a text
    /// that is known to be filled, as "US" does for the country.
    /// </summary>
    static string FirstGiven(params string[] texts) => texts.First(text => text != "");

    sealed class State : SdkState<State>
    {
        /// <summary>
        /// The strings are save keys; renaming one cuts the value off from what players have
        /// already stored. The true here is repeated in ReloadNeededSave and has to match it.
        /// </summary>
        public readonly AutoSaveValue<bool> ShakeActive = new("_SDKM_SDA", true);
        public readonly AutoSaveValue<bool> HasRated = new("_SDKM_HRU");
        public readonly AutoSaveValue<bool> AgreementAccepted = new("_SDKM_DUA");
        public readonly AutoSaveValue<string?> AttributionId = new("_SDKM_DI");
        public readonly AutoSaveValue<string?> DeviceId = new("_SDKM_SDI");
        public readonly AutoSaveValue<string?> AnalyticsId = new("_SDKM_TDI");
        /// <summary>
        /// The initialisers read Platform and not Bridge, because this object is still being built
        /// and Bridge would ask for it again.
        /// </summary>
        public readonly string Country = FirstGiven(Platform.Country, "US").ToUpperInvariant();
        public string Channel = Platform.Channel;
        public string ChannelId = Platform.ChannelId;
        public SDKSettingsInfo Settings = new();

        protected override void SetUp()
        {
            // Stores the device's id on the first run; a later run keeps the saved one even if the
            // device then reports another. SdkState marks the state as set up before this method
            // runs, so code called from here may read Bridge, but sees only what the lines so far
            // have filled in.
            SavedOr(DeviceId, GetDeviceID);
            Settings = SDKSettingsInfo.Load();
            // The platform's own channel comes first, then the settings' default, then the
            // constant. This has to follow Load, which supplies the middle choice, and precede the
            // refresh below, which takes the settled channel.
            Channel = FirstGiven(Channel, Settings.defaultChannel, SDKSettingsInfo.DefaultChannel);
            ChannelId = FirstGiven(ChannelId, Settings.defaultChannelID, SDKSettingsInfo.DefaultChannelId);
            Settings.RefreshDataAfterReload(Channel);
            WebTime.NormalWebTimeSite();
            WebTime.RequestWebTime();
        }
    }
}
