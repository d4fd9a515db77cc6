namespace Mistharbor.Content;

/// <summary>
/// Marks a label that the kit draws below the smallest running text on purpose, such as the count on an item cell,
/// which a player reads as a figure on a picture rather than as a line. It says why, and how small it may be.
/// </summary>
public sealed class SmallPrint : Component
{
    public string Why = "";
    public float Smallest = TextSize.SmallPrint;
}
