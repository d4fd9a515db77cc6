namespace Mistharbor.Desktop;

/// <summary>Keeps a second game from writing to the same saves. The system lets go of it even after a crash.</summary>
sealed class DataFolderLock : IDisposable
{
    const string FileName = "game.lock";

    readonly FileStream file;

    public DataFolderLock(string folder)
    {
        CheckWritable(folder);
        try
        {
            file = new FileStream(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException exception)
        {
            throw new StartupException(
                $"another game is already running on {folder}; close it, or pass --data.",
                exception
            );
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Unwritable(folder, exception);
        }
    }

    public void Dispose() => file.Dispose();

    static void CheckWritable(string folder)
    {
        try
        {
            // The folder keeps the login's session and the saves: only the player may enter it.
            Mistharbor.Backend.ServiceFiles.OwnersFolder(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(folder, exception);
        }
    }

    public static StartupException Unwritable(string folder, Exception cause) =>
        new($"cannot write to the data folder {folder}; pass another with --data.", cause);
}
