namespace Mistharbor.Game;

/// <summary>One placed building or marker of a level file.</summary>
public class BuildingSaveData
{
    const int SizeBase = 100;

    public BuildingSize _Size = BuildingSize.size_1x1;
    public BuildingType _type;

    /// <summary>The grid column of the footprint's low corner.</summary>
    public int _point_x;

    /// <summary>The grid row of the footprint's low corner, along the world's z.</summary>
    public int _point_y;

    /// <summary>The editor's own view of the entry; the game never reads it.</summary>
    public Vector3 _rotate_number;

    /// <summary>Spawn markers and doors are found by this name.</summary>
    public string Name = "";

    /// <summary>The turn about the vertical axis, in degrees.</summary>
    public int _rotate_scenes;
    public int _building_type = 11;

    public int Width => (int)_Size / SizeBase;

    public int Depth => (int)_Size % SizeBase;
}
