/*
 * Paints food and ingredients, one method per dish, with a colour argument for the part that
 * varies and fixed pigments for the rest. Each method paints on the painter it is given and
 * returns it, so calls can be chained or passed on as drawing callbacks. Layers go from back to
 * front, and many joins are hidden only by that order. Soup, Pot and Tea begin with the shared
 * Steam.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>What a hunter picks, catches and cooks, each in any colour.</summary>
static class Dishes
{
    /// <summary>
    /// The highlight is placed relative to each berry's centre, so moving a berry takes its shine
    /// along.
    /// </summary>
    public static Painter Berries(Painter p, Color color) =>
        p.Put(Icons.Leaf, 64, 28, 0.5f)
            .Each(
                new[] { (46f, 42f), (30f, 66f), (64f, 67f) },
                at =>
                    p.Solid(Circle(at.Item1, at.Item2, 19), color).Gloss(Circle(at.Item1 - 7, at.Item2 - 7, 3.5f), 0.8f)
            );

    /// <summary>
    /// Lower grapes come first, so the upper rows overlap them. Neighbours in a row stand 24 apart
    /// with a radius of 13, which makes them overlap by 2.
    /// </summary>
    public static Painter Grapes(Painter p, Color color) =>
        p.Put(Icons.Leaf, 66, 22, 0.38f)
            .Rod("M48 30Q46 16 38 12", Leather, 4)
            .Each(
                [(50, 77), (38, 59), (62, 59), (26, 40), (74, 40), (50, 40)],
                at => p.Solid(Circle(at.Item1, at.Item2, 13), color)
            );

    public static Painter Peach(Painter p, Color color) =>
        p.Solid(Symmetric("M50 11C44 24 14 26 14 54C14 78 36 86 50 81"), color)
            .Line("M50 16Q66 44 54 76", color.Shaded(0.4f))
            .Solid(Svg("M50 82Q34 64 12 76Q28 96 50 82Z").Paired(), Green)
            .Glint("M25 52Q26 40 36 35");

    /// <summary>
    /// The filling colour goes to the pincer alone. It is painted first, so the rice covers its
    /// lower end and it seems to stick out of the ball.
    /// </summary>
    public static Painter RiceBall(Painter p, Color filling) =>
        p.Put(q => Trophies.Pincer(q, filling), 70, 28, 0.5f)
            .Solid(Svg("M48 32L74 72H22Z").Puff(14), White)
            .Solid(Box(35, 58, 26, 29, 3), Pine.Shaded(0.4f));

    public static Painter Apple(Painter p, Color color) =>
        p.Rod("M50 34Q49 20 43 13", Leather, 4)
            .Solid(Symmetric("M50 33C30 20 11 36 16 60C20 80 38 93 50 85"), color)
            .Solid("M52 26Q58 8 80 13Q74 32 52 26Z", Green)
            .Glint("M26 52Q26 41 36 39");

    /// <summary>
    /// The cap comes after the body and reaches down to about y 50 in the middle, which hides the
    /// body's flat top at 40.
    /// </summary>
    public static Painter Nut(Painter p, Color color) =>
        p.Rod("M50 24Q50 14 58 10", Leather, 5)
            .Solid(Symmetric("M50 40H24C22 68 36 80 50 90"), color)
            .Solid("M16 46Q16 20 50 20Q84 20 84 46Q50 54 16 46Z", Leather)
            .Glint("M33 58Q34 67 40 72");

    public static Painter Pepper(Painter p, Color color) =>
        p.Solid("M56 26C70 20 86 30 82 48C76 78 42 92 12 80C40 72 48 52 56 26Z", color)
            .Solid(Stroke("M71 26Q74 14 66 10", 6) + "M53 30Q68 14 84 34Q68 36 53 30Z", Green)
            .Glint("M60 42Q56 56 48 66");

    /// <summary>
    /// Tail and fins start inside the body's outline, the tail at x 66 where the body ends at 76,
    /// so the body hides their roots.
    /// </summary>
    public static Painter Fish(Painter p, Color color) =>
        p.Solid("M66 50L91 28Q84 50 91 72ZM34 32L52 16L60 38Z", color.Shaded(0.25f))
            .Solid("M8 52C22 22 60 24 76 50C60 78 24 80 8 52Z", color)
            .Line("M34 38Q41 52 34 66M50 44Q54 51 50 58", color.Shaded(0.5f))
            .Inked(Circle(24, 48, 4.5f), White)
            .Flat(Circle(24, 48, 2), Ink);

    /// <summary>
    /// One outline serves three times: moved down by 9 and darkened for the thickness, in Paper for
    /// the rim of fat, and shrunk to 0.84 for the meat. Changing the cut therefore keeps all three
    /// in line.
    /// </summary>
    public static Painter Steak(Painter p, Color color)
    {
        Shape cut = "M12 50C12 24 44 16 66 20C92 26 96 56 74 64C60 68 58 76 40 76C22 76 12 66 12 50Z";
        return p.Solid(cut.Move(0, 9), color.Shaded(0.4f))
            .Inked(cut, Paper)
            .Fade(cut.Scale(0.84f, 50, 47), color.Lit(0.2f), color)
            .Line("M26 54L42 36M38 64L52 48", color.Shaded(0.5f), 3.5f)
            .Inked(Circle(66, 41, 7), White);
    }

    public static Painter Bread(Painter p, Color color) =>
        p.Solid("M10 62C8 34 34 26 52 26C72 26 92 36 90 62Q88 76 50 76Q12 76 10 62Z", color)
            .Line(Svg("M35 35Q28 42 28 51").Repeat(3, 18, 0), Paper, 5);

    /// <summary>
    /// The colour tints the broth, while the bowl and the toppings stay the same in each soup.
    /// </summary>
    public static Painter Soup(Painter p, Color color) =>
        Steam(p)
            .Solid(Box(36, 78, 28, 10, 3), Leather)
            .Solid("M10 48H90Q86 83 50 83Q14 83 10 48Z", Wood)
            .Inked(Oval(50, 48, 40, 13), Tan)
            .Fade(Oval(50, 49, 34, 9), color.Shaded(0.2f), color.Lit(0.2f))
            .Inked(Box(32, 41, 12, 10, 3), Orange)
            .Inked(Circle(58, 47, 6), Paper)
            .Flat(Oval(71, 49, 4, 2), Green);

    /// <summary>
    /// The handles go before the pot so that its wall covers their ends. The two lumps take the
    /// dish's colour and stand out against the shaded broth.
    /// </summary>
    public static Painter Pot(Painter p, Color color) =>
        Steam(p)
            .Rod(Svg("M20 54Q6 54 10 66L20 68").Paired(), Iron, 4)
            .Solid(Symmetric("M50 44H20C8 72 26 88 50 88"), Coal)
            .Solid(Oval(50, 45, 35, 11), Iron)
            .Fade(Oval(50, 45, 28, 7), color.Shaded(0.2f), color.Lit(0.3f))
            .Solid(Circle(40, 41, 7), color)
            .Solid(Circle(60, 43, 5), color);

    /// <summary>
    /// Seven circles at steps of 11.6 run from x 15 to 84.6, which matches the strip from 15 to 85
    /// that joins them into one crust.
    /// </summary>
    public static Painter Pie(Painter p, Color color) =>
        p.Solid("M12 58H88L79 80H21Z", Steel)
            .Solid("M13 58Q18 26 50 26Q82 26 87 58Z", color)
            .Line("M30 54L46 28M50 56L64 31M70 54L54 28M50 56L36 31", Tan.Lit(0.3f), 5)
            .Solid(Circle(15, 58, 8).Repeat(7, 11.6f, 0) + Box(15, 54, 70, 8), Tan);

    /// <summary>
    /// The colour appears twice, as the filling band and as the icing, whose lower edge runs down
    /// in drips over the sponge.
    /// </summary>
    public static Painter Cake(Painter p, Color color) =>
        p.Solid(Oval(50, 78, 42, 10), White)
            .Solid(Box(19, 40, 62, 40, 8), Tan)
            .Flat(Box(21, 64, 58, 6), color)
            .Solid("M17 44Q17 32 50 32Q83 32 83 44V54Q76 62 70 52Q62 64 54 53Q46 62 38 52Q26 64 17 54Z", color)
            .Solid(Circle(50, 25, 10), Red);

    /// <summary>
    /// The handle comes before the cup, which covers the ends where it joins.
    /// </summary>
    public static Painter Tea(Painter p, Color color) =>
        Steam(p)
            .Solid(Oval(48, 80, 38, 8), White)
            .Rod("M72 52Q92 50 86 64Q82 72 68 72", White, 5)
            .Solid("M18 46H78Q78 82 48 82Q18 82 18 46Z", White)
            .Inked(Oval(48, 46, 30, 9), color)
            .Put(Icons.Leaf, 48, 68, 0.22f);

    /// <summary>
    /// The bone is painted before the meat, so its lower end disappears into the roast. The turned
    /// oval repeats the colour to set the leg off from the body.
    /// </summary>
    public static Painter Platter(Painter p, Color color) =>
        p.Solid(Oval(50, 74, 43, 13), Steel)
            .Solid(Circle(20, 68, 9).Paired(), Green)
            .Solid(Stroke("M62 44L78 26", 7) + Circle(77, 21, 5) + Circle(83, 27, 5), White)
            .Solid("M18 64C16 34 44 26 62 36C80 44 84 62 76 72Q46 82 18 64Z", color)
            .Solid(Oval(54, 56, 19, 13).Turn(-32, 54, 56), color)
            .Glint("M28 52Q30 42 40 39");

    /// <summary>
    /// Three wisps start at x 34, 50 and 66, centred on the dish. They end at y 30, just above the
    /// rims of the vessels that use them, the highest of which is the pot's at 34.
    /// </summary>
    static Painter Steam(Painter p) => p.Line(Svg("M34 30Q28 24 34 19T34 8").Repeat(3, 16, 0), White.Faded(0.85f), 4);
}
