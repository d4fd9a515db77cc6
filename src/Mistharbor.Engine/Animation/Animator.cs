namespace Mistharbor.Engine;

/// <summary>
/// Plays a controller on its node. It advances after the frame's updates and before the late updates, seen or not.
/// Deactivating the node returns it to its default states and parameters.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? Controller;
    public float Speed = 1;

    /// <summary>Ignores the time scale, so that a screen can open while the game stands still.</summary>
    public bool RealTime;

    readonly Dictionary<string, float> parameters = [];
    readonly Dictionary<(string Path, string Channel), Binding> bindings = [];
    AnimatorController? installed;
    AnimatorLayer[] layers = [];

    AnimatorLayer[] Layers
    {
        get
        {
            if (installed != Controller)
                Install();
            return layers;
        }
    }

    /// <summary>
    /// Enters a state at once, on the given layer or else the first that has it. A state that is still running goes
    /// on undisturbed, unless a start time is given.
    /// </summary>
    public void Play(string state, int layer = -1, float? normalizedTime = null) =>
        CrossFade(state, 0, layer, normalizedTime);

    /// <summary>As <see cref="Play"/>, with a cross-fade during which the old state stays the current one.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float? normalizedTime = null)
    {
        if (Locate(state, layer) is not var (owner, found))
            Log.Often(LogLevel.Warning, $"The animator of {Node.Path} has no state \"{state}\".");
        else if (normalizedTime is not null || !owner.IsRunning(found))
            owner.Enter(found, seconds, normalizedTime ?? 0);
    }

    /// <summary>
    /// Ends at once, in their last pose and with no events, the clips playing once through that show
    /// <paramref name="node"/>: an opening that a close has overtaken must not show the node again afterwards.
    /// </summary>
    public void FinishClipsShowing(Node node)
    {
        foreach (var layer in Layers)
        {
            if (layer.IsShowing(node))
                layer.Finish();
        }
    }

    public bool HasState(string state, int layer = -1) => Locate(state, layer) is not null;

    public StateInfo Current(int layer = 0) => layer < Layers.Length ? layers[layer].Current : default;

    /// <summary>The state being faded into; no state outside a transition.</summary>
    public StateInfo Next(int layer = 0) => layer < Layers.Length ? layers[layer].Next : default;

    public bool IsInTransition(int layer = 0) => layer < Layers.Length && layers[layer].IsInTransition;

    public float GetFloat(string name) => parameters.TryGetValue(name, out var value) ? value : 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Moves a parameter most of the way to a value within <paramref name="dampTime"/>; call it every frame.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        SetFloat(name, dampTime > 0 ? float.Lerp(GetFloat(name), value, deltaTime / (dampTime + deltaTime)) : value);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Sets a flag that stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Returns to the default states and parameters, and looks the animated nodes up afresh.</summary>
    public void Rebind()
    {
        Reset();
        bindings.Clear();
    }

    /// <summary>Plays on by hand, as a portrait does to reach its pose.</summary>
    public void Advance(float seconds)
    {
        var wasActive = Node.ActiveInHierarchy;
        foreach (var layer in Layers)
        {
            // An event of a lower layer may have hidden the node or swapped the controller.
            if (installed == Controller && Node.ActiveInHierarchy == wasActive)
                layer.Update(seconds);
        }
    }

    internal Binding? Bind(Track track)
    {
        var key = (track.Path, track.Channel.Name);
        if (bindings.TryGetValue(key, out var known) && known.Node.Exists())
            return known;
        if (Binding.Resolve(Node, track.Path) is not { } node)
            return null;
        return bindings[key] = new(node, track.Channel);
    }

    internal void Raise(ClipEvent clipEvent)
    {
        if (!Node.Call(clipEvent.Method, clipEvent.Argument))
            Log.Often(LogLevel.Error, $"Nothing on {Node.Path} receives the clip event {clipEvent.Method}.");
    }

    protected override void OnEnable() => GameLoop.System<AnimationSystem>().Animators.Add(this);

    protected override void OnDisable()
    {
        GameLoop.System<AnimationSystem>().Animators.Remove(this);
        if (!Node.ActiveInHierarchy)
            Reset();
    }

    void Reset()
    {
        parameters.Clear();
        foreach (var layer in layers)
            layer.Reset();
    }

    void Install()
    {
        var controller = installed = Controller;
        foreach (var layer in layers)
            layer.Reset();
        layers = new AnimatorLayer[controller?.Layers.Count ?? 0];
        for (var i = 0; i < layers.Length; i++)
            (layers[i] = new(this, controller!, i)).Reset();
    }

    (AnimatorLayer, AnimatorState)? Locate(string state, int layer)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && layers[i].Find(state) is { } found)
                return (layers[i], found);
        }
        return null;
    }
}
