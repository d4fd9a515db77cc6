namespace Mistharbor.Desktop;

/// <summary>Writes the log stream to the data folder, keeping the previous run's file beside it.</summary>
sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    /// <summary>An error that repeats in every frame must not fill the disk.</summary>
    const long MostBytes = 16 * 1024 * 1024;

    readonly Lock gate = new();
    StreamWriter? writer;

    public LogFile(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
            writer = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw DataFolderLock.Unwritable(folder, exception);
        }
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                if (writer?.BaseStream.Position < MostBytes)
                    writer.WriteLine(
                        $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd()
                    );
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                writer = null;
            }
        }
    }
}
