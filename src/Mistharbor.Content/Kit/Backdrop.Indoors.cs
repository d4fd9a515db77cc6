/*
 * Paints four indoor scenes, a forge, a hall, a lodge and a vault, on the Painter each method is
 * given. Later strokes cover earlier ones, so a scene goes from the back forward: a dark base, the
 * wall, what stands against it, the floor and its objects, then a vignette and last the glows. The
 * layouts use fixed coordinates centred on x = 360, and several heights, such as the floor line,
 * are repeated between a scene and its helpers. Small irregularities come from Scatter, seeded
 * with loop indexes and used as a fraction.
 */
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// The places under a roof: the forge, the tower's hall, the hunting lodge and the vault.
public sealed partial class Backdrop
{
    /// <summary>
    /// The fire's colours from hottest to coolest; the hall's torches and the lodge's glows use the
    /// same ones as the forge, so a change here recolours all three scenes.
    /// </summary>
    static readonly Color FireWhite = Color.Hex(0xFFF1B8);
    static readonly Color FireYellow = Color.Hex(0xFFC94A);
    static readonly Color FireOrange = Color.Hex(0xF9822F);
    static readonly Color FireRed = Color.Hex(0xB83A2A);

    static void DrawForge(Painter p)
    {
        // Laid over the whole canvas first, so it shows wherever the courses leave joints.
        var mortar = Color.Hex(0x1C1219);
        p.Flat(Box(0, 0, Width, Height), mortar);
        // The wall ends at 1050, the same height as the floor constant in DrawForgeFloor; move
        // both together.
        Courses(p, 0, 0, Width, 1050, 96, 48, Color.Hex(0x45303A), 1);
        p.Radial(Box(0, 0, Width, 1050), 360, 640, 620, FireOrange.Faded(0.3f), FireOrange.Faded(0.08f), Color.Clear);
        DrawWallTools(p);
        // The hood narrows up into the chimney.
        var hood = Polygon([new(230, 0), new(490, 0), new(600, 330), new(120, 330)]);
        // The stones are clipped to the hood's outline, and the last fade goes over them, so that
        // the hood darkens like soot towards the chimney.
        p.Fade(hood, Color.Hex(0x2E2230), Color.Hex(0x5B4452))
            .Within(hood, q => Courses(q, 120, 0, 480, 330, 70, 42, Color.Hex(0x5A4350), 40))
            .Fade(hood, Color.Hex(0x1C1219).Faded(0.75f), Color.Clear);
        // The lip covers the hood's lower edge at 330 and ends at 354, exactly where the hearth
        // begins. Its seven rivets run from x = 130 to 592 along its middle line, 336.
        p.Solid(Box(100, 318, 520, 36, 10), Pigment.Coal);
        for (int i = 0; i < 7; i++)
            p.Flat(Circle(130 + i * 77, 336, 6), Pigment.Brass.Shaded(0.3f));
        // The hearth and its fire.
        var hearth = Box(130, 354, 460, 392, 14);
        p.Flat(hearth, Color.Hex(0x3E2F38))
            .Within(hearth, q => Courses(q, 130, 354, 460, 392, 82, 56, Color.Hex(0x6A5560), 70));
        var mouth = Arch(360, 420, 300, 742);
        // The gradient is centred on the bottom of the opening, so the fire is brightest at its
        // foot. The flames are rooted at 752, below the opening's 742, and clipping to the mouth
        // hides their lower ends.
        p.Radial(mouth, 360, 742, 330, FireWhite, FireYellow, FireOrange, FireRed, Color.Hex(0x2A1216))
            .Within(
                mouth,
                q =>
                {
                    for (int tongue = 0; tongue < 8; tongue++)
                    {
                        float x = 232 + tongue * 37;
                        // The lean goes from -14 at the first tongue to 14 at the last, with up to
                        // 7 of scatter either way, so the fire fans out.
                        float lean = (tongue - 3.5f) * 4 + (Scatter(tongue * 3) - 0.5f) * 14;
                        // Tongues 2 to 5 gain 50: with scatter as a fraction the outer ones stand
                        // 120 to 190 high and the middle ones 170 to 240, giving the fire its
                        // peak.
                        float height = 120 + Scatter(tongue * 3 + 1) * 70 + (tongue is > 1 and < 6 ? 50 : 0);
                        q.Flat(Flame(x, 752, height, lean), FireOrange.Faded(0.92f));
                    }
                    // Yellow tongues go over the orange ones and are shorter, 80 to 140 at the
                    // ends and 110 to 170 between, so orange still shows around them.
                    for (int tongue = 0; tongue < 6; tongue++)
                    {
                        float x = 262 + tongue * 39;
                        float height = 80 + Scatter(tongue * 5 + 2) * 60 + (tongue is > 0 and < 5 ? 30 : 0);
                        q.Flat(Flame(x, 752, height, (tongue - 2.5f) * 5), FireYellow);
                    }
                    foreach (var (x, height) in (ReadOnlySpan<(float, float)>)[(322, 70), (360, 96), (398, 64)])
                        q.Flat(Flame(x, 752, height), FireWhite.Faded(0.9f));
                    // The embers come last inside the mouth, so they lie in front of the flames'
                    // feet. Each has a small highlight set 3 left and 4 up, and odd ones sit 6
                    // lower.
                    for (int i = 0; i < 9; i++)
                        q.Flat(Oval(225 + i * 34, 735 + i % 2 * 6, 24, 13), Color.Lerp(FireRed, Pigment.Coal, 0.35f))
                            .Flat(Oval(222 + i * 34, 731 + i % 2 * 6, 10, 4), FireYellow.Faded(0.8f));
                }
            )
            .Line(mouth, Color.Hex(0x2A1C24), 10);
        // The sill spans 736 to 780 and hides the lower edges of both the opening and the hearth.
        p.Solid(Box(108, 736, 504, 44, 10), Color.Hex(0x7A6470));
        // Sparks rise as i grows: the first falls between y = 300 and 430, the last between 118
        // and 248. They are painted after the hood, so they show in front of it.
        for (int i = 0; i < 14; i++)
            p.Flat(
                Circle(250 + Scatter(i * 5) * 220, 300 + Scatter(i * 5 + 1) * 130 - i * 14, 2 + Scatter(i) * 2.5f),
                FireYellow.Faded(0.85f)
            );
        DrawForgeFloor(p);
        Vignette(p, Color.Hex(0x12080E), 0.75f);
        // The glow follows the vignette, otherwise the darkening would dull the firelight too.
        p.Glow(360, 660, 330, FireOrange.Faded(0.28f));
    }

