namespace Mistharbor.Game;

/// <summary>
/// The normal mode of the tower: a carousel of its difficulties with the chosen one's best floor and floor gifts, the
/// tower money and tickets, the free try's countdown, the week card, and the way to the contracts of a run.
/// </summary>
public sealed partial class TowerChoseDif : Component
{
    const float SideCellScale = 0.6f;
    const float TickSeconds = 1;
    const int FreeTry = 1;
    const int Ticket = 2;

    public static TowerChoseDif? _instance => Singleton<TowerChoseDif>.Current;

    public required ScrollLoopLearn scrollLoop;

    /// <summary>The carousel's cells in its order, one for each normal difficulty.</summary>
    public required List<TowerDifUnit> TowerDifList;
    public required Label DifTitle;
    public List<Color> DifTitleColor = [];
    public required Label DifIntroduce;
    public required Picture giftBar;
    public required Node GiftParent;
    public required Label Num;
    public required Button ChargeBtn;
    public Node? ChargeBtnParent;
    public required Button StartBtn;
    public required Node costFree;
    public required Node costTowernum;
    public required Label FreeTips;
    public required Label TowerNum;
    public Label? PricticeEnd;
    public Node? EndParent;
    public ParticleEmitter? ps;
    public Sprite? FreeBtnSprite;
    public Sprite? NoFreeBtnSprite;
    public required Button TowerMoney;
    public required Picture doubleImg;
    public required Node nockImg;
    public required Picture diban;

    /// <summary>The centred difficulty, from 0; the difficulty is one more.</summary>
    public int Dif;

    static TowerDataManager Towers => TowerDataManager._instance;

    static TowerDataManager Record => Towers;

    /// <summary>Fills the panel and centres the highest difficulty unlocked.</summary>
    public void OpenThisLayer()
    {
        Init();
        GetText();
        scrollLoop.leftRightScale = SideCellScale;
        var index = 1 - UnlockedCount();
        scrollLoop.Init(SetDifData, index);
        MoveScrollList();
        RefreshBtn();
    }

    public void CloseThisLayer() { }

    /// <summary>Turns the carousel to the highest difficulty unlocked, and answers its index.</summary>
    public int MoveScrollList()
    {
        scrollLoop.dex = 1 - UnlockedCount();
        scrollLoop.Move(scrollLoop.dex);
        return scrollLoop.dex;
    }

    /// <summary>Redraws what depends on the centred difficulty.</summary>
    public void SetDifData()
    {
        var count = TowerDifList.Count;
        Dif = ((-scrollLoop.dex) % count + count) % count;
        for (var i = 0; i < count; i++)
            TowerDifList[i].SetData(i);
        var difficulty = Dif + 1;
        var row = ReadTowerData._instance.GetDataByDifficult(difficulty);
        if (Dif < DifTitleColor.Count)
            DifTitle.Color = DifTitleColor[Dif];
        var progress = Record.NormalProgress.GetValueOrDefault(difficulty);
        var level = progress?._level ?? 0;
        DifTitle.GetTextFormat(
            $"试炼之塔_常规模式_难度{difficulty}",
            difficulty == TowerMode.EndlessDifficulty ? $"{level}" : $"{level}/{row.Max_layer}"
        );
        ShowGifts(difficulty, row, level);
        DifIntroduce.GetTextFormat("试炼之塔_常规模式_试炼等级", row.ContractPoints);
        // A difficulty that asks for no trial level does not say so.
        DifIntroduce.Node.SetActive(row.ContractPoints > 0);
        var hasFree = Record.FreeTries > 0;
        var canStart = progress is { _is_unlock: true } && (hasFree || Tickets >= 1);
        StartBtn.Interactable = canStart;
        StartBtn.Node.Get<Picture>()?.SetGrey(!canStart);
        if (canStart)
        {
            costFree.SetActive(hasFree);
            costTowernum.SetActive(!hasFree);
        }
    }

