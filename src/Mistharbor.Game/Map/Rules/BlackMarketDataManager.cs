namespace Mistharbor.Game;

/// <summary>The black market: up to eight goods that suit the player's progress, drawn anew every eight hours.</summary>
public sealed class BlackMarketDataManager : SavedManager<BlackMarketDataManager, BlackMarketSaveData>
{
    /// <summary>Whether the market has opened on the board.</summary>
    public bool IsOpen => _save_data._is_open;

    /// <summary>The goods on offer this period, by row id, one a cell.</summary>
    public IReadOnlyList<int> Offers => _save_data._goods_list;

    /// <summary>The refreshes left this period.</summary>
    public int RefreshesLeft => _save_data.RefreshTime;

    /// <summary>Whether the goods of a cell have been bought this period.</summary>
    public bool IsBought(int cell) => _save_data._purchase_records.Contains(cell);

    public const int RefreshesPerPeriod = 3;

    const int Cells = 8;
    const int OpeningAccountLevel = 15;
    const int SecondChapterProgress = 135;
    const int FirstPurchaseMilestone = 198;
    static readonly TimeSpan Period = TimeSpan.FromHours(8);
    static readonly FlowLabel Spending = new("黑市购买", "黑市购买物品消耗金币");
    static readonly RewardSource Source = new(AddEquipWay.黑市购买, AddDimondType.None);

    protected override void OnStart()
    {
        if (IsFresh)
            InitData();
        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.IsOldUser023Two))
            UpdateByGoods();
        RenewWhenDue();
        if (UserDataManager._instance.IsReceiveReward(OpeningAccountLevel, UserDataManager.FreeRewards))
            Open();
    }

    public void Open()
    {
        _save_data._is_open = true;
        SaveData();
    }

    public void InitData() => UpdateByGoods();

    /// <summary>The time left until the next free draw; negative once it is overdue.</summary>
    public TimeSpan GetRemainingTime() => Period - WebTime.Since(_save_data._update_time);

    /// <summary>Starts a new period when the last one is over, and answers whether it did.</summary>
    public bool RenewWhenDue()
    {
        if (GetRemainingTime() > TimeSpan.Zero)
            return false;
        _save_data.RefreshTime = RefreshesPerPeriod;
        UpdateByGoods();
        return true;
    }

    /// <summary>Draws a new offer, which also restarts the period.</summary>
    public void UpdateByGoods()
    {
        _save_data._update_time = WebTime.NowTime;
        _save_data._purchase_records.Clear();
        _save_data._goods_list.Clear();
        var candidates = ReadBlackMarketData._instance.GetDataByUnlockNumber(Progress());
        while (
            _save_data._goods_list.Count < Cells
            && WeightedPick.IndexBelow(candidates, row => row.Weight) is >= 0 and var index
        )
        {
            _save_data._goods_list.Add(candidates[index].ID);
            candidates.RemoveAt(index);
        }
        SaveData();
    }

    /// <summary>Counts one paid refresh off.</summary>
    public void ConsumeRefreshNum()
    {
        if (_save_data.RefreshTime < 1)
            return;
        _save_data.RefreshTime--;
        SaveData();
    }

    /// <summary>Buys the goods of a cell. Answers false, changing nothing, when it is sold or too dear.</summary>
    public bool BuyGoods(int index, int id)
    {
        var row = ReadBlackMarketData._instance.GetDataByID(id);
        if (_save_data._purchase_records.Contains(index) || !Goods.TryPay(row.PriceType, row.PriceNumber, Spending))
            return false;
        Goods.Grant(row.Type, row.Goods_ID, row.Number, Source);
        _save_data._purchase_records.Add(index);
        _save_data._purchase_history.Increase(id, 1);
        SaveData();

        TaskDataManager._instance.CompleteTask(TaskType.BlackMarketPurchases, 1, true);
        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.IsFirstBuyBlackMarket))
            PlayerConfig.TrackMilestone(FirstPurchaseMilestone);
        SDKManager.LogEvent(SDKEVENT.Blackmarket);
        return true;
    }

    static int Progress()
    {
        var map = MapDataManager._instance;
        return map.GetMapUnlockNumber(0) + (map.GetMapChapterData(2)._is_open ? SecondChapterProgress : 0);
    }
}
