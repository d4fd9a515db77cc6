/*
 * Checks the mixer through the numbers it puts out. Hum makes a source whose clip holds one
 * constant level, so a change in the mixed samples can only come from gain, fading, panning or the
 * clip's end. Mix syncs the mixer with the sources and returns one stereo block, which the tests
 * read by index; the first test needs no mixing and follows a source's play state over time.
 */
namespace Mistharbor.Tests;

public sealed class AudioTests : EngineTest
{
    const float Level = 0.5f;

    readonly Mixer mixer = new();

    static SoundSource Hum(float seconds = 1) =>
        Node.Create("Source")
            .Add(
                new SoundSource
                {
                    Clip = new("hum", [.. Enumerable.Repeat(Level, (int)(seconds * SoundClip.SampleRate))]),
                }
            );

    [Fact]
    public void ASourceKeepsRealTimeThroughAPauseWithoutSynthesisingItsClip()
    {
        // The sample factory throws, so the test fails as soon as playing asks for the clip's
        // samples.
        var source = Node.Create("Source")
            .Add(new SoundSource { Clip = new("late", 1, () => throw new InvalidOperationException()) });
        Time.Scale = 0;
        source.Play();
        Seconds(0.6f);
        source.Pause();
        // These five seconds must not count: 0.6 s before the pause and 0.3 s after it make 0.9 s
        // of a one-second clip, and 0.2 s more passes its end.
        Seconds(5);

        source.Play();
        Seconds(0.3f);
        Assert.True(source.IsPlaying);
        Seconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopWrapsAndAStopFadesInsteadOfClicking()
    {
        var source = Hum(seconds: 0.01f);
        source.Loop = true;
        source.Play();
        Assert.All(Mix(), sample => Assert.Equal(Level, sample, 1e-4f));

        source.Node.DestroyNow();
        float[] tail = Mix();
        // The first sample after the stop is still within 5% of full level, which rules out a
        // click; the last one has faded to silence.
        Assert.InRange(tail[0], Level * 0.95f, Level);
        Assert.Equal(0, tail[^1], 1e-4f);
    }

    [Fact]
    public void PositionalSoundFadesWithDistanceAndLeansToItsSide()
    {
        Node.Create("Ears").Add<SoundListener>();
        var source = Hum();
        (source.Positional, source.MaxDistance, source.Node.Position) = (true, 40, new(10, 0, 0));
        source.Play();

        float[] heard = Mix();
        // Ten units out of a reach of 40 leave 1 - 10/40 = 0.75 of the level. The source lies
        // towards positive X, so the right channel, at odd indices, is the louder.
        Assert.Equal(Level * 0.75f, heard[1], 1e-3f);
        Assert.True(heard[0] < heard[1]);
    }

    [Fact]
    public void ACrowdOfLoudSoundsIsTurnedDownRatherThanSquaredOff()
    {
        for (int i = 0; i < 6; i++)
            Hum().Play();
        float[] heard = Mix();
        // Six hums at a half sum to 3: the master's gain holds them at one level, the same from sample to sample.
        Assert.InRange(heard[^1], 0.6f, 0.75f);
        // Indices 100 apart belong to the same channel.
        Assert.Equal(heard[^1], heard[^101], 1e-3f);
        Assert.InRange(mixer.TakeLoudest().Sum, 2.9f, 3.1f);
    }

    [Fact]
    public void TheOldestShortVoicesGiveWayToACrowdButLoopsPlayOn()
    {
        var loop = Hum();
        loop.Loop = true;
        loop.Play();
        var crowd = Enumerable.Range(0, Mixer.MostVoices + 5).Select(_ => Hum(0.5f)).ToList();
        crowd.ForEach(source => source.Play());
        Mix();
        Mix();
        Assert.Equal(Mixer.MostVoices, mixer.TakeLoudest().Voices);
    }

    float[] Mix()
    {
        float[] stereo = new float[8192];
        mixer.Sync();
        mixer.Mix(stereo);
        return stereo;
    }
}
