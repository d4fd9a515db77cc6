namespace Vyr;

/// <summary>One of the game service's goods.</summary>
public sealed class ItemInfo
{
    public long itemId;
    public string itemName = "";
    public double price;
}
