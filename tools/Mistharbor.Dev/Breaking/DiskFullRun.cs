using System.Diagnostics;
using Vyr;

namespace Mistharbor.Dev;

/// <summary>
/// Plays a veteran's folder on a disk that is full to the last byte: a changed save file and a changed stored value
/// must fail to be written and be logged, a cloud restore must fail, be logged and show its tip, and no file of the
/// save may change; then, in the whole run, random touches play on. Every save must still hold a whole record and lose
/// no progress, and once there is room again the game must start as before. It needs a small memory-backed file
/// system, which only a system administrator can mount; elsewhere it is skipped.
/// </summary>
public static class DiskFullRun
{
    public const string Name = "full disk";

    /// <summary>How long the whole run touches at random on the full disk, after the writes and the restore.</summary>
    public const float TouchSeconds = 60;

    /// <summary>What the full disk refuses; the game logs each refused write with the system's words.</summary>
    const string NoSpace = "No space left on device";

    /// <summary>The game asks for 200 MB free before it starts; the filler takes them once it has.</summary>
    const long Slack = 210L * 1024 * 1024;
    const long Page = 4096;

    /// <summary>A change to the wallet, written to its save file at once.</summary>
    static readonly string[] ChangeASave =
    [
        "call CurrencyDataManager._instance.AddGold 777 true true",
        "call CurrencyDataManager._instance.Save",
    ];

    /// <summary>A day of play, which the store keeps as a value of its own and writes at once.</summary>
    const string ChangeAValue = "call PerFrameCallbacker.TotalPlayedTimeBoost 100000";

    /// <summary>What the game names when those writes fail: the save file, and the store.</summary>
    static readonly string[] FailedWrites = ["CurrencyDataManager.json", "DataCoder"];

    /// <summary>The settings' cloud restore after the player confirmed the download; its failure shows this tip.</summary>
    const string Restore = "call SetupPanel.Download";
    const string RestoreFailedTip = "@SyncFailure";

    /// <summary>What the game names when it cannot unpack a downloaded save.</summary>
    const string FailedUnpacking = "ZipUtility";

