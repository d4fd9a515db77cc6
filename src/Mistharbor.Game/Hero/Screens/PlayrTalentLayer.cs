namespace Mistharbor.Game;

/// <summary>
/// The talent page of the hero screen: three trees of nodes, and for the selected node its levels, costs and the
/// buttons that raise and lower it. The hero's talents change only through <see cref="RoleDataManager"/>.
/// </summary>
public sealed class PlayrTalentLayer : Component
{
    const string LevelColor = "7DFDAD";
    const float UnlockDelay = 0.1f;
    const float CellsUnlockDelay = 0.4f;
    const float EffectSeconds = 1;

    public static PlayrTalentLayer? Live => Singleton<PlayrTalentLayer>.Current;
    public static PlayrTalentLayer _instence => Singleton<PlayrTalentLayer>.Required;

    public required Label talentNumber;
    public required List<TalentUnit> bodyUnitList;
    public required List<TalentUnit> skillUnitList;
    public required List<TalentUnit> jobUnitList;
    public required List<Picture> bodyLineList;
    public required List<Picture> skillLineList;
    public required List<Picture> jobLineList;

    /// <summary>The covers of the three trees while they are locked.</summary>
    public required List<Node> lockCovers;
    public Node? skillUnlockPar;
    public Node? jobUnlockPar;
    public required Button skillLineTipLock;
    public required Button jobLineTipLock;
    public required Label talentName;
    public required Label talentDes;
    public required Label talentLevel;
    public required Label needText;
    public required Label uplevelNeedNumbre;
    public required Button addButton;
    public required Button reduceButton;
    public required Button resetButton;
    public required List<TalantUp> talantUpList;

    /// <summary>Says what the cost markers are: one a level, each with the points that its level costs.</summary>
    public Node? costsHint;

    /// <summary>Says what to do while no talent is picked; it stands where the price stands once one is.</summary>
    public Node? pickHint;

    /// <summary>Says which talent, at which level, opens a picked talent that is still closed; hidden otherwise.</summary>
    public Node? opensAfterRow;
    public Label? opensAfter;

    /// <summary>What only a picked talent fills (its level and price), hidden while none is.</summary>
    public List<Node> selectionOnly = [];

    public TalentData? selectData;
    public TalentUnit? localUnit;

    static RoleDataManager Hero => RoleDataManager._instance;
    static int FreePoints => Hero.TalentPoints;

    public IEnumerable<TalentUnit> AllCells => [.. bodyUnitList, .. skillUnitList, .. jobUnitList];

    protected override void OnCreate()
    {
        Singleton<PlayrTalentLayer>.Current = this;
        resetButton.Wire(ResetTalentNumber);
        addButton.Wire(OnTalentAddButton, ButtonDown.Scale, ToolControler.ButtonMusicSoun.None);
        reduceButton.Wire(OnTalentReduceButton, ButtonDown.Scale, ToolControler.ButtonMusicSoun.None);
        skillLineTipLock.WireSmall(OnSkillLineTipLockButton, ButtonDown.None);
        jobLineTipLock.WireSmall(OnJobLineTipLockButton, ButtonDown.None);
    }

    protected override void OnDestroy()
    {
        if (Singleton<PlayrTalentLayer>.Current == this)
            Singleton<PlayrTalentLayer>.Current = null;
    }

    /// <summary>The points that reaching <paramref name="level"/> of a node costs.</summary>
    public static int PriceOf(TalentData node, int level) =>
        ReadTalentData
            ._instance.GetDataByKeyLevel(node.TalentType, node.TalentKey, Math.Clamp(level, 1, node.GetMaxLevel()))
            .Consume;

    public void OpenThisLayer()
    {
        SetData(false);
        SetDataSelect(null, null, 0, false);
    }

    /// <summary>Redraws the free points and the three trees; <paramref name="needAnim"/> animates the lines that change.</summary>
    public void SetData(bool needAnim)
    {
        talentNumber.Text = "PlayerTalentNumber".GetText() + FreePoints;
        foreach (var tree in Hero.Talents)
        {
            if (CellsOf(tree._talent_type) is not { } cells)
                continue;
            foreach (var (j, node) in tree._talent_list.Index())
            {
                if (j < cells.Count)
                    cells[j].SetData(node, tree._talent_type, tree._is_unlock, j, needAnim);
            }
            ShowCover(tree);
        }
    }

