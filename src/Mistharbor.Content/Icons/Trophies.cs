/*
 * Paints monster parts, minerals and plants as vector pictures, each method taking a painter and a
 * base colour and returning the painter so that calls can be chained. Highlights and shadows are
 * derived from the base colour with Lit and Shaded, while bindings, bone, bark and stone keep
 * fixed pigments. Layers go down in call order, so a later shape covers an earlier one, and many
 * joints rely on that. The methods share no state and do not call one another.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>What is carved from monsters and dug from the ground, each in any colour.</summary>
static class Trophies
{
    /// <summary>
    /// The half outline starts and ends on x = 50, the axis it is mirrored about, so the two halves
    /// meet. Keep both ends there when reshaping it.
    /// </summary>
    public static Painter Hide(Painter p, Color color) =>
        p.Solid(
                Symmetric("M50 12Q40 12 38 22Q26 24 15 16Q10 30 24 40Q28 52 22 62Q10 68 13 82Q28 74 40 78Q44 90 50 90"),
                color
            )
            .Flat(Oval(50, 50, 13, 22), color.Lit(0.4f));

    /// <summary>
    /// Eight circles of radius 15 sit 24 from the middle and reach inward to 9, so the disc of
    /// radius 26 is needed to fill the hole. Joining them first gives one fleece with a single
    /// outline.
    /// </summary>
    public static Painter Wool(Painter p, Color color) =>
        p.Solid(Circle(50, 26, 15).Around(8) + Circle(50, 50, 26), color)
            .Line("M34 46C30 34 48 32 46 42M54 58C50 46 70 44 66 56M34 62Q38 72 48 68", color.Shaded(0.35f));

    /// <summary>
    /// The stone body is always dark; the given colour shows just in the glow and the star.
    /// </summary>
    public static Painter StarStone(Painter p, Color color) =>
        p.Solid(Svg("M30 16L66 12L84 36L80 76L48 88L20 76L15 40Z").Puff(2), Coal.Lit(0.15f))
            .Glow(50, 50, 36, color)
            .Solid(Icons.StarShape.Scale(0.62f), color);

    public static Painter Fur(Painter p, Color color) =>
        p.Solid(
                "M24 84C6 62 14 40 26 28L29 40C34 24 46 14 62 10L58 25C68 20 78 20 88 24L77 35L90 44L76 51L83 64L68 65C60 82 42 90 24 84Z",
                color
            )
            .Line("M30 74Q34 54 48 40M42 74Q52 62 62 50", color.Shaded(0.45f))
            .Rod("M17 72L34 87", Leather, 7);

    /// <summary>
    /// The darker gum overlaps the root of the tooth, so it has to be painted after it.
    /// </summary>
    public static Painter Fang(Painter p, Color color) =>
        p.Solid("M22 26Q40 8 62 18C70 46 72 68 54 90C50 64 28 52 22 26Z", color)
            .Solid("M18 24Q38 2 64 14L66 27Q44 18 24 37Z", color.Shaded(0.35f))
            .Glint("M38 38Q44 48 50 54");

    public static Painter Claw(Painter p, Color color) =>
        p.Solid("M16 40C22 14 56 8 74 26C88 42 88 66 74 89C72 62 58 44 38 58Z", color)
            .Glint("M46 24Q66 26 74 46")
            .Solid("M10 40L22 24L28 32L38 28L37 40L47 44L40 52L44 64L22 66Z", Leather);

    /// <summary>
    /// Turn is given the oval's own centre, so the cut end tilts in place. If the oval moves, both
    /// pairs of numbers must move together.
    /// </summary>
    public static Painter Horn(Painter p, Color color) =>
        p.Solid("M14 62C40 62 62 46 70 9C96 46 74 88 26 88Z", color)
            .Line("M36 59Q46 70 46 85M53 48Q66 58 68 73M64 32Q74 38 81 48", color.Shaded(0.5f))
            .Solid(Oval(20, 75, 8, 15).Turn(-24, 20, 75), color.Shaded(0.4f));

    /// <summary>
    /// The bone is built upright, then turned as one shape. The side knobs at y = 15 are repeated
    /// 70 lower at 85 and mirrored from x = 42 to 58, and the middle knob at 20 is repeated at 80,
    /// which caps both ends of the shaft.
    /// </summary>
    public static Painter Skeleton(Painter p, Color color) =>
        p.Solid(
            (
                Box(42, 16, 16, 68) + Circle(42, 15, 11).Repeat(2, 0, 70).Paired() + Circle(50, 20, 11).Repeat(2, 0, 60)
            ).Turn(45),
            color
        );

    /// <summary>
    /// The lower scale is painted first so that the two upper ones overlap its top, as on a real
    /// hide.
    /// </summary>
    public static Painter Scale(Painter p, Color color) =>
        p.Each(
            new[] { (50f, 64f), (32f, 40f), (68f, 40f) },
            at =>
                p.Put(
                    q =>
                        q.Solid(Symmetric("M50 12Q26 12 18 24C16 56 32 76 50 90"), color)
                            .Line("M50 26V70", color.Lit(0.6f), 5),
                    at.Item1,
                    at.Item2,
                    0.62f
                )
        );

    /// <summary>
    /// The shaft starts at 13, 88, outside the vane's lower corner at 24, 76, so its bare end reads
    /// as the quill.
    /// </summary>
    public static Painter Feather(Painter p, Color color) =>
        p.Solid(
                "M24 76C12 44 44 12 86 11C88 26 84 36 76 44L64 45L72 51C66 62 58 68 50 70L40 67L43 74Q34 78 24 76Z",
                color
            )
            .Rod("M13 88Q36 54 70 26", White, 3.5f);

    /// <summary>
    /// The rod runs about one unit off the outline's left and top edges and covers them as a bone
    /// frame; the scalloped edge stays bare. Both veins spread from the corner where the rod bends.
    /// </summary>
    public static Painter Membrane(Painter p, Color color) =>
        p.Solid("M16 78L32 20L90 28Q74 38 80 58Q60 54 56 76Q38 64 16 78Z", color)
            .Line("M33 23L78 56M33 23L55 73", color.Shaded(0.55f), 3)
            .Rod("M15 80L31 19L88 27", color.Shaded(0.4f), 6)
            .Solid("M26 20L24 7L37 16Z", Bone);

    /// <summary>
    /// The spikes come first so that the tail covers their straight bases.
    /// </summary>
    public static Painter Tail(Painter p, Color color) =>
        p.Solid("M28 56L26 42L39 50L42 34L52 42L58 24L66 36Z", Bone)
            .Solid("M12 62C44 58 66 42 74 10C96 48 70 86 22 88Z", color)
            .Solid(Oval(17, 75, 7, 14).Turn(-20, 17, 75), Pink);

    public static Painter Pincer(Painter p, Color color) =>
        p.Rod("M34 68L19 83", color.Shaded(0.3f), 16)
            .Solid("M46 66C64 74 82 62 88 42C76 50 64 50 54 48Z", color.Lit(0.2f))
            .Solid("M26 66C10 42 36 8 80 14C66 22 58 32 60 50C58 72 38 80 26 66Z", color)
            .Glint("M31 46Q34 32 46 25");

    /// <summary>
    /// The stalk ends at 52, 30, inside the sac's outline, and is painted first so that the sac
    /// hides the joint.
    /// </summary>
    public static Painter Sac(Painter p, Color color) =>
        p.Rod("M52 30Q52 14 68 14", color.Shaded(0.35f), 10)
            .Solid("M50 24C70 24 86 44 84 62C82 92 18 94 16 62C14 44 32 24 50 24Z", color)
            .Gloss(Circle(62, 62, 8) + Circle(44, 72, 5) + Circle(64, 44, 4), 0.4f)
            .Glint("M27 56Q29 42 40 37");

    public static Painter Orb(Painter p, Color color) =>
        p.Solid(Circle(50, 50, 35), color.Shaded(0.25f))
            .Glow(52, 56, 31, color.Lit(0.8f))
            .Line("M40 60C36 44 58 38 62 52C64 62 50 66 50 56", White.Faded(0.8f), 3)
            .Gloss(Oval(37, 31, 11, 6).Turn(-35, 37, 31), 0.8f);

    /// <summary>
    /// The crystals are painted before the rock, which buries their feet. Crystal needs a colour as
    /// well as a painter, hence the wrapping callbacks.
    /// </summary>
    public static Painter Ore(Painter p, Color color) =>
        p.Put(q => Icons.Crystal(q, color), 68, 40, 0.56f, 24)
            .Put(q => Icons.Crystal(q, color), 42, 36, 0.66f, -12)
            .Solid(Svg("M12 78L19 56L38 50L56 58L76 52L88 70L80 85H22Z").Puff(1.5f), Stone)
            .Inked("M34 66L42 62L47 71L38 76ZM62 68L69 64L73 72L65 76Z", color.Lit(0.2f));

    /// <summary>
    /// The first shape is the whole silhouette; the top and front faces then cover all but its left
    /// end, which stays darkest. The faces share corners such as 82, 28 and 34, 49, so move a
    /// corner in each shape that uses it.
    /// </summary>
    public static Painter Ingot(Painter p, Color color) =>
        p.Solid("M10 58L18 38L66 22L82 28L91 50L34 78Z", color.Shaded(0.25f))
            .Inked("M18 38L66 22L82 28L34 49Z", color.Lit(0.4f))
            .Solid("M34 49L82 28L91 50L34 78Z", color)
            .Sparkle(36, 40, 10);

    public static Painter Log(Painter p, Color color) =>
        p.Solid("M22 46L66 20C84 16 94 42 82 54L40 84Z", color)
            .Line("M46 44L68 30M54 58L78 42", color.Shaded(0.5f))
            .Solid(Oval(30, 65, 18, 21).Turn(-25, 30, 65), Tan.Lit(0.3f))
            .Line(Oval(30, 65, 8, 10).Turn(-25, 30, 65), Wood);

    /// <summary>
    /// The upright leaf is last in the list and so lies over the two leaning ones. All three turn
    /// about 50, 72, the height of the tie that is painted last across their stems.
    /// </summary>
    public static Painter Herb(Painter p, Color color) =>
        p.Each(
                [-42f, 42, 0],
                angle =>
                    p.Solid(Symmetric("M50 9C32 28 36 50 48 66V86H50").Turn(angle, 50, 72), color)
                        .Line(Svg("M50 26V62").Turn(angle, 50, 72), color.Shaded(0.45f), 2)
            )
            .Rod("M42 72H58", Tan, 6);
}
