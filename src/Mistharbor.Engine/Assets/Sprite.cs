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

    /// <summary>How opaque the picture is at a point, from 0 to 1 across it from the bottom left.</summary>
    public float AlphaAt(Vector2 uv)
    {
        var column = Math.Clamp((int)(uv.X * Texture.Width), 0, Texture.Width - 1);
        var row = Math.Clamp((int)((1 - uv.Y) * Texture.Height), 0, Texture.Height - 1);
        return Texture.Pixels[(row * Texture.Width + column) * 4 + 3] / 255f;
    }
}
