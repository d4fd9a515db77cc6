/*
 * Turns the presses, moves and lifts of one pointer into events for interface nodes.
 * InputState.Run applies queued reports through the Try methods; a false answer leaves the report
 * at the head of the queue for the next frame, so a retry must not repeat events. A press picks
 * the nodes for down or up, click and exit by walking up from the hit node. Moves may then pick a
 * drag target, and a lift ends what is left and clears the nodes.
 */
namespace Mistharbor.Engine;

/// <summary>One pointer, and the events that its touch sends to the interface.</summary>
sealed class Finger(int id, InputState input)
{
    /// <summary>How far a tap may wander before it is a drag, in canvas units.</summary>
    const float TapAllowance = 10;

    PressState state;
    PointerEvent touch = new(id, default, default);
    Node? pressed;
    Node? clicking;
    Node? inside;
    Node? dragged;

    public int Id => id;
    public PressState State => state;
    public Vector2 Position { get; private set; }

    public bool TryPress(Vector2 position, double at)
    {
        if (state.Held)
            return TryMove(position);
        if (!state.TrySet(true, at))
            return false;

        Position = position;
        // A primary finger that was let go this frame keeps its place, so that
        // Input.PointerReleased can still be read from it.
        if (input.Primary.State is { Held: false, Changed: false })
            input.Primary = this;
        var hit = UiHitTest.At(position);
        touch = new PointerEvent(id, position, position, Hit: hit, At: at);
        if (input.Focus.Exists() && hit?.IsWithin(input.Focus.Node) != true)
            Log.Guard(input.Focus.EndEditing, input.Focus.ToString());

        clicking = Nearest<IPointerClickHandler>(hit);
        // Falls back to an up handler, so that a node that listens only for the release still gets
        // it.
        pressed = Nearest<IPointerDownHandler>(hit) ?? Nearest<IPointerUpHandler>(hit);
        inside = Nearest<IPointerExitHandler>(hit);
        Nearest<ScrollView>(hit)?.Require<ScrollView>().Stop();
        Send<IPointerDownHandler, PointerEvent>(pressed, touch, static (handler, e) => handler.OnPointerDown(e));
        return true;
    }

    public bool TryMove(Vector2 position)
    {
        if (position == Position)
            return true;
        // Whoever polls must see a press or a release where it happened.
        if (state.Changed)
            return false;

        var delta = position - Position;
        Position = position;
        if (!state.Held)
            return true;

        touch = touch with { Position = position, Delta = delta };
        if (inside is not null && UiHitTest.At(position)?.IsWithin(inside) != true)
            Leave();
        if (dragged is null)
            TryBeginDrag();
        // The move that begins a drag arrives here too, with a Delta of its own step only: at
        // canvas scale 1, two moves of 6 begin it at 12, and OnDrag gets 6.
        Send<IDragHandler, PointerEvent>(dragged, touch, static (handler, e) => handler.OnDrag(e));
        return true;
    }

    public bool TryLift(Vector2 position, double at)
    {
        // Moving first lets the last step begin or continue a drag. If the lift itself must wait,
        // the retry finds the position unchanged and sends no second move.
        if (!TryMove(position))
            return false;
        if (!state.Held)
            return true;
        if (!state.TrySet(false, at))
            return false;

        touch = touch with { At = at };
        // Tested before the up event, whose handlers may change what lies under the finger.
        var clicked = clicking is not null && Nearest<IPointerClickHandler>(UiHitTest.At(position)) == clicking;
        Release();
        if (clicked)
            Send<IPointerClickHandler, PointerEvent>(clicking, touch, static (handler, e) => handler.OnPointerClick(e));
        Send<IDragHandler, PointerEvent>(dragged, touch, static (handler, e) => handler.OnEndDrag(e));
        Leave();
        (clicking, dragged) = (null, null);
        return true;
    }

    public void Scroll(float notches) =>
        Send<IWheelHandler, float>(
            Nearest<IWheelHandler>(UiHitTest.At(Position)),
            notches,
            static (handler, turned) => handler.OnWheel(turned)
        );

    void TryBeginDrag()
    {
        var travel = Position - touch.PressPosition;
        if (ChooseDragged(travel) is not { } target)
            return;
        // Compared with the straight distance from the press, in pixels: at canvas scale 2, a
        // travel of 19 waits and 20 begins the drag.
        var allowance = target.Require<IDragHandler>().DragsAtOnce ? 0 : TapAllowance * target.Rect().CanvasScale;
        if (travel.Length() < allowance)
            return;

        dragged = target;
        // A drag taken by another node ends the press early and cancels the click. A node that
        // takes both keeps them, and is still clicked if the finger lifts over it.
        if (pressed != target)
            Release();
        if (clicking != target)
            clicking = null;
        Send<IDragHandler, PointerEvent>(dragged, touch, static (handler, e) => handler.OnBeginDrag(e));
    }

    Node? ChooseDragged(Vector2 direction)
    {
        var nearest = Nearest<IDragHandler>(touch.Hit);
        // An inner handler that does not want this direction passes the drag outwards; when none
        // wants it, the nearest gets it anyway.
        for (var node = nearest; node is not null; node = Nearest<IDragHandler>(node.Parent))
        {
            if (node.Require<IDragHandler>().WantsDrag(direction))
                return node;
        }
        return nearest;
    }

    void Release()
    {
        Send<IPointerUpHandler, PointerEvent>(pressed, touch, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    void Leave()
    {
        Send<IPointerExitHandler, PointerEvent>(inside, touch, static (handler, e) => handler.OnPointerExit(e));
        inside = null;
    }

    /// <summary>The first node, from this one upwards, with a running component of the kind.</summary>
    public static Node? Nearest<THandler>(Node? node)
    {
        while (node is not null && !HasRunning<THandler>(node))
            node = node.Parent;
        return node;
    }

    // Loops rather than queries: a drag sends its events every frame, and they must make no garbage.
    static bool HasRunning<THandler>(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && components[i].IsRunning)
                return true;
        }
        return false;
    }

    /// <summary>Calls each running handler of the node, as the node held them when the event came.</summary>
    static void Send<THandler, TEvent>(Node? node, TEvent sent, Action<THandler, TEvent> call)
    {
        if (node is null)
            return;
        // Works on a copy, since a handler may add or remove components during the loop. IsRunning
        // is read just before the call, so a component that an earlier handler stopped is passed
        // over.
        var handlers = ListPool<Component>.Rent();
        handlers.AddRange(node.Components);
        foreach (var component in handlers)
        {
            if (component.IsRunning && component is THandler handler)
            {
                // Caught per handler, so a failing one neither keeps the event from the rest nor
                // stops the list from being returned.
                try
                {
                    call(handler, sent);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component.ToString());
                }
            }
        }
        ListPool<Component>.Return(handlers);
    }
}
