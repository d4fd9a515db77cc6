/*
 * Builds large models by adding simple shapes to the MeshBuilder that is passed in, and keeps no
 * state of its own. Each call chain shapes, colours and places one part, and its steps work in the
 * order written, so a turn after a move swings the part round the origin. Buildings stand on y = 0
 * around the origin. The walkways instead start near the origin and run towards -Z, and their
 * depth says how far they go down. Cottage builds on House; the others stand alone.
 */
namespace Mistharbor.Content;

/// <summary>Buildings and wonders, each about six units across with its front towards -Z.</summary>
static class Landmarks
{
    /// <summary>Walls under a gabled roof, with a door and lit windows.</summary>
    public static void House(this MeshBuilder m, Color wall, Color roof, float width = 3.4f)
    {
        // The front wall lies at -Depth / 2, which is -1.4; door and front windows are centred on
        // that plane, so half their thickness shows.
        const float Depth = 2.8f;
        float half = width / 2;
        m.Box(width + 0.2f, 0.4f, Depth + 0.2f, Hues.Stone).At(0, 0.2f, 0);
        // One glowing bar through the whole house makes both side windows: it is 0.06 wider than
        // the walls, so 0.03 of it sticks out on either side.
        m.Box(width + 0.06f, 0.55f, 0.5f, Hues.Flame).Glow().Outline(0).At(0, 1.2f, 0);
        m.Extrude([new(-half, 0), new(-half, 2.1f), new(0, 3.5f), new(half, 2.1f), new(half, 0)], Depth, wall);
        // Just the right half of the roof is drawn, from x = 0 outwards, and Mirror supplies the
        // left. The underside starts at 3.45, a little below the gable's tip at 3.5, so no gap
        // shows along the ridge. At the default width it passes the wall's corner at about 2.11,
        // just above the wall's 2.1.
        m.Extrude(
                [new(0, 3.45f), new(0, 3.9f), new(half + 0.55f, 2.15f), new(half + 0.4f, 1.8f)],
                Depth + 0.6f,
                roof,
                0.06f
            )
            .Gradient(roof.Cooled(0.2f), roof.Lighter(0.15f))
            .Mirror();
        m.Extrude([new(-0.45f, 0), new(-0.45f, 1.3f), new(0, 1.6f), new(0.45f, 1.3f), new(0.45f, 0)], 0.3f, Hues.Bark)
            .Outline(0)
            .At(0, 0.1f, -Depth / 2);
        // The windows move with the width: at 3.4 they sit at 1.05 either side and span 0.80 to
        // 1.30. Below a width of about 2.26 they would run into the door, which reaches out to
        // 0.45.
        m.Box(0.5f, 0.55f, 0.1f, Hues.Flame).Glow().Outline(0).At(half * 0.62f, 1.35f, -Depth / 2).Mirror();
        m.Box(0.45f, 0.45f, 0.1f, Hues.Flame).Glow().Outline(0).Rotate(z: 45).At(0, 2.45f, -Depth / 2);
    }

    public static void Cottage(this MeshBuilder m, Color wall, Color roof)
    {
        m.House(wall, roof);
        // The chimney spans 2.75 to 4.25 in height, so its foot is hidden in the roof and its top
        // clears the ridge at 3.9. Its place suits House's default width.
        m.Box(0.6f, 1.5f, 0.6f, Hues.Stone, 0.06f).At(0.95f, 3.5f, 0.5f);
    }

    public static void Lighthouse(this MeshBuilder m, Color stripe)
    {
        m.Rock(2.2f, 0.8f, 2.1f, Hues.Stone, 2, 8).At(0, 0.1f, 0);
        // Six rings, 1.1 apart from 0.5 up to 6, narrow from 1.45 to 0.9. The stripe test repeats
        // that 0.5 and 1.1 to find a face's band: a centre at 2.15 gives 1.5, cut to 1, which is
        // odd and striped. Change the rings and the test together.
        m.Lathe([.. Enumerable.Range(0, 6).Select(i => (1.45f - i * 0.11f, 0.5f + i * 1.1f))], Hues.Plaster, 8)
            .PaintFaces((center, _) => (int)((center.Y - 0.5f) / 1.1f) % 2 == 1 ? stripe : null);
        // From here up each part starts where the one below ends: gallery at 6, lamp at 6.3, roof
        // at 7.6.
        m.Cylinder(1.35f, 0.3f, Hues.Slate, 8).At(0, 6, 0);
        m.Cylinder(0.75f, 1.3f, Hues.Flame, 6).Glow().At(0, 6.3f, 0);
        m.Cone(1.05f, 1.1f, stripe, 8, 1).At(0, 7.6f, 0);
        m.Box(0.6f, 1, 0.3f, Hues.Bark).Outline(0).At(0, 1.2f, -1.3f);
    }

