namespace Mistharbor.Game;

/// <summary>
/// The tower's pause panel, which is also the data view of a finished run: the hero's attributes in the run, its battle
/// skill slots, its passive abilities and its contracts. As a pause panel it can go back, leave for now or end the run.
/// </summary>
public sealed class CheckData() : Layer<CheckData>(LayerType.None)
{
    const int PauseDelayFrames = 2;

    // An icon keeps inside its slot's rim, as on a fight's skill buttons.
    const float SlotIconSize = 74;
    const int SkillPage = 0;
    const int ContractPage = 1;
    const int EmptySlotSkill = 0;

    static readonly Color SlotColor = new(0.15686275f, 0.8235294f, 0.73333335f, 1);
    static readonly Color SelectedTabColor = new(0.9843137f, 0.99215686f, 0.68235296f, 1);
    static readonly Color OtherTabColor = new(0.627451f, 0.8039216f, 0.654902f, 1);

    public required Picture mask;
    public required Node hide_node;

    /// <summary>The pause part: shown only while the panel pauses the run.</summary>
    public required Node isStopLayer;
    public required Label title;
    public required Label checkTitle;
    public required Label SkillTitle;
    public required Label RoleTitle;
    public required Button SetBtn;
    public required Button FinishBtn;
    public required Button SaveDataBtn;
    public required Button backBtn;
    public required Button skillBtn;
    public required Button qiyueBtn;
    public required Label skillButtonText;

    /// <summary>Per battle-skill slot: its icon, background, level background and level.</summary>
    public required List<Picture> Skills;
    public required List<Picture> SkillsBG;
    public required List<Picture> SkillsLvBG;
    public required List<Label> SkillsLevel;

    /// <summary>Health, attack, defence, evasion, crit rate, crit damage, range, resistance and stamina.</summary>
    public required List<Label> rolesdata;

    /// <summary>The names beside <see cref="rolesdata"/>, in its order.</summary>
    public List<Label> rolesnames = [];
    public List<SkillUnit> skillUnitList = [];
    public required Node skiillUnitParent;

    /// <summary>What the skill page shows and hides, when more than the cells' parent.</summary>
    public Node? skillPage;

    /// <summary>What the page says while the run has drawn no ability.</summary>
    public Node? noSkills;
    public required SkillUnit skillUnit;
    public required QiyueList qiyueList;
    public required Node go_qiyueParent;
    public Sprite? select;
    public Sprite? unselect;
    public Sprite? Skillselect;
    public Sprite? Skillunselect;
    public Sprite? Skilllvselect;
    public Sprite? Skilllvunselect;
    public SizeFitter? ContentSizeFitter;

    static TowerFightManager Run => TowerFightManager._instance;

    /// <summary>Opens as the pause panel (<paramref name="isstop"/>) or as the data view of the run.</summary>
    public void OpenThisLayer(bool isstop)
    {
        isOpen = true;
        Layermask?.Node.SetActive(true);
        thisLayer.SetActive(true);
        GuideTipPop._instence?.ShowTipsOfObjects(false);
        Init(isstop);
        ChangeCheck(SkillPage);
        StartRoutine(StopTimeSoon());
        if (isstop)
            SoundManager.Instance.PauseAllAudio();
        GetText();
        ContentSizeFitter?.RefreshContentSizeFitter();
    }

    public void CloseThisLayer()
    {
        StopRoutines();
        CloseLayer();
        SoundManager.Instance.ContinueAllAudio();
        // The end panel stays over the fight, and so do its hidden markers.
        if (!TowerOverPanel.IsShown)
            GuideTipPop._instence?.ShowTipsOfObjects(true);
    }

    public void Init(bool isstop)
    {
        for (var slot = 0; slot < Skills.Count; slot++)
            ShowSlot(slot, EmptySlotSkill, null);
        ShowAttributes(Run.GetRoleDataBase());
        isStopLayer.SetActive(isstop);
        var active = Run.ActiveSkills;
        for (var slot = 0; slot < active.Count && slot < Skills.Count; slot++)
        {
            var row = ReadRoleBattleData._instance.GetDataByKeyAndLevel(active[slot].Id, active[slot].Level);
            ShowSlot(slot, row.Skill_ID, $"Lv {row.Rank}");
        }
        SetSkillData();
        SetQiyueData();
    }

