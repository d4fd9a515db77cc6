/*
 * Shapes heavy four-legged creatures, horned, armored or overgrown, each as one chain of calls on
 * the Sculptor passed in. A chain always goes from colors to a FourLegged body to a Maw, and only
 * then to horns, plates and tail. That order matters because later calls name places that earlier
 * ones make: Snout follows Maw, while Crest and TailEnd follow Tail. No state is shared between
 * the methods, and nothing is returned, so the Sculptor holds the whole result.
 */
using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    /// <summary>
    /// The nose horn is rooted at 0, on the midline, and so is a single horn; its points keep 0
    /// sideways for the same reason. The tail runs out to 0, as nothing is fixed to its end.
    /// </summary>
    [Species(31100, Rank.Common, Element.Earth, Move.Bite, Move.Charge)]
    static void Hornling(Sculptor s) =>
        s.Colors((0x7C8A38, 0xA5B452), 0xF0E6B0, 0x525C2C)
            .FourLegged((38, 36, 48), (18, 13), (38, 34, 36), (14, 22))
            .Maw((22, 14, 20))
            .Eyes(Cross, 11)
            .Frill(52, (0xF0A040, 0x8E9C44), Ivory)
            .Horn(Snout, (0, 50), 11, Ivory, (0, 22, 8), (0, 44, 4))
            .Scatter(Back, Patch, 6, (9, 3), 0x66732F, 0.5f)
            .Tail([19, 11, 0], null, (0, -10, -34), (0, -6, -64));

    /// <summary>
    /// The horns go out to 30, then back in to 20 while they reach 72 forward, so the pair curves
    /// round in front of the face. The tail stops at 6 and not at 0 to leave a stump for the ice
    /// crystals.
    /// </summary>
    [Species(31190, Rank.Common, Element.Ice, Move.Spin, Move.Charge)]
    static void Frosthorn(Sculptor s) =>
        s.Colors(Snow, 0xB8DAF2, 0x5A84BE)
            .FourLegged((42, 38, 50), (18, 14), (38, 34, 36), (10, 22))
            .Maw((22, 14, 18))
            .Eyes(Cross, 11, 0x2E8FE0)
            .Horn(Head, (60, 50), 12, Ice, (24, 20, 4), (30, 38, 36), (20, 44, 72))
            .Ridge(Back, Fin, 4, (15, 26), Ice)
            .Tail([19, 11, 6], null, (0, -8, -34), (0, 2, -64))
            .Scatter(TailEnd, Crystal, 4, (8, 26), Ice, 1);

    /// <summary>
    /// Ivory is used for jaw, horns, plates, bands and tail club alike, which makes them read as
    /// one skeleton laid over the dark hide. A new bony part should take the same dye.
    /// </summary>
    [Species(31230, Rank.Common, Element.Dark, Move.Slam, Move.Charge)]
    static void Bonehorn(Sculptor s) =>
        s.Colors((0x4B5268, 0x6E7791), 0xA9AEC0, 0x2C2F42)
            .FourLegged((42, 40, 52), (20, 14), (37, 33, 36), (8, 22), hump: 0.18f)
            .Maw((22, 14, 22), 1, Ivory)
            .Eyes(Haunted, 10, Spectral)
            .Horn(Head, (55, 55), 10, Ivory, (18, 26, 6), (20, 58, 24))
            .Horn(Snout, (0, 50), 10, Ivory, (0, 20, 10), (0, 40, 22))
            .Ruff(Scute, 5, (14, 14), Ivory, 170)
            .Bands(Back, 3, 6, Ivory)
            .Tail([18, 10, 6], null, (0, -10, -34), (0, -4, -60))
            .Grow(TailEnd, (0, 90), Orb, (14, 12), Ivory);

    /// <summary>
    /// The last pair in FourLegged sets the head 104 up, where the others here stay between -2 and
    /// 42; this alone gives the long neck. The middle tail point steps 16 aside and the last
    /// returns to 0, for a gentle sway.
    /// </summary>
    [Species(31250, Rank.Common, Element.Earth, Move.Retaliate)]
    static void Grazer(Sculptor s) =>
        s.Colors((0x4F8F58, 0x7DB86A), 0xE4EDB4, 0x376444)
            .FourLegged((42, 38, 54), (24, 14), (29, 26, 29), (104, 34))
            .Maw((20, 12, 17))
            .Eyes(Sweet, 10)
            .Grow(Head, (0, 85), Flower, (16, 14), Rose)
            .Scatter(Back, Patch, 9, (11, 3), 0xC9DE7A, 0.7f)
            .Tail([20, 12, 6, 0], null, (0, -10, -40), (16, -8, -74), (0, 8, -104));

    /// <summary>
    /// The tail drifts to one side, 8, 22, 26, while it sinks less and less, and ends at 8 so that
    /// the boulder has something thick to sit on.
    /// </summary>
    [Species(31290, Rank.Common, Element.Earth, Move.Bite, Move.Slam, Move.Harden)]
    static void BasaltDrake(Sculptor s) =>
        s.Colors((0x8A6E5A, 0xAD8E70), 0xE0C8A0, 0x3A3340)
            .FourLegged((48, 32, 58), (12, 14), (36, 28, 34), (8, 24))
            .Maw((27, 13, 26), 2)
            .Eyes(Fierce, 10)
            .Scatter(Back, Boulder, 11, (21, 30), Basalt)
            .Grow(Head, (0, 85), Boulder, (18, 14), Basalt)
            .Tail([20, 12, 8], null, (8, -8, -34), (22, -6, -52), (26, -2, -66))
            .Grow(TailEnd, (0, 90), Boulder, (21, 22), Basalt);

    /// <summary>
    /// Brow horns and nose horn are separate calls: the first is rooted 42 off the midline and
    /// gives the pair, reaching 74 forward, the second at 0 gives one short horn. Crest comes last,
    /// since its spikes stand on the tail.
    /// </summary>
    [Species(32040, Rank.Elite, Element.Earth, Move.Bite, Move.Spin, Move.Slam, Move.Charge)]
    static void Ironhorn(Sculptor s) =>
        s.Colors((0xB87A28, 0xDEA640), 0xF7E2AE, 0x66421F)
            .FourLegged((48, 44, 60), (22, 17), (38, 34, 38), (8, 24))
            .Maw((23, 16, 26))
            .Eyes(Fierce, 9)
            .Frill(70, (0xC9452E, 0xE8B048), Steel)
            .Horn(Head, (42, 52), 10, Steel, (8, 24, 22), (12, 38, 74))
            .Horn(Snout, (0, 45), 10, Steel, (0, 16, 8), (0, 34, 10))
            .Scatter(Back, Scute, 8, (15, 7), Steel, 0.6f)
            .Tail([22, 13, 0], null, (0, -12, -38), (0, -8, -78))
            .Crest(Spike, 3, (8, 18), Steel);

    /// <summary>
    /// The nose horn rises 34, 74, 106 while it goes forward to 22 and then back to 2, which gives
    /// the rhino's upward hook. The head sits at -2, lowest of all here, so that this tall horn
    /// stays near the height of the back.
    /// </summary>
    [Species(32120, Rank.Elite, Element.Earth, Move.Bite, Move.Slam, Move.Charge, Move.Harden)]
    static void DrakeRhino(Sculptor s) =>
        s.Colors((0x6F7580, 0x979DA6), 0xCFCBC0, 0x42454F)
            .FourLegged((52, 48, 62), (20, 18), (35, 33, 38), (-2, 24), hump: 0.18f)
            .Maw((25, 19, 30))
            .Eyes(Fierce, 8, Lava)
            .Ears((9, 22), splay: 0.9f)
            .Horn(Snout, (0, 45), 19, Ivory, (0, 34, 20), (0, 74, 22), (0, 106, 2))
            .Grow(Head, (0, 50), Spike, (9, 24), Ivory)
            .Scatter(Back, Scute, 12, (24, 12), (0x4F5A6E, 0xA9B6C8), 0.95f)
            .Tail([18, 10, 0], null, (0, -12, -30), (0, -10, -62));

    /// <summary>
    /// The fire in the crater needs a tiny Lump, size 4, as its footing: it sits 92 up, close to
    /// the rim, as the crater starts about 51 up on the back and is 44 tall. The flame then grows
    /// from it through Added. Move or resize the crater and the Lump must be moved by hand, with
    /// the flame call kept right after it.
    /// </summary>
    [Species(33020, Rank.Boss, Element.Fire, Move.Bite, Move.Spin, Move.Barrage, Move.Breath, Move.Eruption, Move.Beam)]
    static void MagmaTitan(Sculptor s) =>
        s.Colors((0x3A2E36, 0x5A4648), Lava, 0x241D28)
            .FourLegged((58, 52, 66), (22, 21), (39, 33, 38), (14, 28), hump: 0.2f)
            .Maw((30, 17, 30), 3)
            .Eyes(Haunted, 9, Fire)
            .Horn(Head, (75, 42), 13, (0x332E3D, 0xFF8A30), (30, 10, -8), (44, 38, 6), (34, 62, 30))
            .Bands(Back, 4, 5, Lava, 0.14f)
            .Scatter(Back, Boulder, 9, (19, 26), Basalt, 0.9f)
            .Grow(Back, (0, 80), Crater, (34, 44), Basalt)
            .Lump(Back, (0, 92, 16), 4, Lava)
            .Grow(Added, (0, 90), Flame, (16, 48), Fire)
            .Claws(19, Lava)
            .Tail([26, 16, 10], null, (0, -14, -40), (0, -8, -78))
            .Crest(Crystal, 3, (11, 26), Lava)
            .Grow(TailEnd, (0, 90), Boulder, (23, 24), Basalt);

    /// <summary>
    /// The same dark to bright red pair is written out in four calls, for the ruff, the nose spike,
    /// the back and the tail, so a new spine color has to be set in all four. The back spines, 60
    /// long, stand taller than the body's own 44.
    /// </summary>
    [Species(
        33100,
        Rank.Boss,
        Element.Poison,
        Move.Bite,
        Move.Spin,
        Move.Charge,
        Move.Volley,
        Move.Eruption,
        Move.Spines
    )]
    static void Thornback(Sculptor s) =>
        s.Colors((0x1F4F3E, 0x38785A), 0xC4CF8C, 0x16302C)
            .FourLegged((50, 44, 64), (22, 17), (36, 30, 36), (12, 30), hump: 0.15f)
            .Maw((25, 15, 32), 3)
            .Eyes(Fierce, 9)
            .Ruff(Spike, 7, (10, 48), (0x8F1F38, 0xFF5560), 220, 35)
            .Grow(Snout, (0, 55), Spike, (8, 26), (0x8F1F38, 0xFF5560))
            .Scatter(Back, Spike, 22, (12, 60), (0x8F1F38, 0xFF5560), 0.85f)
            .Claws(17, Ivory)
            .Tail([24, 14, 9], null, (0, -12, -40), (0, 8, -84))
            .Scatter(TailEnd, Spike, 7, (8, 38), (0x8F1F38, 0xFF5560), 1.5f);

    /// <summary>
    /// This tail passes Moss where the other tails here pass null, so it takes a dye of its own and
    /// looks like a vine; it climbs to 52 and ends at 4 to carry the flower. The beard starts below
    /// the snout, at -60, and needs its direction (0, -1, 0.1) to hang down with a slight lean
    /// forward.
    /// </summary>
    [Species(
        33160,
        Rank.Boss,
        Element.Poison,
        Move.Bite,
        Move.Slam,
        Move.Breath,
        Move.Eruption,
        Move.Shield,
        Move.Thorns
    )]
    static void VineAncient(Sculptor s) =>
        s.Colors((0x7F8A84, 0xB0B8A4), 0x66706E, 0x4A5458)
            .FourLegged((54, 48, 60), (34, 20), (37, 35, 36), (42, 28), hump: 0.15f)
            .Maw((25, 16, 22))
            .Eyes(Haunted, 9, Lit(0x7CF05A, 0xE8FFB0))
            .Ruff(Feather, 9, (19, 52), (0xE0508F, 0xFFD0DE), 290, 18)
            .Antlers(66, Wood)
            .Bands(Back, 3, 6, Moss, 0.22f)
            .Scatter(Back, Boulder, 5, (22, 24), Stone, 0.6f)
            .Grow(Back, (110, 38), Flower, (22, 22), Gold)
            .Grow(Snout, (0, -60), Tuft, (14, 44), Moss, (0, -1, 0.1f))
            .Tail([14, 9, 6, 4], Moss, (0, -6, -38), (20, 20, -66), (0, 52, -70))
            .Grow(TailEnd, (0, 90), Flower, (24, 20), Rose);
}
