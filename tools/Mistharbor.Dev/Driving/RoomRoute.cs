namespace Mistharbor.Dev;

/// <summary>
/// A way for the hero around a room's scenery: pillars whose gaps are narrower than the hero, and the nooks that they
/// make with the walls, which no sideways step gets out of for long.
/// </summary>
public static class RoomRoute
{
    const float Cell = 0.5f;

    /// <summary>How far beyond the box of the hero and the goal the search may lead.</summary>
    const float Margin = 6;

    /// <summary>The height at which the hero's body is tested against the scenery; the floor lies below it.</summary>
    const float Lift = 1;

    /// <summary>Scenery lower than this is stepped over.</summary>
    const float StepHeight = 0.35f;

    /// <summary>A goal counts as reached from this near: a door may stand in its own way.</summary>
    const float Reach = 1;

    /// <summary>A straight way leaves the hero's own spot unchecked, since the hero may lean on the scenery.</summary>
    const float OwnSpot = 0.25f;

    static readonly List<Collider> found = [];

    /// <summary>
    /// Where to walk to reach <paramref name="goal"/>: the goal itself when nothing stands in between, else the
    /// farthest point in sight of a way around; null when there is none.
    /// </summary>
    public static Vector3? Toward(Vector3 from, Vector3 goal, float radius)
    {
        if (IsClear(from, goal, radius))
            return goal;
        var way = Find(from, goal, radius);
        if (way is null)
            return null;
        for (var i = way.Count - 1; i > 0; i--)
        {
            if (IsClear(from, way[i], radius))
                return way[i];
        }
        return way[0];
    }

    /// <summary>How wide the hero's body reaches from its middle.</summary>
    public static float Radius(CharacterBase hero) => hero.m_Collider.Bounds.Extents.X;

    /// <summary>A straight way, for a body a little slimmer than the hero's, so that grazing a pillar does not count.</summary>
    static bool IsClear(Vector3 from, Vector3 to, float radius)
    {
        var line = (to - from).Flat;
        var length = line.Length() - Reach;
        for (var along = OwnSpot; along < length; along += Cell / 2)
        {
            if (!IsFree(from.Flat + line * (along / line.Length()), radius * 0.9f))
                return false;
        }
        return true;
    }

    /// <summary>The cells' centres from the hero's cell to one beside the goal, by a breadth-first search.</summary>
    static List<Vector3>? Find(Vector3 from, Vector3 goal, float radius)
    {
        var low = Vector3.Min(from, goal).Flat - new Vector3(Margin, 0, Margin);
        var high = Vector3.Max(from, goal).Flat + new Vector3(Margin, 0, Margin);
        var (width, depth) = ((int)((high.X - low.X) / Cell) + 1, (int)((high.Z - low.Z) / Cell) + 1);
        Vector3 Centre(int cell) => low + new Vector3(cell % width + 0.5f, 0, cell / width + 0.5f) * Cell;
        int CellAt(Vector3 point) =>
            Math.Clamp((int)((point.Z - low.Z) / Cell), 0, depth - 1) * width
            + Math.Clamp((int)((point.X - low.X) / Cell), 0, width - 1);

        var cameFrom = new int[width * depth];
        Array.Fill(cameFrom, -1);
        var start = CellAt(from);
        cameFrom[start] = start;
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var cell))
        {
            if (Vector3.Distance(Centre(cell), goal.Flat) <= Reach)
                return WayTo(cell);
            var (x, z) = (cell % width, cell / width);
            for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var (nx, nz) = (x + dx, z + dz);
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth)
                    continue;
                var next = nz * width + nx;
                if (cameFrom[next] >= 0)
                    continue;
                cameFrom[next] = IsFree(Centre(next), radius) ? cell : width * depth;
                if (cameFrom[next] == cell)
                    queue.Enqueue(next);
            }
        }
        return null;

        List<Vector3> WayTo(int cell)
        {
            var way = new List<Vector3>();
            for (; cell != start; cell = cameFrom[cell])
                way.Add(Centre(cell));
            way.Reverse();
            way.Add(goal.Flat);
            return way;
        }
    }

    /// <summary>No solid scenery within <paramref name="radius"/> of a spot on the floor.</summary>
    static bool IsFree(Vector3 spot, float radius)
    {
        found.Clear();
        Physics.OverlapSphere(spot + Vector3.Up * Lift, radius, Physics.AllLayers, found);
        return !found.Exists(static collider =>
            !collider.IsTrigger
            && collider.Node.Layer != Layers.Ground
            && collider.Bounds.Max.Y > StepHeight
            && collider.Node.GetInParent<RigidBody>() is null
        );
    }
}
