/*
 * Holds one exploration event, whose reward and price cells ParseCells unpacks into typed lists.
 */
namespace DataStruct;

/// <summary>One exploration event.</summary>
public struct MapEventStruct() : IPackedRow
{
    public int ID;
    public EventType Type;
    public int Number;

    [Cell]
    public string Reward = "";
    public List<EventReward> _reward_list = [];

    [Cell]
    public string Price = "";
    public List<EventPrice> _price_list = [];

    public void ParseCells()
    {
        _reward_list = Cell.FloatEntries(Reward, v => new EventReward((int)v[0], (int)v[1], v[2], v[3]));
        // Groups of fewer than four values are dropped, so a lone 0 adds no price; values past the
        // fourth are ignored. Type and ID are cut to integers, while the amounts keep their
        // fractions.
        _price_list =
        [
            .. Cell.FloatGroups(Price)
                .Where(v => v.Count > 3)
                .Select(v => new EventPrice((int)v[0], (int)v[1], v[2], v[3])),
        ];
    }
}

public record struct EventReward(int Type, int ID, float Number, float MaxNumber);

public record struct EventPrice(int Type, int ID, float MinNumber, float MaxNumber);

public sealed record MapEventClass(List<MapEventStruct> MapEvent);
