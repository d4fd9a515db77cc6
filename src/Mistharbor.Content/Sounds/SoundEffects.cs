/*
 * Turns named recipes for short sounds into sample arrays, and lists the recipes for menus,
 * rewards, exploring, crafting and the end of a fight. SoundEffects.All joins these lists with
 * those of the hero, the beasts and the voices. Nothing is synthesised while the lists are built:
 * Render creates a Mix seeded from the effect's name, lets the Layers lambda fill it, and then
 * asks it to finish at the wanted loudness. The small helpers at the end add a recurring group of
 * layers to a Mix and return it, so that recipes can nest them.
 */
using static Mistharbor.Content.Instrument;

namespace Mistharbor.Content;

/// <summary>A short sound: its name in the sound table, its length, how loud it is and its layers.</summary>
sealed record SoundEffect(string Name, float Seconds, float Loudness, Action<Mix> Layers, bool Loops = false)
{
    /// <summary>
    /// Synthesises the sound from scratch on each call and keeps nothing, so a caller that needs
    /// the samples again should hold on to the array.
    /// </summary>
    public float[] Render()
    {
        // The seed depends on the name alone. Renaming an effect therefore changes the seed, and
        // with it what the random draws make of the sound, even if its layers stay as they are.
        var mix = new Mix(Seconds, Loops, Seed(Name));
        // Layers is an Action, so the Mix a recipe's chain returns is dropped here. A recipe works
        // only by changing the Mix it was given; one that built and returned another would leave
        // this one empty.
        Layers(mix);
        // Finishing comes last because it produces the returned samples, and the layers have to be
        // in the mix by then.
        return mix.Finish(Loudness);
    }

    /// <summary>A number of the name that stays the same from run to run.</summary>
    static long Seed(string name)
    {
        // These are the starting value and, below, the prime of the 64-bit FNV-1a hash.
        // string.GetHashCode would not do, since .NET varies it from one process to the next.
        ulong hash = 14695981039346656037;
        // Each character is mixed in before the multiplication, so the order of letters counts as
        // well as their choice. The product is meant to wrap at 64 bits, which C# does unless
        // overflow checking is turned on.
        foreach (char letter in name)
            hash = (hash ^ letter) * 1099511628211;
        // Dropping the lowest bit clears the top one, so the value fits a long and the seed is
        // never negative.
        return (long)(hash >> 1);
    }
}

/// <summary>Every sound that is not music. This file holds those of the menus.</summary>
static partial class SoundEffects
{
    /// <summary>
    /// The four levels an entry can ask for, passed on to Mix.Finish. Quiet is twice Faint and Loud
    /// is five times Faint, so moving one constant shifts its entries against all the others. The
    /// gain arguments inside a recipe are a separate matter: they set one layer against another.
    /// </summary>
    const float Faint = 0.05f;
    const float Quiet = 0.1f;
    const float Normal = 0.17f;
    const float Loud = 0.25f;

    /// <summary>
    /// Builds the lists and their records anew on each read, though without rendering them. A new
    /// list has to be spread here to be included. Names should stay unique across the lists, since
    /// a name is both the key of the sound and the source of its seed.
    /// </summary>
    public static IEnumerable<SoundEffect> All =>
        [.. Controls, .. Rewards, .. Exploring, .. Crafting, .. Jingles, .. Hero, .. Beasts, .. Voices];

