using Mistharbor.Game;

namespace DataStruct;

/// <summary>One equipment template. A range cell holding a single 0 means that the attribute is never rolled.</summary>
public struct RoleEqStruct() : IPackedRow
{
    public int ID;
    public EqLocation Part;
    public int Icon;

    [Cell]
    public string Rank = "";
    public List<RoleEqRank> _rank_list = [];

    /// <summary>The item level that the views show.</summary>
    public int UnlockLvel;

    [Cell]
    public string FixedAttribute = "";
    public List<RoleEqFixedAttribute> _fixed_list = [];

    [Cell]
    public string HP = "";
    public List<float> _random_hp = [];

    [Cell]
    public string Attack = "";
    public List<float> _random_attack = [];

    [Cell]
    public string Defense = "";
    public List<float> _random_defence = [];

    [Cell]
    public string EvasionRate = "";
    public List<float> _random_evasion_rate = [];

    [Cell]
    public string CritRate = "";
    public List<float> _random_crit_rate = [];

    [Cell]
    public string CriticalDamage = "";
    public List<float> _random_critical_damage = [];

    [Cell]
    public string Attack_Range = "";
    public List<float> _random_attack_range = [];

    [Cell]
    public string Resist = "";
    public List<float> _random_resist = [];

    [Cell]
    public string Durable = "";
    public List<float> _random_durable = [];

    [Cell]
    public string Skill = "";
    public List<RoleEqSkill> _random_skill = [];

    /// <summary>The Decompose row consulted for making.</summary>
    public int Material;
    public int Recipe;
    public int SuitID;

    public void ParseCells()
    {
        _rank_list = Cell.Entries(Rank, v => new RoleEqRank(v[0], v[1], v[2], v[3]));
        _fixed_list = Cell.FloatEntries(FixedAttribute, v => new RoleEqFixedAttribute((int)v[0], v[1], v[2]));
        _random_hp = Cell.Floats(HP);
        _random_attack = Cell.Floats(Attack);
        _random_defence = Cell.Floats(Defense);
        _random_evasion_rate = Cell.Floats(EvasionRate);
        _random_crit_rate = Cell.Floats(CritRate);
        _random_critical_damage = Cell.Floats(CriticalDamage);
        _random_attack_range = Cell.Floats(Attack_Range);
        _random_resist = Cell.Floats(Resist);
        _random_durable = Cell.Floats(Durable);
        _random_skill = Cell.Pairs(Skill).ConvertAll(pair => new RoleEqSkill(pair.id, pair.weight));
    }
}

/// <summary>A rank option: <c>Base</c> random attributes and <c>Special</c> skills are drawn for it.</summary>
public record struct RoleEqRank(int Rank, int Base, int Special, int Weight);

public record struct RoleEqFixedAttribute(int Type, float MinNumber, float MaxNumber);

/// <summary>A skill of a template's pool, or one drawn for an item.</summary>
public record struct RoleEqSkill(int ID, int Weight);

public sealed record RoleEqClass(List<RoleEqStruct> RoleEq);
