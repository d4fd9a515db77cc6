namespace Mistharbor.Engine;

/// <summary>Replaces a file so that an interrupted or failed write leaves the old content whole.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".writing";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            File.WriteAllBytes(temporary, content);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A full disk leaves part of the new content behind; the old file is still whole.
            TryDelete(temporary);
            throw;
        }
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
