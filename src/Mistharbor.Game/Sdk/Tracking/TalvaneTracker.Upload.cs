/*
 * Gets the installation a user id from the server and then empties the message queue in batches. A
 * successful login or arriving conversion data leads to Register, whose TryRegistration posts the
 * form until a reply carries a uId. That id makes IsReg true and starts SendSomeSavedData, which
 * hands over to SendBatch. Each reply callback starts the next batch or the next try, so requests
 * follow one another instead of overlapping. IsRegistering and IsUploading on the shared Client
 * keep a second chain from starting.
 */
using Mistharbor.Game;

namespace Vyr;

// Registration, and the upload of the queue.
public static partial class TalvaneTracker
{
    const int onceSendCount = 20;
    const int autoSendDuration = 120;
    /// <summary>
    /// Tries for one batch; a batch that succeeds gives the next one the full number again.
    /// </summary>
    const int TriesForABatch = 2;
    const int RegistrationRetrySeconds = 20;
    /// <summary>
    /// With 20 seconds between tries, 999 tries spread over more than five hours of waiting.
    /// </summary>
    const int LoginRegistrationTries = 999;
    /// <summary>
    /// Six tries have five waits between them, so at least 100 seconds pass before it gives up.
    /// </summary>
    const int AttributionRegistrationTries = 6;

    /// <summary>The form's attribution fields, each with the conversion keys that may fill it.</summary>
    static readonly (string Field, string[] Keys)[] AttributionFields =
    [
        ("Ad", ["af_ad", "adgroup"]),
        ("AdID", ["ad_id", "adgroup_id"]),
        ("Adset", ["adset"]),
        ("AdsetID", ["adset_id"]),
        ("Campaign", ["campaign"]),
        ("CampaignID", ["campaign_id"]),
        ("Channel", ["af_channel"]),
        ("InstallTime", ["install_time"]),
        ("MediaSource", ["media_source"]),
    ];

    /// <summary>The seconds until the next automatic upload.</summary>
    public static float GetNextSendDuration() =>
        Math.Max(0, Client.LastUpload + autoSendDuration - PerFrameCallbacker.ThisGameElapsed);

    /// <summary>Uploads what is queued now, batch after batch.</summary>
    public static void SendSomeSavedData()
    {
        if (!EnableTracker || !IsReg || Client.IsUploading)
            return;
        TalvaneRequestSaver.TryToInjectionFileToBuffer();
        // Rounds up: 45 messages give (45 + 19) / 20 = 3 batches, and none give 0, which SendBatch
        // refuses. The number is fixed here, so messages queued meanwhile cannot prolong the run
        // without end.
        SendBatch(batchesLeft: (TalvaneRequestSaver.BuffListCount + onceSendCount - 1) / onceSendCount, TriesForABatch);
    }

    /// <summary>The first login of a run registers the installation, if that is still to be done.</summary>
    public static void OnLoginResult(bool success, string message)
    {
        if (!success || Client.HasLoggedIn)
            return;
        Client.HasLoggedIn = true;
        PerFrameCallbacker.DelayCall(null, 0, SendRegisterGameLogin);
        PostLogin();
    }

    static void OnConversionData(string data)
    {
        // Kept in the state, because ReloadNeededSave may have to register again from the same
        // data.
        Client.ConversionData = data;
        PerFrameCallbacker.DelayCall(null, 0, SendRegisterAppsFlyer);
    }

    static void SendBatch(int batchesLeft, int triesLeft)
    {
        TalvaneRequestSaver.TryToInjectionFileToBuffer();
        var batch = TalvaneRequestSaver.LastBufferList.Take(onceSendCount).ToList();
        // The flag is also the end of the chain: when batches, tries, messages or the network run
        // out it turns false, and a later upload may start.
        Client.IsUploading = batchesLeft > 0 && triesLeft > 0 && batch.Count > 0 && SDKManager.IsNetworkAvailable();
        if (!Client.IsUploading)
            return;
        // Built anew for each try, so a repeated batch carries a fresh time and sign.
        var form = SignedUserForm();
        form["JsonData"] = $"[{string.Join(',', batch)}]";
        Post(
            "all_interface.json",
            form,
            reply =>
            {
                if (reply.IsAnyError)
                {
                    TrackSendError("Interfaces", reply);
                    SendBatch(batchesLeft, triesLeft - 1);
                    return;
                }
                // Messages leave the queue only after the server took them, so a failed batch
                // stays for a later upload. This counts from the front, so new messages must be
                // added behind the batch.
                TalvaneRequestSaver.RemoveFrontRange(batch.Count);
                SendBatch(batchesLeft - 1, TriesForABatch);
            }
        );
    }

