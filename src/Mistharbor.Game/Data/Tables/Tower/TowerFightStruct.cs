namespace DataStruct;

/// <summary>One fight room of the tower.</summary>
public struct TowerFightStruct() : IPackedRow
{
    public int ID;
    public int FightID;

    [Cell]
    public string Reward = "";
    public List<(int type, int id, int number)> _reward_list = [];

    /// <summary>1 to 4; chooses the picture on the door.</summary>
    public int FightType;

    public void ParseCells() => _reward_list = Cell.Triples(Reward);
}

public sealed record TowerFightClass(List<TowerFightStruct> TowerFight);
