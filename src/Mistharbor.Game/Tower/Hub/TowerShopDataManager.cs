using Shelf = System.Collections.Generic.Dictionary<string, (int GoodsId, int Stock)>;

namespace Mistharbor.Game;

/// <summary>The trial shop, paid in badges and restocked weekly, and the activity shop. Each is a <see cref="TowerMode"/>.</summary>
public sealed class TowerShopDataManager : SavedManager<TowerShopDataManager, TowerShopDataSave>
{
    /// <summary>The paid refreshes left this week.</summary>
    public int RefreshesLeft => _save_data.refreshTime;

    public const int RestocksPerWeek = 3;

    const int DaysPerWeek = 7;
    const int SlotKeys = 10000;
    const int PricedInBadges = 1;
    const int PricedInActivityMoney = 2;

    static readonly RewardSource Source = new(AddEquipWay.试炼之塔商店, AddDimondType.试炼之塔商店)
    {
        Gold = new FlowLabel("试炼之塔商店", "试炼之塔商店通过购买的形式获得金币"),
        Exp = new FlowLabel("试炼之塔商店", "试炼之塔商店通过购买的形式获得经验"),
    };

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>A shop's shelf, restocked first when that is due.</summary>
    public Shelf GetShowList(int type)
    {
        if (type == TowerMode.Activity ? _save_data.nowTime_active == "" : IsNextWeek())
            Init(true, type);
        else if (type != TowerMode.Activity && GetTowerLevel() != _save_data.localTowerLeve)
            Init(false, type);
        return ShelfOf(type);
    }

    /// <summary>Restocks a shop; <paramref name="refreshiTime"/> also starts its new period.</summary>
    public void Init(bool refreshiTime, int type)
    {
        var table = ReadTowerShopingData._instance;
        if (type == TowerMode.Activity)
        {
            if (refreshiTime)
                _save_data.nowTime_active = WebTime.NowTime;
            _save_data.shopList_active = GetShopList(table.GetDataByType(type));
        }
        else
        {
            if (refreshiTime)
                (_save_data.nowTime, _save_data.refreshTime) = (WebTime.NowTime, RestocksPerWeek);
            _save_data.localTowerLeve = GetTowerLevel();
            _save_data.shopList = GetShopList(table.GetDataByLevel(_save_data.localTowerLeve, type));
        }
        SaveData();
    }

    /// <summary>
    /// Whether a new week, beginning on Monday 00:00 as the shop's countdown shows, has begun since the trial shop was
    /// stocked.
    /// </summary>
    public bool IsNextWeek() => _save_data.nowTime == "" || WebTime.Parse(_save_data.nowTime) < WeekStart(WebTime.Now);

    /// <summary>How many difficulties of the normal tower are unlocked.</summary>
    public int GetTowerLevel() =>
        TowerDataManager._instance.NormalProgress.Values.Count(progress => progress._is_unlock);

    /// <summary>A full shelf of a row's goods.</summary>
    public Shelf GetShopList(TowerShopingStruct row)
    {
        var shelf = new Shelf();
        foreach (var (goodsId, _) in row._goods_list)
        {
            var key = Redraw.Until(() => $"{Chance.Range(0, SlotKeys)}", key => !shelf.ContainsKey(key), "a free slot");
            shelf[key] = (goodsId, GoodsRow(goodsId).Max_Number);
        }
        return shelf;
    }

    /// <summary>Buys one unit. Answers false, changing nothing, when it is sold out or too dear.</summary>
    public bool BuyShop(string onceId, int type)
    {
        var shelf = ShelfOf(type);
        if (!shelf.TryGetValue(onceId, out var slot) || slot.Stock < 1)
            return false;
        var goods = GoodsRow(slot.GoodsId);
        if (!TryPay(goods))
            return false;
        shelf[onceId] = slot with { Stock = slot.Stock - 1 };
        Grant(goods);
        var badges = Wallet.TowerBadges;
        PelMoraBuryingPointManager.GetInstance.TowerShop(
            $"{badges + Math.Abs(goods.PriceNumber)}",
            $"{badges}",
            $"{goods.Type};{goods.Item_ID};{goods.Item_Number}"
        );
        SaveData();
        return true;
    }

    /// <summary>Counts one unit of a slot as sold, for goods that were paid and granted elsewhere.</summary>
    public void TakeFromStock(string onceId, int type)
    {
        var shelf = ShelfOf(type);
        if (!shelf.TryGetValue(onceId, out var slot) || slot.Stock < 1)
            return;
        shelf[onceId] = slot with { Stock = slot.Stock - 1 };
        SaveData();
    }

    /// <summary>Restocks a shop on request, for <paramref name="cost"/> diamonds or for free.</summary>
    public void RefreshShop(int type, bool isCost, int cost)
    {
        if (_save_data.refreshTime < 1 || (isCost && !Wallet.ConsumeDiamond(cost)))
            return;
        if (isCost)
            _save_data.refreshTime--;
        Init(false, type);
    }

    /// <summary>The time until next Monday begins, when the trial shop's list turns over.</summary>
    public TimeSpan GetRefreshTime()
    {
        var now = WebTime.Now;
        return WeekStart(now).AddDays(DaysPerWeek) - now;
    }

    /// <summary>The Monday 00:00 that began the week of <paramref name="time"/>.</summary>
    static DateTime WeekStart(DateTime time) =>
        time.Date.AddDays(-((time.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));

    static TowerShopGoodsStruct GoodsRow(int id) => ReadTowerShopGoodsData._instance.GetDataByID(id);

    static bool TryPay(TowerShopGoodsStruct goods)
    {
        switch (goods.PriceType)
        {
            case PricedInBadges when Wallet.TowerBadges >= goods.PriceNumber:
                Wallet.ConsumeTowerMoney(goods.PriceNumber);
                return true;
            case PricedInActivityMoney when Wallet.TowerActivityMoney >= goods.PriceNumber:
                Wallet.ConsumeTowerMoneyActive(goods.PriceNumber);
                return true;
            default:
                return goods.PriceType is not (PricedInBadges or PricedInActivityMoney);
        }
    }

    static void Grant(TowerShopGoodsStruct goods)
    {
        var type = (RewardType)goods.Type;
        if (type == RewardType.Fashion)
            RoleFashionManager._instance.UnlockFashionByID(goods.Item_ID);
        else if (type is <= RewardType.VipExp or RewardType.TowerTicket or RewardType.TowerMoney)
            Rewards.Grant(type, goods.Item_ID, type == RewardType.Equipment ? 1 : goods.Item_Number, Source);
    }

    Shelf ShelfOf(int type) => type == TowerMode.Activity ? _save_data.shopList_active : _save_data.shopList;
}
