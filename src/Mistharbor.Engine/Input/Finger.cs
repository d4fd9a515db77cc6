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

    public bool TryPress(Vector2 position)
    {
        if (state.Held)
            return TryMove(position);
        if (!state.TrySet(true))
            return false;

        Position = position;
        if (input.Primary.State is { Held: false, Changed: false })
            input.Primary = this;
        var hit = UiHitTest.At(position);
        touch = new PointerEvent(id, position, position, Hit: hit);
        if (input.Focus.Exists() && hit?.IsWithin(input.Focus.Node) != true)
            Log.Guard(input.Focus.EndEditing, input.Focus.ToString());

        clicking = Nearest<IPointerClickHandler>(hit);
        pressed = Nearest<IPointerDownHandler>(hit) ?? Nearest<IPointerUpHandler>(hit);
        inside = Nearest<IPointerExitHandler>(hit);
        Nearest<ScrollView>(hit)?.Require<ScrollView>().Stop();
        Send<IPointerDownHandler>(pressed, handler => handler.OnPointerDown(touch));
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
        Send<IDragHandler>(dragged, handler => handler.OnDrag(touch));
        return true;
    }

    public bool TryLift(Vector2 position)
    {
        if (!TryMove(position))
            return false;
        if (!state.Held)
            return true;
        if (!state.TrySet(false))
            return false;

        var clicked = clicking is not null && Nearest<IPointerClickHandler>(UiHitTest.At(position)) == clicking;
        Release();
        if (clicked)
            Send<IPointerClickHandler>(clicking, handler => handler.OnPointerClick(touch));
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(touch));
        Leave();
        (clicking, dragged) = (null, null);
        return true;
    }

    public void Scroll(float notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(UiHitTest.At(Position)), handler => handler.OnWheel(notches));

    void TryBeginDrag()
    {
        var travel = Position - touch.PressPosition;
        if (ChooseDragged(travel) is not { } target)
            return;
        var allowance = target.Require<IDragHandler>().DragsAtOnce ? 0 : TapAllowance * target.Rect().CanvasScale;
        if (travel.Length() < allowance)
            return;

        dragged = target;
        if (pressed != target)
            Release();
        if (clicking != target)
            clicking = null;
        Send<IDragHandler>(dragged, handler => handler.OnBeginDrag(touch));
    }

    Node? ChooseDragged(Vector2 direction)
    {
        var nearest = Nearest<IDragHandler>(touch.Hit);
        for (var node = nearest; node is not null; node = Nearest<IDragHandler>(node.Parent))
        {
            if (node.Require<IDragHandler>().WantsDrag(direction))
                return node;
        }
        return nearest;
    }

    void Release()
    {
        Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(touch));
        pressed = null;
    }

    void Leave()
    {
        Send<IPointerExitHandler>(inside, handler => handler.OnPointerExit(touch));
        inside = null;
    }

    /// <summary>The first node, from this one upwards, with a running component of the kind.</summary>
    public static Node? Nearest<THandler>(Node? node)
    {
        while (node is not null && !node.Components.Any(component => component is THandler && component.IsRunning))
            node = node.Parent;
        return node;
    }

    static void Send<THandler>(Node? node, Action<THandler> call)
    {
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component.IsRunning && component is THandler handler)
            {
                try
                {
                    call(handler);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component.ToString());
                }
            }
        }
    }
}
