using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>
/// Polls the window's events. The library keeps only the last state of a mouse button, so a tap on a touchpad, whose
/// press and release arrive together, would be lost; under X11 the release is held back for the next poll.
/// </summary>
static unsafe partial class EventPoll
{
    const string X11 = "libX11.so.6";
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int EventWords = 24;

    public static void Run()
    {
        nint display = OperatingSystem.IsLinux() ? CurrentDisplay() : 0;
        long* press = stackalloc long[EventWords];
        long* release = stackalloc long[EventWords];
        bool holdsBack = false;
        if (display != 0 && !Raylib.IsMouseButtonDown(MouseButton.Left) && TakeEvent(display, ButtonPress, press))
        {
            holdsBack = TakeEvent(display, ButtonRelease, release);
            PutBack(display, press);
        }
        Raylib.PollInputEvents();
        if (holdsBack)
            PutBack(display, release);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    [LibraryImport(X11, EntryPoint = "XCheckTypedEvent")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool TakeEvent(nint display, int type, long* taken);

    [LibraryImport(X11, EntryPoint = "XPutBackEvent")]
    private static partial int PutBack(nint display, long* taken);
}
