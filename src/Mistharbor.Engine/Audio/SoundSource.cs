namespace Mistharbor.Engine;

/// <summary>Plays one clip, flat or from its node's position. It keeps time itself, so it needs no audio device.</summary>
public sealed class SoundSource : Component
{
    const float WidestPan = 0.6f;

    public SoundClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool Mute;
    public bool PlayOnEnable;

    /// <summary>Fades linearly from full at <see cref="MinDistance"/> to nothing at <see cref="MaxDistance"/>.</summary>
    public bool Positional;
    public float MinDistance;
    public float MaxDistance = 500;

    float startedAt;
    float? pausedAt;
    bool started;

    internal static List<SoundSource> Started => PerRun<List<SoundSource>>.Value;

    public bool IsPlaying => IsUnderway && !IsPaused;
    public bool IsPaused => pausedAt is not null;

    /// <summary>Counts the starts from the beginning, so that the mixer notices a restart.</summary>
    internal int Take { get; private set; }

    internal bool IsUnderway =>
        started && Clip is not null && (Loop || ((pausedAt ?? Time.RealNow) - startedAt) * Pitch < Clip.Seconds);

    /// <summary>Starts from the beginning, or goes on after <see cref="Pause"/>.</summary>
    public void Play()
    {
        if (!Enabled || !Node.ActiveInHierarchy)
            return;
        if (!IsPaused)
            Take++;
        startedAt = pausedAt is { } pause ? startedAt + Time.RealNow - pause : Time.RealNow;
        (started, pausedAt) = (true, null);
        if (!Started.Contains(this))
            Started.Add(this);
    }

    public void Pause()
    {
        if (IsPlaying)
            pausedAt = Time.RealNow;
    }

    public void Stop()
    {
        if (started)
            Started.Remove(this);
        (started, pausedAt) = (false, null);
    }

    /// <summary>The loudness in the left and the right ear.</summary>
    public Vector2 GainAt(SoundListener? listener)
    {
        var gain = new Vector2(Mute ? 0 : Math.Clamp(Volume, 0, 1));
        if (!Positional || listener is null)
            return gain;
        var offset = Node.Position - listener.Node.Position;
        float distance = offset.Length();
        float fade = Math.Clamp((MaxDistance - distance) / MathF.Max(MaxDistance - MinDistance, 0.01f), 0, 1);
        float pan = WidestPan * Vector3.Dot(offset, listener.Node.Right) / (distance + 2);
        return gain * fade * Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
