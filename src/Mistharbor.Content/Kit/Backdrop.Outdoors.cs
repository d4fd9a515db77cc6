/*
 * Paints three outdoor scenes, a dusk market, a camp and a night harbour, each from one entry
 * method that its Backdrop runs when the sprite is first needed. The entry method lays down the
 * sky and works forward, handing intricate objects to helpers. Order is the only depth: a later
 * shape covers an earlier one, so moving a call changes what stands in front. Irregular placement
 * comes from Scatter, which gives the same value for the same index, so a scene keeps its layout.
 */
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// The places under the sky: the market at dusk, the hero's camp and the harbour at night.
public sealed partial class Backdrop
{
    static void DrawMarket(Painter p)
    {
        p.Fade(
            Box(0, 0, Width, 820),
            Color.Hex(0x2C2254),
            Color.Hex(0x6A3C72),
            Color.Hex(0xC4607A),
            Color.Hex(0xF2A46E)
        );
        p.Glow(360, 760, 320, Color.Hex(0xFFD08A).Faded(0.5f));
        Stars(p, 30, 20, 300, Pigment.White);
        DrawRooftops(p);
        DrawLanternString(p, new(-20, 250), new(360, 390), new(740, 220), 7);
        DrawLanternString(p, new(-20, 520), new(360, 640), new(740, 500), 6);
        p.Fade(Box(0, 1060, Width, Height - 1060), Color.Hex(0x5A4058), Color.Hex(0x2A1C2E));
        // Six rows of ten, with odd rows shifted by half a step. The integer terms of y run from
        // left to right, so i = 25 gives 1080 + 72 + 2 * 25 / 10 * 3 = 1167.
        for (int i = 0; i < 60; i++)
        {
            float x = i % 10 * 76 + i / 10 % 2 * 38;
            float y = 1080 + i / 10 * 36 + i / 10 * i / 10 * 3;
            p.Flat(Oval(x, y, 30 + i / 10 * 3, 12 + i / 10 * 2), Color.Hex(0x6E5070).Faded(0.55f + Scatter(i) * 0.3f));
        }
        DrawStall(p, -30, 320, Pigment.Red, [Icons.Potion, Icons.Mushroom, Icons.Meat]);
        DrawStall(p, 430, 320, Pigment.Teal, [Icons.Gift, Icons.Diamond, Icons.Scroll]);
        Vignette(p, Color.Hex(0x160C22), 0.6f);
    }

    /// <summary>
    /// Seven houses 110 wide run from -20 to 750, past both sides of the picture. Wall tops fall
    /// between 640 and 730, and each peak stands 70 to 120 higher.
    /// </summary>
    static void DrawRooftops(Painter p)
    {
        var roof = Color.Hex(0x40284E);
        for (int i = 0; i < 7; i++)
        {
            float x = i * 110 - 20;
            float wall = 640 + Scatter(i * 11) * 90;
            float peak = wall - 70 - Scatter(i * 11 + 1) * 50;
            p.Flat(
                Trace($"M{x} 900V{wall}L{x + 55} {peak}L{x + 110} {wall}V900Z"),
                Color.Lerp(roof, Color.Hex(0x5A3A62), Scatter(i))
            );
            for (int window = 0; window < 2; window++)
                if (Scatter(i * 3 + window) > 0.35f)
                    p.Flat(Box(x + 24 + window * 40, wall + 30, 20, 28, 4), Color.Hex(0xFFC870).Faded(0.85f));
        }
    }

    /// <summary>
    /// The sag is the control point of a quadratic curve, which pulls the string down without lying
    /// on it: ends at 250 and 220 with a sag of 390 give 62.5 + 195 + 55 = 312.5 in the middle.
    /// </summary>
    static void DrawLanternString(Painter p, Vector2 from, Vector2 sag, Vector2 to, int lanterns)
    {
        p.Line(Trace($"M{from.X} {from.Y}Q{sag.X} {sag.Y} {to.X} {to.Y}"), Color.Hex(0x1E1428), 3);
        for (int i = 1; i <= lanterns; i++)
        {
            // Dividing by lanterns + 1 keeps both ends free: with 7 lanterns, t goes from 0.125 to
            // 0.875.
            float t = i / (lanterns + 1f);
            // Evaluates the same curve that the Q command draws, so the lanterns stay on the
            // string; change both together.
            var at = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * sag + t * t * to;
            var color = i % 2 == 0 ? Pigment.Orange : Pigment.Red;
            p.Glow(at.X, at.Y + 20, 60, Pigment.Yellow.Faded(0.35f))
                .Solid(Oval(at.X, at.Y + 20, 14, 18), color)
                .Flat(Box(at.X - 7, at.Y + 1, 14, 4), Pigment.Coal);
        }
    }

