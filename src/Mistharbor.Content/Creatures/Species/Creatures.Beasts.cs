/*
 * Sculpts the four-legged species, each in a method that chains calls on the sculptor it is given.
 * Colors goes first, since it sets the dyes that the body draws on; FourLegged then lays the
 * masses, and face, growths and tail attach to them. The attribute supplies what a Species reads:
 * the key, whose second digit must be the rank's number, the element and the moves, which are
 * sorted there, so their order here is free. No size is given, so the rank sets the scale: 1.12
 * for a common, 2.05 for an elite and 2.9 for a boss.
 */
using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    /// <summary>
    /// Species.Of falls back on key 31010 for an unknown key, so this species must keep it: without
    /// it that lookup would throw. Points of a tusk or a tail are offsets from its root, not from
    /// the point before: the tusk ends 42 above its root, not 48.
    /// </summary>
    [Species(31010, Rank.Common, Element.Earth, Move.Bite, Move.Charge)]
    static void WildBoar(Sculptor s) =>
        s.Colors((0x8F5632, 0xB87844), 0xE8C493, 0x4A2E26)
            .FourLegged((46, 44, 56), (18, 12), (43, 39, 40), (8, 22), hump: 0.15f)
            .PigSnout((22, 17, 24), Rose)
            .Eyes(Cross, 12)
            .Ears((14, 28), splay: 0.9f)
            .Horn(Snout, (80, -15), 8, Ivory, (18, 6, 10), (24, 42, 16))
            .Ridge(Back, Tuft, 5, (14, 36), (0x4A2E26, 0x6B4030))
            .Ridge(Head, Tuft, 3, (11, 28), (0x4A2E26, 0x6B4030), 65, 115)
            .Bands(Back, 3, 4, 0xE8C493)
            .Tail([5, 4, 0], null, (0, 10, -22), (8, 26, -18));

    /// <summary>
    /// The tail has four radii for only two offsets, so the two lists need not match in length. It
    /// swells from 7 to 17 near the root, and the closing 0 brings it to a point.
    /// </summary>
    [Species(31020, Rank.Common, Element.Earth, Move.Bite, Move.Pounce)]
    static void WolfCub(Sculptor s) =>
        s.Colors((0x76839A, 0x9AA8BD), Snow, 0x454B63)
            .FourLegged((31, 31, 46), (28, 10), (42, 36, 36), (28, 16))
            .Muzzle((16, 12, 24), fangs: 1)
            .Eyes(Cross, 12, Gold)
            .Ears((17, 54), (0x76839A, 0x454B63), 0.3f)
            .Grow(Head, (95, -18), Tuft, (14, 28), Snow)
            .Grow(Back, (0, -15), Tuft, (20, 30), Snow, (0, -1, 0.8f))
            .Tail([7, 17, 14, 0], (0x76839A, 0xFFFFFF), (0, 12, -32), (0, 44, -58));

    /// <summary>
    /// The tail's last offset lies 28 nearer the body than the one before (-56 against -84) and 14
    /// higher, so the tip hooks forward. With no closing 0 in the radii, it ends thick and blunt.
    /// </summary>
    [Species(31030, Rank.Common, Element.Earth, Move.Claws, Move.Chase)]
    static void CheetahCub(Sculptor s) =>
        s.Colors((0xEDAE3A, 0xFFD060), 0xFFF3D4, 0x8A5424)
            .FourLegged((28, 28, 50), (36, 9), (39, 34, 33), (26, 16))
            .Muzzle((16, 11, 14), fangs: 1)
            .Eyes(Cross, 12, Moss)
            .Ears((14, 22), splay: 0.6f, shape: RoundEar)
            .Scatter(Back, Patch, 14, (7, 2), 0x5A3420, 1)
            .Scatter(Head, Patch, 5, (5, 2), 0x5A3420, 0.25f)
            .Tail([6, 6, 7, 9], (0xFFD060, 0x8A5424), (0, -4, -40), (14, 24, -80), (0, 70, -84), (-10, 84, -56));

    /// <summary>
    /// The stub of a tail is a lump, not a Tail: centred 48 back with a radius of 13, it reaches 61
    /// where the torso ends at 48. A single number gives a lump the same radius on each axis.
    /// </summary>
    [Species(31080, Rank.Common, Element.Earth, Move.Claws, Move.Slam)]
    static void BearCub(Sculptor s) =>
        s.Colors((0xC9822F, 0xE8A84C), 0xFBE2AE, 0x7A4722)
            .FourLegged((48, 46, 48), (16, 16), (45, 40, 38), (26, 20), hump: -0.08f)
            .Muzzle((19, 14, 16))
            .Eyes(Sweet, 10)
            .Ears((17, 26), splay: 0.7f, shape: RoundEar)
            .Claws(13, Ivory)
            .Grow(Head, (0, 80), Tuft, (9, 18), 0xE8A84C)
            .Lump(Back, (0, 12, -48), 13, 0xFBE2AE);

    /// <summary>
    /// The throat lump hangs to 57 below the head's centre (32 + 25), well under the head's own 28.
    /// The haunch is described for the right side only; it bulges to 59 where the torso ends at 42.
    /// </summary>
    [Species(31150, Rank.Common, Element.Poison, Move.Pounce, Move.Spit)]
    static void Toadlet(Sculptor s) =>
        s.Colors((0x7DBE2E, 0xB5E648), 0xFFF6B8, 0x5B942A)
            .FourLegged((42, 32, 40), (8, 13), (48, 28, 36), (18, 14), hump: -0.1f)
            .Maw((42, 11, 24))
            .RaisedEyes(Sweet, 14, 12, Gold)
            .Lump(Head, (0, -32, 22), (32, 25, 27), (0xFFC98A, 0xFFF0B8))
            .Lump(Back, (42, -6, -14), (17, 24, 28), (0x7DBE2E, 0xB5E648))
            .Scatter(Back, Patch, 7, (9, 3), 0x4F9A3A);

    /// <summary>
    /// The tusks are crystals set with Grow, which takes one direction (out, up and forward) where
    /// Horn takes a path of points. Sweep is passed by name so that the ruff keeps its default arc.
    /// </summary>
    [Species(31160, Rank.Common, Element.Ice, Move.Bite, Move.Charge)]
    static void FrostBoar(Sculptor s) =>
        // A deep frost blue, so that it stands off the snow where it roams.
        s.Colors((0x4A7FC2, 0x86BDEA), Snow, 0x2E4A86)
            .FourLegged((48, 44, 54), (16, 13), (43, 39, 40), (6, 22), hump: 0.18f)
            .PigSnout((22, 17, 22), 0xC9A8E0)
            .Eyes(Cross, 12, 0x2E6FD0)
            .Ears((13, 24), splay: 1.2f)
            .Grow(Snout, (75, 0), Crystal, (10, 58), Ice, (0.6f, 0.7f, 0.7f))
            .Scatter(Back, Crystal, 7, (13, 44), Ice, 0.35f)
            .Ruff(Tuft, 8, (17, 34), Snow, sweep: 45)
            .Tail([5, 8, 0], Snow, (0, 8, -18), (0, 22, -28));

    /// <summary>
    /// A common's body must look at least 1.9 tall with the antlers left out where they rise over
    /// the head, so larger antlers do not help it reach that height.
    /// </summary>
    [Species(31200, Rank.Common, Element.Earth, Move.Retaliate)]
    static void Deer(Sculptor s) =>
        s.Colors((0xC98548, 0xE3A866), 0xFFF1D8, 0x5E3A28)
            .FourLegged((28, 29, 46), (52, 7), (31, 30, 30), (50, 12))
            .Muzzle((13, 11, 19))
            .Eyes(Sweet, 11)
            .Ears((11, 32), splay: 2.4f)
            .Antlers(72, (0x8A5C38, 0xF0DAB0))
            .Scatter(Back, Patch, 10, (5, 2), 0xFFF1D8, 0.6f)
            .Tail([6, 11, 0], Snow, (0, 14, -16), (0, 30, -22));

    /// <summary>
    /// The eyes, at 21 the largest among these beasts, are moved out to 36 degrees to leave room
    /// between them for the snout. The whiskers are thin horns, 1.5 thick at the root, running
    /// almost straight out to the side.
    /// </summary>
    [Species(31210, Rank.Common, Element.Earth, Move.Spit, Move.Vanish)]
    static void PeeperRat(Sculptor s) =>
        s.Colors((0xD2AE72, 0xEDD29A), 0xFFF6E0, 0xE59A94)
            .FourLegged((30, 30, 36), (10, 8), (44, 38, 35), (26, 16), hump: -0.2f)
            .Muzzle((12, 9, 17))
            .Eyes(Sweet, 21, (0xFF9A2E, 0xB5501E), (36, 16))
            .Ears((24, 40), splay: 1, shape: RoundEar)
            .Grow(Snout, (14, -30), Feather, (5, 17), Snow, (0, -1, 0.2f))
            .Horn(Snout, (75, 5), 1.5f, Ink, (34, 4, 2))
            .Tail([5, 4, 3, 0], Rose, (0, -12, -34), (26, -8, -64), (0, 16, -96));

    /// <summary>
    /// Unlike antlers, ears belong to the body's outline, so these 96 long ones count towards the
    /// least height a common's body must show. Shortening them can therefore change how large the
    /// hare is drawn.
    /// </summary>
    [Species(31240, Rank.Common, Element.Ice, Move.Bite, Move.Pounce)]
    static void SnowHare(Sculptor s) =>
        s.Colors(Snow, 0xFFFFFF, 0xC2CCE8)
            .FourLegged((34, 34, 38), (10, 10), (37, 33, 32), (32, 12), hump: -0.2f)
            .Muzzle((13, 9, 11))
            .Eyes(Sweet, 12, (0xFF5A78, 0xA02848))
            .Ears((17, 96), (0xF0F4FF, 0xA8C4F0), 0.32f, RoundEar)
            .Grow(Snout, (14, -35), Feather, (5, 15), Ivory, (0, -1, 0.3f))
            .Lump(Back, (30, -12, -12), (15, 24, 26), Snow)
            .Lump(Back, (0, 10, -44), 17, Snow);

    /// <summary>
    /// The tail thickens all the way, from 9 to 19, and swings out to 58 at the side, well past the
    /// torso's 33, so that it is not hidden behind the body.
    /// </summary>
    [Species(31260, Rank.Common, Element.Ice, Move.Claws, Move.Pounce)]
    static void SnowLeopard(Sculptor s) =>
        s.Colors((0xB4BCCB, 0xDDE3EC), 0xFFFFFF, 0x646C88)
            .FourLegged((33, 31, 54), (26, 12), (40, 34, 34), (18, 18))
            .Muzzle((18, 12, 14), fangs: 1)
            .Eyes(Fierce, 11, Ice)
            .Ears((13, 20), shape: RoundEar)
            .Grow(Head, (95, -15), Tuft, (13, 24), Snow)
            .Scatter(Back, Patch, 13, (9, 3), 0x565C78, 1)
            .Scatter(Head, Patch, 4, (6, 2), 0x565C78, 0.25f)
            .Tail([9, 14, 18, 19], (0xDDE3EC, 0x7C84A0), (0, -6, -38), (34, 8, -68), (58, 40, -44));

    /// <summary>
    /// The lump is a chest: centred 40 forward and 28 deep, it reaches 68 where the torso ends at
    /// 50. The spots scattered after it name Back, not Added, so they grow on the torso and not on
    /// the chest.
    /// </summary>
    [Species(31270, Rank.Common, Element.Ice, Move.Charge, Move.Spit)]
    static void SnowStag(Sculptor s) =>
        s.Colors(Snow, 0xC4E2F7, 0x4F78B8)
            .FourLegged((32, 33, 50), (50, 8), (31, 29, 31), (50, 14), hump: 0.18f)
            .Muzzle((13, 11, 21), Snow)
            .Eyes(Cross, 10, 0x2E8FE0)
            .Ears((10, 26), splay: 2.4f)
            .Antlers(62, Ice)
            .Grow(Head, (60, 66), Crystal, (9, 78), Ice, (0.25f, 1, -0.3f))
            .Lump(Back, (0, 14, 40), (33, 34, 28), (0x9CCBEE, 0xE6F5FF))
            .Scatter(Back, Patch, 6, (6, 2), 0x8FC4EE, 0.5f)
            .Tail([6, 11, 0], Ice, (0, 14, -16), (0, 30, -22));

    /// <summary>
    /// The tail curls over the back: its offsets climb to 54 behind the root, then cross to 12 in
    /// front of it and drop to 36, which closes the curl.
    /// </summary>
    [Species(31280, Rank.Common, Element.Ice, Move.Bite, Move.Chase)]
    static void SnowHound(Sculptor s) =>
        s.Colors((0x8F96A3, 0xC0C5CE), Snow, 0x5A5F70)
            .FourLegged((37, 36, 46), (22, 11), (39, 35, 35), (24, 18))
            .Muzzle((17, 13, 19), fangs: 1)
            .Eyes(Cross, 11, 0x3AA0E8)
            .Ears((14, 28), (0x8F96A3, 0x5A5F70))
            .Ruff(Tuft, 11, (19, 38), Snow, 330)
            .Tail([9, 16, 17, 10], (0xC0C5CE, 0xFFFFFF), (0, 18, -28), (0, 54, -20), (8, 54, 12), (12, 36, 8));

    /// <summary>
    /// The tail rises 128 over its root and is far bigger than the body, but its vertices are left
    /// out when the body is measured. The low body must reach a common's 1.9 without it.
    /// </summary>
    [Species(31370, Rank.Common, Element.Wind, Move.Claws, Move.Spin)]
    static void Whisktail(Sculptor s) =>
        s.Colors((0xB8502A, 0xE07A3A), 0xFFE6C0, 0x6A2E20)
            .FourLegged((27, 27, 38), (14, 8), (36, 32, 31), (28, 14), hump: -0.15f)
            .Muzzle((13, 10, 13), fangs: 1)
            .Eyes(Cross, 12)
            .Ears((11, 40), (0xE07A3A, 0x6A2E20), 0.25f)
            .Claws(10, Ivory)
            .Tail([9, 30, 44, 36, 0], (0xC85A2C, 0xFFD9A0), (0, 16, -44), (0, 78, -52), (0, 124, -42), (0, 128, -104));

    /// <summary>
    /// Each seam runs through pairs of angles from one side to the other, so it crosses the middle
    /// as one line. The chest mark dips from 8 to -22 degrees and rises again, which makes a
    /// crescent; the brow mark dips from 66 to 50.
    /// </summary>
    [Species(32020, Rank.Elite, Element.Earth, Move.Claws, Move.Slam, Move.Charge, Move.Roar)]
    static void BlackBear(Sculptor s) =>
        s.Colors((0x33303F, 0x524D63), 0x46425A, 0x221E2B)
            .FourLegged((52, 50, 60), (24, 18), (40, 36, 36), (30, 22), hump: 0.16f)
            .Muzzle((20, 15, 20), 0xD8B488, 2)
            .Eyes(Fierce, 9)
            .Ears((14, 22), splay: 0.7f, shape: RoundEar)
            .Claws(17, Ivory)
            .Seam(Back, 9, Ivory, (-55, 8), (-28, -22), (28, -22), (55, 8))
            .Seam(Head, 4, Ivory, (-20, 66), (-12, 50), (12, 50), (20, 66))
            .Scatter(Back, Tuft, 9, (16, 30), (0x46425A, 0x77708F), 0.45f)
            .Lump(Back, (0, 10, -60), 11, 0x46425A);

    /// <summary>
    /// The big tusk goes out to 42, then turns back in to 16 while it climbs to 60 and sinks to 54,
    /// so it curls over beside the snout. The second, thinner pair starts lower and nearer the
    /// middle.
    /// </summary>
    [Species(32070, Rank.Elite, Element.Earth, Move.Bite, Move.Spin, Move.Charge, Move.Summon)]
    static void GreatBoar(Sculptor s) =>
        s.Colors((0x573426, 0x7E4E32), 0xC49A6C, 0x2E1E20)
            .FourLegged((50, 50, 60), (20, 14), (42, 39, 40), (10, 22), hump: 0.18f)
            .PigSnout((23, 18, 27), 0xD9847E)
            .Eyes(Fierce, 10, Lava)
            .Ears((18, 50), splay: 0.9f)
            .Horn(Snout, (80, -15), 10, Ivory, (26, 0, 12), (42, 30, 22), (30, 60, 6), (16, 54, -10))
            .Horn(Snout, (45, -20), 5, Ivory, (8, 6, 10), (10, 24, 14))
            .Ruff(Tuft, 7, (17, 46), (0x8F3420, 0xE08238), 170, 40)
            .Ridge(Back, Tuft, 6, (17, 54), (0x8F3420, 0xE08238))
            .Bands(Back, 3, 5, 0xC49A6C)
            .Tail([5, 4, 3, 12, 0], (0x8F3420, 0xE08238), (2, -4, -12), (8, -22, -16), (14, -40, -12), (16, -50, -8));

    /// <summary>
    /// The tongue is made with Horn but falls 20 below its root. Only what rises over the root is
    /// left out of the body, so the tongue still counts as body.
    /// </summary>
    [Species(32080, Rank.Elite, Element.Poison, Move.Bite, Move.Pounce, Move.Spit, Move.Inhale)]
    static void BogToad(Sculptor s) =>
        s.Colors((0x3F7040, 0x6F9E48), 0xE6DC98, 0x2F4F34)
            .FourLegged((56, 40, 50), (6, 17), (58, 30, 40), (18, 14), hump: -0.05f)
            .Maw((56, 14, 30), 1)
            .RaisedEyes(Fierce, 12, 12)
            .Lump(Back, (54, -8, -16), (20, 28, 32), (0x3F7040, 0x6F9E48))
            .Scatter(Back, Orb, 9, (8, 7), (0x7A4AA8, 0xC48AE8), 0.9f)
            .Grow(Back, (150, 58), Mushroom, (19, 36), 0xE2574C, (0.3f, 1, 0))
            .Horn(Snout, (0, -45), 9, Rose, (8, -2, 16), (14, -20, 26));

    /// <summary>
    /// Ridge angles run from front to back with 90 at the top, so flames from 70 to 135 begin just
    /// ahead of the top and end down the rump, leaving the neck to the ruff.
    /// </summary>
    [Species(32150, Rank.Elite, Element.Dark, Move.Bite, Move.Pounce, Move.Summon, Move.Vanish)]
    static void MistWolf(Sculptor s) =>
        s.Colors((0x3F4F80, 0x6479B0), 0xB4C8E8, 0x262C50)
            .FourLegged((34, 36, 58), (40, 11), (33, 30, 33), (26, 24), hump: 0.25f)
            .Muzzle((15, 12, 29), fangs: 3)
            .Eyes(Haunted, 9, Aqua)
            .Ears((13, 40), splay: 0.25f)
            .Ruff(Tuft, 9, (16, 52), (0x6479B0, 0xD4F0FA), 290, 50)
            .Ridge(Back, Flame, 4, (12, 38), Aqua, 70, 135)
            .Claws(12, Aqua)
            .Tail([7, 18, 16, 0], (0x3F4F80, 0xB8F4FA), (0, 6, -36), (10, 26, -66), (-6, 58, -88));

    /// <summary>
    /// The first horn is the trunk; it hangs below its root throughout and so counts as body. With
    /// a radius of 17 on a head 40 deep it covers about 25 degrees to each side, which is why the
    /// eyes are moved out to 38. The snow lies 10 over the back: 48 + 16 against the torso's 54.
    /// </summary>
    [Species(32170, Rank.Elite, Element.Ice, Move.Bite, Move.Slam, Move.Charge, Move.Shockwave)]
    static void Mammoth(Sculptor s) =>
        s.Colors((0x6E4228, 0x9E6638), 0x5A3624, 0x45302A)
            .FourLegged((54, 54, 60), (28, 19), (43, 46, 40), (32, 24), hump: 0.16f)
            .Eyes(Cross, 9, at: (38, 12))
            .Horn(Head, (0, -8), 17, (0x8A5632, 0xB88458), (0, -18, 30), (0, -58, 40), (0, -70, 66), (0, -48, 82))
            .Horn(Head, (42, -38), 10, Ivory, (18, -26, 26), (36, -18, 66), (22, 28, 88))
            .Grow(Head, (100, 15), RoundEar, (26, 40), 0x7E4E30, (1, 0.15f, -0.3f))
            .Scatter(Back, Tuft, 20, (18, 36), (0x6E4228, 0xB87C44), 1.25f)
            .Scatter(Head, Tuft, 4, (14, 26), Snow, 0.15f)
            .Lump(Back, (0, 48, 4), (32, 16, 36), Snow)
            .Tail([5, 4, 9, 0], null, (0, -4, -24), (0, -34, -30));

    /// <summary>
    /// Brushes makes three tails from one path, which climbs to 98 behind the body. The chest tuft
    /// grows down and forward, as its direction (0, -1, 0.8) says.
    /// </summary>
    [Species(32180, Rank.Elite, Element.Fire, Move.Claws, Move.Pounce, Move.Volley, Move.Eruption)]
    static void FlameFox(Sculptor s) =>
        s.Colors((0xE8621F, 0xFF9638), 0xFFF3DC, 0x4A2630)
            .FourLegged((27, 28, 48), (38, 8), (35, 29, 31), (32, 16))
            .Muzzle((12, 10, 24), fangs: 1)
            .Eyes(Fierce, 10)
            .Ears((16, 48), (0xFF9638, 0x4A2630), 0.4f)
            .Grow(Head, (95, -18), Tuft, (13, 30), Snow)
            .Grow(Head, (0, 55), Flame, (8, 26), Fire)
            .Grow(Back, (0, -5), Tuft, (20, 34), Snow, (0, -1, 0.8f))
            .Brushes(3, 48, 23, Lit(0xF2621F, 0xFFF0A0, 0.5f), (0, 12, -40), (0, 50, -68), (0, 98, -72));

    /// <summary>
    /// The scars and lichen name Back and sit on the hide, while what follows the moss lump names
    /// Added and grows on the moss, so that lump must stay between them. It tops the torso by 10
    /// (26 + 38 against 54). Two rakes are described and mirrored into four; their angles, 128 to
    /// 174, lie past 90 and so face the rear. A variant's marks grow on such a covering lump too,
    /// where the sculptor has it as its mantle.
    /// </summary>
    [Species(
        33010,
        Rank.Boss,
        Element.Earth,
        Move.Claws,
        Move.Slam,
        Move.Charge,
        Move.Roar,
        Move.Frenzy,
        Move.Shockwave
    )]
    static void ElderBear(Sculptor s) =>
        // Old as the wood: a muzzle gone grey, old scars across its brow and flank, lichen on its hide and dead
        // branches grown from its head like antlers, spread wide enough to crown its mossy back when it is seen from
        // behind with its face hidden, where old claws have left four pale rakes across its rump.
        s.Colors((0x54402F, 0x7A6042), 0xB89C70, 0x33261F)
            .FourLegged((58, 54, 64), (24, 21), (41, 37, 37), (16, 26), hump: 0.18f)
            .Muzzle((21, 16, 22), (0xBDB4A6, 0xE6E0D4), 2)
            .Eyes(Haunted, 8, Lantern)
            .Ears((13, 20), splay: 0.8f, shape: RoundEar)
            .Antlers(68, (0x4A3A2C, 0x8C7A5E))
            .Seam(Head, 2.5f, 0xE0CDB0, (22, 62), (30, 40), (38, 22), (44, 6))
            .Seam(Back, 3, 0xD6C2A4, (70, 30), (78, 12), (84, -8), (88, -26))
            .Scatter(Back, Patch, 5, (9, 2), 0x9AAE6A, 0.9f)
            .Claws(20, Ivory)
            .Grow(Head, (0, -55), Tuft, (18, 40), Moss, (0, -1, 0.4f))
            .Ruff(Tuft, 7, (16, 32), Moss, 220, 45)
            .Lump(Back, (0, 26, -2), (56, 38, 58), Moss)
            .Seam(Added, 3.5f, 0xD6C2A4, (128, 62), (148, 44), (160, 24))
            .Seam(Added, 3.5f, 0xD6C2A4, (146, 66), (164, 48), (174, 30))
            .Scatter(Added, Pine, 4, (24, 76), (0x24603F, 0x5FAE58), 0.4f)
            .Grow(Added, (70, 30), Mushroom, (13, 22), 0xE2574C)
            .Grow(Added, (125, 22), Boulder, (16, 14), Stone);
}
