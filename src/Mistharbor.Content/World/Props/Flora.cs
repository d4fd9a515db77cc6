/*
 * Builds plants out of simple shapes on the MeshBuilder passed in, leaving colours, snow, fruit
 * and glow to the caller where a plant has variants. The methods follow one pattern: make a part
 * round its own origin, colour it, then repeat it or move it into place. That order counts,
 * because later paint covers earlier paint and tests on a face's height or normal see the part as
 * it lies at that moment. Larger plants reuse smaller ones, as Log does with Mushroom and
 * FlowerBed with Tuft and Flower.
 */
namespace Mistharbor.Content;

/// <summary>Trees and smaller plants, at their size in a fight.</summary>
static class Flora
{
    public static void RoundTree(this MeshBuilder m, Color leaf, Color? fruit = null, bool snowy = false)
    {
        m.Lathe([(0.55f, 0), (0.32f, 0.5f), (0.26f, 2.4f)], Hues.Bark, 6).Gradient(Hues.Bark, Hues.Bark.Cooled(0.7f));
        // The blobs form one group so that the gradient runs over the crown as a whole. The group
        // is kept in a variable because snow has to be painted after the gradient, which would
        // otherwise cover it.
        var crown = m.Group(g =>
            {
                g.Rock(1.55f, 1.3f, 1.55f, leaf, 1, 8).At(0, 3.3f, 0);
                g.Rock(1.05f, 0.85f, 1.05f, leaf, 2, 6).At(1.05f, 2.45f, -0.35f);
                g.Rock(1, 0.8f, 1, leaf, 3, 6).At(-0.85f, 2.5f, -0.65f);
                g.Rock(0.95f, 0.8f, 0.95f, leaf, 4, 6).At(-0.2f, 2.5f, 1.05f);
            })
            .Gradient(leaf.Cooled(0.6f), leaf, leaf.Sunlit(0.3f))
            .Sway();
        if (snowy)
            crown.PaintFacing(Vector3.Up, Hues.Snow, 48);
        // Without a fruit colour nothing is added. Otherwise six fruits circle the crown 60
        // degrees apart, even ones at height 3.3 and odd ones at 4, where they sit 0.3 further in.
        if (fruit is { } color)
            m.Ball(0.22f, color, 5)
                .Outline(0.5f)
                .Repeat(6, (apple, i) => apple.At(0, 3.3f + i % 2 * 0.7f, 1.55f - i % 2 * 0.3f).Rotate(y: i * 60));
    }

    public static void Pine(this MeshBuilder m, Color needle, bool snowy = false, int tiers = 3)
    {
        m.Cylinder(0.3f, 1.2f, Hues.Bark.Cooled(), 5);
        for (int i = 0; i < tiers; i++)
        {
            // With three tiers the radii are 1.6, 1.23 and 0.87; more tiers narrow in finer steps
            // but make the tree taller, since each one sits 1.1 above the last. A tier is 2.1
            // high, so neighbours overlap by 1 and no gap shows between them.
            float radius = 1.6f - i * 1.1f / tiers;
            var tier = m.Lathe([(radius, 0), (radius * 0.68f, 0.6f), (0, 2.1f)], needle, 7, openBottom: true)
                .Jitter(0.07f, i)
                .Flat()
                .Mottle(0.04f, i);
            tier.Gradient(needle.Cooled(0.4f - i * 0.15f), needle.Sunlit(0.15f + i * 0.1f));
            // Heights here are the tier's own, as it has not been lifted yet. The profile bends at
            // 0.6, so the sloping upper part turns white and the skirt below keeps its needles.
            // After the At below, the same limit would whiten the upper tiers entirely.
            if (snowy)
                tier.PaintFaces((center, _) => center.Y > 0.6f ? Hues.Snow : null);
            tier.Rotate(y: i * 25).At(0, 0.9f + i * 1.1f, 0).Sway(0.3f * i);
        }
    }

    /// <summary>A bare, forked tree with a knob of <paramref name="tip"/> on each branch.</summary>
    public static void DeadTree(this MeshBuilder m, Color bark, Color tip, float glow = 0)
    {
        m.Limb(
                [new(0, 0, 0), new(0.2f, 1.6f, 0), new(-0.15f, 3, 0.1f), new(0.2f, 4.4f, 0)],
                [0.6f, 0.38f, 0.28f, 0],
                bark,
                5,
                1
            )
            .Gradient(bark.Cooled(), bark.Lighter(0.15f));
        // One branch is modelled pointing to +Z with its foot on the axis, so turning it after At
        // makes it grow out of the trunk in a new direction. The three start at heights 1.5, 2.1
        // and 2.7 and shrink from 1.1 to 0.8.
        m.Group(g =>
            {
                g.Limb([new(0, 0, 0), new(0, 0.4f, 0.9f), new(0, 1.3f, 1.3f)], [0.24f, 0.17f, 0], bark, 4, 1);
                g.Rock(0.42f, 0.3f, 0.42f, tip, 2, 5).Glow(glow).At(0, 1.2f, 1.25f);
            })
            .Repeat(3, (branch, i) => branch.Scale(1.1f - i * 0.15f).At(0, 1.5f + i * 0.6f, 0).Rotate(y: 70 + i * 135));
    }

