namespace Mistharbor.Game;

/// <summary>One offer of the black market: the goods, its price and its sold mark.</summary>
public sealed class BlackMarketCell : Component
{
    public required ExploreUniversalRewards goods;
    public required Button buyButton;

    /// <summary>The price: the currency's icon and the amount.</summary>
    public required Node price;
    public required Picture priceIcon;
    public required Label priceNumber;

    /// <summary>Shown instead of the price once the offer is sold.</summary>
    public required Label bought;
}
