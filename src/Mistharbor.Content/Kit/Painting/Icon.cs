namespace Mistharbor.Content;

/// <summary>A drawing in a 100 × 100 square. It converts to a sprite, painted once, and can be part of other icons.</summary>
public sealed class Icon(Action<Painter> draw, string name = "", int pixels = Icon.StandardPixels)
{
    public const int StandardPixels = 128;
    public const int LargePixels = 320;
    const float Side = Shape.Middle * 2;

    public Action<Painter> Draw => draw;

    public Sprite Sprite =>
        field ??= new Sprite(Painter.Paint(pixels, pixels, pixels / Side, draw))
        {
            Name = name,
            Density = pixels / Side,
        };

    /// <summary>The same picture for showing at more than about 160 units.</summary>
    public Icon Large => field ??= new Icon(draw, name, LargePixels);

    public static implicit operator Sprite(Icon icon) => icon.Sprite;
}