    static Dictionary<string, string> SignedUserForm()
    {
        // The time is read once, because the field, the signed text and the choice of the mixed-in
        // letters must agree.
        var (user, time) = (Client.UserId.Value, DeviceTime);
        return new()
        {
            ["uId"] = user,
            ["AppName"] = AppName,
            ["DeviceTime"] = time,
            ["sign"] = GetSign(AppName + time + user, time),
        };
    }

    static void SendRegisterGameLogin()
    {
        var form = RegistrationForm(new(), GameLoginManager.LocalUser?.userID ?? Device.UniqueId);
        // These two replace what the empty attribution data left in the form.
        form["Channel"] = ChannelName;
        form["InstallTime"] = $"{VyrUserInfo.InstallTime.ToLocalTime().DateTime:G}";
        Register(form, LoginRegistrationTries);
    }

    static void SendRegisterAppsFlyer()
    {
        var data = new ToleranceJsonData(DataCoder.GetJsonFromString(Client.ConversionData));
        if (data.HasError)
            return;
        var isOrganic = data["af_status"].AsString().Equals("ORGANIC", StringComparison.OrdinalIgnoreCase);
        Register(
            RegistrationForm(data, (isOrganic ? SDKManager.GetSavedDeviceID() : SDKManager.GetSavedAFID()) ?? ""),
            AttributionRegistrationTries
        );
    }

    static SortedDictionary<string, string> RegistrationForm(ToleranceJsonData attribution, string externalId)
    {
        // Ordinal order matters, because Register signs the values joined in key order. Capitals
        // sort before small letters, so eId comes last; a new field changes the signed text.
        var form = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["AppName"] = AppName,
            ["AppVersion"] = Device.AppVersion,
            ["CountryCode"] = SDKManager.countryShortName,
            ["DeviceTime"] = DeviceTime,
            ["DeviceType"] = Device.Model,
            ["Language"] = Device.SystemLanguage,
            ["OSVersion"] = Device.OperatingSystem,
            ["Platform"] = PlatformName,
            ["WIFI"] = SDKManager.IsNetworkAvailable() ? "1" : "0",
            ["eId"] = externalId,
        };
        // The first key with a usable value wins: Ad takes adgroup when af_ad is empty or the text
        // "null", and stays empty when both are.
        foreach (var (field, keys) in AttributionFields)
            form[field] = keys.Select(key => attribution[key].AsString())
                .FirstOrDefault(value => value is not ("" or "null"), "");
        return form;
    }

    static void Register(SortedDictionary<string, string> form, int tries)
    {
        if (IsReg || Client.IsRegistering)
            return;
        Client.IsRegistering = true;
        // The sign is worked out from the form before it is added, so it does not cover itself.
        // Retries send this same copy.
        TryRegistration(new(form) { ["sign"] = GetSign(string.Concat(form.Values), form["DeviceTime"]) }, tries);
    }

    static void TryRegistration(Dictionary<string, string> form, int triesLeft) =>
        Post(
            "register.json",
            form,
            reply =>
            {
                if (!reply.IsAnyError && reply.data["uId"].AsString() is { Length: > 0 } userId)
                {
                    (Client.UserId.Value, Client.IsRegistering, Client.LastUpload) = (
                        userId,
                        false,
                        PerFrameCallbacker.ThisGameElapsed
                    );
                    // Must follow the assignment above, because it does nothing without a user id.
                    // LastUpload was set too, so the next automatic upload is a full period away.
                    SendSomeSavedData();
                    return;
                }
                Log.Info(
                    "TalvaneTracker: "
                        + (
                            reply.IsAnyError
                                ? $"Register error by code {reply.resultCode}, {reply.errorMessage}"
                                : "Register error by response no user id!"
                        )
                );
                TrackSendError("Register", reply);
                // Stays true through the wait, so Register cannot start a second chain; after the
                // last try it turns false and a later call may begin again.
                Client.IsRegistering = triesLeft > 1;
                var generation = Client.Generation;
                PerFrameCallbacker.DelayCall(
                    null,
                    RegistrationRetrySeconds,
                    () =>
                    {
                        // Post checks the generation only while a request is out, so the wait
                        // between tries needs its own check against a replaced save.
                        if (triesLeft > 1 && generation == Client.Generation)
                            TryRegistration(form, triesLeft - 1);
                    }
                );
            }
        );
}
