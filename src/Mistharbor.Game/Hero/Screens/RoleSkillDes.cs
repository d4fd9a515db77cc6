namespace Mistharbor.Game;

/// <summary>
/// The description of one ability: a tower contract's basic attribute, a passive skill at a level, or a battle skill
/// at a level. It is placed in the scene and kept; tapping the veil closes it.
/// </summary>
public sealed class RoleSkillDes() : Layer<RoleSkillDes>(LayerType.NoDesScale)
{
    // A deep green, so that the figures read on the parchment.
    const string NumberColor = "0f5c20";

    public required Node showHideLayer;
    public required Button maskButton;
    public required Picture skillImage;
    public required Label title;
    public required Label des;
    public required Picture img_bg;
    public required Node go_blue;
    public required Node go_pur;
    public required Node go_yellow;

    /// <summary>The background and the hexadecimal name colour of each quality, from quality 1.</summary>
    public required List<Sprite> bgSprites;
    public required List<string> colors;
    public required Node content;

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = maskButton.Node.Get<Picture>();
        maskButton.WireFlat(CloseThisLayer);
    }

    /// <summary>Opens on an ability: its kind, its id and its level.</summary>
    public void OpenThisLayer((AbilityType Kind, int Id, int Level) local)
    {
        OpenLayer();
        switch (local.Kind)
        {
            case AbilityType.主动:
                ShowBattleSkill(local.Id, local.Level);
                break;
            case AbilityType.被动:
                ShowPassiveSkill((SkillType)local.Id, local.Level);
                break;
            case AbilityType.基础:
                ShowContract(local.Id, local.Level);
                break;
        }
        UiLayout.RebuildNow(content);
    }

    public void CloseThisLayer() => CloseLayer();

    void ShowBattleSkill(int id, int level)
    {
        skillImage.Sprite = GetUISprite.GetSkillIcon(id);
        title.Text = $"IntroduceSkillName{id}".GetText() + $"  LV{level}";
        PlainLook();
        // As on the merchant's card that opens it, the values are those of the next level.
        var row = ReadRoleBattleData._instance.GetDataByKeyAndLevel(id, AbilityLook.DescribedBattleLevel(id, level));
        des.Text = PlayerSkill.Description(id, row);
    }

    void ShowPassiveSkill(SkillType type, int level)
    {
        var row = ReadRoleSkillData._instance.GetDataByTypeAndLevel(type, level);
        title.Text = SkillTexts.NameOf(row with { Skill_ID = type }) + " LV" + level;
        skillImage.Sprite = GetUISprite.GetSkillIconByType((int)type);
        var quality = row.Skill_Rank;
        if (colors.ElementAtOrDefault(quality - 1) is { } color)
            title.Color = ToolControler.GetColorFromFeCo(color);
        if (bgSprites.ElementAtOrDefault(quality - 1) is { } background)
            img_bg.Sprite = background;
        go_blue.SetActive(quality == 3);
        go_pur.SetActive(quality == 4);
        go_yellow.SetActive(quality == 5);
        des.Text = SkillTexts.DescriptionOf(row, NumberColor);
    }

    void ShowContract(int id, int level)
    {
        var row = ReadTowerContractData._instance.GetDataByID(id);
        skillImage.Sprite = GetUISprite.GetEquipAttribute(row.Add_Attribute);
        title.Text = string.Format("试炼基础属性{0}名称", row.Add_Attribute).GetText("试炼基础属性名称");
        PlainLook();
        var value = row.Add_Number * 0.001 * level;
        var format = string.Format("试炼基础属性{0}描述", row.Add_Attribute).GetText("试炼基础属性描述");
        des.Text = string.Format(format, value.ToString("F2"));
    }

    void PlainLook()
    {
        img_bg.Sprite = GetUISprite.GetQualityBgSprite(QualityBg.白色);
        title.Color = Color.White;
        go_blue.SetActive(false);
        go_pur.SetActive(false);
        go_yellow.SetActive(false);
    }
}
