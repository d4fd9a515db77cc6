/*
 * Holds one set of fight rooms; _fightList_list stays empty until ParseCells has unpacked
 * FightList, which TableRowReader does last for each row.
 */
namespace DataStruct;

/// <summary>A weighted set of fight rooms.</summary>
public struct TowerFightLibraryStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string FightList = "";
    public List<(int id, int weight)> _fightList_list = [];

    public void ParseCells() => _fightList_list = Cell.Pairs(FightList);
}

public sealed record TowerFightLibraryClass(List<TowerFightLibraryStruct> TowerFightLibrary);
