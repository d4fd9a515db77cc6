using System.Diagnostics;
using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>
/// How long a player waits, timed from outside: the game runs as <c>./play</c> runs it, in a window on a display of
/// its own, on a copy of an existing save each time.
/// </summary>
static class StartupBenchmarks
{
    const int Runs = 5;
    const double LongestStartSeconds = 60;

    /// <summary>
    /// The pauses that a start takes whatever the machine: after a remembered login; the chance to change the account,
    /// which counts 108 frames (1.8 s at 60 a second); after the check for new tables; while the trusted time is asked
    /// for; before the first scene; before the board lifts its curtain; and the wipe of that curtain, which stops
    /// touches while it shows.
    /// </summary>
    const double FixedWaitMilliseconds = 500 + 1800 + 200 + 1200 + 200 + 1200 + 1000;

    [Benchmark]
    static IEnumerable<Figure> Startup(string folder)
    {
        var save = Path.Combine(folder, "save");
        using (var driver = new Driver(new DriveOptions(save), TextWriter.Null))
            driver.Run("save veteran");
        using var display = OwnDisplay.Start();
        var runs = Enumerable
            .Range(0, Runs)
            .Select(run => TimeStart(display.Name, CopyFolder(save, Path.Combine(folder, $"run{run}"))))
            .ToList();
        var menu = Median(runs.Select(run => run.Menu));
        yield return new(
            "from process start to the first drawn frame",
            Median(runs.Select(run => run.Frame)),
            "ms",
            1000
        );
        yield return new("from process start to a usable menu on an existing save", menu, "ms");
        yield return new(
            $"the same, less the fixed waits of a start ({FixedWaitMilliseconds} ms)",
            menu - FixedWaitMilliseconds,
            "ms",
            2500
        );
        yield return new("load average of the machine over the last minute", LoadAverage(), "");
    }

    /// <summary>Other work on the machine slows a start down; the figures mean most beside this.</summary>
    static double LoadAverage() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture)
            : double.NaN;

    /// <summary>The milliseconds from starting the game's process until it reports its first frame and its menu.</summary>
    static (double Frame, double Menu) TimeStart(string display, string data)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Mistharbor.Desktop.dll"),
                "--data",
                data,
                "--mute",
                "--size",
                $"{Screen.DesignWidth}x{Screen.DesignHeight}",
                "--report-start",
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        game.BeginErrorReadLine();
        double? frame = null,
            menu = null;
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line == "frame")
                    frame ??= clock.Elapsed.TotalMilliseconds;
                else if (line == "menu")
                    menu ??= clock.Elapsed.TotalMilliseconds;
            }
        });
        if (!game.WaitForExit(TimeSpan.FromSeconds(LongestStartSeconds)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not reach its menu in {LongestStartSeconds} s.");
        }
        reading.Wait();
        if (frame is null || menu is null)
            throw new InvalidOperationException($"The game exited with {game.ExitCode} before it reached its menu.");
        return (frame.Value, menu.Value);
    }

    static string CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return to;
    }

    static double Median(IEnumerable<double> samples) => samples.Order().ToArray().Percentile(50);

    /// <summary>An X server for the game's window, which ends with this.</summary>
    sealed class OwnDisplay(Process server, string name) : IDisposable
    {
        public string Name => name;

        public static OwnDisplay Start()
        {
            var server = Process.Start(
                new ProcessStartInfo(
                    "Xvfb",
                    $"-displayfd 1 -screen 0 {Screen.DesignWidth + 80}x{Screen.DesignHeight + 120}x24 -nolisten tcp"
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.");
            return new(server, $":{number}");
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
