namespace Mistharbor.Engine;

/// <summary>
/// The enabled colliders and bodies. Bodies move in the fixed step; triggers are also tested after each frame's
/// updates, since that is when projectiles move.
/// </summary>
sealed class PhysicsWorld : EngineSystem
{
    readonly BodySolver solver;
    readonly TriggerWatch triggers;

    public PhysicsWorld()
        : base(FramePhase.Physics, FramePhase.Navigation, FramePhase.EndOfFrame)
    {
        solver = new(Colliders, Bodies);
        triggers = new(Colliders);
    }

    public Roster<Collider> Colliders { get; } = new();
    public Roster<RigidBody> Bodies { get; } = new();
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    protected internal override void Run()
    {
        Colliders.Compact();
        Bodies.Compact();
        switch (GameLoop.Phase)
        {
            case FramePhase.Physics:
                solver.Step();
                triggers.Run(includeStays: true);
                break;
            case FramePhase.Navigation:
                triggers.Run(includeStays: false);
                break;
            default:
                NoteNewcomers();
                break;
        }
    }

    // A shot fired by a clip event has been placed by now, and its first move must be swept from there.
    void NoteNewcomers()
    {
        foreach (var collider in Colliders)
            collider.SweptFrom ??= collider.Shape.Center;
    }
}