    /// <summary>
    /// Several entries are pairs that mirror each other and should be changed together. The tone of
    /// anniu02 rises from 620 to 900 where that of anniu03 falls from 760 to 480. zuanchang01 plays
    /// the harp keys 62, 69, 74, 78 under a rising hiss, and zuanchang02 plays them backwards under
    /// a falling one. A right answer climbs from 79 to 88, and a wrong one drops from 54 to 49.
    /// </summary>
    static SoundEffect[] Controls =>
        [
            new("anniu01", 0.16f, Faint, m => m.Slide(420, 700, 0.06f).Note(Marimba, 79, 0.02f, 0.02f, 0.6f)),
            new("anniu02", 0.1f, Faint, m => m.Slide(620, 900, 0.05f).Hiss(3000, 2000, 0.015f, gain: 0.2f)),
            new("anniu03", 0.1f, Faint, m => m.Slide(760, 480, 0.06f).Hiss(2500, 1500, 0.015f, gain: 0.2f)),
            new(
                "qiehuan",
                0.16f,
                Faint,
                m => m.Hiss(1500, 4000, 0.08f, gain: 0.4f, attack: 0.03f).Note(Marimba, 76, 0.04f, 0.02f)
            ),
            new(
                "jiemiantanchu",
                0.35f,
                Quiet,
                m => m.Hiss(600, 3000, 0.16f, gain: 0.4f, attack: 0.09f).Notes(Marimba, [72, 79], 0.07f, 0.05f)
            ),
            new("caozuoshibai", 0.35f, Quiet, m => m.Notes(Reed, [55, 51], 0.12f, length: 0.08f)),
            // The typewriter's tick: a dry tap above the melody's register, not a note in it.
            new("xianshiwenzi", 0.04f, Faint * 0.85f, m => m.Hiss(4200, 3000, 0.015f, attack: 0.001f)),
            new("trial_count", 0.3f, Normal, m => m.Note(Marimba, 81).Slide(1200, 900, 0.03f)),
            new("answer_correct", 0.8f, Normal, m => m.Notes(Bell, [79, 84, 88], 0.09f)),
            new("answer_wrong", 0.55f, Normal, m => m.Notes(Reed, [54, 49], 0.18f, length: 0.17f)),
            new(
                "answer_dialogue",
                0.6f,
                Quiet,
                m => m.Notes(Marimba, [67, 71, 74], 0.09f).Hiss(1800, 2600, 0.05f, gain: 0.2f)
            ),
            new("shop_dialogue", 0.6f, Quiet, m => Coins(m, 2, 0.1f).Notes(Marimba, [72, 76], 0.1f, 0.05f)),
            new(
                "trial_start",
                1,
                Normal,
                m => m.Notes(Reed, [55, 62, 67], 0.12f, length: 0.3f).Hiss(300, 1200, 0.4f, gain: 0.3f)
            ),
            new("Roleheal", 0.9f, Normal, m => Shimmer(m.Notes(Bell, [72, 79, 84, 88], 0.08f), 0.2f)),
            new(
                "newyoujian",
                1,
                Normal,
                m => m.Hiss(1500, 4500, 0.15f, gain: 0.3f, attack: 0.08f).Notes(Bell, [88, 84], 0.16f, 0.1f)
            ),
            new(
                "zuanchang01",
                1,
                Quiet,
                m => m.Hiss(250, 2200, 0.95f, attack: 0.5f).Notes(Harp, [62, 69, 74, 78], 0.11f, gain: 0.3f)
            ),
            new(
                "zuanchang02",
                1,
                Quiet,
                m => m.Hiss(2200, 300, 0.95f, attack: 0.35f).Notes(Harp, [78, 74, 69, 62], 0.11f, gain: 0.3f)
            ),
            new(
                "chuanshang",
                0.45f,
                Normal,
                m =>
                    m.Hiss(900, 2400, 0.12f, gain: 0.5f, attack: 0.06f)
                        .Slide(190, 90, 0.1f, 0.1f)
                        .Note(Metal, 84, 0.11f, 0, 0.3f)
            ),
            new(
                "xiexia",
                0.3f,
                Quiet,
                m => m.Note(Metal, 79, length: 0, gain: 0.15f).Hiss(2400, 700, 0.2f, attack: 0.05f)
            ),
            new(
                "chifan",
                0.9f,
                Normal,
                m =>
                    m.Scatter(3, 0, 0.55f, (at, chance) => m.Hiss(1400 + 900 * chance, 700, 0.1f, at))
                        .Slide(180, 420, 0.12f, 0.68f)
            ),
        ];

