using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>Which faces are left out.</summary>
enum Culling
{
    None,
    Backs,
    Fronts,
}

/// <summary>How a draw call treats the depth buffer.</summary>
enum DepthMode
{
    Ignore,
    Test,
    TestAndWrite,
}

/// <summary>The texture unit of each sampler of the shaders.</summary>
enum TextureSlot
{
    Picture,
    Noise,
    ShadowMap,
    Depth,
}

/// <summary>The few OpenGL states that the renderer switches.</summary>
static unsafe class Gl
{
    static readonly string[] Libraries =
    [
        "libGL.so.1",
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",
        "opengl32.dll",
    ];

    static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");

    /// <summary>Runs of the bound index buffer, gathered to be drawn in one call.</summary>
    public static IndexRuns IndexRuns { get; } =
        new((delegate* unmanaged<int, int*, int, nint*, int, void>)Find("glMultiDrawElements"));

    const int VertexShaderInvocations = 0x82F0;
    const int QueryResult = 0x8866;
    static readonly delegate* unmanaged<int, uint*, void> GenQueries = (delegate* unmanaged<int, uint*, void>)Find(
        "glGenQueries"
    );
    static readonly delegate* unmanaged<int, uint, void> BeginQuery = (delegate* unmanaged<int, uint, void>)Find(
        "glBeginQuery"
    );
    static readonly delegate* unmanaged<int, void> EndQuery = (delegate* unmanaged<int, void>)Find("glEndQuery");
    static readonly delegate* unmanaged<uint, int, ulong*, void> QueryObject = (delegate* unmanaged<
        uint,
        int,
        ulong*,
        void>)Find("glGetQueryObjectui64v");
    static readonly delegate* unmanaged<int> GetError = (delegate* unmanaged<int>)Find("glGetError");
    const int NoError = 0;
    static uint statisticsQuery;

    /// <summary>Our front faces are clockwise, which OpenGL takes for the back.</summary>
    const int CullCounterClockwise = 0;
    const int CullClockwise = 1;

    public static void SetMode(DepthMode depth, Culling culling, bool blend)
    {
        Switch(depth != DepthMode.Ignore, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(depth == DepthMode.TestAndWrite, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(culling != Culling.None, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        Switch(blend, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Rlgl.SetCullFace(culling == Culling.Fronts ? CullClockwise : CullCounterClockwise);
    }

    /// <summary>
    /// A rasterizer on the processor keeps its threads idle until it is flushed, which otherwise happens only once the
    /// frame's picture is needed. Handed the meshes as they are recorded, it fills pixels while the next are prepared.
    /// A GPU needs no such push.
    /// </summary>
    public static void HandOver()
    {
        if (Flush is not null && NativeWindow.IsSoftware)
            Flush();
    }

    /// <summary>
    /// How many times the vertex shader ran while drawing, which a rasterizer on the processor does on the thread that
    /// drives it; null where the driver does not count them.
    /// </summary>
    public static long? CountVertexShaderRuns(Action draw)
    {
        if (GenQueries is null || QueryObject is null || GetError is null)
        {
            draw();
            return null;
        }
        if (statisticsQuery == 0)
        {
            uint made;
            GenQueries(1, &made);
            statisticsQuery = made;
        }
        while (GetError() != NoError) { }
        BeginQuery(VertexShaderInvocations, statisticsQuery);
        if (GetError() != NoError)
        {
            draw();
            return null;
        }
        draw();
        Rlgl.DrawRenderBatchActive();
        EndQuery(VertexShaderInvocations);
        ulong runs;
        QueryObject(statisticsQuery, QueryResult, &runs);
        return (long)runs;
    }

    public static void Bind(TextureSlot slot, uint texture)
    {
        Rlgl.ActiveTextureSlot((int)slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot((int)TextureSlot.Picture);
    }

    /// <summary>Limits drawing and clearing to a rectangle of the framebuffer, or lifts the limit.</summary>
    public static void Clip(Rect? pixels)
    {
        Switch(pixels is not null, Rlgl.EnableScissorTest, Rlgl.DisableScissorTest);
        if (pixels is not { } clip)
            return;
        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    public static void Clear(Color color)
    {
        uint packed = Premultiplied(color).Packed;
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Whether draws write colour; off, they write only depth.</summary>
    public static void WriteColour(bool on) => Rlgl.ColorMask(on, on, on, on);

    public static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Clear(Color.Clear);
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Describes the bound vertex buffer: so many floats for each attribute, then some of four bytes.</summary>
    public static void DescribeVertices(ReadOnlySpan<int> floatCounts, int byteQuartets, int stride)
    {
        int offset = 0;
        for (int i = 0; i < floatCounts.Length + byteQuartets; i++)
        {
            bool isFloat = i < floatCounts.Length;
            int size = isFloat ? floatCounts[i] : 4;
            Rlgl.SetVertexAttribute((uint)i, size, isFloat ? Rlgl.FLOAT : Rlgl.UNSIGNED_BYTE, !isFloat, stride, offset);
            Rlgl.EnableVertexAttribute((uint)i);
            offset += isFloat ? size * sizeof(float) : size;
        }
    }

    public static Color Premultiplied(Color color) => color.WithAlpha(1) * Maths.Clamp01(color.A);

    static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();

    /// <summary>Raylib offers neither a flush nor a multiple draw, so they come from the system's OpenGL library, where it has them.</summary>
    static void* Find(string function)
    {
        foreach (var name in Libraries)
        {
            if (
                NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, function, out var call)
            )
                return (void*)call;
        }
        return null;
    }
}
