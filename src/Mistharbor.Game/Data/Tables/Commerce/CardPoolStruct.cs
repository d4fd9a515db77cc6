namespace DataStruct;

/// <summary>One card pool.</summary>
public struct CardPoolStruct() : IPackedRow
{
    public int ID;

    /// <summary>What its timer gives: 1 a free draw, 2 a half-price draw.</summary>
    public int Type;
    public int Time;
    public int CurrencyType;
    public int CurrencyNumber;

    /// <summary>The reward kinds that count as a ten-draw's guaranteed item.</summary>
    [Cell]
    public string RankType = "";
    public List<int> _rank_type = [];
    public int Rank;

    /// <summary>The draws after which a top-rank result is certain.</summary>
    public int Number;

    [Cell]
    public string MaxRankType = "";
    public List<int> _max_rank_type = [];
    public int MaxRank;

    [Cell]
    public string Reward = "";
    public List<(int type, int id, int number, int weight)> _reward_list = [];

    public void ParseCells()
    {
        _rank_type = Cell.Ints(RankType);
        _max_rank_type = Cell.Ints(MaxRankType);
        _reward_list = Cell.Quadruples(Reward);
    }
}

public sealed record CardPoolClass(List<CardPoolStruct> CardPool);
