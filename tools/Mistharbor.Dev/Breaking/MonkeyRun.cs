namespace Mistharbor.Dev;

/// <summary>
/// Random touches for a stretch of game time from a new and from a veteran's save, for each of several seeds: no
/// unexpected error may be logged, no balance may fall below zero, and the main menu must always be reached again.
/// </summary>
public static class MonkeyRun
{
    /// <summary>A new save starts with the comic and the tutorial's first fight.</summary>
    static readonly string[] Saves = ["new", "veteran"];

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
                var what = $"seed {run.seed}, {run.save} save";
                using var game = new DrivenGame(folder, null, "--seed", run.seed.ToString());
                try
                {
                    game.Ask(run.save == "new" ? "enter" : "save veteran");
                    game.Ask($"monkey {seconds}");
                    game.Ask("home");
                    var balances = game.Ask("balances");
                    lock (report)
                        report.Figure($"{what}: {seconds} s of touches, back at the menu; {balances}");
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
