namespace DataStruct;

/// <summary>One library of ad rewards.</summary>
public struct AdvertisingStruct() : IPackedRow
{
    public int ID;
    public int Type;

    /// <summary>How often the library may be chosen.</summary>
    public int Number;

    /// <summary>Entries of type, id, number, weight and how often the entry may be drawn.</summary>
    [Cell]
    public string Reward = "";
    public List<List<int>> _reward_list = [];
    public int Weight;

    /// <summary>The weight gained each time the library is passed over.</summary>
    public int Overlay;

    public void ParseCells() => _reward_list = Cell.IntGroups(Reward);
}

public sealed record AdvertisingClass(List<AdvertisingStruct> Advertising);
