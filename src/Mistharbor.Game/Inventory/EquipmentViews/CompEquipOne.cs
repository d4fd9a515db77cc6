namespace Mistharbor.Game;

/// <summary>
/// The detail card of one owned equipment item: frame, icon, level, name and stars, its attributes and skills, and on
/// its back the suit it belongs to. A flip button turns it; by its mode it carries an equip or an advance button.
/// </summary>
public sealed class CompEquipOne : Component
{
    public const int WearMode = 1;
    public const int AdvanceMode = 2;
    public const int ViewMode = 3;
    const float FlipSeconds = 0.24f;
    const float BarPerRank = 0.125f;
    const float PreviewDelay = 0.3f;
    const float PreviewSeconds = 0.3f;
    const float RelayoutDelay = 0.01f;

    public static readonly Color PreviewColor = new(0, 1, 0.36078432f, 1);

    /// <summary>The bonus rows stand on the card's parchment, so they are dark, and a grown one dark green.</summary>
    public static readonly Color BonusColor = new(0.169f, 0.141f, 0.2f, 1);

    public static readonly Color BonusPreviewColor = new(0.122f, 0.392f, 0.129f, 1);

    /// <summary>The card body that flips; its picture shows the side's art.</summary>
    public required Node wearEuipObj;
    public required Picture wearEquipBg;
    public required Picture wearEquipIcon;
    public required Label wearEquipLevel;
    public required Label wearEquipName;
    public required List<Picture> wearStartList;
    public required Picture wearAttributImage;
    public required Label wearAttributText;
    public required Label wearAdditionalText;
    public required List<Picture> wearAttributeImageList;
    public required List<Label> wearAttributeTextList;
    public required Label wearSkill;
    public required List<Label> wearskillname;
    public required List<Picture> wearSkillLevel;

    /// <summary>The skill rows, hidden with their name and bar.</summary>
    public List<Node> wearSkillRows = [];

    /// <summary>The random-attribute rows, hidden with their icon and value.</summary>
    public List<Node> wearAttributeRows = [];

    /// <summary>The status line: worn, or the preview.</summary>
    public required Label wearEquipText;
    public Button? Equipbutton;
    public Label? EquipbuttonText;
    public Sprite? startLiget;
    public Sprite? startDark;

    /// <summary>The once id of the item shown.</summary>
    public string equipOneId = "";
    public Button? AdvanceSelectButton;
    public Label? advanceSeclectButtonText;
    public Action? advanceButtonCallBack;

    /// <summary>The eight suit pieces' places.</summary>
    public required List<Picture> _EqPostiton;
    public List<EqLocation> equipTypList = [];
    public Sprite? _NULLSp;
    public required Label up_thr;
    public required Label up_five;
    public required Label up_eight;
    public required List<Label> fect_1;
    public required List<Label> fect_2;
    public required List<Label> fect_3;
    public required List<Label> effect_1;
    public required List<Label> effect_2;
    public required List<Label> effect_3;
    public required List<Node> _effectobj_1;
    public required List<Node> _effectobj_2;
    public required List<Node> _effectobj_3;
    public required Node _green_1;
    public required Node _green_2;
    public required Node _green_3;
    public required Button _ratitionBut;
    public Sprite? _attributeSp;
    public Sprite? _suitSp;
    public required Node _suitnode;
    public required Node _attributenode;

    /// <summary>The list of tier effects, laid out again once its texts have their sizes.</summary>
    public required Node _suiteffectNode;
    public required Label suitname_num;

    /// <summary>False while the attribute side faces the player.</summary>
    public bool originalangle;

    /// <summary>The card's own picture, which shows the side's art.</summary>
    public Picture? body;

    protected override void OnCreate()
    {
        Equipbutton?.Wire(OnEquipButton);
        _ratitionBut.Wire(RotateShowAnim);
        AdvanceSelectButton?.WireSmall(() => advanceButtonCallBack?.Invoke());
    }

    /// <summary>Shows an owned item on the attribute side.</summary>
    public void SetData(string onceId)
    {
        equipOneId = onceId;
        body?.Sprite = _attributeSp;
        originalangle = false;
        FillHeadings();
        SetWhite();
        SetWearData(RoleEqDataManager._instance.GetEqDataByOnceID(onceId));
        _suitnode.SetActive(false);
        _attributenode.SetActive(true);
    }

    /// <summary>The tier, attribute and skill headings.</summary>
    public void FillHeadings()
    {
        var tier = "SuitsEffect".GetText("套装效果");
        up_thr.Text = string.Format(tier, 3);
        up_five.Text = string.Format(tier, 5);
        up_eight.Text = string.Format(tier, 8);
        wearAdditionalText.Text = "EeuiqCompAdditional".GetText();
        wearSkill.Text = "PlayerSkillLauch".GetText();
    }

