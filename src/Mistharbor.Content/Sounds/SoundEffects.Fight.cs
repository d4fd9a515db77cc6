/*
 * Describes the sounds of the fight as recipes and renders none of them itself: an entry pairs a
 * name, a length and a loudness with a lambda that adds layers to a Mix. Hero and Beasts are
 * spread into SoundEffects.All, and a lambda runs when Render hands it a fresh Mix. Takes turns
 * one recipe into several numbered entries at rising pitches. The helpers add their layers to the
 * Mix they are given and return it, so calls can be chained or nested. An entry's length is
 * written by hand, so it has to be kept long enough for the layers, which start and end at their
 * own times.
 */
using static Mistharbor.Content.Instrument;

namespace Mistharbor.Content;

// The sounds of a fight. Those heard often come in several takes, each at its own pitch.
static partial class SoundEffects
{
    const int ComboSteps = 5;

    /// <summary>
    /// In the entries built by Takes, p scales frequencies but not the entry's length, so a recipe
    /// must fit its seconds at the highest take too. The spears of Rolediaoshe show the sum: the
    /// last may start by 1.1 s, its thud follows 0.1 s later and lasts 0.06 s, which ends at 1.26 s
    /// of 1.3 s. Rolezhanji1005 loops, and its length equals the end of both Scatter windows, 0.96
    /// s. Four swells over that time start about 0.24 s apart and last 0.34 s, so they overlap
    /// without a gap; change the length and the windows together.
    /// </summary>
    static IEnumerable<SoundEffect> Hero =>
        [
            // The combo: a thrust, a sweep, an overhead blow and a flurry of five stabs.
            .. Takes("Role1duan", 4, 0.22f, Normal, (m, p) => Thrust(m, p)),
            .. Takes("Role2duan", 4, 0.34f, Normal, (m, p) => Sweep(m, p)),
            .. Takes("Role3duan", 4, 0.42f, Normal, (m, p) => Overhead(m, p)),
            .. Takes("Role4duan", 4, 0.62f, Normal, (m, p) => Flurry(m, p)),
            .. Takes(
                "Roleyuancheng",
                3,
                0.4f,
                Normal,
                (m, p) =>
                    // A spear leaves the hand and whistles away.
                    m.Hiss(1200 * p, 3000 * p, 0.06f, gain: 0.6f, attack: 0.01f)
                        .Slide(1500 * p, 700 * p, 0.34f, 0.03f, gain: 0.12f, attack: 0.05f)
                        .Hiss(2600 * p, 900, 0.3f, 0.06f, gain: 0.5f, attack: 0.1f)
                        .Slide(260 * p, 180, 0.08f, gain: 0.3f)
            ),
            .. Takes("Rolemingzhong", 4, 0.26f, Loud, (m, p) => Hit(m, p)),
            // A critical hit: a ringing crack, a second blow on its heels, and the room answers.
            .. Takes(
                "Rolebaoji",
                3,
                0.6f,
                Loud,
                (m, p) =>
                    Hit(m, p * 1.1f)
                        .Note(Instrument.Metal, 86 + 3 * p, 0, 0.02f, 0.5f)
                        .Hiss(3800 * p, 1600, 0.05f, 0.04f, 0.8f)
                        .Slide(280 * p, 150, 0.16f, 0.04f, 0.8f)
                        .Hall(0.4f)
            ),
            .. Takes(
                "Rolecaibei",
                2,
                0.3f,
                Normal,
                (m, p) =>
                    m.Slide(200, 120, 0.08f)
                        .Hiss(1500 * p, 2500 * p, 0.04f, gain: 0.3f)
                        .Slide(240 * p, 760 * p, 0.22f, 0.03f)
            ),
            .. Takes(
                "Roletiaoyue",
                4,
                0.22f,
                Quiet,
                (m, p) => m.Hiss(500 * p, 1800 * p, 0.18f, attack: 0.05f).Slide(260 * p, 480 * p, 0.14f, gain: 0.5f)
            ),
            .. Takes(
                "Rolehuabu",
                4,
                0.3f,
                Quiet,
                (m, p) =>
                    m.Hiss(2600 * p, 500 * p, 0.28f, attack: 0.03f + 0.03f * p).Hiss(900 * p, 300, 0.2f, 0.05f, 0.4f)
            ),
            .. Takes(
                "Roleshouji",
                4,
                0.32f,
                Loud,
                (m, p) =>
                    // A grunt with the breath knocked out of it.
                    m.Hiss(1800 * p, 2600 * p, 0.06f, gain: 1.2f)
                        .Slide(300 * p, 180, 0.12f, gain: 0.5f)
                        .Voice(240 * p, 170 * p, 1200, 0.22f, 0.02f, 0.9f, rasp: 0.15f)
            ),
            .. Takes(
                "Rolesiwang",
                2,
                1.3f,
                Loud,
                (m, p) =>
                    m.Voice(320 * p, 150 * p, 1200, 0.7f, rasp: 0.12f)
                        .Hiss(2000, 900, 0.3f, gain: 0.2f)
                        .Slide(280, 160, 0.25f, 0.62f, gain: 0.7f)
                        .Hiss(1400, 500, 0.1f, 0.62f, 0.4f)
                        .Hall(0.4f)
            ),
            new(
                "Rolezhanji1005",
                0.96f,
                Normal,
                m =>
                    m.Scatter(4, 0, 0.96f, (at, _) => m.Hiss(500, 2200, 0.34f, at, attack: 0.18f))
                        .Scatter(4, 0.1f, 0.96f, (at, _) => m.Slide(260, 340, 0.2f, at, 0.25f, attack: 0.1f)),
                Loops: true
            ),
            // The leap lands: the spear's clang in the ground, and the earth thrown up round it.
            new(
                "Rolezhanji1006",
                1,
                Loud,
                m =>
                    Blast(m, 0.8f)
                        .Note(Metal, 81, 0, 0.05f, 0.5f)
                        .Hiss(1500, 3000, 0.05f, gain: 0.6f)
                        .Slide(300, 180, 0.2f, gain: 0.5f)
            ),
            // The casts: the black spear gathers and flies, the spears rain, the hero's form rises.
            new(
                "Roleheimao",
                1,
                Loud,
                m =>
                    m.Voice(90, 160, 700, 0.35f, gain: 0.5f, rasp: 0.4f)
                        .Hiss(800, 3500, 0.3f, attack: 0.25f, gain: 0.6f)
                        .Hiss(3000, 900, 0.5f, 0.32f, 0.8f)
                        .Slide(320, 200, 0.3f, 0.32f, 0.5f)
                        .Hall(0.3f)
            ),
            new(
                "Rolediaoshe",
                1.3f,
                Normal,
                m =>
                    m.Hiss(600, 2800, 0.35f, attack: 0.3f, gain: 0.5f)
                        .Scatter(
                            8,
                            0.35f,
                            1.1f,
                            (at, chance) =>
                                m.Hiss(3500 - 1500 * chance, 1600, 0.12f, at, 0.5f)
                                    .Slide(260, 170, 0.06f, at + 0.1f, 0.4f)
                        )
            ),
            new(
                "Roleyingxiong",
                1.5f,
                Loud,
                m =>
                    m.Slide(180, 360, 0.6f, gain: 0.5f, attack: 0.4f)
                        .Hiss(400, 4000, 0.6f, attack: 0.5f, gain: 0.5f)
                        .Notes(Horn, [55, 62, 67], 0.1f, 0.55f, 0.5f, 0.5f)
                        .Note(Metal, 79, 0.55f, 0, 0.3f)
                        .Hall(0.4f)
            ),
            // Struck by a monster: a dull crunch through leather, not the ring of the hero's blade.
            new(
                "mingzhong",
                0.3f,
                Normal,
                m =>
                    m.Scatter(3, 0, 0.04f, (at, chance) => m.Hiss(1100 + 900 * chance, 700, 0.05f, at, 0.6f))
                        .Slide(220, 130, 0.16f, gain: 0.8f)
                        .Hiss(450, 250, 0.12f, gain: 0.5f)
            ),
        ];

