using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>
/// The opening comic's pictures: three wide panels painted here, with the monsters and the hero taken from their
/// models and set into them, and a mist to lay over the monsters' feet.
/// </summary>
static class ComicArt
{
    public const int Width = 680;
    public const int Height = 320;
    const float Detail = 1;
    const float Shore = 212;

    static readonly Color Ink = Color.Hex(0x20242E);

    /// <summary>Mistharbor in the morning: the harbour, its boats and houses, half lost in the mist.</summary>
    public static Sprite Harbour => field ??= Paint(DrawHarbour);

    /// <summary>Dusk in the woods above the village, with the mist rolling down towards its roofs.</summary>
    public static Sprite Danger => field ??= Paint(DrawDanger);

    /// <summary>The mist that comes over the monsters, in front of them.</summary>
    public static Sprite DangerMist => field ??= Paint(DrawDangerMist);

    /// <summary>Sunrise over the hills, and the road out of the village gate.</summary>
    public static Sprite Road => field ??= Paint(DrawRoad);

    /// <summary>The page the panels lie on: night blue, with a faint weave, stretched over the screen.</summary>
    public static Sprite Page =>
        field ??= new(
            Painter.Paint(
                64,
                64,
                1,
                p =>
                {
                    p.Fade(Box(0, 0, 64, 64), Color.Hex(0x1C2236), Color.Hex(0x141826));
                    for (int i = 0; i < 8; i++)
                        p.Line(Trace($"M0 {i * 8 + 4}H64"), White.Faded(0.025f), 1);
                }
            )
        );

    /// <summary>The panels' ink rims, over everything in them.</summary>
    public static Sprite Rim => field ??= Paint(DrawRim);

    /// <summary>A monster as its model looks, three-quarters on, from a little above.</summary>
    public static Sprite Monster(int key, int size) =>
        new(new ModelPicture(size, size, Creatures.Of(key).BuildModel) { Angles = new(10, 235, 0), Margin = 1.02f });

    /// <summary>The hero with the spear raised, turned towards the road and the sunrise on the right.</summary>
    public static Sprite Hero(int width, int height) =>
        new(
            new ModelPicture(width, height, () => HeroModels.Figure(0, SettingOut))
            {
                Angles = new(6, 226, 0),
                Margin = 1.04f,
            }
        );

    /// <summary>A step forward with the spear raised towards the road ahead.</summary>
    static Pose SettingOut =>
        HeroPoses.Legs(left: 16, right: -12, bend: 10)
        + HeroPoses.Torso(4, turn: 10)
        + HeroPoses.SpearArm(30, 50, tip: 45)
        + HeroPoses.FreeArm(35, 40, outward: 24);

    /// <summary>A panel's picture, kept inside the rounded rim so that none of it shows past the rim's corners.</summary>
    static Sprite Paint(Action<Painter> draw) =>
        new(Painter.Paint((int)(Width * Detail), (int)(Height * Detail), Detail, p => p.Within(Inside, draw)))
        {
            Density = Detail,
        };

    static Shape Inside => Box(4, 4, Width - 8, Height - 8, 14);

    static Shape Trace(FormattableString path) => Svg(FormattableString.Invariant(path));

    static void DrawRim(Painter p) =>
        p.Line(Box(3, 3, Width - 6, Height - 6, 14), Ink, 6).Line(Box(8, 8, Width - 16, Height - 16, 10), White, 2);

