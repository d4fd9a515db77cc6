namespace Mistharbor.Engine;

/// <summary>A way out of the states that <paramref name="From"/> accepts.</summary>
sealed record Transition(Func<AnimatorState, bool> From, string To, When[] Conditions, float Fade, bool FromAny)
{
    public bool WaitsForClip { get; } = Conditions.Any(condition => condition.IsExitTime);
}

/// <summary>The states and transitions of one layer of a controller.</summary>
sealed class ControllerLayer
{
    readonly Dictionary<string, Transition[]> exits = [];

    public OrderedDictionary<string, AnimatorState> States { get; } = [];
    public List<Transition> Transitions { get; } = [];
    public AnimatorState? Default { get; set; }

    /// <summary>The transitions to try in a state: those from any state first, each group in the order written.</summary>
    public Transition[] ExitsOf(AnimatorState state) =>
        exits.TryGetValue(state.Name, out var known) ? known : exits[state.Name] = FindExits(state);

    Transition[] FindExits(AnimatorState state) =>
        [.. Transitions.Where(way => way.From(state) && IsUsable(way, state)).OrderByDescending(way => way.FromAny)];

    // A state may lead to itself only on an occasion that passes, or it would restart every frame.
    bool IsUsable(Transition way, AnimatorState state) =>
        States.ContainsKey(way.To)
        && (way.To != state.Name || way.WaitsForClip || way.Conditions.Any(condition => condition.IsTrigger));
}
