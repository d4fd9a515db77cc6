namespace Mistharbor.Game;

/// <summary>
/// One card of the derivation comparison: an owned item with all its values, or a target template as the item would
/// become it, with what is kept and "???" for what is drawn anew.
/// </summary>
public sealed class CateEquipUnit : Component
{
    const float BarPerRank = 0.125f;
    const int HighestRank = 5;
    const string Unknown = "???";

    /// <summary>The icon kind of an attribute that the derivation adds.</summary>
    const int QuestionAttribute = -1;

    public required Picture equipBg;
    public required Picture equipIcon;
    public required Label equipName;
    public required List<Picture> startList;
    public Sprite? startLight;
    public Sprite? startDark;
    public required Picture attributImage;
    public required Label attributText;
    public required List<Picture> attributeImageList;
    public required List<Label> attributeTextList;

    /// <summary>The name over each bonus line's value, so that a bare figure says what it adds to; none for an unknown kind.</summary>
    public List<Label> attributeNameList = [];
    public required List<Label> skillname;
    public required List<Picture> skillLevel;
    public required Label equipText;
    public required Button equipbutton;
    public required Label equipbuttonText;
    public required Button skillLibraryButton;

    /// <summary>The suit side of an owned item, and of a target; a card that shows only one kind may use one panel for both.</summary>
    public required SuitPanel suit;
    public required SuitPanel suit_R;
    public string equipOneId = "";
    public int id;

    protected override void OnCreate()
    {
        equipbutton.WireSmall(OnSelectButton);
        skillLibraryButton.WireSmall(OnSkillLibrary);
    }

    /// <summary>An owned item with its values.</summary>
    public void SetData(string onceId)
    {
        equipOneId = onceId;
        equipText.Text = "SmithCataPopCateIng".GetText();
        equipText.Node.SetActive(true);
        equipbutton.Node.SetActive(false);
        var store = RoleEqDataManager._instance;
        var item = store.GetEqDataByOnceID(onceId);
        var row = ReadRoleEqData._instance.GetDataByID(item.eq_id);
        // The library shows the pool of the template in view.
        id = row.ID;
        equipBg.Sprite = GetUISprite.GetEquipBg(item.eq_rank);
        equipIcon.Sprite = GetUISprite.GetEquipSp(row.Icon);
        equipName.Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{row.ID}名称");
        SetStartNumebr(startList, item.eq_rank, item.eq_rank);
        var (fixedPart, randomPart) = store.GetShowAttribute(onceId);
        foreach (var (kind, value) in fixedPart)
        {
            attributImage.Sprite = GetUISprite.GetEquipAttribute((int)kind);
            attributText.Text = EquipDetails.Value(kind, value);
        }
        HideLines();
        foreach (var (l, line) in randomPart.Take(attributeTextList.Count).Index())
            ShowLine(l, (int)line._type, EquipDetails.Value(line._type, line._number));
        ShowSkills(onceId);
        suit.SetData(RoleSuitManager._instance.GetSuitDataByOnceID(onceId), row.SuitID);
    }

    /// <summary>A target template as the owned item <paramref name="onceId"/> would become it.</summary>
    public void SetData(RoleEqStruct row, string onceId)
    {
        id = row.ID;
        equipText.Node.SetActive(false);
        equipbuttonText.Text = "SmithMaltingEquipSe".GetText();
        equipbutton.Node.SetActive(true);
        var rank = row._rank_list is [var first, ..] ? first.Rank : 0;
        equipBg.Sprite = GetUISprite.GetEquipBg(rank);
        equipIcon.Sprite = GetUISprite.GetEquipSp(row.Icon);
        equipName.Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{row.ID}名称");
        foreach (var (i, star) in startList.Index())
        {
            star.Node.SetActive(i < rank);
            star.Sprite = startDark;
        }
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(onceId);
        if (fixedPart.Count > 0 && row._fixed_list is [var fixedKind, ..])
        {
            attributImage.Sprite = GetUISprite.GetEquipAttribute(fixedKind.Type);
            attributText.Text = Unknown;
        }
        HideLines();
        var kept = randomPart.Take(attributeTextList.Count - 1).ToList();
        foreach (var (l, line) in kept.Index())
            ShowLine(l, (int)line._type, Unknown);
        ShowLine(kept.Count, QuestionAttribute, Unknown);
        var skills = ShowSkills(onceId);
        if (rank is >= 1 and <= HighestRank)
        {
            for (var k = skills; k < rank && k < skillname.Count; k++)
            {
                skillname[k].Node.SetActive(true);
                skillname[k].Text = Unknown;
                if (skillLevel.ElementAtOrDefault(k) is { } bar)
                    ShowBar(bar, false);
            }
        }
        suit_R.SetData(RoleSuitManager._instance.GetSuitDataByID(row.ID), row.SuitID);
    }

    /// <summary>Shows <paramref name="rank"/> lit stars.</summary>
    public void SetStartNumebr(List<Picture> stars, int rank, int number)
    {
        foreach (var (i, star) in stars.Index())
        {
            star.Node.SetActive(i < rank);
            star.Sprite = startLight;
        }
    }

    public void OnSkillLibrary() => SkillLibPop.GetInstence.OpenThisLayer(id, SkillLibPop.FromCatalogue);

    /// <summary>The target list that would use this button is not offered; the lower card hides it.</summary>
    public void OnSelectButton() => CataEquipPop.Live?.CloseThisLayer();

    /// <summary>A level bar goes with its track.</summary>
    static void ShowBar(Picture bar, bool show)
    {
        bar.Node.SetActive(show);
        bar.Node.Parent?.SetActive(show);
    }

    void HideLines()
    {
        foreach (var image in attributeImageList)
            image.Node.SetActive(false);
        foreach (var text in attributeTextList)
            text.Node.SetActive(false);
        foreach (var name in attributeNameList)
            name.Node.SetActive(false);
    }

    void ShowLine(int l, int kind, string text)
    {
        if (l >= attributeTextList.Count || l >= attributeImageList.Count)
            return;
        attributeImageList[l].Node.SetActive(true);
        attributeImageList[l].Sprite = GetUISprite.GetEquipAttribute(kind);
        attributeTextList[l].Node.SetActive(true);
        attributeTextList[l].Text = text;
        if (attributeNameList.ElementAtOrDefault(l) is { } name)
        {
            name.Node.SetActive(kind != QuestionAttribute);
            name.Text = EquipDetails.NameOf((EqAttribute)kind);
        }
    }

    /// <summary>The item's skills with their levels; a hold on a name explains it. Answers how many there are.</summary>
    int ShowSkills(string onceId)
    {
        foreach (var name in skillname)
            name.Node.SetActive(false);
        foreach (var bar in skillLevel)
            ShowBar(bar, false);
        var skills = RoleEqDataManager._instance.GetEqSKillData(onceId);
        foreach (var (l, skill) in skills.Take(Math.Min(skillname.Count, skillLevel.Count)).Index())
        {
            var name = skillname[l];
            name.Node.SetActive(true);
            ShowBar(skillLevel[l], true);
            skillLevel[l].Fill = skill.Rank * BarPerRank;
            name.Text = SkillTexts.NameOf(skill);
            if (name.Node.Parent?.Get<MyButton>() is { } press)
            {
                var key = new KeyValuePair<SkillType, int>(skill.Skill_ID, skill.Rank);
                var anchor = name.Node;
                press.DownCallBack(() => EquipSkillDes._instence.OpenThisLayer(anchor, key, false));
                press.EndCallBack(() => EquipSkillDes.Live?.CloseThisLayer());
            }
        }
        return skills.Count;
    }
}
