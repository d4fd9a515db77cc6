/*
 * Shows the tower shop's two tabs in one layer and rebuilds its cells from the shop's data.
 * OpenThisLayer serves both the first opening and a change of tab: it sets isActive, from which
 * Kind, the texts and the countdown follow, then calls Init to make the cells. Init leaves them
 * hidden and starts the hub's opening animation, whose clip event calls AnimShow to pop them in. A
 * paid refresh goes from OnRefresh through a confirming page to PayRefresh, which ends in Init
 * again. DipBar moves the bottom bar on opening, on a change of tab and on closing.
 */
namespace Mistharbor.Game;

/// <summary>
/// The tower shop over the hub, with two tabs: the trial shop, paid in badges and restocked weekly, and the activity
/// shop, paid in activity money while the activity runs.
/// </summary>
public sealed class ConvertPanel() : LayerCore<ConvertPanel>(LayerType.Fade)
{
    public static ConvertPanel _instence => Obtain();

    const int CellsPerRow = 4;
    const float RowDelay = 0.1f;
    const float PopHeight = 30;
    const float PopSeconds = 0.15f;
    const float BarDrop = 150;
    const int TipsFontSize = 30;

    /// <summary>The diamonds of a paid refresh, by the refreshes left.</summary>
    public static int RefreshCost(int left) =>
        left switch
        {
            3 => 300,
            2 => 400,
            _ => 500,
        };

    public required Label txt_title;
    public required Label RefreshText;
    public required Label moneyLeft;
    public required Label moneyRight;
    public required Node moneyLeftObj;
    public required Picture moneyLeftImg;
    public required Button RefreshBtn;
    public required Button tipBtn;
    public required Node goodsUnit;
    /// <summary>
    /// In the order of the grid: PopRows and ShortenLastShelf work out rows from a cell's index
    /// here.
    /// </summary>
    public List<ConvertItem> goodsList = [];
    public required Node goodsParent;
    public required Node Botton;
    /// <summary>
    /// The bar's resting place, read once before any dip moves it; read during a tween, it would be
    /// a place halfway and the bar would settle there.
    /// </summary>
    public Vector2 Bstart;
    public required Button back;
    public required Button normal;
    public required Button spacial;
    public required Label normalText;
    public required Label spacialText;
    public required Node select;

    /// <summary>The fills of the two tabs, of which the chosen one's shows.</summary>
    public Node? normalSelected;

    public Node? spacialSelected;
    public required Node NpcOBJ;
    public required Picture bgImg;
    public required Sprite Active;
    public required Sprite NoneActive;

    /// <summary>The activity shop is shown.</summary>
    public bool isActive;

    /// <summary>
    /// Passed both to the shop's data and to each cell, so that a cell buys from the shop that the
    /// panel shows.
    /// </summary>
    int Kind => isActive ? TowerMode.Activity : TowerMode.Normal;
    static TowerShopDataManager Shop => TowerShopDataManager._instance;
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    protected override void OnLayerCreate()
    {
        Bstart = Botton.Rect().AnchoredPosition;
        back.WireSmall(CloseThisLayer);
        RefreshBtn.WireSmall(OnRefresh, ButtonDown.Light);
        tipBtn.WireSmall(OntipBtn, ButtonDown.Light);
        normal.WireSmall(() => OpenThisLayer(false), ButtonDown.Light);
        spacial.WireSmall(() => OpenThisLayer(true), ButtonDown.Light);
        CallEvery(1, 1, WriteCountdown);
    }

