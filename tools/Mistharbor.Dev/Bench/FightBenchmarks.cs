using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>What a frame of a fight costs, before drawing, while the bot plays against a crowd.</summary>
static class FightBenchmarks
{
    const int Boar = 31010;
    const int Frames = 900;
    const long Hardy = 1_000_000_000;
    const float Spread = 9;
    const double StallBudget = 33;
    const int Seed = 7;

    [Benchmark]
    static IEnumerable<Figure> Fight(string folder)
    {
        foreach (var (crowd, scale) in new[] { (20, 1), (80, 5) })
        {
            using var driver = new Driver(new DriveOptions(Path.Combine(folder, $"{crowd}")), TextWriter.Null);
            driver.Run("save veteran");
            StartCrowdedFight(driver, crowd);
            // The board's writes before the fight take as many frames as the machine's load lets them: from the same
            // seed on, the bot plays the same fight, so that two runs' figures compare.
            Chance.Reseed(Seed);
            var (frames, bytes, longest) = Play(driver);
            yield return new($"fight frame against {crowd} monsters", frames.Average(), "ms", 1.0 * scale);
            yield return new($"99th percentile against {crowd} monsters", frames.Percentile(99), "ms", 4.0 * scale);
            yield return new($"allocation of a fight frame against {crowd}", bytes, "bytes", 2048.0 * scale);
            // The first frames of the bot's play are the first uses of attacks, hits and numbers.
            yield return new($"longest fight frame against {crowd} monsters", frames[^1], "ms", StallBudget);
            Console.WriteLine($"  the longest three: {longest}");
        }
    }

    [ScriptCommand(
        "crowd COUNT [FRAMES] [MONSTER]",
        "Starts the benchmarks' crowded fight, boars (or another monster) round the hero that do not fall, and lets the fight bot play its frames."
    )]
    static void Crowd(Driver driver, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (GameController.Instance is null)
            StartCrowdedFight(
                driver,
                int.Parse(words[0], CultureInfo.InvariantCulture),
                words.Length > 2 ? int.Parse(words[2], CultureInfo.InvariantCulture) : Boar
            );
        var frames = words.Length > 1 ? int.Parse(words[1], CultureInfo.InvariantCulture) : 0;
        for (var i = 0; i < frames; i++)
            FightBot.Act(driver);
    }

    /// <summary>A fight in the first arena, with monsters round the hero that last the whole measurement.</summary>
    internal static void StartCrowdedFight(Driver driver, int count, int species = Boar)
    {
        StartCrowdedFight(driver, Enumerable.Repeat(species, count).ToList(), Spread);
        // The prepared save leaves the board with writes to make, two seconds apart; they are the board's, not the fight's.
        driver.Until(() => !MapDataManager._instance.IsSavePending, "the board's writes");
    }

    /// <summary>
    /// Starts a fight in the first arena with these monsters in a ring of this radius round the hero, and makes them and
    /// the hero too hardy to fall while they are measured or heard.
    /// </summary>
    internal static void StartCrowdedFight(Driver driver, IReadOnlyList<int> crowd, float spread)
    {
        driver.Run("call MapDataManager._instance.StartFightGame 101 101010 1011");
        driver.Until(() => GameController.Instance is { m_Characters.Count: > 0 }, "the fight to start");
        var fight = GameController.Instance!;
        for (var i = 0; i < crowd.Count; i++)
        {
            var angle = MathF.Tau * i / crowd.Count;
            var place = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * spread;
            fight.AddMonster(crowd[i], place, Quaternion.Identity, showTitle: false, isClone: false);
        }
        driver.Until(() => fight.m_Monsters.TrueForAll(monster => monster.m_IsInit), "the crowd to enter");
        foreach (var monster in fight.m_Monsters)
        {
            monster.m_ActorHealthy.SetMaxHealthy(Hardy);
            monster.m_ActorHealthy.SetCurrentHealthy(Hardy);
        }
        CharacterBase.Required.m_ActorHealthy.SetMaxHealthy(Hardy);
        CharacterBase.Required.m_ActorHealthy.SetCurrentHealthy(Hardy);
    }

    /// <summary>
    /// The sorted milliseconds of each frame that the bot plays, the bytes that a frame allocates, and the three
    /// longest frames with their index and what ran beside them, which names the cause of a stall.
    /// </summary>
    static (double[] Frames, double Bytes, string Longest) Play(Driver driver)
    {
        var log = new List<FrameCost>(Frames);
        driver.FrameLog = log;
        while (log.Count < Frames)
            FightBot.Act(driver);
        driver.FrameLog = null;
        var longest = log.Index().OrderByDescending(frame => frame.Item.Milliseconds).Take(3);
        return (
            [.. log.Select(frame => frame.Milliseconds).Order()],
            log.Average(frame => frame.Bytes),
            string.Join("; ", longest.Select(frame => $"frame {frame.Index}: {frame.Item}"))
        );
    }
}
