using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>Short forms of ./dev break kills, damage and server.</summary>
public class CrashJourneyTests
{
    [Fact]
    public void AfterEachKillEverySaveHoldsAWholeRecordAndTheGameStartsAgain()
    {
        var report = KillRun.Run(kills: 4, downloadKills: 2, firstStartKills: 2, seed: 3, TextWriter.Null);
        Assert.True(report.Faults.Count == 0, string.Join(Environment.NewLine, report.Faults));
    }

    [Fact]
    public void ADamagedSaveOrValueIsSetAsideOrForgottenAndEveryOtherRecordKeepsItsProgress()
    {
        // The wallet, the largest save, the store's list of keys, and the device's id; then a save, a stored value and
        // a cloud restore that a full disk refuses.
        var report = DamageRun.Run(
            workers: 4,
            ["CurrencyDataManager", "MapDataManager", "D_CKF_", Preferences.FileName, DiskFullRun.Name],
            TextWriter.Null,
            fullDiskTouchSeconds: 0
        );
        Assert.True(report.Faults.Count == 0, string.Join(Environment.NewLine, report.Faults));
        // Only a system administrator can mount the small disk, and CI runs as one.
        Assert.False(Environment.IsPrivilegedProcess && report.Skipped.Count > 0, string.Join('\n', report.Skipped));
    }

    [Fact]
    public void ALyingServerDamagedServiceFilesAndAStrangerAtTheDoorLoseNoProgressAndGetNoOneIn()
    {
        var report = ServerRun.Run(@short: true, TextWriter.Null);
        Assert.True(report.Faults.Count == 0, string.Join(Environment.NewLine, report.Faults));
    }

    [Fact]
    public void AnErrorThatTheGameLogsAsItClosesFailsTheRun()
    {
        var folder = Directory.CreateTempSubdirectory("mistharbor-exit-").FullName;
        try
        {
            using var game = new DrivenGame(folder);
            // The board writes what is due as the game closes; a folder where that write begins refuses it.
            game.Do("save veteran", "enter", "call MapDataManager._instance.SaveData");
            Directory.CreateDirectory(Path.Combine(folder, "MapDataManager.json" + AtomicFile.TemporarySuffix));
            var failure = Assert.Throws<DriveFailure>(game.End);
            Assert.Contains("MapDataManager.json", failure.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