    /// <summary>Opens the panel on the trial shop, or on the activity shop.</summary>
    public void OpenThisLayer(bool isActive)
    {
        var activityOpen = TowerDataManager._instance._is_open_activity;
        spacial.Node.SetActive(activityOpen);
        moneyLeftObj.SetActive(activityOpen);
        moneyLeftImg.Sprite = GetUISprite.GetPublicSp(PublicIcon.TowerActivityMoney);
        // Set before Countdown, Init and Kind are used below, as they choose the shop by this
        // field.
        this.isActive = isActive;
        NpcOBJ.SetActive(!isActive);
        bgImg.Sprite = isActive ? Active : NoneActive;
        (normal.Interactable, spacial.Interactable) = (isActive, !isActive);
        RefreshBtn.Node.SetActive(!isActive);
        // Zero stands here only until WriteCountdown's next turn, so the other tab's time does not
        // linger.
        RefreshText.Text = Countdown(TimeSpan.Zero);
        // Read before OpenLayer changes it. A change of tab comes through this method too, and the
        // hub's title and bar must move away only when the panel was closed.
        var wasOpen = isOpen;
        // Hidden here and turned on again by DipBar at its lowest point, so the bar is seen only
        // as it rises.
        Botton.SetActive(false);
        OpenLayer();
        if (!wasOpen && TowerMainLayer.Live is { } hub)
        {
            hub.MoveTitleAndBotton(false, false);
            hub.ShopLayer.SetActive(true);
        }
        DipBar(null);
        Init(false);
        normalText.Text = "试炼之塔_试炼商店_切页标题".GetText();
        spacialText.Text = "试炼之塔_活动商店_切页标题".GetText();
        UnderlineTab(isActive ? spacial : normal);
        if (TowerMainLayer.Live?.rankingInfo is { } ranking)
            TowerSeasonManager._instance.BeginSeasonEndTimeActive(
                SeasonClock.Until(ranking.GetSeasonEndTime(ranking.season))
            );
    }

    /// <summary>
    /// Moves the underline under the chosen tab once the bar is laid out: the bar places its tabs at the end of the
    /// frame, after the activity's tab and the amounts beside them have changed.
    /// </summary>
    void UnderlineTab(Button chosen)
    {
        normalSelected?.SetActive(chosen == normal);
        spacialSelected?.SetActive(chosen == spacial);
        // Lays the bar out within this call, so that the tab's place read on the next line is
        // already the new one.
        UiLayout.RebuildNow(Botton);
        select.LocalPosition = ToolControler.LocalPositonToLocalPosition(chosen.Node, select.Parent!);
    }

    /// <summary>Drops the bottom bar out of sight and brings it back.</summary>
    void DipBar(Action? then)
    {
        var rect = Botton.Rect();
        // A quick change of tab can start a dip while the last one runs, and two tweens would pull
        // the same rect to different places.
        Tweens.Kill(rect);
        Tween
            .To(
                () => rect.AnchoredPosition,
                place => rect.AnchoredPosition = place,
                Bstart with
                {
                    Y = Bstart.Y - BarDrop,
                },
                PopSeconds
            )
            .For(rect)
            .OnComplete(() =>
            {
                Botton.SetActive(true);
                Tween
                    .To(() => rect.AnchoredPosition, place => rect.AnchoredPosition = place, Bstart, PopSeconds)
                    .For(rect)
                    .OnComplete(then);
            });
    }

