namespace Mistharbor.Game;

/// <summary>
/// The skill overview ("Skill_Description" is its given name): one row per passive skill with the level that each
/// slot, the talents and the sets give, the total against the cap, and the selected row's description.
/// </summary>
[Layer(Skill_Description.TemplateName, canvas: 3, node: 2)]
public sealed class Skill_Description() : Layer<Skill_Description>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "技能说明";

    /// <summary>Up to this many rows the list grows with them; beyond it, it scrolls.</summary>
    public const int VisibleRows = 8;

    /// <summary>A row is a finger's height, since a tap on it shows its skill's details.</summary>
    public const float RowHeight = 72;

    public required Picture mask;
    public required Node hidden_Node;
    public required Button close_button;
    public required List<Picture> eqSprite;
    public required Label description;
    public required Label title_text;
    public required Label desc_skill;
    public required Label sk_name;
    public required Label max_grade;
    public required Node obj_green;
    public required Node transform_obj_green_parent;
    public readonly List<Green_SetData> skill_list = [];
    public required ScrollView scroll_fa;
    public required Label bottom_skill_name;
    public required Label bootom_descrption_skill;
    public required Sprite sprite_litter_green;
    public Dictionary<SkillType, Dictionary<EqLocation, int>> _all_skill_data = [];

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = hidden_Node;
        close_button.Wire(Onclose_button);
        // Each heading shows the slot of its column.
        foreach (var (i, heading) in eqSprite.Index())
            GetUISprite.GetEquipType(false, (int)Green_SetData.equipTypList[i] - 1, heading);
    }

    /// <summary>Opens on the hero's own skills.</summary>
    public override void OpenLayer()
    {
        base.OpenLayer();
        GetText();
        Refresh_Data(null);
    }

    /// <summary>Opens on the given skills, such as a preset's.</summary>
    public void OpenThisLayer(Dictionary<SkillType, Dictionary<EqLocation, int>> dic)
    {
        base.OpenLayer();
        GetText();
        Refresh_Data(dic);
    }

    public void Onclose_button() => CloseLayer();

    public override void GetText()
    {
        base.GetText();
        description.Text = "SkillTriggerGuide".GetText();
        title_text.Text = "SkillTriggerTitle".GetText();
        desc_skill.Text = "SkillTriggerDetails".GetText();
        sk_name.Text = "SkillTriggerName".GetText();
        max_grade.Text = "skillLevellayer".GetText();
    }

    /// <summary>Builds the rows; <paramref name="dic"/> null stands for the hero's skills.</summary>
    public void Refresh_Data(Dictionary<SkillType, Dictionary<EqLocation, int>>? dic)
    {
        foreach (var row in skill_list)
            row.Node.Destroy();
        skill_list.Clear();
        _all_skill_data = dic ?? RoleDataManager._instance.GetSkillDetailsData();
        var count = _all_skill_data.Count;
        hidden_Node.SetActive(count > 0);
        mask.Node.SetActive(count > 0);
        if (count == 0)
            return;
        var rect = scroll_fa.Node.Rect();
        rect.SizeDelta = rect.SizeDelta with { Y = Math.Min(count, VisibleRows) * RowHeight };
        scroll_fa.Vertical = count > VisibleRows;
        scroll_fa.VerticalPosition = 1;
        foreach (var (skill, sources) in _all_skill_data)
        {
            var row = obj_green.Copy(transform_obj_green_parent).Require<Green_SetData>();
            row.Node.SetActive(true);
            row.SetData(skill, sources);
            skill_list.Add(row);
        }
        skill_list[0].Onshow_Green();
        // The highest totals go first; a stable sort keeps equal ones in the order given.
        var ordered = skill_list.OrderByDescending(row => row.temp).ToList();
        skill_list.Clear();
        skill_list.AddRange(ordered);
        foreach (var (i, row) in skill_list.Index())
            row.Node.SiblingIndex = i + 1;
        UiLayout.RebuildNow(hidden_Node);
    }

    public void OnShow_DrakGreen_Skill_Text(string skill_name, string skill_desciption)
    {
        bottom_skill_name.Text = skill_name;
        bootom_descrption_skill.Text = skill_desciption;
    }

    /// <summary>Every row back to the unselected look.</summary>
    public void OnchangColor()
    {
        foreach (var row in skill_list)
            row.Deselect(sprite_litter_green);
    }
}
