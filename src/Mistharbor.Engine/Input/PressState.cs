namespace Mistharbor.Engine;

/// <summary>Something that is held or not, and knows in which frame that last changed.</summary>
struct PressState
{
    long? changedInFrame;

    public bool Held { get; private set; }

    public readonly bool Changed => changedInFrame == Time.Frame;

    public readonly bool Pressed => Held && Changed;

    public readonly bool Released => !Held && Changed;

    /// <summary>Refuses a second change in one frame, which nobody could observe.</summary>
    public bool TrySet(bool held)
    {
        if (held != Held && Changed)
            return false;
        Set(held);
        return true;
    }

    public void Set(bool held)
    {
        if (held != Held)
            (Held, changedInFrame) = (held, Time.Frame);
    }
}
