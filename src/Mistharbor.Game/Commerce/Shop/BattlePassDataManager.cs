namespace Mistharbor.Game;

/// <summary>The battle pass: seasons of thirty days, whose levels each have a free and a paid reward.</summary>
public sealed class BattlePassDataManager : DataManagerBase<BattlePassDataManager, BattlePassSave>
{
    /// <summary>The pass level reached this season.</summary>
    public int Level => _save_data.level;

    /// <summary>The experience gathered towards the next pass level.</summary>
    public int Exp => _save_data.exp;

    /// <summary>All the experience gathered this season.</summary>
    public int SeasonExp => _save_data.accExp;

    /// <summary>Whether the paid track was bought this season.</summary>
    public bool IsBought => _save_data.isBuy;

    /// <summary>The season that the record belongs to.</summary>
    public int Season => _save_data.LocalSeason;

    public const int GoodsId = 9005;

    // The states of a reward.
    public const int Locked = 0;
    public const int Claimable = 2;
    public const int Claimed = -1;

    const int SeasonDays = 30;

    public BattlePassDataManager()
    {
        SetJsonName("BattlePassDataManager.json");
        Init();
    }

    static ReadBattlePassData Table => ReadBattlePassData._instance;

    /// <summary>Starts the next season when this one is over.</summary>
    public void Init()
    {
        if (_save_data.GetTime() <= 0)
            StartSeason();
        if (_save_data.isBuy && string.IsNullOrEmpty(_save_data.buyTime))
        {
            _save_data.buyTime = WebTime.NowTime;
            PaidOffer.BookEarlierPurchase(mailAmount: 4000, mainlandFee: 136, overseasFee: 20);
        }
        SaveData();
    }

    public void AddExp(int exp)
    {
        var levels = Table.BattlePassStructDic;
        _save_data.accExp = Math.Clamp(_save_data.accExp + exp, 0, Table.GetMaxExp());
        _save_data.exp += exp;
        while (levels.TryGetValue(_save_data.level + 1, out var next) && _save_data.exp >= next.Exp)
        {
            _save_data.exp -= (int)next.Exp;
            _save_data.level++;
            SDKManager.LogBrenLowEvent($"act_battlepass_level_{_save_data.level}");
        }
        SaveData();
    }

    /// <summary>Whether the season has no use for more experience.</summary>
    public bool isMaxExp() => _save_data.accExp >= Table.GetMaxExp();

    /// <summary>The states of a level's two rewards: <see cref="Locked"/>, <see cref="Claimable"/> or <see cref="Claimed"/>.</summary>
    public (int Free, int Paid) GetTypeByLevel(int level)
    {
        if (level > _save_data.level)
            return (Locked, Locked);
        var claimed = _save_data.RewardList.GetValueOrDefault(level);
        var unclaimedPaid = _save_data.isBuy ? Claimable : Locked;
        return (claimed.Free ? Claimed : Claimable, claimed.Paid ? Claimed : unclaimedPaid);
    }

    /// <summary>
    /// Claims a level's free reward, or its paid one for <paramref name="isUpReward"/>, and answers it; all zero when
    /// it is not claimable. With <paramref name="isOneClick"/> the caller grants it.
    /// </summary>
    public (int type, int id, int number) GetReward(int level, bool isUpReward, bool isOneClick)
    {
        if (!Table.BattlePassStructDic.TryGetValue(level, out var row) || !CanClaim(level, isUpReward))
            return default;
        var reward = Claim(row, isUpReward);
        SaveData();
        if (!isOneClick)
            RewardDispatcher.Grant([reward]);
        return reward;
    }

    /// <summary>Whether any reward can be claimed.</summary>
    public bool HaveOneClick() => OpenRewards().Any();

    /// <summary>Claims every reward that can be claimed, and answers whether there was one.</summary>
    public bool OneClickCollection()
    {
        var rewards = OpenRewards().Select(open => Claim(open.Row, open.IsPaid)).ToList();
        if (rewards.Count == 0)
            return false;
        SaveData();
        RewardDispatcher.Grant(rewards);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_battlepass_claimall);
        return true;
    }

    /// <summary>The seconds left in the season. Finding it over starts the next one.</summary>
    public long GetTime()
    {
        var seconds = _save_data.GetTime();
        if (seconds < 0)
            Init();
        return (long)seconds;
    }

    /// <summary>Starts the purchase of the paid track.</summary>
    public void BuyBattlePass(Action? finishAc, Action? failAc) =>
        PaidOffer.Buy(GoodsId, PurchaseType.None, finishAc, failAc);

    /// <summary>Opens the paid track once its purchase is delivered.</summary>
    public void BuyBattlePass()
    {
        _save_data.isBuy = true;
        _save_data.buyTime = WebTime.NowTime;
        SaveData();
        SDKManager.LogBrenLowEvent(SDKEVENT.iap_bl_battlepass_1999);
    }

    void StartSeason()
    {
        if (!string.IsNullOrEmpty(_save_data.endTime))
            _save_data.LocalSeason++;
        _save_data.isBuy = false;
        _save_data.exp = _save_data.accExp = 0;
        _save_data.level = 1;
        _save_data.RewardList.Clear();
        _save_data.endTime = WebTime.Format(WebTime.Now.AddDays(SeasonDays));

        // Each season's pass is a purchase of its own.
        var owned = SDKManager._no_consumption_list;
        if (owned.Value.ContainsKey(GoodsId))
        {
            owned.Value[GoodsId] = false;
            owned.Save();
        }
    }

    bool CanClaim(int level, bool isPaid)
    {
        var (free, paid) = GetTypeByLevel(level);
        return (isPaid ? paid : free) == Claimable;
    }

    IEnumerable<(BattlePassStruct Row, bool IsPaid)> OpenRewards() =>
        from row in Table.BattlePassStructDic.Values
        from isPaid in (bool[])[false, true]
        where CanClaim(row.Level, isPaid)
        select (row, isPaid);

    (int type, int id, int number) Claim(BattlePassStruct row, bool isPaid)
    {
        var claimed = _save_data.RewardList.GetValueOrDefault(row.Level);
        _save_data.RewardList[row.Level] = (claimed.Free || !isPaid, claimed.Paid || isPaid);
        return isPaid ? row.HighReward1Use : row.RewardUse;
    }
}
