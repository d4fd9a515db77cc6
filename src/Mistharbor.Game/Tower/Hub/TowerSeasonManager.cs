using Vyr;

namespace Mistharbor.Game;

/// <summary>The tower's side of its two leaderboards: seasons, scores, season rewards and countdowns.</summary>
public sealed class TowerSeasonManager : SavedManager<TowerSeasonManager, TowerLoadSeasonSave>
{
    /// <summary>The season number that asks the service for whichever season is running.</summary>
    public const int CurrentSeason = 0;

    /// <summary>The season that was last seen begun, -1 before the first.</summary>
    public int LocalSeason => _save_data.localSeason;

    /// <summary>Whether a season's rewards, of the activity tower's seasons or the normal ones, have been paid.</summary>
    public bool IsSeasonPaid(int season, bool isActivity) =>
        (isActivity ? _save_data.season_active : _save_data.season).GetValueOrDefault(season);

    /// <summary>
    /// What the services called every festival before each had a number of its own, and so what a save from then
    /// holds for the festival that it met.
    /// </summary>
    const int UnnumberedFestival = 1;

    const string OwnRankOnly = "1,1,1";
    const int ActivityRewardDelaySeconds = 7200;

    /// <summary>The seconds left in the endless tower's season; it runs on below zero.</summary>
    public long seasonEndTime = -1;
    public bool isBeginSeasonEndTime;

    /// <summary>The seconds left in the activity's season; it runs on below zero.</summary>
    public long seasonEndTimeActive = -1;
    public bool isBeginSeasonEndTimeActive;

    /// <summary>The end of the festival under way in Unix seconds, once its board has answered; else 0.</summary>
    public long festivalEnd;

    float time;
    float timeActive;

    protected override void OnUpdate()
    {
        if (isBeginSeasonEndTime)
            CountDown(ref time, ref seasonEndTime);
        if (isBeginSeasonEndTimeActive)
            CountDown(ref timeActive, ref seasonEndTimeActive);
    }

    public void BeginSeasonEndTime(long seconds) => (seasonEndTime, isBeginSeasonEndTime) = (seconds, true);

    public void BeginSeasonEndTimeActive(long seconds) =>
        (seasonEndTimeActive, isBeginSeasonEndTimeActive) = (seconds, true);

    public long GetSeasonEndTime() => seasonEndTime;

    public long GetActiveSeasonEndTime() => seasonEndTimeActive;

    /// <summary>Loads a season's ranking of a <see cref="TowerMode"/>, and notes which season is running.</summary>
    public void GetLoadSeason(
        int type,
        string group,
        int season,
        Action<bool, RankingInfo?>? ac,
        bool isNeedLoadLayer,
        int TowerType
    )
    {
        if (isNeedLoadLayer)
            LoadWait.Show();
        RequestRanking(TowerType, season, UserGroup(type, group), Arrive);

        void Arrive(bool loaded, RankingInfo? ranking)
        {
            if (isNeedLoadLayer)
                LoadWait.Dismiss();
            if (loaded && ranking is not null)
                NoteSeason(TowerType, season, ranking);
            else
                ShowLoadFailure();
            ac?.Invoke(loaded, ranking);
        }
    }

    /// <summary>Reports a score. The endless tower always reports the best of the season.</summary>
    public void ReportScore(long score, Action? callback, int type)
    {
        if (type == TowerMode.Normal && score > _save_data.maxScore)
        {
            _save_data.maxScore = score;
            SaveData();
        }
        Action<bool> reported = success =>
        {
            if (success)
                callback?.Invoke();
        };
        VyrGameService.ReportScore(Board(type), type == TowerMode.Normal ? _save_data.maxScore : score, reported);
    }

    /// <summary>Answers, for the first unpaid season of the endless tower, whether it is over. Without one, nothing.</summary>
    public void isHaveSeasonRewad(Action<bool, int> callback)
    {
        var unpaid = _save_data.season.FirstOrDefault(entry => entry.Key != 0 && !entry.Value).Key;
        if (unpaid != 0)
            AskOwnRank(TowerMode.Normal, CurrentSeason, ranking => callback(ranking.season != unpaid, unpaid));
    }