    /// <summary>
    /// Start times are chosen so that one group hands over to the next. In jiangpin five harp notes
    /// 0.05 s apart take 0.25 s, which is when the horn chord enters, and Shimmer follows at 0.3 s.
    /// In kaixiang the harp starts at 0.3 s, its fourth note falls at 0.48 s, and Shimmer begins at
    /// 0.5 s. In choujiangshilian the key comes from the time, rounded to a whole tenth and
    /// doubled: 0.17 s gives 67 + 4 = 71, while 0.255 s and 0.34 s both give 73.
    /// </summary>
    static SoundEffect[] Rewards =>
        [
            new("jinbi01", 0.6f, Normal, m => Coins(m, 7, 0.32f)),
            new("jinbi02", 0.8f, Normal, m => m.Notes(Bell, [91, 96, 100, 103], 0.05f, length: 0).Hall(0.4f)),
            new("ziyuanjishu", 0.12f, Faint, m => m.Note(Bell, 93, length: 0)),
            new("huode001", 1.1f, Normal, m => Shimmer(m.Notes(Harp, [72, 76, 79, 84], 0.06f), 0.2f)),
            new("shiqu", 0.2f, Quiet, m => m.Slide(600, 1300, 0.07f).Note(Bell, 91, 0.04f, 0, 0.5f)),
            new(
                "reward_drop",
                0.5f,
                Normal,
                m => m.Slide(900, 260, 0.14f).Slide(200, 90, 0.12f, 0.13f).Note(Bell, 88, 0.16f, 0, 0.3f)
            ),
            new("reward_get", 0.9f, Normal, m => Shimmer(m.Notes(Marimba, [76, 81, 85, 88], 0.055f), 0.15f)),
            new("shop_buy", 0.9f, Normal, m => Coins(m, 4, 0.16f).Notes(Bell, [88, 93], 0.09f, 0.16f, gain: 1.4f)),
            new(
                "food",
                0.5f,
                Normal,
                m =>
                    m.Hiss(2600, 1400, 0.16f, gain: 0.4f, attack: 0.05f)
                        .Slide(300, 900, 0.07f, 0.12f)
                        .Notes(Marimba, [79, 84], 0.08f, 0.18f)
            ),
            new("jingyanshi", 0.9f, Normal, m => Shimmer(m.Slide(400, 1400, 0.3f, gain: 0.5f, attack: 0.1f), 0.1f)),
            new(
                "jiangpin",
                1.2f,
                Normal,
                m =>
                    Shimmer(
                        m.Notes(Harp, [67, 72, 76, 79, 84], 0.05f).Notes(Horn, [64, 67, 72], 0, 0.25f, 0.3f, 0.3f),
                        0.3f
                    )
            ),
            new(
                "jiangpinfaguang",
                1.3f,
                Quiet,
                m => Shimmer(m.Notes(Strings, [76, 83, 88], 0, length: 0.5f, gain: 0.3f), 0.1f)
            ),
            new("box_open", 1.2f, Normal, m => Shimmer(Lid(m), 0.3f)),
            new("kaixiang", 1.4f, Normal, m => Shimmer(Lid(m).Notes(Harp, [67, 71, 74, 79], 0.06f, 0.3f), 0.5f)),
            new("kaixiang01", 0.45f, Normal, m => m.Hiss(700, 3800, 0.3f, attack: 0.2f).Slide(260, 130, 0.1f, 0.26f)),
            new("kaixiang02", 0.8f, Normal, m => Flip(m).Notes(Bell, [79, 86], 0.07f, 0.06f)),
            new(
                "kaixiang03",
                1.6f,
                Loud,
                m =>
                    Shimmer(
                        Flip(m).Slide(140, 50, 0.4f).Notes(Horn, [60, 67, 72, 76], 0.03f, 0.05f, 0.55f, 0.35f),
                        0.2f
                    )
            ),
            new(
                "choujiangfangdian",
                0.7f,
                Normal,
                m => Sparks(m, 0.5f).Slide(200, 900, 0.55f, gain: 0.4f, attack: 0.35f)
            ),
            new(
                "choujiangshilian",
                1.2f,
                Normal,
                m =>
                    m.Scatter(
                        10,
                        0,
                        0.85f,
                        (at, _) =>
                            m.Hiss(2000, 4500, 0.06f, at, attack: 0.02f)
                                .Note(Marimba, 67 + MathF.Round(at * 10) * 2, at, 0, 0.4f)
                    )
            ),
            new("shaohui", 0.8f, Quiet, m => Sparks(m.Hiss(400, 1500, 0.75f, attack: 0.2f), 0.6f)),
            new("fanpai", 0.25f, Normal, m => Flip(m)),
        ];

