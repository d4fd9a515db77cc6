namespace Mistharbor.Engine;

/// <summary>Mixes the playing sources into stereo. The game's thread calls <see cref="Sync"/>, the device's <see cref="Mix"/>.</summary>
public sealed class Mixer
{
    /// <summary>Gains glide over a few milliseconds, so that stops, restarts and mutes do not click.</summary>
    const float GainGlide = 1 / (0.003f * SoundClip.SampleRate);
    const float Silence = 1e-4f;
    const float LimiterKnee = 0.8f;

    /// <summary>The master lowers its gain at once to keep the bus under this, and gives it back slowly.</summary>
    const float Ceiling = 0.7f;

    const float GainReturn = 1 / (0.15f * SoundClip.SampleRate);

    /// <summary>More voices than this at once are a crowd that no ear follows: the oldest short ones give way.</summary>
    public const int MostVoices = 24;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    public float MasterVolume { get; set; } = 1;

    /// <summary>
    /// Since the last call: the loudest sample of the voices' sum, the loudest that reached the master's shaping after
    /// its gain, and the most voices heard at once.
    /// </summary>
    public (float Sum, float Shaped, int Voices) TakeLoudest()
    {
        lock (gate)
        {
            var loudest = (loudestSum, loudestShaped, mostHeard);
            (loudestSum, loudestShaped, mostHeard) = (0, 0, 0);
            return loudest;
        }
    }

    float loudestSum;
    float loudestShaped;
    int mostHeard;
    float masterGain = 1;

    sealed class Voice(SoundSource source, SoundClip clip)
    {
        public readonly SoundSource Source = source;
        public readonly SoundClip Clip = clip;
        public readonly int Take = source.Take;
        public double Frame;
        public float Pitch = 1;
        public Vector2 Gain;
        public Vector2 Target;
        public bool Loop;
        public bool Paused;
        public bool Released;

        public bool IsSilent => Gain.X + Gain.Y < Silence;
    }

    /// <summary>Takes over the state of every source; once a frame.</summary>
    public void Sync()
    {
        var sources = SoundSource.Started;
        var listener = SoundListener.Current;
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Released |= voice.Take != voice.Source.Take || !sources.Contains(voice.Source);
            voices.RemoveAll(voice => voice.Released && (voice.IsSilent || !voice.Clip.IsReady));
            foreach (var source in sources)
                if (source.IsUnderway && !voices.Exists(voice => voice.Source == source && !voice.Released))
                    voices.Add(new Voice(source, source.Clip!) { Gain = source.GainAt(listener) * MasterVolume });
            GiveWay();
            foreach (var voice in voices)
                Follow(voice, listener);
        }
    }

    /// <summary>Fills the buffer with alternating left and right samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            int heard = 0;
            foreach (var voice in voices)
                if (voice.Clip.IsReady && !(voice.Paused && voice.IsSilent))
                {
                    Add(voice, stereo);
                    // A voice that gave way fades within a few milliseconds and is no longer counted.
                    if (!voice.Released)
                        heard++;
                }
            mostHeard = Math.Max(mostHeard, heard);
            Master(stereo);
        }
    }

    /// <summary>Releases the oldest voices that end by themselves while there are more than <see cref="MostVoices"/>.</summary>
    void GiveWay()
    {
        int over = voices.Count(voice => !voice.Released) - MostVoices;
        foreach (var voice in voices)
        {
            if (over <= 0)
                return;
            if (voice.Released || voice.Source.Loop)
                continue;
            voice.Released = true;
            over--;
        }
    }

    /// <summary>
    /// The master bus: a gain that falls at once to hold a loud moment under the ceiling and rises back over a few tenths
    /// of a second, so that a crowd of hits is turned down rather than squared off; only then are the rare peaks that
    /// remain rounded.
    /// </summary>
    void Master(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float loudest = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            loudestSum = MathF.Max(loudestSum, loudest);
            float wanted = loudest * masterGain > Ceiling ? Ceiling / loudest : 1;
            masterGain = wanted < masterGain ? wanted : masterGain + (wanted - masterGain) * GainReturn;
            masterGain = MathF.Min(masterGain, 1);
            loudestShaped = MathF.Max(loudestShaped, loudest * masterGain);
            stereo[i] = Limit(stereo[i] * masterGain);
            stereo[i + 1] = Limit(stereo[i + 1] * masterGain);
        }
    }

    void Follow(Voice voice, SoundListener? listener)
    {
        var source = voice.Source;
        voice.Clip.Prepare();
        (voice.Loop, voice.Pitch, voice.Paused) = (source.Loop, source.Pitch, source.IsPaused);
        voice.Target = voice.Released || voice.Paused ? Vector2.Zero : source.GainAt(listener) * MasterVolume;
    }

    static void Add(Voice voice, Span<float> stereo)
    {
        float[] samples = voice.Clip.Samples;
        int channels = voice.Clip.Channels;
        int frames = samples.Length / channels;
        Vector2 FrameAt(int frame) => new(samples[frame * channels], samples[frame * channels + channels - 1]);

        for (int i = 0; i < stereo.Length; i += 2, voice.Frame += voice.Pitch)
        {
            if (voice.Frame >= frames && !(voice.Loop && frames > 0))
            {
                voice.Gain = Vector2.Zero;
                return;
            }
            voice.Frame %= frames;
            int frame = (int)voice.Frame;
            voice.Gain = Vector2.Lerp(voice.Gain, voice.Target, GainGlide);
            var sound = Vector2.Lerp(FrameAt(frame), FrameAt((frame + 1) % frames), (float)(voice.Frame - frame));
            stereo[i] += sound.X * voice.Gain.X;
            stereo[i + 1] += sound.Y * voice.Gain.Y;
        }
    }

    /// <summary>Leaves quiet samples alone and rounds off loud ones instead of clipping them.</summary>
    static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
