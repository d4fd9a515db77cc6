using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// The tower's entry screen: the choice between the normal tower and, while it runs, the activity tower; each mode's
/// page; the ranking area with both boards side by side; and the tower shop over it. A tab bar and a title bar frame
/// them, and the back button steps back page by page.
/// </summary>
[Layer(TowerMainLayer.TemplateName, canvas: 2, node: 2)]
public sealed partial class TowerMainLayer() : Layer<TowerMainLayer>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔总界面";

    public const string OpenState = "开启界面";
    public const string CloseChoiceState = "关闭模式选择界面";
    public const string OpenActivityState = "打开活动模式界面";
    public const string OpenNormalState = "打开常规模式界面";
    public const string BackToChoiceState = "返回模式选择界面";
    public const string PageNoneState = "None";
    public const string OpenRankState = "排行榜打开";
    public const string OpenShopState = "打开兑换商店";
    public const int ChoiceLayer = 0;
    public const int ShopAnimLayer = 3;
    public const int PageLayer = 4;
    public const int RankAnimLayer = 5;

    /// <summary>The group of the leaderboard requests: the top thousand.</summary>
    public const string BoardGroup = "0,1000";

    /// <summary>The endless difficulty, which the normal board ranks.</summary>
    const int EndlessDifficulty = 4;
    const float BarSlide = 200;
    const float BarSeconds = 0.15f;
    const float MarkerDelay = 0.2f;
    const float FirstMarkerDelay = 0.1f;
    const float PageDelay = 0.2f;
    const float RankFade = 0.15f;
    const float RankSlide = 0.3f;
    const float MarkerShift = 3;

    /// <summary>The ranking area's x that shows the activity board, which sits a screen to the left.</summary>
    public const float ActivityBoardX = 720;
    const float TallScreenDrop = 94;

    public required Node TitleOBJ;
    public required Node BottonOBJ;
    public required Picture mask;
    public required Node hideNode;
    public required Animator anim;
    public required Label TowerTitle;
    public required Label TowerIntroduce;
    public required Label TowerChoseIntroduce;
    public required Button TitleTips;
    public required Button ActivityBtn;
    public required Button NormalBtn;
    public required Button NoneActivityBtn;
    public required Picture ActivityBg;
    public required Picture NormalBg;
    public required Picture NoneActivityBg;
    public required Picture ActivityTitle;
    public required Picture NormalTitle;
    public required Picture NoneActivityTitle;
    public required Label ActivityTips;
    public required Label NormalFreeNum;
    public required Label NormalTowerNum;
    public required Label NoneActivityTips;
    public required Node DifficultLayer;
    public required Node ShopLayer;
    public required Node ChoseModelLayer;
    public required Node RankLayer;
    public required Node ActiveLayer;
    public required Node RankLayerFullParent;
    public required Node activeRankLayerFullParent;
    public required Button TowerBtn;
    public required Button ChangeBtn;
    public required Button ActiveRankBtn;
    public required Button RankBtn;
    public required Label TowerBtnText;
    public required Label ChangeBtnText;
    public required Label ActiveRankBtnText;
    public required Label RankBtnText;
    public required Button back;
    public required Node selectTips;
    public Vector2 Tstart;
    public Vector2 Bstart;

    /// <summary>Title art by language; entry 0 the normal title, entry 1 the activity title.</summary>
    public required List<Sprite> Jlist;
    public required List<Sprite> Klist;
    public required List<Sprite> Elist;
    public required List<Sprite> CClist;
    public required List<Sprite> Clist;

    /// <summary>The chosen mode is the activity tower.</summary>
    public bool isActive;

    /// <summary>The board in the ranking area: 1 normal, 2 activity.</summary>
    public int Layer = 1;

    /// <summary>The activity board's current season, once a load has succeeded.</summary>
    public RankingInfo? rankingInfo;

    /// <summary>The activity season has ended.</summary>
    public bool isFinish;

    /// <summary>The page that the ranking area opens over: 1 normal (or the mode choice), 2 activity; 0 while it is open.</summary>
    public int Inlayer = 1;

    static TowerDataManager Standing => TowerDataManager._instance;

    static bool HasEndless => Standing.NormalProgress.GetValueOrDefault(EndlessDifficulty)?._is_unlock == true;

    protected override void OnLayerCreate()
    {
        TitleTips.WireSmall(OnTitleTips);
        ActivityBtn.Wire(() => EnterTowerChallenge(true));
        NormalBtn.Wire(() => EnterTowerChallenge(false));
        NoneActivityBtn.Interactable = false;
        back.WireSmall(CloseThisLayer);
        ChangeBtn.WireSmall(() => ConvertPanel._instence.OpenThisLayer(false));
        RankBtn.WireSmall(() => OnRankBtn(1));
        ActiveRankBtn.WireSmall(() => OnRankBtn(2));
        SetFullScreen();
        (Tstart, Bstart) = (TitleOBJ.Rect().AnchoredPosition, BottonOBJ.Rect().AnchoredPosition);
    }

    /// <summary>
    /// Loads the festival under way from the activity board, then opens the hub whether or not the load succeeded.
    /// </summary>
    public void OpenThisLayer() =>
        TowerSeasonManager._instance.GetLoadSeason(
            1,
            BoardGroup,
            TowerSeasonManager.CurrentSeason,
            OnActivityBoard,
            false,
            TowerMode.Activity
        );

    /// <summary>Rewrites the tower tickets held.</summary>
    public void UpdateNumberByTower() =>
        NormalTowerNum.OrNull()?.Text = Figures.Amount(CurrencyDataManager._instance.TowerTickets);

    void OnActivityBoard(bool loaded, RankingInfo? ranking)
    {
        LoadWait.Dismiss();
        if (loaded && ranking is not null)
            TakeActivityBoard(ranking);
        else
            Standing._is_open_activity = false;
        if (MainUIControlor.Live is { } menu)
            menu.ToOtherLayer(ShowHub);
        else
            ShowHub();
    }

    /// <summary>Takes in the activity board: its dates, whether the activity runs and whether it is over.</summary>
    public void TakeActivityBoard(RankingInfo ranking)
    {
        rankingInfo = ranking;
        var season = ranking.season;
        ActivityTips.Text =
            $"{SeasonClock.ShortDate(ranking.GetSeasonBeginTime(season))} - {SeasonClock.ShortDate(ranking.GetSeasonEndTime(season))}";
        (Standing._is_open_activity, isFinish) = ActivityWindow(ranking, SeasonClock.Now);
    }

    /// <summary>
    /// The activity runs from the begin of its board's season until the next season begins, and is over once the
    /// season has ended. All are instants, so the device's time zone plays no part.
    /// </summary>
    public static (bool Open, bool Finished) ActivityWindow(RankingInfo ranking, long now) =>
        (
            ranking.GetSeasonBeginTime(ranking.season) <= now && now <= ranking.GetSeasonBeginTime(ranking.season + 1),
            now > ranking.GetSeasonEndTime(ranking.season)
        );

    void ShowHub()
    {
        setTitleImg();
        OpenLayer();
        anim.Play(OpenState, ChoiceLayer, 0);
        Init();
        if (SDKManager.IsAdVersion())
            Standing.CountEveryNormalDifficultyCleared();
        GetText();
        TowerSeasonPop.GetInstance.OpenThisLayer();
        MoveTitleAndBotton(true, true);
        ChangeBtn.Node.SetActive(true);
    }

    void Init()
    {
        Inlayer = 1;
        ActivityBtn.Node.SetActive(Standing._is_open_activity);
        NoneActivityBtn.Node.SetActive(!Standing._is_open_activity);
        NormalFreeNum.Text =
            $"{"试炼之塔_常规模式_免费次数1".GetText()}{Standing.FreeTries}/{Standing._Max_free_number}";
        UpdateNumberByTower();
        MarkTabLater(TowerBtn, FirstMarkerDelay);
    }

    public override void GetText()
    {
        base.GetText();
        TowerTitle.Text = "试炼之塔_模式选择_标题".GetText();
        TowerIntroduce.Text = "试炼之塔_模式选择_说明".GetText();
        TowerChoseIntroduce.Text = "";
        NoneActivityTips.Text = "试炼之塔_活动模式_未开放".GetText();
        TowerBtnText.Text = "试炼之塔_模式选择_试炼".GetText();
        ChangeBtnText.Text = "试炼之塔_模式选择_兑换".GetText();
        RankBtnText.Text = "试炼之塔_模式选择_排行榜".GetText();
        ActiveRankBtnText.Text = "试炼之塔_活动排行榜_切页标题".GetText();
    }

    /// <summary>Puts each mode button's title art in the player's language; others keep what they showed.</summary>
    public void setTitleImg()
    {
        var titles = PlayerConfig._instance.Language switch
        {
            LanguageCode.Chinese or LanguageCode.ChineseSimplified => Clist,
            LanguageCode.English => Elist,
            LanguageCode.Japanese => Jlist,
            LanguageCode.Korean => Klist,
            LanguageCode.ChineseTraditional => CClist,
            _ => null,
        };
        if (titles is null)
            return;
        NormalTitle.Sprite = titles[0];
        ActivityTitle.Sprite = NoneActivityTitle.Sprite = titles[1];
    }

    /// <summary>The mode buttons: leaves the choice for that mode's page.</summary>
    public void EnterTowerChallenge(bool isActivity)
    {
        MoveTitleAndBotton(true, false);
        ChangeBtn.Node.SetActive(false);
        MarkTabLater(TowerBtn, MarkerDelay);
        anim.Play(CloseChoiceState, ChoiceLayer, 0);
        Later(() => AnimOpenDif(isActivity), PageDelay);
        isActive = isActivity;
        Inlayer = isActivity ? 2 : 1;
    }

    void AnimOpenDif(bool isActivity)
    {
        if (isActivity)
        {
            ActiveLayer.SetActive(true);
            anim.Play(OpenActivityState, PageLayer, 0);
            TowerRankActiveLayer._instance?.OpenThisLayer();
        }
        else
        {
            DifficultLayer.SetActive(true);
            anim.Play(OpenNormalState, PageLayer, 0);
            TowerChoseDif._instance?.OpenThisLayer();
        }
        ShowModeTitle(isActivity);
        TowerIntroduce.Text = "";
    }

    void ShowModeTitle(bool isActivity)
    {
        TowerTitle.Text = (isActivity ? "试炼之塔_活动模式_标题" : "试炼之塔_常规模式_标题").GetText();
        TowerChoseIntroduce.Text = (isActivity ? "试炼之塔_活动模式_说明" : "试炼之塔_常规模式_说明").GetText();
    }

    /// <summary>Puts the marker under a tab after a delay, once the bars have settled.</summary>
    void MarkTabLater(Button tab, float delay) => Later(() => MarkTab(tab), delay);

    /// <summary>Underlines the open page's tab and fills it, so that it stands out from the others at a glance.</summary>
    void MarkTab(Button tab)
    {
        selectTips.LocalPosition =
            ToolControler.LocalPositonToLocalPosition(tab.Node, BottonOBJ) - new Vector3(MarkerShift, 0, 0);
        foreach (var each in new[] { TowerBtn, ChangeBtn, RankBtn, ActiveRankBtn })
            each.Node.Find("Selected")?.SetActive(each == tab);
    }

    void Later(Action action, float seconds) => TimeWait.GetInstance.AddTimeInvoke(action, seconds, obj: this);

    /// <summary>Slides the title bar up and the tab bar down; <paramref name="close"/> brings them back.</summary>
    public void MoveTitleAndBotton(bool close, bool isDown)
    {
        Slide(TitleOBJ, Tstart, BarSlide, close, isDown);
        Slide(BottonOBJ, Bstart, -BarSlide, close, isDown);
    }

    static void Slide(Node bar, Vector2 rest, float away, bool close, bool isDown)
    {
        var rect = bar.Rect();
        if (isDown)
            rect.AnchoredPosition = rest with { Y = rest.Y + away };
        Tweens.Kill(rect);
        Tween
            .To(
                () => rect.AnchoredPosition,
                place => rect.AnchoredPosition = place,
                rest with
                {
                    Y = rest.Y + away,
                },
                BarSeconds
            )
            .For(rect)
            .OnComplete(() =>
            {
                if (close)
                    Tween
                        .To(() => rect.AnchoredPosition, place => rect.AnchoredPosition = place, rest, BarSeconds)
                        .For(rect);
            });
    }

    /// <summary>Leaves room for a notch at the top of a tall screen.</summary>
    void SetFullScreen()
    {
        if (!ToolControler.IsFullScreen())
            return;
        Lower(TitleOBJ, TallScreenDrop);
        Lower(TowerChoseIntroduce.Node, TallScreenDrop);
        // The pages, boards included, start below the lowered bar; the shop covers the screen and keeps its own.
        if (DifficultLayer.Parent is { } pages)
            pages.Rect().OffsetMax -= new Vector2(0, TallScreenDrop);
    }

    static void Lower(Node node, float by) => node.Rect().AnchoredPosition -= new Vector2(0, by);

    /// <summary>The clip event that ends the shop's opening: the goods pop in.</summary>
    public void AnimShow() => ConvertPanel.Live?.AnimShow();
}