    /// <summary>
    /// Some layers depend on when they start. In emozhufu the voice opens at 150 - 40 * at, so a
    /// cry at 0.3 s starts from 138 and one at 1.1 s from 106, still above the 95 it falls to. In
    /// jiesuojianzhu three horn notes 0.12 s apart from 0.2 s lead to the chord at 0.56 s; a change
    /// to the step or the number of notes must move the chord too.
    /// </summary>
    static SoundEffect[] Exploring =>
        [
            new(
                "tanshuo",
                1.6f,
                Quiet,
                m =>
                    m.Scatter(
                            7,
                            0,
                            1.4f,
                            (at, chance) =>
                                m.Hiss(1500 + 1500 * chance, 900, 0.14f, at, 0.5f, 0.04f)
                                    .Slide(150, 80, 0.07f, at, 0.5f)
                        )
                        .Notes(Marimba, [62, 65, 69, 65, 70, 69], 0.22f, gain: 0.5f)
            ),
            new(
                "thingsxiaoguai",
                0.9f,
                Normal,
                m =>
                    m.Slide(150, 60, 0.25f, gain: 0.5f)
                        .Notes(Horn, [62, 68], 0, length: 0.3f, gain: 0.4f)
                        .Voice(200, 140, 900, 0.45f, 0.2f)
            ),
            new(
                "thingsziyuan",
                0.9f,
                Normal,
                m => m.Notes(Marimba, [72, 76, 79], 0.08f).Note(Bell, 91, 0.24f, gain: 0.5f)
            ),
            new(
                "shoulie",
                1.4f,
                Loud,
                m => m.Note(Horn, 55, length: 0.2f).Note(Horn, 62, 0.24f, 0.6f).Slide(140, 55, 0.3f, 0.24f).Hall(0.6f)
            ),
            new(
                "tiaozhan",
                1.1f,
                Normal,
                m =>
                    m.Slide(150, 55, 0.3f)
                        .Slide(150, 55, 0.4f, 0.2f)
                        .Note(Metal, 76, 0.2f, 0.2f, 0.4f)
                        .Hiss(2500, 6000, 0.3f, 0.15f, 0.3f)
                        .Hall(0.5f)
            ),
            new(
                "luanru",
                1.8f,
                Loud,
                m =>
                    m.Notes(Horn, [55, 56, 55], 0.4f, length: 0.32f)
                        .Notes(Horn, [62, 63, 62], 0.4f, length: 0.32f, gain: 0.6f)
                        .Slide(110, 40, 0.6f, gain: 0.5f)
                        .Hall(0.6f)
            ),
            new("guangchong", 1.2f, Quiet, m => Shimmer(m.Voice(210, 260, 900, 0.7f, gain: 0.25f, rasp: 0.1f), 0.2f)),
            new("jinghua", 1.7f, Normal, m => Shimmer(m.Notes(Harp, [62, 66, 69, 74, 78, 81, 86], 0.07f), 0.5f)),
            new(
                "tianshi",
                2,
                Normal,
                m => Shimmer(m.Notes(Strings, [69, 73, 76, 81], 0.05f, length: 0.9f, gain: 0.4f), 0.4f)
            ),
            new(
                "emozhufu",
                1.8f,
                Normal,
                m =>
                    m.Notes(Strings, [45, 51, 56], 0, length: 0.9f, gain: 0.5f)
                        .Scatter(4, 0.3f, 1.1f, (at, _) => m.Voice(150 - 40 * at, 95, 650, 0.17f, at))
                        .Hall(0.6f)
            ),
            new(
                "jiesuojianzhu",
                1.8f,
                Loud,
                m =>
                    Shimmer(
                        m.Note(Metal, 72, length: 0, gain: 0.5f)
                            .Slide(160, 70, 0.2f)
                            .Notes(Horn, [60, 64, 67], 0.12f, 0.2f, gain: 0.6f)
                            .Notes(Horn, [64, 67, 72], 0, 0.56f, 0.5f, 0.4f),
                        0.6f
                    )
            ),
        ];

