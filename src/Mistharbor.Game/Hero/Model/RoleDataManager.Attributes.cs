namespace Mistharbor.Game;

// The fight attributes and the passive skills. Both are derived afresh on every call.
public partial class RoleDataManager
{
    /// <summary>The damage factors that the last <see cref="GetRoleData"/> found.</summary>
    public readonly Dictionary<RoleDataType, float> _special_skill_data = [];

    /// <summary>The passive skills that the last <see cref="GetRoleSkillData"/> found.</summary>
    public List<RoleSkillStruct> _new_all_skill_list = [];

    /// <summary>The hero's attributes with every bonus.</summary>
    /// <param name="getType">1 for the hero as dressed; any other value leaves out the level, equipment and suits.</param>
    /// <param name="roleLevel">1 for the hero's own level; any other value previews that level.</param>
    public RoleStruct GetRoleData(int getType = 1, int roleLevel = 1)
    {
        var isDressed = getType == 1;
        var ownRow = isDressed ? LevelRow(_save_data._level) : new RoleStruct();
        var sum = new AttributeSum(roleLevel == 1 ? ownRow : LevelRow(roleLevel));
        if (isDressed)
            AddEquipment(sum);
        foreach (var (type, amount) in GetTalentCommons())
            sum.AddWholePart((HeroStat)type, amount);
        AddMapBuffs(sum);
        FoodDataManager._instance.AddBuffsTo(sum);
        if (WornFashion > 0)
            sum.AddEffects(RoleFashionManager._instance.GetFashionAddEffect(WornFashion));
        _special_skill_data.Clear();
        sum.AddPassiveSkills(GetRoleSkillData(), _special_skill_data);
        return sum.Result;
    }

    /// <summary>The summed attributes of the worn items.</summary>
    public Dictionary<EqAttribute, float> GetEqBaseAttribute()
    {
        Dictionary<EqAttribute, float> totals = [];
        foreach (var item in WornItems)
        {
            foreach (var (attribute, value) in item._fixed_attribute)
                totals.Increase(attribute, value);
            foreach (var line in item._show_attribute)
                totals.Increase(line._type, line._number);
        }
        return totals;
    }

    /// <summary>The summed attributes of the learned talents, by <see cref="HeroStat"/> number.</summary>
    public Dictionary<int, float> GetTalentCommons()
    {
        Dictionary<int, float> totals = [];
        var bonuses = TalentData.LearnedRows(_save_data._talent_data).SelectMany(row => row._common_attribute_list);
        foreach (var bonus in bonuses.Where(bonus => bonus.Type != 0))
            totals.Increase(bonus.Type, bonus.Number);
        return totals;
    }

    /// <summary>One row per passive skill of the hero, at its total rank, highest rank first.</summary>
    public List<RoleSkillStruct> GetRoleSkillData()
    {
        var table = ReadRoleSkillData._instance;
        return _new_all_skill_list = [
            .. from skill in GetSkillDetailsData()
            let rank = Math.Min(skill.Value.Values.Sum(), table.GetDataByTypeAndLevel(skill.Key, 1).Rank_Max)
            let row = table.GetDataByTypeAndLevel(skill.Key, rank)
            orderby row.Rank descending
            select row,
        ];
    }

    /// <summary>A skill's row from the last list built; a row of zeros when the hero lacks it.</summary>
    public RoleSkillStruct GetOneSkillData(SkillType type) => _new_all_skill_list.Find(skill => skill.Skill_ID == type);

    /// <summary>For each passive skill, the uncapped rank that each source grants.</summary>
    public Dictionary<SkillType, Dictionary<EqLocation, int>> GetSkillDetailsData() =>
        PassiveSkillRanks.Of([.. WornItems], _save_data._talent_data, WornFashion);

    void AddEquipment(AttributeSum sum)
    {
        foreach (var (attribute, amount) in GetEqBaseAttribute())
            sum.Add(HeroStats.OfEquipment(attribute), amount);
        sum.AddEffects(RoleSuitManager._instance.GetReachedEffects([.. WornItems]));
    }

    static void AddMapBuffs(AttributeSum sum)
    {
        var map = MapDataManager._instance;
        foreach (var (key, amount) in map.MapBuffs)
            sum.AddAndTruncate(HeroStats.OfMapBuff(key), amount);
        foreach (var (attribute, amount) in map.MapFightBuffs)
            sum.AddWholePart(HeroStats.OfEquipment(attribute), amount);
    }
}
