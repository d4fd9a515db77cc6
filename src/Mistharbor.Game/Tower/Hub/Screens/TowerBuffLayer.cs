namespace Mistharbor.Game;

/// <summary>
/// Where the contracts of a run are signed. Trial contracts add points and support contracts take them away; the run
/// starts once the score reaches the difficulty's trial level, and a higher score is confirmed first.
/// </summary>
[Layer(TowerBuffLayer.TemplateName, canvas: 3, node: 0)]
public sealed class TowerBuffLayer() : Layer<TowerBuffLayer>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔_签订契约";

    /// <summary>The index of a level cell that no press reaches: it clears the row.</summary>
    public const int ClearRow = 9999;
    const int TrialTab = 0;
    const int SupportTab = 1;
    const int TipsFontSize = 30;
    const string SeasonGroup = "0,100";

    static readonly Color DarkRow = Color.Bytes(26, 111, 105);
    static readonly Color LightRow = Color.Bytes(35, 121, 115);
    public static readonly Color PointsColor = Color.Bytes(106, 186, 167);
    public static readonly Color SelectedPointsColor = Color.Bytes(121, 91, 11);

    /// <summary>A light rim keeps the dark gold of a selected level's points readable on the cell's colour.</summary>
    public static readonly Color SelectedPointsOutline = Color.Bytes(246, 233, 207);
    static readonly Color ScoreLow = Color.Bytes(255, 132, 132);
    static readonly Color ScoreMet = Color.Bytes(99, 255, 87);
    static readonly Color ScoreHigh = Color.Bytes(255, 250, 176);
    static readonly Color ActiveTabText = Color.Bytes(249, 249, 175);
    static readonly Color OtherTabText = Color.Bytes(132, 195, 165);

    public required Picture mask;
    public Node? showHideLayer;
    public required Label Title;
    public required Label Introduce;
    public Picture? RoleIcon;
    public required Picture DifIcon;
    public List<Sprite> difIcons = [];
    public required Label DifText;
    public required Label NowLevelText;
    public required Label MaxLevelText;
    public required Node IsNew;
    public required ScrollView ScrollRect;
    public required Button UpBuffBtn;
    public required Node UpSelect;
    public required Button DownBuffBtn;
    public required Node DownSelect;
    public required TowerBuffUnit TowerBuffUnit;
    public List<TowerBuffUnit> towerBuffList = [];
    public required Node buffParent;
    public List<TowerBuffUnit> DtowerBuffList = [];
    public required Node DbuffParent;
    public required Node NoneSkill;
    public required Button RefreshBtn;

    /// <summary>The contract score now signed; the summary pop-up takes it as its title.</summary>
    public required Label RefreshTips;
    public required Button TipsBtn;
    public required Button StartBtn;
    public required Node free;
    public required Node towernum;
    public required Button BackBtn;
    public SizeFitter? ContentSizeFitter;

    /// <summary>The difficulty: 1 to 4 normal, 5 the activity tower.</summary>
    public int Dif;

    /// <summary>The <see cref="TowerMode"/>.</summary>
    public int type;

    /// <summary>The contract levels selected, as TowerBuff row ids in the order chosen.</summary>
    public List<int> Bufflist = [];
    public int UpPoint;
    public int DownPoint;

    /// <summary>The contract score: trial points less support points, never below 0.</summary>
    public int DisPoint;

    /// <summary>The trial level that the difficulty needs.</summary>
    public int NeedPoint;

    /// <summary>The run has been paid for and is starting; the screen takes no second start.</summary>
    bool isStarting;

    static TowerDataManager Towers => TowerDataManager._instance;

    TowerStruct Row => ReadTowerData._instance.GetDataByDifficult(Dif);

    /// <summary>Opens the screen for a difficulty and a mode; the cost shown is a free try (1), a ticket (2) or none.</summary>
    public void OpenThisLayer(int difLevel, int type, int costType)
    {
        (Dif, this.type, UpPoint, DownPoint) = (difLevel, type, 0, 0);
        towernum.SetActive(costType == 2);
        free.SetActive(costType == 1);
        if (costType == 1)
        {
            var tries = type == TowerMode.Activity ? Towers.FreeActivityTries : Towers.FreeTries;
            FirstText(free)?.GetTextFormat("试炼之塔_常规模式_免费次数2", tries);
        }
        SetCarousel(false);
        if (difLevel != TowerMode.EndlessDifficulty)
        {
            OpenAndFill();
            return;
        }
        TowerSeasonManager._instance.GetLoadSeason(
            1,
            SeasonGroup,
            TowerSeasonManager.CurrentSeason,
            (loaded, _) =>
            {
                if (loaded)
                    OpenAndFill();
                else
                    Abandon();
            },
            true,
            TowerMode.Normal
        );
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        SetCarousel(true);
    }

    public void Init()
    {
        Bufflist.Clear();
        GetText();
        var progress = Dif == TowerMode.ActivityDifficulty ? Towers.ActivityProgress : Towers.NormalProgress;
        var level = progress.GetValueOrDefault(Dif)?._level ?? 0;
        if (Dif >= 1 && Dif <= difIcons.Count)
            DifIcon.Sprite = difIcons[Dif - 1];
        DifText.GetText($"试炼之塔_信息_难度{Dif}");
        NeedPoint = Row.ContractPoints;
        if (ShowsBestLevel)
            NowLevelText.Text =
                "试炼之塔_活动模式_最高试炼等级".GetText() + (TowerMainLayer.Live?.rankingInfo?.score ?? 0);
        else
            NowLevelText.GetTextFormat("试炼之塔_信息_最低试炼等级", NeedPoint);
        MaxLevelText.GetTextFormat(
            "试炼之塔_信息_进度",
            Dif == TowerMode.EndlessDifficulty ? $"{level}" : $"{level}/{Row.Max_layer}"
        );
        IsNew.SetActive(false);
        foreach (var row in towerBuffList.Concat(DtowerBuffList))
            row.Node.Destroy();
        towerBuffList.Clear();
        DtowerBuffList.Clear();
        SetSkillData(TrialTab);
        DisPoint = 0;
        ShowScore();
        ContentSizeFitter?.RefreshContentSizeFitter();
    }

    public override void GetText()
    {
        base.GetText();
        Title.GetText("试炼之塔_签订契约_标题");
        Introduce.GetText("试炼之塔_签订契约_说明");
        FirstText(UpBuffBtn)?.GetTextFormat("试炼之塔_签订契约_试炼", UpPoint);
        FirstText(DownBuffBtn)?.GetTextFormat("试炼之塔_签订契约_支援", DownPoint);
        FirstText(StartBtn)?.GetText("试炼之塔_常规模式_立即挑战");
    }

    /// <summary>Shows the trial tab (0) or the support tab (1), building its rows the first time.</summary>
    public void SetSkillData(int tab)
    {
        var count = tab == TrialTab ? Row._disadvantage_buff_number : Row._advantage_buff_number;
        UpSelect.SetActive(tab == TrialTab);
        DownSelect.SetActive(tab == SupportTab);
        var parent = tab == TrialTab ? buffParent : DbuffParent;
        ScrollRect.Content = parent.Rect();
        buffParent.SetActive(tab == TrialTab);
        DbuffParent.SetActive(tab == SupportTab);
        if (count != 0 && RowsOf(tab).Count == 0)
            SetData(tab);
        NoneSkill.SetActive(count == 0);
        FirstText(UpBuffBtn)?.Color = tab == TrialTab ? ActiveTabText : OtherTabText;
        FirstText(DownBuffBtn)?.Color = tab == SupportTab ? ActiveTabText : OtherTabText;
    }

    /// <summary>Draws the contracts on offer and makes a row for each of the tab's kind, with a cell per level.</summary>
    public void SetData(int tab)
    {
        Towers.InitBuffListByDif(Dif);
        var contracts = Towers.GetTowerUpBuffList(tab);
        var parent = tab == TrialTab ? buffParent : DbuffParent;
        var rows = RowsOf(tab);
        for (var k = 0; k < contracts.Count; k++)
        {
            var row = TowerBuffUnit.Node.Copy(parent).Require<TowerBuffUnit>();
            row.Node.SetActive(true);
            row.id = contracts[k].Type;
            row.bgImg.Color = (contracts.Count - 1 - k) % 2 == 0 ? DarkRow : LightRow;
            row.SkillName.Text = ContractTexts.NameOf(row.id);
            foreach (var level in ReadTowerBuffData._instance.Rows.Where(level => level.Type == row.id))
                row.AddLevel(level, tab == TrialTab ? "+" : "-", index => OnSkillBtn(index, row));
            rows.Add(row);
        }
    }

    /// <summary>A level cell pressed: it becomes the row's one selection, or clears the row when it was selected.</summary>
    public void OnSkillBtn(int index, TowerBuffUnit row)
    {
        for (var j = 0; j < row.skillList.Count; j++)
        {
            var cell = row.skillList[j];
            var select = j == index && !cell.isKeyDown;
            cell.ShowSelected(select);
            Bufflist.Remove(cell.ID);
            if (select)
                Bufflist.Add(cell.ID);
        }
        UpPoint = SelectedPoints(towerBuffList, TrialTab);
        DownPoint = SelectedPoints(DtowerBuffList, SupportTab);
        DisPoint = Math.Max(0, UpPoint - DownPoint);
        ShowScore();
        FirstText(UpBuffBtn)?.GetTextFormat("试炼之塔_签订契约_试炼", UpPoint < 1 ? $"{UpPoint}" : $"+{UpPoint}");
        FirstText(DownBuffBtn)
            ?.GetTextFormat("试炼之塔_签订契约_支援", DownPoint < 1 ? $"{DownPoint}" : $"-{DownPoint}");
    }

    /// <summary>Clears every selection.</summary>
    public void Refresh()
    {
        foreach (var row in towerBuffList.Concat(DtowerBuffList))
        {
            foreach (var cell in row.skillList)
            {
                cell.select.SetActive(false);
                cell.isKeyDown = false;
            }
            OnSkillBtn(ClearRow, row);
        }
    }

    /// <summary>The summary of the contracts selected.</summary>
    public void OnTipsBtn()
    {
        var (hindering, supporting) = QiyueList.Split(Bufflist);
        QiyuePop.instence.OpenThisLayer(hindering, supporting);
    }

    public void OnStartBtn()
    {
        if (!VersionManager.是否有登录 || SDKManager.IsIOSAudit())
        {
            Begin();
            return;
        }
        Vyr.TalvaneService.CheckHeartBeat((bool _, string? _) => SignInThenBegin());
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        if (showHideLayer is not null)
            thisLayer = showHideLayer;
    }

    protected override void OnLayerStart()
    {
        StartBtn.Wire(OnStartBtn);
        UpBuffBtn.Wire(() => SetSkillData(TrialTab));
        DownBuffBtn.Wire(() => SetSkillData(SupportTab));
        BackBtn.WireSmall(CloseThisLayer);
        RefreshBtn.WireSmall(Refresh);
        TipsBtn.WireSmall(OnTipsBtn);
    }

    void OpenAndFill()
    {
        OpenLayer();
        Init();
    }

    // The endless tower opens only with its season; the screen that was never shown goes away.
    void Abandon()
    {
        SetCarousel(true);
        if (!isOpen)
        {
            Singleton<TowerBuffLayer>.Current = null;
            Node.Destroy();
        }
    }

    void SignInThenBegin()
    {
        if (Vyr.VyrGameService.IsSignIn())
        {
            Begin();
            return;
        }
        LoadWait.Show();
        Vyr.VyrGameService.SignIn(
            false,
            signedIn =>
            {
                LoadWait.Dismiss();
                if (VersionManager.是否国内版)
                {
                    if (signedIn)
                        Begin();
                    return;
                }
                if (!signedIn)
                    PublicTipsPop.Tip(TipPopType.试炼之塔未登录提示);
                Begin();
            },
            false
        );
    }

    /// <summary>Starts the run when the score is right, after a confirmation when it is higher than needed.</summary>
    void Begin()
    {
        Towers.SetContractScore(DisPoint);
        if (DisPoint < NeedPoint)
            PublicTipsPop.Tip(TipPopType.WeakPoints);
        else if (DisPoint == NeedPoint)
            ChargeAndStart();
        else
            CommonTipsPage._instance.OpenThisLayer(
                "试炼之塔_签订契约_提示_标题".GetText(),
                "试炼之塔_签订契约_提示_说明".GetText(),
                "试炼之塔_提示_取消".GetText(),
                "试炼之塔_提示_确定".GetText(),
                null,
                ChargeAndStart,
                TipsFontSize
            );
    }

    /// <summary>Takes a free try of the mode, or else a tower ticket, and begins the run; with neither, nothing.</summary>
    void ChargeAndStart()
    {
        if (isStarting)
            return;
        if (!Towers.ConsumeFreeNumber(type) && !CurrencyDataManager._instance.ConsumeTowerTicket(1))
            return;
        isStarting = true;
        StartBtn.Interactable = false;
        TowerFightManager._instance.BeginFight(Dif, type, [.. Bufflist]);
    }

    /// <summary>Whether the heading shows the festival's best trial level rather than the level needed.</summary>
    static bool ShowsBestLevel => TowerMainLayer.Live?.isActive == true;

    /// <summary>The score, and beside it the level needed where the heading does not show that.</summary>
    void ShowScore()
    {
        RefreshTips.GetTextFormat(
            "试炼之塔_签订契约_试炼等级统计",
            ShowsBestLevel ? $"{DisPoint}/{NeedPoint}" : $"{DisPoint}"
        );
        RefreshTips.Color =
            DisPoint < NeedPoint ? ScoreLow
            : DisPoint == NeedPoint ? ScoreMet
            : ScoreHigh;
    }

    List<TowerBuffUnit> RowsOf(int tab) => tab == TrialTab ? towerBuffList : DtowerBuffList;

    static int SelectedPoints(List<TowerBuffUnit> rows, int kind) =>
        rows.SelectMany(row => row.skillList)
            .Where(cell => cell.isKeyDown && cell.buffType == kind)
            .Sum(cell => cell.BuffPoint);

    static void SetCarousel(bool on) => TowerChoseDif._instance?.scrollLoop.Enabled = on;

    static Label? FirstText(Node node) => node.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault();

    static Label? FirstText(Button button) => FirstText(button.Node);
}