    static void DrawWallTools(Painter p)
    {
        foreach (var x in (ReadOnlySpan<float>)[0, 620])
            p.Solid(Box(x, 430, 100, 18, 6), Pigment.Wood.Shaded(0.35f));
        p.Put(Icons.Pickaxe, 52, 510, 1.15f, -20)
            .Put(Icons.Hammer, 660, 520, 1.15f, 20)
            .Put(Icons.Sword, 70, 700, 1.3f, 200)
            .Put(Icons.Shield, 655, 780, 1.35f, 0);
        // These strips go over the tools already hung there, setting them back into shadow at both
        // sides of the hearth.
        p.Flat(Box(0, 400, 110, 500), Color.Hex(0x1C1219).Faded(0.35f))
            .Flat(Box(610, 400, 110, 500), Color.Hex(0x1C1219).Faded(0.35f));
    }

    /// <summary>
    /// Draws flagstones that widen towards the viewer, then the anvil and a hammer. Each object's
    /// shadow is painted before its icon so that it lies beneath.
    /// </summary>
    static void DrawForgeFloor(Painter p)
    {
        const float floor = 1050;
        p.Fade(Box(0, floor, Width, Height - floor), Color.Hex(0x3A2A32), Color.Hex(0x1C1219));
        for (int row = 0; row < 4; row++)
        {
            // The square term opens the rows up for depth: they start at 1050, 1116, 1194 and
            // 1284, so the gaps are 66, 78 and 90.
            float y = floor + row * 60 + row * row * 6;
            p.Line(Trace($"M0 {y}H{Width}"), Color.Hex(0x140C12), 4);
            for (int column = 0; column < 6; column++)
            {
                // Odd rows shift by half a slab, 70, so that joints do not line up from one row to
                // the next.
                float x = (column + row % 2 * 0.5f) * 140;
                p.Line(Trace($"M{x} {y}V{y + 60 + row * 12}"), Color.Hex(0x140C12), 4);
            }
        }
        p.Flat(Box(0, floor - 6, Width, 12), Color.Hex(0x140C12));
        p.Flat(Oval(150, 1120, 130, 22), Color.Hex(0x0E080C).Faded(0.6f)).Put(Icons.Anvil, 150, 1060, 2.3f);
        p.Flat(Oval(600, 1110, 80, 16), Color.Hex(0x0E080C).Faded(0.6f)).Put(Icons.Hammer, 600, 1085, 1.1f, 75);
    }

