namespace Mistharbor.Engine;

/// <summary>One touch, as its handlers see it. Positions are screen pixels from the bottom left.</summary>
/// <param name="Hit">The node of the graphic on which the touch began.</param>
/// <param name="At">When the finger last went down or up, in seconds of <see cref="Time.Stopwatch"/>.</param>
public sealed record PointerEvent(
    int Pointer,
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta = default,
    Node? Hit = null,
    double At = 0
);

// An event goes to the nearest node, from the touched graphic upwards, that has a handler for it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when the finger that pressed this node lifts, wherever it is, or starts to drag another node.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told, after the up event, when a finger has pressed and lifted on this node without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when a finger that pressed this node slides off it or lifts.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>Whether the least movement is a drag, with no allowance for a shaky tap.</summary>
    bool DragsAtOnce => false;

    /// <summary>Whether to take a drag that starts this way or leave it to a handler further up.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}