    /// <summary>
    /// Nested calls run from the inside out, so dazao adds its strokes at 0, 0.36 and 0.72 s in
    /// that order, and Hall after all three. In jinjie the hiss swells for 0.38 s and ends at 0.45
    /// s, so the clang at 0.42 s lands on its crest, and Shimmer starts at 0.5 s while the metal
    /// still sounds.
    /// </summary>
    static SoundEffect[] Crafting =>
        [
            new("dazao", 1.5f, Normal, m => Clang(Clang(Clang(m, 0), 0.36f), 0.72f).Hall(0.4f)),
            new("fenjie", 0.8f, Normal, m => Rubble(Clang(m, 0), 0.5f)),
            new(
                "ronglianzhuangbei",
                1.6f,
                Normal,
                m =>
                    m.Hiss(200, 900, 1.3f, attack: 0.5f)
                        .Scatter(9, 0.1f, 1.1f, (at, chance) => m.Slide(180 + 160 * chance, 600, 0.07f, at, 0.5f))
                        .Hiss(6000, 4000, 0.5f, 1.05f, 0.5f)
            ),
            new(
                "jinjie",
                1.5f,
                Normal,
                m => Shimmer(Clang(m.Hiss(400, 4000, 0.45f, gain: 0.5f, attack: 0.38f), 0.42f), 0.5f)
            ),
            new("shengxing", 1.2f, Normal, m => m.Slide(180, 80, 0.15f).Notes(Bell, [84, 91, 96], 0.08f).Hall(0.5f)),
            new(
                "shengji01",
                2,
                Quiet,
                m => m.Slide(160, 640, 1.95f, gain: 0.5f, attack: 1.5f).Hiss(400, 3500, 1.95f, gain: 0.4f, attack: 1.6f)
            ),
            new(
                "shengji02",
                1.5f,
                Loud,
                m =>
                    Shimmer(
                        m.Slide(150, 60, 0.25f)
                            .Notes(Horn, [67, 72, 76], 0.08f, gain: 0.6f)
                            .Notes(Horn, [72, 76, 79], 0, 0.24f, 0.4f, 0.4f),
                        0.3f
                    )
            ),
            new("tianfujiadian", 0.7f, Normal, m => m.Slide(300, 800, 0.08f).Notes(Bell, [81, 88], 0.07f, 0.04f)),
            new("tianfuposui", 1.2f, Normal, m => Shimmer(Shatter(m), 0.25f)),
            new(
                "addskill",
                1.4f,
                Normal,
                m =>
                    Shimmer(
                        m.Hiss(500, 4000, 0.3f, gain: 0.4f, attack: 0.25f).Notes(Harp, [69, 76, 81, 85], 0.06f, 0.2f),
                        0.4f
                    )
            ),
        ];

    /// <summary>
    /// The phrases are joined by arithmetic. In shengli001 three notes 0.13 s apart bring the
    /// second phrase in at 0.39 s, and three more 0.24 s apart bring the chord and the low thump in
    /// at 1.11 s, with Shimmer just behind at 1.15 s. A step of 0 sounds the keys of a chord
    /// together. In shibai001 the strings enter at 0.9 s, under the last reed note, which lasts
    /// from 0.68 to 0.96 s.
    /// </summary>
    static SoundEffect[] Jingles =>
        [
            new(
                "shengli001",
                2.4f,
                Loud,
                m =>
                    Shimmer(
                        m.Notes(Horn, [67, 67, 67], 0.13f, length: 0.07f)
                            .Notes(Horn, [72, 71, 74], 0.24f, 0.39f, 0.18f)
                            .Notes(Horn, [60, 67, 72, 76], 0, 1.11f, 0.7f, 0.5f)
                            .Slide(140, 55, 0.4f, 1.11f),
                        1.15f
                    )
            ),
            new(
                "shengli002",
                1.4f,
                Loud,
                m =>
                    Shimmer(
                        m.Slide(150, 50, 0.4f)
                            .Hiss(5000, 3000, 0.8f, gain: 0.25f)
                            .Notes(Horn, [60, 67, 72], 0.02f, length: 0.45f, gain: 0.45f),
                        0.1f
                    )
            ),
            new(
                "shibai001",
                2.4f,
                Normal,
                m =>
                    m.Notes(Reed, [67, 66, 63], 0.34f, length: 0.28f)
                        .Notes(Strings, [48, 55, 60, 63], 0, 0.9f, 0.8f, 0.35f)
                        .Hall(0.5f)
            ),
            new(
                "shibai002",
                1.4f,
                Normal,
                m =>
                    m.Slide(110, 38, 0.7f, gain: 0.4f)
                        .Notes(Horn, [55, 61], 0, length: 0.5f, gain: 0.5f)
                        .Notes(Reed, [62, 61], 0.35f, length: 0.3f, gain: 0.3f)
                        .Hall(0.6f)
            ),
        ];

    /// <summary>
    /// Bell keys for Shimmer, in rising order. Neighbours lie 2 or 3 apart and never 1, so bells
    /// picked at random do not rub against each other by a single step.
    /// </summary>
    static readonly int[] Sparkle = [91, 93, 96, 98, 100, 103, 105];

