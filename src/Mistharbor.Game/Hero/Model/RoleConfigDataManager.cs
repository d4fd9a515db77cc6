namespace Mistharbor.Game;

/// <summary>One loadout preset.</summary>
public class RoleConfig
{
    public string _config_name = "";
    public OrderedDictionary<EqLocation, string> _eq_list = [];
    public List<RoleTalentSaveData> _talent_data = [];

    /// <summary>The battle skill in each slot, 0 for an empty one.</summary>
    public Dictionary<int, int> _battle_list = [];
    public int _fashion_id;
}

/// <summary>The save record of the presets.</summary>
public class RoleConfigSave
{
    public Dictionary<int, RoleConfig> _config_list = [];
}

/// <summary>Loadout presets: numbered copies of the hero's equipment, talents, battle skills and fashion.</summary>
public class RoleConfigDataManager : SavedManager<RoleConfigDataManager, RoleConfigSave>
{
    /// <summary>The id of every item that some preset uses.</summary>
    public List<string> _all_config_eq_list = [];

    static RoleDataManager Hero => RoleDataManager._instance;
    static RoleBattleManager BattleSkills => RoleBattleManager._instance;
    static RoleFashionManager Fashions => RoleFashionManager._instance;

    protected override void OnStart() => ListUsedItems();

    /// <summary>The presets, by number.</summary>
    public IReadOnlyDictionary<int, RoleConfig> Presets => _save_data._config_list;

    public bool IsInConfig(string onceId) => _all_config_eq_list.Contains(onceId);

    /// <summary>Stores what the hero has on as a preset, in place of the one with that number.</summary>
    public void SaveRoleConfig(int index, string name)
    {
        _save_data._config_list[index] = new RoleConfig
        {
            _config_name = name,
            _eq_list = new(Hero.Equipped),
            _talent_data = [.. Hero.Talents.Select(tree => tree.DeepCopy())],
            _battle_list = new(BattleSkills.SlottedSkills),
            _fashion_id = Fashions.WornFashion,
        };
        ListUsedItems();
        SaveData();
    }

    /// <summary>Puts a preset on the hero. A number without one strips the hero.</summary>
    public void LoadRoleConfig(int index)
    {
        var preset = PresetOrEmpty(index);
        foreach (var slot in Hero.Equipped.Keys.ToList())
            Hero.UninstallRoleEq(slot, isSave: false);
        foreach (var (slot, onceId) in preset._eq_list)
            Hero.ChangeEqByEqLocation(slot, onceId);

        Hero.LoadTalents(preset._talent_data);

        BattleSkills.EmptyAllSlots();
        foreach (var (slot, key) in preset._battle_list)
            BattleSkills.ChangeRoleBattle(slot, key);
        Fashions.WearPresetFashion(preset._fashion_id);

        Hero.SaveData();
        RoleEqDataManager._instance.SaveData();
    }

    /// <summary>Renames a preset. A number without one gets an empty preset of that name.</summary>
    public void ChangeName(int index, string name)
    {
        var preset = _save_data._config_list[index] = PresetOrEmpty(index);
        preset._config_name = name;
        SaveData();
    }

    /// <summary>For each passive skill that a preset would give, the rank that each source grants.</summary>
    public Dictionary<SkillType, Dictionary<EqLocation, int>> GetSkillData(int index)
    {
        var preset = PresetOrEmpty(index);
        var items = RoleEqDataManager._instance.FindAll(preset._eq_list.Values).ToList();
        return PassiveSkillRanks.Of(items, preset._talent_data, preset._fashion_id);
    }

    RoleConfig PresetOrEmpty(int index) =>
        _save_data._config_list.GetValueOrDefault(index)
        ?? new RoleConfig { _talent_data = [.. Hero.UnlearnedTrees()] };

    void ListUsedItems() =>
        _all_config_eq_list = [
            .. _save_data._config_list.Values.SelectMany(preset => preset._eq_list.Values).Distinct(),
        ];
}
