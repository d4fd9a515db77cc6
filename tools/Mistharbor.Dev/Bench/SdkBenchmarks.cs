/*
 * Measures the start of the SDK against a local backend, and then what its idle frames allocate.
 * The backend starts first because its address and login key go into the launch settings. It is
 * disposed when the enumeration ends, after GameLoop.Stop on a full run.
 */
using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Dev;

static class SdkBenchmarks
{
    /// <summary>Shorter than the periods at which the SDK saves its clocks.</summary>
    const int IdleFrames = 200;

    [Benchmark]
    static IEnumerable<Figure> Sdk(string folder)
    {
        using var backend = BackendServer.Start(Path.Combine(folder, "backend"));
        var settings = new Dictionary<string, string>
        {
            ["ServiceBase"] = backend.BaseAddress,
            ["LocalLoginKey"] = LoginKey.Of(backend.Folder),
        };
        GameLoop.Start(
            new LaunchOptions
            {
                DataFolder = folder,
                Settings = settings,
                VirtualStart = DateTime.UtcNow,
            }
        );
        // Timed once, as a second Init in the same process would no longer measure a start.
        yield return new("start of the SDK", Measure.Samples(1, VyrUtils.Init).Single(), "ms", 300);

        static void Frame() => GameLoop.Step(Driver.FrameSeconds);
        EnergyManager.AddClock(new("Idle", 5, 90, isMustNeedWebTime: true), forcedChangeSettings: false).CutEnergy(1);
        // Runs 200 frames with their timings discarded, so that one-time allocations of the first
        // frames stay out of the next figure.
        Measure.Samples(IdleFrames, Frame);
        yield return new("allocation of an idle SDK frame", Measure.BytesPerRun(IdleFrames, Frame), "bytes", 0);
        GameLoop.Stop();
    }
}
