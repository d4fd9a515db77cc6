using Newtonsoft.Json;

namespace Vyr;

/// <summary>Takes the place of the analytics and crash-report services: each call becomes a line of the local log.</summary>
public static class AnalyticsLog
{
    public const string Prefix = "Analytics: ";

    /// <summary>Calls a service, unless it is switched off.</summary>
    public static void Call(this EventTrackerPlatform service, string method, params object?[] arguments)
    {
        if (EventTracker.IsPlatformAvailable(service))
            Write($"{service}", method, arguments);
    }

    public static void Write(string service, string method, params object?[] arguments) =>
        Log.Info($"{Prefix}{service}.{method} {JsonConvert.SerializeObject(arguments)}");
}
