namespace Mistharbor.Engine;

/// <summary>What a looping tween does when it reaches its end.</summary>
public enum LoopMode
{
    Restart,
    BackAndForth,
}

/// <summary>A change spread over time. It runs from the moment it is made, unless a sequence takes it over.</summary>
public abstract class Tween
{
    /// <summary>The loop count that never runs out.</summary>
    public const int Forever = -1;

    int loops = 1;
    LoopMode loopMode;
    int cycle;
    float delay;
    bool started;
    bool finished;
    Action? onComplete;
    Action? onEnd;

    private protected Tween(float duration, Ease ease)
    {
        Duration = MathF.Max(0, duration);
        Curve = ease;
        Tweens.Add(this);
    }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The object by which the tween can be killed or completed. The tween dies with it.</summary>
    public object? Target { get; private set; }

    public bool IsActive { get; private set; } = true;

    internal bool IsRealTime { get; private set; }
    internal bool IsNested { get; set; }
    internal float Elapsed { get; set; }
    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;
    private protected Ease Curve { get; private set; }

    bool TargetIsGone => Target is SceneObject thing && !thing.Exists();

    /// <summary>Runs a number between two fixed values.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Runs a value from whatever it is when the tween starts to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration) =>
        new ValueTween<float>(get, set, to, duration, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new ValueTween<Vector2>(get, set, to, duration, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new ValueTween<Vector3>(get, set, to, duration, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float duration) =>
        new ValueTween<Quaternion>(get, set, to, duration, Quaternion.Slerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration) =>
        new ValueTween<Color>(get, set, to, duration, Color.Lerp);

    /// <summary>A timer that can be killed like any other tween.</summary>
    public static Tween Delay(float seconds, Action then) => Sequence().Wait(seconds).OnComplete(then);

    public static TweenSequence Sequence() => new();

    /// <summary>Replaces the default ease, which is <see cref="Ease.OutQuad"/> (linear for a sequence).</summary>
    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>Waits before the first loop.</summary>
    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Loops(int count, LoopMode mode = LoopMode.Restart)
    {
        loops = count < 0 ? Forever : Math.Max(1, count);
        loopMode = mode;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tween For(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Runs once, when the tween completes or is killed.</summary>
    public Tween OnEnd(Action action)
    {
        onEnd += action;
        return this;
    }

    /// <summary>Stops the tween where it is, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsActive = false;
        ReportEnd();
    }

    /// <summary>Jumps to the end and runs the callbacks on the way. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (loops != Forever)
            Seek(TotalDuration);
    }

    internal void Seek(float time)
    {
        if (TargetIsGone)
            IsActive = false;
        var atEnd = time >= TotalDuration;
        if (!IsActive || (finished && atEnd) || (!started && time < delay))
            return;
        if (!started)
            Start();
        finished = atEnd;
        RenderLoops(MathF.Max(0, time - delay), atEnd);
        if (!IsActive)
            return;
        if (!atEnd)
            return;
        IsActive = IsNested;
        onComplete?.Invoke();
        ReportEnd();
    }

    /// <summary>Goes back to the start without callbacks, so that a looping sequence can play the tween again.</summary>
    internal void Rewind()
    {
        if (!started || TargetIsGone)
            return;
        finished = false;
        cycle = 0;
        Restart();
    }

    private protected virtual void Begin() { }

    private protected virtual void Restart() => Render(0);

    /// <summary>Shows the state at <paramref name="progress"/>, which an ease may carry past 0 or 1.</summary>
    private protected abstract void Render(float progress);

    void ReportEnd()
    {
        (var report, onEnd) = (onEnd, null);
        report?.Invoke();
    }

    void Start()
    {
        started = true;
        Begin();
    }

    void RenderLoops(float time, bool atEnd)
    {
        var position = Duration > 0 ? time / Duration : 0;
        var reached = atEnd ? loops - 1 : (int)position;
        for (; cycle < reached && IsActive; cycle++)
        {
            RenderCycle(1);
            if (loopMode == LoopMode.Restart)
                Restart();
        }
        cycle = reached;
        if (IsActive)
            RenderCycle(atEnd ? 1 : position - reached);
    }

    void RenderCycle(float progress)
    {
        if (loopMode == LoopMode.BackAndForth && cycle % 2 == 1)
            progress = 1 - progress;
        Render(progress is 0 or 1 ? progress : Curve.Apply(progress));
    }
}
