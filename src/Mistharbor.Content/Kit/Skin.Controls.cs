/*
 * Draws the sprites of the interface's controls and item cells in code, handing Plain or Sliced a
 * sheet size and a drawing measured on that sheet, Y down. A drawing is a chain of Painter calls
 * that run in order, so later fills and lines cover earlier ones and reordering a chain changes
 * the picture. Variants share a builder: Point, Switch, EmptyCell and Cell each draw a pair that
 * differs in colour, opacity or fill. Shape turns and mirrors about 50 by default, which is not
 * the middle of these sheets, so Turn, Around and Paired are given their own centre here.
 */
using System.Runtime.CompilerServices;
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// Buttons, tabs, bars, switches and marks.
public static partial class Skin
{
    /// <summary>How far a button's face sits above its bottom edge.</summary>
    public const float ButtonLip = 8;

    static readonly Color TrackColor = Color.Hex(0x22323E);

    public static Sprite TabOn => Button(Theme.Primary);
    public static Sprite TabOff => Button(Color.Hex(0x37727E));

    /// <summary>
    /// The fade runs from dark at the top to lighter at the bottom, the reverse of BarFill, so the
    /// track looks sunk and the fill raised. The box stays 1.5 inside the sheet on all sides
    /// because a line is centred on its path and its outer half needs that room.
    /// </summary>
    public static Sprite BarTrack =>
        Sliced(
            48,
            32,
            16,
            0,
            p =>
                p.Fade(Box(1.5f, 1.5f, 45, 29, 14), TrackColor.Shaded(0.6f), TrackColor.Lit(0.06f))
                    .Line(Box(1.5f, 1.5f, 45, 29, 14), Ink, Edge)
        );

    public static Sprite Knob => RoundButton(Theme.Parchment);
    public static Sprite SwitchOn => Switch(Theme.Confirm, knobX: 84);
    public static Sprite SwitchOff => Switch(Theme.Disabled.Shaded(0.3f), knobX: 28);

    /// <summary>
    /// The line follows the same box as the hollow and comes last, so it covers the hollow's edge.
    /// </summary>
    public static Sprite CheckBox =>
        Plain(48, 48, p => Hollow(p, Box(3, 3, 42, 42, 11), White, 0.18f).Line(Box(3, 3, 42, 42, 11), Ink, Edge));

    public static Sprite RedPoint => Point(Red);

    /// <summary>The red point's twin that marks something ready to be made rather than waiting to be claimed.</summary>
    public static Sprite GreenPoint => Point(Theme.Confirm);

    /// <summary>
    /// Discs are stacked from the largest down: radius 15.5, 13.5 and 11 leave an ink ring 2 wide
    /// and a white ring 2.5 wide around the coloured middle. The name is that of the calling
    /// property, RedPoint or GreenPoint, and is passed on so that the two do not both go by the
    /// name of this shared method.
    /// </summary>
    static Sprite Point(Color color, [CallerMemberName] string name = "") =>
        Plain(
            32,
            32,
            p =>
                p.Flat(Circle(16, 16, 15.5f), Ink)
                    .Flat(Circle(16, 16, 13.5f), White)
                    .Fade(Circle(16, 16, 11), color.Lit(0.2f), color.Shaded(0.2f))
                    .Gloss(Oval(13, 11, 4, 2.6f), 0.7f),
            name: name
        );

    /// <summary>A thin rule that fades at both ends.</summary>
    public static Sprite Rule =>
        Plain(
            128,
            4,
            p =>
                p.Fade(
                    Box(0, 0.7f, 128, 2.6f),
                    Vector2.Zero,
                    new Vector2(128, 0),
                    ParchmentEdge.Faded(0),
                    ParchmentEdge,
                    ParchmentEdge,
                    ParchmentEdge,
                    ParchmentEdge.Faded(0)
                )
        );

    /// <summary>A shining rim around the chosen cell or card.</summary>
    public static Sprite Selection =>
        Sliced(
            96,
            96,
            40,
            40,
            p =>
            {
                // The lines share one path and go from wide to narrow, so each leaves a band of
                // the one before it: 3 of white in the middle, then 2 of yellow and 1.5 of orange
                // on either side. The glow's stroke reaches out to 5 from the sheet's edge, which
                // leaves room for its blur. Nothing is painted in the middle, so the chosen cell
                // shows through.
                var rim = Box(11, 11, 74, 74, 21);
                p.Blur(Stroke(rim, 12), Yellow, 3)
                    .Line(rim, Orange.Shaded(0.3f), 10)
                    .Line(rim, Yellow, 7)
                    .Line(rim, White, 3);
            }
        );

