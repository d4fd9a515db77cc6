using System.Diagnostics;

namespace Mistharbor.Dev;

/// <summary>
/// Plays a veteran's folder on a disk that is full to the last byte: every write that fails must be logged, every save
/// must still hold a whole record and lose no progress, and once there is room again the game must start as before.
/// It needs a small memory-backed file system, which only a system administrator can mount; elsewhere it is skipped.
/// </summary>
public static class DiskFullRun
{
    public const string Name = "full disk";

    /// <summary>What the full disk refuses; the game logs each refused write with the system's words.</summary>
    const string NoSpace = "No space left on device";

    /// <summary>The game asks for 200 MB free before it starts; the filler takes them once it has.</summary>
    const long Slack = 210L * 1024 * 1024;
    const long Page = 4096;

    public static void Run(string pristine, string root, BreakReport report)
    {
        var disk = Path.Combine(root, "full-disk");
        Directory.CreateDirectory(disk);
        // Each file takes whole pages of memory.
        var size = Directory
            .EnumerateFiles(pristine, "*", SearchOption.AllDirectories)
            .Sum(file => (new FileInfo(file).Length / Page + 1) * Page);
        if (!Mount(disk, size + Slack, out var why))
        {
            report.Figure($"disk full: skipped, no small file system can be mounted here ({why})");
            return;
        }
        try
        {
            var folder = Path.Combine(disk, "data");
            DamageRun.CopyFolder(pristine, folder);
            var before = SaveFolder.Records(folder);
            var accepted = "";
            long filled = 0;
            using (var game = new DrivenGame(folder))
            {
                try
                {
                    // The driver keeps its clock in the folder as the game starts and stops, so the disk fills between.
                    game.Do($"allow {NoSpace}", "enter");
                    filled = Fill(disk);
                    game.Do("monkey 60", "home", "balances");
                    accepted = game.Ask("allowed");
                    game.End();
                }
                catch (DriveFailure failure)
                {
                    report.Fault($"disk full: {failure.Message.Split('\n')[0]}");
                    report.FaultsIn(game.Said, "disk full");
                }
                if (accepted.StartsWith("0 "))
                    report.Fault("disk full: no failed write was logged");
                foreach (var fault in SaveFolder.Faults(folder))
                    report.Fault($"disk full: {fault}");
                CheckProgress(before, SaveFolder.Records(folder), "on the full disk", report);
                File.Delete(Path.Combine(disk, FillerName));
            }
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
