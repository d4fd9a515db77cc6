/*
 * Turns the game's calls into signed requests and their replies into typed results. The request
 * methods build a list of claims, hand it to SendSigned under the handler's name and read the
 * reply in a callback. Login stores UserToken and LocalUser, which the methods that check IsLogin
 * then send as claims, so it has to succeed before them. ReadRows, ReadRow and ReadKeyValues turn
 * JSON rows into records and leave out those that cannot be used.
 */
using Mistharbor.Game;
using Newtonsoft.Json.Linq;
using Claims = System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, object?>>;

namespace Vyr;

// The game service's handlers. Each answers through its callback in a later frame, or at once when not logged in.
public static partial class TalvaneService
{
    const string NotLocalLogin = "Not Local Login";
    /// <summary>
    /// Login's message when a reply without an error lacks the user id or the token.
    /// </summary>
    const string NoUserId = "找不到用户ID";
    const long SecondsPerDay = 86400;

    /// <summary>The secret of the local services, from which a login proves that it comes from this folder's game.</summary>
    const string LoginKeySetting = "LocalLoginKey";

    static string ChannelName => VyrUserInfo.ChannelName;

    /// <summary>
    /// The key's signature of the login's time, account and nonce, and of the name and picture that it gives the
    /// account. It is made in the frame that signs the request, whose time is the same.
    /// </summary>
    static string LoginProof(string key, string signed) =>
        Convert.ToHexStringLower(
            System.Security.Cryptography.HMACSHA256.HashData(
                System.Text.Encoding.UTF8.GetBytes(key),
                System.Text.Encoding.UTF8.GetBytes(signed)
            )
        );

    /// <summary>By channel and account, the name and picture that this device last logged in with.</summary>
    static AutoSaveDict<string, string> GivenNames => Service.GivenNames;

    static int TableVersionMain => VyrUserInfo.TableVersionMain;

    /// <summary>
    /// Logs the channel's user in and stores the session that the other requests send. The callback
    /// gets (true, "") or (false, the message). After a failure UserToken, LocalUser and the stored
    /// names are as before, though ChannelLoginConfirmToken may already have changed.
    /// </summary>
    public static void Login(UserGraph thirdUser, string loginMethod, Action<bool, string>? onResult)
    {
        Log.Info($"TalvaneService: Login-> retailUser {thirdUser.userID}");
        Claims claims =
        [
            new("retailId", ChannelName),
            new("retailUser", thirdUser.userID),
            new("head", thirdUser.imageUrl),
            new("nick", thirdUser.nickName),
        ];
        // The channel's temporary token is sent only when there is one; an empty claim is not sent
        // in its place.
        if (thirdUser.tempToken is not null)
            claims.Add(new("loginRetailUser", thirdUser.tempToken));
        if (!VyrInitArgs.IsSelfDeliveryVersion)
            claims.Add(new("loginRetailId", ChannelName));
        claims.AddRange([new("loginRetailArg", ""), new("retailLoginMethod", loginMethod), new("imei", DeviceId)]);
        // The account keeps the name that it has unless the player changed theirs here since the last login: a login
        // of another device, or of a fresh save, leaves it as it is.
        var account = $"{ChannelName}|{thirdUser.userID}";
        // Name and picture are joined into one string, so a single comparison notices a change of
        // either.
        var given = $"{thirdUser.nickName}\n{thirdUser.imageUrl}";
        // With "Ann\na.png" stored, "Bob\na.png" is a rename. An account with no entry on this
        // device gives false, however its name reads.
        var renames = GivenNames.Value.TryGetValue(account, out var before) && before != given;
        // Without this setting the login goes out with neither nonce nor proof.
        if (ServiceSettings.Get(LoginKeySetting) is { Length: > 0 } key)
        {
            // Sixteen random bytes, written as 32 hex digits, make the proofs of two logins in the
            // same second differ.
            var nonce = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
            // At second 1000, channel c and user u7 sign "1000|c|u7|" followed by the nonce. The
            // order and the separators are part of the signature, so the side that checks it must
            // build the same text.
            var signed = $"{WebTime.NowUnixSeconds}|{ChannelName}|{thirdUser.userID}|{nonce}";
            // The length before the name fixes where it ends, even if the name holds a bar: "Ann"
            // is signed as "3:Ann". A login that renames nothing signs the shorter text.
            if (renames)
                signed += $"|rename|{thirdUser.nickName.Length}:{thirdUser.nickName}|{thirdUser.imageUrl}";
            claims.AddRange([new("nonce", nonce), new("proof", LoginProof(key, signed))]);
        }
        // The flag goes out with or without a proof; where there is a proof, the signed text above
        // covers the rename too.
        if (renames)
            claims.Add(new("rename", "1"));
        SendSigned("Login", claims, OnReply);

        void OnReply(TalvaneServiceResponse response)
        {
            if (response.IsAnyError)
            {
                onResult?.Invoke(false, response.ErrorMessage);
                return;
            }
            var data = response.JsonData;
            // Stored before the id and the token are checked, so it is kept even when the login
            // fails below.
            ChannelLoginConfirmToken = data["loginRatailToken"].AsString();
            var (userId, token) = (data["userId"].AsString(), data["token"].AsString());
            // A reply can be free of errors and still lack the session; both values are needed,
            // since later requests send them together.
            if (userId == "" || token == "")
            {
                onResult?.Invoke(false, NoUserId);
                return;
            }
            UserToken = token;
            LocalUser = new()
            {
                userID = userId,
                imageUrl = thirdUser.imageUrl,
                nickName = thirdUser.nickName,
            };
            UserIDCard = data["idCard"].AsString();
            // Written only after a successful login, so a rename whose login failed is sent again
            // next time. It stores the name and picture as they were when the request was built.
            GivenNames.Value[account] = given;
            GivenNames.Save();
            onResult?.Invoke(true, "");
        }
    }

