namespace Mistharbor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "");

/// <summary>The log stream. It keeps nothing: the log file, the tests and the error catcher subscribe to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged. Subscriptions end with the run.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Entries below this level are dropped.</summary>
    public static LogLevel Filter { get; set; }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>
    /// Logs a message that a frame may raise again and again: its first time, then once at each tenfold count, with
    /// the count, so that a fault seen every frame neither floods the log nor goes unseen. <see cref="Settle"/> writes
    /// the final counts.
    /// </summary>
    public static void Often(LogLevel level, string message)
    {
        int count;
        lock (Repeats)
        {
            if (Repeats.Count >= MaxRepeats && !Repeats.ContainsKey(message))
                SettleLocked();
            Repeats[message] = count = Repeats.GetValueOrDefault(message) + 1;
        }
        if (count == 1)
            Write(new(level, message));
        else if (IsPowerOfTen(count))
            Write(new(level, $"{message} ({count} times)"));
    }

    /// <summary>
    /// Writes the final count of each repeated message whose last line gave a smaller one, and forgets them all. The
    /// scenes call it as one scene gives way to the next, and the loop as the run stops; a table grown to its limit
    /// settles too, so that messages naming nodes cannot fill memory. A count is a note on a message already written at
    /// its own level, so it is written as information: an expected error stays forgiven.
    /// </summary>
    public static void Settle()
    {
        lock (Repeats)
            SettleLocked();
    }

    public static void Exception(Exception exception, string? where = null)
    {
        var message = $"{exception.GetType().Name}: {exception.Message}";
        Write(new(LogLevel.Exception, where is null ? message : $"{where}: {message}", exception.ToString()));
    }

    /// <summary>Runs a callback, logging what it throws so that the frame goes on.</summary>
    public static void Guard(Action? callback, string? where = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, where);
        }
    }

    internal static void Reset()
    {
        Written = null;
        Filter = LogLevel.Info;
        lock (Repeats)
            Repeats.Clear();
    }

    /// <summary>How many distinct repeated messages are counted at once.</summary>
    internal const int MaxRepeats = 256;

    static readonly Dictionary<string, int> Repeats = [];

    static void SettleLocked()
    {
        foreach (var (message, count) in Repeats)
        {
            if (count > 1 && !IsPowerOfTen(count))
                Write(new(LogLevel.Info, $"{message} ({count} times in all)"));
        }
        Repeats.Clear();
    }

    static bool IsPowerOfTen(int count)
    {
        while (count % 10 == 0)
            count /= 10;
        return count == 1;
    }

    static void Write(LogEntry entry)
    {
        if (entry.Level >= Filter)
            Written?.Invoke(entry);
    }
}
