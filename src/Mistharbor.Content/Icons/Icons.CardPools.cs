using static Mistharbor.Content.Pigment;

namespace Mistharbor.Content;

// The three card pools, as chests of their colours with a hand of cards for a crest.
public static partial class Icons
{
    public static Icon GreenPool => Define(p => Chests.Open(p, Green.Shaded(0.2f), Brass, Cards));
    public static Icon BluePool => Define(p => Chests.Open(p, Blue.Shaded(0.2f), Steel, Cards));
    public static Icon RedPool => Define(p => Chests.Open(p, Red.Shaded(0.2f), Brass, Cards));
    public static Icon CardBack =>
        Define(p =>
            p.Solid(Shape.Box(18, 6, 64, 88, 10), Indigo)
                .Line(Shape.Box(24, 12, 52, 76, 7), Brass, 3)
                .Put(Star, 50, 50, 0.5f)
        );
}