    static void DrawHarbour(Painter p)
    {
        p.Fade(Box(0, 0, Width, Shore + 4), Color.Hex(0x7FB2C6), Color.Hex(0xC9DED8), Color.Hex(0xF7E0B8));
        p.Glow(500, 120, 190, Color.Hex(0xFFF2D2).Faded(0.8f)).Flat(Circle(500, 120, 36), Color.Hex(0xFFF8E6));
        p.Fade(
            "M0 178L70 150L140 166L230 132L320 170L400 150L470 176L560 158L680 172V216H0Z",
            Color.Hex(0xA9C3CC),
            Color.Hex(0xCFDCD8)
        );
        DrawLighthouse(p, 604, 58);
        p.Fade(Box(0, Shore, Width, Height - Shore), Color.Hex(0xC8DDD6), Color.Hex(0x7EB0BA), Color.Hex(0x3E7C92));
        for (int i = 0; i < 26; i++)
        {
            float depth = Scatter(i * 2) * 0.9f + 0.1f;
            float x = Scatter(i * 2 + 1) * Width;
            float y = Shore + 8 + depth * 96;
            p.Gloss(Box(x, y, 14 + 30 * depth, 2 + 2 * depth, 2), 0.5f * (1.1f - depth));
        }
        DrawSail(p, 420, 236, 0.8f, Color.Hex(0xC8463C), Color.Hex(0xF6EEDC));
        DrawSail(p, 300, 222, 0.48f, Color.Hex(0x3C6E9A), Color.Hex(0xEDE6D2));
        p.Blur(Oval(380, 214, 300, 16), White.Faded(0.7f), 12);
        // The quay and its houses along the left.
        p.Fade("M0 238L210 250L250 276L250 320H0Z", Color.Hex(0x8A7466), Color.Hex(0x5E4C44));
        for (int plank = 0; plank < 6; plank++)
            p.Line(Trace($"M{plank * 42} {244 + plank * 2}V320"), Color.Hex(0x4A3A34).Faded(0.6f), 2);
        DrawHouse(p, 34, 238, 62, Color.Hex(0xE8D9BE), Color.Hex(0xB6463A));
        DrawHouse(p, 104, 242, 54, Color.Hex(0xDCCDB4), Color.Hex(0x3E6A8C));
        DrawHouse(p, 168, 250, 46, Color.Hex(0xEADFC8), Color.Hex(0x9A5A32));
        p.Rod("M226 252V214", Color.Hex(0x4A3A34), 5).Rod("M206 226H246", Color.Hex(0x4A3A34), 3);
        // Gulls, and the mist lying thick over the water and the roofs.
        p.Line(Svg("M250 84q8 -8 14 0q6 -8 14 0").Repeat(3, 40, 18), Ink.Faded(0.6f), 2.2f);
        foreach (
            var (x, y, reach, strength) in (ReadOnlySpan<(float, float, float, float)>)
                [
                    (120, 206, 260, 0.7f),
                    (560, 250, 280, 0.62f),
                    (260, 300, 340, 0.58f),
                    (640, 186, 180, 0.55f),
                    (330, 160, 220, 0.35f),
                ]
        )
            p.Blur(Oval(x, y, reach, 26), White.Faded(strength), 18);
    }

    static void DrawLighthouse(Painter p, float x, float top)
    {
        p.Fade(
            Trace($"M{x - 70} {Shore + 6}L{x - 40} {top + 118}L{x + 50} {top + 110}L{x + 86} {Shore + 6}Z"),
            Color.Hex(0x6E8290),
            Color.Hex(0x4C5E6C)
        );
        var tower = Trace($"M{x - 14} {top + 24}H{x + 14}L{x + 22} {top + 116}H{x - 22}Z");
        p.Solid(tower, Color.Hex(0xF4EFE6))
            .Within(
                tower,
                q =>
                    q.Flat(Box(x - 30, top + 46, 60, 16), Color.Hex(0xC8463C))
                        .Flat(Box(x - 30, top + 84, 60, 16), Color.Hex(0xC8463C))
            )
            .Glow(x, top + 14, 60, Yellow.Lit(0.4f).Faded(0.7f))
            .Solid(Box(x - 12, top + 4, 24, 20, 4), Yellow.Lit(0.3f))
            .Solid(Trace($"M{x - 18} {top + 6}L{x} {top - 12}L{x + 18} {top + 6}Z"), Color.Hex(0xC8463C));
    }

