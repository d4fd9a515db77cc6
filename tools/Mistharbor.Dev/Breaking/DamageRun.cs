namespace Mistharbor.Dev;

/// <summary>
/// Damages each save file, each stored value and the device's preferences in turn, on a copy of one veteran's folder, and starts the game on it:
/// it must start, set an unreadable save aside, take an empty one as a fresh record, and leave every other record as
/// an undamaged start leaves it. The whole run also plays the folder on a full disk.
/// </summary>
public static class DamageRun
{
    public enum Damage
    {
        CutShort,
        Emptied,
        Junk,
    }

    /// <param name="only">Damages only the files whose names hold one of these; all files when empty.</param>
    /// <param name="fullDiskTouchSeconds">How long random touches play on the full disk after its writes.</param>
    public static BreakReport Run(
        int workers,
        IReadOnlyCollection<string> only,
        TextWriter output,
        float fullDiskTouchSeconds = DiskFullRun.TouchSeconds
    )
    {
        var report = new BreakReport(output);
        using var scratch = new ScratchFolder("damage");
        var root = scratch.Path;
        var pristine = Path.Combine(root, "pristine");
        using (var game = new DrivenGame(pristine))
            game.Do("save veteran", "wait 3").End();
        var control =
            Start(pristine, Path.Combine(root, "control"), report, "the undamaged start")
            ?? throw new DriveFailure("The game does not start on an undamaged copy.");
        var targets = SaveFolder
            .SaveFiles(pristine)
            .Concat(SaveFolder.StoreFiles(pristine))
            .Concat(SaveFolder.PreferenceFiles(pristine))
            .Select(path => Path.GetRelativePath(pristine, path))
            .Where(name => only.Count == 0 || only.Any(name.Contains))
            .ToList();
        var cases = targets.SelectMany(name => Enum.GetValues<Damage>().Select(damage => (name, damage))).ToList();
        var done = 0;
        Parallel.ForEach(
            cases,
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            item =>
            {
                var folder = Path.Combine(root, $"case-{Interlocked.Increment(ref done)}");
                Check(pristine, folder, item.name, item.damage, control, report);
                Directory.Delete(folder, recursive: true);
            }
        );
        report.Figure(
            $"{targets.Count} files ({SaveFolder.SaveFiles(pristine).Count()} saves) × {cases.Count / Math.Max(1, targets.Count)} damages: "
                + $"{cases.Count} starts, {report.Faults.Count} faults"
        );
        // The whole run also plays on a disk with no room left; "--only full" plays that alone.
        if (only.Count == 0 || only.Any(DiskFullRun.Name.Contains))
            DiskFullRun.Run(pristine, root, report, fullDiskTouchSeconds);
        return report;
    }

    static void Check(
        string pristine,
        string folder,
        string name,
        Damage damage,
        SortedDictionary<string, string> control,
        BreakReport report
    )
    {
        CopyFolder(pristine, folder);
        var path = Path.Combine(folder, name);
        var before = File.ReadAllBytes(path);
        var damaged = damage switch
        {
            Damage.CutShort => before[..(before.Length / 2)],
            Damage.Emptied => [],
            _ => Junk(before.Length, name),
        };
        File.WriteAllBytes(path, damaged);
        var what = $"{name} {damage}";
        var isSave = name.EndsWith(".json");
        lock (report)
            report.Figure($"{what} ...");
        var records = Start(folder, null, report, what, allow: Path.GetFileName(name));
        if (records is null)
            return;
        var aside = path + WriteReadDJsonData.UnreadableSuffix;
        if (
            isSave
            && damage != Damage.Emptied
            && (!File.Exists(aside) || !File.ReadAllBytes(aside).SequenceEqual(damaged))
        )
            report.Fault($"{what}: the unreadable save was not set aside whole");
        if (damage == Damage.Emptied && File.Exists(aside))
            report.Fault($"{what}: an empty save was set aside as unreadable");
        var progress = SaveFolder.Progress(records);
        foreach (var (measure, (file, value)) in SaveFolder.Progress(control))
        {
            if (file != name && progress[measure].Value < value)
                report.Fault($"{what}: {measure} fell from {value} to {progress[measure].Value}");
        }
        // A fresh record may rightly change others, as a fresh forge's free gifts do; these are for a person to judge.
        foreach (var (file, record) in control)
        {
            if (file != name && SaveFolder.Difference(record, records.GetValueOrDefault(file)) is { } difference)
            {
                lock (report)
                    report.Figure($"{what}: {file} differs from an undamaged start at {difference}");
            }
        }
    }

    /// <summary>Starts the game on a folder, or on a copy of it, and closes it again; answers its records afterwards.</summary>
    static SortedDictionary<string, string>? Start(
        string folder,
        string? copy,
        BreakReport report,
        string what,
        string? allow = null
    )
    {
        if (copy is not null)
        {
            CopyFolder(folder, copy);
            folder = copy;
        }
        using (var game = new DrivenGame(folder))
        {
            try
            {
                // Setting an unreadable save aside is logged as an error, as it should be.
                game.Do(allow is null ? [] : [$"allow {allow}"]);
                game.Do("enter", "wait 3", "balances");
                game.End();
            }
            catch (DriveFailure failure)
            {
                report.Fault($"{what}: {failure.Message.Split('\n')[0]}");
                report.FaultsIn(game.Said, what);
                return null;
            }
        }
        return SaveFolder.Records(folder);
    }

    static byte[] Junk(int length, string seed)
    {
        var junk = new byte[Math.Max(length, 16)];
        new Random(seed.Length * 7919 + length).NextBytes(junk);
        return junk;
    }

    internal static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
