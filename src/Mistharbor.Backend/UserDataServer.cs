/*
 * Answers form posts under one root path: it records a new user with the posted fields, then
 * raises named counters for users already recorded. Map ties each route to NewUser or Count
 * through Answer, which reads the form, runs the handler and writes its result code as JSON. A
 * user has to be recorded through setBaseData.json first, because Count refuses an account and
 * type pair that it cannot find.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mistharbor.Backend;

/// <summary>The user-data server: new users with their device facts, and their daily logins and counters.</summary>
public sealed class UserDataServer(string folder, BackendClock clock, OperatorSettings settings)
{
    const string Root = "/user_data_server/";
    const int Success = 1;
    const int ArgsError = 10010;
    const int AccountError = 10020;
    const int UserHasExist = 10031;

    /// <summary>
    /// The primary keys carry logic: the first makes a repeated INSERT OR IGNORE add nothing, and
    /// the second is the conflict target that Count's upsert names.
    /// </summary>
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS reported_users (account TEXT, type TEXT, facts TEXT, created INTEGER,
            PRIMARY KEY (account, type));
        CREATE TABLE IF NOT EXISTS counters (account TEXT, type TEXT, name TEXT, count INTEGER,
            PRIMARY KEY (account, type, name));
        """;

    /// <summary>
    /// Each string is both the route's last part and the name stored in the counters table, so
    /// renaming one starts a new count beside the old rows.
    /// </summary>
    static readonly string[] Counters =
    [
        "login.json",
        "updateIsEvaluation.json",
        "updateAdInitiativeNum.json",
        "updateClickNum.json",
        "updateCostNum.json",
    ];

    readonly Database database = new(Path.Combine(folder, "userdata.db"), Schema);

    /// <summary>How often a reported user's counter was raised; 0 for none.</summary>
    public long CountOf(string account, string counter) =>
        database.Run(run =>
            run.Scalar("SELECT count FROM counters WHERE account = $1 AND name = $2", account, counter) as long? ?? 0
        );

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Root + "setBaseData.json", context => Answer(context, NewUser));
        foreach (var counter in Counters)
            routes.MapPost(Root + counter, context => Answer(context, fields => Count(fields, counter)));
    }

    static async Task Answer(HttpContext context, Func<IFormCollection, int> handle)
    {
        // ReadFormAsync throws for a body that is not a form, so such a request goes on with an
        // empty one.
        var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;
        var code = handle(form);
        await context.Response.WriteAsync(
            JsonSerializer.Serialize(new { resultCode = code, resultMessage = code == Success ? "ok" : "refused" })
        );
    }

    /// <summary>Whether the form carries a key pair of the operator's; the value is compared in a time that tells nothing of it.</summary>
    bool HasKey(IFormCollection form) =>
        settings.UserDataKeys.TryGetValue($"{form["key"]}", out var value) && Secret.Same(value, $"{form["keyvalue"]}");

    int NewUser(IFormCollection form)
    {
        if (!HasKey(form))
            return ArgsError;
        // Interpolation turns a missing field into an empty string, so neither variable is ever
        // null.
        var (account, type) = ($"{form["account"]}", $"{form["type"]}");
        if (account == "")
            return AccountError;
        // A field posted more than once is stored as one string, its values joined by commas.
        var facts = JsonSerializer.Serialize(form.ToDictionary(field => field.Key, field => $"{field.Value}"));
        var added = database.Run(run =>
            run.Execute(
                "INSERT OR IGNORE INTO reported_users VALUES ($1, $2, $3, $4)",
                account,
                type,
                facts,
                clock.UtcNow.ToUnixTimeSeconds()
            )
        );
        // Zero rows added means that the account and type pair was already there; its first facts
        // and creation time stay as they were.
        return added > 0 ? Success : UserHasExist;
    }

    int Count(IFormCollection form, string counter)
    {
        if (!HasKey(form))
            return ArgsError;
        var (account, type) = ($"{form["account"]}", $"{form["type"]}");
        return database.Run(run =>
        {
            // Without this check the upsert below would create counters for pairs that were never
            // reported.
            if (run.Scalar("SELECT 1 FROM reported_users WHERE account = $1 AND type = $2", account, type) is null)
                return AccountError;
            // The first call inserts 1, and later ones take the conflict branch: 2, 3 and so on.
            run.Execute(
                """
                INSERT INTO counters VALUES ($1, $2, $3, 1)
                ON CONFLICT (account, type, name) DO UPDATE SET count = count + 1
                """,
                account,
                type,
                counter
            );
            return Success;
        });
    }
}
