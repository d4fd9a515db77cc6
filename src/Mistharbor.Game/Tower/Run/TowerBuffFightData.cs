namespace Mistharbor.Game;

/// <summary>One signed contract as it stands in the current fight: its trigger, cooldown and strength.</summary>
public sealed class TowerBuffFightData
{
    /// <summary>1 by elapsed time, 2 by hits landed, 3 by hits taken, 4 by chance; others never fire.</summary>
    public int Trigger_Type;

    /// <summary>Seconds counted up, hits counted down, or the chance per mille.</summary>
    public double Trigger_Number;
    public double Max_Trigger_Number;

    /// <summary>Seconds of cooldown left.</summary>
    public double Time;
    public double Max_Time;

    /// <summary>The strength, as a fraction.</summary>
    public double Effect;
    public double Effect2;
    public double Distance;
    public double Duration;
}
