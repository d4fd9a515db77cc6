using Mistharbor.Backend;

namespace Mistharbor.Tests;

/// <summary>An engine test with the backend running beside it on the virtual clock, across restarts too.</summary>
public abstract class ServiceTest : EngineTest
{
    protected BackendServer Backend => field ??= StartBackend(DataFolder);

    protected override void TearDown()
    {
        Backend.Dispose();
        base.TearDown();
    }

    protected override LaunchOptions Configure(LaunchOptions options) => Online(options, Backend);

    /// <summary>A backend in the test's folder whose clock is the game's virtual one.</summary>
    internal static BackendServer StartBackend(string dataFolder) =>
        BackendServer.Start(
            Path.Combine(dataFolder, "backend"),
            () => Launch.Options.VirtualStart!.Value.AddSeconds(Time.Stopwatch)
        );

    /// <summary>Points the game's services at the backend.</summary>
    internal static LaunchOptions Online(LaunchOptions options, BackendServer backend) =>
        options with
        {
            Settings = new Dictionary<string, string>(options.Settings)
            {
                ["ServiceBase"] = backend.BaseAddress,
                ["LocalLoginKey"] = LoginKey.Of(backend.Folder),
            },
        };
}