    public static void Windmill(this MeshBuilder m)
    {
        m.Lathe([(1.8f, 0), (1.25f, 4)], Hues.Plaster, 8).Flat().Gradient(Hues.Sapwood, Hues.Plaster);
        m.Cone(1.65f, 1.9f, Hues.Red, 8, 1).Flat().At(0, 4, 0);
        m.Box(0.8f, 1.3f, 0.3f, Hues.Bark).Outline(0).At(0, 0.65f, -1.62f);
        // One sail is built upright with its foot at the origin, so that Repeat can turn the
        // copies round the hub, to 35, 125, 215 and 305 degrees. The tilt and the move to the hub
        // follow for all four at once; moved earlier, they would swing round the ground instead.
        m.Group(g =>
            {
                g.Box(0.16f, 2.9f, 0.16f, Hues.Bark).At(0, 1.45f, 0);
                g.Box(0.85f, 2, 0.08f, Hues.Snow).Glow(0.3f).At(0.48f, 1.85f, 0);
            })
            .Repeat(4, (sail, i) => sail.Rotate(z: 35 + i * 90))
            .Rotate(x: 15)
            .At(0, 4.1f, -1.9f);
    }

    public static void StoneCircle(this MeshBuilder m)
    {
        // One gate of two uprights and a lintel is made at the centre, pushed out by 2 and then
        // copied round. Without that push before Around, the three gates would stand inside each
        // other.
        m.Group(g =>
            {
                g.Box(0.7f, 2.2f, 0.65f, Hues.Stone, 0.12f).Taper(0.8f).At(0.65f, 1.1f, 0).Mirror();
                g.Box(2.2f, 0.55f, 0.8f, Hues.Stone, 0.12f).PaintFacing(Vector3.Up, Hues.Moss, 20).At(0, 2.4f, 0);
            })
            .Mottle()
            .At(0, 0, 2)
            .Around(3);
        m.Crystals(Hues.Rune, 1.6f, 0.8f);
    }

    public static void Igloo(this MeshBuilder m)
    {
        m.Dome(2.3f, 2.4f, Hues.Snow, 12).Flat().Gradient(Hues.Ice, Hues.Snow, Hues.Snow).Mottle(0.07f).At(0, 0, 0.3f);
        // Turned by -90 degrees, the cylinder points along -Z and reaches from -1.1 to -2.6. The
        // glowing disc below ends at -2.65, just proud of the tunnel's mouth.
        m.Cylinder(1.1f, 1.5f, Hues.Snow, 8).Flat().Rotate(x: -90).At(0, 0.3f, -1.1f);
        m.Cylinder(0.72f, 0.1f, Hues.Flame, 8).Glow().Outline(0).Rotate(x: -90).At(0, 0.3f, -2.55f);
    }

    /// <summary>
    /// The thick feet would bulge below the ground, so Deform lifts each point under y = 0 up to
    /// it. It follows Jitter, which may push points down too.
    /// </summary>
    public static void Arch(this MeshBuilder m, Color stone, Color cover) =>
        m.Limb(
                [new(-2, 0, 0), new(-1.7f, 2.8f, 0), new(0, 4.3f, 0), new(1.7f, 2.8f, 0), new(2, 0, 0)],
                [1, 0.6f, 0.7f, 0.6f, 1],
                stone,
                6
            )
            .Jitter(0.14f)
            .Flat()
            .Mottle(0.07f)
            .Deform(p => p with { Y = MathF.Max(p.Y, 0) })
            .PaintFacing(Vector3.Up, cover, 45);

    public static void Pyramid(this MeshBuilder m)
    {
        // The sides shrink from 4.6 through 3.55 and 2.5 to 1.45, and each step rises 0.85, its
        // own height, so they stack without gaps. The top ends near 3.4, where the golden tip
        // starts.
        for (int i = 0; i < 4; i++)
            m.Box(4.6f - i * 1.05f, 0.85f, 4.6f - i * 1.05f, Hues.Sandstone.Lighter(i * 0.07f))
                .Taper(0.9f)
                .Gradient(Hues.RedRock.Lighter(0.25f), Hues.Sandstone)
                .At(0, 0.42f + i * 0.85f, 0);
        m.Cone(0.85f, 1.2f, Hues.Gold, 4, 1).Glow(0.4f).Rotate(y: 45).At(0, 3.4f, 0);
        m.Box(1.2f, 1.3f, 0.8f, Hues.Teal, 0.08f).At(0, 0.65f, -2.1f);
        m.Box(0.65f, 0.9f, 0.1f, Hues.Ink).Outline(0).At(0, 0.45f, -2.5f);
    }