    static void DrawHall(Painter p)
    {
        var stone = Color.Hex(0x343A5C);
        p.Flat(Box(0, 0, Width, Height), Color.Hex(0x181B2E));
        // The courses stop at 1010, which DrawHallFloor repeats as its floor line.
        Courses(p, 0, 0, Width, 1010, 120, 64, stone, 3);
        foreach (
            var (x, top, width) in (ReadOnlySpan<(float, float, float)>)
                [(360, 180, 200), (165, 300, 118), (555, 300, 118)]
        )
            DrawHallWindow(p, x, top, width, 760);
        DrawHallFloor(p);
        // The pillars follow the floor because their bases, from 990 to 1040, stand across its
        // edge at 1010. Their centres lie near the sides, so the left shaft runs from -27 to 97,
        // partly off the canvas.
        foreach (var x in (ReadOnlySpan<float>)[35, 685])
            DrawPillar(p, x);
        Vignette(p, Color.Hex(0x0A0C18), 0.7f);
        // Same positions as the pillars, so each torch gets its light after the vignette has
        // darkened the edges.
        foreach (var x in (ReadOnlySpan<float>)[35, 685])
            p.Glow(x, 620, 170, FireOrange.Faded(0.35f));
    }

    /// <summary>
    /// Draws one arched window centred on x; top and bottom are heights on the canvas, not a size.
    /// Sky, stars and moon are clipped to the pane, and the bars and frame go over them.
    /// </summary>
    static void DrawHallWindow(Painter p, float x, float top, float width, float bottom)
    {
        var pane = Arch(x, top, width, bottom);
        p.Fade(pane, Color.Hex(0x18204A), Color.Hex(0x2E3E7A), Color.Hex(0x5668A8))
            .Within(
                pane,
                q =>
                {
                    // The star's sideways seed includes x, so the windows differ, while the seed
                    // for its height does not, so star i hangs equally far below the top of each
                    // window.
                    for (int i = 0; i < 12; i++)
                        q.Flat(
                            Circle(
                                x - width / 2 + Scatter(i * 7 + (int)x) * width,
                                top + Scatter(i * 7 + 3) * 260,
                                1.8f
                            ),
                            Pigment.White.Faded(0.7f)
                        );
                    // Only the wide middle window, 200 across, passes this test; the side windows
                    // at 118 show stars without a moon.
                    if (width > 150)
                        q.Glow(x + 30, top + 170, 120, Theme.Mist.Faded(0.5f))
                            .Flat(Circle(x + 30, top + 170, 38), Color.Hex(0xEAF2FF));
                    q.Fade(Box(x - width / 2, bottom - 150, width, 150), Color.Clear, Color.Hex(0x141A38).Faded(0.8f));
                }
            );
        var bar = Color.Hex(0x1A1D33);
        // The crossbars scale with the width: the middle window has them at 180 + 180 = 360 and at
        // 530. The frame is stroked twice on one path, a dark line of 4 down the middle of a light
        // one of 16.
        p.Line(Trace($"M{x} {top}V{bottom}"), bar, 8)
            .Line(Trace($"M{x - width / 2} {top + width * 0.9f}H{x + width / 2}"), bar, 8)
            .Line(Trace($"M{x - width / 2} {top + width * 0.9f + 170}H{x + width / 2}"), bar, 8)
            .Line(pane, Color.Hex(0x7C84A8), 16)
            .Line(pane, Color.Hex(0x1A1D33), 4);
        // The sill ends at bottom + 18, where the moonlight below it begins.
        p.Flat(Box(x - width / 2 - 18, bottom - 6, width + 36, 24, 6), Color.Hex(0x6A7096));
        // Moonlight falls from the window onto the floor.
        p.Fade(
            Polygon([
                new(x - width / 2, bottom + 18),
                new(x + width / 2, bottom + 18),
                new(x + width * 1.1f, 1280),
                new(x - width * 0.3f, 1280),
            ]),
            Theme.Mist.Faded(0.16f),
            Theme.Mist.Faded(0)
        );
    }

