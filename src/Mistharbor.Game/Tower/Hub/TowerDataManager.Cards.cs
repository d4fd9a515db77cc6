namespace Mistharbor.Game;

public sealed partial class TowerDataManager
{
    public const int WeekCardGoods = 9003;

    const int WeekCardDays = 14;
    const int ActivityCardDays = 30;

    /// <summary>Starts the purchase of the week card; its delivery calls <see cref="BuyTowerWeekCardNoPay"/>.</summary>
    public void BuyTowerWeekCard(Action? finishAc) => PaidOffer.Buy(WeekCardGoods, PurchaseType.周卡, finishAc);

    /// <summary>Starts the week card, or extends one that is running.</summary>
    public void BuyTowerWeekCardNoPay()
    {
        var start = IsHaveDouble() ? WebTime.Now + GetDoubleTime() : WebTime.Now;
        _save_data.doubleEnTime = WebTime.Format(start.AddDays(WeekCardDays));
        _save_data.isHaveDouble = true;
        SaveData();
    }

    /// <summary>Whether the week card, which doubles badges and gold, is running.</summary>
    public bool IsHaveDouble() => IsStillRunning(ref _save_data.isHaveDouble, _save_data.doubleEnTime);

    /// <summary>The time left on the week card.</summary>
    public TimeSpan GetDoubleTime() => WebTime.Until(_save_data.doubleEnTime);

    /// <summary>Starts the card that doubles activity money; a second one starts over.</summary>
    public void BuyTowerActiveDouble()
    {
        _save_data.activeDoubleEnTime = WebTime.Format(WebTime.Now.AddDays(ActivityCardDays));
        _save_data.isHaveActiveDouble = true;
        SaveData();
    }

    public bool IsHaveActiveDouble() =>
        IsStillRunning(ref _save_data.isHaveActiveDouble, _save_data.activeDoubleEnTime);

    /// <summary>
    /// The end of the activity season, or of the festival under way where its board has answered and it ends
    /// sooner; activity money drops until then.
    /// </summary>
    public DateTime IsActiveMoneyCanDrop()
    {
        var activityEnd = WebTime.Parse(ReadTowerSeasonData._instance.GetDataByType(TowerMode.Activity).End_Time);
        var end = TowerSeasonManager._instance.festivalEnd;
        if (end <= 0)
            return activityEnd;
        // The trusted clock's own reading of that instant, whatever the edition's time zone.
        var festivalEnd = WebTime.Now.AddSeconds(SeasonClock.Until(end));
        return festivalEnd < activityEnd ? festivalEnd : activityEnd;
    }

    /// <summary>Winds the activity up when its season is over.</summary>
    public void TowerActiveOverGetReward()
    {
        if (IsActiveMoneyCanDrop() <= WebTime.Now)
            TowerActiveOverRefreshActiveMoney();
    }

    /// <summary>
    /// Mails the leftover activity money as gold, and forgets the activity's progress: its floors and gifts start
    /// again from nothing.
    /// </summary>
    public void TowerActiveOverRefreshActiveMoney()
    {
        var wallet = CurrencyDataManager._instance;
        var leftover = wallet.TowerActivityMoney;
        wallet.ConsumeTowerMoneyActive(leftover);
        EventMoney.MailAsGold(leftover);
        _save_data._active_data.Clear();
        AddMissingDifficulties();
        SaveData();
    }

    bool IsStillRunning(ref bool running, string end)
    {
        if (running && end != "" && WebTime.Until(end) <= TimeSpan.Zero)
        {
            running = false;
            SaveData();
        }
        return running;
    }
}
