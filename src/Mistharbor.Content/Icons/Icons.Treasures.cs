/*
 * Draws currencies, rewards and other counted things, and holds the helpers that several of them
 * share. A property picks colours and an emblem and passes them with the painter to a helper such
 * as Coin, Gem or Ticket, so related icons differ only in their arguments. Finished icons are
 * reused through Put, as Gold is in the pile, the bag and the packet, so a change to one shows in
 * the others. The order of calls is the depth order throughout.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// Currencies and other things that are counted.
public static partial class Icons
{
    public static Icon Gold => Define(p => Coin(p, Brass, Shape.Star(50, 51, 16, 8).Puff(2)));

    /// <summary>
    /// Each stack is listed from the lowest coin up, in steps of 12, because a coin must cover part
    /// of the one below. The shorter stack comes second and so stands in front where the two
    /// overlap, between x 39 and 52.
    /// </summary>
    public static Icon GoldPile =>
        Define(p =>
            p.Each([70f, 58, 46, 34, 22], y => FlatCoin(p, 60, y))
                .Each([74f, 62, 50], y => FlatCoin(p, 31, y))
                .Put(Gold, 68, 68, 0.56f)
                .Sparkle(44, 22, 9)
        );

    public static Icon GoldBag => Define(p => Pouch(p, Tan).Put(Gold, 50, 63, 0.45f));
    public static Icon Diamond => Define(p => Gem(p, Color.Hex(0x45C4F7)));
    public static Icon DiamondPile =>
        Define(p => p.Put(Diamond, 29, 42, 0.52f, -22).Put(Diamond, 72, 40, 0.5f, 24).Put(Diamond, 50, 62, 0.76f));
    public static Icon Energy => Define(p => p.Solid(BoltShape, Lime).Glint("M44 21L33 46"));

    /// <summary>
    /// The paw is moved 7 to the left to stay clear of the tear line at x 70.
    /// </summary>
    public static Icon HuntTicket => Define(p => Ticket(p, Red, q => q.Flat(PawShape.Scale(0.4f).Move(-7, 0), White)));
    public static Icon TowerTicket =>
        Define(p =>
            Ticket(p, Purple, q => q.Flat("M31 35H37V40H41V35H47V40H51V35H57V46L53 49L55 66H33L35 49L31 46Z", White))
        );

    public static Icon TowerBadge =>
        Define(p =>
            p.Solid(Hexagon(50, 50, 38).Puff(4), Steel).Inked(Hexagon(50, 50, 30), Indigo).Put(Tower, 50, 49, 0.52f)
        );

    /// <summary>
    /// With the middle kept and a scale of 1, Put does nothing here but tilt the packet by 10
    /// degrees. The coin sits on the flap's lowest point, near y 42.
    /// </summary>
    public static Icon RedPacket =>
        Define(p =>
            p.Put(
                q =>
                    q.Solid(Box(22, 12, 56, 76, 7), Red)
                        .Solid("M22 19Q22 12 29 12H71Q78 12 78 19V32Q50 52 22 32Z", Wine)
                        .Put(Gold, 50, 43, 0.32f)
                        .Line("M36 68Q50 80 64 68", Brass, 3),
                50,
                50,
                1,
                10
            )
        );

    public static Icon Experience => Define(p => Crystal(p, Green).Sparkle(74, 26, 11));
    public static Icon VipExperience =>
        Define(p => p.Solid(Shape.Star(50, 50, 41, 34, 12).Puff(2), Wine).Put(Crown, 50, 48, 0.62f));
    public static Icon PassExperience =>
        Define(p => p.Solid(Svg("M50 13L87 50L50 87L13 50Z").Puff(5), Teal).Put(Star, 50, 49, 0.56f));

    public static Icon Candy =>
        Define(p =>
            p.Put(
                q =>
                {
                    // Kept in a variable because the same outline is used three times: as the
                    // white body, as the limit for the stripes and as the final ink line.
                    var cane = Stroke("M62 84V32A15 15 0 0 0 32 32V38", 17);
                    // The stripes are 9 high and repeat every 18, which gives equal red and white.
                    // They run far past the cane, so Within has to confine them, and the ink line
                    // follows because they would cover its inner edge.
                    q.Solid(cane, White)
                        .Within(cane, r => r.Flat(Svg("M10 22L90 -10V-1L10 31Z").Repeat(6, 0, 18), Red))
                        .Line(cane, Ink)
                        .Solid(Svg("M62 58L44 48V68ZM62 58L80 48V68Z").Puff(2), Green)
                        .Solid(Circle(62, 58, 5), Green);
                },
                48,
                50,
                1,
                18
            )
        );

    /// <summary>"×2", for the corner of another icon.</summary>
    public static Icon TimesTwo =>
        Define(p =>
            p.Rod("M15 50L37 74M37 50L15 74", Lime, 10).Rod("M54 38C54 16 86 18 83 40C81 54 62 60 54 76H85", Lime, 13)
        );

    public static Icon Gift => Define(p => Present(p, Red, Brass));

    public static Icon Crown =>
        Define(p =>
            p.Solid(Symmetric("M50 24L34 50L15 34L23 72H50").Puff(2), Brass)
                .Solid(Circle(15, 31, 6).Paired(), Brass)
                .Solid(Circle(50, 20, 7), Brass)
                .Solid(Box(19, 68, 62, 14, 5), Orange)
                .Solid("M50 44L58 54L50 64L42 54Z", Red)
        );

    public static Icon Trophy =>
        Define(p =>
            p.Rod(Svg("M30 24H15C12 42 22 50 34 52").Paired(), Orange, 6)
                .Solid(Symmetric("M50 55H45Q45 70 36 76H50"), Orange)
                .Solid(Symmetric("M50 13H26C24 46 36 61 50 61"), Brass)
                .Solid(Box(27, 74, 46, 14, 4), Leather)
                .Flat(Shape.Star(50, 34, 12, 6), White)
        );

    public static Icon Medal => Define(p => MedalOf(p, Brass, Red));
    public static Icon MedalSilver => Define(p => MedalOf(p, Steel, Blue));
    public static Icon MedalBronze => Define(p => MedalOf(p, Copper, Pine));

    /// <summary>
    /// Closed and open chest get the same two colours, so they read as one chest in two states;
    /// change them together.
    /// </summary>
    public static Icon Chest => Define(p => Chests.Closed(p, Wood, Brass));
    public static Icon ChestOpen => Define(p => Chests.Open(p, Wood, Brass));

    /// <summary>A jigsaw piece: a share of a skill.</summary>
    public static Icon Fragment =>
        Define(p =>
            p.Solid(
                (
                    Box(16, 30, 54, 54, 5)
                    + Circle(43, 22, 11)
                    + Circle(78, 57, 11)
                    - Circle(22, 57, 9)
                    - Circle(43, 78, 9)
                ),
                Purple
            )
        );

    internal static Shape BoltShape => Svg("M44 13H70L57 40H77L36 88L44 55H25Z").Puff(3);

    /// <summary>
    /// The inner disc has radius 25 and is shifted by (1, 2) inside a darker one of 27. That leaves
    /// a dark crescent about 4 wide at the upper left and almost none at the lower right, so the
    /// face looks sunken. The stamp is painted twice, first darker and shifted as its shadow, and
    /// should fit within the inner disc.
    /// </summary>
    internal static Painter Coin(Painter p, Color metal, Shape stamp) =>
        p.Solid(Circle(50, 50, 38), metal)
            .Flat(Circle(50, 50, 27), metal.Shaded(0.36f))
            .Flat(Circle(51, 52, 25), metal.Shaded(0.14f))
            .Flat(stamp.Move(1, 2), metal.Shaded(0.42f))
            .Flat(stamp, metal.Lit(0.55f))
            .Glint("M20 39A32 32 0 0 1 34 22");

    /// <summary>
    /// Paints the whole gem in the base colour and lays lighter and darker facets over it. The
    /// upper right triangle has no facet of its own and shows the base colour.
    /// </summary>
    internal static Painter Gem(Painter p, Color color)
    {
        Shape outline = "M29 20H71L90 43L50 87L10 43Z";
        // The facets reach the outline and cover the inner part of its ink, which is why the
        // outline is drawn once more after them.
        return p.Inked(outline, color)
            .Flat("M29 20H71L65 43H35Z", color.Lit(0.62f))
            .Flat("M29 20L35 43H10Z", color.Lit(0.35f))
            .Flat("M35 43H65L50 87Z", color.Lit(0.2f))
            .Flat("M65 43H90L50 87Z", color.Shaded(0.4f))
            .Flat("M10 43H35L50 87Z", color.Shaded(0.12f))
            .Line(outline, Ink)
            .Sparkle(33, 32, 12);
    }

    /// <summary>
    /// Works as Gem does, but adds no sparkle; callers place their own on the returned painter. The
    /// left side and the upper right facet stay in the base colour.
    /// </summary>
    internal static Painter Crystal(Painter p, Color color)
    {
        Shape outline = "M50 8L76 30V68L50 91L24 68V30Z";
        return p.Inked(outline, color)
            .Flat("M50 8L38 36L24 30Z", color.Lit(0.7f))
            .Flat("M50 8L62 36H38Z", color.Lit(0.5f))
            .Fade("M38 36H62V64H38Z", color.Lit(0.4f), color.Lit(0.12f))
            .Flat("M62 36L76 30V68L50 91L62 64Z", color.Shaded(0.42f))
            .Flat("M24 68L38 64H62L50 91Z", color.Shaded(0.2f))
            .Line(outline, Ink);
    }

    /// <summary>
    /// Neck, sack and red tie are drawn in that order, so the tie hides the seam near y 32.
    /// </summary>
    internal static Painter Pouch(Painter p, Color cloth) =>
        p.Solid("M38 32L29 15Q38 9 43 15Q50 7 57 15Q63 9 71 15L62 32Z", cloth)
            .Solid(Symmetric("M50 30H39C18 44 11 62 16 75C20 86 34 88 50 88"), cloth)
            .Rod("M36 32H64", Red, 7);

    /// <summary>
    /// The shade spans y 48 to 57 and the lid, drawn later, ends at 50, so what remains is a shadow
    /// just under the lid. The bow comes before the lid and the knot last, which hides where the
    /// loops meet.
    /// </summary>
    internal static Painter Present(Painter p, Color paper, Color ribbon) =>
        p.Solid(Box(20, 44, 60, 43, 4), paper)
            .Shade(Box(21, 48, 58, 9))
            .Solid(Box(42, 44, 16, 43), ribbon)
            .Solid(Svg("M50 33C42 6 18 10 25 26C28 33 40 33 50 33Z").Paired(), ribbon)
            .Solid(Box(13, 32, 74, 18, 4), paper)
            .Solid(Box(41, 29, 18, 21, 3), ribbon);

    /// <summary>
    /// The rim is two ovals 7 apart joined by a box of the same width, added into one shape; the
    /// lighter face is then inked over the upper oval. With its top centred on y, the coin reaches
    /// from y - 9 to y + 16.
    /// </summary>
    static void FlatCoin(Painter p, float x, float y) =>
        p.Solid(Oval(x, y, 21, 9) + Box(x - 21, y, 42, 7) + Oval(x, y + 7, 21, 9), Orange)
            .Inked(Oval(x, y, 21, 9), Brass.Lit(0.3f))
            .Flat(Oval(x, y, 12, 4), Brass.Shaded(0.12f));

    /// <summary>
    /// Runs print inside the tilted frame, after the paper and tear line, so a caller draws as if
    /// the ticket lay level. The notches are subtracted from the paper, which leaves real gaps at
    /// both ends. The four dashes start at y 31, 42, 53 and 64.
    /// </summary>
    static void Ticket(Painter p, Color paper, Action<Painter> print) =>
        p.Put(
            q =>
                print(
                    q.Solid(Box(9, 25, 82, 50, 6) - Circle(8, 50, 8).Paired(), paper)
                        .Line(Svg("M70 31V35").Repeat(4, 0, 11), paper.Lit(0.75f), 3)
                ),
            50,
            50,
            0.98f,
            -18
        );

    /// <summary>
    /// The coin is drawn last to cover the ribbon's lower ends. At a scale of 0.76 its radius of 38
    /// becomes about 29, so from y 61 it reaches down to about 90.
    /// </summary>
    static void MedalOf(Painter p, Color metal, Color ribbon) =>
        p.Solid("M79 10H57L38 44H60Z", ribbon.Shaded(0.2f))
            .Solid("M21 10H43L62 44H40Z", ribbon)
            .Put(q => Coin(q, metal, Shape.Star(50, 51, 17, 8).Puff(2)), 50, 61, 0.76f);
}
