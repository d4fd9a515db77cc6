namespace Mistharbor.Dev;

// Kills during a first start on an empty folder: the login, the services' first files, the comic and the first
// saves are all written then, and a kill must leave a folder that the next start takes up.
public static partial class KillRun
{
    /// <summary>A first start on a busy machine reaches its first fight within this many real seconds.</summary>
    const double LatestFirstStartKill = 8;

    static void RunFirstStarts(BreakReport report, string root, int kills, int seed)
    {
        var random = new Random(seed);
        var killedAtTheMenu = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var folder = Directory.CreateDirectory(Path.Combine(root, $"first-start-{kill}")).FullName;
            var moment = EarliestKill + random.NextDouble() * (LatestFirstStartKill - EarliestKill);
            var what = $"first start {kill}, killed at {moment:0.0} s";
            using (var game = new DrivenGame(folder, null, "--seed", (seed + kill).ToString()))
            {
                game.Send("enter", "monkey 100000");
                Thread.Sleep(TimeSpan.FromSeconds(moment));
                if (game.HasEnded)
                    report.Fault($"{what}: it ended by itself before its kill (exit code {game.ExitCode})");
                game.Kill();
                if (game.Done > 0)
                    killedAtTheMenu++;
                report.FaultsIn(game.Said, what);
            }
            foreach (var fault in SaveFolder.Faults(folder))
                report.Fault($"after {what}: {fault}");
            using (var next = new DrivenGame(folder))
            {
                try
                {
                    next.Do("enter", "balances").End();
                }
                catch (DriveFailure failure)
                {
                    report.Fault($"the start after {what}: {failure.Message.Split('\n')[0]}");
                }
            }
            Directory.Delete(folder, recursive: true);
        }
        report.Figure($"{kills} kills of a first start on an empty folder, {killedAtTheMenu} of them at the menu");
    }
}
