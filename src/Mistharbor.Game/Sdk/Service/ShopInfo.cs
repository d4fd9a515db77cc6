namespace Vyr;

/// <summary>The goods that the game service sells.</summary>
public sealed class ShopInfo
{
    public List<ItemInfo> itemData = [];
}