    /// <summary>
    /// Posts, counter, goods and awning are layered in that order, so the counter hides the posts'
    /// lower part and the awning their tops.
    /// </summary>
    static void DrawStall(Painter p, float left, float width, Color cloth, Icon[] goods)
    {
        const float top = 800;
        const float counter = 960;
        const float ground = 1090;
        foreach (var x in (ReadOnlySpan<float>)[left + 24, left + width - 24])
            p.Rod(Trace($"M{x} {top + 40}V{ground}"), Pigment.Wood.Shaded(0.2f), 12);
        p.Solid(Box(left, counter, width, ground - counter, 8), Pigment.Wood.Shaded(0.1f));
        p.Line(
            Trace($"M{left} {counter + 40}H{left + width}M{left} {counter + 85}H{left + width}"),
            Pigment.Leather.Shaded(0.3f),
            4
        );
        // Goods divide the width evenly: three at left 430 and width 320 stand at 510, 590 and
        // 670. An empty array leaves the counter bare.
        for (int i = 0; i < goods.Length; i++)
            p.Put(goods[i], left + width * (i + 1) / (goods.Length + 1), counter - 26, 0.85f);
        // The awning: stripes with a scalloped hem.
        var awning = Trace(
            $"M{left - 10} {top + 60}L{left + 20} {top}H{left + width - 20}L{left + width + 10} {top + 60}Z"
        );
        p.Solid(awning, Pigment.White)
            .Within(
                awning,
                q =>
                {
                    // Steps of two leave white between the cloth stripes. The outermost run past
                    // the slanted sides, so they are drawn through q to keep to the awning's
                    // outline.
                    for (int stripe = 0; stripe * 40 < width + 40; stripe += 2)
                        q.Flat(Box(left - 20 + stripe * 40, top, 40, 60), cloth);
                }
            );
        // Subtracting the box cuts away each circle above top + 62, leaving only its lower part to
        // hang from the awning.
        for (int scallop = 0; scallop * 40 < width + 20; scallop++)
            p.Solid(
                Circle(left + scallop * 40 + 10, top + 64, 20) - Box(left - 40, top, width + 80, 62),
                scallop % 2 == 0 ? cloth : Pigment.White
            );
    }

    static void DrawCamp(Painter p)
    {
        p.Fade(Box(0, 0, Width, 900), Color.Hex(0x0C2234), Color.Hex(0x1B4658), Color.Hex(0x3E7A7A));
        Stars(p, 60, 20, 560, Pigment.White);
        p.Glow(560, 250, 180, Theme.Mist.Faded(0.4f)).Flat(Circle(560, 250, 50), Color.Hex(0xF2F6E4));
        // A faint disc in a sky colour, offset up and to the right, dims most of the moon and
        // leaves a brighter crescent at its lower left.
        p.Flat(Circle(580, 240, 44), Color.Hex(0x1B4658).Faded(0.25f));
        // Trace takes a FormattableString, so even a path with no values to fill in needs the $
        // prefix.
        p.Flat(Trace($"M0 760L120 640L230 700L360 600L470 690L600 620L720 700V900H0Z"), Color.Hex(0x2C5E64));
        DrawFirRow(p, 760, 150, 0.9f, Color.Hex(0x1D4A4E), 21);
        p.Fade(Box(0, 880, Width, Height - 880), Color.Hex(0x294E42), Color.Hex(0x15302A));
        DrawSideFirs(p, Color.Hex(0x102A2C));
        DrawTent(p, 170, 1030);
        DrawCampfire(p, 480, 1070);
        for (int tuft = 0; tuft < 14; tuft++)
        {
            float x = Scatter(tuft * 7) * Width;
            float y = 960 + Scatter(tuft * 7 + 1) * 300;
            p.Line(Trace($"M{x - 8} {y}l4 -14M{x} {y}V{y - 18}M{x + 8} {y}l-4 -14"), Color.Hex(0x3E6A4A), 3);
        }
        Vignette(p, Color.Hex(0x06121A), 0.7f);
        // The firelight comes after the vignette, so that the darkening does not dull it.
        p.Glow(480, 1040, 300, FireOrange.Faded(0.32f));
    }

