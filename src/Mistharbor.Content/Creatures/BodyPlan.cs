namespace Mistharbor.Content;

/// <summary>How a creature is put together, which decides how it walks and strikes.</summary>
public enum BodyPlan
{
    FourLegged,
    Ape,
    Bird,
    WingedDragon,
    Crawler,
    Shelled,
    Serpent,
}
