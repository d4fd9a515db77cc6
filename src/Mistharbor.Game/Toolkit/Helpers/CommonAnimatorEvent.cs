/*
 * Each public handler passes its own list of listeners to Relay, which calls them in list order by
 * method name through MethodCaller. While they run, LastEventSender holds this node; a callee that
 * wants the sender must read it during the call, since it is null again afterwards.
 */
namespace Mistharbor.Game;

/// <summary>Relays its node's clip events to components on other nodes.</summary>
public sealed class CommonAnimatorEvent : Component
{
    public List<Listener> AnimatorEventString = [];
    public List<Listener> AnimatorEventInt = [];
    public List<Listener> AnimatorEventFloat = [];
    public List<Listener> AnimatorEvent = [];
    public List<Listener> AnimatorEventListIndex = [];

    /// <summary>The node whose event is being relayed, for the duration of the relay.</summary>
    public static Node? LastEventSender { get; private set; }

    public void OnAnimatorEventString(string args) => Relay(AnimatorEventString, args);

    public void OnAnimatorEventInt(int args) => Relay(AnimatorEventInt, args);

    public void OnAnimatorEventFloat(float args) => Relay(AnimatorEventFloat, args);

    public void OnAnimatorEvent() => Relay(AnimatorEvent, null);

    public void OnAnimatorEventListIndex(int index)
    {
        if (index >= AnimatorEventListIndex.Count)
            throw new InvalidOperationException("CommonAnimatorEvent: There's not enough callbacks for the index!");
        // The null lets the chosen listener's own stored argument through; index 1 calls the
        // second listener alone.
        Relay([AnimatorEventListIndex[index]], null);
    }

    void Relay(List<Listener> listeners, object? argument)
    {
        LastEventSender = Node;
        foreach (var listener in listeners)
        {
            // An event's int 0 still wins over the stored argument, because a boxed 0 is not null.
            // A failed call is logged and the remaining listeners still run.
            if (!MethodCaller.TryCall(listener.Target, listener.Method, argument ?? listener.Argument))
                Log.Error($"{listener.Target} has no method {listener.Method}.");
        }
        LastEventSender = null;
    }

    /// <param name="Argument">Passed when the event itself carries none.</param>
    public readonly record struct Listener(Component Target, string Method, object? Argument = null);
}
