namespace Mistharbor.Engine;

public enum PointerTriggerType
{
    PointerDown,
    PointerUp,
}

/// <summary>Callbacks for the presses and releases of a node, added from code rather than by a component of its own.</summary>
public sealed class PointerTrigger : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly record struct Entry(PointerTriggerType Type, Action<PointerEvent> Callback);

    public List<Entry> triggers = [];

    public PointerTrigger Add(PointerTriggerType type, Action<PointerEvent> callback)
    {
        triggers.Add(new(type, callback));
        return this;
    }

    public void OnPointerDown(PointerEvent pointer) => Raise(PointerTriggerType.PointerDown, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(PointerTriggerType.PointerUp, pointer);

    void Raise(PointerTriggerType type, PointerEvent pointer)
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            if (triggers[i].Type == type)
                triggers[i].Callback(pointer);
        }
    }
}
