namespace Mistharbor.Game;

/// <summary>A tower screen with a bar of floor gifts. Its gift cells find it among their ancestors while they set up.</summary>
public interface ITowerGiftBar
{
    /// <summary>The tower difficulty of the bar: 1 to 4, or 5 for the activity tower.</summary>
    int GiftDifficulty { get; }

    /// <summary>The bar's fill amount; it may pass 1.</summary>
    float GiftFill { get; }

    /// <summary>How many gift cells the bar held before the one that asks.</summary>
    int GiftCount { get; }
}
