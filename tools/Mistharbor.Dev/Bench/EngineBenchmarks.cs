/*
 * Measures what the engine costs when nothing changes, and when only a label's box does. One world
 * of idle nodes and one small interface serve all the figures, which come from the differences of
 * running counters or from timed frames. The loop stops only once the caller has taken the last
 * figure.
 */
namespace Mistharbor.Dev;

static class EngineBenchmarks
{
    const int Frames = 600;
    const int GrowingSteps = 60;

    [Benchmark]
    static IEnumerable<Figure> Engine(string folder)
    {
        GameLoop.Start(new LaunchOptions { DataFolder = folder });
        var world = Node.Create("World");
        for (var i = 0; i < 10_000; i++)
            Node.Create("Idle", world).Add<MeshVisual>();
        var column = Ui.Cover("Column").With(new ColumnLayout());
        column.WithChildren(
            Enumerable.Range(0, 50).Select(i => Ui.Node("Line").With(new Label { Text = $"Line {i}" }))
        );
        var caption = new Label { Text = "A wrapped caption whose box grows taller" };
        var growing = Ui.Node("Growing", 300, 40).With(caption);
        Ui.Node("Canvas").With(new Canvas()).WithChildren(column, growing).Enter();

        static void Frame() => GameLoop.Step(Driver.FrameSeconds);
        Measure.Samples(Frames, Frame);
        // Read after a first run of frames whose samples are dropped, so that the interface's
        // first layout is not counted.
        var rebuilds = UiLayout.Rebuilds;
        yield return new("frame with 10,000 idle nodes", Measure.Samples(Frames, Frame).Average(), "ms", 0.2);
        yield return new("allocation of an idle frame", Measure.BytesPerRun(Frames, Frame), "bytes", 0);
        yield return new("layouts of an unchanged interface", UiLayout.Rebuilds - rebuilds, "rebuilds", 0);

        // Where a window draws it, as the bench has none.
        _ = caption.TextBox;
        var breaks = TextLayout.Breaks;
        // The height goes from 41 to 100 while the width stays 300, so the lines can stay as they
        // are; with a budget of 0, a single new break is a miss.
        for (var step = 1; step <= GrowingSteps; step++)
        {
            growing.Rect().Height = 40 + step;
            Frame();
            _ = caption.TextBox;
        }
        yield return new("line breaks of a wrapped label whose box grows", TextLayout.Breaks - breaks, "breaks", 0);
        GameLoop.Stop();
    }
}
