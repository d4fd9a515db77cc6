namespace Vyr;

/// <summary>The SDK's bus of named events. Lower orders hear an event first, and within an order the newest listener.</summary>
public sealed class EventSender
{
    /// <summary>Each list is kept in calling order.</summary>
    readonly Dictionary<string, List<EventListener>> eventMap = [];

    public static EventSender DefaultInstance => PerRun<EventSender>.Value;

    public void Add(EventListener listener)
    {
        if (!eventMap.TryGetValue(listener.EventName, out var listeners))
            eventMap[listener.EventName] = listeners = [];
        listeners.Insert(listeners.Count(other => other.Order < listener.Order), listener);
    }

    public void Send(string eventName, params object?[] eventArgs)
    {
        if (!eventMap.TryGetValue(eventName, out var listeners))
            return;
        var gameEvent = new GameEvent(eventName, eventArgs);
        foreach (
            var listener in listeners.ToArray().Where(listener => listener.isEnabled && listeners.Contains(listener))
        )
        {
            gameEvent.NowEventListener = listener;
            if (!listener.Invoke(gameEvent))
                listeners.Remove(listener);
            gameEvent.DeleteOnceCurrentEventListenerWhenTriggerListener = false;
            if (gameEvent.IsStopPropagated)
                return;
        }
    }

    public void Remove(string eventName) => eventMap.GetValueOrDefault(eventName)?.Clear();

    public void Remove(EventListener listener) => eventMap.GetValueOrDefault(listener.EventName)?.Remove(listener);

    public void Remove(SceneObject? targetHolder, EventListener listener)
    {
        if (listener.IsHeldBy(targetHolder))
            Remove(listener);
    }

    /// <summary>Removes a holder's listeners (for null: those without one) of one event, or of all.</summary>
    public void Remove(SceneObject? targetHolder, string? eventName)
    {
        foreach (var (_, listeners) in eventMap.Where(entry => eventName is null || entry.Key == eventName))
            listeners.RemoveAll(listener => listener.IsHeldBy(targetHolder));
    }

    public void Clear() => eventMap.Clear();
}
