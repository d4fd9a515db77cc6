/*
 * Holds one set of event rooms; ParseCells derives the id and weight pairs from EventList, so it
 * has to run after that cell is set.
 */
namespace DataStruct;

/// <summary>A weighted set of event rooms.</summary>
public struct TowerEventLibraryStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string EventList = "";
    public List<(int id, int weight)> _event_list = [];

    public void ParseCells() => _event_list = Cell.Pairs(EventList);
}

public sealed record TowerEventLibraryClass(List<TowerEventLibraryStruct> TowerEventLibrary);