    /// <summary>
    /// Asks the service whether the stored session still holds. Not being logged in has a result of
    /// its own, apart from a refused token and from other errors such as a failed connection, so
    /// the caller can tell when a new login is needed.
    /// </summary>
    public static void CheckHeartBeat(Action<GameLoginRequestResult, string?>? onResult)
    {
        if (!IsLogin)
        {
            onResult?.Invoke(GameLoginRequestResult.Error_NotLogin, NotLocalLogin);
            return;
        }
        SendSigned("CheckHeart", [new("token", UserToken), new("userId", LocalUser!.userID)], OnReply);

        // Success is tested first, then the refused signature or token; what remains is another
        // error. The message is empty on success.
        void OnReply(TalvaneServiceResponse response) =>
            onResult?.Invoke(
                !response.IsAnyError ? GameLoginRequestResult.Success
                    : response.IsSignOrTokenError ? GameLoginRequestResult.Error_Token
                    : GameLoginRequestResult.Error_Other,
                response.IsAnyError ? response.ErrorMessage : ""
            );
    }

    /// <summary>
    /// Reduces the detailed result to success or not. The typed parameter of the lambda picks the
    /// overload above instead of this one.
    /// </summary>
    public static void CheckHeartBeat(Action<bool, string?>? onResult) =>
        CheckHeartBeat(
            (GameLoginRequestResult result, string? message) =>
                onResult?.Invoke(result == GameLoginRequestResult.Success, message)
        );

    /// <summary>Answers (success, whether the signature or token was refused).</summary>
    public static void UpLoadScore(string rankId, long score, Action<bool, bool>? onResult)
    {
        // Answered like a refused token, so the caller handles a missing login and an expired one
        // in the same way.
        if (!IsLogin)
        {
            onResult?.Invoke(false, true);
            return;
        }
        SendSigned(
            "UploadScore",
            [new("rankId", rankId), new("score", score), new("userId", LocalUser!.userID), new("token", UserToken)],
            response => onResult?.Invoke(!response.IsAnyError, response.IsSignOrTokenError)
        );
    }

    /// <summary>Answers (whether the signature or token was refused, the ranking or none).</summary>
    public static void GetScore(string rankId, string userGroup, int season, Action<bool, RankingInfo?>? onResult)
    {
        // True stands for the refused token here, as the callback's first value is not a success
        // flag. Other errors give (false, null).
        if (!IsLogin)
        {
            onResult?.Invoke(true, null);
            return;
        }
        SendSigned(
            "GetScore",
            [
                new("userId", LocalUser!.userID),
                new("rankId", rankId),
                new("userGroup", userGroup),
                new("season", season),
                new("token", UserToken),
            ],
            response =>
                onResult?.Invoke(
                    response.IsSignOrTokenError,
                    response.IsAnyError ? null : ReadRanking(response.JsonData)
                )
        );
    }

