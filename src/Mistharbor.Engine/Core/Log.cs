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
    }

    static void Write(LogEntry entry)
    {
        if (entry.Level >= Filter)
            Written?.Invoke(entry);
    }
}
