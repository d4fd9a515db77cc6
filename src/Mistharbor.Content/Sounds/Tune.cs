namespace Mistharbor.Content;

/// <summary>A looping piece of music: a melody over one chord a bar, accompanied by a <see cref="Groove"/>.</summary>
/// <remarks>
/// A line has one word for each eighth note: a number counts up from 1, ' and , move it an octave, - holds the note
/// and . rests; | only helps the eye. The melody counts steps of the scale, a groove the notes of the chord.
/// </remarks>
public sealed record Tune(int Key, int[] Scale, float Tempo, Groove Groove, string Chords, string Melody)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    public static readonly int[] Desert = [0, 1, 4, 5, 7, 8, 10];

    const int Octave = 12;
    const float MusicLoudness = 0.075f;
    const int BarsBetweenFills = 8;

    /// <summary>A place's tune plays at least this long before it comes round again.</summary>
    const float LeastSeconds = 90;

    public Instrument Lead { get; init; } = Instrument.Flute;

    /// <summary>Doubles the second half of the melody an octave higher.</summary>
    public Instrument Descant { get; init; } = Instrument.Bell;

    public Instrument Plucked { get; init; } = Instrument.Harp;

    public float Seconds => Passes * PassSeconds;

    /// <summary>
    /// The melody is heard several times over before the loop: first as written, then answered by the plucked voice
    /// an octave up over a busier beat, then thinned to a breakdown that builds back, then in full with a second voice.
    /// </summary>
    int Passes => (int)MathF.Ceiling(LeastSeconds / PassSeconds);

    float PassSeconds => Roots.Length * BarSteps * Step;

    float Step => 30 / Tempo;
    int BarSteps => Words(Groove.Bass).Length;
    int[] Roots => [.. Words(Chords).Select(word => int.Parse(word) - 1)];

    /// <summary>Left and right samples in turn.</summary>
    public float[] Render()
    {
        var roots = Roots;
        if (Words(Melody).Length != roots.Length * BarSteps)
            throw new FormatException($"The melody does not fill its {roots.Length} bars: {Melody}");
        var stage = new Stage(Seconds);
        for (int pass = 0; pass < Passes; pass++)
        {
            var section = (Section)(pass % 4);
            float start = pass * PassSeconds;
            PlayMelody(stage, start, section);
            for (int bar = 0; bar < roots.Length; bar++)
            {
                PlayHarmony(stage, roots[bar], start + bar * BarSteps * Step, section, bar);
                PlayDrums(stage, start, bar, section, roots.Length);
            }
        }
        var samples = stage.Finish();
        return Mix.Amplify(samples, MusicLoudness / Mix.Loudness(samples));
    }

    static string[] Words(string line) => line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    IEnumerable<(int Index, int Octaves, float At, float Length)> Notes(string line)
    {
        var words = Words(line);
        for (int i = 0; i < words.Length; i++)
        {
            if (!char.IsDigit(words[i][0]))
                continue;
            int held = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            yield return (
                words[i][0] - '1',
                words[i].Count('\'') - words[i].Count(','),
                i * Step,
                (held - 0.15f) * Step
            );
        }
    }

    int Pitch(int degree, int octaves) =>
        Key + Scale[degree % Scale.Length] + Octave * (degree / Scale.Length + octaves);

    enum Section
    {
        Theme,
        Answer,
        Breakdown,
        Full,
    }

    void PlayMelody(Stage stage, float start, Section section)
    {
        float half = (PassSeconds - Step) / 2;
        foreach (var (degree, octaves, at, length) in Notes(Melody))
        {
            switch (section)
            {
                case Section.Theme:
                    stage.Play(Lead, Pitch(degree, octaves), start + at, length, gain: 0.5f, pan: -0.1f);
                    if (at >= half)
                        stage.Play(Descant, Pitch(degree, octaves + 1), start + at, length, 0.13f, pan: 0.45f);
                    break;
                case Section.Answer:
                    // The plucked voice takes the tune up an octave; the lead answers it in the second half.
                    stage.Play(Plucked, Pitch(degree, octaves + 1), start + at, length, gain: 0.36f, pan: 0.3f);
                    if (at >= half)
                        stage.Play(Lead, Pitch(degree, octaves), start + at, length, gain: 0.4f, pan: -0.2f);
                    break;
                case Section.Breakdown:
                    if (at < half)
                        stage.Play(Descant, Pitch(degree, octaves), start + at, length, gain: 0.3f, pan: 0.1f);
                    else
                        stage.Play(Lead, Pitch(degree, octaves), start + at, length, gain: 0.45f, pan: -0.1f);
                    break;
                default:
                    stage.Play(Lead, Pitch(degree, octaves), start + at, length, gain: 0.5f, pan: -0.1f);
                    // A second voice a third under the tune.
                    stage.Play(Descant, Pitch(degree + Scale.Length - 2, octaves - 1), start + at, length, 0.16f, 0.4f);
                    break;
            }
        }
    }

    void PlayHarmony(Stage stage, int root, float start, Section section, int bar)
    {
        // High chords are played an octave lower, so that the accompaniment stays under the melody.
        int drop = root >= 4 ? -1 : 0;
        bool sparse = section == Section.Breakdown && bar < Words(Chords).Length / 2;
        foreach (var (tone, octaves, at, length) in Notes(Groove.Bass))
        {
            if (sparse && at > 0)
                continue;
            // In the answer the bass leaps an octave on every other note.
            int leap = section == Section.Answer && (int)(at / Step) % 4 == 2 ? 1 : 0;
            stage.Play(
                Instrument.Bass,
                Pitch(root + tone * 2, octaves + drop - 2 + leap),
                start + at,
                sparse ? BarSteps * Step * 0.9f : length,
                gain: 0.55f,
                pan: 0
            );
        }
        if (!sparse)
            foreach (var (tone, octaves, at, length) in Notes(Groove.Arpeggio))
                stage.Play(
                    Plucked,
                    Pitch(root + tone * 2, octaves + drop - 1),
                    start + at,
                    length,
                    gain: section == Section.Answer ? 0.16f : 0.25f,
                    pan: 0.4f
                );
        float strings = sparse ? 0.12f : 0.06f;
        for (int tone = 0; tone < 3; tone++)
            stage.Play(
                Instrument.Strings,
                Pitch((root + tone * 2) % Scale.Length, -1),
                start,
                BarSteps * Step,
                gain: strings,
                pan: (tone - 1) * 0.6f
            );
    }

    void PlayDrums(Stage stage, float start, int bar, Section section, int bars)
    {
        int between = section switch
        {
            Section.Answer => 4,
            Section.Breakdown => 2,
            _ => BarsBetweenFills,
        };
        bool isFill = bar % between == between - 1;
        if (section == Section.Breakdown && bar < bars / 2)
        {
            // Only the kick on the first beat, and the shaker, while the breakdown is quiet.
            stage.Strike(Groove.Drums[0], start + bar * BarSteps * Step, Groove.DrumGain * 0.8f);
            PlayLine(stage, Groove.Shaker, start, bar, Groove.DrumGain);
            return;
        }
        PlayLine(stage, isFill ? Groove.Fill : Groove.Drums, start, bar, Groove.DrumGain);
        PlayLine(stage, Groove.Shaker, start, bar, Groove.DrumGain);
        // The full section rides a cymbal on the beats.
        if (section == Section.Full)
            for (int beat = 0; beat < Groove.Shaker.Length; beat += 4)
                stage.Strike('c', start + (bar * BarSteps + beat / 2f) * Step, Groove.DrumGain);
    }

    void PlayLine(Stage stage, string line, float start, int bar, float gain)
    {
        for (int i = 0; i < line.Length; i++)
            stage.Strike(line[i], start + (bar * BarSteps + i / 2f) * Step, gain);
    }

    /// <summary>The two channels, and the notes made so far: a tune repeats most of them.</summary>
    sealed class Stage(float seconds)
    {
        readonly Mix left = new(seconds, loops: true);
        readonly Mix right = new(seconds, loops: true);
        readonly Dictionary<(Instrument, int, float), float[]> notes = [];

        readonly Dictionary<char, float[]> drums = new()
        {
            ['K'] = new Mix(0.25f).Slide(150, 45, 0.24f).Hiss(900, 300, 0.02f, gain: 0.2f).Samples,
            ['T'] = new Mix(0.35f).Slide(170, 85, 0.34f, gain: 0.7f).Hiss(600, 250, 0.07f, gain: 0.25f).Samples,
            ['t'] = new Mix(0.2f).Slide(280, 170, 0.18f, gain: 0.45f).Hiss(1400, 600, 0.03f, gain: 0.15f).Samples,
            ['S'] = new Mix(0.2f).Slide(240, 170, 0.08f, gain: 0.35f).Hiss(3200, 2000, 0.17f, gain: 0.5f).Samples,
            ['w'] = new Mix(0.06f).Slide(950, 820, 0.05f, gain: 0.25f, attack: 0.001f).Samples,
            ['x'] = new Mix(0.08f).Hiss(6500, 7000, 0.07f, gain: 0.1f, attack: 0.01f).Air(0.05f, gain: 0.06f).Samples,
            ['c'] = new Mix(0.9f, seed: 7)
                .Air(0.85f, gain: 0.05f, attack: 0.001f)
                .Hiss(5000, 4000, 0.6f, gain: 0.03f)
                .Samples,
            ['j'] = new Mix(0.2f)
                .Hiss(7000, 7000, 0.16f, gain: 0.1f)
                .Notes(Instrument.Metal, [103, 106], 0.012f, length: 0, gain: 0.02f)
                .Finish(0.04f),
            ['A'] = new Mix(0.55f).Note(Instrument.Metal, 86, length: 0.02f, gain: 0.12f).Samples,
        };

        public void Play(Instrument voice, int note, float at, float length, float gain, float pan)
        {
            if (!notes.TryGetValue((voice, note, length), out var samples))
                notes[(voice, note, length)] = samples = voice.Render(note, length);
            Add(samples, at, gain, pan);
        }

        public void Strike(char drum, float at, float gain)
        {
            if (drum != '.')
                Add(drums[drum], at, gain, pan: char.IsLower(drum) ? -0.35f : 0);
        }

        public float[] Finish()
        {
            left.Hall(0.35f);
            right.Hall(0.35f, size: 1.07f);
            var both = new float[left.Samples.Length * 2];
            for (int i = 0; i < left.Samples.Length; i++)
                (both[2 * i], both[2 * i + 1]) = (left.Samples[i], right.Samples[i]);
            return both;
        }

        void Add(float[] samples, float at, float gain, float pan)
        {
            left.Add(samples, at, gain * (1 - pan));
            right.Add(samples, at, gain * (1 + pan));
        }
    }
}

/// <summary>
/// One bar of accompaniment. Drum lines have a letter for each sixteenth: K kick, S snare, T and t toms, w wood block,
/// x shaker, j jingles, A anvil.
/// </summary>
public sealed record Groove(string Bass, string Arpeggio, string Drums, string Fill, string Shaker, float DrumGain);
