namespace Mistharbor.Game;

/// <summary>One row of the skill overview ("Green_SetData" is its given name): a skill's level from each source.</summary>
public sealed class Green_SetData : Component
{
    const int TalentColumn = 8;
    const int SuitColumn = 9;

    public required Label skill_name;
    public required Label max_grade;

    /// <summary>The eight slots in display order, then the talents and the sets.</summary>
    public required List<Label> eqskill_grade;
    public required Picture background;
    public required Sprite dark_green;
    public required Button button;
    public SkillType skill_data;
    public Dictionary<EqLocation, int> eq_data = [];

    /// <summary>The slots of the first eight columns.</summary>
    public static readonly EqLocation[] equipTypList = EquipSlots.SuitOrder;

    /// <summary>The total level over all sources.</summary>
    public int temp;

    /// <summary>The last level read.</summary>
    public int grade_value;

    protected override void OnCreate() => button.WireFlat(Onshow_Green);

    public void SetData(SkillType key, Dictionary<EqLocation, int> _data)
    {
        (skill_data, eq_data) = (key, _data);
        var levelOne = ReadRoleSkillData._instance.GetDataByTypeAndLevel(key, 1);
        skill_name.Text = SkillTexts.NameOf(levelOne with { Skill_ID = key });
        temp = 0;
        foreach (var (source, level) in _data)
        {
            var column = source switch
            {
                EqLocation.Talent => TalentColumn,
                EqLocation.Suit => SuitColumn,
                _ => Array.IndexOf(equipTypList, source),
            };
            if (column >= 0)
                eqskill_grade[column].Text = $"{level}";
            grade_value = level;
            temp += level;
        }
        max_grade.Text = $"{temp}/{levelOne.Rank_Max}";
    }

    /// <summary>Selects this row and shows its description at the level it reaches.</summary>
    public void Onshow_Green()
    {
        var overview = Skill_Description.Live;
        overview?.OnchangColor();
        background.Sprite = dark_green;
        var owned = RoleDataManager._instance.GetOneSkillData(skill_data).Rank_Max;
        // A skill that the hero lacks now, as a preset's may be, is capped by its own table.
        var cap = owned > 0 ? owned : ReadRoleSkillData._instance.GetDataByTypeAndLevel(skill_data, 1).Rank_Max;
        var row = ReadRoleSkillData._instance.GetDataByTypeAndLevel(skill_data, Math.Min(temp, cap));
        overview?.OnShow_DrakGreen_Skill_Text(
            SkillTexts.NameOf(row with { Skill_ID = skill_data }),
            SkillTexts.DescriptionOf(row)
        );
    }

    public void Deselect(Sprite look) => background.Sprite = look;
}
