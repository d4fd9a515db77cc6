using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mistharbor.Backend;

/// <summary>
/// The publisher's game service: signed, length-prefixed requests to "game/?handler=NAME", and replies whose data is a
/// token signed with the reply's own time. It keeps accounts, sessions, cloud saves, leaderboards and the diamond
/// ledger; a gift code carries no user, so the game keeps which codes it has used.
/// </summary>
public sealed partial class GameService
{
    const string Route = "/game/";
    const int LengthBytes = sizeof(int);

    const int Ok = 0;
    const int AccessDenied = -2;
    const int BadJson = -5;
    const int SignatureError = -11;
    const int ArgumentError = 101;
    const int NoHandler = 102;
    const int CredentialInvalid = 104;
    const int CredentialExpired = 105;
    const int CredentialUserInvalid = 106;
    const int NoTimestamp = 110;
    const int TimestampWrong = 111;
    const int GameIdInvalid = 112;

    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS users (id INTEGER PRIMARY KEY, channel TEXT, channel_user TEXT, nick TEXT,
            head TEXT, id_card TEXT NOT NULL DEFAULT '', real_name TEXT NOT NULL DEFAULT '',
            UNIQUE (channel, channel_user));
        CREATE TABLE IF NOT EXISTS sessions (token TEXT PRIMARY KEY, user_id INTEGER, expires INTEGER);
        CREATE TABLE IF NOT EXISTS saves (user_id INTEGER PRIMARY KEY, version INTEGER, data BLOB);
        CREATE TABLE IF NOT EXISTS scores (board TEXT, season INTEGER, user_id INTEGER, score INTEGER,
            PRIMARY KEY (board, season, user_id));
        CREATE TABLE IF NOT EXISTS diamonds (user_id INTEGER, order_number TEXT, diamond_id TEXT, value INTEGER,
            PRIMARY KEY (user_id, order_number));
        """;

    /// <summary>Numeric user ids start above this.</summary>
    const long FirstUserId = 10_000_000;

    readonly Database database;
    readonly BackendClock clock;
    readonly OperatorSettings settings;
    readonly Dictionary<string, Func<Request, Reply>> handlers;
    readonly string loginKey;
    readonly GiftCodeGuesses giftCodeGuesses;

    /// <summary>The proofs of the logins of the last moments, with when each may be forgotten: each opens one session only.</summary>
    readonly Dictionary<string, long> usedProofs = [];

    internal GameService(
        string folder,
        BackendClock clock,
        OperatorSettings settings,
        string loginKey,
        GiftCodeGuesses giftCodeGuesses
    )
    {
        this.giftCodeGuesses = giftCodeGuesses;
        database = new(Path.Combine(folder, "game.db"), Schema);
        (this.clock, this.settings, this.loginKey) = (clock, settings, loginKey);
        handlers = new()
        {
            ["Login"] = Login,
            ["CheckHeart"] = request => WithSession(request, _ => Reply.Empty),
            ["UploadScore"] = request => WithSession(request, user => UploadScore(request, user)),
            ["GetScore"] = request => WithSession(request, user => GetScore(request, user)),
            ["Sync"] = request => WithSession(request, user => Sync(request, user)),
            ["GetShop"] = _ => GetShop(),
            ["UseDiamond"] = request => WithSession(request, user => UseDiamond(request, user)),
            ["GetDiamondInfo"] = _ => GetDiamondInfo(),
            ["Certification"] = request => WithSession(request, user => Certification(request, user)),
            ["GetGameChannelKeyData"] = GetKeyValues,
            ["GetGameChannelTypeData"] = GetListContains,
            ["GetHeaderData"] = GetNoticeHeaders,
            ["GetCloudData"] = GetNoticeBodies,
            ["GetExchangeKeyInfo"] = UseGiftCode,
        };
    }

    /// <summary>The cloud save of a user, and its version; none when the account holds none.</summary>
    public (long Version, byte[] Data)? SaveOf(long userId) =>
        database.Run(run =>
            run.Rows("SELECT version, data FROM saves WHERE user_id = $1", userId) is [[long version, byte[] data]]
                ? (version, data)
                : ((long, byte[])?)null
        );

    /// <summary>The identity-card number that the user's real-name check recorded; empty for none or no such user.</summary>
    public string IdCardOf(long userId) =>
        database.Run(run => run.Scalar("SELECT id_card FROM users WHERE id = $1", userId) as string ?? "");

    /// <summary>The name that the account shows on the leaderboards; empty for no such user.</summary>
    public string NickOf(long userId) =>
        database.Run(run => run.Scalar("SELECT nick FROM users WHERE id = $1", userId) as string ?? "");

    internal void Map(IEndpointRouteBuilder routes) => routes.MapPost(Route, Answer);

    /// <summary>The user whose live session the token is; none for an unknown or expired one.</summary>
    internal (long UserId, bool Expired)? SessionOf(string token) =>
        token == ""
            ? null
            : database.Run(run =>
                run.Rows("SELECT user_id, expires FROM sessions WHERE token = $1", Kept(token))
                    is [[long owner, long expires]]
                    ? (owner, expires <= Now)
                    : ((long, bool)?)null
            );

    /// <summary>
    /// What the sessions table keeps of a token: its hash, so that someone who reads the file finds no live session in
    /// it. A token is random, so a plain hash is enough.
    /// </summary>
    static string Kept(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>The length of a kept token; rows of another length hold a token of an older file in the clear.</summary>
    const int KeptLength = 64;

    long Now => clock.UtcNow.ToUnixTimeSeconds();

    async Task Answer(HttpContext context)
    {
        var reply = await ReadRequest(context) is { } request
            ? Handle(context.Request.Query["handler"], request)
            : null;
        reply ??= Reply.Failure(ArgumentError);
        var timestamp = $"{Now}";
        var envelope = new JsonObject { ["stateCode"] = reply.Code, ["timestamp"] = timestamp };
        if (reply.Code == Ok)
        {
            var key = ServiceToken.Key(settings.SignPrefix, timestamp, reply.GameId)!;
            var payload = new JsonObject { ["data"] = (reply.Data ?? new JsonObject()).ToJsonString() };
            envelope["data"] = ServiceToken.Sign(payload.ToJsonString(), key);
        }
        var text = Encoding.UTF8.GetBytes(envelope.ToJsonString());
        var body = new byte[LengthBytes + text.Length + (reply.Extra?.Length ?? 0)];
        BinaryPrimitives.WriteInt32LittleEndian(body, text.Length);
        text.CopyTo(body, LengthBytes);
        reply.Extra?.CopyTo(body, LengthBytes + text.Length);
        context.Response.ContentType = "application/octet-stream";
        await context.Response.Body.WriteAsync(body);
    }

    /// <summary>The request's body, when it is whole and no larger than the operator allows.</summary>
    async Task<byte[]?> ReadRequest(HttpContext context)
    {
        if (context.Request.ContentLength > settings.MaxRequestBytes)
            return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (await context.Request.Body.ReadAsync(chunk) is > 0 and var count)
        {
            if (buffer.Length + count > settings.MaxRequestBytes)
                return null;
            buffer.Write(chunk, 0, count);
        }
        return buffer.ToArray();
    }

    Reply Handle(string? handler, byte[] body)
    {
        if (
            body.Length < LengthBytes
            || BinaryPrimitives.ReadInt32LittleEndian(body) is var length
                && (length <= 0 || length > body.Length - LengthBytes)
        )
            return Reply.Failure(ArgumentError);
        JsonObject? envelope;
        try
        {
            envelope = JsonNode.Parse(body.AsSpan(LengthBytes, length)) as JsonObject;
        }
        catch (JsonException)
        {
            return Reply.Failure(BadJson);
        }
        if (envelope is null)
            return Reply.Failure(BadJson);
        var gameId = Text(envelope["gameId"]);
        if (!settings.GameIds.Contains(gameId))
            return Reply.Failure(GameIdInvalid);
        var timestamp = Text(envelope["timestamp"]);
        if (timestamp == "")
            return Reply.Failure(NoTimestamp);
        var key = ServiceToken.Key(settings.SignPrefix, timestamp, gameId);
        if (key is null || ServiceToken.Verify(Text(envelope["sign"]), key) is not { } claimsText)
            return Reply.Failure(SignatureError);
        // A request is signed with its time; one sent again long after, or made to look early, is refused.
        if (!long.TryParse(timestamp, out var sent) || Math.Abs(sent - Now) > settings.ClockToleranceSeconds)
            return Reply.Failure(TimestampWrong);
        if (handler is null || !handlers.TryGetValue(handler, out var run))
            return Reply.Failure(NoHandler);
        JsonObject claims;
        try
        {
            claims = JsonNode.Parse(claimsText) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            return Reply.Failure(SignatureError);
        }
        var extra = body.Length > LengthBytes + length ? body[(LengthBytes + length)..] : null;
        return run(new(claims, extra, timestamp)) with { GameId = gameId };
    }

    /// <summary>Runs a handler for the user whose token the claims carry, and only for them.</summary>
    Reply WithSession(Request request, Func<long, Reply> handler)
    {
        var token = request["token"];
        if (!long.TryParse(request["userId"], out var userId) || token == "")
            return Reply.Failure(CredentialInvalid);
        return SessionOf(token) switch
        {
            null => Reply.Failure(CredentialInvalid),
            var (owner, _) when owner != userId => Reply.Failure(CredentialUserInvalid),
            (_, true) => Reply.Failure(CredentialExpired),
            _ => handler(userId),
        };
    }

    /// <summary>
    /// Opens a session for the account that the proof names: only the game that holds this folder's login key can make
    /// one, and each proof opens one session. A new account takes the login's name and picture; one that exists keeps
    /// its own unless the login renames it, which its proof then covers.
    /// </summary>
    Reply Login(Request request)
    {
        var (channel, channelUser) = (request["retailId"], request["retailUser"]);
        if (channelUser == "")
            return Reply.Failure(ArgumentError);
        var (proof, nonce) = (request[LoginKey.ProofClaim], request[LoginKey.NonceClaim]);
        (string, string)? rename = request[LoginKey.RenameClaim] == "1" ? (request["nick"], request["head"]) : null;
        if (
            !LoginKey.Proves(loginKey, proof, request.Timestamp, channel, channelUser, nonce, rename)
            || !FirstUse(proof, request.Timestamp)
        )
            return Reply.Failure(CredentialInvalid);
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var (userId, idCard) = database.Run(run =>
        {
            run.Execute("DELETE FROM sessions WHERE expires <= $1 OR length(token) <> $2", Now, KeptLength);
            run.Execute(
                """
                INSERT INTO users (id, channel, channel_user, nick, head)
                SELECT COALESCE(MAX(id), $5) + 1, $1, $2, $3, $4 FROM users WHERE true
                ON CONFLICT (channel, channel_user) DO UPDATE SET nick = IIF($6, $3, nick), head = IIF($6, $4, head)
                """,
                channel,
                channelUser,
                request["nick"],
                request["head"],
                FirstUserId,
                rename is not null
            );
            var row = run.Rows(
                "SELECT id, id_card FROM users WHERE channel = $1 AND channel_user = $2",
                channel,
                channelUser
            )[0];
            run.Execute(
                "INSERT INTO sessions VALUES ($1, $2, $3)",
                Kept(token),
                row[0],
                Now + settings.SessionDays * 86400L
            );
            return ((long)row[0]!, (string)row[1]!);
        });
        return Reply.With(
            new JsonObject
            {
                ["userId"] = $"{userId}",
                ["token"] = token,
                ["idCard"] = idCard,
                ["loginRatailToken"] = "",
            }
        );
    }

    /// <summary>
    /// Whether a proof is new. Each is remembered for as long as its time can pass the clock's check, however far ahead
    /// it was stamped, and forgotten after, since its time is then refused.
    /// </summary>
    bool FirstUse(string proof, string timestamp)
    {
        lock (usedProofs)
        {
            foreach (var (old, _) in usedProofs.Where(entry => entry.Value < Now).ToList())
                usedProofs.Remove(old);
            return usedProofs.TryAdd(proof, long.Parse(timestamp) + settings.ClockToleranceSeconds);
        }
    }

    static string Text(JsonNode? node) =>
        node switch
        {
            null => "",
            JsonValue value when value.TryGetValue(out string? text) => text,
            _ => node.ToJsonString(),
        };

    /// <summary>A request's claims, read as texts, and the bytes behind its envelope.</summary>
    sealed record Request(JsonObject Claims, byte[]? Extra, string Timestamp)
    {
        public string this[string name] => Text(Claims[name]);

        public long Number(string name) => long.TryParse(this[name], out var value) ? value : 0;
    }

    sealed record Reply(int Code, JsonNode? Data, byte[]? Extra = null)
    {
        public string GameId { get; init; } = "";

        public static Reply Empty => new(Ok, new JsonObject());

        public static Reply Failure(int code) => new(code, null);

        public static Reply With(JsonNode data, byte[]? extra = null) => new(Ok, data, extra);
    }
}