    /// <summary>
    /// Answers, for the oldest festival that has not paid, whether its reward is due, which is two hours after its
    /// end. Without one, not due at once.
    /// </summary>
    public void isHaveSeasonRewadActive(Action<bool, int> callback)
    {
        var unpaid = _save_data.season_active.Where(entry => entry.Key >= 1 && !entry.Value).Select(entry => entry.Key);
        if (!unpaid.Any())
        {
            callback(false, 0);
            return;
        }
        var festival = unpaid.Min();
        AskOwnRank(
            TowerMode.Activity,
            festival,
            ranking =>
            {
                var due = ranking.GetSeasonEndTime(festival) + ActivityRewardDelaySeconds;
                callback(Vyr.WebTime.NowUnixSeconds >= due, festival);
            }
        );
    }

    /// <summary>Asks for the player's rank in a season of the endless tower, and pays for it.</summary>
    public void GetSeasonReward(int season) =>
        AskOwnRank(TowerMode.Normal, season, ranking => PaySeason(TowerMode.Normal, season, ranking.rank));

    /// <summary>Asks for the player's rank in a season of the activity, and pays for it.</summary>
    public void GetSeasonRewardActive(int season) =>
        AskOwnRank(TowerMode.Activity, season, ranking => PaySeason(TowerMode.Activity, season, ranking.rank));

    /// <summary>The avatar of another player: a handbook row picked by the first two digits of the user id.</summary>
    public string IdConversionHead(string id)
    {
        var avatars = Avatars();
        var index = uint.TryParse(id.AsSpan(0, Math.Min(2, id.Length)), out var digits) ? (int)digits : 0;
        while (index >= avatars.Count && index > 0)
            index /= 2;
        return avatars[index];
    }

    /// <summary>The player's own avatar, drawn at first use.</summary>
    public string GetHead()
    {
        if (_save_data.playerHand == "")
            ChangeHand(Chance.Pick(Avatars()));
        return _save_data.playerHand;
    }

    /// <summary>Changes the player's avatar.</summary>
    public void ChangeHand(string head)
    {
        if (_save_data.playerHand == head)
            return;
        _save_data.playerHand = head;
        SaveData();
    }

    /// <summary>What a rank earns in a season.</summary>
    public static List<(int, int, int)> RewardsFor(TowerSeasonStruct season, int rank) =>
        rank switch
        {
            1 => season._reward_1_list,
            2 => season._reward_2_list,
            3 => season._reward_3_list,
            >= 4 and <= 10 => season._reward_4_list,
            >= 11 and <= 100 => season._reward_5_list,
            _ => [],
        };

    /// <summary>Takes in the season of a ranking that has arrived.</summary>
    public void NoteSeason(int mode, int requested, RankingInfo ranking)
    {
        if (mode == TowerMode.Activity)
        {
            if (requested == CurrentSeason)
                NoteFestival(ranking);
        }
        else if (requested == CurrentSeason)
        {
            var answered = ranking.season;
            if (_save_data.localSeason != answered)
                _save_data.maxScore = 0;
            _save_data.localSeason = answered;
            if (answered >= 0 && _save_data.season.TryAdd(answered, false))
                SaveData();
        }
    }

    /// <summary>
    /// Takes in the festival under way. Each festival is entered to be paid once it is over; a newer one ends the
    /// last one's floors, gifts and money, so that it starts afresh. A festival's own ranking, asked for its
    /// summary, says nothing of which is under way, and a number that goes back (a clock set back) ends nothing.
    /// </summary>
    void NoteFestival(RankingInfo ranking)
    {
        var festival = ranking.season;
        festivalEnd = ranking.GetSeasonEndTime(festival);
        if (festival < 1)
            return;
        var changed = false;
        if (MetUnnumberedFestival(ranking))
        {
            _save_data.season_active.Clear();
            (_save_data.localSeason_active, changed) = (festival, true);
        }
        else if (festival > _save_data.localSeason_active)
        {
            if (_save_data.localSeason_active >= 1)
                TowerDataManager._instance.TowerActiveOverRefreshActiveMoney();
            (_save_data.localSeason_active, changed) = (festival, true);
        }
        if (_save_data.season_active.TryAdd(festival, false) || changed)
            SaveData();
    }

