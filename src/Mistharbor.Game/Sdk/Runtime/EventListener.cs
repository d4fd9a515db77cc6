namespace Vyr;

/// <summary>A subscription to the SDK's event bus. It ends with its holder; without a live one it never ends.</summary>
public sealed class EventListener(SceneObject? holder, string eventName, Action<GameEvent> callback, int order = 0)
{
    public bool isEnabled = true;

    readonly WeakReference? weakObjectHolder = holder.Exists() ? new(holder) : null;

    public string EventName => eventName;
    public int Order => order;
    public bool IsAlive => weakObjectHolder is null || weakObjectHolder.IsTargetAlive();
    public SceneObject? Holder => weakObjectHolder.TryGetTarget<SceneObject>();

    /// <summary>Calls the listener and answers whether it stays subscribed.</summary>
    public bool Invoke(GameEvent gameEvent)
    {
        if (!IsAlive)
            return false;
        callback(gameEvent);
        return !gameEvent.DeleteOnceCurrentEventListenerWhenTriggerListener;
    }

    internal bool IsHeldBy(SceneObject? target) => target is null ? weakObjectHolder is null : Holder == target;
}

/// <summary>One sending of a named event.</summary>
public sealed class GameEvent(string name, object?[] args)
{
    public string Name { get; set; } = name;
    public object?[] Args { get; set; } = args;
    public EventListener? NowEventListener { get; set; }

    /// <summary>Set by a listener that wants to be removed after this call.</summary>
    public bool DeleteOnceCurrentEventListenerWhenTriggerListener { get; set; }

    public bool IsStopPropagated { get; set; }

    public void StopPropagate() => IsStopPropagated = true;

    public T? GetArgFromStringToType<T>(int index) => $"{Args[index]}".TryParseTo<T>();
}