    public static void Volcano(this MeshBuilder m)
    {
        // The profile turns back inwards at 3.5 and drops to 3.1, which forms the rim and the
        // crater. The glowing dome below is wider than the crater at 3.3, so its edge is buried in
        // the wall.
        m.Lathe([(2.9f, 0), (1.9f, 1.5f), (1.2f, 3.5f), (0.9f, 3.5f), (0.7f, 3.1f)], Hues.Basalt, 9)
            .Jitter(0.13f)
            .Flat()
            .Mottle(0.1f)
            .Gradient(Hues.Basalt, Hues.Basalt.Lighter(0.1f), Hues.RedRock.Cooled());
        m.Dome(0.95f, 0.3f, Hues.Flame, 8).Glow().Outline(0).At(0, 3.3f, 0);
        m.Limb(
                [new(0, 3.45f, -1), new(0.2f, 1.7f, -1.75f), new(-0.1f, 0.2f, -2.6f)],
                [0.3f, 0.2f, 0.36f],
                Hues.Lava,
                4,
                1
            )
            .Gradient(Hues.Red, Hues.Lava, Hues.Flame)
            .Glow()
            .Outline(0)
            .Around(3)
            .Rotate(y: 15);
    }

    /// <summary>An open pavilion over a shining stone.</summary>
    public static void Shrine(this MeshBuilder m, Color stone, Color roof)
    {
        m.Cylinder(2.3f, 0.5f, stone, 6, 0.12f);
        // Both pillars stand at the back, at z = 0.9, which leaves the front open. They end at
        // 3.5, inside the roof that starts at 3.3.
        m.Cylinder(0.26f, 3, Hues.Plaster, 5).At(1.25f, 0.5f, 0.9f).Mirror();
        m.Extrude([new(-2.2f, 0.35f), new(0, 1.3f), new(2.2f, 0.35f), new(1.7f, 0), new(-1.7f, 0)], 1.3f, roof, 0.1f)
            .PaintFacing(Vector3.Left, roof.Lighter(0.2f), 80)
            .At(0, 3.3f, 0.9f);
        m.Lathe([(0, 0.8f), (0.7f, 1.7f), (0, 2.8f)], Hues.Rune, 5).Flat().Mottle(0.1f).Glow(0.8f).At(0, 0, -0.3f);
    }

    /// <summary>A walkway that runs towards -Z, on posts that reach <paramref name="depth"/> down.</summary>
    public static void Jetty(this MeshBuilder m, Color deck, float depth)
    {
        // Planks 0.62 deep lie 0.7 apart, leaving gaps of 0.08.
        m.Box(3.6f, 0.16f, 0.62f, deck, 0.04f)
            .Outline(0.7f)
            .Repeat(
                8,
                (plank, i) =>
                    plank.Paint(deck.Cooled(i % 3 * 0.09f)).Rotate(y: Geometry.Hash(i, 1) * 2.5f).At(0, 0, -i * 0.7f)
            );
        // A post starts at -depth and is depth + 0.7 long, so its top stays at 0.7 for any depth.
        m.Cylinder(0.24f, depth + 0.7f, deck.Cooled(0.6f), 6, 0.06f)
            .PaintFacing(Vector3.Up, deck.Lighter(0.3f), 10)
            .Repeat(2, (post, i) => post.At(1.85f, -depth, -0.5f - i * 2.1f))
            .Mirror();
    }

    /// <summary>Logs laid side by side over the water, running towards -Z, on posts that reach <paramref name="depth"/> down.</summary>
    public static void LogWalk(this MeshBuilder m, Color bark, float depth)
    {
        // The cut ends are found by normals along Y, so that test must run while the log is still
        // upright. Laid over, the log runs from the origin to x = -3.8, and the shift of 1.9
        // centres it.
        m.Cylinder(0.3f, 3.8f, bark, 6)
            .Flat()
            .Mottle(0.08f)
            .PaintFaces((_, normal) => MathF.Abs(normal.Y) > 0.9f ? Hues.Sapwood : null)
            .Rotate(z: 90)
            .Repeat(
                7,
                (log, i) =>
                    log.Paint(bark.Cooled(i % 3 * 0.1f))
                        .At(1.9f + Geometry.Hash(i, 3) * 0.25f, -0.2f, -0.3f - i * 0.6f)
                        .Rotate(y: Geometry.Hash(i, 4) * 3)
            );
        m.Cylinder(0.26f, depth + 0.5f, bark.Cooled(0.5f), 6, 0.06f)
            .PaintFacing(Vector3.Up, Hues.Sapwood, 10)
            .Repeat(2, (post, i) => post.At(2.05f, -depth, -0.4f - i * 3.4f))
            .Mirror();
    }

