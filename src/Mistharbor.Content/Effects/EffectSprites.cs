using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The pictures of particles. They are white, for tinting.</summary>
static class EffectSprites
{
    static readonly Color White = Color.White;
    static readonly Color Clear = Color.White.WithAlpha(0);

    public static readonly Sprite Puff = Paint(
        96,
        p =>
        {
            var cloud = Circle(46, 44, 35) + Circle(73, 58, 23) + Circle(24, 64, 20) + Circle(50, 72, 22);
            p.Flat(cloud, new Color(0.82f, 0.84f, 0.92f)).Flat(cloud & cloud.Move(-5, -9), White);
        }
    );

    /// <summary>To be shown about twice as wide as high.</summary>
    public static readonly Sprite Cloud = Paint(
        128,
        p =>
        {
            var cloud = Oval(50, 70, 45, 19) + Oval(28, 54, 15, 25) + Oval(50, 42, 19, 33) + Oval(73, 58, 13, 22);
            p.Blur(cloud, Color.Hex(0xC4DDF0), 1.2f).Blur(cloud & cloud.Move(-2, -13), Color.Hex(0xF4FBFF), 1.6f);
        }
    );

    public static readonly Sprite[] Gull =
    [
        Paint(48, p => p.Flat(Symmetric("M50 66Q34 26 4 32Q34 12 50 48"), White)),
        Paint(48, p => p.Flat(Symmetric("M50 62Q28 46 2 60Q26 30 50 46"), White)),
    ];

    public static readonly Sprite Burst = Paint(
        128,
        p => p.Flat(Star(50, 50, 49, 15, 4) + Star(50, 50, 34, 14, 4).Turn(45), White)
    );
    public static readonly Sprite Spark = Paint(48, p => p.Flat("M50 2L72 30L50 98L28 30Z", White));
    public static readonly Sprite Twinkle = Paint(
        64,
        p => p.Glow(50, 50, 40, White.WithAlpha(0.6f)).Flat(Svg("M50 2Q54 44 72 50H28Q46 44 50 2Z").Around(4), White)
    );
    public static readonly Sprite Dot = Paint(48, p => p.Flat(Circle(50, 50, 46), White));
    public static readonly Sprite Leaf = Paint(
        48,
        p => p.Flat("M50 4Q92 50 50 96Q8 50 50 4Z", White).Flat("M50 4Q92 50 50 96Z", new Color(0.82f, 0.86f, 0.82f))
    );
    public static readonly Sprite Bubble = Paint(
        48,
        p =>
            p.Flat(Circle(50, 50, 44), White.WithAlpha(0.55f))
                .Line(Circle(50, 50, 42), White, 10)
                .Flat(Circle(38, 36, 10), White)
    );
    public static readonly Sprite Plus = Paint(48, p => p.Flat(Box(34, 6, 32, 88, 8) + Box(6, 34, 88, 32, 8), White));
    public static readonly Sprite Chevron = Paint(48, p => p.Flat("M50 14L94 56V86L50 46L6 86V56Z", White));
    public static readonly Sprite Flame = Paint(
        64,
        p => p.Flat("M54 2Q58 26 74 44Q92 70 70 90Q50 104 30 90Q8 70 28 44Q34 52 38 50Q34 22 54 2Z", White)
    );
    public static readonly Sprite Bolt = Paint(
        192,
        p => p.Blur(BoltShape, White.WithAlpha(0.7f), 3).Flat(BoltShape, White)
    );

    /// <summary>A bright rim that fades inwards.</summary>
    public static readonly Sprite Wave = Ring(
        192,
        [Clear, Clear, Clear, Clear, White.WithAlpha(0.15f), White.WithAlpha(0.7f)],
        47,
        4.5f
    );

    /// <summary>A thin bright rim with a faint glow inside it, for a ring as wide as much of the view.</summary>
    public static readonly Sprite Rim = Ring(
        256,
        [Clear, Clear, Clear, Clear, Clear, White.WithAlpha(0.35f)],
        48.6f,
        1.3f
    );