    /// <summary>A fishing boat under its sail, its hull on the line <paramref name="water"/>.</summary>
    static void DrawSail(Painter p, float x, float water, float size, Color hull, Color sail)
    {
        float s = size;
        p.Flat(Oval(x, water + 4 * s, 80 * s, 6 * s), Color.Hex(0x2E5E72).Faded(0.4f))
            .Solid(
                Trace($"M{x - 70 * s} {water - 22 * s}H{x + 74 * s}L{x + 52 * s} {water + 6 * s}H{x - 56 * s}Z"),
                hull
            )
            .Rod(Trace($"M{x} {water - 22 * s}V{water - 150 * s}"), Color.Hex(0x5A4034), 5 * s)
            .Solid(
                Trace(
                    $"M{x + 6 * s} {water - 146 * s}Q{x + 62 * s} {water - 90 * s} {x + 58 * s} {water - 32 * s}H{x + 6 * s}Z"
                ),
                sail
            )
            .Solid(
                Trace(
                    $"M{x - 6 * s} {water - 126 * s}Q{x - 44 * s} {water - 80 * s} {x - 48 * s} {water - 32 * s}H{x - 6 * s}Z"
                ),
                sail.Shaded(0.1f)
            );
    }

    static void DrawHouse(Painter p, float x, float ground, float width, Color wall, Color roof)
    {
        float height = width * 0.8f;
        p.Solid(Box(x - width / 2, ground - height, width, height, 3), wall)
            .Solid(
                Trace(
                    $"M{x - width * 0.62f} {ground - height + 4}L{x} {ground - height - width * 0.5f}L{x + width * 0.62f} {ground - height + 4}Z"
                ),
                roof
            )
            .Solid(Box(x - width * 0.14f, ground - height * 0.5f, width * 0.28f, height * 0.5f, 2), Color.Hex(0x6A4A36))
            .Solid(
                Box(x - width * 0.4f, ground - height * 0.78f, width * 0.18f, width * 0.18f, 2),
                Color.Hex(0x9CC8D8)
            );
    }

    static void DrawDanger(Painter p)
    {
        p.Fade(
            Box(0, 0, Width, Height),
            Color.Hex(0x2A2444),
            Color.Hex(0x4E4268),
            Color.Hex(0x7A6A8A),
            Color.Hex(0x5A4E6E)
        );
        p.Glow(120, 60, 120, Color.Hex(0xE0D4F4).Faded(0.35f))
            .Flat(Circle(120, 60, 22), Color.Hex(0xEEE8F6).Faded(0.85f));
        for (int tree = 0; tree < 16; tree++)
        {
            float x = tree * 48 + Scatter(tree) * 30 - 20;
            float height = 120 + Scatter(tree + 40) * 90;
            p.Flat(Backdrop.Fir(x, 236, height), Color.Hex(0x241E36).Lit(Scatter(tree + 7) * 0.12f));
        }
        p.Blur(Oval(300, 200, 380, 50), Color.Hex(0xB4A6CC).Faded(0.55f), 24);
        // The village below, its windows lit, the mist already at its fences.
        p.Fade("M380 270Q520 236 680 246V320H380Z", Color.Hex(0x3A3046), Color.Hex(0x241C30));
        foreach (
            var (x, ground, width) in (ReadOnlySpan<(float, float, float)>)
                [(450, 276, 58), (530, 262, 70), (616, 258, 60)]
        )
        {
            float height = width * 0.7f;
            p.Solid(Box(x - width / 2, ground - height, width, height, 3), Color.Hex(0x4A3C52))
                .Solid(
                    Trace(
                        $"M{x - width * 0.62f} {ground - height + 4}L{x} {ground - height - width * 0.48f}L{x + width * 0.62f} {ground - height + 4}Z"
                    ),
                    Color.Hex(0x2E2438)
                )
                .Glow(x, ground - height * 0.5f, width * 0.5f, Yellow.Faded(0.4f))
                .Flat(
                    Box(x - width * 0.14f, ground - height * 0.64f, width * 0.28f, width * 0.24f, 2),
                    Yellow.Lit(0.3f)
                );
        }
        for (int post = 0; post < 8; post++)
            p.Rod(Trace($"M{392 + post * 38} {300 - post * 3}V{272 - post * 3}"), Color.Hex(0x1E1828), 5);
        p.Rod("M388 288L676 266", Color.Hex(0x1E1828), 4);
    }

