using System.Diagnostics;
using System.Runtime;
using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>
/// What drawing costs on a machine with no GPU, at the design size and the lowest quality: a fight while the bot plays
/// against a crowd, the main menu's board, and a menu page over it. A frame that only clears shows how busy the
/// machine is.
/// </summary>
static class DrawingBenchmarks
{
    const int Monsters = 20;
    const int Frames = 120;
    const int LowestQuality = 0;
    const float QualityChangeSeconds = 0.2f;
    const float SettleSeconds = 1.5f;
    const double FrameBudget = 16.7;

    /// <summary>
    /// The end shot weighs its places again every few fixed steps, in the slowed last blow; a search must not cost a
    /// good share of the frame it falls in.
    /// </summary>
    const double EndShotBudget = 1;
    const int EndShotSearches = 40;

    /// <summary>
    /// While a boss or an elite fights the hero the camera weighs, every fixed step, how far to lean and draw back to
    /// frame it with him; like the end shot's search, it must not cost a good share of a frame.
    /// </summary>
    const double BigMonsterBudget = 1;
    const int BigMonsterFramings = 40;
    const int ElderBear = 33010;
    const float BigMonsterSettleSeconds = 3;

    /// <summary>Settled is when this many frames in a row compiled no more than a few methods in all.</summary>
    const int SettledFrames = 30;
    const int SettledCompilations = 3;
    const int LeastSettlingFrames = 60;
    const int MostSettlingFrames = 900;

    [Benchmark]
    static IEnumerable<Figure> Drawing(string folder)
    {
        using var driver = new Driver(new DriveOptions(folder), TextWriter.Null);
        driver.Run("save veteran");
        FightBenchmarks.StartCrowdedFight(driver, Monsters);
        PlayerConfig._instance.ChangeResolution(LowestQuality);
        driver.Wait(QualityChangeSeconds);
        var heights = new List<double>(Frames);
        var (drawn, worked, allWorked, allocated, usuallyAllocated, draws, triangles, late, settling) = DrawWhile(() =>
        {
            FightBot.Act(driver);
            if (ScreenHeights.Median(MonsterBase.MonsterType.普通小怪) is { } height)
                heights.Add(height);
        });
        var vertexRuns = FrameCapture.CountVertexShaderRuns();
        yield return new("monster height on screen", heights.Count > 0 ? Math.Round(Median(heights)) : 0, "px");
        yield return new($"drawing a fight frame against {Monsters} monsters", drawn, "ms", FrameBudget);
        yield return new("processor time of the drawing thread in that frame", worked, "ms");
        yield return new("processor time of all threads in that frame", allWorked, "ms");
        yield return new("allocation of the drawing thread in that frame", allocated, "bytes");
        yield return new("median allocation of the drawing thread in a frame of that fight", usuallyAllocated, "bytes");
        yield return new("frames played before the timed ones, until the compiler settled", settling, "frames");
        yield return new(
            $"pictures copied into a texture after the first draw, in those and the {Frames} timed",
            late,
            "copies"
        );
        yield return new("drawing a frame that only clears the screen", Cleared(), "ms");
        yield return new($"draw calls of a fight frame against {Monsters}", draws, "draws");
        var (framing, bossHeight, back) = BigMonsterFraming(driver);
        yield return new(
            "the camera's framing of a boss that fights the hero, a step",
            framing,
            "ms",
            BigMonsterBudget
        );
        yield return new("that boss's height on screen as the camera frames it", Math.Round(bossHeight), "px");
        yield return new("how far the camera stands back to frame it, over its rest", back, "times");
        yield return new(
            $"the end shot's search for its place with the {Monsters} round the hero as the fallen",
            EndShotSearch(),
            "ms",
            EndShotBudget
        );
        yield return new($"triangles of a fight frame against {Monsters}", triangles, "triangles");
        if (vertexRuns is { } runs)
            yield return new($"vertex shader runs of a fight frame against {Monsters}", runs, "runs");
    }

    [Benchmark]
    static IEnumerable<Figure> MenuDrawing(string folder)
    {
        using var driver = new Driver(new DriveOptions(folder), TextWriter.Null);
        driver.Run("save veteran");
        PlayerConfig._instance.ChangeResolution(LowestQuality);
        driver.Wait(SettleSeconds);
        var board = DrawWhile(() => driver.Step());
        var boardVertexRuns = FrameCapture.CountVertexShaderRuns();
        driver.Tap("Backpack");
        driver.Wait(SettleSeconds);
        var menu = DrawWhile(() => driver.Step());
        yield return new("drawing a frame of the main menu's board", board.Milliseconds, "ms", FrameBudget);
        yield return new("processor time of the drawing thread in that frame", board.Worked, "ms");
        yield return new("processor time of all threads in that frame", board.AllWorked, "ms");
        yield return new("allocation of the drawing thread in that frame", board.Allocated, "bytes");
        yield return new(
            "frames played before the timed ones, until the compiler settled",
            board.SettlingFrames,
            "frames"
        );
        yield return new("drawing a frame of a menu page (the backpack)", menu.Milliseconds, "ms", FrameBudget);
        yield return new("drawing a frame that only clears the screen", Cleared(), "ms");
        yield return new("draw calls of a frame of the board", board.Draws, "draws");
        yield return new("triangles of a frame of the board", board.Triangles, "triangles");
        if (boardVertexRuns is { } runs)
            yield return new("vertex shader runs of a frame of the board", runs, "runs");
        yield return new("draw calls of a frame of the backpack", menu.Draws, "draws");
    }

