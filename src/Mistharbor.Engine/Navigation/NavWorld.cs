namespace Mistharbor.Engine;

/// <summary>Keeps the grid in step with the scenery: every solid collider without a body that stands in a walker's way.</summary>
sealed class NavWorld
{
    const float CheckInterval = 0.25f;
    const float StepHeight = 0.35f;
    const float Headroom = 1.5f;

    readonly PathFinder finder = new();
    readonly List<Collider> obstacles = [];
    NavGrid? grid;
    int fingerprint;
    double checkedAt;
    double searchedAt = -1;

    public static NavWorld Current => PerRun<NavWorld>.Value;

    public NavGrid Grid
    {
        get
        {
            if (grid is not null && Time.ExactClock - checkedAt < CheckInterval)
                return grid;
            checkedAt = Time.ExactClock;
            var seen = CollectObstacles();
            if (grid is null || seen != fingerprint)
                (grid, fingerprint) = (new(obstacles), seen);
            return grid;
        }
    }

    /// <summary>Searches unless another agent has in this step, which spreads the cost of a crowd over time.</summary>
    public bool TryFindPath(Vector2 from, Vector2 to, float room, List<Vector2> path)
    {
        if (searchedAt == Time.ExactClock)
            return false;
        searchedAt = Time.ExactClock;
        finder.Find(Grid, from, to, room, path);
        return true;
    }

    static bool IsObstacle(Collider collider) =>
        !collider.IsTrigger
        && collider.Shape is { Max.Y: > StepHeight, Min.Y: < Headroom }
        && collider.Node.GetInParent<NavAgent>() is null
        && collider.Node.GetInParent<RigidBody>() is null;

    // Places are rounded, so that a prop wobbling from a hit does not rebuild the grid.
    int CollectObstacles()
    {
        var hash = new HashCode();
        obstacles.Clear();
        foreach (var collider in Physics.World.Colliders)
        {
            if (!IsObstacle(collider))
                continue;
            obstacles.Add(collider);
            hash.Add((collider.InstanceId, Vector3.Round(collider.Shape.Center)));
        }
        return hash.ToHashCode();
    }
}
