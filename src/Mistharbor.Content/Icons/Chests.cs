/*
 * Paints a treasure chest, shut or open, in a given wood and metal. Closed and Open share Trunk
 * for the body and differ in the lid, and both finish with either the caller's crest or the lock
 * from Clasp. Layers go from back to front, so the order of calls decides what hides what.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>Treasure chests, seen from the front and a little from the right.</summary>
public static class Chests
{
    public static Painter Closed(Painter p, Color wood, Color metal, Icon? crest = null)
    {
        Trunk(p, wood, metal)
            .Solid("M60 52V40Q60 22 74 20Q90 22 90 38V47L72 54Z", wood.Shaded(0.3f))
            .Solid("M10 54V42Q10 22 28 21L74 20Q72 24 72 42V54Z", wood)
            .Line("M14 36H70", wood.Shaded(0.45f), 1.8f)
            .Solid("M10 54V42Q10 22 28 21H36Q21 24 21 42V54ZM62 54V42Q62 24 72 20H79Q73 26 73 42V54Z", metal)
            .Solid("M8 49H74L91 43V50L74 57H8Z", metal);
        return crest == null ? Clasp(p, metal, 54) : p.Put(crest, 41, 55, 0.4f);
    }

    public static Painter Open(Painter p, Color wood, Color metal, Icon? crest = null)
    {
        // The raised lid, the dark opening and the gold must come before Trunk, whose front then
        // covers their lower edges.
        p.Solid("M26 46L20 18Q22 10 32 10H78Q86 11 86 18L89 46Z", metal)
            .Inked("M32 44L28 18H79L82 44Z", wood.Shaded(0.5f))
            .Inked("M10 54L27 43H90L73 54Z", Ink)
            .Solid("M16 54Q22 40 34 42Q44 30 56 38Q70 34 82 46L72 56Z", Yellow);
        Trunk(p, wood, metal)
            .Solid("M8 51H74L91 44V51L74 59H8Z", metal)
            .Glow(52, 36, 32, Yellow.Lit(0.4f).Faded(0.8f))
            .Sparkle(38, 30, 9)
            .Sparkle(66, 24, 6);
        return crest == null ? Clasp(p, metal, 62) : p.Put(crest, 41, 66, 0.34f);
    }

    /// <summary>
    /// The metal bands start at x 10 and 62, the same places as the bands on the closed lid, so
    /// move both together.
    /// </summary>
    static Painter Trunk(Painter p, Color wood, Color metal) =>
        p.Solid("M72 52L89 46V76L72 86Z", wood.Shaded(0.35f))
            .Solid(Box(11, 52, 61, 34, 2), wood)
            .Line("M14 70H70", wood.Shaded(0.45f), 1.8f)
            .Solid(Box(10, 52, 11, 35, 2).Repeat(2, 52, 0), metal);

    /// <summary>
    /// The height y is that of the lock's middle: 54 straddles the seam of the shut lid, 62 hangs
    /// below the open rim.
    /// </summary>
    static Painter Clasp(Painter p, Color metal, float y) =>
        p.Solid(Box(32, y - 10, 19, 22, 6), metal.Lit(0.2f)).Flat(Circle(41.5f, y - 1, 3.4f) + Box(40, y, 3, 7), Ink);
}
