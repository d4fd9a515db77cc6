namespace Mistharbor.Game;

/// <summary>The VIP level, which follows the real money spent, and its perks.</summary>
public sealed class VIPDataManager : SavedManager<VIPDataManager, VIPSaveData>
{
    /// <summary>The VIP level reached.</summary>
    public int Level => _save_data._level;

    /// <summary>The real money spent, which sets the level.</summary>
    public float MoneySpent => _save_data._Cumulative_Money;

    const int AdFreeLevel = 6;
    const int FirstCountMilestone = 181;
    static readonly int[] MilestoneCounts = [1, 3, 5, 10, 15, 20];

    /// <summary>Chests open faster.</summary>
    public bool _is_open_vip_up;

    static ReadVIPData Table => ReadVIPData._instance;

    VIPStruct CurrentRow => Table.GetVIPDataByLevel(_save_data._level);

    protected override void OnCreate()
    {
        LoadData();
        UpdateVipLevel();
    }

    protected override void OnStart()
    {
        if (Rows(0, _save_data._level).Any(row => row.OpenFunction > 0))
            SpeedUpChests();
    }

    public override void SaveData()
    {
        base.SaveData();
        EventDistribution.Raise(MenuEvent.RoleDataRefresh);
    }

    public bool IsNoShowAD() => _save_data._level >= AdFreeLevel;

    /// <summary>The sum of a perk over the levels reached.</summary>
    public int PerkTotal(Func<VIPStruct, int> perk) => Rows(1, _save_data._level).Sum(row => Math.Max(0, perk(row)));

    /// <summary>How many more times each paid gift pack may be bought.</summary>
    public int ExtraPackPurchases() => Rows(0, _save_data._level).Sum(row => Math.Max(0, row.Giftbuy));

    /// <summary>Works the level out from the money spent, as the table's prices may have changed. It grants no perks.</summary>
    public void UpdateVipLevel() => MoveTo(LevelFor(_save_data._Cumulative_Money));

    /// <summary>Books a purchase. The perks of the levels it reaches can be used the same day.</summary>
    public void Add_Cumulative_Money(float amount)
    {
        _save_data._Cumulative_Money += amount;
        _save_data._Money_Number++;
        var before = _save_data._level;
        var reached = LevelFor(_save_data._Cumulative_Money);
        if (reached > before)
        {
            MoveTo(reached);
            GrantPerks(before + 1);
            if (IsNoShowAD())
                Vyr.AdsManager.RemoveAds(true);
        }
        TrackSpending();
        SaveData();
    }

    /// <summary>Grants the level that this much spending would give, and a full day's perks with it.</summary>
    public void UpdateVipByExp(int total)
    {
        var level = LevelFor(total);
        if (level < _save_data._level)
            return;
        MoveTo(level);
        _save_data._Cumulative_Money = Math.Max(_save_data._Cumulative_Money, total);
        ClearDailyPerks();
        GrantPerks(1);
        SaveData();
    }

    /// <summary>The VIP bonus on gold picked up. It is called for every drop, so it does not save.</summary>
    public long Add_Cumulative_Gold(long amount)
    {
        var bonus = Percent(amount, CurrentRow.Gold);
        _save_data._Cumulative_Gold += bonus;
        return bonus;
    }

    /// <summary>The VIP bonus on account experience.</summary>
    public long Add_Cumulative_Exp(long amount)
    {
        var bonus = Percent(amount, CurrentRow.Experience);
        _save_data._Cumulative_Exp += bonus;
        SaveData();
        return bonus;
    }

    static long Percent(long amount, int percent) => (long)(amount * percent * 0.01f);

    static IEnumerable<VIPStruct> Rows(int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(Table.GetVIPDataByLevel);

    static int LevelFor(float total)
    {
        var level = 0;
        while (Table.GetVIPDataByLevel(level).Price <= total && !Table.IsMaxLevel(level))
            level++;
        return level;
    }

    void MoveTo(int level)
    {
        for (var reached = _save_data._level + 1; reached <= level; reached++)
            SDKManager.LogBrenLowEvent($"act_vip_{reached}");
        _save_data._level = level;
    }

    static void ClearDailyPerks()
    {
        HuntingGroundsManager._instance.SetFreeHunts(1, 0);
        TaskDataManager._instance.ClearFreeRefreshes();
        CurrencyDataManager._instance.ClearFreeEnergyRefills();
    }

    void GrantPerks(int fromLevel)
    {
        foreach (var row in Rows(fromLevel, _save_data._level))
        {
            AddDailyPerks(row);
            if (row.OpenFunction > 0)
                SpeedUpChests();
            if (row.Mission_More > 0)
                TaskDataManager._instance.UpdateDailyTasksNumber();
        }
        TaskDataManager._instance.SaveData();
        CurrencyDataManager._instance.SaveData();
    }

    static void AddDailyPerks(VIPStruct row)
    {
        HuntingGroundsManager._instance.AddFreeHunts(
            Math.Max(0, row.HuntingGround),
            Math.Max(0, row.SuperHuntingGround)
        );
        TaskDataManager._instance.AddFreeRefreshes(Math.Max(0, row.Task));
        CurrencyDataManager._instance.AddFreeEnergyRefills(Math.Max(0, row.FreeVitality));
    }

    void SpeedUpChests()
    {
        _is_open_vip_up = true;
        TreasureChestDataManager._instance.NeedInitChest();
    }

    void TrackSpending()
    {
        if (Array.IndexOf(MilestoneCounts, _save_data._Money_Number) is >= 0 and var step)
            PlayerConfig.TrackMilestone(FirstCountMilestone + step);

        var flags = PlayerConfig._instance;
        TrackTotal(0.99f, ConfigFlag.BuyMoney1, 187);
        TrackTotal(4.99f, ConfigFlag.BuyMoney5, 188);
        TrackTotal(9.99f, ConfigFlag.BuyMoney10, 189);
        TrackTotal(14.99f, ConfigFlag.BuyMoney15, 190);
        TrackTotal(29.99f, ConfigFlag.BuyMoney30, 191);
        TrackTotal(49.99f, ConfigFlag.BuyMoney50, 192);
        TrackTotal(99.99f, ConfigFlag.BuyMoney100, 193);
        TrackTotal(499.99f, ConfigFlag.BuyMoney500, 194);
        TrackTotal(999.99f, ConfigFlag.BuyMoney1000, 195);
        TrackTotal(1999.99f, ConfigFlag.BuyMoney2000, 196);
    }

    void TrackTotal(float threshold, ConfigFlag tracked, int milestone)
    {
        if (_save_data._Cumulative_Money > threshold && PlayerConfig._instance.MarkOnce(tracked))
            PlayerConfig.TrackMilestone(milestone);
    }
}
