/*
 * Sends hand-signed requests to the local services and checks which ones they refuse, next to the
 * same actions made through the game's own client. Post signs and sends one request and returns
 * the reply's code, while RedeemOnOperations does the same for the second gift code route.
 * LoginClaims builds the claims of a login, whose proof must match their channel, account and
 * nonce and the request's timestamp. Tests that depend on time move Backend.Clock, the services'
 * clock, and choose the timestamps they send.
 */
using Mistharbor.Backend;
using Newtonsoft.Json.Linq;
using Vyr;
using Claims = System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, object?>>;
using WebTime = Vyr.WebTime;

namespace Mistharbor.Tests;

/// <summary>Someone else on the machine, who knows the protocol and its signing text but not the folder's login key.</summary>
public sealed class ServiceDoorTests : ServiceTest
{
    /// <summary>
    /// Codes that Post returns when a request is turned down; an accepted one gives 0.
    /// </summary>
    const int Refused = 104;
    const int TimestampWrong = 111;

    [Fact]
    public void The_login_key_is_made_once_and_only_its_owner_may_read_it()
    {
        var key = LoginKey.Of(Backend.Folder);
        var path = Path.Combine(Backend.Folder, LoginKey.FileName);

        Assert.Equal(key, LoginKey.Of(Backend.Folder));
        Assert.Equal(64, key.Length);
        // Unix file modes do not exist on Windows, so the check is skipped there. Elsewhere the
        // mode must match exactly, so any right for the group or others fails it.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("another key")]
    [InlineData("another account")]
    [InlineData("another time")]
    public void A_login_without_the_folders_proof_is_refused(string proof)
    {
        VyrUtils.Init();
        var now = $"{WebTime.NowUnixSeconds}";
        var key = LoginKey.Of(Backend.Folder);
        // Each proof differs from a valid one in a single input, so a refusal shows that this
        // input is checked. The false key has the right length of 64, and the last case is stamped
        // just one second before the request.
        var proofText = proof switch
        {
            "none" => "",
            "another key" => LoginKey.Proof(new string('a', 64), now, Channel, "local-player", Nonce),
            "another account" => LoginKey.Proof(key, now, Channel, "someone-else", Nonce),
            _ => LoginKey.Proof(key, $"{WebTime.NowUnixSeconds - 1}", Channel, "local-player", Nonce),
        };

        Assert.Equal(Refused, Post("Login", LoginClaims(proofText), now));
    }

    /// <summary>A proof stamped as far ahead as the clock allows stays refused until its own time is refused.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_login_proof_opens_one_session_and_a_replay_of_it_none(int ahead)
    {
        VyrUtils.Init();
        var tolerance = Backend.Settings.ClockToleranceSeconds;
        // With ahead at 1 the stamp lies one full tolerance in the future, the latest the services
        // accept.
        var stamped = $"{WebTime.NowUnixSeconds + ahead * tolerance}";
        var claims = LoginClaims(LoginKey.Proof(LoginKey.Of(Backend.Folder), stamped, Channel, "local-player", Nonce));

        Assert.Equal(0, Post("Login", claims, stamped));
        Assert.Equal(Refused, Post("Login", claims, stamped));
        Backend.Clock.Advance(TimeSpan.FromSeconds(tolerance + 1));
        // The clock is now tolerance + 1 seconds on. A stamp of the starting time is too old and
        // fails as a timestamp. The one set ahead is only a second old, so the proof itself must
        // still be remembered as used. Used proofs therefore have to be kept for up to twice the
        // tolerance.
        Assert.Equal(ahead == 0 ? TimestampWrong : Refused, Post("Login", claims, stamped));
    }

    [Fact]
    public void A_request_far_from_the_services_clock_is_refused()
    {
        VyrUtils.Init();
        var old = WebTime.NowUnixSeconds - 3600;

        // Both requests are signed correctly and carry no claims, so the timestamp alone decides.
        // This relies on a tolerance below 3600 seconds.
        Assert.Equal(TimestampWrong, Post("GetDiamondInfo", [], $"{old}"));
        Assert.Equal(0, Post("GetDiamondInfo", [], $"{WebTime.NowUnixSeconds}"));
    }

    [Fact]
    public void A_certification_needs_the_players_live_session_and_the_game_sends_it()
    {
        VyrUtils.Init();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        var user = TalvaneService.LocalUser!.userID;
        // Names the right player and will be signed correctly, but carries nothing from the
        // player's session.
        Claims stranger = [new("userId", user), new("name", "Someone"), new("IdCard", "110101201501011234")];

        Assert.Equal(Refused, Post("Certification", stranger, $"{WebTime.NowUnixSeconds}"));
        // The refusal must also leave no trace: no card number may have been stored for the
        // player.
        Assert.Equal("", Backend.Game.IdCardOf(long.Parse(user)));
        Assert.True(
            Answer<bool>(done =>
                TalvaneService.Certification("Player", "110101199001011237", (passed, _) => done(passed))
            )
        );
        Assert.Equal("110101199001011237", Backend.Game.IdCardOf(long.Parse(user)));
    }

    /// <summary>Someone who reads the services' files finds no token in them that opens the player's session.</summary>
    [Fact]
    public void The_services_files_hold_no_token_that_opens_a_live_session()
    {
        VyrUtils.Init();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        var token = TalvaneService.UserToken;
        // Latin1 turns each byte into one character, so binary files can be searched as text too.
        // The search ignores case, so a token written in the other letter case is found as well.
        var files = string.Concat(
            Directory
                .GetFiles(Backend.Folder)
                .Select(file => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file)))
        );

