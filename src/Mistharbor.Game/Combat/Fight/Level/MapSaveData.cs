namespace Mistharbor.Game;

/// <summary>A fight level: the scenery, doors and markers of one arena, as the level editor writes it.</summary>
public class MapSaveData
{
    public int _map_type = 1;
    public int _map_size = 1;

    /// <summary>Every placed entry, in the order of placement.</summary>
    public List<BuildingSaveData> _data_list = [];

    /// <summary>Reads the level "Map/" + <paramref name="name"/>, or null when there is no such file.</summary>
    public static MapSaveData? Load(string name) =>
        Resources.LoadText("Map/" + name) is { } text ? SaveJson.Read<MapSaveData>(text) ?? new() : null;
}
