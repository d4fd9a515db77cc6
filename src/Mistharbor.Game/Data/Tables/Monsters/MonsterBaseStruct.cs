/*
 * Holds one monster template: plain stats, and packed text cells that ParseCells turns into the
 * lists and dictionaries beside them. The thresholds in HP_Trigger define the stages of a fight.
 * The action and combo cells list their values in the same order, and ParseStages joins them to
 * the thresholds by position, so the thresholds have to be parsed first. The four drop cells share
 * one entry shape, read by ToDrop.
 */
namespace DataStruct;

/// <summary>One monster template. Its behaviour comes in stages, keyed by the health thresholds.</summary>
public struct MonsterBaseStruct() : IPackedRow
{
    public int ID;
    public MonsterType Type;

    /// <summary>Picks the monster's object template and its handbook row.</summary>
    public int Key;
    public long HP;
    public long Attack;
    public long StateAttack;
    public long Defense;

    /// <summary>The waits between actions.</summary>
    [Cell]
    public string Action_CD = "";
    public List<List<float>> _action_cd = [];
    public long Resistance;
    public float Size;
    public float StopDistance;
    public float Speed;

    [Cell]
    public string HP_Trigger = "";
    public List<int> _HP_List = [];

    [Cell]
    public string Action = "";
    /// <summary>
    /// The key is the health threshold itself, not a stage number; the three combo dictionaries
    /// below are keyed the same way.
    /// </summary>
    public Dictionary<int, List<MonsterAction>> _Action_list = [];

    [Cell]
    public string Combos = "";
    public Dictionary<int, List<int>> _Combos_list = [];

    [Cell]
    public string CombosTime = "";
    public Dictionary<int, float> _combos_time_list = [];

    [Cell]
    public string CombosProbability = "";
    public Dictionary<int, int> _combos_probability_list = [];

    /// <summary>The pool from which a time-limited boss draws <c>SkillNumber</c> passives.</summary>
    [Cell]
    public string Skill = "";
    public List<MonsterSkill> _all_skill = [];
    public List<int> _skill_list = [];
    public int SkillNumber;

    /// <summary>The armour factor of each hit area.</summary>
    [Cell]
    public string DecisionArea_Defense = "";
    public List<float> _DecisionArea_Defense_list = [];

    [Cell]
    public string DecisionArea_State = "";
    public List<float> _DecisionArea_State_list = [];

    [Cell]
    public string HurtList = "";
    public List<float> _Hurt_list = [];
    public int Furious;

    [Cell]
    public string RotateSpeed = "";
    public List<List<int>> _rotate_speed = [];

    [Cell]
    public string Drop = "";
    public List<MonsterDrop> _drop_list = [];

    [Cell]
    public string TowerDrop = "";
    public List<MonsterDrop> _tower_drop_list = [];

    /// <summary>Dropped when a body part breaks.</summary>
    [Cell]
    public string WreckDrop = "";
    public List<MonsterDrop> _wreckdrop_list = [];
    public int VertigoPro;
    public int Race;
    public float Effects_Scale;

    /// <summary>The extra drops of a variant monster; may be absent.</summary>
    [Cell]
    public string MoreDrop = "";
    public List<MonsterDrop> _moredrop_list = [];
    public int VariantType;

    public void ParseCells()
    {
        _action_cd = Cell.FloatGroups(Action_CD);
        _HP_List = Cell.Ints(HP_Trigger);
        // A first value of 0 gives a record of zeros without reading a second value, so a lone 0
        // is a valid entry. That record still takes a place in the list.
        _all_skill = Cell.Entries(Skill, v => v[0] == 0 ? new() : new MonsterSkill(v[0], v[1]));
        _DecisionArea_Defense_list = Cell.Floats(DecisionArea_Defense);
        _DecisionArea_State_list = Cell.Floats(DecisionArea_State);
        _Hurt_list = Cell.Floats(HurtList);
        _rotate_speed = Cell.IntGroups(RotateSpeed);
        _drop_list = Cell.Entries(Drop, ToDrop);
        _tower_drop_list = Cell.Entries(TowerDrop, ToDrop);
        _wreckdrop_list = Cell.Entries(WreckDrop, ToDrop);
        // An empty text skips the parser and yields no drops; the other three drop cells are
        // handed to the parser whatever they hold.
        _moredrop_list = MoreDrop == "" ? [] : Cell.Entries(MoreDrop, ToDrop);
        // Pads with zeros up to one entry for each hit area: 5 and 3 become 5, 3, 0, 0. Longer
        // lists stay as they are.
        while (_Hurt_list.Count < HitAreas)
            _Hurt_list.Add(0);
        ParseStages();
    }

    /// <summary>
    /// The least length of _Hurt_list; the two DecisionArea lists are not padded to it.
    /// </summary>
    const int HitAreas = 4;

    /// <summary>
    /// Needs _HP_List filled already. With thresholds 100 and 50, the first value of each stage
    /// cell lands under key 100 and the second under key 50.
    /// </summary>
    void ParseStages()
    {
        var stages = _HP_List;
        var combos = Cell.IntGroups(Combos);
        // Combos may cover fewer stages than there are thresholds, and each missing one gets a
        // list holding just 0. The other three cells are not padded, so too few values there make
        // ByStage throw.
        while (combos.Count < stages.Count)
            combos.Add([0]);

        // Stars separate stages and semicolons the actions within one: "1|50;2|50*3|100" gives the
        // first stage actions 1 and 2 at weight 50 each, and the second stage action 3 at weight
        // 100.
        _Action_list = Cell.Parse(Action, text => ByStage(stages, StringToData.StringToListByListMonsterAction(text)));
        _Combos_list = ByStage(stages, combos);
        _combos_time_list = Cell.Parse(CombosTime, text => ByStage(stages, StringToData.StringToListByFloat(text)));
        _combos_probability_list = Cell.Parse(
            CombosProbability,
            text => ByStage(stages, StringToData.StringToListByInt(text))
        );
    }

    /// <summary>
    /// Pairs key and value by position. A threshold listed twice throws, as does a list shorter
    /// than the stages; surplus values are ignored.
    /// </summary>
    static Dictionary<int, T> ByStage<T>(List<int> stages, List<T> values) =>
        stages.Index().ToDictionary(stage => stage.Item, stage => values[stage.Index]);

    /// <summary>
    /// Needs four values: 7, 50, 1, 3 means group 7, at 50 percent, rolled one to three times.
    /// </summary>
    static MonsterDrop ToDrop(List<int> v) => new(v[0], v[1], v[2], v[3]);
}

public record struct MonsterAction(int _action_id, int _action_weight);

public record struct MonsterSkill(int _skill_id, int _skill_weight);

/// <summary>A Drop group, its chance in percent and how often it is rolled.</summary>
public record struct MonsterDrop(int _drop_id, int _pro, int _min_number, int _max_number);

public sealed record MonsterBaseClass(List<MonsterBaseStruct> MonsterBase);
