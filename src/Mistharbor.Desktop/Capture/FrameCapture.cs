using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>
/// Draws the current frame with the real renderer in a hidden window, for tools and tests. It opens on first use,
/// starting Xvfb when there is no display, and then serves every run of the process.
/// </summary>
public static class FrameCapture
{
    static readonly BlockingCollection<Task> Work = [];
    static readonly Lazy<Thread> ContextThread = new(StartContextThread);
    static FrameRenderer? renderer;
    static Framebuffer? buffer;

    /// <summary>What the last frame cost.</summary>
    public static RenderCounts Counts => WithRenderer(opened => opened.Counts);

    public static void SavePng(string path) => Grab().SavePng(path);

    /// <summary>The frame at the size of the <see cref="Screen"/>; without supersampling it is drawn as a machine with no GPU would.</summary>
    public static Bitmap Grab(bool supersample = true) =>
        WithRenderer(opened =>
        {
            opened.Supersamples = supersample;
            opened.Draw(Framebuffer.Fit(ref buffer, Screen.Size).Surface);
            return buffer!.Picture!.ReadDrawn();
        });

    /// <summary>
    /// How long the frame takes to draw, until its last pixel is done, at the size of the <see cref="Screen"/> and as a
    /// machine with no GPU draws it; or, with <paramref name="clearOnly"/>, a frame that only clears the screen.
    /// </summary>
    public static TimeSpan TimeDraw(bool clearOnly) =>
        WithRenderer(opened =>
        {
            opened.Supersamples = false;
            var surface = Framebuffer.Fit(ref buffer, Screen.Size).Surface;
            var start = Stopwatch.GetTimestamp();
            var (worked, allWorked) = (Libc.ThreadTime(), Libc.ProcessTime());
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            if (clearOnly)
            {
                surface.Bind();
                Gl.Clear(View.Studio.Ink);
            }
            else
                opened.Draw(surface);
            WaitForPixels(surface);
            LastDrawThreadTime = Libc.ThreadTime() - worked;
            LastDrawProcessTime = Libc.ProcessTime() - allWorked;
            LastDrawAllocation = GC.GetAllocatedBytesForCurrentThread() - allocated;
            return Stopwatch.GetElapsedTime(start);
        });

    /// <summary>
    /// The processor time that the thread which drives OpenGL spent on the last <see cref="TimeDraw"/>. A rasterizer on
    /// the processor runs the vertices there and fills pixels on others, so this is steadier than the time on a
    /// machine that others share.
    /// </summary>
    public static TimeSpan LastDrawThreadTime { get; private set; }

    /// <summary>
    /// The processor time that every thread spent on the last <see cref="TimeDraw"/>, the rasterizer's that fill the
    /// pixels with the rest: what a frame costs the machine, which others sharing it change far less than the time.
    /// </summary>
    public static TimeSpan LastDrawProcessTime { get; private set; }

    /// <summary>The bytes that the thread which drives OpenGL allocated during the last <see cref="TimeDraw"/>.</summary>
    public static long LastDrawAllocation { get; private set; }

    /// <summary>
    /// How many times the vertex shader runs in drawing the current frame as <see cref="TimeDraw"/> does, or null where
    /// the driver does not count them. A rasterizer on the processor runs them all on the thread that drives it.
    /// </summary>
    public static long? CountVertexShaderRuns() =>
        WithRenderer(opened =>
        {
            opened.Supersamples = false;
            var surface = Framebuffer.Fit(ref buffer, Screen.Size).Surface;
            return Gl.CountVertexShaderRuns(() => opened.Draw(surface));
        });

    /// <summary>Reading a pixel back waits until every command before it has been carried out.</summary>
    static unsafe void WaitForPixels(Surface surface)
    {
        Rlgl.DrawRenderBatchActive();
        surface.Bind();
        Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));
    }

    /// <summary>The pixels of a texture, taking the picture first when it is one of a model.</summary>
    public static Bitmap Develop(Texture texture) =>
        texture is not ModelPicture
            ? Bitmap.Of(texture)
            : WithRenderer(opened =>
            {
                opened.Prepare([texture]);
                return Bitmap.Of(texture);
            });

    /// <summary>An OpenGL context belongs to one thread, but tests run on many; macOS wants the main one, as tools use.</summary>
    static T WithRenderer<T>(Func<FrameRenderer, T> use)
    {
        var task = new Task<T>(() => use(renderer ??= Open()));
        if (OperatingSystem.IsMacOS())
            task.RunSynchronously();
        else if (ContextThread.Value.IsAlive)
            Work.Add(task);
        return task.GetAwaiter().GetResult();
    }

    static Thread StartContextThread()
    {
        var thread = new Thread(() =>
        {
            foreach (var task in Work.GetConsumingEnumerable())
                task.RunSynchronously();
        })
        {
            IsBackground = true,
        };
        thread.Start();
        return thread;
    }

    static FrameRenderer Open()
    {
        VirtualDisplay.StartIfNeeded();
        NativeWindow.Open(1, 1, ConfigFlags.HiddenWindow);
        return new FrameRenderer();
    }
}
