using Offer = (Mistharbor.Game.AbilityType Kind, int Id, int Level);

namespace Mistharbor.Game;

public sealed partial class TowerFightManager
{
    /// <summary>An answer of <see cref="IsReplaceAbility"/>: the ability is new and there is room for it.</summary>
    public const int AbilityIsNew = 1;

    /// <summary>An answer of <see cref="IsReplaceAbility"/>: the ability raises one that the hero has.</summary>
    public const int AbilityIsUpgrade = 2;

    /// <summary>An answer of <see cref="IsReplaceAbility"/>: another battle skill has to make room.</summary>
    public const int AbilityNeedsSlot = 3;

    const int BattleSkillSlots = 3;
    const int OffersPerFruit = 3;
    const int PassiveDraws = 51;
    const int DefaultTopLevel = 8;
    const int HighestPassiveId = 100;

    /// <summary>Passive skills that would do nothing in the tower.</summary>
    static readonly SkillType[] _no_show_skill =
    [
        SkillType.挖矿精通,
        SkillType.采集精通,
        SkillType.幸运,
        SkillType.赏金,
        SkillType.龙跃,
        SkillType.翻滚,
        SkillType.中和,
        SkillType.怪物猎手,
        SkillType.守护天使,
    ];

    /// <summary>Drops the abilities of the last run.</summary>
    public void InitRoleData()
    {
        _save_data.basicSkills.Clear();
        _save_data.passiveSkills.Clear();
        _save_data.activeSkills.Clear();
    }

    /// <summary>The run's battle skills, in slot order.</summary>
    public IReadOnlyList<(int Id, int Level)> GetRoleDataSkill() => _save_data.activeSkills;

    /// <summary>The battle skill in each slot.</summary>
    public Dictionary<int, int> GetRoleDataSkillDic() =>
        _save_data.activeSkills.Index().ToDictionary(slot => slot.Index, slot => slot.Item.Id);

    /// <summary>The row of the battle skill in a slot; an empty row for an empty slot.</summary>
    public RoleBattleStruct GetOneRoleSkill(int dex)
    {
        var (id, level) = _save_data.activeSkills.ElementAtOrDefault(dex);
        return level == 0 ? new RoleBattleStruct() : BattleRow(id, level);
    }

    public List<RoleSkillStruct> GetPassiveSkills() =>
        _save_data.passiveSkills.ConvertAll(skill => SkillRow(skill.Id, skill.Level));

    /// <summary>Draws the three offers of an ability fruit; they need not differ.</summary>
    public List<Offer> GetThreeAbility() => [.. Enumerable.Range(0, OffersPerFruit).Select(_ => GetOneAbility())];

    public Offer GetOneAbility()
    {
        var tower = TowerRow;
        AbilityType[] kinds = [AbilityType.被动, AbilityType.主动, AbilityType.基础];
        return kinds[WeightedPick.IndexInclusive(tower._ability_list[..kinds.Length], weight => weight)] switch
        {
            AbilityType.被动 when !HasMasteredAllPassives() => DrawPassive(tower),
            AbilityType.基础 => DrawBasic(tower),
            _ => DrawActive(tower),
        };
    }

    /// <summary>Draws a rank and a level by weight, then any passive skill of that rank.</summary>
    public RoleSkillStruct GetTowerSkillID(IReadOnlyList<(int Rank, int Level, int Weight)> entries)
    {
        var (rank, level, _) = entries[WeightedPick.IndexInclusive(entries, entry => entry.Weight)];
        var type = (int)Chance.Pick(ReadRoleSkillData._instance.GetDataByRank(rank));
        return SkillRow(type, Math.Min(level, SkillRow(type, 1).Rank_Max));
    }

    /// <summary>Draws a level by weight, then any battle skill.</summary>
    public RoleBattleStruct GetTowerBattleID(IReadOnlyList<(int Level, int Weight)> levels)
    {
        var level = WeightAlgorithm(levels);
        return BattleRow(Chance.Pick(ReadRoleBattleData._instance._battle_type_list), level);
    }

    public TowerContractStruct GetTowerContractData(IReadOnlyList<(int Id, int Weight)> entries) =>
        BasicRow(WeightAlgorithm(entries));

    /// <summary>What taking an offer would do: <see cref="AbilityIsNew"/> and its two siblings.</summary>
    public int IsReplaceAbility(Offer offer) =>
        offer.Kind switch
        {
            AbilityType.基础 => AbilityIsNew,
            AbilityType.被动 => Holds(_save_data.passiveSkills, offer.Id) ? AbilityIsUpgrade : AbilityIsNew,
            AbilityType.主动 when Holds(_save_data.activeSkills, offer.Id) => AbilityIsUpgrade,
            AbilityType.主动 => _save_data.activeSkills.Count < BattleSkillSlots ? AbilityIsNew : AbilityNeedsSlot,
            _ => 0,
        };