    /// <summary>
    /// The spread is the smallest height factor, not a distance: height 150 and spread 0.9 give
    /// trees from 135 to just under 210. The seed shifts the Scatter indices, so another seed gives
    /// another row.
    /// </summary>
    static void DrawFirRow(Painter p, float foot, float height, float spread, Color color, int seed)
    {
        for (int tree = 0; tree < 16; tree++)
        {
            float x = tree * 48 + Scatter(seed + tree) * 30;
            p.Flat(
                Fir(x, foot + Scatter(seed + tree * 2) * 40, height * (spread + Scatter(seed + tree * 3) * 0.5f)),
                color
            );
        }
    }

    /// <summary>
    /// Firs step inward by 50 from both edges and shrink from 560 to 280, which frames the clearing
    /// with the tallest at the rim.
    /// </summary>
    static void DrawSideFirs(Painter p, Color color)
    {
        for (int tree = 0; tree < 5; tree++)
        {
            float height = 560 - tree * 70;
            p.Flat(Fir(tree * 50 - 20, 1000 - tree * 10, height), color)
                .Flat(Fir(Width - tree * 50 + 20, 990 - tree * 12, height * 0.95f), color);
        }
    }

    static void DrawTent(Painter p, float x, float ground)
    {
        var canvas = Color.Hex(0xC9A36A);
        p.Flat(Oval(x, ground + 8, 160, 20), Color.Hex(0x081410).Faded(0.5f));
        // The shaded right side overlaps the entrance from x + 20 on, so the entrance must be
        // drawn after it.
        p.Solid(Trace($"M{x - 140} {ground}L{x} {ground - 210}L{x + 140} {ground}Z"), canvas)
            .Flat(Trace($"M{x} {ground - 210}L{x + 140} {ground}H{x + 20}Z"), canvas.Shaded(0.35f))
            .Inked(Trace($"M{x - 34} {ground}L{x} {ground - 130}L{x + 34} {ground}Z"), Color.Hex(0x2A1E14));
        p.Rod(Trace($"M{x} {ground - 210}V{ground - 240}"), Pigment.Wood, 6)
            .Flat(Trace($"M{x + 3} {ground - 242}l38 10l-38 10Z"), Pigment.Red);
        p.Line(
            Trace($"M{x - 140} {ground}L{x - 190} {ground + 10}M{x + 140} {ground}L{x + 190} {ground + 10}"),
            Pigment.Bone.Faded(0.6f),
            2
        );
    }

    static void DrawCampfire(Painter p, float x, float ground)
    {
        for (int stone = 0; stone < 7; stone++)
            p.Solid(Oval(x - 72 + stone * 24, ground + 8 + (stone % 2) * 4, 16, 11), Pigment.Stone.Shaded(0.25f));
        p.Rod(Trace($"M{x - 60} {ground}L{x + 40} {ground - 26}"), Pigment.Leather, 14)
            .Rod(Trace($"M{x + 60} {ground}L{x - 40} {ground - 26}"), Pigment.Wood.Shaded(0.2f), 14);
        // Flames go from the largest to the smallest, so the pale core of 46 stays visible over
        // the orange one of 130.
        p.Flat(Flame(x, ground - 8, 130), FireOrange)
            .Flat(Flame(x - 16, ground - 8, 80, -12), FireYellow)
            .Flat(Flame(x + 14, ground - 8, 70, 10), FireYellow)
            .Flat(Flame(x, ground - 8, 46), FireWhite);
        // The hero's spear stands by the fire, and a log to sit on.
        p.Rod(Trace($"M{x + 120} {ground + 20}L{x + 150} {ground - 260}"), Pigment.Wood, 7)
            .Solid(Trace($"M{x + 150} {ground - 300}l12 34l-10 8l-10 -6Z"), Pigment.Steel)
            .Flat(Trace($"M{x + 147} {ground - 250}l-42 20l38 -2Z"), Pigment.Red);
        p.Rod(Trace($"M{x - 200} {ground + 80}H{x - 70}"), Pigment.Leather, 26);
    }

