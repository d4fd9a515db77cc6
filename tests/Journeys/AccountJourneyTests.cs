/*
 * Plays whole login journeys against a running game, steering it with text commands and reading
 * back its state and visible texts. Journeys given the same backend folder share one cloud save,
 * which is how progress passes from one to another. The folder belongs to a single test and is
 * deleted after it, once the journeys in it have been disposed.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The local account across data folders: the cloud save follows the player.</summary>
public sealed class AccountJourneyTests : IDisposable
{
    /// <summary>
    /// An expression that the running game evaluates when a journey reads it.
    /// </summary>
    const string Gold = "CurrencyDataManager._instance._save_data.Gold";

    readonly string backendFolder = Directory.CreateTempSubdirectory("mistharbor-backend-").FullName;

    public void Dispose() => Directory.Delete(backendFolder, recursive: true);

    [Fact]
    public void A_new_player_logs_in_with_one_tap_and_a_fresh_folder_gets_their_gold()
    {
        long earned;
        using (var first = new Journey("--set", $"BackendFolder={backendFolder}"))
        {
            // The prepared save taps the login button of the loading screen, once.
            first.Do("save beginner", "call CurrencyDataManager._instance.AddGold 1234 true true", "wait 2");
            // The upload has to finish before the first journey closes, because the second can
            // learn of the gold only through the backend folder.
            first.Do("call SDKManager.UploadSaveSlient", "wait 3");
            earned = first.Read<long>(Gold);
            Assert.True(first.Read<bool>("GameLoginManager.IsLogin"));
        }

        using var second = new Journey("--set", $"BackendFolder={backendFolder}");
        second.Do("enter");

        Assert.Equal(1234, earned);
        Assert.Equal(earned, second.Read<long>(Gold));
    }

    [Fact]
    public void A_saved_session_logs_in_by_itself_unless_the_player_changes_the_account_in_time()
    {
        using var game = new Journey("--set", $"BackendFolder={backendFolder}");
        game.Do("save beginner", "restart", "wait 6");
        Assert.Contains("Shop", game.VisibleTexts);

        // The tap has to land in the short time before the saved session logs in by itself; six
        // seconds, as above, would already lead to the shop.
        game.Do("restart", "wait 0.8", "tap ChangeAccount", "wait 3");
        Assert.Contains("Play with local account", game.VisibleTexts);
        game.Tap("Login").Wait(6);

        Assert.True(game.Read<bool>("GameLoginManager.IsLogin"));
        Assert.Contains("Shop", game.VisibleTexts);
    }

    /// <summary>
    /// The login prompt must still be there beside the error, since a player without it could not
    /// try again.
    /// </summary>
    [Fact]
    public void With_the_backend_down_the_login_says_so_in_the_players_language_and_can_be_tried_again()
    {
        // Nothing listens on the discard port of the loopback.
        using var game = new Journey("--set", "ServiceBase=http://127.0.0.1:9");
        game.Wait(3).Tap("Curtain/Cloth/Cover/Login").Wait(1);

        Assert.Contains("Login failed. Please try again.", game.VisibleTexts);
        Assert.Contains("Play with local account", game.VisibleTexts);
        Assert.False(game.Read<bool>("GameLoginManager.IsLogin"));
    }
}