    static void DrawHallFloor(Painter p)
    {
        const float floor = 1010;
        var seam = Color.Hex(0x14172A);
        p.Fade(Box(0, floor, Width, Height - floor), Color.Hex(0x3A4062), Color.Hex(0x1E2238));
        for (int row = 0; row < 5; row++)
        {
            // Seams spread out with distance travelled: 1010, 1044, 1102, 1184 and 1290.
            float y = floor + row * row * 12 + row * 22;
            p.Line(Trace($"M0 {y}H{Width}"), seam, 3);
        }
        // The boards share a vanishing point above the floor: spacing grows from 70 at its edge to
        // 190 at the bottom, and the middle line stays upright.
        for (int i = -6; i <= 6; i++)
            p.Line(Trace($"M{360 + i * 70} {floor}L{360 + i * 190} {Height}"), seam, 3);
        // The carpet widens from 120 to 320 to follow the same perspective, with its trim 12
        // inside the edge at the top and 28 at the bottom.
        var carpet = Polygon([new(300, floor), new(420, floor), new(520, Height), new(200, Height)]);
        p.Flat(carpet, Color.Hex(0x7A2436))
            .Line(Trace($"M312 {floor}L228 {Height}M408 {floor}L492 {Height}"), Pigment.Brass.Shaded(0.25f), 6);
        p.Flat(Box(0, floor - 8, Width, 14), seam);
    }

    static void DrawPillar(Painter p, float x)
    {
        const float half = 62;
        var shaft = Box(x - half, 0, half * 2, 1030);
        // The two points make this fade run from left to right, which rounds the shaft.
        p.Fade(shaft, new Vector2(x - half, 0), new Vector2(x + half, 0), Color.Hex(0x5A6088), Color.Hex(0x2C3150));
        for (int i = -1; i <= 1; i++)
            p.Line(Trace($"M{x + i * 32} 0V1000"), Color.Hex(0x22263E).Faded(0.6f), 5);
        // The base covers the lower ends of the shaft and of its flutes, which stop at 1030 and
        // 1000.
        p.Solid(Box(x - half - 14, 990, half * 2 + 28, 50, 6), Color.Hex(0x4A5078));
        // A banner of the tower, and a torch below it.
        var banner = Trace($"M{x - 46} 120H{x + 46}V520L{x} 470L{x - 46} 520Z");
        p.Solid(banner, Color.Hex(0x9E2E42)).Put(Icons.Tower, x, 290, 0.7f);
        p.Solid(Box(x - 8, 640, 16, 60, 4), Pigment.Iron).Solid(Box(x - 20, 626, 40, 22, 6), Pigment.Iron);
        // The small yellow flame goes over the larger orange one from the same root, so it reads
        // as the torch's core.
        p.Flat(Flame(x, 630, 70), FireOrange).Flat(Flame(x, 630, 42), FireYellow);
    }

    static void DrawLodge(Painter p)
    {
        var wood = Color.Hex(0x6E4429);
        p.Flat(Box(0, 0, Width, Height), Color.Hex(0x24140C));
        // Seventeen logs fit the test, the last at row 16, where 16 * 66 = 1056. It reaches past
        // 1060, and the floor, painted later, covers the overlap.
        for (int row = 0; row * 66 < 1060; row++)
        {
            var log = Color.Lerp(wood.Shaded(0.25f), wood.Lit(0.08f), Scatter(row * 13));
            // Logs are 60 high on a pitch of 66, so 6 of the dark base shows between them. The
            // body overhangs the canvas by 20 at both ends to push the rounded ends out of sight.
            var body = Box(-20, row * 66 + 3, Width + 40, 60, 30);
            p.Fade(body, log.Lit(0.15f), log, log.Shaded(0.45f));
            for (int grain = 0; grain < 3; grain++)
            {
                float x = Scatter(row * 5 + grain) * 600;
                p.Line(Trace($"M{x} {row * 66 + 22 + grain * 10}h{90 + grain * 30}"), log.Shaded(0.5f).Faded(0.6f), 3);
            }
        }
        DrawLodgeWindow(p, 360, 250, 300, 300);
        DrawAntlers(p, 90, 330);
        DrawAntlers(p, 630, 330);
        // The second spear is mirrored with the opposite angle to cross the first, and the shield
        // goes on top of where they meet.
        p.Put(Icons.Spear, 640, 760, 2f, 25).Put(Icons.Spear, 640, 760, 2f, -25, mirrored: true);
        p.Put(Icons.Shield, 640, 760, 1.1f);
        p.Put(Icons.Paw, 80, 760, 1.4f);
        // A lantern hangs from the beam on the left.
        p.Line(Svg("M80 560V640"), Pigment.Coal, 4).Put(Icons.Flame, 80, 690, 0.6f);
        DrawLodgeFloor(p);
        Vignette(p, Color.Hex(0x120804), 0.7f);
        // The glows sit on the lantern at (80, 690) and on the centre of the window, 250 + 300 / 2
        // = 400, so moving either object means moving its glow.
        p.Glow(80, 690, 200, FireOrange.Faded(0.35f)).Glow(360, 400, 300, FireYellow.Faded(0.1f));
    }

