namespace Mistharbor.Game;

/// <summary>One owned chest or daily box: its wait, and the roll of its rewards.</summary>
public class ChestSaveData
{
    // The values of Up_state.
    public const int Plain = 1;
    public const int Upgrading = 2;
    public const int Upgraded = 3;

    /// <summary>The <c>Type</c> of the chests that hold equipment; they are never upgraded.</summary>
    const int EquipmentChest = 3;

    /// <summary>Ends a roll whose groups cannot supply the number of rewards that the chest asks for.</summary>
    const int MostDraws = 10_000;

    static readonly TimeSpan UnknownWait = TimeSpan.FromHours(99);
    static readonly RewardSource Source = new(AddEquipWay.宝箱获得, AddDimondType.开启宝箱)
    {
        Gold = new("开启宝箱", "开启宝箱，获得金币"),
    };

    /// <summary>The id that is unique to this chest.</summary>
    public string _once_id = "";

    /// <summary>The row of the TreasureChest table.</summary>
    public int _chest_id;

    /// <summary>How a daily box is opened: 1 free, 2 for ads, 3 for gold, 4 for diamonds.</summary>
    public int _chest_open_type;

    /// <summary>Ads watched.</summary>
    public int _have_number;

    /// <summary>Ads needed, or the price.</summary>
    public int _need_number;
    public string _start_time = "";
    public string _end_time = "";

    /// <summary>The wait has run out.</summary>
    public bool Is_Complete;

    /// <summary>The daily box was claimed since its cooldown started.</summary>
    public bool Is_Receive;
    public int Up_state = Plain;

    static TreasureChestDataManager Chests => TreasureChestDataManager._instance;
    TreasureChestStruct Row => ReadTreasureChestData._instance.GetRoleDataByID(_chest_id);

    public bool IsEquipmentChest() => Row.Type == EquipmentChest;

    /// <summary>Restarts the wait: the upgrade of an owned chest, the cooldown of a daily box.</summary>
    public void InitTime()
    {
        StartWait(Row.Time);
        if (TreasureChestDataManager.HasUpgradePerk)
            Up_state = Upgrading;
        else
            Chests._is_open_super_up = false;
        Chests.SaveData();
    }

    /// <summary>The wait that is left. Finding it over is what completes and upgrades the chest.</summary>
    public TimeSpan GetSurplusTime()
    {
        if (!WebTime._is_web_time)
            return UnknownWait;
        if (Is_Complete)
            return TimeSpan.Zero;
        if (SavedDate.Parse(_end_time) is { } end && end - WebTime.Now is { TotalSeconds: >= 1 } left)
            return left;
        Is_Complete = true;
        Up_state = Upgraded;
        Chests.SaveData();
        return TimeSpan.Zero;
    }

    /// <summary>Rolls the rewards and grants them.</summary>
    public List<ChsetReward> ReceiveChest()
    {
        var row = Up_state == Upgraded ? ReadTreasureChestData._instance.GetRoleDataByID(Row.UpID) : Row;
        var rewards = Roll(row).ConvertAll(Grant);
        TaskDataManager._instance.CompleteTask(TaskType.OpenChests, 1, true);
        if (row.Type == EquipmentChest)
            Milestones.SendOnce(ConfigFlag.IsFirstOpenEqChest, 199);
        return rewards;
    }

    /// <summary>Draws a group and one of its rewards. The answer's id is -1 when the draw gives nothing.</summary>
    /// <param name="timesDrawn">How often each group has yielded in this opening.</param>
    public ChsetReward GetRewardID(List<int> groupIds, Dictionary<int, int> timesDrawn)
    {
        var nothing = new ChsetReward { ID = -1 };
        var groups = groupIds.ConvertAll(ReadTreasureChestDropData._instance.GetDataByID);
        var groupIndex = WeightedPick.IndexNotAbove(groups, group => group._init_weight);
        if (groupIndex < 0)
            return nothing;
        var group = groups[groupIndex];
        if (group.ID < 1 || timesDrawn.GetValueOrDefault(group.ID) >= Math.Max(group.Number, 1))
            return nothing;
        timesDrawn.Increase(group.ID, 1);
        var index = WeightedPick.IndexNotAbove(group._reward_list, reward => reward.Weight);
        return index < 0 ? nothing : group._reward_list[index];
    }

    internal void StartWait(long seconds)
    {
        _start_time = WebTime.NowTime;
        _end_time = SavedDate.ToText(WebTime.Now.AddSeconds(seconds));
        Is_Complete = false;
        Is_Receive = false;
    }

    List<ChsetReward> Roll(TreasureChestStruct row)
    {
        var count = Chance.Range(row._min_number, row._max_number + 1);
        List<ChsetReward> rewards = [];
        Dictionary<int, int> timesDrawn = [];
        for (var draws = 0; rewards.Count < count && draws < MostDraws; draws++)
        {
            var drawn = GetRewardID(row._reward_list, timesDrawn);
            var isRepeat =
                row.IsNoRepeat == 1 && rewards.Exists(reward => reward.Type == drawn.Type && reward.ID == drawn.ID);
            if (drawn.ID >= 0 && !isRepeat)
                rewards.Add(drawn);
        }
        if (rewards.Count < count)
            Log.Warning($"Chest {row.ID} could supply only {rewards.Count} of {count} rewards.");
        return rewards;
    }

    static ChsetReward Grant(ChsetReward reward)
    {
        var type = (RewardType)reward.Type;
        if (type is not (<= RewardType.HuntingTicket or RewardType.BattleFragment))
            return reward;
        var item = Rewards.GrantRow(type, reward.ID, reward.Number, Source);
        return item is null ? reward : reward with { _eq_once_id = item.once_id };
    }
}
