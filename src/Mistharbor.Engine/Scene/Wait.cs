namespace Mistharbor.Engine;

/// <summary>What a routine yields in order to pause. Yielding null waits one frame.</summary>
public sealed class Wait
{
    Wait() { }

    /// <summary>Until the next physics step has run.</summary>
    public static Wait FixedStep { get; } = new() { Phase = FramePhase.AfterPhysics };

    /// <summary>Until this frame's updates and layout are done.</summary>
    public static Wait EndOfFrame { get; } = new() { Phase = FramePhase.EndOfFrame };

    internal FramePhase Phase { get; private init; } = FramePhase.Routines;
    internal float Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
