namespace Mistharbor.Content;

/// <summary>
/// One channel of sound that layers are added to. In a looping mix, what runs past the end goes on at the start. Each
/// sound seeds its own noise, so that no two share a grain.
/// </summary>
public sealed class Mix(float seconds, bool loops = false, long seed = 1)
{
    public const int Rate = SoundClip.SampleRate;
    const int SineSteps = 8192;
    const float Ceiling = 0.92f;
    const float LoudnessWindow = 0.05f;
    const float FadeOut = 0.06f;

    static readonly float[] SineTable =
    [
        .. Enumerable.Range(0, SineSteps).Select(i => MathF.Sin(MathF.Tau * i / SineSteps)),
    ];

    readonly SeededRandom noise = new(seed);

    public float[] Samples { get; } = new float[Count(seconds)];

    public static int Count(float seconds) => (int)(seconds * Rate);

    public static float Sine(double cycles) => SineTable[(long)(cycles * SineSteps) & (SineSteps - 1)];

    public static float Loudness(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudness of the loudest moment, which is how a short sound is heard.</summary>
    public static float PeakLoudness(float[] samples) =>
        samples.Chunk(Count(LoudnessWindow)).Max(moment => Loudness(moment));

    /// <summary>Scales samples, rounding off the peaks that would clip.</summary>
    public static float[] Amplify(float[] samples, float gain) =>
        [.. samples.Select(sample => Ceiling * MathF.Tanh(sample * gain / Ceiling))];

    public Mix Add(float[] layer, float at, float gain = 1)
    {
        int start = Count(at);
        int length = loops ? layer.Length : Math.Min(layer.Length, Samples.Length - start);
        for (int i = 0; i < length; i++)
            Samples[(start + i) % Samples.Length] += layer[i] * gain;
        return this;
    }

    public Mix Note(Instrument voice, float note, float at = 0, float length = 0.1f, float gain = 1) =>
        Add(voice.Render(note, length), at, gain);

    /// <summary>Notes one after another; a step of 0 makes a chord.</summary>
    public Mix Notes(Instrument voice, float[] notes, float step, float at = 0, float length = 0.1f, float gain = 1)
    {
        for (int i = 0; i < notes.Length; i++)
            Note(voice, notes[i], at + step * i, length, gain);
        return this;
    }

    /// <summary>A pure tone that slides between two frequencies and dies away: a thump, a blip, a whistle.</summary>
    public Mix Slide(float fromHertz, float toHertz, float length, float at = 0, float gain = 1, float attack = 0.003f)
    {
        double cycles = 0;
        return Layer(
            length,
            at,
            gain,
            attack,
            progress => Sine(cycles += Sweep(fromHertz, toHertz, MathF.Sqrt(progress)) / Rate)
        );
    }

    /// <summary>Noise through a moving band: wind, a swish, a crunch.</summary>
    public Mix Hiss(float fromHertz, float toHertz, float length, float at = 0, float gain = 1, float attack = 0.002f)
    {
        var band = new BandFilter(damping: 0.9f);
        return Layer(
            length,
            at,
            gain,
            attack,
            progress =>
            {
                float hertz = Sweep(fromHertz, toHertz, progress);
                // A low band holds less of the noise, so it needs more gain to be as loud.
                return band.Pass(noise.Range(-1f, 1f), hertz) * MathF.Sqrt(9000 / hertz);
            }
        );
    }

    /// <summary>A buzzing throat shaped by a resonance: grunts, growls and screeches.</summary>
    public Mix Voice(
        float fromHertz,
        float toHertz,
        float throatHertz,
        float length,
        float at = 0,
        float gain = 1,
        float rasp = 0.3f
    )
    {
        var throat = new BandFilter(damping: 0.45f);
        double cycles = 0;
        float smooth = 0;
        float rounder = 0;
        return Layer(
            length,
            at,
            gain,
            length * 0.25f,
            progress =>
            {
                cycles += Sweep(fromHertz, toHertz, progress) * (1 + rasp * noise.Range(-2f, 2f)) / Rate;
                float buzz = ((float)(cycles % 1) * 2 - 1) * (1 - rasp + rasp * Sine(progress * length * 31));
                // The saw's drop each cycle is rounded twice, so that a high, loud or rough voice does not click.
                smooth += (buzz - smooth) * 0.35f;
                rounder += (smooth - rounder) * 0.5f;
                return throat.Pass(rounder, throatHertz * (1.15f - 0.4f * progress));
            }
        );
    }

    /// <summary>A chance from 0 to 1 of the sound's own, which differs between sounds and repeats from run to run.</summary>
    public float Chance() => noise.Value;

    /// <summary>Coins, rubble, sparks: calls <paramref name="play"/> with uneven moments and a chance from 0 to 1.</summary>
    public Mix Scatter(int times, float from, float until, Action<float, float> play)
    {
        for (int i = 0; i < times; i++)
            play(from + (until - from) * (i + noise.Value * 0.7f) / times, noise.Value);
        return this;
    }

    /// <summary>
    /// Adds the sound of a room: eight damped echo lines of prime lengths, diffused through four all-pass stages into
    /// a dense tail that dies away smoothly. <paramref name="size"/> near 1 differs between the two ears.
    /// </summary>
    public Mix Hall(float amount, float size = 1)
    {
        const float Feedback = 0.83f;
        const float Damping = 0.35f;
        const float Diffusion = 0.5f;
        const float Send = 0.1f;
        float[] dry = [.. Samples];
        var combs = Array.ConvertAll(CombLengths, length => new float[(int)(length * size)]);
        var passes = Array.ConvertAll(PassLengths, length => new float[(int)(length * size)]);
        var muffled = new float[combs.Length];
        // A loop is heard after its own end, so that end fills the room first.
        for (int i = loops ? -Math.Min(dry.Length, 3 * Rate) : 0, step = 0; i < dry.Length; i++, step++)
        {
            float input = dry[i < 0 ? i + dry.Length : i] * Send;
            float wet = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                int slot = step % line.Length;
                float echo = line[slot];
                muffled[c] = echo * (1 - Damping) + muffled[c] * Damping;
                line[slot] = input + muffled[c] * Feedback;
                wet += echo;
            }
            foreach (var line in passes)
            {
                int slot = step % line.Length;
                float held = line[slot];
                line[slot] = wet + held * Diffusion;
                wet = held - wet * Diffusion;
            }
            if (i >= 0)
                Samples[i] += wet * amount;
        }
        return this;
    }

