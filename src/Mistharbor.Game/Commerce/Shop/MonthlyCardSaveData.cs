namespace Mistharbor.Game;

/// <summary>The saved state of one monthly card.</summary>
public sealed class MonthlyCardSaveData
{
    /// <summary>The goods id of the card's purchase.</summary>
    public int ID;

    /// <summary>1 is the small card and 2 the big one.</summary>
    public int Type;
    public string startTime = "";
    public string endTime = "";
    public string lastReciveDayRewardTime = "";
    public bool isActivation;

    /// <summary>The daily goods have been claimed at least once.</summary>
    public bool isReciveDay;

    /// <summary>Whether the card is running. One whose end has passed expires here.</summary>
    public bool GetIsActivety()
    {
        if (isActivation && GetSurplusTime() <= TimeSpan.Zero)
        {
            isActivation = false;
            MonthlyCardDataManager._instance.SaveData();
        }
        return isActivation;
    }

    /// <summary>
    /// Whether there is nothing to claim today. Ask <see cref="GetIsActivety"/> first. A claim dated after today, as
    /// the clock set back leaves, counts as today's, so that setting it back and on again pays no day twice.
    /// </summary>
    public bool IsReciveDayReward() =>
        !isActivation
        || (lastReciveDayRewardTime != "" && WebTime.Parse(lastReciveDayRewardTime).Date >= WebTime.Now.Date);

    /// <summary>The time left on the card.</summary>
    public TimeSpan GetSurplusTime() => WebTime.Until(endTime);
}
