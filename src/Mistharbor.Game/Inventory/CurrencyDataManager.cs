using Vyr;

namespace Mistharbor.Game;

/// <summary>The wallet: every currency, energy and a few daily counters. It batches its writes.</summary>
public partial class CurrencyDataManager : SavedManager<CurrencyDataManager, CurrencySaveData>
{
    public long Gold => _save_data.Gold;
    public long Diamonds => _save_data.Diamond;

    /// <summary>The hunting tickets.</summary>
    public long HunterTickets => _save_data.Normal_Hunter;

    public long Energy => _save_data.VitalityNew;
    public long MaxEnergy => _save_data.Max_Vitality;

    /// <summary>Whether energy is unlimited for a while.</summary>
    public bool HasEndlessEnergy => _save_data.Is_Super_Vitality;

    /// <summary>The map sweeps left today.</summary>
    public int SweepsLeft => _save_data._clean_number;

    /// <summary>The tower's badges, which its shop takes.</summary>
    public int TowerBadges => _save_data._tower_money;

    /// <summary>The tower season's activity money.</summary>
    public int TowerActivityMoney => _save_data._tower_money_active;

    public int TowerTickets => _save_data._tower_ticket;

    /// <summary>Whether the settings show the gift-code field.</summary>
    public bool ShowsGiftCode => _save_data._is_show_exchangeCode == 1;

    /// <summary>Diamond bookings that could not be sent yet, by order number.</summary>
    public IReadOnlyDictionary<long, string> KeptOrders => _save_data._buy_diamonds_list;

    /// <summary>The free energy refills by diamond food left today, a VIP perk.</summary>
    public int FreeEnergyRefills => _save_data._diamond_food;

    public int FreeEnergyRefillsPerDay => _save_data._diamond_food_MAX;

    /// <summary>Seconds of unlimited energy left.</summary>
    public float EndlessEnergySeconds => _save_data.End_Time_Number;

    /// <summary>The bonus drops of variant monsters of a kind (1 or 2) counted today.</summary>
    public int VariantDropsToday(int kind) =>
        kind == 1 ? _save_data._variant_1_more_number : _save_data._variant_2_more_number;

    /// <summary>Counts a bonus drop of a variant of a kind (1 or 2) while today's allowance lasts, and saves.</summary>
    public bool CountVariantDrop(int kind)
    {
        ref var counted = ref kind == 1 ? ref _save_data._variant_1_more_number : ref _save_data._variant_2_more_number;
        if (counted >= (kind == 1 ? _max_variant_1_more_number : _max_variant_2_more_number))
            return false;
        counted++;
        SaveData();
        return true;
    }

    /// <summary>Changes the free energy refills by diamond food that remain today and that a day allows, and saves.</summary>
    public void AddFreeEnergyRefills(int count)
    {
        _save_data._diamond_food += count;
        _save_data._diamond_food_MAX += count;
        SaveData();
    }

    /// <summary>Takes away every free energy refill, of today and of each day, and saves.</summary>
    public void ClearFreeEnergyRefills()
    {
        _save_data._diamond_food = _save_data._diamond_food_MAX = 0;
        SaveData();
    }

    /// <summary>Spends one of today's map sweeps and saves.</summary>
    public void SpendSweep()
    {
        _save_data._clean_number--;
        SaveData();
    }

    /// <summary>Shows the gift-code field in the settings from now on, and saves.</summary>
    public void ShowGiftCode()
    {
        _save_data._is_show_exchangeCode = 1;
        SaveData();
    }

    /// <summary>The number of a new diamond booking.</summary>
    public long NextOrderNumber() => ++_save_data._buy_diamonds_id.Value;

    /// <summary>Keeps a booking that could not be sent, to go along with the next one, and saves.</summary>
    public void KeepOrder(long number, string price)
    {
        _save_data._buy_diamonds_list[number] = price;
        SaveData();
    }

    /// <summary>Takes the balance that the service answered for the kept bookings, which it has now booked, and saves.</summary>
    public void TakeServiceBalance(long balance)
    {
        _save_data._buy_diamonds_list.Clear();
        _save_data.Diamond = balance;
        SaveData();
    }

    const float SecondsBetweenWrites = 0.5f;
    const int AllOpenModeTowerTickets = 99;
    const string HuntingTicketGoods = "6";
    const string TowerTicketGoods = "14";

