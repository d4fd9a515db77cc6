/*
 * Shapes two-legged creatures, feathered birds and long-tailed runners alike, each as one chain of
 * calls on the Sculptor it is handed. The methods return nothing, so whatever a chain builds has
 * to stay with that Sculptor; they share no state and don't call one another. The attribute above
 * each method holds its id, rank, element and moves, and the second digit of the id follows the
 * rank: 31 for Common, 32 for Elite, 33 for Boss. Each chain sets colors first, then the body,
 * then the parts that hang on it, since sites such as Added and TailEnd rest on earlier calls. In
 * a point the numbers run sideways, up and forward, so a negative third number lies behind.
 */
using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    /// <summary>
    /// The three plume points fall back from -44 to -136 while they rise from 22 to 58, so the
    /// plumes trail first and lift towards their ends. The ridge runs from 75 to 115, evenly about
    /// 90, the crown of the head.
    /// </summary>
    [Species(31090, Rank.Common, Element.Wind, Move.Bite, Move.Spit)]
    static void Longtail(Sculptor s) =>
        s.Colors((0x2F7FDC, 0x5CB4FA), 0xF0F8FF, 0xF2A233)
            .TwoLegged((33, 32, 38), 35, (30, 4), (35, 33, 33), (26, 10))
            .Beak(12, 32, Gold)
            .Eyes(Cross, 11)
            .Ridge(Head, Feather, 3, (8, 34), (0x2F7FDC, 0xA8E8FF), 75, 115)
            .Pinions(66, (0x2458B8, 0x8FD8FF), -8)
            .Plumes(3, 13, 12, (0x2458B8, 0xA8F0FF), (0, 22, -44), (0, 26, -92), (0, 58, -136));

    /// <summary>
    /// The tail numbers shrink 17, 10, 0 and so end in a point. Tails here that carry something at
    /// their end stop above 0 instead; keep to that when adding a tip.
    /// </summary>
    [Species(31140, Rank.Common, Element.Poison, Move.Claws, Move.Pounce)]
    static void Frillrunner(Sculptor s) =>
        s.Colors((0x7A48B8, 0xA470E0), 0xF2DCF0, 0x452A72)
            .TwoLegged((27, 28, 42), 20, (38, 9), (32, 29, 32), (38, 16))
            .Maw((18, 12, 24), 2)
            .Eyes(Fierce, 10)
            .Ruff(Feather, 9, (17, 46), (0xF0508A, 0xFFD45A), 290, 12)
            .Arms(6, 13, Ivory)
            .Bands(Back, 3, 4, 0x452A72)
            .Tail([17, 10, 0], null, (0, 4, -42), (0, 22, -88));

    /// <summary>
    /// The eye position needs its name, at, because the dye before it is left out: a bare (32, 14)
    /// would land in the dye's place and be read as two near-black colors. The body tilt of 85
    /// stands it almost upright, where the runners lie near 20.
    /// </summary>
    [Species(31170, Rank.Common, Element.Ice, Move.Bite, Move.Charge)]
    static void Penguin(Sculptor s) =>
        s.Colors((0x272B40, 0x414866), Snow, 0xFFA82E)
            .TwoLegged((43, 40, 50), 85, (8, 6), (37, 33, 34), (16, 4))
            .Lump(Head, (0, -6, 9), (31, 24, 27), Snow)
            .Beak(11, 30, (0xF27A28, 0xFFB848))
            .Eyes(Cross, 10, at: (32, 14))
            .Grow(Head, (52, 36), Tuft, (8, 44), Gold, (1, 0.55f, -0.4f))
            .Pinions(60, 0x272B40, -42, 2)
            .TailFan(3, (10, 30), 85, 0x272B40);

    /// <summary>
    /// The egg is the ivory Lump, set 56 forward so that it sits before the chest, whose own size
    /// that way is 42. Its spots go on Added, so that Scatter must stay right behind the Lump, and
    /// the feathers on TailEnd must follow Tail.
    /// </summary>
    [Species(31220, Rank.Common, Element.Earth, Move.Claws, Move.Spit)]
    static void EggSnatcher(Sculptor s) =>
        s.Colors((0x1F9490, 0x48C4B4), 0xF0F2CC, 0x1A5860)
            .TwoLegged((28, 29, 42), 35, (38, 9), (30, 28, 30), (42, 6))
            .Beak(15, 32, (0xE8B048, 0xFFE6A0), 9)
            .Eyes(Cross, 11, Gold)
            .Grow(Head, (0, 75), Fin, (24, 36), (0xF27A38, 0xFFC45A))
            .Arms(7, 12, Ivory)
            .Lump(Back, (0, -2, 56), (24, 31, 24), Ivory)
            .Scatter(Added, Patch, 8, (6, 2), 0xE8825A, 1.3f)
            .Tail([16, 9, 4], null, (0, 4, -40), (0, 20, -76))
            .Scatter(TailEnd, Feather, 3, (10, 34), (0xF27A38, 0xFFC45A));

    /// <summary>
    /// Wings and tail fan write out the same green and red pair separately, so a change of plumage
    /// has to be made in both calls.
    /// </summary>
    [Species(31380, Rank.Common, Element.Poison, Move.Pounce, Move.Venom)]
    static void Beakrunner(Sculptor s) =>
        s.Colors((0x3F9440, 0x72C450), 0xF5F0B8, 0xD98F2E)
            .TwoLegged((29, 29, 40), 20, (54, 6), (29, 28, 30), (50, 18))
            .Beak(19, 52, (0xF2C23A, 0x8A48C0), 14)
            .Eyes(Fierce, 10)
            .Ridge(Head, Fin, 4, (14, 42), (0xC92A30, 0xFF6A50), 55, 140)
            .Pinions(46, (0x2A6E38, 0xE2574C), -20, 4)
            .TailFan(3, (11, 58), 62, (0x2A6E38, 0xE2574C));

    /// <summary>
    /// The bomb's cap, fuse and spark stack up in call order: a steel Scute on the crown, an ivory
    /// Horn from the same spot, then a Flame on Added. Put another piece between Horn and Flame and
    /// the flame may no longer sit on the fuse.
    /// </summary>
    [Species(31400, Rank.Common, Element.Fire, Move.Barrage, Move.Explode)]
    static void BombBird(Sculptor s) =>
        s.Colors((0x26232F, 0x4A455C), 0x625C74, 0xF28A2E)
            .TwoLegged((40, 36, 36), 40, (14, 5), (52, 50, 50), (6, -8))
            .Beak(14, 32, Gold)
            .Eyes(Cross, 14, Lava)
            .Grow(Head, (0, 90), Scute, (15, 13), Steel)
            .Horn(Head, (0, 90), 5, Ivory, (0, 30, 0), (0, 48, -16))
            .Grow(Added, (0, 90), Flame, (13, 34), Fire)
            .Pinions(56, (0x4A455C, 0xE2574C), 0, 3)
            .TailFan(3, (10, 42), 65, (0x4A455C, 0xE2574C));

    /// <summary>
    /// The leading 2 in Plumes gives the two tails, against 3 for Longtail. The one Horn call,
    /// rooted 70 off the midline, stands for a pair of crests that sweep back to -54.
    /// </summary>
    [Species(32030, Rank.Elite, Element.Wind, Move.Bite, Move.Spin, Move.Volley, Move.TakeOff, Move.Dive)]
    static void Twintail(Sculptor s) =>
        s.Colors((0x168C94, 0x38C2BC), 0xFFF0B0, 0xE89A30)
            .TwoLegged((32, 32, 44), 35, (42, 5), (28, 27, 28), (46, 12))
            .Beak(12, 38, Gold, 10)
            .Eyes(Fierce, 9)
            .Horn(Head, (70, 50), 7, (0x168C94, 0xFFE05A), (10, 22, -16), (22, 30, -54))
            .Pinions(108, (0x127078, 0xFFE05A), 18, 6)
            .Plumes(2, 42, 20, (0x127078, 0xFFE05A), (0, 34, -40), (0, 44, -92), (0, 92, -126));

    /// <summary>
    /// The fan has 7 feathers and is given 7 dyes, one for each, running from red through green to
    /// violet with white at the start of each pair. Change the count and the list together; the
    /// other fans here pass a single dye for all their feathers.
    /// </summary>
    [Species(32090, Rank.Elite, Element.Light, Move.Bite, Move.Volley, Move.Summon, Move.Flash)]
    static void PrismBird(Sculptor s) =>
        s.Colors((0xE8DCF5, 0xFFFFFF), 0xFFD6E8, 0xB878D8)
            .TwoLegged((30, 30, 40), 40, (40, 5), (27, 26, 27), (50, 10))
            .Beak(10, 30, Gold)
            .Eyes(Cross, 9, Spectral)
            .Ridge(Head, Crystal, 3, (7, 32), Aqua, 60, 115)
            .Pinions(74, (0x9A7AF0, 0x8FF0F0), -5)
            .TailFan(
                7,
                (24, 134),
                28,
                (0xFFFFFF, 0xF0403A),
                (0xFFFFFF, 0xFF8A20),
                (0xFFFFFF, 0xFFD820),
                (0xFFFFFF, 0x40C848),
                (0xFFFFFF, 0x20C0E0),
                (0xFFFFFF, 0x3A68F0),
                (0xFFFFFF, 0xA040E8)
            );

    /// <summary>
    /// Bare Ice is a dye, while Element.Ice in the attribute is the element; the two are separate
    /// choices that happen to agree. The 38 in Arms makes the claws about three times as long as
    /// Frillrunner's 13.
    /// </summary>
    [Species(32110, Rank.Elite, Element.Ice, Move.Claws, Move.Pounce, Move.Frenzy, Move.Chase)]
    static void FrostRaptor(Sculptor s) =>
        s.Colors(Snow, 0xA8D0EE, 0x3F68B0)
            .TwoLegged((30, 31, 50), 18, (44, 11), (28, 26, 31), (38, 24))
            .Maw((18, 13, 30), 3)
            .Eyes(Fierce, 9, Ice)
            .Ridge(Head, Crystal, 3, (8, 38), Ice, 70, 140)
            .Arms(8, 38, Ice)
            .Bands(Back, 4, 4, 0x5A94D8)
            .Tail([19, 11, 0], null, (0, 4, -48), (0, 24, -104))
            .Crest(Crystal, 4, (8, 28), Ice);

    /// <summary>
    /// Here the eyes get both a dye and a position, so the pairs can go unnamed: the first is read
    /// as colors, the second, (30, 14), as the place.
    /// </summary>
    [Species(32130, Rank.Elite, Element.Ice, Move.Claws, Move.Volley, Move.Barrage, Move.TakeOff, Move.Dive)]
    static void SnowOwl(Sculptor s) =>
        s.Colors(Snow, 0xF5EEDC, 0x6A6478)
            .TwoLegged((44, 42, 48), 75, (12, 7), (50, 39, 40), (20, 4))
            .Beak(8, 26, Basalt, 14)
            .Eyes(Cross, 18, (0xFFD23A, 0xF28A1E), (30, 14))
            .Grow(Head, (70, 48), Tuft, (12, 42), (0xFFFFFF, 0x6A6478), (0.9f, 1, -0.2f))
            .Scatter(Head, Patch, 7, (5, 2), 0x8A84A0, 0.3f)
            .Scatter(Back, Patch, 9, (6, 2), 0x8A84A0)
            .Pinions(116, (0xFFFFFF, 0x8A90B0), 12, 6)
            .TailFan(5, (12, 48), 80, (0xFFFFFF, 0x8A90B0));

    /// <summary>
    /// The tail is a short stub with one point, 28 back, that serves to hold the great fin. The
    /// fin, 138 long, makes up nearly all the length seen, so the stub must come first and end
    /// above 0.
    /// </summary>
    [Species(32270, Rank.Elite, Element.Light, Move.Bite, Move.Spin, Move.Volley, Move.Beam)]
    static void Sunplume(Sculptor s) =>
        s.Colors((0xF0A020, 0xFFD650), 0xFFF8DC, 0xC4581E)
            .TwoLegged((31, 31, 44), 35, (46, 5), (28, 27, 28), (46, 12))
            .Beak(11, 36, (0xE2572C, 0xFF9A48), 8)
            .Eyes(Fierce, 9, Aqua)
            .Ruff(Feather, 7, (10, 38), Fire, 200, 25)
            .Pinions(92, (0xF07A20, 0xFFF4B0), 14)
            .Tail([12, 7], null, (0, 16, -28))
            .Grow(TailEnd, (0, 110), Fin, (34, 138), Lit(0xFFA020, 0xFFFCE0, 0.6f));

    /// <summary>
    /// Ridge and Crest repeat the same Fin, count 4, size (13, 22) and color, so that one row of
    /// fins seems to run from the back onto the tail. Alter both together, and keep Crest after
    /// Tail.
    /// </summary>
    [Species(33070, Rank.Boss, Element.Earth, Move.Bite, Move.Spin, Move.Slam, Move.Charge, Move.Roar, Move.Frenzy)]
    static void Tyrant(Sculptor s) =>
        s.Colors((0x9A4A2C, 0xC9743A), 0xF2D8A4, 0x4E2620)
            .TwoLegged((42, 44, 58), 22, (38, 17), (42, 38, 42), (38, 22))
            .Maw((36, 23, 44), 4)
            .Eyes(Fierce, 9, at: (40, 30))
            .Grow(Head, (45, 56), Spike, (9, 22), Ivory)
            .Arms(5, 9, Ivory)
            .Bands(Back, 4, 6, 0x4E2620)
            .Ridge(Back, Fin, 4, (13, 22), 0x4E2620, 70, 140)
            .Tail([30, 17, 0], null, (0, -4, -52), (0, 14, -114))
            .Crest(Fin, 4, (13, 22), 0x4E2620);
}