    /// <summary>Rebuilds the goods cells, in stock first; <paramref name="isRefresh"/> redraws the shop for free first.</summary>
    public void Init(bool isRefresh)
    {
        // Played from its start at each rebuild, since the clip's event is what calls AnimShow;
        // without it the new cells would stay hidden.
        TowerMainLayer.Live?.anim.Play(TowerMainLayer.OpenShopState, TowerMainLayer.ShopAnimLayer, 0);
        foreach (var cell in goodsList)
            cell.Node.Destroy();
        goodsList.Clear();
        // The redraw comes before the list is read, or the cells would show the goods from before
        // it.
        if (isRefresh)
            Shop.RefreshShop(Kind, false, RefreshCost(0));
        var slots = Shop.GetShowList(Kind).ToList();
        // Each half keeps the shop's own order: stocks of 0, 2, 0, 1 are shown as 2, 1, 0, 0.
        var ordered = slots.Where(slot => slot.Value.Stock >= 1).Concat(slots.Where(slot => slot.Value.Stock < 1));
        foreach (var (index, (key, (goodsId, stock))) in ordered.Index())
        {
            var node = goodsUnit.Copy(goodsParent);
            node.SetActive(true);
            var cell = node.Require<ConvertItem>();
            // PopRows shows the body later; the cell itself is active at once and so holds its
            // place in the grid.
            cell.MoveObj.SetActive(false);
            cell.showNode.SetActive(index % CellsPerRow == 0);
            goodsList.Add(cell);
            cell.SetData(goodsId, key, stock, Kind);
        }
        // Needs every cell in goodsList, as it finds the last row from their count.
        ShortenLastShelf();
        moneyRight.Text = Figures.Amount(Wallet.TowerBadges);
        moneyLeft.Text = Figures.Amount(Wallet.TowerActivityMoney);
        txt_title.Text = isActive
            ? "试炼之塔_活动商店_标题".GetText()
            : string.Format("试炼之塔_试炼商店_标题".GetText(), Shop.GetTowerLevel());
    }

    /// <summary>A last row that is not full gets a shelf only as long as its goods, with the same overhang.</summary>
    void ShortenLastShelf()
    {
        var inLastRow = goodsList.Count % CellsPerRow;
        if (inLastRow == 0 || goodsParent.Get<GridLayout>() is not { } grid)
            return;
        // The first cell of the last row holds its shelf. With 10 goods, 2 are in the last row, so
        // this is index 8, and its right edge moves in by 2 cells and 2 gaps.
        var shelf = goodsList[^inLastRow].showNode.Rect();
        var missing = CellsPerRow - inLastRow;
        shelf.OffsetMax -= new Vector2(missing * (grid.CellSize.X + grid.Gap.X), 0);
    }

    /// <summary>The clip event at the end of the shop's opening: rows of four pop in one after another.</summary>
    public void AnimShow() => StartRoutine(PopRows());

