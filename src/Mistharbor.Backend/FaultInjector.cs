using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Mistharbor.Backend;

public enum Fault
{
    /// <summary>The connection is dropped.</summary>
    Down,

    /// <summary>No answer ever comes.</summary>
    Stall,

    /// <summary>The status is 500.</summary>
    Error,

    /// <summary>The status is 200, and the body is nonsense.</summary>
    Junk,
}

/// <summary>Makes requests fail, so that tests can see how the game copes.</summary>
public sealed class FaultInjector
{
    const string JunkBody = "<html>\u0001 {\"not\": [what, you.expected";

    readonly ConcurrentDictionary<string, (Fault Fault, byte[]? Junk)> faults = new();

    /// <summary>Fails every request whose path or query holds the fragment; the longest matching fragment decides.</summary>
    public void Set(Fault fault, string fragment = "") => faults[fragment] = (fault, null);

    /// <summary>Answers the matching requests with this body and status 200: junk that looks almost right.</summary>
    public void Set(byte[] junk, string fragment = "") => faults[fragment] = (Fault.Junk, junk);

    public void Clear() => faults.Clear();

    internal async Task Intercept(HttpContext context, RequestDelegate next, CancellationToken stopping)
    {
        var rule = FaultOf($"{context.Request.Path.Value}{context.Request.QueryString}");
        switch (rule?.Fault)
        {
            case Fault.Down:
                context.Abort();
                break;
            case Fault.Stall:
                await Task.WhenAny(
                    Task.Delay(Timeout.Infinite, context.RequestAborted),
                    Task.Delay(Timeout.Infinite, stopping)
                );
                context.Abort();
                break;
            case Fault.Error:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                break;
            case Fault.Junk when rule is { Junk: { } junk }:
                await context.Response.Body.WriteAsync(junk, stopping);
                break;
            case Fault.Junk:
                await context.Response.WriteAsync(JunkBody, stopping);
                break;
            default:
                await next(context);
                break;
        }
    }

    (Fault Fault, byte[]? Junk)? FaultOf(string address) =>
        faults
            .Where(rule => address.Contains(rule.Key))
            .OrderByDescending(rule => rule.Key.Length)
            .Select(rule => ((Fault, byte[]?)?)rule.Value)
            .FirstOrDefault();
}
