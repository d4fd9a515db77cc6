namespace Mistharbor.Game;

/// <summary>The two monthly cards: goods at the purchase, and more every day for thirty days.</summary>
public sealed class MonthlyCardDataManager : SavedManager<MonthlyCardDataManager, List<MonthlyCardSaveData>>
{
    public IReadOnlyList<MonthlyCardSaveData> Cards => _save_data;

    public const int SmallCard = 1;
    public const int BigCard = 2;

    const int CardDays = 30;

    protected override void OnStart() => Init();

    /// <summary>Gives every card of the table a record.</summary>
    public void Init()
    {
        foreach (
            var row in ReadMonthlyCardData._instance.Rows.Where(row =>
                !_save_data.Exists(card => card.Type == row.Type)
            )
        )
            _save_data.Add(new MonthlyCardSaveData { ID = row.ID, Type = row.Type });
    }

    public IReadOnlyList<MonthlyCardSaveData> GetMonthlyCardList() => _save_data;

    /// <summary>The record of a card that the table lists.</summary>
    public MonthlyCardSaveData GetDataByType(int type) => _save_data.First(card => card.Type == type);

    /// <summary>Starts the purchase of a card.</summary>
    public void BuyMonthlyCard(int type, Action? finishAc) =>
        PaidOffer.Buy(GetDataByType(type).ID, type == SmallCard ? PurchaseType.小月卡 : PurchaseType.大月卡, finishAc);

    /// <summary>Starts or extends a card that was delivered, and grants its purchase goods.</summary>
    public void BuyMonthlyCard(MonthlyCardSaveData data)
    {
        if (!data.GetIsActivety())
        {
            data.isActivation = true;
            data.startTime = data.endTime = WebTime.NowTime;
        }
        data.endTime = WebTime.Format(WebTime.Parse(data.endTime).AddDays(CardDays));
        SaveData();
        RewardDispatcher.Grant(CardRow(data.Type).BuyRewardList);
    }

    /// <summary>Marks today's goods as claimed and answers them; the caller grants them. Null for a lapsed card.</summary>
    public List<(int type, int id, int number)>? GetMonthlyCardDayReward(int type)
    {
        var card = GetDataByType(type);
        if (!card.GetIsActivety() && card.isReciveDay)
            return null;
        card.isReciveDay = true;
        card.lastReciveDayRewardTime = WebTime.NowTime;
        SaveData();
        return CardRow(type).DayRewardList;
    }

    static MonsthlyCardStuct CardRow(int type) => ReadMonthlyCardData._instance.GetDataBuyType(type);
}
