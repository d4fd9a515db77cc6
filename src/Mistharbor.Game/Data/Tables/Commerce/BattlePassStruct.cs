namespace DataStruct;

/// <summary>One level of one season of the battle pass.</summary>
public struct BattlePassStruct() : IPackedRow
{
    public int ID;

    /// <summary>The season.</summary>
    public int BpLevel;
    public int Level;
    public long Exp;

    /// <summary>The free track.</summary>
    [Cell]
    public string Reward = "";
    public (int type, int id, int number) RewardUse;

    /// <summary>The bought track.</summary>
    [Cell]
    public string HighReward1 = "";
    public (int type, int id, int number) HighReward1Use;

    public void ParseCells()
    {
        RewardUse = Cell.Parse(Reward, BarSplitter.SplitVeLineThree<int>);
        HighReward1Use = Cell.Parse(HighReward1, BarSplitter.SplitVeLineThree<int>);
    }
}

public sealed record BattlePassClass(List<BattlePassStruct> BattlePass);
