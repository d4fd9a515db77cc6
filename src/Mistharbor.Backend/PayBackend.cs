using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mistharbor.Backend;

/// <summary>
/// The pay back-end: orders for the login token's own user, their pay page, and the newest app version. Paying on
/// the page moves no money: it only marks the order paid, to be delivered once and then consumed.
/// </summary>
public sealed class PayBackend(string folder, BackendClock clock, OperatorSettings settings, GameService game)
{
    const string Root = "/pay/";
    const string PagePath = "page/";
    const int Ok = 0;
    const int ArgumentError = 101;
    const int CredentialInvalid = 104;
    const int CredentialExpired = 105;
    const int CredentialUserInvalid = 106;
    const int OrderUnknown = 120;
    const int OrderNotPaid = 121;

    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS orders (order_id INTEGER PRIMARY KEY, order_number TEXT UNIQUE, user_id INTEGER,
            goods_code TEXT, cloud_pack_id TEXT, status INTEGER, created INTEGER);
        """;

    /// <summary>Created, paid and not yet delivered, delivered.</summary>
    public enum OrderStatus
    {
        Created = 0,
        Paid = 1,
        Consumed = 2,
    }

    readonly Database database = new(Path.Combine(folder, "pay.db"), Schema);

    /// <summary>The orders of a user, oldest first.</summary>
    public List<(string OrderNumber, string GoodsCode, OrderStatus Status)> OrdersOf(long userId) =>
        database.Run(run =>
            run.Rows("SELECT order_number, goods_code, status FROM orders WHERE user_id = $1 ORDER BY order_id", userId)
                .Select(row => ((string)row[0]!, (string)row[1]!, (OrderStatus)(long)row[2]!))
                .ToList()
        );

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Root + "game/pay/createOrder", context => Answer(context, CreateOrder));
        routes.MapPost(Root + "game/pay/createChannelOrder", context => Answer(context, CreateOrder));
        routes.MapPost(Root + "game/pay/queryOrder/{user}", context => Answer(context, QueryOrder));
        routes.MapPost(Root + "game/pay/consumeOrder/{user}/{order}", context => Answer(context, ConsumeOrder));
        routes.MapPost(Root + "game/version/getGameNewVersion", context => Answer(context, (_, _) => NewVersion()));
        routes.MapPost(Root + PagePath + "{order}", context => Answer(context, ShowPage));
        routes.MapPost(Root + PagePath + "{order}/pay", context => Answer(context, PayOnPage));
    }

    static async Task Answer(HttpContext context, Func<HttpContext, JsonObject, (int Code, JsonNode? Data)> handle)
    {
        JsonObject body;
        try
        {
            body = context.Request.ContentLength is > 0
                ? await JsonSerializer.DeserializeAsync<JsonObject>(context.Request.Body) ?? []
                : [];
        }
        catch (JsonException)
        {
            body = [];
        }
        var (code, data) = handle(context, body);
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(new JsonObject { ["code"] = code, ["data"] = data }.ToJsonString());
    }

    /// <summary>The user of the request's login token, or the code that refuses it.</summary>
    (long? User, int Code) Caller(HttpContext context, string? claimedUser)
    {
        var session = game.SessionOf($"{context.Request.Headers["token"]}");
        return session switch
        {
            null => (null, CredentialInvalid),
            (_, true) => (null, CredentialExpired),
            var (owner, _) when claimedUser is not null && $"{owner}" != claimedUser => (null, CredentialUserInvalid),
            var (owner, _) => (owner, Ok),
        };
    }

    (int, JsonNode?) CreateOrder(HttpContext context, JsonObject body)
    {
        var (user, code) = Caller(context, Text(body["userId"]));
        if (user is not { } userId)
            return (code, null);
        var goods = Text(body["itemCode"]);
        if (goods == "")
            return (ArgumentError, null);
        // A number of letters and hex digits never reads like a test order.
        var number = "MH" + Convert.ToHexString(RandomNumberGenerator.GetBytes(10));
        database.Run(run =>
            run.Execute(
                "INSERT INTO orders (order_number, user_id, goods_code, cloud_pack_id, status, created) VALUES ($1, $2, $3, $4, 0, $5)",
                number,
                userId,
                goods,
                body["cloudPackId"] is JsonValue pack ? $"{pack}" : null,
                clock.UtcNow.ToUnixTimeSeconds()
            )
        );
        return (
            Ok,
            new JsonObject
            {
                ["orderNumber"] = number,
                ["payUrl"] = PagePath + number,
                ["itemCode"] = goods,
                ["price"] = settings.Goods.GetValueOrDefault(goods),
                ["callbackUrl"] = "",
            }
        );
    }

    /// <summary>One order of the user whatever its state, or all that are paid and not yet delivered.</summary>
    (int, JsonNode?) QueryOrder(HttpContext context, JsonObject body)
    {
        var (user, code) = Caller(context, $"{context.GetRouteValue("user")}");
        if (user is not { } userId)
            return (code, null);
        var number = Text(body["orderNumber"]);
        var rows = database.Run(run =>
            number == ""
                ? run.Rows(
                    "SELECT order_id, order_number, status, goods_code, cloud_pack_id FROM orders WHERE user_id = $1 AND status = 1 ORDER BY order_id",
                    userId
                )
                : run.Rows(
                    "SELECT order_id, order_number, status, goods_code, cloud_pack_id FROM orders WHERE user_id = $1 AND order_number = $2",
                    userId,
                    number
                )
        );
        return (
            Ok,
            new JsonArray([
                .. rows.Select(row => new JsonObject
                {
                    ["orderId"] = (long)row[0]!,
                    ["orderNumber"] = (string)row[1]!,
                    ["orderStatus"] = (long)row[2]!,
                    ["goodsCode"] = (string)row[3]!,
                    ["cloudPackId"] = (string?)row[4],
                }),
            ])
        );
    }

    /// <summary>Delivers a paid order once; an order of another user is as unknown as none.</summary>
    (int, JsonNode?) ConsumeOrder(HttpContext context, JsonObject body)
    {
        var (user, code) = Caller(context, $"{context.GetRouteValue("user")}");
        if (user is not { } userId)
            return (code, null);
        var number = $"{context.GetRouteValue("order")}";
        var status = database.Run(run =>
        {
            var found = run.Scalar(
                "SELECT status FROM orders WHERE order_number = $1 AND user_id = $2",
                number,
                userId
            );
            if ((OrderStatus?)(long?)found == OrderStatus.Paid)
                run.Execute("UPDATE orders SET status = 2 WHERE order_number = $1", number);
            return (OrderStatus?)(long?)found;
        });
        return status switch
        {
            null => (OrderUnknown, null),
            OrderStatus.Paid => (Ok, new JsonObject()),
            _ => (OrderNotPaid, null),
        };
    }

    (int, JsonNode?) NewVersion() =>
        settings.NewVersion is { } offer
            ? (
                Ok,
                new JsonObject
                {
                    ["version"] = offer.Version,
                    ["info"] = offer.Info,
                    ["link"] = offer.Link,
                    ["linkType"] = offer.LinkType,
                    ["percent"] = offer.Percent,
                    ["isForce"] = offer.IsForce,
                    ["userArgs"] = offer.UserArgs,
                }
            )
            : (Ok, new JsonObject());

    /// <summary>What the pay page shows: the order's goods, its price and whether it is paid.</summary>
    (int, JsonNode?) ShowPage(HttpContext context, JsonObject body) =>
        WithOwnOrder(
            context,
            (number, goods, status) =>
                (
                    Ok,
                    new JsonObject
                    {
                        ["orderNumber"] = number,
                        ["itemCode"] = goods,
                        ["price"] = settings.Goods.GetValueOrDefault(goods),
                        ["paid"] = status != OrderStatus.Created,
                    }
                )
        );

    (int, JsonNode?) PayOnPage(HttpContext context, JsonObject body) =>
        WithOwnOrder(
            context,
            (number, _, _) =>
            {
                database.Run(run =>
                    run.Execute("UPDATE orders SET status = 1 WHERE order_number = $1 AND status = 0", number)
                );
                return (Ok, new JsonObject { ["paid"] = true });
            }
        );

    (int, JsonNode?) WithOwnOrder(HttpContext context, Func<string, string, OrderStatus, (int, JsonNode?)> handle)
    {
        var (user, code) = Caller(context, null);
        if (user is not { } userId)
            return (code, null);
        var number = $"{context.GetRouteValue("order")}";
        var found = database.Run(run =>
            run.Rows("SELECT goods_code, status FROM orders WHERE order_number = $1 AND user_id = $2", number, userId)
        );
        return found is [[string goods, long status]]
            ? handle(number, goods, (OrderStatus)status)
            : (OrderUnknown, null);
    }

    static string Text(JsonNode? node) =>
        node is JsonValue value ? (value.TryGetValue(out string? text) ? text : value.ToJsonString()) : "";
}
