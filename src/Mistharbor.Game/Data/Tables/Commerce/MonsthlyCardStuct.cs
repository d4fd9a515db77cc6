namespace DataStruct;

/// <summary>One monthly card.</summary>
public struct MonsthlyCardStuct() : IPackedRow
{
    /// <summary>The goods id of the purchase.</summary>
    public int ID;

    /// <summary>1 the small card, 2 the big one.</summary>
    public int Type;

    [Cell]
    public string BuyReward = "";
    public List<(int type, int id, int number)> BuyRewardList = [];

    [Cell]
    public string DayReward = "";
    public List<(int type, int id, int number)> DayRewardList = [];

    public void ParseCells()
    {
        BuyRewardList = Cell.Entries(BuyReward, v => (v[0], v[1], v[2]));
        DayRewardList = Cell.Entries(DayReward, v => (v[0], v[1], v[2]));
    }
}

public sealed record MonthlyCardClass(List<MonsthlyCardStuct> MonthlyCard);
