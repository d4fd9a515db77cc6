using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mistharbor.Backend;

/// <summary>
/// The args server: form posts that answer {resultCode, resultMessage, data}, 1 being success. It serves the same
/// key-values and lists as the game service, a kept value carrying "[Save]" in its remarks.
/// </summary>
public sealed class ArgsServer(OperatorSettings settings)
{
    public const string Root = "/args/";
    const int Success = 1;
    const int ArgsError = 10010;
    const string KeepMark = "[Save]";

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Root + "getGameChannelKeyData.json", context => Answer(context, KeyValues));
        routes.MapPost(Root + "getGameChannelTypeData.json", context => Answer(context, ListContains));
    }

    /// <summary>Answers a form post; a request without a game id is refused.</summary>
    public static async Task Answer(HttpContext context, Func<IFormCollection, JsonNode?> handle)
    {
        var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;
        var refused = $"{form["gameid"]}" == "";
        var reply = new JsonObject
        {
            ["resultCode"] = refused ? ArgsError : Success,
            ["resultMessage"] = refused ? "refused" : "ok",
            ["data"] = refused ? null : handle(form),
        };
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(reply.ToJsonString());
    }

    JsonNode KeyValues(IFormCollection form)
    {
        var key = $"{form["key"]}";
        return new JsonArray([
            .. settings
                .KeyValues.Where(entry => key == "" || entry.Key == key)
                .Select(entry => new JsonObject
                {
                    ["key"] = entry.Key,
                    ["value"] = entry.Value,
                    ["remarks"] = entry.SaveMode ? KeepMark : "",
                }),
        ]);
    }

    /// <summary>A listed value answers a one-row list; any other an empty one.</summary>
    JsonNode ListContains(IFormCollection form) =>
        new JsonArray([
            .. (settings.Lists.GetValueOrDefault($"{form["key"]}") ?? [])
                .Where(entry => entry.Value == $"{form["gameData"]}")
                .Take(1)
                .Select(entry => JsonSerializer.SerializeToNode(new { value = entry.Value, remarks = entry.Remarks })),
        ]);
}
