namespace Mistharbor.Engine;

/// <summary>Tweens, waits and calls on one time line. Add the steps first, then the options of <see cref="Tween"/>.</summary>
public sealed class TweenSequence : Tween
{
    readonly List<(float Start, Tween Tween)> steps = [];
    float lastStart;
    float shownTime;

    internal TweenSequence()
        : base(0, Ease.Linear) { }

    /// <summary>Plays a tween after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => At(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the last one given to <see cref="Then"/>.</summary>
    public TweenSequence With(Tween tween) => At(lastStart, tween);

    public TweenSequence At(float seconds, Tween tween)
    {
        tween.IsNested = true;
        steps.Add((seconds, tween));
        Duration = MathF.Max(Duration, seconds + tween.TotalDuration);
        return this;
    }

    public TweenSequence Wait(float seconds)
    {
        lastStart = Duration;
        Duration += MathF.Max(0, seconds);
        return this;
    }

    public TweenSequence Call(Action action) => Then(Delay(0, action));

    private protected override void Render(float progress)
    {
        var time = progress * Duration;
        var backwards = time < shownTime;
        shownTime = time;
        for (var i = 0; i < steps.Count && IsActive; i++)
        {
            var (start, tween) = steps[backwards ? steps.Count - 1 - i : i];
            if (time >= start + tween.TotalDuration)
                tween.Seek(tween.TotalDuration);
            else if (time >= start)
                tween.Seek(time - start);
            else if (backwards)
                tween.Rewind();
        }
    }

    private protected override void Restart()
    {
        shownTime = 0;
        for (var i = steps.Count - 1; i >= 0; i--)
            steps[i].Tween.Rewind();
    }
}
