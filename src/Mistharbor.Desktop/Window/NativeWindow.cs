using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>Opens the process's one window and OpenGL context, and turns the library's messages into ours.</summary>
static unsafe class NativeWindow
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    /// <summary>Whether OpenGL runs on the processor, where every pixel is dear.</summary>
    public static bool IsSoftware { get; private set; }

    public static void Open(int width, int height, ConfigFlags flags)
    {
        Raylib.SetTraceLogCallback(&OnMessage);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Mistharbor");
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("> Renderer:"))
            IsSoftware = SoftwareRenderers.Any(message.Contains);
        else if (message.Contains("Failed to initialize GLFW"))
            Abort("cannot open the display; start the game from a desktop session.");
        else if (message.Contains("Failed to initialize Window"))
            Abort("cannot open a window with OpenGL 3.3; on Debian: sudo apt-get install libgl1 libgl1-mesa-dri");
        else if (level >= (int)TraceLogLevel.Warning)
            Log.Warning(message);
    }

    /// <summary>The library would go on without a context and crash, and an exception cannot pass through it.</summary>
    static void Abort(string reason)
    {
        new StartupException(reason).Report();
        Environment.Exit(StartupException.ExitCode);
    }
}