    // A save from before the festivals had numbers holds an unpaid 1 for the festival that it last met, which it
    // keeps as the one under way now: its floors stay and it pays when that one ends. Only a player who started
    // before the first festival ended can have met the real festival 1.
    bool MetUnnumberedFestival(RankingInfo ranking) =>
        ranking.season > UnnumberedFestival
        && _save_data.localSeason_active == UnnumberedFestival
        && _save_data.season_active.Count == 1
        && !_save_data.season_active.GetValueOrDefault(UnnumberedFestival, true)
        && !(
            SavedDate.Parse(PlayerConfig._instance.FirstStartTime) is { } firstStart
            && new DateTimeOffset(firstStart).ToUnixTimeSeconds() < ranking.GetSeasonEndTime(UnnumberedFestival)
        );

    /// <summary>
    /// Pays a season once, however many requests for it were in flight, and answers what it granted. Without
    /// <paramref name="show"/> the caller shows the rewards itself.
    /// </summary>
    public List<(ExplorPopType Kind, int ID, long Number)> PaySeason(int mode, int season, int rank, bool show = true)
    {
        var isActivity = mode == TowerMode.Activity;
        var paid = isActivity ? _save_data.season_active : _save_data.season;
        if (paid.GetValueOrDefault(season))
            return [];
        paid[season] = true;
        SaveData();
        var table = ReadTowerSeasonData._instance;
        var rewards = RewardsFor(isActivity ? table.GetDataByType(mode) : table.GetDataBySeason(season), rank);
        if (isActivity && season < _save_data.localSeason_active)
            rewards = MailFestivalMoney(rewards);
        return RewardDispatcher.Grant(
            rewards,
            isActivity ? RewardDispatcher.PlainSource : RewardDispatcher.SeasonSource,
            show
        );
    }

    /// <summary>
    /// The festival money among the rewards of a festival that a newer one has already replaced, mailed as gold as the
    /// money left at its end was, so that the newer festival starts with none of it; the rest of the rewards.
    /// </summary>
    static List<(int, int, int)> MailFestivalMoney(List<(int, int, int)> rewards)
    {
        static bool IsFestivalMoney((int Type, int, int) reward) => reward.Type == (int)RewardType.TowerActivityMoney;
        EventMoney.MailAsGold(rewards.Where(IsFestivalMoney).Sum(reward => reward.Item3));
        return [.. rewards.Where(reward => !IsFestivalMoney(reward))];
    }

    static void CountDown(ref float fraction, ref long seconds)
    {
        fraction += Time.Delta;
        if (fraction < 1)
            return;
        fraction = 0;
        seconds--;
    }

    static string Board(int mode) => mode == TowerMode.Activity ? "TowerActive" : "Tower";

    static string UserGroup(int type, string group) =>
        type switch
        {
            1 => $"1,{group}",
            2 => $"-1,{group}",
            3 => $"0,{group}",
            _ => "0",
        };

    static List<string> Avatars() => [.. ReadIllustratedHandbookData._instance.Rows.Select(row => $"{row.ID}")];

    static void RequestRanking(int mode, int season, string userGroup, Action<bool, RankingInfo?> arrived) =>
        VyrGameService.LoadSeasonScores(Board(mode), season, userGroup, arrived, true);

    static void AskOwnRank(int mode, int season, Action<RankingInfo> arrived) =>
        RequestRanking(
            mode,
            season,
            OwnRankOnly,
            (loaded, ranking) =>
            {
                if (loaded && ranking is not null)
                    arrived(ranking);
            }
        );

    static void ShowLoadFailure()
    {
        if (VersionManager.是否国内版)
            PublicTipsPop.Tip("登录失败，无法拉取排行榜数据！");
        else
            PublicTipsPop.Tip(TipPopType.SyncFailure_NoLogIn_Android);
    }
}
