/*
 * Adds rocks, crystals, bones, statues and ruins to the MeshBuilder that is passed in, as parts in
 * the order they are called. Most methods make one piece near the origin and let Repeat, Mirror or
 * a loop place its copies, so the order of scale, move and turn decides where these end up. Skull
 * and Column are also parts of larger models, Ribs and Brazier, which rely on their measures.
 * Seeds vary the shapes without chance, and nothing is stored between calls.
 */
namespace Mistharbor.Content;

/// <summary>Rocks, ice, bones and ruins, at their size in a fight.</summary>
static class Stones
{
    /// <summary>A big stone with two small ones; <paramref name="cover"/> is the moss or snow on top.</summary>
    public static void Boulder(this MeshBuilder m, Color stone, Color? cover = null, int seed = 1)
    {
        // The big stone is kept in a variable because the cover goes on it alone; the small ones
        // stay bare. A null cover paints nothing.
        var big = m.Rock(1.05f, 0.95f, 0.95f, stone, seed)
            .Gradient(stone.Cooled(0.6f), stone.Lighter(0.15f))
            .At(0, 0.55f, 0);
        if (cover is { } color)
            big.PaintFacing(Vector3.Up, color, 38);
        m.Rock(0.5f, 0.42f, 0.45f, stone, seed + 1, 5).At(0.85f, 0.2f, -0.5f);
        m.Rock(0.3f, 0.25f, 0.3f, stone, seed + 2, 5).At(-0.85f, 0.1f, -0.6f);
    }

    public static void Pebbles(this MeshBuilder m, Color stone, int seed = 0)
    {
        // Each stone is scaled first, then moved 0.42 out and swung round the centre, so the three
        // keep one distance while their sizes fall to 1, 0.75 and 0.5.
        for (int i = 0; i < 3; i++)
            m.Rock(0.42f, 0.3f, 0.36f, stone, seed + i, 5)
                .Outline(0.6f)
                .Scale(1 - i * 0.25f)
                .At(0, 0.08f, 0.42f)
                .Rotate(y: i * 125);
    }

    /// <summary>A weathered column of layered rock.</summary>
    public static void Hoodoo(this MeshBuilder m, Color stone, float height, int seed)
    {
        // Seven radii make six bands, and the 6 in the paint test below must match that count. At
        // a height of 4.8 a face centred at 1.2 gives 1.5, cut to 1, so it is odd and gets the
        // light stripe.
        float[] radii = [1.15f, 0.95f, 0.7f, 0.78f, 0.6f, 1, 0.85f];
        m.Lathe([.. radii.Select((radius, i) => (radius, height * i / (radii.Length - 1)))], stone, 6)
            .Jitter(0.12f, seed)
            .Flat()
            .Mottle(seed: seed)
            .PaintFaces((center, _) => (int)(center.Y / height * 6) % 2 == 1 ? stone.Sunlit(0.3f) : null);
    }

    /// <summary>
    /// Shard 0 is the thick upright one in the middle. The others shrink to 0.64, 0.53 and 0.42 of
    /// the height, lean by 22 degrees, move out and only then turn round the centre, so that each
    /// leans its own way. The discard lets the choice between two chains stand as a statement.
    /// </summary>
    public static void Crystals(this MeshBuilder m, Color color, float height = 2, float glow = 0.35f) =>
        m.Lathe([(0.3f, 0), (0.45f, height * 0.7f), (0, height)], color, 5)
            .Flat()
            .Mottle(0.08f)
            .Gradient(color.Cooled(0.5f), color, color.Lighter(0.65f))
            .Glow(glow)
            .Repeat(
                4,
                (shard, i) =>
                    _ =
                        i == 0
                            ? shard.Scale(1.2f, 1, 1.2f)
                            : shard.Scale(0.8f, 0.75f - i * 0.11f, 0.8f).Rotate(x: 22).At(0, 0, 0.3f).Rotate(y: i * 120)
            );

    /// <summary>Dark rock with fire showing between its pieces.</summary>
    public static void MagmaRock(this MeshBuilder m, float height = 1, int seed = 0)
    {
        // The glowing core is wrapped by three dark rocks set 120 degrees apart, and it shows in
        // the gaps between them. Their heights fall by 0.14 of the whole each time, which makes
        // the top uneven.
        m.Dome(0.8f, height * 1.15f, Hues.Lava, 6).Gradient(Hues.Flame, Hues.Lava).Glow().Outline(0);
        for (int i = 0; i < 3; i++)
            m.Rock(0.62f, height * (1 - i * 0.14f), 0.5f, Hues.Basalt, seed + i, 6)
                .Taper(0.6f)
                .Gradient(Hues.Basalt.Cooled(), Hues.Basalt.Lighter(0.2f))
                .At(0, height * 0.55f, 0.52f)
                .Rotate(y: i * 120);
    }

