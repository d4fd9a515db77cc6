namespace Mistharbor.Game;

/// <summary>
/// The details of an owned equipment item: name, cell, fixed and random attributes and skills, the skills' details
/// on a press. From the backpack it also leads to the hero screen's equipment page.
/// </summary>
[Layer(BackEquipDesPop.TemplateName, canvas: 2, node: 1)]
public sealed class BackEquipDesPop() : LayerCore<BackEquipDesPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "背包界面查看装备信息";

    public static BackEquipDesPop instence => Obtain();

    const float PanelWidth = 630.7f;
    const float PanelWithButton = 761;
    const float PanelWithoutButton = 650;
    const float BarPerRank = 0.125f;

    public required Button mask;
    public required Node showHideLayer;

    /// <summary>The panel, when its size follows the button; a panel that fits its content is left alone.</summary>
    public Node? panel;
    public required Label nameAndLevel;
    public required EquipUnit equipUnit;
    public required Label attributBasText;
    public required List<Picture> attributBasImageList;
    public required List<Label> attributBasTextList;

    /// <summary>Where the slots have room, each attribute's name beside its icon.</summary>
    public List<Label> attributBasNameList = [];
    public required Label attributText;
    public required List<Picture> attributeImageList;
    public required List<Label> attributTextList;
    public List<Label> attributNameList = [];
    public required Label speAttriText;

    /// <summary>The attribute lines, hidden with their slots so that no blank rows stand under a heading.</summary>
    public List<Node> attributBasRowList = [];
    public List<Node> attributeRowList = [];

    /// <summary>The headings of the random attributes and of the skills, hidden when nothing stands under them.</summary>
    public Node? attributHeading;
    public Node? speHeading;

    /// <summary>The skills' names; each sits in a press button that shows the skill's details.</summary>
    public required List<TextWalkingLantern> speTextList;

    /// <summary>The skills' rank bars.</summary>
    public required List<Picture> speImageList;

    /// <summary>The skills' rows, hidden with their slots.</summary>
    public List<Node> speRowList = [];
    public required Button goEquipButton;
    public required Label goEquipButtonText;
    public required Button closeButton;

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, mask.Picture);
        closeButton.Wire(CloseLayer);
        mask.Wire(CloseLayer, ButtonDown.None);
        goEquipButton.Wire(OnGoEquipButton);
    }

    public override void GetText()
    {
        base.GetText();
        attributBasText.Text = "TestTowerRoleBasics".GetText();
        attributText.Text = "EeuiqCompAdditional".GetText();
        speAttriText.Text = "PlayerEquipSpAt".GetText();
        goEquipButtonText.Text = "BackGoEquipLayerButton".GetText();
    }

    /// <summary>Shows an owned item; <paramref name="needButton"/> (the backpack) adds the way to wear it.</summary>
    public void OpenThisLayer(EqData item, bool needButton)
    {
        goEquipButton.Node.SetActive(needButton);
        panel?.Rect().Size = new Vector2(PanelWidth, needButton ? PanelWithButton : PanelWithoutButton);
        SoundManager.Instance.Play("jiemiantanchu");
        OpenLayer();
        GetText();
        var row = ReadRoleEqData._instance.GetDataByID(item.eq_id);
        nameAndLevel.Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{row.ID}名称");
        equipUnit.SetData(item);
        equipUnit.SetIsEquip(false);
        equipUnit.SetSlectButton(false);
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(item.once_id);
        ShowLines(
            attributBasImageList,
            attributBasTextList,
            attributBasNameList,
            attributBasRowList,
            fixedPart.Select(pair => (pair.Key, pair.Value))
        );
        var bonus = ShowLines(
            attributeImageList,
            attributTextList,
            attributNameList,
            attributeRowList,
            randomPart.Select(line => (line._type, line._number))
        );
        attributHeading?.SetActive(bonus > 0);
        var skills = RoleEqDataManager._instance.GetEqSKillData(item.once_id);
        ShowSkills(skills);
        speHeading?.SetActive(skills.Count > 0);
    }

    /// <summary>Fills as many attribute slots as there are, and says how many; further attributes are not shown.</summary>
    static int ShowLines(
        List<Picture> icons,
        List<Label> values,
        List<Label> names,
        List<Node> rows,
        IEnumerable<(EqAttribute Type, float Value)> lines
    )
    {
        foreach (var (j, icon) in icons.Index())
        {
            icon.Node.SetActive(false);
            values.ElementAtOrDefault(j)?.Node.SetActive(false);
            rows.ElementAtOrDefault(j)?.SetActive(false);
        }
        var shown = 0;
        foreach (var (j, (type, value)) in lines.Take(Math.Min(icons.Count, values.Count)).Index())
        {
            icons[j].Node.SetActive(true);
            values[j].Node.SetActive(true);
            rows.ElementAtOrDefault(j)?.SetActive(true);
            shown++;
            icons[j].Sprite = GetUISprite.GetEquipAttribute((int)type);
            values[j].Text = EquipDetails.Value(type, value);
            names.ElementAtOrDefault(j)?.Text = EquipDetails.NameOf(type);
        }
        return shown;
    }

    void ShowSkills(List<RoleSkillStruct> skills)
    {
        foreach (var (b, text) in speTextList.Index())
        {
            text.Node.SetActive(false);
            speImageList.ElementAtOrDefault(b)?.Node.SetActive(false);
            speRowList.ElementAtOrDefault(b)?.SetActive(false);
        }
        foreach (var (b, skill) in skills.Take(Math.Min(speTextList.Count, speImageList.Count)).Index())
        {
            var text = speTextList[b];
            text.Node.SetActive(true);
            speRowList.ElementAtOrDefault(b)?.SetActive(true);
            speImageList[b].Node.SetActive(true);
            speImageList[b].Fill = skill.Rank * BarPerRank;
            text.SetText(SkillTexts.NameOf(skill), PivotType.左边);
            if (text.Node.Get<MyButton>() is { } press)
            {
                var anchor = text.Node;
                var shown = new KeyValuePair<SkillType, int>(skill.Skill_ID, skill.Rank);
                press.DownCallBack(() => EquipSkillDes._instence.OpenThisLayer(anchor, shown, false));
                press.EndCallBack(() => EquipSkillDes.Live?.CloseThisLayer());
            }
        }
    }

    void OnGoEquipButton()
    {
        if (!PlayerConfig._instance.Has(ConfigFlag.IsUnlockEqAction))
        {
            PublicTipsPop.Tip(TipPopType.OpenChangeEquip);
            return;
        }
        CloseLayer();
        BackPakeLayer.Live?.CloseLayer(() => PlayerMainLayer._instence.OpenToEquipLayer());
    }
}
