using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>The part of a framebuffer that a picture is drawn into. Framebuffer 0 is the window.</summary>
readonly record struct Surface(uint Framebuffer, Rect Area)
{
    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport((int)Area.X, (int)Area.Y, (int)Area.Width, (int)Area.Height);
        Gl.Clip(Area);
    }
}

/// <summary>An off-screen picture with a depth buffer, or a depth texture alone.</summary>
sealed class Framebuffer : IDisposable
{
    readonly uint id = Rlgl.LoadFramebuffer();

    public Framebuffer(int width, int height, bool depthOnly = false)
    {
        Surface = new Surface(id, new Rect(0, 0, width, height));
        Depth = Rlgl.LoadTextureDepth(width, height, useRenderBuffer: false);
        GpuTexture.Configure(Depth, repeats: false);
        Rlgl.FramebufferAttach(id, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (depthOnly)
            return;
        Picture = new GpuTexture(width, height);
        Rlgl.FramebufferAttach(
            id,
            Picture.Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
    }

    public Surface Surface { get; }
    public uint Depth { get; }
    public GpuTexture? Picture { get; }

    /// <summary>Keeps the framebuffer if it has this size, and replaces it otherwise.</summary>
    public static Framebuffer Fit(ref Framebuffer? buffer, Vector2 size)
    {
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        if (buffer?.Surface.Area.Size == size)
            return buffer;
        buffer?.Dispose();
        return buffer = new Framebuffer((int)size.X, (int)size.Y);
    }

    /// <summary>Unloading the framebuffer unloads its depth texture too.</summary>
    public void Dispose()
    {
        Picture?.Dispose();
        Rlgl.UnloadFramebuffer(id);
    }
}
