namespace Mistharbor.Game;

/// <summary>Pooled effects and sounds of a fight. A missing template shows nothing.</summary>
public static class FightEffects
{
    /// <summary>The lifetime of an effect that its owner gives back.</summary>
    public const float Kept = -1;

    /// <summary>The effect of this name in "Prefabs/CharacterSkillEffect/".</summary>
    public static Node? Skill(string name) => Resources.Load<Node>(SkillPaths.Of(name));

    /// <summary>The effect of this name in "Prefabs/TowerEffect/".</summary>
    public static Node? Tower(string name) => Resources.Load<Node>(TowerPaths.Of(name));

    // A crowded fight asks for the same few effects and sounds at nearly every blow: their names are joined once.
    static readonly JoinedNames SkillPaths = new("Prefabs/CharacterSkillEffect/");
    static readonly JoinedNames TowerPaths = new("Prefabs/TowerEffect/");
    static readonly Dictionary<string, string[]> SoundVariants = [];

    /// <summary>Takes a copy of a template from the pool, at its own scale, and gives it back after some seconds.</summary>
    public static Node? Spawn(
        Node? template,
        Vector3 position,
        Quaternion rotation,
        float seconds = Kept,
        Node? parent = null
    )
    {
        if (template is null)
            return null;
        var pool = GameObjectPool.Instance;
        var effect = pool.Instantiate(template.Name, template, parent ?? pool.Node, position, rotation, true, seconds);
        effect.LocalScale = template.LocalScale;
        ShowSolids(effect, true);
        return effect;
    }

    /// <summary>Shows an effect where a node stands.</summary>
    public static Node? SpawnAt(Node? template, Node place, float seconds = Kept) =>
        Spawn(template, place.Position, place.Rotation, seconds);

    /// <summary>Shows an effect that follows a node.</summary>
    public static Node? SpawnOn(Node? template, Node holder, float seconds = Kept) =>
        Spawn(template, holder.Position, holder.Rotation, seconds, holder);

    /// <summary>Takes a template that the fight cannot do without from the pool, and answers its working part.</summary>
    public static T Spawn<T>(
        string path,
        Vector3 position,
        Quaternion rotation,
        float seconds = Kept,
        Node? parent = null
    )
        where T : Component => Spawn(Resources.Require<Node>(path), position, rotation, seconds, parent)!.Require<T>();

    /// <summary>Hides and shows an effect, which plays it from its start.</summary>
    public static void Restart(Node? effect)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
    }

    /// <summary>Runs or halts an area's animators together with its particles and solid parts.</summary>
    public static void SetAnimated(Node effect, bool playing)
    {
        foreach (var animator in effect.GetAllInChildren<Animator>())
            animator.Enabled = playing;
        SetPlaying(effect, playing);
    }

    /// <summary>Starts the particles of an effect and shows its solid parts.</summary>
    public static void Play(Node? effect) => SetPlaying(effect, true);

    /// <summary>Hides the solid parts of an effect and lets its particles die away.</summary>
    public static void Stop(Node? effect) => SetPlaying(effect, false);

    /// <summary>Stops a kept effect and gives it back once its particles have had time to fade.</summary>
    public static void FadeOut(Node? effect, float seconds = 2)
    {
        if (!effect.Exists())
            return;
        Stop(effect);
        GameObjectPool.Instance.AutoDestroy(seconds, effect);
    }

    /// <summary>Leaves an effect where it is, so that it outlives the node it was following.</summary>
    public static void Detach(Node? effect) => effect.OrNull()?.SetParent(GameObjectPool.Instance.Node);

    public static void Release(Node? effect)
    {
        if (effect.Exists())
            GameObjectPool.Instance.Destroy(effect);
    }

    public static void Sound(string name, Node? source)
    {
        if (name.Length > 0 && source.Exists())
            SoundManager.Instance.Play(name, source);
    }

    /// <summary>Plays one of the sounds that are named by a prefix and a number from 1 to <paramref name="variants"/>.</summary>
    public static void Sound(string prefix, int variants, Node source)
    {
        if (!SoundVariants.TryGetValue(prefix, out var names) || names.Length < variants)
            SoundVariants[prefix] = names = [.. Enumerable.Range(1, variants).Select(variant => prefix + variant)];
        Sound(names[Chance.Range(1, variants + 1) - 1], source);
    }

    public static void StopSound(string name, Node source)
    {
        if (name.Length > 0)
            SoundManager.Instance.Stop(name, source);
    }

    static void SetPlaying(Node? effect, bool playing)
    {
        if (!effect.Exists())
            return;
        ShowSolids(effect, playing);
        var emitters = ListPool<ParticleEmitter>.Rent();
        effect.GetAllInChildren(emitters);
        foreach (var emitter in emitters)
        {
            if (playing)
                emitter.Play(withChildren: false);
            else
                emitter.Stop(withChildren: false);
        }
        ListPool<ParticleEmitter>.Return(emitters);
    }

    static void ShowSolids(Node effect, bool shown)
    {
        var visuals = ListPool<Visual>.Rent();
        effect.GetAllInChildren(visuals, includeInactive: true);
        foreach (var visual in visuals)
        {
            if (visual is MeshVisual or Billboard)
                visual.Hidden = !shown;
        }
        ListPool<Visual>.Return(visuals);
    }
}

/// <summary>Names joined to a prefix, each made once.</summary>
sealed class JoinedNames(string prefix)
{
    readonly Dictionary<string, string> joined = [];

    public string Of(string name) => joined.TryGetValue(name, out var known) ? known : joined[name] = prefix + name;
}