    /// <summary>Broad stone steps that go down towards -Z into the water.</summary>
    public static void Steps(this MeshBuilder m, Color stone, float depth)
    {
        const int Count = 5;
        // The extra 0.5 of height and the -0.25 in the position cancel at the top, so step i has
        // its top at -i * rise: with a depth of 1, at 0, -0.2 and so on to -0.8. Each block goes
        // 0.5 below the next one's top, which closes the gaps between them.
        float rise = depth / Count;
        for (int i = 0; i < Count; i++)
            m.Box(4.2f - i * 0.15f, rise + 0.5f, 1.05f, stone.Cooled(i * 0.1f), 0.12f)
                .Mottle(0.08f, i)
                .PaintFacing(Vector3.Up, stone.Lighter(0.12f), 20)
                .At(Geometry.Hash(i, 5) * 0.1f, -0.25f - (i + 0.5f) * rise, -0.5f - i * 1.05f);
        m.Rock(0.7f, 0.6f, 0.6f, stone.Cooled(0.3f), 2, 5).At(2.4f, -0.1f, -0.6f).Mirror();
    }

    /// <summary>Flat slabs of ice afloat before the shore, one a stride beyond the other.</summary>
    public static void Floes(this MeshBuilder m, Color ice, float depth)
    {
        Vector2[] slab = [new(-1.4f, -0.7f), new(-1.1f, 0.75f), new(0.9f, 0.9f), new(1.5f, -0.2f), new(0.6f, -0.85f)];
        // The slabs sink evenly from -0.35 to half the depth below that. The product is a float
        // before it is divided by 3, so nothing is cut off; writing i / 3 first would give 0 for
        // the first three.
        for (int i = 0; i < 4; i++)
            m.Slab(slab, 0.5f, ice, 0.12f)
                .PaintFacing(Vector3.Up, Hues.Snow, 20)
                .Gradient(ice.Cooled(0.4f), ice)
                .Scale(1.2f - i * 0.12f, 1, 1)
                .Rotate(y: i * 47)
                .At(Geometry.Hash(i, 7) * 0.7f, -depth * 0.5f * i / 3 - 0.35f, -0.6f - i * 1.9f);
    }

    /// <summary>Tops of basalt columns that step down towards -Z out of the lava.</summary>
    public static void Columns(this MeshBuilder m, Color basalt, float depth)
    {
        for (int i = 0; i < 9; i++)
        {
            int row = i / 3;
            // The base lies at -depth - 0.1, so the depth cancels out and the tops come at 0.3,
            // -0.2 and -0.7 by row, each less a small uneven bit. Odd rows shift sideways by 0.45.
            float height = depth + 0.4f - row * 0.5f - Geometry.Hash(i, 9) * 0.15f;
            m.Cylinder(0.72f, height, basalt.Cooled(i % 2 * 0.15f), 6, 0.06f)
                .PaintFacing(Vector3.Up, basalt.Lighter(0.18f), 10)
                .At((i % 3 - 1) * 1.3f + row % 2 * 0.45f, -depth - 0.1f, -0.5f - row * 1.25f);
        }
    }

    public static void Boat(this MeshBuilder m, Color hull, Color sail)
    {
        // The hull lies along X with its bow at 2.7, unlike the buildings, which face -Z.
        Vector2[] deck = [new(-2.2f, -0.75f), new(-2.2f, 0.75f), new(0.9f, 1), new(2.7f, 0), new(0.9f, -1)];
        m.Slab(deck, 1.1f, hull).Taper(1, 0.65f).PaintFacing(Vector3.Up, Hues.Timber, 10).At(0, -0.2f, 0);
        m.Cylinder(0.11f, 4.3f, Hues.Bark, 5).At(0.2f, 0.8f, 0);
        m.Extrude([new(0, 1.4f), new(0, 4.8f), new(-1.3f, 3.3f), new(-2, 1.4f)], 0.1f, sail).Glow(0.35f).Sway(0.1f);
        m.Extrude([new(0.45f, 1.4f), new(0.45f, 4.2f), new(2.2f, 1.4f)], 0.1f, Hues.Plaster).Glow(0.35f);
        m.Extrude([new(0.2f, 4.7f), new(0.2f, 5.3f), new(1.2f, 5)], 0.08f, Hues.Red);
    }
}
