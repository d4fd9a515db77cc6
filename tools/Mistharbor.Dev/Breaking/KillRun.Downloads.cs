using System.Diagnostics;
using System.Globalization;
using Vyr;

namespace Mistharbor.Dev;

// Kills during cloud downloads: the game swaps two packed saves in turn, over and over, and is killed at a random
// moment or just as a swap begins. The next start must show one of the two saves whole, never a mix or a file gone.
public static partial class KillRun
{
    /// <summary>How long after the downloads begin the kill may come: many downloads long.</summary>
    const double LatestDownloadKill = 2;
    const int DownloadsPerRun = 100_000;

    /// <summary>In milliseconds: a swap is over within a few.</summary>
    const double LatestSwapKill = 3;

    static readonly TimeSpan LongestSwapWait = TimeSpan.FromSeconds(5);

    /// <summary>The played time is kept in the store: the two saves lie a day apart, and a lost store shows none.</summary>
    const string PlayADay = "call PerFrameCallbacker.TotalPlayedTimeBoost 100000";

    static void RunDownloads(BreakReport report, string folder, int kills, int seed)
    {
        var random = new Random(seed);
        using var saves = new ScratchFolder("downloads");
        var (older, newer) = (Path.Combine(saves.Path, "older.save"), Path.Combine(saves.Path, "newer.save"));
        Dictionary<string, long> olderProgress,
            newerProgress;
        using (var setup = new DrivenGame(folder))
        {
            setup.Do("enter", PlayADay, $"packsave {older}");
            olderProgress = Progress(folder, setup);
            // Another wallet and hero, each in a file of its own. (The account's level would rise again with its
            // experience at the next start.)
            setup.Do(
                "call CurrencyDataManager._instance.AddGold 777 true true",
                "call CurrencyDataManager._instance.Save",
                "call RoleDataManager._instance._save_data._level 12",
                "call RoleDataManager._instance.SaveData",
                PlayADay,
                $"packsave {newer}"
            );
            newerProgress = Progress(folder, setup);
            setup.End();
        }
        if (olderProgress.SequenceEqual(newerProgress))
            report.Fault("the two saves to download show the same progress, so no mix of them would show");
        var (halfDone, inSwaps) = (0, 0);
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
            if (Mix(Progress(folder, game), olderProgress, newerProgress) is { } mix)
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
            // Every other kill waits for a swap to begin, since a kill at any moment nearly always lands in an unpacking.
            if (kill % 2 == 0 && KillAsASwapBegins(game, folder, random))
                inSwaps++;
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
            $"{kills} kills during downloads, {inSwaps} of them just after the swap began, "
                + $"{halfDone} of them with a download half unpacked or swapped in"
        );
    }

    /// <summary>The progress that the save files show, and the whole days played that the game counts.</summary>
    static Dictionary<string, long> Progress(string folder, DrivenGame game) =>
        SaveFolder
            .Progress(SaveFolder.Records(folder))
            .Select(entry => (entry.Key, entry.Value.Value))
            .Append(
                (
                    "days played",
                    (long)(
                        double.Parse(game.Ask("call PerFrameCallbacker.TotalPlayedTime"), CultureInfo.InvariantCulture)
                        / 86400
                    )
                )
            )
            .ToDictionary();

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

    /// <summary>
    /// Kills the game a few random milliseconds after a file of its live save leaves its place, deleted or renamed away,
    /// as a swap of the whole save does; false when none did for a few seconds. It looks again and again rather than
    /// being told, since a watcher of the folder loses track when folders move.
    /// </summary>
    static bool KillAsASwapBegins(DrivenGame game, string folder, Random random)
    {
        var delay = TimeSpan.FromMilliseconds(random.NextDouble() * LatestSwapKill);
        var live = SaveFolder.SaveFiles(folder).Prepend(Path.Combine(folder, DataCoder.FolderName)).ToList();
        var watched = Stopwatch.StartNew();
        while (live.All(Path.Exists))
        {
            if (watched.Elapsed > LongestSwapWait)
                return false;
        }
        var left = Stopwatch.StartNew();
        while (left.Elapsed < delay)
            Thread.SpinWait(100);
        game.Kill();
        return true;
    }
}
