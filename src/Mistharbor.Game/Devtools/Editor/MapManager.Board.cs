namespace Mistharbor.Game;

public sealed partial class MapManager
{
    /// <summary>Every chapter board has this many columns and rows.</summary>
    public const int BoardColumns = 6;
    public const int BoardRows = 70;

    const float RowRise = 0.65f;
    const float OddRowShift = 0.5f;
    static readonly Quaternion TileTilt = Quaternion.Euler(-50, 0, 0);
    static readonly Vector3 BlankColor = Vector3.One;

    /// <summary>A new board of w × h blank tiles, in a fresh board record.</summary>
    public void ChangeUIMapSize(int w_size, int h_size)
    {
        ClearShown();
        _save_ui_data = new();
        for (var x = 0; x < w_size; x++)
        {
            for (var y = 0; y < h_size; y++)
            {
                var tile = BlankTile(x, y);
                _unit_list.Add(tile.Node);
                RowOf(_save_ui_data, y).Add(tile._save);
            }
        }
    }

    /// <summary>The chapter board as JSON text, without the rows that hold only blank tiles.</summary>
    public string GetUIMapDataStr()
    {
        var board = new UIMapSaveData();
        foreach (var (row, records) in _save_ui_data._data_list)
        {
            if (records.Count == 0 || records.All(IsBlank))
                continue;
            board._data_list[row] = records;
        }
        var text = LayoutJson.Board(board);
        Log.Info("SAVE DATA:" + text);
        return text;
    }

    /// <summary>
    /// Replaces the board by a chapter board's text, on the fixed board of 6 × 70 tiles. A text that does not read
    /// leaves the board as it is.
    /// </summary>
    public void LoadUIMapData(string data)
    {
        if (Read<UIMapSaveData>(data, "地图") is not { } board)
            return;
        ClearShown();
        _save_ui_data = board;
        foreach (var record in board._data_list.Values.SelectMany(row => row))
        {
            var tile = MakeTile(record._point_x, record._point_y);
            tile._save = record;
            tile.Refresh();
            _unit_list.Add(tile.Node);
        }
        _save_ui_data._data_list = [];
        var loaded = _unit_list.Select(node => node.Require<UIMapUnitData>()).ToList();
        var placed = new HashSet<UIMapUnitData>();
        for (var x = 0; x < BoardColumns; x++)
        {
            for (var y = 0; y < BoardRows; y++)
            {
                if (loaded.Find(t => t._save._point_x == x && t._save._point_y == y) is { } tile)
                {
                    placed.Add(tile);
                    RowOf(_save_ui_data, y).Add(tile._save);
                    continue;
                }
                var blank = BlankTile(x, y);
                _unit_list.Add(blank.Node);
                RowOf(_save_ui_data, y).Add(blank._save);
            }
        }
        // Tiles off the fixed board, or sharing a place, stay in the record, so that saving keeps them.
        foreach (var tile in loaded.Where(tile => !placed.Contains(tile)))
            RowOf(_save_ui_data, tile._save._point_y).Add(tile._save);
    }

    /// <summary>Where a camera of this orthographic size shows the board's first rows, centred on its columns.</summary>
    public Vector3 BoardHome(float orthographicSize) =>
        new((BoardColumns - 1 + OddRowShift) / 2, orthographicSize - 1, _camera_obj.Node.Position.Z);

    /// <summary>A blank tile takes no place in a saved board.</summary>
    public static bool IsBlank(UIMapSave record) =>
        record._ui_map_type == TileType.Explore
        && record._ui_build == 0
        && record._ui_map_id == 0
        && record._new_color == BlankColor;

    static List<UIMapSave> RowOf(UIMapSaveData board, int y) =>
        board._data_list.TryGetValue(y, out var row) ? row : board._data_list[y] = [];

    UIMapUnitData BlankTile(int x, int y)
    {
        var tile = MakeTile(x, y);
        tile._save._point_x = x;
        tile._save._point_y = y;
        tile._save._hight_type = 0;
        tile._save._new_color = BlankColor;
        tile.ShowBlank();
        return tile;
    }

    UIMapUnitData MakeTile(int x, int y)
    {
        var shift = y % 2 == 1 ? OddRowShift : 0;
        var tile = _ui_map_unit.Copy(new Vector3(x + shift, RowRise * y, y), TileTilt, Node);
        tile.Name = CellName(x, y);
        return tile.Require<UIMapUnitData>();
    }
}
