namespace Mistharbor.Game;

public sealed partial class MapDataManager
{
    /// <summary>How many steps from its hive a glow-worm flies.</summary>
    public const int HiveRadius = 2;

    /// <summary>The board that was last walked, which is that of <see cref="_last_chapter"/>.</summary>
    Dictionary<int, List<UIMapSave>> _map_data_list = [];
    int _last_chapter;

    /// <summary>The ids of the tiles within one step of a tile, or within <see cref="HiveRadius"/> of a hive.</summary>
    public List<int> GetHveId(int id, int radius)
    {
        var chapter = radius == HiveRadius ? ChapterOfHive(id) : BoardOf(id);
        if (chapter != _last_chapter)
        {
            _map_data_list = UIMapSaveData.ReadRows(chapter);
            _last_chapter = chapter;
        }
        var (row, column) = FindSlot(id);
        return [.. HexGrid.Around(row, column, radius).Select(TileAt).Where(tile => tile != 0)];
    }

    /// <summary>
    /// The chapter whose board holds a tile. A gate boss's area (91 and up) counts in no chapter, but its tile lies on
    /// the board of the chapter that it ends.
    /// </summary>
    int BoardOf(int id) =>
        ReadMapExploreData._instance.MapExploreDataList.TryGetValue(id, out var row) && row.Area > GateAreas
            ? row.Area - GateAreas
            : GetDataByID(id)._chapter;

    const int GateAreas = 90;

    static int ChapterOfHive(int id) =>
        id switch
        {
            < 9011 => 1,
            <= 9020 => 2,
            _ => 3,
        };

    (int Row, int Column) FindSlot(int id)
    {
        foreach (var (row, slots) in _map_data_list)
        {
            var column = slots.FindIndex(slot => slot._ui_map_id == id);
            if (column >= 0)
                return (row, column);
        }
        return (0, 0);
    }

    int TileAt((int Row, int Column) place) =>
        _map_data_list.GetValueOrDefault(place.Row)?.ElementAtOrDefault(place.Column)?._ui_map_id ?? 0;
}
