/*
 * Fills the activity ranking page from the board held by the hub and keeps its countdown label
 * current. OpenThisLayer sets the fixed captions, while UpdateRankList takes the board, fills the
 * rows and starts the countdown in the season manager. OnUpdate then reads that countdown back
 * about once a second while the activity is open. The hub must have its ranking data before
 * UpdateRankList runs, or only the empty notice appears.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>The activity board's page in the hub's ranking area, with the countdown to the activity's end.</summary>
public sealed class TowerActiveRankLayer : Component
{
    const int ShownRows = 10;
    const float RefreshSeconds = 1;

    /// <summary>The page, also before it was first shown: it sits in the hub.</summary>
    public static TowerActiveRankLayer? _instance =>
        Singleton<TowerActiveRankLayer>.Current ??= TowerMainLayer.Live?.hideNode.GetInChildren<TowerActiveRankLayer>(
            includeInactive: true
        );

    public required Label TowerRankTitle;
    public required Picture titileImg;
    public required Button rankGift;
    public required Label rankGiftText;
    public required Label timeLeft;
    public required Label RankNum;
    public required Label RankName;
    public required Label RankLevel;
    public List<TowerRankUnit> towerRankUnits = [];
    public required Node towerRankParent;
    public required Button backToTop;
    public required TowerRankUnit myRank;
    public required Node NoneInformation;
    public required LoopScrollRect LoopScrollRect;
    public RankingInfo? rankingInfo;
    /// <summary>
    /// Starts at the refresh threshold, so the first eligible frame writes the countdown without a
    /// second's wait.
    /// </summary>
    public float value = 1;

    static TowerSeasonManager Seasons => TowerSeasonManager._instance;

    protected override void OnCreate()
    {
        Singleton<TowerActiveRankLayer>.Current = this;
        rankGift.Wire(() => TowerRankRewardLayer._instance.OpenThisLayer(rankingInfo, TowerMode.Activity));
        backToTop.Wire(OnbackToTop);
    }

    /// <summary>Prepares the page before the ranking area opens.</summary>
    public void OpenThisLayer()
    {
        LoadWait.Dismiss();
        myRank.MoveObj.SetActive(true);
        TowerRankTitle.Text = "试炼之塔_活动排行榜_标题".GetText();
        rankGiftText.Text = "试炼之塔_常规排行榜_排名奖励".GetText();
        RankNum.Text = "试炼之塔_排行榜_排名".GetText();
        RankName.Text = "试炼之塔_排行榜_玩家名称".GetText();
        RankLevel.Text = "试炼之塔_活动排行榜_试炼等级".GetText();
        timeLeft.Text = "试炼之塔_常规排行榜_赛季倒计时4".GetText();
    }

    /// <summary>Shows the activity board that the hub loaded, and restarts the countdown to the season's end.</summary>
    public void UpdateRankList()
    {
        rankingInfo = TowerMainLayer.Live?.rankingInfo;
        // Without a board the method stops here, leaving the rows, own row and countdown as they
        // were.
        if (rankingInfo is not { } ranking)
        {
            NoneInformation.SetActive(true);
            return;
        }
        // An empty board skips the list setup, and the own row below then gets null instead of a
        // scroll list.
        if (ranking.userCount >= 1)
        {
            LoopScrollRect.Init(0, ranking.userCount, ShownRows);
            Init();
            LoopScrollRect.SetValueBarIndex(0);
        }
        // The countdown takes seconds left, not an instant: an end at 1000 with the clock at 940
        // gives 60.
        Seasons.BeginSeasonEndTimeActive(SeasonClock.Until(ranking.GetSeasonEndTime(ranking.season)));
        NoneInformation.SetActive(ranking.userCount == 0);
        TowerRankUnit.ShowOwnRow(myRank, ranking, ranking.userCount >= 1 ? LoopScrollRect : null, backToTop.Node);
    }

    public void Init()
    {
        if (rankingInfo is { } ranking)
            TowerRankUnit.SetUpList(this, LoopScrollRect, towerRankUnits, myRank, ranking, backToTop.Node);
    }

    public void OnbackToTop() => LoopScrollRect.SetValueBarIndex(0);

    public void OnrankGift() => TowerRankRewardLayer._instance.OpenThisLayer(rankingInfo, TowerMode.Activity);

    protected override void OnUpdate()
    {
        if (TowerDataManager._instance._is_open_activity)
            RefreshTime();
    }

    /// <summary>
    /// Time keeps adding up while the ranking area is hidden, because that return does not reset
    /// it; the label is therefore refreshed promptly on showing. The reset drops any excess: 0.6
    /// plus a 0.5 frame gives 1.1, then 0.
    /// </summary>
    public void RefreshTime()
    {
        value += Time.Delta;
        if (value < RefreshSeconds || TowerMainLayer.Live is not { RankLayer.Active: true })
            return;
        value = 0;
        var seconds = Seasons.seasonEndTimeActive;
        // Only the displayed parts are clamped at zero; ChangeTime gets the raw seconds to pick
        // the text's format.
        var parts = ToolControler.SecondToDayTimeStr(Math.Max(0, seconds));
        timeLeft.Text = string.Format(
            $"试炼之塔_常规排行榜_赛季倒计时{TowerRankLayer.ChangeTime(seconds)}".GetText(),
            parts[0],
            parts[1]
        );
    }
}
