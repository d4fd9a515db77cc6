using System.CommandLine;

namespace Mistharbor.Dev;

/// <summary>./dev shots: plays every tour in Chinese and English, or the languages asked for, and draws the contact sheets.</summary>
public sealed class ShotsCommand : Command
{
    static readonly (string Name, string Paths)[] Sheets =
    [
        ("monsters", "Prefabs/Monster/*"),
        ("heroes", "Prefabs/CharacterModel/*"),
        ("scenery", "Prefabs/Map/*"),
        ("icons", "UI/*"),
        ("sounds", "Sounds/*"),
    ];

    readonly Argument<string> folder = new("DIR");
    readonly Option<string> only = new("--only")
    {
        Description = "Only the tours and sheets whose name holds this text.",
    };

    readonly Option<string[]> languages = new("--language")
    {
        Description = "The languages to play the tours in: zh, en, ja, ko or zh-tw.",
        DefaultValueFactory = _ => ["zh", "en"],
        AllowMultipleArgumentsPerToken = true,
    };

    public ShotsCommand()
        : base(
            "shots",
            "Writes a picture of every screen in Chinese and English, and sheets of all models, icons and sounds."
        )
    {
        Add(folder);
        Add(only);
        Add(languages);
        SetAction(parsed =>
            Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? "", parsed.GetRequiredValue(languages))
        );
    }

    /// <summary>The drive scripts that walk through the game's screens.</summary>
    public static IEnumerable<string> Tours =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Tours"), "*.drive").Order();

    static int Run(string folder, string filter, string[] languages)
    {
        Directory.CreateDirectory(folder);
        var tours =
            from tour in Tours
            where Path.GetFileName(tour).Contains(filter)
            from language in languages
            select new[] { "drive", tour, "--language", language, "--shots", Path.Combine(folder, language) };
        var sheets =
            from sheet in Sheets
            where sheet.Name.Contains(filter)
            select new[] { "view", sheet.Paths, "--out", Path.Combine(folder, sheet.Name + ".png") };
        return tours.Concat(sheets).AsParallel().WithDegreeOfParallelism(4).Count(job => !Succeeds(job)) == 0 ? 0 : 1;
    }

    static bool Succeeds(string[] arguments)
    {
        using var process = DevProcess.Start(arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            Console.WriteLine($"{string.Join(' ', arguments)}\n{output}");
        return process.ExitCode == 0;
    }
}
