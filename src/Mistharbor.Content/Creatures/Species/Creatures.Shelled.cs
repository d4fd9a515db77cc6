/*
 * Sculpts the creatures with a shell or a domed, covered back, one static method for each. Every
 * chain sets the colours, then calls Shelled for the body, then adds a muzzle, maw or beak, the
 * eyes, and whatever covers the back. Nothing is returned or shared, so a creature can be changed
 * alone. Where a Tail is given, its list has one width more than it has points, because the first
 * width belongs to the root, and the last is 0 so that the tail ends in a tip.
 */
using static Mistharbor.Content.Dye;
using static Mistharbor.Content.Mood;
using static Mistharbor.Content.Motif;
using static Mistharbor.Content.Site;

namespace Mistharbor.Content;

public static partial class Creatures
{
    /// <summary>
    /// The scale colours 0xA86A24 and 0xF5C258 repeat on back, head and tail, and the crest takes
    /// the lighter one; change them together or the coat falls apart. The tail's four widths, 22 to
    /// 0, go with three points.
    /// </summary>
    [Species(31040, Rank.Common, Element.Earth, Move.Charge, Move.Withdraw)]
    static void Pangolin(Sculptor s) =>
        s.Colors((0xD9AE80, 0xEECCA0), 0xFBE8CC, 0x7A5232)
            .Shelled((44, 58, 56), (0x9A6428, 0xB87C30), (29, 27, 30))
            .Muzzle((11, 10, 27), 0xEECCA0)
            .Eyes(Sweet, 10)
            .Scatter(Back, Tuft, 26, (19, 30), (0xA86A24, 0xF5C258), 0.95f)
            .Grow(Head, (0, 75), Tuft, (16, 22), (0xA86A24, 0xF5C258), (0, 0.6f, -1))
            .Claws(13, Ivory)
            .Tail([22, 17, 10, 0], (0xA86A24, 0xF5C258), (0, -6, -44), (0, 12, -80), (0, 44, -74))
            .Crest(Scute, 3, (15, 8), 0xF5C258);

    /// <summary>
    /// The tail has widths 9 and 0 for a single point, 34 behind the root.
    /// </summary>
    [Species(31060, Rank.Common, Element.Water, Move.Bite, Move.Spit, Move.Guard)]
    static void Turtle(Sculptor s) =>
        s.Colors((0x6DB862, 0x9AD880), 0xF5EDB4, 0x4A8A4C)
            .Shelled((54, 46, 58), (0x2C6444, 0x3F8450), (34, 31, 32), rim: 0xE6D48A)
            .Maw((22, 11, 14))
            .Eyes(Sweet, 11)
            .Scatter(Back, Scute, 9, (19, 6), Moss, 0.7f)
            .Grow(Back, (0, 105), Mushroom, (15, 30), 0xF2784C)
            .Tail([9, 0], null, (0, 0, -34));

    /// <summary>
    /// The spikes are 52 long on a body about 50 in size, so they shape the outline more than the
    /// shell does.
    /// </summary>
    [Species(31310, Rank.Common, Element.Fire, Move.Charge, Move.Spit, Move.Spines)]
    static void Cinderhog(Sculptor s) =>
        s.Colors((0x8A5A48, 0xB07E60), 0xF5D8B4, 0x3A2830)
            .Shelled((46, 50, 50), Basalt, (33, 30, 31))
            .Muzzle((13, 11, 22))
            .Eyes(Cross, 11, Lava)
            .Ears((10, 16), shape: RoundEar)
            .Scatter(Back, Spike, 34, (10, 52), Lit(0x7A2018, 0xFFC83A, 0.8f), 0.95f);

    /// <summary>
    /// Scatter gets no last number here, so its default applies, unlike the other creatures in this
    /// group.
    /// </summary>
    [Species(31360, Rank.Common, Element.Sand, Move.Spin, Move.Spit, Move.Guard)]
    static void SandTortoise(Sculptor s) =>
        s.Colors((0xB8905E, 0xD8B680), 0xF7E8C0, 0x80603C)
            .Shelled((56, 42, 58), (0xB8683A, 0xD98C4C), (32, 29, 31), rim: 0xF0CE8E)
            .Maw((21, 12, 15))
            .Eyes(Cross, 10)
            .Scatter(Back, Boulder, 8, (18, 12), (0xD98C4C, 0xF7D496))
            .Grow(Back, (0, 92), Cactus, (36, 66), Moss)
            .Tail([9, 0], null, (0, 0, -34));

    /// <summary>
    /// Two scatters share the back: 24 long thorns, then three short, wide flowers among them.
    /// </summary>
    [Species(32160, Rank.Elite, Element.Poison, Move.Bite, Move.Charge, Move.Volley, Move.Thorns)]
    static void Bramblebeast(Sculptor s) =>
        s.Colors((0x5C7A34, 0x86A448), 0xDCD8A0, 0x3A3A26)
            .Shelled((56, 62, 60), (0x24522E, 0x4A8E3C), (35, 30, 33))
            .Maw((24, 14, 22), 2)
            .Eyes(Fierce, 9, Spectral)
            .Horn(Head, (60, 50), 8, (0x5A3A28, 0xE8D4A0), (14, 14, 6), (14, 32, 22))
            .Bands(Back, 3, 6, Wood, 0.25f)
            .Scatter(Back, Spike, 24, (10, 38), (0x4A6A2C, 0xF0E4A8), 0.95f)
            .Scatter(Back, Flower, 3, (17, 20), (0x8A3AB8, 0xE8A0F5), 0.7f)
            .Tail([12, 8, 0], Wood, (0, 0, -40), (0, 24, -66));

    /// <summary>
    /// The flame grows from the small lava lump through Added, so that pair stays together, ahead
    /// of the Stone lumps. Those climb from 142 to 164, drift back from -14 to -34 and widen from
    /// 15 to 20, like rising smoke.
    /// </summary>
    [Species(32210, Rank.Elite, Element.Fire, Move.Bite, Move.Spin, Move.Barrage, Move.Shield)]
    static void VolcanoTurtle(Sculptor s) =>
        s.Colors((0xA8502E, 0xD0783E), 0xF5CC8C, 0x4A2828)
            .Shelled((62, 46, 64), Basalt, (32, 28, 32), rim: (0x6A3A34, 0x8F4A38))
            .Beak(20, 34, Basalt, 12)
            .Eyes(Fierce, 9)
            .Bands(Back, 3, 4, Lava, 0.25f)
            .Scatter(Back, Boulder, 8, (14, 14), Basalt, 0.95f)
            .Grow(Back, (0, 90), Crater, (42, 50), Basalt)
            .Lump(Back, (0, 94, 0), 6, Lava)
            .Grow(Added, (0, 90), Flame, (17, 38), Fire)
            .Lump(Back, (0, 142, -14), (15, 12, 15), Stone)
            .Lump(Back, (0, 164, -34), (20, 15, 20), Stone)
            .Tail([12, 0], null, (0, 2, -44));
}
