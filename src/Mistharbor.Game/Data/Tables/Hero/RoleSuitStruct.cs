namespace DataStruct;

/// <summary>One equipment suit.</summary>
public struct RoleSuitStruct() : IPackedRow
{
    public int ID;
    public int Quality;

    /// <summary>The worn pieces needed for each of the three effect lists.</summary>
    [Cell]
    public string Number = "";
    public List<int> _number_list = [];

    [Cell]
    public string Effect1 = "";
    public List<SuitStructData> _effect_1 = [];

    [Cell]
    public string Effect2 = "";
    public List<SuitStructData> _effect_2 = [];

    [Cell]
    public string Effect3 = "";
    public List<SuitStructData> _effect_3 = [];

    public void ParseCells()
    {
        _number_list = Cell.Ints(Number);
        _effect_1 = Effects(Cell.FloatGroups(Effect1));
        _effect_2 = Effects(Cell.FloatGroups(Effect2));
        _effect_3 = Effects(Cell.FloatGroups(Effect3));
    }

    static List<SuitStructData> Effects(List<List<float>> entries) =>
        [.. entries.Where(v => v.Count == 4).Select(v => new SuitStructData((int)v[0], (int)v[1], v[2], (int)v[3]))];
}

/// <summary>An effect of a suit or fashion: <c>Type</c> 1 raises an attribute, 2 grants the RoleSkill row <c>ID</c>.</summary>
public record struct SuitStructData(int Type, int ID, float Number, int AddType);

public sealed record RoleSuitClass(List<RoleSuitStruct> RoleSuit);
