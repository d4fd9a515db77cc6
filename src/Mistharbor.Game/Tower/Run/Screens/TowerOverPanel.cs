namespace Mistharbor.Game;

/// <summary>
/// Ends a tower run: settles it, shows the difficulty, the trial level, the floor reached and what was paid, and leads
/// back to the main scene. Opening it is the moment the run is paid.
/// </summary>
public sealed class TowerOverPanel() : LayerCore<TowerOverPanel>(LayerType.Scale)
{
    public static TowerOverPanel _instence => Obtain();

    const float CardRestX = 810;
    const float CardDipX = -20;
    const float SlideSeconds = 0.2f;
    const float CellGap = 0.064f;
    const float RevealTail = 0.4f;
    const float ShineSeconds = 0.5f;
    const float CellSwell = 1.2f;
    const int CellsPerRow = 3;
    const int ActivityMoneyIcon = 18;
    const int BadgeIcon = 16;
    const int GoldIcon = 1;

    static readonly string[] FightMusic = ["zhandou001", "zhandou002", "zhandou", "zhandou02", "jingji"];
    static readonly string[] ChapterMusic = ["zhandou01_", "zhandou02_", "zhandou03_", "jingyin_", "wang_"];
    static readonly string[] HuntMusic = ["shouliechang01", "shouliechang02"];

    public required Picture mask;
    public required Node showHideLayer;
    public required Picture TitleBG;
    public Sprite? VectoryTitleBG;
    public Sprite? DefeatTitleBG;

    /// <summary>The mark of a run that did not reach the last floor.</summary>
    public required Node Fail;
    public required Picture Bar;
    public required Label barText;

    /// <summary>The bar's track, which the fill and its text sit on; an endless run hides it whole.</summary>
    public Node? BarTrack;
    public required Picture DifIcon;
    public List<Sprite> difIcons = [];
    public required Label DifText;
    public required Label NowLevelText;
    public required Label MaxLevelText;
    public required Node IsNew;

    /// <summary>The reward cells: three, one for each kind that a run pays.</summary>
    public required List<OverPopUnit> overPopUnits;
    public required Label GiftTitle;
    public required Node GiftTitleObj;
    public required Label NoneGift;
    public required Button ConfirmBtn;
    public required Label ConfirmText;
    public required Button Tips;

    /// <summary>The run was settled: a second opening pays nothing more.</summary>
    public bool settled;

    /// <summary>Keeps the confirm button from taps and strikes meant for the fight.</summary>
    readonly TapGuard confirmGuard = new();

    static TowerFightManager Run => TowerFightManager._instance;

    static SoundManager Sound => SoundManager.Instance;

    public void OpenThisLayer()
    {
        if (settled)
            return;
        settled = true;
        var hud = FightUI._instence;
        hud?.CloseBloodPartic();
        hud?.GameOver();
        EndlessUI.Live?.CloseThisLayer();
        hud?.StopBossEnimMusic();
        hud?.StopTowerMusic();
        StopFightSounds();
        TransferGameController.Instance?.m_AIFlag = false;
        isOpen = true;
        showHideLayer.SetActive(true);
        mask.Node.SetActive(true);
        FightHud.ClearOverActors();
        TowerExit.HideBossPointers();
        GuideTipPop._instence?.ShowTipsOfObjects(false);
        Init();
        ConfirmText.GetText("试炼之塔_结算_继续");
        NoneGift.GetText("noRewardText");
        GiftTitle.GetText("GameOverBaseReward");
    }

    public void Init()
    {
        var run = Run;
        var (dif, level) = (run.Difficulty, MapDataRead.PassEndlessLayer);
        var row = ReadTowerData._instance.GetDataByDifficult(dif);
        var isEndless = dif == TowerMode.EndlessDifficulty;
        SetConfirmLit(false);
        Fail.SetActive(level < row.Max_layer);
        Bar.Node.SetActive(!isEndless);
        barText.Node.SetActive(!isEndless);
        BarTrack?.SetActive(!isEndless);
        TitleBG.Sprite = isEndless ? DefeatTitleBG : VectoryTitleBG;
        Sound.Play(isEndless ? "shibai001" : "shengli001");
        var towers = TowerDataManager._instance;
        // Recording the floor makes it the best one, so whether it is a new best is asked first.
        var isNew = towers.IsNew();
        towers.RefreshTowerLevel(dif, level, run.RunType == TowerMode.Activity);
        if (dif >= 1 && dif <= difIcons.Count)
            DifIcon.Sprite = difIcons[dif - 1];
        DifText.GetText($"试炼之塔_信息_难度{dif}");
        // A ranked run shows the level that its difficulty asks for, whatever contracts were signed above it, so
        // its label says so; the activity tower shows the level that the run reached.
        var (trialText, trialLevel) =
            run.RunType == TowerMode.Activity
                ? ("试炼之塔_信息_试炼等级", towers.ContractScore)
                : ("试炼之塔_信息_最低试炼等级", row.ContractPoints);
        NowLevelText.GetTextFormat(trialText, trialLevel);
        MaxLevelText.GetTextFormat("试炼之塔_信息_进度", isEndless ? $"{level}" : $"{level}/{row.Max_layer}");
        IsNew.SetActive(isNew);
        Bar.Fill = row.Max_layer > 0 ? (float)level / row.Max_layer : 0;
        barText.Text = $"{level}/{row.Max_layer}";
        SetData();
        StartRoutine(EventRewardTypeText());
    }

