using Mistharbor.Backend;

namespace Mistharbor.Tests;

/// <summary>A game test with the backend beside it, so that the game counts as online.</summary>
public abstract class OnlineGameTest : GameTest
{
    protected BackendServer Backend => field ??= ServiceTest.StartBackend(DataFolder);

    protected override void TearDown()
    {
        Backend.Dispose();
        base.TearDown();
    }

    protected override LaunchOptions Configure(LaunchOptions options) => ServiceTest.Online(options, Backend);
}
