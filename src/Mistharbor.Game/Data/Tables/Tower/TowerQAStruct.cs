/*
 * Holds a riddle and its possible rewards, which ParseCells unpacks from the Reward cell.
 */
namespace DataStruct;

/// <summary>One riddle of the tower.</summary>
public struct TowerQAStruct() : IPackedRow
{
    public int ID;
    public int Option_Number;

    /// <summary>Counted from 1.</summary>
    public int Right_Choice;
    public int Reward_Number;

    [Cell]
    public string Reward = "";
    /// <summary>
    /// Each entry carries a weight after type, id and number, unlike the triples in the rewards of
    /// fight and event rooms.
    /// </summary>
    public List<(int type, int id, int number, int weight)> _reward_list = [];

    public void ParseCells() => _reward_list = Cell.Quadruples(Reward);
}

public sealed record TowerQAClass(List<TowerQAStruct> TowerQA);