    /// <summary>Map sweeps per day.</summary>
    public readonly int _clean_max_number = 5;
    public readonly int _max_variant_1_more_number = 6;
    public readonly int _max_variant_2_more_number = 3;

    /// <summary>The service keeps the diamond balance, and the wallet only holds a copy.</summary>
    public bool _has_net_check;
    public bool _is_init_end;

    /// <summary>Save requests not written yet; one write covers them all.</summary>
    int saveTime;

    /// <summary>Seconds until the next write may happen.</summary>
    float saveTimeOne = 1;

    protected override void OnStart()
    {
        _has_net_check = VyrInitArgs.GetValue("HasNetCheck").AsBool() && !SDKManager.IsIOSAudit();
        SetUpEnergyClock();
        MoveOldEnergyIntoClock();
        energyClock.AddEventListenerTo(this, _ => Refresh());
        UpdateByDay();
        SaveData();
        _is_init_end = true;
        SDKManager.RefreshGiftCodeStatus();
        if (SDKManager.IsAdVersion())
            _save_data._tower_ticket = AllOpenModeTowerTickets;
    }

    protected override void OnUpdate()
    {
        if (!_is_init_Vitality)
            SetUpEnergyClock();
        CountDownUnlimitedEnergy();
        WriteWhenDue();
    }

    protected override void OnExit()
    {
        if (saveTime > 0)
            Save();
        saveTime = 0;
    }

    public override void LoadData()
    {
        base.LoadData();
        MendAmounts();
        if (IsFresh)
            _save_data.Add_Vitality_Time = WebTime.NowTime;
        ResumeUnlimitedEnergy();
    }

    /// <summary>
    /// More of a currency than play can gather, and far less than adding to it would overflow; a wallet that holds
    /// more, or less than nothing, was not written by the game.
    /// </summary>
    public const long MostOfACurrency = 1_000_000_000_000;

    /// <summary>Brings each amount of a wallet that was tampered with or spoiled back within what play can hold.</summary>
    void MendAmounts()
    {
        var wallet = _save_data;
        var mended = false;
        wallet.Gold = Within(wallet.Gold);
        wallet.Diamond = Within(wallet.Diamond);
        wallet.Normal_Hunter = Within(wallet.Normal_Hunter);
        wallet.Vitality = Within(wallet.Vitality);
        wallet._tower_ticket = (int)Within(wallet._tower_ticket, int.MaxValue);
        wallet._tower_money = (int)Within(wallet._tower_money, int.MaxValue);
        wallet._tower_money_active = (int)Within(wallet._tower_money_active, int.MaxValue);
        if (!mended)
            return;
        Log.Warning("The wallet held amounts below nothing or beyond what play can gather; they were mended.");
        SaveNotices.Add(SaveNotices.MendedKey);

        long Within(long amount, long most = MostOfACurrency)
        {
            var within = Math.Clamp(amount, 0, most);
            mended |= within != amount;
            return within;
        }
    }

    /// <summary>Asks for a write; <see cref="Save"/> writes at once.</summary>
    public override void SaveData() => saveTime++;

    public void Save()
    {
        // The seconds left and their time go together, so that the next start subtracts only the time away.
        if (_save_data.Is_Super_Vitality)
            _save_data.End_Time_Str = WebTime.NowTime;
        base.SaveData();
    }

    public void AddGold(long count, bool isRefresh, bool isSave)
    {
        _save_data.Gold += count;
        if (isRefresh)
            Refresh();
        if (isSave)
            SaveData();
    }

    public bool ConsumeGold(long count) => TrySpend(ref _save_data.Gold, count);

    public void AddDiamond(long count, bool isRefresh, AddDimondType source)
    {
        _save_data.Diamond += count;
        if (_has_net_check)
            SDKManager.NetCheckAddDiamond((int)count, OnBooked);
        if (isRefresh)
            Refresh();
        SaveData();

        void OnBooked(int code)
        {
            if (isRefresh)
                Refresh();
            if (code >= 1)
                FlowLog.DiamondsGained(FlowLabel.Of(source), count);
        }
    }

    /// <summary>When the service keeps the balance, the screen has already spent there and this only refreshes.</summary>
    public bool ConsumeDiamond(long count)
    {
        if (_has_net_check)
        {
            Refresh();
            return true;
        }
        if (!TrySpend(ref _save_data.Diamond, count))
            return false;
        StatisticsConfiger._instance.ConsumeDimondsNumber += count;
        return true;
    }