    /// <summary>
    /// The median milliseconds of drawing a frame after each step, of the drawing thread's processor time and of all
    /// threads', the mean and the median bytes that the drawing thread allocated, the counts of the last frame, and
    /// the pictures copied into a texture after a frame's first draw. The medians are of frames timed once the process
    /// has settled (see <see cref="Settle"/>); the mean and the copies take in the frames of the settling too, since
    /// what a model or a glyph page seen for the first time costs falls there.
    /// </summary>
    static Drawn DrawWhile(Action step)
    {
        // The first frame compiles the shaders.
        FrameCapture.TimeDraw(clearOnly: false);
        var firstUses = new List<double>();
        int late = 0;
        void DrawAfterStep()
        {
            step();
            FrameCapture.TimeDraw(clearOnly: false);
            firstUses.Add(FrameCapture.LastDrawAllocation);
            late += FrameCapture.Counts.LateUploads;
        }
        Settle(DrawAfterStep);
        var drawn = new List<double>(Frames);
        var worked = new List<double>(Frames);
        var allWorked = new List<double>(Frames);
        var allocated = new List<double>(Frames);
        while (drawn.Count < Frames)
        {
            step();
            drawn.Add(FrameCapture.TimeDraw(clearOnly: false).TotalMilliseconds);
            worked.Add(FrameCapture.LastDrawThreadTime.TotalMilliseconds);
            allWorked.Add(FrameCapture.LastDrawProcessTime.TotalMilliseconds);
            allocated.Add(FrameCapture.LastDrawAllocation);
            late += FrameCapture.Counts.LateUploads;
        }
        return new(
            Median(drawn),
            Median(worked),
            Median(allWorked),
            firstUses.Concat(allocated).Average(),
            Median(allocated),
            FrameCapture.Counts.DrawCalls,
            FrameCapture.Counts.Triangles,
            late,
            firstUses.Count
        );
    }

    readonly record struct Drawn(
        double Milliseconds,
        double Worked,
        double AllWorked,
        double Allocated,
        double UsuallyAllocated,
        int Draws,
        int Triangles,
        int LateUploads,
        int SettlingFrames
    );

    /// <summary>
    /// Plays and draws frames until the process is as a player's is some seconds into the scene: the tiered compiler
    /// has finished with the code that a frame runs, rather than compiling it on another thread while frames are timed
    /// with the slower code compiled ahead of time, and the garbage of the loads before has been collected, rather than
    /// by a collection in the middle of the timed frames.
    /// </summary>
    static void Settle(Action drawAfterStep)
    {
        var compiled = new Queue<long>();
        for (int frame = 0; frame < MostSettlingFrames; frame++)
        {
            drawAfterStep();
            compiled.Enqueue(JitInfo.GetCompiledMethodCount());
            if (compiled.Count > SettledFrames)
                compiled.Dequeue();
            if (frame >= LeastSettlingFrames && compiled.Last() - compiled.Peek() <= SettledCompilations)
                break;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// The median milliseconds that the camera takes to weigh its framing of an Elder Bear that comes to fight the hero
    /// beside him in the crowd, once it has framed it for a while, with the bear's height on screen then and how far the
    /// camera stands back.
    /// </summary>
    static (double Milliseconds, double Height, double Back) BigMonsterFraming(Driver driver)
    {
        var (fight, camera, hero) = (GameController.Instance!, CameraController.Instance!, CharacterBase.Required);
        var id = ReadMonsterBaseClassData._instance.Rows.First(static row => row.Key == ElderBear).ID;
        var toCamera = (camera.Node.Position - hero.Node.Position).Flat.Normalized;
        var right = new Vector3(-toCamera.Z, 0, toCamera.X);
        var boss = fight.AddMonster(id, hero.Node.Position + right * 3.4f, Quaternion.Identity, false, false);
        driver.Until(() => boss.m_IsInit, "the boss");
        boss.m_ActorHealthy.SetMaxHealthy(1_000_000_000);
        boss.m_ActorHealthy.SetCurrentHealthy(1_000_000_000);
        driver.Wait(BigMonsterSettleSeconds);
        var timings = new List<double>(BigMonsterFramings);
        for (var framing = 0; framing < BigMonsterFramings; framing++)
        {
            var started = Stopwatch.GetTimestamp();
            camera.FrameBigMonster();
            timings.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return (Median(timings), ScreenHeights.Of(boss) ?? 0, camera.m_Back);
    }

    /// <summary>
    /// The median milliseconds that the end shot takes to find its place, over the steps from one search to the next,
    /// with the crowd round the hero taken as the monsters that fell at the last blow. It ends the fight's following.
    /// </summary>
    static double EndShotSearch()
    {
        var (camera, hero) = (CameraController.Instance!, CharacterBase.Required);
        camera.SetEnd(GameController.Instance!.m_Monsters.Select(static monster => monster.Node).ToList());
        var timings = new List<double>(EndShotSearches);
        for (var search = 0; search < EndShotSearches; search++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var step = 0; step < CameraController.EndShotSearchSteps; step++)
                camera.EndShotPlace(hero);
            timings.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return Median(timings);
    }

    static double Cleared() =>
        Median([.. Enumerable.Range(0, Frames).Select(_ => FrameCapture.TimeDraw(clearOnly: true).TotalMilliseconds)]);

    static double Median(List<double> samples) => samples.Order().ElementAt(samples.Count / 2);
}
