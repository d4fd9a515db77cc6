namespace Mistharbor.Game;

/// <summary>The hunting grounds, where one chosen monster is fought for doubled or tripled drops.</summary>
public sealed class HuntingGroundsManager : SavedManager<HuntingGroundsManager, HuntingGroundsSaveData>
{
    /// <summary>The hunting grounds' level.</summary>
    public int Level => _save_data.level;

    /// <summary>The arena class chosen, 0 before the first choice.</summary>
    public int Arena => _save_data.ClassLevel;

    /// <summary>The free normal hunts left today.</summary>
    public int FreeHunts => _save_data._free_number;

    /// <summary>The free advanced hunts left today.</summary>
    public int FreeAdvancedHunts => _save_data._super_free_number;

    /// <summary>The day of the last refill of the free hunts, empty before the first.</summary>
    public string FreeDay => _save_data._free_day;

    /// <summary>The gifts of a difficulty that have been claimed.</summary>
    public IReadOnlyList<int> ClaimedGifts(int key) => _save_data._hunting_reward.GetValueOrDefault(key) ?? [];

    /// <summary>Spends a free hunt of the mode and saves.</summary>
    public void SpendFreeHunt(int mode)
    {
        if (mode == AdvancedHunt)
            _save_data._super_free_number--;
        else
            _save_data._free_number--;
        SaveData();
    }

    /// <summary>Sets the free hunts left today and saves.</summary>
    public void SetFreeHunts(int normal, int advanced)
    {
        (_save_data._free_number, _save_data._super_free_number) = (normal, advanced);
        SaveData();
    }

    /// <summary>Adds free hunts for today and saves.</summary>
    public void AddFreeHunts(int normal, int advanced) =>
        SetFreeHunts(FreeHunts + normal, FreeAdvancedHunts + advanced);

    public const int NormalHunt = 1;
    public const int AdvancedHunt = 2;
    public const int ArenaClasses = 3;
    public const int MAX_DIFFICULTY_ITEM_COUNT = 6;

    /// <summary>The tickets that a normal hunt costs.</summary>
    public const int COMON_COST = 1;

    /// <summary>The tickets that an advanced hunt costs.</summary>
    public const int ADVANCED_COST = 3;

    const int OpeningAccountLevel = 10;
    const int BuildingTaskKey = 3;
    const int MonstersOnOffer = 3;
    const float CheckSeconds = 1;
    const int HuntMilestones = 10;
    const int NormalMilestoneBase = 48;
    const int AdvancedMilestoneBase = 68;
    const int TrackedDifficulties = 5;

    static readonly RewardSource Gifts = new(AddEquipWay.狩猎场通关奖励, AddDimondType.狩猎场通关奖励);

    /// <summary><see cref="NormalHunt"/> or <see cref="AdvancedHunt"/>.</summary>
    public int _play_mode = NormalHunt;

    /// <summary>
    /// The number of the difficulty chosen on the hub, 1 to 6: the hub selects it again when it reopens, its monster
    /// book opens at it, and the result of a hunt reads it. Set through <see cref="ChooseDifficulty"/>.
    /// </summary>
    public int diff { get; private set; } = 1;

    /// <summary>The monster of the hunt started last, 0 before any.</summary>
    public int Quarry { get; private set; }

    /// <summary>Chooses the difficulty number of the hunts to come.</summary>
    public void ChooseDifficulty(int number) => diff = number;

    /// <summary>The analytics event for entering the current hunt; the next member is the one for passing it.</summary>
    public SDKEVENT? EntryEvent =>
        _save_data.ClassLevel is >= 1 and <= ArenaClasses && diff is >= 1 and <= TrackedDifficulties
            ? SDKEVENT.act_hunt1_low_enter + 2 * (TrackedDifficulties * (_save_data.ClassLevel - 1) + diff - 1)
            : null;

    /// <summary>How many hunts of the current mode have been counted for milestones.</summary>
    ConfigCount HuntCounter => _play_mode == AdvancedHunt ? ConfigCount.SuperHunting : ConfigCount.NormalHunting;

    int TrackedHunts => PlayerConfig._instance.Count(HuntCounter);

    /// <summary>The milestone of the next start; the win before it is one lower.</summary>
    int NextMilestone => (_play_mode == AdvancedHunt ? AdvancedMilestoneBase : NormalMilestoneBase) + 2 * TrackedHunts;

    /// <summary>The key under which a difficulty of an arena is kept: 1 to 6, 21 to 26 and 31 to 36.</summary>
    public static int DifficultyKey(int arenaClass, int difficulty) =>
        arenaClass > 1 ? arenaClass * 10 + difficulty : difficulty;

    protected override void OnStart()
    {
        if (IsFresh)
            InitData();
        if (UserDataManager._instance.Level >= OpeningAccountLevel)
            UpLevel(true);
        CallEvery(CheckSeconds, CheckSeconds, UpdateFreeNumber);
    }

    public void InitData() => _save_data._free_day = WebTime.Format(WebTime.Now.Date);

