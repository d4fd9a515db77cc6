namespace Vyr;

/// <summary>What a show of the desktop ad network tells the network's ad object.</summary>
public sealed record DesktopAdEvents(
    Action Shown,
    Action Clicked,
    Action Completed,
    Action<bool> Rewarded,
    Action Skipped,
    Action Failed,
    Action Closed
);

/// <summary>One ad on screen: it counts down in real time, and can be closed early (skipped) or after it finished.</summary>
public sealed class DesktopAd(UnionAdSlot slot, float seconds, bool verified, DesktopAdEvents events)
{
    public UnionAdSlot Slot => slot;
    public float Length { get; } = seconds;
    public float SecondsLeft { get; private set; } = seconds;
    public bool IsFinished { get; private set; }
    public bool IsOver { get; private set; }

    /// <summary>Raised once, when the ad leaves the screen.</summary>
    public event Action? Ended;

    internal void Start() => events.Shown();

    /// <summary>Counts down; at 0 the ad counts as watched.</summary>
    public void Advance(float realSeconds)
    {
        if (IsOver || IsFinished)
            return;
        SecondsLeft = Math.Max(0, SecondsLeft - realSeconds);
        if (SecondsLeft > 0)
            return;
        IsFinished = true;
        events.Completed();
        events.Rewarded(verified);
    }

    public void Click()
    {
        if (!IsOver)
            events.Clicked();
    }

    /// <summary>The close button: before the end it skips the ad.</summary>
    public void Close()
    {
        if (IsOver)
            return;
        if (!IsFinished)
            events.Skipped();
        End();
        events.Closed();
    }

    internal void Fail()
    {
        if (IsOver)
            return;
        End();
        events.Failed();
    }

    void End()
    {
        IsOver = true;
        Ended?.Invoke();
    }
}
