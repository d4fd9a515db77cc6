/*
 * Builds one argument array per job, "drive" for each chosen tour in each language and "view" for
 * each chosen contact sheet, and has Played run each as a child process. Run waits for all of
 * them, then gathers the output of each language's tours and passes it to WriteLint, which sorts
 * it through Marked into that language's lint.txt. A failed child comes back as null, which adds a
 * finding for a tour and makes the exit code 1 for a tour or a sheet.
 */
using System.CommandLine;

namespace Mistharbor.Dev;

/// <summary>./dev shots: plays every tour in Chinese and English, or the languages asked for, and draws the contact sheets.</summary>
public sealed class ShotsCommand : Command
{
    /// <summary>
    /// Name is both what --only is matched against and the stem of the picture's file name; Paths
    /// goes to "view" as it stands.
    /// </summary>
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

    /// <summary>
    /// Several languages may follow one flag, as in "--language ja ko"; naming any replaces the
    /// default pair.
    /// </summary>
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

    /// <summary>
    /// Returns 0 only when every child succeeded. Lint findings alone don't change the exit code.
    /// </summary>
    static int Run(string folder, string filter, string[] languages)
    {
        Directory.CreateDirectory(folder);
        // Every tour is paired with every language, so two tours in three languages make six jobs.
        // The name match is case-sensitive.
        var tours =
            from tour in Tours
            where Path.GetFileName(tour).Contains(filter)
            from language in languages
            select (
                Language: language,
                Arguments: new[]
                {
                    "drive",
                    tour,
                    "--language",
                    language,
                    "--shots",
                    Path.Combine(folder, language),
                    "--lint",
                }
            );
        // Sheets are drawn once whatever the number of languages, straight into the top folder.
        var sheets =
            from sheet in Sheets
            where sheet.Name.Contains(filter)
            select (
                Language: "",
                Arguments: new[] { "view", sheet.Paths, "--out", Path.Combine(folder, sheet.Name + ".png") }
            );
        // Nothing starts until ToList pulls on the query, and at most four children run at once.
        // Results may come back in any order, so WriteLint has to sort what it writes.
        // Arguments[1] is the tour's path, which gives the name shown for a tour that broke off.
        var runs = tours
            .Concat(sheets)
            .AsParallel()
            .WithDegreeOfParallelism(4)
            .Select(job =>
                (job.Language, Tour: Path.GetFileNameWithoutExtension(job.Arguments[1]), Output: Played(job.Arguments))
            )
            .ToList();
        foreach (var language in languages)
        {
            var played = runs.Where(run => run.Language == language).ToList();
            // A tour that broke off drew fewer pictures than it names: that is a finding too, or its screens would
            // pass unseen.
            var lines = played
                .SelectMany(run =>
                    run.Output
                    ?? [$"{Driver.LintFindingMark}	{run.Tour}	(the whole tour)	broke off	see the run's output"]
                )
                .ToList();
            var summary = WriteLint(Path.Combine(folder, language, "lint.txt"), lines);
            Console.WriteLine($"{language}: {summary}");
        }
        return runs.All(run => run.Output is not null) ? 0 : 1;
    }

    /// <summary>
    /// Writes the findings a line each, sorted by picture, then what passes only by the kit's leave, then the count.
    /// </summary>
    static string WriteLint(string path, List<string> lines)
    {
        var pictures = lines.Count(line => line.StartsWith(Driver.LintPictureMark + "\t", StringComparison.Ordinal));
        var findings = Marked(lines, Driver.LintFindingMark);
        var passes = Marked(lines, Driver.LintPassMark);
        var summary = $"{pictures} pictures, {findings.Count} findings";
        // The folder may not be there yet, for instance when the filter matched no tour.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, [.. findings, .. passes.Select(pass => "passes\t" + pass), summary]);
        return summary;
    }

    /// <summary>
    /// The tab is part of the match, so a longer mark with the same beginning isn't taken for this
    /// one. Mark and tab are then cut off: a mark of four characters drops five. Ordinal order
    /// keeps the file the same on every machine.
    /// </summary>
    static List<string> Marked(List<string> lines, string mark) =>
        [
            .. lines
                .Where(line => line.StartsWith(mark + "\t", StringComparison.Ordinal))
                .Select(line => line[(mark.Length + 1)..])
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>What the run printed, or null when it failed.</summary>
    static string[]? Played(string[] arguments)
    {
        using var process = DevProcess.Start(arguments);
        // Reading comes before waiting: a child that fills the pipe would block until someone
        // reads it, and WaitForExit would never return.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            Console.WriteLine($"{string.Join(' ', arguments)}\n{output}");
        return process.ExitCode == 0 ? output.Split('\n') : null;
    }
}
