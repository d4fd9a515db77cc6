using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// The summary of a finished tower season whose reward is due: the player's rank, what it earns, and the payment,
/// made as the summary shows. Its button walks on to the next due season.
/// </summary>
[Layer(TowerSeasonPop.TemplateName, canvas: 3, node: 1)]
public sealed class TowerSeasonPop() : LayerCore<TowerSeasonPop>(LayerType.NoDesScale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔_赛季总结界面";

    public static TowerSeasonPop GetInstance => Obtain();

    /// <summary>What the summary asks the board for: the player's own line.</summary>
    const string OwnGroup = "0,0,0";
    const float ShineStart = -1;
    const float ShineEnd = 5;
    const float ShineSpeed = 4;
    const float ShineStep = 0.016f;
    const string ShineValue = "_FlashFlow";
    const long Day = 86400;
    const float NextCheckSeconds = 0.2f;

    public required Label title;
    public required Label towerTime;
    public required Label seasonDes;
    public required Label ranAward;
    public required Node haveRewardObj;
    public required Node noRewardObj;
    public required Label noRewardText;
    public required List<ExploreUniversalRewards> rewardList;
    public required Button rewardButton;
    public required Picture rewardButtonImage;
    public required Label rewardText;
    public required Material shine;

    /// <summary>The season being paid.</summary>
    public int lastSeason;

    /// <summary>1 the normal board, 2 the activity board.</summary>
    public int type = 1;

    Routine? shining;

    /// <summary>What the season shown paid, shown when the summary closes.</summary>
    List<(ExplorPopType Kind, int ID, long Number)> owed = [];

    static TowerSeasonManager Seasons => TowerSeasonManager._instance;

    protected override void OnLayerCreate()
    {
        rewardButton.Wire(OnReciveButton);
        rewardButtonImage.Material = shine.Clone();
    }

    protected override void OnLayerStart()
    {
        title.Text = "试炼之塔_赛季总结_标题".GetText();
        ranAward.Text = "试炼之塔_赛季总结_排名奖励".GetText();
        noRewardText.Text = "试炼之塔_赛季总结_说明2".GetText();
    }

    /// <summary>Shows the first finished season that still owes its reward, the festivals' first; else nothing.</summary>
    public void OpenThisLayer() =>
        Seasons.isHaveSeasonRewadActive(
            (due, festival) =>
            {
                if (due)
                {
                    Summarise(festival, TowerMode.Activity);
                    return;
                }
                Seasons.isHaveSeasonRewad(
                    (normalDue, season) =>
                    {
                        if (normalDue)
                            Summarise(season, TowerMode.Normal);
                    }
                );
            }
        );

    void Summarise(int season, int type)
    {
        lastSeason = season;
        SetData(season, type);
    }

    /// <summary>Loads the player's line of a season and, when it arrives, shows it and pays the reward.</summary>
    public void SetData(int season, int type)
    {
        this.type = type;
        foreach (var cell in rewardList)
            cell.Node.SetActive(false);
        VyrGameService.LoadSeasonScores(
            type == TowerMode.Activity ? "TowerActive" : "Tower",
            season,
            OwnGroup,
            (loaded, ranking) =>
            {
                if (loaded && ranking is not null)
                    Show(season, type, ranking);
            },
            true
        );
    }

    void Show(int season, int type, RankingInfo ranking)
    {
        // Another summary of this season may have paid it while this one was loading.
        if (IsPaid(season, type))
            return;
        OpenLayer();
        StartShine();
        var days = ranking.continueSeconds / Day + (ranking.continueSeconds % Day > 0 ? 1 : 0);
        seasonDes.Text = string.Format(
            "试炼之塔_赛季总结_说明1".GetText(),
            days,
            ranking.rank == 0 ? "试炼之塔_赛季总结_未上榜".GetText() : $"{ranking.rank}"
        );
        towerTime.Text = string.Format(
            "试炼之塔_赛季总结_试炼时间".GetText(),
            SeasonClock.DateAndTime(ranking.GetSeasonBeginTime(season)),
            SeasonClock.DateAndTime(ranking.GetSeasonEndTime(season))
        );
        var table = ReadTowerSeasonData._instance;
        var row = type == TowerMode.Activity ? table.GetDataByType(TowerMode.Activity) : table.GetDataBySeason(season);
        var rewards = TowerSeasonManager.RewardsFor(row, ranking.rank);
        var shown = rewards.Select(reward => Shown(reward)).OfType<(ExplorPopType, int, long)>().ToList();
        foreach (var (index, cell) in rewardList.Index())
        {
            cell.Node.SetActive(index < shown.Count);
            if (index < shown.Count)
                cell.SetData(shown[index]);
        }
        haveRewardObj.SetActive(rewards.Count > 0);
        noRewardObj.SetActive(rewards.Count == 0);
        // A season that pays nothing is closed with OK: a Claim under "no rank reward" would promise one.
        rewardText.Text = (rewards.Count > 0 ? "试炼之塔_赛季总结_领取" : "PublicTipsPopSure").GetText();
        // The season is paid at once, so that no later check offers it again; its rewards show once the summary
        // is closed, as the rewards pop-up sits below the summary.
        owed = Seasons.PaySeason(type, season, ranking.rank, show: false);
    }

    static bool IsPaid(int season, int type) => Seasons.IsSeasonPaid(season, type == TowerMode.Activity);

    static (ExplorPopType, int, long)? Shown((int Type, int Id, int Count) reward) =>
        ChangeType(reward.Type, forPreview: false) is { } kind
            ? (kind, (RewardType)reward.Type is RewardType.Gold or RewardType.Diamond ? 0 : reward.Id, reward.Count)
            : null;

    /// <summary>How a season reward shows; a second fashion code shows only in the summary.</summary>
    public static ExplorPopType? ChangeType(int rewardType, bool forPreview) =>
        (RewardType)rewardType == RewardType.PackFashion
            ? forPreview
                ? null
                : ExplorPopType.ModelClothes
            : Rewards.ShownAs((RewardType)rewardType);

    /// <summary>The button: closes the summary, shows what it paid, then looks for the next due season.</summary>
    public void OnReciveButton() =>
        CloseThislayer(() =>
        {
            var rewards = owed;
            owed = [];
            ExplorGetReward.Show(rewards);
            NextOnceClear();
        });

    // The next summary waits until the rewards of this one are claimed, so that one claim button shows at a time. The
    // rewards box is asked whether it is open, not whether it shows: it hides while a reward's details show, and
    // comes back when they close.
    void NextOnceClear()
    {
        if (ExplorGetReward.Live is { isOpen: true })
            TimeWait.GetInstance.AddTimeInvoke(NextOnceClear, NextCheckSeconds, obj: this);
        else
            OpenThisLayer();
    }

    public void CloseThislayer(Action? action) => CloseLayer(action);

    void StartShine()
    {
        shining?.Stop();
        shining = StartRoutine(Shine());
    }

    IEnumerator Shine()
    {
        var material = rewardButtonImage.Material!;
        for (var flow = ShineStart; flow < ShineEnd; flow += ShineSpeed * Time.Delta)
        {
            material.Set(ShineValue, flow);
            yield return Wait.Seconds(ShineStep);
        }
    }
}
