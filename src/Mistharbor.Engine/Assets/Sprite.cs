namespace Mistharbor.Engine;

/// <summary>A texture as the interface uses it.</summary>
public sealed class Sprite(Texture texture)
{
    /// <summary>The last part of its resource path, unless named otherwise.</summary>
    public string Name { get; set; } = "";

    public Texture Texture { get; } = texture;

    /// <summary>Texture pixels for each interface unit; above 1 it stays sharp in a large window.</summary>
    public float Density { get; init; } = 1;

    /// <summary>The edges that do not stretch when sliced, in interface units: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The natural size in interface units.</summary>
    public Vector2 Size => new Vector2(Texture.Width, Texture.Height) / Density;
}
