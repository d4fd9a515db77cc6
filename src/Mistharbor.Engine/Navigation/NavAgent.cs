namespace Mistharbor.Engine;

/// <summary>
/// Walks its node to a destination round the scenery, in the fixed step. It changes neither the node's height nor its
/// facing, and leaves it to the node's body to keep clear of other walkers.
/// </summary>
public sealed class NavAgent : Component
{
    const float RepathInterval = 0.6f;
    const float SteerInterval = 0.1f;

    /// <summary>How many cells ahead the agent looks for a short cut at a time.</summary>
    const int LookAhead = 12;

    /// <summary>The top speed, in units a second.</summary>
    public float Speed = 3.5f;
    public float Acceleration = 40;
    public float StoppingDistance = 0.1f;

    /// <summary>The room it needs, before the node's scale.</summary>
    public float Radius = 0.5f;

    /// <summary>How tall the walker is, before the node's scale.</summary>
    public float Height = 2;

    // The way ahead, the next point last.
    readonly List<Vector2> path = [];
    float pathAge;
    float steerAge;
    bool isDirect;

    /// <summary>Where to go; none to stand still. Setting it every frame costs nothing.</summary>
    public Vector3? Destination { get; set; }

    public Vector3 Velocity { get; private set; }

    float Room => NavWorld.Current.Grid.RoomFor(Radius * Node.WorldScale.X);

    /// <summary>Whether it could walk in a straight line to a point, with nothing of the scenery in its way.</summary>
    public bool SeesClearTo(Vector3 point) => IsClearBetween(Node.Position, point);

    /// <summary>Whether a body as wide as it could walk in a straight line from one point to another.</summary>
    public bool IsClearBetween(Vector3 from, Vector3 to) => NavWorld.Current.Grid.IsClear(from.XZ, to.XZ, Room);

    /// <summary>Jumps to a point, or the nearest with room, and stops.</summary>
    public void Warp(Vector3 point)
    {
        Node.Position = NavWorld.Current.Grid.NearestFree(point.XZ, Room).OnGround(point.Y);
        Stop();
    }

    public void Stop()
    {
        Destination = null;
        Velocity = Vector3.Zero;
        ForgetPath();
    }

    protected override void OnEnable() => ForgetPath();

    protected override void OnDisable() => Stop();

    protected override void OnFixedUpdate()
    {
        var wanted = Speed > 0 && Destination is { } goal ? Steer(Node.Position.XZ, goal.XZ).OnGround() : Vector3.Zero;
        Velocity = Vector3
            .MoveTowards(Velocity, wanted, Acceleration * Time.FixedStep)
            .ClampLength(MathF.Max(0, Speed));
        if (Velocity != Vector3.Zero)
            Node.Position += Velocity * Time.FixedStep;
    }

    Vector2 Steer(Vector2 here, Vector2 goal)
    {
        pathAge += Time.FixedStep;
        if ((steerAge += Time.FixedStep) >= SteerInterval)
            Plan(here, goal);
        var stride = Speed * Time.FixedStep;
        while (path.Count > 1 && Vector2.Distance(here, path[^1]) < MathF.Max(stride, NavWorld.Current.Grid.CellSize))
            path.RemoveAt(path.Count - 1);
        if (!isDirect && path.Count == 0)
            return Vector2.Zero;

        var ahead = (isDirect ? goal : path[^1]) - here;
        if (path.Count > 1)
            return ahead.Normalized * Speed;
        var brakingSpeed = MathF.Sqrt(2 * Acceleration * MathF.Max(0, ahead.Length() - StoppingDistance));
        return ahead.Normalized * MathF.Min(Speed, brakingSpeed);
    }

    void Plan(Vector2 here, Vector2 goal)
    {
        var (grid, room) = (NavWorld.Current.Grid, Room);
        isDirect = grid.IsClear(here, goal, room);
        if (isDirect)
            ForgetPath();
        else if (
            pathAge >= RepathInterval
            && NavWorld.Current.TryFindPath(here, grid.NearestFree(goal, room), room, path)
        )
            pathAge = 0;
        for (var i = 0; i < LookAhead && path.Count > 1 && grid.IsClear(here, path[^2], room); i++)
            path.RemoveAt(path.Count - 1);
        // An agent that is still waiting for its turn to search asks again in the next step.
        steerAge = isDirect || pathAge < RepathInterval ? 0 : SteerInterval;
    }

    void ForgetPath()
    {
        path.Clear();
        (pathAge, steerAge) = (RepathInterval, SteerInterval);
    }
}
