/*
 * Draws a clip into a picture of fixed size: first the guide lines, then one column after another
 * with its peaks and loudness, then the seam if the clip loops, and last the figures in white on
 * top. Samples of all channels lie interleaved in one array; the columns and figures take them
 * together, while the seam follows the first channel. One paint is shared by all steps, so each
 * sets its colour before drawing.
 */
using Mistharbor.Desktop;
using SkiaSharp;

namespace Mistharbor.Dev;

/// <summary>
/// Draws a sound as its envelope over time, so that clipping, clicks, seams and uneven levels can be seen: the band
/// is the loudest sample of each column, the inner band the loudness, red marks samples at full scale, and a looping
/// clip shows its seam, the end followed by the start, magnified at the right.
/// </summary>
public static class Waveform
{
    public const int Width = 480;
    public const int Height = 160;
    const int SeamWidth = 80;
    /// <summary>
    /// The most frames shown on each side of the seam.
    /// </summary>
    const int SeamSamples = 400;
    /// <summary>
    /// Lower than the level at which SoundReport counts clipping, so a column can be red without a
    /// finding there.
    /// </summary>
    const float FullScale = 0.95f;

    static readonly SKColor Ground = new(0x24, 0x31, 0x3A);
    static readonly SKColor Peak = new(0x7F, 0xC8, 0xD6);
    static readonly SKColor Body = new(0xF5, 0xB2, 0x3B);
    static readonly SKColor Clipped = new(0xE2, 0x57, 0x4C);
    static readonly SKColor Guide = new(0xFF, 0xFF, 0xFF, 0x40);

    public static Bitmap Draw(SoundClip clip, bool loops)
    {
        var samples = clip.Samples;
        int frame = clip.Channels;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888);
        using var picture = new SKBitmap(info);
        using var canvas = new SKCanvas(picture);
        using var paint = new SKPaint { IsAntialias = false, StrokeWidth = 1 };
        using var font = new SKFont(SKTypeface.Default, 13);
        canvas.Clear(Ground);

        // A loop gives up 84 pixels at the right for the seam and a gap, which leaves 396.
        int plotWidth = loops ? Width - SeamWidth - 4 : Width;
        float middle = Height / 2f;
        // Maps 1 to 4 pixels below the top, 0 to the middle at 80 and -1 to 156.
        float Y(float value) => middle - value * (middle - 4);
        paint.Color = Guide;
        foreach (float level in new[] { -FullScale, 0, FullScale })
            canvas.DrawLine(0, Y(level), plotWidth, Y(level), paint);

        // At least one, so a clip with fewer samples than columns takes one column for each
        // sample.
        int perColumn = Math.Max(1, samples.Length / plotWidth);
        for (int x = 0; x < plotWidth; x++)
        {
            // Both bounds are held inside the array, so a column past the end becomes an empty
            // slice and ends the loop instead of throwing: with 300 samples that happens at x =
            // 300.
            var column = samples.AsSpan(
                Math.Min(samples.Length, x * perColumn),
                Math.Clamp(samples.Length - x * perColumn, 0, perColumn)
            );
            if (column.IsEmpty)
                break;
            // Starting at zero makes the band reach the middle line even when all samples of a
            // column lie on one side.
            float low = 0,
                high = 0;
            double energy = 0;
            foreach (float sample in column)
            {
                (low, high) = (MathF.Min(low, sample), MathF.Max(high, sample));
                energy += sample * sample;
            }
            float loudness = (float)Math.Sqrt(energy / column.Length);
            paint.Color = MathF.Max(high, -low) >= FullScale ? Clipped : Peak;
            canvas.DrawLine(x, Y(high), x, Y(low), paint);
            // Drawn after the peak line, which would otherwise cover it.
            paint.Color = Body;
            canvas.DrawLine(x, Y(loudness), x, Y(-loudness), paint);
        }

        if (loops)
            DrawSeam(canvas, paint, samples, frame, plotWidth + 4, Y);

        // An empty clip is shown as silence: Max throws on an empty array, and Loudness would
        // divide by zero.
        float peak = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        float rms = samples.Length == 0 ? 0 : Loudness(samples);
        // Chunks of a twentieth of a second, 50 ms over all channels; the last may be shorter and
        // counts like the others.
        float loudest = samples.Length == 0 ? 0 : samples.Chunk(SoundClip.SampleRate * frame / 20).Max(Loudness);
        paint.Color = SKColors.White;
        canvas.DrawText(
            $"{clip.Seconds:0.00} s  peak {Decibels(peak):0.0}  loudness {Decibels(rms):0.0}, at most {Decibels(loudest):0.0} dB",
            4,
            14,
            SKTextAlign.Left,
            font,
            paint
        );
        return new Bitmap(Width, Height, picture.Bytes);
    }

    /// <summary>The last samples and then the first, of one channel, so a jump at the loop point shows as a step.</summary>
    static void DrawSeam(SKCanvas canvas, SKPaint paint, float[] samples, int frame, int left, Func<float, float> y)
    {
        paint.Color = Guide;
        canvas.DrawLine(left + SeamWidth / 2f, 0, left + SeamWidth / 2f, Height, paint);
        // At most half the clip on each side, so no frame appears twice: 600 frames give 300 and
        // 300.
        int count = Math.Min(SeamSamples, samples.Length / frame / 2);
        // Negative positions wrap round to the end: with 1000 frames, -1 reads frame 999 and 0
        // reads frame 0. Multiplying by the channel count lands on the first channel.
        var around = Enumerable
            .Range(-count, 2 * count)
            .Select(i => samples[((i + samples.Length / frame) % (samples.Length / frame)) * frame])
            .ToArray();
        paint.Color = Body;
        paint.IsAntialias = true;
        for (int i = 1; i < around.Length; i++)
            canvas.DrawLine(
                left + (i - 1) * SeamWidth / (float)around.Length,
                y(around[i - 1]),
                left + i * SeamWidth / (float)around.Length,
                y(around[i]),
                paint
            );
        // The paint belongs to Draw, so smoothing is switched off again as it was.
        paint.IsAntialias = false;
    }

    static float Loudness(float[] samples) =>
        (float)Math.Sqrt(samples.Sum(sample => (double)sample * sample) / samples.Length);

    /// <summary>
    /// The floor turns silence into -100 dB instead of minus infinity.
    /// </summary>
    static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-5f));
}
