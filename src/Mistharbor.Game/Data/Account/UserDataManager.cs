namespace Mistharbor.Game;

/// <summary>The save record of the account level.</summary>
public class UserSaveData
{
    public int Level;

    /// <summary>Experience gathered towards the next level.</summary>
    public long Exp;
    public int Reward_Level;

    /// <summary>The levels whose free rewards were claimed.</summary>
    public List<int> Reward = [];
    public List<int> VIP_Reward_1 = [];
    public List<int> VIP_Reward_2 = [];
}

/// <summary>The account level, which the player knows as the tribe level, and the rewards of each level.</summary>
public class UserDataManager : SavedManager<UserDataManager, UserSaveData>
{
    /// <summary>The account level.</summary>
    public int Level => _save_data.Level;

    /// <summary>The experience gathered towards the next level.</summary>
    public long Exp => _save_data.Exp;

    /// <summary>Whether all three rewards of a level have been claimed.</summary>
    public bool IsAllReceived(int level) =>
        IsReceiveReward(level, FreeRewards)
        && IsReceiveReward(level, FirstVipReward)
        && IsReceiveReward(level, SecondVipReward);

    // The three rewards of a level.
    public const int FreeRewards = 0;
    public const int FirstVipReward = 1;
    public const int SecondVipReward = 2;

    // The reward codes that open a building.
    public const int OpensBlacksmith = 8;
    public const int OpensHuntingGrounds = 10;
    public const int OpensBlackMarket = 12;

    // The top bar counts gold and diamonds up as they fly in, so it is not refreshed at once.
    static readonly RewardSource Source = new(AddEquipWay.升级奖励获得, AddDimondType.玩家等级奖励)
    {
        Gold = FlowLabel.Of(AddDimondType.玩家等级奖励),
        RefreshesMoney = false,
    };

    /// <summary>What was granted since <see cref="ReceiveAllReward"/> last began.</summary>
    public readonly List<UserReward> _all_user_reward = [];

    static ReadUserData Table => ReadUserData._instance;

    IEnumerable<(int Level, int Kind)> Unclaimed =>
        from level in Enumerable.Range(1, _save_data.Level)
        from kind in new[] { FreeRewards, FirstVipReward, SecondVipReward }
        where !IsReceiveReward(level, kind) && (kind == FreeRewards || VipReward(level, kind) is not null)
        select (level, kind);

    protected override void OnStart()
    {
        // A table update may have made the next level cheaper.
        while (TryGainLevel()) { }
        SaveData();
    }

    /// <summary>Adds experience with its VIP bonus, and gains every level that it covers.</summary>
    public void AddUserExp(long amount)
    {
        _save_data.Exp += amount + VIPDataManager._instance.Add_Cumulative_Exp(amount);
        while (TryGainLevel())
            TrackFifthLevel(_save_data.Level);
        EventDistribution.Raise(MenuEvent.PlayerDataRefresh);
        SaveData();
    }

    public bool IsReceiveReward(int level, int kind) => ClaimedLevels(kind).Contains(level);

    /// <summary>Whether any reward of a level reached is unclaimed, whatever VIP level it needs.</summary>
    public bool IsHaveRewards() => Unclaimed.Any();

    /// <summary>Whether claiming everything would grant anything: an unclaimed reward whose VIP level is reached.</summary>
    public bool CanClaimAny()
    {
        var vipLevel = VIPDataManager._instance.Level;
        return Unclaimed.Any(reward => vipLevel >= (VipReward(reward.Level, reward.Kind)?._vip_level ?? 0));
    }

    /// <summary>The lowest level from <paramref name="from"/> on with a reward that a claim would grant now, if any.</summary>
    public int? FirstClaimableLevel(int from)
    {
        var vipLevel = VIPDataManager._instance.Level;
        return Unclaimed
            .Where(reward =>
                reward.Level >= from && vipLevel >= (VipReward(reward.Level, reward.Kind)?._vip_level ?? 0)
            )
            .Select(reward => (int?)reward.Level)
            .Min();
    }