    /// <summary>A shaft of light, brightest at its foot.</summary>
    public static readonly Sprite Shaft = Paint(
        96,
        p =>
            p.Fade(
                    "M16 0H84L96 88Q50 110 4 88Z",
                    Clear,
                    White.WithAlpha(0.25f),
                    White.WithAlpha(0.45f),
                    White.WithAlpha(0.15f)
                )
                .Fade(
                    Oval(50, 50, 13, 50) + Oval(24, 62, 3, 30) + Oval(78, 56, 3, 36),
                    Clear,
                    White.WithAlpha(0.7f),
                    White
                )
    );

    /// <summary>The sweep of a blade, bulging towards the top.</summary>
    public static readonly Sprite Crescent = Paint(
        192,
        p =>
            p.Flat(Circle(50, 50, 48) - Circle(45, 66, 52), White.WithAlpha(0.55f))
                .Flat(Circle(50, 50, 48) - Circle(47, 57, 49), White)
    );

    public static readonly Sprite Sigil = Paint(
        192,
        p =>
            p.Flat(Circle(50, 50, 48), White.WithAlpha(0.28f))
                .Line(Circle(50, 50, 46), White, 5)
                .Line(Star(50, 50, 34, 19, 6), White, 3)
                .Flat(Svg("M50 5L53 10L50 15L47 10Z").Around(12), White)
    );

    /// <summary>
    /// A strip with a bright rim and arrows along it, pointing to the bottom, which lies at the far end of a run once the
    /// strip is laid on the ground; it is stretched to the run's length. Its fill is faint, so that the lane of a big
    /// monster, as wide as its reach on both sides and so much of the screen's width, reads as a way along the ground
    /// by its rim and arrows rather than as a red tint over the fight, and lanes that cross do not add up to a sheet.
    /// </summary>
    public static readonly Sprite Lane = Paint(
        128,
        p =>
            p.Fade(Box(6, 2, 88, 96, 12), White.WithAlpha(0.04f), White.WithAlpha(0.13f))
                .Line(Box(8, 4, 84, 92, 11), White, 5)
                .Flat(Svg("M50 90L80 70V60L50 78L20 60V70Z"), White.WithAlpha(0.85f))
                .Flat(Svg("M50 58L80 38V28L50 46L20 28V38Z"), White.WithAlpha(0.5f))
    );

    public static readonly Sprite Reticle = Paint(
        96,
        p =>
            p.Line(Circle(50, 50, 33), White, 8)
                .Flat(Svg("M38 2H62L50 32Z").Around(4), White)
                .Flat(Circle(50, 50, 7), White)
    );
    public static readonly Sprite Cracks = Paint(
        192,
        p =>
            p.Glow(50, 50, 30, White.WithAlpha(0.7f))
                .Flat(Svg("M47 48L44 33L51 23L47 2L55 23L49 33L54 48Z").Around(5), White)
                .Flat(Svg("M49 46L52 32L48 18L55 32L53 46Z").Turn(36).Around(5), White)
    );

    static Shape BoltShape => "M52 0L38 30L53 33L36 64L50 66L47 100L64 59L50 57L67 26L52 24L64 0Z";

    /// <summary>Paints in a square of 100 by 100.</summary>
    /// <summary>A circle whose inside runs through <paramref name="inside"/> from the middle out, with a rim line.</summary>
    /// <summary>
    /// A band from a share of the radius out to the edge, clear within it, for the ground that a blow strikes round a
    /// middle that it spares; made once for each twentieth.
    /// </summary>
    public static Sprite Band(float inner)
    {
        var steps = (int)MathF.Round(Math.Clamp(inner, 0, 1) * BandSteps);
        lock (Bands)
        {
            if (!Bands.TryGetValue(steps, out var band))
                Bands[steps] = band = Paint(
                    192,
                    p =>
                        p.Radial(
                            Circle(50, 50, 49),
                            50,
                            50,
                            49,
                            [.. Enumerable.Range(0, BandSteps + 1).Select(i => i < steps ? Clear : White)]
                        )
                );
            return band;
        }
    }

    const int BandSteps = 20;
    static readonly Dictionary<int, Sprite> Bands = [];

    static Sprite Ring(int pixels, Color[] inside, float rimRadius, float rimWidth) =>
        Paint(
            pixels,
            p => p.Radial(Circle(50, 50, 49), 50, 50, 49, inside).Line(Circle(50, 50, rimRadius), White, rimWidth)
        );

    static Sprite Paint(int pixels, Action<Painter> draw) => new(Painter.Paint(pixels, pixels, pixels / 100f, draw));
}
