/*
 * Declares the command line of the runs that try to break the game. The constructor adds one
 * subcommand for each kind of run, and Sub ties its options to a callback that reads them from the
 * parse result and hands them to the run. Every run answers with a BreakReport, and whether that
 * holds faults decides the exit code. Nothing runs while the commands are being built.
 */
using System.CommandLine;

namespace Mistharbor.Dev;

/// <summary>./dev break: runs that try to break the game, and print what they measured and every fault they found.</summary>
public sealed class BreakCommand : Command
{
    public BreakCommand()
        : base("break", "Tries to break the game; exits with 1 when a run found a fault.")
    {
        // KillRun.Run takes these three counts and the seed by position, and all are whole
        // numbers, so two swapped arguments would still compile.
        var kills = new Option<int>("--count") { DefaultValueFactory = _ => 100 };
        var downloadKills = new Option<int>("--downloads") { DefaultValueFactory = _ => 40 };
        var firstStartKills = new Option<int>("--first-starts") { DefaultValueFactory = _ => 20 };
        // The clock subcommand uses this same option, so a change of its default reaches both
        // runs.
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        Add(
            Sub(
                "kills",
                "Kills the game at random moments of a run that saves all the time, then while it swaps in cloud saves, "
                    + "then during first starts on empty folders.",
                [kills, downloadKills, firstStartKills, seed],
                parsed =>
                    KillRun.Run(
                        parsed.GetValue(kills),
                        parsed.GetValue(downloadKills),
                        parsed.GetValue(firstStartKills),
                        parsed.GetValue(seed),
                        Console.Out
                    )
            )
        );

        // Shared with monkey below, so both default to six workers.
        var workers = new Option<int>("--workers") { DefaultValueFactory = _ => 6 };
        var only = new Option<string[]>("--only") { Description = "Damages only files whose names hold this." };
        Add(
            Sub(
                "damage",
                "Cuts short, empties and fills with junk each save and stored value in turn.",
                [workers, only],
                parsed => DamageRun.Run(parsed.GetValue(workers), parsed.GetValue(only) ?? [], Console.Out)
            )
        );

        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 10 };
        var seconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 360 };
        Add(
            Sub(
                "monkey",
                "Random touches from a new and a veteran's save for each seed.",
                [seeds, seconds, workers],
                parsed =>
                    MonkeyRun.Run(
                        parsed.GetValue(seeds),
                        parsed.GetValue(seconds),
                        parsed.GetValue(workers),
                        Console.Out
                    )
            )
        );

        // Options of its own under the same names, since the defaults differ from monkey's: 120
        // seconds instead of 360, and three workers instead of six.
        var localeSeconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 120 };
        var localeWorkers = new Option<int>("--workers") { DefaultValueFactory = _ => 3 };
        Add(
            Sub(
                "locales",
                "The same run under Turkish and German locales, and in folders named with spaces and Chinese, with a "
                    + "space at the end, and on a long path.",
                [localeSeconds, localeWorkers],
                parsed => LocaleRun.Run(parsed.GetValue(localeSeconds), Console.Out, parsed.GetValue(localeWorkers))
            )
        );

        // Without the flag the value is false and the full run is played.
        var shortServer = new Option<bool>("--short")
        {
            Description = "One cloud save and one damaged file, and no 3 GB answer, as CI plays it.",
        };
        Add(
            Sub(
                "server",
                "Plays a lying or damaged cloud save, a huge file, damaged service files, a save with nulls and values "
                    + "out of range, a stranger at the services' door or in their files, and an oversized answer against a veteran's folder.",
                [shortServer],
                parsed => ServerRun.Run(parsed.GetValue(shortServer), Console.Out)
            )
        );

        // The time for each round of touches, not for the whole run: ClockRun touches once before
        // the first move and once after each of its nine moves, so 60 makes 600 seconds in all.
        var clockSeconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 60 };
        Add(
            Sub(
                "clock",
                "Moves the clock back and on across days, a week and a festival's end, touching at random after each move.",
                [clockSeconds, seed],
                parsed => ClockRun.Run(parsed.GetValue(clockSeconds), parsed.GetValue(seed), Console.Out)
            )
        );
    }

    /// <summary>
    /// The options listed must be the same objects that the callback reads, because values are
    /// looked up by option; one that is read but not listed could not be set from this subcommand.
    /// </summary>
    static Command Sub(string name, string description, Option[] options, Func<ParseResult, BreakReport> run)
    {
        var command = new Command(name, description);
        foreach (var option in options)
            command.Add(option);
        command.SetAction(parsed =>
        {
            // The run writes its findings as it goes, so only the count is printed at the end.
            // Three faults still give exit code 1, and parts noted in Skipped change neither the
            // count nor the code.
            var report = run(parsed);
            Console.WriteLine(report.Faults.Count == 0 ? "No faults." : $"{report.Faults.Count} faults.");
            return report.Faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
