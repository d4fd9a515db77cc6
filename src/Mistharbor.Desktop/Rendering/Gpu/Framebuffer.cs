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

    /// <param name="marks">Adds a second picture, in which solid models mark the outlines that they cast.</param>
    public Framebuffer(int width, int height, bool depthOnly = false, bool marks = false)
    {
        Surface = new Surface(id, new Rect(0, 0, width, height));
        Depth = Rlgl.LoadTextureDepth(width, height, useRenderBuffer: false);
        GpuTexture.Configure(Depth, repeats: false);
        Rlgl.FramebufferAttach(id, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (depthOnly)
            return;
        Picture = AttachColour(width, height, FramebufferAttachType.ColorChannel0);
        if (marks)
            Marks = AttachColour(width, height, FramebufferAttachType.ColorChannel1);
    }

    GpuTexture AttachColour(int width, int height, FramebufferAttachType channel)
    {
        var texture = new GpuTexture(width, height);
        Rlgl.FramebufferAttach(id, texture.Id, channel, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }

    public Surface Surface { get; }

    /// <summary>The colour and width of the outline that the nearest solid model casts, at each pixel.</summary>
    public GpuTexture? Marks { get; }

    /// <summary>The picture alone, to draw over it while its depth and marks are read.</summary>
    public Surface PictureAlone
    {
        get
        {
            if (pictureAlone == 0)
            {
                pictureAlone = Rlgl.LoadFramebuffer();
                Rlgl.FramebufferAttach(
                    pictureAlone,
                    Picture!.Id,
                    FramebufferAttachType.ColorChannel0,
                    FramebufferAttachTextureType.Texture2D,
                    0
                );
            }
            return Surface with { Framebuffer = pictureAlone };
        }
    }

    uint pictureAlone;

    /// <summary>Whether the solid models draw their marks too, as well as their picture.</summary>
    public void DrawMarks(bool draw)
    {
        if (Marks is null)
            return;
        Surface.Bind();
        Rlgl.ActiveDrawBuffers(draw ? 2 : 1);
    }

    public uint Depth { get; }
    public GpuTexture? Picture { get; }

    /// <summary>Keeps the framebuffer if it has this size and kind, and replaces it otherwise.</summary>
    public static Framebuffer Fit(ref Framebuffer? buffer, Vector2 size, bool marks = false)
    {
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        if (buffer?.Surface.Area.Size == size && buffer.Marks is not null == marks)
            return buffer;
        buffer?.Dispose();
        return buffer = new Framebuffer((int)size.X, (int)size.Y, marks: marks);
    }

    /// <summary>Unloading the framebuffer unloads its depth texture too.</summary>
    public void Dispose()
    {
        Picture?.Dispose();
        Marks?.Dispose();
        if (pictureAlone != 0)
            Rlgl.UnloadFramebuffer(pictureAlone);
        Rlgl.UnloadFramebuffer(id);
    }
}
