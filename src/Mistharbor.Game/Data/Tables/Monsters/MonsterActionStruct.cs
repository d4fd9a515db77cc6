/*
 * Describes one monster attack through plain numbers and packed text cells. ParseCells unpacks
 * each cell into the typed field declared after it; until it runs, the lists are empty and the
 * vector is zero.
 */
namespace DataStruct;

/// <summary>One monster attack.</summary>
public struct MonsterActionStruct() : IPackedRow
{
    public int ID;
    public int SkillState;
    public float StopMoveDistance;
    public float CDTime;
    public float Action_Speed;

    /// <summary>The charging time.</summary>
    public float StoringForceTime;
    public float Duration;
    public float Speed;

    [Cell]
    public string DamageFwdDistance = "";
    public List<float> _DamageFwdDistance_List = [];
    public float SectorDamageAngle;

    [Cell]
    public string DamageList = "";
    public List<long> Damage = [];

    [Cell]
    public string StateValueDamageList = "";
    public List<long> StateValueDamage = [];

    [Cell]
    public string BeatBackSpeedList = "";
    public List<float> BeatBackSpeed = [];

    [Cell]
    public string UpSpeedList = "";
    public List<float> UpSpeed = [];

    /// <summary>The damage to buildings.</summary>
    public long BuildAttack;

    /// <summary>Also the size of a shield and the id of a summoned monster.</summary>
    public int TrueDamage;

    [Cell]
    public string Range = "";
    public Vector2 Range_Vector;
    public FindFloorType GetPotMode;
    public bool IsReverse;
    public float CutTime;

    public void ParseCells()
    {
        // The five lists are parsed independently and their lengths are not compared, so equal
        // counts are no rule of this row.
        _DamageFwdDistance_List = Cell.Floats(DamageFwdDistance);
        Damage = Cell.Longs(DamageList);
        StateValueDamage = Cell.Longs(StateValueDamageList);
        BeatBackSpeed = Cell.Floats(BeatBackSpeedList);
        UpSpeed = Cell.Floats(UpSpeedList);
        // Only a cell of exactly two whole numbers gives a vector: 3 and 5 become (3, 5), while
        // one value or three give zero instead of an error.
        Range_Vector = Cell.Ints(Range) is [var x, var y] ? new(x, y) : Vector2.Zero;
    }
}

public sealed record MonsterActionClass(List<MonsterActionStruct> MonsterAction);