    /// <summary>
    /// A glitter of high bells and the room. Each sound has its own: how many bells, over how long, in which order and
    /// how high, so that the rewards do not all end alike.
    /// </summary>
    static Mix Shimmer(Mix m, float at)
    {
        // The cast drops the fraction, so a draw of 0.5 gives 4 + 2 = 6 bells and a draw just
        // under 1 gives 7. The three draws are taken in a fixed order from the mix, and swapping
        // them would change the glitter of each sound that uses it.
        int bells = 4 + (int)(m.Chance() * 4);
        // The bells spread over 0.22 to 0.47 s; a draw of 0.5 gives 0.345 s. The entry needs to
        // last beyond at plus this span, or there is no time left for the last bells and the room.
        float span = 0.22f + 0.25f * m.Chance();
        // A whole number from -3 to 1 for draws below 1, so all the bells of one sound move
        // together and the gaps in Sparkle are kept.
        int shift = (int)(m.Chance() * 5) - 3;
        // Multiplying by the last index, not the length, keeps the pick inside the array even for
        // a chance of exactly 1. With a shift of -1, a chance of 0.5 picks index 3, key 98, and
        // sounds 97. Hall comes after the bells, which is why recipes put Shimmer outermost.
        return m.Scatter(
                bells,
                at,
                at + span,
                (time, chance) => m.Note(Bell, shift + Sparkle[(int)(chance * (Sparkle.Length - 1))], time, 0, 0.2f)
            )
            .Hall(0.45f);
    }

    /// <summary>
    /// The length is the window in which coins may start, not the length of a coin. Keys are not
    /// rounded, so a chance of 0.5 gives 96.5: the coins jingle between the notes and form no tune.
    /// </summary>
    static Mix Coins(Mix m, int count, float length) =>
        m.Scatter(count, 0, length, (at, chance) => m.Note(Metal, 93 + 7 * chance, at, 0, 0.4f));

    /// <summary>
    /// The ring, the low knock and the click share one start time, so they are heard as a single
    /// stroke. Calling it again with a later time adds another stroke to the same mix.
    /// </summary>
    static Mix Clang(Mix m, float at) =>
        m.Note(Metal, 83, at, 0.1f, 0.6f).Slide(220, 100, 0.08f, at).Hiss(4000, 2000, 0.03f, at, 0.5f);

    /// <summary>
    /// The low click starts at 0.08 s, before the rush of air ends at 0.1 s, so the two join
    /// without a gap. It has no start time of its own and sits at the front of the sound.
    /// </summary>
    static Mix Flip(Mix m) => m.Hiss(1500, 5000, 0.1f, attack: 0.06f).Slide(500, 300, 0.04f, 0.08f, 0.5f);

    /// <summary>
    /// A latch, a creak and a thump: the creak runs from 0.04 to 0.3 s and the thump starts at 0.28
    /// s, just before it ends. Recipes that add music after the lid start it at 0.3 s for this
    /// reason.
    /// </summary>
    static Mix Lid(Mix m) =>
        m.Note(Metal, 77, length: 0, gain: 0.3f)
            .Voice(70, 130, 1100, 0.26f, 0.04f, 0.6f, rasp: 0.05f)
            .Slide(170, 80, 0.13f, 0.28f);

    /// <summary>
    /// One chance sets both pitch and gain, so the brighter a spark starts, the louder it is: 0.5
    /// gives 4500 at a gain of 0.7. Those starting above 3000 fall towards it, and those with a
    /// chance under 0.125 rise.
    /// </summary>
    static Mix Sparks(Mix m, float length) =>
        m.Scatter(16, 0, length, (at, chance) => m.Hiss(2500 + 4000 * chance, 3000, 0.025f, at, 0.4f + chance * 0.6f));

    /// <summary>
    /// The pieces get quieter as they come: with a length of 0.5, one at 0.04 s has a gain of 0.51
    /// and one at 0.5 s only 0.05. The 1.1 keeps the last piece from vanishing altogether. The
    /// length must be above 0.04, where the window opens, and is also the divisor, so it cannot be
    /// zero.
    /// </summary>
    static Mix Rubble(Mix m, float length) =>
        m.Scatter(
            9,
            0.04f,
            length,
            (at, chance) => m.Hiss(500 + 1300 * chance, 400, 0.06f, at, 0.5f * (1.1f - at / length))
        );

    /// <summary>
    /// Splinters start within the first 0.3 s on unrounded keys from 92 to 104, over a hiss that is
    /// gone by 0.2 s. In tianfuposui Shimmer enters at 0.25 s, while splinters may still be
    /// falling.
    /// </summary>
    static Mix Shatter(Mix m) =>
        m.Hiss(6000, 3000, 0.2f).Scatter(9, 0, 0.3f, (at, chance) => m.Note(Metal, 92 + 12 * chance, at, 0, 0.18f));
}