    /// <summary>
    /// The broad gloss is the overlap of two boxes, which gives a band from 8 to 29 with rounded
    /// top corners and a straight lower edge. The small shine at the top left is turned about its
    /// own centre, (19, 15); without those arguments it would swing around (50, 50) and land
    /// elsewhere.
    /// </summary>
    public static Sprite Button(Color color) =>
        Sliced(
            96,
            80,
            30,
            30,
            p =>
                Plate(p, Box(2, 2, 92, 76, 21), color, ButtonLip)
                    .Gloss(Box(8, 8, 80, 60, 15) & Box(0, 0, 96, 29), 0.17f)
                    .Gloss(Oval(19, 15, 6, 3).Turn(-32, 19, 15), 0.75f),
            color
        );

    /// <summary>
    /// The ink line is drawn again at 4.5 over the plate. Half of it falls outside the radius of
    /// 45, reaching 47.25 of the 48 available, so a larger disc or a thicker line would be cut off
    /// at the sheet's edge.
    /// </summary>
    public static Sprite RoundButton(Color color) =>
        Plain(
            96,
            96,
            p =>
                Plate(p, Circle(48, 48, 45), color, ButtonLip - 1)
                    .Line(Circle(48, 48, 45), Ink, 4.5f)
                    .Gloss(Oval(48, 28, 30, 18), 0.16f)
                    .Gloss(Oval(26, 22, 7, 3.5f).Turn(-42, 26, 22), 0.75f),
            color
        );

    /// <summary>A gold-rimmed disc that holds a portrait, a skill or a menu icon.</summary>
    public static Sprite Medallion(Color color) =>
        Plain(
            128,
            128,
            p =>
                Plate(p, Circle(64, 64, 61.5f), Brass, lip: 4)
                    .Radial(Circle(64, 62, 51), 64, 50, 64, color.Lit(0.28f), color, color.Shaded(0.45f))
                    .Line(Circle(64, 62, 51), Ink, Edge),
            color
        );

    /// <summary>A medallion's gold rim alone, to lay over a face tinted at run time.</summary>
    public static Sprite MedallionRim =>
        Plain(
            128,
            128,
            p => Plate(p, Circle(64, 64, 61.5f) - Circle(64, 62, 51), Brass, lip: 4).Line(Circle(64, 62, 51), Ink, Edge)
        );

    /// <summary>
    /// The body runs right to the sheet's edges and has no ink line; BarTrack has one of its own.
    /// Its corner of 11 is nearly half the height of 24, which makes the ends almost round.
    /// </summary>
    public static Sprite BarFill(Color color) =>
        Sliced(
            40,
            24,
            12,
            0,
            p =>
                p.Fade(Box(0, 0, 40, 24, 11), color.Lit(0.2f), color, color.Shaded(0.28f))
                    .Gloss(Box(6, 3, 28, 6, 3), 0.42f),
            color
        );

    /// <summary>A small coloured label: "New", "-50%", a level.</summary>
    public static Sprite Tag(Color color) =>
        Sliced(48, 36, 14, 14, p => Plate(p, Box(1.5f, 1.5f, 45, 33, 11), color, lip: 2), color);

    /// <summary>A line that ends in a diamond on its right, to flank a heading.</summary>
    public static Sprite Flourish(Color color, bool mirrored = false) =>
        Plain(
            120,
            24,
            p =>
                p.Put(
                    q =>
                        q.Fade(
                                Svg("M-8 49L70 48V52L-8 51Z"),
                                new Vector2(-8, 0),
                                new Vector2(60, 0),
                                color.Faded(0),
                                color
                            )
                            .Flat("M98 41L107 50L98 59L89 50ZM80 45L85 50L80 55L75 50Z", color),
                    60,
                    12,
                    1,
                    0,
                    mirrored
                ),
            (color, mirrored)
        );

    /// <summary>The square behind an item of rank 1 to 5.</summary>
    public static Sprite RankFrame(int rank) => CellFrame(Theme.Rank(rank), ornate: rank >= 4);

    /// <summary>The square behind an item, in any colour.</summary>
    public static Sprite CellFrame(Color color, bool ornate = false) =>
        Plain(
            112,
            112,
            p =>
                Cell(
                    p,
                    color,
                    ornate,
                    (q, face) => q.Radial(face, 56, 60, 68, color.Lit(0.5f), color.Shaded(0.06f), color.Shaded(0.45f))
                ),
            (color, ornate)
        );

    /// <summary>
    /// Six colours over the diagonal from 8 to 104 put one every 19.2 units along each axis, and
    /// the span just covers the face, which starts at 9. The white glow pales the middle, where the
    /// item sits, and fades out at radius 56, so the colours stay strongest towards the corners.
    /// </summary>
    public static Sprite RainbowFrame =>
        Plain(
            112,
            112,
            p =>
                Cell(
                    p,
                    Brass,
                    ornate: true,
                    (q, face) =>
                        q.Fade(face, new Vector2(8, 8), new Vector2(104, 104), Pink, Orange, Yellow, Green, Ice, Purple)
                            .Glow(56, 56, 56, White.Faded(0.7f))
                )
        );

