using System.CommandLine;
using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>
/// ./dev pace: the fight bot plays every fight of the boards, the hunting grounds and a run of each tower difficulty with
/// the hero expected there, a process for each part, and a table gives how long the fights last and how they end.
/// </summary>
public sealed class PaceCommand : Command
{
    /// <summary>The seconds that each rank of fight should last.</summary>
    static readonly Dictionary<string, (float Low, float High)> Budgets = new()
    {
        ["common"] = (20, 60),
        ["elite"] = (30, 120),
        ["boss"] = (60, 180),
        // Beaten before the altar's clock of 60 s runs out; one cut short by a contract counts as timed out.
        [PaceCommands.TrialRank] = (0, 60),
        [PaceCommands.RunRank] = (0, float.MaxValue),
    };

    static readonly string[] RankOrder = ["common", "elite", "boss", PaceCommands.TrialRank, PaceCommands.RunRank];

    readonly Option<int> workers = new("--workers") { DefaultValueFactory = _ => 8 };
    readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<bool> lines = new("--lines") { Description = "Also prints the line of each fight." };
    readonly Option<float> watch = new("--watch")
    {
        DefaultValueFactory = _ => 1,
        Description = "The share of the attacks coming at it that the fight bot heeds, as a player who plays by hand.",
    };
    readonly Argument<string[]> groups = new("GROUP")
    {
        Description =
            "Areas 11-33, gates 91-93, hunt1-hunt3 (hunt1a-hunt3a the advanced hunt), tower (its first difficulty), tower2-tower5 (with ~LEVEL another hero's level), or FIGHT@TILE[~MULTIPLE]; all by default.",
        Arity = ArgumentArity.ZeroOrMore,
    };

    public PaceCommand()
        : base("pace", "Times every fight with the hero expected there, and prints a table for each part of the game.")
    {
        foreach (var option in new Option[] { workers, seed, lines, watch })
            Add(option);
        Add(groups);
        SetAction(Run);
    }

    int Run(ParseResult parsed)
    {
        var chosen = parsed.GetValue(groups) is [_, ..] given ? given : PaceCommands.Groups;
        var results = new Dictionary<string, List<PaceCommands.Result>>();
        var failures = new List<string>();
        Parallel.ForEach(
            chosen,
            new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(workers) },
            group =>
            {
                using var scratch = new ScratchFolder("pace");
                using var game = new DrivenGame(scratch.Path, null, "--seed", $"{parsed.GetValue(seed)}");
                try
                {
                    if (parsed.GetValue(watch) is var share and < 1)
                        game.Ask(FormattableString.Invariant($"watch {share}"));
                    var found = game.Ask($"pace {group}")
                        .Split('\n')
                        .Select(PaceCommands.Result.Parse)
                        .OfType<PaceCommands.Result>()
                        .ToList();
                    lock (results)
                        results[group] = found;
                }
                catch (DriveFailure failure)
                {
                    lock (results)
                        failures.Add($"{group}: {failure.Message}");
                }
            }
        );
        if (parsed.GetValue(lines))
        {
            foreach (var group in chosen.Where(results.ContainsKey))
                results[group].ForEach(Console.WriteLine);
        }
        Print(chosen.Where(results.ContainsKey).Select(group => results[group]));
        failures.ForEach(failure => Console.WriteLine($"FAILED {failure}"));
        return failures.Count == 0 ? 0 : 1;
    }

    static void Print(IEnumerable<List<PaceCommands.Result>> groups)
    {
        Console.WriteLine(
            "| Part | Rank | Fights | Median s | Range s | In budget | Won | Lost | Timed out | Health left (median) |"
        );
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var group in groups)
        {
            foreach (var rank in RankOrder)
            {
                var fights = group.Where(result => result.Rank == rank).ToList();
                if (fights.Count == 0)
                    continue;
                var seconds = fights.Select(fight => fight.Seconds).Order().ToList();
                var (low, high) = Budgets[rank];
                var won = fights.Where(fight => fight.Outcome == "won").ToList();
                var health = won.Count > 0 ? won.Select(fight => fight.Health).Order().ElementAt(won.Count / 2) : 0;
                Console.WriteLine(
                    string.Join(
                        " | ",
                        $"| {fights[0].Group}",
                        rank,
                        fights.Count,
                        Format(seconds[seconds.Count / 2]),
                        $"{Format(seconds[0])}-{Format(seconds[^1])}",
                        $"{fights.Count(fight => fight.Seconds >= low && fight.Seconds <= high)}/{fights.Count}",
                        won.Count,
                        fights.Count(fight => fight.Outcome == "lost"),
                        fights.Count(fight => fight.Outcome == "timeout"),
                        $"{health * 100:0}% |"
                    )
                );
            }
        }
    }

    static string Format(float seconds) => seconds.ToString("0", CultureInfo.InvariantCulture);
}
