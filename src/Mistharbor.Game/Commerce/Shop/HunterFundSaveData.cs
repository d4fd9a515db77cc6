namespace Mistharbor.Game;

/// <summary>Whether the hunter fund was bought, and what was claimed from it.</summary>
public sealed class HunterFundSaveData
{
    public bool isBuy;
    public string buyTime = "";

    /// <summary>The fund levels that were claimed.</summary>
    public List<int> hunterFundReward = [];
}
