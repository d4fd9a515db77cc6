namespace Vyr;

/// <summary>An amount of diamonds that the service is willing to book; a spend is negative.</summary>
public sealed class DiamondInfo
{
    public string diamondId = "";
    public int value;
    public string remark = "";
}
