namespace Mistharbor.Engine;

/// <summary>The floor as square cells, each knowing how far the nearest obstacle is. Beyond the grid all is free.</summary>
sealed class NavGrid
{
    /// <summary>Obstacles farther away than this do not matter even to the largest walker.</summary>
    const float MaxClearance = 4;
    const float FinestCell = 0.5f;
    const int MaxSide = 256;

    readonly Vector2 origin;
    readonly float[] clearance;

    public NavGrid(List<Collider> obstacles)
    {
        var area =
            obstacles.Count == 0 ? default : obstacles.Select(each => each.Bounds).Aggregate((a, b) => a.Including(b));
        var size = area.Size.XZ + new Vector2(4 * MaxClearance);
        origin = area.Center.XZ - size / 2;
        CellSize = MathF.Max(FinestCell, MathF.Max(size.X, size.Y) / MaxSide);
        (Width, Depth) = (Maths.CeilToInt(size.X / CellSize), Maths.CeilToInt(size.Y / CellSize));
        clearance = new float[Width * Depth];
        Array.Fill(clearance, MaxClearance);
        foreach (var obstacle in obstacles)
            Stamp(obstacle.Shape);
    }

    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => clearance.Length;

    public float Clearance(int cell) => clearance[cell];

    /// <summary>The clearance that a cell needs for a walker, allowing for the coarseness of the cells.</summary>
    public float RoomFor(float radius) => Math.Clamp(radius - CellSize / 4, CellSize / 2, MaxClearance);

    /// <summary>The cell under a point, or the nearest on the grid's edge.</summary>
    public int CellAt(Vector2 point)
    {
        var (x, z) = Coordinates(point);
        return z * Width + x;
    }

    public Vector2 CenterOf(int cell) => origin + new Vector2(cell % Width + 0.5f, cell / Width + 0.5f) * CellSize;

    /// <summary>Whether a straight walk keeps its room. One that starts too near an obstacle may still move away.</summary>
    public bool IsClear(Vector2 from, Vector2 to, float room)
    {
        var steps = Maths.CeilToInt(Vector2.Distance(from, to) / CellSize);
        var needed = MathF.Min(room, clearance[CellAt(from)]);
        for (var i = 1; i <= steps; i++)
        {
            var here = clearance[CellAt(Vector2.Lerp(from, to, i / (float)steps))];
            if (here < needed || here <= 0)
                return false;
            needed = MathF.Min(room, here);
        }
        return true;
    }

    /// <summary>The point itself when it has room, else the centre of the nearest cell that has.</summary>
    public Vector2 NearestFree(Vector2 point, float room)
    {
        if (clearance[CellAt(point)] >= room)
            return point;
        var (best, bestDistance) = (point, float.MaxValue);
        var (min, max) = (
            Coordinates(point - new Vector2(2 * MaxClearance)),
            Coordinates(point + new Vector2(2 * MaxClearance))
        );
        for (var z = min.Z; z <= max.Z; z++)
        {
            for (var cell = z * Width + min.X; cell <= z * Width + max.X; cell++)
            {
                if (
                    clearance[cell] >= room
                    && Vector2.DistanceSquared(point, CenterOf(cell)) is var distance
                    && distance < bestDistance
                )
                    (best, bestDistance) = (CenterOf(cell), distance);
            }
        }
        return best;
    }

    (int X, int Z) Coordinates(Vector2 point)
    {
        var local = (point - origin) / CellSize;
        return (Math.Clamp((int)local.X, 0, Width - 1), Math.Clamp((int)local.Y, 0, Depth - 1));
    }

    void Stamp(in Shape shape)
    {
        var (min, max) = (
            Coordinates(shape.Min.XZ - new Vector2(MaxClearance)),
            Coordinates(shape.Max.XZ + new Vector2(MaxClearance))
        );
        for (var z = min.Z; z <= max.Z; z++)
        {
            for (var cell = z * Width + min.X; cell <= z * Width + max.X; cell++)
                clearance[cell] = Math.Clamp(
                    shape.GapTo(CenterOf(cell).OnGround(shape.Center.Y)).Distance,
                    0,
                    clearance[cell]
                );
        }
    }
}