    public static void Run(string pristine, string root, BreakReport report, float touchSeconds = TouchSeconds)
    {
        var disk = Path.Combine(root, "full-disk");
        Directory.CreateDirectory(disk);
        var download = PackDownload(pristine, Path.Combine(root, "download"));
        // Each file takes whole pages of memory.
        var size = Directory
            .EnumerateFiles(pristine, "*", SearchOption.AllDirectories)
            .Append(download)
            .Sum(file => (new FileInfo(file).Length / Page + 1) * Page);
        if (!Mount(disk, size + Slack, out var why))
        {
            report.Skip($"disk full: skipped, no small file system can be mounted here ({why})");
            return;
        }
        try
        {
            var folder = Path.Combine(disk, "data");
            DamageRun.CopyFolder(pristine, folder);
            HandIn(download, folder, disk);
            var before = SaveFolder.Records(folder);
            var accepted = "";
            long filled = 0;
            using (var game = new DrivenGame(folder))
            {
                try
                {
                    // The driver keeps its clock in the folder as the game starts and stops, so the disk fills between.
                    game.Do($"allow {NoSpace}", "enter", "towergate");
                    filled = Fill(disk);
                    var contents = Contents(folder);
                    // Errors reach the driver at the end of a frame.
                    game.Do([.. ChangeASave, ChangeAValue, "wait 0.5"]);
                    foreach (var write in FailedWrites.Where(write => Logged(game, write) == 0))
                        report.Fault($"disk full: no failed write of {write} was logged");
                    CheckRestore(game, folder, report);
                    foreach (var (name, content) in contents)
                    {
                        var path = Path.Combine(folder, name);
                        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(content))
                            report.Fault($"disk full: {name} changed, though nothing could be written");
                    }
                    if (touchSeconds > 0)
                    {
                        game.Do($"monkey {touchSeconds}", "home", "balances");
                        PlayTowerAndHunt(game, report);
                    }
                    accepted = game.Ask("allowed");
                    game.End();
                }
                catch (DriveFailure failure)
                {
                    report.Fault($"disk full: {failure.Message.Split('\n')[0]}");
                    report.FaultsIn(game.Said, "disk full");
                }
                foreach (var fault in SaveFolder.Faults(folder))
                    report.Fault($"disk full: {fault}");
                CheckProgress(before, SaveFolder.Records(folder), "on the full disk", report);
                File.Delete(Path.Combine(disk, FillerName));
            }
            StartOnAFullDisk(folder, disk, Path.ChangeExtension(download, null), report);
            RoomComesBack(folder, disk, report);
            // With room again the game must start on what the full disk left.
            using (var game = new DrivenGame(folder))
            {
                try
                {
                    game.Do("enter", "wait 3", "balances").End();
                }
                catch (DriveFailure failure)
                {
                    report.Fault($"disk full, the next start: {failure.Message.Split('\n')[0]}");
                }
            }
            CheckProgress(before, SaveFolder.Records(folder), "at the next start", report);
            report.Figure($"disk full: {filled / 1024} KB of filler left no byte free; {accepted}");
        }
        finally
        {
            Unmount(disk);
        }
    }

    /// <summary>
    /// A whole tower run and a hunt on the full disk, where every floor, reward and result fails to reach its save:
    /// both must play to their end and come back to the menu, with nothing but the refused writes logged.
    /// </summary>
    static void PlayTowerAndHunt(DrivenGame game, BreakReport report)
    {
        var tower = game.Ask("tower 900");
        report.Figure($"disk full, a tower run: {tower.Split('\n').LastOrDefault(line => line.Trim() != "")}");
        game.Do([.. MonkeyRun.StartAHunt, "fight 300", "home", "balances"]);
        report.Figure("disk full, a hunt: played to its end and back at the menu");
    }

    /// <summary>A change to a record that saves only when it changes: the day's free hunts.</summary>
    static readonly string[] ChangeAQuietSave =
    [
        "call HuntingGroundsManager._instance._save_data._free_number 7",
        "call HuntingGroundsManager._instance.SaveData",
    ];

    /// <summary>
    /// A change that the full disk refuses, then room again while the game runs: the change must reach its save by the
    /// time the game has closed, though nothing changed that record again.
    /// </summary>
    static void RoomComesBack(string folder, string disk, BreakReport report)
    {
        using (var game = new DrivenGame(folder))
        {
            try
            {
                game.Do($"allow {NoSpace}", "enter");
                Fill(disk);
                game.Do([.. ChangeAQuietSave, "wait 0.5"]);
                File.Delete(Path.Combine(disk, FillerName));
                game.Do("wait 2").End();
            }
            catch (DriveFailure failure)
            {
                report.Fault($"disk full, then room again: {failure.Message.Split('\n')[0]}");
                report.FaultsIn(game.Said, "disk full, then room again");
            }
        }
        var hunts = SaveFolder.Record(Path.Combine(folder, "HuntingGroundsManager.json"))?["_free_number"];
        if ((int?)hunts != 7)
            report.Fault(
                $"disk full, then room again: a change that the full disk refused never reached its save ({hunts})"
            );
        else
            report.Figure("disk full, then room again: the refused change reached its save");
    }

    /// <summary>
    /// A kill just after a restore committed its swap, then a start on a full disk: the start must finish the swap, or
    /// else keep the old save, and show that there is no room to go on, with every save whole and no folder of the
    /// swap left behind.
    /// </summary>
    static void StartOnAFullDisk(string folder, string disk, string downloaded, BreakReport report)
    {
        var (old, download) = (Progress(folder), Progress(downloaded));
        var incoming = Directory.CreateDirectory(Path.Combine(folder, SaveSwap.IncomingName)).FullName;
        foreach (var entry in SaveSwap.Entries(downloaded))
        {
            var target = Path.Combine(incoming, Path.GetFileName(entry));
            if (Directory.Exists(entry))
                DamageRun.CopyFolder(entry, target);
            else
                File.Copy(entry, target);
        }
        var filled = Fill(disk);
        using (var game = new DrivenGame(folder))
        {
            try
            {
                game.Do($"allow {NoSpace}", $"until {NoRoomTitle}").End();
            }
            catch (DriveFailure failure)
            {
                report.Fault($"a start on the full disk: {failure.Message.Split('\n')[0]}");
                report.FaultsIn(game.Said, "a start on the full disk");
            }
        }
        File.Delete(Path.Combine(disk, FillerName));
        foreach (var leftover in Directory.EnumerateDirectories(folder, "VyrSave*"))
            report.Fault($"a start on the full disk left {Path.GetFileName(leftover)}");
        foreach (var fault in SaveFolder.Faults(folder))
            report.Fault($"a start on the full disk: {fault}");
        var now = Progress(folder);
        var kept =
            now.SequenceEqual(download) ? "the downloaded save"
            : now.SequenceEqual(old) ? "the old save"
            : null;
        if (kept is null)
            report.Fault(
                $"a start on the full disk mixed the old save and the downloaded one: {string.Join(", ", now)}"
            );
        report.Figure($"a start on a full disk ({filled / 1024} KB of filler) that had a swap to finish kept {kept}");
    }

    /// <summary>The title of the notice with which a start on a disk with too little room stops.</summary>
    const string NoRoomTitle = "@FreeDisk:Title";

    static List<KeyValuePair<string, long>> Progress(string folder) =>
        [
            .. SaveFolder
                .Progress(SaveFolder.Records(folder))
                .Select(measure => KeyValuePair.Create(measure.Key, measure.Value.Value))
                .OrderBy(measure => measure.Key, StringComparer.Ordinal),
        ];

    /// <summary>The veteran's save with another wallet, packed as a cloud save, in a file outside the full disk.</summary>
    static string PackDownload(string pristine, string folder)
    {
        DamageRun.CopyFolder(pristine, folder);
        var packed = folder + ".save";
        using var game = new DrivenGame(folder);
        game.Do(["enter", .. ChangeASave, $"packsave {packed}"]).End();
        return packed;
    }

    /// <summary>
    /// Leaves the downloaded save where the channel hands one in. It is a second name of a file beside the folder, so
    /// that the game's delete of it after reading frees no room.
    /// </summary>
    static void HandIn(string download, string folder, string disk)
    {
        var kept = Path.Combine(disk, Path.GetFileName(download));
        File.Copy(download, kept);
        var (code, said) = Command("ln", kept, Path.Combine(folder, VyrChannelManager.SavedOutFile));
        if (code != 0)
            throw new IOException($"The downloaded save could not be handed in: {said.Trim()}");
    }

    /// <summary>The restore must fail on the full disk, log why, show its tip, and leave no half-swapped folder.</summary>
    static void CheckRestore(DrivenGame game, string folder, BreakReport report)
    {
        game.Do(Restore);
        try
        {
            game.Do($"until {RestoreFailedTip}");
        }
        catch (DriveFailure)
        {
            report.Fault("disk full: a restore that could not be written showed no sync-failure tip");
        }
        if (Logged(game, FailedUnpacking) == 0)
            report.Fault("disk full: a restore that could not be written logged no error");
        foreach (var leftover in Directory.EnumerateDirectories(folder, "VyrSave*"))
            report.Fault($"disk full: the failed restore left {Path.GetFileName(leftover)}");
    }

    /// <summary>How many accepted errors mention a text.</summary>
    static int Logged(DrivenGame game, string text) => int.Parse(game.Ask($"allowed {text}").Split(' ')[0]);

    /// <summary>The bytes of each file that the game writes whole, by its name in the folder.</summary>
    static Dictionary<string, byte[]> Contents(string folder) =>
        SaveFolder.RewrittenFiles(folder).ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);

    const string FillerName = "filler";

    static void CheckProgress(
        SortedDictionary<string, string> before,
        SortedDictionary<string, string> after,
        string when,
        BreakReport report
    )
    {
        var now = SaveFolder.Progress(after);
        // The random touches spend gold and diamonds as they may; levels and explored tiles only grow.
        foreach (
            var (measure, (_, value)) in SaveFolder
                .Progress(before)
                .Where(each => each.Key is not ("gold" or "diamonds"))
        )
        {
            if (now[measure].Value < value)
                report.Fault($"disk full: {measure} fell from {value} to {now[measure].Value} {when}");
        }
    }

    /// <summary>Writes zeros until the disk refuses more; answers how many bytes it took.</summary>
    static long Fill(string disk)
    {
        var chunk = new byte[1024 * 1024];
        long written = 0;
        using var filler = new FileStream(
            Path.Combine(disk, FillerName),
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            1
        );
        try
        {
            while (true)
            {
                filler.Write(chunk);
                filler.Flush();
                written += chunk.Length;
            }
        }
        catch (IOException) { }
        // The last chunk may have gone in part; pages, then single bytes, take what is left.
        try
        {
            while (true)
            {
                filler.Write(chunk, 0, (int)Page);
                filler.Flush();
                written += Page;
            }
        }
        catch (IOException) { }
        try
        {
            while (true)
            {
                filler.WriteByte(0);
                filler.Flush();
                written++;
            }
        }
        catch (IOException) { }
        return written;
    }

    static bool Mount(string path, long bytes, out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux())
        {
            why = "not Linux";
            return false;
        }
        var (code, said) = Command("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", path);
        why = said.Trim();
        return code == 0;
    }

    static void Unmount(string path) => Command("umount", path);

    static (int Code, string Said) Command(string name, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(name, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var process = Process.Start(start)!;
            var said = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, said);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception)
        {
            return (-1, error.Message);
        }
    }
}
