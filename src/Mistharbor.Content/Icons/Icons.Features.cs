/*
 * Draws the icons for places and features of the menus as chains of painter calls on a square of
 * about 100 by 100, with its middle at (50, 50) and y growing downward. Each property hands a
 * drawing lambda to Define, which keeps one icon per property name in the shared dictionary. Later
 * calls in a chain cover earlier ones, so the order of calls is the depth order and whatever lies
 * behind comes first. Put sets a finished icon or a sub-drawing into another at its own place,
 * scale and turn. Helpers such as Book and ScrollOf return the painter, so a caller can add its
 * emblem on top.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// The places and features of the menus.
public static partial class Icons
{
    /// <summary>The hero's hair and coat, as the model wears them in the plain look.</summary>
    internal static readonly Color HeroHair = Color.Hex(0x4A3329);

    /// <summary>
    /// Both hero colours are made without Define. C# fixes no order between the static field
    /// initialisers of a partial class spread over several files, so a field that called Define
    /// might run before the dictionary exists; that is why icons are properties.
    /// </summary>
    internal static readonly Color HeroCoat = Color.Hex(0x3A6CB0);

    /// <summary>
    /// The handle and side pockets come first so that the body hides their inner edges: the left
    /// pocket spans x 10 to 28 and the body starts at 20. Flap, strap and buckle then follow from
    /// back to front.
    /// </summary>
    public static Icon Backpack =>
        Define(p =>
            p.Rod("M39 24V19Q50 6 61 19V24", Leather, 6)
                .Solid(Box(10, 52, 18, 28, 7).Paired(), Leather)
                .Solid(Box(20, 22, 60, 66, 17), Wood)
                .Solid(Box(31, 62, 38, 20, 6), Tan)
                .Solid("M19 38Q19 21 36 21H64Q81 21 81 38V44Q81 55 68 55H32Q19 55 19 44Z", Teal)
                .Solid(Box(44, 38, 12, 27, 4), Leather)
                .Solid(Box(41, 47, 18, 13, 4), Brass)
                .Flat(Box(47, 51, 6, 5, 1), Leather)
        );

    /// <summary>The hero's face as the model wears it: dark hair with a pointed fringe and a tuft, the red scarf, the blue coat.</summary>
    public static Icon Hero =>
        Define(p =>
            p.Solid("M24 84Q50 72 76 84L80 98H20Z", HeroCoat)
                .Solid("M66 72Q84 62 92 72Q84 74 88 86Q76 86 64 80Z", Red.Shaded(0.15f))
                .Solid(Circle(22, 51, 7).Paired(), Peach)
                .Solid(Box(23, 22, 54, 52, 23), Peach)
                .Solid("M50 16Q54 0 70 2Q60 8 60 18Z", HeroHair)
                .Solid(
                    "M20 50C12 28 28 13 50 13C72 13 88 28 80 50L76 38L68 43L63 33L56 41L50 31L44 41L37 33L32 43L24 38Z",
                    HeroHair
                )
                .Gloss("M32 22Q44 16 58 18Q46 20 36 28Z", 0.35f)
                .Flat(Oval(39, 52, 4, 5.5f).Paired(), Ink)
                .Flat(Circle(38, 50, 1.6f).Repeat(2, 22, 0), White)
                .Flat(Oval(31, 60, 4, 2.5f).Paired(), Pink)
                .Line("M45 62Q50 66 55 62", Ink, 2.2f)
                .Solid("M26 68Q50 78 74 68Q82 76 74 84Q50 94 26 84Q18 76 26 68Z", Red)
        );

    /// <summary>
    /// Ticks and text lines are separate shapes that form rows only because both repeat 3 times in
    /// steps of 15. The text lines fall at y 40, 55 and 70, inside the sheet that spans 23 to 82;
    /// change count or step in both.
    /// </summary>
    public static Icon Tasks =>
        Define(p =>
            p.Solid(Box(18, 15, 64, 74, 8), Wood)
                .Solid(Box(25, 23, 50, 59, 3), White)
                .Solid(Box(35, 9, 30, 17, 6), Steel)
                .Line(Svg("M31 39L35 43L42 35").Repeat(3, 0, 15), Pine, 4.5f)
                .Line(Svg("M50 40H67").Repeat(3, 0, 15), Tan, 4.5f)
        );

    /// <summary>
    /// The two lower folds are drawn before the flap, and the seal comes last because it sits on
    /// the flap's tip near (50, 56).
    /// </summary>
    public static Icon Mail =>
        Define(p =>
            p.Solid(Box(10, 23, 80, 56, 7), Paper)
                .Line(Svg("M14 75L40 51").Paired(), Tan)
                .Solid(Svg("M14 25H86L50 56Z").Puff(2), White)
                .Solid(Shape.Star(50, 55, 11, 9.5f, 7).Puff(1), Red)
        );

    /// <summary>
    /// The order makes the letter stick out of the envelope: raised flap, then sheet, then the
    /// front pocket, whose V-shaped edge hides the sheet's lower end at y 68.
    /// </summary>
    public static Icon MailOpen =>
        Define(p =>
            p.Solid(Svg("M14 42L50 14L86 42Z").Puff(2), Tan)
                .Solid(Box(24, 24, 52, 44, 3), White)
                .Line("M34 35H66M34 45H66", Tan, 4)
                .Solid(Svg("M14 43L50 64L86 43V84H14Z").Puff(2), Paper)
        );

    /// <summary>
    /// The goods come before the counter and the awning so that they stand behind both. The awning
    /// is five stripes, each ending in an arc 16 wide: 10 to 26, 26 to 42 and 42 to 58, with the
    /// first two mirrored on the right up to 90. A stripe of another width would leave a gap or an
    /// overlap.
    /// </summary>
    public static Icon Shop =>
        Define(p =>
            p.Solid(Box(18, 36, 8, 36).Paired(), Wood)
                .Put(Gold, 39, 60, 0.3f)
                .Put(Diamond, 60, 58, 0.34f)
                .Solid(Box(17, 68, 66, 20, 3), Wood)
                .Solid(Box(12, 65, 76, 9, 4), Tan)
                .Solid(Svg("M21 14H33L26 38A8 8 0 0 1 10 38Z").Paired(), Red)
                .Solid(Svg("M33 14H44L42 38A8 8 0 0 1 26 38Z").Paired(), White)
                .Solid("M44 14H56L58 38A8 8 0 0 1 42 38Z", Red)
        );

    /// <summary>
    /// Drawn upright around x = 50 and then tilted as a whole by 38 degrees, so Paired can still
    /// mirror the head's end caps about the middle. Tilting the parts one by one would lose that.
    /// </summary>
    public static Icon Hammer =>
        Define(p =>
            p.Put(
                q =>
                    q.Rod("M50 30V90", Wood, 12)
                        .Solid(Box(24, 14, 52, 28, 4), Iron)
                        .Solid(Box(19, 11, 13, 34, 4).Paired(), Steel),
                48,
                52,
                0.98f,
                38
            )
        );

    public static Icon Anvil =>
        Define(p =>
            p.Solid(Svg("M9 30H88V44Q68 46 66 58L78 70V76H28V70L40 58Q40 50 32 48Q14 44 9 30Z").Puff(1.5f), Iron)
                .Glint("M24 35H80", 3)
                .Solid(Box(22, 73, 62, 11, 3), Coal)
        );

    /// <summary>
    /// Hammer already carries its own tilt of 38 degrees, so the further -112 leaves it at -74 in
    /// all. A change to the tilt in Hammer also turns it against the anvil here.
    /// </summary>
    public static Icon Smithy =>
        Define(p =>
            p.Put(Anvil, 48, 63, 0.88f).Put(Hammer, 58, 26, 0.58f, -112).Solid(Shape.Star(24, 34, 14, 6, 6), Orange)
        );

    public static Icon Tower =>
        Define(p =>
            p.Solid("M33 38H67L73 89H27Z", Steel)
                .Line("M33 56H42M58 52H67M31 73H36M64 70H69", Iron, 2.5f)
                .Solid("M23 13H35V22H44V13H56V22H65V13H77V33L68 42H32L23 33Z", Steel)
                .Inked("M41 89V76A9 9 0 0 1 59 76V89Z", Indigo)
                .Inked("M46 60V52A4 4 0 0 1 54 52V60Z", Yellow)
                .Flat(Box(25, 29, 50, 4), Purple)
        );

    /// <summary>
    /// The shafts mirror each other about x = 50 (18 and 82, 76 and 24) but are two calls, so the
    /// second lies over the first. The round shield covers the crossing.
    /// </summary>
    public static Icon Hunt =>
        Define(p =>
            p.Rod("M18 86L76 22", Wood, 6)
                .Rod("M82 86L24 22", Wood, 6)
                .Solid(Svg("M10 8L32 16L28 26L18 30Z").Paired(), Steel)
                .Solid(Circle(50, 54, 30), Pine)
                .Flat(PawShape.Scale(0.52f).Move(0, 3), Paper)
        );

    /// <summary>
    /// The middle card comes last and larger, so it overlaps the two that lean away from it. Its
    /// star is scaled twice: 0.42 inside the card times 0.92 for the card gives about 0.39.
    /// </summary>
    public static Icon Cards =>
        Define(p =>
            p.Put(q => Card(q, Blue), 33, 52, 0.8f, -20)
                .Put(q => Card(q, Orange), 67, 52, 0.8f, 20)
                .Put(q => Card(q, Purple).Put(Star, 50, 50, 0.42f), 50, 49, 0.92f)
        );

    /// <summary>
    /// The red header repeats the sheet's corner radius of 9 in its own path, so the two top
    /// corners match; change both together.
    /// </summary>
    public static Icon SignIn =>
        Define(p =>
            p.Solid(Box(14, 19, 72, 68, 9), White)
                .Solid("M14 28Q14 19 23 19H77Q86 19 86 28V40H14Z", Red)
                .Solid(Box(28, 10, 9, 19, 4).Paired(), Steel)
                .Put(Check, 50, 63, 0.5f)
        );

    public static Icon Vip => Define(p => p.Solid(ShieldShape, Purple).Put(Crown, 50, 44, 0.66f));

    /// <summary>
    /// The hanging cloth starts at y 16, the height of the rod, and the rod is drawn after it to
    /// cover that upper edge.
    /// </summary>
    public static Icon Pass =>
        Define(p =>
            p.Solid(Symmetric("M50 16H23V89L50 74"), Teal)
                .Line(Symmetric("M50 26H30V77L50 66"), Brass, 2)
                .Rod("M15 16H85", Brass, 9)
                .Put(Star, 50, 45, 0.42f)
        );

    public static Icon Ads =>
        Define(p =>
            p.Rod("M35 11L50 26L66 11", Steel, 4)
                .Solid(Box(10, 25, 80, 61, 13), Blue)
                .Inked(Box(19, 34, 62, 42, 8), White)
                .Flat(Svg("M44 45L61 55L44 65Z").Puff(2), Red)
        );

    /// <summary>
    /// The spine's shaded line on Book ends at x 32 and the cover at 82, so the paw is shifted
    /// right by 5 to sit on the clear part of the cover.
    /// </summary>
    public static Icon Handbook => Define(p => Book(p, Pine).Flat(PawShape.Scale(0.42f).Move(5, -8), Paper));

    /// <summary>
    /// Three panels share the fold lines x = 37 and x = 63. The outer two rise to the right and the
    /// middle one falls and is tinted differently, which is what makes the sheet look folded.
    /// </summary>
    public static Icon Map =>
        Define(p =>
            p.Solid("M11 24L37 15V76L11 85Z", Paper)
                .Solid("M37 15L63 24V85L37 76Z", Tan.Lit(0.35f))
                .Solid("M63 24L89 15V76L63 85Z", Paper)
                .Flat("M17 38L24 26L31 36Z", Pine)
                .Flat("M67 70Q74 56 84 62V72L67 78Z", Ice)
                .Line("M21 68L25 62M32 56L39 55M47 59L53 59M60 53L63 48", Leather, 3.5f)
                .Line("M68 31L80 43M80 31L68 43", Red, 6)
        );

    /// <summary>
    /// The red and blue halves of the needle share the edge from (44, 44) to (56, 56), and their
    /// tips lie opposite each other about the middle. The hub is drawn last to cover the joint.
    /// </summary>
    public static Icon Compass =>
        Define(p =>
            p.Solid(Circle(50, 50, 39), Brass)
                .Inked(Circle(50, 50, 29), White)
                .Inked("M68 30L56 56L44 44Z", Red)
                .Inked("M32 70L56 56L44 44Z", Blue)
                .Inked(Circle(50, 50, 3), Brass)
        );

    /// <summary>
    /// UprightSword is passed as a drawing and not as an icon, so it has no entry of its own in the
    /// dictionary; Sword and Swords differ only in count, scale and turn.
    /// </summary>
    public static Icon Sword => Define(p => p.Put(UprightSword, 50, 50, 1.08f, 45));
    public static Icon Swords =>
        Define(p => p.Put(UprightSword, 50, 50, 1.04f, -43).Put(UprightSword, 50, 50, 1.04f, 43));

    /// <summary>
    /// The horns come first so that the head overlaps their roots. Symmetric takes only the left
    /// half of the head, and its path therefore starts and ends on x = 50.
    /// </summary>
    public static Icon Boss =>
        Define(p =>
            p.Solid(Svg("M34 34C22 30 20 20 22 9C6 22 8 44 24 50Z").Paired(), Bone)
                .Solid(Symmetric("M50 22C30 22 20 34 20 52C20 64 26 68 29 72C30 86 40 89 50 89"), Red)
                .Inked(Svg("M28 44L45 53Q42 61 34 58Q28 55 28 44Z").Paired(), Yellow)
                .Inked("M35 70Q50 66 65 70Q63 83 50 83Q37 83 35 70Z", Ink)
                .Flat(Svg("M37 70L45 69L41 79Z").Paired(), White)
        );

    /// <summary>
    /// The pupils sit at x 37 in eyes centred on 35. Paired mirrors that offset too, so both look
    /// towards the middle; shifting them by a repeat instead would make both look the same way.
    /// </summary>
    public static Icon Monster =>
        Define(p =>
            p.Solid(Svg("M24 40L17 15L42 27Z").Puff(2).Paired(), Purple)
                .Solid(Symmetric("M50 23C24 23 13 44 13 62C13 80 30 86 50 86"), Purple)
                .Inked(Circle(35, 51, 9).Paired(), White)
                .Flat(Circle(37, 52, 4.5f).Paired(), Ink)
                .Line(Svg("M25 39L44 46").Paired(), Ink, 4)
                .Line("M35 70Q50 76 65 70", Ink, 3)
                .Flat(Svg("M38 73L45 74L41 81Z").Paired(), White)
        );

    public static Icon Hive => Define(p => HiveOf(p, Brass));

    /// <summary>The glow-worm of a green tree's nest.</summary>
    public static Icon GreenGlowworm => Define(p => GlowwormOf(p, Lime));

    /// <summary>The glow-worm of a red tree's nest.</summary>
    public static Icon RedGlowworm => Define(p => GlowwormOf(p, Orange));

    /// <summary>
    /// Both hands are one bent line whose corner is the dial's centre (50, 54), and the red hub on
    /// the same point hides the bend.
    /// </summary>
    public static Icon Clock =>
        Define(p =>
            p.Solid(Box(41, 7, 18, 14, 4), Orange)
                .Solid(Circle(50, 54, 36), Brass)
                .Inked(Circle(50, 54, 26), White)
                .Line("M50 37V54L62 61", Ink, 5)
                .Flat(Circle(50, 54, 4), Red)
        );

    /// <summary>
    /// The glass runs from y 18 to 82 and the caps, at 10 to 21 and, 69 lower, at 79 to 90, are
    /// drawn last to cover its flat ends.
    /// </summary>
    public static Icon Hourglass =>
        Define(p =>
            p.Solid(Symmetric("M50 18H28C26 38 38 44 44 50C38 56 26 62 28 82H50"), Ice)
                .Flat(Symmetric("M50 33H35Q38 42 48 48V64Q35 68 33 79H50"), Brass)
                .Solid(Box(20, 10, 60, 11, 5).Repeat(2, 0, 69), Wood)
        );

    /// <summary>
    /// The coin comes first so that the pig hides its lower part: scaled by 0.38 it reaches down to
    /// about y 37, while the body's top is at 30. Ear and body are added into one shape, so no
    /// outline runs between them.
    /// </summary>
    public static Icon Fund =>
        Define(p =>
            p.Put(Gold, 48, 23, 0.38f)
                .Solid(Box(27, 70, 13, 17, 4).Repeat(2, 30, 0), Pink.Shaded(0.15f))
                .Solid(Oval(48, 56, 36, 26) + Svg("M60 36L72 22L76 44Z").Puff(2), Pink)
                .Solid(Box(76, 49, 15, 18, 6), Pink)
                .Flat(Circle(68, 50, 3.2f), Ink)
                .Line("M38 39H56", Ink, 4)
        );

    /// <summary>
    /// The whole card is laid out level and Put tilts it once by -12 degrees, which keeps moon,
    /// sparkles and frame in step.
    /// </summary>
    public static Icon MonthlyCard =>
        Define(p =>
            p.Put(
                q =>
                    q.Solid(Box(9, 22, 82, 56, 9), Brass)
                        .Inked(Box(15, 28, 70, 44, 5), Indigo)
                        .Put(Moon, 38, 50, 0.42f)
                        .Sparkle(66, 42, 8)
                        .Sparkle(74, 59, 5),
                50,
                50,
                0.98f,
                -12
            )
        );

    /// <summary>
    /// The tiers go from bottom to top, so the upper one, which ends near y 58, overlaps the lower
    /// one, which starts at 40. Baubles and star need both tiers beneath them.
    /// </summary>
    public static Icon Christmas =>
        Define(p =>
            p.Solid(Box(43, 76, 14, 14, 2), Leather)
                .Solid(Symmetric("M50 40L17 76Q34 82 50 81"), Pine)
                .Solid(Symmetric("M50 18L26 54Q38 59 50 58"), Green)
                .Inked(Circle(36, 70, 4), Red)
                .Inked(Circle(62, 69, 4), Brass)
                .Inked(Circle(53, 46, 4), Red)
                .Put(Star, 50, 19, 0.32f)
        );

    /// <summary>
    /// The branches are a single rod drawn before the balls, which cover its open ends.
    /// </summary>
    public static Icon Talent =>
        Define(p =>
            p.Rod("M50 78V24M50 62Q22 62 22 44M50 62Q78 62 78 44", Wood, 7)
                .Solid(Circle(50, 22, 13), Red)
                .Solid(Circle(21, 41, 11), Blue)
                .Solid(Circle(79, 41, 11), Green)
                .Solid(Circle(50, 78, 11), Brass)
        );

    public static Icon Skill => Define(p => Book(p, Indigo).Put(Flame, 55, 42, 0.5f));

    public static Icon Fashion =>
        Define(p =>
            p.Solid(Symmetric("M50 26Q42 26 38 16L24 20L9 42L22 52L29 44L25 86H50"), Pink)
                .Solid(Box(27, 58, 46, 10, 2), Purple)
                .Rod("M38 17L50 34L62 17", White, 6)
                .Put(Star, 50, 63, 0.26f)
        );

    public static Icon Scroll => Define(p => ScrollOf(p, Red).Line("M35 34H65M35 45H65M35 56H50", Wood, 3.5f));
    /// <summary>
    /// The cloth begins at x 27, under the pole that spans about 21 to 29, so the pole must be
    /// drawn after it.
    /// </summary>
    public static Icon Flag =>
        Define(p =>
            p.Solid("M27 17Q42 9 56 18T86 20L76 36L86 53Q70 60 56 51T27 50Z", Red)
                .Rod("M25 14V87", Wood, 8)
                .Solid(Circle(25, 13, 6), Brass)
        );

    public static Icon Notice =>
        Define(p =>
            p.Rod("M32 62L38 82", Leather, 11)
                .Solid("M30 36Q56 34 74 16V82Q56 64 30 62Z", White)
                .Solid(Box(11, 34, 24, 30, 9), Red)
                .Solid(Oval(76, 49, 10, 34), Red)
                .Flat(Oval(77, 49, 4, 22), Ink)
        );

    /// <summary>
    /// Each arch is an exact half circle because its arc radius is half the opening: 34 for x 16 to
    /// 84 and 22 for 28 to 72. When widening the door, change the radius along with it.
    /// </summary>
    public static Icon Door =>
        Define(p =>
            p.Solid("M16 88V44A34 34 0 0 1 84 44V88Z", Stone)
                .Solid("M28 88V46A22 22 0 0 1 72 46V88Z", Wood)
                .Line("M43 27V86M57 27V86", Leather, 2)
                .Solid(Circle(63, 60, 4), Brass)
        );

    public static Icon Ship =>
        Define(p =>
            p.Rod("M48 11V68", Leather, 5)
                .Solid("M53 14Q82 30 82 57H53Q60 36 53 14Z", White)
                .Solid("M43 24Q24 38 20 57H43Z", Red)
                .Solid("M10 64H90Q84 86 68 86H30Q16 84 10 64Z", Wood)
                .Line("M21 73H79", Leather, 2)
        );

    /// <summary>
    /// The flame comes before the bowl, whose rim at y 48 hides the flame's foot.
    /// </summary>
    public static Icon Altar =>
        Define(p =>
            p.Put(Flame, 50, 31, 0.6f)
                .Solid("M40 60H60L66 82H34Z", Stone)
                .Solid("M16 48H84Q80 68 50 68Q20 68 16 48Z", Brass)
                .Solid(Box(24, 79, 52, 10, 3), Stone)
        );

    public static Icon Pickaxe =>
        Define(p =>
            p.Put(
                q =>
                    q.Rod("M50 20V92", Wood, 10)
                        .Solid(Symmetric("M50 10Q22 10 9 38Q28 26 50 27"), Steel)
                        .Solid(Box(42, 8, 16, 22, 4), Iron),
                48,
                52,
                0.98f,
                36
            )
        );

    /// <summary>
    /// The wings stand at x 71 and 29, equally far from the middle, and the last argument flips the
    /// second one. The heart comes last to cover both roots.
    /// </summary>
    public static Icon Angel =>
        Define(p =>
            p.Put(Wing, 71, 58, 0.56f)
                .Put(Wing, 29, 58, 0.56f, 0, true)
                .Rod(Oval(50, 22, 19, 7), Yellow, 6)
                .Put(Heart, 50, 64, 0.46f)
        );

    /// <summary>
    /// Prongs, crossbar and points are added into one shape before painting, so the outline runs
    /// round the whole fork and not across each joint. The last point can be a bare string because
    /// adding to a shape converts it; the pair before it needs Svg, since a method cannot be called
    /// through that conversion.
    /// </summary>
    public static Icon Devil =>
        Define(p =>
            p.Rod("M50 46V88", Wine, 8)
                .Solid(
                    Stroke("M25 26V38Q25 56 50 56Q75 56 75 38V26M50 56V22", 8)
                        + Svg("M25 12L35 30H15Z").Paired()
                        + "M50 6L60 25H40Z",
                    Red
                )
        );

    /// <summary>
    /// Builds a closed book from back to front: back cover, page edges, ribbon, front cover, then
    /// spine line and brass corners. The back cover is a darker shade of the same colour, so one
    /// argument sets both. An emblem must be added to the returned painter, or the front cover
    /// would hide it.
    /// </summary>
    internal static Painter Book(Painter p, Color cover) =>
        p.Solid(Box(19, 60, 63, 28, 9), cover.Shaded(0.3f))
            .Inked(Box(26, 72, 56, 11, 4), White)
            .Inked("M58 76H69V92L63.5 87L58 92Z", Red)
            .Solid("M19 21Q19 11 29 11H82V73H29Q19 73 19 80Z", cover)
            .Shade(Box(29, 12, 3, 60), 0.3f)
            .Inked("M69 11H82V24ZM69 73H82V60Z", Brass);

    /// <summary>
    /// The rollers are drawn over the sheet's ends, which leaves y 25 to 75 free for writing. The
    /// seal covers x and y from 58 to 74, so text added by a caller has to stay clear of it, as the
    /// short third line in Scroll does by ending at x 50.
    /// </summary>
    internal static Painter ScrollOf(Painter p, Color seal) =>
        p.Solid(Box(24, 18, 52, 62), Paper)
            .Solid(Box(16, 11, 68, 14, 7), Tan)
            .Solid(Box(16, 75, 68, 14, 7), Tan)
            .Solid(Circle(66, 66, 8), seal);

    /// <summary>
    /// The tiers are painted from the bottom up and each reaches a few units into the one below:
    /// the second ends at y 75 while the lowest starts at 70. The entrance comes last because it
    /// spans y 51 to 69 and so crosses the seam at 61.
    /// </summary>
    internal static Painter HiveOf(Painter p, Color wax) =>
        p.Rod("M22 14Q50 8 78 16", Leather, 6)
            .Solid(Box(29, 70, 42, 18, 9), wax)
            .Solid(Box(18, 54, 64, 21, 10), wax)
            .Solid(Box(15, 40, 70, 21, 10), wax)
            .Solid(Box(22, 27, 56, 19, 9), wax)
            .Solid(Box(34, 16, 32, 16, 8), wax)
            .Inked(Circle(50, 60, 9), Ink);

    /// <summary>A little beetle whose tail is a lantern of <paramref name="light"/>.</summary>
    internal static Painter GlowwormOf(Painter p, Color light) =>
        p.Glow(34, 62, 34, light)
            .Solid(Oval(58, 34, 10, 17).Turn(35, 58, 34), Ice)
            .Solid(Oval(44, 34, 10, 17).Turn(-20, 44, 34), White)
            .Solid(Oval(34, 62, 21, 17).Turn(-15, 34, 62), light)
            .Flat(Oval(30, 58, 9, 6).Turn(-15, 30, 58), light.Lighter(0.6f))
            .Solid(Oval(58, 55, 16, 13), Coal)
            .Rod("M80 42Q84 28 92 24M74 42Q72 28 76 20", Coal, 2.5f)
            .Solid(Circle(76, 54, 12), Coal)
            .Inked(Circle(80, 51, 4.5f), White)
            .Flat(Circle(81, 51, 2), Ink)
            .Line("M72 62Q77 65 82 61", White, 2);

    /// <summary>
    /// Expects to be placed by Put, since the card fills the middle of the square upright; the
    /// returned painter still works in the card's own frame, so a star added there tilts and
    /// shrinks with it.
    /// </summary>
    static Painter Card(Painter p, Color face) =>
        p.Solid(Box(24, 12, 52, 76, 7), White).Inked(Box(30, 18, 40, 64, 3), face);

    /// <summary>
    /// Stands upright on x = 50, from the tip at y 2 to the pommel's end at 97, so callers can turn
    /// it about the middle. The shade covers only the right half of the blade, and the guard comes
    /// last to hide where blade and grip meet.
    /// </summary>
    static void UprightSword(Painter p) =>
        p.Solid(Symmetric("M50 2L40 16V66H50"), Steel)
            .Shade("M50 4L59 16V66H50Z", 0.16f)
            .Rod("M50 70V88", Leather, 9)
            .Solid(Circle(50, 91, 6), Brass)
            .Rod("M31 65Q50 72 69 65", Brass, 9);
}
