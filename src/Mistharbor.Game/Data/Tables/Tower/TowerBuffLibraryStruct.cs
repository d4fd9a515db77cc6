/*
 * Holds one contract set, whose packed BuffList cell ParseCells turns into id and weight pairs
 * once TableRowReader has filled the fields.
 */
namespace DataStruct;

/// <summary>A weighted set of tower contracts.</summary>
public struct TowerBuffLibraryStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string BuffList = "";
    public List<(int id, int weight)> _buff_list = [];

    public void ParseCells() => _buff_list = Cell.Pairs(BuffList);
}

public sealed record TowerBuffLibraryClass(List<TowerBuffLibraryStruct> TowerBuffLibrary);