    /// <summary>
    /// Single entries with fixed pitches, so a name here gets no take number. Roar, growl, screech
    /// and spit start from Attack, which puts a bright hiss of 0.07 s at the front; growl and
    /// screech then raise their voices to gains of 1.8 and 1.6. Where Rubble or Sparks wraps other
    /// layers, C# evaluates those layers first, and the debris is added to the same Mix afterwards.
    /// In door, the grinding hiss runs to 0.7 s, the rubble may start until 0.6 s, and the closing
    /// thump at 0.62 s ends at 0.82 s, inside the 0.9 s entry.
    /// </summary>
    static SoundEffect[] Beasts =>
        [
            new(
                "guaiwusiwang",
                0.6f,
                Normal,
                m =>
                    m.Hiss(1500, 2800, 0.05f, gain: 0.5f)
                        .Voice(260, 80, 700, 0.35f)
                        .Hiss(1600, 300, 0.35f, 0.2f, 0.5f)
                        .Slide(300, 700, 0.07f, 0.22f, 0.6f)
            ),
            new(
                "roar",
                1.4f,
                Loud,
                m =>
                    Attack(m, 1)
                        .Voice(105, 62, 520, 1.2f, rasp: 0.45f)
                        .Voice(158, 90, 1100, 1.1f, gain: 0.5f)
                        .Hiss(700, 300, 1.1f, gain: 0.25f, attack: 0.2f)
                        .Hall(0.4f)
            ),
            // The tells that a monster is about to strike stand well above the music.
            new(
                "growl",
                0.5f,
                Loud,
                m => Attack(m, 1).Voice(150, 190, 900, 0.45f, gain: 1.8f, rasp: 0.5f).Slide(260, 200, 0.35f, gain: 0.3f)
            ),
            new(
                "screech",
                0.6f,
                Loud,
                m =>
                    Attack(m, 1.2f)
                        .Voice(760, 520, 2100, 0.5f, gain: 1.6f, rasp: 0.2f)
                        .Voice(300, 240, 650, 0.4f, gain: 1.2f)
            ),
            new(
                "bite",
                0.25f,
                Normal,
                m =>
                    m.Hiss(900, 2500, 0.08f, gain: 0.5f, attack: 0.06f)
                        .Slide(420, 130, 0.07f, 0.08f)
                        .Hiss(3200, 1500, 0.05f, 0.08f)
            ),
            // Claws rake: a rough tear with the scrape of each nail in it.
            new(
                "swipe",
                0.4f,
                Normal,
                m =>
                    m.Hiss(450, 1600, 0.3f, attack: 0.12f)
                        .Scatter(4, 0.08f, 0.24f, (at, chance) => m.Hiss(2500 + 1200 * chance, 2000, 0.04f, at, 0.5f))
                        .Slide(240, 170, 0.2f, 0.1f, 0.4f)
            ),
            new(
                "stomp",
                0.6f,
                Loud,
                m =>
                    Rubble(
                        m.Hiss(1500, 2500, 0.06f, gain: 1.4f)
                            .Slide(280, 150, 0.2f, gain: 0.7f)
                            .Slide(110, 45, 0.4f, gain: 0.6f)
                            .Hiss(500, 200, 0.25f, gain: 0.6f),
                        0.45f
                    )
            ),
            new(
                "spit",
                0.3f,
                Loud,
                m =>
                    Attack(m, 1)
                        .Slide(240, 700, 0.1f)
                        .Hiss(1200, 2800, 0.2f, gain: 0.5f)
                        .Slide(320, 210, 0.12f, gain: 0.4f)
            ),
            new(
                "explosion",
                1.1f,
                Loud,
                m => Blast(m, 1).Hiss(1500, 3000, 0.05f, gain: 0.5f).Slide(300, 170, 0.3f, gain: 0.4f)
            ),
            new("fire", 0.8f, Normal, m => Sparks(m.Hiss(250, 900, 0.75f, gain: 1.6f, attack: 0.12f), 0.6f)),
            new("frost", 0.7f, Normal, m => Shatter(m)),
            new("thunder", 1.1f, Loud, m => Sparks(m.Hiss(4500, 600, 0.2f).Hiss(260, 70, 1, 0.04f), 0.25f)),
            new("heal", 0.9f, Quiet, m => m.Notes(Bell, [76, 81, 85, 88], 0.07f, length: 0).Hall(0.4f)),
            new("shield", 0.6f, Normal, m => m.Slide(200, 520, 0.3f, attack: 0.08f).Note(Metal, 74, 0.1f, 0, 0.3f)),
            new(
                "door",
                0.9f,
                Normal,
                m => Rubble(m.Hiss(130, 220, 0.7f, attack: 0.2f), 0.6f).Slide(120, 50, 0.2f, 0.62f)
            ),
        ];

