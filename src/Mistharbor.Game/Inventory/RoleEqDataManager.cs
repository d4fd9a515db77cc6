namespace Mistharbor.Game;

/// <summary>The save record of the owned items.</summary>
public class RoleEqSave
{
    /// <summary>Every item by its <see cref="EqData.once_id"/>, in display order.</summary>
    public OrderedDictionary<string, EqData> _eq_list = [];
}

/// <summary>The wardrobe: every equipment item that the player owns.</summary>
public partial class RoleEqDataManager : SavedManager<RoleEqDataManager, RoleEqSave>
{
    const int PiecesInFullSuit = 8;
    const float ClockRefreshSeconds = 0.1f;

    /// <summary>Suits whose fashion was unlocked by a new item and has not been announced yet.</summary>
    public readonly List<int> _unlock_fashion_list = [];

    // An item's id is these three in a row.
    string _open_game_time = "";
    string _play_game_time = "";
    int _eq_number = Chance.Range(0, 1000);

    float _time_cd = ClockRefreshSeconds;

    static string DeviceFileTime => $"{Device.UtcNow.ToFileTimeUtc()}";

    protected override void OnStart()
    {
        _open_game_time = DeviceFileTime;
        if (_save_data._eq_list.Count > 0)
            PlayerConfig._instance.SetFlag(ConfigFlag.IsUnlockEqAction, true);
        UpdateEqOrder();
    }

    protected override void OnUpdate()
    {
        _time_cd -= Time.Delta;
        if (_time_cd >= 0)
            return;
        _time_cd = ClockRefreshSeconds;
        _play_game_time = DeviceFileTime;
    }

    /// <summary>
    /// Marks an owned item worn or taken off. It does not save: the hero's outfit saves the wardrobe with its own record.
    /// </summary>
    public void MarkWorn(string onceId, bool worn)
    {
        if (_save_data._eq_list.GetValueOrDefault(onceId) is { } item)
            item.Is_Eq = worn;
    }

    /// <summary>Grants a new item of a template.</summary>
    public EqData GetEqByID(int id, AddEquipWay way)
    {
        var item = CreateNewEq(id);
        Store(item);
        SaveData();
        PlayerConfig._instance.AddNewEquipment(item);
        PlayerConfig._instance.SetFlag(ConfigFlag.IsUnlockEqAction, true);
        RefreshBackpackRedPoint();
        StatisticsConfiger._instance.AddWeapenNumber(item.eq_rank);
        UnlockFashionOfFullSuit(Template(item).SuitID);
        if (RankTasks.Gained(item.eq_rank) is { } task)
            TaskDataManager._instance.CompleteTask(task, 1, true);
        if (FlowLabel.OfEquipment(way) is { } source)
            PelMoraBuryingPointManager.GetInstance.ZbbhGetEquip("5", $"{id}", $"{id}", $"{item.eq_rank}", source);
        return item;
    }

    /// <summary>Rolls an item of a template without storing it.</summary>
    EqData CreateNewEq(int id)
    {
        var item = EquipmentRoll.Make(ReadRoleEqData._instance.GetDataByID(id), NextOnceId());
        RefreshBackpackRedPoint();
        return item;
    }

    /// <summary>The stored item, or a placeholder whose <see cref="EqData.eq_id"/> is -1.</summary>
    /// <summary>Every item owned, by once id.</summary>
    public IReadOnlyDictionary<string, EqData> Owned => _save_data._eq_list;

    public EqData GetEqDataByOnceID(string onceId) => Find(onceId) ?? new EqData { eq_id = -1 };

    /// <summary>The stored item, or null.</summary>
    public EqData? Find(string onceId) => _save_data._eq_list.GetValueOrDefault(onceId);

    /// <summary>The items of these ids that are still owned.</summary>
    public IEnumerable<EqData> FindAll(IEnumerable<string> onceIds) => onceIds.Select(Find).OfType<EqData>();

    /// <summary>The items of one slot in display order, without the beginner's set.</summary>
    public List<EqData> GetEqDataListByEqLocation(EqLocation slot) =>
        [.. OrdinaryItems.Where(item => item._eq_location == slot)];

    /// <summary>Every item in display order, without the beginner's set.</summary>
    public IEnumerable<EqData> OrdinaryItems =>
        _save_data._eq_list.Values.Where(item => !GameRecored.IsNavalEquip(item.eq_id));

    /// <summary>An item's fixed attributes and its random lines.</summary>
    public (Dictionary<EqAttribute, float> Fixed, List<AttributeData> Random) GetShowAttribute(string onceId)
    {
        var item = _save_data._eq_list[onceId];
        return (new(item._fixed_attribute), item._show_attribute.Count > 0 ? item._show_attribute : DeriveLines(item));
    }

    public List<RoleSkillStruct> GetEqSKillData(string onceId) =>
        _save_data
            ._eq_list[onceId]
            ._skill_attribute.ConvertAll(skill => ReadRoleSkillData._instance.GetDataByID(skill.ID));

    public void UpdateEqOrder()
    {
        var ordered = _save_data
            ._eq_list.Values.OrderByDescending(item => item.eq_rank)
            .ThenBy(item => item._eq_location)
            .ThenBy(item => Template(item).SuitID)
            .ThenByDescending(item => item.eq_star)
            .ToList();
        _save_data._eq_list.Clear();
        foreach (var item in ordered)
            _save_data._eq_list.Add(item.once_id, item);
    }

    public void RemoveRoleEqByOnceID(string onceId, bool isSave)
    {
        if (Find(onceId) is not { } item)
            return;
        if (item.Is_Eq)
            RoleDataManager._instance.UninstallRoleEq(item._eq_location, true);
        _save_data._eq_list.Remove(onceId);
        if (isSave)
            SaveData();
        RefreshBackpackRedPoint();
    }

    // The stored row, not a copy: sorting a full backpack asks for it once per item.
    static RoleEqStruct Template(EqData item) => ReadRoleEqData._instance.RoleEqDataList[item.eq_id];

    static void RefreshBackpackRedPoint() => EventDistribution.Raise(MenuEvent.BackpackRedPoint);

    /// <summary>The random lines of an item that was saved before they were kept one by one.</summary>
    static List<AttributeData> DeriveLines(EqData item) =>
        [
            .. from total in item._base_attribute
            let random = total.Value - item._fixed_attribute.GetValueOrDefault(total.Key)
            where random > 0 || !item._fixed_attribute.ContainsKey(total.Key)
            select new AttributeData { _type = total.Key, _number = random },
        ];

    string NextOnceId()
    {
        // The device clock can be set back, and a repeated id would replace an owned item.
        while (_save_data._eq_list.ContainsKey(Candidate()))
            _eq_number++;
        return Candidate();

        string Candidate() => $"{_open_game_time}{_play_game_time}{_eq_number}";
    }

    void Store(EqData item)
    {
        _save_data._eq_list[item.once_id] = item;
        _eq_number++;
        UpdateEqOrder();
    }

    void UnlockFashionOfFullSuit(int suitId)
    {
        var isFull =
            suitId > 0 && RoleSuitManager._instance.GetRoleEqSuitData(suitId)._eq_list.Count >= PiecesInFullSuit;
        if (isFull && RoleFashionManager._instance.UnlockFashionByID(suitId))
            _unlock_fashion_list.Add(suitId);
    }
}
