namespace Mistharbor.Dev;

// Kills during cloud downloads: the game swaps two packed saves in turn, over and over, and is killed at a random
// moment. The next start must show one of the two saves whole, never a mix of their files or a file gone.
public static partial class KillRun
{
    /// <summary>How long after the downloads begin the kill may come: many downloads long.</summary>
    const double LatestDownloadKill = 2;
    const int DownloadsPerRun = 100_000;

    static void RunDownloads(BreakReport report, string folder, int kills, int seed)
    {
        var random = new Random(seed);
        using var saves = new ScratchFolder("downloads");
        var (older, newer) = (Path.Combine(saves.Path, "older.save"), Path.Combine(saves.Path, "newer.save"));
        Dictionary<string, long> olderProgress,
            newerProgress;
        using (var setup = new DrivenGame(folder))
        {
            setup.Do("enter", $"packsave {older}");
            olderProgress = Progress(folder);
            // Another wallet, hero and account, each in a file of its own.
            setup.Do(
                "call CurrencyDataManager._instance.AddGold 777 true true",
                "call CurrencyDataManager._instance.Save",
                "call RoleDataManager._instance._save_data._level 12",
                "call RoleDataManager._instance.SaveData",
                "call UserDataManager._instance._save_data.Level 9",
                "call UserDataManager._instance.SaveData",
                $"packsave {newer}"
            );
            newerProgress = Progress(folder);
            setup.End();
        }
        if (olderProgress.SequenceEqual(newerProgress))
            report.Fault("the two saves to download show the same progress, so no mix of them would show");
        var halfDone = 0;
        for (var kill = 1; kill <= kills + 1; kill++)
        {
            using var game = new DrivenGame(folder, null, "--seed", (seed + kill).ToString());
            try
            {
                game.Ask("enter");
            }
            catch (DriveFailure failure)
            {
                report.Fault($"the start after download kill {kill - 1}: {failure.Message.Split('\n')[0]}");
                break;
            }
            if (Mix(Progress(folder), olderProgress, newerProgress) is { } mix)
                report.Fault($"after download kill {kill - 1}, the start shows {mix}");
            if (kill > kills)
            {
                game.End();
                report.FaultsIn(game.Said, "the start after the last download kill");
                break;
            }
            var moment = random.NextDouble() * LatestDownloadKill;
            game.Send($"download {DownloadsPerRun} {older} {newer}");
            Thread.Sleep(TimeSpan.FromSeconds(moment));
            game.Kill();
            report.FaultsIn(game.Said, $"download run {kill}");
            if (Directory.EnumerateDirectories(folder, "VyrSave*").Any())
                halfDone++;
            foreach (var fault in SaveFolder.Faults(folder))
                report.Fault($"after download kill {kill} at {moment:0.00} s: {fault}");
        }
        foreach (var leftover in Directory.EnumerateDirectories(folder, "VyrSave*"))
            report.Fault($"{Path.GetFileName(leftover)} is left after the last start");
        report.Figure(
            $"{kills} kills during downloads, {halfDone} of them with a download half unpacked or swapped in"
        );
    }

    static Dictionary<string, long> Progress(string folder) =>
        SaveFolder.Progress(SaveFolder.Records(folder)).ToDictionary(entry => entry.Key, entry => entry.Value.Value);

    /// <summary>How the progress mixes the two saves, or null when it is one of them.</summary>
    static string? Mix(
        Dictionary<string, long> progress,
        Dictionary<string, long> older,
        Dictionary<string, long> newer
    )
    {
        bool Same(Dictionary<string, long> save) => progress.All(entry => save[entry.Key] == entry.Value);
        return Same(older) || Same(newer)
            ? null
            : string.Join(
                ", ",
                progress.Select(entry =>
                    $"{entry.Key} {entry.Value} ({(entry.Value == older[entry.Key] ? "older" : entry.Value == newer[entry.Key] ? "newer" : "neither")})"
                )
            );
    }
}
