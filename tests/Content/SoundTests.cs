/*
 * Compares the sound table with the clips that exist and measures the samples of each clip. Rows
 * with Loop 0 are held to the limits for effects, the others to those for loops.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class SoundTests : EngineTest
{
    const float FullScale = 0.95f;

    public SoundTests() => UseContent();

    static IEnumerable<SoundEffectsStruct> Rows => ReadSoundEffectsData._instance._sound_effects_List;

    static string PathOf(SoundEffectsStruct row) => $"Sounds/{row.Type}/{row.Name}";

    static List<SoundClip> Clips(Func<SoundEffectsStruct, bool> filter) =>
        [.. Rows.Where(filter).Select(row => Resources.Require<SoundClip>(PathOf(row))).Distinct()];

    /// <summary>
    /// Both sides are ordered lists, so a clip without a row, a row without a clip and a duplicate
    /// row each fail.
    /// </summary>
    [Fact]
    public void TheTableListsExactlyTheClipsThatExist() =>
        Assert.Equal(Resources.Paths<SoundClip>(), Rows.Select(PathOf).Order(StringComparer.Ordinal));

    [Fact]
    public void EffectsAreAudibleAndNeitherClipNorClick() =>
        Assert.All(
            Clips(row => row.Loop == 0),
            clip =>
            {
                Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, FullScale);
                Assert.InRange(Mix.PeakLoudness(clip.Samples), 0.04f, 0.26f);
                // A clip that starts or ends away from silence clicks, so both end samples
                // together may reach only 0.002.
                Assert.InRange(MathF.Abs(clip.Samples[0]) + MathF.Abs(clip.Samples[^1]), 0, 0.002f);
            }
        );

    [Fact]
    public void LoopsHaveNoSeamAndKeepAnEvenLevel()
    {
        var clips = Clips(row => row.Loop != 0);
        Parallel.ForEach(clips, clip => _ = clip.Samples);
        Assert.All(
            clips,
            clip =>
            {
                var samples = clip.Samples;
                int frame = clip.Channels;
                // The largest step between neighbouring frames of one channel near the end; the
                // jump back to the start may be at most 1.5 times that.
                float usualStep = Enumerable
                    .Range(samples.Length - 2000, 2000)
                    .Max(i => MathF.Abs(samples[i] - samples[i - frame]));
                Assert.InRange(MathF.Abs(samples[0] - samples[^frame]), 0, usualStep * 1.5f);
                Assert.InRange(samples.Max(MathF.Abs), 0.1f, FullScale);
                // Adding 1 prevents a tiny fifth piece: 1002 samples split into 251, 251, 251 and
                // 249.
                Assert.All(
                    samples.Chunk(samples.Length / 4 + 1),
                    quarter => Assert.InRange(Mix.Loudness(quarter), 0.05f, 0.15f)
                );
            }
        );
    }
}