    /// <summary>
    /// The level where sky meets sea, shared with DrawLighthouse. Shore, sea, lighthouse and boats
    /// are placed from it, but the moon and the pier have fixed heights and must be moved by hand.
    /// </summary>
    const float Horizon = 830;

    static void DrawNightHarbor(Painter p)
    {
        const float moonX = 560;
        const float moonY = 720;
        p.Fade(Box(0, 0, Width, Horizon), Color.Hex(0x080C28), Color.Hex(0x161E50), Color.Hex(0x34407E));
        Stars(p, 90, 20, 700, Pigment.White);
        p.Glow(moonX, moonY, 260, Color.Hex(0xB8C8FF).Faded(0.5f)).Flat(Circle(moonX, moonY, 62), Color.Hex(0xF4F2DA));
        p.Flat(Circle(moonX - 16, moonY - 14, 11), Color.Hex(0xDCD8BC))
            .Flat(Circle(moonX + 18, moonY + 20, 8), Color.Hex(0xDCD8BC));
        // The far shore and its town.
        p.Flat(
            Trace($"M160 {Horizon}L260 {Horizon - 40}L380 {Horizon - 22}L470 {Horizon - 50}L520 {Horizon}Z"),
            Color.Hex(0x141A44)
        );
        for (int i = 0; i < 12; i++)
            p.Flat(
                Circle(240 + Scatter(i * 5) * 250, Horizon - 26 + Scatter(i * 5 + 1) * 22, 2.4f),
                Pigment.Yellow.Faded(0.8f)
            );
        DrawLighthouse(p, 90, Horizon - 300);
        // The sea starts 4 above Horizon and is painted after the shore and the lighthouse rock,
        // so it covers their lower edges.
        var sea = Box(0, Horizon - 4, Width, Height - Horizon + 4);
        p.Fade(sea, Color.Hex(0x1E2C62), Color.Hex(0x101A42), Color.Hex(0x080E2A));
        // The moon's reflection: bars grow thicker and farther apart toward the viewer while they
        // fade. At i = 10, y is 842 + 220 + 120 = 1182 and the opacity 0.2; from i = 17 the
        // opacity would be negative.
        for (int i = 0; i < 14; i++)
        {
            float y = Horizon + 12 + i * i * 2.2f + i * 12;
            float half = 16 + i * 6 + Scatter(i * 3) * 24;
            float shift = (Scatter(i * 3 + 1) - 0.5f) * 30;
            p.Line(
                Trace($"M{moonX + shift - half} {y}H{moonX + shift + half}"),
                Color.Hex(0xF4F2DA).Faded(0.5f - i * 0.03f),
                3 + i * 0.3f
            );
        }
        for (int i = 0; i < 24; i++)
        {
            float x = Scatter(i * 3) * Width;
            float y = Horizon + 40 + Scatter(i * 3 + 1) * 400;
            p.Line(Trace($"M{x} {y}q14 -6 28 0"), Theme.Mist.Faded(0.18f), 2.5f);
        }
        DrawBoat(p, 330, Horizon + 60, 0.8f);
        DrawBoat(p, 150, Horizon + 200, 1.2f);
        DrawPier(p);
        Vignette(p, Color.Hex(0x04061A), 0.6f);
    }