    /// <summary>Selects a node, or clears the selection when <paramref name="data"/> is null.</summary>
    public void SetDataSelect(TalentData? data, TalentUnit? unit, int type, bool refresh)
    {
        localUnit?.SetSelectImage(false);
        if (data is null || unit is null)
        {
            (selectData, localUnit) = (null, null);
            needText.Text = "TalentLayerNeedTalent".GetText() + "  0";
            talentName.Text = "TalentLyaerNoTlant".GetText();
            talentDes.Text = "";
            talentLevel.Text = "0/0";
            SetAddReButton(false);
            foreach (var marker in talantUpList)
                marker.Node.SetActive(false);
            costsHint?.SetActive(false);
            opensAfterRow?.SetActive(false);
            ShowPicked(false);
            return;
        }
        (selectData, localUnit) = (data, unit);
        ShowPicked(true);
        unit.SetSelectImage(true);
        var top = data.GetMaxLevel();
        var next = Math.Min(data.TalentLevel + 1, top);
        needText.Text = "TalentLayerNeedTalent".GetText() + "  " + PriceOf(data, next);
        SetAddReButton(unit.is_Lock);
        talentName.Text = string.Format("角色天赋{0}_{1}名称", data.TalentKey, next).GetText("角色天赋名称");
        talentDes.Text = string.Format("角色天赋{0}_{1}描述", data.TalentKey, data.TalentLevel).GetText("角色天赋描述");
        ShowLevel(data);
        // A closed talent says what opens it where an open one explains its costs.
        var closed = unit.is_Lock ? null : OpensAfter(data);
        opensAfter?.Text = closed ?? "";
        opensAfterRow?.SetActive(closed is not null);
        costsHint?.SetActive(top > 0 && closed is null);
        foreach (var (i, marker) in talantUpList.Index())
        {
            marker.Node.SetActive(i < top);
            if (i < top)
                marker.SetData(data.TalentLevel >= i + 1, PriceOf(data, i + 1));
        }
    }

    /// <summary>Which talent, at which level, opens <paramref name="node"/>; null once its tree's prerequisites are met.</summary>
    public static string? OpensAfter(TalentData node)
    {
        var tree = Hero.Talents[node.TalentType - 1];
        return node.GetRow()
            ._unlock_list.Where(need => !tree.IsUnlockTalent(need.ID, need.Level))
            .Select(need =>
                string.Format(
                    "TalentOpensAfter".GetText(),
                    string.Format("角色天赋{0}_{1}名称", need.ID, need.Level).GetText("角色天赋名称"),
                    need.Level
                )
            )
            .FirstOrDefault();
    }

    void ShowPicked(bool picked)
    {
        pickHint?.SetActive(!picked);
        foreach (var node in selectionOnly)
            node.SetActive(picked);
    }

    public void SetAddReButton(bool on)
    {
        addButton.Picture?.SetGrey(!on);
        reduceButton.Picture?.SetGrey(!on);
    }

    public void OnTalentAddButton()
    {
        if (selectData is not { } node || localUnit is not { } cell)
            return;
        // The talent lesson's hand waits on this button for whichever node was chosen last, one not open yet as well,
        // so the lesson moves on before a closed node turns the press away.
        GuideControlor.Request(PlayerMainLayer.GuideSteps.TalentRaised);
        if (!cell.is_Lock)
            return;
        var config = PlayerConfig._instance;
        if (config.MarkOnce(ConfigFlag.TalentGuide))
        {
            SDKManager.LogNoviceEvent("talent_guide", "1");
            PlayerConfig.TrackMilestone(197);
        }
        if (node.TalentLevel >= node.GetMaxLevel())
        {
            PublicTipsPop.Tip(TipPopType.TalentMax);
            return;
        }
        var price = PriceOf(node, node.TalentLevel + 1);
        if (FreePoints < price)
        {
            PublicTipsPop.Tip(TipPopType.TalentNoEn);
            return;
        }
        var before = FreePoints;
        Hero.UpTalentLevel(node.TalentType, node.TalentKey);
        if (FreePoints == before)
            return;
        var live = Hero.Talents[node.TalentType - 1].FindNode(node.TalentKey) ?? node;
        cell.UpLevelAnim();
        SetData(true);
        SetDataSelect(live, cell, cell.type, true);
        talantUpList.ElementAtOrDefault(live.TalentLevel - 1)?.PlayUplevel();
        uplevelNeedNumbre.Text = "-" + (before - FreePoints);
        PlayerMainLayer.Live?.PlayTalentChange();
        SoundManager.Instance.Play("jingyanshi");
    }

