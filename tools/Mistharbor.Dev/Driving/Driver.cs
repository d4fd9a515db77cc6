using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;
using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>Plays the whole game in this process through real input, on a virtual clock. A logged error is a failure.</summary>
public sealed class Driver : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>How long a tap waits for its target to slide in or be uncovered.</summary>
    const float TapPatience = 5;

    /// <summary>How long a tap waits for a button that shows but does not yet take taps, as a player waits for it to light.</summary>
    const float WakePatience = 2;
    const int PressFrames = 3;
    const int FramesBetweenLooks = 4;

    readonly ConcurrentQueue<LogEntry> errors = new();
    readonly List<string> expectedErrors = [];
    GameHost? host;
    ScreenOrientation shown;
    DriveClock clock = null!;

    public Driver(DriveOptions options, TextWriter output)
    {
        (Options, Output) = (options, output);
        Start();
    }

    public DriveOptions Options { get; }
    public TextWriter Output { get; }

    /// <summary>The services that the game talks to, when the driver started them.</summary>
    public Mistharbor.Backend.BackendServer? Backend => host?.Backend;

    /// <summary>Exits the game as closing the window does, and starts it again after some time away.</summary>
    public void Restart(TimeSpan away = default)
    {
        Stop(away);
        Start();
    }

    public void Dispose() => Stop(TimeSpan.Zero);

    /// <summary>Exits the game as closing the window does; an error that the last command or the exit logged fails.</summary>
    public void Finish()
    {
        ThrowOnErrors();
        Stop(TimeSpan.Zero);
        ThrowOnErrors();
    }

    /// <summary>From now on, errors that mention this text are no failure.</summary>
    public void AllowError(string fragment) => expectedErrors.Add(fragment);

    /// <summary>The logged errors that were accepted, in order.</summary>
    public List<string> AllowedErrors { get; } = [];

    /// <summary>While set, the cost of every frame is added to it.</summary>
    public List<FrameCost>? FrameLog { get; set; }

    /// <summary>While set, runs after every frame: for tools that draw or listen along.</summary>
    public Action? AfterStep { get; set; }

    public void Step(float seconds = FrameSeconds)
    {
        if (FrameLog is { } log)
        {
            // Timed in place: a closure here would be counted as the frame's own garbage.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var (collections, compiled) = (FrameCost.CollectionsSoFar, JitInfo.GetCompiledMethodCount());
            var start = Stopwatch.GetTimestamp();
            GameLoop.Step(seconds);
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            log.Add(
                new(
                    milliseconds,
                    GC.GetAllocatedBytesForCurrentThread() - bytes,
                    FrameCost.CollectionsSoFar - collections,
                    JitInfo.GetCompiledMethodCount() - compiled
                )
            );
        }
        else
            GameLoop.Step(seconds);
        AfterStep?.Invoke();
        FollowOrientation();
        ThrowOnErrors();
    }

    void ThrowOnErrors()
    {
        while (errors.TryDequeue(out var error))
        {
            if (!expectedErrors.Any(error.Message.Contains))
                throw new DriveFailure($"An error was logged: {error.Message}\n{error.StackTrace}");
            AllowedErrors.Add(error.Message);
        }
    }

    /// <summary>Turns the screen on its side when the game asks, as the window does.</summary>
    void FollowOrientation()
    {
        if (Screen.Orientation == shown)
            return;
        shown = Screen.Orientation;
        Screen.Resize(Screen.Height, Screen.Width);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Plays on until the condition holds, and answers whether it did in time.</summary>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += FramesBetweenLooks * FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            Frames(FramesBetweenLooks);
        }
        return true;
    }

    public void Until(Func<bool> condition, string what, float seconds = 60)
    {
        if (!TryUntil(condition, seconds))
            throw new DriveFailure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Where a tap reaches the target, once it does and has come to rest.</summary>
    public Vector2 Locate(string target)
    {
        Vector2? point = null;
        bool IsSteady()
        {
            var before = point;
            point = Sight.TapPoint(target);
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 8;
        }

        TryUntil(IsSteady, TapPatience);
        if (point is { } found)
            TryUntil(() => UiHitTest.ClickTargetAt(found)?.Get<Control>() is not { IsUsable: false }, WakePatience);
        return point ?? throw new DriveFailure($"Cannot tap \"{target}\": {Sight.WhyNot(target)}.");
    }

    public void Tap(string target) => Tap(Locate(target));

    public void Tap(Vector2 point) => Drag(point, point, PressFrames * FrameSeconds);

    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        InputFeed.PointerDown(from);
        Step();
        var frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            InputFeed.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        InputFeed.PointerUp(to);
        Frames(PressFrames);
    }

    public void Press(Key key, float seconds = PressFrames * FrameSeconds) => Press([key], seconds);

    /// <summary>Holds the keys down together, and lets them go in the opposite order.</summary>
    public void Press(Key[] keys, float seconds = PressFrames * FrameSeconds)
    {
        foreach (var key in keys)
            InputFeed.KeyDown(key);
        Wait(seconds);
        for (var i = keys.Length - 1; i >= 0; i--)
            InputFeed.KeyUp(keys[i]);
        Frames(PressFrames);
    }

    public void Shot(string file)
    {
        var path = Path.GetFullPath(Path.Combine(Options.ShotFolder, Path.ChangeExtension(file, "png")));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var frame = FrameCapture.Grab();
        frame.SavePng(path);
        if (!Options.Lint)
            return;
        var picture = Path.GetRelativePath(Path.GetFullPath(Options.ShotFolder), Path.ChangeExtension(path, null));
        Output.WriteLine($"{LintPictureMark}\t{picture}");
        foreach (var finding in ShotLint.Check(frame))
            Output.WriteLine(
                $"{(finding.Passes ? LintPassMark : LintFindingMark)}\t{picture}\t{finding.Path}\t{finding.What}\t{finding.Figure}"
            );
    }

    /// <summary>How the lint's lines begin, so that <see cref="ShotsCommand"/> can gather them.</summary>
    public const string LintPictureMark = "lint-picture",
        LintFindingMark = "lint-finding",
        LintPassMark = "lint-pass";

    void Start()
    {
        clock = DriveClock.Read(Options.DataFolder, Options.FromMachineTime ? DateTime.UtcNow : null);
        Log.Written += Record;
        host = GameHost.Start(
            new LaunchOptions
            {
                DataFolder = Options.DataFolder,
                Edition = Options.Edition,
                SystemLanguage = Options.Language == "zh" ? "zh-CN" : Options.Language,
                Seed = Options.Seed + clock.Runs * 7919,
                VirtualStart = clock.Now,
                Settings = Options.Settings,
            }
        );
        clock = clock with { Runs = clock.Runs + 1 };
        clock.Write(Options.DataFolder);
        Screen.Resize(Options.Width, Options.Height);
        shown = ScreenOrientation.Portrait;
    }

    void Stop(TimeSpan away)
    {
        if (host is null)
            return;
        var now = Device.UtcNow - Device.ClockOffset;
        host.Dispose();
        host = null;
        try
        {
            (clock with { Now = now + away }).Write(Options.DataFolder);
        }
        catch (IOException error)
        {
            // A disk that the game left full has no room for the driver's own clock either, and that is no fault of
            // the game's: the next run goes on from the moment this one started.
            Output.WriteLine($"The driver's clock was not kept: {error.Message}");
        }
    }

    void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            errors.Enqueue(entry);
    }
}
