using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>An emblem on a coloured plate, with a smaller sign that says what is done to it: skills, talents, contracts.</summary>
static class Crest
{
    public static Shape Square => Box(6, 6, 88, 88, 20);
    public static Shape Round => Circle(50, 50, 44);
    public static Shape Hex => Hexagon(50, 50, 39).Puff(7);

    public static Action<Painter> Of(Shape plate, Color color, Icon emblem, Icon? sign = null) =>
        p =>
        {
            Plate(p, plate, color);
            if (sign is null)
                p.Sticker(q => q.Put(emblem, 50, 49, 0.7f));
            else
                p.Sticker(q => q.Put(emblem, 45, 45, 0.64f)).Sticker(q => q.Put(sign, 71, 71, 0.44f));
        };

    public static Painter Plate(Painter p, Shape plate, Color color)
    {
        var face = plate.Scale(0.87f);
        return p.Flat(plate, color.Lit(0.4f))
            .Shade(plate - plate.Move(0, -4), 0.3f)
            .Radial(face, 50, 46, 52, color.Lit(0.4f), color.Shaded(0.15f), color.Shaded(0.62f))
            .Within(face, q => q.Gloss(Svg("M50 48L40 -10H60Z").Around(10, 50, 48), 0.09f))
            .Line(face, color.Shaded(0.7f), 1.5f)
            .Line(plate, Ink, 3.4f);
    }

    /// <summary>An icon with a smaller one on its lower right, and no plate.</summary>
    public static Action<Painter> Pair(Icon main, Icon sign) =>
        p => p.Put(main, 45, 45, 0.88f).Sticker(q => q.Put(sign, 72, 73, 0.52f));
}
