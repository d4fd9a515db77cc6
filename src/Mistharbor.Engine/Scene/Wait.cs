using System.Collections.Concurrent;

namespace Mistharbor.Engine;

/// <summary>What a routine yields in order to pause. Yielding null waits one frame.</summary>
public sealed class Wait
{
    /// <summary>How many pauses of game time are kept for reuse; a wait holds no state, so one serves every routine.</summary>
    const int KeptDurations = 256;

    static readonly ConcurrentDictionary<float, Wait> Durations = new();

    Wait() { }

    /// <summary>Until the next physics step has run.</summary>
    public static Wait FixedStep { get; } = new() { Phase = FramePhase.AfterPhysics };

    /// <summary>Until this frame's updates and layout are done.</summary>
    public static Wait EndOfFrame { get; } = new() { Phase = FramePhase.EndOfFrame };

    internal FramePhase Phase { get; private init; } = FramePhase.Routines;
    internal float Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds)
    {
        if (Durations.TryGetValue(seconds, out var kept))
            return kept;
        var wait = new Wait { Duration = seconds };
        return Durations.Count < KeptDurations ? Durations.GetOrAdd(seconds, wait) : wait;
    }

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