    /// <summary>
    /// Makes the numbered variants of one sound. Takes count from 1, and the number goes straight
    /// onto the name, so "Rolebaoji" with a count of 3 gives Rolebaoji1 to Rolebaoji3 at pitches
    /// 0.94, 1.04 and 1.14; a fourth take elsewhere reaches 1.24. Since the seed comes from the
    /// full name, the takes also differ in the seed their Mix receives. Length and loudness are the
    /// same for the whole set. The pitch is worked out inside the lambda, when the effect is
    /// rendered. Changing a count adds or removes names, so whatever looks them up must agree.
    /// </summary>
    static IEnumerable<SoundEffect> Takes(
        string name,
        int count,
        float seconds,
        float loudness,
        Action<Mix, float> layersAtPitch
    ) =>
        Enumerable
            .Range(1, count)
            .Select(take => new SoundEffect(
                name + take,
                seconds,
                loudness,
                m => layersAtPitch(m, 0.84f + take * 0.1f)
            ));

    static Mix Swish(Mix m, float pitch, float length) =>
        m.Hiss(700 * pitch, 3400 * pitch, length, attack: length * 0.4f)
            .Hiss(300 * pitch, 600 * pitch, length, gain: 0.4f, attack: length * 0.4f);

    /// <summary>A quick straight thrust: a thin, rising hiss and the tip's whistle.</summary>
    static Mix Thrust(Mix m, float p) =>
        m.Hiss(1400 * p, 4200 * p, 0.12f, attack: 0.08f)
            .Slide(900 * p, 1300 * p, 0.1f, 0.02f, 0.08f, attack: 0.05f)
            .Slide(240 * p, 300 * p, 0.1f, gain: 0.15f, attack: 0.05f);