    IEnumerator PopRows()
    {
        // Walks a copy, because Init can empty goodsList while the routine waits between rows;
        // cells destroyed meanwhile are skipped below.
        foreach (var (index, cell) in goodsList.ToList().Index())
        {
            // The wait falls before indexes 4, 8 and so on, so the first row pops at once and the
            // third about 0.2 seconds later.
            if (index > 0 && index % CellsPerRow == 0)
                yield return Wait.Seconds(RowDelay);
            if (!cell.Exists())
                continue;
            var body = cell.MoveObj;
            body.SetActive(true);
            var rect = body.Rect();
            Tween
                .Sequence()
                .Then(
                    Tween.To(
                        () => rect.AnchoredPosition,
                        p => rect.AnchoredPosition = p,
                        new Vector2(0, PopHeight),
                        PopSeconds
                    )
                )
                .Then(Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, Vector2.Zero, PopSeconds))
                .For(rect);
        }
    }

    /// <summary>A paid refresh of the trial shop, at most three a week.</summary>
    public void OnRefresh()
    {
        var left = Shop.RefreshesLeft;
        if (left < 1)
        {
            PublicTipsPop.Tip(TipPopType.TowerRankRefreshNum);
            return;
        }
        // At least one refresh is left here, so the price climbs from 300 with three left to 400
        // with two and 500 with the last. It is fixed now, and PayRefresh takes the same sum that
        // the page shows.
        var cost = RefreshCost(left);
        // The plain cancel and confirm words: the tower entrance's give-up and carry-on words would mislead here.
        CommonTipsPage._instance.OpenThisLayer(
            "试炼之塔_商品重置_提示_标题".GetText(),
            string.Format(
                    "试炼之塔_商品重置_提示_说明".GetText(),
                    $"<nobr>{cost} {"ShoppingDiamonds".GetText()}</nobr>",
                    left
                )
                .Replace("\\n", "\n"),
            "试炼之塔_提示_取消".GetText(),
            "试炼之塔_提示_确定".GetText(),
            null,
            () => PayRefresh(cost),
            TipsFontSize
        );
    }

    /// <summary>
    /// Takes one of two ways: with the net check on, the answer to the request decides; otherwise
    /// the diamonds held are compared with the cost here. Both redraw the shop's data first and
    /// then the cells.
    /// </summary>
    void PayRefresh(int cost)
    {
        var wallet = CurrencyDataManager._instance;
        if (wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -cost,
                code =>
                {
                    // Only code 1 lets the refresh go on; any other answer shows the tip for
                    // diamonds and leaves the goods as they are.
                    if (code != 1)
                    {
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                        return;
                    }
                    Shop.RefreshShop(Kind, true, cost);
                    Init(true);
                    FlowLog.DiamondsSpent(new FlowLabel("试炼商店刷新", "试炼之塔商店，花费钻石刷新次数"), cost);
                }
            );
            // The callback does the rest. Without this return the local way below would run as
            // well and refresh the shop a second time.
            return;
        }
        if (Wallet.Diamonds < cost)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        Shop.RefreshShop(Kind, true, cost);
        Init(true);
    }

    public void OntipBtn() =>
        CommonExplainPage._instance.OpenThisLayer(
            (isActive ? "试炼之塔_活动商店_切页标题" : "试炼之塔_试炼商店_切页标题").GetText(),
            (isActive ? "试炼之塔_活动商店_说明" : "试炼之塔_试炼商店_说明").GetText()
        );

    public void CloseThisLayer()
    {
        TowerMainLayer.Live?.MoveTitleAndBotton(true, false);
        // The layer closes only after the bar has dropped and risen again, about 0.3 seconds. The
        // hub's numbers and its shop layer follow once the closing is done.
        DipBar(() =>
            CloseLayer(() =>
            {
                TowerMainLayer.Live?.UpdateNumberByTower();
                TowerMainLayer.Live?.ShopLayer.SetActive(false);
            })
        );
    }

    /// <summary>Rewrites the currencies after a purchase.</summary>
    public void ShowMoney()
    {
        // Writes the two amounts only; the cells stay as they are, so a cell can call this after
        // redrawing itself.
        moneyRight.Text = Figures.Amount(Wallet.TowerBadges);
        moneyLeft.Text = Figures.Amount(Wallet.TowerActivityMoney);
    }

    void WriteCountdown()
    {
        if (!IsShown)
            return;
        // The trial shop counts down to its restock, the activity shop to the start of the season
        // after the current one. A start already past counts as zero, and without ranking data the
        // last text stays.
        if (!isActive)
            RefreshText.Text = Countdown(Shop.GetRefreshTime());
        else if (TowerMainLayer.Live?.rankingInfo is { } ranking)
            RefreshText.Text = Countdown(
                TimeSpan.FromSeconds(Math.Max(0, SeasonClock.Until(ranking.GetSeasonBeginTime(ranking.season + 1))))
            );
    }

    string Countdown(TimeSpan left)
    {
        var prefix = isActive ? "试炼之塔_试炼商店_兑换倒计时" : "试炼之塔_试炼商店_重置倒计时";
        // Picks the two largest units that matter and the text form for them: 26 hours give form 1
        // with 1 and 2, 90 minutes form 2 with 1 and 30, and 45 seconds form 3 with 0 and 45. The
        // form's number ends the text key, so each prefix needs texts 1 to 3.
        var (form, first, second) =
            left.Days >= 1 ? (1, left.Days, left.Hours)
            : left.Hours >= 1 ? (2, left.Hours, left.Minutes)
            : (3, left.Minutes, left.Seconds);
        return string.Format($"{prefix}{form}".GetText(), first, second);
    }
}
