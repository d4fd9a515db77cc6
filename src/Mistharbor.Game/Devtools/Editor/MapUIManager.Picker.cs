namespace Mistharbor.Game;

public sealed partial class MapUIManager
{
    const int CellSpace = 10;
    const int MostGroupCells = 25;
    const int KindsPerGroup = 1000;

    /// <summary>The picker's groups of landscape: the text key and the code (the kind's thousands) of each.</summary>
    public static readonly IReadOnlyList<(string Key, int Code)> Groups =
    [
        ("EditorGroupMeadow", 0),
        ("EditorGroupSwamp", 2),
        ("EditorGroupCanyon", 3),
        ("EditorGroupIce", 4),
        ("EditorGroupSnowForest", 5),
        ("EditorGroupTraps", 10),
        ("EditorGroupDesert", 6),
        ("EditorGroupVolcano", 7),
        ("EditorGroupRuins", 8),
    ];

    /// <summary>Opens a group of the picker: the templates whose kind lies in its thousand.</summary>
    public void SelectedMap(int index)
    {
        _selected_map = index + 1;
        var code = Groups[index].Code;
        _selected_building_map = [.. _map_building_list.Where(template => KindOf(template) / KindsPerGroup == code)];
        var count = _selected_building_map.Count;
        RemakePicker(count, Math.Min(count, MostGroupCells));
        _selelcte_map_obj?.SetActive(true);
    }

    /// <summary>What a picker cell of this index reads.</summary>
    public string CellLabel(int index, string current)
    {
        if (_selected_map != 0)
            return index < _selected_building_map.Count ? KindName(_selected_building_map[index]) : current;
        return index < Groups.Count ? Text(Groups[index].Key) : current;
    }

    /// <summary>A tap on a picker cell: a group opens, or a new building of the group's template follows the pointer.</summary>
    public void PickCell(int index)
    {
        if (_selected_map == 0)
        {
            if (index < Groups.Count)
                SelectedMap(index);
        }
        else if (index < _selected_building_map.Count)
            InitNewBuilding(_selected_building_map[index].Name);
    }

    static int KindOf(Node template) => (int)(template.Get<BuildingData>()?.Kind ?? 0);

    /// <summary>The kind's name in the player's language; the file itself knows the kind by its member name.</summary>
    static string KindName(Node template) =>
        ReadTextConfig.GetText(KindSheet, (template.Get<BuildingData>()?.Kind ?? 0).ToString());

    /// <summary>The sheet of the text table with a name for every building kind.</summary>
    public const string KindSheet = "EditorKind";

    /// <summary>Replaces the live picker by a fresh copy of the pattern, hidden, with this many entries and cells.</summary>
    void RemakePicker(int entries, int cells)
    {
        _selelcte_map_obj?.OrNull()?.Destroy();
        var picker = _ui_map_building_obj.CopyDormant();
        picker.Active = false;
        picker.Enter(_ui_map_building_obj.Parent);
        picker.LocalPosition = _ui_map_building_obj.LocalPosition;
        _selelcte_map_obj = picker;
        var list = picker.Require<LoopScrollRect>();
        list.Init(CellSpace, entries, cells, LoopScrollRectType.TopToDown);
        list.SetValueBarIndex(0);
    }
}
