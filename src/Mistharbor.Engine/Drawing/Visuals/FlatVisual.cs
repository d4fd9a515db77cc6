namespace Mistharbor.Engine;

/// <summary>An unlit, blended visual that is made anew from quads in each frame.</summary>
public abstract class FlatVisual : Visual
{
    const int SoftPictureSize = 64;

    public Sprite? Sprite;

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive;

    /// <summary>Shows through whatever stands in front of it: bars, labels, markers.</summary>
    public bool OnTop;

    /// <summary>
    /// Shows through what stands less than this far in front of it, such as a pillar or a body beside its actor, while
    /// what stands further in front, such as the wall of another room, hides it. Like <see cref="OnTop"/> visuals, these
    /// draw after the rest, and a visual with such children draws whole over another farther away.
    /// </summary>
    public float ShowsThrough;

    /// <summary>Whether it draws after the rest, over some or all of what stands in front of it.</summary>
    public bool IsRaised => OnTop || ShowsThrough > 0;

    /// <summary>A white dot that fades towards its edge.</summary>
    public static Sprite SoftDot { get; } = Soft(point => 1 - point.Length());

    /// <summary>A white disc with a blurred edge.</summary>
    public static Sprite SoftDisc { get; } = Soft(point => (1 - point.Length()) * 2.6f);

    /// <summary>A white band, fading towards its top and bottom.</summary>
    public static Sprite SoftBand { get; } = Soft(point => (1 - MathF.Abs(point.Y)) * 2);

    /// <summary>Adds the pictures that its quads may show (none for plain white), so that they can be made ready before drawing.</summary>
    public virtual void AddPictures(ISet<Texture> pictures)
    {
        if (Sprite is not null)
            pictures.Add(Sprite.Texture);
    }

    /// <summary>Puts its quads, in world space, on the surface.</summary>
    public abstract void Draw(IFlatSurface surface, in Viewpoint view);

    static Sprite Soft(Func<Vector2, float> opacityAt)
    {
        byte[] pixels = new byte[SoftPictureSize * SoftPictureSize * 4];
        for (int i = 0; i < SoftPictureSize * SoftPictureSize; i++)
        {
            var point = new Vector2(i % SoftPictureSize, i / SoftPictureSize) / (SoftPictureSize - 1) * 2 - Vector2.One;
            float opacity = Math.Clamp(opacityAt(point), 0, 1);
            pixels.AsSpan(i * 4, 4).Fill((byte)(opacity * opacity * (3 - 2 * opacity) * byte.MaxValue));
        }
        return new Sprite(new Texture(SoftPictureSize, SoftPictureSize, () => pixels));
    }
}
