namespace Mistharbor.Game;

/// <summary>A press-and-hold control: it reports the press, repeats while held, a long press, movement and the release.</summary>
public sealed class MyButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Whether the control reacts at all.</summary>
    public bool isClick = true;

    /// <summary>Whether it is pressed now.</summary>
    public bool isClickIng;

    /// <summary>False ignores a release, so that the press goes on.</summary>
    public bool downInAndEnd = true;

    Action? downCallBack;
    Action? downIngCallBack;
    Action? endCallBack;
    Action? moveCallBack;
    Action? downInCallBack;
    float repeatSeconds;
    float sinceRepeat;
    float longPressSeconds;
    float heldSeconds;
    bool longPressDone = true;
    Vector2? lastPointer;

    /// <summary>Whether the pointer has moved during this press.</summary>
    public bool IsMove { get; private set; }

    public void DownCallBack(Action? ac) => downCallBack = ac;

    public void EndCallBack(Action? ac) => endCallBack = ac;

    /// <summary>Sets what repeats while the control is held, and how often.</summary>
    public void DownIngCallBack(Action? ac, float time) => (downIngCallBack, repeatSeconds) = (ac, time);

    public void SetMoveAction(Action? move) => moveCallBack = move;

    /// <summary>Sets what runs once when a press has lasted longer than <paramref name="time"/>.</summary>
    public void SetDownTime(Action? ac, float time, bool downInAndEnd = true) =>
        (downInCallBack, longPressSeconds, this.downInAndEnd, longPressDone) = (ac, time, downInAndEnd, false);

    public void SetIsClick(bool isClick) => this.isClick = isClick;

    /// <summary>Whether the long press has run for this press.</summary>
    public bool IsDeltaDown() => longPressDone;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!isClick)
            return;
        (lastPointer, IsMove, sinceRepeat, heldSeconds) = (null, false, 0, 0);
        (isClickIng, longPressDone) = (true, false);
        downCallBack?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!downInAndEnd)
            return;
        // Also while switched off, or the press would go on by itself when the control comes back.
        isClickIng = false;
        // A list takes the finger away before the update has seen it move.
        IsMove |= Input.PointerHeld && pointer.Position != pointer.PressPosition;
        if (isClick)
            endCallBack?.Invoke();
    }

    protected override void OnDisable() => isClickIng = false;

    protected override void OnUpdate()
    {
        if (isClickIng && isClick)
            Hold(Time.Delta);
        if (Input.PointerHeld)
            WatchPointer(Input.PointerPosition);
    }

    void Hold(float seconds)
    {
        sinceRepeat += seconds;
        if (repeatSeconds < 0)
            downIngCallBack?.Invoke();
        if (sinceRepeat >= repeatSeconds)
        {
            sinceRepeat = 0;
            downIngCallBack?.Invoke();
        }

        heldSeconds += seconds;
        if (heldSeconds <= longPressSeconds || longPressDone)
            return;
        longPressDone = true;
        downInCallBack?.Invoke();
    }

    void WatchPointer(Vector2 position)
    {
        if (position != (lastPointer ?? position))
        {
            IsMove = true;
            moveCallBack?.Invoke();
        }
        lastPointer = position;
    }
}
