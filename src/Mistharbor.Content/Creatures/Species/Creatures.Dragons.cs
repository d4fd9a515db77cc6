using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    [Species(31110, Rank.Common, Element.Wind, Move.Bite, Move.TakeOff, Move.Dive)]
    static void Skyling(Sculptor s) =>
        s.Colors((0xE8782A, 0xFFA548), 0xFFEBC0, 0x9A4420)
            .TwoLegged((24, 24, 32), 50, (22, 5), (30, 29, 30), (28, 10))
            .Beak(13, 70, (0xF2C23A, 0xFFE896))
            .Eyes(Cross, 11)
            .Horn(Head, (0, 115), 14, (0xFFA548, 0xD93A30), (0, 18, -24), (0, 30, -62))
            .Wings(108, (0xF2903A, 0xFFE0A0))
            .Tail([9, 5, 0], null, (0, -4, -26), (0, 6, -52));

    [Species(31120, Rank.Common, Element.Fire, Move.Bite, Move.Spit)]
    static void Emberling(Sculptor s) =>
        s.Colors((0xD0362C, 0xF2623E), 0xFFDC96, 0x7E2228)
            .TwoLegged((33, 31, 38), 65, (14, 10), (41, 36, 37), (26, 10))
            .Maw((23, 14, 19), 1)
            .Eyes(Cross, 12, Gold)
            .Horn(Head, (75, 58), 8, Ivory, (6, 16, -8), (8, 26, -24))
            .Arms(7, 9, Ivory)
            .Wings(66, (0xF2803A, 0xFFC860))
            .Tail([17, 11, 5], null, (0, -6, -36), (0, 22, -68))
            .Grow(TailEnd, (0, 90), Flame, (18, 56), Fire);

    [Species(31320, Rank.Common, Element.Fire, Move.Bite, Move.Breath)]
    static void BasaltWhelp(Sculptor s) =>
        s.Colors(Basalt, Lava, 0x221E2B)
            .TwoLegged((38, 35, 40), 50, (12, 12), (39, 33, 36), (20, 16))
            .Maw((26, 14, 21), 2)
            .Eyes(Haunted, 11, Fire)
            .Ruff(Boulder, 5, (12, 22), Basalt, 160)
            .Seam(Head, 3, Lava, (8, 40), (24, 56), (10, 72), (90, 70))
            .Bands(Back, 3, 4, Lava, 0.2f)
            .Wings(76, Lit(0x7A2420, 0xFF7420, 0.6f))
            .Tail([18, 12, 8], null, (0, -6, -32), (0, 4, -56))
            .Grow(TailEnd, (0, 90), Boulder, (16, 18), Basalt);

    [Species(31390, Rank.Common, Element.Dark, Move.Bite, Move.TakeOff, Move.Dive)]
    static void CaveBat(Sculptor s) =>
        s.Colors((0x5E3F98, 0x8662C4), 0xC9B0E8, 0x33245A)
            .TwoLegged((23, 22, 27), 70, (24, 4), (38, 33, 32), (22, 6))
            .PigSnout((13, 10, 11), Rose)
            .Grow(Snout, (50, -30), Spike, (4, 15), Snow, (0, -1, 0.2f))
            .Eyes(Cross, 12, Gold)
            .Ears((25, 66), splay: 0.55f)
            .Wings(112, (0x452E7A, 0xB868C0));

    [Species(32050, Rank.Elite, Element.Fire, Move.Bite, Move.Spit, Move.Breath, Move.TakeOff, Move.Dive)]
    static void EmberDrake(Sculptor s) =>
        // A drake low on four legs, with small wings folded high on its shoulders and horns swept back; where the
        // crimson wyvern stands on two legs under great arm-wings.
        s.Colors((0xA01E30, 0xD43C3C), 0xF7C880, 0x541826)
            .FourLegged((36, 34, 62), (30, 13), (35, 31, 36), (40, 30), hump: 0.08f)
            .Maw((21, 13, 29), 3)
            .Eyes(Fierce, 9)
            .Horn(Head, (70, 50), 10, Ivory, (12, 18, -22), (18, 20, -56), (22, 42, -80))
            .Claws(11, Ivory)
            .Wings(64, (0x3A2234, 0xC9382E))
            .Ridge(Back, Fin, 6, (11, 24), Gold, 40, 150)
            .Tail([20, 12, 4], null, (0, -10, -50), (0, 4, -104))
            .Crest(Fin, 3, (12, 22), Gold)
            .Grow(TailEnd, (0, 120), Flame, (15, 46), Fire);

    [Species(32060, Rank.Elite, Element.Wind, Move.Claws, Move.Volley, Move.Inhale, Move.TakeOff, Move.Dive)]
    static void GaleDrake(Sculptor s) =>
        s.Colors((0x24966A, 0x54CC94), 0xEEFAD8, 0x17584C)
            .TwoLegged((31, 31, 48), 42, (28, 11), (29, 27, 31), (54, 20))
            .Maw((17, 12, 27), 1)
            .Eyes(Fierce, 9)
            .Ruff(Feather, 7, (10, 46), (0x54CC94, 0xFFFFFF), 210, 50)
            .Horn(Snout, (70, 0), 3, Gold, (24, 4, -4), (44, -12, -22))
            .Arms(7, 16, Gold)
            .Pinions(138, (0x24966A, 0xF0FFE8), 26, 7)
            .Tail([18, 9, 4], null, (0, -6, -46), (0, 22, -96))
            .Scatter(TailEnd, Feather, 4, (12, 46), (0x54CC94, 0xFFFFFF), 1);

    [Species(33040, Rank.Boss, Element.Wind, Move.Bite, Move.Volley, Move.Inhale, Move.TakeOff, Move.Dive, Move.Summon)]
    static void Skyreaver(Sculptor s) =>
        s.Colors((0x8E2C22, 0xB8482C), 0xF2D4A4, 0x4A2222)
            .TwoLegged((32, 32, 46), 42, (28, 10), (28, 26, 31), (48, 24))
            .Beak(17, 78, (0xD9A648, 0x4A2222), 14)
            .Eyes(Fierce, 8)
            .Grow(Head, (0, 105), Fin, (40, 100), (0xC9302A, 0xFFC848))
            .Lump(Back, (0, 36, 26), (31, 20, 28), Ivory)
            .Wings(250, (0x5A1E1A, 0xF2A860))
            .Ridge(Back, Fin, 5, (16, 38), (0xC9302A, 0xFFC848))
            .Tail([15, 7, 3], null, (0, -6, -46), (0, 10, -98))
            .Crest(Fin, 3, (12, 30), (0xC9302A, 0xFFC848))
            .Grow(TailEnd, (180, 10), Feather, (18, 42), 0xC9302A);

    [Species(
        33050,
        Rank.Boss,
        Element.Dark,
        Move.Bite,
        Move.Spin,
        Move.Volley,
        Move.Eruption,
        Move.Summon,
        Move.Vanish
    )]
    static void BoneDragon(Sculptor s) =>
        s.Colors((0xC9BFA8, 0xF5EFDC), 0x3A2A58, 0x6E6478)
            .TwoLegged((33, 33, 48), 40, (28, 9), (33, 29, 33), (50, 24))
            .Maw((21, 12, 31), 4)
            .Eyes(Haunted, 11, Spectral)
            .Horn(Head, (75, 45), 10, (0xF5EFDC, 0x4A3A68), (26, 16, -16), (36, 46, -6), (24, 66, 14))
            .Bands(Back, 4, 5, Lit(0x3A2060, 0x6A38B8))
            .Ridge(Back, Flame, 3, (15, 52), Spectral, 60, 125)
            .Grow(Head, (0, 95), Flame, (12, 44), Spectral)
            .Arms(5, 18, Ivory)
            .Wings(142, Lit(0x2E2050, 0x9A55F0, 0.5f), Ivory)
            .RingedTail([14, 10, 6], (0, -8, -48), (0, 14, -102))
            .Crest(Spike, 4, (7, 26), Ivory)
            .Grow(TailEnd, (0, 100), Flame, (15, 46), Spectral);

    [Species(
        33080,
        Rank.Boss,
        Element.Ice,
        Move.Claws,
        Move.Volley,
        Move.FrostBeam,
        Move.Shield,
        Move.TakeOff,
        Move.Dive
    )]
    static void AzureDragon(Sculptor s) =>
        // A wingless sky dragon, long and low on four short legs, its tail flung out in a long curve, its head held high on a long neck under branching
        // crystal antlers, with long whiskers and a long tail; where the gale drake stands upright on feathered wings.
        s.Colors((0x1F4CB8, 0x3F84EC), 0xD4F0FF, 0x182C70)
            .FourLegged((28, 26, 94), (26, 10), (32, 28, 38), (64, 44), hump: 0.05f)
            .Maw((19, 12, 30), 2)
            .Eyes(Fierce, 9, Aqua)
            .Antlers(88, Lit(0x2A5FC8, 0xBDEBFF, 0.25f))
            .Horn(Snout, (75, -10), 4.5f, Snow, (16, -2, -8), (30, -12, -30), (34, -30, -52))
            .Ruff(Tuft, 6, (10, 34), Snow, 200, 60)
            // A mane of tall crystals down its whole back and a crystal tuft at the end of its long tail.
            .Ridge(Back, Crystal, 6, (11, 52), Ice, 40, 150)
            // The tail sweeps out to its side in a long curve, so that its length shows even as it faces the hero.
            .Tail([21, 17, 12, 4], null, (-14, -6, -48), (-62, 0, -92), (-112, 14, -110), (-150, 30, -84))
            .Crest(Crystal, 5, (8, 30), Ice)
            .Scatter(TailEnd, Crystal, 5, (12, 48), Ice, 1);

    static readonly Dye EmberWing = Lit(0xA3201C, 0xFF8C2E, 0.45f);

    [Species(
        33120,
        Rank.Boss,
        Element.Fire,
        Move.Claws,
        Move.Volley,
        Move.Barrage,
        Move.Breath,
        Move.Beam,
        Move.TakeOff,
        Move.Dive
    )]
    static void CrimsonWyvern(Sculptor s) =>
        // A wyvern upright on two great legs, its arms grown into vast wings of fire, its neck thrust forward under
        // curving basalt horns and a long spiked tail behind; where the ember drake goes low on four.
        s.Colors((0xC41A22, 0xF23E2E), 0x3A2430, 0x3A1820)
            .TwoLegged((40, 36, 52), 50, (42, 15), (31, 27, 34), (50, 30))
            .Maw((22, 13, 33), 4)
            .Eyes(Haunted, 9, Lantern)
            .Horn(Head, (70, 45), 11, Basalt, (26, 10, -12), (40, 28, 16), (34, 34, 54))
            .Ruff(Flame, 5, (13, 54), Fire, 150, 45)
            // Crimson webs between deep-cut fingers that burn to ember at their tips, glowing only in part: wings as
            // wide as these, lit bright all over and whole to their edge, laid a pale sheet across the whole frame
            // whenever the wyvern came near the lens and thinned out there.
            .Wings(168, EmberWing, Basalt, notch: 0.35f)
            .Ridge(Back, Spike, 5, (15, 50), Basalt, 45, 140)
            .Tail([24, 16, 10, 4], null, (0, -10, -58), (26, -8, -122), (0, 12, -184))
            .Crest(Spike, 5, (9, 26), Basalt)
            .Scatter(TailEnd, Spike, 5, (10, 40), Basalt, 1)
            .Scatter(TailEnd, Flame, 3, (14, 50), Fire, 0.7f);

    [Species(
        33170,
        Rank.Boss,
        Element.Light,
        Move.Claws,
        Move.Spin,
        Move.Volley,
        Move.Eruption,
        Move.Roar,
        Move.Beam,
        Move.TwinBeam,
        Move.TakeOff,
        Move.Dive
    )]
    static void Achias(Sculptor s) =>
        s.Colors((0xE6E0D8, 0xFFFFFF), Gold, 0xC98A28)
            .TwoLegged((38, 37, 54), 52, (28, 14), (31, 28, 33), (58, 18))
            .Maw((20, 13, 29), 2)
            .Eyes(Haunted, 9, Aqua)
            .Ruff(Spike, 9, (9, 66), Lit(0xF0A020, 0xFFF4B0, 0.7f), 250, 10)
            .Halo(66, Lantern)
            .Grow(Head, (0, 48), Crystal, (6, 18), Aqua)
            .Arms(9, 19, Gold)
            .Pinions(176, (0xFFFFFF, 0xFFC840), 32, 7)
            .Ridge(Back, Fin, 4, (12, 24), Gold)
            .Tail([22, 12, 4], null, (0, -8, -50), (0, 20, -106))
            .Crest(Fin, 3, (12, 24), Gold)
            .Scatter(TailEnd, Feather, 4, (12, 48), Lantern, 1);

    [Species(
        34010,
        Rank.GateBoss,
        Element.Wind,
        Move.Bite,
        Move.Spin,
        Move.Volley,
        Move.Barrage,
        Move.Roar,
        Move.Inhale,
        Move.TakeOff,
        Move.Dive
    )]
    static void StormWarden(Sculptor s) =>
        // A griffin of the storm on four legs, eagle-beaked under forked horns of blue-white lightning, with a mane of
        // white feathers and great wings of skin; where the radiant one stands upright, white and gold, under a halo.
        s.Colors((0x465068, 0x727F9C), 0xC9D4E4, 0x262B40)
            .FourLegged((38, 34, 58), (34, 14), (32, 28, 33), (46, 30), hump: 0.25f)
            .Beak(19, 52, Steel, 16)
            .Eyes(Haunted, 9, Aqua)
            .Grow(Head, (0, 80), Bolt, (26, 82), Spark, (0, 1, -0.3f))
            .Ruff(Tuft, 10, (18, 40), Snow, 310, 55)
            .Wings(170, (0x353C58, 0x7FA8E0), Spark)
            .Ridge(Back, Bolt, 3, (14, 34), Spark, 75, 135)
            .Tail([14, 10, 7, 4], null, (0, 8, -50), (0, 40, -92), (0, 72, -104))
            .Horn(Head, (55, 45), 7, (0x353C58, 0xBFF4FF), (8, 26, -4), (20, 56, -18), (12, 92, -8))
            .Grow(TailEnd, (0, 125), Bolt, (22, 62), Spark);

    /// <summary>Blue-white lightning, where the radiant dragon's light is gold.</summary>
    static readonly Dye Spark = Lit(0x6FC8FF, 0xF0FFFF, 0.8f);
}
