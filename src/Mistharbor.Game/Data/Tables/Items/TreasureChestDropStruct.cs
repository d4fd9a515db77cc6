namespace DataStruct;

/// <summary>One reward group of chests.</summary>
public struct TreasureChestDropStruct() : IPackedRow
{
    public int ID;

    /// <summary>How often one opening may pick this group.</summary>
    public int Number;

    [Cell]
    public string Weight = "";
    public int _init_weight;
    public int _add_weight;

    [Cell]
    public string Reward = "";
    public List<ChsetReward> _reward_list = [];

    public void ParseCells()
    {
        _reward_list = Cell.Entries(Reward, v => new ChsetReward(v[0], v[1], v[2], v[3]));
        (_init_weight, _add_weight) = Cell.FirstTwo(Weight);
    }
}

/// <summary>A chest reward; the opening fills in <c>_eq_once_id</c> when it creates an item.</summary>
public record struct ChsetReward(int Type, int ID, int Number, int Weight, string _eq_once_id = "");

public sealed record TreasureChestDropClass(List<TreasureChestDropStruct> TreasureChestDrop);