    static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] PassLengths = [556, 441, 341, 225];

    /// <summary>Bright noise, most of it above 5 kHz: the air of a cymbal or a shaker.</summary>
    public Mix Air(float length, float at = 0, float gain = 1, float attack = 0.002f)
    {
        float last = 0;
        return Layer(
            length,
            at,
            gain,
            attack,
            _ =>
            {
                float next = noise.Range(-1f, 1f);
                (float bright, last) = (next - last, next);
                return bright * 0.5f;
            }
        );
    }

    /// <summary>The finished effect at a given <see cref="PeakLoudness"/>.</summary>
    public float[] Finish(float loudness)
    {
        int fade = loops ? 0 : Math.Min(Count(FadeOut), Samples.Length / 3);
        for (int i = 0; i < fade; i++)
            Samples[^(i + 1)] *= (float)i / fade;
        return Amplify(Samples, loudness / PeakLoudness(Samples));
    }

    static float Sweep(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    Mix Layer(float length, float at, float gain, float attack, Func<float, float> source)
    {
        var layer = new float[Count(length)];
        float rise = attack / length;
        for (int i = 0; i < layer.Length; i++)
        {
            float progress = (float)i / layer.Length;
            float envelope = progress < rise ? progress / rise : (1 - progress) / (1 - rise);
            layer[i] = source(progress) * envelope * envelope;
        }
        return Add(layer, at, gain);
    }

    sealed class BandFilter(float damping)
    {
        const float HighestStableHertz = 7000;

        float low;
        float band;

        public float Pass(float input, float hertz)
        {
            float step = 2 * MathF.Sin(MathF.PI * MathF.Min(hertz, HighestStableHertz) / Rate);
            low += step * band;
            band += step * (input - low - damping * band);
            return band * damping;
        }
    }
}
