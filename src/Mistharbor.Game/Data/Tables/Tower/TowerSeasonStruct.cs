/*
 * Holds a season's draw counts, weighted contracts and rank rewards. TableRowReader sets the text
 * cells first, then ParseCells derives the underscore fields from them.
 */
namespace DataStruct;

/// <summary>One tower season; its rewards go to ranks 1, 2, 3, 4-10 and 11-100.</summary>
public struct TowerSeasonStruct() : IPackedRow
{
    public int ID;

    /// <summary>2 marks the tower activity.</summary>
    public int Type;
    public int Season;

    /// <summary>How many disadvantages, then how many advantages, are drawn.</summary>
    [Cell]
    public string Buff_Number = "";
    public int _advantage_buff_number;
    public int _disadvantage_buff_number;

    [Cell]
    public string Contract = "";
    public List<(int id, int weight)> _contract_list = [];

    [Cell]
    public string Reward1 = "";
    public List<(int type, int id, int number)> _reward_1_list = [];

    [Cell]
    public string Reward2 = "";
    public List<(int type, int id, int number)> _reward_2_list = [];

    [Cell]
    public string Reward3 = "";
    public List<(int type, int id, int number)> _reward_3_list = [];

    [Cell]
    public string Reward4 = "";
    /// <summary>
    /// From here the cell's number is no longer the rank: this list serves ranks 4 to 10, and the
    /// fifth serves 11 to 100.
    /// </summary>
    public List<(int type, int id, int number)> _reward_4_list = [];

    [Cell]
    public string Reward5 = "";
    public List<(int type, int id, int number)> _reward_5_list = [];
    public string End_Time = "";

    /// <summary>
    /// Assigns to the struct's own fields, so it must run on the instance that is kept and not on a
    /// copy; TableRowReader calls it on the boxed row that it returns.
    /// </summary>
    public void ParseCells()
    {
        _contract_list = Cell.Pairs(Contract);
        _reward_1_list = Cell.Triples(Reward1);
        _reward_2_list = Cell.Triples(Reward2);
        _reward_3_list = Cell.Triples(Reward3);
        _reward_4_list = Cell.Triples(Reward4);
        _reward_5_list = Cell.Triples(Reward5);
        // The cell puts disadvantages first, the reverse of the field order above: 2 and 3 give 2
        // disadvantages and 3 advantages. Unless there are exactly two numbers, both stay 0.
        if (Cell.Ints(Buff_Number) is [var disadvantages, var advantages])
            (_disadvantage_buff_number, _advantage_buff_number) = (disadvantages, advantages);
    }
}

public sealed record TowerSeasonClass(List<TowerSeasonStruct> TowerSeason);
