/*
 * Holds one rank of a battle skill with its costs, timings and hit values. List-valued columns are
 * packed text in the [Cell] strings, and ParseCells turns each into the typed list declared after
 * it. Until it has run those lists are empty, and changing a string later does not update its
 * list.
 */
namespace DataStruct;

/// <summary>One rank of one battle skill; <c>ID</c> 0 stands for no skill.</summary>
public struct RoleBattleStruct() : IPackedRow
{
    public int ID;
    /// <summary>
    /// Shared by all ranks of a skill; ReadRoleBattleData.GetDataByKeyAndLevel needs it together
    /// with Rank to find one row.
    /// </summary>
    public int Skill_ID;
    public int Rank_Max;
    public int Rank;

    /// <summary>Fragments needed at this rank.</summary>
    public int Chips;
    public int Diamonds;

    /// <summary>Per mille of the attack, for each hit.</summary>
    [Cell]
    public string Damage = "";
    /// <summary>
    /// One entry for each hit: 1500 means 1.5 times the attack.
    /// </summary>
    public List<int> _damage_list = [];
    public float Range;

    [Cell]
    public string DamageFwdDistance = "";
    public List<int> _damage_distance_list = [];

    [Cell]
    public string SectorDamageAngle = "";
    public List<int> _sector_damage_list = [];
    public int EffectNumber;

    /// <summary>The cooldown in milliseconds.</summary>
    public int CDtime;
    public int Endurance;
    public float Control;

    [Cell]
    public string Duration = "";
    /// <summary>
    /// Parsed as floats, like _buff_time_list, so fractions survive; the other packed cells of this
    /// row are read as whole numbers.
    /// </summary>
    public List<float> _duration_list = [];

    [Cell]
    public string Bufftime = "";
    public List<float> _buff_time_list = [];

    [Cell]
    public string BuffList = "";
    public List<int> _buff_list = [];

    [Cell]
    public string BuffEffect = "";
    public List<int> _buff_effect_list = [];

    [Cell]
    public string BeatBackSpeedList = "";
    public List<int> beatBack_list = [];
    public int Effective_times;
    public int ShowNumberType;
    public int BuildAttack;

    /// <summary>The key by which the hero finds the skill's data.</summary>
    public string Name = "";

    [Cell]
    public string Hitrate = "";
    public List<int> _hitrate_list = [];

    [Cell]
    public string Hiteffect = "";
    public List<int> _hiteffect_list = [];

    [Cell]
    public string Statedamage = "";
    public List<int> _statedamage_list = [];
    public int TapMode;
    public int Tower_Price;
    public float ForcedInterruption;

    /// <summary>
    /// A new packed column needs its own line here besides its string and list, or the list stays
    /// empty.
    /// </summary>
    public void ParseCells()
    {
        _damage_list = Cell.Ints(Damage);
        _damage_distance_list = Cell.Ints(DamageFwdDistance);
        _sector_damage_list = Cell.Ints(SectorDamageAngle);
        _duration_list = Cell.Floats(Duration);
        _buff_time_list = Cell.Floats(Bufftime);
        _buff_list = Cell.Ints(BuffList);
        _buff_effect_list = Cell.Ints(BuffEffect);
        beatBack_list = Cell.Ints(BeatBackSpeedList);
        _hitrate_list = Cell.Ints(Hitrate);
        _hiteffect_list = Cell.Ints(Hiteffect);
        _statedamage_list = Cell.Ints(Statedamage);
    }
}

public sealed record RoleBattleClass(List<RoleBattleStruct> RoleBattle);
