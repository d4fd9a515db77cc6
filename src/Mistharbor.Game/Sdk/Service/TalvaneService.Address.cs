namespace Vyr;

/// <summary>The client of the publisher's game service.</summary>
public static partial class TalvaneService
{
    const int IpEchoTimeoutSeconds = 15;

    /// <summary>Asks the IP echo for the device's public address, and answers whether it did and what it said.</summary>
    public static void GetIpAddress(Action<bool, string> result) =>
        HttpSender.DefaultInstance.HttpGet(
            null,
            ServiceSettings.Get("IpEcho"),
            response => result(!response.IsAnyError, response.Text?.Trim() ?? ""),
            IpEchoTimeoutSeconds
        );
}
