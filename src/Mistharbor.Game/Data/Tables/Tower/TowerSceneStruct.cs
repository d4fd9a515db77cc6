/*
 * Describes the rooms for a stretch of ten floors, as packed text cells and the lists and counts
 * made from them. TableRowReader fills the text fields by name and then calls ParseCells, which
 * reads them.
 */
namespace DataStruct;

/// <summary>The rooms of ten tower floors.</summary>
public struct TowerSceneStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string FightOrEvent = "";
    public int _fight_number;
    public int _event_number;

    /// <summary>The portals on each floor.</summary>
    [Cell]
    public string DeliveryNumber = "";
    public List<int> _delivery_number_list = [];

    /// <summary>The fight libraries below floor 20.</summary>
    [Cell]
    public string Fight_20 = "";
    public List<(int id, int weight)> _fight_20_list = [];

    [Cell]
    public string Fight = "";
    public List<(int id, int weight)> _fight_list = [];

    [Cell]
    public string Event = "";
    public List<(int id, int weight)> _event_list = [];
    public int StartEvent;

    [Cell]
    public string EndEvent = "";
    public List<(int id, int weight)> _end_event_list = [];

    [Cell]
    public string Boss = "";
    public List<(int id, int weight)> _boss_list = [];

    [Cell]
    public string Boss_20 = "";
    public List<(int id, int weight)> _boss_20_list = [];

    public void ParseCells()
    {
        _delivery_number_list = Cell.Ints(DeliveryNumber);
        _fight_20_list = Cell.Pairs(Fight_20);
        _fight_list = Cell.Pairs(Fight);
        _event_list = Cell.Pairs(Event);
        _end_event_list = Cell.Pairs(EndEvent);
        _boss_list = Cell.Pairs(Boss);
        _boss_20_list = Cell.Pairs(Boss_20);
        // Only a cell of exactly two numbers matches; with any other count both fields keep their
        // 0. The numbers 6 and 4 give 6 fights and 4 events.
        if (Cell.Ints(FightOrEvent) is [var fights, var events])
            (_fight_number, _event_number) = (fights, events);
        // Pads with 1 up to 11 entries, so that indexes 0 to 10 exist however short the cell is: 9
        // numbers gain two ones, while a list of 11 or more is left as it is.
        while (_delivery_number_list.Count < PortalCounts)
            _delivery_number_list.Add(1);
    }

    const int PortalCounts = 11;
}

public sealed record TowerSceneClass(List<TowerSceneStruct> TowerScene);
