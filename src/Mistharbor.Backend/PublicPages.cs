using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mistharbor.Backend;

/// <summary>The pages that anyone may read: the time, as Unix seconds with a fraction, and the caller's address.</summary>
static class PublicPages
{
    public static void Map(IEndpointRouteBuilder routes, BackendClock clock)
    {
        routes.MapGet("/ts.php", WriteTime);
        routes.MapGet("/TV_Server_Time/getServerTime.json", WriteTime);
        routes.MapGet("/ip", context => context.Response.WriteAsync($"{context.Connection.RemoteIpAddress}\n"));

        Task WriteTime(HttpContext context)
        {
            var (seconds, milliseconds) = Math.DivRem(clock.UtcNow.ToUnixTimeMilliseconds(), 1000);
            return context.Response.WriteAsync($"{seconds}.{milliseconds:000}");
        }
    }
}
