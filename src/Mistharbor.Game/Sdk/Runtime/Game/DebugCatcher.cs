/*
 * Listens to the log, turns each error into a report and files it under the report's hash. Start
 * runs once after the SDK's initialisation: it reads the counts of earlier runs from the folder,
 * then subscribes to the log, and adds the overlay if the server arguments ask for it. The counts
 * in State mirror the files and are ordered from least to most recent, which decides both what is
 * deleted first and what the overlay shows first.
 */
using System.Text;
using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// Keeps each distinct error in a file of its own with a count, inside the save, so that it can be read later. A server
/// switch shows them on the screen.
/// </summary>
public static class DebugCatcher
{
    public const int MaxLogCount = 100;

    const int PageSize = 2;
    const string Extension = ".log";

    public static string LogPath => DataCoder.dataCoderDirPath + "ErrorLog";

    static State Catcher => PerRun<State>.Value;

    [OnLoad]
    public static void StaticInit() => VyrUtils.RegisterPostInitCall(Start);

    /// <summary>Reads the folder again, as after a save swap. Files that are not ours are left alone.</summary>
    public static void ReloadNeededSave()
    {
        // The folder lies inside the save, so it is read and written under the save's write lock.
        using var hold = VyrSave.WriteLock();
        Catcher.Counts.Clear();
        foreach (
            var file in Directory
                .CreateDirectory(LogPath)
                .GetFiles("*" + Extension)
                .OrderBy(file => file.LastWriteTimeUtc)
        )
        {
            // The first line carries the count: "发生了12次" leaves the digits 12.
            var count = string.Concat(File.ReadLines(file.FullName).FirstOrDefault("").Where(char.IsAsciiDigit))
                .TryParseTo<int>();
            // Ours are the files with a count above zero and a whole number, which may be
            // negative, as their name.
            if (count > 0 && int.TryParse(Path.GetFileNameWithoutExtension(file.Name), out var hash))
                Catcher.Counts[hash] = count;
        }
    }

    static void Start()
    {
        // A second start would subscribe again and count each error twice.
        if (Catcher.IsStarted)
            return;
        Catcher.IsStarted = true;
        // Comes before the subscription, so that a repeated error continues its old count; it also
        // creates the folder that OnLogged requires.
        ReloadNeededSave();
        Log.Written += OnLogged;
        VyrServerArgs.WhenDownloaded(() =>
        {
            if (VyrServerArgs.DrawDebugGUI())
                PerFrameCallbacker.PerFrameEvent += DrawOverlay;
        });
    }

    static string FileOf(int hash) => $"{LogPath}/{hash}{Extension}";

    static void OnLogged(LogEntry entry)
    {
        if (entry.Level < LogLevel.Error)
            return;
        // Errors from other threads are passed to the main thread, since Counts has no lock of its
        // own.
        if (!Background.IsMainThread)
            Background.Post(() => OnLogged(entry));
        else if (Directory.Exists(LogPath))
            Record(
                $"[type]:{entry.Level}\r\n\n[exception message]:{entry.Message}\r\n\n[stack trace]:{entry.StackTrace}\r\n\n"
            );
    }

    static void Record(string report)
    {
        // The hash covers the level, message and stack trace but not the time or count, so a
        // repeat lands in the same file.
        var (counts, hash) = (Catcher.Counts, VyrUtils.GetStableHash(report));
        // Removing and adding again moves the error to the end as the most recent; a new one
        // starts from 0 and gets 1.
        counts.Remove(hash, out var count);
        counts.Add(hash, ++count);
        using var hold = VyrSave.WriteLock();
        try
        {
            File.WriteAllBytes(
                FileOf(hash),
                Encoding.UTF8.GetBytes($"发生了{count}次\r\n[time]:{SavedDate.ToText(Device.Now)}\r\n{report}")
            );
            // Index 0 is the error not seen for longest. With 101 entries one file goes; after a
            // reload of a fuller folder, several may.
            for (; counts.Count > MaxLogCount; counts.RemoveAt(0))
                File.Delete(FileOf(counts.GetAt(0).Key));
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            // A warning, since an error would come back here.
            Log.Warning(exception.Message);
        }
    }

    static void DrawOverlay()
    {
        // Newest first. A counted error whose file is missing is left out of the page.
        var page = Catcher
            .Counts.Keys.Reverse()
            .Skip(Catcher.FirstShown)
            .Take(PageSize)
            .Select(FileOf)
            .Where(File.Exists);
        var box = new Rect(8, 180, 460, 600);
        Overlay.Box(box, new Color(0, 0, 0, 0.7f));
        Overlay.Text(box, string.Concat(page.Select(File.ReadAllText)), fontSize: 16);
        if (Catcher.FirstShown > 0 && Overlay.Button(new(8, 100, 226, 72), "上一页"))
            Catcher.FirstShown -= PageSize;
        // With 5 errors the pages start at 0, 2 and 4; at 4 the button is gone, as 4 + 2 is not
        // below 5.
        if (Catcher.FirstShown + PageSize < Catcher.Counts.Count && Overlay.Button(new(242, 100, 226, 72), "下一页"))
            Catcher.FirstShown += PageSize;
    }

    sealed class State
    {
        /// <summary>How often each error happened, by its hash, the most recent last.</summary>
        public readonly OrderedDictionary<int, int> Counts = [];
        /// <summary>
        /// The number of newest errors to skip, moved in steps of PageSize.
        /// </summary>
        public int FirstShown;
        public bool IsStarted;
    }
}
