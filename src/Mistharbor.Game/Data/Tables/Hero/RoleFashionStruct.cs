/*
 * Holds one fashion skin with three effect cells of the same format, in which each entry of four
 * integers becomes one SuitStructData.
 */
namespace DataStruct;

/// <summary>One fashion skin.</summary>
public struct RoleFashionStruct() : IPackedRow
{
    public int ID;
    public int Rank;

    [Cell]
    public string Effect = "";
    public List<SuitStructData> _effect_list = [];

    [Cell]
    public string Effect_2 = "";
    public List<SuitStructData> _effect_2_list = [];

    [Cell]
    public string Effect_3 = "";
    public List<SuitStructData> _effect_3_list = [];

    /// <summary>3 is a real-money purchase, whose price comes from the paid goods.</summary>
    public int Price_Type;
    /// <summary>
    /// Replaced in ReadRoleFashionData.Complete when Price_Type is 3; otherwise the table's own
    /// value stands.
    /// </summary>
    public int Price_Number;

    public void ParseCells()
    {
        _effect_list = Effects(Cell.Quadruples(Effect));
        _effect_2_list = Effects(Cell.Quadruples(Effect_2));
        _effect_3_list = Effects(Cell.Quadruples(Effect_3));
    }

    /// <summary>
    /// Keeps the order of the entries, and an empty list of entries gives an empty list of effects.
    /// </summary>
    static List<SuitStructData> Effects(List<(int, int, int, int)> entries) =>
        entries.ConvertAll(v => new SuitStructData(v.Item1, v.Item2, v.Item3, v.Item4));
}

public sealed record RoleFashionClass(List<RoleFashionStruct> RoleFashion);
