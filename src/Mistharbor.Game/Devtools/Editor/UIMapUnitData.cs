namespace Mistharbor.Game;

/// <summary>One tile of a chapter board in the editor: its record, its hexagon's colour and height, and its ornament.</summary>
public sealed class UIMapUnitData : Component
{
    const string OrnamentFolder = "UI/Map/";
    const float BlinkSeconds = 0.1f;

    /// <summary>How much higher an ornament stands for each height level: the board's height step.</summary>
    public float _lift_step = 0.15f;

    /// <summary>The hexagon, whose material takes the colour "_MainCol" and the height "_HexHight".</summary>
    public required MeshVisual _hex;

    public UIMapSave _save = new();
    public bool _is_selecte_state;
    public Node? show_obj;

    /// <summary>Shows the record: colour, height, and the ornament it names.</summary>
    public void Refresh()
    {
        _hex.Values.Set("_MainCol", new Color(_save._new_color.X, _save._new_color.Y, _save._new_color.Z))
            .Set("_HexHight", (float)_save._hight_type);
        if (_save._ui_map_type == TileType.Empty)
        {
            _hex.Enabled = false;
            return;
        }
        _hex.Enabled = true;
        if (Node.ChildCount > 0)
            Node.Child(0).DestroyNow();
        show_obj = null;
        if (_save._ui_build == 0 || Resources.Load<Node>(OrnamentFolder + _save._ui_build) is not { } ornament)
            return;
        show_obj = ornament.Copy(Node);
        show_obj.LocalRotation = Quaternion.Euler(0, _save._rotate, 0);
        show_obj.LocalPosition = new Vector3(0, _lift_step * _save._hight_type, 0);
    }

    /// <summary>A new tile: white and flat.</summary>
    public void ShowBlank() => _hex.Values.Set("_MainCol", Color.White).Set("_HexHight", 0f);

    public void ChangeSelectedState()
    {
        if (_is_selecte_state)
        {
            _is_selecte_state = false;
            show_obj?.SetActive(true);
            return;
        }
        _is_selecte_state = true;
        StartRoutine(Effect());
    }

    public IEnumerator Effect()
    {
        while (_is_selecte_state)
        {
            show_obj?.SetActive(false);
            yield return Wait.Seconds(BlinkSeconds);
            show_obj?.SetActive(true);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    protected override void OnCreate() => _save = new();
}