    static void DrawDangerMist(Painter p)
    {
        foreach (
            var (x, y, reach, strength) in (ReadOnlySpan<(float, float, float, float)>)
                [(120, 300, 260, 0.8f), (330, 312, 240, 0.75f), (240, 270, 200, 0.5f), (520, 310, 200, 0.55f)]
        )
            p.Blur(Oval(x, y, reach, 34), Color.Hex(0xC8BCDC).Faded(strength), 18);
        p.Fade(
            Box(0, 0, Width, Height),
            new Vector2(0, 0),
            new Vector2(Width, 0),
            Color.Hex(0x1A1430).Faded(0.35f),
            Color.Hex(0x1A1430).Faded(0)
        );
    }

    static void DrawRoad(Painter p)
    {
        const float sunX = 540;
        const float sunY = 150;
        p.Fade(Box(0, 0, Width, 200), Color.Hex(0x6AA6D2), Color.Hex(0xF4D7A0), Color.Hex(0xFFC07A));
        for (int ray = 0; ray < 9; ray++)
        {
            float angle = -80 + ray * 20;
            p.Fade(
                Trace($"M{sunX} {sunY}L{sunX - 14} {sunY - 400}H{sunX + 14}Z").Turn(angle, sunX, sunY),
                new Vector2(sunX, sunY),
                new Vector2(sunX, sunY - 300),
                White.Faded(0.28f),
                White.Faded(0)
            );
        }
        p.Glow(sunX, sunY, 170, Color.Hex(0xFFF0C8).Faded(0.9f)).Flat(Circle(sunX, sunY, 40), Color.Hex(0xFFF8E4));
        p.Fade("M0 170Q120 130 250 160T520 150T680 140V240H0Z", Color.Hex(0x9CB8A8), Color.Hex(0xB8CCAE));
        p.Fade("M0 210Q160 170 330 196T680 180V320H0Z", Color.Hex(0x7AB05C), Color.Hex(0x4E8A44));
        for (int tree = 0; tree < 7; tree++)
        {
            float x = 380 + tree * 46 + Scatter(tree) * 20;
            p.Flat(Backdrop.Fir(x, 196 + Scatter(tree + 9) * 8, 50 + Scatter(tree + 3) * 30), Color.Hex(0x3E7248));
        }
        // The road winds from the gate at the left towards the sun.
        p.Fade(
            "M60 320Q180 268 330 250T560 204L584 206Q460 246 390 276T250 320Z",
            Color.Hex(0xE8CC96),
            Color.Hex(0xC8A46C)
        );
        p.Fade("M0 300Q200 262 680 268V320H0Z", Color.Hex(0x4E8A44).Faded(0), Color.Hex(0x3A6E38));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(70, 292), (620, 300), (500, 282), (200, 310)])
            p.Line(
                Trace(
                    $"M{x - 8} {y}Q{x - 6} {y - 14} {x - 12} {y - 20}M{x} {y}V{y - 22}M{x + 8} {y}Q{x + 6} {y - 14} {x + 12} {y - 20}"
                ),
                Color.Hex(0x2E5E30),
                2.6f
            );
        // The gate out of the village.
        p.Solid(Box(18, 150, 18, 170, 3), Color.Hex(0x6A4A36))
            .Solid(Box(134, 150, 18, 170, 3), Color.Hex(0x6A4A36))
            .Solid(Box(6, 136, 158, 22, 5), Color.Hex(0x8A6244))
            .Solid(Box(44, 160, 82, 20, 3), Color.Hex(0xB88A5C));
        p.Line("M60 170H110", Color.Hex(0x6A4A36), 3);
        p.Line(Svg("M330 70q8 -8 14 0q6 -8 14 0").Repeat(2, 36, 16), Ink.Faded(0.5f), 2.2f);
    }

    /// <summary>A steady spread of values in [0, 1) for the index.</summary>
    /// <summary>A spread of numbers from 0 to 1 that looks random and is the same in every run.</summary>
    internal static float Scatter(int index) => (index * 0.618034f + MathF.Sin(index * 12.9898f) * 0.5f + 10) % 1;
}