    /// <summary>Pays the run and shows what it paid, one cell a kind.</summary>
    public void SetData()
    {
        foreach (var cell in overPopUnits)
        {
            cell.Node.SetActive(false);
            PlaceCard(cell, CardRestX);
        }
        var paid = TowerFightManager._instance.PassAndGetReward();
        var hasRewards = paid is { Count: > 0 };
        NoneGift.Node.SetActive(!hasRewards);
        GiftTitleObj.SetActive(hasRewards);
        if (!hasRewards)
            return;
        var towers = TowerDataManager._instance;
        for (var j = 0; j < paid!.Count && j < overPopUnits.Count; j++)
        {
            var (kind, _, amount) = paid[j];
            var cell = overPopUnits[j];
            cell.Node.SetActive(true);
            foreach (var mark in new[] { cell.vipImage, cell.threeImage, cell.christmasDouble, cell.specialImage })
                mark.Node.SetActive(false);
            cell.number.Text = Figures.Amount(amount);
            var (icon, quality, doubled) = kind switch
            {
                TowerFightManager.SettledActivityMoney => (ActivityMoneyIcon, 3, towers.IsHaveActiveDouble()),
                TowerFightManager.SettledBadges => (BadgeIcon, 3, towers.IsHaveDouble()),
                _ => (GoldIcon, 1, towers.IsHaveDouble()),
            };
            cell.doubleImage.Node.SetActive(doubled);
            cell.icon.Sprite = GetUISprite.GetPublicSp(icon);
            cell.bgButton.Node.Get<Picture>()?.Sprite = GetUISprite.GetEquipBg(quality);
        }
    }

    /// <summary>Lets the cards fly in one after another; the confirm button comes on at the last.</summary>
    public IEnumerator EventRewardTypeText()
    {
        if (overPopUnits.Count == 0)
            SetConfirmLit(true);
        for (var i = 0; i < overPopUnits.Count; i++)
        {
            var cell = overPopUnits[i];
            if (i % CellsPerRow != CellsPerRow - 1)
                Bounce(cell);
            else if (i == overPopUnits.Count - 1)
                SlideCard(cell, CardDipX)
                    .OnComplete(() =>
                        SlideCard(cell, 0)
                            .OnComplete(() =>
                            {
                                ScaleChange();
                                SetConfirmLit(true);
                            })
                    );
            else
            {
                SlideCard(cell, CardDipX).OnComplete(() => SlideCard(cell, 0));
                Bounce(overPopUnits[++i]);
            }
            PlayIfShown(overPopUnits[i]);
            yield return Wait.Seconds(CellGap);
        }
        yield return Wait.Seconds(RevealTail);
    }

    /// <summary>The shine that ends the reveal.</summary>
    public void ScaleChange()
    {
        foreach (var cell in overPopUnits)
        {
            SaoGuang();
            Sound.Play("jiangpinfaguang");
            cell.Node.TweenScale(Vector3.One * CellSwell, SlideSeconds)
                .For(cell)
                .OnComplete(() => cell.Node.TweenScale(Vector3.One, SlideSeconds).For(cell));
        }
    }

    public void SaoGuang()
    {
        if (overPopUnits.FirstOrDefault()?.bgButton.Node.Get<Picture>() is not { } card)
            return;
        Tween.Value(1, 0, ShineSeconds, value => card.Material?.Set("_Value", value)).For(card);
    }

    /// <summary>Back to the main scene.</summary>
    public void CloseThisLayer()
    {
        ConfirmBtn.Interactable = false;
        TowerExit.Leave(() =>
        {
            mask.OrNull()?.Node.SetActive(false);
            showHideLayer.OrNull()?.SetActive(false);
            TowerExit.HideBossPointers();
        });
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = showHideLayer;
    }

    void SetConfirmLit(bool lit)
    {
        ConfirmBtn.Interactable = lit;
        if (lit)
            confirmGuard.Ready();
        else
            confirmGuard.Dark();
    }

    void OnConfirm()
    {
        if (confirmGuard.Takes(ConfirmBtn))
            CloseThisLayer();
    }

    protected override void OnUpdate() => confirmGuard.Watch();

    protected override void OnLayerStart()
    {
        ConfirmBtn.Wire(OnConfirm);
        Tips.WireSmall(() => CheckData.Live?.OpenThisLayer(false));
    }

    static void StopFightSounds()
    {
        var chapter = MapDataManager._instance.SelectedChapter;
        foreach (var name in FightMusic.Concat(ChapterMusic.Select(prefix => prefix + chapter)).Concat(HuntMusic))
            Sound.Stop(name);
    }

    static Node Card(OverPopUnit cell) => cell.bgButton.Node;

    static void PlaceCard(OverPopUnit cell, float x) =>
        Card(cell).LocalPosition = Card(cell).LocalPosition with { X = x };

    static Tween SlideCard(OverPopUnit cell, float x)
    {
        var card = Card(cell);
        return Tween
            .To(
                () => card.LocalPosition.X,
                to => card.LocalPosition = card.LocalPosition with { X = to },
                x,
                SlideSeconds
            )
            .For(card);
    }

    static void Bounce(OverPopUnit cell) => SlideCard(cell, CardDipX).OnComplete(() => SlideCard(cell, 0));

    static void PlayIfShown(OverPopUnit cell)
    {
        if (cell.Node.Active && !Sound.IsPlaying("jiangpin"))
            Sound.Play("jiangpin");
    }
}