    /// <summary>Colours the main attribute value white and the random ones in their plain colour.</summary>
    public void SetWhite()
    {
        wearAttributText.Color = Color.White;
        foreach (var text in wearAttributeTextList)
            text.Color = BonusColor;
    }

    /// <summary>Fills both sides from the live item and the tables.</summary>
    public void SetWearData(EqData data)
    {
        equipOneId = data.once_id;
        var row = ReadRoleEqData._instance.GetDataByID(data.eq_id);
        wearEquipBg.Sprite = GetUISprite.GetEquipBg(data.eq_rank);
        wearEquipIcon.Sprite = GetUISprite.GetEquipSp(row.Icon);
        wearEquipLevel.Text = $"LV{row.UnlockLvel}";
        wearEquipName.Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{row.ID}名称");
        SetStars(data.eq_star, data.eq_rank);
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(data.once_id);
        foreach (var (type, value) in fixedPart)
        {
            wearAttributImage.Sprite = GetUISprite.GetEquipAttribute((int)type);
            wearAttributText.Text = EquipDetails.Value(type, value);
        }
        ShowRandom(randomPart);
        ShowSkills(RoleEqDataManager._instance.GetEqSKillData(data.once_id));
        ShowSuit(data, row.SuitID);
    }

    void ShowRandom(List<AttributeData> lines)
    {
        wearAdditionalText.Node.SetActive(lines.Count > 0);
        foreach (var (k, icon) in wearAttributeImageList.Index())
        {
            icon.Node.SetActive(false);
            wearAttributeTextList.ElementAtOrDefault(k)?.Node.SetActive(false);
            wearAttributeRows.ElementAtOrDefault(k)?.SetActive(false);
        }
        foreach (var (k, line) in lines.Take(Rows(wearAttributeImageList, wearAttributeTextList)).Index())
        {
            wearAttributeImageList[k].Node.SetActive(true);
            wearAttributeTextList[k].Node.SetActive(true);
            wearAttributeRows.ElementAtOrDefault(k)?.SetActive(true);
            wearAttributeImageList[k].Sprite = GetUISprite.GetEquipAttribute((int)line._type);
            wearAttributeTextList[k].Text = EquipDetails.Bonus(line._type, line._number);
        }
    }

    void ShowSkills(List<RoleSkillStruct> skills)
    {
        // A piece without skills shows no empty heading.
        wearSkill.Node.SetActive(skills.Count > 0);
        foreach (var (k, name) in wearskillname.Index())
        {
            name.Node.SetActive(false);
            wearSkillLevel.ElementAtOrDefault(k)?.Node.SetActive(false);
            wearSkillRows.ElementAtOrDefault(k)?.SetActive(false);
        }
        foreach (var (k, skill) in skills.Take(Rows(wearskillname, wearSkillLevel)).Index())
        {
            var name = wearskillname[k];
            name.Node.SetActive(true);
            wearSkillRows.ElementAtOrDefault(k)?.SetActive(true);
            wearSkillLevel[k].Node.SetActive(true);
            wearSkillLevel[k].Fill = skill.Rank * BarPerRank;
            name.Text = SkillTexts.NameOf(skill);
            if (name.Node.Parent?.Get<MyButton>() is { } press)
            {
                var shown = new KeyValuePair<SkillType, int>(skill.Skill_ID, skill.Rank);
                var anchor = name.Node;
                press.DownCallBack(() => EquipSkillDes._instence.OpenThisLayer(anchor, shown, false));
                press.EndCallBack(CloseSkill);
            }
        }
    }

    static void CloseSkill() => EquipSkillDes.Live?.CloseThisLayer();

    static int Rows<TA, TB>(List<TA> a, List<TB> b) => Math.Min(a.Count, b.Count);

    /// <summary>Lights <paramref name="stars"/> and shows <paramref name="rank"/> stars; more stars than images leave the row.</summary>
    public void SetStars(int stars, int rank)
    {
        if (stars > wearStartList.Count)
            return;
        foreach (var (i, star) in wearStartList.Index())
        {
            star.Sprite = i < stars ? startLiget : startDark;
            star.Node.SetActive(i < rank);
        }
    }

    void ShowSuit(EqData data, int suitId)
    {
        equipTypList = [.. EquipSlots.SuitOrder];
        new SuitSheet(
            _EqPostiton,
            _NULLSp,
            suitname_num,
            [
                new(_green_1, fect_1, effect_1, _effectobj_1),
                new(_green_2, fect_2, effect_2, _effectobj_2),
                new(_green_3, fect_3, effect_3, _effectobj_3),
            ]
        ).Show(RoleSuitManager._instance.GetSuitDataByOnceID(data.once_id), suitId);
    }

