namespace Mistharbor.Game;

/// <summary>The currency of an event, which is of no use once the event is over.</summary>
static class EventMoney
{
    const int ExchangeMail = 1015;
    const int GoldPerCoin = 200;

    /// <summary>Mails the player gold for what was left over.</summary>
    public static void MailAsGold(int leftover)
    {
        if (leftover > 0)
            MailDataManager._instance.AddNewMail(ExchangeMail, leftover * GoldPerCoin);
    }
}
