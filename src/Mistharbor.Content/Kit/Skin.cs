using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The painted chrome of the interface. This file holds the surfaces; most stretch to any size.</summary>
public static partial class Skin
{
    const float Density = 1.5f;
    const float Edge = 3;

    static readonly ConcurrentDictionary<(string Name, object? Variant), Sprite> Painted = new();
    static readonly Color ParchmentEdge = Color.Hex(0xC9A570);

    /// <summary>Parchment in a studded teal frame: the body of a pop-up.</summary>
    public static Sprite Panel =>
        Sliced(
            192,
            192,
            64,
            64,
            p =>
            {
                var paper = Box(17, 17, 158, 152, 20);
                Plate(p, Box(2, 2, 188, 188, 36), Color.Hex(0x2A6772), lip: 7)
                    .Line(paper, Theme.Frame.Shaded(0.4f), 6)
                    .Flat(paper, Theme.Parchment)
                    .Within(
                        paper,
                        q =>
                            q.Blur(Stroke(paper, 16), ParchmentEdge.Faded(0.55f), 8)
                                .Shade(paper - paper.Move(0, 4), 0.14f)
                    );
                var corner = Svg("M4 50V38A34 34 0 0 1 38 4H50Q54 12 48 19H38A19 19 0 0 0 19 38V48Q12 54 4 50Z");
                foreach (var cap in (Shape[])[corner.Paired(96), corner.Paired(96).Turn(180, 96, 95)])
                    p.Flat(cap, Brass.Shaded(0.3f))
                        .Within(cap, q => q.Flat(cap.Move(0, -3), Brass.Lit(0.15f)))
                        .Line(cap, Ink, Edge);
            }
        );

    /// <summary>A sheet of parchment with an inked edge, for use on a backdrop.</summary>
    public static Sprite Sheet =>
        Sliced(
            112,
            112,
            44,
            44,
            p =>
                Plate(p, Box(2, 2, 108, 108, 22), Theme.Parchment, lip: 6, ParchmentEdge)
                    .Line(Box(10, 10, 92, 86, 14), ParchmentEdge.Faded(0.4f), 1.5f)
        );

    /// <summary>A pale raised card, for rows and tiles on parchment or on a backdrop.</summary>
    public static Sprite Card => CardOf(Color.Hex(0xFFF8E8), ParchmentEdge);

    /// <summary>A card that asks for attention: claimable, selected or the player's own.</summary>
    public static Sprite CardBright => CardOf(Color.Hex(0xFFE9A3), Color.Hex(0xE39A2B));

    /// <summary>A card that is done with or locked.</summary>
    public static Sprite CardDim => CardOf(Color.Hex(0xDDD3C0), Color.Hex(0xA3957D));

    /// <summary>A hollow in parchment.</summary>
    public static Sprite Well =>
        Sliced(64, 64, 24, 24, p => Hollow(p, Box(0, 0, 64, 62, 18), Color.Hex(0xE6D2AA), 0.13f));

    /// <summary>A see-through dark hollow, for backdrops and dark panels.</summary>
    public static Sprite DarkWell =>
        Sliced(
            64,
            64,
            24,
            24,
            p =>
                p.Flat(Box(1, 1, 62, 62, 18), Color.Hex(0x0B1C26).Faded(0.58f))
                    .Line(Box(1, 1, 62, 62, 18), Theme.Mist.Faded(0.16f), 2)
        );

    public static Sprite DarkPanel => Plaque(Color.Hex(0x275C67));

    /// <summary>A dark capsule behind a counter or a short text.</summary>
    public static Sprite Pill =>
        Sliced(
            64,
            44,
            22,
            0,
            p =>
                p.Flat(Box(1, 1, 62, 42, 21), Color.Hex(0x10222C).Faded(0.82f))
                    .Line(Box(1, 1, 62, 42, 21), Theme.Mist.Faded(0.28f), 2)
        );

    /// <summary>The wooden-teal band across the top or the bottom of a page.</summary>
    public static Sprite Band =>
        Sliced(
            16,
            96,
            4,
            24,
            p =>
                p.Flat(Box(0, 0, 16, 96), Ink)
                    .Flat(Box(0, 3, 16, 90), Brass.Shaded(0.12f))
                    .Flat(Box(0, 7, 16, 82), Ink)
                    .Fade(Box(0, 9, 16, 78), Color.Hex(0x2F727D), Theme.Frame)
        );

