namespace Mistharbor.Engine;

/// <summary>The one finger that all keys share. A gesture is its offset from the touch point, frame by frame.</summary>
sealed class KeyFinger
{
    const int PointerId = -1;

    (KeyControl Control, IEnumerable<Vector2> Gesture)? waiting;
    (KeyControl Control, IEnumerator<Vector2> Steps, Vector2 Origin)? running;

    public List<KeyControl> Controls { get; } = [];

    public bool IsFree => running is null && waiting is null;

    static Finger Finger => InputState.Current.Finger(PointerId);

    public bool ServesOtherThan(KeyControl control) =>
        (running?.Control ?? control) != control || (waiting?.Control ?? control) != control;

    /// <summary>The gesture starts when the finger is free, unless a newer request replaces it before then.</summary>
    public void Request(KeyControl control, IEnumerable<Vector2> gesture) => waiting = (control, gesture);

    public void Step()
    {
        if (!Input.IsTyping)
        {
            foreach (var control in Controls)
                control.Poll(this);
        }

        if (running is var (_, steps, origin))
            Continue(steps, origin);
        else if (waiting is var (control, gesture))
            Begin(control, gesture);
    }

    void Begin(KeyControl control, IEnumerable<Vector2> gesture)
    {
        waiting = null;
        var steps = gesture.GetEnumerator();
        if (control.FindTouchPoint() is not { } origin || !steps.MoveNext())
            return;
        running = (control, steps, origin);
        Finger.TryPress(origin + steps.Current, Time.Stopwatch);
    }

    void Continue(IEnumerator<Vector2> steps, Vector2 origin)
    {
        if (steps.MoveNext())
        {
            Finger.TryMove(origin + steps.Current);
            return;
        }
        running = null;
        Finger.TryLift(Finger.Position, Time.Stopwatch);
    }
}
