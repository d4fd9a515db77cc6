namespace Mistharbor.Dev;

/// <summary>Marks a static method (<see cref="Driver"/>, the rest of the line) as a command of drive scripts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScriptCommandAttribute(string usage, string description) : Attribute
{
    public string Name { get; } = usage.Split(' ')[0];
    public string Help { get; } = $"  {usage, -28} {description}";
}

/// <summary>Runs drive scripts: one command a line; a line that starts with "#" is a comment.</summary>
public static class DriveScript
{
    static readonly Dictionary<string, (Action<Driver, string> Run, string Help)> Commands = MarkedMethods
        .In<ScriptCommandAttribute>(typeof(DriveScript).Assembly)
        .ToDictionary(
            found => found.Mark.Name,
            found => (found.Method.CreateDelegate<Action<Driver, string>>(), found.Mark.Help)
        );

    public static string Help => string.Join('\n', Commands.Values.Select(command => command.Help).Order());

    public static void Run(this Driver driver, string line)
    {
        var parts = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
        if (parts[0] == "" || parts[0].StartsWith('#'))
            return;
        if (!Commands.TryGetValue(parts[0], out var command))
            throw new DriveFailure($"There is no command \"{parts[0]}\".");
        command.Run(driver, parts.ElementAtOrDefault(1) ?? "");
    }
}