    public static Sprite Bubble => BubbleOf(White, Theme.Mist);

    /// <summary>Hangs under a <see cref="Bubble"/>, overlapping it by 10.</summary>
    public static Sprite BubbleTail => BubbleTailOf(White, Theme.Mist);

    /// <summary>A bubble in the frame's teal, for light words whose names are picked out in a pale colour.</summary>
    public static Sprite DarkBubble => BubbleOf(Theme.Frame, Ink);

    /// <summary>Hangs under a <see cref="DarkBubble"/>, overlapping it by 10.</summary>
    public static Sprite DarkBubbleTail => BubbleTailOf(Theme.Frame, Ink);

    public static Sprite Nothing => Plain(4, 4, _ => { });

    public static Sprite Veil => Plain(4, 4, p => p.Flat(Box(0, 0, 4, 4), Theme.Veil));

    /// <summary>The veil of a showcase, which hides the page behind its sunbeams.</summary>
    public static Sprite DeepVeil => Plain(4, 4, p => p.Flat(Box(0, 0, 4, 4), Theme.Veil.WithAlpha(0.97f)));

    /// <summary>The veil with a round hole that fills the picture: the middle of a guide's dark.</summary>
    public static Sprite VeilRoundHole =>
        Plain(128, 128, p => p.Flat(Box(0, 0, 128, 128) - Circle(64, 64, 64), Theme.Veil));

    /// <summary>The veil's four inner corners around a rounded hole, stretched to any size.</summary>
    public static Sprite VeilRoundedHole =>
        Sliced(64, 64, 24, 24, p => p.Flat(Box(0, 0, 64, 64) - Box(0, 0, 64, 64, 24), Theme.Veil));

    /// <summary>The veil cut to the outline of a <see cref="Plaque"/>, to dim one card without its corners.</summary>
    public static Sprite PlaqueVeil => Sliced(96, 96, 30, 30, p => p.Flat(Box(2, 2, 92, 92, 22), Theme.Veil));

    /// <summary>The veil cut to the outline of an item cell.</summary>
    public static Sprite CellVeil => Plain(112, 112, p => p.Flat(Box(2, 2, 108, 108, 21), Theme.Veil));

    /// <summary>A gilt rim with nothing inside, to lay over a picture in a frame.</summary>
    public static Sprite PictureRim =>
        Sliced(
            96,
            96,
            30,
            30,
            p =>
                p.Line(Box(4, 4, 88, 88, 14), Theme.Frame.Shaded(0.4f), 8)
                    .Line(Box(8, 8, 80, 80, 10), Theme.Primary.Faded(0.85f), 3)
        );

    /// <summary>White, for tinting.</summary>
    public static Sprite Rounded => Sliced(40, 40, 16, 16, p => p.Flat(Box(0, 0, 40, 40, 14), Color.White));

    /// <summary>White, for tinting.</summary>
    public static Sprite Disc => Plain(128, 128, p => p.Flat(Circle(64, 64, 63), Color.White));

    /// <summary>White, for tinting.</summary>
    public static Sprite Ring => Plain(128, 128, p => p.Line(Circle(64, 64, 58), Color.White, 10));

    /// <summary>White, for tinting.</summary>
    public static Sprite Glow => Plain(96, 96, p => p.Glow(48, 48, 48, Color.White));

    /// <summary>White, for tinting.</summary>
    public static Sprite Sparkle => Plain(48, 48, p => p.Glow(24, 24, 18, Color.White.Faded(0.7f)).Sparkle(24, 24, 23));

    /// <summary>White sunbeams, for tinting and turning behind a prize.</summary>
    public static Sprite Rays =>
        Plain(
            256,
            256,
            p =>
                p.Radial(
                        Svg("M128 128L111 0H145Z").Around(12, 128, 128),
                        128,
                        128,
                        128,
                        Color.White,
                        Color.White.Faded(0.55f),
                        Color.White.Faded(0)
                    )
                    .Glow(128, 128, 100, Color.White.Faded(0.8f))
        );

    /// <summary>White that fades out to the left and right, for tinting: the strip behind an announcement.</summary>
    public static Sprite Streak =>
        Plain(
            128,
            4,
            p =>
                p.Fade(
                    Box(0, 0, 128, 4),
                    Vector2.Zero,
                    new Vector2(128, 0),
                    Color.White.Faded(0),
                    Color.White,
                    Color.White,
                    Color.White,
                    Color.White.Faded(0)
                )
        );

