using System.Collections.Immutable;

namespace Mistharbor.Game;

/// <summary>The state of one battle skill.</summary>
public class BattleData
{
    public int Key;

    /// <summary>0 while the skill is not learned.</summary>
    public int Level;
    public int Fragment;

    /// <summary>The skill sits in a slot.</summary>
    public bool Is_eq;
}

/// <summary>The save record of the battle skills.</summary>
public class RoleBattleSaveData
{
    public Dictionary<int, BattleData> _all_battle_data = [];

    /// <summary>The skill key in each open slot, 0 for an empty one.</summary>
    public Dictionary<int, int> _role_eq_battle = [];

    /// <summary>The screens show battle skills.</summary>
    public bool _is_unlock;
}

/// <summary>The hero's active ("battle") skills: their fragments and levels, and the three slots that they go in.</summary>
public class RoleBattleManager : SavedManager<RoleBattleManager, RoleBattleSaveData>
{
    /// <summary>Whether the skills' page has opened.</summary>
    public bool IsUnlocked => _save_data._is_unlock;

    /// <summary>The skill in each slot, by slot; 0 for an empty slot.</summary>
    public IReadOnlyDictionary<int, int> SlottedSkills => _save_data._role_eq_battle;

    /// <summary>Every skill's level and fragments, by key.</summary>
    public IReadOnlyDictionary<int, BattleData> Skills => _save_data._all_battle_data;

    /// <summary>The hero level at which each slot opens.</summary>
    public static readonly ImmutableArray<int> SlotLevels = [8, 18, 28];

    const string FragmentGoods = "9";

    static int HeroLevel => RoleDataManager._instance.Level;
    static PlayerConfig Settings => PlayerConfig._instance;
    Dictionary<int, int> Slots => _save_data._role_eq_battle;

    protected override void OnStart()
    {
        foreach (var key in ReadRoleBattleData._instance._battle_type_list)
            _save_data._all_battle_data.TryAdd(key, new BattleData { Key = key });
        for (var slot = 1; slot < SlotLevels.Length && HeroLevel >= SlotLevels[slot]; slot++)
            UnlockRoleBattle(slot);
        if (Settings.GuideStep.GetValueOrDefault("ToChangeSkill") > 0)
            _save_data._is_unlock = true;
    }

    public void UnlockRoleBattle(int slot)
    {
        if (Slots.TryAdd(slot, 0))
            SaveData();
    }

    public void AddBattleFragment(int key, int number, AddEquipWay way)
    {
        if (!_save_data._all_battle_data.TryGetValue(key, out var skill))
            return;
        skill.Fragment += number;
        if (HeroLevel >= SlotLevels[0])
            HeroAnalytics.BattleSkillWithinReach();
        if (!_save_data._is_unlock && skill.Fragment >= Row(key, skill.Level).Chips)
        {
            _save_data._is_unlock = true;
            UnlockRoleBattle(0);
        }
        PlayerConfig._instance.MarkOnce(ConfigFlag.GetBattleFragment);
        FlowLog.GoodsGained(FlowLabel.Of(way), FragmentGoods, number, skill.Fragment);
        SaveData();
    }

    /// <summary>Raises a skill by one level for its fragments. The caller takes the diamonds when this answers true.</summary>
    public bool BattleUpLevel(int key)
    {
        if (!_save_data._all_battle_data.TryGetValue(key, out var skill) || Row(key, skill.Level + 1).ID == 0)
            return false;
        var price = Row(key, skill.Level);
        var wallet = CurrencyDataManager._instance;
        // Where the service keeps the diamonds, they were taken before this call.
        var lacksDiamonds = !wallet._has_net_check && wallet.Diamonds < price.Diamonds;
        if (skill.Fragment < price.Chips || lacksDiamonds)
            return false;
        skill.Level++;
        skill.Fragment -= price.Chips;
        FlowLog.GoodsSpent(
            new FlowLabel("战技升级", "花费战技碎片提升技能等级"),
            FragmentGoods,
            price.Chips,
            skill.Fragment
        );
        SaveData();
        return true;
    }

    /// <summary>Puts a skill into an open slot. Key 0 empties the slot and packs the other skills into the lowest ones.</summary>
    public void ChangeRoleBattle(int slot, int key)
    {
        if (!Slots.TryGetValue(slot, out var oldKey))
            return;
        Fill(slot, key);
        if (key == 0 && oldKey != 0)
            PackSlots();
        if (key != 0 && PlayerConfig._instance.MarkOnce(ConfigFlag.EqBattle))
            SDKManager.LogEvent(SDKEVENT.EqBattle);
        SaveData();
    }

    public void EmptyAllSlots()
    {
        foreach (var slot in Slots.Keys.ToList())
            Fill(slot, 0);
        SaveData();
    }

    /// <summary>The row of the learned skill in a slot; a row of zeros when there is none.</summary>
    public RoleBattleStruct GetDataByIndex(int slot) =>
        SkillOf(Slots.GetValueOrDefault(slot)) is { Level: > 0 } skill
            ? Row(skill.Key, skill.Level)
            : new RoleBattleStruct();

    static RoleBattleStruct Row(int key, int level) => ReadRoleBattleData._instance.GetDataByKeyAndLevel(key, level);

    BattleData? SkillOf(int key) => _save_data._all_battle_data.GetValueOrDefault(key);

    void Fill(int slot, int key)
    {
        SkillOf(Slots[slot])?.Is_eq = false;
        SkillOf(key)?.Is_eq = true;
        Slots[slot] = key;
    }

    void PackSlots()
    {
        var keys = new Queue<int>(Slots.Values.Where(key => key != 0));
        foreach (var slot in Slots.Keys.Order().ToList())
            Slots[slot] = keys.TryDequeue(out var key) ? key : 0;
    }
}
