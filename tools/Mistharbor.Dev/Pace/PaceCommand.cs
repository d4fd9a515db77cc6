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
    readonly Option<bool> still = new("--still")
    {
        Description = "The hero is left alone: nothing touches the screen, as a player who never plays.",
    };
    readonly Option<bool> players = new("--players")
    {
        Description =
            "Plays the groups (chapter 1's board by default) three times, by a hero left alone, by hand and by the fight bot, and compares them.",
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
        foreach (var option in new Option[] { workers, seed, lines, watch, still, players })
            Add(option);
        Add(groups);
        SetAction(Run);
    }

    /// <summary>Who plays: the share of attacks heeded, and whether the screen is touched at all.</summary>
    sealed record Player(string Name, float Watch, bool Still);

    /// <summary>The players that <c>--players</c> compares: the hand player heeds half of the attacks coming at it.</summary>
    static readonly Player[] Compared = [new("still", 1, true), new("hand", 0.5f, false), new("bot", 1, false)];

    /// <summary>The board fights after the tutorial in chapter 1, which <c>--players</c> plays by default.</summary>
    static readonly string[] FirstChapter = ["11", "12", "13", "91"];

    int Run(ParseResult parsed)
    {
        var comparing = parsed.GetValue(players);
        var chosen =
            parsed.GetValue(groups) is [_, ..] given ? given
            : comparing ? FirstChapter
            : PaceCommands.Groups;
        var who = comparing ? Compared : [new Player("", parsed.GetValue(watch), parsed.GetValue(still))];
        var plays = who.SelectMany(player => chosen.Select(group => (player, group))).ToList();
        var results = new Dictionary<(Player, string), List<PaceCommands.Result>>();
        var failures = new List<string>();
        Parallel.ForEach(
            plays,
            new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(workers) },
            play =>
            {
                var (player, group) = play;
                using var scratch = new ScratchFolder("pace");
                using var game = new DrivenGame(scratch.Path, null, "--seed", $"{parsed.GetValue(seed)}");
                try
                {
                    if (player.Watch < 1)
                        game.Ask(FormattableString.Invariant($"watch {player.Watch}"));
                    if (player.Still)
                        game.Ask("still");
                    var found = game.Ask($"pace {group}")
                        .Split('\n')
                        .Select(PaceCommands.Result.Parse)
                        .OfType<PaceCommands.Result>()
                        .ToList();
                    lock (results)
                        results[play] = found;
                }
                catch (DriveFailure failure)
                {
                    lock (results)
                        failures.Add($"{player.Name} {group}: {failure.Message}".Trim());
                }
            }
        );
        var played = plays.Where(results.ContainsKey).ToList();
        if (parsed.GetValue(lines))
        {
            foreach (var play in played)
                results[play].ForEach(result => Console.WriteLine($"{play.player.Name} {result}".TrimStart()));
        }
        var aimsMet = true;
        if (comparing)
            aimsMet = Compare(
                who.Select(player =>
                        (
                            player.Name,
                            played.Where(play => play.player == player).SelectMany(play => results[play]).ToList()
                        )
                    )
                    .ToList()
            );
        else
            Print(played.Select(play => results[play]));
        failures.ForEach(failure => Console.WriteLine($"FAILED {failure}"));
        return failures.Count == 0 && aimsMet ? 0 : 1;
    }

    /// <summary>
    /// How the hero left alone, the hand player and the fight bot fare over the same fights: each player's wins, its
    /// elite and boss fights won, and the median seconds of the fights it won, then whether playing matters as the game
    /// means it to: the hero left alone wins at most 70% and loses most elite and most boss fights, the hand player wins
    /// 90% and the bot 95%, and a played fight ends sooner than one left alone. False when an aim is missed.
    /// </summary>
    static bool Compare(List<(string Player, List<PaceCommands.Result> Fights)> players)
    {
        Console.WriteLine(
            "| Player | Fights | Won | Elite fights won | Boss fights won | Median s of the fights won |"
        );
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
        var shares = new Dictionary<string, (float Won, float Elites, float Bosses, float Seconds)>();
        foreach (var (player, fights) in players)
        {
            var won = fights.Where(fight => fight.Outcome == "won").ToList();
            var elites = fights.Where(fight => fight.Rank == "elite").ToList();
            var bosses = fights.Where(fight => fight.Rank == "boss").ToList();
            var seconds = won.Select(fight => fight.Seconds).Order().ToList();
            var median = seconds.Count > 0 ? seconds[seconds.Count / 2] : float.NaN;
            shares[player] = (
                Share(won.Count, fights.Count),
                Share(elites.Count(Won), elites.Count),
                Share(bosses.Count(Won), bosses.Count),
                median
            );
            Console.WriteLine(
                $"| {player} | {fights.Count} | {won.Count} ({Percent(won.Count, fights.Count)}) | {elites.Count(Won)}/{elites.Count} | {bosses.Count(Won)}/{bosses.Count} | {Format(median)} |"
            );
        }
        if (
            !shares.TryGetValue("still", out var alone)
            || !shares.TryGetValue("hand", out var hand)
            || !shares.TryGetValue("bot", out var bot)
        )
            return false;
        return new[]
        {
            Verdict("the hero left alone wins at most 70%", alone.Won <= 0.7f),
            Verdict("the hero left alone loses most elite fights", alone.Elites < 0.5f),
            Verdict("the hero left alone loses most boss fights", alone.Bosses < 0.5f),
            Verdict("the hand player wins at least 90%", hand.Won >= 0.9f),
            Verdict("the fight bot wins at least 95%", bot.Won >= 0.95f),
            Verdict(
                "a played fight ends sooner than one left alone",
                bot.Seconds < alone.Seconds && hand.Seconds < alone.Seconds
            ),
        }.All(met => met);
    }

    static bool Won(PaceCommands.Result fight) => fight.Outcome == "won";

    static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;

    static string Percent(int part, int whole) => $"{Share(part, whole) * 100:0}%";

    static bool Verdict(string aim, bool met)
    {
        Console.WriteLine($"{(met ? "met" : "MISSED")}: {aim}");
        return met;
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
