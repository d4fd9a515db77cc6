/*
 * Sculpts two apes on the Ape plan and three training dummies on the Dummy plan, each in a method
 * that chains calls on the sculptor it is given. Colors comes first, then the plan, whose masses
 * carry the lumps, faces and growths that follow. Added means the lump made just before, so those
 * calls keep their order.
 */
using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    /// <summary>
    /// The pale lump makes the face: centred 12 forward and 25 deep, it reaches 37 where the head
    /// ends at 34, while its sides stay inside the head.
    /// </summary>
    [Species(31070, Rank.Common, Element.Earth, Move.Claws, Move.Spit)]
    static void YoungApe(Sculptor s) =>
        s.Colors((0xB88A52, 0xD9AE70), 0xFBE0BC, 0x7A5232)
            .Ape((30, 28, 36), 16, (39, 36, 34))
            .Lump(Head, (0, 0, 12), (31, 26, 25), 0xFBE0BC)
            .Maw((21, 12, 16), dye: 0xFBE0BC)
            .Eyes(Sweet, 11, at: (26, 14))
            .Grow(Head, (92, 8), RoundEar, (16, 26), 0xD9AE70, (1, 0.2f, 0))
            .Ridge(Head, Tuft, 3, (9, 26), 0x7A5232, 65, 105)
            .Tail([5, 5, 5], null, (0, 0, -34), (0, 44, -54), (0, 66, -30), (0, 48, -20));

    [Species(32010, Rank.Elite, Element.Earth, Move.Claws, Move.Slam, Move.Pounce, Move.Spit, Move.Frenzy)]
    static void Silverback(Sculptor s) =>
        s.Colors((0x34323F, 0x504D5E), 0x7C7684, 0x24212C)
            .Ape((52, 42, 52), 29, (32, 33, 31))
            .Lump(Head, (0, 24, -8), (21, 24, 24), (0x504D5E, 0x9A6A4A))
            .Maw((23, 14, 18), 1, 0x9A919E)
            .Eyes(Fierce, 8, Lava, (28, 18))
            .Lump(Back, (0, 14, -14), (50, 44, 40), (0x9AA2B4, 0xE8EDF5))
            .Scatter(Added, Tuft, 9, (15, 28), (0xB4BCCB, 0xFFFFFF));

    [Species(90001, Rank.Dummy, Element.Earth, Lesson = LimitMonster.LimitType.近战)]
    static void StrikeDummy(Sculptor s) =>
        s.Colors((0xD9A84E, 0xF2D07A), 0xE2574C, 0x7A4B2C)
            .Dummy((34, 28, 42), 42, 32)
            .Eyes(Cross, 9)
            .Smile()
            .Lump(Head, (0, 24, 0), (36, 14, 36), Steel)
            .Grow(Added, (0, 90), Tuft, (10, 30), 0xE2574C);

    /// <summary>
    /// The target's three lumps end at 26, 29 and 32 in front while their radii shrink from 26 to
    /// 16 to 8, so each colour shows as a ring.
    /// </summary>
    [Species(90002, Rank.Dummy, Element.Earth, Lesson = LimitMonster.LimitType.远程)]
    static void ThrowDummy(Sculptor s) =>
        s.Colors((0xD9A84E, 0xF2D07A), 0xFFF6E0, 0x7A4B2C)
            .Dummy((44, 20, 44), 50, 27)
            .Eyes(Sweet, 8)
            .Smile()
            .Lump(Back, (0, 0, 18), (26, 26, 8), 0xE2574C)
            .Lump(Back, (0, 0, 23), (16, 16, 6), 0xFFF6E0)
            .Lump(Back, (0, 0, 27), (8, 8, 5), 0xE2574C)
            .Ridge(Head, Tuft, 3, (9, 26), Gold, 70, 110);

    [Species(90003, Rank.Dummy, Element.Earth)]
    static void StompDummy(Sculptor s) =>
        s.Colors((0xD9A84E, 0xF2D07A), 0x4A9BF0, 0x7A4B2C)
            .Dummy((46, 42, 26), 12, (40, 28, 36))
            .Eyes(Sweet, 10, at: (30, 8))
            .Lump(Head, (0, 22, -4), (52, 18, 48), 0x4A9BF0)
            .Grow(Added, (0, 90), Patch, (26, 5), Snow);
}
