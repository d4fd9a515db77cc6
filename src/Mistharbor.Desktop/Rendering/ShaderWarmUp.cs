namespace Mistharbor.Desktop;

/// <summary>
/// Drivers compile a shader when it is first drawn with, which would stall a fight at its first death or effect.
/// So the first frames of the loading screen each draw one unseen sample of a kind that comes up later.
/// </summary>
sealed class ShaderWarmUp(WorldRenderer world, QuadBatch batch)
{
    static readonly Mesh Speck = MeshBuilder.Make(m => m.Box(0.001f, 0.001f, 0.001f, Color.Black));
    static readonly Mesh SwayingSpeck = MeshBuilder.Make(m => m.Box(0.001f, 0.001f, 0.001f, Color.Black).Sway());

    /// <summary>Draws one sample for each step; the frame's own drawing then covers it.</summary>
    public IEnumerable<Action> Steps(Surface window)
    {
        using var buffer = new Framebuffer(2, 2);
        var view = new View(Matrix4x4.Identity, default, window.Area);
        (Surface, View)[] setups =
        [
            (window, view),
            (buffer.Surface, view),
            (buffer.Surface, view with { Shadows = world.Shadows }),
            .. Screen.LowQuality
                ? [(buffer.Surface, view with { OutlinesFromDepth = true })]
                : Array.Empty<(Surface, View)>(),
        ];
        foreach (var (surface, setup) in setups)
        foreach (var sample in Samples())
            yield return () =>
            {
                surface.Bind();
                setup.Shadows?.Bind();
                world.DrawAlone(sample, setup, DepthMode.Test);
                batch.Flush();
            };
        foreach (
            var shader in new[]
            {
                QuadShader.Styled,
                QuadShader.Copied,
                QuadShader.Smoothed,
                QuadShader.Fringed,
                QuadShader.Outlined,
                QuadShader.PairedOutlined,
            }
        )
            yield return () =>
            {
                window.Bind();
                batch.Configure(shader, blend: shader == QuadShader.Styled);
                batch.Cover(TexturePlace.Drawn(buffer), Color.Black, Color.Black);
            };
    }

    static IEnumerable<Visual> Samples()
    {
        Material[] materials =
        [
            new(Shaders.Toon),
            new Material(Shaders.Toon).Set("_BurnFade", 0.5f),
            new Material(Shaders.Toon).Set("_Fade", 0.5f),
            new(Shaders.Unlit),
        ];
        foreach (var material in materials)
        {
            var node = new Node();
            yield return node.Add(new MeshVisual { Mesh = Speck, Material = material });
            yield return node.Add(new JointedMesh { Mesh = Speck, Material = material }).Bind(node);
        }
        yield return new Node().Add(new MeshVisual { Mesh = Speck, Material = new(Shaders.Ground) });
        // Plants sway in the wind.
        yield return new Node().Add(new MeshVisual { Mesh = SwayingSpeck, Material = new(Shaders.Toon) });
        yield return new Node().Add(new MeshVisual { Mesh = SwayingSpeck, Material = new(Shaders.Ground) });
        yield return new Node().Add(new MeshVisual { Mesh = Speck, Material = new(Shaders.Water) });
        yield return new Node().Add(new Billboard { Size = Vector2.Zero });
    }
}
