/*
 * Draws three head-and-shoulder portraits and registers them under "TaskHeadImg/". Framed paints a
 * coloured plate and clips a face to it; each face calls Head for the shared body, then lays its
 * own hair, clothes and tools over it. What must lie behind the head is painted on the painter
 * before it is passed to Head.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The faces of the three townsfolk who hand out tasks.</summary>
static class NpcPortraits
{
    [AssetSet]
    static void Register()
    {
        SpriteShelf.Draw("TaskHeadImg/方1", p => Framed(p, Pine, Huntress));
        SpriteShelf.Draw("TaskHeadImg/方2", p => Framed(p, Orange, Smith));
        SpriteShelf.Draw("TaskHeadImg/方3", p => Framed(p, Indigo, Trader));
    }

    /// <summary>
    /// The clip is the plate's own square at 96 percent, so shoulders that run past the edge are
    /// cut and a thin rim stays visible.
    /// </summary>
    static void Framed(Painter p, Color color, Action<Painter> face) =>
        Crest.Plate(p, Crest.Square, color).Within(Crest.Square.Scale(0.96f), q => q.Sticker(face));

    /// <summary>
    /// The face box goes over the ears and hides their inner halves. The eye glints are repeated 20
    /// to the right, not mirrored, so both sit on the same side of the pupil.
    /// </summary>
    static Painter Head(Painter p, Color clothes, Color skin) =>
        p.Solid(Oval(50, 98, 34, 24), clothes)
            .Solid(Circle(26, 53, 6).Paired(), skin)
            .Solid(Box(27, 27, 46, 48, 21), skin)
            .Flat(Oval(40, 53, 3.2f, 4.4f).Paired(), Ink)
            .Flat(Circle(39, 51.5f, 1.2f).Repeat(2, 20, 0), White);

    static void Huntress(Painter p) =>
        Head(p.Solid(Circle(74, 62, 7).Repeat(3, 1, 10), Orange), Leather, Peach)
            .Line("M45 64Q50 68 56 63", Ink, 2)
            .Line(Svg("M31 60L37 61").Paired(), Red, 2.2f)
            .Solid("M24 54Q20 28 50 26Q80 28 76 54L68 42Q52 46 42 38Q36 48 24 54Z", Orange)
            .Put(q => new Gear(Cut.Cloth, Green, Leather, Red).Draw(q, EqLocation.HairAccessories), 50, 25, 0.66f);

    static void Smith(Painter p) =>
        Head(p, Iron, Tan.Lit(0.2f))
            .Solid(Symmetric("M50 60Q38 64 27 54Q22 84 50 94"), Copper.Shaded(0.2f))
            .Solid(Svg("M50 60Q36 58 31 70Q44 72 50 66Z").Paired(), Copper)
            .Solid(Oval(50, 58, 6, 5), Peach)
            .Line(Svg("M34 46L45 47").Paired(), Leather, 4)
            .Solid(Box(25, 29, 50, 9, 3), Leather)
            .Solid(Circle(40, 31, 8.5f).Paired(), Brass)
            .Inked(Circle(40, 31, 4.5f).Paired(), Ice);

    static void Trader(Painter p) =>
        Head(p.Solid(Symmetric("M50 8Q16 26 16 82H50"), Purple.Shaded(0.3f)), Purple, Peach)
            .Solid("M27 59Q50 55 73 59Q70 82 50 88Q30 82 27 59Z", Teal)
            .Solid(Symmetric("M50 8Q18 24 17 76Q26 40 50 40"), Purple)
            .Line(Svg("M35 47L45 49").Paired(), Ink, 2.2f)
            .Put(Icons.Gold, 50, 30, 0.16f);
}
