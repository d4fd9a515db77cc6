namespace Mistharbor.Game;

/// <summary>Plays every sound and tune by its name in the sound table, with one source for each clip and host node.</summary>
public sealed class SoundManager : ManagerCore<SoundManager>
{
    const float SoundStopSpeed = 2;
    const float SilentVolume = 0.01f;
    const string SoundPath = "Sounds/";
    const string FlatHostName = "AudioSource2D";

    /// <summary>A sound that ends by itself plays in at most this many places at once; its takes count together.</summary>
    const int MostCopies = 3;

    /// <summary>Each play of a short positional sound is tuned up or down by up to this share, so that none repeats exactly.</summary>
    const float PitchSpread = 0.06f;

    readonly Dictionary<string, Sound> sounds = [];
    readonly Bus music = new();
    readonly Bus effects = new();

    /// <summary>The sources that are fading out, each with the volume to give back to it.</summary>
    readonly List<(SoundSource Source, float Volume)> fading = [];

    /// <summary>The takes of each sound, and the frame in which one of them last started.</summary>
    readonly Dictionary<string, (List<Sound> Takes, int Frame)> kinds = [];

    /// <summary>The sounds that are asked for by a name of their own and come in takes, name_1, name_2 and on.</summary>
    readonly Dictionary<string, List<Sound>> takesOf = [];

    /// <summary>Tunes the plays: a stream of its own, so that sound draws nothing from the fight's chances.</summary>
    readonly SeededRandom tuning = new(40);
    Node? flatHost;

    public static SoundManager Instance => Obtain();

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

    /// <summary>
    /// The sound of a name, or a take of it picked afresh for this play; a name that the table lacks is silent, and
    /// noted as missing.
    /// </summary>
    Sound? Find(string clipName)
    {
        if (sounds.TryGetValue(clipName, out var sound))
            return sound;
        if (takesOf.TryGetValue(clipName, out var takes))
            return takes[tuning.Range(0, takes.Count)];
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
            if (!sounds.TryAdd(row.Name, new Sound(row, bus)))
                continue;
            var kind = KindOf(row.Name);
            if (!kinds.TryGetValue(kind, out var takes))
                kinds[kind] = takes = ([], -1);
            takes.Takes.Add(sounds[row.Name]);
            if (kind.EndsWith('_'))
                takesOf.GetOrAdd(kind[..^1]).Add(sounds[row.Name]);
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

    /// <summary>The name of a take without its number: "Rolemingzhong3" is a take of "Rolemingzhong".</summary>
    static string KindOf(string name) =>
        name.Length > 1 && char.IsAsciiDigit(name[^1]) && !char.IsAsciiDigit(name[^2]) ? name[..^1] : name;

    /// <summary>
    /// A second start of a short sound in one frame, by any host, is heard in the first; so is a start while the
    /// sound already plays in <see cref="MostCopies"/> places. A crowd hit by one swing sounds as one blow.
    /// </summary>
    bool IsCrowded(Sound sound, Node host)
    {
        if (sound.Row.Loop != 0 || !kinds.TryGetValue(KindOf(sound.Row.Name), out var kind))
            return false;
        if (kind.Frame == Time.Frame)
            return true;
        var playing = 0;
        foreach (var take in kind.Takes)
        foreach (var (other, source) in take.Sources)
            if (other != host && source.Exists() && source.IsPlaying)
                playing++;
        if (playing >= MostCopies)
            return true;
        kinds[KindOf(sound.Row.Name)] = (kind.Takes, Time.Frame);
        return false;
    }

    bool Start(Sound sound, Node host, Bus? bus, bool positional)
    {
        if (IsCrowded(sound, host))
            return false;
        if (sound.Sources.GetValueOrDefault(host) is not { } source || !source.Exists())
        {
            sound.Sources[host] = source = host.Add(sound.NewSource(positional));
            bus?.Sources.Add(source);
        }
        if (positional && !source.Loop)
            source.Pitch = 1 + tuning.Range(-PitchSpread, PitchSpread);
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

    /// <summary>The sound of a name, or all of its takes.</summary>
    IEnumerable<Sound> Named(string clipName) =>
        sounds.TryGetValue(clipName, out var sound) ? [sound] : takesOf.GetValueOrDefault(clipName) ?? [];

    /// <summary>The source of the sound on that host; of a sound in takes, the one playing, else the last made.</summary>
    SoundSource? SourceOf(string clipName, Node? host)
    {
        if (host is null)
            return null;
        var onHost = Named(clipName)
            .Select(sound => sound.Sources.GetValueOrDefault(host).OrNull())
            .OfType<SoundSource>();
        return onHost.FirstOrDefault(source => source.IsPlaying) ?? onHost.LastOrDefault();
    }

    List<SoundSource> SourcesOf(string clipName) =>
        [.. Named(clipName).SelectMany(sound => sound.Sources.Values).Where(source => source.Exists())];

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