    /// <summary>
    /// Unlike DrawHallWindow, the last argument is the height of the pane, not its bottom.
    /// </summary>
    static void DrawLodgeWindow(Painter p, float x, float top, float width, float height)
    {
        var pane = Box(x - width / 2, top, width, height, 10);
        p.Fade(pane, Color.Hex(0x3A6A78), Color.Hex(0xA9CBB2), Color.Hex(0xE8D9A0))
            .Within(
                pane,
                q =>
                {
                    q.Flat(Circle(x + 70, top + 120, 34), Color.Hex(0xFFF4D0).Faded(0.9f));
                    // Far firs come first in a lighter green, 120, 160 or 200 high; the darker
                    // near row below is rooted 20 under the pane so that clipping hides the
                    // trunks' ends.
                    for (int tree = 0; tree < 9; tree++)
                    {
                        float tx = x - width / 2 + tree * 40;
                        q.Flat(Fir(tx, top + height - 10, 120 + tree % 3 * 40), Color.Hex(0x24483E));
                    }
                    for (int tree = 0; tree < 6; tree++)
                        q.Flat(
                            Fir(x - width / 2 + 20 + tree * 56, top + height + 20, 170 + tree % 2 * 40),
                            Color.Hex(0x14302A)
                        );
                }
            );
        var frame = Color.Hex(0x3A2214);
        p.Line(Trace($"M{x} {top}V{top + height}M{x - width / 2} {top + height / 2}H{x + width / 2}"), frame, 14)
            .Line(pane, frame, 22);
        p.Solid(Box(x - width / 2 - 30, top + height - 4, width + 60, 30, 6), Pigment.Wood.Shaded(0.3f));
    }

    static void DrawAntlers(Painter p, float x, float y)
    {
        p.Solid(
            Trace($"M{x - 40} {y - 20}H{x + 40}L{x + 30} {y + 60}L{x} {y + 80}L{x - 30} {y + 60}Z"),
            Pigment.Wood.Shaded(0.2f)
        );
        // Only the left antler is written out; mirroring it about x gives the right one, so the
        // pair stays symmetrical.
        var branch = Svg(
            $"M{x - 10} {y}C{x - 60} {y - 20} {x - 70} {y - 70} {x - 60} {y - 120}M{x - 42} {y - 38}L{x - 90} {y - 60}M{x - 58} {y - 80}L{x - 96} {y - 110}"
        );
        p.Rod(branch, Pigment.Bone, 10).Rod(branch.Mirror(x), Pigment.Bone, 10);
    }

    static void DrawLodgeFloor(Painter p)
    {
        const float floor = 1060;
        p.Fade(Box(0, floor, Width, Height - floor), Color.Hex(0x5A3520), Color.Hex(0x2A170C));
        // The middle board line, i = 4, runs straight down at 360, and the others spread from a
        // spacing of 90 at the wall to 150 at the bottom.
        for (int i = 0; i < 9; i++)
            p.Line(Trace($"M{i * 90} {floor}L{(i - 4) * 150 + 360} {Height}"), Color.Hex(0x1E1008), 4);
        p.Flat(Box(0, floor - 8, Width, 16), Color.Hex(0x1E1008));
        var rug = Star(360, 1170, 260, 230, 24);
        p.Flat(rug.Move(0, 0), Color.Hex(0x1E1008).Faded(0.4f));
        // The oval cuts the rug out of a shaded box that just encloses it vertically, from 1100 to
        // 1240; the line after it adds an inner border.
        p.Within(
            Oval(360, 1170, 250, 70),
            q => q.Fade(Box(100, 1100, 520, 140), Color.Hex(0xB08A5C), Color.Hex(0x7A5A3A))
        );
        p.Line(Oval(360, 1170, 215, 52), Color.Hex(0x5A3A22), 5);
    }

