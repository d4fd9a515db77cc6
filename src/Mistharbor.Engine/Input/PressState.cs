namespace Mistharbor.Engine;

/// <summary>Something that is held or not, and knows in which frame, and when, that last changed.</summary>
struct PressState
{
    long? changedInFrame;

    public bool Held { get; private set; }

    /// <summary>When the last change happened, in seconds of <see cref="Time.Stopwatch"/>.</summary>
    public double ChangedAt { get; private set; }

    public readonly bool Changed => changedInFrame == Time.Frame;

    public readonly bool Pressed => Held && Changed;

    public readonly bool Released => !Held && Changed;

    /// <summary>Refuses a second change in one frame, which nobody could observe.</summary>
    public bool TrySet(bool held, double at)
    {
        if (held != Held && Changed)
            return false;
        Set(held, at);
        return true;
    }

    public void Set(bool held, double at)
    {
        if (held != Held)
            (Held, changedInFrame, ChangedAt) = (held, Time.Frame, at);
    }
}
