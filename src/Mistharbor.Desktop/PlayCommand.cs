using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mistharbor.Desktop;

/// <summary>The game's command line.</summary>
sealed class PlayCommand : RootCommand
{
    const int UsageExitCode = 2;
    const int SmallestSide = 270;
    const int LargestSide = 8192;
    const float CheckAfterSeconds = 4;

    /// <summary>A scene that the command line opens is watched once it has run this long, past its first build.</summary>
    const double SceneSettleSeconds = 1;

    readonly Option<string> data = new("--data")
    {
        Description = "The folder for saves and the log.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DefaultDataFolder,
    };
    readonly Option<string> edition = new("--edition")
    {
        Description = "Which start arguments are used; offline has no login.",
        HelpName = string.Join('|', GameHost.Editions),
        DefaultValueFactory = _ => GameHost.DefaultEdition,
        CustomParser = ParseEdition,
    };
    readonly Option<(int, int)?> size = new("--size")
    {
        Description = "The window's size in pixels, such as 540x960.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };
    readonly Option<bool> mute = new("--mute") { Description = "Play without sound." };
    readonly Option<string> scene = new("--scene")
    {
        Description = "Opens this scene once the game has loaded, such as MapEditor or ActorTest.",
        HelpName = "NAME",
    };
    readonly Option<string[]> settings = new("--set")
    {
        Description = "A setting, such as BackendFolder=DIR or LocalAccountId=NAME; repeat it for more.",
        HelpName = "NAME=VALUE",
        CustomParser = SettingArguments.Parse,
    };
    readonly Option<string> checkFrame = new("--check-frame")
    {
        Description = "Save the window to this PNG after a few seconds and exit; a blank frame or an error fails.",
        Hidden = true,
    };
    readonly Option<bool> reportStart = new("--report-start")
    {
        Description =
            "Print \"frame\" at the first frame that shows something and \"menu\" once the main menu takes a touch, then exit.",
        Hidden = true,
    };

    readonly Option<double?> reportIdle = new("--report-idle")
    {
        Description =
            "Once the main menu takes a touch, or the scene that --scene opens has run a second, count its frames and the main thread's processor time for SECONDS, print them, then exit.",
        HelpName = "SECONDS",
        Hidden = true,
    };

    public PlayCommand()
        : base("Mistharbor: a storybook hunt on misty islands.")
    {
        foreach (
            var option in new Option[]
            {
                data,
                edition,
                size,
                mute,
                scene,
                settings,
                checkFrame,
                reportStart,
                reportIdle,
            }
        )
            Add(option);
        SetAction(Play);
    }

    static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Mistharbor"
        );

    public int Run(string[] arguments)
    {
        var given = Parse(arguments);
        if (given.Errors is [var error, ..])
        {
            new StartupException($"{error.Message} See --help.").Report();
            return UsageExitCode;
        }
        try
        {
            return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException exception)
        {
            exception.Report();
            return StartupException.ExitCode;
        }
    }

    static string ParseEdition(ArgumentResult given)
    {
        string name = given.Tokens[0].Value;
        if (!GameHost.Editions.Contains(name))
            given.AddError($"--edition must be one of {string.Join(", ", GameHost.Editions)}, not '{name}'.");
        return name;
    }

    static (int, int)? ParseSize(ArgumentResult given)
    {
        string text = given.Tokens[0].Value;
        static int? Side(string side) =>
            int.TryParse(side, out int pixels) && pixels is >= SmallestSide and <= LargestSide ? pixels : null;
        if (text.Split('x', 'X') is [var first, var second] && (Side(first), Side(second)) is ({ } width, { } height))
            return (width, height);
        given.AddError($"--size must be WxH with sides from {SmallestSide} to {LargestSide}, not '{text}'.");
        return null;
    }

    int Play(ParseResult given)
    {
        if (!Fonts.HasCjk)
            throw new StartupException(
                "no font with Chinese characters is installed; on Debian: sudo apt-get install fonts-noto-cjk"
            );

        Content.TitleArt.PaintAhead();
        // The window comes first, so that a machine without a display leaves the data folder untouched.
        using var window = new GameWindow(given.GetValue(size), given.GetValue(mute));
        using var host = GameHost.Start(
            new()
            {
                DataFolder = given.GetRequiredValue(data),
                Edition = given.GetRequiredValue(edition),
                Settings = WithScene(SettingArguments.ToSettings(given.GetValue(settings)), given.GetValue(scene)),
            }
        );
        using var interrupt = CloseOn(PosixSignal.SIGINT, window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, window);
        using var hangUp = CloseOn(PosixSignal.SIGHUP, window);
        if (given.GetValue(checkFrame) is { } file)
            CheckFrame(window, file);
        if (given.GetValue(reportStart))
            ReportStart(window);
        if (given.GetValue(reportIdle) is { } seconds)
            ReportIdle(window, seconds);
        window.Run();
        return 0;
    }

