namespace Mistharbor.Game;

/// <summary>What a resident tip watches for; the tip shows the same way for each.</summary>
public enum ResidenceTipsCheckType
{
    None = 0,
    检测点击 = 1,
    检测大跳 = 2,
}
