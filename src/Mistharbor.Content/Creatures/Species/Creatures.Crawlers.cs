/*
 * Shapes low, many-legged creatures, from crabs to beetles, each as one chain of calls on the
 * Sculptor passed in. A chain sets colors, lays down a Crawler body, then adds face, limbs and
 * shell. Large parts such as an abdomen or a dung ball are a Lump, and the calls that follow
 * decorate it through the site Added, so their order carries meaning. The methods share no state,
 * and what they build lives on only in the Sculptor.
 */
using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    /// <summary>
    /// Its attribute names a single move, the fewest any species here has; the move list can grow
    /// without a change to the chain.
    /// </summary>
    [Species(31050, Rank.Common, Element.Water, Move.Claws)]
    static void Crab(Sculptor s) =>
        s.Colors((0xD8402E, 0xF86E48), 0xFFE0B8, 0xB0302A)
            .Crawler((54, 27, 40), (38, 22, 24), (4, -6), 36)
            .RaisedEyes(Cross, 12, 30)
            .Smile()
            .Pincers(36, 15, (0xE8482E, 0xFFC898))
            .Grow(Back, (95, 15), Spike, (10, 22), 0xF86E48)
            .Scatter(Back, Patch, 5, (7, 2), 0xFFB888, 0.35f);

    /// <summary>
    /// The lantern, 42 wide and 48 long, outgrows the body's 26 and 28 and sits 50 behind it. Bands
    /// goes on Added, so it has to stay directly after that Lump to stripe the lantern and not the
    /// body.
    /// </summary>
    [Species(31130, Rank.Common, Element.Light, Move.Bite, Move.Flash, CyclesSkills = true)]
    static void Glowbug(Sculptor s) =>
        s.Colors((0x3A4468, 0x56648F), 0x8A94B8, 0x2A2E48)
            .Crawler((26, 24, 28), (35, 31, 30), (14, 22), 28)
            .Eyes(Sweet, 13, Moss)
            .Smile(16)
            .Horn(Head, (40, 62), 3, Ink, (8, 28, 6), (24, 42, 22))
            .Lump(Back, (0, 22, -50), (42, 42, 48), Lantern)
            .Bands(Added, 2, 3, 0xF29A28)
            .Gauze(74, (0xA8D8F0, 0xF0FCFF));

    /// <summary>
    /// The 4 passed to Crawler counts pairs of legs, which gives the eight. Three calls in a row
    /// work on Added and all mean the abdomen, so no new Lump or Horn should come between them.
    /// </summary>
    [Species(31300, Rank.Common, Element.Fire, Move.Explode)]
    static void BlastBug(Sculptor s) =>
        // A spider: a small head and body on eight high-kneed legs, and behind a narrow waist a great swollen
        // abdomen, dark, with the fire inside glowing through its bands.
        // A warm rust brown that stands off the dark basalt where it lives.
        s.Colors((0x6A302A, 0x9A4A38), 0xC08058, (0x5A2824, 0xB0503A))
            .Crawler((26, 19, 30), (25, 22, 22), (2, 20), 46, 4, 48)
            .Eyes(Cross, 11, Lava)
            .Grow(Head, (22, 52), Orb, (4, 4), Lava)
            .Horn(Head, (30, -30), 6, Ivory, (6, -4, 14), (-4, -14, 22))
            .Lump(Back, (0, 34, -58), (44, 40, 54), (0x4A2A34, 0x7A4650))
            .Bands(Added, 3, 9, Lit(0xFF6A1E, 0xFFC040), 0.15f)
            .Grow(Added, (0, 150), Patch, (22, 6), Lit(0xFF7420, 0xFFD050, 0.9f))
            .Grow(Added, (0, 95), Flame, (11, 30), Fire, (0, 1, -0.3f));

    /// <summary>
    /// The dung ball is a Lump with one size, 40, and so is round. Its middle lies 104 forward,
    /// which puts its near side at 104 - 40 = 64, clear of the body's 42; a larger ball needs a
    /// larger distance. The boulders and the moss-colored feather then go on the ball through
    /// Added.
    /// </summary>
    [Species(31330, Rank.Common, Element.Earth, Move.Charge, Move.Spit)]
    static void DungRoller(Sculptor s) =>
        s.Colors((0x24489E, 0x4A8AF0), 0x2A3468, 0x1C2650)
            .Crawler((38, 32, 42), (30, 26, 26), (22, 14), 34)
            .Eyes(Cross, 11)
            .Grow(Head, (0, 65), Fin, (13, 28), 0x8FC4FF)
            .Seam(Back, 2.5f, Ink, (0, 45), (0, 80), (0, 120), (0, 165))
            .Lump(Back, (0, -14, 104), 40, (0x6E4828, 0xA87840))
            .Scatter(Added, Boulder, 9, (9, 5), 0x8A6034, 1.5f)
            .Grow(Added, (0, 95), Feather, (7, 22), Moss);

    /// <summary>
    /// The shell leans along (0, 1, -0.55), up and back, about 29 degrees from upright. The 2 in
    /// Crawler leaves it two pairs of walking legs beside the pincers.
    /// </summary>
    [Species(31340, Rank.Common, Element.Water, Move.Claws, Move.Withdraw)]
    static void HermitCrab(Sculptor s) =>
        s.Colors((0xEE7F94, 0xFFAAB4), 0xFFE8DC, 0xD05E7C)
            .Crawler((36, 24, 34), (31, 23, 25), (4, 10), 32, 2)
            .RaisedEyes(Sweet, 11, 26)
            .Smile()
            .Pincers(18, 18, (0xEE7F94, 0xFFE8DC))
            .Grow(Back, (0, 115), Whorl, (54, 96), (0xF7E6C4, 0x58B8C0), (0, 1, -0.55f));

    /// <summary>
    /// Both Horn calls start from the same root, so the jaws and their ivory teeth stay together
    /// only while the two (50, -15) agree. The outer jaw swings out to 30, then crosses in to -10
    /// at its tip, 98 forward, which closes the pair like tongs.
    /// </summary>
    [Species(31350, Rank.Common, Element.Sand, Move.Bite, Move.Vanish)]
    static void Antlion(Sculptor s) =>
        s.Colors((0xBE9454, 0xE0BE7C), 0xF7E6BC, 0x77522E)
            .Crawler((42, 28, 50), (35, 25, 29), (2, 22), 36)
            .Eyes(Fierce, 10, Lava)
            .Horn(Head, (50, -15), 13, (0x77402A, 0xF2D8A0), (30, 2, 26), (30, 6, 66), (-10, 8, 98))
            .Horn(Head, (50, -15), 7, Ivory, (26, 2, 34), (2, 4, 54))
            .Bands(Back, 4, 5, 0x8F6436)
            .Scatter(Back, Spike, 9, (5, 20), 0x77522E, 0.9f);

    /// <summary>
    /// The tail climbs 24, 76, 112 while it comes forward again from -44 to -6, and so arches over
    /// the back. The sting is built on it in two steps, a Lump on TailEnd and then a Horn on Added
    /// that points forward and down, so these three calls must keep their order.
    /// </summary>
    [Species(32190, Rank.Elite, Element.Fire, Move.Claws, Move.Spit, Move.Beam, Move.Venom)]
    static void LavaScorpion(Sculptor s) =>
        s.Colors(Basalt, 0x8A3424, 0x28222F)
            .Crawler((40, 25, 50), (32, 23, 27), (2, 16), 46)
            .Eyes(Haunted, 9, Fire)
            .Horn(Head, (25, -25), 5, Lava, (4, -2, 12), (-4, -6, 22))
            .Pincers(25, 25, (0x3F3848, 0xFF6A28))
            .Bands(Back, 4, 4, Lava)
            .RingedTail([17, 14, 11], (0, 24, -38), (0, 76, -44), (0, 112, -6))
            .Lump(TailEnd, (0, 2, 16), (17, 17, 21), Lava)
            .Horn(Added, (0, 0), 9, Fire, (0, -4, 20), (0, -26, 34));

    /// <summary>
    /// Two pairs of legs are asked for, as the scythes take the place of the front pair. The 84 in
    /// the third group lifts the head far above the 2 to 22 of most crawlers here.
    /// </summary>
    [Species(32250, Rank.Elite, Element.Wind, Move.Claws, Move.Spin, Move.Pounce, Move.Frenzy)]
    static void ScytheMantis(Sculptor s) =>
        s.Colors((0x4FA338, 0x8FD654), 0xE8F5B0, 0x357030)
            .Crawler((25, 24, 54), (35, 25, 25), (84, 12), 54, 2)
            .Eyes(Fierce, 14, Lava, (48, 16))
            .Beak(8, 20, 0x357030, 10)
            .Horn(Head, (25, 62), 3, 0x357030, (8, 30, 6), (28, 54, -10))
            .Scythes((0x8FD654, 0xFFFFFF))
            .Gauze(92, (0x5FB848, 0xF2FFB8))
            .Bands(Back, 3, 3, 0x357030);

    /// <summary>
    /// The small Lump is placed from the head, not from the great horn it sits against, so its (0,
    /// 68, 77) has to be moved by hand whenever that horn's root or points change. The last Horn
    /// grows from this Lump through Added, as side prongs.
    /// </summary>
    [Species(32260, Rank.Elite, Element.Fire, Move.Bite, Move.Charge, Move.Harden, Move.Summon)]
    static void CrimsonBeetle(Sculptor s) =>
        s.Colors((0xA01428, 0xF03A3E), 0x3A2030, 0x2E1A28)
            .Crawler((50, 40, 56), (33, 28, 30), (-4, 22), 42)
            .Eyes(Fierce, 9, at: (44, 12))
            .Seam(Back, 2.5f, Ink, (0, 45), (0, 80), (0, 120), (0, 165))
            .Grow(Back, (60, 52), Patch, (11, 2), Lit(0xFFC8C0, 0xFFFFFF))
            .Horn(Back, (0, 40), 12, Basalt, (0, 22, 16), (0, 26, 48))
            .Horn(Head, (0, 25), 15, (0x3A2030, 0xD82A38), (0, 12, 32), (0, 48, 52), (0, 84, 54))
            .Lump(Head, (0, 68, 77), 9, 0xB82434)
            .Horn(Added, (90, 20), 8, (0xB82434, 0xFFC848), (18, 14, 0), (24, 42, -10));
}