    /// <summary>Sends the save as the request's extra bytes; the cloud's comes back as the reply's.</summary>
    public static void Sync(int active, long version, byte[]? data, Action<bool, SyncDataInfo?>? onResult)
    {
        // As in GetScore, the first value tells of a refused login and not of success.
        if (!IsLogin)
        {
            onResult?.Invoke(true, null);
            return;
        }
        SendSigned(
            "Sync",
            [new("active", active), new("version", version), new("userId", LocalUser!.userID), new("token", UserToken)],
            OnReply,
            data
        );

        // On an error there is no SyncDataInfo at all, so the caller sees no state that it could
        // act on. Otherwise the cloud's save is taken from the reply's extra bytes, next to its
        // version.
        void OnReply(TalvaneServiceResponse response) =>
            onResult?.Invoke(
                response.IsSignOrTokenError,
                response.IsAnyError
                    ? null
                    : new()
                    {
                        syncState = SyncStateOf(response.JsonData["syncState"]),
                        version = response.JsonData["version"].AsLong(),
                        data = response.ExtraData,
                    }
            );
    }

    /// <summary>A state that is missing or no number is a failed sync: read as 0 it would clear the local save.</summary>
    static SyncState SyncStateOf(ToleranceJsonData state) =>
        state.IsValue && int.TryParse(state.AsString(), out var code) ? (SyncState)code : SyncState.同步失败;

    /// <summary>
    /// Needs no login and sends no claims of its own. Null means that the request failed, while an
    /// empty list means that no row could be read.
    /// </summary>
    public static void GetShop(Action<ShopInfo?>? onResult) =>
        SendSigned(
            "GetShop",
            [],
            response =>
                onResult?.Invoke(
                    response.IsAnyError ? null : new() { itemData = ReadRows<ItemInfo>(response.JsonData["itemData"]) }
                )
        );

    /// <summary>
    /// Books diamond orders (order number to diamond id) and answers (1 booked, 2 refused, 0 failed; the message; the
    /// balance that the service holds).
    /// </summary>
    public static void UseDiamond(
        IEnumerable<KeyValuePair<long, string>> orderAndIdDic,
        Action<int, string, long>? onResult
    )
    {
        // Code 0 is the failure code, so the caller may not take these orders as booked or
        // refused.
        if (!IsLogin)
        {
            onResult?.Invoke(0, "SignError", 0);
            return;
        }
        // Orders 7 with id a and 8 with id b become "7,a;8,b;", with a semicolon after the last
        // one too. An empty sequence gives an empty text and is still sent.
        var orders = string.Concat(orderAndIdDic.Select(order => $"{order.Key},{order.Value};"));
        SendSigned(
            "UseDiamond",
            [new("diamondId", orders), new("userId", LocalUser!.userID), new("token", UserToken)],
            response =>
            {
                // On an error the balance is given as 0 and is not the player's real one; it
                // counts only with code 1 or 2.
                if (response.IsAnyError)
                    onResult?.Invoke(0, response.ErrorMessage, 0);
                else
                    onResult?.Invoke(
                        response.JsonData["isSuccess"].AsBool() ? 1 : 2,
                        response.ErrorMessage,
                        response.JsonData["value"].AsLong()
                    );
            }
        );
    }

    /// <summary>
    /// Like GetShop it works without a login, and null tells a failed request from an empty list.
    /// </summary>
    public static void GetDiamond(Action<List<DiamondInfo>?>? onResult) =>
        SendSigned(
            "GetDiamondInfo",
            [],
            response =>
                onResult?.Invoke(response.IsAnyError ? null : ReadRows<DiamondInfo>(response.JsonData["itemData"]))
        );

    /// <summary>The real-name check; a pass sets the minors' limits from the identity-card number first.</summary>
    public static void Certification(string name, string idCard, Action<bool, string>? onResult)
    {
        // Fails at once without contacting the service, with a fixed text as the message.
        if (!IsLogin)
        {
            onResult?.Invoke(false, "IsSignOrTokenError");
            return;
        }
        SendSigned(
            "Certification",
            [new("userId", LocalUser!.userID), new("token", UserToken), new("name", name), new("IdCard", idCard)],
            response =>
            {
                if (response.IsAnyError)
                {
                    onResult?.Invoke(false, response.ErrorMessage);
                    return;
                }
                // A check that was carried out but not passed also answers false; the limits are
                // then left as they are.
                var passed = response.JsonData["isSuccess"].AsBool();
                if (passed)
                    GameLimitManager.instance.Init(idCard, false);
                onResult?.Invoke(passed, response.ErrorMessage);
            }
        );
    }

