namespace Mistharbor.Game;

/// <summary>The save record of the chests.</summary>
public class TreasureChestSaveData
{
    /// <summary>The date on which the daily boxes were last filled.</summary>
    public string _day_number = "";

    /// <summary>The owned chests, oldest first.</summary>
    public List<ChestSaveData> _normal_list = [];

    /// <summary>The daily boxes.</summary>
    public List<ChestSaveData> _oneDay_list = [];
}

/// <summary>
/// The chests that the player owns, and the daily boxes. Opening one is <see cref="GetRewardByID"/> followed by
/// <see cref="ReceiveChestByID"/>.
/// </summary>
public class TreasureChestDataManager : SavedManager<TreasureChestDataManager, TreasureChestSaveData>
{
    /// <summary>The chests waiting to be opened.</summary>
    public IReadOnlyList<ChestSaveData> Chests => _save_data._normal_list;

    /// <summary>The chests of the day's offers.</summary>
    public IReadOnlyList<ChestSaveData> DayChests => _save_data._oneDay_list;

    // The kinds of AddChestByID.
    public const int OwnedChest = 1;
    public const int DailyBox = 2;

    const int OpenedByAds = 2;
    const int BoxThatStartsCooling = 1001;
    const string ChestGoods = "7";

    static readonly int[] DailyBoxes = [1001, 2001, 3001, 4001];
    static readonly TimeSpan NoSuchChestWait = new(99, 99, 99);

    /// <summary>A chest is upgrading, or is upgraded and waits to be opened. Only one may be.</summary>
    public bool _is_open_super_up;

    int _add_chest_number;

    /// <summary>The player's VIP level upgrades chests.</summary>
    internal static bool HasUpgradePerk => VIPDataManager._instance._is_open_vip_up;

    IEnumerable<ChestSaveData> AllChests => _save_data._normal_list.Concat(_save_data._oneDay_list);

    protected override void OnStart()
    {
        if (IsFresh)
            InitOneDay();
        _save_data._oneDay_list.Clear();
        _is_open_super_up = _save_data._normal_list.Exists(HoldsTheUpgrade);
        if (PlayerConfig._instance.MarkOnce(ConfigFlag.IsOldUser023One))
            InitOneDay();
    }

    public ChestSaveData AddChestByID(int id, int kind, AddEquipWay way)
    {
        var row = ReadTreasureChestData._instance.GetRoleDataByID(id);
        var chest = new ChestSaveData
        {
            _once_id = NextOnceId(),
            _chest_id = id,
            _chest_open_type = row.OpenType,
            _need_number = row.OpenNumber,
        };
        chest.StartWait(kind == OwnedChest || id == BoxThatStartsCooling ? row.Time : 0);
        if (kind == OwnedChest)
        {
            _save_data._normal_list.Add(chest);
            NeedInitChest();
            FlowLog.GoodsGained(FlowLabel.Of(way), ChestGoods, 1, GetChestNumberByID(id));
        }
        else
        {
            _save_data._oneDay_list.Add(chest);
        }
        SaveData();
        return chest;
    }

    /// <summary>Rolls and grants a chest's rewards, without taking the chest away.</summary>
    public List<ChsetReward> GetRewardByID(string onceId) => Find(onceId)?.ReceiveChest() ?? [];

    /// <summary>Takes an opened chest away, or starts a claimed daily box's cooldown.</summary>
    public void ReceiveChestByID(string onceId)
    {
        if (_save_data._normal_list.Find(chest => chest._once_id == onceId) is { } owned)
        {
            if (HoldsTheUpgrade(owned))
                _is_open_super_up = false;
            _save_data._normal_list.Remove(owned);
            FlowLog.GoodsSpent(
                new FlowLabel("宝箱开启", "开启宝箱消耗"),
                ChestGoods,
                1,
                GetChestNumberByID(owned._chest_id)
            );
        }
        else if (Find(onceId) is { } box)
        {
            box.Is_Receive = true;
            if (box.GetSurplusTime().TotalSeconds <= 1)
                box.InitTime();
        }
        SaveData();
    }

    /// <summary>Starts upgrading the oldest ordinary chest, when the VIP perk allows it and no other is upgrading.</summary>
    public void NeedInitChest()
    {
        if (_is_open_super_up || !HasUpgradePerk || GetNormalChestList() is not [var oldest, ..])
            return;
        oldest.InitTime();
        _is_open_super_up = true;
    }

    /// <summary>Counts a watched ad for every chest that ads open. It does not save.</summary>
    public void CompleteLookAD()
    {
        foreach (var chest in AllChests.Where(chest => chest._chest_open_type == OpenedByAds))
            chest._have_number++;
    }

    public IReadOnlyList<ChestSaveData> GetEqChestList() =>
        _save_data._normal_list.FindAll(chest => chest.IsEquipmentChest());

    public IReadOnlyList<ChestSaveData> GetNormalChestList() =>
        _save_data._normal_list.FindAll(chest => !chest.IsEquipmentChest());

    public int GetChestNumberByID(int id) => _save_data._normal_list.Count(chest => chest._chest_id == id);

    public bool GetChestCompleteByID(string onceId) => Find(onceId)?.Is_Complete ?? false;

    public TimeSpan GetChestTimeByID(string onceId) => Find(onceId)?.GetSurplusTime() ?? NoSuchChestWait;

    /// <summary>Refills the daily boxes.</summary>
    public void InitOneDay()
    {
        _save_data._oneDay_list.Clear();
        foreach (var id in DailyBoxes)
            AddChestByID(id, DailyBox, AddEquipWay.None);
        _save_data._day_number = SavedDate.ToText(WebTime.Now.Date);
        SaveData();
    }

    /// <summary>Refills the daily boxes when the trusted time is a day or more from the last fill.</summary>
    public void UpdateByDay()
    {
        if (SavedDate.Parse(_save_data._day_number) is not { } filled || (WebTime.Now - filled).Days != 0)
            InitOneDay();
    }

    static bool HoldsTheUpgrade(ChestSaveData chest) =>
        chest.Up_state != ChestSaveData.Plain && !chest.IsEquipmentChest();

    ChestSaveData? Find(string onceId) => AllChests.FirstOrDefault(chest => chest._once_id == onceId);

    string NextOnceId()
    {
        string onceId;
        do onceId = $"{Vyr.WebTime.NowUnixSeconds}{_add_chest_number++}";
        while (Find(onceId) is not null);
        return onceId;
    }
}