    /// <param name="trunkSteps">How many rings the trunk's curve has between its foot, its bend and its top.</param>
    public static void Palm(this MeshBuilder m, int trunkSteps = 2)
    {
        // Shared by the trunk's end, the fronds and the nuts, so that the crown follows when the
        // trunk's shape changes.
        var top = new Vector3(0.7f, 4.2f, 0);
        // Truncating the scaled height gives bands about 0.69 high, of which every second one is
        // darker: a face at height 1 gives 1.45, so 1, and stays plain, while one at 1.5 gives
        // 2.175, so 2, and is darkened.
        m.Limb([Vector3.Zero, new(0.5f, 2, 0), top], [0.42f, 0.26f, 0.22f], Hues.Timber, 5, trunkSteps)
            .Flat()
            .PaintFaces((center, _) => (int)(center.Y * 1.45f) % 2 == 0 ? Hues.Timber.Cooled() : null);
        m.Extrude(
                [new(0, 0), new(0.5f, 0.9f), new(0.42f, 1.8f), new(0, 2.8f), new(-0.42f, 1.8f), new(-0.5f, 0.9f)],
                0.08f,
                Hues.Leaf
            )
            .Gradient(Hues.Needle, Hues.Leaf.Sunlit())
            .Sway(1.5f)
            .Bend(55)
            .Repeat(6, (frond, i) => frond.Rotate(x: 38 + i % 2 * 14, y: i * 60))
            .At(top);
        // Around comes before the second At, so the nuts circle the origin first and the finished
        // ring then moves to the trunk's top. The other way round they would circle the tree's
        // foot.
        m.Ball(0.24f, Hues.Bark, 4).At(0, -0.2f, 0.3f).Around(3).At(top);
    }

    public static void Cactus(this MeshBuilder m)
    {
        m.Group(g =>
            {
                g.Limb(Vector3.Zero, new(0, 2.2f, 0), 0.48f, 0.44f, Hues.Cactus, 6);
                // The arms start on the stem's axis, at x 0, so that their open joint is buried
                // inside the stem.
                g.Limb([new(0, 0.9f, 0), new(0.85f, 1.05f, 0), new(0.95f, 1.8f, 0)], [0.26f], Hues.Cactus, 5, 1);
                g.Limb([new(0, 1.3f, 0), new(-0.8f, 1.45f, 0), new(-0.88f, 2.05f, 0)], [0.24f], Hues.Cactus, 5, 1);
            })
            .Flat()
            .Gradient(Hues.Cactus.Cooled(), Hues.Cactus.Sunlit());
        m.Slab(Geometry.Star(5, 0.3f, 0.15f), 0.12f, Hues.Pink).At(0, 2.6f, 0);
    }

    public static void BarrelCacti(this MeshBuilder m) =>
        m.Group(g =>
            {
                g.Ellipsoid(0.42f, 0.45f, 0.42f, Hues.Cactus, 6)
                    .Flat()
                    .Gradient(Hues.Cactus.Cooled(), Hues.Cactus.Sunlit())
                    .At(0, 0.3f, 0);
                // The body reaches 0.3 + 0.45 = 0.75, so the flat flower at 0.77 lies just clear
                // of it.
                g.Patch(Geometry.Star(5, 0.22f, 0.1f), Hues.Pink).At(0, 0.77f, 0);
            })
            .Repeat(2, (cactus, i) => cactus.Scale(1 - i * 0.35f).At(i * 0.6f, 0, -i * 0.25f));

    public static void Bush(this MeshBuilder m, Color leaf, Color? berry = null, bool snowy = false)
    {
        var clumps = m.Group(g =>
            {
                g.Rock(0.75f, 0.62f, 0.75f, leaf, 5).At(0, 0.4f, 0);
                g.Rock(0.5f, 0.42f, 0.5f, leaf, 6, 5).At(0.7f, 0.25f, -0.2f);
                g.Rock(0.45f, 0.36f, 0.45f, leaf, 7, 5).At(-0.6f, 0.2f, -0.3f);
            })
            .Gradient(leaf.Cooled(0.7f), leaf.Sunlit(0.3f))
            .Outline(0.7f)
            .Sway(0.6f);
        if (snowy)
            clumps.PaintFacing(Vector3.Up, Hues.Snow, 42);
        if (berry is { } color)
            m.Ball(0.14f, color, 4).Outline(0).At(0, 0.85f, 0.5f).Around(3);
    }

