namespace Mistharbor.Content;

// The monsters' voices: a throat for each family, and a cry, a hurt and a death in each size, a boss's the largest.
static partial class SoundEffects
{
    /// <summary>How a family sounds at the middle size: its buzz, its throat, its roughness and what rides on top.</summary>
    sealed record Throat(float Hertz, float Resonance, float Rasp, Action<Mix, float, float> Colour);

    static readonly Dictionary<string, Throat> Families = new()
    {
        // A rough roar from the chest.
        ["beast"] = new(
            125,
            640,
            0.45f,
            (m, p, length) =>
                m.Hiss(900 * p, 400 * p, length, gain: 0.25f).Voice(250 * p, 190 * p, 1600, length * 0.6f, gain: 0.3f)
        ),
        // Hoots that rise and fall.
        ["ape"] = new(
            190,
            900,
            0.15f,
            (m, p, length) =>
                m.Voice(260 * p, 420 * p, 1300, length * 0.4f, gain: 0.7f)
                    .Voice(420 * p, 260 * p, 1500, length * 0.4f, length * 0.45f, 0.6f)
        ),
        // A shriek over a hollow note.
        ["bird"] = new(640, 2300, 0.2f, (m, p, length) => m.Voice(300 * p, 260 * p, 700, length, gain: 0.35f)),
        // A deep rumble with fire in its breath.
        ["dragon"] = new(
            90,
            520,
            0.6f,
            (m, p, length) =>
                m.Hiss(1400 * p, 3200 * p, length, gain: 0.6f).Voice(60 * p, 45 * p, 300, length, gain: 0.4f)
        ),
        // A buzz and the chitter of mandibles.
        ["crawler"] = new(
            230,
            1600,
            0.5f,
            (m, p, length) => m.Scatter(7, 0, length, (at, chance) => m.Hiss(2600 * p + 900 * chance, 3400, 0.02f, at))
        ),
        // A groan inside a shell, and the shell's knock.
        ["shell"] = new(
            105,
            430,
            0.3f,
            (m, p, length) =>
                m.Note(Instrument.Marimba, 67 + 12 * (p - 1), gain: 0.3f).Hiss(2000, 1400, 0.03f, 0.02f, 0.8f)
        ),
        // A long hiss over a low hum.
        ["serpent"] = new(150, 1150, 0.35f, (m, p, length) => m.Hiss(2400 * p, 5200 * p, length, gain: 0.8f)),
    };

    /// <summary>Small to large, then a boss; a larger throat is lower and slower.</summary>
    static readonly float[] Sizes = [1.3f, 1, 0.8f, 0.62f];

    /// <summary>
    /// Each voice comes in takes a little apart in pitch, each with its own noise, and the sound service picks one on
    /// every play.
    /// </summary>
    static readonly float[] VoiceTakes = [1, 0.95f];

    static IEnumerable<SoundEffect> Voices =>
        from family in Families
        from size in Enumerable.Range(1, Sizes.Length)
        from take in Enumerable.Range(1, VoiceTakes.Length)
        from voice in (SoundEffect[])
            [
                Cry(family.Key, family.Value, size, take),
                Hurt(family.Key, family.Value, size, take),
                Death(family.Key, family.Value, size, take),
            ]
        select voice;

    static bool IsBoss(int size) => size == Sizes.Length;

    /// <summary>
    /// A voice's pitch, from its size and take, and its length: a larger throat speaks lower and longer, and a boss
    /// holds its voice the longer still.
    /// </summary>
    static (float Pitch, float Length) Voiced(int size, int take, float length, float bossAdds)
    {
        float pitch = Sizes[size - 1] * VoiceTakes[take - 1];
        return (pitch, length / MathF.Sqrt(pitch) + (IsBoss(size) ? bossAdds : 0));
    }