    /// <summary>Takes an offer. A new battle skill goes into slot <paramref name="index"/>, or last for -1.</summary>
    public void GetAbilityFruit(Offer offer, int index = -1)
    {
        switch (offer.Kind)
        {
            case AbilityType.基础:
                Learn(_save_data.basicSkills, offer, topLevel: 0);
                break;
            case AbilityType.被动:
                if (offer.Id > HighestPassiveId && !Holds(_save_data.passiveSkills, offer.Id))
                    Log.Warning($"有问题的id{offer.Id}出来了");
                Learn(_save_data.passiveSkills, offer, TopPassiveLevel(offer.Id));
                break;
            case AbilityType.主动 when IsReplaceAbility(offer) != AbilityNeedsSlot:
                Learn(_save_data.activeSkills, offer, TopActiveLevel(offer.Id), index);
                break;
        }
        CharacterBase.Instance?.EndlessUpdateSkill();
    }

    /// <summary>Puts an offered battle skill into the slot of one that the hero gives up.</summary>
    public void ReplaceAbility(int replaceId, Offer offer)
    {
        var slot = _save_data.activeSkills.FindIndex(skill => skill.Id == replaceId);
        if (offer.Kind != AbilityType.主动 || slot < 0)
            return;
        _save_data.activeSkills.RemoveAt(slot);
        GetAbilityFruit(offer, slot);
    }

    static RoleSkillStruct SkillRow(int type, int level) =>
        ReadRoleSkillData._instance.GetDataByTypeAndLevel((SkillType)type, level);

    static RoleBattleStruct BattleRow(int id, int level) =>
        ReadRoleBattleData._instance.GetDataByKeyAndLevel(id, level);

    static TowerContractStruct BasicRow(int id) => ReadTowerContractData._instance.GetDataByID(id);

    static bool Holds(List<(int Id, int Level)> abilities, int id) => abilities.Exists(held => held.Id == id);

    static bool HoldsAt(List<(int Id, int Level)> abilities, int id, int level) =>
        abilities.Exists(held => held.Id == id && held.Level >= level);

    static int TopPassiveLevel(int id) =>
        ReadRoleSkillData
            ._instance.RoleSkillDataList.Where(row => (int)row.Skill_ID == id)
            .Select(row => row.Rank_Max)
            .FirstOrDefault(DefaultTopLevel);

    static int TopActiveLevel(int id) =>
        ReadRoleBattleData
            ._instance.Rows.Where(row => row.Skill_ID == id)
            .Select(row => row.Rank_Max)
            .FirstOrDefault(DefaultTopLevel);

    /// <summary>Adds an ability or raises the one held; a top level of 0 means none.</summary>
    static void Learn(List<(int Id, int Level)> abilities, Offer offer, int topLevel, int slot = -1)
    {
        var held = abilities.FindIndex(ability => ability.Id == offer.Id);
        if (held < 0)
        {
            abilities.Insert(slot < 0 ? abilities.Count : slot, (offer.Id, offer.Level));
            return;
        }
        var level = abilities[held].Level + offer.Level;
        abilities[held] = (offer.Id, topLevel > 0 ? Math.Min(level, topLevel) : level);
    }

    bool HasMasteredAllPassives() =>
        ReadRoleSkillData._instance._all_skill_type.All(type =>
            HoldsAt(_save_data.passiveSkills, (int)type, SkillRow((int)type, 1).Rank_Max)
        );

    Offer DrawPassive(TowerStruct tower)
    {
        var skill = Redraw.AtMost(
            PassiveDraws,
            () => GetTowerSkillID(tower._skill_list),
            row =>
                !_no_show_skill.Contains(row.Skill_ID)
                && !HoldsAt(_save_data.passiveSkills, (int)row.Skill_ID, row.Rank_Max)
        );
        return (AbilityType.被动, (int)skill.Skill_ID, skill.Rank);
    }

    Offer DrawActive(TowerStruct tower)
    {
        var skill = Redraw.Until(
            () => GetTowerBattleID(tower._battleskill_list),
            row => !HoldsAt(_save_data.activeSkills, row.Skill_ID, row.Rank_Max),
            "a battle skill that can still rise"
        );
        return (AbilityType.主动, skill.Skill_ID, skill.Rank);
    }

    Offer DrawBasic(TowerStruct tower)
    {
        var bonus = Redraw.Until(
            () => GetTowerContractData(tower._basicAbility_list),
            row =>
                row.Max_Number == 0
                || row.Add_Number * _save_data.basicSkills.Find(held => held.Id == row.ID).Level < row.Max_Number,
            "a basic ability that can still rise"
        );
        return (AbilityType.基础, bonus.ID, 1);
    }
}
