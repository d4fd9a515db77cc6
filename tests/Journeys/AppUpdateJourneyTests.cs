/*
 * Starts the mainland edition against a backend folder whose operator.json announces version
 * 9.0.0, puts the update off, and checks that the notice is gone after entering and back after a
 * restart.
 */
namespace Mistharbor.Tests;

/// <summary>The mainland edition offers a newer build on the loading screen.</summary>
public sealed class AppUpdateJourneyTests : IDisposable
{
    readonly string backendFolder = Directory.CreateTempSubdirectory("mistharbor-backend-").FullName;

    public void Dispose() => Directory.Delete(backendFolder, recursive: true);

    [Fact]
    public void A_player_who_puts_off_a_newer_build_plays_on_and_is_offered_it_again_at_the_next_start()
    {
        // Written before the Journey is made, because its constructor starts the game process at
        // once.
        File.WriteAllText(
            Path.Combine(backendFolder, "operator.json"),
            """
            {"newVersion": {"version": "9.0.0", "info": "<lang=Chinese|Default>雪原章节来了。</lang>",
              "link": "https://example.org/mistharbor.apk", "linkType": 0, "percent": 100, "isForce": false,
              "userArgs": ""}}
            """
        );
        using var game = new Journey("--edition", "mainland", "--set", $"BackendFolder={backendFolder}");

        game.Tap("本地账号登录").Until("更新游戏");
        Assert.Contains("雪原章节来了。", game.VisibleTexts);
        game.Tap("暂时不").Do("enter");
        Assert.DoesNotContain("发现新版本！", game.VisibleTexts);

        // The restart reuses the same options and data folder, so the second start sees both the
        // announcement and whatever the first run saved.
        game.Restart().Until("更新游戏");
        Assert.Contains("发现新版本！", game.VisibleTexts);
    }
}
