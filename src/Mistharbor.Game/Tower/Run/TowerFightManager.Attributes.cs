namespace Mistharbor.Game;

public sealed partial class TowerFightManager
{
    /// <summary>The factors that the hero's own passive skills, and then the run's, put on damage.</summary>
    public readonly Dictionary<RoleDataType, float> _special_skill_data = [];

    /// <summary>The attributes that the hero takes into a run: level, talents, lasting food and passive skills.</summary>
    public RoleStruct GetRoleData()
    {
        var hero = RoleDataManager._instance;
        var sum = new AttributeSum(ReadRoleData._instance.GetRoleDataByLevel(hero.Level));
        foreach (var (type, amount) in hero.GetTalentCommons())
            sum.AddWholePart((HeroStat)type, amount);
        FoodDataManager._instance.AddPermanentBuffsTo(sum);
        AddOwnPassiveSkills(sum);
        return sum.Result;
    }

    /// <summary>The hero's attributes in the current room, with abilities and contracts. It sets <see cref="maxBlood"/>.</summary>
    public RoleStruct GetRoleDataBase()
    {
        var sum = new AttributeSum(_save_data._role_basics_attribute);
        foreach (var (id, stacks) in _save_data.basicSkills)
        {
            var bonus = BasicRow(id);
            var share = bonus.Add_Number / (bonus.Add_Type == 0 ? Percent : Percent * 1000) * stacks;
            sum.MultiplyAndTruncate(HeroStats.OfEquipment((EqAttribute)bonus.Add_Attribute), 1 + share);
        }
        sum.AddPassiveSkills(GetPassiveSkills(), _special_skill_data);
        ApplyContracts(sum);
        maxBlood = sum.Result.HP;
        return sum.Result;
    }

    static void ApplyContracts(AttributeSum sum)
    {
        Apply(HeroStat.ActionMax, TowerBuffType.断筋, TowerBuffType.耐力强化);
        Apply(HeroStat.Attack, TowerBuffType.武器破损, TowerBuffType.攻击强化);
        Apply(HeroStat.HP, TowerBuffType.体弱多病, TowerBuffType.生机勃勃);
        Apply(HeroStat.Defense, TowerBuffType.防具破损);
        Apply(HeroStat.CritRate, TowerBuffType.心烦意乱);
        Apply(HeroStat.CriticalDamage, TowerBuffType.恐惧);

        void Apply(HeroStat stat, TowerBuffType lowering, TowerBuffType? raising = null) =>
            sum.Multiply(
                stat,
                (float)(1 - ContractEffect(lowering) + (raising is { } type ? ContractEffect(type) : 0))
            );
    }

    void AddOwnPassiveSkills(AttributeSum sum)
    {
        _special_skill_data.Clear();
        sum.AddPassiveSkills(RoleDataManager._instance.GetRoleSkillData(), _special_skill_data);
    }

    // The factors are not in the save, while the attributes that the same skills raised are.
    void RestoreDamageFactors() => AddOwnPassiveSkills(new AttributeSum(new RoleStruct()));
}
