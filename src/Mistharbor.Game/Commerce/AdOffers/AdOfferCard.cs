namespace Mistharbor.Game;

/// <summary>One card of the ad offers: the reward, a cover shown while the card is closed, and its button.</summary>
public sealed class AdOfferCard : Component
{
    public required Button button;
    public required Label buttonLabel;
    public required ExploreUniversalRewards reward;

    /// <summary>The card's face, which slides and flips.</summary>
    public required Node image;
    public required Node cover;
}
