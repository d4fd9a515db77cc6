/*
 * Holds one player's registration in a single State object and posts reports about that player to
 * the user-data server. SetUp creates the sender and runs ReloadNeededSave, which restores the
 * saved registration and takes the key pair from the settings. SendNewUser registers an account,
 * saves it on success and then sends the daily login. The counters go out only once that
 * registration is held. Requests pass through SendMessage, which adds the shared fields with
 * GetFullArgsMap and turns the reply into a TalvaneLoginResult.
 */
using System.Globalization;
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// Reports the player to the publisher's user-data server: once as a new user, then a daily login and counters.
/// Every report carries the key pair of the SDK settings; without one nothing is sent.
/// </summary>
public static class TalvaneLogin
{
    const string NewUserKey = "DC_KEY_LOGIN";
    const string AccountKey = "DC_KEY_ACCOUNT";
    const string ChannelTypeKey = "DC_KEY_CHANNEL_TYPE";
    const int TimeoutSeconds = 8;

    static State Client => State.Current;

    public static bool IsKeyAvailable => Client.TokenKey is not null;

    public static bool IsNewUserLogin() => Client.IsNewUserLogin;

    /// <summary>Everything starts on first use.</summary>
    public static void Init() { }

    /// <summary>
    /// Loads the three values that SendNewUser saves, with an empty account and type 0 where
    /// nothing was stored, and then sets the key pair.
    /// </summary>
    public static void ReloadNeededSave()
    {
        DataCoder.LoadValue(NewUserKey, out Client.IsNewUserLogin);
        Client.Account = DataCoder.LoadValue<string>(AccountKey, out var account) ? account : "";
        Client.ChannelType = DataCoder.LoadValue<int>(ChannelTypeKey, out var type) ? (TalvaneLoginChannelType)type : 0;
        // The pattern needs at least two entries and ignores further ones. With fewer, TokenKey
        // keeps its value, which is null in a new State, so IsKeyAvailable stays false.
        if (SDKManager.SDKSettings.TalvaneLogin is not [var key, var value, ..])
            return;
        (Client.TokenKey, Client.TokenValue) = (key, value);
        // The key pair has to be set before this step, because SendNewUser returns at once without
        // one.
        if (!Client.IsNewUserLogin && FacebookLogin.IsEmailAvailable && FacebookLogin.Email is { } email)
        {
            SendNewUser(new(email, TalvaneLoginChannelType.Facebook, TalvaneLoginAccountType.Email));
            TalvaneTracker.PostOtherLogin("Facebook", email, null);
        }
    }

    public static void SendNewUser(TalvaneLoginNewUserArgs args)
    {
        // IsInLogin keeps a second registration from starting while the first still waits for its
        // answer.
        if (!IsKeyAvailable || Client.IsInLogin || Client.IsNewUserLogin)
            return;
        Client.IsInLogin = true;
        SendMessage(
            "setBaseData.json",
            args.GetArgsMap(),
            result =>
            {
                // Cleared before the result is looked at, so a failed registration can be tried
                // again by a later call.
                Client.IsInLogin = false;
                // An account that the server already knows (10031) counts as registered too, so a
                // device that lost its save gets its state back. A transport error arrives as code
                // 0 and ends here.
                if (
                    result.resultCode
                    is not ((int)TalvaneLoginResultCode.Success or (int)TalvaneLoginResultCode.UserHasExist)
                )
                    return;
                (Client.IsNewUserLogin, Client.Account, Client.ChannelType) = (
                    true,
                    args.account,
                    (TalvaneLoginChannelType)args.type
                );
                DataCoder.SaveValue(NewUserKey, true);
                DataCoder.SaveValue(AccountKey, args.account);
                DataCoder.SaveValue(ChannelTypeKey, args.type);
                // Has to follow the assignment of IsNewUserLogin above, which SendCounter checks.
                SendDailyLogin();
            }
        );
    }

    public static void SendDailyLogin() => SendCounter("login.json");

    public static void SendRateUs() => SendCounter("updateIsEvaluation.json");

    public static void SendInitiativeAdsCount() => SendCounter("updateAdInitiativeNum.json");

    public static void SendClickAdsCount() => SendCounter("updateClickNum.json");

    public static void SendBuyCount() => SendCounter("updateCostNum.json");

    /// <summary>
    /// Posts one request. A transport error reaches the callback as code 0 with the error's
    /// message, a reply as its parsed text; without a callback the reply is not read.
    /// </summary>
    public static void SendMessage(
        string switcher,
        Dictionary<string, string>? argsMap,
        Action<TalvaneLoginResult>? onResultCallback
    ) =>
        Client.Sender.HttpPost(
            null,
            switcher,
            GetFullArgsMap(argsMap),
            onResultCallback is null
                ? null
                : response =>
                    onResultCallback(
                        response.IsAnyError
                            ? new(0, response.ErrorMessage)
                            : TalvaneLoginResult.LoadFromString(response.Text ?? "")
                    ),
            TimeoutSeconds
        );

    /// <summary>The fields of every request: the caller's, the key pair, and once registered the account.</summary>
    public static Dictionary<string, string> GetFullArgsMap(Dictionary<string, string>? argsMap)
    {
        // The caller's own dictionary is filled and returned, not a copy, and the shared fields
        // overwrite entries of the same name.
        var fields = argsMap ?? [];
        fields["key"] = Client.TokenKey ?? "";
        fields["keyvalue"] = Client.TokenValue;
        if (Client.IsNewUserLogin)
        {
            fields["account"] = Client.Account;
            fields["type"] = ((int)Client.ChannelType).ToString(CultureInfo.InvariantCulture);
        }
        return fields;
    }

    /// <summary>
    /// Counters bring no fields of their own; before registration GetFullArgsMap would add no
    /// account, so nothing is sent then.
    /// </summary>
    static void SendCounter(string switcher)
    {
        if (IsKeyAvailable && Client.IsNewUserLogin)
            SendMessage(switcher, null, null);
    }

    sealed class State : SdkState<State>
    {
        public string Account = "";
        public TalvaneLoginChannelType ChannelType;
        public string? TokenKey;
        public string TokenValue = "";
        public bool IsNewUserLogin;
        /// <summary>
        /// True from the sending of a new-user report until its answer; it is not saved.
        /// </summary>
        public bool IsInLogin;
        public HttpSender Sender = new();

        protected override void SetUp()
        {
            // The sender is set first, since ReloadNeededSave may already post a new-user report.
            Sender = new(ServiceSettings.Get("UserDataServer"));
            ReloadNeededSave();
        }
    }
}
