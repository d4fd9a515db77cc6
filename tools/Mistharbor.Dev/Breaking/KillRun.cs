using System.Diagnostics;

namespace Mistharbor.Dev;

/// <summary>
/// Kills the game at random moments of a run that saves all the time, the start-up included, and looks at what each
/// kill left: every save file must hold a whole record, and every next start must reach the menu. Since few kills land
/// during a write, each run also tells which files were written in place rather than whole. Then it kills the game
/// while it swaps in cloud downloads, and during first starts on empty folders.
/// </summary>
public static partial class KillRun
{
    /// <summary>
    /// The latest moment of a kill, in real seconds after the process started, on a quiet machine; on a loaded one, twice
    /// the time that a start takes to reach the menu, so that about half of the kills still land after it.
    /// </summary>
    const double LatestKill = 12;
    const double EarliestKill = 0.3;

    public static BreakReport Run(int kills, int downloadKills, int firstStartKills, int seed, TextWriter output)
    {
        var report = new BreakReport(output);
        using var scratch = new ScratchFolder("kills");
        var folder = scratch.Path;
        var random = new Random(seed);
        using (var first = new DrivenGame(folder, null, "--seed", seed.ToString()))
            first.Do("save veteran").End();
        var timer = Stopwatch.StartNew();
        double menuSeconds;
        using (var timed = new DrivenGame(folder, null, "--seed", seed.ToString()))
        {
            timed.Do("enter");
            menuSeconds = timer.Elapsed.TotalSeconds;
            timed.End();
        }
        var latest = Math.Max(LatestKill, 2 * menuSeconds);
        report.Figure(
            $"a start reached the menu in {menuSeconds:0.0} s; kills come up to {latest:0.0} s after a start"
        );
        var startsSeen = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var moment = EarliestKill + random.NextDouble() * (latest - EarliestKill);
            using var handles = new SaveFolder.Handles(folder);
            using var game = new DrivenGame(folder, null, "--seed", (seed + kill).ToString());
            // A monkey on a rich save buys, upgrades and fights, so some record changes every moment.
            game.Send("enter", "monkey 100000");
            Thread.Sleep(TimeSpan.FromSeconds(moment));
            // A start that crashes prints no failure of the driver's, only its end.
            if (game.HasEnded)
                report.Fault(
                    $"run {kill} ended by itself before its kill at {moment:0.0} s (exit code {game.ExitCode})"
                );
            game.Kill();
            if (game.Done > 0)
                startsSeen++;
            report.FaultsIn(game.Said, $"run {kill}");
            foreach (var fault in SaveFolder.Faults(folder))
                report.Fault($"after kill {kill} at {moment:0.0} s: {fault}");
            foreach (var name in handles.WrittenInPlace())
                report.Fault($"run {kill} wrote {name} in place, where a kill during the write cuts it short");
        }
        using (var last = new DrivenGame(folder))
        {
            try
            {
                last.Ask("enter");
                report.Figure("after the last kill: " + last.Ask("balances"));
                last.End();
            }
            catch (DriveFailure failure)
            {
                report.Fault($"the start after the last kill: {failure.Message.Split('\n')[0]}");
            }
            report.FaultsIn(last.Said, "the start after the last kill");
        }
        report.Figure($"{kills} kills, {startsSeen} of them after the start had reached the menu");
        RunDownloads(report, folder, downloadKills, seed);
        RunFirstStarts(report, scratch.Path, firstStartKills, seed);
        report.Figure($"{report.Faults.Count} faults");
        return report;
    }
}
