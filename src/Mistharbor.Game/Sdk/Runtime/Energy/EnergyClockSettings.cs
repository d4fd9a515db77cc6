namespace Vyr;

/// <summary>How a named energy clock regenerates, and whether it must stand still without the web time.</summary>
public record struct EnergyClockSettings(string name, int maxEnergy, double recoveryUnitSeconds, bool isMustNeedWebTime)
{
    public string name = name;
    public int maxEnergy = maxEnergy;
    public double recoveryUnitSeconds = recoveryUnitSeconds;
    public bool isMustNeedWebTime = isMustNeedWebTime;
}
