/*
 * Synthesises single notes as arrays of samples, which Mix then layers into sounds. Render takes
 * one running phase from CyclesOf, adds a sine for each overtone at a multiple of that phase, and
 * shapes the sum with attack and release. The voices are shared properties whose overtones are
 * either listed by hand or computed by Harmonics, with Section doubling them for Strings.
 */
namespace Mistharbor.Content;

/// <summary>A voice built from sine overtones, each with its own loudness and rate of dying away.</summary>
public sealed record Instrument(float Attack, float Release, Instrument.Overtone[] Overtones, float Vibrato = 0)
{
    const float VibratoHertz = 5.2f;
    /// <summary>
    /// Seconds over which the vibrato grows to full depth, so short notes stay nearly straight.
    /// </summary>
    const float VibratoOnset = 0.35f;
    /// <summary>
    /// Overtones at or above this are left out. On note 96, about 2093 Hz, Marimba keeps 3.93 (8225
    /// Hz) but loses 9.2 (19255 Hz).
    /// </summary>
    const float HighestHertz = 12000;

    public static Instrument Harp { get; } =
        new(0.003f, 0.7f, Harmonics(7, falloff: 1.5f, decay: 2.6f, decayStep: 2.2f));
    public static Instrument Lute { get; } =
        new(0.002f, 0.2f, Harmonics(10, falloff: 1.05f, decay: 4.5f, decayStep: 2.4f));
    public static Instrument Bass { get; } =
        new(0.006f, 0.08f, Harmonics(6, falloff: 1.2f, decay: 1.8f, decayStep: 1.6f));
    public static Instrument Marimba { get; } =
        new(0.002f, 0.3f, [new(1, 1, 6), new(3.93f, 0.3f, 22), new(9.2f, 0.08f, 50)]);
    public static Instrument Bell { get; } =
        new(0.002f, 0.9f, [new(1, 1, 3), new(2, 0.32f, 4.5f), new(3.01f, 0.12f, 7), new(5.42f, 0.1f, 13)]);
    /// <summary>
    /// The ratios are not whole multiples, so the overtones clang instead of blending into one
    /// pitch.
    /// </summary>
    public static Instrument Metal { get; } =
        new(
            0.001f,
            0.5f,
            [new(1, 1, 9), new(1.47f, 0.7f, 11), new(2.09f, 0.6f, 8), new(2.76f, 0.5f, 14), new(4.13f, 0.3f, 20)]
        );
    public static Instrument Flute { get; } =
        new(
            0.045f,
            0.12f,
            [new(1, 1, 0.25f), new(2, 0.26f, 0.6f), new(3, 0.12f, 1.5f), new(4, 0.03f, 3)],
            Vibrato: 0.005f
        );
    public static Instrument Reed { get; } =
        new(
            0.025f,
            0.08f,
            [new(1, 0.7f, 0.3f), new(2, 0.2f, 0.4f), new(3, 0.45f, 0.5f), new(5, 0.2f, 0.9f), new(7, 0.07f, 1.5f)],
            Vibrato: 0.006f
        );
    public static Instrument Horn { get; } =
        new(0.035f, 0.1f, Harmonics(8, falloff: 1.25f, decay: 0.3f, decayStep: 0.4f), Vibrato: 0.003f);
    public static Instrument Fiddle { get; } =
        new(0.02f, 0.07f, Harmonics(10, falloff: 1.15f, decay: 0.7f, decayStep: 0.1f), Vibrato: 0.007f);
    public static Instrument Strings { get; } =
        new(0.3f, 0.45f, Section(Harmonics(5, falloff: 1.5f, decay: 0.1f, decayStep: 0)));

    /// <summary>The frequency of a note number; 60 is middle C.</summary>
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>One note, held for <paramref name="seconds"/> and then released.</summary>
    public float[] Render(float note, float seconds)
    {
        // The release tail comes on top of the held time, so the result outlasts the requested
        // seconds.
        var samples = new float[Mix.Count(seconds + Release)];
        var cycles = CyclesOf(Hertz(note), samples.Length);
        foreach (var (ratio, gain, decay) in Overtones.Where(overtone => overtone.Ratio * Hertz(note) < HighestHertz))
        {
            float level = gain;
            // Factor per sample that multiplies up to e^-decay over one second; a decay of 3
            // leaves about 5%.
            float keep = MathF.Exp(-decay / Mix.Rate);
            for (int i = 0; i < samples.Length; i++, level *= keep)
                samples[i] += level * Mix.Sine(cycles[i] * ratio);
        }
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / Mix.Rate;
            // Stays 1 while the note is held, then falls to 0 over Release; squared below, so
            // halfway through it leaves a quarter. Attack and Release are divisors and must be
            // above 0.
            float released = Maths.Clamp01((seconds + Release - time) / Release);
            samples[i] *= Maths.Clamp01(time / Attack) * released * released;
        }
        return samples;
    }

    /// <summary>
    /// Gain falls and decay grows with n. For Harp, overtone 1 has 0.8 and 2.6, overtone 2 about
    /// 0.28 and 4.8.
    /// </summary>
    static Overtone[] Harmonics(int count, float falloff, float decay, float decayStep) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(n => new Overtone(n, 0.8f / MathF.Pow(n, falloff), decay + decayStep * (n - 1))),
        ];

    // Two players slightly out of tune sound like many.
    static Overtone[] Section(Overtone[] solo) =>
        [
            .. solo.SelectMany(overtone =>
                (Overtone[])
                    [
                        overtone with
                        {
                            Ratio = overtone.Ratio * 0.997f,
                        },
                        overtone with
                        {
                            Ratio = overtone.Ratio * 1.003f,
                            Gain = overtone.Gain * 0.6f,
                        },
                    ]
            ),
        ];

    /// <summary>
    /// Sums the phase step by step, because multiplying time by a wobbling frequency would make the
    /// phase jump. All overtones share it and so waver together.
    /// </summary>
    double[] CyclesOf(float hertz, int length)
    {
        var cycles = new double[length];
        for (int i = 1; i < length; i++)
        {
            float time = (float)i / Mix.Rate;
            float wobble = Vibrato * Maths.Clamp01(time / VibratoOnset) * Mix.Sine(time * VibratoHertz);
            cycles[i] = cycles[i - 1] + hertz * (1 + wobble) / Mix.Rate;
        }
        return cycles;
    }

    /// <summary>
    /// Ratio multiplies the note's frequency, Gain is the starting level, and Decay is the exponent
    /// per second.
    /// </summary>
    public readonly record struct Overtone(float Ratio, float Gain, float Decay);
}
