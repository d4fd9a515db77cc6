/*
 * Paints the pieces of a suit from a cut, three colours and a mark. Draw picks one method by slot,
 * and that method layers the piece on a canvas of about 100 by 100 units, where later shapes cover
 * earlier ones. The shared parts are MarkShape, Jewel and Band, which the piece methods place at
 * their own position, scale and angle. Nothing is stored between calls, so the order that matters
 * is the order of painting inside each method.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>How a suit is cut, which decides the silhouette of each of its pieces.</summary>
enum Cut
{
    /// <summary>
    /// The one cut whose spear has a plain wooden shaft; the others colour it with Main.
    /// </summary>
    Cloth,
    /// <summary>
    /// Makes Band shaggy, which reaches cuffs, hems and the ring's setting at once.
    /// </summary>
    Fur,
    /// <summary>
    /// Shares the eye slit, toe cap and body lines with Spiked, and the shoulder plates with Royal.
    /// </summary>
    Plate,
    /// <summary>
    /// Adds a fin to the glove and a wing to the boot, and shares the curled toe with Royal.
    /// </summary>
    Feather,
    /// <summary>
    /// Its bone spikes are painted before the hand and the boot, so that their bases are hidden.
    /// </summary>
    Spiked,
    /// <summary>
    /// Has no arm of its own in the switches on Cut; it takes the default ones. A new cut would
    /// therefore silently look royal until it is given its own arms.
    /// </summary>
    Royal,
}

/// <summary>
/// The eight pieces of a suit, in its cut and its three colours. Its mark, the trophy its spear's head is made from,
/// gives each piece an outline of its own: the spear's head, the helmet's crest, the shoulders, the knuckles, the
/// knees, the boots' cuffs, the ring's setting and the pendant. The plain leaf marks nothing.
/// </summary>
sealed record Gear(Cut Cut, Color Main, Color Trim, Color Gem, SpearHead Mark = SpearHead.Leaf)
{
    public void Draw(Painter p, EqLocation slot)
    {
        // Any slot without an arm, an unknown number included, falls through to the helmet. The
        // spear and glove are drawn upright and tilted here, and the leggings are one boot drawn
        // twice, the rear one first and a little smaller so that the front one overlaps it.
        Action<Painter> piece = slot switch
        {
            EqLocation.Weapon => q => q.Put(Spear, 49, 51, 1, 45),
            EqLocation.Clothes => Armour,
            EqLocation.Ring => Ring,
            EqLocation.Necklace => Necklace,
            EqLocation.Hand => q => q.Put(Glove, 50, 50, 0.98f, 18),
            EqLocation.Trousers => Trousers,
            EqLocation.Leggings => q => q.Put(Boot, 61, 45, 0.8f).Put(Boot, 45, 54, 0.86f),
            _ => Helmet,
        };
        piece(p);
    }

    /// <summary>
    /// Leaf is the default mark, so a Gear made with four arguments is unmarked and skips the
    /// trophy on every piece.
    /// </summary>
    bool Marked => Mark != SpearHead.Leaf;

    /// <summary>Marks that grow in pairs, one each side, rather than one in the middle.</summary>
    bool PairedMark => Mark is SpearHead.Tusk or SpearHead.Fang or SpearHead.Horn or SpearHead.Ivory or SpearHead.Bone;

    /// <summary>The suit's mark, icon-sized, standing on its foot with its tip up.</summary>
    void MarkShape(Painter p)
    {
        // C# does not allow a switch expression as a statement, so the result is discarded; the
        // painter calls inside it do the work. The shapes keep their foot near y 96 and their tip
        // near y 4, which the callers rely on to tuck the foot under another part. Leaf takes the
        // last arm and paints nothing.
        _ = Mark switch
        {
            SpearHead.Tusk => p.Solid("M40 96Q26 48 62 6Q50 50 62 96Z", Bone).Solid(Box(36, 80, 28, 14, 5), Trim),
            SpearHead.Shell => p.Solid("M50 94L10 44Q14 10 50 8Q86 10 90 44Z", Trim)
                .Line("M50 90L24 22M50 90V14M50 90L76 22", Trim.Shaded(0.45f), 3)
                .Solid(Box(38, 82, 24, 14, 5), Gem),
            SpearHead.Fang => p.Solid("M28 14H72Q66 58 50 96Q34 58 28 14Z", Bone).Solid(Box(26, 8, 48, 16, 6), Trim),
            SpearHead.Feather => p.Solid("M50 96Q26 62 36 24Q46 4 54 4Q76 30 64 64Q58 82 50 96Z", Trim)
                .Line("M50 94Q48 50 54 10", Trim.Shaded(0.45f), 3)
                .Line("M52 40L66 30M51 58L64 52M52 40L40 34M51 58L38 54", Trim.Shaded(0.3f), 2),
            SpearHead.Horn => p.Solid("M34 96Q22 40 78 4Q54 40 66 96Z", Gem)
                .Line("M36 76Q48 70 64 76M36 56Q48 48 62 54M42 36Q54 28 64 32", Gem.Shaded(0.45f), 3),
            SpearHead.Flame => p.Solid(
                    "M50 96Q14 84 26 50Q34 62 40 58Q32 30 56 4Q58 32 68 40Q72 28 70 20Q90 48 80 74Q72 92 50 96Z",
                    Gem
                )
                .Solid("M50 90Q34 80 40 62Q46 70 50 66Q48 50 58 40Q70 60 64 78Q60 88 50 90Z", Yellow),
            SpearHead.Icicle => p.Solid("M36 22L50 98L64 22L50 2Z", Ice)
                .Solid(Svg("M30 40L22 74L38 46Z").Paired(), Ice.Lit(0.2f))
                .Glint("M46 20L50 70"),
            SpearHead.Ivory => p.Solid(Circle(50, 54, 42) - Circle(66, 40, 38), Bone).Solid(Circle(30, 84, 8), Trim),
            SpearHead.Bone => p.Solid(
                Box(42, 20, 16, 62, 6)
                    + Circle(40, 18, 11)
                    + Circle(60, 18, 11)
                    + Circle(40, 84, 11)
                    + Circle(60, 84, 11),
                Bone
            ),
            SpearHead.Trident => p.Solid("M44 98V54H26V20L36 30V44H44V10L50 0L56 10V44H64V30L74 20V54H56V98Z", Trim)
                .Solid(Box(40, 50, 20, 10, 4), Gem),
            SpearHead.Scarab => p.Solid(Circle(50, 22, 13), Trim)
                .Solid(Oval(50, 60, 30, 36), Gem)
                .Line("M50 26V94", Gem.Shaded(0.5f), 3)
                .Gloss(Oval(40, 48, 8, 14), 0.5f),
            SpearHead.Sun => p.Solid(Shape.Star(50, 50, 48, 30, 12), Trim).Solid(Circle(50, 50, 22), Gem),
            _ => p,
        };
    }

    /// <summary>The mark where a piece shows it: one in the middle, or a pair turned out to the sides.</summary>
    void PutMark(Painter p, float x, float y, float scale, float spread, float lean = 30)
    {
        // The right one is mirrored as well as leaned the other way, because marks such as the
        // tusk curve to one side and would otherwise both curve alike. The helmet's x 50 and
        // spread 26 put the pair at 24 and 76. A spread of 0 gives a single mark even for a paired
        // kind.
        if (PairedMark && spread > 0)
            p.Put(MarkShape, x - spread, y, scale, -lean).Put(MarkShape, x + spread, y, scale, lean, mirrored: true);
        else
            p.Put(MarkShape, x, y, scale);
    }

    /// <summary>A band of trim: shaggy on fur, plain otherwise.</summary>
    Shape Band(float left, float top, float width, float height)
    {
        // One tuft per 9 units of width, rounded down, then spaced so that the first and last sit
        // 4 units in from the ends. Width 70 gives 7 tufts at a step of 62 / 6, about 10.3. On fur
        // the width must be at least 18, since a single tuft would make the divisor zero; the
        // narrowest band asked for is 26. The tufts hang 3.6 units below the band.
        const float TuftSpacing = 9;
        var band = Box(left, top, width, height, Math.Min(height / 2, 5));
        int tufts = (int)(width / TuftSpacing);
        return Cut == Cut.Fur
            ? band + Circle(left + 4, top + height - 2, 5.6f).Repeat(tufts, (width - 8) / (tufts - 1), 0)
            : band;
    }

    /// <summary>The suit's mark, icon-sized: on its chest, buckle, ring and pendant.</summary>
    void Jewel(Painter p) =>
        _ = Cut switch
        {
            Cut.Cloth => p.Solid(Circle(50, 50, 36), Trim)
                .Solid(Circle(50, 50, 23), Gem)
                .Gloss(Circle(42, 42, 6), 0.8f),
            Cut.Fur => p.Solid(Circle(50, 50, 38), Gem).Flat(Icons.PawShape.Scale(0.62f), White),
            Cut.Plate => p.Solid(Hexagon(50, 50, 42), Trim).Solid(Hexagon(50, 50, 27), Gem).Sparkle(42, 42, 14),
            Cut.Feather => p.Solid(Svg("M44 66Q8 66 2 26Q26 30 46 44Z").Paired(), Trim)
                .Put(q => Icons.Drop(q, Gem), 50, 50, 0.86f),
            Cut.Spiked => p.Solid(Shape.Star(50, 50, 48, 29, 9), Trim)
                .Solid(Circle(50, 50, 23), Gem)
                .Flat(Oval(50, 50, 5, 15), Ink),
            _ => p.Solid(Shape.Star(50, 50, 46, 34, 8), Trim).Put(q => Icons.Gem(q, Gem), 50, 54, 0.76f),
        };

    /// <summary>
    /// The shaft goes first and the jewel last, so that the jewel covers the joint between shaft
    /// and head.
    /// </summary>
    void Spear(Painter p)
    {
        p.Rod("M50 36V100", Cut == Cut.Cloth ? Wood : Main, 7)
            .Solid(Box(44, 70, 12, 16, 3), Trim)
            .Solid(Circle(50, 101, 6), Trim);
        // A trophy replaces the cut's own spearhead, so the switch below is reached only by an
        // unmarked suit. Paired kinds appear singly here, at a slightly smaller scale.
        if (Marked)
        {
            // The spear's head is the suit's trophy.
            p.Put(MarkShape, 50, 18, PairedMark ? 0.5f : 0.56f).Put(Jewel, 50, 43, 0.2f);
            return;
        }
        _ = Cut switch
        {
            Cut.Cloth => p.Solid("M50 42Q28 46 28 64Q44 60 50 48Z", Main)
                .Solid(Symmetric("M50 -6Q36 14 36 27L46 42H50"), Steel),
            Cut.Fur => p.Solid("M42 42L34 30L41 27L35 16L43 14L52 -7Q70 18 59 42Z", Trim)
                .Solid(Band(37, 40, 26, 12), Main),
            Cut.Plate => p.Solid("M50 24L68 20L72 12Q88 32 72 54L68 44L50 40Z", Main)
                .Solid("M50 26L28 33L50 39Z", Trim)
                .Solid(Symmetric("M50 -7L41 12L45 46H50"), Steel),
            Cut.Feather => p.Solid(Svg("M48 48Q26 48 22 24Q36 28 48 38Z").Paired(), Trim)
                .Solid(Symmetric("M50 -8L38 16L46 42H50"), Gem.Lit(0.35f)),
            Cut.Spiked => p.Solid(Symmetric("M50 -8L40 12L45 14L44 30Q34 28 34 20L29 4Q14 44 50 48"), Trim),
            _ => p.Solid(Symmetric("M50 -9Q40 4 34 22L42 28L24 32Q32 46 50 48"), Trim)
                .Inked(Symmetric("M50 3L43 21L50 34"), Gem.Lit(0.3f)),
        };
        p.Put(Jewel, 50, 43, 0.2f);
    }

    void Armour(Painter p)
    {
        // The cape is painted before everything else, so it shows only around the body.
        if (Cut == Cut.Royal)
            p.Solid(Symmetric("M50 20H28L11 86Q30 82 50 88"), Gem.Shaded(0.3f));
        // Drawn for the left side and paired, then painted before the torso, which covers the
        // inner edge. The slight shading keeps the sleeves apart from the body.
        var sleeves = Svg("M32 19L20 24L9 50L23 57L33 40Z").Paired();
        // The two branches of the line's shape are a Shape and a path string; the string converts
        // to a Shape. Plate and Spiked get curved body lines, the others a single seam down the
        // middle.
        p.Solid(sleeves, Main.Shaded(0.15f))
            .Solid(Symmetric("M50 28Q42 28 38 15L27 20L31 56L25 84Q38 89 50 88"), Main)
            .Line(
                Cut is Cut.Plate or Cut.Spiked ? Svg("M32 48Q42 56 50 50M30 78Q40 82 50 81").Paired() : "M50 36V86",
                Main.Shaded(0.5f),
                2.2f
            )
            .Solid(Box(28, 62, 44, 10, 2), Leather)
            .Solid(Box(44, 60, 12, 14, 3), Trim);
        // Plate and Royal share the last arm, which paints the shoulder plates twice: a copy 8
        // units lower in Main, then the trim one on top, giving two tiers.
        _ = Cut switch
        {
            Cut.Cloth => p.Rod("M37 17L50 35L63 17", Trim, 7),
            Cut.Fur => p.Solid(Circle(26, 24, 10).Repeat(3, 9, 2.5f).Paired() + Circle(50, 33, 8), Trim),
            Cut.Feather => p.Solid(
                Svg("M40 18Q24 10 7 14Q10 22 18 25L9 31Q16 36 23 34L19 43Q36 40 42 26Z").Paired(),
                Trim
            ),
            Cut.Spiked => p.Solid(Svg("M13 30L7 12L24 22L25 7L35 22Z").Paired(), Bone).Solid(Pauldrons, Trim),
            _ => p.Solid(Pauldrons.Move(0, 8), Main).Solid(Pauldrons, Trim),
        };
        // The shoulders do not go through PutMark: a mark of either kind appears on both sides, at
        // x 17 and 83, which are equally far from the middle at 50.
        if (Marked)
            p.Put(MarkShape, 17, 20, 0.3f, -40).Put(MarkShape, 83, 20, 0.3f, 40, mirrored: true);
        p.Put(Jewel, 50, 44, 0.24f);
    }

    /// <summary>
    /// Built anew at each use; only the left plate is written out, and Paired adds its mirror
    /// image.
    /// </summary>
    static Shape Pauldrons => Svg("M9 38Q8 16 36 17Q40 34 9 38Z").Paired();

    void Helmet(Painter p)
    {
        // Half outlines that Symmetric completes. Fur and Royal use the dome, Plate and Spiked the
        // visor.
        var dome = Symmetric("M50 24C28 24 20 40 20 62H50");
        var visor = Symmetric("M50 20C28 20 20 36 20 56L24 80L41 88L42 66L29 58V50L46 54L47 68H50");
        // Painted before the helmet, so that the foot of the crest disappears behind it.
        if (Marked)
            PutMark(p, 50, 16, 0.36f, 26, 35);
        // Where there is a visor, a dark box is painted first so that it shows through the eye
        // slit. The feathers are listed from the outermost inwards, so the upright one ends on
        // top, and the pair at 22 degrees takes the trim colour.
        _ = Cut switch
        {
            Cut.Cloth => p.Solid("M62 52Q62 20 88 12Q90 40 70 56Z", Gem)
                .Solid("M24 62Q26 30 48 24Q68 32 74 62Z", Main)
                .Solid("M24 55Q50 62 74 55L76 66H22Z", Trim)
                .Solid("M8 68Q20 60 24 63Q50 70 76 63Q82 60 92 66Q76 84 48 82Q20 82 8 68Z", Main),
            Cut.Fur => p.Solid(Circle(27, 26, 11).Paired(), Main)
                .Flat(Circle(27, 26, 5).Paired(), Trim)
                .Solid(Box(18, 56, 16, 31, 8).Paired(), Main)
                .Solid(dome, Main)
                .Solid(Band(15, 51, 70, 14), Trim),
            Cut.Plate => p.Solid("M44 24Q42 4 70 8Q82 12 84 28Q70 16 58 26Z", Gem)
                .Inked(Box(26, 46, 48, 34, 6), Ink)
                .Solid(visor, Main)
                .Rod("M50 22V44", Trim, 7),
            Cut.Feather => p.Each(
                    [-44f, 44, -22, 22, 0],
                    angle =>
                        p.Solid(Symmetric("M50 8Q34 32 46 66H50").Turn(angle, 50, 72), angle is 22 or -22 ? Trim : Main)
                )
                .Solid("M18 62Q50 52 82 62L80 80Q50 70 20 80Z", Trim),
            Cut.Spiked => p.Solid(Svg("M30 34Q16 28 18 7Q0 28 20 50Z").Paired() + "M43 24L50 6L57 24Z", Trim)
                .Inked(Box(26, 46, 48, 34, 6), Ink)
                .Flat(Oval(37, 56, 5, 3).Paired(), Gem)
                .Solid(visor, Main),
            _ => p.Solid(dome.Move(0, 2), Main)
                .Solid(Symmetric("M50 12L37 48L26 36L23 52L9 30L19 76H50"), Trim)
                .Solid(Box(16, 70, 68, 13, 5), Main),
        };
        // The higher place keeps the jewel on the brow, clear of the eye slit, which opens at
        // about y 50, and of the fur band, which starts at 51. The other cuts carry it lower, at
        // 60.
        p.Put(Jewel, 50, Cut is Cut.Plate or Cut.Spiked or Cut.Fur ? 39 : 60, 0.25f);
    }

    void Glove(Painter p)
    {
        if (Cut == Cut.Feather)
            p.Solid("M68 82Q92 74 92 48Q80 54 66 66Z", Trim);
        // Three claws 13 units apart, with bases at y 22. The hand starts at y 16 and is painted
        // next, so it hides the bases.
        if (Cut is Cut.Spiked or Cut.Fur)
            p.Solid(Svg("M32 22L37 5L43 22Z").Repeat(3, 13, 0), Bone);
        p.Solid(Stroke("M36 54L20 39", 15), Main)
            .Solid(Box(29, 16, 43, 52, 13), Main)
            .Line("M43 18V34M57 18V34", Main.Shaded(0.6f), 2.2f);
        if (Cut is Cut.Plate or Cut.Royal or Cut.Spiked)
            p.Solid(Box(28, 31, 45, 11, 5), Trim);
        if (Marked)
            p.Put(MarkShape, 74, 50, 0.3f, 70);
        // The cuff goes over the hand, and the band from y 57 covers the cuff's upper edge at y
        // 60.
        p.Solid("M31 60H70L77 87H24Z", Main.Shaded(0.2f)).Solid(Band(27, 57, 47, 10), Trim).Put(Jewel, 50, 77, 0.24f);
    }

    void Trousers(Painter p)
    {
        // The outline is the left leg with half the waist; its last point, x 50 and y 46, is where
        // the legs part.
        p.Solid(Symmetric("M50 20H28Q17 50 20 80H43L50 46"), Main).Solid(Band(17, 74, 28, 11).Paired(), Trim);
        // The cloth patch is the one decoration here that is not paired, so it sits on a single
        // knee.
        _ = Cut switch
        {
            Cut.Cloth => p.Inked(Box(26, 50, 13, 13, 2).Turn(-8, 32, 56), Gem),
            Cut.Fur => p.Solid(Symmetric("M50 22H27L19 46L29 42L33 52L42 45L50 56"), Trim),
            Cut.Feather => p.Solid(Svg("M32 22Q10 36 12 60Q30 50 40 26Z").Paired(), Trim)
                .Solid(Symmetric("M50 22H41Q40 46 50 60"), Gem),
            Cut.Spiked => p.Solid(Svg("M24 34L7 36L21 47L7 54L22 62Z").Paired(), Bone)
                .Solid(Hexagon(32, 59, 10).Paired(), Trim),
            Cut.Plate => p.Solid(Svg("M27 24L16 46L37 51L44 24Z").Paired(), Trim)
                .Solid(Circle(32, 63, 8).Paired(), Trim),
            _ => p.Solid(Svg("M27 24L11 64L30 58L44 24Z").Paired(), Gem.Shaded(0.2f))
                .Solid(Symmetric("M50 24H41V56L50 66"), Trim),
        };
        // A trophy on each knee, whichever kind it is, turned outwards and mirrored.
        if (Marked)
            p.Put(MarkShape, 24, 54, 0.24f, -60).Put(MarkShape, 76, 54, 0.24f, 60, mirrored: true);
        // The belt comes last because it spans y 13 to 27 and hides the upper edges of the legs
        // and their decorations, which start between 20 and 24.
        p.Solid(Box(24, 13, 52, 14, 4), Leather).Put(Jewel, 50, 21, 0.26f);
    }

    void Boot(Painter p)
    {
        if (Cut == Cut.Spiked)
            p.Solid("M28 32L9 32L26 44L10 50L27 58ZM70 62L90 50L85 72Z", Bone);
        p.Solid(
                Cut is Cut.Feather or Cut.Royal
                    ? "M26 20H60L58 54Q76 66 90 56Q92 76 78 80H22Z"
                    : "M26 20H60L58 52Q84 58 85 80H22Q20 50 26 20Z",
                Main
            )
            .Solid(Box(19, 77, 66, 10, 4), Leather.Shaded(0.2f));
        // The toe cap ends at y 77, where the sole begins; the cuts without a cap get two laces
        // instead.
        if (Cut is Cut.Plate or Cut.Spiked)
            p.Solid("M62 77Q60 62 68 56Q84 62 85 77Z", Trim);
        else
            p.Line("M46 44H58M47 53L59 52", Trim, 3);
        if (Cut == Cut.Feather)
            p.Put(Icons.Wing, 20, 50, 0.42f, mirrored: true);
        p.Solid(Band(20, 13, 46, 15), Trim).Put(Jewel, 38, 58, 0.22f);
        // Unlike the helmet's crest, this is painted after the cuff and so stands in front of it.
        if (Marked)
            p.Put(MarkShape, 18, 12, 0.26f, -40);
    }

    void Ring(Painter p)
    {
        // The hole's centre is one unit above the band's, so the metal is 10 units thick at the
        // top and 12 at the bottom.
        p.Solid(Circle(50, 60, 29) - Circle(50, 59, 18), Main);
        // Painted before the setting and the jewel, which cover its foot; a pair lands at x 34 and
        // 66.
        if (Marked)
            PutMark(p, 50, 22, 0.4f, 16, 25);
        p.Solid(Band(31, 34, 38, 10), Trim).Put(Jewel, 50, 31, 0.5f).Glint("M27 60A24 24 0 0 0 36 79", 2.5f);
    }

    void Necklace(Painter p)
    {
        p.Rod("M50 60C18 46 8 12 50 12C92 12 82 46 50 60Z", Cut is Cut.Cloth or Cut.Fur ? Leather : Trim, 4);
        if (Cut is Cut.Fur or Cut.Spiked)
            p.Solid(Svg("M22 34L9 52L28 43ZM30 47L22 68L38 53Z").Paired(), Bone);
        // Two beads down the left side, at 25, 37 and at 34, 49, then mirrored to the right to
        // follow the cord.
        p.Solid(Circle(25, 37, 6).Repeat(2, 9, 12).Paired(), Main);
        // Turned upside down so that the trophy hangs by its foot, which lands near y 58.
        if (Marked)
            p.Put(MarkShape, 50, 76, 0.4f, 180);
        // With a trophy the jewel moves up and shrinks, so that it hides the trophy's foot but
        // leaves the rest in view.
        p.Put(Jewel, 50, Marked ? 62 : 68, Marked ? 0.36f : 0.5f);
    }
}