    /// <summary>Opens the grounds, or raises their level by one when <paramref name="isUnlock"/> is false.</summary>
    public void UpLevel(bool isUnlock)
    {
        if (isUnlock && _save_data.level < 1)
            TaskDataManager._instance.UpdateBuildingTask(BuildingTaskKey, 1);
        var level = isUnlock ? Math.Max(1, _save_data.level) : _save_data.level + 1;
        if (!ReadHuntingGroundsData._instance.HuntingGroundsDataList.TryGetValue(level, out var row))
            return;
        _save_data.level = level;
        _save_data.Max_Difficulty = row.Difficulty;
        SaveData();
        TaskDataManager._instance.CompleteTask(TaskType.HuntingGroundLevel, level, true);
    }

    /// <summary>Refills the free hunts once a day; missed days do not add up.</summary>
    public void UpdateFreeNumber()
    {
        if (!WebTime._is_web_time || _save_data._free_day == "" || !WebTime.IsLaterDay(_save_data._free_day))
            return;
        _save_data._free_day = WebTime.Format(WebTime.Now.Date);
        UpdateVIPFreeNumber();
        SaveData();
    }

    /// <summary>Sets the free hunts to a full day's for the player's VIP level. The caller saves.</summary>
    public void UpdateVIPFreeNumber()
    {
        var vip = VIPDataManager._instance;
        _save_data._free_number = 1 + vip.PerkTotal(row => row.HuntingGround);
        _save_data._super_free_number = vip.PerkTotal(row => row.SuperHuntingGround);
    }

    /// <summary>Chooses the mode and draws up to three different monsters for it, answering a copy. The caller saves.</summary>
    public List<int> SelectMonster(int key, int mode)
    {
        _play_mode = mode;
        if (mode is not (NormalHunt or AdvancedHunt))
            return [];
        var book = ReadHuntingMonsterData._instance.GetDataByID(DifficultyRow(key).Monster);
        var candidates = (mode == NormalHunt ? book._monster_list : book._supermonster_list).ConvertAll(monster =>
            monster.ID
        );
        var drawn = new List<int>();
        while (drawn.Count < MonstersOnOffer && candidates.Count > 0)
        {
            drawn.Add(Chance.Pick(candidates));
            candidates.RemoveAll(drawn.Contains);
        }
        (mode == NormalHunt ? _save_data._monster_list_normol : _save_data._monster_list_super)[key] = drawn;
        return [.. drawn];
    }

    /// <summary>Starts a hunt that has been paid for.</summary>
    public void StartHuntingGrounds(int monsterId)
    {
        Quarry = monsterId;
        SaveData();
        MapDataManager._instance.StartFightGame(FightKind.Hunt, monsterId, MapDataManager.FirstTile);

        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.FirstHuntingGround))
            SDKManager.LogNoviceEvent("first_HuntingGround", "1");
        if (TrackedHunts < HuntMilestones)
        {
            PlayerConfig.TrackMilestone(NextMilestone);
            PlayerConfig._instance.Increment(HuntCounter);
        }
        if (EntryEvent is { } entry)
            SDKManager.LogBrenLowEvent(entry);
    }

    /// <summary>Counts a won hunt.</summary>
    public void HuntingGroundsComplete(int key)
    {
        _save_data.huntingGround.Increase(key, 1);
        if (GetHuntingGroundsData(key) >= DifficultyRow(key).Number)
            _save_data.Unlock_Difficulty = Math.Max(_save_data.Unlock_Difficulty, key + 1);
        SelectMonster(key, _play_mode);
        SaveData();
        if (TrackedHunts < HuntMilestones)
            PlayerConfig.TrackMilestone(NextMilestone - 1);
    }

    /// <summary>How many hunts of a difficulty were won.</summary>
    public int GetHuntingGroundsData(int key) => _save_data.huntingGround.GetValueOrDefault(key);

    /// <summary>Pays the gift for a number of wins, once. The caller checks that the number is reached.</summary>
    public void ReceiveReward(int key, int threshold)
    {
        var claimed = _save_data._hunting_reward.GetOrAdd(key);
        if (claimed.Contains(threshold))
            return;
        claimed.Add(threshold);
        foreach (var gift in DifficultyRow(key)._reward_list.Where(gift => gift.level == threshold))
        {
            if (GiftKind(gift.type) is { } kind)
                Rewards.GrantRow(kind, gift.id, gift.number, Gifts);
        }
        SaveData();
    }

    /// <summary>Chooses the arena; the next save keeps the choice.</summary>
    public void SaveClass(int arenaClass) => _save_data.ClassLevel = arenaClass;

    /// <summary>The highest level that the grounds can reach.</summary>
    public int GetMaxDifficuly()
    {
        var levels = ReadHuntingGroundsData._instance.HuntingGroundsDataList;
        return Enumerable.Range(1, levels.Count).TakeWhile(levels.ContainsKey).Count();
    }

    static HuntingDifficultyStruct DifficultyRow(int key) => ReadHuntingDifficultyData._instance.GetDataByID(key);

    static RewardType? GiftKind(int type) =>
        type switch
        {
            1 => RewardType.Diamond,
            2 => RewardType.Chest,
            3 => RewardType.Material,
            _ => null,
        };
}