    /// <summary>
    /// Fetches the values stored for this channel under the key. Null means that the request
    /// failed, an empty list that no row had a key.
    /// </summary>
    public static void GetGameChannelKeyData(string key, Action<List<ServerArgsInfo>?>? onResult, int timeout) =>
        SendSigned(
            "GetGameChannelKeyData",
            [new("channel", ChannelName), new("key", key)],
            response => onResult?.Invoke(response.IsAnyError ? null : ReadKeyValues(response.JsonData["data"])),
            timeout: timeout
        );

    /// <summary>Asks whether a server list holds the text; answers (none, none) when the service could not tell.</summary>
    public static void GetGameChannelTypeData(
        string key,
        string gameData,
        Action<(bool? Contained, string? Remarks)>? onResult,
        int timeout
    ) =>
        SendSigned(
            "GetGameChannelTypeData",
            [new("channel", ChannelName), new("key", key), new("gameData", gameData)],
            response =>
                onResult?.Invoke(
                    response.IsAnyError ? (null, null)
                    : response.JsonData["isSuccess"].AsBool() ? (true, response.JsonData["remarks"].AsString())
                    : (false, null)
                ),
            timeout: timeout
        );

    /// <summary>
    /// Asks for the notices of the given types that suit the device's channel, country, table
    /// version and time zone. The zone goes out in seconds, so UTC+8 is 28800. On an error the
    /// message is only logged and the callback gets null.
    /// </summary>
    public static void RequireNoticeHeaders(string noticeTypeList, Action<ToleranceJsonData?>? onReceived) =>
        SendSigned(
            "GetHeaderData",
            [
                new("channel", SDKManager.platformChannel),
                new("country", SDKManager.countryShortName),
                new("tableVersion", TableVersionMain),
                new("timeZone", (long)WebTime.TimeZoneSpan.TotalSeconds),
                new("typeList", noticeTypeList),
            ],
            response =>
            {
                if (response.IsAnyError)
                    Log.Info($"TalvaneService: RequireNoticeHeaders: {response.ErrorMessage}");
                onReceived?.Invoke(response.IsAnyError ? null : response.JsonData["headerData"]);
            }
        );

    /// <summary>
    /// Fetches the contents of the named notices in one request; the ids 3 and 5 go out as "3,5".
    /// </summary>
    public static void RequireNotices(IEnumerable<string> noticeIds, Action<ToleranceJsonData?>? onReceived) =>
        SendSigned(
            "GetCloudData",
            [new("idList", string.Join(',', noticeIds))],
            response => onReceived?.Invoke(response.IsAnyError ? null : response.JsonData["cloudData"])
        );

    /// <summary>
    /// Redeems a gift code and answers a code, a message, the raw reply and the time of the
    /// request. It does not check for a login.
    /// </summary>
    public static void SendActiveCode(string activeCode, Action<ActiveCodeResult>? onResponseCallback, int timeout)
    {
        // Taken before sending, so the result carries the time of the request and not that of the
        // reply.
        var timestamp = $"{WebTime.NowUnixMilliseconds}";
        SendSigned(
            "GetExchangeKeyInfo",
            [new("channel", ChannelName), new("code", activeCode), new("version", TableVersionMain)],
            OnReply,
            timeout: timeout
        );

        void OnReply(TalvaneServiceResponse response)
        {
            var data = response.JsonData;
            var answer = data["isSuccess"];
            // A refused signature or token gives 2, another error or an answer that is no number
            // gives -1, and a number goes through GiftCodeResult. The message is null unless there
            // was an error, so 2 with a null message came from the service's own answer.
            var (code, message) =
                response.IsAnyError || answer.HasError ? (response.IsSignOrTokenError ? 2 : -1, response.ErrorMessage)
                : int.TryParse(answer.AsString(), out var value) ? (GiftCodeResult(value), (string?)null)
                : (-1, null);
            onResponseCallback?.Invoke(new(code, message, data, timestamp));
        }

        // Keeps 0 to 3, swaps 4 and 5, and turns other numbers into -1. Code that reads the result
        // must use the swapped meaning: the service's 4 arrives as 5.
        static int GiftCodeResult(int value) =>
            value switch
            {
                >= 0 and <= 3 => value,
                4 => 5,
                5 => 4,
                _ => -1,
            };
    }

