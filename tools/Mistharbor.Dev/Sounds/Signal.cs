/*
 * Mixes interleaved samples down to one channel and measures the result. Level measures such as
 * PeakLoudness and SpeakerLoss rest on Loudness, a root mean square, while Share and Picture rest
 * on Spectrum, which windows overlapping frames and passes them to Transform. To compare two
 * sounds, PictureFrames gives a frame count, Picture lays out that many spectra in one array, and
 * Likeness correlates two such arrays. Samples are taken to be at Rate; nothing here resamples.
 */
using System.Numerics;

namespace Mistharbor.Dev;

/// <summary>Measures of one channel of sound: loudness, bands, and a picture of its spectrum over time.</summary>
sealed class Signal
{
    public const int Rate = SoundClip.SampleRate;
    const int FrameLength = 1024;
    const int Hop = 512;
    const float HighestHertz = 16000;
    const float LoudnessWindow = 0.05f;

    /// <summary>
    /// Channels are averaged, and samples left over from an incomplete last group are dropped. Peak
    /// is read before the averaging, so a stereo pair of 0.5 and -0.5 gives a sample of 0 but a
    /// Peak of 0.5.
    /// </summary>
    public Signal(float[] interleaved, int channels)
    {
        Samples = new float[interleaved.Length / channels];
        for (int i = 0; i < Samples.Length; i++)
        {
            float sum = 0;
            for (int channel = 0; channel < channels; channel++)
                sum += interleaved[i * channels + channel];
            Samples[i] = sum / channels;
        }
        Peak = interleaved.Length == 0 ? 0 : interleaved.Max(MathF.Abs);
    }

    public float[] Samples { get; }
    public float Peak { get; }
    public float Seconds => (float)Samples.Length / Rate;
    public float Rms => Loudness(Samples);

    /// <summary>The loudness of the loudest 50 ms, which is how a short sound is heard.</summary>
    public float PeakLoudness =>
        Samples.Length == 0 ? 0 : Samples.Chunk((int)(LoudnessWindow * Rate)).Max(moment => Loudness(moment));

