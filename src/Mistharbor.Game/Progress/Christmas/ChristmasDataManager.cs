using Vyr;

namespace Mistharbor.Game;

/// <summary>The festival that the server switches on: fights drop a currency, and a shop sells goods for it.</summary>
public sealed class ChristmasDataManager : SavedManager<ChristmasDataManager, ChristmasSaveData>
{
    /// <summary>The event's currency held.</summary>
    public int Money => _save_data._christmas_money;

    /// <summary>Whether drops count double today.</summary>
    public bool IsDoubleDrops => _save_data._is_double_AprilDay;

    /// <summary>How many of the goods have been bought.</summary>
    public int Bought(int id) => _save_data._christmas_buy_list.GetValueOrDefault(id);

    static readonly RewardSource Source = new(AddEquipWay.圣诞活动, AddDimondType.圣诞活动)
    {
        Gold = new FlowLabel("圣诞活动", "圣诞活动获取的金币奖励"),
    };

    public bool _is_open_activity;

    /// <summary>Fights drop the currency.</summary>
    public bool _is_can_drop;

    protected override void OnStart()
    {
        if (!PlayerCofigAdd._instance.AprileDayRewardClear)
        {
            _save_data._christmas_buy_list.Clear();
            SaveData();
            PlayerCofigAdd._instance.AprileDayRewardClear = true;
        }
        if (VyrServerArgs.IsEverDownloadKeyValueSuccess)
            SetChristmasState();
        else
            VyrServerArgs.OnFirstDownloadKeyValuesSuccessEvent += SetChristmasState;
    }

    /// <summary>Follows the server's switches. Once it calls the exchange, leftover currency is mailed as gold.</summary>
    public void SetChristmasState()
    {
        _is_can_drop = SDKManager.Preset_DropChristmasControl();
        _is_open_activity = SDKManager.Preset_OpenChristmasControl();
        if (!SDKManager.Preset_ExchangeChristmasControl())
            return;
        var leftover = _save_data._christmas_money;
        _save_data._christmas_money = 0;
        SaveData();
        EventMoney.MailAsGold(leftover);
    }

    public void AddChristmasMoney(int _number, bool _is_save)
    {
        _save_data._christmas_money += _number;
        if (_is_save)
            SaveData();
    }

    /// <summary>Spends currency, or answers false when the amount is not positive or not there.</summary>
    public bool ConsumptionChristmasMoney(int _number)
    {
        if (_number <= 0 || _number > _save_data._christmas_money)
            return false;
        AddChristmasMoney(-_number, true);
        return true;
    }

    /// <summary>Buys a row of the shop and answers whether it was paid. A skin is unlocked by the screen that sells it.</summary>
    public bool BuyOneGoods(int _goods_id)
    {
        var row = ShopRow(_goods_id);
        if (!ConsumptionChristmasMoney(row.PriceNumber))
            return false;
        _save_data._christmas_buy_list.Increase(_goods_id, 1);
        SaveData();
        Goods.Grant(row.Type, row.Goods_ID, row.Number, Source);
        return true;
    }

    /// <summary>Whether a row is sold out.</summary>
    public bool IsMaxNumber(int _goods_id) =>
        _save_data._christmas_buy_list.TryGetValue(_goods_id, out var bought) && bought >= ShopRow(_goods_id).MaxNumber;

    public void OpenDoubleDrop()
    {
        _save_data._is_double_AprilDay = true;
        SaveData();
    }

    static ChristmasShopStruct ShopRow(int id) => ReadChristmasShopData._instance.GetDataByID(id);
}
