namespace Mistharbor.Game;

/// <summary>The goods that shelves, gifts and draws list, and the two everyday currencies that pay for them.</summary>
public static class Goods
{
    public const int PricedInGold = 1;
    public const int PricedInDiamonds = 2;

    /// <summary>
    /// Grants a listed good by its <see cref="RewardType"/>. Equipment and chests come singly whatever the number,
    /// and kinds that such lists do not deal in (experience, fashions, cards) grant nothing.
    /// </summary>
    public static void Grant(int type, int id, int number, RewardSource source)
    {
        var kind = (RewardType)type;
        if (kind is <= RewardType.Chest or RewardType.BattleFragment)
            Rewards.GrantRow(kind, id, number, source);
    }

    /// <summary>Takes a price, or answers false when the balance is short. Any other currency is free.</summary>
    public static bool TryPay(int currency, long price, FlowLabel goldLabel)
    {
        var wallet = CurrencyDataManager._instance;
        if (currency != PricedInGold)
            return currency != PricedInDiamonds || wallet.ConsumeDiamond(price);
        if (!wallet.ConsumeGold(price))
            return false;
        FlowLog.GoldSpent(goldLabel, price);
        return true;
    }
}
