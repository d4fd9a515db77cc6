using Mistharbor.Game;

namespace DataStruct;

/// <summary>One event room of the tower.</summary>
public struct TowerEventStruct() : IPackedRow
{
    public int ID;
    public int Type;

    /// <summary>The MapFight row whose scene hosts the room.</summary>
    public int Map;
    public int Shop;

    /// <summary>The health restored, in percent.</summary>
    public double Hp;
    public int Chest;
    public int QA;
    public int fight_type;
    public int fight_time;
    public int fight_ID;

    /// <summary>The health lost, in percent.</summary>
    public double Demage;

    [Cell]
    public string Reward = "";
    public List<(int type, int id, int number)> _rewards_list = [];

    public void ParseCells() => _rewards_list = Cell.Triples(Reward);

    /// <summary>The seconds that a trial lasts, shortened by the crisis contract.</summary>
    public readonly int GetFightTime() =>
        (int)((1 - TowerMapFightDataManager._instance.EffectOf(TowerBuffType.危机)) * fight_time);
}

public sealed record TowerEventClass(List<TowerEventStruct> TowerEvent);
