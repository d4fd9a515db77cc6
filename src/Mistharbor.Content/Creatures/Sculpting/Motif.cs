/*
 * Builds small ornaments from a motif, a size and a dye. Sprout asks Unit for the shape at a
 * radius and height of roughly 1, then scales it, so every profile here is in shares of the final
 * size. Simple motifs are one lathed or extruded part, and compound ones are groups filled by
 * their own methods. Some of those call Sprout again for petals, blossoms or lava, which ends
 * because the inner motifs lead back to plain parts.
 */
namespace Mistharbor.Content;

/// <summary>The small shapes that grow on creatures and trim the hero's gear.</summary>
enum Motif
{
    Spike,
    Tuft,
    Fin,
    Crystal,
    Boulder,
    Patch,
    Scute,
    Orb,
    Feather,
    Flame,
    Bolt,
    Ear,
    RoundEar,
    Pine,
    Flower,
    Mushroom,
    Cactus,
    Crater,
    Whorl,
}

static class Motifs
{
    /// <summary>
    /// X runs from the front edge at 1 to the rear at -1, so the tip at -0.75 sweeps backwards. The
    /// base lies below 0 to sink into whatever the fin stands on.
    /// </summary>
    static readonly Vector2[] FinOutline =
    [
        new(1, -0.2f),
        new(0.55f, 0.5f),
        new(-0.75f, 1),
        new(-0.55f, 0.4f),
        new(-1, -0.2f),
    ];
    static readonly Vector2[] BoltOutline =
    [
        new(0.6f, -0.1f),
        new(0.8f, 0.55f),
        new(0.1f, 0.48f),
        new(-0.3f, 1),
        new(-0.9f, 0.25f),
        new(-0.2f, 0.32f),
        new(-0.5f, -0.1f),
    ];

    /// <summary>A motif that stands on the origin and faces +Z.</summary>
    public static MeshPart Sprout(this MeshBuilder m, Motif motif, float radius, float height, Dye dye) =>
        Unit(m, motif, dye).Scale(radius, height, radius);

    static MeshPart Unit(MeshBuilder m, Motif motif, Dye dye)
    {
        MeshPart Turned(int sides, params (float, float)[] profile) => dye.On(m.Lathe(profile, dye.Root, sides));
        // Thins the blade towards its tip: at height 0 it keeps its full thickness, at height 1
        // only 0.08 of it. The turn then brings the outline's X onto Z, so that the blade is seen
        // edge-on from the front.
        MeshPart Blade(Vector2[] outline) =>
            dye.On(m.Extrude(outline, 0.45f, dye.Root).Deform(p => p with { Z = p.Z * (1 - 0.92f * p.Y) }))
                .Rotate(y: -90);
        // Whorl has no arm of its own but takes the default, so a new motif without an arm would
        // also come out as a shell.
        return motif switch
        {
            Motif.Spike => Turned(5, (1.1f, -0.15f), (0, 1)).Smooth(80),
            Motif.Tuft => Turned(5, (0, -0.25f), (1, 0.25f), (0, 1)).Smooth(),
            Motif.Fin => Blade(FinOutline),
            Motif.Bolt => Blade(BoltOutline),
            Motif.Crystal => Turned(4, (0.6f, -0.2f), (1, 0.6f), (0, 1)).Flat(),
            Motif.Boulder => Turned(5, (1, -0.4f), (1, 0.5f), (0.55f, 1)).Jitter(0.14f, 3).Flat().Mottle(),
            Motif.Patch => Turned(8, (1, 0), (0, 1)).Smooth(60).Outline(0),
            Motif.Scute => Turned(6, (1.05f, -0.6f), (0.75f, 1)).Flat().Outline(0.4f),
            Motif.Orb => dye.On(m.Ball(1, dye.Root, 7)),
            Motif.Feather => Turned(4, (0, -0.1f), (0.8f, 0.4f), (1, 0.75f), (0, 1)).Scale(1, 1, 0.3f).Smooth(),
            Motif.Flame => m.Group(flame => Flame(flame, dye)).Outline(0.4f),
            Motif.Ear => m.Group(ear => Ear(ear, dye, [(0.6f, -0.2f), (1, 0.35f), (0, 1)])),
            Motif.RoundEar => m.Group(ear => Ear(ear, dye, [(0.5f, -0.2f), (1, 0.4f), (0.8f, 0.82f), (0, 1)])),
            Motif.Pine => Turned(6, (0.2f, -0.1f), (0.2f, 0.2f), (1, 0.18f), (0.4f, 0.55f), (0.72f, 0.52f), (0, 1))
                .Flat(),
            Motif.Flower => m.Group(flower => Flower(flower, dye)),
            Motif.Mushroom => Turned(6, (0.35f, -0.2f), (0.3f, 0.5f), (1, 0.5f), (0.65f, 0.9f), (0, 1))
                .PaintFaces((at, _) => at.Y < 0.5f ? Dye.Ivory.Tip : null),
            Motif.Cactus => m.Group(cactus => Cactus(cactus, dye)),
            Motif.Crater => m.Group(crater => Crater(crater, dye)),
            _ => m.Group(shell => Whorl(shell, dye)),
        };
    }