    /// <summary>A broad sweep: a long swell of air that falls as the blade passes.</summary>
    static Mix Sweep(Mix m, float p) =>
        m.Hiss(600 * p, 2600 * p, 0.16f, attack: 0.14f)
            .Hiss(2600 * p, 900 * p, 0.16f, 0.14f, 0.8f, 0.01f)
            .Hiss(260 * p, 420 * p, 0.28f, gain: 0.45f, attack: 0.18f);

    /// <summary>An overhead blow: a deep rush down, heavier than the others.</summary>
    static Mix Overhead(Mix m, float p) =>
        m.Hiss(350 * p, 1500 * p, 0.3f, attack: 0.26f, gain: 0.8f)
            .Hiss(1800 * p, 2400 * p, 0.06f, 0.24f, 0.6f)
            .Slide(200 * p, 320 * p, 0.28f, gain: 0.3f, attack: 0.24f);

    /// <summary>Five stabs a tenth of a second apart, each a little different.</summary>
    static Mix Flurry(Mix m, float p) =>
        m.Scatter(
            5,
            0,
            0.5f,
            (at, chance) =>
                m.Hiss((1800 + 900 * chance) * p, 4000 * p, 0.07f, at, 0.8f, 0.04f)
                    .Slide((260 + 80 * chance) * p, 340 * p, 0.06f, at, 0.15f, 0.03f)
        );

    /// <summary>A blade meeting a body: a crack between 1 and 4 kHz, a body a small speaker plays, a short thump.</summary>
    static Mix Hit(Mix m, float pitch) =>
        m.Hiss(3000 * pitch, 1500, 0.05f, gain: 0.9f, attack: 0.001f)
            .Slide(340 * pitch, 180, 0.12f, gain: 0.7f, attack: 0.002f)
            .Slide(140 * pitch, 70, 0.1f, gain: 0.3f)
            .Hiss(900 * pitch, 500, 0.09f, gain: 0.5f)
            .Note(Metal, 80 + 10 * pitch, length: 0, gain: 0.06f);

    /// <summary>
    /// Scales three layers from one length: the falling tone lasts 0.7 of it, the hiss all of it,
    /// and the debris may start until 0.8 of it. For the explosion, length 1 gives 0.7 s, 1 s and
    /// 0.8 s within an entry of 1.1 s. A piece of debris lasts 0.06 s, so from a length of 0.3
    /// upwards the hiss outlasts the last piece. The length must be more than 0.05, because
    /// Rubble's window opens at 0.04 s and would otherwise be empty or reversed. The caller's entry
    /// has to be longer than the length passed here.
    /// </summary>
    static Mix Blast(Mix m, float length) =>
        Rubble(m.Slide(130, 34, length * 0.7f).Hiss(1500, 90, length), length * 0.8f);
}
