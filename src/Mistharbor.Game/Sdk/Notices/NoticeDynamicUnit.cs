using Newtonsoft.Json;

namespace Vyr;

/// <summary>The player's own state of a notice.</summary>
public sealed class NoticeDynamicUnit
{
    /// <summary>Free text for the game.</summary>
    public string userArgs = "";

    /// <summary>When it was received or last renewed.</summary>
    public long receiveTime;

    /// <summary>When it could first be seen; 0 not yet.</summary>
    public long firstImpressionTime;
    public int receiveCount;

    /// <summary>Ads watched toward a pack priced in ads.</summary>
    public int curAdsCount;

    [JsonProperty]
    int lastBuySeason;
    public int lastBuySeasonBuyCount;

    /// <summary>The season of the last purchase. Another season starts its count from 0.</summary>
    [JsonIgnore]
    public int LastBuySeason
    {
        get => lastBuySeason;
        set
        {
            if (value != lastBuySeason)
                lastBuySeasonBuyCount = 0;
            lastBuySeason = value;
        }
    }

    public int GetSeasonBuyCount(int season) => season == lastBuySeason ? lastBuySeasonBuyCount : 0;
}