    /// <summary>Adds hunting tickets.</summary>
    public void AddNormalHunter(long count, bool isRefresh, AddEquipWay way)
    {
        _save_data.Normal_Hunter += count;
        if (isRefresh)
            Refresh();
        FlowLog.GoodsGained(FlowLabel.OfHuntingTickets(way), HuntingTicketGoods, count, _save_data.Normal_Hunter);
        SaveData();
    }

    /// <summary>Spends hunting tickets.</summary>
    public bool ConsumeNormalHunter(long count)
    {
        if (!TrySpend(ref _save_data.Normal_Hunter, count))
            return false;
        var label = new FlowLabel("狩猎开始", "狩猎场狩猎怪物开始游戏，花费狩猎券的数量");
        FlowLog.GoodsSpent(label, HuntingTicketGoods, count, _save_data.Normal_Hunter);
        return true;
    }

    public void AddTowerMoney(int count) => AddTowerCurrency(ref _save_data._tower_money, count);

    public void AddTowerMoneyActive(int count) => AddTowerCurrency(ref _save_data._tower_money_active, count);

    /// <summary>Takes what there is: callers test the balance first.</summary>
    public void ConsumeTowerMoney(int count) => DrainTowerCurrency(ref _save_data._tower_money, count);

    /// <summary>Takes what there is: callers test the balance first.</summary>
    public void ConsumeTowerMoneyActive(int count) => DrainTowerCurrency(ref _save_data._tower_money_active, count);

    public void AddTowerTicket(int count, bool isSave, AddEquipWay way)
    {
        if (count < 1)
            return;
        _save_data._tower_ticket += count;
        if (isSave)
            SaveData();
        FlowLog.GoodsGained(FlowLabel.Of(way), TowerTicketGoods, count, _save_data._tower_ticket);
    }

    public bool ConsumeTowerTicket(int count)
    {
        if (count < 0 || _save_data._tower_ticket < count)
            return false;
        _save_data._tower_ticket -= count;
        var label = new FlowLabel("试炼之塔", "试炼之塔开始游戏消耗的试炼卷");
        FlowLog.GoodsSpent(label, TowerTicketGoods, count, _save_data._tower_ticket);
        SaveData();
        return true;
    }

    /// <summary>Grants a gift code's rewards, unless a gift of that name was redeemed before. A nameless gift always pays.</summary>
    public bool GetExchangeCode(string giftName, IEnumerable<(int Type, int ID, int Number)> rewards)
    {
        if (_save_data._exchangeCode.Contains(giftName))
            return false;
        if (giftName != "")
            _save_data._exchangeCode.Add(giftName);
        SaveData();
        RewardDispatcher.Grant(rewards, RewardDispatcher.GiftCodeSource);
        return true;
    }

    /// <summary>Renews the daily counters, at most once per trusted date.</summary>
    public void UpdateByDay()
    {
        var today = WebTime.Now.Date;
        if (SavedDate.Parse(_save_data.UpNumberTime) is { } lastReset && (today - lastReset).Days < 1)
            return;
        _save_data._diamond_food_MAX = VIPDataManager._instance.PerkTotal(row => row.FreeVitality);
        _save_data._diamond_food = _save_data._diamond_food_MAX;
        _save_data.UpNumberTime = SavedDate.ToText(today);
        _save_data._clean_number = _clean_max_number;
        _save_data._variant_1_more_number = 0;
        _save_data._variant_2_more_number = 0;
        SaveData();
    }

    static void Refresh() => EventDistribution.Raise(MenuEvent.CurrencyRefresh);

    bool TrySpend(ref long balance, long count)
    {
        if (count < 0 || balance < count)
            return false;
        balance -= count;
        SaveData();
        Refresh();
        return true;
    }

    void AddTowerCurrency(ref int balance, int count)
    {
        if (count < 1)
            return;
        balance += count;
        SaveData();
    }

    void DrainTowerCurrency(ref int balance, int count)
    {
        balance = Math.Max(0, balance - Math.Max(0, count));
        SaveData();
    }

    void WriteWhenDue()
    {
        if (saveTime < 1)
            return;
        saveTimeOne -= Time.Delta;
        if (saveTimeOne > 0)
            return;
        Save();
        saveTime = 0;
        saveTimeOne = SecondsBetweenWrites;
    }
}