    /// <summary>
    /// Everything hangs from top except the rock's foot, which stays on Horizon. With top at
    /// Horizon - 300, the rock's highest point is 74 above the horizon.
    /// </summary>
    static void DrawLighthouse(Painter p, float x, float top)
    {
        p.Flat(Trace($"M0 {Horizon}V{top + 250}L70 {top + 226}L150 {top + 240}L230 {Horizon}Z"), Color.Hex(0x10143A));
        // The beam fades to nothing over the same 520 units as its length, so its far edge does
        // not show.
        p.Fade(
            Trace($"M{x} {top + 20}L{x + 520} {top - 60}L{x + 520} {top + 90}Z"),
            new Vector2(x, 0),
            new Vector2(x + 520, 0),
            Pigment.Yellow.Faded(0.26f),
            Pigment.Yellow.Faded(0)
        );
        var tower = Trace($"M{x - 26} {top + 40}H{x + 26}L{x + 40} {top + 236}H{x - 40}Z");
        p.Solid(tower, Color.Hex(0xC8CCE0))
            .Within(
                tower,
                q =>
                    q.Flat(Box(x - 50, top + 90, 100, 34), Color.Hex(0xA83448))
                        .Flat(Box(x - 50, top + 170, 100, 34), Color.Hex(0xA83448))
            );
        p.Glow(x, top + 20, 110, Pigment.Yellow.Faded(0.55f))
            .Solid(Box(x - 22, top, 44, 40, 6), Pigment.Yellow)
            .Solid(Trace($"M{x - 32} {top + 2}L{x} {top - 30}L{x + 32} {top + 2}Z"), Color.Hex(0xA83448));
    }

    /// <summary>
    /// The point (x, y) lies at deck level: the hull reaches 34 * size below it and the mast 170 *
    /// size above. Line widths scale too, so a distant boat keeps its proportions.
    /// </summary>
    static void DrawBoat(Painter p, float x, float y, float size)
    {
        float s = size;
        var hull = Color.Hex(0x1A1E44);
        p.Flat(Trace($"M{x - 90 * s} {y}H{x + 90 * s}L{x + 66 * s} {y + 34 * s}H{x - 70 * s}Z"), hull)
            .Line(Trace($"M{x - 4 * s} {y}V{y - 170 * s}"), hull, 5 * s)
            .Flat(Trace($"M{x} {y - 160 * s}L{x + 70 * s} {y - 18 * s}H{x}Z"), Color.Hex(0x2A3266))
            .Flat(Trace($"M{x - 8 * s} {y - 140 * s}L{x - 64 * s} {y - 18 * s}H{x - 8 * s}Z"), Color.Hex(0x242C5A))
            .Flat(Box(x - 50 * s, y - 22 * s, 40 * s, 22 * s, 3), hull)
            .Flat(Box(x - 44 * s, y - 16 * s, 12 * s, 10 * s), Pigment.Yellow.Faded(0.9f));
        p.Glow(x - 38 * s, y - 12 * s, 60 * s, Pigment.Yellow.Faded(0.4f));
        p.Line(Trace($"M{x - 44 * s} {y + 48 * s}V{y + 90 * s}"), Pigment.Yellow.Faded(0.35f), 6 * s);
    }

    static void DrawPier(Painter p)
    {
        var plank = Color.Hex(0x3A2E3E);
        // Posts reach down to 1280, the picture's bottom edge, and are drawn first so that the
        // deck lies across them.
        for (int post = 0; post < 5; post++)
        {
            float x = 380 + post * 90;
            p.Flat(Box(x - 10, 1120, 20, 160), Color.Hex(0x1C1628));
        }
        p.Fade(Trace($"M340 1130L720 1090V1150L340 1170Z"), plank, plank.Shaded(0.4f));
        // The lines follow the deck's tapering edges: for each 42 units across, the top rises by
        // 4.2 and the bottom by 2.2. A new deck path needs new steps here.
        for (int i = 0; i < 9; i++)
            p.Line(Trace($"M{360 + i * 42} {1128 - i * 4.2f}V{1168 - i * 2.2f}"), Color.Hex(0x1C1628), 3);
        foreach (var x in (ReadOnlySpan<float>)[420, 640])
        {
            // The factor 0.105 is the slope of the deck's upper edge, 40 over 380, so each lamp
            // post starts near the deck's height at its own x: 1117.6 at 420.
            float deck = 1126 - (x - 340) * 0.105f;
            p.Rod(Trace($"M{x} {deck}V{deck - 110}"), Color.Hex(0x2A2236), 8)
                .Glow(x, deck - 120, 90, Pigment.Yellow.Faded(0.45f))
                .Solid(Box(x - 12, deck - 136, 24, 28, 5), Pigment.Yellow);
        }
    }
}
