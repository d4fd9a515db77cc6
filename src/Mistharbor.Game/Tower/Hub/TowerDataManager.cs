namespace Mistharbor.Game;

/// <summary>The tower between runs: difficulties, floor gifts, free tries, contracts and the doubling cards.</summary>
public sealed partial class TowerDataManager : SavedManager<TowerDataManager, TowerSaveData>
{
    const float CheckSeconds = 1;

    static readonly RewardSource FloorGifts = new(AddEquipWay.试炼之塔对应层数奖励, AddDimondType.试炼之塔层数奖励)
    {
        Gold = new FlowLabel("试炼之塔奖励", "试炼之塔到达对应层数领取的层数奖励"),
        Exp = new FlowLabel("试炼之塔奖励", "试炼之塔层数奖励，通过相应的层数发放奖励"),
    };

    /// <summary>A day's free tries of the normal tower.</summary>
    public IReadOnlyDictionary<int, TowerDifferentData> NormalProgress => _save_data._normal_data;

    /// <summary>In the all-open mode every normal difficulty counts as unlocked and cleared; nothing is saved.</summary>
    public void CountEveryNormalDifficultyCleared()
    {
        var records = _save_data._normal_data;
        for (var difficulty = 1; difficulty <= records.Count; difficulty++)
        {
            if (records.GetValueOrDefault(difficulty) is { } record)
                (record._is_unlock, record._is_complete) = (true, true);
        }
    }

    public IReadOnlyDictionary<int, TowerDifferentData> ActivityProgress => _save_data._active_data;

    /// <summary>The free normal runs left today.</summary>
    public int FreeTries => _save_data._free_number;

    /// <summary>The free activity runs left today.</summary>
    public int FreeActivityTries => _save_data._active_free_number;

    /// <summary>The day of the last refill of the free runs.</summary>
    public string FreeDay => _save_data._free_day;

    /// <summary>The contracts' score that the run was begun with.</summary>
    public int ContractScore => _save_data.buffCount;

    public int DifficultyScore => _save_data.difScore;

    /// <summary>Takes the contracts' score that a run begins with, and saves.</summary>
    public void SetContractScore(int score)
    {
        (_save_data.buffCount, _save_data.difScore) = (score, score);
        SaveData();
    }

    public readonly int _Max_free_number = 1;

    /// <summary>A day's free tries of the activity tower.</summary>
    public readonly int _Max_free_number_active = 3;

    /// <summary>The activity tower is open; the tower's hub finds that out.</summary>
    public bool _is_open_activity;

    protected override void OnStart()
    {
        if (IsFresh)
            InitData();
        FitToTable();
        TowerActiveOverGetReward();
        CallEvery(CheckSeconds, CheckSeconds, UpdateFreeNumber);
    }

    public void InitData()
    {
        AddMissingDifficulties();
        RefillFreeTries();
    }

    /// <summary>Refills the free tries once a day; tries left over do not add up.</summary>
    public void UpdateFreeNumber()
    {
        if (!WebTime._is_web_time || !WebTime.IsLaterDay(_save_data._free_day))
            return;
        RefillFreeTries();
        SaveData();
    }

    /// <summary>Spends a free try of a <see cref="TowerMode"/>, if one is left.</summary>
    public bool ConsumeFreeNumber(int type)
    {
        ref var tries = ref type == TowerMode.Normal ? ref _save_data._free_number : ref _save_data._active_free_number;
        if (tries < 1)
            return false;
        tries--;
        SaveData();
        return true;
    }

    /// <summary>Whether the current run beat the best floor. Ask before <see cref="RefreshTowerLevel"/>.</summary>
    public bool IsNew()
    {
        var run = TowerFightManager._instance;
        return Progress(run.Difficulty, run.RunType == TowerMode.Activity)?._level < run.Floor;
    }

    /// <summary>Records the floor that a run reached; the top floor opens the next difficulty.</summary>
    public void RefreshTowerLevel(int dif, int level, bool isActive)
    {
        if (Progress(dif, isActive) is not { } progress)
            return;
        if (level > progress._level)
        {
            progress._level = level;
            if (level >= TowerRow(dif).Max_layer)
            {
                Complete(dif, progress);
                if (PassEvent(dif) is { } passed)
                    SDKManager.LogBrenLowEvent(passed);
            }
        }
        else
            CompleteAtTop(dif, progress);
        SaveData();
    }

    /// <summary>Unlocks the normal difficulty above this one.</summary>
    public void TowerUnlock(int dif) => Progress(dif + 1, isActive: false)?._is_unlock = true;

