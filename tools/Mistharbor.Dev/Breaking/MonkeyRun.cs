using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>
/// Random touches for a stretch of game time from a new, a veteran's and a spent veteran's save, for each of several
/// seeds: no unexpected error may be logged, no balance may fall below zero, and the main menu must always be reached
/// again. A veteran's run must walk into every main screen, or it could not find a fault there.
/// </summary>
public static class MonkeyRun
{
    static readonly string[] Veteran = ["save veteran", "towergate"];

    /// <summary>A hunt with the day's free try, from the menu: the grounds, the first class, Free, a quarry, Hunt.</summary>
    public static readonly string[] StartAHunt =
    [
        "call MainUIControlor._instence.OnHuttingLayerButton",
        "wait 2",
        "tap Class1",
        "wait 2",
        "tap HuntParent/Row/Stack/Free",
        "wait 1.5",
        "tap Monster",
        "wait 1.5",
        "tap Hunt",
        "wait 5",
    ];

    /// <summary>
    /// A new save starts with the comic and the tutorial's first fight; a veteran has every building open and plenty;
    /// a spent veteran has everything open and almost nothing to pay with, so that its purchases meet an empty purse;
    /// a veteran whose settings file was emptied starts on a fresh record of it, so that the comic, the first fight
    /// and the lessons come back over a hero and a board that are far along; and four veterans start inside a tower
    /// run, a hunt, the black market and a run of the tower's festival.
    /// </summary>
    static readonly (string Name, string[] Commands, string? Emptied)[] Saves =
    [
        ("new", ["enter"], null),
        ("veteran", [.. Veteran], null),
        (
            "spent",
            [
                .. Veteran,
                "call CurrencyDataManager._instance._save_data.Gold 200",
                "call CurrencyDataManager._instance._save_data.Diamond 10",
                "call CurrencyDataManager._instance.SaveData",
            ],
            null
        ),
        ("settings lost", [.. Veteran], "PlayerConfig.json"),
        // Starts in the middle of a place that the walks between main screens only pass through.
        ("in a tower run", [.. Veteran, "room 5", "wait 2"], null),
        ("in a hunt", [.. Veteran, .. StartAHunt], null),
        ("in the black market", [.. Veteran, "call BlackSupMakt._instance.openThisLayer", "wait 2"], null),
        ("in a festival run", [.. Veteran, "room 0 festival", "wait 2"], null),
    ];

    const string Missed = "missed main screens: ";

    /// <summary>The driver's seed for a seed's run from a save.</summary>
    public static int DriveSeed(int seed, string save) =>
        seed * 100 + Array.FindIndex(Saves, each => each.Name == save);

    public static BreakReport Run(int seeds, float seconds, int workers, TextWriter output)
    {
        var report = new BreakReport(output);
        var opened = new HashSet<string>();
        var runs = Enumerable.Range(1, seeds).SelectMany(seed => Saves.Select(save => (seed, save))).ToList();
        // Each save of a seed touches in its own way, so that two saves that look alike do not walk the same path.
        Parallel.ForEach(
            runs,
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            run =>
            {
                using var scratch = new ScratchFolder("monkey");
                var folder = scratch.Path;
                var what = $"seed {run.seed}, {run.save.Name} save (drive seed {DriveSeed(run.seed, run.save.Name)})";
                var seed = DriveSeed(run.seed, run.save.Name).ToString();
                try
                {
                    if (run.save.Emptied is { } emptied)
                    {
                        using (var setup = new DrivenGame(folder, null, "--seed", seed))
                            setup.Do(run.save.Commands).End();
                        File.WriteAllBytes(Path.Combine(folder, emptied), []);
                    }
                    using var game = new DrivenGame(folder, null, "--seed", seed);
                    game.Do(run.save.Emptied is null ? run.save.Commands : ["enter"]);
                    var trail = game.Ask($"monkey {seconds.ToString(CultureInfo.InvariantCulture)} tour");
                    game.Ask("home");
                    var balances = game.Ask("balances");
                    // The exit saves what is due; an error it logs is a fault as well.
                    game.End();
                    lock (report)
                    {
                        report.Figure($"{what}: {seconds} s of touches, back at the menu; {balances}");
                        report.Figure("  " + trail.ReplaceLineEndings("\n  "));
                        opened.UnionWith(Opened(trail));
                        if (
                            run.save.Name != "new"
                            && trail.Split('\n').FirstOrDefault(line => line.StartsWith(Missed)) is { } missed
                            && missed != Missed + "none"
                        )
                            report.Fault($"{what}: the run never reached what it could test: {missed}");
                    }
                }
                catch (DriveFailure failure)
                {
                    lock (report)
                        report.Fault($"{what}: {failure.Message}");
                }
            }
        );
        var never = FrameLayers().Except(opened).Order(StringComparer.Ordinal).ToList();
        report.Figure(
            $"screens and pop-ups of the frame that no run opened: {never.Count} of {FrameLayers().Count()}: "
                + string.Join(", ", never)
        );
        report.Figure(
            $"{runs.Count} runs of {seconds} s, {runs.Count * seconds / 60:0} minutes of game time in all; "
                + $"{report.Faults.Count} faults"
        );
        return report;
    }

    const string OpenedList = " times: ";

    /// <summary>The names in a trail's list of the screens, pop-ups and scenes that it opened.</summary>
    static IEnumerable<string> Opened(string trail) =>
        trail.Split('\n').FirstOrDefault(line => line.Contains(OpenedList)) is { } line
            ? line[(line.IndexOf(OpenedList, StringComparison.Ordinal) + OpenedList.Length)..]
                .Split(", ", StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry[..entry.LastIndexOf(' ')])
            : [];

    /// <summary>Every screen and pop-up that the interface's frame opens by name, as the trails name them.</summary>
    static IEnumerable<string> FrameLayers() =>
        typeof(UIBase)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && IsLayer(type.BaseType))
            .Select(type => type.Name);

    static bool IsLayer(Type? type) =>
        type is not null
        && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(LayerCore<>) || IsLayer(type.BaseType));
}
