namespace Mistharbor.Desktop;

/// <summary>A reason why the game cannot start here; the message is the one line that the player sees.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause)
{
    public const int ExitCode = 1;

    public void Report() => Console.Error.WriteLine($"Mistharbor: {Message}");
}