    /// <summary>Grants one of a level's rewards; the caller has tested that it is due.</summary>
    /// <returns>The id of the last equipment item granted, or an empty text.</returns>
    public string ReceiveAwards(int level, int kind)
    {
        var onceId = "";
        foreach (var (type, id, number) in RewardsOf(level, kind))
        {
            if (ReceiveAwardsByType(type, id, number) is not "" and var granted)
                onceId = granted;
        }
        // Only the three rewards of a level are marked; another kind grants nothing and must not close the free one.
        if (kind is FreeRewards or FirstVipReward or SecondVipReward && !IsReceiveReward(level, kind))
            ClaimedLevels(kind).Add(level);
        SDKManager.LogEvent(SDKEVENT.Receive_Title_Award);
        Milestones.SendNoviceStepOnce(ConfigFlag.FirstUser, "first_user");
        SaveData();
        return onceId;
    }

    /// <returns>The id of the new item when the reward is equipment, or an empty text.</returns>
    public string ReceiveAwardsByType(int type, int id, int number)
    {
        _all_user_reward.Add(new UserReward(type, id, number));
        if (type == OpensBlacksmith)
            BlacksmithShopManager._instance.UpLevel(isUnlock: true);
        else if (type == OpensHuntingGrounds)
            HuntingGroundsManager._instance.UpLevel(true);
        else if (type == OpensBlackMarket)
            BlackMarketDataManager._instance.Open();
        return Rewards.GrantRow(RewardTypeOf(type), id, number, Source)?.once_id ?? "";
    }

    /// <summary>Claims everything that the level and the VIP level allow. Answers it with like goods added together.</summary>
    public List<UserReward> ReceiveAllReward()
    {
        _all_user_reward.Clear();
        var vipLevel = VIPDataManager._instance.Level;
        foreach (var (level, kind) in Unclaimed.ToList())
        {
            if (vipLevel >= (VipReward(level, kind)?._vip_level ?? 0))
                ReceiveAwards(level, kind);
        }

        List<UserReward> merged = [];
        foreach (var reward in _all_user_reward)
        {
            if (merged.FindIndex(earlier => Stack(earlier, reward)) is >= 0 and var index)
                merged[index] = merged[index] with
                {
                    _reward_number = merged[index]._reward_number + reward._reward_number,
                };
            else
                merged.Add(reward);
        }
        return merged;
    }

    /// <summary>What a reward code of the User table stands for; the codes that open buildings are no goods.</summary>
    public static RewardType RewardTypeOf(int code) =>
        code switch
        {
            1 => RewardType.Gold,
            2 => RewardType.Diamond,
            3 => RewardType.Food,
            4 => RewardType.Chest,
            5 => RewardType.Material,
            6 => RewardType.HuntingTicket,
            9 => RewardType.BattleFragment,
            11 => RewardType.Equipment,
            14 => RewardType.TowerTicket,
            _ => RewardType.None,
        };

    static bool Stack(UserReward first, UserReward second) =>
        first._reward_type == second._reward_type
        && RewardTypeOf(first._reward_type) switch
        {
            RewardType.Gold or RewardType.Diamond or RewardType.HuntingTicket => true,
            RewardType.Food or RewardType.Material or RewardType.BattleFragment => first._reward_id
                == second._reward_id,
            _ => false,
        };

    static UserVIPReward? VipReward(int level, int kind) =>
        kind switch
        {
            FirstVipReward => Table.UserDataList[level]._vip_reward_1,
            SecondVipReward => Table.UserDataList[level]._vip_reward_2,
            _ => null,
        };

    static List<UserReward> RewardsOf(int level, int kind)
    {
        if (kind == FreeRewards)
            return Table.UserDataList[level]._reward_list;
        return VipReward(level, kind) is { } vip ? [new(vip._reward_type, vip._reward_id, vip._reward_number)] : [];
    }

    static void TrackFifthLevel(int level)
    {
        if (level % 5 != 0)
            return;
        SDKManager.LogBrenLowEvent($"act_clanlevel_{level}");
        // Those up to 40 have a milestone, from 173 on.
        if (level <= 40)
            PlayerConfig.TrackMilestone(172 + level / 5);
    }

    List<int> ClaimedLevels(int kind) =>
        kind switch
        {
            FirstVipReward => _save_data.VIP_Reward_1,
            SecondVipReward => _save_data.VIP_Reward_2,
            _ => _save_data.Reward,
        };

    bool TryGainLevel()
    {
        if (!Table.UserDataList.TryGetValue(_save_data.Level + 1, out var next) || _save_data.Exp < next.Exp)
            return false;
        _save_data.Exp -= next.Exp;
        _save_data.Level++;
        SDKManager.LogNoviceEvent("User_level", $"{_save_data.Level}");
        return true;
    }
}
