namespace Mistharbor.Game;

/// <summary>The shop's rules: the day's chain of free gifts, doubled first purchases and the limits of paid packs.</summary>
public sealed class ShopDataManager : SavedManager<ShopDataManager, ShopSaveData>
{
    /// <summary>The day's chain of free gifts, in order.</summary>
    public IReadOnlyList<DayGiftData> DayGifts => _save_data._gift_list;

    /// <summary>The last gift of the chain claimed today, -1 before the first.</summary>
    public int LastClaimedDayGift => _save_data._receive_index;

    /// <summary>Whether the first purchase of a diamond pack, which pays double, has been made.</summary>
    public bool IsDoubleSpent(int id) => _save_data._double_list.Contains(id);

    const int GiftTypes = 4;
    const int StarterPacks = 3;
    const float CheckSeconds = 60;
    static readonly TimeSpan StarterPackTurn = TimeSpan.FromDays(1);
    static readonly TimeSpan LaterPackTurn = TimeSpan.FromHours(6);
    static readonly TimeSpan UnknownTurn = new(99, 59, 59);

    /// <summary>The paid packs. A pack's index is its position here.</summary>
    public readonly List<int> _pay_list = [1412, 1413, 1414, 1415, 1416, 1417];

    protected override void OnStart()
    {
        if (IsFresh)
            InitData();
        if (_save_data._pay_time == "")
            _save_data._pay_time = WebTime.Format(WebTime.Now + StarterPackTurn);
        RenewGiftsWhenDue();
        CallEvery(CheckSeconds, CheckSeconds, RenewGiftsWhenDue);

        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.IsOldUser019Two))
        {
            _save_data._double_list.Clear();
            SaveData();
        }
    }

    /// <summary>Draws a new day's gifts.</summary>
    public void InitData()
    {
        _save_data._uptate_day = WebTime.Format(WebTime.Now.Date);
        _save_data._receive_index = -1;
        _save_data._gift_list =
        [
            .. Enumerable.Range(1, GiftTypes).Select(GetGiftDataByType).Where(gift => gift._gift_id != 0),
        ];
        SaveData();
    }

    /// <summary>Draws a gift of one type; its id is 0 when the table has none.</summary>
    DayGiftData GetGiftDataByType(int type)
    {
        var rows = ReadGiftPackageData._instance.GetDataListByType(type);
        var index = WeightedPick.IndexNotAbove(rows, row => row.Weight);
        return index < 0
            ? new()
            : new()
            {
                _gift_id = rows[index].ID,
                _start_string = WebTime.NowTime,
                _need_time = rows[index].ReceiveNumber,
            };
    }

    /// <summary>The seconds still to wait for a gift.</summary>
    public float GetDayGiftTime(int index) => Gift(index)?.GetTimeRemaining() ?? 0;

    /// <summary>Starts a gift's wait anew.</summary>
    public void StartDayGift(int index)
    {
        if (Gift(index) is not { } gift)
            return;
        gift._start_string = WebTime.NowTime;
        gift._is_complete = false;
        SaveData();
    }

    /// <summary>Claims a gift if it is the next of the chain and its wait is over, and answers whether it was.</summary>
    public bool ReceiveDayGift(int index)
    {
        if (index != _save_data._receive_index + 1 || Gift(index) is not { } gift || gift.GetTimeRemaining() > 0)
            return false;
        _save_data._receive_index = index;
        gift.ReceiveReward();
        SaveData();
        TaskDataManager._instance.CompleteTask(TaskType.ShopDailyRewardClaims, 1, true);
        return true;
    }

    /// <summary>Uses the doubled first purchase of these goods up, and answers whether it was used up before.</summary>
    public bool IsDouble(int id)
    {
        if (_save_data._double_list.Contains(id))
            return true;
        _save_data._double_list.Add(id);
        SaveData();
        return false;
    }

    /// <summary>How many more times a pack may be bought.</summary>
    public int GetPayNumber(int index)
    {
        var limit = PackRow(index).ReceiveNumber + VIPDataManager._instance.ExtraPackPurchases();
        return Math.Max(0, limit - _save_data._pay_number.GetValueOrDefault(_pay_list[index]));
    }

    /// <summary>Counts a purchase of a pack.</summary>
    public void PayOneGift(int index)
    {
        _save_data._pay_number.Increase(_pay_list[index], 1);
        SaveData();
    }

    /// <summary>The id of the pack with this index.</summary>
    public int GetPayGiftByShopID(int index) => _pay_list[index];

    /// <summary>Features the next pack: the starter packs in turn, then any later one that is still on sale.</summary>
    public void UpdateGift()
    {
        if ((_save_data._pay_index < StarterPacks ? _save_data._pay_index + 1 : DrawLaterPack()) is not { } next)
        {
            Log.Warning("No paid pack is left to feature.");
            return;
        }
        _save_data._pay_index = next;
        _save_data._pay_time = WebTime.Format(WebTime.Now + (next < StarterPacks ? StarterPackTurn : LaterPackTurn));
        SaveData();
    }

    /// <summary>The ticks until the next pack is featured.</summary>
    public long GetPayGiftTime() =>
        (_save_data._pay_time == "" ? UnknownTurn : WebTime.Until(_save_data._pay_time)).Ticks;

    /// <summary>Keeps the featured pack until midnight.</summary>
    public void UpdateloopGift()
    {
        _save_data._pay_time = WebTime.Format(WebTime.Now.Date.AddDays(1));
        SaveData();
    }

    DayGiftData? Gift(int index) => _save_data._gift_list.ElementAtOrDefault(index);

    GiftPackageStruct PackRow(int index) => ReadGiftPackageData._instance.GetDataByID(_pay_list[index]);

    void RenewGiftsWhenDue()
    {
        if (WebTime._is_web_time && WebTime.IsLaterDay(_save_data._uptate_day))
            InitData();
    }

    int? DrawLaterPack()
    {
        var tiles = MapDataManager._instance.GetMapUnlockNumber(0);
        var onSale = Enumerable
            .Range(StarterPacks, _pay_list.Count - StarterPacks)
            .Where(index => GetPayNumber(index) > 0 && tiles > PackRow(index).Unlockmap)
            .ToList();
        return onSale.Count > 0 ? Chance.Pick(onSale) : null;
    }
}
