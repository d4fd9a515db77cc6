namespace Mistharbor.Game;

public enum StateChangeType
{
    Enter = 0,
    Exit = 1,
}

/// <summary>The message that <see cref="AnimatorStateEvent"/> sends.</summary>
public sealed record StateChangeEvent(
    StateChangeType changeType,
    Animator animator,
    StateInfo stateInfo,
    AnimatorController? controller,
    int layerIndex
);

/// <summary>As a controller's observer, calls "OnStateChange" on the animator's node for every state entered or left.</summary>
public sealed class AnimatorStateEvent : IStateObserver
{
    public void OnStateEnter(Animator animator, StateInfo state, int layer) =>
        Send(StateChangeType.Enter, animator, state, layer);

    public void OnStateExit(Animator animator, StateInfo state, int layer) =>
        Send(StateChangeType.Exit, animator, state, layer);

    static void Send(StateChangeType change, Animator animator, StateInfo state, int layer) =>
        animator.Node.Call("OnStateChange", new StateChangeEvent(change, animator, state, animator.Controller, layer));
}