    static void DrawVault(Painter p)
    {
        var stone = Color.Hex(0x3E3546);
        p.Flat(Box(0, 0, Width, Height), Color.Hex(0x17111C));
        Courses(p, 0, 0, Width, 1060, 112, 70, stone, 5);
        // The brass light is centred on (360, 480), the point given to DrawVaultDoor, and is
        // painted before the door so that it only lights the wall.
        p.Radial(Box(0, 0, Width, 1060), 360, 480, 560, Pigment.Brass.Faded(0.16f), Color.Clear);
        DrawVaultDoor(p, 360, 480);
        foreach (var x in (ReadOnlySpan<float>)[30, 690])
        {
            var pillar = Box(x - 55, 0, 110, 1070);
            p.Fade(pillar, new Vector2(x - 55, 0), new Vector2(x + 55, 0), Color.Hex(0x5C5066), Color.Hex(0x2E2636));
            p.Solid(Box(x - 66, 1030, 132, 44, 6), Color.Hex(0x544860));
        }
        // Here the floor comes after the pillars and covers the last 4 of their bases, which reach
        // 1074.
        const float floor = 1070;
        p.Fade(Box(0, floor, Width, Height - floor), Color.Hex(0x3A3040), Color.Hex(0x1A141E));
        for (int i = -5; i <= 5; i++)
            p.Line(Trace($"M{360 + i * 80} {floor}L{360 + i * 200} {Height}"), Color.Hex(0x120C16), 3);
        // A shadow goes under each heap before its icons, which keeps the gold and the chest
        // resting on the floor.
        p.Flat(Oval(140, 1150, 150, 30), Color.Hex(0x0C080E).Faded(0.6f))
            .Put(Icons.GoldPile, 120, 1090, 2.4f)
            .Put(Icons.GoldBag, 225, 1110, 1.2f);
        p.Flat(Oval(590, 1150, 150, 30), Color.Hex(0x0C080E).Faded(0.6f))
            .Put(Icons.Chest, 610, 1080, 1.9f)
            .Put(Icons.GoldPile, 500, 1120, 1.3f);
        Vignette(p, Color.Hex(0x0A060C), 0.72f);
        p.Glow(130, 1090, 200, Pigment.Brass.Faded(0.2f)).Glow(600, 1090, 200, Pigment.Brass.Faded(0.2f));
    }

    /// <summary>
    /// Builds the door from the outside in, each smaller disc covering the middle of the one
    /// before: shadow 262, rim 240, plate 180, hub 42.
    /// </summary>
    static void DrawVaultDoor(Painter p, float x, float y)
    {
        p.Flat(Circle(x, y, 262), Color.Hex(0x120C16).Faded(0.7f));
        p.Solid(Circle(x, y, 240), Color.Hex(0x4A4E66));
        for (int i = 0; i < 18; i++)
        {
            // Eighteen bolts 20 degrees apart close the circle at 360. A radius of 214 keeps them
            // on the rim, between the plate's 180 and the edge at 240.
            var at = new Vector2(x, y) + Direction(i * 20) * 214;
            p.Flat(Circle(at.X, at.Y, 9), Pigment.Brass.Shaded(0.35f))
                .Flat(Circle(at.X - 2, at.Y - 2, 3.5f), Pigment.Yellow.Faded(0.6f));
        }
        p.Solid(Circle(x, y, 180), Color.Hex(0x5E647E)).Line(Circle(x, y, 150), Color.Hex(0x3A3E54), 6);
        for (int i = 0; i < 6; i++)
        {
            // Six spokes 60 degrees apart, turned by 30, end in knobs at 118, inside the groove at
            // 150. The hub is painted afterwards to cover the point where they meet.
            var tip = new Vector2(x, y) + Direction(i * 60 + 30) * 118;
            p.Rod(Trace($"M{x} {y}L{tip.X} {tip.Y}"), Pigment.Brass.Shaded(0.15f), 14)
                .Solid(Circle(tip.X, tip.Y, 17), Pigment.Brass);
        }
        p.Solid(Circle(x, y, 42), Pigment.Brass).Flat(Circle(x, y, 14), Pigment.Coal);
    }
}
