namespace Mistharbor.Game;

/// <summary>
/// Explains a battle skill that the hero carries in a tower run: icon, level, name and description. The run's
/// data panel opens it while a finger rests on a skill and closes it when the finger lifts.
/// </summary>
[Layer(ShilianZhanjiInfoPop.TemplateName, canvas: 3, node: 2)]
public sealed class ShilianZhanjiInfoPop() : Layer<ShilianZhanjiInfoPop>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔_战技说明";

    public required Node showLayer;
    public required Picture mask;
    public required Picture img_skill;
    public required Label txt_skillLv;
    public required Label txt_name;
    public required Label txt_desc;
    public int SkillId;
    public int SkillLevel;

    public void OpenThisLayer(int id, int level)
    {
        OpenLayer();
        (SkillId, SkillLevel) = (id, level);
        Init();
    }

    /// <summary>A key and level without a row show the skill's name and its text without values.</summary>
    void Init()
    {
        var row = ReadRoleBattleData._instance.GetDataByKeyAndLevel(SkillId, SkillLevel);
        var key = row.Skill_ID != 0 ? row.Skill_ID : SkillId;
        img_skill.Sprite = GetUISprite.GetSkillIcon(key);
        txt_skillLv.Text = $"Lv {row.Rank}";
        txt_name.Text = $"IntroduceSkillName{key}".GetText();
        txt_desc.Text = PlayerSkill.Description(key, row);
    }

    public void CloseThisLayer() => CloseLayer();
}