    static SoundEffect Cry(string family, Throat throat, int size, int take)
    {
        var (p, length) = Voiced(size, take, 0.6f, bossAdds: 0.3f);
        return new(
            $"{family}_cry{size}_{take}",
            length + 0.5f,
            Loud,
            m =>
            {
                Attack(m, p);
                m.Voice(
                        throat.Hertz * p,
                        throat.Hertz * p * 0.75f,
                        Formant(throat, p),
                        length,
                        gain: 1.8f,
                        rasp: throat.Rasp
                    )
                    .Voice(throat.Hertz * p * 1.5f, throat.Hertz * p, Formant(throat, p) * 1.7f, length, gain: 0.7f);
                throat.Colour(m, p, length);
                Body(m, p, length);
                if (IsBoss(size))
                    m.Slide(110, 55, length, gain: 0.2f).Hall(0.5f);
            }
        );
    }

    static SoundEffect Hurt(string family, Throat throat, int size, int take)
    {
        var (p, length) = Voiced(size, take, 0.22f, bossAdds: 0);
        return new(
            $"{family}_hurt{size}_{take}",
            length + 0.1f,
            Normal,
            m =>
            {
                // A yelp: up and straight down again.
                Attack(m, p);
                throat.Colour(m, p * 1.2f, length);
                m.Voice(
                        throat.Hertz * p * 1.4f,
                        throat.Hertz * p * 0.9f,
                        Formant(throat, p) * 1.2f,
                        length,
                        rasp: throat.Rasp * 0.6f
                    )
                    .Hiss(2200 * p, 1400 * p, 0.05f, gain: 0.4f)
                    .Slide(330 * p, 200 * p, length * 0.6f, gain: 0.35f);
            }
        );
    }

    static SoundEffect Death(string family, Throat throat, int size, int take)
    {
        var (p, length) = Voiced(size, take, 0.7f, bossAdds: 0.6f);
        return new(
            $"{family}_death{size}_{take}",
            length + 0.6f,
            IsBoss(size) ? Loud : Normal,
            m =>
            {
                Attack(m, p);
                m.Voice(
                        throat.Hertz * p * 1.2f,
                        throat.Hertz * p * 0.45f,
                        Formant(throat, p),
                        length,
                        gain: 1.5f,
                        rasp: throat.Rasp
                    )
                    .Hiss(1800 * p, 500, length * 0.6f, gain: 0.2f);
                throat.Colour(m, p, length);
                Body(m, p, length);
                // The body falls, with a thud as deep as the throat.
                float thud = Math.Clamp(throat.Hertz * 2, 180, 380) * p;
                m.Slide(thud, thud * 0.55f, 0.16f, length * 0.85f, gain: 0.7f)
                    .Hiss(1500, 600, 0.08f, length * 0.85f, gain: 0.4f);
                if (IsBoss(size))
                {
                    // A boss's last cry rises over its fall.
                    m.Voice(
                        throat.Hertz * p * 1.6f,
                        throat.Hertz * p * 0.7f,
                        Formant(throat, p) * 1.4f,
                        length * 0.5f,
                        length * 0.3f,
                        0.8f,
                        throat.Rasp
                    );
                    Rubble(m.Slide(90, 40, 0.6f, length * 0.85f, gain: 0.5f), length + 0.3f).Hall(0.5f);
                }
            }
        );
    }

    /// <summary>A throat's resonance moves less than its buzz as the creature grows.</summary>
    static float Formant(Throat throat, float p) => throat.Resonance * MathF.Sqrt(p);

    /// <summary>The bite of a sound a player must hear at once: a short, bright breath at its start.</summary>
    static Mix Attack(Mix m, float p) =>
        m.Hiss(1800 * MathF.Sqrt(p), 2900 * MathF.Sqrt(p), 0.07f, gain: 1.1f, attack: 0.004f);

    /// <summary>What a phone's speaker still plays of a large sound: its weight between 150 and 400 Hz.</summary>
    static Mix Body(Mix m, float p, float length) =>
        m.Slide(300 * MathF.Sqrt(p), 190 * MathF.Sqrt(p), length * 0.7f, gain: 0.3f, attack: 0.02f);
}
