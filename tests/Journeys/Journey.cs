using System.Diagnostics;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>A player's visit: the real game in its own process, on its own data folder, driven by real input.</summary>
public sealed class Journey : IDisposable
{
    static readonly TimeSpan LongestCommand = TimeSpan.FromMinutes(10);

    readonly string[] options;
    Process process;

    /// <param name="options">Options of ./dev drive.</param>
    public Journey(params string[] options)
    {
        this.options = options;
        process = StartProcess();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("mistharbor-journey-").FullName;

    public List<string> VisibleTexts =>
        [.. Ask("texts").Split('\n').Where(line => line.StartsWith("text: ")).Select(line => line["text: ".Length..])];

    /// <summary>Starts in the main menu of a prepared save.</summary>
    public static Journey FromSave(string save, params string[] options) => new Journey(options).Do($"save {save}");

    public Journey Tap(string target) => Do($"tap {target}");

    public Journey Until(string target) => Do($"until {target}");

    public Journey Wait(float seconds) => Do($"wait {seconds}");

    /// <summary>Plays the fight on screen by touch until it ends.</summary>
    public Journey WinFight() => Do("fight");

    /// <summary>Runs lines of a drive script.</summary>
    public Journey Do(params IEnumerable<string> commands)
    {
        foreach (var command in commands.SelectMany(lines => lines.Split('\n')))
            Ask(command);
        return this;
    }

    /// <summary>A value of the game's state, named as for the "call" command.</summary>
    public T Read<T>(string member) => SaveJson.Read<T>(Ask($"call {member}"))!;

    /// <summary>Runs one command and answers what it printed.</summary>
    public string Ask(string command)
    {
        process.StandardInput.WriteLine(command);
        var lines = new List<string>();
        while (ReadLine() is var line and not DriveCommand.Acknowledgement)
            lines.Add(line ?? throw new DriveFailure($"The game ended at \"{command}\".\n{string.Join('\n', lines)}"));
        return string.Join('\n', lines);
    }

    /// <summary>Closes the game, or kills it, and starts a new process on the same folder.</summary>
    public Journey Restart(bool kill = false)
    {
        End(kill);
        process = StartProcess();
        return this;
    }

    public void Dispose()
    {
        End(kill: false);
        Directory.Delete(DataFolder, recursive: true);
    }

    Process StartProcess() => DevProcess.Start(["drive", "--acknowledge", "--data", DataFolder, .. options]);

    string? ReadLine() => process.StandardOutput.ReadLineAsync().WaitAsync(LongestCommand).GetAwaiter().GetResult();

    void End(bool kill)
    {
        if (!kill)
            process.StandardInput.Close();
        if (kill || !process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