    static void Flame(MeshBuilder m, Dye dye)
    {
        // The sway is multiplied by the height, so the foot stays put while the body bends: about
        // 0.16 to one side at height 0.4, and 0.11 to the other at the tip.
        dye.On(m.Lathe([(0, -0.1f), (1, 0.15f), (0.8f, 0.4f), (0.3f, 0.68f), (0, 1)], dye.Root, 5))
            .Smooth()
            .Deform(p => p with { X = p.X + 0.4f * MathF.Sin(p.Y * 7 - 1) * p.Y });
        dye.On(m.Cone(0.5f, 0.5f, dye.Root, 3, 1))
            .Deform(p => p with { X = p.X + p.Y * 1.5f })
            .At(0.5f, 0.15f, 0)
            .Mirror();
    }

    static void Ear(MeshBuilder m, Dye dye, (float, float)[] profile)
    {
        dye.On(m.Lathe(profile, dye.Root, 6)).Scale(1, 1, 0.5f).Smooth();
        // The rose lining is smaller than the ear but pushed forward: its front reaches 0.28 + 0.3
        // = 0.58, just past the ear's 0.5, so it shows from the front only.
        m.Lathe(profile, Dye.Rose.Root, 6).Scale(0.6f, 0.72f, 0.3f).At(0, 0.08f, 0.28f).Smooth().Outline(0);
    }

    static void Flower(MeshBuilder m, Dye dye)
    {
        m.Sprout(Motif.Feather, 0.45f, 1, dye).Rotate(x: 62).At(0, 0.4f, 0).Around(5).Outline(0.5f);
        m.Sprout(Motif.Patch, 0.32f, 0.3f, Dye.Lantern).At(0, 0.65f, 0);
    }

    static void Cactus(MeshBuilder m, Dye dye)
    {
        dye.On(m.Limb(Vector3.Zero, new(0, 0.7f, 0), 0.36f, 0.36f, dye.Root, 6));
        dye.On(m.Limb([new(0, 0.3f, 0), new(0.7f, 0.36f, 0), new(0.85f, 0.6f, 0)], [0.18f, 0.22f], dye.Root, 5, 1))
            .Mirror();
        m.Sprout(Motif.Flower, 0.4f, 0.2f, Dye.Rose).At(0, 1, 0);
    }

    static void Crater(MeshBuilder m, Dye dye)
    {
        // The profile turns back down at its end to make a lip. At height 0.92 the inner wall is
        // 0.52 wide, just the radius of the lava that fills it.
        dye.On(m.Lathe([(1.1f, -0.4f), (0.75f, 0.4f), (0.6f, 1), (0.45f, 0.85f)], dye.Root, 7)).Flat().Mottle();
        m.Sprout(Motif.Patch, 0.52f, 0.2f, Dye.Lava).At(0, 0.92f, 0);
    }

    static void Whorl(MeshBuilder m, Dye dye)
    {
        const int Turns = 4;
        for (int i = 0; i < Turns; i++)
        {
            // The tiers shrink to 1, 0.78, 0.56 and 0.34 but keep their height, and they rise by
            // 0.22 while each is 0.4 tall, so they overlap without gaps. A sixth tier would get a
            // negative share.
            float share = 1 - 0.22f * i;
            m.Lathe([(0.7f, -0.1f), (1, 0.04f), (0.92f, 0.2f), (0.6f, 0.3f)], i % 2 == 0 ? dye.Root : dye.Tip, 9)
                .Scale(share, 1, share)
                .Deform(p => p with { Y = p.Y + p.X * 0.08f })
                .At(0, i * 0.22f, 0)
                .Glow(dye.Glow);
        }
        m.Cone(0.24f, 0.26f, dye.Root, 6, 1).At(0, 0.92f, 0).Glow(dye.Glow);
    }
}
