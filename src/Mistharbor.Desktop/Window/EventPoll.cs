using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>
/// Polls the window's events. The library keeps only the last state of a mouse button, and sees it only when a frame
/// ends, so a tap whose press and release arrive together, as a touchpad's do or any tap while a frame is slow, would be
/// lost or seen late. Under X11 the left button's presses and releases are taken from the queue before the library
/// polls, each with where and when it happened, and the keys' presses and releases are looked at, for when they
/// happened, and left for the library.
/// </summary>
static unsafe partial class EventPoll
{
    const string X11 = "libX11.so.6";
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int KeyPress = 2;
    const int KeyRelease = 3;
    const int LeftButton = 1;
    const int EventWords = 24;

    // Where an XButtonEvent keeps its fields, counted in 32-bit words on a 64-bit system.
    const int TimeWord = 14;
    const int XWord = 16;
    const int YWord = 17;
    const int ButtonWord = 21;
    const int KeycodeWord = 21;

    /// <summary>The window system's clock, in milliseconds, runs this far behind <see cref="Time.Stopwatch"/>.</summary>
    static double clockOffset = double.NaN;

    static readonly List<Click> clicks = [];

    /// <summary>The keys' events that the last poll will hand to the library: keycode, press or release, and when.</summary>
    static readonly List<(int Keycode, bool Down, uint At)> keyEvents = [];

    /// <summary>Of each key symbol that moved in the last poll, when it first went down and when it last went up.</summary>
    static readonly Dictionary<ulong, (double? Down, double? Up)> keyTimes = [];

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
        keyTimes.Clear();
        nint display = OperatingSystem.IsLinux() ? CurrentDisplay() : 0;
        TakesClicks = display != 0;
        if (TakesClicks)
        {
            TakeClicks(display);
            TimeKeys(display);
        }
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// When a key went down (<paramref name="down"/>) or up in the last poll: its first press or its last release, or
    /// null when the poll did not see it move.
    /// </summary>
    public static double? KeyMovedAt(KeyboardKey key, bool down) =>
        KeySymbolOf(key) is { } symbol && keyTimes.TryGetValue(symbol, out var times)
            ? down
                ? times.Down
                : times.Up
            : null;

    static void TimeKeys(nint display)
    {
        keyEvents.Clear();
        int* seen = stackalloc int[EventWords * 2];
        TakeEvent(display, seen, &NoteKey, 0);
        var now = Time.Stopwatch;
        foreach (var (keycode, down, at) in keyEvents)
        {
            var symbol = KeycodeToKeysym(display, (byte)keycode, 0, 0);
            var stamp = Stamp(at / 1000.0, now);
            var (first, last) = keyTimes.GetValueOrDefault(symbol);
            keyTimes[symbol] = down ? (first ?? stamp, last) : (first, stamp);
        }
    }

    /// <summary>The X key symbol, without shift, of the keys that the game reads; null for the others.</summary>
    static ulong? KeySymbolOf(KeyboardKey key) =>
        key switch
        {
            >= KeyboardKey.A and <= KeyboardKey.Z => 'a' + (ulong)(key - KeyboardKey.A),
            (>= KeyboardKey.Zero and <= KeyboardKey.Nine) or KeyboardKey.Space => (ulong)key,
            KeyboardKey.Enter => 0xff0d,
            KeyboardKey.KpEnter => 0xff8d,
            KeyboardKey.Escape => 0xff1b,
            KeyboardKey.Tab => 0xff09,
            KeyboardKey.Backspace => 0xff08,
            KeyboardKey.Left => 0xff51,
            KeyboardKey.Up => 0xff52,
            KeyboardKey.Right => 0xff53,
            KeyboardKey.Down => 0xff54,
            _ => null,
        };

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

    /// <summary>Notes each key's event and takes none, so that the library still reads them all.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int NoteKey(nint display, int* e, nint argument)
    {
        if (e[0] is KeyPress or KeyRelease)
            keyEvents.Add((e[KeycodeWord], e[0] == KeyPress, *(uint*)(e + TimeWord)));
        return 0;
    }

    [LibraryImport(X11, EntryPoint = "XkbKeycodeToKeysym")]
    private static partial ulong KeycodeToKeysym(nint display, byte keycode, int group, int level);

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
