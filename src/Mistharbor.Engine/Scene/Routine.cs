/*
 * Runs an iterator in slices. ResumeIfDue tests the awaited value against the current phase, then
 * Advance steps the innermost iterator until one yields something to wait for, which Suspend
 * records for the next test. Nested iterators sit on a stack, so a finished one hands control back
 * to its parent.
 */
namespace Mistharbor.Engine;

/// <summary>
/// A running routine. Its steps may yield null (next frame), a <see cref="Wait"/>, another routine, or nested steps.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    /// <summary>
    /// A node switched off and on again is active but has a higher count, so its routine still
    /// ends.
    /// </summary>
    readonly int deactivationsAtStart;
    object? awaited;
    int suspendedInFrame;
    double resumeAt;
    bool isStopped;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        deactivationsAtStart = owner.Node.Deactivations;
        stack.Push(steps);
    }

    public bool IsDone =>
        isStopped
        || !Owner.Exists()
        || !Owner.Node.ActiveInHierarchy
        || Owner.Node.Deactivations != deactivationsAtStart;

    internal Component Owner { get; }

    public void Stop() => isStopped = true;

    internal void ResumeIfDue(FramePhase phase)
    {
        try
        {
            if (!IsDone && IsDue(phase))
                Advance();
        }
        catch (Exception exception)
        {
            // A throw from a step or a condition ends the routine.
            Stop();
            Log.Exception(exception, $"Routine of {Owner}");
        }
    }

    bool IsDue(FramePhase phase)
    {
        if (suspendedInFrame == 0)
            return true;
        // Tested before the same-frame check, so such a wait can end within the frame that began
        // it.
        if (awaited is Wait { Phase: not FramePhase.Routines } phased)
            return phased.Phase == phase;
        // Suspended in frame 7, the field holds 8, which blocks resuming until frame 8 compares it
        // with 9.
        if (phase != FramePhase.Routines || suspendedInFrame == Time.Frame + 1)
            return false;
        return awaited switch
        {
            Routine other => other.IsDone,
            Wait { Condition: { } condition } => condition(),
            Wait wait => Clock(wait) >= resumeAt,
            _ => true,
        };
    }

    void Advance()
    {
        // A condition that already holds does not suspend; the loop takes the next step at once.
        while (!IsDone && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                stack.Pop();
            else if (steps.Current is IEnumerator nested)
                stack.Push(nested);
            else if (steps.Current is not Wait { Condition: { } condition } || !condition())
            {
                Suspend(steps.Current);
                return;
            }
        }
        Stop();
    }

    void Suspend(object? wait)
    {
        awaited = wait;
        suspendedInFrame = Time.Frame + 1; // Counted from 1, as 0 means "not begun".
        if (wait is Wait timed)
            resumeAt = Clock(timed) + timed.Duration;
    }

    static double Clock(Wait wait) => wait.InRealTime ? Time.ExactRealNow : Time.ExactNow;
}
