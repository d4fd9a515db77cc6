namespace DataStruct;

/// <summary>One level of the hunting grounds.</summary>
public struct HuntingGroundsStruct() : IPackedRow
{
    public int ID;
    public int Level;

    /// <summary>The highest difficulty open at this level.</summary>
    public int Difficulty;

    [Cell]
    public string BUFF = "";
    public List<HuntingBuff> _buff_list = [];

    public void ParseCells() => _buff_list = Cell.Entries(BUFF, v => new HuntingBuff(v[0], v[1]));
}

public record struct HuntingBuff(int Type, int Pro);

public sealed record HuntingGroundsClass(List<HuntingGroundsStruct> HuntingGrounds);
