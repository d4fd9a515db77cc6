/*
 * Holds a merchant's offer: how many goods, and the weights and skills to fill them from, which
 * ParseCells unpacks from the text cells.
 */
namespace DataStruct;

/// <summary>The merchant of a shop room.</summary>
public struct TowerShopStruct() : IPackedRow
{
    public int ID;
    public int Type;

    /// <summary>The goods on offer.</summary>
    public int Number;

    /// <summary>The weights of passive, active and basic abilities.</summary>
    [Cell]
    public string Ability_Weight = "";
    /// <summary>
    /// Read by position: index 0 weighs passive, 1 active and 2 basic abilities.
    /// </summary>
    public List<int> _ability_list = [];

    [Cell]
    public string Skill = "";
    /// <summary>
    /// Holds triples, while the two lists below hold id and weight pairs. The initializers run for
    /// new TowerShopStruct() but not for default, which leaves the lists null.
    /// </summary>
    public List<(int type, int id, int number)> _skill_list = [];

    [Cell]
    public string BattleSkill = "";
    public List<(int id, int weight)> _battleskill_list = [];

    [Cell]
    public string BasicAbility = "";
    public List<(int id, int weight)> _basicAbility_list = [];

    public void ParseCells()
    {
        _ability_list = Cell.Ints(Ability_Weight);
        _skill_list = Cell.Triples(Skill);
        _battleskill_list = Cell.Pairs(BattleSkill);
        _basicAbility_list = Cell.Pairs(BasicAbility);
    }
}

public sealed record TowerShopClass(List<TowerShopStruct> TowerShop);
