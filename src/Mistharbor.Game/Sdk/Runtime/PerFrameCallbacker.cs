using System.Collections.Concurrent;

namespace Vyr;

/// <summary>The SDK's frame loop: delayed calls, per-frame callbacks, schedules and the clock of played time.</summary>
[UpdateOrder(AfterEverythingElse)]
public sealed partial class PerFrameCallbacker : Component
{
    public const string PlatformEventDelims = "|9s!f/l6";

    const int AfterEverythingElse = 10_000;

    readonly OrderedDictionary<string, NamedCallback> perFrameCallbacks = [];
    readonly List<DelayedCall> delayCallbacks = [];
    readonly ConcurrentQueue<Action> threadSyncCallbacks = new();

    // Events rather than plain fields: any thread may subscribe, and a subscription must never be lost to a race.
    event Action? everyFrame;
    event Action<bool>? pauseChanged;
    event Action? exiting;

    public static event Action PerFrameEvent
    {
        add => Instance.everyFrame += value;
        remove => Instance.everyFrame -= value;
    }

    /// <summary>Raised with true when the application is paused, with false when it resumes.</summary>
    public static event Action<bool> OnApplicationPauseEvent
    {
        add => Instance.pauseChanged += value;
        remove => Instance.pauseChanged -= value;
    }

    public static event Action OnApplicationExitEvent
    {
        add => Instance.exiting += value;
        remove => Instance.exiting -= value;
    }

    public static PerFrameCallbacker Instance => State.Current.Loop;

    /// <summary>
    /// Calls after a delay in real time (or game time), never in the frame in which it was queued, and not at all once
    /// its holder is gone. Calls that fall due together run newest first.
    /// </summary>
    public static void DelayCall(object? holder, float delay, Action? callback, bool isAffectOnTimeScale = false) =>
        Instance.delayCallbacks.Add(new(WeakHandle(holder), callback, isAffectOnTimeScale) { SecondsLeft = delay });

    public static void AddPerFrameCallback(string name, Action callback, object? observer = null) =>
        Instance.perFrameCallbacks.Add(name, new(WeakHandle(observer), callback));

    /// <summary>A callback that removes itself during its call must not ask for an immediate removal.</summary>
    public static void RemovePerFrameCallback(string name, bool immediate = false)
    {
        if (immediate)
            Instance.perFrameCallbacks.Remove(name);
        else
            Instance.perFrameCallbacks.GetValueOrDefault(name)?.IsAlive = false;
    }

    /// <summary>Hands work to the next frame step. Any thread may ask.</summary>
    public static void RunOnMainThread(Action action) => Instance.threadSyncCallbacks.Enqueue(action);

    /// <summary>Raises a message of the platform, a name and its delimited arguments, on the SDK's event bus.</summary>
    public void OnPlatformMessage(string message)
    {
        var pieces = message.Split(PlatformEventDelims);
        this.SendEvent(pieces[0], [.. pieces.Skip(1)]);
    }

    protected override void OnLateUpdate()
    {
        var delta = PerFrameDeltaTime;
        everyFrame?.Invoke();
        RunNamedCallbacks();
        RunHandedOverWork();
        RunDelayedCalls(delta);
        PurgeSchedules(delta);
        CountPlayedTime();
        DataCoder.CheckDirtyToSaveKeys();
    }

    protected override void OnExit()
    {
        exiting?.Invoke();

        // No frame follows, and a value whose key never reached the registry, or a refused write that waits for its
        // second attempt, would be lost.
        WriteRetry.RunAtOnce(true);
        DataCoder.CheckDirtyToSaveKeys();
    }

    static WeakReference? WeakHandle(object? owner) => owner is null ? null : new(owner);

    static bool IsGone(WeakReference? owner) => owner is not null && !owner.IsTargetAlive();

    void RunNamedCallbacks()
    {
        for (var i = 0; i < perFrameCallbacks.Count; i++)
        {
            var entry = perFrameCallbacks.GetAt(i).Value;
            entry.IsAlive &= !IsGone(entry.Observer);
            if (entry.IsAlive)
                entry.Callback();
            if (!entry.IsAlive)
                perFrameCallbacks.RemoveAt(i--);
        }
    }

    void RunHandedOverWork()
    {
        for (var left = threadSyncCallbacks.Count; left > 0 && threadSyncCallbacks.TryDequeue(out var action); left--)
            Log.Guard(action, nameof(RunOnMainThread));
    }

    void RunDelayedCalls(float delta)
    {
        for (var i = delayCallbacks.Count - 1; i >= 0; i--)
        {
            var call = delayCallbacks[i];
            if (IsGone(call.Holder))
            {
                delayCallbacks.RemoveAt(i);
            }
            else if (call.Advance(delta))
            {
                delayCallbacks.RemoveAt(i);
                Log.Guard(call.Callback, nameof(DelayCall));
            }
        }
    }

    sealed record NamedCallback(WeakReference? Observer, Action Callback)
    {
        public bool IsAlive { get; set; } = true;
    }

    sealed record DelayedCall(WeakReference? Holder, Action? Callback, bool InGameTime)
    {
        bool isArmed;

        public float SecondsLeft { get; set; }

        /// <summary>Answers whether the call is due; the first visit only arms it.</summary>
        public bool Advance(float delta)
        {
            SecondsLeft -= InGameTime ? delta * Time.Scale : delta;
            var isDue = isArmed && SecondsLeft <= 0;
            isArmed = true;
            return isDue;
        }
    }

    sealed class State : SdkState<State>
    {
        public PerFrameCallbacker Loop { get; } = new();

        protected override void SetUp()
        {
            if (!GameLoop.IsStopping)
                Node.Create("PerFrameCallbackerInstance").With(Loop).KeepAcrossScenes();
        }
    }
}
