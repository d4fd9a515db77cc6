/*
 * Holds the cache and the Define method behind every icon property here, together with the simple
 * signs and shapes such as StarShape. Reading a property calls Define, which looks up the
 * property's name in Known and creates an Icon only when there is none yet. Later reads get that
 * same instance. Signs that point or mirror reuse one outline and turn it, so their proportions
 * stay equal.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The general icons. This file holds the signs; the others hold treasures, features and nature.</summary>
public static partial class Icons
{
    /// <summary>
    /// Shared by the whole partial class and keyed by property name. It is concurrent so that icons
    /// may be requested from several threads without a lock around Define.
    /// </summary>
    static readonly ConcurrentDictionary<string, Icon> Known = new();

    public static Icon Close => Define(p => p.Rod("M27 27L73 73M73 27L27 73", White, 19));
    public static Icon Cross => Define(p => p.Rod("M25 25L75 75M75 25L25 75", Red, 19));
    public static Icon Plus => Define(p => p.Rod("M50 20V80M20 50H80", White, 21));
    public static Icon Minus => Define(p => p.Rod("M20 50H80", White, 21));
    public static Icon Check => Define(p => p.Rod("M19 52L41 74L82 26", Green, 19));
    public static Icon Back =>
        Define(p => p.Solid(Svg("M12 42L42 16V32C72 30 90 48 84 82C76 62 64 54 42 54V68Z").Puff(3), White));
    /// <summary>
    /// WayLeft, WayUp and WayDown draw this same chevron, 62 long and 30 deep, in the other
    /// directions; change the four together.
    /// </summary>
    public static Icon Next => Define(p => p.Rod("M37 19L67 50L37 81", White, 19));

    /// <summary>Chevrons that point the way to something out of sight, as <see cref="Next"/> does to the right.</summary>
    public static Icon WayLeft => Define(p => p.Rod("M63 19L33 50L63 81", White, 19));
    public static Icon WayUp => Define(p => p.Rod("M19 63L50 33L81 63", White, 19));
    public static Icon WayDown => Define(p => p.Rod("M19 37L50 67L81 37", White, 19));

    /// <summary>Arrows to four sides: this can be dragged anywhere.</summary>
    public static Icon Move =>
        Define(p =>
            p.Rod(
                "M50 18V82M18 50H82M37 30L50 17L63 30M37 70L50 83L63 70M30 37L17 50L30 63M70 37L83 50L70 63",
                White,
                12
            )
        );
    public static Icon ArrowUp => Define(p => p.Solid(Arrow, Green));
    public static Icon ArrowDown => Define(p => p.Solid(Arrow.Turn(180), Red));
    /// <summary>
    /// Arrow points up, and a turn of 90 makes it point right, so positive angles run clockwise.
    /// </summary>
    public static Icon ArrowRight => Define(p => p.Solid(Arrow.Turn(90), Brass));
    public static Icon ArrowLeft => Define(p => p.Solid(Arrow.Turn(-90), Brass));
    public static Icon Play => Define(p => p.Solid(Svg("M30 20L80 50L30 80Z").Puff(6), White));
    public static Icon Pause => Define(p => p.Solid(Box(22, 16, 21, 68, 7).Paired(), White));

    public static Icon Help =>
        Define(p =>
            p.Solid(Circle(50, 50, 39), Blue)
                .Line("M37 39C37 21 65 22 64 39C63 49 50 48 50 58", White, 10)
                .Flat(Circle(50, 73, 6), White)
        );

    public static Icon Info =>
        Define(p => p.Solid(Circle(50, 50, 39), Teal).Line("M50 47V71", White, 12).Flat(Circle(50, 29, 7), White));

    public static Icon Warning =>
        Define(p =>
            p.Solid(Svg("M50 19L84 78H16Z").Puff(8), Brass).Line("M50 35V56", Ink, 10).Flat(Circle(50, 71, 5.5f), Ink)
        );

    public static Icon Exclamation =>
        Define(p => p.Solid(Symmetric("M50 14H41L45 56H50").Puff(5), Brass).Solid(Circle(50, 79, 10), Brass));

    public static Icon Question =>
        Define(p => p.Rod("M31 34C31 8 71 10 69 34C68 47 50 46 50 58", Brass, 15).Solid(Circle(50, 81, 9), Brass));

    public static Icon Lock => Define(p => Padlock(p, "M33 48V33A17 17 0 0 1 67 33V48"));
    public static Icon Unlock => Define(p => Padlock(p, "M33 48V28A16 16 0 0 1 65 25V28"));

    /// <summary>
    /// The brackets matter: arc and arrowhead are joined first and the pair is then set twice
    /// around the middle, half a turn apart.
    /// </summary>
    public static Icon Refresh =>
        Define(p => p.Solid((Stroke("M21 43A30 30 0 0 1 70 28", 13) + Svg("M84 16V43H57Z").Puff(2)).Around(2), White));

    public static Icon Swap =>
        Define(p =>
            p.Solid(Svg("M18 26H58V14L84 32L58 50V38H18Z").Puff(2), Brass)
                .Solid(Svg("M18 26H58V14L84 32L58 50V38H18Z").Puff(2).Turn(180), Green)
        );

    /// <summary>The exchange arrows stood on end, between a thing above and the things below it.</summary>
    public static Icon SwapUpright =>
        Define(p =>
            p.Solid(Svg("M18 26H58V14L84 32L58 50V38H18Z").Puff(2).Turn(90), Brass)
                .Solid(Svg("M18 26H58V14L84 32L58 50V38H18Z").Puff(2).Turn(270), Green)
        );

    public static Icon Search =>
        Define(p =>
            p.Rod("M62 62L82 82", Wood, 14)
                .Solid(Circle(42, 42, 30), Brass)
                .Inked(Circle(42, 42, 20), Ice)
                .Glint("M30 42A13 13 0 0 1 42 29")
        );

    public static Icon Edit =>
        Define(p =>
            p.Solid(
                    "M20 80C20 44 44 14 88 12C84 24 78 30 68 34L77 37C72 46 66 50 56 52L62 56C52 66 38 68 20 80Z",
                    White
                )
                .Rod("M14 88Q34 52 62 30", Tan, 4)
        );

    public static Icon Home =>
        Define(p =>
            p.Solid(Box(62, 16, 13, 24, 2), Stone)
                .Solid("M22 48L50 24L78 48V86H22Z", Paper)
                .Solid("M40 86V67A10 10 0 0 1 60 67V86Z", Wood)
                .Rod("M14 51L50 19L86 51", Red, 14)
        );

    public static Icon Chat =>
        Define(p =>
            p.Solid(Box(11, 16, 78, 56, 20) + Svg("M28 66L24 86L50 68Z").Puff(2), White)
                .Flat(Circle(32, 44, 6).Repeat(3, 18, 0), Teal)
        );

    /// <summary>
    /// Fingers, thumb and palm are added into one white shape with a single outline. That loses the
    /// borders between the fingers, so three thin lines draw them again.
    /// </summary>
    public static Icon Hand =>
        Define(p =>
            p.Solid(
                    Stroke("M41 17V56", 17)
                        + Stroke("M56 45V60M68 48V60M79 53V62", 13)
                        + Stroke("M20 54L38 72", 15)
                        + Box(33, 48, 52, 34, 15),
                    White
                )
                .Line("M50 42V54M62 45V55M74 50V57", Iron, 2.2f)
                .Solid(Box(37, 77, 44, 13, 5), Teal)
        );

    /// <summary>
    /// Only the tooth is repeated, 8 times and so 45 degrees apart, because the method call binds
    /// before the plus; the disc is then added once to join the teeth.
    /// </summary>
    public static Icon Settings =>
        Define(p =>
            p.Solid(Svg("M44 12H56L60 28H40Z").Puff(2).Around(8) + Circle(50, 50, 30), Steel)
                .Solid(Circle(50, 50, 18), Iron)
                .Inked(Circle(50, 50, 8), Ink)
        );

    public static Icon Star =>
        Define(p =>
            p.Solid(StarShape, Brass).Flat(StarShape.Scale(0.52f, 50, 53), Yellow.Lit(0.35f)).Glint("M43 33L48 22")
        );
    /// <summary>
    /// Subtracting a copy moved down by 7 leaves just a strip along the upper edges, which is
    /// shaded so the star looks hollow. It uses the same outline as Star, so either can take the
    /// other's place without a jump.
    /// </summary>
    public static Icon StarDark =>
        Define(p => p.Inked(StarShape, Coal.Lit(0.14f)).Shade(StarShape - StarShape.Move(0, 7), 0.35f));

    /// <summary>
    /// The centre is (50, 53), not the middle of the square. Star repeats that point when it scales
    /// its inner star, so moving one means moving the other.
    /// </summary>
    internal static Shape StarShape => Shape.Star(50, 53, 37, 18.5f).Puff(5);
    /// <summary>
    /// The box fills the space under the middle circle, which ends at y 65. Its lower edge at 76
    /// matches the bottom of both outer circles (59 + 17 and 56 + 20), which gives the cloud a flat
    /// base.
    /// </summary>
    internal static Shape CloudShape =>
        Circle(27, 59, 17) + Circle(47, 42, 23) + Circle(71, 56, 20) + Box(27, 52, 44, 24);
    static Shape Arrow => Symmetric("M50 15L19 50H38V83H50").Puff(4);

    /// <summary>
    /// The shackle is drawn first and the body, starting at y 43, covers any end that reaches below
    /// that. Both ends in Lock go down to 48; in Unlock the right one stops at 28 and hangs free.
    /// </summary>
    static void Padlock(Painter p, Shape shackle) =>
        p.Rod(shackle, Steel, 11)
            .Solid(Box(19, 43, 62, 45, 11), Brass)
            .Flat(Circle(50, 61, 7) + "M47 62H53L55 77H45Z", Ink);

    /// <summary>
    /// The compiler fills in name with the calling member, so call this directly from the property
    /// and leave name out. From a shared helper, every icon would get the helper's name and all
    /// would return the first one stored; that is why helpers take a Painter instead. When threads
    /// race, more than one Icon may be built, but GetOrAdd stores one and returns it to all.
    /// </summary>
    static Icon Define(Action<Painter> draw, [CallerMemberName] string name = "") =>
        Known.GetOrAdd(name, _ => new Icon(draw, name));
}
