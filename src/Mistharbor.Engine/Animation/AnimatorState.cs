namespace Mistharbor.Engine;

/// <summary>A named state of a controller's layer. Without a clip it drives nothing and counts as finished.</summary>
public sealed record AnimatorState(string Name, Clip? Clip, string Tag, float Speed);

/// <summary>Where a layer is: in which state and how far through it (1 is the end; the count goes on rising).</summary>
public readonly record struct StateInfo(AnimatorState? State, float NormalizedTime)
{
    public string Name => State?.Name ?? "";
    public float Length => State?.Clip?.Length ?? 0;

    public bool IsName(string name) => State?.Name == name;

    public bool IsTag(string tag) => State?.Tag == tag;
}

/// <summary>Hears of every state that an animator enters or leaves.</summary>
public interface IStateObserver
{
    void OnStateEnter(Animator animator, StateInfo state, int layer);

    void OnStateExit(Animator animator, StateInfo state, int layer);
}
