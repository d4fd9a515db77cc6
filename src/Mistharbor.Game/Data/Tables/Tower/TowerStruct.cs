namespace DataStruct;

/// <summary>One tower difficulty.</summary>
public struct TowerStruct() : IPackedRow
{
    public int ID;
    public int Type;
    public int Difficulty;

    /// <summary>The floor at which a run ends.</summary>
    public int Max_layer;
    public int ContractPoints;

    /// <summary>How many disadvantages, then how many advantages, are drawn.</summary>
    [Cell]
    public string Buff_Number = "";
    public int _advantage_buff_number;
    public int _disadvantage_buff_number;

    /// <summary>The per-mille scale of reward amounts.</summary>
    public float DropAddition;

    /// <summary>One group for every ten floors.</summary>
    [Cell]
    public string Reward = "";
    public List<List<(int type, int id, int number)>> _reward_list = [];

    /// <summary>Weighted TowerBuffLibrary rows.</summary>
    [Cell]
    public string Contract = "";
    public List<(int id, int weight)> _contract_list = [];

    [Cell]
    public string Scene = "";
    public List<(int id, int weight)> _scene_list = [];

    /// <summary>The weights of passive, active and basic abilities.</summary>
    [Cell]
    public string Ability_Weight = "";
    public List<int> _ability_list = [];

    [Cell]
    public string Skill = "";
    public List<(int type, int id, int number)> _skill_list = [];

    [Cell]
    public string BattleSkill = "";
    public List<(int id, int weight)> _battleskill_list = [];

    [Cell]
    public string BasicAbility = "";
    public List<(int id, int weight)> _basicAbility_list = [];

    /// <summary>Score thresholds, each with its per-mille multiplier of activity drops.</summary>
    [Cell]
    public string Level_DropAddition = "";
    public List<(int id, int weight)> _dropAddition_list = [];

    public void ParseCells()
    {
        _reward_list = Cell.Parse(Reward, StringToData.StringToListByListListInt).ConvertAll(StringToData.Triples);
        _contract_list = Cell.Pairs(Contract);
        _scene_list = Cell.Pairs(Scene);
        _ability_list = Cell.Ints(Ability_Weight);
        _skill_list = Cell.Triples(Skill);
        _battleskill_list = Cell.Pairs(BattleSkill);
        _basicAbility_list = Cell.Pairs(BasicAbility);
        _dropAddition_list = Cell.Pairs(Level_DropAddition);
        if (Cell.Ints(Buff_Number) is [var disadvantages, var advantages])
            (_disadvantage_buff_number, _advantage_buff_number) = (disadvantages, advantages);
    }
}

public sealed record TowerClass(List<TowerStruct> Tower);