    /// <summary>Shows the week card's badge in colour while the card runs.</summary>
    public void RefreshBtn()
    {
        var active = Towers.IsHaveDouble();
        diban.SetGrey(!active);
        doubleImg.SetGrey(!active);
        nockImg.SetActive(!active);
    }

    /// <summary>The carousel's decoration, hidden while it is dragged.</summary>
    public void setPs(bool isShow)
    {
        if (ps is null)
            return;
        ps.Node.SetActive(isShow);
        if (isShow)
            ps.Play();
    }

    public void OnStartBtn()
    {
        var cost = FreeTry;
        if (Record.FreeTries < 1)
        {
            if (Tickets < 1)
            {
                PublicTipsPop.Tip(TipPopType.LackOfTowerTicket);
                return;
            }
            cost = Ticket;
        }
        TowerBuffLayer._instance.OpenThisLayer(Dif + 1, TowerMode.Normal, cost);
    }

    public void OnChargeBtn() => ConvertPanel._instence.OpenThisLayer(false);

    public void OnTowerMoneyButton() => TowerDoubleLayer._instance.OpenThisLayer();

    protected override void OnCreate()
    {
        Singleton<TowerChoseDif>.Current = this;
        if (VersionManager.是否无内购广告测试版)
            TowerMoney.Interactable = false;
        scrollLoop.Touched += down => setPs(!down);
    }

    protected override void OnStart()
    {
        StartBtn.Wire(OnStartBtn);
        ChargeBtn.WireSmall(OnChargeBtn);
        TowerMoney.WireSmall(OnTowerMoneyButton);
    }

    protected override void OnEnable() => StartRoutine(CountDown());

    protected override void OnDestroy()
    {
        if (Singleton<TowerChoseDif>.Current == this)
            Singleton<TowerChoseDif>.Current = null;
    }

    static long Tickets => CurrencyDataManager._instance.TowerTickets;

    static int UnlockedCount() => Record.NormalProgress.Values.Count(progress => progress._is_unlock);

    void Init()
    {
        var hasFree = Record.FreeTries != 0;
        costTowernum.SetActive(!hasFree);
        costFree.SetActive(hasFree);
        if (hasFree)
            FirstText(costFree)?.GetTextFormat("试炼之塔_常规模式_免费次数2", Record.FreeTries);
        else
            FirstText(costTowernum)?.Text = "1";
        StartBtn.Node.Get<Picture>()?.Sprite = hasFree ? FreeBtnSprite : NoFreeBtnSprite;
        Num.Text = Figures.Amount(CurrencyDataManager._instance.TowerBadges);
        TowerNum.Text = Figures.Amount(Tickets);
    }

    void GetText()
    {
        FirstText(ChargeBtn.Node)?.GetText("试炼之塔_模式选择_兑换");
        FirstText(StartBtn.Node)?.GetText("试炼之塔_常规模式_立即挑战");
    }

    // Refreshes the free try's countdown once a second, for as long as the panel is shown.
    IEnumerator CountDown()
    {
        yield return Wait.Seconds(TickSeconds);
        while (true)
        {
            FreeTips.Text = FreeTipsText();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    /// <summary>What the free try's countdown says: the time until the normal free tries refill, or that some are left.</summary>
    public static string FreeTipsText() =>
        Record.FreeTries >= 1 ? "试炼之塔_常规模式_次数刷新".GetText()
        : WebTime._is_web_time ? ToolControler.SecondToTimeStr(SecondsToRefill()) + "HunterTime".GetText()
        : "99:99:99";

    static long SecondsToRefill() =>
        Math.Max(0, (long)(WebTime.Until(Record.FreeDay) + TimeSpan.FromDays(1)).TotalSeconds);

    static Label? FirstText(Node node) => node.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault();

    /// <summary>Rebuilds the bar of floor gifts.</summary>
    partial void ShowGifts(int difficulty, TowerStruct row, int level);
}
