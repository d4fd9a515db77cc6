/*
 * Sculpts sharks, serpents and worms, one static method for each creature. A method returns
 * nothing: its chain works on the Sculptor it is given, with colours first, then a Shark or
 * Serpent body, then the mouth, then eyes and other pieces. The Species attribute carries the id,
 * rank, element and moves, and the ids run with the rank: 31 thousand for common, 32 for elite, 33
 * for boss. The methods share no state and don't call one another, but inside a chain the order
 * counts, since the site Added needs its piece placed beforehand.
 */
using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    /// <summary>
    /// The first coat blue, 0x4A76A8, comes back in the body's fin colours and in the tall fin on
    /// the back, so a new coat colour means three edits. Naming "at:" skips the eye colour that
    /// IceShark passes.
    /// </summary>
    [Species(31180, Rank.Common, Element.Ice, Move.Bite, Move.Vanish)]
    static void SnowSharkling(Sculptor s) =>
        s.Colors((0x4A76A8, 0x6F9ECC), Snow, 0x2C4670)
            .Shark((36, 35, 52), (0x4A76A8, 0x2C4670))
            .Maw((31, 14, 22), 3)
            .Eyes(Cross, 11, at: (42, 24))
            .Grow(Back, (0, 88), Fin, (30, 78), (0x4A76A8, 0xE6F5FF));

    /// <summary>
    /// The two seams are one curve drawn twice: 80, 84, 80 becomes 94, 98, 94, a shift of 14. Move
    /// both together to keep them parallel.
    /// </summary>
    [Species(32100, Rank.Elite, Element.Ice, Move.Bite, Move.Spin, Move.Volley, Move.Vanish)]
    static void IceShark(Sculptor s) =>
        // A deep sea blue with dark fins and a white belly, which stand out on the pale ice where it hunts.
        s.Colors((0x173A86, 0x2F6CCB), Snow, 0x10204E)
            .Shark((38, 37, 64), (0x10204E, 0x2F6CCB))
            .Maw((33, 16, 30), 4)
            .Eyes(Fierce, 9, Ice, (44, 24))
            .Grow(Snout, (0, 18), Crystal, (10, 54), Ice, (0, 0.2f, 1))
            .Ridge(Back, Crystal, 5, (16, 78), Ice, 65, 135)
            .Seam(Back, 2.5f, 0x1A3478, (80, 30), (84, 10), (80, -10))
            .Seam(Back, 2.5f, 0x1A3478, (94, 30), (98, 10), (94, -10));

    /// <summary>
    /// The wide, thin lump on the head is the hood, and the two gold patches sit on it through
    /// Added, so they have to follow it.
    /// </summary>
    [Species(32140, Rank.Elite, Element.Poison, Move.Spin, Move.Spit, Move.Vanish, Move.Venom)]
    static void HoodedSerpent(Sculptor s) =>
        s.Colors((0x6434A8, 0x9A5CDC), 0xF5DC98, 0x38206A)
            .Serpent(22, 132, (31, 24, 32))
            .Maw((22, 10, 22), 1)
            .Eyes(Fierce, 9)
            .Horn(Snout, (0, -35), 3.5f, 0xF0405A, (0, -4, 22), (0, 2, 40))
            .Lump(Head, (0, -22, -30), (64, 56, 13), (0x4A2688, 0x9A5CDC))
            .Grow(Added, (42, 6), Patch, (15, 5), Gold)
            .Grow(Added, (140, 10), Patch, (17, 5), Gold)
            .Crest(Patch, 5, (11, 6), Gold);

    /// <summary>
    /// Shares the ringed body and RoundMaw with DuneDevourer at a smaller size: the mouth is 24
    /// here against 40 there, on a body of 28 against 38.
    /// </summary>
    [Species(32230, Rank.Elite, Element.Sand, Move.Bite, Move.Spit, Move.Inhale, Move.Vanish)]
    static void SandLurker(Sculptor s) =>
        s.Colors((0xB88A4E, 0xE6C488), 0xF7E6BC, 0x77522E)
            .Serpent(28, 104, (39, 38, 36), ringed: true)
            .RoundMaw(24, 8, 0xD9786A)
            .Eyes(Cross, 8, at: (42, 48))
            .Horn(Head, (85, -5), 8, Ivory, (16, 0, 18), (6, 0, 46));

    /// <summary>
    /// One Horn call gives both horns or both tusks, but the cracks are written out once for each
    /// side: 10, 45, 80 faces 170, 135, 100, so they stop short of meeting at 90.
    /// </summary>
    [Species(
        33090,
        Rank.Boss,
        Element.Ice,
        Move.Bite,
        Move.Spin,
        Move.Barrage,
        Move.FrostBeam,
        Move.Summon,
        Move.Vanish
    )]
    static void GlacierMaw(Sculptor s) =>
        s.Colors((0x2C4A6E, 0x4F7AA0), Snow, 0x1A2A48)
            .Shark((54, 48, 70), (0x2C4A6E, 0xA8DCF5))
            .Maw((52, 22, 38), 5)
            .Eyes(Haunted, 9, Aqua, (48, 26))
            // Seen from behind, over the floe: two dark horns with icy tips swept up and back from the brow.
            .Horn(Head, (48, 48), 9, (0x1A2A48, 0xA8DCF5), (10, 30, -6), (20, 60, -20), (24, 80, -40))
            // Low and broad where the ice shark is slender and finned: a flat floe on its back, cracked in the coat's
            // deep blue, and two tusks down.
            .Lump(Back, (0, 30, -4), (60, 17, 62), Snow)
            .Seam(Added, 3.5f, 0x1A2A48, (10, 80), (45, 62), (80, 35))
            .Seam(Added, 3.5f, 0x1A2A48, (170, 80), (135, 60), (100, 30))
            .Scatter(Added, Crystal, 7, (18, 30), Ice, 0.8f)
            .Horn(Snout, (35, -45), 9, Snow, (4, -22, 10), (6, -48, 8), (2, -66, -4));

    /// <summary>
    /// The horn from the brow arches forward, its height going 40, 58, 40 as its reach goes 4, 40,
    /// 70. The Aqua lump hangs from it through Added, so it must come after the horn.
    /// </summary>
    [Species(
        33110,
        Rank.Boss,
        Element.Water,
        Move.Bite,
        Move.Spin,
        Move.Barrage,
        Move.Eruption,
        Move.TwinBeam,
        Move.Inhale,
        Move.Shield
    )]
    static void AbyssWyrm(Sculptor s) =>
        s.Colors((0x182658, 0x2C4A94), 0x7FD8DC, 0x101838)
            .Serpent(26, 126, (36, 30, 36))
            .Maw((28, 14, 30), 4)
            .Eyes(Haunted, 10, Aqua)
            .Grow(Head, (100, 15), Fin, (24, 50), (0x2C4A94, 0x7FF0F0), (1, 0.4f, -0.4f))
            .Horn(Head, (0, 70), 5.5f, 0x2C4A94, (0, 40, 4), (0, 58, 40), (0, 40, 70))
            .Lump(Added, (0, -6, 0), 13, Aqua)
            .Crest(Fin, 5, (19, 36), Lit(0x2C4A94, 0x7FF0F0, 0.6f))
            .Scatter(TailEnd, Feather, 3, (16, 46), Aqua, 1);

    /// <summary>
    /// Two crests overlay each other: five broad boulders of 19 by 22, and four narrow crystals of
    /// 9 by 40 that stand out above them.
    /// </summary>
    [Species(
        33130,
        Rank.Boss,
        Element.Fire,
        Move.Bite,
        Move.Spin,
        Move.Breath,
        Move.Eruption,
        Move.Vanish,
        Move.Shockwave
    )]
    static void EarthfireWyrm(Sculptor s) =>
        s.Colors((0x4A2428, 0x7A342C), Lava, 0x241D28)
            .Serpent(29, 116, (37, 32, 37))
            .Maw((27, 15, 27), 3)
            .Eyes(Haunted, 9, Fire)
            .Grow(Head, (0, 48), Whorl, (24, 88), Lit(0x8494A8, 0xFFC048, 0.3f), (0, 0.8f, 1))
            .Ruff(Flame, 7, (14, 48), Fire, 230, 50)
            .Crest(Boulder, 5, (19, 22), Basalt)
            .Crest(Crystal, 4, (9, 40), Lava)
            .Grow(TailEnd, (0, 90), Flame, (15, 46), Fire);

    /// <summary>
    /// StandsCentred is a named attribute property, so C# wants it after the list of moves.
    /// </summary>
    [Species(
        33150,
        Rank.Boss,
        Element.Sand,
        Move.Bite,
        Move.Barrage,
        Move.Eruption,
        Move.Inhale,
        Move.Summon,
        Move.Vanish,
        StandsCentred = true
    )]
    static void DuneDevourer(Sculptor s) =>
        s.Colors((0xA85E30, 0xE0A454), 0xF7E6BC, 0x5E3422)
            .Serpent(38, 122, (54, 52, 42), ringed: true)
            .RoundMaw(40, 12, 0xB8443E)
            .Ruff(Spike, 9, (13, 50), Ivory, 300, -28)
            .Eyes(Haunted, 7, Aqua, (50, 56))
            .Crest(Fin, 4, (17, 30), (0x1F9490, 0x6FE0D0));
}
