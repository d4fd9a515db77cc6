/*
 * Holds one OpenGL texture by its id, from the upload in the constructor until Dispose unloads it,
 * with ways to overwrite a part and read the whole back.
 */
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>An RGBA texture in OpenGL, filtered linearly.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    public GpuTexture(int width, int height, ReadOnlySpan<byte> pixels = default, bool repeats = false)
    {
        (Width, Height) = (width, height);
        // An empty span pins to a null pointer, for which OpenGL reserves the storage and leaves
        // its content undefined.
        fixed (byte* first = pixels)
            Id = Rlgl.LoadTexture(first, width, height, Format, 1);
        Configure(Id, repeats);
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }

    public static void Configure(uint texture, bool repeats)
    {
        int wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, wrap);
        // Only one mipmap level is loaded, so a filter that reads mipmaps would leave the texture
        // incomplete.
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>
    /// The bitmap must fit inside the texture at x and y, or OpenGL rejects the update.
    /// </summary>
    public void Write(int x, int y, Bitmap bitmap)
    {
        fixed (byte* first = bitmap.Pixels)
            Rlgl.UpdateTexture(Id, x, y, bitmap.Width, bitmap.Height, Format, first);
    }

    /// <summary>What was drawn into it, turned so that the top row comes first.</summary>
    public Bitmap ReadDrawn()
    {
        void* first = Rlgl.ReadTexturePixels(Id, Width, Height, Format);
        // Copies the pixels, four bytes each (2 by 2 gives 16), before the native buffer is freed.
        var bitmap = new Bitmap(Width, Height, new Span<byte>(first, Width * Height * 4).ToArray());
        Raylib.MemFree(first);
        return bitmap.UpsideDown();
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
