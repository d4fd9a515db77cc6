using System.Diagnostics;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>The player's window: it steps the running game, draws it, and feeds it input and sound.</summary>
sealed class GameWindow : IDisposable
{
    const string IconPath = "UI/WindowIcon";
    const int MinimumWidth = 270;
    const int MinimumHeight = 360;
    const int MinimisedFrameRate = 10;
    const int FastestFrameRate = 240;

    /// <summary>The share of the monitor's height that a new window may take, leaving room for bars.</summary>
    const float MonitorShare = 0.88f;

    readonly FrameRenderer renderer;
    readonly WindowInput input = new();
    readonly Stopwatch frameClock = new();
    readonly Stopwatch timetable = Stopwatch.StartNew();
    TimeSpan nextFrame;
    readonly bool mute;
    AudioDevice? audio;
    IEnumerator<Action>? warmUp;
    Rect area;
    ScreenOrientation shown;
    bool minimised;
    bool shownSomething;
    volatile bool closing;

    public GameWindow((int Width, int Height)? size, bool mute)
    {
        var (width, height) = size ?? (Screen.DesignWidth, Screen.DesignHeight);
        NativeWindow.Open(
            width,
            height,
            ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow
        );
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        if (size is null)
            FitMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        renderer = new FrameRenderer { Supersamples = !NativeWindow.IsSoftware };
        this.mute = mute;
    }

    /// <summary>Whether any frame so far drew more than the clear colour.</summary>
    public bool HasShownSomething => shownSomething;

    /// <summary>Called with each finished frame, before it is shown.</summary>
    public Action? FrameDrawn { get; set; }

    /// <summary>Ends <see cref="Run"/> after the present frame; any thread may ask.</summary>
    public void Close() => closing = true;

    public void Run()
    {
        // Opened once the log is, so that it tells why a machine without a sound device plays silent.
        audio = mute ? null : AudioDevice.Open();
        SetIcon();
        Vyr.SDKManager.Platform.Copied += Raylib.SetClipboardText;
        Advance();
        while (!closing && !GameLoop.QuitRequested)
        {
            int? drawn = minimised ? null : Draw();
            // A rasterizer on the processor fills the frame's pixels on its own threads meanwhile.
            Advance();
            if (drawn is { } frame)
                Show(frame);
            WaitForNextFrame();
        }
    }

    /// <summary>Steps the game, and plays and takes in what came since the last step.</summary>
    void Advance()
    {
        float seconds = (float)frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
        FollowWindow();
        GameLoop.Step(seconds);
        audio?.Update(silent: minimised);
        Poll();
    }

    /// <summary>What the window holds while <see cref="FrameDrawn"/> runs.</summary>
    public static unsafe Bitmap ReadPixels()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        byte* first = Rlgl.ReadScreenPixels(width, height);
        var bitmap = new Bitmap(width, height, new Span<byte>(first, width * height * 4).ToArray());
        Raylib.MemFree(first);
        return bitmap;
    }

    public void Dispose()
    {
        audio?.Dispose();
        Raylib.CloseWindow();
    }

    static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int height = Math.Clamp((int)(room.Y * MonitorShare), MinimumHeight, Screen.DesignHeight) / 16 * 16;
        int width = height * Screen.DesignWidth / Screen.DesignHeight;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(width, height)) / 2;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    static unsafe void SetIcon()
    {
        if (Resources.Load<Sprite>(IconPath)?.Texture is not { } icon)
            return;
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(
                new Image
                {
                    Data = pixels,
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }

    void FollowWindow()
    {
        if (minimised != Raylib.IsWindowMinimized())
            GameLoop.ReportPause(minimised = !minimised);
        if (minimised)
            return;
        if (Screen.Orientation != shown)
            Turn();
        area = Letterbox.Fit(
            Raylib.GetScreenWidth(),
            Raylib.GetScreenHeight(),
            onItsSide: shown != ScreenOrientation.Portrait
        );
        Screen.Resize((int)area.Width, (int)area.Height);
    }

    /// <summary>Swaps the window's width and height, as a phone turned on its side would.</summary>
    void Turn()
    {
        shown = Screen.Orientation;
        Raylib.SetWindowSize(Raylib.GetScreenHeight(), Raylib.GetScreenWidth());
    }

    /// <summary>
    /// Records the frame of the present step and hands it to the driver, answering the step's number; it is shown
    /// once the next step has run.
    /// </summary>
    int Draw()
    {
        var window = new Surface(0, new Rect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        // The samples wait until the window has shown something, so that the first picture comes no later for them.
        if (shownSomething && (warmUp ??= renderer.WarmUpSteps(window).GetEnumerator()).MoveNext())
            warmUp.Current();
        if (window.Area != area)
        {
            window.Bind();
            Gl.Clear(View.Studio.Ink);
        }
        Log.Guard(() => renderer.Draw(new Surface(0, area)), nameof(FrameRenderer));
        shownSomething |= renderer.Counts.DrawCalls > 0;
        FrameDrawn?.Invoke();
        Gl.HandOver();
        return Time.Frame;
    }

    /// <summary>Puts the frame drawn last on the screen, once the driver has finished it.</summary>
    static void Show(int frame)
    {
        Raylib.SwapScreenBuffer();
        Time.ReportShown(frame);
    }

    /// <summary>
    /// Polls all through the wait, so that two quick clicks do not merge into one. Frames keep to a timetable, so
    /// that a sleep that ran long, as sleeps do on a busy machine, shortens the next wait rather than slowing the frame
    /// rate; a frame that falls more than a whole frame behind starts the timetable again rather than hurrying after it.
    /// </summary>
    void WaitForNextFrame()
    {
        int rate =
            minimised ? MinimisedFrameRate
            : Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate
            : FastestFrameRate;
        var period = TimeSpan.FromSeconds(1.0 / rate);
        nextFrame += period;
        if (timetable.Elapsed - nextFrame > period)
            nextFrame = timetable.Elapsed;
        var sleep = TimeSpan.FromMilliseconds(1);
        for (Poll(); timetable.Elapsed + sleep / 2 < nextFrame; Poll())
            Thread.Sleep(sleep);
    }

    void Poll()
    {
        EventPoll.Run();
        input.Feed(area);
        if (Raylib.WindowShouldClose())
            Close();
    }
}