    static Dictionary<string, string> WithScene(Dictionary<string, string> settings, string? name)
    {
        if (name is not null)
            settings[Game.SceneNames.StartSetting] = name;
        return settings;
    }

    /// <summary>A signal closes the window in the ordinary way, so that pending saves are written.</summary>
    static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                window.Close();
            }
        );

    /// <summary>
    /// Marks the moments of a start on standard output, so that a process that waits for them can time them: the first
    /// frame that is not one flat colour, and the first frame in which the main menu has a control that a touch reaches.
    /// </summary>
    static void ReportStart(GameWindow window)
    {
        var shown = false;
        window.FrameDrawn = () =>
        {
            // A frame that drew nothing is one flat colour, and needs no reading back.
            if (!shown && window.HasShownSomething && !GameWindow.ReadPixels().IsBlank)
            {
                shown = true;
                Console.Out.WriteLine("frame");
                Console.Out.Flush();
            }
            if (!MenuTakesTouches())
                return;
            Console.Out.WriteLine("menu");
            Console.Out.Flush();
            window.Close();
        };
    }

    /// <summary>
    /// Prints "idle FRAMES SECONDS PROCESSOR RATE" after watching the waiting menu, or the scene that the command line
    /// opens once it has run a second: the frames drawn, the seconds watched, the main thread's processor seconds
    /// meanwhile, and the frame-rate setting. A loop that spun between frames would keep the thread busy all the time;
    /// one that waits uses it only to step and draw. In a fight it tells whether the window keeps to its setting.
    /// </summary>
    static void ReportIdle(GameWindow window, double seconds)
    {
        Stopwatch? watch = null;
        Stopwatch? inScene = null;
        TimeSpan startedWith = default;
        int frames = 0;
        window.FrameDrawn = () =>
        {
            if (watch is null)
            {
                if (Game.SceneNames.Requested is { } requested)
                {
                    if (Scenes.Current != requested)
                        return;
                    if ((inScene ??= Stopwatch.StartNew()).Elapsed < TimeSpan.FromSeconds(SceneSettleSeconds))
                        return;
                }
                else if (!MenuTakesTouches())
                    return;
                (watch, startedWith) = (Stopwatch.StartNew(), MainThreadTime());
                return;
            }
            frames++;
            if (watch.Elapsed.TotalSeconds < seconds)
                return;
            var busy = MainThreadTime() - startedWith;
            Console.Out.WriteLine(
                FormattableString.Invariant(
                    $"idle {frames} {watch.Elapsed.TotalSeconds:0.###} {busy.TotalSeconds:0.###} {Screen.TargetFrameRate}"
                )
            );
            Console.Out.Flush();
            window.Close();
        };
    }

    /// <summary>The processor time of the thread that steps and draws, which is the process's first.</summary>
    static TimeSpan MainThreadTime() =>
        Process
            .GetCurrentProcess()
            .Threads.Cast<ProcessThread>()
            .First(thread => thread.Id == Environment.ProcessId)
            .TotalProcessorTime;

    static bool MenuTakesTouches() =>
        Scenes.Current == Game.SceneNames.Main
        && Game.Singleton<Game.LoadingSprite>.Current is null or { curtain.IsOpen: true }
        && Game.Singleton<Game.LoadingScenceSprite>.Current is null or { curtain.IsOpen: true }
        && UiHitTest.UsableControls().Count > 0;

    static void CheckFrame(GameWindow window, string file)
    {
        string? firstError = null;
        Log.Written += entry => firstError ??= entry.Level >= LogLevel.Error ? entry.Message : null;
        window.FrameDrawn = () =>
        {
            if (Time.RealNow < CheckAfterSeconds)
                return;
            var frame = GameWindow.ReadPixels();
            frame.SavePng(file);
            if (firstError is not null || frame.IsBlank)
                throw new StartupException(firstError ?? "the window is blank.");
            window.Close();
        };
    }
}
