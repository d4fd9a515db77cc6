namespace Mistharbor.Game;

/// <summary>
/// A building template of the level editor, and every building placed from it: it follows the pointer until a click
/// places it, blinks while selected, turns in steps of 45 degrees, and keeps the record that the level file gets.
/// </summary>
public sealed class BuildingData : Component
{
    const int TurnStep = 45;
    const float BlinkSeconds = 0.1f;
    const float RayLength = 1000;

    /// <summary>The visible model, which is what the editor's selection ray hits.</summary>
    public required Node _show_obj;

    /// <summary>Follows the pointer; a new copy does from its first frame.</summary>
    public bool _is_follow_muouse = true;

    /// <summary>The footprint: width × 100 + depth, in cells.</summary>
    public int _Size = (int)BuildingSize.size_1x1;

    /// <summary>The kind; the template's object has the kind's member name.</summary>
    public BuildingType _type;
    BuildingSaveData _save_data = new();
    public bool _is_selecte_state;

    /// <summary>When above 0, the kind to use instead of <see cref="_type"/>.</summary>
    public int _type_id;

    /// <summary>The kind that the template stands for.</summary>
    public BuildingType Kind => _type_id > 0 ? (BuildingType)_type_id : _type;

    /// <summary>The turn about the vertical axis, in degrees, that the level file gets.</summary>
    public int TurnDegrees => _save_data._rotate_scenes;

    /// <summary>The level file's entry of the building, named <paramref name="name"/>.</summary>
    public BuildingSaveData RecordNamed(string name)
    {
        _save_data.Name = name;
        return _save_data;
    }

    /// <summary>Spawn and reward markers turn in the view's plane; everything else about its own up axis.</summary>
    public static bool IsMarker(BuildingType kind) =>
        kind is >= BuildingType.monster_boss_csd and <= BuildingType.npc_point;

    /// <summary>Snaps to the cell under the pointer; a click places the building there.</summary>
    public void MouseFollow()
    {
        if (MapManager._instance is not { } map)
            return;
        var ray = map._camera_obj.ScreenToRay(Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit, RayLength, 1 << Layers.MapUnit))
        {
            Node.Position = map.BuildingPoint(hit.Node.Position, _Size);
            var name = int.TryParse(hit.Node.Name, out var number) ? number : 0;
            _save_data._point_x = name / MapManager.NameBase;
            _save_data._point_y = name % MapManager.NameBase;
        }
        if (Input.PointerPressed && !Input.PointerOverUi)
            Place();
    }

    /// <summary>Turns the building on or off as the selected one; a selected building blinks.</summary>
    public void ChangeSelectedState()
    {
        if (_is_selecte_state)
        {
            _is_selecte_state = false;
            _show_obj.SetActive(true);
            return;
        }
        _is_selecte_state = true;
        StartRoutine(Effect());
    }

    /// <summary>Lets go of the selection and follows the pointer again.</summary>
    public void MoveBuilding()
    {
        if (_is_selecte_state)
            ChangeSelectedState();
        _is_follow_muouse = true;
    }

    public void RotateBuilding()
    {
        _show_obj.Rotate(IsMarker(_save_data._type) ? new Vector3(0, 0, TurnStep) : new Vector3(0, TurnStep, 0));
        _save_data._rotate_number = _show_obj.LocalAngles;
        _save_data._rotate_scenes += TurnStep;
    }

    /// <summary>Places a building of a level file.</summary>
    public void SetData(BuildingSaveData data)
    {
        _save_data = data;
        _is_follow_muouse = false;
        var map = MapManager._instance;
        var cell = map?.GetPointByXY(data._point_x, data._point_y) ?? Vector3.Zero;
        Node.Position = map?.BuildingPoint(cell, (int)data._Size) ?? cell;
        // Files from elsewhere carry only the turn in degrees, so the model is turned by that.
        _show_obj.Rotate(
            IsMarker(data._type) ? new Vector3(0, 0, data._rotate_scenes) : new Vector3(0, data._rotate_scenes, 0)
        );
        Node.Name = data.Name;
    }

    /// <summary>Blinks while selected; it ends at the first hiding after the selection ends.</summary>
    public IEnumerator Effect()
    {
        while (_is_selecte_state)
        {
            _show_obj.SetActive(false);
            yield return Wait.Seconds(BlinkSeconds);
            _show_obj.SetActive(true);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    // The record is filled at creation, so that a file's record bound right after keeps what the file says.
    protected override void OnCreate()
    {
        _type = Kind;
        _save_data = new() { _type = _type, _Size = (BuildingSize)_Size };
        _show_obj.Layer = Layers.MapBuilding;
    }

    protected override void OnUpdate()
    {
        if (_is_follow_muouse)
            MouseFollow();
    }

    void Place()
    {
        _is_follow_muouse = false;
        Node.Name = $"{_show_obj.Name}(X:{_save_data._point_x}Y:{_save_data._point_y})";
        _save_data._rotate_number = _show_obj.LocalAngles;
        MapUIManager._instance?.BuildingPlaced(Caption);
    }

    /// <summary>The kind's name in the editor's language and the cell the building stands on; the level file keeps <see cref="Node.Name"/>.</summary>
    public string Caption =>
        $"{ReadTextConfig.GetText(MapUIManager.KindSheet, Kind.ToString())} (X:{_save_data._point_x} Y:{_save_data._point_y})";
}
