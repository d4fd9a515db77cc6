namespace Mistharbor.Game;

/// <summary>The hero ("role"): level, talents and worn equipment, and the attributes and skills that follow.</summary>
public partial class RoleDataManager : SavedManager<RoleDataManager, RoleBaseSaveData>
{
    public int Level => _save_data._level;

    /// <summary>The items worn, as once ids, by slot.</summary>
    public IReadOnlyDictionary<EqLocation, string> Equipped => _save_data._eq_list;

    /// <summary>The talent trees, one a kind of talent, in the order of their kinds.</summary>
    public IReadOnlyList<RoleTalentSaveData> Talents => _save_data._talent_data;

    /// <summary>The talent points not spent.</summary>
    public int TalentPoints => _save_data._talent_number;

    /// <summary>Takes copies of talent trees in place of the hero's, with what they give and the points left, and saves.</summary>
    public void LoadTalents(IEnumerable<RoleTalentSaveData> trees)
    {
        _save_data._talent_data = [.. trees.Select(tree => tree.DeepCopy())];
        UpdateRoleTalentState();
        UpdateTalentNumber();
        SaveData();
    }

    const int DefaultWeaponModel = 21101;
    const int CompensationMail = 1014;

    protected override void OnStart()
    {
        if (!_save_data._version_update_138)
        {
            _save_data._version_update_138 = true;
            VersionUpdate();
        }
        UpdateRoleTalentState();
        GreetOldPlayer();
    }

    public override void LoadData()
    {
        base.LoadData();
        if (IsFresh)
            InitData();
        else if (_save_data._level > ReadRoleData._instance.TopLevel)
        {
            Log.Warning($"The hero's level {_save_data._level} is beyond the table's; it was mended.");
            _save_data._level = ReadRoleData._instance.TopLevel;
            SaveNotices.Add(SaveNotices.MendedKey);
        }
    }

    /// <summary>Fills the record for a new player.</summary>
    public void InitData()
    {
        _save_data._level = 1;
        _save_data._eq_list.Clear();
        RebuildTrees(isOpen: type => type == 1);
    }

    /// <summary>Pays for one level and gains it. Answers false when nothing changed.</summary>
    public bool UpLevel()
    {
        var leaving = LevelRow(_save_data._level);
        if (ReadRoleData._instance.IsMaxLevel(_save_data._level) || !TryPayLevel(leaving))
            return false;
        var level = ++_save_data._level;
        OpenTree(LevelRow(level).Unlock_Mode);
        AddTalent(leaving.Talent_Number, TalentFromLevels);
        if (RoleBattleManager.SlotLevels.IndexOf(level) is >= 0 and var slot)
            RoleBattleManager._instance.UnlockRoleBattle(slot);
        TaskDataManager._instance.CompleteTask(TaskType.HeroLevel, level, true);
        HeroAnalytics.LevelReached(level, _save_data._eq_list.Count);
        return true;
    }

    /// <summary>Wears an owned item, in place of the one in that slot.</summary>
    public void ChangeEqByEqLocation(EqLocation location, string onceId)
    {
        var old = WornItem(location);
        if (
            RoleEqDataManager._instance.Find(onceId) is { } item
            && (old is null || old._eq_location == item._eq_location)
        )
        {
            if (old is not null)
                RoleEqDataManager._instance.MarkWorn(old.once_id, false);
            RoleEqDataManager._instance.MarkWorn(item.once_id, true);
            _save_data._eq_list[location] = onceId;
        }
        HeroAnalytics.EquipmentWorn([.. WornItems]);
        SaveOutfit();
        EventDistribution.Raise(MenuEvent.BackpackRedPoint);
    }

    /// <summary>Takes off the item in a slot.</summary>
    public void UninstallRoleEq(EqLocation location, bool isSave)
    {
        if (_save_data._eq_list.GetValueOrDefault(location) is null or "0")
            return;
        if (WornItem(location) is { } worn)
            RoleEqDataManager._instance.MarkWorn(worn.once_id, false);
        _save_data._eq_list.Remove(location);
        if (isSave)
            SaveOutfit();
        EventDistribution.Raise(MenuEvent.BackpackRedPoint);
    }

    /// <summary>The item in a slot; null when the slot is empty or its item is gone.</summary>
    public EqData? WornItem(EqLocation location) =>
        _save_data._eq_list.TryGetValue(location, out var onceId) ? RoleEqDataManager._instance.Find(onceId) : null;

    public IEnumerable<EqData> WornItems => RoleEqDataManager._instance.FindAll(_save_data._eq_list.Values);

    /// <summary>The model id of the item worn in a slot.</summary>
    public int GetRoleMondeID(EqLocation location) =>
        WornItem(location) is { } item ? ReadRoleEqData._instance.GetDataByID(item.eq_id).Icon : DefaultWeaponModel;

    /// <summary>The fashion of the head (0 while it is hidden) and that of the body.</summary>
    public List<int> GetRoleModelList() => [PlayerConfig._instance._is_show_head ? WornFashion : 0, WornFashion];

    static int WornFashion => RoleFashionManager._instance.WornFashion;

    static RoleStruct LevelRow(int level) => ReadRoleData._instance.GetRoleDataByLevel(level);

    static bool TryPayLevel(RoleStruct row) =>
        row.Up_Type is Goods.PricedInGold or Goods.PricedInDiamonds
        && Goods.TryPay(row.Up_Type, row.Up_Number, new FlowLabel("角色升级", "花费金币提升角色等级"));

    void SaveOutfit()
    {
        RoleEqDataManager._instance.SaveData();
        SaveData();
    }

    /// <summary>Once per save: a hero that was already advanced gets a compensation mail and skips parts of the guide.</summary>
    void GreetOldPlayer()
    {
        var settings = PlayerConfig._instance;
        if (PlayerConfig._instance.MarkOnce(ConfigFlag.IsOldUser025Three) && _save_data._level > 4)
            MailDataManager._instance.AddNewMail(CompensationMail, 0);
        if (PlayerConfig._instance.MarkOnce(ConfigFlag.IsOldUser1127Tow) && _save_data._level > 2)
            PlayerConfig._instance.MarkOnce(ConfigFlag.IsOldUser1127);
    }
}