    public static void Ribs(this MeshBuilder m)
    {
        m.Limb(new(0, 0.08f, -0.7f), new(0, 0.08f, 0.8f), 0.1f, 0.07f, Hues.Bone, 4).Outline(0.6f);
        // One rib is bent towards +X and mirrored into a pair before it is repeated, so each copy
        // is a whole pair. The pairs shrink to 0.83 and 0.66 as they go away from the skull at -Z.
        m.Limb([new(0, 0.05f, 0), new(0.55f, 0.3f, 0), new(0.35f, 0.9f, 0)], [0.09f, 0.09f, 0], Hues.Bone, 4, 1)
            .Outline(0.6f)
            .Mirror()
            .Repeat(3, (pair, i) => pair.Scale(1 - i * 0.17f).At(0, 0, i * 0.42f - 0.3f));
        // The skull is modelled about a unit wide and made of several parts, so it is grouped to
        // be shrunk and moved as one.
        m.Group(g => g.Skull()).Scale(0.42f).At(0, 0, -0.95f);
    }

    /// <summary>A horned skull that looks along -Z.</summary>
    public static void Skull(this MeshBuilder m)
    {
        m.Box(1.3f, 1, 1.1f, Hues.Bone, 0.25f).At(0, 0.55f, 0);
        m.Box(0.8f, 0.5f, 0.8f, Hues.Bone, 0.15f).At(0, 0.3f, -0.75f);
        m.Ball(0.22f, Hues.Ink, 5).Outline(0).At(0.32f, 0.75f, -0.45f).Mirror();
        m.Limb([new(0.5f, 0.8f, 0), new(1.15f, 1, 0), new(1.2f, 1.8f, -0.1f)], [0.24f, 0.18f, 0], Hues.Sapwood, 5, 1)
            .Mirror();
    }

    public static void Snowman(this MeshBuilder m)
    {
        m.Ball(0.85f, Hues.Snow, 8).At(0, 0.7f, 0);
        m.Ball(0.6f, Hues.Snow, 8).At(0, 1.85f, 0);
        // Body and head overlap between 1.25 and 1.55, and the scarf at 1.45 covers the seam.
        m.Torus(0.48f, 0.15f, Hues.Red, 8, 4).At(0, 1.45f, 0);
        m.Lathe([(0.55f, 0), (0.55f, 0.08f), (0.36f, 0.08f), (0.32f, 0.55f)], Hues.Teal, 7)
            .Rotate(x: 14)
            .At(0, 2.25f, 0.1f);
        // A cone points up, so it is tipped by -90 degrees to point along -Z. Its base at -0.5
        // lies inside the head, whose radius is 0.6.
        m.Cone(0.11f, 0.55f, Hues.Lava, 5, 1).Rotate(x: -90).At(0, 1.88f, -0.5f);
        m.Ball(0.08f, Hues.Ink, 4).Outline(0).At(0.21f, 2.06f, -0.5f).Mirror();
        m.Limb(new(0.7f, 1.1f, 0), new(1.4f, 1.7f, 0), 0.08f, 0.05f, Hues.Bark, 4).Mirror();
    }

    /// <summary>A leaping fish on a plinth.</summary>
    public static void FishStatue(this MeshBuilder m, Color stone, Color fish)
    {
        m.Cylinder(0.95f, 0.55f, stone, 6, 0.12f);
        m.Limb(
                [new(-0.45f, 0.9f, 0), new(0.3f, 1.2f, 0), new(0.3f, 2, 0), new(-0.15f, 2.4f, 0)],
                [0.12f, 0.36f, 0.52f, 0.36f],
                fish,
                6
            )
            .Flat()
            .Gradient(fish.Cooled(), fish.Lighter(0.5f));
        m.Extrude([new(-0.3f, 0.9f), new(-1.05f, 1.45f), new(-0.8f, 0.9f), new(-0.9f, 0.5f)], 0.16f, fish);
        m.Extrude([new(0.6f, 1.4f), new(1.2f, 2.1f), new(0.5f, 2.3f)], 0.14f, fish);
    }

    public static void Column(this MeshBuilder m, Color stone, float height, bool broken = false)
    {
        m.Box(1.7f, 0.5f, 1.7f, stone.Cooled(0.2f), 0.1f).At(0, 0.25f, 0);
        // For a broken column Deform slants the top: a point above y = 1 rises by 0.6 of its x, so
        // the rim at 0.58 goes up by 0.35 and the far side sinks as much. The foot ring at 0.5 is
        // below the limit and stays level. The capital is left out, as it would not fit the slant.
        m.Lathe([(0.68f, 0.5f), (0.58f, height)], stone, 8)
            .Flat()
            .Mottle(0.06f)
            .Gradient(stone.Cooled(), stone.Lighter(0.1f))
            .Deform(p => broken && p.Y > 1 ? p + Vector3.Up * p.X * 0.6f : p);
        if (!broken)
            m.Box(1.55f, 0.4f, 1.55f, stone.Lighter(0.1f), 0.1f).At(0, height + 0.1f, 0);
    }

