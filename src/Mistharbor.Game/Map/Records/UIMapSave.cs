namespace Mistharbor.Game;

/// <summary>One slot of a chapter's board.</summary>
public sealed class UIMapSave
{
    /// <summary>The tile id; 0 is scenery without state.</summary>
    public int _ui_map_id;

    /// <summary>One of <see cref="TileType"/>.</summary>
    public int _ui_map_type = TileType.Explore;
    public int _point_x;
    public int _point_y;

    /// <summary>The height level.</summary>
    public int _hight_type;

    /// <summary>The tint as red, green and blue from 0 to 1.</summary>
    public Vector3 _new_color;

    /// <summary>The number of the ornament that stands on the tile; 0 for none.</summary>
    public int _ui_build;

    /// <summary>The ornament's turn about the vertical axis, in degrees.</summary>
    public int _rotate;
}