    /// <summary>
    /// The floor of 1e-6 keeps silence finite, at -120 dB; a level of 0.5 gives about -6 dB.
    /// </summary>
    public static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    public static float Loudness(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += sample * sample;
        return samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The largest step between neighbouring samples that stands out of the steps round it: a bright sound steps far
    /// from sample to sample everywhere, a click in one place.
    /// </summary>
    public float LargestClick
    {
        // A step counts when it exceeds six times the root mean square of up to 440 steps round
        // it, itself included. A lone step s in silence has a surrounding level of s / 21, so it
        // passes easily. With 36 steps or fewer in reach none can pass, since its own share
        // already lifts the level to s / 6.
        get
        {
            const int Around = 220;
            float largest = 0;
            for (int i = 1; i < Samples.Length; i++)
            {
                float step = MathF.Abs(Samples[i] - Samples[i - 1]);
                // Only a larger step could change the result, so the costly sum over the
                // neighbours is skipped for the rest.
                if (step <= largest)
                    continue;
                double sum = 0;
                int count = 0;
                for (int j = Math.Max(1, i - Around); j < Math.Min(Samples.Length, i + Around); j++, count++)
                    sum += (Samples[j] - Samples[j - 1]) * (Samples[j] - Samples[j - 1]);
                if (step > 6 * Math.Sqrt(sum / count))
                    largest = step;
            }
            return largest;
        }
    }

    /// <summary>How much quieter the loudest moment is through a phone's small speaker, which gives out below 300 Hz.</summary>
    public float SpeakerLoss
    {
        // Positive when the filter takes loudness away; silence gives 0, as both levels meet the
        // same floor.
        get
        {
            var heard = new Signal(HighPass(Samples, 300), 1);
            return Decibels(PeakLoudness) - Decibels(heard.PeakLoudness);
        }
    }

    /// <summary>The share of the energy within a band of frequencies, over the first <paramref name="seconds"/>.</summary>
    public float Share(float fromHertz, float toHertz, float seconds = float.MaxValue)
    {
        double inside = 0,
            all = 0;
        int frames = Math.Min(Frames, Math.Max(1, (int)(seconds * Rate / Hop)));
        for (int frame = 0; frame < frames; frame++)
        {
            var spectrum = Spectrum(frame);
            // Bin 0 is left out, so a constant offset doesn't count as energy. The band below
            // includes its lower edge and not its upper, so adjoining bands never share a bin.
            for (int bin = 1; bin < spectrum.Length; bin++)
            {
                float hertz = (float)bin * Rate / FrameLength;
                double energy = spectrum[bin] * spectrum[bin];
                all += energy;
                if (hertz >= fromHertz && hertz < toHertz)
                    inside += energy;
            }
        }
        return all == 0 ? 0 : (float)(inside / all);
    }

    /// <summary>
    /// Counts whole frames, but at least one: 2048 samples give (2048 - 1024) / 512 + 1 = 3, and a
    /// shorter sound gives one frame that Spectrum pads with zeros.
    /// </summary>
    int Frames => Math.Max(1, (Samples.Length - FrameLength) / Hop + 1);

    /// <summary>Magnitudes up to 16 kHz, frame after frame: what two sounds are compared by.</summary>
    public float[] Picture(int frames)
    {
        // Rows are frames and columns are bins, starting from bin 1. At a rate of 48000 there
        // would be 341 columns. Spectrum returns 512 values, so bins must stay at 511 or less or
        // the slice throws. Frames past the sound's end stay zero.
        int bins = (int)(HighestHertz * FrameLength / Rate);
        var picture = new float[frames * bins];
        for (int frame = 0; frame < Math.Min(frames, Frames); frame++)
            Spectrum(frame).AsSpan(1, bins).CopyTo(picture.AsSpan(frame * bins));
        return picture;
    }

    public int PictureFrames(float limitSeconds) => Math.Min(Frames, (int)(limitSeconds * Rate / Hop) + 1);

    /// <summary>How alike two sounds are, from -1 to 1: the correlation of their spectra over time.</summary>
    public static float Likeness(float[] one, float[] other)
    {
        // The shorter picture is read as if padded with zeros by At, so a difference in length
        // lowers the likeness.
        int length = Math.Max(one.Length, other.Length);
        double sumA = 0,
            sumB = 0;
        for (int i = 0; i < length; i++)
        {
            sumA += At(one, i);
            sumB += At(other, i);
        }
        double meanA = sumA / length,
            meanB = sumB / length;
        double product = 0,
            squaresA = 0,
            squaresB = 0;
        for (int i = 0; i < length; i++)
        {
            double a = At(one, i) - meanA,
                b = At(other, i) - meanB;
            product += a * b;
            squaresA += a * a;
            squaresB += b * b;
        }
        // A picture with no variation, or two empty ones, has no correlation to divide out and
        // yields 0.
        return squaresA == 0 || squaresB == 0 ? 0 : (float)(product / Math.Sqrt(squaresA * squaresB));
    }

    static float At(float[] values, int index) => index < values.Length ? values[index] : 0;

    float[] Spectrum(int frame)
    {
        var buffer = new Complex[FrameLength];
        int start = frame * Hop;
        for (int i = 0; i < FrameLength; i++)
        {
            // A Hann window, 0 at the frame's start and 1 at its middle, keeps the cut edges from
            // smearing across the bins. With a hop of half a frame, overlapping windows add up to
            // 1.
            float window = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / FrameLength);
            buffer[i] = start + i < Samples.Length ? Samples[start + i] * window : 0;
        }
        Transform(buffer);
        // The input is real, so the upper half of the transform mirrors the lower and is left out.
        var magnitudes = new float[FrameLength / 2];
        for (int bin = 0; bin < magnitudes.Length; bin++)
            magnitudes[bin] = (float)buffer[bin].Magnitude;
        return magnitudes;
    }

    /// <summary>
    /// An in-place radix-2 Fourier transform, unscaled; the length must be a power of two.
    /// </summary>
    static void Transform(Complex[] values)
    {
        int count = values.Length;
        // Puts values in bit-reversed order, j counting with its bits mirrored: for 8 values it
        // runs 4, 2, 6, 1, 5, 3, 7. Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < count; i++)
        {
            int bit = count >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        // Joins transforms of half the length into whole ones, pass by pass, from pairs up to the
        // full array.
        for (int length = 2; length <= count; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < count; i += length)
            {
                Complex factor = 1;
                for (int k = 0; k < length / 2; k++, factor *= turn)
                {
                    var (even, odd) = (values[i + k], values[i + k + length / 2] * factor);
                    (values[i + k], values[i + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }

    /// <summary>Two poles of high-pass filter, as a small speaker's roll-off.</summary>
    static float[] HighPass(float[] samples, float hertz)
    {
        float omega = MathF.Tau * hertz / Rate;
        float alpha = MathF.Sin(omega) / (2 * 0.707f);
        float cos = MathF.Cos(omega);
        float a0 = 1 + alpha;
        // Dividing by a0 here spares it in the loop. The three b terms sum to zero, so a constant
        // input fades to nothing.
        float b0 = (1 + cos) / 2 / a0,
            b1 = -(1 + cos) / a0,
            b2 = (1 + cos) / 2 / a0,
            a1 = -2 * cos / a0,
            a2 = (1 - alpha) / a0;
        var output = new float[samples.Length];
        float x1 = 0,
            x2 = 0,
            y1 = 0,
            y2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float y = b0 * samples[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, samples[i], y1, y);
            output[i] = y;
        }
        return output;
    }
}
