using Mistharbor.Backend;

namespace Mistharbor.Tests;

/// <summary>A game test with the backend beside it, so that the game counts as online.</summary>
public abstract class OnlineGameTest : GameTest
{
    protected BackendServer Backend => field ??= ServiceTest.StartBackend(DataFolder);

    public override void Dispose()
    {
        Backend.Dispose();
        base.Dispose();
    }

    protected override LaunchOptions Configure(LaunchOptions options) => ServiceTest.Online(options, Backend);
}
