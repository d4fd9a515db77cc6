namespace Mistharbor.Engine;

/// <summary>
/// Replaces a file so that an interrupted or failed write leaves the old content whole. The new content reaches the
/// disk before the rename, and the rename before the call returns, so that a power cut leaves the old file or the new
/// one, never an empty one.
/// </summary>
public static partial class AtomicFile
{
    public const string TemporarySuffix = ".writing";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        if (HoldWrite(path, content))
            return;
        if (unfinished is not null)
        {
            FinishUnfinished();
            KeepJournalCurrent(path, content);
        }
        Replace(path, content);
    }

    static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            WriteFlushed(temporary, content);
            File.Move(temporary, path, overwrite: true);
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch
        {
            // A full disk leaves part of the new content behind; the old file is still whole.
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Writes a new file and has its content reach the disk before the call returns; a rename or a flush of its folder
    /// then makes its name durable too.
    /// </summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> content)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Deletes what writes cut short by a kill or a failure left in a folder and below it. No write runs while a game
    /// starts on its data folder, so none of them is still being written (the services, which start beside it, write
    /// their first file under a name of their own).
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var leftover in Directory.EnumerateFiles(folder, "*" + TemporarySuffix, SearchOption.AllDirectories))
        {
            if (TryDelete(leftover))
                Log.Info($"Removed {Path.GetFileName(leftover)}, left by a write that did not finish.");
        }
    }

    /// <summary>Makes a rename in the folder durable; where folders cannot be opened, the system keeps its own order.</summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var handle = Open(folder, ReadOnlyFolder);
        if (handle < 0)
            return;
        _ = Sync(handle);
        _ = Close(handle);
    }

    /// <summary>O_RDONLY | O_CLOEXEC, which have these values on every processor that the game runs on.</summary>
    const int ReadOnlyFolder = 0x80000;

    [System.Runtime.InteropServices.LibraryImport(
        "libc",
        EntryPoint = "open",
        StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8
    )]
    private static partial int Open(string path, int flags);

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);

    static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path))
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
