namespace Mistharbor.Game;

// The floor grid over the level, which monsters and drops ask for free cells.
public sealed partial class MapDataRead
{
    public List<FloorInfo> GetFloors(FindFloorType type)
    {
        List<FloorInfo> found = [];
        for (var i = 0; i < floors.GetLength(0); i++)
        for (var j = 0; j < floors.GetLength(1); j++)
        {
            var cell = floors[i, j];
            var keep = type switch
            {
                FindFloorType.Walkable => !cell.HasBarrier,
                FindFloorType.HasBarrier => cell.HasBarrier,
                _ => true,
            };
            if (keep)
                found.Add(
                    new()
                    {
                        index = cell.index,
                        pos = cell.pos,
                        hasBarrier = cell.hasBarrier,
                    }
                );
        }
        return found;
    }

    /// <summary>Whether a spot lies over a walkable cell of the floor grid, not off it nor over a closed cell.</summary>
    public bool IsOverWalkable(Vector3 spot)
    {
        var i = (int)MathF.Floor((spot.X - Origin.X) / LevelGrid.CellSize);
        var j = (int)MathF.Floor((spot.Z - Origin.Z) / LevelGrid.CellSize);
        return i >= 0 && j >= 0 && i < floors.GetLength(0) && j < floors.GetLength(1) && !floors[i, j].HasBarrier;
    }

    /// <summary>The walkable cells, nearest to the hero first.</summary>
    public List<FloorInfo> GetDistancePlayerRecentlyPosList() =>
        CharacterBase.Instance is { } hero ? NearestTo(hero.Node.Position) : GetFloors(FindFloorType.Walkable);

    /// <summary>The walkable cells, nearest to the node first.</summary>
    public List<FloorInfo> GetDistanceTargetRecentlyPosList(Node gameObject) => NearestTo(gameObject.Position);

    List<FloorInfo> NearestTo(Vector3 point) =>
        [.. GetFloors(FindFloorType.Walkable).OrderBy(cell => Vector3.Distance(cell.pos, point))];

    void BuildFloors()
    {
        var (origin, end) = (Origin, EndPoint);
        var columns = Math.Max(0, (int)MathF.Round((end.X - origin.X) * 0.5f, MidpointRounding.ToEven));
        var rows = Math.Max(0, (int)MathF.Round((end.Z - origin.Z) * 0.5f, MidpointRounding.ToEven));
        floors = new FloorInfo[columns, rows];
        for (var i = 0; i < columns; i++)
        for (var j = 0; j < rows; j++)
            floors[i, j] = new() { index = new(i, j), pos = new(origin.X + 1 + 2 * i, origin.Y, origin.Z + 1 + 2 * j) };
    }
}
