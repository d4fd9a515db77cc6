using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>Short forms of ./dev break monkey, clock and locales.</summary>
public class SoakJourneyTests
{
    [Fact]
    public void RandomTouchesWalkIntoEveryMainScreenLogNoErrorSpendNothingTheyLackAndLeaveAWayBackToTheMenu()
    {
        // A veteran's run that misses a main screen is a fault of its own: it could not catch what breaks there.
        var report = MonkeyRun.Run(seeds: 1, seconds: 90, workers: 4, TextWriter.Null);
        Assert.True(report.Faults.Count == 0, string.Join(Environment.NewLine, report.Faults));
    }

    [Fact]
    public void AHeroLessonThatStartsUnderTheGrowthPanelLeavesAWayBackToTheMenu()
    {
        // This seed's touches open the growth panel just as the lesson that points at the hero button begins.
        using var game = new Journey("--seed", "7");
        game.Do("enter", "monkey 360", "home");
    }

    [Fact]
    public void AClockSetBackADayAndOnAgainGrantsNoDayTwiceAndLosesNoProgress()
    {
        var report = ClockRun.Run(seconds: 5, seed: 1, TextWriter.Null, moves: 3);
        Assert.True(report.Faults.Count == 0, string.Join(Environment.NewLine, report.Faults));
    }

    [Fact]
    public void TurkishAndGermanLocalesAndFoldersNamedInChineseWithASpaceAtTheEndOrOnALongPathChangeNoFigureAndNoSave()
    {
        var report = LocaleRun.Run(seconds: 20, TextWriter.Null, workers: 6);
        Assert.True(report.Faults.Count == 0, string.Join(Environment.NewLine, report.Faults));
    }
}
