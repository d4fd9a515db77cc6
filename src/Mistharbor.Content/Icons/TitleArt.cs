/*
 * Paints the harbour scene and the emblem, and registers them as "Title" and "WindowIcon".
 * DrawPicture works from back to front, sky, shore, sea, island, ship, mist and lookout, so each
 * step covers part of the one before and the order must stay. Picture is made on first use and
 * then kept, which lets PaintAhead start work on the very sprite that the "Title" path later
 * returns. The scene uses its own 720 by 1280 coordinates, while the emblem, lighthouse and hunter
 * are drawn around the point 50, 50 and placed by scale.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The title screen's picture of the harbour at dawn, the game's emblem and the window icon.</summary>
public static class TitleArt
{
    const int Width = 720;
    const int Height = 1280;
    /// <summary>
    /// The sky ends and the sea begins at this height. The shore's paths carry their own baseline
    /// of 762, and the island has fixed heights too, so moving the horizon means moving those as
    /// well.
    /// </summary>
    const float Horizon = 760;
    /// <summary>
    /// Centre of the sun, its glow and its glitter on the water. The path of the rays repeats 250
    /// as a literal and must be changed with it.
    /// </summary>
    const float SunX = 250;

    /// <summary>
    /// Last colour of the sky and first of the sea, so the two meet without a hard seam.
    /// </summary>
    static readonly Color Dawn = Color.Hex(0xFFD9A0);
    static readonly Color FarShore = Color.Hex(0x7FA6BC);
    static readonly Color DeepSea = Color.Hex(0x17566E);
    static readonly Color Foreground = Color.Hex(0x16303C);

    /// <summary>Its top third is open sky for the game's name, and its bottom fifth dark, for the loading bar.</summary>
    public static Sprite Picture => field ??= new(Painter.Paint(Width, Height, 1, DrawPicture));

    public static Icon Emblem { get; } = new(DrawEmblem, nameof(Emblem), Icon.LargePixels);

    /// <summary>The loading screen shows the picture first, and it takes a while to paint: a worker starts at once.</summary>
    public static void PaintAhead() => Picture.Texture.PaintAhead();

    [AssetSet]
    static void Register()
    {
        // Uses Add, not Draw, since Draw would make a new sprite and lose the one PaintAhead has
        // begun.
        SpriteShelf.Add("Title", () => Picture);
        SpriteShelf.Draw("WindowIcon", Emblem);
    }

    static void DrawEmblem(Painter p)
    {
        // Serves as fill, clip and outline in turn; the outline comes last to cover the cut edges.
        var window = Circle(50, 50, 37);
        p.Solid(Circle(50, 50, 44), Brass)
            .Fade(window, Blue.Shaded(0.3f), Ice, Dawn)
            .Within(
                window,
                q =>
                    q.Gloss("M50 33L0 14V46ZM50 33L100 14V46Z", 0.5f)
                        .Sticker(r => r.Put(Lighthouse, 50, 50, 0.74f))
                        .Inked("M8 76Q20 66 30 74T52 74T74 74T96 74V100H8Z", Teal)
            )
            .Line(window, Ink);
    }

    static void Lighthouse(Painter p)
    {
        Shape tower = "M40 38H60L67 92H33Z";
        // The stripes are wider than the tower and are trimmed to its slanted sides by the clip.
        p.Solid(tower, White)
            .Within(tower, q => q.Flat("M30 54L70 46V58L30 66ZM30 78L70 70V82L30 90Z", Red))
            .Line(tower, Ink)
            .Inked(Box(41, 21, 18, 15), Yellow)
            .Solid(Box(34, 34, 32, 7, 2), Coal)
            .Solid("M36 22L50 8L64 22Z", Red);
    }

    static void DrawPicture(Painter p)
    {
        DrawSky(p);
        DrawFarShore(p);
        DrawSea(p);
        DrawIsland(p);
        p.Sticker(q => q.Put(Icons.Ship, 372, 868, 0.95f, -3));
        Mist(p, 560, 905, 240);
        DrawLookout(p);
    }

    static void DrawSky(Painter p)
    {
        p.Fade(Box(0, 0, Width, Horizon), Color.Hex(0x1D4A6E), Color.Hex(0x3C86A0), Color.Hex(0x9CCFCB), Dawn)
            .Radial(
                Svg("M250 640L170 -200H330Z").Around(14, SunX, 640),
                SunX,
                640,
                620,
                White.Faded(0.22f),
                White.Faded(0)
            )
            .Glow(SunX, 640, 330, Dawn.Lit(0.5f))
            .Flat(Circle(SunX, 640, 66), White);
        // The cloud is centred on 50, 50, so taking 50 off each position puts its middle at x, y.
        foreach (
            var (x, y, size) in (ReadOnlySpan<(int, int, float)>)
                [(-10, 440, 2.6f), (560, 330, 2.2f), (330, 90, 1.3f), (40, 150, 1.6f)]
        )
            p.Fade(
                Icons.CloudShape.Repeat(2, 42, 0).Scale(size).Move(x - 50, y - 50),
                White.Faded(0.5f),
                Dawn.Faded(0)
            );

        // The quarry, far off: a wyvern over the sea.
        var wyvern = Svg(
            "M0 0Q-30 -46 -96 -38Q-74 -26 -76 -8Q-56 -18 -46 2Q-28 -8 -12 16Q-30 44 -66 46Q-20 58 8 20Q30 10 44 24Q56 6 74 14Q80 -4 108 -6Q64 -38 20 -2Q18 -30 28 -38L48 -40L34 -52L22 -52L10 -62L14 -48Q4 -36 0 0Z"
        );
        // This path starts at its origin instead, so turn and scale name 0, 0 as their centre.
        p.Flat(wyvern.Turn(-8, 0, 0).Scale(0.8f, 0, 0).Move(150, 520), Color.Hex(0x3B6C88))
            .Line(Svg("M400 470q10 -12 18 0q8 -12 18 0").Repeat(3, 34, -22), White.Faded(0.8f), 3);
    }

    static void DrawFarShore(Painter p) =>
        p.Fade(
                "M0 690L60 640L110 676L170 700L260 716L340 690L420 600L470 644L540 560L620 636L680 606L720 630V762H0Z",
                FarShore,
                Color.Lerp(FarShore, Dawn, 0.75f)
            )
            .Gloss("M540 560L572 591L550 585L538 602L524 584L512 594ZM420 600L442 620L424 617L412 630L404 618Z", 0.6f)
            .Fade(
                "M0 720Q70 690 140 736L200 762H0ZM400 762Q520 690 720 700V762Z",
                FarShore.Shaded(0.22f),
                FarShore.Lit(0.2f)
            );

    static void DrawSea(Painter p)
    {
        p.Fade(
            Box(0, Horizon, Width, Height - Horizon),
            Dawn,
            Color.Hex(0x55B2B4),
            Color.Hex(0x2A8296),
            DeepSea,
            DeepSea
        );
        // A fixed seed gives the same sea at each painting. Adding or reordering draws from it
        // changes the ripples that follow.
        var ripples = new SeededRandom(7);
        for (int i = 0; i < 70; i++)
        {
            // Nearness to the viewer: at 0 a ripple lies at y 766 and measures 20 by 2, at 1 it
            // lies at 1066 and measures 70 by 5.
            float depth = ripples.Value;
            // Even ripples form the sun's glitter, which widens towards the viewer; odd ones
            // spread over the whole width. As x is the left edge, the range leans left to make up
            // for the ripple's own length.
            float x = i % 2 == 0 ? SunX + ripples.Range(-70f, 40f) * (1 + depth) : ripples.Range(0f, Width);
            // The 1.1 keeps the farthest-forward ripples faintly visible: glitter falls from 0.66
            // to 0.06, not to nothing.
            p.Gloss(
                Box(x, Horizon + 6 + depth * 300, 20 + 50 * depth, 2 + 3 * depth, 3),
                (i % 2 == 0 ? 0.6f : 0.25f) * (1.1f - depth)
            );
        }
        Mist(p, 160, Horizon, 280);
    }

    static void DrawIsland(Painter p)
    {
        p.Shade(Oval(590, 892, 170, 26), 0.25f)
            .Line(Oval(596, 872, 172, 22), White.Faded(0.6f), 4)
            .Fade("M436 868L452 790L474 760H740V884L640 892L520 886Z", Color.Hex(0x9A8C94), Color.Hex(0x585A76))
            .Shade("M520 770L506 884L560 888L572 780ZM640 776L650 892L720 886V770Z", 0.2f)
            .Fade(
                "M450 776Q470 716 590 712Q700 700 740 720V786L690 780L660 798L610 784L566 802L520 786L484 796Z",
                Lime.Shaded(0.1f),
                Pine
            );
        // The float divisor is needed, as whole numbers would give 0. Size 120 gives 0.4, so
        // taller trees are darker.
        foreach (var (x, y, size) in (ReadOnlySpan<(int, int, int)>)[(690, 730, 120), (652, 726, 86), (716, 752, 96)])
            p.Flat(Backdrop.Fir(x, y, size), Pine.Shaded(size / 300f));
        // The beam fades out at x 80, just short of its end at 60. It goes under the lighthouse,
        // whose lantern lands near y 527 at this place and scale; beam, tower and glow must move
        // together.
        p.Fade(
                "M572 528L60 400V600Z",
                new Vector2(572, 0),
                new Vector2(80, 0),
                Yellow.Lit(0.5f).Faded(0.65f),
                White.Faded(0)
            )
            .Sticker(q => q.Put(Lighthouse, 572, 600, 3.4f))
            .Glow(572, 526, 90, Yellow.Lit(0.6f).Faded(0.8f))
            .Sticker(q => q.Put(Icons.Home, 648, 738, 0.86f).Put(Icons.Home, 498, 738, 0.72f, mirrored: true));
    }

    static void DrawLookout(Painter p)
    {
        var tuft = Svg("M-14 12Q-14 -8 -24 -18Q-8 -14 -4 0Q-4 -18 4 -30Q10 -14 7 0Q14 -12 26 -12Q16 -2 16 12Z");
        var cliff =
            tuft.Move(84, 986)
            + tuft.Move(282, 1010)
            + tuft.Move(420, 1078)
            + tuft.Move(548, 1086)
            + "M0 990Q130 966 250 992Q300 1004 322 1046Q338 1080 400 1080Q560 1076 720 1110V1280H0Z";
        // The lighter copy, shifted up by 4, shows only as a lit rim above the dark cliff. The
        // tufts belong to the same shape and so get the rim too.
        p.Flat(cliff.Move(2, -4), Green.Shaded(0.25f))
            .Fade(cliff, Color.Hex(0x245048), Foreground, Foreground)
            .Sticker(q => q.Put(Hunter, 168, 872, 2.7f));
        foreach (
            var (x, y, size) in (ReadOnlySpan<(int, int, int)>)[(4, 1100, 290), (660, 1140, 170), (716, 1150, 250)]
        )
            p.Flat(Backdrop.Fir(x, y, size), Foreground);
        var scatter = new SeededRandom(3);
        for (int i = 0; i < 14; i++)
            p.Glow(scatter.Range(20f, 700f), scatter.Range(1010f, 1190f), scatter.Range(6f, 15f), Lime.Lit(0.5f));
    }

    // Seen from behind, looking out to sea: the hero of the model, in the harbour-blue coat with the red scarf.
    static void Hunter(Painter p)
    {
        var coat = Icons.HeroCoat;
        var belt = Color.Hex(0xE9D6A6);
        // The spear goes first, so that the hand painted later closes over its shaft; the scarf
        // goes last, over hair and coat.
        p.Rod("M74 94L80 8", Wood, 2)
            .Solid("M81 -10Q73 4 76 12L80 16L84 12Q88 4 81 -10Z", Steel)
            .Solid(Box(38, 76, 11, 20, 4).Paired(), Color.Hex(0x4A3B33))
            .Rod("M60 56L74 62", coat, 7)
            .Solid(Circle(76, 62, 4.5f), Peach)
            .Rod("M39 55L32 70", coat, 7)
            .Solid("M38 48H62L67 80Q50 85 33 80Z", coat)
            .Flat(Box(35, 70, 30, 3.5f, 1.5f), belt)
            .Solid(Circle(68, 34, 4), Peach)
            .Solid("M32 40Q28 16 50 14Q72 16 68 40L62 46H38Z", Icons.HeroHair)
            .Solid("M50 16Q56 4 68 6Q60 10 58 18Z", Icons.HeroHair)
            .Gloss("M38 24Q48 18 60 22Q50 22 42 30Z", 0.3f)
            .Solid("M40 46Q26 36 6 42L12 47L5 55Q26 48 40 53Z", Red)
            .Solid(Box(35, 43, 30, 10, 5), Red);
    }

    static void Mist(Painter p, float x, float y, float reach) => p.Blur(Oval(x, y, reach, 16), White.Faded(0.5f), 14);
}
