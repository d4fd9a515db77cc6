/*
 * Loads the current season of the normal board, fills a scrolling list with its players and counts
 * down to the season's end. OpenThisLayer requests the season and Arrived receives it, stores the
 * ranking, builds the rows through TowerRankUnit and reveals the page. Arrived then requests the
 * previous season, whose result decides whether the last-season button shows. The remaining
 * seconds live in TowerSeasonManager: Arrived sets them and OnUpdate only reads them.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>The normal board's page in the hub's ranking area: the current season's top players and a countdown.</summary>
public sealed class TowerRankLayer : Component
{
    const int ShownRows = 10;
    const long Day = 86400;
    const long Hour = 3600;

    /// <summary>The page, also before it was first shown: it sits in the hub.</summary>
    public static TowerRankLayer? _instance =>
        Singleton<TowerRankLayer>.Current ??= TowerMainLayer.Live?.hideNode.GetInChildren<TowerRankLayer>(
            includeInactive: true
        );

    public required Node hideNode;
    public required LoopScrollRect LoopScrollRect;
    public List<TowerRankUnit> towerRankUnits = [];
    public required TowerRankUnit myRank;
    public required Node NoneInformation;
    public required Button rankGift;
    public required Button lastRank;
    public required Button backToTop;
    public required Label TowerRankTitle;
    public required Label RankNum;
    public required Label RankName;
    public required Label RankLevel;
    public required Label timeLeft;
    public required Label rankGiftText;
    public required Label lastRankText;

    /// <summary>The current season of the normal board.</summary>
    public RankingInfo? rankingInfo;

    /// <summary>The previous season, for the last-season list.</summary>
    public RankingInfo? lastRankingInfo;

    /// <summary>The last load succeeded.</summary>
    public bool isOpens;

    static TowerSeasonManager Seasons => TowerSeasonManager._instance;

    protected override void OnCreate()
    {
        Singleton<TowerRankLayer>.Current = this;
        // The lambda reads rankingInfo at the click, so the reward screen gets the latest loaded
        // season, or null before the first success.
        rankGift.Wire(() => TowerRankRewardLayer._instance.OpenThisLayer(rankingInfo, TowerMode.Normal));
        lastRank.Wire(OpenLastSeason);
        backToTop.Wire(() => LoopScrollRect.SetValueBarIndex(0));
        timeLeft.Text = "试炼之塔_常规排行榜_赛季倒计时4".GetText();
    }

    /// <summary>
    /// The countdown text: 1 at least a day left, 2 hours left, 3 less than an hour, 4 over.
    /// </summary>
    public static int ChangeTime(long seconds) =>
        seconds <= 0 ? 4
        : seconds >= Day ? 1
        : seconds / Hour == 0 ? 3
        : 2;

    /// <summary>Loads the current season of the normal board, then runs <paramref name="action"/>.</summary>
    public void OpenThisLayer(Action? action) =>
        Seasons.GetLoadSeason(
            1,
            TowerMainLayer.BoardGroup,
            TowerSeasonManager.CurrentSeason,
            (loaded, ranking) => Arrived(loaded, ranking, action),
            true,
            TowerMode.Normal
        );

    /// <summary>
    /// Runs for success and failure alike, and calls action in both cases. A failed load returns
    /// early, so rankingInfo keeps its previous value and hideNode is not switched on here.
    /// </summary>
    void Arrived(bool loaded, RankingInfo? ranking, Action? action)
    {
        LoadWait.Dismiss();
        myRank.Node.SetActive(true);
        isOpens = loaded && ranking is not null;
        if (!isOpens || ranking is null)
        {
            NoneInformation.SetActive(true);
            action?.Invoke();
            return;
        }
        // Must be set before the list is filled: a row without another ranking screen above it
        // reads its entries from this field.
        rankingInfo = ranking;
        if (ranking.userCount >= 1)
        {
            LoopScrollRect.Init(0, ranking.userCount, ShownRows);
            // SetUpList gathers the rows that are active at this moment, so the list has to be
            // initialised first.
            TowerRankUnit.SetUpList(this, LoopScrollRect, towerRankUnits, myRank, ranking, backToTop.Node);
            LoopScrollRect.SetValueBarIndex(0);
        }
        NoneInformation.SetActive(ranking.userCount == 0);
        // Decided again after the scroll to the top, because the own row hides while the list
        // shows that rank. An empty season passes no list, so nothing is pinned to one.
        TowerRankUnit.ShowOwnRow(myRank, ranking, ranking.userCount >= 1 ? LoopScrollRect : null, backToTop.Node);
        Seasons.seasonEndTime = SeasonClock.Until(ranking.GetSeasonEndTime(ranking.season));
        Seasons.isBeginSeasonEndTime = true;
        GetText();
        hideNode.SetActive(true);
        LoadLastSeason();
        action?.Invoke();
    }

    /// <summary>
    /// The button stays hidden until a previous season with at least one player arrives. In season
    /// 5 this asks for season 4; season 1 has no predecessor and stops early.
    /// </summary>
    void LoadLastSeason()
    {
        var current = Seasons.LocalSeason;
        lastRank.Node.SetActive(false);
        if (current <= 1)
            return;
        Seasons.GetLoadSeason(
            1,
            TowerMainLayer.BoardGroup,
            current - 1,
            (loaded, ranking) =>
            {
                LoadWait.Dismiss();
                var any = loaded && ranking is { userCount: >= 1 };
                // A failed or empty load clears the field, so an older result cannot be opened.
                lastRankingInfo = any ? ranking : null;
                lastRank.Node.SetActive(any);
            },
            true,
            TowerMode.Normal
        );
    }

    void OpenLastSeason()
    {
        if (lastRankingInfo is null)
            return;
        var list = TowerLastRankLayer._instance;
        // Handed over before opening, since rows under that screen take their entries from its
        // rankingInfo.
        list.rankingInfo = lastRankingInfo;
        list.OpenThisLayer();
    }

    void GetText()
    {
        TowerRankTitle.Text = "试炼之塔_常规排行榜_标题".GetText();
        rankGiftText.Text = "试炼之塔_常规排行榜_排名奖励".GetText();
        lastRankText.Text = "试炼之塔_常规排行榜_上一赛季".GetText();
        RankNum.Text = "试炼之塔_排行榜_排名".GetText();
        RankName.Text = "试炼之塔_排行榜_玩家名称".GetText();
        RankLevel.Text = "试炼之塔_排行榜_层数".GetText();
    }

    public void CloseThisLayer() => hideNode.SetActive(false);

    protected override void OnUpdate()
    {
        if (rankingInfo is null || !hideNode.ActiveInHierarchy)
            return;
        var seconds = Seasons.seasonEndTime;
        var parts = ToolControler.SecondToDayTimeStr(Math.Max(0, seconds));
        // The number from ChangeTime completes the text key: 90000 seconds gives 1, 7200 gives 2,
        // 3599 gives 3 and 0 gives 4.
        var text = string.Format($"试炼之塔_常规排行榜_赛季倒计时{ChangeTime(seconds)}".GetText(), parts[0], parts[1]);
        // Runs each frame, so the label is written only when the text differs.
        if (timeLeft.Text != text)
            timeLeft.Text = text;
    }
}
