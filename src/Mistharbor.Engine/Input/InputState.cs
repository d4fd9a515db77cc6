namespace Mistharbor.Engine;

/// <summary>The fingers and keys of one run.</summary>
sealed class InputState : EngineSystem
{
    readonly List<Finger> fingers = [];

    public InputState()
        : base(FramePhase.Input) => Primary = Finger(InputFeed.Mouse);

    public static InputState Current => GameLoop.System<InputState>();

    /// <summary>Each report answers false when it has to wait for the next frame.</summary>
    public Queue<Func<InputState, bool>> Reports { get; } = [];

    public PressState[] Keys { get; } = new PressState[Enum.GetValues<Key>().Length];

    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>The finger that touched first, or the mouse while nothing touches.</summary>
    public Finger Primary { get; set; }

    public float Wheel { get; private set; }

    public KeyFinger KeyFinger { get; } = new();

    public TextField? Focus { get; set; }

    public Finger Finger(int id)
    {
        foreach (var finger in fingers)
        {
            if (finger.Id == id)
                return finger;
        }
        fingers.Add(new Finger(id, this));
        return fingers[^1];
    }

    protected internal override void Run()
    {
        Wheel = 0;
        if (!Primary.State.Held)
            Primary = fingers.Find(finger => finger.State.Held) ?? Finger(InputFeed.Mouse);
        while (Reports.TryPeek(out var report) && report(this))
            Reports.Dequeue();
        // Once a frame, so that a field that Tab or Enter has just focused does not take the same key.
        if (Focus is { } field && field.Exists())
        {
            if (Keys[(int)Key.Tab].Pressed)
                Log.Guard(() => field.FocusNext(back: Keys[(int)Key.Shift].Held), field.ToString());
            else if (Keys[(int)Key.Enter].Pressed)
                Log.Guard(field.Enter, field.ToString());
        }
        KeyFinger.Step();
    }

    public bool Turn(float notches)
    {
        Wheel += notches;
        Finger(InputFeed.Mouse).Scroll(notches);
        return true;
    }

    public bool Type(string text)
    {
        if (Focus.Exists())
            Log.Guard(() => Focus.Receive(text), Focus.ToString());
        return true;
    }
}