    /// <summary>The rewards of a notice or a gift code, from the JSON text of their item list; none when it has none.</summary>
    public static List<GiftItemInfo>? CreateItemInfosFromItemJsonData(ToleranceJsonData itemJsonData)
    {
        JToken? items;
        try
        {
            // The list is JSON text held inside a JSON value, so it has to be parsed a second
            // time.
            items = FieldJson.Parse(itemJsonData.AsString());
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
        // Null stands for text that is no array or an empty one. An array whose entries are all
        // skipped below gives an empty list instead, so callers have to expect both.
        if (items is not JArray { Count: > 0 } array)
            return null;
        var found = new List<GiftItemInfo>();
        foreach (var element in new ToleranceJsonData(array).Items)
        {
            var (item, number) = (element["item"].AsString(), element["num"].AsInt());
            // An entry without an item or with a number of 0 gives no reward; a negative number is
            // passed on.
            if (number == 0 || item == "")
                continue;
            // The limit of three keeps further bars in the last part: "1|20|a|b" gives type "1",
            // id "20" and args "a|b". A lone "20" gets type "0". Empty parts are dropped, so "|20"
            // reads the same as "20".
            var parts = item.Split('|', 3, StringSplitOptions.RemoveEmptyEntries);
            var (type, id, args) = parts switch
            {
                [var only] => ("0", only, ""),
                [var kind, var code] => (kind, code, ""),
                [var kind, var code, var rest] => (kind, code, rest),
                _ => ((string?)null, (string?)null, (string?)null),
            };
            // An item made of bars only, such as "||", leaves no parts and is skipped.
            if (id is null)
                continue;
            found.Add(
                new()
                {
                    type = type,
                    id = id,
                    args = args,
                    number = $"{number}",
                }
            );
        }
        return found;
    }

    static string DeviceId => VyrUserInfo.DeviceID;

    /// <summary>
    /// Builds a ranking from the reply. The service counts the interval and the duration in days,
    /// which become seconds here: 7 days are 604800.
    /// </summary>
    static RankingInfo ReadRanking(ToleranceJsonData data)
    {
        var info = new RankingInfo
        {
            userCount = data["userCount"].AsInt(),
            rank = data["rank"].AsInt(),
            score = data["score"].AsLong(),
            season = data["season"].AsInt(),
            seasonBeginTime = data["seasonBeginTime"].AsLong(),
            intervalSeconds = data["intervalDay"].AsLong() * SecondsPerDay,
            continueSeconds = data["continueDay"].AsLong() * SecondsPerDay,
        };
        // The user data is a list of groups, each a list of rows. A row that cannot be read
        // shortens its group, but the group stays, so the groups keep their positions.
        info.SetUserData([.. data["userData"].Items.Select(group => ReadRows<UserDataInfo>(group))]);
        // Computed last, because it asks the filled record for the end of its season. With the end
        // at 1500 and the time at 1200 it is 300; a season that is over gives 0, not a negative
        // number.
        info.seasonExpire = Math.Max(info.GetSeasonEndTime(info.season) - WebTime.NowUnixSeconds, 0);
        return info;
    }

    /// <summary>The rows that read as records; a row whose members have the wrong types is left out.</summary>
    static List<T> ReadRows<T>(ToleranceJsonData rows) => [.. rows.Items.Select(ReadRow<T>).OfType<T>()];

    /// <summary>
    /// Reads one row into a T. For a class the default is null, which ReadRows filters out, so one
    /// bad row does not cost the whole list.
    /// </summary>
    static T? ReadRow<T>(ToleranceJsonData row)
    {
        // A row that is no JSON object is dropped without a log entry, unlike one that fails to
        // convert.
        if (row.jsonData is not JObject record)
            return default;
        try
        {
            // The catch below takes only the errors of a bad value, such as text in a number field
            // or a number too large for it; others go on to the caller.
            return (T?)FieldJson.Read(record, typeof(T));
        }
        catch (Exception error)
            when (error is Newtonsoft.Json.JsonException or ArgumentException or FormatException or OverflowException)
        {
            Log.Info($"TalvaneService: a {typeof(T).Name} row cannot be read: {error.Message}");
            return default;
        }
    }

    /// <summary>
    /// Rows without a key are left out, since nothing could look their value up. Several rows with
    /// the same key are all kept, in the order of the reply.
    /// </summary>
    static List<ServerArgsInfo> ReadKeyValues(ToleranceJsonData rows) =>
        [
            .. rows
                .Items.Where(row => row["key"].AsString() != "")
                .Select(row => new ServerArgsInfo(
                    row["key"].AsString(),
                    row["value"].AsString(),
                    row["saveMode"].AsBool()
                )),
        ];
}
