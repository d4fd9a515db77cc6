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
    const double IdleSeconds = 5;

    /// <summary>A fight that runs as soon as its scene opens, drawn as the player's window draws it.</summary>
    const string FightScene = "ActorTest";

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
        var idle = TimeIdle(display.Name, CopyFolder(save, Path.Combine(folder, "idle")));
        yield return new(
            $"the waiting menu's frames a second, against its frame-rate setting of {idle.Rate}",
            idle.Frames / idle.Seconds,
            "fps"
        );
        yield return new(
            "how far that strays from the setting",
            Math.Abs(idle.Frames / idle.Seconds - idle.Rate) / idle.Rate * 100,
            "%",
            10
        );
        yield return new(
            "the share of a core that the main thread uses while the menu waits",
            idle.Processor / idle.Seconds * 100,
            "%",
            90
        );
        var fight = TimeIdle(display.Name, CopyFolder(save, Path.Combine(folder, "fight")), "--scene", FightScene);
        yield return new(
            $"the frames a second of the test meadow's fight in the window, against its setting of {fight.Rate}",
            fight.Frames / fight.Seconds,
            "fps"
        );
        yield return new(
            "the main thread's processor time in a frame of that fight, stepping, drawing and showing it",
            fight.Processor / fight.Frames * 1000,
            "ms"
        );
        yield return new("load average of the machine over the last minute", LoadAverage(), "");
    }

    /// <summary>
    /// Frames, seconds, the main thread's processor seconds and the frame-rate setting of a waiting menu, or of the
    /// scene that the extra arguments open.
    /// </summary>
    static (int Frames, double Seconds, double Processor, int Rate) TimeIdle(
        string display,
        string data,
        params string[] scene
    )
    {
        var line = RunGame(
                display,
                data,
                ["--report-idle", IdleSeconds.ToString(CultureInfo.InvariantCulture), .. scene]
            )
            .FirstOrDefault(output => output.Line.StartsWith("idle ", StringComparison.Ordinal))
            .Line;
        if (line?.Split(' ') is not [_, var frames, var seconds, var processor, var rate])
            throw new InvalidOperationException("The game did not report its waiting menu.");
        return (
            int.Parse(frames, CultureInfo.InvariantCulture),
            double.Parse(seconds, CultureInfo.InvariantCulture),
            double.Parse(processor, CultureInfo.InvariantCulture),
            int.Parse(rate, CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Other work on the machine slows a start down; the figures mean most beside this.</summary>
    static double LoadAverage() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture)
            : double.NaN;

    /// <summary>The milliseconds from starting the game's process until it reports its first frame and its menu.</summary>
    static (double Frame, double Menu) TimeStart(string display, string data)
    {
        var lines = RunGame(display, data, ["--report-start"]);
        double? Moment(string mark) =>
            lines.Where(output => output.Line == mark).Select(output => output.At).FirstOrDefault();
        if ((Moment("frame"), Moment("menu")) is not ({ } frame, { } menu))
            throw new InvalidOperationException("The game exited before it reached its menu.");
        return (frame, menu);
    }

    /// <summary>
    /// Runs the game as <c>./play</c> does until it exits by itself, and answers each line of its output with the
    /// milliseconds from the process's start.
    /// </summary>
    static List<(string Line, double? At)> RunGame(string display, string data, string[] report)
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
                .. report,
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
        var lines = new List<(string Line, double? At)>();
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
                lines.Add((line, clock.Elapsed.TotalMilliseconds));
        });
        if (!game.WaitForExit(TimeSpan.FromSeconds(LongestStartSeconds)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish its report in {LongestStartSeconds} s.");
        }
        reading.Wait();
        if (game.ExitCode != 0)
            throw new InvalidOperationException($"The game exited with {game.ExitCode}.");
        return lines;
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
