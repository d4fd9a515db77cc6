namespace Mistharbor.Engine;

/// <summary>The frame loop. A host starts it, calls <see cref="Step"/> once a frame, and stops it.</summary>
public static class GameLoop
{
    static readonly List<EngineSystem>[] SystemsByPhase =
    [
        .. Enum.GetValues<FramePhase>().Select(_ => new List<EngineSystem>()),
    ];

    public static FramePhase Phase { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host then stops the loop.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>True while <see cref="Stop"/> tears the scene down.</summary>
    public static bool IsStopping { get; private set; }

    internal static int RunNumber { get; private set; }
    internal static UpdateLists Updates => PerRun<UpdateLists>.Value;

    /// <summary>This run's instance of a system, which joins the loop on first use.</summary>
    public static T System<T>()
        where T : EngineSystem, new() => PerRun<Joined<T>>.Value.Instance;

    public static void Start(LaunchOptions options)
    {
        Launch.Options = options;
        QuitRequested = false;
        Directory.CreateDirectory(options.DataFolder);
        AtomicFile.RemoveLeftovers(options.DataFolder);
        AtomicFile.ForgetPendingJointWrite();
        AtomicFile.FinishJointWrite(options.DataFolder);
        Background.ClaimMainThread();
        Time.Reset();
        Chance.Reseed(options.Seed);
        foreach (var assembly in options.Assemblies)
            Resources.Scan(assembly);
        foreach (var (hook, _) in options.Assemblies.SelectMany(MarkedMethods.In<OnLoadAttribute>))
            Log.Guard(hook.CreateDelegate<Action>(), hook.Name);
    }

    /// <summary>Runs one frame, <paramref name="realDelta"/> seconds after the last.</summary>
    public static void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Background.Deliver();
        Scenes.LoadRequested();
        Updates.RunStarts();
        Run(FramePhase.Input, FramePhase.Input);
        while (Time.BeginFixedStep())
        {
            Updates.RunFixedUpdates();
            Run(FramePhase.Physics, FramePhase.AfterPhysics);
        }
        Updates.RunUpdates();
        Run(FramePhase.Routines, FramePhase.Animation);
        Updates.RunLateUpdates();
        Updates.RunStarts();
        Run(FramePhase.Effects, FramePhase.EndOfFrame);
    }

    /// <summary>Tells every running component that the application was paused or resumed.</summary>
    public static void ReportPause(bool paused) => Broadcast(paused ? Callbacks.Pause : Callbacks.Resume);

    public static void Quit() => QuitRequested = true;

    /// <summary>Raises the exit event, destroys the scene and drops all per-run state.</summary>
    public static void Stop()
    {
        Broadcast(Callbacks.Exit);
        IsStopping = true;
        Scenes.Reset();
        Resources.DropRunCache();
        foreach (var systems in SystemsByPhase)
            systems.Clear();
        Log.Settle();
        Log.Reset();
        RunNumber++;
        IsStopping = false;
    }

    static void Broadcast(Callbacks callback)
    {
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.IsRunning))
            component.Raise(callback);
    }

    static void Run(FramePhase first, FramePhase last)
    {
        for (Phase = first; Phase <= last; Phase++)
        {
            var systems = SystemsByPhase[(int)Phase];
            for (var i = 0; i < systems.Count; i++)
                RunGuarded(systems[i]);
        }
    }

    static void RunGuarded(EngineSystem system)
    {
        try
        {
            system.Run();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, system.GetType().Name);
        }
    }

    sealed class Joined<T>
        where T : EngineSystem, new()
    {
        public Joined()
        {
            foreach (var phase in Instance.Phases)
                SystemsByPhase[(int)phase].Add(Instance);
        }

        public T Instance { get; } = new();
    }
}
