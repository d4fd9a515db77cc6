namespace Mistharbor.Game;

/// <summary>
/// The editor scene's controller: the mouse moves the camera and selects buildings or tiles, the controls make new
/// levels and boards, pick building templates, edit one tile, and save and load files through the file picker.
/// </summary>
public sealed partial class MapUIManager : Component
{
    const float PickerOrthographicSize = 30;

    /// <summary>How much of a board the camera shows: a third of its rows, each tile wide enough to click.</summary>
    const float BoardOrthographicSize = 8;
    const float RayLength = 1000;

    public static MapUIManager? _instance => Singleton<MapUIManager>.Current;

    public required Label _map_size_text;

    /// <summary>Every building template; each carries a <see cref="BuildingData"/> and is named after its kind.</summary>
    public List<Node> _map_building_list = [];

    /// <summary>The picker's hidden pattern: a recycling list of <see cref="ImageData"/> cells.</summary>
    public required Node _ui_map_building_obj;
    public required Button _map_edit_button;
    public required Node _map_new_scene;
    public required Node _map_new_building;
    public required Node _map_edit_building;
    public required Label _map_edit_building_name;
    public required Node _map_edit_building_attribute;
    public required TextField _map_ui_type;
    public required TextField _map_ui_color;
    public required TextField _map_ui_h;
    public required TextField _map_ui_build;
    public required TextField _map_ui_map_id;
    public required TextField _map_ui_rotate;
    public required Label _map_effective_number;

    /// <summary>The panel of the tile fields, shown while a board is edited.</summary>
    public Node? _map_ui_fields;

    /// <summary>What the mouse does, for a level or for a board.</summary>
    public Label? _map_hint;
    public EditState _edit_state = EditState.Normal;
    public Node? _selected_building;
    public Node? _selected_ui_unit;

    /// <summary>The open picker group + 1; 0 while the picker lists the groups.</summary>
    public int _selected_map;
    public List<Node> _selected_building_map = [];
    public Node? _selelcte_map_obj;
    public int _list_length = 9;

    /// <summary>The buttons that the scene lays out, and the operation each calls.</summary>
    public MapEditorControls? _controls;

    static MapManager Map => MapManager._instance ?? throw new InvalidOperationException("编辑器没有地图");

    static Camera EditorCamera => Map._camera_obj;

    /// <summary>The first template whose name is the text; null when there is none.</summary>
    public Node? GetBuildingObj(string building_name) => _map_building_list.Find(obj => obj.Name == building_name);

    /// <summary>A new level grid of one of the size kinds.</summary>
    public void InitNewMap(int size_type)
    {
        var (width, height) = LevelSize(size_type);
        Map.ChangeMapSize(size_type, width, height);
        ShowMapSize(width, height);
        EditorCamera.Orthographic = false;
    }

    /// <summary>A new chapter board, edited with the right button.</summary>
    public void ChangeMapMode()
    {
        _edit_state = EditState.UIEdit;
        EditorCamera.Orthographic = true;
        Map.ChangeUIMapSize(MapManager.BoardColumns, MapManager.BoardRows);
        EditorCamera.OrthographicSize = BoardOrthographicSize;
        HomeCamera();
        ShowMapSize(MapManager.BoardColumns, MapManager.BoardRows);
        _selected_ui_unit = null;
        _selelcte_map_obj?.SetActive(false);
    }

    /// <summary>The new-building control: opens the picker, steps back to its groups, or closes it.</summary>
    public void SeletNewBuilding()
    {
        if (_selected_map != 0)
        {
            _selected_map = 0;
            RemakePicker(_list_length, _list_length);
            _selelcte_map_obj?.SetActive(true);
        }
        else if (_edit_state == EditState.SeletMapMode)
        {
            _edit_state = EditState.Normal;
            ClosePicker();
        }
        else
        {
            _edit_state = EditState.SeletMapMode;
            Map.ReplyCamera();
            EditorCamera.Orthographic = true;
            EditorCamera.OrthographicSize = PickerOrthographicSize;
            _selelcte_map_obj?.SetActive(true);
        }
    }

    public void InitNewBuilding(string building_name)
    {
        if (GetBuildingObj(building_name) is not { } template)
            return;
        Map.ReplyCamera();
        Map.CreateBuilding(template);
    }

