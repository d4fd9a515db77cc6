/*
 * Moves the record of one chapter-board tile into text fields and back, so that it can be edited
 * by hand. Picking casts a ray from the pointer, keeps the tile's node in _selected_ui_unit and
 * fills the fields. Applying parses the fields into that tile's record, refreshes the tile and
 * recounts the ornaments, so a tile must be picked first.
 */
using System.Globalization;

namespace Mistharbor.Game;

public sealed partial class MapUIManager
{
    /// <summary>
    /// Added to the number of counted tiles: a board with none reads -18, and one with 20 reads 2.
    /// </summary>
    const int EffectiveCountStart = -18;

    /// <summary>This ornament does not count towards the board's effective count.</summary>
    const int UncountedOrnament = 3018;

    /// <summary>Picks the board tile under the pointer and shows its fields.</summary>
    public void SetUIMapUnitObj()
    {
        var ray = EditorCamera.ScreenToRay(Input.PointerPosition);
        // The shift turns the layer number into a mask, so buildings in front of a tile do not
        // block the pick. A miss keeps the earlier selection and its fields.
        if (!Physics.Raycast(ray, out var hit, RayLength, 1 << Layers.MapUnit))
            return;
        if (hit.Node.GetInParent<UIMapUnitData>() is not { } tile)
            return;
        _selected_ui_unit = tile.Node;
        var record = tile._save;
        _map_ui_type.Text = Number(record._ui_map_type);
        _map_ui_color.Text = ColorText(record._new_color);
        _map_ui_h.Text = Number(record._hight_type);
        _map_ui_build.Text = Number(record._ui_build);
        _map_ui_map_id.Text = Number(record._ui_map_id);
        _map_ui_rotate.Text = Number(record._rotate);
    }

    /// <summary>Writes the fields into the selected tile and shows it; nothing happens with no tile selected.</summary>
    public void RefreshUIMapUnit()
    {
        // Loading a board destroys its tiles but keeps this selection, so the node may be gone by
        // now.
        if (_selected_ui_unit?.OrNull()?.Get<UIMapUnitData>() is not { } tile)
            return;
        var record = tile._save;
        var color = ParseColor(_map_ui_color.Text);
        (string Name, TextField Field, Action<int> Set)[] fields =
        [
            ("_ui_map_type", _map_ui_type, value => record._ui_map_type = value),
            ("_hight_type", _map_ui_h, value => record._hight_type = value),
            ("_ui_build", _map_ui_build, value => record._ui_build = value),
            ("_ui_map_id", _map_ui_map_id, value => record._ui_map_id = value),
            ("_rotate", _map_ui_rotate, value => record._rotate = value),
        ];
        foreach (var (index, (name, field, set)) in fields.Index())
        {
            if (!int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                Log.Error($"地图块的{name}不是整数: {field.Text}");
                return;
            }
            set(value);
            // The colour follows the first field, so a type that is not an integer leaves the old
            // colour in place.
            if (index == 0)
                record._new_color = color;
        }
        tile.Refresh();
        _map_effective_number.Text = Number(EffectiveCount());
    }

    /// <summary>The tiles that carry a counted ornament, from a start of -18.</summary>
    public int EffectiveCount() =>
        EffectiveCountStart
        + Map._unit_list.Count(node =>
            node.OrNull()?.Get<UIMapUnitData>()?._save is { _ui_build: >= 1 and not UncountedOrnament }
        );

    /// <summary>"#" and six upper-case hexadecimal digits.</summary>
    public static string ColorText(Vector3 color) =>
        "#"
        + string.Concat(
            new[] { color.X, color.Y, color.Z }.Select(channel => Maths.RoundToInt(channel * 255).ToString("X2"))
        );

    /// <summary>An HTML colour: #RGB, #RRGGBB or #RRGGBBAA; anything else is black.</summary>
    public static Vector3 ParseColor(string text)
    {
        var digits = text.StartsWith('#') ? text[1..] : "";
        // Doubles each digit of the short form: F80 becomes FF8800.
        if (digits.Length == 3)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        // Only the first six digits are parsed, so the alpha of an eight-digit colour is dropped.
        if (
            digits.Length is not (6 or 8)
            || !uint.TryParse(digits[..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
        )
            return Vector3.Zero;
        // FF8800 splits into 255, 136 and 0, which gives about (1, 0.53, 0).
        return new Vector3((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF) / 255f;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
