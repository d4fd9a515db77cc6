using static Mistharbor.Content.Instrument;

namespace Mistharbor.Content;

// The sounds of a fight. Those heard often come in several takes, each at its own pitch.
static partial class SoundEffects
{
    const int ComboSteps = 5;

    static IEnumerable<SoundEffect> Hero =>
        [
            .. Enumerable
                .Range(1, ComboSteps)
                .SelectMany(step =>
                    Takes(
                        $"Role{step}duan",
                        4,
                        0.32f,
                        Normal,
                        (m, pitch) => Swish(m, pitch * (1.15f - step * 0.09f), 0.15f + step * 0.025f)
                    )
                ),
            .. Takes(
                "Roleyuancheng",
                3,
                0.35f,
                Normal,
                (m, pitch) =>
                    m.Hiss(3200 * pitch, 900, 0.3f, attack: 0.04f).Slide(1100 * pitch, 500, 0.22f, gain: 0.15f)
            ),
            .. Takes("Rolemingzhong", 4, 0.25f, Loud, (m, pitch) => Hit(m, pitch)),
            .. Takes(
                "Rolecaibei",
                2,
                0.3f,
                Normal,
                (m, pitch) => m.Slide(170, 80, 0.08f).Slide(240 * pitch, 760 * pitch, 0.22f, 0.03f)
            ),
            .. Takes(
                "Roletiaoyue",
                4,
                0.22f,
                Quiet,
                (m, pitch) =>
                    m.Hiss(500, 1800 * pitch, 0.18f, attack: 0.05f).Slide(260 * pitch, 480 * pitch, 0.14f, gain: 0.5f)
            ),
            .. Takes("Rolehuabu", 4, 0.3f, Quiet, (m, pitch) => m.Hiss(2200 * pitch, 500, 0.28f, attack: 0.05f)),
            .. Takes(
                "Roleshouji",
                4,
                0.3f,
                Loud,
                (m, pitch) =>
                    m.Slide(160, 60, 0.14f)
                        .Hiss(900, 400, 0.07f, gain: 0.6f)
                        .Voice(270 * pitch, 190, 850, 0.2f, 0.02f, 0.8f, rasp: 0.1f)
            ),
            .. Takes(
                "Rolesiwang",
                2,
                1.1f,
                Loud,
                (m, pitch) => m.Voice(300 * pitch, 130, 850, 0.65f, rasp: 0.1f).Slide(130, 45, 0.3f, 0.55f).Hall(0.4f)
            ),
            new(
                "Rolezhanji1005",
                0.96f,
                Normal,
                m => m.Scatter(4, 0, 0.96f, (at, _) => m.Hiss(500, 2200, 0.34f, at, attack: 0.18f)),
                Loops: true
            ),
            new("Rolezhanji1006", 1, Loud, m => Blast(m, 0.8f)),
            new("mingzhong", 0.25f, Normal, m => Hit(m, 0.8f)),
        ];

    static SoundEffect[] Beasts =>
        [
            new(
                "guaiwusiwang",
                0.6f,
                Normal,
                m => m.Voice(260, 80, 700, 0.35f).Hiss(1600, 300, 0.35f, 0.2f, 0.5f).Slide(300, 700, 0.07f, 0.22f, 0.6f)
            ),
            new(
                "roar",
                1.4f,
                Loud,
                m =>
                    m.Voice(105, 62, 520, 1.2f, rasp: 0.45f)
                        .Voice(158, 90, 1100, 1.1f, gain: 0.5f)
                        .Hiss(700, 300, 1.1f, gain: 0.25f, attack: 0.2f)
                        .Hall(0.4f)
            ),
            new("growl", 0.5f, Quiet, m => m.Voice(95, 120, 480, 0.45f, rasp: 0.5f)),
            new("screech", 0.6f, Quiet, m => m.Voice(760, 520, 2100, 0.5f, rasp: 0.2f)),
            new(
                "bite",
                0.25f,
                Normal,
                m =>
                    m.Hiss(900, 2500, 0.08f, gain: 0.5f, attack: 0.06f)
                        .Slide(420, 130, 0.07f, 0.08f)
                        .Hiss(3200, 1500, 0.05f, 0.08f)
            ),
            new("swipe", 0.35f, Normal, m => Swish(m, 0.6f, 0.3f)),
            new("stomp", 0.6f, Loud, m => Rubble(m.Slide(120, 38, 0.45f).Hiss(400, 120, 0.25f, gain: 0.6f), 0.45f)),
            new("spit", 0.3f, Quiet, m => m.Slide(240, 700, 0.1f).Hiss(1200, 2800, 0.2f, gain: 0.5f)),
            new("explosion", 1.1f, Loud, m => Blast(m, 1)),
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
                m => layersAtPitch(m, 0.85f + take * 0.07f)
            ));

    static Mix Swish(Mix m, float pitch, float length) =>
        m.Hiss(700 * pitch, 3400 * pitch, length, attack: length * 0.4f)
            .Hiss(300 * pitch, 600 * pitch, length, gain: 0.4f, attack: length * 0.4f);

    static Mix Hit(Mix m, float pitch) =>
        m.Slide(230 * pitch, 65, 0.14f)
            .Hiss(2800 * pitch, 800, 0.09f, gain: 0.9f)
            .Note(Metal, 80 + 10 * pitch, length: 0, gain: 0.06f);

    static Mix Blast(Mix m, float length) =>
        Rubble(m.Slide(130, 34, length * 0.7f).Hiss(1500, 90, length), length * 0.8f);
}
