namespace DataStruct;

/// <summary>One chest.</summary>
public struct TreasureChestStruct() : IPackedRow
{
    public int ID;
    public int TextID;
    public int Rank;

    /// <summary>3 is the equipment chest.</summary>
    public int Type;
    public int OpenType;
    public int OpenNumber;

    /// <summary>The chest that this one becomes when upgraded.</summary>
    public int UpID;

    /// <summary>Seconds until the chest can be opened.</summary>
    public long Time;

    /// <summary>The fewest and the most draws of one opening.</summary>
    [Cell]
    public string Number = "";
    public int _min_number;
    public int _max_number;

    /// <summary>The TreasureChestDrop groups that an opening draws from.</summary>
    [Cell]
    public string Reward = "";
    public List<int> _reward_list = [];
    public int IsNoRepeat;

    public void ParseCells()
    {
        _reward_list = Cell.Ints(Reward);
        (_min_number, _max_number) = Cell.FirstTwo(Number);
    }
}

public sealed record TreasureChestClass(List<TreasureChestStruct> TreasureChest);
