namespace Mistharbor.Engine;

/// <summary>A sound as samples from -1 to 1 at <see cref="SampleRate"/>; stereo samples alternate left and right.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    readonly Lazy<float[]> samples;
    Task? preparation;
    bool heard;

    public SoundClip(string name, float[] samples, int channels = 1)
    {
        (Name, Channels, Seconds) = (name, channels, (float)samples.Length / channels / SampleRate);
        this.samples = new(samples);
    }

    /// <summary>A clip that is synthesised on a worker when it is first heard, and never in a silent run.</summary>
    public SoundClip(string name, float seconds, Func<float[]> synthesise, int channels = 1)
    {
        (Name, Channels, Seconds) = (name, channels, seconds);
        samples = new(() =>
        {
            var made = synthesise();
            Making.ReportMade(MadeKind.Synthesised, this);
            return made;
        });
    }

    public string Name { get; }
    public int Channels { get; }
    public float Seconds { get; }
    public float[] Samples => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    /// <summary>Starts the synthesis in the background; a failure is logged and leaves the clip silent.</summary>
    internal void Prepare()
    {
        if (!heard)
            Making.ReportUsed(this);
        heard = true;
        if (preparation is { IsFaulted: true })
        {
            Log.Error($"The sound {Name} could not be made: {preparation.Exception.InnerException}");
            preparation = Task.CompletedTask;
        }
        if (!IsReady)
            preparation ??= Task.Run(() => Samples);
    }
}
