namespace Mistharbor.Game;

/// <summary>The hunter fund: one purchase that pays diamonds again and again as the map is unlocked.</summary>
public sealed class HunterFundDataManager : DataManagerBase<HunterFundDataManager, HunterFundSaveData>
{
    /// <summary>Whether the fund has been bought.</summary>
    public bool IsBought => _save_data.isBuy;

    /// <summary>Whether the paid reward of a step has been claimed.</summary>
    public bool IsStepClaimed(int step) => _save_data.hunterFundReward.Contains(step);

    public const int GoodsId = 9004;

    // The states of a fund level.
    public const int Locked = -1;
    public const int Claimed = 0;
    public const int Claimable = 1;

    public HunterFundDataManager()
    {
        SetJsonName("HunterFundDataManager.json");
        Init();
    }

    public void Init()
    {
        if (_save_data.isBuy && string.IsNullOrEmpty(_save_data.buyTime))
        {
            _save_data.buyTime = WebTime.NowTime;
            PaidOffer.BookEarlierPurchase(mailAmount: 2000, mainlandFee: 68, overseasFee: 10);
        }
        SaveData();
    }

    /// <summary>Starts the purchase of the fund.</summary>
    public void BuyHunterFund(Action? finishAc, Action? failAc) =>
        PaidOffer.Buy(GoodsId, PurchaseType.None, finishAc, failAc);

    /// <summary>Opens the fund once its purchase is delivered.</summary>
    public void BuyHunterFund()
    {
        _save_data.isBuy = true;
        _save_data.buyTime = WebTime.NowTime;
        SaveData();
        SDKManager.LogBrenLowEvent(SDKEVENT.iap_bl_levelfund_999);
    }

    /// <summary>The state of a fund level. Without <paramref name="isbuy"/> it is asked as if the fund were bought.</summary>
    public int GetType(int hfLevel, bool isbuy)
    {
        if (isbuy && !_save_data.isBuy)
            return Locked;
        if (_save_data.hunterFundReward.Contains(hfLevel))
            return Claimed;
        return MapDataManager._instance.GetMapUnlockNumber(0) >= LevelRow(hfLevel).Level ? Claimable : Locked;
    }

    /// <summary>Claims a fund level and answers its diamonds; for one that is not claimable, its state.</summary>
    public long GetHunterFunReward(int hfLevel)
    {
        if (GetType(hfLevel, isbuy: true) is not Claimable and var state)
            return state;
        _save_data.hunterFundReward.Add(hfLevel);
        SaveData();
        var diamonds = LevelRow(hfLevel).Diamond;
        RewardDispatcher.Grant([((int)RewardType.Diamond, 0, (int)diamonds)]);
        SDKManager.LogBrenLowEvent($"act_levelfund_{hfLevel}");
        return diamonds;
    }

    static HunterFundStruct LevelRow(int hfLevel) => ReadHunterFundData._instance.GetHunterFundDataByHfLevel(hfLevel);
}
