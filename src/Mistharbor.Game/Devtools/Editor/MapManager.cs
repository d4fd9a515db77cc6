using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mistharbor.Game;

/// <summary>
/// The editor's back end: the grid of a level or the tiles of a chapter board, the buildings placed on it, the records
/// that they write, and the editor camera. The editor works in its own plane: columns along x, rows along y, the camera
/// on the negative z side looking along +z.
/// </summary>
public sealed partial class MapManager : Component
{
    /// <summary>A cell's name is its column × this + its row, so rows stop at 999.</summary>
    public const int NameBase = 1000;

    /// <summary>How far in front of the grid buildings stand.</summary>
    public const float BuildingDepth = -1;

    const int SizeBase = 100;

    /// <summary>The member that both layout files list their entries under.</summary>
    const string EntriesKey = "_data_list";

    public static MapManager? _instance => Singleton<MapManager>.Current;

    MapSaveData _save_data = new();
    public UIMapSaveData _save_ui_data = new();
    public int _size_w_number = 20;
    public int _size_h_number = 20;

    /// <summary>One level grid cell: a collider on the layer "MapUnit".</summary>
    public required Node _map_unit;
    public required Camera _camera_obj;
    public required Node _building_parent;
    public int _Interval = 1;
    public List<Node> _unit_list = [];
    public List<Node> _building_list = [];

    /// <summary>One board tile: a hexagon with a collider on "MapUnit" and a <see cref="UIMapUnitData"/>.</summary>
    public required Node _ui_map_unit;

    /// <summary>Kept for the scene; nothing of the editor reads it.</summary>
    public List<UIBuild> _ui_building_list = [];

    /// <summary>Records of the open level whose kind has no template; they are written back as they came.</summary>
    readonly List<BuildingSaveData> unplaced = [];

    /// <summary>The size kind of the open level, which its file keeps.</summary>
    public int MapSizeKind => _save_data._map_size;

    /// <summary>A new level grid of one of the size kinds, <paramref name="w_size"/> × <paramref name="h_size"/> cells.</summary>
    public void ChangeMapSize(int sizeKind, int w_size, int h_size)
    {
        _save_data._map_size = sizeKind;
        ChangeMapSize(w_size, h_size);
    }

    public static string CellName(int x, int y) => (x * NameBase + y).ToString();

    /// <summary>A new level grid of w × h cells; the cells and buildings shown go, the records stay.</summary>
    public void ChangeMapSize(int w_size, int h_size)
    {
        ClearShown();
        unplaced.Clear();
        (_size_w_number, _size_h_number) = (w_size, h_size);
        for (var x = 0; x < w_size; x++)
        {
            for (var y = 0; y < h_size; y++)
            {
                var cell = _map_unit.Copy(new Vector3(_Interval * x, _Interval * y, 0), Quaternion.Identity, Node);
                cell.Name = CellName(x, y);
                _unit_list.Add(cell);
            }
        }
        _camera_obj.Node.Position = CameraHome;
    }

    /// <summary>Places a new copy of a building template, which follows the pointer until a click places it.</summary>
    public Node CreateBuilding(Node obj)
    {
        var building = obj.Copy(new Vector3(0, 0, BuildingDepth), Quaternion.Identity, _building_parent);
        building.LocalScale = Vector3.One;
        _building_list.Add(building);
        return building;
    }

    public void RemoveBuilding(Node obj)
    {
        _building_list.Remove(obj);
        obj.Destroy();
    }

    /// <summary>The position of the cell named x × 1000 + y; the zero vector when there is none.</summary>
    public Vector3 GetPointByXY(int x, int y)
    {
        var name = CellName(x, y);
        return _unit_list.Find(cell => cell.Exists() && cell.Name == name)?.Position ?? Vector3.Zero;
    }

    /// <summary>Where a building whose footprint starts at a cell stands.</summary>
    public Vector3 BuildingPoint(Vector3 cell, int size) =>
        (cell + new Vector3(size / SizeBase, size % SizeBase, 0)) with
        {
            Z = BuildingDepth,
        };

    /// <summary>The level file as JSON text.</summary>
    public string GetBuildingSaveData()
    {
        _save_data._data_list.Clear();
        foreach (var building in _building_list)
        {
            if (building.OrNull()?.Get<BuildingData>() is not { } data)
                continue;
            _save_data._data_list.Add(data.RecordNamed(building.Name));
        }
        _save_data._data_list.AddRange(unplaced);
        var text = LayoutJson.Level(_save_data);
        Log.Info("SAVE DATA:" + text);
        return text;
    }

    /// <summary>Replaces the level's buildings by those of a level file; a text that does not read changes nothing.</summary>
    public void LoadBuildingData(string data)
    {
        if (Read<MapSaveData>(data, "关卡") is not { } level)
            return;
        _save_data = level;
        foreach (var building in _building_list)
            building.OrNull()?.Destroy();
        _building_list.Clear();
        unplaced.Clear();
        foreach (var record in level._data_list)
        {
            if (MapUIManager._instance?.GetBuildingObj(record._type.ToString()) is not { } template)
            {
                unplaced.Add(record);
                continue;
            }
            var building = template.Copy(new Vector3(0, 0, BuildingDepth), Quaternion.Identity, _building_parent);
            building.Require<BuildingData>().SetData(record);
            building.LocalScale = Vector3.One;
            _building_list.Add(building);
        }
    }

    protected override void OnCreate()
    {
        Singleton<MapManager>.Current = this;
        _save_data = new();
        _save_ui_data = new();
    }

    protected override void OnStart() => ChangeMapSize(_size_w_number, _size_h_number);

    protected override void OnDestroy()
    {
        if (Singleton<MapManager>.Current == this)
            Singleton<MapManager>.Current = null;
    }

    /// <summary>Destroys the cells or tiles and the buildings shown.</summary>
    void ClearShown()
    {
        foreach (var node in _unit_list.Concat(_building_list))
            node.OrNull()?.Destroy();
        _unit_list.Clear();
        _building_list.Clear();
    }

    /// <summary>A record read from a file's text, or null with a logged error.</summary>
    static T? Read<T>(string data, string kind)
        where T : class
    {
        try
        {
            var record = SaveJson.Read<T>(data);
            if (record is null)
                Log.Error($"{kind}文件是空的");
            // Another kind of file reads leniently as an empty record, which would wipe the open work.
            else if (JToken.Parse(data) is not JObject json || !json.ContainsKey(EntriesKey))
                Log.Error($"{kind}文件没有{EntriesKey}");
            else
                return record;
        }
        catch (JsonException error)
        {
            Log.Error($"{kind}文件读取失败: {error.Message}");
        }
        return null;
    }
}
