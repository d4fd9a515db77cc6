using Mistharbor.Backend;

namespace Mistharbor.Tests;

/// <summary>A game test with the backend beside it, so that the game counts as online.</summary>
public abstract class OnlineGameTest : GameTest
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
