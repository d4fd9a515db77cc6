using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>
/// What drawing a fight costs on a machine with no GPU, at the design size and the lowest quality, while the bot plays
/// against a crowd. A frame that only clears shows how busy the machine is.
/// </summary>
static class DrawingBenchmarks
{
    const int Monsters = 20;
    const int Frames = 120;
    const int LowestQuality = 0;
    const float QualityChangeSeconds = 0.2f;

    [Benchmark]
    static IEnumerable<Figure> Drawing(string folder)
    {
        using var driver = new Driver(new DriveOptions(folder), TextWriter.Null);
        driver.Run("save veteran");
        FightBenchmarks.StartCrowdedFight(driver, Monsters);
        PlayerConfig._instance.ChangeResolution(LowestQuality);
        driver.Wait(QualityChangeSeconds);
        // The first frame compiles the shaders.
        FrameCapture.TimeDraw(clearOnly: false);
        var drawn = new List<double>(Frames);
        while (drawn.Count < Frames)
        {
            FightBot.Act(driver);
            drawn.Add(FrameCapture.TimeDraw(clearOnly: false).TotalMilliseconds);
        }
        var (draws, triangles) = (FrameCapture.Counts.DrawCalls, FrameCapture.Counts.Triangles);
        List<double> cleared =
        [
            .. Enumerable.Range(0, Frames).Select(_ => FrameCapture.TimeDraw(clearOnly: true).TotalMilliseconds),
        ];
        yield return new($"drawing a fight frame against {Monsters} monsters", Median(drawn), "ms", 16.7);
        yield return new("drawing a frame that only clears the screen", Median(cleared), "ms");
        yield return new($"draw calls of a fight frame against {Monsters}", draws, "draws");
        yield return new($"triangles of a fight frame against {Monsters}", triangles, "triangles");
    }

    static double Median(List<double> samples) => samples.Order().ElementAt(samples.Count / 2);
}
