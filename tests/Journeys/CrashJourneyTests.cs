using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>Short forms of ./dev break kills and damage.</summary>
public class CrashJourneyTests
{
    [Fact]
    public void AfterEachKillEverySaveHoldsAWholeRecordAndTheGameStartsAgain()
    {
        var report = KillRun.Run(kills: 4, seed: 3, TextWriter.Null);
        Assert.Empty(report.Faults);
    }

    [Fact]
    public void ADamagedSaveOrValueIsSetAsideOrForgottenAndEveryOtherRecordKeepsItsProgress()
    {
        // The wallet, the largest save, and the store's list of keys.
        var report = DamageRun.Run(workers: 4, ["CurrencyDataManager", "MapDataManager", "D_CKF_"], TextWriter.Null);
        Assert.Empty(report.Faults);
    }
}
