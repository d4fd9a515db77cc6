/*
 * Answers the game's POST requests with JSON and keeps its reports in SQLite. Map ties each path
 * to a handler; MapPage hands it the request's values as Fields and writes out what it returns. An
 * installation must register first, since IsKnown looks up the uId from Register before messages
 * are stored or ad rules answered. Redeeming a code needs a valid signature and an open guess
 * count, but no registration. Every database call goes through Run, which opens the file for that
 * call alone, while batch sizes stay in memory.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace Mistharbor.Backend;

/// <summary>
/// The operations-data server and the pay log: they check what the game reports and keep it. The server also redeems
/// gift codes for editions that do not ask the game service.
/// </summary>
public sealed class OperationsData(string folder, OperatorSettings settings, GiftCodeGuesses guesses)
{
    readonly ConcurrentQueue<int> batches = new();

    const string Root = "/TV_Operate_Data/";
    const int Accepted = 0;
    const int Refused = 10100;
    const int UnknownCode = 10130;

    /// <summary>
    /// The UNIQUE and PRIMARY KEY rules are what let INSERT OR IGNORE drop a repeat. The same body
    /// from two installations is two messages. The lists are read in rowid order, so messages and
    /// payments must stay tables with a rowid.
    /// </summary>
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS installations (id TEXT PRIMARY KEY, facts TEXT);
        CREATE TABLE IF NOT EXISTS messages (installation TEXT, body TEXT, UNIQUE (installation, body));
        CREATE TABLE IF NOT EXISTS payments (order_number TEXT PRIMARY KEY, line TEXT);
        """;

    /// <summary>Every message received, oldest first.</summary>
    public List<string> Messages => Run("SELECT body FROM messages ORDER BY rowid");

    /// <summary>The number of messages in each batch that arrived, in the order they came, repeats included.</summary>
    public IReadOnlyList<int> Batches => [.. batches];

    /// <summary>The order numbers in the pay log.</summary>
    public List<string> Payments => Run("SELECT order_number FROM payments ORDER BY rowid");

    /// <summary>The signature that the game's client computes; null when the inputs cannot have one.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Security",
        "CA5351",
        Justification = "The operations-data protocol fixes this hash; it checks integrity, not a secret."
    )]
    public static string? Sign(string text, string appName, string deviceTime)
    {
        // An empty name would make the remainder below divide by zero; the length checks keep the
        // inserts and the last three digits in range.
        if (appName == "" || text.Length < 9 || deviceTime.Length < 3 || !deviceTime.All(char.IsAsciiDigit))
            return null;
        // The time's last three digits, last one first, pick letters of the name. With
        // "abcdefghijk", "Mist" and "1712", 2 puts "s" at 3, 1 puts "i" at 6, and 7 % 4 = 3 puts
        // "t" at 9: "abcsdeifgthijk".
        for (var i = 1; i <= 3; i++)
            text = text.Insert(i * 3, $"{appName[(deviceTime[^i] - '0') % appName.Length]}");
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        MapPage(routes, Root + "register.json", Register);
        MapPage(routes, Root + "all_interface.json", fields => IsKnown(fields) ? Store(fields) : Refusal);
        MapPage(
            routes,
            Root + "ad_rules.json",
            fields => IsKnown(fields) ? Reply(Accepted, new { RulesM = "" }) : Refusal
        );
        MapPage(routes, Root + "topup_back.json", RedeemCode);
        MapPage(routes, "/PayLog_Data_Server/LogData.json", LogPayment);
    }

    static object Refusal => Reply(Refused, null);

    static object Reply(int resultCode, object? data) =>
        new
        {
            resultCode,
            resultMessage = resultCode == Refused ? "refused" : "ok",
            data,
        };

    /// <summary>
    /// Query values come before form values and the first of a name is kept, so the query wins when
    /// both carry it. A body that is not a form is not read.
    /// </summary>
    static void MapPage(IEndpointRouteBuilder routes, string path, Func<Fields, object> answer) =>
        routes.MapPost(
            path,
            async context =>
            {
                var request = context.Request;
                var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
                var fields = new Fields(
                    request
                        .Query.Concat(form)
                        .DistinctBy(field => field.Key)
                        .ToDictionary(field => field.Key, field => $"{field.Value}")
                );
                await context.Response.WriteAsync(JsonSerializer.Serialize(answer(fields)));
            }
        );

    object Register(Fields fields)
    {
        // The signed text is the values alone, in ordinal order of their names, where capitals
        // sort before small letters; "sign" cannot cover itself.
        var values = fields.All.Where(field => field.Key != "sign").OrderBy(field => field.Key, StringComparer.Ordinal);
        if (!fields.Signs(string.Concat(values.Select(field => field.Value))))
            return Refusal;
        // The id follows from eId and DeviceTime, so registering again with the same two gives the
        // same id and replaces the stored facts.
        var id = Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes(fields["eId"] + fields["DeviceTime"]))
        )[..24];
        Run("INSERT OR REPLACE INTO installations VALUES ($1, $2)", [id, JsonSerializer.Serialize(fields.All)]);
        return Reply(Accepted, new { uId = id });
    }

    /// <summary>
    /// The signature is checked first, so a badly signed request never opens the database.
    /// </summary>
    bool IsKnown(Fields fields) =>
        fields.Signs(fields["AppName"] + fields["DeviceTime"] + fields["uId"])
        && Run("SELECT id FROM installations WHERE id = $1", [fields["uId"]]).Count > 0;

    /// <summary>A batch whose answer was lost comes again, so a message is kept only once.</summary>
    object Store(Fields fields)
    {
        try
        {
            // Parsing comes before any write, so malformed JsonData stores and counts nothing. Two
            // equal messages in one batch count as 2 in Batches but leave one row; a JSON null is
            // an accepted batch of 0.
            var batch = JsonSerializer.Deserialize<JsonElement[]>(fields["JsonData"]) ?? [];
            Run(
                "INSERT OR IGNORE INTO messages VALUES ($1, $2)",
                [.. batch.Select(message => new[] { fields["uId"], message.GetRawText() })]
            );
            batches.Enqueue(batch.Length);
            return Reply(Accepted, null);
        }
        catch (JsonException)
        {
            return Refusal;
        }
    }

    /// <summary>A code's rules, signed so that the game can tell them from forged ones.</summary>
    object RedeemCode(Fields fields)
    {
        var (code, time) = (fields["OrderNumber"], fields["DeviceTime"]);
        if (!fields.Signs(fields["AppName"] + time + code + fields["Version"] + fields["uId"]))
            return Refusal;
        // This stands after the signature check, so badly signed requests do not use up guesses,
        // and before the lookup, so a closed count says nothing about the code.
        if (!guesses.Open)
            return Refusal;
        if (
            settings.GiftCodes.Find(gift => string.Equals(gift.Code, code.Trim(), StringComparison.OrdinalIgnoreCase))
            is not { } gift
        )
        {
            guesses.Missed();
            return Reply(UnknownCode, null);
        }
        // The gift's own parameters go in first, so the three keys set below win over any of the
        // same name.
        var rules = ObjectOf(gift.AdditionalParameter);
        rules["name"] = gift.GroupName;
        rules["once-only"] = gift.OnlyOnce ? 1 : 0;
        // An item "1|1" with num 500 becomes "1|1|500".
        rules["item"] = new JsonArray([
            .. (JsonNode.Parse(gift.Items)?.AsArray() ?? []).Select(item =>
                (JsonNode)$"{item?["item"]}|{item?["num"]}"
            ),
        ]);
        // Serialized once, so that the text signed is exactly the text sent. The request's own
        // signature has already shown that the name and time can sign.
        var text = rules.ToJsonString();
        return Reply(
            Accepted,
            new { rulesData = text, sign = Sign(fields["AppName"] + time + text, fields["AppName"], time) }
        );
    }

    /// <summary>
    /// Text that is malformed, or is JSON other than an object, gives an empty object, so a gift
    /// without extra parameters still pays.
    /// </summary>
    static JsonObject ObjectOf(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    object LogPayment(Fields fields)
    {
        // The order number is the table's key; a repeat of one already logged keeps the first line
        // and is answered alike.
        if (fields["orderNumber"] == "")
            return Refusal;
        Run(
            "INSERT OR IGNORE INTO payments VALUES ($1, $2)",
            [fields["orderNumber"], JsonSerializer.Serialize(fields.All)]
        );
        return Reply(resultCode: 1, null);
    }

    /// <summary>Opens the file once, as each of the services' databases is as they start.</summary>
    public void Open() => Database.Probe(FilePath);

    string FilePath => Path.Combine(folder, "operations.db");

    /// <summary>Runs a statement once for each row of values, in one transaction, and answers the first column.</summary>
    List<string> Run(string sql, params string[][] rows)
    {
        // Without pooling, disposing the connection closes the file, so no handle is held between
        // calls.
        var source = new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var schema = new SqliteCommand(Schema, connection, transaction);
        schema.ExecuteNonQuery();
        var found = new List<string>();
        // A statement without parameters runs once, on one empty row; one with them runs once per
        // row, so an empty batch runs nothing.
        foreach (
            var values in sql.Contains('$')
                ? rows
                :
                [
                    [],
                ]
        )
        {
            using var command = new SqliteCommand(sql, connection, transaction);
            // Values bind by position from 1: the first is $1, the second $2.
            command.Parameters.AddRange(values.Select((value, i) => new SqliteParameter($"${i + 1}", value)));
            using var reader = command.ExecuteReader();
            while (reader.Read())
                found.Add(reader.GetString(0));
        }
        // A failure before this line rolls back every row of the call when the transaction is
        // disposed.
        transaction.Commit();
        return found;
    }

    sealed record Fields(Dictionary<string, string> All)
    {
        /// <summary>
        /// A missing field reads as empty, so handlers can join and compare fields without null
        /// checks.
        /// </summary>
        public string this[string name] => All.GetValueOrDefault(name, "");

        public bool Signs(string text) =>
            Sign(text, this["AppName"], this["DeviceTime"]) is { } sign && Secret.Same(sign, this["sign"]);
    }
}
