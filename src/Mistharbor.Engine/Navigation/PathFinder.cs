namespace Mistharbor.Engine;

/// <summary>A best-first search over the grid. It keeps its buffers from one search to the next.</summary>
sealed class PathFinder
{
    /// <summary>Bounds the cost of a goal that cannot be reached.</summary>
    const int MaxExpansions = 5000;

    /// <summary>Overrating the way still to go gives slightly longer paths for far fewer cells searched.</summary>
    const float Greed = 1.3f;

    static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    readonly PriorityQueue<int, float> open = new();
    Visit[] visits = [];
    int search;

    /// <summary>Fills <paramref name="path"/> with the cells to the goal, or as near as it gets, the last one first.</summary>
    public void Find(NavGrid grid, Vector2 from, Vector2 to, float room, List<Vector2> path)
    {
        if (visits.Length < grid.CellCount)
            visits = new Visit[grid.CellCount];
        var (start, goal) = (grid.CellAt(grid.NearestFree(from, room)), grid.CellAt(to));
        visits[start] = new(++search, -1, 0, false);
        open.Clear();
        open.Enqueue(start, 0);

        var (nearest, nearestDistance) = (start, float.MaxValue);
        for (
            var expansions = 0;
            expansions < MaxExpansions && nearest != goal && open.TryDequeue(out var cell, out _);

        )
        {
            if (visits[cell].IsDone)
                continue;
            visits[cell].IsDone = true;
            expansions++;
            var distance = cell == goal ? -1 : Vector2.Distance(grid.CenterOf(cell), to);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (cell, distance);
            Expand(grid, cell, to, room);
        }

        path.Clear();
        if (nearest == goal)
            path.Add(to);
        for (var cell = nearest; cell >= 0; cell = visits[cell].From)
            path.Add(grid.CenterOf(cell));
    }

    void Expand(NavGrid grid, int cell, Vector2 goal, float room)
    {
        var (z, x) = Math.DivRem(cell, grid.Width);
        foreach (var step in Steps)
        {
            var next = cell + step.Z * grid.Width + step.X;
            if ((uint)(x + step.X) >= grid.Width || (uint)(z + step.Z) >= grid.Depth || grid.Clearance(next) < room)
                continue;
            var cost = visits[cell].Cost + new Vector2(step.X, step.Z).Length() * grid.CellSize;
            if (visits[next].Search == search && (visits[next].IsDone || visits[next].Cost <= cost))
                continue;
            visits[next] = new(search, cell, cost, false);
            open.Enqueue(next, cost + Greed * Vector2.Distance(grid.CenterOf(next), goal));
        }
    }

    record struct Visit(int Search, int From, float Cost, bool IsDone);
}
