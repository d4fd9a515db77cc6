namespace Mistharbor.Dev;

/// <summary>
/// Plays the same seeded run under a Turkish and a German system locale, on data folders whose paths hold spaces and
/// Chinese, end in a space, or are long, and compares the figures it prints and the saves it leaves with those of a
/// plain run.
/// </summary>
public static class LocaleRun
{
    static readonly (string Name, string Locale, string Folder)[] Runs =
    [
        ("plain", "C.UTF-8", "plain"),
        ("Turkish", "tr_TR.UTF-8", "plain"),
        ("German", "de_DE.UTF-8", "plain"),
        ("a folder with spaces and Chinese", "C.UTF-8", "雾港 存档/my saves"),
        ("a folder whose name ends in a space", "C.UTF-8", "my saves "),
        // About 440 bytes in all: past what many programs take, and within what the services' databases do.
        ("a long path", "C.UTF-8", string.Join('/', Enumerable.Repeat("很长的路径 " + new string('x', 60), 5))),
    ];

    public static BreakReport Run(float seconds, TextWriter output, int workers = 3)
    {
        var report = new BreakReport(output);
        using var scratch = new ScratchFolder("locales");
        var root = scratch.Path;
        var results = Runs.AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(workers)
            .Select(run => Play(run, Path.Combine(root, run.Name.Replace(' ', '-'), run.Folder), seconds, report))
            .ToList();
        var (plainSaid, plainRecords) = results[0];
        foreach (var (run, (said, records)) in Runs.Zip(results).Skip(1))
        {
            if (said != plainSaid)
                report.Fault($"{run.Name}: the figures differ:\n{FirstDifference(plainSaid, said)}");
            foreach (var file in plainRecords.Keys.Union(records.Keys))
            {
                if (
                    SaveFolder.Difference(plainRecords.GetValueOrDefault(file), records.GetValueOrDefault(file)) is
                    { } difference
                )
                    report.Fault($"{run.Name}: {file} differs at {difference}");
            }
        }
        report.Figure(
            $"{Runs.Length} runs of {seconds} s, {plainRecords.Count} saves compared; {report.Faults.Count} faults"
        );
        return report;
    }

    static (string Said, SortedDictionary<string, string> Records) Play(
        (string Name, string Locale, string Folder) run,
        string folder,
        float seconds,
        BreakReport report
    )
    {
        Directory.CreateDirectory(folder);
        var environment = new Dictionary<string, string> { ["LANG"] = run.Locale, ["LC_ALL"] = run.Locale };
        var said = new List<string>();
        using (var game = new DrivenGame(folder, environment))
        {
            try
            {
                said.Add(game.Ask("save veteran"));
                said.Add(game.Ask($"monkey {seconds}"));
                said.Add(game.Ask("home"));
                // The menu's own texts: its balances as the player reads them, with their decimal points.
                said.Add(game.Ask("texts"));
                said.Add(game.Ask("balances"));
                said.Add(game.Ask("call RoleDataManager._instance._save_data"));
                game.End();
            }
            catch (DriveFailure failure)
            {
                lock (report)
                    report.Fault($"{run.Name}: {failure.Message}");
            }
        }
        lock (report)
            report.Figure($"{run.Name}: {said.LastOrDefault()?.Length ?? 0} characters of the hero's record");
        return (string.Join('\n', said), SaveFolder.Records(folder));
    }

    static string FirstDifference(string expected, string actual)
    {
        var lines = expected.Split('\n').Zip(actual.Split('\n'));
        var (want, got) = lines.FirstOrDefault(pair => pair.First != pair.Second);
        return $"  plain: {want}\n  here:  {got}";
    }
}
