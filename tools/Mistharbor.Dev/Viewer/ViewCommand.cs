/*
 * Renders every resource that matches the given paths in every asked combination of state, side
 * and moment, and saves the pictures as one labelled sheet. Run starts the engine on a temporary
 * data folder and scans the game's assemblies, which has to come before WriteSheet looks up any
 * resource. WriteSheet then expands the patterns, builds the shots, resizes the screen for each
 * subject and lets Studio take the picture. The exit code is 0 only when every picture was made.
 */
using System.CommandLine;
using System.IO.Enumeration;
using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary><c>./dev view</c>: photographs resources by path onto one contact sheet.</summary>
public sealed class ViewCommand : Command
{
    /// <summary>
    /// Widths in pixels, used by CellSize when no width is asked for.
    /// </summary>
    const int LargeCell = 720;
    const int SmallCell = 392;
    const int SpriteCell = 160;

    readonly Argument<string[]> paths = new("path")
    {
        Description = "Templates, scenes, meshes, sprites or sounds; * matches anything.",
        Arity = ArgumentArity.OneOrMore,
    };
    readonly Option<string> output = new("--out") { Description = "The PNG file to write.", Required = true };
    readonly Option<string[]> states = Several<string>("--state", "Animator states to play.");
    readonly Option<float[]> moments = Several<float>("--at", "Seconds to let pass (0.2).");
    readonly Option<float[]> yaws = Several<float>(
        "--yaw",
        "Sides to look from: 180 is the front, 90 the flank (215)."
    );
    readonly Option<string[]> shown = Several<string>("--show", "Names of hidden nodes to switch on.");
    readonly Option<float?> pitch = new("--pitch") { Description = "How steeply to look down (22)." };
    readonly Option<float?> span = new("--span") { Description = "A fixed view height in units, for comparing sizes." };
    readonly Option<int?> cell = new("--cell") { Description = "The width of a picture in pixels." };
    readonly Option<int?> columns = new("--columns") { Description = "Pictures in a row." };
    readonly Option<bool> live = new("--live") { Description = "Run the game's components as well." };
    readonly Option<bool> low = new("--low") { Description = "Draw at low quality." };

    public ViewCommand()
        : base("view", "Renders resources by path to a labelled contact sheet.")
    {
        Add(paths);
        foreach (
            var option in new Option[] { output, states, moments, yaws, shown, pitch, span, cell, columns, live, low }
        )
            Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// Several values may follow one name, as in "--yaw 90 180".
    /// </summary>
    static Option<T[]> Several<T>(string name, string description) =>
        new(name) { Description = description, AllowMultipleArgumentsPerToken = true };

    int Run(ParseResult given)
    {
        var folder = Directory.CreateTempSubdirectory("mistharbor-view-");
        // A message is printed only the first time, or a warning raised in every frame would flood
        // the console.
        HashSet<string> reported = [];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Warning && reported.Add(entry.Message))
                Console.Error.WriteLine(entry.StackTrace == "" ? entry.Message : entry.StackTrace);
        };
        try
        {
            GameLoop.Start(
                new()
                {
                    DataFolder = folder.FullName,
                    Seed = 1,
                    VirtualStart = DateTime.UtcNow,
                }
            );
            foreach (var assembly in GameHost.GameAssemblies)
                Resources.Scan(assembly);
            return WriteSheet(given);
        }
        finally
        {
            // The engine stops before the data folder it was given is deleted.
            GameLoop.Stop();
            folder.Delete(recursive: true);
        }
    }

    int WriteSheet(ParseResult given)
    {
        var subjects = given.GetRequiredValue(paths).SelectMany(Expand).ToList();
        var shots = Shots(given);
        var (width, height) = CellSize(subjects, shots.Count, given.GetValue(cell));
        var sheet = new ContactSheet(width, height);
        Screen.HighQuality = !given.GetValue(low);
        foreach (string path in subjects)
        foreach (var (caption, shot) in shots)
        {
            // Scenes and interface are rendered at the full design size and shrunk by the sheet,
            // so their layout does not depend on the cell; everything else is rendered at the size
            // of its cell.
            var size = Studio.FillsScreen(path) ? (Screen.DesignWidth, Screen.DesignHeight) : (width, height);
            // Must come before Shoot, which photographs at the size of the screen.
            Screen.Resize(size.Item1, size.Item2);
            if (Studio.Shoot(path, shot) is { } picture)
                sheet.Add($"{path[(path.LastIndexOf('/') + 1)..]} {caption}", picture);
            else
                Console.Error.WriteLine($"Nothing to show at \"{path}\".");
        }
        if (sheet.Count > 0)
            sheet.Save(given.GetRequiredValue(output), given.GetValue(columns));
        // A picture that could not be made leaves the count short, so the command returns 1 even
        // though the sheet with the others is saved.
        return sheet.Count == subjects.Count * shots.Count ? 0 : 1;
    }

    /// <summary>
    /// Makes every combination of state, side and moment, with the moment changing fastest: 2
    /// states and 3 sides without a moment make 6 shots.
    /// </summary>
    List<(string Caption, StudioShot Shot)> Shots(ParseResult given)
    {
        var usual = new StudioShot
        {
            Span = given.GetValue(span),
            Live = given.GetValue(live),
            Show = given.GetValue(shown) ?? [],
        };
        // Without the option, StudioShot's own default stays in force.
        usual = usual with { Pitch = given.GetValue(pitch) ?? usual.Pitch };
        // An option that is not given yields a single null instead of nothing, since an empty list
        // would leave no combinations at all. The null then falls back on the usual value and
        // leaves its part of the caption blank.
        IEnumerable<float?> Each(Option<float[]> option) =>
            (given.GetValue(option) ?? []).Cast<float?>().DefaultIfEmpty();
        return
        [
            .. from state in (given.GetValue(states) ?? []).DefaultIfEmpty()
            from yaw in Each(yaws)
            from moment in Each(moments)
            select (
                $"{state} {moment:0.##s} {yaw:0°}",
                usual with
                {
                    State = state,
                    Yaw = yaw ?? usual.Yaw,
                    Seconds = moment ?? usual.Seconds,
                }
            ),
        ];
    }

    /// <summary>
    /// A pattern that matches nothing is passed on as it stands, so that WriteSheet names it on the
    /// error stream and the exit code shows the failure. Distinct drops a path that is listed under
    /// several types, but only within one pattern: two patterns that match the same path show it
    /// twice.
    /// </summary>
    static IEnumerable<string> Expand(string pattern) =>
        Studio
            .Paths.Where(path => FileSystemName.MatchesSimpleExpression(pattern, path))
            .Distinct()
            .DefaultIfEmpty(pattern);

    static (int Width, int Height) CellSize(List<string> subjects, int shotsEach, int? wanted)
    {
        // Waveforms are drawn at a fixed size, so a sheet of sounds alone ignores the wanted
        // width.
        if (subjects.All(path => Resources.Probe<SoundClip>(path) is not null))
            return (Waveform.Width, Waveform.Height);
        // Counts pictures and not paths: one model from two sides still gets the large cell, from
        // three sides the small one.
        bool onlySprites = subjects.All(path => Resources.Probe<Sprite>(path) is not null);
        int width =
            wanted
            ?? (
                subjects.Count * shotsEach <= 2 ? LargeCell
                : onlySprites ? SpriteCell
                : SmallCell
            );
        // All cells share one shape, so a single scene or piece of interface gives every cell the
        // proportions of the screen; otherwise cells are square.
        return (width, subjects.Any(Studio.FillsScreen) ? width * Screen.DesignHeight / Screen.DesignWidth : width);
    }
}
