/*
 * Moves DisplayNumber toward RealNumber, one step for each call of Step, by hand or from a
 * per-frame callback. A positive StepRate gives a steady pace, a negative one a pace that slows as
 * the distance shrinks, and zero stands still.
 */
namespace Vyr;

/// <summary>A shown number that glides toward the real one, for progress bars and counters.</summary>
public sealed class StepNumber
{
    const float ReferenceFrameSeconds = 0.01667f;

    string? callbackName;

    public StepNumber(bool startAutoStep, double stepRate, double minStepNumberInNegativeStepRate)
    {
        (StepRate, MinStepNumberInNegativeStepRate) = (stepRate, minStepNumberInNegativeStepRate);
        if (startAutoStep)
            StartAutoStep();
    }

    public StepNumber(bool startAutoStep, float duration, double from, double to)
        : this(startAutoStep, 0, 1) => RestartWithFromTo(duration, from, to);

    public bool Paused { get; set; }
    public double RealNumber { get; set; }
    public double DisplayNumber { get; set; }

    /// <summary>Units a second; or, when negative, minus the frames in which the present pace would arrive.</summary>
    public double StepRate { get; set; }

    /// <summary>
    /// In units per reference frame. It keeps the slowing pace from creeping toward the target
    /// without arriving.
    /// </summary>
    public double MinStepNumberInNegativeStepRate { get; set; }
    public bool AffectWithTimeScale { get; set; }
    public bool IsReachRealNumber => RealNumber == DisplayNumber;

    /// <summary>
    /// From 0 to 100 in 2 seconds gives 50 a second. A duration of 0 gives an infinite rate, which
    /// arrives in the first step.
    /// </summary>
    public void RestartWithFromTo(float duration, double from, double to) =>
        RestartWithFromToStep(Math.Abs(to - from) / duration, from, to);

    public void RestartWithFromToStep(double stepPerSecond, double from, double to) =>
        (Paused, RealNumber, DisplayNumber, StepRate) = (false, to, from, stepPerSecond);

    /// <summary>Steps every frame for as long as something else keeps this object alive.</summary>
    public void StartAutoStep()
    {
        if (callbackName is not null)
            return;
        callbackName = Chance.NewGuid().ToString();
        // The callback captures only this weak reference; capturing the object itself would keep
        // it alive.
        var self = new WeakReference(this);
        PerFrameCallbacker.AddPerFrameCallback(callbackName, () => self.TryGetTarget<StepNumber>()?.Step(), this);
    }

    public void StopAutoStep()
    {
        if (callbackName is not null)
            PerFrameCallbacker.RemovePerFrameCallback(callbackName);
        callbackName = null;
    }

    public void Step()
    {
        var delta = AffectWithTimeScale ? Time.Delta : PerFrameCallbacker.PerFrameDeltaTimeWithAppPauseResume;
        if (StepRate == 0 || Paused || IsReachRealNumber || delta == 0)
            return;
        var distance = Math.Abs(RealNumber - DisplayNumber);
        // With a rate of -10, a minimum of 1 and one reference frame, a distance of 100 steps by
        // 10, then 90 by 9; at 5 the minimum replaces 0.5. Scaling by delta evens out different
        // frame rates.
        var step =
            StepRate > 0
                ? StepRate * delta
                : Math.Max(distance / -StepRate, MinStepNumberInNegativeStepRate) * (delta / ReferenceFrameSeconds);
        // The last step lands exactly on RealNumber, which the equality test in IsReachRealNumber
        // relies on.
        DisplayNumber = step >= distance ? RealNumber : DisplayNumber + Math.CopySign(step, RealNumber - DisplayNumber);
    }
}