    /// <summary>Switches building editing on or off.</summary>
    public void ChangeEditState()
    {
        var editing = _edit_state != EditState.Edit;
        _edit_state = editing ? EditState.Edit : EditState.Normal;
        _map_edit_button.Node.GetInChildren<Label>()?.Text = Text(editing ? "EditorBack" : "EditorEditBuildings");
        _map_new_scene.SetActive(!editing);
        _map_new_building.SetActive(!editing);
        _map_edit_building.SetActive(editing);
        if (!editing)
        {
            SelectedData()?.ChangeSelectedState();
            return;
        }
        _map_edit_building_name.Text = "";
        _map_edit_building_attribute.SetActive(false);
        _selected_building = null;
    }

    public void RotateBuilding() => SelectedData()?.RotateBuilding();

    public void MoveBuilding()
    {
        if (SelectedData() is not { } building)
            return;
        building.MoveBuilding();
        _selected_building = null;
    }

    public void RemoveBuilding()
    {
        if (_selected_building?.Parent is not { } building)
            return;
        Map.RemoveBuilding(building);
        _selected_building = null;
        _map_edit_building_name.Text = "";
    }

    /// <summary>Saves the board while boards are edited, and the level otherwise.</summary>
    public void SaveMapData() =>
        WinFileData.SaveFile(_edit_state == EditState.UIEdit ? Map.GetUIMapDataStr() : Map.GetBuildingSaveData());

    public void LoadMapData() =>
        WinFileData.OpenFile(text =>
        {
            if (text == WinFileData.Cancelled)
            {
                Log.Info("load fail");
                return;
            }
            Log.Info("load complete");
            if (_edit_state == EditState.UIEdit)
                Map.LoadUIMapData(text);
            else
                Map.LoadBuildingData(text);
        });

    /// <summary>Selects the building under the pointer.</summary>
    public void SetBuildingObj()
    {
        var ray = EditorCamera.ScreenToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, RayLength, 1 << Layers.MapBuilding))
            return;
        SelectedData()?.ChangeSelectedState();
        _selected_building = hit.Node;
        SelectedData()?.ChangeSelectedState();
        _map_edit_building_name.Text = SelectedData()?.Caption ?? "";
        _map_edit_building_attribute.SetActive(true);
    }

    /// <summary>A building has been placed: its name shows, and the mode goes back to normal unless buildings are edited.</summary>
    public void BuildingPlaced(string name)
    {
        if (_map_edit_building_name.Node.ActiveInHierarchy)
            _map_edit_building_name.Text = name;
        if (_selelcte_map_obj is { Active: true })
            ClosePicker();
        if (_edit_state != EditState.Edit)
            _edit_state = EditState.Normal;
    }

    protected override void OnCreate()
    {
        Singleton<MapUIManager>.Current = this;
        Screen.Orientation = ScreenOrientation.LandscapeRight;
        _controls?.Wire(this);
        _map_edit_button.WireSmall(ChangeEditState);
    }

    protected override void OnStart()
    {
        _ui_map_building_obj.SetActive(false);
        RemakePicker(_list_length, _list_length);
        _selelcte_map_obj?.SetActive(false);
        ShowMapSize(Map._size_w_number, Map._size_h_number);
        LoadingSprite.LoadingSp();
    }

    protected override void OnDestroy()
    {
        if (Singleton<MapUIManager>.Current == this)
            Singleton<MapUIManager>.Current = null;
    }

    /// <summary>
    /// Brings the camera home: over the level's grid, or, while a board is edited, over the board's first rows, since
    /// the level's home would leave the narrow board beside the controls.
    /// </summary>
    public void HomeCamera()
    {
        Map.ReplyCamera();
        if (_edit_state == EditState.UIEdit)
            EditorCamera.Node.Position = Map.BoardHome(EditorCamera.OrthographicSize);
    }

    /// <summary>Leaves the picker: it hides and the camera sees in perspective again.</summary>
    void ClosePicker()
    {
        EditorCamera.Orthographic = false;
        _selelcte_map_obj?.SetActive(false);
    }

    static (int Width, int Height) LevelSize(int size_type) =>
        size_type switch
        {
            1 => (13, 19),
            2 => (17, 23),
            3 => (10, 13),
            _ => (10, 10),
        };

    static string Text(string key) => ReadTextConfig.GetText("UI", key);

    BuildingData? SelectedData() => _selected_building?.GetInParent<BuildingData>();

    void ShowMapSize(int width, int height) =>
        _map_size_text.Text = string.Format(Text("EditorMapSize").Replace("\\n", "\n"), width, height);
}
