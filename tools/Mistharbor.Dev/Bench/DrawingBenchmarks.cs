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

    [Benchmark]
    static IEnumerable<Figure> Drawing(string folder)
    {
        using var driver = new Driver(new DriveOptions(folder), TextWriter.Null);
        driver.Run("save veteran");
        FightBenchmarks.StartCrowdedFight(driver, Monsters);
        PlayerConfig._instance.ChangeResolution(LowestQuality);
        driver.Wait(QualityChangeSeconds);
        var heights = new List<double>(Frames);
        var (drawn, worked, allWorked, allocated, usuallyAllocated, draws, triangles, late) = DrawWhile(() =>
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
        yield return new($"pictures copied into a texture after the first draw, in {Frames} frames", late, "copies");
        yield return new("drawing a frame that only clears the screen", Cleared(), "ms");
        yield return new($"draw calls of a fight frame against {Monsters}", draws, "draws");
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
    /// threads', the mean and the median bytes that the drawing thread allocated (the mean takes in what a model or a
    /// glyph page seen for the first time costs), the counts of the last frame, and the pictures copied into a texture
    /// after a frame's first draw in all of them.
    /// </summary>
    static (
        double Milliseconds,
        double Worked,
        double AllWorked,
        double Allocated,
        double UsuallyAllocated,
        int Draws,
        int Triangles,
        int LateUploads
    ) DrawWhile(Action step)
    {
        // The first frame compiles the shaders.
        FrameCapture.TimeDraw(clearOnly: false);
        var drawn = new List<double>(Frames);
        var worked = new List<double>(Frames);
        var allWorked = new List<double>(Frames);
        var allocated = new List<double>(Frames);
        int late = 0;
        while (drawn.Count < Frames)
        {
            step();
            drawn.Add(FrameCapture.TimeDraw(clearOnly: false).TotalMilliseconds);
            worked.Add(FrameCapture.LastDrawThreadTime.TotalMilliseconds);
            allWorked.Add(FrameCapture.LastDrawProcessTime.TotalMilliseconds);
            allocated.Add(FrameCapture.LastDrawAllocation);
            late += FrameCapture.Counts.LateUploads;
        }
        return (
            Median(drawn),
            Median(worked),
            Median(allWorked),
            allocated.Average(),
            Median(allocated),
            FrameCapture.Counts.DrawCalls,
            FrameCapture.Counts.Triangles,
            late
        );
    }

    static double Cleared() =>
        Median([.. Enumerable.Range(0, Frames).Select(_ => FrameCapture.TimeDraw(clearOnly: true).TotalMilliseconds)]);

    static double Median(List<double> samples) => samples.Order().ElementAt(samples.Count / 2);
}
