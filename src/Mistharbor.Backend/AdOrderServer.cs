using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mistharbor.Backend;

/// <summary>
/// The args server's ad answers: the operator's ad order (scenes, queues, units and extra arguments, as the game saves
/// them), and the app-update notice of a channel.
/// </summary>
public sealed class AdOrderServer(OperatorSettings settings)
{
    const int Success = 1;
    const int ArgsError = 10010;

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(ArgsServer.Root + "advertisA.json", AdOrder);
        routes.MapPost(
            ArgsServer.Root + "getVersionAndAddressData.json",
            context => ArgsServer.Answer(context, Notice)
        );
    }

    async Task AdOrder(HttpContext context)
    {
        var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;
        var known = settings.GameIds.Contains($"{form["gameId"]}");
        var reply = new JsonObject
        {
            ["resultCode"] = known ? Success : ArgsError,
            ["resultMessage"] = known ? "ok" : "refused",
            ["data"] = known ? settings.AdOrder?.DeepClone() : null,
        };
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(reply.ToJsonString());
    }

    /// <summary>The newest version for every channel, with its download address and the share of players offered it.</summary>
    JsonNode Notice(IFormCollection form) =>
        new JsonObject
        {
            ["data"] = settings.NewVersion is { } offer
                ? new JsonArray(
                    new JsonObject
                    {
                        ["version"] = offer.Version,
                        ["dataaddress"] = new JsonObject
                        {
                            ["UpdatePath"] = offer.Link,
                            ["ApkUpdatePath"] = offer.Link,
                            ["Percent"] = offer.Percent,
                        }.ToJsonString(),
                    }
                )
                : new JsonArray(),
        };
}
