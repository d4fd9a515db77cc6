namespace Mistharbor.Tests;

/// <summary>The local account across data folders: the cloud save follows the player.</summary>
public sealed class AccountJourneyTests : IDisposable
{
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
            first.Do("call SDKManager.UploadSaveSlient", "wait 3");
            earned = first.Read<long>(Gold);
            Assert.True(first.Read<bool>("GameLoginManager.IsLogin"));
        }

        using var second = new Journey("--set", $"BackendFolder={backendFolder}");
        second.Do("enter");

        Assert.Equal(1234, earned);
        Assert.Equal(earned, second.Read<long>(Gold));
    }
}