    /// <summary>Clear in the middle and white at the edges, for tinting.</summary>
    public static Sprite Vignette =>
        Plain(
            96,
            96,
            p =>
                p.Radial(
                    Box(0, 0, 96, 96),
                    48,
                    48,
                    68,
                    Color.White.Faded(0),
                    Color.White.Faded(0),
                    Color.White.Faded(0.3f),
                    Color.White
                )
        );

    /// <summary>A raised plate of any colour: offer cards, banners, headers.</summary>
    public static Sprite Plaque(Color color) =>
        Sliced(
            96,
            96,
            30,
            30,
            p =>
                Plate(p, Box(2, 2, 92, 92, 22), color, lip: 6)
                    .Line(Box(9, 9, 78, 72, 15), color.Lit(0.5f).Faded(0.35f), 1.5f),
            color
        );

    /// <summary>A swallow-tailed title banner, 96 high.</summary>
    public static Sprite Ribbon(Color color) =>
        Sliced(
            256,
            96,
            88,
            0,
            p =>
            {
                var tails = Svg("M62 28H5L22 58L5 90H72V70Z").Paired(128);
                var folds = Svg("M42 74L72 90V70Z").Paired(128);
                p.Fade(tails, color.Shaded(0.2f), color.Shaded(0.42f))
                    .Line(tails, Ink, Edge)
                    .Flat(folds, color.Shaded(0.8f))
                    .Line(folds, Ink, Edge);
                Plate(p, Box(40, 3, 176, 74, 10), color, lip: 6)
                    .Line("M54 13H202M54 62H202", color.Lit(0.6f).Faded(0.55f), 2);
            },
            color
        );

    /// <summary>Whether dark text reads on a surface.</summary>
    public static bool IsPale(Sprite surface) =>
        ((Sprite[])[Panel, Sheet, Card, CardBright, CardDim, Well, Bubble]).Contains(surface);

    static Sprite BubbleOf(Color face, Color rim) =>
        Sliced(80, 80, 30, 30, p => Plate(p, Box(2, 2, 76, 76, 24), face, lip: 5, rim), face);

    static Sprite BubbleTailOf(Color face, Color rim) =>
        Plain(
            40,
            32,
            p =>
                p.Flat("M2 0H38V8L14 29L10 8H2Z", rim)
                    .Flat("M2 0H38V2L15 22L11 2H2Z", face)
                    .Line("M2 8H10L14 29L36 8H38", Ink, Edge),
            face
        );

    static Sprite CardOf(Color face, Color edge) =>
        Sliced(
            72,
            72,
            26,
            26,
            p =>
                p.Flat(Box(1, 5, 70, 66, 18), edge)
                    .Fade(Box(1, 1, 70, 66, 18), face.Lit(0.5f), face, face)
                    .Line(Box(1.5f, 1.5f, 69, 69, 18), edge.Shaded(0.25f), 2.5f),
            face
        );

    /// <summary>The raised slab that most chrome is made of: a lit top edge, a darker lip and an ink line.</summary>
    static Painter Plate(Painter p, Shape shape, Color color, float lip, Color? lipColor = null)
    {
        var face = shape & shape.Move(0, -lip - Edge / 2);
        return p.Flat(shape, lipColor ?? color.Shaded(0.48f))
            .Fade(face, color.Lit(0.16f), color, color.Shaded(lipColor == null ? 0.1f : 0))
            .Beyond(shape.Move(0, 4.5f), q => q.Flat(face, color.Lit(0.5f)))
            .Line(shape, Ink, Edge);
    }

    static Painter Hollow(Painter p, Shape shape, Color color, float shadow) =>
        p.Gloss(shape.Move(0, 2), 0.5f).Flat(shape, color).Shade(shape - shape.Move(0, 4), shadow);

    static Sprite Plain(
        int width,
        int height,
        Action<Painter> draw,
        object? variant = null,
        [CallerMemberName] string name = ""
    ) => Sliced(width, height, 0, 0, draw, variant, name);

    static Sprite Sliced(
        int width,
        int height,
        float side,
        float end,
        Action<Painter> draw,
        object? variant = null,
        [CallerMemberName] string name = ""
    ) =>
        Painted.GetOrAdd(
            (name, variant),
            _ => new Sprite(Painter.Paint((int)(width * Density), (int)(height * Density), Density, draw))
            {
                Name = name,
                Density = Density,
                Border = new(side, end, side, end),
            }
        );
}
