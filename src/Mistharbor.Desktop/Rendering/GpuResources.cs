namespace Mistharbor.Desktop;

/// <summary>Everything that the passes share. It lives as long as the OpenGL context, which frees it.</summary>
sealed class GpuResources
{
    readonly GpuCache<Mesh, GpuMesh> meshes = new();
    readonly GpuCache<Texture, GpuTexture> largeTextures = new();
    readonly GpuCache<Texture, GpuTexture> repeatingTextures = new();
    readonly GpuCache<RenderTarget, Framebuffer> targets = new();
    readonly GpuCache<RenderTarget, Framebuffer> workingBuffers = new();

    public static Texture White { get; } = Texture.Solid(Color.White);

    public TextureAtlas Atlas { get; } = new();
    readonly Task<byte[]> noise = NoiseTexture.Paint();
    GpuTexture? noiseTexture;

    /// <summary>The noise pattern, painted meanwhile on a worker; the first use waits for it.</summary>
    public GpuTexture Noise => noiseTexture ??= NoiseTexture.Upload(noise);
    public RenderCounts Counts { get; } = new();

    public GpuMesh MeshOf(Mesh mesh) => meshes.Get(mesh, mesh.Version, Upload);

    public Framebuffer BufferOf(RenderTarget target) =>
        targets.Get(target, 0, source => new Framebuffer(source.Width, source.Height));

    /// <summary>Where a target's picture is drawn before it is filtered.</summary>
    public Framebuffer WorkingBufferOf(RenderTarget target, Vector2 size) =>
        workingBuffers.Get(target, (int)size.Y, _ => new Framebuffer((int)size.X, (int)size.Y));

    /// <summary>The texture for a mesh, whose UV may run beyond the picture.</summary>
    public uint Repeating(Texture texture) =>
        texture is RenderTarget target
            ? BufferOf(target).Picture!.Id
            : repeatingTextures.Get(texture, texture.Version, source => Upload(source, repeats: true)).Id;

    /// <summary>The place of a picture that does not go into the atlas; null for one that does.</summary>
    public TexturePlace? OutsideAtlas(Texture texture) =>
        texture is RenderTarget target ? TexturePlace.Drawn(BufferOf(target))
        : Math.Max(texture.Width, texture.Height) > TextureAtlas.LargestSide
            ? TexturePlace.Whole(largeTextures.Get(texture, texture.Version, source => Upload(source, repeats: false)))
        : null;

    static GpuTexture Upload(Texture texture, bool repeats)
    {
        var copy = new GpuTexture(texture.Width, texture.Height, texture.Pixels, repeats);
        Making.ReportUsed(texture);
        return copy;
    }

    static GpuMesh Upload(Mesh mesh)
    {
        Making.ReportUsed(mesh);
        return new GpuMesh(mesh);
    }
}
