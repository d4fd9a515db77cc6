namespace Mistharbor.Engine;

/// <summary>
/// Shows a node that moves in fixed steps between its last two places, so that it glides at any frame rate and in
/// slow motion. Fixed updates and updates see its true place; animation, late updates and drawing see the shown one.
/// </summary>
public sealed class StepSmoothing : Component
{
    /// <summary>A longer move in one step is a teleport, and is shown at once.</summary>
    const float LongestStep = 2;

    Vector3? stepEnd;
    Vector3 lastMove;
    (Vector3 True, Vector3 Shown)? shift;

    protected override void OnEnable()
    {
        (stepEnd, lastMove) = (null, Vector3.Zero);
        GameLoop.System<Runner>().Members.Add(this);
    }

    protected override void OnDisable()
    {
        Restore();
        GameLoop.System<Runner>().Members.Remove(this);
    }

    void Measure()
    {
        var move = Node.Position - stepEnd ?? Vector3.Zero;
        lastMove = move.Length() <= LongestStep ? move : Vector3.Zero;
        stepEnd = Node.Position;
    }

    void Shift()
    {
        if (lastMove == Vector3.Zero)
            return;
        var truePlace = Node.LocalPosition;
        Node.Position -= lastMove * (1 - Time.FixedStepFraction);
        shift = (truePlace, Node.LocalPosition);
    }

    // A node that somebody has placed in the meantime stays where they put it.
    void Restore()
    {
        if (shift is var (truePlace, shown) && Node.LocalPosition == shown)
            Node.LocalPosition = truePlace;
        shift = null;
    }

    sealed class Runner() : EngineSystem(FramePhase.Input, FramePhase.AfterPhysics, FramePhase.Navigation)
    {
        public Roster<StepSmoothing> Members { get; } = new();

        protected internal override void Run()
        {
            Members.Compact();
            foreach (var member in Members)
            {
                if (GameLoop.Phase == FramePhase.Input)
                    member.Restore();
                else if (GameLoop.Phase == FramePhase.AfterPhysics)
                    member.Measure();
                else
                    member.Shift();
            }
        }
    }
}
