namespace Mistharbor.Game;

/// <summary>Plays every sound and tune by its name in the sound table, with one source for each clip and host node.</summary>
public sealed class SoundManager : Manager<SoundManager>
{
    const float SoundStopSpeed = 2;
    const float SilentVolume = 0.01f;
    const string SoundPath = "Sounds/";
    const string FlatHostName = "AudioSource2D";

    readonly Dictionary<string, Sound> sounds = [];
    readonly Bus music = new();
    readonly Bus effects = new();

    /// <summary>The sources that are fading out, each with the volume to give back to it.</summary>
    readonly List<(SoundSource Source, float Volume)> fading = [];
    Node? flatHost;

    public static SoundManager Instance => _instance;

    public bool m_EnableSound
    {
        get => effects.Enabled;
        set => PlayerConfig._instance.Sound = effects.Switch(value);
    }

    public bool m_EnableMusic
    {
        get => music.Enabled;
        set => PlayerConfig._instance.Music = music.Switch(value);
    }

    /// <summary>Plays a flat sound, and answers whether it loops and so must be stopped.</summary>
    public bool Play(string clipName, bool dontDestroy = false)
    {
        if (Find(clipName) is not { } sound)
            return false;
        var host = dontDestroy ? Node : flatHost = flatHost.OrNull() ?? Node.Create(FlatHostName);
        return Start(sound, host, sound.Bus, positional: false);
    }

    /// <summary>Plays a sound at a node. Only the sound-effect switch applies to it.</summary>
    public bool Play(string clipName, Node? source) =>
        Find(clipName) is { } sound && source.Exists() && Start(sound, source, effects, positional: true);

    /// <summary>The sound of a name; a name that the table lacks is silent, and noted as missing.</summary>
    Sound? Find(string clipName)
    {
        if (sounds.TryGetValue(clipName, out var sound))
            return sound;
        Resources.NoteStandIn<SoundClip>($"{SoundPath}{clipName}", "silence");
        return null;
    }

    public void Stop(string clipName, bool dontDestroy = false) => Stop(clipName, dontDestroy ? Node : flatHost);

    /// <summary>Fades the clip out on that host.</summary>
    public void Stop(string clipName, Node? source)
    {
        if (SourceOf(clipName, source) is { } playing && FadeIndexOf(playing) < 0)
            fading.Add((playing, playing.Volume));
    }

    public bool IsPlaying(string clipName, bool dontDestroy = false) =>
        IsPlaying(clipName, dontDestroy ? Node : flatHost);

    public bool IsPlaying(string clipName, Node? source) => SourceOf(clipName, source) is { IsPlaying: true };

    public void PauseAudio(string audioName) => SourcesOf(audioName).ForEach(source => source.Pause());

    public void ContinueAudio(string audioName) => SourcesOf(audioName).ForEach(source => source.Play());

    public void MuteAllSound() => effects.Pause(true);

    public void DisMuteAllSound() => effects.Pause(false);

    public void MuteAllMusic() => music.Pause(true);

    public void DisMuteAllMusic() => music.Pause(false);

    public bool IsMusicMuted => music.IsSilent;

    public void PauseAllAudio()
    {
        MuteAllMusic();
        MuteAllSound();
    }

    public void ContinueAllAudio()
    {
        DisMuteAllMusic();
        DisMuteAllSound();
    }

    /// <summary>Takes both switches from the player's settings.</summary>
    public void ApplySettings()
    {
        effects.Switch(PlayerConfig._instance.Sound);
        music.Switch(PlayerConfig._instance.Music);
    }

    protected override void OnCreate()
    {
        ApplySettings();
        foreach (var row in ReadSoundEffectsData._instance.Rows)
        {
            var bus = row.Type switch
            {
                "UImusic" => music,
                "UIsound" => effects,
                _ => null,
            };
            sounds.TryAdd(row.Name, new Sound(row, bus));
        }
        Scenes.Unloaded += _ => ForgetDestroyedSources();
    }

    protected override void OnUpdate()
    {
        for (var i = fading.Count - 1; i >= 0; i--)
        {
            var source = fading[i].Source;
            source.Volume -= SoundStopSpeed * Time.Delta;
            if (source.Exists() && source.Volume > SilentVolume)
                continue;
            source.Stop();
            EndFade(i);
        }
    }

    bool Start(Sound sound, Node host, Bus? bus, bool positional)
    {
        if (sound.Sources.GetValueOrDefault(host) is not { } source || !source.Exists())
        {
            sound.Sources[host] = source = host.Add(sound.NewSource(positional));
            bus?.Sources.Add(source);
        }
        source.Mute = bus?.IsSilent ?? false;
        if (FadeIndexOf(source) is >= 0 and var index)
            EndFade(index);
        source.Play();
        return source.Loop;
    }

    int FadeIndexOf(SoundSource source) => fading.Count == 0 ? -1 : fading.FindIndex(fade => fade.Source == source);

    void EndFade(int index)
    {
        fading[index].Source.Volume = fading[index].Volume;
        fading.RemoveAt(index);
    }

    SoundSource? SourceOf(string clipName, Node? host) =>
        host is null ? null : sounds.GetValueOrDefault(clipName)?.Sources.GetValueOrDefault(host).OrNull();

    List<SoundSource> SourcesOf(string clipName) =>
        [.. sounds.GetValueOrDefault(clipName)?.Sources.Values.Where(source => source.Exists()) ?? []];

    void ForgetDestroyedSources()
    {
        music.Sources.RemoveAll(source => !source.Exists());
        effects.Sources.RemoveAll(source => !source.Exists());
        foreach (var sources in sounds.Values.Select(sound => sound.Sources))
        {
            foreach (var host in sources.Keys.Where(host => !host.Exists()).ToList())
                sources.Remove(host);
        }
    }

    sealed record Sound(SoundEffectsStruct Row, Bus? Bus)
    {
        public Dictionary<Node, SoundSource> Sources { get; } = [];

        public SoundSource NewSource(bool positional) =>
            new()
            {
                Clip = Resources.Load<SoundClip>($"{SoundPath}{Row.Type}/{Row.Name}"),
                Loop = Row.Loop != 0,
                Positional = positional,
                MaxDistance = Row.Distance,
            };
    }

    /// <summary>The sources that one of the player's two switches acts on.</summary>
    sealed class Bus
    {
        bool isPaused;

        public List<SoundSource> Sources { get; } = [];
        public bool Enabled { get; private set; } = true;
        public bool IsSilent => isPaused || !Enabled;

        public bool Switch(bool on)
        {
            Enabled = on;
            Pause(!on);
            return on;
        }

        public void Pause(bool paused)
        {
            isPaused = paused;
            foreach (var source in Sources)
                source.Mute = IsSilent;
        }
    }
}
