using Mistharbor.Backend;

namespace Mistharbor.Tests;

/// <summary>An engine test with the backend running beside it on the virtual clock, across restarts too.</summary>
public abstract class ServiceTest : EngineTest
{
    protected BackendServer Backend =>
        field ??= BackendServer.Start(
            Path.Combine(DataFolder, "backend"),
            () => Launch.Options.VirtualStart!.Value.AddSeconds(Time.Stopwatch)
        );

    public override void Dispose()
    {
        Backend.Dispose();
        base.Dispose();
    }

    protected override LaunchOptions Configure(LaunchOptions options) =>
        options with
        {
            Settings = new Dictionary<string, string>(options.Settings) { ["ServiceBase"] = Backend.BaseAddress },
        };
}
