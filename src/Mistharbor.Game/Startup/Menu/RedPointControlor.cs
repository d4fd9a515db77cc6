namespace Mistharbor.Game;

/// <summary>The conditions of the gift button's red point.</summary>
public static class RedPointControlor
{
    /// <summary>Whether neither monthly card is active.</summary>
    public static bool GetMonthCard =>
        !IsActive(MonthlyCardDataManager.SmallCard) && !IsActive(MonthlyCardDataManager.BigCard);

    public static bool MainCloudRedPoint => CloudPakageDataManager.GetInstance.IsHaveRedPoint() || GetMonthCard;

    static bool IsActive(int card) => MonthlyCardDataManager._instance.GetDataByType(card).isActivation;
}