    public void OnTalentReduceButton()
    {
        if (selectData is not { } node || localUnit is not { is_Lock: true } cell)
            return;
        if (node.TalentLevel == 0)
        {
            SoundManager.Instance.Play("tianfujiadian");
            return;
        }
        if (!Hero.IsCanDownTalentLevel(node.TalentType, node.TalentKey, node.TalentLevel))
        {
            PublicTipsPop.Tip(TipPopType.TalentReduce);
            return;
        }
        var before = FreePoints;
        Hero.DownTalentLevel(node.TalentType, node.TalentKey);
        var live = Hero.Talents[node.TalentType - 1].FindNode(node.TalentKey) ?? node;
        SetData(true);
        SetDataSelect(live, cell, cell.type, true);
        uplevelNeedNumbre.Text = "+" + (FreePoints - before);
        PlayerMainLayer.Live?.PlayTalentChange();
        SoundManager.Instance.Play("tianfujiadian");
    }

    /// <summary>Gives back every spent point; the trees stay open.</summary>
    public void ResetTalentNumber()
    {
        Hero.ResetTalent();
        SetData(false);
        SetDataSelect(null, null, 0, false);
    }

    public void OnSkillLineTipLockButton() => PublicTipsPop.Tip(TipPopType.TalenSkillLock);

    public void OnJobLineTipLockButton() => PublicTipsPop.Tip(TipPopType.TalenJobLock);

    public void PlayTwoTalentAnim() => PlayUnlock(2);

    public void PlayerThreeTalentAnim() => PlayUnlock(3);

    /// <summary>The line that leads into node <paramref name="dex"/> of tree <paramref name="type"/>.</summary>
    public Picture? LineOf(int type, int dex) =>
        (
            type switch
            {
                1 => bodyLineList,
                2 => skillLineList,
                3 => jobLineList,
                _ => null,
            }
        )?.ElementAtOrDefault(dex);

    List<TalentUnit>? CellsOf(int type) =>
        type switch
        {
            1 => bodyUnitList,
            2 => skillUnitList,
            3 => jobUnitList,
            _ => null,
        };

    void ShowLevel(TalentData node) =>
        talentLevel.Text = ToolControler.TextColor(LevelColor, $"{node.TalentLevel}") + "/" + node.GetMaxLevel();

    void ShowCover(RoleTalentSaveData tree)
    {
        var type = tree._talent_type;
        var cover = lockCovers.ElementAtOrDefault(type - 1);
        cover?.SetActive(!tree._is_unlock);
        var tip = type switch
        {
            2 => skillLineTipLock,
            3 => jobLineTipLock,
            _ => null,
        };
        if (tip is null)
            return;
        tip.Interactable = !tree._is_unlock;
        tip.Picture?.Hittable = !tree._is_unlock;
        var key = type == 2 ? "Talent1" : "Talent2";
        if (tree._is_unlock && !PlayerConfig._instance.GetSetTalentUnlockAnim(key))
        {
            cover?.SetActive(true);
            PlayerConfig._instance.SetTalentUnlockAnim(key);
            Timer.Instance.AddEndCallback(() => PlayUnlock(type), UnlockDelay);
        }
    }

    void PlayUnlock(int type)
    {
        SoundManager.Instance.Play("tianfuposui");
        lockCovers.ElementAtOrDefault(type - 1)?.SetActive(false);
        var effect = type == 2 ? skillUnlockPar : jobUnlockPar;
        effect?.SetActive(true);
        Timer.Instance.AddEndCallback(() => effect?.SetActive(false), EffectSeconds);
        var cells = CellsOf(type) ?? [];
        Timer.Instance.AddEndCallback(
            () =>
            {
                foreach (var cell in cells)
                    cell.UnLockAnim();
            },
            CellsUnlockDelay
        );
    }
}
