namespace Mistharbor.Game;

/// <summary>Where the entries of a level file stand: cells 2 units wide, from the level's origin along +x and +z.</summary>
public static class LevelGrid
{
    public const float CellSize = 2;

    /// <summary>The centre of an entry's footprint, where scenery and doors stand.</summary>
    public static Vector3 FootprintCentre(Vector3 origin, BuildingSaveData entry) =>
        origin + new Vector3(CellSize * entry._point_x + entry.Width, 0, CellSize * entry._point_y + entry.Depth);

    /// <summary>The low corner of an entry's cell, where markers stand.</summary>
    public static Vector3 Corner(Vector3 origin, BuildingSaveData entry) =>
        origin + new Vector3(CellSize * entry._point_x, 0, CellSize * entry._point_y);

    /// <summary>How a monster spawned at a marker faces.</summary>
    public static Quaternion MonsterFacing(BuildingSaveData entry) => Quaternion.Euler(0, -entry._rotate_scenes, 0);

    /// <summary>How the hero placed at a start marker faces.</summary>
    public static Quaternion HeroFacing(BuildingSaveData entry) => Quaternion.Euler(0, entry._rotate_scenes, 0);
}
