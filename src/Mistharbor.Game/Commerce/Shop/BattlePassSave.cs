namespace Mistharbor.Game;

/// <summary>The player's progress in the current season of the battle pass.</summary>
public sealed class BattlePassSave
{
    /// <summary>The paid track is owned.</summary>
    public bool isBuy;
    public int LocalSeason = 1;

    /// <summary>The experience towards the next level.</summary>
    public int exp;

    /// <summary>The experience of the whole season.</summary>
    public int accExp;
    public int level;

    /// <summary>Which of each level's two rewards were claimed.</summary>
    public Dictionary<int, (bool Free, bool Paid)> RewardList = [];
    public string? buyTime;
    public string? endTime;

    /// <summary>The seconds left in the season; 0 before the first season has begun.</summary>
    public double GetTime() => string.IsNullOrEmpty(endTime) ? 0 : WebTime.Until(endTime).TotalSeconds;
}
