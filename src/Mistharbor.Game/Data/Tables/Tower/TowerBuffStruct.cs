namespace DataStruct;

/// <summary>One contract of the tower.</summary>
public struct TowerBuffStruct() : IPackedRow
{
    public int ID;

    /// <summary>The <c>TowerBuffType</c> code.</summary>
    public int Type;
    public int Level;

    /// <summary>1 an advantage, 0 a disadvantage.</summary>
    public int BuffType;
    public int Number;
    public int Trigger_Type;
    public double Trigger_Number;
    public double Time;

    /// <summary>Per mille, like <c>Effect2</c>.</summary>
    public double Effect;
    public double Effect2;
    public double Distance;
    public double Duration;
    public int MaxNumber;

    /// <summary>The arguments of the description.</summary>
    [Cell]
    public string Text = "";
    public List<string> _att_list = [];

    public void ParseCells() => _att_list = Cell.Texts(Text);
}

public sealed record TowerBuffClass(List<TowerBuffStruct> TowerBuff);
