using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>
/// Random touches for a stretch of game time from a new, a beginner's and a veteran's save, for each of several seeds:
/// no unexpected error may be logged, no balance may fall below zero, and the main menu must always be reached again.
/// A veteran's run must walk into every main screen, or it could not find a fault there.
/// </summary>
public static class MonkeyRun
{
    /// <summary>
    /// A new save starts with the comic and the tutorial's first fight; a beginner is past the tutorial with little to
    /// spend, so that purchases meet empty purses; a veteran has every building open and plenty.
    /// </summary>
    static readonly (string Name, string[] Commands)[] Saves =
    [
        ("new", ["enter"]),
        ("beginner", ["save beginner"]),
        ("veteran", ["save veteran", "towergate"]),
    ];

    const string Missed = "missed main screens: ";

    public static BreakReport Run(int seeds, float seconds, int workers, TextWriter output)
    {
        var report = new BreakReport(output);
        var runs = Enumerable.Range(1, seeds).SelectMany(seed => Saves.Select(save => (seed, save))).ToList();
        Parallel.ForEach(
            runs,
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            run =>
            {
                using var scratch = new ScratchFolder("monkey");
                var folder = scratch.Path;
                var what = $"seed {run.seed}, {run.save.Name} save";
                using var game = new DrivenGame(folder, null, "--seed", run.seed.ToString());
                try
                {
                    game.Do(run.save.Commands);
                    var trail = game.Ask($"monkey {seconds.ToString(CultureInfo.InvariantCulture)}");
                    game.Ask("home");
                    var balances = game.Ask("balances");
                    lock (report)
                    {
                        report.Figure($"{what}: {seconds} s of touches, back at the menu; {balances}");
                        report.Figure("  " + trail.ReplaceLineEndings("\n  "));
                        if (
                            run.save.Name == "veteran"
                            && trail.Split('\n').FirstOrDefault(line => line.StartsWith(Missed)) is { } missed
                            && missed != Missed + "none"
                        )
                            report.Fault($"{what}: the run never reached what it could test: {missed}");
                    }
                }
                catch (DriveFailure failure)
                {
                    lock (report)
                        report.Fault($"{what}: {failure.Message}");
                }
            }
        );
        report.Figure(
            $"{runs.Count} runs of {seconds} s, {runs.Count * seconds / 60:0} minutes of game time in all; "
                + $"{report.Faults.Count} faults"
        );
        return report;
    }
}