    /// <summary>A cell with nothing in it; it suits parchment and backdrops alike.</summary>
    public static Sprite EmptyFrame => EmptyCell(0.3f);

    /// <summary>
    /// Its fill is twice as opaque as EmptyFrame's, 0.6 against 0.3; the shade and the rim are the
    /// same in both.
    /// </summary>
    public static Sprite FaintFrame => EmptyCell(0.6f);

    /// <summary>A tall card with a burst of light, for prizes and offers.</summary>
    public static Sprite PrizeCard(Color color) =>
        Plain(
            176,
            232,
            p =>
            {
                // The face lies 8 inside the plate at the left, top and right but 14 at the
                // bottom, the extra 6 being the plate's lip. Change the lip and this height
                // together to keep the border even.
                var face = Box(10, 10, 156, 206, 15);
                // The rays are one wedge repeated every 30 degrees around its tip at (88, 96),
                // which is also the centre of both radial fills. Each wedge is 156 long and would
                // run past the card, so Within cuts it at the face; the line comes after to cover
                // the cut edge.
                Plate(p, Box(2, 2, 172, 228, 22), color.Lit(0.35f), lip: 6)
                    .Radial(face, 88, 96, 150, color.Lit(0.5f), color, color.Shaded(0.55f))
                    .Within(
                        face,
                        q =>
                            q.Radial(
                                Svg("M88 96L68 -60H108Z").Around(12, 88, 96),
                                88,
                                96,
                                120,
                                White.Faded(0.4f),
                                White.Faded(0)
                            )
                    )
                    .Line(face, color.Shaded(0.65f), 2);
            },
            color
        );

    /// <summary>
    /// The opacity applies to the fill alone, so the shade and the rim keep their strength however
    /// faint the cell is.
    /// </summary>
    static Sprite EmptyCell(float opacity) =>
        Plain(
            112,
            112,
            p =>
            {
                var shape = Box(3, 3, 106, 106, 20);
                // Taking away the same shape moved 5 down leaves a sliver along the top edge,
                // which reads as the shadow inside a hollow.
                p.Flat(shape, Theme.Frame.Shaded(0.3f).Faded(opacity))
                    .Shade(shape - shape.Move(0, 5), 0.2f)
                    .Line(shape, Ink.Faded(0.4f), 2.5f);
            },
            opacity
        );

    /// <summary>
    /// Paints a cell from back to front: plate, the caller's fill, gloss, inner line and, if
    /// ornate, the corners. The fill gets the face to paint and must keep to it, since it is not
    /// clipped here.
    /// </summary>
    static void Cell(Painter p, Color color, bool ornate, Action<Painter, Shape> fill)
    {
        // The margin to the plate is 7 at the sides and top and 10 at the bottom, where the lip
        // takes 3 more.
        var face = Box(9, 9, 94, 91, 14);
        fill(Plate(p, Box(2, 2, 108, 108, 21), color.Lit(0.25f), lip: 3), face);
        // The two slanting bands start at the sheet's edge, outside the face, so they need the
        // clip.
        p.Within(face, q => q.Gloss("M0 62L62 0H84L0 84ZM0 92L92 0H99L0 99Z", 0.1f)).Line(face, color.Shaded(0.6f), 2);
        if (!ornate)
            return;
        // Only the top corners are ornate: the bottom right is where a cell's count sits.
        var corners = Svg("M3 30V23A20 20 0 0 1 23 3H30Q29 13 19 19Q13 29 3 30Z").Paired(56);
        // The corner piece spans 3 to 30 across and is mirrored about 56, the middle of the
        // 112-wide sheet, so its twin spans 82 to 109. It comes last because it overlaps both the
        // plate's rim and the face.
        p.Fade(corners, Yellow.Lit(0.4f), Brass).Line(corners, Ink, 2.2f);
    }

    /// <summary>
    /// The knob's radius is 26, so its centres at 84 and 28 bring it flush with the track's right
    /// end at 110 and its left end at 2. A new track width or knob size needs new centres.
    /// </summary>
    static Sprite Switch(Color color, float knobX) =>
        Plain(
            112,
            56,
            p =>
            {
                // A corner of half the height, 23 of 46, makes the ends fully round. The knob is
                // painted after the track and stands 3 beyond it above and below.
                var track = Box(2, 5, 108, 46, 23);
                Plate(
                    Hollow(p, track, color, 0.22f).Line(track, Ink, Edge),
                    Circle(knobX, 28, 26),
                    White,
                    lip: 4,
                    ParchmentEdge
                );
            },
            color
        );
}
