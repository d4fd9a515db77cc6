using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Mistharbor.Dev;

/// <summary>The game in a driven process of its own, on a data folder that outlives it.</summary>
public sealed class DrivenGame : IDisposable
{
    static readonly TimeSpan LongestCommand = TimeSpan.FromMinutes(30);
    static readonly TimeSpan LongestExit = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly StringBuilder said = new();
    readonly BlockingCollection<string> lines = [];
    readonly Task reading;
    bool disposed;

    /// <param name="environment">Variables for the process, such as the system locale.</param>
    public DrivenGame(
        string dataFolder,
        IReadOnlyDictionary<string, string>? environment = null,
        params string[] options
    )
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(DrivenGame).Assembly.Location, "drive", "--acknowledge", "--data", dataFolder, .. options]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        process = Process.Start(start)!;
        reading = Task.Run(ReadAll);
    }

    /// <summary>How many commands the game has finished.</summary>
    public int Done { get; private set; }

    /// <summary>Whether the process has ended, by itself or killed.</summary>
    public bool HasEnded => process.HasExited;

    /// <summary>The exit code of an ended process.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>Everything the game printed so far.</summary>
    public string Said
    {
        get
        {
            lock (said)
                return said.ToString();
        }
    }

    /// <summary>Runs one command and answers what it printed; a failure or the end of the game throws.</summary>
    public string Ask(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        var answer = new List<string>();
        while (NextLine() is var line and not DriveCommand.Acknowledgement)
            answer.Add(
                line ?? throw new DriveFailure($"The game ended at \"{command}\":\n{string.Join('\n', answer)}")
            );
        return string.Join('\n', answer);
    }

    /// <summary>Runs commands one after another.</summary>
    public DrivenGame Do(params IEnumerable<string> commands)
    {
        foreach (var command in commands)
            Ask(command);
        return this;
    }

    /// <summary>Sends commands without waiting for them, so that the game is busy when something happens to it.</summary>
    public void Send(params IEnumerable<string> commands)
    {
        foreach (var command in commands)
            process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
    }

    /// <summary>Ends the process at once, as a crash or a power cut does: no exit code runs.</summary>
    public void Kill()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>
    /// Ends the script, and with it the game, as closing the window does; the exit saves what is due, and an error it
    /// logs, a crash or an exit that hangs throws.
    /// </summary>
    public void End()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(LongestExit))
        {
            Kill();
            throw new DriveFailure($"The game did not end within {LongestExit.TotalSeconds} s of its script's end.");
        }
        reading.Wait(LongestExit);
        if (process.ExitCode != 0)
        {
            var failed = Said.Split('\n').LastOrDefault(line => line.StartsWith("FAILED"))?.Trim();
            throw new DriveFailure($"The game's exit failed (exit code {process.ExitCode}): {failed ?? "it crashed"}");
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (!process.HasExited)
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(LongestExit))
                Kill();
        }
        process.Dispose();
    }

    string? NextLine() => lines.TryTake(out var line, LongestCommand) ? line : null;

    void ReadAll()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lock (said)
                said.AppendLine(line);
            if (line == DriveCommand.Acknowledgement)
                Done++;
            lines.Add(line);
        }
        lines.CompleteAdding();
    }
}
