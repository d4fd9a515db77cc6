namespace Mistharbor.Engine;

/// <summary>
/// A state machine over clips, written as one chain of calls and shared by every animator that plays it.
/// Parameters need no declaration: each starts at 0 (false).
/// </summary>
public sealed class AnimatorController
{
    public const int MaxLayers = 16;

    readonly List<ControllerLayer> layers = [new()];
    ControllerLayer layer;
    Func<AnimatorState, bool> source = _ => false;
    bool sourceIsAny;
    readonly float fade;

    /// <param name="fade">The cross-fade of transitions that name none, in seconds.</param>
    public AnimatorController(float fade = 0)
    {
        this.fade = fade;
        layer = layers[0];
    }

    /// <summary>Seconds over which posed joints glide into a state that is entered without a cross-fade.</summary>
    public float PoseBlend { get; init; } = 0.08f;

    public IStateObserver? Observer { get; init; }
    public IEnumerable<AnimatorState> States => layers.SelectMany(each => each.States.Values);
    internal IReadOnlyList<ControllerLayer> Layers => layers;

    /// <summary>A controller that does nothing until one of the named clips is played.</summary>
    public static AnimatorController Of(params (string Name, Clip? Clip)[] states) =>
        new AnimatorController().Waiting(states);

    /// <summary>A controller that plays one clip from the start.</summary>
    public static AnimatorController Playing(Clip clip, string name = "Default") =>
        new AnimatorController().State(name, clip);

    /// <summary>Makes the calls that follow describe this layer. Higher layers win where they drive the same value.</summary>
    public AnimatorController Layer(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MaxLayers);
        while (layers.Count <= index)
            layers.Add(new());
        layer = layers[index];
        return this;
    }

    /// <summary>Adds states to a layer that starts in the empty state "None".</summary>
    public AnimatorController Waiting(params (string Name, Clip? Clip)[] states)
    {
        if (layer.States.Count == 0)
            State("None");
        foreach (var (name, clip) in states)
            State(name, clip);
        return this;
    }

    /// <summary>
    /// Adds or replaces a state and makes it the source of the transitions that follow. A layer starts in its first
    /// state. <paramref name="then"/> names the state that comes when the clip has finished.
    /// </summary>
    public AnimatorController State(
        string name,
        Clip? clip = null,
        string tag = "",
        string? then = null,
        float speed = 1
    )
    {
        layer.States[name] = new(name, clip, tag, speed);
        layer.Default = layer.States[layer.Default?.Name ?? name];
        From(name);
        return then is null ? this : To(then, When.Finished);
    }

    /// <summary>Lets the layer start in a state other than its first.</summary>
    public AnimatorController StartIn(string name)
    {
        layer.Default = layer.States[name];
        return this;
    }

    public AnimatorController From(params string[] states) =>
        Source(state => states.Contains(state.Name), isAny: false);

    public AnimatorController FromTag(params string[] tags) => Source(state => tags.Contains(state.Tag), isAny: false);

    /// <summary>Starts transitions that outrank all others and leave every state but the named states or tags.</summary>
    public AnimatorController FromAny(params string[] except) =>
        Source(state => !except.Contains(state.Name) && !except.Contains(state.Tag), isAny: true);

    /// <summary>Adds a transition that is taken when all conditions hold. One to a state the layer lacks is ignored.</summary>
    public AnimatorController To(string state, params When[] conditions) => To(state, fade, conditions);

    /// <inheritdoc cref="To(string, When[])"/>
    public AnimatorController To(string state, float fade, params When[] conditions)
    {
        layer.Transitions.Add(new(source, state, conditions, fade, sourceIsAny));
        return this;
    }

    /// <summary>The clip of the first state of that name.</summary>
    public Clip? FindClip(string name) => States.FirstOrDefault(state => state.Name == name)?.Clip;

    AnimatorController Source(Func<AnimatorState, bool> accepts, bool isAny)
    {
        source = accepts;
        sourceIsAny = isAny;
        return this;
    }
}