    /// <summary>Sets the buttons and the status line of a mode: wear, advance select or view.</summary>
    public void SetLayer(int layer)
    {
        switch (layer)
        {
            case WearMode:
                Equipbutton?.Node.SetActive(true);
                AdvanceSelectButton?.Node.SetActive(false);
                wearEquipText.Text = "PlayerEquipIng".GetText();
                EquipbuttonText?.Text = "PlayerEquipEquip".GetText();
                break;
            case AdvanceMode:
                Equipbutton?.Node.SetActive(false);
                AdvanceSelectButton?.Node.SetActive(true);
                break;
            case ViewMode:
                Equipbutton?.Node.SetActive(false);
                AdvanceSelectButton?.Node.SetActive(false);
                wearEquipText.Text = "PlayerEquipIng".GetText();
                break;
        }
    }

    public void SetButtonShow(bool isShow) => Equipbutton?.Node.SetActive(isShow);

    public void SetAdvanceButtonText(string str, string strDes)
    {
        advanceSeclectButtonText?.Text = str;
        wearEquipText.Text = strDes;
    }

    public void SetAdvanceButtonCallBack(Action? action) => advanceButtonCallBack = action;

    public void SetAdvanceButtonActive(bool active) => AdvanceSelectButton?.Node.SetActive(active);

    public void SetDesTextActive(bool active, string str)
    {
        wearEquipText.Node.SetActive(active);
        wearEquipText.Text = str;
    }

    /// <summary>Shows the item's values after one more star, without changing it.</summary>
    public void SetEquipAdvance(string onceId)
    {
        wearEquipText.Text = "equipAdvanceCompareNow".GetText();
        wearEquipText.Node.SetActive(true);
        AdvanceSelectButton?.Node.SetActive(false);
        wearAttributText.Color = PreviewColor;
        foreach (var text in wearAttributeTextList)
            text.Color = BonusPreviewColor;
        Timer.Instance.AddEndCallback(() => PlayPreview(onceId), PreviewDelay);
    }

    void PlayPreview(string onceId)
    {
        if (!this.Exists())
            return;
        var item = RoleEqDataManager._instance.GetEqDataByOnceID(onceId);
        var factor = StarFactor(item.eq_rank);
        SetStars(item.eq_star + 1, item.eq_rank);
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(onceId);
        foreach (var (type, value) in fixedPart)
            CountTo(wearAttributText, value, Grown(type, value, factor), v => EquipDetails.Value(type, v));
        // A bonus row keeps its name while it counts up, as the card writes it.
        foreach (var (k, line) in randomPart.Take(wearAttributeTextList.Count).Index())
            CountTo(
                wearAttributeTextList[k],
                line._number,
                Grown(line._type, line._number, factor),
                v => EquipDetails.Bonus(line._type, v)
            );
    }

    /// <summary>The growth of one star at a rank.</summary>
    public static float StarFactor(int rank) =>
        rank switch
        {
            2 => 1.165f,
            3 => 1.13f,
            4 => 1.095f,
            5 => 1.06f,
            _ => 1.2f,
        };

    /// <summary>Health and attack grow by a fifth; the rest by the rank's factor.</summary>
    public static float Grown(EqAttribute type, float value, float factor) =>
        value * (type is EqAttribute.HP or EqAttribute.Attack ? 1.2f : factor);

    static void CountTo(Label text, float from, float to, Func<float, string> write) =>
        Tween.Value(from, to, PreviewSeconds, v => text.Text = write(v)).For(text);

    /// <summary>Wears the item from the hero screen's equipment switch; a second press does nothing.</summary>
    public void OnEquipButton()
    {
        if (PlayerCompControlor.Live is not { isOpen: true } switcher)
            return;
        switcher.isOpen = false;
        var item = RoleEqDataManager._instance.GetEqDataByOnceID(equipOneId);
        RoleDataManager._instance.ChangeEqByEqLocation(item._eq_location, equipOneId);
        PlayerMainLayer.Live?.SetData(1);
        switcher.SetAttributList(PlayerEquipLayer.AttributeTotal(equipOneId));
        switcher.ShowEquipSuccuss();
        SoundManager.Instance.Play("chuanshang");
    }

    /// <summary>Turns the card to its other side.</summary>
    public void RotateShowAnim()
    {
        var toSuit = !originalangle;
        originalangle = toSuit;
        wearEuipObj
            .TweenLocalRotation(new Vector3(0, -90, 0), FlipSeconds)
            .OnComplete(() =>
            {
                ShowSide(toSuit);
                wearEuipObj.TweenLocalRotation(Vector3.Zero, FlipSeconds);
            });
    }

    /// <summary>Shows the suit side, or the attribute side.</summary>
    public void ShowSide(bool suit)
    {
        body?.Sprite = suit ? _suitSp : _attributeSp;
        _attributenode.SetActive(!suit);
        _suitnode.SetActive(suit);
        if (suit)
            Timer.Instance.AddEndCallback(
                () =>
                {
                    if (_suiteffectNode.Exists())
                        UiLayout.RebuildNow(_suiteffectNode);
                },
                RelayoutDelay
            );
    }

    /// <summary>Back to the attribute side at once.</summary>
    public void ResetSide()
    {
        originalangle = false;
        ShowSide(false);
    }
}
