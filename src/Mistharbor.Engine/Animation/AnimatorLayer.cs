namespace Mistharbor.Engine;

/// <summary>The running state machine of one layer of one animator.</summary>
sealed class AnimatorLayer(Animator animator, AnimatorController controller, int index)
{
    readonly ControllerLayer definition = controller.Layers[index];
    readonly ClipMixer mixer = new(animator);
    Playhead leading;
    Playhead fading;
    float fadeLeft;
    bool fadingRaisesEvents;

    // Counts state changes, so that a pass can tell that an event handler has changed the state under it.
    int epoch;

    public bool IsInTransition => fading.State is not null;
    public StateInfo Current => IsInTransition ? fading.Info : leading.Info;
    public StateInfo Next => IsInTransition ? leading.Info : default;

    public AnimatorState? Find(string name) => definition.States.GetValueOrDefault(name);

    public bool IsRunning(AnimatorState state) =>
        ReferenceEquals(leading.State, state)
        && state.Clip is { } clip
        && (clip.IsLooping || leading.Time < clip.Length);

    /// <summary>Undoes what restoring clips have changed and waits at the start of the default state.</summary>
    public void Reset()
    {
        epoch++;
        fading = default;
        leading = new(definition.Default, 0) { IsPending = true };
        mixer.Start(null, 0, 0);
        mixer.Write(0, 0);
    }

    /// <summary>Whether a clip that plays once through is still running and shows <paramref name="node"/>.</summary>
    public bool IsShowing(Node node) =>
        leading.State?.Clip is { IsLooping: false } clip
        && leading.Time < clip.Length
        && clip.Tracks.Any(track =>
            track.Channel == Channel.Active
            && track.Keys.Any(key => key.Value.X != 0)
            && Binding.Resolve(animator.Node, track.Path) == node
        );

    /// <summary>Writes the running clip's last values at once and stops there, raising none of its events.</summary>
    public void Finish()
    {
        epoch++;
        EndFade();
        if (!leading.IsPending && leading.State?.Clip is { } clip)
            mixer.Write(clip.Length, 0);
        leading = default;
    }

    public void Enter(AnimatorState state, float fade, float normalizedTime = 0, bool finishEvents = false)
    {
        epoch++;
        EndFade();
        var wasPending = leading.IsPending;
        fading = leading;
        fadeLeft = fade;
        fadingRaisesEvents = finishEvents;
        leading = new(state, normalizedTime * (state.Clip?.Length ?? 0));
        if (wasPending)
            fading = default;
        else if (fade <= 0)
            EndFade();
        controller.Observer?.OnStateEnter(animator, leading.Info, index);
        mixer.Start(state.Clip, fade, wasPending ? 0 : controller.PoseBlend);
        mixer.Write(leading.Time, 0);
    }

    public void Update(float delta)
    {
        if (leading.State is null)
            return;
        if (leading.IsPending)
            Enter(leading.State, 0);
        var began = epoch;
        if (IsInTransition)
            UpdateFade(delta);
        if (epoch != began)
            return;
        leading.Time += delta * leading.State.Speed;
        mixer.Write(leading.Time, delta);
        if (epoch == began)
            RaiseEvents(ref leading);
        if (epoch == began)
            TakeTransition();
    }

    void UpdateFade(float delta)
    {
        var began = epoch;
        fading.Time += delta * fading.State!.Speed;
        if (fadingRaisesEvents)
            RaiseEvents(ref fading);
        if (epoch == began && (fadeLeft -= delta) <= 0)
            EndFade();
    }

    void EndFade()
    {
        var left = fading;
        fading = default;
        if (left.State is not null)
            controller.Observer?.OnStateExit(animator, left.Info, index);
    }

    void RaiseEvents(ref Playhead head)
    {
        var began = epoch;
        while (epoch == began && head.TakeDueEvent() is { } due)
            animator.Raise(due);
    }

    void TakeTransition()
    {
        var time = leading.Info.NormalizedTime;
        foreach (var way in definition.ExitsOf(leading.State!))
        {
            if (!AllHold(way.Conditions, time))
                continue;
            foreach (var condition in way.Conditions)
                condition.Consume(animator);
            // An interrupted state falls silent at once: a blow that was cut short must not land.
            Enter(
                definition.States[way.To],
                way.Fade,
                finishEvents: way.WaitsForClip && leading.State!.Clip?.IsLooping != true
            );
            return;
        }
    }

    bool AllHold(When[] conditions, float normalizedTime)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(animator, normalizedTime))
                return false;
        }
        return true;
    }

    /// <summary>A state being played, and how far its events have been raised.</summary>
    struct Playhead(AnimatorState? state, float start)
    {
        readonly float start = start;
        int eventsPassed;

        public readonly AnimatorState? State => state;
        public float Time { get; set; } = start;

        /// <summary>The default state after a reset: current already, but entered only by the next update.</summary>
        public bool IsPending { get; init; }

        public readonly StateInfo Info => new(state, state?.Clip is { Length: > 0 } clip ? Time / clip.Length : 1);

        public ClipEvent? TakeDueEvent()
        {
            while (state?.Clip is { Events.Count: > 0 } clip)
            {
                var (loop, position) = Math.DivRem(eventsPassed, clip.Events.Count);
                var next = clip.Events[position];
                var due = loop * clip.Length + next.Time;
                if (due > Time || (loop > 0 && (!clip.IsLooping || clip.Length <= 0)))
                    return null;
                eventsPassed++;
                if (due >= start)
                    return next;
            }
            return null;
        }
    }
}