        Assert.NotEmpty(token);
        Assert.DoesNotContain(token, files, StringComparison.OrdinalIgnoreCase);
        // The heartbeat shows that the session is still open, so the token searched for was a live
        // one and not one that had already lapsed.
        Assert.Equal(
            GameLoginRequestResult.Success,
            Answer<GameLoginRequestResult>(done => TalvaneService.CheckHeartBeat((result, _) => done(result)))
        );
    }

    [Fact]
    public void An_accounts_name_changes_only_when_the_player_renamed_it_here_and_the_proof_covers_the_new_name()
    {
        VyrUtils.Init();
        // Logs in through the game's client and returns the name the services then hold. The
        // account is looked up by the numeric ID they gave it, not by "local-player".
        string LogIn(string nick)
        {
            var user = new UserGraph { userID = "local-player", nickName = nick };
            Assert.True(Answer<bool>(done => TalvaneService.Login(user, "", (passed, _) => done(passed))));
            return Backend.Game.NickOf(long.Parse(TalvaneService.LocalUser!.userID));
        }
        Assert.Equal("Alice", LogIn("Alice"));
        Assert.Equal("Alice", LogIn("Alice"));
        Assert.Equal("Bob", LogIn("Bob"));
        var user = long.Parse(TalvaneService.LocalUser!.userID);

        // Logins that prove the account but do not rename it leave its name, and a rename that the proof does not
        // cover is refused.
        var now = $"{WebTime.NowUnixSeconds}";
        var key = LoginKey.Of(Backend.Folder);
        // The proof is valid and the login succeeds, but LoginClaims carries the nick "Intruder"
        // without a rename claim. The last assertion shows that the name is still Bob.
        Assert.Equal(0, Post("Login", LoginClaims(LoginKey.Proof(key, now, Channel, "local-player", Nonce)), now));
        // The first nonce was used by the login above. A fresh one makes sure that the refusal
        // below comes from the uncovered rename and not from a proof used twice.
        const string another = "fedcba9876543210";
        Claims renamed =
        [
            .. LoginClaims(LoginKey.Proof(key, now, Channel, "local-player", another)),
            new("rename", "1"),
        ];
        // Index 4 is the nonce in the order LoginClaims lists its claims. It must equal the nonce
        // in the proof, so a change to that order has to be followed here.
        renamed[4] = new("nonce", another);
        Assert.Equal(Refused, Post("Login", renamed, now));
        Assert.Equal("Bob", Backend.Game.NickOf(user));
    }

    /// <summary>
    /// Anyone may sign a redeem request, and it names no player, so the services count wrong codes over both routes:
    /// past the hour's number, the right code is not looked up either, until the first wrong one is an hour old.
    /// </summary>
    [Fact]
    public void Wrong_gift_codes_past_the_hours_number_close_both_routes_for_an_hour()
    {
        VyrUtils.Init();
        var guesses = Backend.Settings.GiftCodeGuessesPerHour;
        var now = WebTime.NowUnixSeconds;
        // This route answers 0 for a wrong code as well, so its result only shows whether the
        // request was let through. The other route has a code of its own for an unknown gift code.
        int Redeem(string code, long at) =>
            Post("GetExchangeKeyInfo", [new("channel", Channel), new("code", code)], $"{at}");
        Assert.Equal(0, Redeem("MISTHARBOR", now));
        Assert.Equal(0, RedeemOnOperations("MISTHARBOR"));

        // The wrong codes alternate between the routes, so neither reaches the limit alone and
        // only a shared count can close both. Exactly the allowed number is sent, and each is
        // still answered normally.
        for (var i = 0; i < guesses; i++)
        {
            if (i % 2 == 0)
                Assert.Equal(0, Redeem($"GUESS{i:D4}", now));
            else
                Assert.Equal(UnknownCode, RedeemOnOperations($"GUESS{i:D4}"));
        }

        Assert.Equal(AccessDenied, Redeem("MISTHARBOR", now));
        Assert.Equal(RefusedOnOperations, RedeemOnOperations("MISTHARBOR"));
        Backend.Clock.Advance(TimeSpan.FromHours(1));
        // The services' clock has moved on by an hour, so the request's stamp has to move with it
        // or it would be refused as too old.
        Assert.Equal(0, Redeem("MISTHARBOR", now + 3600));
        Assert.Equal(0, RedeemOnOperations("MISTHARBOR"));
    }

    /// <summary>
    /// The first code comes back through Post, the other two from the operations route's
    /// resultCode, where an unknown code and a closed route differ.
    /// </summary>
    const int AccessDenied = -2;
    const int UnknownCode = 10130;
    const int RefusedOnOperations = 10100;

    /// <summary>The operations-data route's answer code, for a query signed as the game signs it.</summary>
    int RedeemOnOperations(string code)
    {
        const string app = "Mistharbor";
        var (time, version, user) = ($"{WebTime.NowUnixSeconds}", "1", "0");
        // The signature covers the plain values joined in the order app, time, code, version,
        // user, which is not the order of the entries here. Escaping happens later, when the
        // address is built, so it must not reach the signed text.
        var query = new Dictionary<string, string>
        {
            ["uId"] = user,
            ["AppName"] = app,
            ["DeviceTime"] = time,
            ["OrderNumber"] = code,
            ["Version"] = version,
            ["sign"] = OperationsData.Sign(app + time + code + version + user, app, time)!,
        };
        using var client = new HttpClient { BaseAddress = new Uri(Backend.BaseAddress) };
        // The fields travel in the query string and the body stays empty.
        var path =
            "TV_Operate_Data/topup_back.json?"
            + string.Join('&', query.Select(f => $"{f.Key}={Uri.EscapeDataString(f.Value)}"));
        var reply = client
            .PostAsync(path, null)
            .GetAwaiter()
            .GetResult()
            .Content.ReadAsStringAsync()
            .GetAwaiter()
            .GetResult();
        return JObject.Parse(reply)["resultCode"]!.Value<int>();
    }

    static string Channel => VyrUserInfo.ChannelName;

    /// <summary>
    /// The nick differs from the names used in the tests, so an unwanted rename would show. The
    /// nonce claim is fixed, so a proof made with another nonce needs that entry replaced.
    /// </summary>
    static Claims LoginClaims(string proof) =>
        [
            new("retailId", Channel),
            new("retailUser", "local-player"),
            new("head", ""),
            new("nick", "Intruder"),
            new("nonce", Nonce),
            new("proof", proof),
        ];

    const string Nonce = "0123456789abcdef";

    /// <summary>Signs the claims as the protocol asks, with the shipped signing text, and answers the reply's code.</summary>
    static int Post(string handler, Claims claims, string timestamp)
    {
        const string game = "Mistharbor-Android";
        // The signing secret is derived from the timestamp and the game ID, so the envelope must
        // carry the same two values that were passed to GetSecret. The number is parsed from the
        // very text used for signing.
        var envelope = new JObject
        {
            ["gameId"] = game,
            ["timestamp"] = long.Parse(timestamp),
            ["sign"] = DataCoder.JWTEncode(claims, DataCoder.GetSecret(timestamp, game)!),
        };
        return Answer<TalvaneServiceResponse>(done =>
            TalvaneService.SendData(handler, envelope, true, null, done, 20)
        ).ErrorCode;
    }
}
