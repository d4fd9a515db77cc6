namespace Vyr;

/// <summary>
/// Addresses, keys and passwords by name: the launch's setting, else the entry of the start arguments' section
/// "Settings". In either, "{ServiceBase}" stands for the base address of the publisher's services.
/// </summary>
public static class ServiceSettings
{
    /// <summary>Ends with "/"; empty when the game has no services to talk to.</summary>
    public static string ServiceBase => Lookup(nameof(ServiceBase));

    /// <summary>The password of cloud saves and of table updates.</summary>
    public static string ArchivePassword => Get(nameof(ArchivePassword));

    public static string Get(string name, string? shipped = null) =>
        Lookup(name, shipped).Replace($"{{{nameof(ServiceBase)}}}", ServiceBase);

    /// <summary>The shipped entry, which no launch setting or run has changed; any thread may ask.</summary>
    public static string Shipped(string name) => VyrInitArgs.ReadShipped("")["Settings"][name].AsString();

    static string Lookup(string name, string? shipped = null) =>
        Launch.Settings.GetValueOrDefault(name) ?? shipped ?? VyrInitArgs.GetBase("Settings")[name].AsString();
}
