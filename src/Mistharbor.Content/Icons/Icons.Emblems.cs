/*
 * Draws the emblem icons and holds the shapes and painters that they share with other drawings. A
 * public property wraps its drawing in Define, paints in a space of about 100 by 100 units and
 * builds up layers, later ones covering earlier ones. Icons can be placed inside one another with
 * Put, as the boot does with the wing, so editing one can change several. IconCatalogue finds the
 * public properties by reflection and uses their names as paths, so a rename moves the icon.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// The hero's attributes, the elements and the other emblems that skills are made of.
public static partial class Icons
{
    public static Icon Heart => Define(p => p.Solid(HeartShape, Red).Glint("M22 38Q23 27 33 26", 5));

    /// <summary>
    /// The blue field is the outline at 0.72, which leaves the steel as a rim. The gloss is a
    /// smaller copy cut with the left half of the canvas, so it stays within the field and lights
    /// one side.
    /// </summary>
    public static Icon Shield =>
        Define(p =>
            p.Solid(ShieldShape, Steel)
                .Inked(ShieldShape.Scale(0.72f, 50, 48), Blue)
                .Gloss(ShieldShape.Scale(0.68f, 50, 48) & Box(0, 0, 50, 100), 0.28f)
                .Solid(Circle(50, 46, 7), Brass)
        );

    /// <summary>
    /// The tip points to the upper right; drawings that need it behind a heel place it mirrored.
    /// </summary>
    public static Icon Wing =>
        Define(p =>
            p.Solid(
                    "M16 78C8 44 38 22 90 14C90 28 82 36 70 41L80 43C76 54 68 58 57 59L66 63C60 73 50 74 42 73C38 86 20 88 16 78Z",
                    White
                )
                .Line("M70 41L48 47M57 59L40 60", Iron, 2.2f)
        );

    /// <summary>
    /// The rings are set off centre, towards the lower left, to leave room for the arrow, whose
    /// point ends next to their centre.
    /// </summary>
    public static Icon Target =>
        Define(p =>
            p.Solid(Circle(47, 53, 37), Red)
                .Flat(Circle(47, 53, 26), White)
                .Flat(Circle(47, 53, 17), Red)
                .Flat(Circle(47, 53, 7), White)
                .Rod("M48 52L78 22", Wood, 5)
                .Solid("M69 31V19L80 8L82 18L92 20L81 31Z", Brass)
        );

    public static Icon Burst =>
        Define(p =>
            p.Solid(
                    "M50 8L58 31L82 16L73 41L93 50L71 59L80 84L57 71L48 92L40 70L16 81L28 58L7 47L30 40L20 17L42 29Z",
                    Orange
                )
                .Flat(Shape.Star(50, 50, 23, 11, 8), Yellow)
                .Flat(Circle(50, 50, 6), White)
        );

    /// <summary>
    /// Drawn upright and then tilted by 45 degrees. It is 108 units long, from y -6 to 102, too
    /// tall for the canvas, but along the diagonal the tip comes to about 90, 10.
    /// </summary>
    public static Icon Spear =>
        Define(p =>
            p.Put(
                q =>
                    q.Rod("M50 30V102", Wood, 8)
                        .Solid("M50 38Q30 44 32 60Q44 56 50 44Z", Red)
                        .Solid(Symmetric("M50 -6Q38 12 37 24L46 38H50"), Steel)
                        .Shade("M50 -3Q61 12 62 24L54 37H50Z", 0.16f)
                        .Rod("M43 39H57", Brass, 7),
                50,
                50,
                1,
                45
            )
        );

    public static Icon Ward =>
        Define(p =>
            p.Solid(Hexagon(50, 50, 38).Puff(4), Purple)
                .Line(Hexagon(50, 50, 29), Purple.Lit(0.6f), 3)
                .Sparkle(50, 50, 22)
        );

    /// <summary>
    /// The last two arguments to Put are the angle and the mirroring, so the wing is flipped but
    /// not turned.
    /// </summary>
    public static Icon Boot =>
        Define(p =>
            p.Solid("M30 20H62L60 52Q86 58 87 78H26Q24 50 30 20Z", Green)
                .Solid(Box(23, 75, 67, 11, 4), Leather)
                .Solid(Box(25, 14, 42, 15, 5), Paper)
                .Put(Wing, 25, 46, 0.42f, 0, true)
        );

    /// <summary>
    /// The fingers are 16 wide and 16 apart, so they touch. Their tops follow an arc around x 40:
    /// at 34 the top is 18.2, at 66 it is 22.2. The thumb comes last, to lie across them.
    /// </summary>
    public static Icon Fist =>
        Define(p =>
            p.Solid(Box(32, 68, 38, 21, 4), Red)
                .Solid(Box(19, 30, 63, 44, 16), Peach)
                .Each([66f, 50, 34, 18], x => p.Solid(Box(x, 17 + MathF.Abs(x - 40) * 0.2f, 16, 32, 8), Peach))
                .Solid(Box(15, 44, 40, 17, 8), Peach)
        );

    public static Icon Flame => Define(p => FlameOf(p, Orange, Yellow));
    public static Icon Bolt => Define(p => p.Solid(BoltShape, Yellow).Glint("M44 21L33 46"));
    public static Icon Water => Define(p => Drop(p, Blue));
    public static Icon BloodDrop => Define(p => Drop(p, Wine));
    /// <summary>
    /// Drop returns the painter, so the skull can be chained on top of the liquid.
    /// </summary>
    public static Icon Poison => Define(p => Drop(p, Green).Put(Skull, 50, 62, 0.44f));

    /// <summary>
    /// Cranium and jaw are joined into one shape before painting, so no edge shows where they meet.
    /// </summary>
    public static Icon Skull =>
        Define(p =>
            p.Solid(Oval(50, 44, 35, 32) + Box(31, 60, 38, 27, 8), Bone)
                .Flat(Oval(36, 49, 9.5f, 10.5f).Paired(), Ink)
                .Flat("M50 58L55 68H45Z", Ink)
                .Line("M43 77V86M57 77V86", Ink)
        );

    public static Icon Paw => Define(p => p.Solid(PawShape, Tan));
    /// <summary>
    /// One slash repeated three times, each 22 units further right and 8 lower than the one before.
    /// </summary>
    public static Icon Claws =>
        Define(p => p.Solid(Svg("M44 10Q38 48 10 74Q16 40 44 10Z").Puff(1).Repeat(3, 22, 8), Red));

    public static Icon Eye =>
        Define(p =>
            p.Solid("M8 50Q50 2 92 50Q50 98 8 50Z", White)
                .Solid(Circle(50, 50, 20), Orange)
                .Flat(Oval(50, 50, 6, 14), Ink)
                .Flat(Circle(42, 42, 4), White)
        );

    /// <summary>
    /// A crescent made by cutting a smaller disc, shifted to the upper right, out of the full one.
    /// </summary>
    public static Icon Moon => Define(p => p.Solid((Circle(50, 50, 37) - Circle(68, 38, 30)).Puff(1), Yellow));
    public static Icon Sun =>
        Define(p => p.Solid(Shape.Star(50, 50, 42, 27, 10).Puff(1), Orange).Solid(Circle(50, 50, 22), Yellow));
    public static Icon Wind =>
        Define(p => p.Rod("M13 37H54A11 11 0 1 0 44 22M19 52H76A10 10 0 1 0 68 37M13 67H56A10 10 0 1 1 47 80", Ice, 8));
    /// <summary>
    /// Four blades turned around the middle and joined with the hub, so that they are painted as
    /// one shape.
    /// </summary>
    public static Icon Whirl =>
        Define(p =>
            p.Solid(Svg("M50 50C30 40 34 14 62 10C50 22 52 34 62 42Z").Puff(2).Around(4) + Circle(50, 50, 12), Ice)
                .Inked(Circle(50, 50, 6), White)
        );
    /// <summary>
    /// The halo goes first, so that the three stars sit on top of it.
    /// </summary>
    public static Icon Stun =>
        Define(p =>
            p.Rod(Oval(50, 54, 35, 15).Turn(-14), White, 5)
                .Put(Star, 24, 62, 0.42f, -15)
                .Put(Star, 54, 32, 0.34f)
                .Put(Star, 73, 60, 0.48f, 15)
        );
    public static Icon Heal =>
        Define(p => p.Solid(Box(36, 12, 28, 76, 7) + Box(12, 36, 76, 28, 7), Green).Sparkle(44, 44, 11));

    public static Icon Leaf =>
        Define(p =>
            p.Solid("M22 76C6 38 42 14 86 14C88 58 64 90 22 76Z", Green)
                .Line("M42 57L40 40M42 57L60 60M56 43L56 30M56 43L69 45", Pine)
                .Rod("M14 86Q38 58 68 32", Pine, 3.5f)
        );

    /// <summary>
    /// Halving the heart about y 10 brings its point from 87 to 48.5, and the move by -1 to 47.5.
    /// That is almost on the pivot at 50, 47, so the points of the four turned leaves meet there.
    /// </summary>
    public static Icon Clover =>
        Define(p =>
            p.Rod("M50 50Q54 76 68 88", Pine, 5)
                .Solid(HeartShape.Scale(0.5f, 50, 10).Move(0, -1).Around(4, 50, 47), Green)
        );

    /// <summary>
    /// The fuse comes before the neck and the body, which hide its lower end, and the spark comes
    /// last, at its upper end.
    /// </summary>
    public static Icon Bomb =>
        Define(p =>
            p.Rod("M62 30Q66 14 78 18", Tan, 4)
                .Solid(Box(50, 24, 20, 16, 3).Turn(32, 60, 32), Iron)
                .Solid(Circle(44, 59, 30), Coal)
                .Glint("M25 54Q27 42 38 39", 4.5f)
                .Solid(Shape.Star(80, 18, 12, 5.5f, 7), Orange)
        );

    public static Icon Rock =>
        Define(p =>
            p.Solid(Svg("M12 68L22 34L48 18L76 28L89 62L74 82H28Z").Puff(2), Stone)
                .Gloss("M23 35L48 20L74 29L56 44L36 48Z", 0.3f)
                .Line("M56 44L62 62L74 80M62 62L44 68", Coal, 2)
        );

    public static Icon Potion => Define(p => Flask(p, Red));

    /// <summary>
    /// The bone is painted before the meat, so its upper end looks stuck inside; the upright
    /// drawing is then tilted as a whole.
    /// </summary>
    public static Icon Meat =>
        Define(p =>
            p.Put(
                q =>
                    q.Solid(Stroke("M50 50V86", 11) + Circle(43, 90, 8).Paired(), White)
                        .Solid(Symmetric("M50 4C28 4 20 22 24 38C28 54 40 60 42 68H50"), Copper)
                        .Glint("M33 34Q30 20 40 14")
                        .Line("M50 28L62 32M48 40L60 44", Leather),
                50,
                50,
                1,
                42
            )
        );

    public static Icon Mushroom => Define(p => MushroomOf(p, Red));

    /// <summary>
    /// The spear icon already leans by 45 degrees, so these angles are corrections: -70 leaves it
    /// at -25, -20 at 25, and -45 upright. The upright one is placed last and lies on top.
    /// </summary>
    public static Icon SpearFan =>
        Define(p => p.Put(Spear, 29, 52, 0.74f, -70).Put(Spear, 71, 52, 0.74f, -20).Put(Spear, 50, 48, 0.82f, -45));
    public static Icon Ricochet =>
        Define(p =>
            p.Solid(Shape.Star(42, 74, 18, 8, 7), Orange)
                .Solid(Stroke("M14 30L42 70L72 32", 9) + Svg("M88 12L83 44L58 25Z").Puff(2), White)
        );
    /// <summary>
    /// Ring and bar are joined first, so that the sign is one piece without seams.
    /// </summary>
    public static Icon Ban => Define(p => p.Solid(Stroke(Circle(50, 50, 32), 13) + Stroke("M29 29L71 71", 13), Red));
    /// <summary>
    /// The crack is subtracted as a stroke 6 units wide, so it is a real gap and not a painted
    /// line.
    /// </summary>
    public static Icon BrokenHeart =>
        Define(p => p.Solid(HeartShape - Stroke("M52 20L42 42L57 53L46 68L51 92", 6), Red));

    /// <summary>
    /// The teeth start at y 36 and the lip is painted over their roots; the drop of blood comes
    /// last.
    /// </summary>
    public static Icon Fangs =>
        Define(p =>
            p.Solid(Svg("M22 36H42Q40 60 31 76Q22 58 22 36Z").Paired(), White)
                .Solid(Box(40, 34, 20, 16, 4), White)
                .Solid("M10 34Q28 12 50 22Q72 12 90 34Q50 46 10 34Z", Red)
                .Put(BloodDrop, 50, 76, 0.32f)
        );

    /// <summary>
    /// Nine thorns, 40 degrees apart. Their bases lie 24 units from the centre, under the green
    /// ring, which covers 17 to 29.
    /// </summary>
    public static Icon Thorns =>
        Define(p => p.Solid(Svg("M50 7L58 26H42Z").Around(9), Bone).Rod(Circle(50, 50, 23), Green, 12));
    /// <summary>
    /// The spikes reach down to y 72, while the board starts at 68 and is painted over their feet.
    /// </summary>
    public static Icon Spikes =>
        Define(p => p.Solid(Svg("M24 22L35 72H13Z").Repeat(3, 26, 0), Steel).Solid(Box(9, 68, 82, 17, 4), Wood));

    /// <summary>
    /// Operators run from left to right, so the eyelet's hole must be cut after its disc is added,
    /// or the disc would fill it again.
    /// </summary>
    public static Icon AnchorSign =>
        Define(p =>
            p.Solid(
                Stroke("M50 30V82M34 41H66M19 60Q24 84 50 84Q76 84 81 60", 9)
                    + Svg("M15 48L31 62L11 68Z").Paired()
                    + Circle(50, 20, 12)
                    - Circle(50, 20, 4.5f),
                Steel
            )
        );

    /// <summary>
    /// The rear peak is painted first, and the snow last on the front one.
    /// </summary>
    public static Icon Mountain =>
        Define(p =>
            p.Solid(Svg("M46 82L70 38L90 82Z").Puff(2), Iron)
                .Solid(Svg("M10 82L42 16L74 82Z").Puff(2), Stone)
                .Inked("M42 14L56 43L48 39L42 48L35 39L28 43Z", White)
        );

    public static Icon Totem =>
        Define(p =>
            p.Solid(Svg("M34 26L8 18Q10 42 34 46Z").Paired(), Green)
                .Solid(Box(33, 50, 34, 39, 5), Leather)
                .Solid(Box(29, 12, 42, 44, 9), Wood)
                .Inked(Circle(41, 29, 6).Paired(), Lime)
                .Inked("M44 37H56L50 50Z", Brass)
                .Flat(Box(46, 62, 8, 20, 2) + Box(40, 68, 20, 8, 2), Lime)
        );

    public static Icon Shell => Define(p => ShellOf(p, Pine));

    /// <summary>
    /// Five arms, 72 degrees apart; the dark glow and disc then cover the place where they meet.
    /// </summary>
    public static Icon Vortex =>
        Define(p =>
            p.Solid(Circle(50, 50, 38), Indigo)
                .Line(Svg("M50 50C60 44 62 26 44 18").Around(5), Pink, 4)
                .Glow(50, 50, 28, Ink)
                .Flat(Circle(50, 50, 11), Ink)
        );

    /// <summary>
    /// The seams and rim are derived from the one colour given, darker and lighter. The rim starts
    /// at y 66 and covers the dome's lower edge at 70.
    /// </summary>
    internal static Painter ShellOf(Painter p, Color color) =>
        p.Solid(Symmetric("M50 18C24 18 13 44 13 70H50"), color)
            .Line(Hexagon(50, 46, 15), color.Shaded(0.6f))
            .Line(Svg("M37 38L25 32M37 54L24 68M50 31V19").Paired(), color.Shaded(0.6f))
            .Solid(Box(8, 66, 84, 14, 7), color.Lit(0.5f));

    /// <summary>
    /// Only the left half is written, starting and ending at x 50, where Symmetric joins the mirror
    /// image. It stays internal because IconCatalogue casts each public property to Icon, and a
    /// public Shape would fail that cast.
    /// </summary>
    internal static Shape HeartShape => Symmetric("M50 29C42 10 11 14 11 40C11 60 34 74 50 87");
    internal static Shape ShieldShape => Symmetric("M50 9Q36 20 16 20C13 56 24 78 50 91");

    /// <summary>
    /// The pad and two left toes are written out. Each toe is turned about its own centre before it
    /// is paired, so the right toes lean the opposite way.
    /// </summary>
    internal static Shape PawShape =>
        Symmetric("M50 46C38 46 34 58 27 66C20 80 32 87 42 83Q47 81 50 81")
        + Oval(38, 28, 9.5f, 13).Turn(-10, 38, 28).Paired()
        + Oval(19, 47, 8.5f, 11.5f).Turn(-28, 19, 47).Paired();

    /// <summary>
    /// The inner flame fades from the core colour to white, so the outer colour shows only around
    /// it.
    /// </summary>
    internal static Painter FlameOf(Painter p, Color outer, Color core) =>
        p.Solid(
                "M52 8C56 26 68 30 70 42Q75 38 76 30C94 58 80 90 50 90C20 90 8 62 27 36Q28 44 33 47C30 30 40 16 52 8Z",
                outer
            )
            .Fade("M51 42C54 56 68 60 66 73Q63 85 50 85Q35 85 34 72Q34 65 39 60Q41 65 44 65Q43 52 51 42Z", core, White);

    internal static Painter Drop(Painter p, Color liquid) =>
        p.Solid(Symmetric("M50 9C42 26 21 42 21 62C21 80 36 90 50 90"), liquid).Glint("M31 60Q31 50 38 42");

    /// <summary>
    /// The liquid is a disc of radius 25 cut by a wavy surface near y 50. Since the glass has
    /// radius 29, a rim of 4 units stays clear around the liquid. The white lip is painted later
    /// and covers the joint between neck and cork.
    /// </summary>
    internal static Painter Flask(Painter p, Color liquid) =>
        p.Solid(Box(41, 8, 18, 16, 4), Wood)
            .Solid(Circle(50, 61, 29) + Box(40, 22, 20, 20), Ice.Lit(0.5f))
            .Fade(Circle(50, 61, 25) & "M20 52Q36 44 50 51T80 50V90H20Z", liquid.Lit(0.2f), liquid.Shaded(0.3f))
            .Solid(Box(35, 20, 30, 9, 4), White)
            .Glint("M31 62Q31 50 38 45")
            .Gloss(Circle(58, 68, 4) + Circle(49, 75, 2.5f));

    /// <summary>
    /// The stem starts at y 48 and the cap reaches down to 60, so the cap has to be painted second.
    /// </summary>
    internal static Painter MushroomOf(Painter p, Color cap) =>
        p.Solid(Symmetric("M50 48H40Q32 76 36 84Q42 89 50 89"), Paper)
            .Solid(Symmetric("M50 13C26 13 10 36 10 50C10 60 34 60 50 60"), cap)
            .Flat(Oval(33, 35, 8, 7) + Oval(59, 27, 7, 5) + Oval(72, 45, 7, 6) + Oval(49, 48, 5, 4), White);
}
