namespace DataStruct;

/// <summary>A weighted set of exploration events.</summary>
public struct MapEventLibraryStruct() : IPackedRow
{
    public int ID;
    public int Weight;

    [Cell]
    public string EventList = "";
    public List<EventWeight> _event_list = [];

    public void ParseCells() => _event_list = Cell.Entries(EventList, v => new EventWeight(v[0], v[1]));
}

/// <summary>A weighted event or event library; <c>ID</c> 0 is none.</summary>
public record struct EventWeight(int ID, int Weight);

public sealed record MapEventLibraryClass(List<MapEventLibraryStruct> MapEventLibrary);