    /// <summary>A column of the tower, with a band of runes and a bowl of cold fire.</summary>
    public static void Brazier(this MeshBuilder m)
    {
        // A column of height 2.2 has its capital's top at 2.5, where the bowl starts; the flame
        // then starts at the bowl's rim, 2.9. Change the height and these must move with it.
        m.Column(Hues.Slate.Lighter(0.3f), 2.2f);
        m.Cylinder(0.68f, 0.2f, Hues.Rune, 8).Glow().Outline(0).At(0, 1.35f, 0);
        m.Lathe([(0.3f, 2.5f), (0.68f, 2.9f)], Hues.Gold, 6);
        m.Lathe([(0.4f, 2.9f), (0.46f, 3.2f), (0, 4)], Hues.Rune, 5)
            .Gradient(Hues.Blue, Hues.Rune, Color.White)
            .Glow()
            .Outline(0)
            .Sway(2);
    }

    /// <summary>A great carved head that looks along -Z.</summary>
    public static void Idol(this MeshBuilder m, Color stone)
    {
        m.Box(1.9f, 0.6f, 1.8f, stone.Cooled(), 0.12f).At(0, 0.3f, 0);
        m.Box(1.5f, 2.7f, 1.4f, stone, 0.2f)
            .Taper(0.88f)
            .Gradient(stone.Cooled(0.2f), stone.Lighter(0.1f))
            .At(0, 1.9f, 0);
        m.Box(1.7f, 0.35f, 1.6f, Hues.Teal, 0.08f).At(0, 2.85f, 0);
        m.Box(0.36f, 0.9f, 0.4f, stone.Lighter(0.1f)).Taper(0.6f).At(0, 1.95f, -0.75f);
        m.Box(0.32f, 0.2f, 0.1f, Hues.Rune).Glow().Outline(0).At(0.38f, 2.2f, -0.68f).Mirror();
        m.Box(0.75f, 0.14f, 0.1f, Hues.Bark).Outline(0).At(0, 1.15f, -0.7f);
        // The spikes lean by 18, 0 and -18 degrees at x = -0.45, 0 and 0.45, which fans them
        // outwards. They start at 3.15, sunk a little into the head.
        m.Cone(0.24f, 0.8f, Hues.Gold, 4, 1)
            .Repeat(3, (spike, i) => spike.Rotate(z: (1 - i) * 18).At((i - 1) * 0.45f, 3.15f, 0));
    }

    /// <summary>
    /// Two blocks lie side by side at x = -0.5 and 0.5, and the third rests on them at 1.1. The
    /// turns of 15, 55 and 95 degrees make them look fallen. A bevel of 0 gives plain boxes for far
    /// views.
    /// </summary>
    public static void FallenBlocks(this MeshBuilder m, Color stone, float bevel = 0.1f) =>
        m.Box(1.1f, 0.75f, 0.85f, stone, bevel)
            .Mottle()
            .Repeat(3, (block, i) => block.Rotate(y: 15 + i * 40).At(i == 2 ? 0 : i - 0.5f, i == 2 ? 1.1f : 0.37f, 0));

    /// <summary>
    /// The index is split into column and row of a two by two grid, i / 2 being whole division, so
    /// three slabs fill three corners and the fourth stays empty.
    /// </summary>
    public static void Flagstones(this MeshBuilder m, Color stone) =>
        m.Box(0.85f, 0.1f, 0.85f, stone, 0.04f)
            .Outline(0.4f)
            .Repeat(
                3,
                (slab, i) => slab.Mottle(0.05f, i).Rotate(y: i * 9).At(i % 2 * 0.95f - 0.45f, 0, i / 2 * 0.95f - 0.45f)
            );

    public static void Hoard(this MeshBuilder m)
    {
        m.Rock(1, 0.55f, 0.95f, Hues.Gold, 4, 8).Mottle(0.14f).Glow(0.2f).At(0, 0.1f, 0);
        m.Lathe([(0.28f, 0), (0.55f, 0.55f), (0.25f, 1.05f), (0.4f, 1.25f)], Hues.Teal, 7)
            .Rotate(z: -14)
            .At(0.15f, 0.35f, 0.2f);
        m.Rock(0.2f, 0.2f, 0.2f, Hues.Red, 1, 4).Glow(0.5f).At(-0.45f, 0.6f, -0.35f);
    }

    /// <summary>
    /// The cap goes on faces centred above 3.2, which are those of the top band from 3.4 to 5. It
    /// is painted before the peaks are copied, so the smaller ones, at 0.73 and 0.46, carry caps in
    /// proportion. They stand at x = 1.35 and -1.6, a little in front of the main peak.
    /// </summary>
    public static void Mountain(this MeshBuilder m, Color stone, Color cap) =>
        m.Lathe([(2.4f, 0), (1.75f, 1.7f), (0.9f, 3.4f), (0, 5)], stone, 6)
            .Jitter(0.28f, 3)
            .Flat()
            .Mottle(0.06f)
            .Gradient(stone.Cooled(0.5f), stone.Lighter(0.15f))
            .PaintFaces((center, _) => center.Y > 3.2f ? cap : null)
            .Repeat(
                3,
                (peak, i) =>
                    peak.Scale(1 - i * 0.27f)
                        .Rotate(y: i * 70)
                        .At(i == 0 ? new(0, 0, 0.4f) : new Vector3(4.3f - i * 2.95f, 0, -0.9f))
            );
}
