/*
 * Holds one food row and unpacks its attribute cell into FoodBuff entries.
 */
namespace DataStruct;

/// <summary>One food item.</summary>
public struct FoodStruct() : IPackedRow
{
    public int ID;
    public string Icon = "";
    public FoodType Type;
    public int Rank;

    [Cell]
    public string ProvisionalAttribute = "";
    public List<FoodBuff> _attribute_list = [];

    /// <summary>How long a timed effect lasts.</summary>
    public int Time;

    /// <summary>
    /// Entries are read as floats so that a bonus may be fractional; the first value, the attribute
    /// type, is cast back to int.
    /// </summary>
    public void ParseCells() =>
        _attribute_list = Cell.FloatEntries(ProvisionalAttribute, v => new FoodBuff((int)v[0], v[1]));
}

public record struct FoodBuff(int Type, float Number);

public sealed record FoodClass(List<FoodStruct> Food);
