/*
 * Turns the server's key-values into typed answers for features and test modes. Presets read a key
 * through the runtime query, which sees only what this run received, or through the save query,
 * which falls back to a value kept from an earlier run. The text is then taken as a condition for
 * VyrCondition, as a version to compare with VersionCode, or as plain data. Debug and all-open
 * modes go through a CachedSwitch in State, so their answers can lag behind the key.
 */
namespace Vyr;

// The test modes and settings that well-known keys stand for.
public static partial class VyrServerArgs
{
    const string FeeVersionKey = "Change Purchase Fee Version";

    static int VersionCode => VyrUtils.ThisVersionNameIntValue;

    /// <summary>Purchases succeed without the back-end, and the fight's test panel can be opened.</summary>
    public static bool Preset_IsDebugMode() => Args.DebugMode.IsOn;

    public static bool Preset_IsAllOpenMode() => Args.AllOpenMode.IsOn;

    public static bool UserFullMapUnlock() => SavedConditionHolds("User FullMap Unlock");

    public static bool Preset_IsSimulateGameServiceLogin() => SavedConditionHolds("Simulate Game Service Expression");

    /// <summary>
    /// Stays false until this run's download brings the key, as kept values are not consulted.
    /// </summary>
    public static bool DrawDebugGUI() => RuntimeConditionHolds("Draw Debug GUI");

    public static bool Preset_TestEventTracker() => RuntimeConditionHolds("Test Event Tracker Condition");

    /// <summary>This version is under review at the store.</summary>
    public static bool Preset_IsIOSAudit() =>
        QueryLastRuntimeKeyValue<int>("iOS Audit") is not 0 and var version && version == VersionCode;

    /// <summary>
    /// An exact match: the value 120 holds for version 120, not for 121.
    /// </summary>
    public static bool Preset_IsForcedTrackSimulatePay() =>
        QueryLastRuntimeKeyValue<int>("Is Forced Track Simulate Pay") == VersionCode;

    public static bool Preset_IsManagerMode() =>
        QueryLastRuntimeKeyValue<int>("Manager Mode Above") is not 0 and var lowest && VersionCode >= lowest;

    public static bool Preset_IsGiftCodeEnabled() => IsVersionAtMost("Gift Code Below");

    public static bool Preset_IsGiftCodeEnabled2() => IsVersionAtMost("Gift Code Below 2");

    /// <summary>
    /// The named version alone is shut out: with 120, version 120 gets false and 121 gets true.
    /// Zero or a missing key gives false.
    /// </summary>
    public static bool Preset_IsGiftCodeControl() =>
        QueryLastSaveKeyValue<int>("Gift Code Control") is not 0 and var barred && barred != VersionCode;

    public static bool OpenFakeCertification() => QueryLastRuntimeKeyValue<bool>("Open Fake Certification");

    public static string? Preset_GetSettingsNotice() => QueryLastSaveKeyValue<string>("Settings Notice");

    public static string? Preset_GetAppStoreLink() => QueryLastSaveKeyValue<string>("App Store Link");

    /// <summary>
    /// Entries must match whole and in case: "US|CA" admits "US" but not "us". Without the key the
    /// answer is false.
    /// </summary>
    public static bool Preset_CheckForcedCheckAdsPermissionsWhenFirstPlayAdsCountry() =>
        QueryLastRuntimeKeyValue<string>("Allow Require Ads Permissions Countries")
            ?.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Contains(SDKManager.countryShortName)
        ?? false;

    public static int Preset_GetChangePurchaseFeeVersion() => QueryLastSaveKeyValue<int>(FeeVersionKey);

    /// <summary>Downloads the fee version again; the callback runs only when one arrives.</summary>
    public static void Preset_RefreshChangePurchaseFeeVersion(Action<int>? onVersion) =>
        DownloadKeyValueData(
            FeeVersionKey,
            values =>
            {
                // The download has stored the value before this runs, so the saved query already
                // agrees. Text that is no number is reported as 0.
                if (values?.Values.FirstOrDefault() is { } version)
                    onVersion?.Invoke(version.TryParseTo<int>());
            },
            DefaultTimeoutSeconds
        );

    public static List<string> Preset_TalvaneServiceInlandUrlList() => SavedLines("Inland Urls");

    public static List<string> Preset_TalvaneServiceOverseaUrlList() => SavedLines("Oversea Urls");

    /// <summary>
    /// An inclusive upper bound, where 0 or a missing key means off, not unlimited.
    /// </summary>
    static bool IsVersionAtMost(string key) =>
        QueryLastSaveKeyValue<int>(key) is not 0 and var highest && VersionCode <= highest;

    /// <summary>
    /// Splitting on both characters turns "\r\n" into an empty entry, which is dropped. A missing
    /// key gives an empty list.
    /// </summary>
    static List<string> SavedLines(string key) =>
        [.. (QueryLastSaveKeyValue<string>(key) ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];

    static bool SavedConditionHolds(string key) =>
        QueryLastSaveKeyValue<string>(key) is not (null or "" or "0") and var expression
        && VyrCondition.EvaluateWithNoError(expression);

    /// <summary>
    /// Unlike the saved variant, this one passes "0" on to the evaluator.
    /// </summary>
    static bool RuntimeConditionHolds(string key) =>
        QueryLastRuntimeKeyValue<string>(key) is var expression
        && !string.IsNullOrWhiteSpace(expression)
        && VyrCondition.EvaluateWithNoError(expression);

    /// <summary>A condition that is asked about often, and so is evaluated only now and then.</summary>
    sealed class CachedSwitch(string key)
    {
        const double PlayedSecondsBetween = 10.1;

        double validUntil = double.NegativeInfinity;

        public bool IsOn
        {
            get
            {
                // Evaluated at 100 played seconds, the answer stands through 110.1.
                if (PerFrameCallbacker.TotalPlayedTime <= validUntil)
                    return field;

                // Set first: the condition may ask about this very switch.
                validUntil = PerFrameCallbacker.TotalPlayedTime + PlayedSecondsBetween;
                // A nested read during evaluation gets the previous answer, which is false the
                // first time.
                return field = SavedConditionHolds(key);
            }
        }
    }
}
