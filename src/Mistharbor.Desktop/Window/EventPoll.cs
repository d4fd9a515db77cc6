using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>
/// Polls the window's events. The library keeps only the last state of a mouse button, and sees it only when a frame
/// ends, so a tap whose press and release arrive together, as a touchpad's do or any tap while a frame is slow, would be
/// lost or seen late. Under X11 the left button's presses and releases are taken from the queue before the library
/// polls, each with where and when it happened.
/// </summary>
static unsafe partial class EventPoll
{
    const string X11 = "libX11.so.6";
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;
    const int EventWords = 24;

    // Where an XButtonEvent keeps its fields, counted in 32-bit words on a 64-bit system.
    const int TimeWord = 14;
    const int XWord = 16;
    const int YWord = 17;
    const int ButtonWord = 21;

    /// <summary>The window system's clock, in milliseconds, runs this far behind <see cref="Time.Stopwatch"/>.</summary>
    static double clockOffset = double.NaN;

    static readonly List<Click> clicks = [];

    /// <summary>A press or release of the left button, at window pixels from the top left.</summary>
    /// <param name="At">When it happened, in seconds of <see cref="Time.Stopwatch"/>.</param>
    public readonly record struct Click(bool Down, Vector2 Point, double At);

    /// <summary>Whether the last poll took the left button's events, so that <see cref="Clicks"/> tells them all.</summary>
    public static bool TakesClicks { get; private set; }

    /// <summary>The left button's presses and releases that the last poll took, in order.</summary>
    public static IReadOnlyList<Click> Clicks => clicks;

    public static void Run()
    {
        clicks.Clear();
        nint display = OperatingSystem.IsLinux() ? CurrentDisplay() : 0;
        TakesClicks = display != 0;
        if (TakesClicks)
            TakeClicks(display);
        Raylib.PollInputEvents();
    }

    static void TakeClicks(nint display)
    {
        int* taken = stackalloc int[EventWords * 2];
        var now = Time.Stopwatch;
        while (TakeEvent(display, taken, &IsLeftButton, 0))
        {
            var happened = *(uint*)(taken + TimeWord) / 1000.0;
            clicks.Add(new(taken[0] == ButtonPress, new(taken[XWord], taken[YWord]), Stamp(happened, now)));
        }
    }

    /// <summary>
    /// Turns the window system's time of an event read <paramref name="now"/> into the stopwatch's. An event is read
    /// after it happened, so the least gap seen between the two clocks is the truest; a gap far beyond it means that
    /// the window system's clock has wrapped round.
    /// </summary>
    static double Stamp(double happened, double now)
    {
        const double Wrapped = 60;
        var gap = now - happened;
        if (!(gap >= clockOffset - Wrapped && gap <= clockOffset + Wrapped))
            clockOffset = gap;
        clockOffset = Math.Min(clockOffset, gap);
        return happened + clockOffset;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IsLeftButton(nint display, int* e, nint argument) =>
        e[0] is ButtonPress or ButtonRelease && e[ButtonWord] == LeftButton ? 1 : 0;

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    [LibraryImport(X11, EntryPoint = "XCheckIfEvent")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool TakeEvent(
        nint display,
        int* taken,
        delegate* unmanaged[Cdecl]<nint, int*, nint, int> predicate,
        nint argument
    );
}
