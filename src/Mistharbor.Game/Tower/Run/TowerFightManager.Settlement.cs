/*
 * Settles a finished run: it pays the collected counters into the player's currencies, marks the
 * run complete and saves it, then reports to the season ranking and to analytics. The steps share
 * the run's save data and build on each other, so their order matters. PassAndGetReward belongs
 * once to a run, since each call pays the counters again.
 */
using Vyr;

namespace Mistharbor.Game;

public sealed partial class TowerFightManager
{
    /// <summary>The kinds of entry that <see cref="PassAndGetReward"/> answers.</summary>
    public const int SettledActivityMoney = 0,
        SettledBadges = 1,
        SettledGold = 2;

    static readonly RewardSource SettlementRewards = RewardSource.Plain with
    {
        Gold = new FlowLabel("试炼之塔结算", "试炼之塔结算获取金币奖励"),
    };

    /// <summary>Ends the run and pays what it collected into the wallet. Answers null when that was nothing.</summary>
    public List<(int Kind, int Id, long Count)>? PassAndGetReward()
    {
        var run = _save_data;
        // This comes first because it doubles the counters in place: the save, the badge total,
        // the report and the returned list then all carry the doubled amounts.
        PayOut();
        run._is_complete = true;
        SaveData();
        TaskDataManager._instance.CompleteTask(TaskType.TowerChallenges, 1, true);
        ReportToLeaderboard();
        PlayerConfig._instance.TowerBadge += run.tryBadge;
        PlayerConfig._instance.TowerFinishLelvel += run.level;
        ReportRun();

        List<(int Kind, int Id, long Count)> paid =
        [
            (SettledActivityMoney, 0, run.activityProps),
            (SettledBadges, 0, run.tryBadge),
            (SettledGold, 0, run.gold),
        ];
        paid.RemoveAll(entry => entry.Count <= 0);
        return paid.Count > 0 ? paid : null;
    }

    void PayOut()
    {
        var run = _save_data;
        if (TowerDataManager._instance.IsHaveDouble())
        {
            run.tryBadge *= 2;
            run.gold *= 2;
        }
        if (TowerDataManager._instance.IsHaveActiveDouble())
            run.activityProps *= 2;
        CurrencyDataManager._instance.AddTowerMoneyActive((int)run.activityProps);
        CurrencyDataManager._instance.AddTowerMoney((int)run.tryBadge);
        Rewards.Grant(RewardType.Gold, 0, run.gold, SettlementRewards);
    }

    void ReportToLeaderboard()
    {
        var run = _save_data;
        var isEndless = run.difficult == TowerMode.EndlessDifficulty;
        if (!isEndless && run.difficult != ReadTowerData._instance.GetDataByType(TowerMode.Activity).Difficulty)
            return;
        // A ranked run counts as won however far it got.
        isVectory = true;
        if (run.beginTime == "")
            return;

        var mode = isEndless ? TowerMode.Normal : TowerMode.Activity;
        var score = isEndless ? run.level : TowerDataManager._instance.ContractScore;
        // An endless run ranks by its floor, however low; an activity run ranks by contract score,
        // and only from floor 30.
        var qualifies = isEndless || run.level >= LastActivityFloor;
        // Now minus the elapsed time gives the start in Unix seconds: at 10000, a run of 600
        // seconds began at 9400.
        var began = Vyr.WebTime.NowUnixSeconds - (long)WebTime.Since(run.beginTime).TotalSeconds;
        var seasons = TowerSeasonManager._instance;
        seasons.GetLoadSeason(1, "0,10", TowerSeasonManager.CurrentSeason, Report, false, mode);

        void Report(bool loaded, RankingInfo? board)
        {
            if (loaded && qualifies && board is not null && BeganInSeason(board, began))
                seasons.ReportScore(score, null, mode);
        }
    }

    /// <summary>
    /// The start must lie strictly after the season's opening, and a season whose end is not after
    /// its opening accepts no run.
    /// </summary>
    static bool BeganInSeason(RankingInfo board, long began)
    {
        var start = board.GetSeasonBeginTime(board.season);
        return start < board.GetSeasonEndTime(board.season) && began > start;
    }

    /// <summary>
    /// Runs last because the ranking step may set isVectory, and the player's totals must already
    /// include this run.
    /// </summary>
    void ReportRun() =>
        PelMoraBuryingPointManager.GetInstance.Tower(
            isVectory ? "1" : " 0",
            $"{PlayerConfig._instance.TowerFinishLelvel}",
            string.Join(';', MapFightDataManager._instance?._monster_id_list ?? []),
            $"{_save_data.tryBadge}",
            $"{PlayerConfig._instance.TowerBadge}",
            $"1;0;{_save_data.gold}"
        );
}