    public static void Mushroom(this MeshBuilder m, Color cap, float glow = 0)
    {
        m.Lathe([(0.26f, 0), (0.17f, 0.65f)], Hues.Plaster, 5);
        m.Dome(0.6f, 0.42f, cap, 8).Gradient(cap.Cooled(), cap.Lighter(0.12f)).Glow(glow).At(0, 0.55f, 0);
        // The spot is tilted before At, so that it leans with the cap's slope, and Around then
        // carries the tilt to the other two.
        m.Patch(Geometry.Polygon(6, 0.11f), Hues.Plaster).Glow(glow).Rotate(x: 24).At(0, 0.89f, 0.27f).Around(3);
    }

    public static void Mushrooms(this MeshBuilder m, Color cap, float glow = 0) =>
        m.Group(g => g.Mushroom(cap, glow))
            .Outline(0.5f)
            .Repeat(2, (one, i) => one.Scale(0.95f - i * 0.38f).Rotate(z: -i * 16).At(i * 0.55f, 0, -i * 0.3f));

    public static void Stump(this MeshBuilder m)
    {
        m.Lathe([(0.95f, 0), (0.7f, 0.3f), (0.64f, 1)], Hues.Bark, 8)
            .Flat()
            .Mottle(0.08f)
            .PaintFacing(Vector3.Up, Hues.Sapwood, 10);
        m.Disc(0.42f, Hues.Timber, 0.32f, sides: 8).At(0, 1.01f, 0);
        m.Limb(new(0, 0.35f, 0.5f), new(0, 0, 1.25f), 0.28f, 0, Hues.Bark, 4).Around(4);
    }

    public static void Log(this MeshBuilder m)
    {
        // The cylinder is built upright, so its ends are the faces whose normals point along Y,
        // and they must be painted before the turn that lays it down. That turn leaves the log on
        // one side of the origin, from x -2.1 to 0; moving it by 1.05, half its length, centres
        // it.
        m.Cylinder(0.58f, 2.1f, Hues.Bark, 7)
            .Flat()
            .Mottle(0.08f)
            .PaintFaces((_, normal) => MathF.Abs(normal.Y) > 0.9f ? Hues.Sapwood : null)
            .Rotate(z: 90)
            .At(1.05f, 0.5f, 0);
        m.Rock(0.6f, 0.2f, 0.45f, Hues.Moss, 3, 6).At(-0.25f, 1, 0);
        m.Group(g => g.Mushroom(Hues.Gold)).Scale(0.45f).At(0.55f, 1, 0);
    }

    /// <summary>A few blades, two triangles each.</summary>
    public static void Tuft(this MeshBuilder m, Color grass, int blades = 3) =>
        m.Face(grass, new(-0.12f, 0, 0), new(0, 0.6f, 0.15f), new(0.12f, 0, 0))
            .TwoSided()
            .Gradient(grass.Cooled(0.25f), grass.Sunlit(0.3f))
            .Outline(0)
            .Glow(0.45f)
            .Sway(1.4f)
            .Repeat(
                blades,
                (blade, i) => blade.Scale(1 - i % 2 * 0.2f).Rotate(z: (i - (blades - 1) / 2f) * 30, y: i * 25)
            );

    public static void Flower(this MeshBuilder m, Color petal)
    {
        m.Patch(Geometry.Polygon(5, 0.19f), petal).At(0, 0.2f, 0);
        // Lies 0.02 above the petals, since two flat patches at the same height would flicker
        // through each other.
        m.Patch(Geometry.Polygon(4, 0.07f), Hues.Gold).At(0, 0.22f, 0);
    }

    public static void FlowerBed(this MeshBuilder m, Color leaf, Color petal)
    {
        m.Group(g => g.Tuft(leaf, 5)).Scale(1.3f);
        // Scaling before Repeat leaves the distances unscaled: the flowers stand 0.45 from the
        // middle, at 60, 180 and 300 degrees, each 0.1 higher than the last.
        m.Group(g => g.Flower(petal))
            .Scale(1.4f)
            .Repeat(3, (flower, i) => flower.At(0, 0.1f * i, 0.45f).Rotate(y: 60 + i * 120));
    }

    public static void Nest(this MeshBuilder m)
    {
        m.Torus(0.8f, 0.28f, Hues.Timber, 8, 4).Jitter(0.08f).Flat().Mottle(0.14f).At(0, 0.22f, 0);
        // With its centre at 0.6 and a half height of 0.6, an egg rests on the ground inside the
        // ring, and Around makes three of it.
        m.Ellipsoid(0.42f, 0.6f, 0.42f, Hues.Plaster, 8)
            .Taper(0.7f)
            .Gradient(Hues.Rune.Cooled(), Hues.Plaster)
            .At(0, 0.6f, 0.36f)
            .Around(3);
    }
}
