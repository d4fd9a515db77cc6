namespace Mistharbor.Engine;

/// <summary>Behaviour attached to a node. Override the callbacks that are needed; the others cost nothing.</summary>
public abstract class Component : SceneObject
{
    Node? owner;
    bool isCreated;
    bool isFinished;

    [Copied]
    bool isEnabled = true;

    public Node Node => owner ?? NotOnANode();

    public bool Enabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            RefreshState();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False while an object initialiser is still filling the component.</summary>
    protected bool IsAttached => owner is not null;

    // Apart from the getter, so that the getter stays small enough to be inlined where every frame reads it.
    Node NotOnANode() => throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    internal bool IsStarted { get; private set; }

    /// <summary>The callback lists that hold this component at present.</summary>
    internal Callbacks ListedFor { get; set; }

    internal ComponentType Type => field ??= ComponentType.Of(GetType());

    /// <summary>Runs a routine at once up to its first wait. It ends when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => GameLoop.System<RoutineRunner>().Start(this, steps);

    public void StopRoutines() => GameLoop.System<RoutineRunner>().StopAll(this);

    /// <summary>Calls after a delay in game time, even while inactive, unless destroyed or cancelled first.</summary>
    public void CallLater(float delay, Action call) => GameLoop.System<LaterCalls>().Add(this, call, delay, 0);

    /// <summary>Like <see cref="CallLater"/>, then again after every <paramref name="period"/>.</summary>
    public void CallEvery(float delay, float period, Action call) =>
        GameLoop.System<LaterCalls>().Add(this, call, delay, period);

    /// <summary>Cancels this component's later calls: those of one method, or all.</summary>
    public void CancelCalls(Action? call = null) => GameLoop.System<LaterCalls>().Cancel(this, call);

    public override void DestroyNow()
    {
        Finish();
        IsDestroyed = true;
        owner?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Path}";

    /// <summary>Once, as soon as the node is first active in the scene, enabled or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, in the order of creation.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application lost or regained the player's attention; "not paused" is reported once at the start.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>The application is about to exit; everything still exists.</summary>
    protected virtual void OnExit() { }

    /// <summary>A child was added, removed or moved among its siblings. Dormant nodes hear this too.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void AttachTo(Node node)
    {
        owner = owner is null ? node : throw new InvalidOperationException($"{this} cannot be added twice.");
        OnAttached();
    }

    /// <summary>The component has its node, dormant or not, and is about to join the node's list.</summary>
    private protected virtual void OnAttached() { }

    internal void ReportChildrenChanged() => OnChildrenChanged();

    internal void RefreshState()
    {
        if (owner is null)
            return;
        if (!isCreated && !isFinished && owner.ActiveInHierarchy)
        {
            isCreated = true;
            Raise(Callbacks.Create);
        }

        var shouldRun = isEnabled && !isFinished && owner.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            GameLoop.Updates.Enlist(this);
        Raise(shouldRun ? Callbacks.Enable : Callbacks.Disable);
    }

    internal void Start()
    {
        IsStarted = true;
        Raise(Callbacks.Resume);
        Raise(Callbacks.Start);
    }

    internal void Finish()
    {
        if (isFinished)
            return;
        isFinished = true;
        RefreshState();
        if (isCreated)
            Raise(Callbacks.Destroy);
    }

    internal void Raise(Callbacks callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, ToString());
        }
    }

    void Dispatch(Callbacks callback)
    {
        switch (callback)
        {
            case Callbacks.Update:
                OnUpdate();
                break;
            case Callbacks.LateUpdate:
                OnLateUpdate();
                break;
            case Callbacks.FixedUpdate:
                OnFixedUpdate();
                break;
            case Callbacks.Create:
                OnCreate();
                break;
            case Callbacks.Enable:
                OnEnable();
                break;
            case Callbacks.Start:
                OnStart();
                break;
            case Callbacks.Disable:
                OnDisable();
                break;
            case Callbacks.Destroy:
                OnDestroy();
                break;
            case Callbacks.Pause or Callbacks.Resume:
                OnPause(callback == Callbacks.Pause);
                break;
            case Callbacks.Exit:
                OnExit();
                break;
        }
    }
}