    /// <summary>Pays a floor gift, once. The caller checks that its floor was reached.</summary>
    public void TowerReciveGift(int dif, int index, bool isActive)
    {
        if (Progress(dif, isActive) is not { } progress || progress._recived_gift.Contains(index))
            return;
        foreach (var (type, id, count) in TowerRow(dif)._reward_list[index])
            GrantGift((RewardType)type, id, count);
        progress._recived_gift.Add(index);
        SaveData();
    }

    /// <summary>Marks a floor gift of a normal tower's bar claimed, and saves; the bar's cell has paid it.</summary>
    public void MarkGiftClaimed(int difficulty, int index)
    {
        _save_data._normal_data[difficulty]._recived_gift.Add(index);
        SaveData();
    }

    /// <summary>The gifts of an activity tower's bar that have been claimed.</summary>
    public IReadOnlyList<int> ClaimedActivityGifts(int difficulty) => ActivityRecord(difficulty)._recived_gift;

    /// <summary>Marks a gift of an activity tower's bar claimed, and saves.</summary>
    public void MarkActivityGiftClaimed(int difficulty, int index)
    {
        ActivityRecord(difficulty)._recived_gift.Add(index);
        SaveData();
    }

    TowerDifferentData ActivityRecord(int difficulty)
    {
        if (!_save_data._active_data.TryGetValue(difficulty, out var record))
            _save_data._active_data[difficulty] = record = new TowerDifferentData { _different = difficulty };
        return record;
    }

    public bool TowerIsComplete(int dif) => Progress(dif, isActive: false) is { _is_complete: true };

    /// <summary>Whether a floor of a normal difficulty was reached.</summary>
    public bool TowerTaskIsComplete(int dif, int level) => Progress(dif, isActive: false)?._level >= level;

    /// <summary>The highest floor reached in a normal difficulty.</summary>
    public int TowerBestFloor(int dif) => Progress(dif, isActive: false)?._level ?? 0;

    public void SetIsTowerActive(bool isActive) => _is_open_activity = isActive;

    /// <summary>The <see cref="TowerMode"/> that is featured now.</summary>
    public int GetIsTowerActive() => _is_open_activity ? TowerMode.Activity : TowerMode.Normal;

    static TowerStruct TowerRow(int difficulty) => ReadTowerData._instance.GetDataByDifficult(difficulty);

    static SDKEVENT? PassEvent(int difficulty) =>
        difficulty switch
        {
            1 => SDKEVENT.act_tower_easy_pass,
            2 => SDKEVENT.act_tower_normal_pass,
            3 => SDKEVENT.act_tower_hard_pass,
            _ => null,
        };

    static void GrantGift(RewardType type, int id, int count)
    {
        if (type == RewardType.Fashion)
        {
            UnlockNewSkin.Show(id);
            RoleFashionManager._instance.UnlockFashionByID(id);
        }
        else if (type <= RewardType.VipExp)
            Rewards.Grant(type, id, count, FloorGifts);
    }

    Dictionary<int, TowerDifferentData> Difficulties(bool isActive) =>
        isActive ? _save_data._active_data : _save_data._normal_data;

    TowerDifferentData? Progress(int difficulty, bool isActive) => Difficulties(isActive).GetValueOrDefault(difficulty);

    // An update may have added difficulties or lowered their top floors.
    void FitToTable()
    {
        AddMissingDifficulties();
        foreach (var (difficulty, progress) in _save_data._normal_data)
            CompleteAtTop(difficulty, progress);
        SaveData();
    }

    void AddMissingDifficulties()
    {
        foreach (var row in ReadTowerData._instance.Rows)
        {
            var fresh = new TowerDifferentData
            {
                _id = row.ID,
                _different = row.Difficulty,
                _is_unlock = row.Difficulty == 1,
            };
            Difficulties(row.Type != TowerMode.Normal).TryAdd(row.Difficulty, fresh);
        }
    }

    void RefillFreeTries()
    {
        _save_data._free_day = WebTime.Format(WebTime.Now.Date);
        _save_data._free_number = _Max_free_number;
        _save_data._active_free_number = _Max_free_number_active;
    }

    void CompleteAtTop(int difficulty, TowerDifferentData progress)
    {
        var top = TowerRow(difficulty).Max_layer;
        if (progress._level < top)
            return;
        progress._level = top;
        Complete(difficulty, progress);
    }

    void Complete(int difficulty, TowerDifferentData progress)
    {
        progress._is_complete = true;
        TowerUnlock(difficulty);
    }
}