    public void SetSkillData()
    {
        var rows = Run.GetPassiveSkills();
        SetSkillDataLenth(rows.Count);
        skillButtonText.Text = $"{"PlayerSkillLauch".GetText()} [{rows.Count}]";
        noSkills?.SetActive(rows.Count == 0);
        var cells = skiillUnitParent.Children.Select(child => child.Get<SkillUnit>()).OfType<SkillUnit>().ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Node.SetActive(i < rows.Count);
            if (i < rows.Count)
                cells[i].SetData(rows[i]);
        }
    }

    /// <summary>Makes or shows as many passive-skill cells as there are skills, and hides the rest.</summary>
    public void SetSkillDataLenth(int count)
    {
        skillUnitList.Clear();
        var cells = skiillUnitParent.Children.Select(child => child.Get<SkillUnit>()).OfType<SkillUnit>().ToList();
        for (var i = 0; i < Math.Max(count, cells.Count); i++)
        {
            var cell = i < cells.Count ? cells[i] : skillUnit.Node.Copy(skiillUnitParent).Require<SkillUnit>();
            cell.Node.SetActive(i < count);
            if (i < count)
                skillUnitList.Add(cell);
        }
    }

    public void SetQiyueData()
    {
        var (hindering, supporting) = QiyueList.Split(Run.Contracts);
        qiyueList.SetData(hindering, supporting);
        qiyueList.MarkEmptyColumns();
    }

    public void ChangeCheck(int page)
    {
        var onSkills = page == SkillPage;
        (skillPage ?? skiillUnitParent).SetActive(onSkills);
        skillButtonText.Node.SetActive(onSkills);
        go_qiyueParent.SetActive(!onSkills);
        ShowTab(skillBtn, onSkills);
        ShowTab(qiyueBtn, !onSkills);
        ContentSizeFitter?.RefreshContentSizeFitter();
    }

    public override void GetText()
    {
        base.GetText();
        title.GetText("试炼之塔_暂停_标题");
        // The attributes are listed in the order of the equipment attributes, whose names they share.
        for (var i = 0; i < rolesnames.Count; i++)
            rolesnames[i].GetText("基础属性名称", $"基础属性{i}名称");
        checkTitle.GetText("试炼之塔_查看数据_标题");
        SkillTitle.GetText("试炼之塔_暂停_战技槽");
        RoleTitle.GetText("试炼之塔_暂停_角色属性");
        SetTexts(SaveDataBtn, "试炼之塔_暂停_暂时离开_标题", "试炼之塔_暂停_暂时离开_说明1");
        SetTexts(FinishBtn, "试炼之塔_暂停_结束挑战_标题", "试炼之塔_暂停_结束挑战_说明1");
        FirstText(qiyueBtn)?.GetTextFormat("试炼之塔_暂停_试炼契约", TowerDataManager._instance.ContractScore);
        FirstText(skillBtn)?.GetTextFormat("试炼之塔_暂停_技能查看", Run.PassiveSkills.Count);
    }

    /// <summary>A battle-skill slot pressed: the skill's details while held.</summary>
    public void OnEventTriggers(int slot)
    {
        var active = Run.ActiveSkills;
        for (var a = 0; a < active.Count && a < Skills.Count; a++)
        {
            var pressed = a == slot;
            if (pressed)
                ShilianZhanjiInfoPop._instance.OpenThisLayer(active[a].Id, active[a].Level);
            SkillsBG[a].Sprite = pressed ? Skillselect : Skillunselect;
            SkillsLvBG[a].Sprite = pressed ? Skilllvselect : Skilllvunselect;
            SkillsBG[a].Color = pressed ? Color.White : SlotColor;
        }
    }

    public void OnKeyUp()
    {
        ShilianZhanjiInfoPop.Live?.CloseThisLayer();
        for (var a = 0; a < Skills.Count; a++)
        {
            SkillsBG[a].Sprite = Skillunselect;
            SkillsLvBG[a].Sprite = Skilllvunselect;
            SkillsBG[a].Color = SlotColor;
        }
    }

    public void OnBackBtn()
    {
        Time.Scale = 1;
        CloseThisLayer();
    }

    /// <summary>The settings take the panel's place rather than stacking over it; it comes back when they close.</summary>
    public void OnSetBtn()
    {
        thisLayer.SetActive(false);
        StopPop._instence.OpenThisLayer(true);
    }

    /// <summary>Shows the panel again once the settings that took its place have closed.</summary>
    public void ReturnFromSettings()
    {
        if (isOpen)
            thisLayer.SetActive(true);
    }

    /// <summary>Ends the run on the end panel.</summary>
    public void OnFinishBtn()
    {
        Time.Scale = 1;
        TowerOverPanel.Live?.OpenThisLayer();
        CloseThisLayer();
    }

    /// <summary>Leaves the run for now: it stays saved, and the tower offers to resume it.</summary>
    public void OnSaveDataBtn()
    {
        Time.Scale = 1;
        StopRoutines();
        var hud = FightUI._instence;
        hud?.CloseBloodPartic();
        hud?.GameOver();
        EndlessUI.Live?.CloseThisLayer();
        hud?.StopBossEnimMusic();
        hud?.StopTowerMusic();
        TowerExit.HideBossPointers();
        TowerExit.Leave(() => this.OrNull()?.CloseThisLayer());
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = hide_node;
        for (var slot = 0; slot < SkillsBG.Count; slot++)
        {
            var pressed = slot;
            SkillsBG[slot]
                .Node.GetOrAdd<PointerTrigger>()
                .Add(PointerTriggerType.PointerDown, _ => OnEventTriggers(pressed))
                .Add(PointerTriggerType.PointerUp, _ => OnKeyUp());
        }
    }

    protected override void OnLayerStart()
    {
        SetBtn.WireSmall(OnSetBtn);
        backBtn.WireSmall(OnBackBtn);
        FinishBtn.Wire(OnFinishBtn);
        SaveDataBtn.Wire(OnSaveDataBtn);
        skillBtn.Wire(() => ChangeCheck(SkillPage));
        qiyueBtn.Wire(() => ChangeCheck(ContractPage));
    }

    void ShowSlot(int slot, int skill, string? level)
    {
        // An empty slot shows only its frame.
        Skills[slot].Enabled = skill != EmptySlotSkill;
        if (skill != EmptySlotSkill)
            Skills[slot].Sprite = GetUISprite.GetSkillIcon(skill);
        Skills[slot].Node.Rect().Size = new(SlotIconSize, SlotIconSize);
        SkillsLevel[slot].Node.Parent!.SetActive(level is not null);
        SkillsLevel[slot].Text = level ?? "";
        SkillsLvBG[slot].Color = SlotColor;
        SkillsBG[slot].Color = SlotColor;
    }

    void ShowAttributes(RoleStruct hero)
    {
        string[] texts =
        [
            Figures.Stat(hero.HP),
            Figures.Stat(hero.Attack),
            Figures.Stat(hero.Defense),
            Figures.Stat(hero.EvasionRate),
            Figures.PerMille(hero.CritRate),
            Figures.PerMille(hero.CriticalDamage),
            Figures.Stat(hero.Attack_Range),
            Figures.Stat(hero.Resist),
            Figures.Stat(hero.Action_Max),
        ];
        for (var i = 0; i < texts.Length && i < rolesdata.Count; i++)
            rolesdata[i].Text = texts[i];
    }

    void ShowTab(Button tab, bool selected)
    {
        tab.Node.Get<Picture>()?.Sprite = selected ? select : unselect;
        FirstText(tab)?.Color = selected ? SelectedTabColor : OtherTabColor;
    }

    static Label? FirstText(Button button) =>
        button.Node.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault();

    static void SetTexts(Button button, string heading, string description)
    {
        var labels = button.Node.GetAllInChildren<Label>(includeInactive: true).ToList();
        labels.ElementAtOrDefault(0)?.GetText(heading);
        labels.ElementAtOrDefault(1)?.GetText(description);
    }

    static IEnumerator StopTimeSoon()
    {
        for (var frame = 0; frame < PauseDelayFrames; frame++)
            yield return null;
        Time.Scale = 0;
    }
}
