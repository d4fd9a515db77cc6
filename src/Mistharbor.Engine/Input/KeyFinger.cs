namespace Mistharbor.Engine;

/// <summary>
/// The one finger that all keys share. A gesture is its offset from the touch point, frame by frame. The finger goes
/// down when the key that asked for it did, and lifts when the control's keys did, however many frames later it
/// moves, so that what judges a touch by when it happened judges the key.
/// </summary>
sealed class KeyFinger
{
    public const int PointerId = -1;

    (KeyControl Control, IEnumerable<Vector2> Gesture, double At)? waiting;
    (KeyControl Control, IEnumerator<Vector2> Steps, Vector2 Origin)? running;

    public List<KeyControl> Controls { get; } = [];

    public bool IsFree => running is null && waiting is null;

    static Finger Finger => InputState.Current.Finger(PointerId);

    public bool ServesOtherThan(KeyControl control) =>
        (running?.Control ?? control) != control || (waiting?.Control ?? control) != control;

    /// <summary>The gesture starts when the finger is free, unless a newer request replaces it before then.</summary>
    /// <param name="at">When the key that asks went down, in seconds of <see cref="Time.Stopwatch"/>.</param>
    public void Request(KeyControl control, IEnumerable<Vector2> gesture, double at) =>
        waiting = (control, gesture, at);

    public void Step()
    {
        if (!Input.IsTyping)
        {
            foreach (var control in Controls)
                control.Poll(this);
        }

        if (running is var (runner, steps, origin))
            Continue(runner, steps, origin);
        else if (waiting is var (asking, gesture, at))
            Begin(asking, gesture, at);
    }

    void Begin(KeyControl control, IEnumerable<Vector2> gesture, double at)
    {
        waiting = null;
        var steps = gesture.GetEnumerator();
        if (control.FindTouchPoint() is not { } origin || !steps.MoveNext())
            return;
        running = (control, steps, origin);
        Finger.TryPress(origin + steps.Current, at);
    }

    void Continue(KeyControl control, IEnumerator<Vector2> steps, Vector2 origin)
    {
        if (steps.MoveNext())
        {
            Finger.TryMove(origin + steps.Current);
            return;
        }
        running = null;
        Finger.TryLift(Finger.Position, Math.Max(control.LetGoAt, Finger.State.ChangedAt));
    }
}
